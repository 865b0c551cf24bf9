/// <summary>Pieces the main screen's builders share: its drawing layer, sprite parts and sprite-font texts.</summary>
internal static class MainScreenParts
{
    public const string Layer = "UI";

    /// <summary>A child drawn by one sprite on the main screen's layer, optionally shown only inside masks.</summary>
    public static ObjectRenderer Sprite(Transform parent, string name, Sprite sprite, int order, Vector3 localPosition = default,
        Vector2? slicedSize = null, SpriteMaskInteraction mask = SpriteMaskInteraction.None)
    {
        var part = ControlParts.Part(parent, name, sprite, Layer, order, slicedSize, localPosition);
        part.Renderer!.MaskInteraction = mask;
        return part;
    }

    /// <summary>A text in the number font, its box anchored at <paramref name="anchor"/> on its node.</summary>
    public static T Text<T>(Transform parent, string name, Vector3 localPosition, Vector2 anchor, int order,
        SpriteMaskInteraction mask = SpriteMaskInteraction.None) where T : WorldText
    {
        var go = ControlParts.Child(parent, name, localPosition);
        var text = go.AddComponent<T>();
        text.Type = TextType.SCORE;
        text.FontAtlas = Resources.Load<SpriteAtlas>(FontArt.ScoreFontAtlas);
        text.Anchor = anchor;
        text.SortingLayer = SortingLayerName.UI;
        text.OrderInLayer = order;
        text.MaskInteraction = mask;
        return text;
    }
}
