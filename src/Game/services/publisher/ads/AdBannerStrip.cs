/// <summary>The desktop's simulated banner: a strip across the screen's width at its top or bottom, naming a promoted game.</summary>
public class AdBannerStrip : ScriptBehaviour
{
    public const float StripHeight = 150f;
    /// <summary>Over the game, under the full-screen advertisements.</summary>
    public const int SortingOrder = 29000;

    const float ThumbScale = 1.2f;

    /// <summary>Lays the banner of <paramref name="creative"/> along the top (gravity 48) or else the bottom.</summary>
    public static AdBannerStrip Show(int gravity, AdCreative creative)
    {
        var canvas = SceneUI.Canvas("KXADBanner", SortingOrder);
        DontDestroyOnLoad(canvas.GameObject);
        float y = (gravity == (int)KXADSDK.KXADBannerGravity.TOP ? 1 : -1) * (1920 - StripHeight) / 2;
        var strip = SceneUI.Element<UIImage>(canvas.Transform, "Strip", new Vector2(1080, StripHeight), new Vector2(0, y));
        strip.Color = Palette.Ink;
        var edge = SceneUI.Element<UIImage>(strip.Transform, "Edge", new Vector2(1080, 6), new Vector2(0, gravity == (int)KXADSDK.KXADBannerGravity.TOP ? -StripHeight / 2 : StripHeight / 2));
        edge.Color = Palette.Brass;
        var thumb = SceneUI.Element<UIImage>(strip.Transform, "Poster", new Vector2(AdArt.Width, AdArt.Height) * ThumbScale, new Vector2(-440, 0));
        thumb.Sprite = creative.PosterSprite;
        var title = SceneUI.Text(strip.Transform, "Title", new Vector2(760, 60), new Vector2(110, 28), 44);
        title.Alignment = TextAnchor.MiddleLeft;
        title.Color = Palette.Gold;
        title.Text = Utils.Localize("T_AD_LABEL") + "  " + Utils.Localize(creative.TitleTerm);
        var line = SceneUI.Text(strip.Transform, "Line", new Vector2(760, 50), new Vector2(110, -30), 30);
        line.Alignment = TextAnchor.MiddleLeft;
        line.Text = Utils.Localize(creative.LineTerm);
        return canvas.GameObject.AddComponent<AdBannerStrip>();
    }

    public void Hide() => Destroy(GameObject);
}
