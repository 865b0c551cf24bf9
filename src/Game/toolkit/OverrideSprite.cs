/// <summary>
/// Makes the sprite renderer of its object draw a texture of its own choosing with the geometry
/// and texture coordinates of its sprite, through the renderer's property block (no sprite or
/// material is made). The block is applied after every frame's steps, so the override holds when
/// the renderer's sprite changes.
/// </summary>
public class OverrideSprite : ScriptBehaviour
{
    static readonly int idMainTex = Shader.PropertyToID("_MainTex");

    SpriteRenderer? sr;
    MaterialPropertyBlock? block;

    /// <summary>The texture to draw; set on the template or through <see cref="OverrideTexture"/>.</summary>
    public Texture2D? _texture;

    /// <summary>Writing none keeps drawing the texture set before.</summary>
    public Texture2D? OverrideTexture
    {
        get => _texture;
        set
        {
            _texture = value;
            if (block == null) Init();
            if (value != null) block!.SetTexture(idMainTex, value);
        }
    }

    /// <summary>A new block holding the renderer's present values.</summary>
    public void Init()
    {
        block = new MaterialPropertyBlock();
        sr = GetComponent<SpriteRenderer>();
        sr?.GetPropertyBlock(block);
    }

    protected override void Awake()
    {
        Init();
        OverrideTexture = _texture;
    }

    protected override void LateUpdate()
    {
        if (sr is { IsDestroyed: false } && block != null) sr.SetPropertyBlock(block);
    }
}
