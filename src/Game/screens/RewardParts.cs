/// <summary>Pieces the reward screens' templates share: numbers in the score font on a dialog's layer and the frame's title plate.</summary>
internal static class RewardParts
{
    /// <summary>A number in the score font, centred on its node, on <paramref name="layer"/>.</summary>
    public static T Score<T>(Transform parent, string name, Vector3 localPosition, SortingLayerName layer, int order) where T : WorldText
    {
        var go = ControlParts.Child(parent, name, localPosition);
        var text = go.AddComponent<T>();
        text.Type = TextType.SCORE;
        text.FontAtlas = Resources.Load<SpriteAtlas>(FontArt.ScoreFontAtlas);
        text.SortingLayer = layer;
        text.OrderInLayer = order;
        return text;
    }

    /// <summary>The wooden title plate with a localised title, as wide as the title in every language.</summary>
    public static (TermLabel Title, SpriteRenderer Plate) Title(Transform frame, string term, string layer, float y, int order)
    {
        var title = DialogParts.AddTitle(frame, term, layer, order, y);
        return (title, title.Plate!);
    }
}
