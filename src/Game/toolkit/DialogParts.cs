/// <summary>Pieces the dialog template builders share: child nodes, sprites, the dialog's layer and its title plate.</summary>
internal static class DialogParts
{
    /// <summary>Dialogs draw on the sorting layer named after them when there is one.</summary>
    public static string LayerFor(string dialogName) =>
        SortingLayers.Names.Contains(dialogName) ? dialogName : "Dialog";

    public static GameObject Child(Transform parent, string name, Vector3 localPosition = default)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    public static SpriteRenderer AddSprite(GameObject go, string spriteName, string layer, int order, Vector2? slicedSize = null)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = ShellArt.Load(spriteName);
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        if (slicedSize is { } size)
        {
            r.DrawMode = SpriteDrawMode.Sliced;
            r.Size = size;
        }
        return r;
    }

    /// <summary>
    /// A wooden plate centred at <paramref name="y"/> with the title <paramref name="term"/> on it, in the
    /// current language; the plate keeps the width of the title in every language.
    /// </summary>
    public static TermLabel AddTitle(Transform parent, string term, string layer, int order, float y, SpriteMaskInteraction mask = SpriteMaskInteraction.None)
    {
        var plate = Child(parent, "Title", new Vector3(0f, y, 0f));
        var plateRenderer = AddSprite(plate, ShellArt.TitlePlate, layer, order, new Vector2(120f, 28f));
        plateRenderer.MaskInteraction = mask;
        var label = TermLabel.Build(plate.Transform, "Label", term, TitleSize, Palette.Cream, layer, order + 1);
        label.Renderer!.MaskInteraction = mask;
        label.Plate = plateRenderer;
        return label;
    }

    /// <summary>The size of a dialog's title, in texels per em.</summary>
    public const int TitleSize = 42;
}
