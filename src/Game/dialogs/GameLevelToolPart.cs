using System.Globalization;

/// <summary>
/// The level row of a digging tool: besides the level it shows the tool's icon (with a glow from
/// the second stage), the picture of the cells one tap breaks, blinking (and, for the scattering
/// charge, turning through four mirrorings), and three damage figures with the change the next
/// level brings. The level record and the tool record are the same for a tool; the oil item's
/// row levels the item while the machine at the item's level is drawn.
/// </summary>
public class GameLevelToolPart : GameLevelPart
{
    const float PatternShown = 2.5f;
    const float PatternDimmed = 0.5f;
    const float PatternDimAlpha = 0.15f;
    const float NoDamageAlpha = 0.3f;

    protected ObjectRenderer? _patternRdr;
    protected ObjectRenderer? _dmgRdr;
    protected readonly List<GameLevelValue> _levelValueList = new();
    protected ObjectRenderer? _iconRdr;
    ObjectBase? _eff;
    public Func<int, int>? OnGetValuePart;
    public Func<int, int>? OnGetNextValuePart;
    protected ToolData? _toolDt;
    int _ptnTag;
    Tween? _ptnTw;

    public ToolData? ToolDt => _toolDt;

    /// <summary>The glow behind icons above the first stage; set by the row's template.</summary>
    public ObjectBase? Eff
    {
        get => _eff;
        set => _eff = value;
    }

    public IReadOnlyList<GameLevelValue> LevelValueList => _levelValueList;
    public ObjectRenderer? PatternRdr => _patternRdr;

    /// <summary>The owner sets <see cref="OnGetValuePart"/> and <see cref="OnGetNextValuePart"/> after this, before the first refresh.</summary>
    public bool Init(LevelData lvDt, ToolData toolDt, Func<int> onGetValue, Func<int> onGetNextValue)
    {
        _toolDt = toolDt;
        if (!Init(lvDt, onGetValue, onGetNextValue)) return false;
        _eff?.Hide(false);
        return true;
    }

    public override void Hide(bool isAnim)
    {
        TweenEx.Clear(_ptnTw, false);
        base.Hide(isAnim);
    }

    public override void UpdateView(bool isAnim)
    {
        if (_isRunLvup || _toolDt == null) return;
        base.UpdateView(false);
        TweenEx.Clear(_ptnTw, false);

        var atlas = GameResource.Instance?.UIAtlas;
        if (_iconRdr?.Renderer is { } icon)
        {
            icon.DestroySprite();
            icon.Sprite = atlas?.GetSprite(LevelArt.ToolIcon((int)ToolMaster.GetToolId(_toolDt.Id), _toolDt.IconId));
        }
        _eff?.SetVisible(_toolDt.IconId > 1, false);

        if (_patternRdr?.Renderer is { } pattern)
        {
            pattern.DestroySprite();
            pattern.Sprite = atlas?.GetSprite(LevelArt.ToolPattern(_toolDt.Id, _toolDt.ImgPattern));
            _ptnTw = Tweening.Sequence()
                .AppendCallback(() => UpdatePattern(true))
                .AppendInterval(PatternShown)
                .AppendCallback(() => UpdatePattern(false))
                .AppendInterval(PatternDimmed)
                .SetLoops(-1)
                .SetTarget(this);
        }

        foreach (var figure in _levelValueList) figure.UpdateView(0, 0);
        if (_toolDt.ImgPatternDamageList.Count < 3) return;
        if (_dmgRdr?.Renderer is { } legend)
        {
            legend.DestroySprite();
            legend.Sprite = atlas?.GetSprite(LevelArt.PatternUnit);
        }
        for (int i = 0; i < _levelValueList.Count; i++)
        {
            int a = OnGetValuePart!(i), b = OnGetNextValuePart!(i);
            var figure = _levelValueList[i];
            figure.NextText?.Show(false);
            figure.UpdateView(a, b);
            if (figure.ValueText != null) figure.ValueText.Alpha = a != 0 ? 1f : NoDamageAlpha;
            if (b < 1) figure.NextText?.Hide(false);
        }
    }

    /// <summary>Bright or dimmed; the charge turns to its next mirroring each time it brightens.</summary>
    public void UpdatePattern(bool visible)
    {
        if (_patternRdr?.Renderer is not { } pattern || _toolDt == null) return;
        pattern.Alpha(visible ? 1f : PatternDimAlpha);
        bool flipX = false, flipY = false;
        if (visible && _toolDt.Id == (int)ToolId.TOOL_501)
        {
            _ptnTag = _ptnTag >= 4 ? 1 : _ptnTag + 1;
            flipX = _ptnTag is 2 or 4;
            flipY = _ptnTag is 3 or 4;
        }
        pattern.FlipX = flipX;
        pattern.FlipY = flipY;
    }

    /// <summary>The level-up of the row, and each damage figure counting from its old to its new damage.</summary>
    public override bool RunLevelup(bool isGemFromGold)
    {
        var prev = Damages();
        if (!base.RunLevelup(isGemFromGold)) return false;
        var now = Damages();
        for (int i = 0; i < _levelValueList.Count; i++)
        {
            var figure = _levelValueList[i];
            Action onComplete = i == 0
                ? () =>
                {
                    _isRunLvup = false;
                    UpdateView(false);
                    figure.RunFadeinNext();
                }
                : figure.RunFadeinNext;
            figure.RunAnimNext(prev[i], now[i], onComplete);
        }
        Tweening.DelayedCall(0.1f, () =>
        {
            _isRunLvup = false;
            UpdateView(false);
            for (int i = 0; i < _levelValueList.Count; i++) _levelValueList[i].UpdateView(prev[i], now[i]);
        }).SetTarget(this);
        return true;
    }

    int[] Damages() => Enumerable.Range(0, _levelValueList.Count).Select(i => OnGetValuePart?.Invoke(i) ?? 0).ToArray();

    protected override void OnDestroy()
    {
        TweenEx.Clear(_ptnTw, false);
        _patternRdr?.Renderer.DestroySprite();
        _dmgRdr?.Renderer.DestroySprite();
        _iconRdr?.Renderer.DestroySprite();
        base.OnDestroy();
    }

    /// <summary>A tool row under <paramref name="parent"/>: the row parts and the tool's icon, glow, damage picture and figures.</summary>
    public static GameLevelToolPart Build(Transform parent, string name, string layer, int order)
    {
        var part = BuildToolRow<GameLevelToolPart>(parent, name, true, LevelArt.LabelLevelup, layer, order);
        part.GameObject.SetActive(true);
        return part;
    }

    public const float RowHeight = 56f;

    protected static T BuildToolRow<T>(Transform parent, string name, bool withLevelInfo, string? priceLabel, string layer, int order) where T : GameLevelToolPart
    {
        var part = BuildRow<T>(parent, name, RowHeight, null, withLevelInfo, priceLabel, layer, order, out var icon);
        var tf = part.Transform;
        part._iconRdr = icon;
        var iconAt = icon.Transform.LocalPosition;
        part._eff = LevelParts.AtlasPart(tf, "Glow", LevelArt.Glow, new Vector2(iconAt.X, iconAt.Y), layer, order + 2);
        LevelParts.AtlasPart(tf, "PatternBg", LevelArt.ValueBg, new Vector2(-15f, 0f), layer, order + 1, new Vector2(78f, 48f));
        part._patternRdr = LevelParts.AtlasPart(tf, "Pattern", null, new Vector2(-36f, 0f), layer, order + 2);
        part._dmgRdr = LevelParts.AtlasPart(tf, "DamageUnit", null, new Vector2(-12f, 0.5f), layer, order + 2);
        for (int i = 0; i < 3; i++)
            part._levelValueList.Add(GameLevelValue.Build(tf, string.Format(CultureInfo.InvariantCulture, "Damage{0}", i), new Vector2(-5f, 8f - 8f * i), FigureColor, true, layer, order + 2));
        return part;
    }
}
