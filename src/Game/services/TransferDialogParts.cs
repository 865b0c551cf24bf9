/// <summary>What the two transfer dialogs' templates share beyond <see cref="TemplateParts"/>: the frame with its title plate, inset panels, the body text's size and the busy sheet.</summary>
internal static class TransferDialogParts
{
    public static readonly Vector2 FrameSize = new(300f, 400f);
    public const float TitleY = 196f;
    /// <summary>The size of the body text on the transfer dialogs' parchment, in texels per em.</summary>
    public const int TextSize = 27;

    /// <summary>The frame node with its wood frame and the title plate, which keeps the title's width in every language.</summary>
    public static (ObjectRenderer Frame, TermLabel Title, SpriteRenderer Plate) Frame(Transform root, string term, string layer)
    {
        var frame = TemplateParts.Child(root, "Frame");
        TemplateParts.AddPlate(frame, ShellArt.DialogFrame, layer, 1, FrameSize);
        var title = TemplateParts.Title(frame.Transform, term, layer, 2, TitleY);
        return (frame.AddComponent<ObjectRenderer>(), title, title.Plate!);
    }

    /// <summary>An inset panel of the transfer art, nine-sliced to <paramref name="size"/>.</summary>
    public static SpriteRenderer Panel(Transform parent, string name, Vector2 size, Vector3 position, string layer, int order) =>
        TemplateParts.AddSprite(TemplateParts.Child(parent, name, position), TransferArt.Load(TransferArt.Panel), layer, order, size);

    /// <summary>The busy sheet over the whole dialog, drawn above everything of it.</summary>
    public static Cover BusyCover(Transform root, string layer)
    {
        var holder = TemplateParts.Child(root, "Busy");
        var cover = Cover.Build(holder.Transform, layer);
        cover.Renderer!.SortingOrder = BusyOrder;
        return cover;
    }

    public const int BusyOrder = 10000;
}
