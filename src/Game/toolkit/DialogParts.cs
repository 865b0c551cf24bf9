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

    /// <summary>A wooden plate with the title on it, centred at <paramref name="y"/>.</summary>
    public static void AddTitle(Transform parent, string title, string layer, int order, float y, SpriteMaskInteraction mask = SpriteMaskInteraction.None)
    {
        var text = TextArt.Line(title, 42, Palette.Cream);
        var plate = Child(parent, "Title", new Vector3(0f, y, 0f));
        var plateRenderer = AddSprite(plate, ShellArt.TitlePlate, layer, order, new Vector2(MathF.Ceiling(text.Size.X) + 28f, 28f));
        plateRenderer.MaskInteraction = mask;
        var label = Child(plate.Transform, "Label");
        var labelRenderer = label.AddComponent<SpriteRenderer>();
        labelRenderer.Sprite = text;
        labelRenderer.SortingLayerName = layer;
        labelRenderer.SortingOrder = order + 1;
        labelRenderer.MaskInteraction = mask;
    }
}
