/// <summary>The pieces the light dialogs' templates share: the dimming sheet, the sliding groups and the close button, above the lifted room.</summary>
internal static class LightDialogParts
{
    public const string Layer = nameof(SortingLayerName.Dialog2);
    public const int Order = 9000;
    // Above the tab bar's place, should it still be up.
    public const float BottomY = -232f;

    static readonly Vector2 SheetSize = new(400f, 720f);

    /// <summary>The dark sheet between the room and what the dialog lifts above it; its alpha is the dialog's.</summary>
    public static ObjectRenderer Mask(Transform root)
    {
        var go = TemplateParts.Child(root, "LightMask");
        var r = TemplateParts.AddSprite(go, ShellArt.Load(ShellArt.Cover), nameof(SortingLayerName.Dialog), 0);
        r.Color = new Color(0.05f, 0.04f, 0.08f, 0f);
        var unit = r.Sprite!.Size;
        go.Transform.LocalScale = new Vector3(SheetSize.X / unit.X, SheetSize.Y / unit.Y, 1f);
        return go.AddComponent<ObjectRenderer>();
    }

    public static ObjectBase Group(Transform root, string name, Vector3 at) =>
        TemplateParts.Child(TemplateParts.Child(root, name + "Anchor", at).Transform, name).AddComponent<ObjectBase>();

    public static WorldButton CloseButton(Transform parent) =>
        WorldButton.Build<WorldButton>(parent, "CloseButton", ButtonColor.BLUE, WorldButton.ButtonSize, MainScreenArt.Load(MainScreenArt.IconClose), Layer, Order);

    /// <summary>Puts a control made for the world on the dialog's layer, above the lifted room.</summary>
    public static void Lift(GameObject go)
    {
        foreach (var r in go.GetComponentsInChildren<SpriteRenderer>(true))
        {
            r.SortingLayerName = Layer;
            r.SortingOrder += Order;
        }
    }
}
