using System.Globalization;

/// <summary>
/// The small panel under the header that shows the time left of the running light item. It
/// slides down when a light item starts, ticks five times a second while the light runs, shows
/// "0:00" when it ends and slides away 0.7 s later. It shows nothing while the header is hidden.
/// The panel's own sprite is its background. A container row sits in it too; the panel keeps it
/// hidden, its texts and place are there for a container display that the panel does not drive.
///
/// It listens to the player record and the light and container counts from Init on, and lets go
/// of them when destroyed while the save state is loaded.
/// </summary>
public class GameItemInfo : ObjectRenderer
{
    public static readonly Vector2 SIZE_1 = new(62f, 30f);

    // The warm gold of a burning light.
    static readonly Color LightTimeColor = new(1f, 0.83f, 0.3f);

    const float ShownY = -5f;
    const float HiddenY = 100f;
    const float SlideSeconds = 0.5f;
    const float ResizeSeconds = 0.2f;
    const float TickSeconds = 0.2f;
    const float UpdateDelay = 0.1f;
    const float FadeoutDelay = 0.7f;

    public ObjectBase _lightContents = null!;
    public WorldText _lightSecTxt = null!;
    public Transform _magnetTf = null!;
    public ObjectBase _magnetContents = null!;
    public WorldText _magnetTxt = null!;
    public WorldText _magnetMaxTxt = null!;

    bool _controlEnable = true;
    ItemData? _lightItemDt;
    ItemData? _magnetItemDt;
    PlayerData? _player;
    bool _isLightVisible;
    bool _isMagnetVisible;
    Tween? _lightTw;
    Tween? _sizeTw;
    Tween? _fadeTw;

    /// <summary>Whether the panel manages its own showing and size; setting it brings the panel in line.</summary>
    public bool ControlEnable
    {
        get => _controlEnable;
        set
        {
            _controlEnable = value;
            UpdateView(true);
        }
    }

    /// <summary>World position of the light row.</summary>
    public Vector2 LightPosition => new(_lightContents.Transform.Position.X, _lightContents.Transform.Position.Y);

    /// <summary>World position of the container row.</summary>
    public Vector2 ContainerPosition => new(_magnetTf.Position.X, _magnetTf.Position.Y);

    public override bool Init()
    {
        if (!base.Init()) return false;
        var dm = DataManager.Instance;
        _player = dm.Player;
        _lightItemDt = _player.GetItem(ItemId.LIGHT);
        _magnetItemDt = _player.GetItem(ItemId.CONTAINER);
        _lightSecTxt.Init();
        _magnetTxt.Init();
        _magnetMaxTxt.Init();
        _player.OnUpdate += OnUpdateInfo;
        if (_lightItemDt?.Number is { } lights) lights.OnUpdate += OnUpdateInfo;
        if (_magnetItemDt?.Number is { } magnets) magnets.OnUpdate += OnUpdateInfo;
        Fadeout(false);
        return true;
    }

    public void OnUpdateInfo(Data dt)
    {
        Tweening.DelayedCall(UpdateDelay, () =>
        {
            try
            {
                UpdateView(true);
            }
            catch (Exception e)
            {
                Debug.LogError(e.ToString());
            }
        }, ignoreTimeScale: false).SetTarget(this);
    }

    /// <summary>Brings the panel in line with the player record: shown and ticking while a light item runs, away once it has ended.</summary>
    public void UpdateView(bool isAnim)
    {
        var gauge = GameReference.Instance?.UI?.MoneyGauge;
        if (gauge == null || !gauge.GameObject.ActiveInHierarchy)
        {
            Hide(false);
            return;
        }
        if (!Visible)
        {
            _isLightVisible = false;
            _isMagnetVisible = false;
        }
        TweenEx.Clear(_lightTw, false);
        TweenEx.Clear(_sizeTw, false);
        _lightTw = null;
        _sizeTw = null;

        bool isLight = _player?.IsLightItem == true;
        if (isLight)
        {
            _lightContents.Show(false);
            _isLightVisible = true;
            UpdateLightInfo();
            _lightTw = Tweening.DelayedCall(TickSeconds, () =>
            {
                UpdateLightInfo();
                if (_player?.IsLightItem != true) UpdateView(isAnim);
            }, ignoreTimeScale: false).SetLoops(-1).SetTarget(this);
        }
        else if (!_controlEnable) UpdateLightInfo();
        else if (!_isLightVisible) _lightContents.Hide(false);
        else if (_isMagnetVisible)
        {
            _lightContents.Hide(false);
            _isLightVisible = false;
        }
        else UpdateLightInfo();

        if (_controlEnable)
        {
            if (!_isMagnetVisible) _magnetContents.Hide(false);
            else if (_isLightVisible)
            {
                _magnetContents.Hide(false);
                _isMagnetVisible = false;
            }
            if (isAnim) _sizeTw = Renderer!.TweenSize(SIZE_1, ResizeSeconds);
            else Renderer!.Size = SIZE_1;
        }

        if (isLight && !Visible) Fadein(isAnim);
        else if (!isLight && Visible)
        {
            if (!isAnim) Fadeout(false);
            else
            {
                TweenEx.Clear(_fadeTw, false);
                _fadeTw = Tweening.DelayedCall(FadeoutDelay, () => Fadeout(true), ignoreTimeScale: false).SetTarget(this);
            }
        }
    }

    /// <summary>The light's time left as minutes and seconds, rounded up to the whole second; "0:00" once it is over.</summary>
    public void UpdateLightInfo()
    {
        int sec = Math.Max(0, (int)MathF.Ceiling(_player?.LightSecLeft.Value ?? 0f));
        _lightSecTxt.Text = sec == 0 ? "0:00" : string.Format(CultureInfo.InvariantCulture, "{0:0}:{1:00}", sec / 60, sec % 60);
    }

    public void Fadein(bool isAnim)
    {
        if (!_controlEnable) return;
        TweenEx.Clear(_fadeTw, false);
        _fadeTw = null;
        Show(false);
        if (isAnim) _fadeTw = Transform.TweenLocalMoveY(ShownY, SlideSeconds).SetTarget(this);
        else Transform.LocalPositionY(ShownY);
    }

    public void Fadeout(bool isAnim)
    {
        if (!_controlEnable) return;
        TweenEx.Clear(_fadeTw, false);
        _fadeTw = null;
        Visible = false;
        if (!isAnim)
        {
            Transform.LocalPositionY(HiddenY);
            Hide(false);
            return;
        }
        _fadeTw = Transform.TweenLocalMoveY(HiddenY, SlideSeconds).SetTarget(this).OnComplete(() => Hide(false));
    }

    public override void Hide(bool isAnim)
    {
        base.Hide(isAnim);
        _isLightVisible = false;
        _isMagnetVisible = false;
    }

    protected override void OnDestroy()
    {
        if (DataManager.Status == DataManagerStatus.SUCCESS)
        {
            if (_player != null) _player.OnUpdate -= OnUpdateInfo;
            if (_lightItemDt?.Number is { } lights) lights.OnUpdate -= OnUpdateInfo;
            if (_magnetItemDt?.Number is { } magnets) magnets.OnUpdate -= OnUpdateInfo;
        }
        base.OnDestroy();
    }

    /// <summary>
    /// A panel under <paramref name="parent"/>: its plate, the light row (bulb and time) and the
    /// container row (magnet, count and cap), on the main screen's layer from <paramref name="order"/>
    /// up to order + 2. It starts where it hides.
    /// </summary>
    public static GameItemInfo Build(Transform parent, int order)
    {
        var go = ControlParts.Node(parent, "ItemInfo", new Vector3(0f, HiddenY, 0f));
        TemplateParts.AddSprite(go, MainScreenArt.Load(MainScreenArt.InfoPlate), MainScreenParts.Layer, order, SIZE_1);
        var info = go.AddComponent<GameItemInfo>();
        var tf = go.Transform;

        var light = TemplateParts.Child(tf, "Light");
        info._lightContents = light.AddComponent<ObjectBase>();
        TemplateParts.Part(light.Transform, "Bulb", MainScreenArt.Load(MainScreenArt.ItemLight), MainScreenParts.Layer,
            order + 1, localPosition: new Vector3(-17f, 0f, 0f));
        info._lightSecTxt = TemplateParts.Score<WorldText>(light.Transform, "Sec", new Vector3(7f, 0f, 0f), new Vector2(0.5f, 0.5f),
            Color.White, MainScreenParts.Layer, order + 2);
        info._lightSecTxt.Color = LightTimeColor;

        var magnet = TemplateParts.Child(tf, "Magnet");
        info._magnetTf = magnet.Transform;
        info._magnetContents = magnet.AddComponent<ObjectBase>();
        TemplateParts.Part(magnet.Transform, "Mark", MainScreenArt.Load(MainScreenArt.ItemMagnet), MainScreenParts.Layer,
            order + 1, localPosition: new Vector3(-17f, 0f, 0f));
        info._magnetTxt = TemplateParts.Score<WorldText>(magnet.Transform, "Num", new Vector3(3f, 0f, 0f), new Vector2(1f, 0.5f),
            Color.White, MainScreenParts.Layer, order + 2);
        info._magnetMaxTxt = TemplateParts.Score<WorldText>(magnet.Transform, "Max", new Vector3(4f, 0f, 0f), new Vector2(0f, 0.5f),
            Color.White, MainScreenParts.Layer, order + 2);

        go.SetActive(true);
        return info;
    }
}
