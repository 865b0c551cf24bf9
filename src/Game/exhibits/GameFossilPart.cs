/// <summary>
/// One part of a fossil view: the part's sprite, shown while the player owns the part. The part
/// id is set on the template (1 for the first part); the fossil view hands it the record. Drawn
/// one hundred orders above its template order, over the wires of its view.
/// </summary>
public class GameFossilPart : ObjectRenderer
{
    const int OrderLift = 100;

    public int _partId = 1;
    FossilPartData? _dt;

    public GameFossil? Parent;

    public int PartId => _partId;

    public FossilPartData? Data => _dt;

    public bool IsOwn => _dt is { IsOwn: true };

    public override bool Init()
    {
        if (!base.Init()) return false;
        if (Renderer is { } r) r.SortingOrder += OrderLift;
        return true;
    }

    /// <summary>Takes the record (none for an empty slot) and the view, and shows the part when owned.</summary>
    public void Init(FossilPartData? dt, GameFossil parent)
    {
        _dt = dt;
        Parent = parent;
        UpdateView();
    }

    public void UpdateView()
    {
        if (IsOwn) Show(false);
        else Hide(false);
    }
}
