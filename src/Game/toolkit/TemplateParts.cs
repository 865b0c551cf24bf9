/// <summary>
/// The pieces every template builder is made of: child nodes, sprites (the shell's plates by name,
/// nine-sliced to a size when given), sprite-font texts, captions, the title plate and buttons
/// labelled with a term. What belongs to one subsystem (its layer, its atlas, its own frames) stays
/// in that subsystem's helper.
/// </summary>
public static class TemplateParts
{
    /// <summary>The size of a dialog's title, in texels per em.</summary>
    public const int TitleSize = 42;

    public static GameObject Child(Transform parent, string name, Vector3 localPosition = default)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    /// <summary>A sprite renderer on <paramref name="go"/>, nine-sliced to <paramref name="slicedSize"/> when given.</summary>
    public static SpriteRenderer AddSprite(GameObject go, Sprite? sprite, string layer, int order, Vector2? slicedSize = null)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        if (slicedSize is { } size)
        {
            r.DrawMode = SpriteDrawMode.Sliced;
            r.Size = size;
        }
        return r;
    }

    /// <summary>A sprite of the shell's art named <paramref name="shellSprite"/> (a frame, paper, bar, plate or cover), nine-sliced to <paramref name="slicedSize"/> when given.</summary>
    public static SpriteRenderer AddPlate(GameObject go, string shellSprite, string layer, int order, Vector2? slicedSize = null) =>
        AddSprite(go, ShellArt.Load(shellSprite), layer, order, slicedSize);

    /// <summary>A child drawn by one sprite, as an <see cref="ObjectRenderer"/> its owner shows and hides.</summary>
    public static ObjectRenderer Part(Transform parent, string name, Sprite? sprite, string layer, int order, Vector2? slicedSize = null,
        Vector3 localPosition = default, SpriteMaskInteraction mask = SpriteMaskInteraction.None)
    {
        var go = Child(parent, name, localPosition);
        AddSprite(go, sprite, layer, order, slicedSize).MaskInteraction = mask;
        return go.AddComponent<ObjectRenderer>();
    }

    /// <summary>A text in the standard font, in the current language's glyphs, its box anchored at <paramref name="anchor"/> on its node.</summary>
    public static T Text<T>(Transform parent, string name, Vector3 position, Vector2 anchor, Color color, string layer, int order,
        SpriteMaskInteraction mask = SpriteMaskInteraction.None) where T : WorldText
    {
        var text = Child(parent, name, position).AddComponent<T>();
        text.Anchor = anchor;
        text.Color = color;
        text.SortingLayer = Enum.Parse<SortingLayerName>(layer);
        text.OrderInLayer = order;
        text.MaskInteraction = mask;
        return text;
    }

    /// <summary>A number in the score font, its box anchored at <paramref name="anchor"/> on its node.</summary>
    public static T Score<T>(Transform parent, string name, Vector3 position, Vector2 anchor, Color color, string layer, int order,
        SpriteMaskInteraction mask = SpriteMaskInteraction.None) where T : WorldText
    {
        var text = Text<T>(parent, name, position, anchor, color, layer, order, mask);
        text.Type = TextType.SCORE;
        text.FontAtlas = Resources.Load<SpriteAtlas>(FontArt.ScoreFontAtlas);
        return text;
    }

    /// <summary>Body text on the parchment: dark wood letters, drawn in the current language when it initialises.</summary>
    public static TermLabel Caption(Transform parent, string name, string term, Vector3 position, string layer, int order, int pixelSize = TermLabel.BodySize) =>
        TermLabel.Build(parent, name, term, pixelSize, Palette.WoodDark, layer, order, position);

    /// <summary>
    /// A wooden plate centred at <paramref name="y"/> with the title <paramref name="term"/> on it, in the
    /// current language; the plate (<see cref="TermLabel.Plate"/>) keeps the width of the title in every language.
    /// </summary>
    public static TermLabel Title(Transform parent, string term, string layer, int order, float y, SpriteMaskInteraction mask = SpriteMaskInteraction.None)
    {
        var plate = Child(parent, "Title", new Vector3(0f, y, 0f));
        var plateRenderer = AddPlate(plate, ShellArt.TitlePlate, layer, order, new Vector2(120f, 28f));
        plateRenderer.MaskInteraction = mask;
        var label = TermLabel.Build(plate.Transform, "Label", term, TitleSize, Palette.Cream, layer, order + 1);
        label.Renderer!.MaskInteraction = mask;
        label.Plate = plateRenderer;
        return label;
    }

    /// <summary>A button of <paramref name="color"/> with the term as its label, drawn when the label initialises.</summary>
    public static T Button<T>(Transform parent, string name, ButtonColor color, Vector2 size, string term, Vector3 position, string layer, int order) where T : WorldButton
    {
        var button = WorldButton.Build<T>(parent, name, color, size, null, layer, order);
        button.Transform.LocalPosition = position;
        TermLabel.BuildOnButton(button.Transform, term, layer, order + 1, 1.5f);
        button.InitBasePosition();
        return button;
    }
}
