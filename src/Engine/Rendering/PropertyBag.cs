/*
 * Keeps one dictionary per value type, all keyed by the ids from Shader.PropertyToID. Setters
 * overwrite, and lookups report a missing id instead of throwing, which leaves the choice of
 * default to the caller.
 */
namespace Stratum.Engine;

/// <summary>Float, colour and texture values by property id: the storage of materials and property blocks.</summary>
internal sealed class PropertyBag
{
    readonly Dictionary<int, float> floats = new();
    readonly Dictionary<int, Color> colors = new();
    /// <summary>
    /// A null value is stored as an entry of its own: it makes IsEmpty false and Has true, yet
    /// GetTexture still returns null.
    /// </summary>
    readonly Dictionary<int, Texture2D?> textures = new();

    public PropertyBag() { }

    public PropertyBag(PropertyBag source) => CopyFrom(source);

    public bool IsEmpty => floats.Count == 0 && colors.Count == 0 && textures.Count == 0;

    public void SetFloat(int id, float value) => floats[id] = value;
    public void SetColor(int id, Color value) => colors[id] = value;
    public void SetTexture(int id, Texture2D? value) => textures[id] = value;

    public bool TryGetFloat(int id, out float value) => floats.TryGetValue(id, out value);
    public bool TryGetColor(int id, out Color value) => colors.TryGetValue(id, out value);

    /// <summary>A set texture that is still alive.</summary>
    public Texture2D? GetTexture(int id) => textures.TryGetValue(id, out var t) && t.IsAlive() ? t : null;

    /// <summary>
    /// The types do not exclude each other: one id may hold a float and a colour at once.
    /// </summary>
    public bool Has(int id) => floats.ContainsKey(id) || colors.ContainsKey(id) || textures.ContainsKey(id);

    public void Clear()
    {
        floats.Clear();
        colors.Clear();
        textures.Clear();
    }

    public void CopyFrom(PropertyBag source)
    {
        // Clearing first makes this a replacement, not a merge. Textures are copied by reference,
        // so both bags share them.
        Clear();
        foreach (var (k, v) in source.floats) floats[k] = v;
        foreach (var (k, v) in source.colors) colors[k] = v;
        foreach (var (k, v) in source.textures) textures[k] = v;
    }
}
