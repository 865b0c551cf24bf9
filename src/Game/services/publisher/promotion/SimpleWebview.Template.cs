public partial class SimpleWebview
{
    /// <summary>
    /// The panel's template: a dimmed screen that takes every tap, a framed board with the title,
    /// the column of banners, the countdown and the close button, and the hidden banner sample.
    /// </summary>
    public static GameObject BuildTemplate(bool landscape)
    {
        var screen = landscape ? new Vector2(1920, 1080) : new Vector2(1080, 1920);
        // The board leaves a margin on each side: 1680 x 960 in landscape, 960 x 1620 in portrait.
        var board = screen - (landscape ? new Vector2(240, 120) : new Vector2(120, 300));
        var canvas = SceneUI.Canvas("WebviewPanel", SortingOrder);
        var root = canvas.GameObject;
        var panel = root.AddComponent<SimpleWebview>();

        var dim = SceneUI.Element<UIImage>(root.Transform, "WebviewCanvas", screen, Vector2.Zero);
        dim.Color = Palette.WithAlpha(Palette.Ink, 215);
        // ShowWebview fades this group's alpha, so whatever must fade with the panel has to be a
        // child of the dimmed screen.
        panel.WebviewCanvas = dim.GameObject.AddComponent<CanvasGroup>();
        var t = dim.Transform;
        // Later siblings draw over earlier ones, so the plates go from back to front: the ink
        // shows 6 units around the brass, and the brass 12 around the parchment.
        Plate(t, "FrameInk", board + new Vector2(12, 12), Vector2.Zero, Palette.Ink);
        Plate(t, "Frame", board, Vector2.Zero, Palette.Brass);
        Plate(t, "Board", board - new Vector2(24, 24), Vector2.Zero, Palette.Parchment);

        float top = board.Y / 2;
        // Positions count from the board's centre: 12 clears the brass edge and 95 is half the
        // bar's height, giving y = 373 in landscape, where top is 480.
        var bar = Plate(t, "TitleBar", new Vector2(board.X - 24, 190), new Vector2(0, top - 12 - 95), Palette.WoodDark);
        panel.TitleText = SceneUI.Text(bar.Transform, "TitleText", new Vector2(board.X - 260, 180), Vector2.Zero, 60);
        var badge = Plate(bar.Transform, "CountDown", new Vector2(110, 110), new Vector2(board.X / 2 - 100, 0), Palette.Ink);
        panel.CountDownText = SceneUI.Text(badge.Transform, "CountDownText", new Vector2(110, 110), Vector2.Zero, 56);
        panel.CountDownText.Color = Palette.Gold;

        var items = new GameObject("ItemContents", typeof(RectTransform));
        items.Transform.SetParent(t, worldPositionStays: false);
        var box = (RectTransform)items.Transform;
        // Taking 500 off the height and moving the column down 20 leaves 68 units below the title
        // bar and 60 above the close button in both layouts.
        box.SizeDelta = new Vector2(GViewButton.BaseWidth, board.Y - 500);
        box.AnchoredPosition = new Vector2(0, -20);
        items.AddComponent<BannerColumn>();
        panel.ItemContents = items.Transform;
        panel.ContentText = SceneUI.Text(t, "ContentText", new Vector2(board.X - 100, 80), Vector2.Zero, 40);
        panel.ContentText.Color = Palette.InkSoft;

        var close = Plate(t, "CloseButton", new Vector2(380, 120), new Vector2(0, -top + 110), Palette.Wood);
        // Plate turns raycasts off, so the button must turn them on again to receive taps.
        close.RaycastTarget = true;
        panel.CloseButton = close.GameObject.AddComponent<PanelButton>();
        panel.CloseButtonText = SceneUI.Text(close.Transform, "CloseButtonText", new Vector2(380, 120), Vector2.Zero, 48);

        // The sample stays outside ItemContents because RemoveChildren destroys everything in
        // there, while tryParseData still needs the sample to clone.
        var sample = SceneUI.Element<UIImage>(root.Transform, "ItemSample", new Vector2(GViewButton.BaseWidth, 200), Vector2.Zero);
        var button = sample.GameObject.AddComponent<GViewButton>();
        button.webTexture = sample;
        panel.ItemSample = button;
        sample.GameObject.SetActive(false);
        return root;
    }

    static UIImage Plate(Transform parent, string name, Vector2 size, Vector2 at, Color32 colour)
    {
        var plate = SceneUI.Element<UIImage>(parent, name, size, at);
        plate.Color = colour;
        plate.RaycastTarget = false;
        return plate;
    }
}
