/// <summary>Pieces the two transfer dialogs' templates share: the frame with its title plate, inset panels, texts and buttons with localised labels.</summary>
internal static class TransferDialogParts
{
    public static readonly Vector2 FrameSize = new(300f, 400f);
    public const float TitleY = 196f;

    /// <summary>The frame node with its wood frame and the title plate, which keeps the title's width in every language.</summary>
    public static (ObjectRenderer Frame, TermLabel Title, SpriteRenderer Plate) Frame(Transform root, string term, string layer)
    {
        var frame = DialogParts.Child(root, "Frame");
        DialogParts.AddSprite(frame, ShellArt.DialogFrame, layer, 1, FrameSize);
        var title = DialogParts.AddTitle(frame.Transform, term, layer, 2, TitleY);
        return (frame.AddComponent<ObjectRenderer>(), title, title.Plate!);
    }

    public static SpriteRenderer Panel(Transform parent, string name, Vector2 size, Vector3 position, string layer, int order)
    {
        var go = DialogParts.Child(parent, name, position);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = TransferArt.Load(TransferArt.Panel);
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = size;
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>Body text on the parchment: dark wood letters.</summary>
    public static TermLabel Text(Transform parent, string name, string term, Vector3 position, string layer, int order, int pixelSize = 27) =>
        TermLabel.Build(parent, name, term, pixelSize, Palette.WoodDark, layer, order, position);

    /// <summary>A button of <paramref name="color"/> with the term as its label, drawn when the label initialises.</summary>
    public static WorldButton Button(Transform parent, string name, ButtonColor color, Vector2 size, string term, Vector3 position, string layer, int order)
    {
        var button = WorldButton.Build<WorldButton>(parent, name, color, size, null, layer, order);
        button.Transform.LocalPosition = position;
        TermLabel.BuildOnButton(button.Transform, term, layer, order + 1, 1.5f);
        return button;
    }

    /// <summary>The busy sheet over the whole dialog, drawn above everything of it.</summary>
    public static Cover BusyCover(Transform root, string layer)
    {
        var holder = DialogParts.Child(root, "Busy");
        var cover = Cover.Build(holder.Transform, layer);
        cover.Renderer!.SortingOrder = BusyOrder;
        return cover;
    }

    public const int BusyOrder = 10000;
}
