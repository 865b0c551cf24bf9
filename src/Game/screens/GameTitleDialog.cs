/// <summary>
/// The title logo of the opening: it fades in while the player and the doctor dig in front of it,
/// and fades out as the opening ends. It has no dimming sheet of its own, so the museum stays in view.
/// </summary>
public class GameTitleDialog : GameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/TitleDialog";
    public const string GameTitle = "STRATUM";
    const float FadeinSeconds = 1f;
    const float FadeoutSeconds = 0.5f;
    static readonly Vector3 LogoPosition = new(0f, 150f, 0f);

    public ObjectRenderer? _titleRdr;

    Tween? _fadeTw;

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameTitleDialog? Create(Transform parent) => CreateFromTemplate<GameTitleDialog>(TemplatePath, parent);

    public override void Show(bool isAnim)
    {
        base.Show(isAnim);
        TweenEx.Clear(_fadeTw, false);
        _fadeTw = null;
        if (_titleRdr == null) return;
        if (!isAnim)
        {
            SpriteFade.SetAlpha(_titleRdr, 1f);
            return;
        }
        SpriteFade.SetAlpha(_titleRdr, 0f);
        _fadeTw = SpriteFade.Fade(_titleRdr, 0f, 1f, FadeinSeconds);
    }

    public override void Hide(bool isAnim, Action? onComplete)
    {
        TweenEx.Clear(_fadeTw, false);
        _fadeTw = null;
        if (isAnim && _titleRdr != null) _fadeTw = SpriteFade.Fade(_titleRdr, SpriteFade.GetAlpha(_titleRdr), 0f, FadeoutSeconds);
        base.Hide(isAnim, onComplete);
    }

    public void OnClose() => Hide(true, () => GameReference.Instance?.RemoveTitleDialog());

    /// <summary>The logo: the game's name on a wooden banner over the upper half of the view.</summary>
    public static GameObject BuildTemplate()
    {
        var root = new GameObject("TitleDialog");
        var dialog = root.AddComponent<GameTitleDialog>();
        const string layer = "Dialog";
        var name = TextArt.Line(GameTitle, 84, Palette.Gold);
        var banner = TemplateParts.Part(root.Transform, "Title", TutorialArt.Load(TutorialArt.TitleBanner), layer, 1,
            new Vector2(MathF.Ceiling(name.Size.X) + 40f, MathF.Ceiling(name.Size.Y) + 26f), LogoPosition);
        TemplateParts.AddSprite(TemplateParts.Child(banner.Transform, "Name", new Vector3(0f, -1f, 0f)), name, layer, 2);
        dialog._titleRdr = banner;
        return root;
    }
}
