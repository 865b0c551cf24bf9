using System.Globalization;

/// <summary>
/// The settings: music and sound-effect volumes, the effects switch, the upgrade's check mark, the
/// play time, the language with the way to the language dialog, the data transfer, the advertising
/// consent (in the European Economic Area), the edition's links, the version and a hidden tap
/// sequence that opens the debug panel. Values change in memory and reach storage with the next
/// save of the base state. Made on demand and removed again by its close.
/// </summary>
public class GameConfigDialog : GameFrameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/ConfigDialog";
    public const string DebugSequenceSetting = "ConfigDebugSequence";
    const string DefaultDebugSequence = "0110100111001011010011";
    const float PlayTimeRefreshSeconds = 0.2f;
    const float FrameShorter = 73f;
    const float FooterY = -141f;
    const float FrameFadeinY = 124f;

    /// <summary>The language names as the settings show them, by language code.</summary>
    public static readonly IReadOnlyDictionary<string, string> LanguageNames = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
    {
        ["ja"] = "日本語",
        ["en"] = "English",
        ["zh-CN"] = "简体中文",
        ["zh-TW"] = "繁體中文",
        ["ko"] = "한국어",
    };

    public GameVolume _bgmVol = null!;
    public GameVolume _seVol = null!;
    public GameSwitch _performSw = null!;
    public ObjectRenderer _langRdr = null!;
    public GameStarter _starter = null!;
    public WorldButton _gdprBtn = null!;
    public WorldText _playTimeTxt = null!;
    public WorldText _verTxt = null!;
    public Transform _footerGrpTf = null!;
    public ObjectBase _globalGrp = null!;
    public ObjectBase _chineseGrp = null!;
    public ObjectRenderer _frameRdr = null!;
    Tween? _playTimeTw;
    bool _isControl;
    int _debugIdx = -1;
    string _debugStr = DefaultDebugSequence;

    public bool IsControl => _isControl;
    public int DebugIdx => _debugIdx;
    public string DebugStr => _debugStr;

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameConfigDialog? Create(Transform parent) => CreateFromTemplate<GameConfigDialog>(TemplatePath, parent);

    public override bool Init()
    {
        if (!base.Init()) return false;
        _bgmVol.OnUpdate += OnBgmUpdate;
        _seVol.OnUpdate += OnSEUpdate;
        _performSw.OnUpdate += OnPerformSwUpdate;
        _debugStr = Settings.GetString(DebugSequenceSetting, DefaultDebugSequence);

        // This edition's layout: its own links in place of the global ones, and a shorter frame.
        _globalGrp.Hide(false);
        _chineseGrp.Show(false);
        _chineseGrp.Transform.LocalPositionX(0f);
        _footerGrpTf.LocalPositionY(FooterY);
        if (_frameRdr.Renderer is { } frame)
        {
            frame.Size -= new Vector2(0f, FrameShorter);
            // The frame keeps its top edge where the title sits.
            _frameRdr.Transform.LocalPositionY(_frameRdr.Transform.LocalPosition.Y + FrameShorter / 2f);
        }
        _frameFadeinPosY = FrameFadeinY;
        return true;
    }

    public override void Show(bool isAnim)
    {
        base.Show(isAnim);
        _isControl = true;
        var game = DataManager.Instance.Game;
        _bgmVol.Rate = game.SoundVol / 100f;
        _seVol.Rate = game.SEVol / 100f;
        _gdprBtn.SetVisible(game.IsEEA, false);
        _starter.UpdateView();
        _performSw.UpdateValue(game.IsPerformance, false, false);

        TweenEx.Clear(_playTimeTw, false);
        UpdatePlayTime();
        _playTimeTw = Tweening.DelayedCall(PlayTimeRefreshSeconds, UpdatePlayTime, ignoreTimeScale: true).SetLoops(-1).SetTarget(this);

        UpdateLanguageTxt();
        _verTxt.Text = string.Format(CultureInfo.InvariantCulture, "V{0}", Application.Version);
        AdsManager.Instance?.Analytics?.SendView(AnalyticsView.config_view);
    }

    public override void Hide(bool isAnim, Action? onComplete)
    {
        TweenEx.Clear(_playTimeTw, false);
        _playTimeTw = null;
        _debugIdx = -1;
        if (_isControl) GameReference.Instance?.UI?.ShowTab(isAnim);
        _isControl = false;
        base.Hide(isAnim, onComplete);
    }

    public void OnClose() => Hide(true, () => GameReference.Instance?.RemoveConfigDialog());

    void UpdatePlayTime() => _playTimeTxt.Text = TimeData.GetHoursString(DataManager.Instance.PlayTime.Sec());

    /// <summary>Shows the current language's name with its left edge on its group's origin, however wide the name is.</summary>
    public void UpdateLanguageTxt()
    {
        if (_langRdr.Renderer is not { } r) return;
        r.DestroySprite();
        var code = Localization.CurrentLanguage;
        r.Sprite = TextArt.Line(LanguageNames.TryGetValue(code, out var name) ? name : code, 30, Palette.WoodDark);
        var sprite = r.Sprite;
        float width = sprite.Rect.Width / sprite.PixelsPerUnit * _langRdr.Transform.LocalScale.X;
        _langRdr.Transform.LocalPositionX(width / 2f);
    }

    public void OnBgmUpdate(GameVolume vol)
    {
        var game = DataManager.Instance.Game;
        int value = ToPercent(vol.Rate);
        bool changed = value != game.SoundVol;
        game.SoundVol = value;
        SoundManager.Instance.SetBgmVolume(value / 100f);
        if (changed) SoundManager.Instance.PlaySound(SoundType.VolumeUpdate, false);
    }

    public void OnSEUpdate(GameVolume vol)
    {
        var game = DataManager.Instance.Game;
        int value = ToPercent(vol.Rate);
        bool changed = value != game.SEVol;
        game.SEVol = value;
        SoundManager.Instance.SetSEVolume(value / 100f);
        if (changed) SoundManager.Instance.PlaySound(SoundType.VolumeUpdate, false);
    }

    /// <summary>A rate as a whole percentage, a half going to the even neighbour.</summary>
    public static int ToPercent(float rate) => (int)MathF.Round(rate * 100f, MidpointRounding.ToEven);

    public void OnPerformSwUpdate(GameSwitch sw)
    {
        if (_isControl) DataManager.Instance.Game.IsPerformance = sw.Value;
    }

    public void OnShowLanguage() => GameReference.Instance?.GetLanguageDialog(true)?.Show(true);

    public void OnShowTransfer() => GameReference.Instance?.GetDataTransferDialog(true)?.Show(true);

    public void OnLinkOfficial()
    {
        Debug.Log("OnLinkOfficial");
        Application.OpenURL(Constants.URL_OFFICIAL);
    }

    public void OnLinkApps() => Application.OpenURL(Constants.URL_DEV_AND);

    public void OnLinkAds()
    {
        Debug.Log("OnLinkAds");
        Lumeria.WebMediator.SetConsentForm();
    }

    public void OnLinkPolicy()
    {
        Debug.Log("OnLinkPolicy");
        Application.OpenURL(Lumeria.WebMediator.GetPrivacyPolicy());
    }

    public void OnLinkOfficialInChinese() => Debug.Log("OnLinkOfficialInChinese ()");

    public void OnLinkPolicyInChinese() => Debug.Log("OnLinkPolicyInChinese ()");

    /// <summary>One tap of the hidden sequence; a wrong digit starts it over, the last right one opens the debug panel.</summary>
    public void OnClickDebug(int value)
    {
        _debugIdx++;
        if (_debugIdx >= _debugStr.Length || _debugStr[_debugIdx] - '0' != value)
        {
            _debugIdx = -1;
            return;
        }
        if (_debugIdx < _debugStr.Length - 1) return;
        GameReference.Instance?.DebugUI?.Show(false);
        _debugIdx = -1;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        TweenEx.Clear(_playTimeTw, false);
        if (DataManager.Status == DataManagerStatus.SUCCESS)
        {
            _bgmVol.OnUpdate -= OnBgmUpdate;
            _seVol.OnUpdate -= OnSEUpdate;
            _performSw.OnUpdate -= OnPerformSwUpdate;
        }
    }

    public static GameObject BuildTemplate() => GameConfigDialogTemplate.Build();
}
