using System.Globalization;

/// <summary>
/// The desktop's simulated full-screen advertisement, drawn over everything on its own canvas: a
/// promoted game's poster with its title, and a countdown in real time (it runs while the game is
/// paused). A rewarded video earns its reward when its countdown ends and only then offers its
/// close button; an interstitial offers it after a few seconds. The owner hears of the earned
/// reward, of taps on the poster and of the close.
/// </summary>
public class AdOverlay : ScriptBehaviour
{
    public enum Kind
    {
        Video,
        Interstitial,
    }

    public const float VideoSeconds = 6f;
    public const float InterstitialSeconds = 3f;
    /// <summary>Over every canvas of the game and the banner.</summary>
    public const int SortingOrder = 30000;

    const float PosterScale = 7f;
    const float ProgressWidth = 840f;

    Kind kind;
    float elapsed;
    bool isComplete;
    Action? onComplete;
    Action? onClose;
    UIText? countdown;
    UIImage? progress;
    PanelButton? closeButton;

    public bool IsClosable => closeButton != null && closeButton.GameObject.ActiveSelf;

    /// <summary>Puts an advertisement of <paramref name="creative"/> on the screen.</summary>
    public static AdOverlay Show(Kind kind, AdCreative creative, string placement, Action onComplete, Action onClick, Action onClose)
    {
        var canvas = SceneUI.Canvas("KXADOverlay", SortingOrder);
        DontDestroyOnLoad(canvas.GameObject);
        var t = canvas.Transform;

        var backdrop = SceneUI.Element<UIImage>(t, "Backdrop", new Vector2(1080, 1920), Vector2.Zero);
        backdrop.Color = new Color(0.06f, 0.04f, 0.03f, 0.96f);

        var badge = SceneUI.Element<UIImage>(t, "Badge", new Vector2(110, 60), new Vector2(-445, 880));
        badge.Color = Palette.Brass;
        badge.RaycastTarget = false;
        var badgeText = SceneUI.Text(badge.Transform, "Label", new Vector2(110, 60), Vector2.Zero, 36);
        badgeText.Text = Utils.Localize("T_AD_LABEL");
        badgeText.Color = Palette.Ink;
        var label = SceneUI.Text(t, "Simulated", new Vector2(600, 50), new Vector2(-60, 890), 32);
        label.Alignment = TextAnchor.MiddleLeft;
        label.Text = Utils.Localize("T_AD_SIMULATED");
        var small = SceneUI.Text(t, "Placement", new Vector2(600, 40), new Vector2(-60, 850), 24);
        small.Alignment = TextAnchor.MiddleLeft;
        small.Color = Palette.Grey;
        small.Text = placement;

        var poster = SceneUI.Element<UIImage>(t, "Poster", new Vector2(AdArt.Width, AdArt.Height) * PosterScale, new Vector2(0, 180));
        poster.Sprite = creative.PosterSprite;
        poster.GameObject.AddComponent<PanelButton>().Clicked += onClick;
        var title = SceneUI.Text(t, "Title", new Vector2(1000, 110), new Vector2(0, -300), 84);
        title.Text = Utils.Localize(creative.TitleTerm);
        title.Color = Palette.Gold;
        var line = SceneUI.Text(t, "Line", new Vector2(960, 140), new Vector2(0, -420), 44);
        line.Text = Utils.Localize(creative.LineTerm);

        var overlay = canvas.GameObject.AddComponent<AdOverlay>();
        overlay.kind = kind;
        overlay.onComplete = onComplete;
        overlay.onClose = onClose;
        // Its right edge stops short of the close button.
        overlay.countdown = SceneUI.Text(t, "Countdown", new Vector2(420, 60), new Vector2(160, 880), 36);
        overlay.countdown.Alignment = TextAnchor.MiddleRight;
        if (kind == Kind.Video)
        {
            var track = SceneUI.Element<UIImage>(t, "Track", new Vector2(ProgressWidth, 16), new Vector2(0, -700));
            track.Color = Palette.InkSoft;
            track.RaycastTarget = false;
            overlay.progress = SceneUI.Element<UIImage>(track.Transform, "Progress", new Vector2(0, 16), new Vector2(-ProgressWidth / 2, 0));
            overlay.progress.RectTransform!.Pivot = new Vector2(0, 0.5f);
            overlay.progress.Color = Palette.Gold;
            overlay.progress.RaycastTarget = false;
        }
        var close = SceneUI.Element<UIImage>(t, "Close", new Vector2(120, 120), new Vector2(450, 870));
        close.Sprite = Resources.Load<Sprite>(AdArt.ClosePath);
        overlay.closeButton = close.GameObject.AddComponent<PanelButton>();
        overlay.closeButton.Clicked += overlay.OnCloseClicked;
        close.GameObject.SetActive(false);
        overlay.Refresh();
        return overlay;
    }

    protected override void Update()
    {
        elapsed += Time.UnscaledDeltaTime;
        Refresh();
    }

    void Refresh()
    {
        float length = kind == Kind.Video ? VideoSeconds : InterstitialSeconds;
        int left = (int)MathF.Ceiling(length - elapsed);
        if (progress != null) progress.RectTransform!.SizeDelta = new Vector2(ProgressWidth * Math.Clamp(elapsed / length, 0f, 1f), 16);
        if (left > 0)
        {
            countdown!.Text = string.Format(CultureInfo.InvariantCulture, Utils.Localize(kind == Kind.Video ? "T_AD_REWARD_IN" : "T_AD_CLOSE_IN"), left);
            return;
        }
        if (isComplete) return;
        isComplete = true;
        countdown!.Text = kind == Kind.Video ? Utils.Localize("T_AD_REWARD_EARNED") : "";
        closeButton!.GameObject.SetActive(true);
        if (kind == Kind.Video) onComplete?.Invoke();
    }

    void OnCloseClicked()
    {
        if (!IsClosable || IsDestroyed) return;
        Destroy(GameObject);
        onClose?.Invoke();
    }
}
