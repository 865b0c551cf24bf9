namespace Stratum.Engine;

/// <summary>
/// A named bag of float, colour and texture properties, shared by reference: every renderer whose
/// <see cref="SpriteRenderer.SharedMaterial"/> is this material sees each change at once.
/// A renderer's <see cref="SpriteRenderer.Material"/> is its own copy.
///
/// Drawing reads "_Color" (tint colour, white when absent) and "_ColorRate" (how far the colour is
/// pulled towards the tint, 0 when absent); see <see cref="SpriteTint"/>.
/// </summary>
public sealed class Material : EngineObject
{
    internal readonly PropertyBag Properties;

    public Material(string name)
    {
        Name = name;
        Properties = new PropertyBag();
    }

    /// <summary>A copy with the same name and values; later changes to either stay apart.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Name = source.Name;
        Properties = new PropertyBag(source.Properties);
    }

    public bool HasProperty(string name) => Properties.Has(Shader.PropertyToID(name));
    public bool HasProperty(int id) => Properties.Has(id);

    public void SetFloat(string name, float value) => Properties.SetFloat(Shader.PropertyToID(name), value);
    public void SetFloat(int id, float value) => Properties.SetFloat(id, value);

    /// <summary>The value, or 0 when the material has no such float.</summary>
    public float GetFloat(string name) => GetFloat(Shader.PropertyToID(name));
    public float GetFloat(int id) => Properties.TryGetFloat(id, out var v) ? v : 0f;

    public void SetColor(string name, Color value) => Properties.SetColor(Shader.PropertyToID(name), value);
    public void SetColor(int id, Color value) => Properties.SetColor(id, value);

    /// <summary>The value, or clear black when the material has no such colour.</summary>
    public Color GetColor(string name) => GetColor(Shader.PropertyToID(name));
    public Color GetColor(int id) => Properties.TryGetColor(id, out var v) ? v : Color.Clear;

    public void SetTexture(string name, Texture2D? value) => Properties.SetTexture(Shader.PropertyToID(name), value);
    public void SetTexture(int id, Texture2D? value) => Properties.SetTexture(id, value);

    public Texture2D? GetTexture(string name) => Properties.GetTexture(Shader.PropertyToID(name));
    public Texture2D? GetTexture(int id) => Properties.GetTexture(id);

    /// <summary>
    /// The material renderers start with: no properties, so sprites draw untinted. Each host has
    /// its own, so a change to it never outlives the host.
    /// </summary>
    public static Material DefaultSprite => EngineHost.CurrentOrNull?.DefaultSpriteMaterial ?? hostless;
    static readonly Material hostless = CreateDefault();

    internal static Material CreateDefault() => AssetScope.Build(() => new Material("Default Sprite"));

    internal override void DestroyNow()
    {
        if (IsDestroyed || !AssetGuard.MayDestroy(this)) return;
        IsDestroyed = true;
    }
}
