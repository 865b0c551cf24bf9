using Lumeria;

/// <summary>An object that keeps itself at a fraction of the usable screen area through the screen fitting.</summary>
public class WorldAnchor : ObjectBase
{
    Vector2 _anchor = new(0.5f, 0.5f);
    FixUI.FixPos? _fixPos;

    /// <summary>The screen fraction to stay at; a change takes effect at the next fit.</summary>
    public Vector2 Anchor
    {
        get => _anchor;
        set
        {
            _anchor = value;
            if (_fixPos == null) return;
            _fixPos.posx = value.X;
            _fixPos.posy = value.Y;
        }
    }

    public override bool Init()
    {
        if (!base.Init()) return false;
        _fixPos = new FixUI.FixPos(_anchor.X, _anchor.Y, GameObject, Camera.Main!) { default_z = Transform.Position.Z };
        FixUI.AddFixPos(_fixPos);
        FixUI.Refresh();
        return true;
    }
}
