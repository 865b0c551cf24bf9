namespace Stratum.Engine;

/// <summary>
/// A named set of sprites packed on shared textures. It hands out copies: every
/// <see cref="GetSprite"/> answers a new run-time sprite (negative id) that its user frees by
/// destroying it; the atlas's own sprites are never handed out.
/// </summary>
public sealed class SpriteAtlas : EngineObject
{
    readonly Dictionary<string, Sprite> byName = new(StringComparer.Ordinal);
    readonly Sprite[] sprites;

    public SpriteAtlas(string name, IEnumerable<Sprite> sprites)
    {
        Name = name;
        this.sprites = sprites.ToArray();
        foreach (var s in this.sprites)
            byName.TryAdd(s.Name, s);
    }

    public int SpriteCount => sprites.Length;

    /// <summary>A new copy of the sprite of that name, or null when the atlas has none.</summary>
    public Sprite? GetSprite(string name) => byName.TryGetValue(name, out var s) ? s.Copy() : null;

    /// <summary>New copies of every sprite, in packing order.</summary>
    public Sprite[] GetSprites()
    {
        var copies = new Sprite[sprites.Length];
        for (int i = 0; i < sprites.Length; i++) copies[i] = sprites[i].Copy();
        return copies;
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed || !AssetGuard.MayDestroy(this)) return;
        IsDestroyed = true;
    }
}
