/// <summary>
/// One piece of a fossil view's mounting: the wire that holds a part (its part id) or, with part
/// id 0, the stand's post and the armature it carries. A wire hangs from its parent wire; wires
/// without one stand on the stand. Drawn one hundred orders above its template order.
/// </summary>
public class GameFossilWire : ObjectRenderer
{
    const int OrderLift = 100;

    public int _partId;
    public GameFossilWire? _parentWire;

    public int PartId => _partId;

    public GameFossilWire? ParentWire => _parentWire;

    public override bool Init()
    {
        if (!base.Init()) return false;
        if (Renderer is { } r) r.SortingOrder += OrderLift;
        return true;
    }
}
