/// <summary>
/// An <see cref="ObjectBase"/> drawn by the sprite renderer of its object. When it is destroyed it
/// frees the sprite it shows if that sprite was made at run time; sprites from the resources stay.
/// </summary>
public class ObjectRenderer : ObjectBase
{
    SpriteRenderer? _renderer;

    public SpriteRenderer? Renderer
    {
        get
        {
            if (_renderer == null || _renderer.IsDestroyed) _renderer = GetComponent<SpriteRenderer>();
            return _renderer;
        }
    }

    protected override void OnDestroy() => Renderer.DestroySprite();
}
