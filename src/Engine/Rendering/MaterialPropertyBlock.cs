namespace Stratum.Engine;

/// <summary>
/// Per-renderer property values that win over the material's, without copying the material.
/// A renderer keeps its own copy: <see cref="SpriteRenderer.SetPropertyBlock"/> takes the values
/// in, <see cref="SpriteRenderer.GetPropertyBlock"/> hands them back. "_MainTex" here replaces the
/// sprite's texture while keeping its geometry and texture coordinates.
/// </summary>
public sealed class MaterialPropertyBlock
{
    internal readonly PropertyBag Properties = new();

    public bool IsEmpty => Properties.IsEmpty;

    public void Clear() => Properties.Clear();

    public bool HasProperty(string name) => Properties.Has(Shader.PropertyToID(name));
    public bool HasProperty(int id) => Properties.Has(id);

    public void SetFloat(string name, float value) => Properties.SetFloat(Shader.PropertyToID(name), value);
    public void SetFloat(int id, float value) => Properties.SetFloat(id, value);
    public float GetFloat(string name) => GetFloat(Shader.PropertyToID(name));
    public float GetFloat(int id) => Properties.TryGetFloat(id, out var v) ? v : 0f;

    public void SetColor(string name, Color value) => Properties.SetColor(Shader.PropertyToID(name), value);
    public void SetColor(int id, Color value) => Properties.SetColor(id, value);
    public Color GetColor(string name) => GetColor(Shader.PropertyToID(name));
    public Color GetColor(int id) => Properties.TryGetColor(id, out var v) ? v : Color.Clear;

    public void SetTexture(string name, Texture2D? value) => Properties.SetTexture(Shader.PropertyToID(name), value);
    public void SetTexture(int id, Texture2D? value) => Properties.SetTexture(id, value);
    public Texture2D? GetTexture(string name) => Properties.GetTexture(Shader.PropertyToID(name));
    public Texture2D? GetTexture(int id) => Properties.GetTexture(id);
}
