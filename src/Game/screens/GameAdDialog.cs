/// <summary>
/// The sheet over the screen while an advertisement is fetched or shown: it takes every tap,
/// pauses the museum, and after its delay dims the screen and opens the players panel's window
/// from a line. Its owner closes it when the advertisement reports back; the back key cannot.
/// One dialog of the game scene, reached as <see cref="GameReference.AdDialog"/>.
/// </summary>
public class GameAdDialog : GameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/AdDialog";
    const string Layer = "AdDialog";
    const float MaskOpenScale = 0.8f;

    public GameObject _adObj = null!;
    public Transform _mask = null!;

    bool _isShow;
    Tween? _delayTw;
    Tween? _maskTw;

    public static GameAdDialog? Create(Transform parent) => CreateFromTemplate<GameAdDialog>(TemplatePath, parent);

    public override bool Init()
    {
        if (!base.Init()) return false;
        _adObj.SetActive(false);
        return true;
    }

    public override void Show(bool isAnim) => Show(true, 0f, isAnim);

    public void Show(bool isPlayers, float delay, bool isAnim)
    {
        base.Show(isAnim);
        GameReference.Instance?.Game?.PauseMuseum();
        _isShow = true;

        // Taps are taken from now on; the dimming comes after the delay.
        TweenEx.Clear(_delayTw, false);
        _delayTw = null;
        if (_cover != null)
        {
            _cover.Init();
            _cover.Show(false);
            _cover.Renderer?.Alpha(0f);
        }
        if (isAnim)
        {
            HidePlayers(false);
            _delayTw = Tweening.DelayedCall(delay, () =>
            {
                _delayTw = null;
                _cover?.Show(true);
                if (isPlayers) ShowPlayers(true);
            }, ignoreTimeScale: false).SetTarget(this);
        }
        else if (isPlayers) ShowPlayers(false);
    }

    public void ShowPlayers(bool isAnim)
    {
        TweenEx.Clear(_maskTw, false);
        _maskTw = null;
        _adObj.SetActive(true);
        if (!isAnim)
        {
            _mask.ScaleY(MaskOpenScale);
            return;
        }
        _mask.ScaleY(0f);
        _maskTw = _mask.TweenScaleY(MaskOpenScale, ShowDuration).SetTarget(_mask);
    }

    public void HidePlayers(bool isAnim)
    {
        TweenEx.Clear(_maskTw, false);
        _maskTw = null;
        if (!isAnim)
        {
            _adObj.SetActive(false);
            return;
        }
        _maskTw = _mask.TweenScaleY(0f, HideDuration).SetTarget(_mask).OnComplete(() => _adObj.SetActive(false));
    }

    public override void Hide(bool isAnim, Action? onComplete)
    {
        // A hide before the delay ran out must not dim the screen afterwards.
        TweenEx.Clear(_delayTw, false);
        _delayTw = null;
        HidePlayers(isAnim);
        if (_isShow)
        {
            _isShow = false;
            GameReference.Instance?.Game?.ResumeMuseum();
        }
        base.Hide(isAnim, onComplete);
    }

    /// <summary>The cover and, in a window that a mask opens vertically, the players panel.</summary>
    public static GameObject BuildTemplate()
    {
        var root = new GameObject("AdDialog");
        var dialog = root.AddComponent<GameAdDialog>();
        // The advertisement under it closes it when it reports back; closing it sooner would
        // resume the museum under a running video.
        dialog.BackBtnEnable = false;
        Cover.Build(root.Transform, Layer);

        var mask = TemplateParts.Child(root.Transform, "Mask", new Vector3(0f, 10f, 0f));
        var m = mask.AddComponent<SpriteMask>();
        m.Sprite = RewardArt.Load(RewardArt.AdMask);
        int layerId = SortingLayers.NameToId(Layer);
        m.IsCustomRangeActive = true;
        m.BackSortingLayerId = layerId;
        m.BackSortingOrder = 0;
        m.FrontSortingLayerId = layerId;
        m.FrontSortingOrder = 10;
        dialog._mask = mask.Transform;

        var players = TemplateParts.Child(root.Transform, "Players", new Vector3(0f, 10f, 0f));
        var panel = TemplateParts.AddSprite(players, RewardArt.Load(RewardArt.AdPlayers), Layer, 2);
        panel.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        dialog._adObj = players;
        return root;
    }
}
