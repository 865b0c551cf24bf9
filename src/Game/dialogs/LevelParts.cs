/// <summary>What the builders of the level rows and the price controls share beyond <see cref="TemplateParts"/>: the interface atlas's sprites.</summary>
internal static class LevelParts
{
    static SpriteAtlas? Atlas => Resources.Load<SpriteAtlas>(ShellArt.UIAtlasPath);

    /// <summary>A new copy of an interface-atlas sprite; the renderer that shows it frees it.</summary>
    public static Sprite? Sprite(string name) => Atlas?.GetSprite(name);

    /// <summary>A child drawn by an interface-atlas sprite, nine-sliced to <paramref name="slicedSize"/> when given.</summary>
    public static ObjectRenderer AtlasPart(Transform parent, string name, string? spriteName, Vector2 at, string layer, int order, Vector2? slicedSize = null) =>
        TemplateParts.Part(parent, name, spriteName != null ? Sprite(spriteName) : null, layer, order, slicedSize, new Vector3(at, 0f));
}
