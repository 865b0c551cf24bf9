/// <summary>Pieces the builders of the level rows and the price controls share: atlas sprites and score texts.</summary>
internal static class LevelParts
{
    static SpriteAtlas? Atlas => Resources.Load<SpriteAtlas>(ShellArt.UIAtlasPath);

    /// <summary>A new copy of an interface-atlas sprite; the renderer that shows it frees it.</summary>
    public static Sprite? Sprite(string name) => Atlas?.GetSprite(name);

    /// <summary>A child drawn by an interface-atlas sprite, nine-sliced to <paramref name="slicedSize"/> when given.</summary>
    public static ObjectRenderer Part(Transform parent, string name, string? spriteName, Vector2 at, string layer, int order, Vector2? slicedSize = null) =>
        ControlParts.Part(parent, name, spriteName != null ? Sprite(spriteName) : null, layer, order, slicedSize, new Vector3(at, 0f));

    /// <summary>A score-font text anchored at <paramref name="anchorX"/> of its width.</summary>
    public static T Text<T>(Transform parent, string name, Vector2 at, float anchorX, Color color, string layer, int order) where T : WorldText
    {
        var text = ControlParts.Child(parent, name, new Vector3(at, 0f)).AddComponent<T>();
        text.Type = TextType.SCORE;
        text.FontAtlas = Resources.Load<SpriteAtlas>(FontArt.ScoreFontAtlas);
        text.Anchor = new Vector2(anchorX, 0.5f);
        text.Color = color;
        text.SortingLayer = Enum.Parse<SortingLayerName>(layer);
        text.OrderInLayer = order;
        return text;
    }
}
