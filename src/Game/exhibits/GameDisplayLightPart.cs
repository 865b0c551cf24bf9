/// <summary>One sprite of a display light that takes a colour it is given.</summary>
public class GameDisplayLightPart : ObjectBase
{
    SpriteRenderer? _renderer;

    public void UpdateColor(Color clr)
    {
        _renderer ??= GetComponent<SpriteRenderer>();
        if (_renderer != null) _renderer.Color = clr;
    }
}
