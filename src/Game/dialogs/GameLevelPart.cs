/// <summary>
/// One row of a level-up list: the level of a level record beside its maximum, a value the level
/// raises with the change the next level brings, the next level's price on a price button, the
/// record's "new" or "updated" badge, and a gem balloon offering a gold price for gems.
///
/// The row does not own its record (the save state does). Its owner calls
/// <see cref="Init(LevelData, Func{int}, Func{int})"/> with the record and two value functions
/// (both must be set before the first refresh), may set <see cref="OnUpdate"/>, and calls
/// <see cref="UpdateView"/> whenever its page shows; the price button, the balloon and the gold
/// and gem totals drive the rest. A level-up pays, saves the base state, plays the level-up sound
/// and counts the value from the old figure to the new one; while it runs the row does not
/// refresh, and 0.1 s later it takes taps again while the figure may still be counting.
/// </summary>
public class GameLevelPart : ObjectBase
{
    public const float RowWidth = 300f;
    public static readonly Vector2 PriceSize = new(56f, 24f);

    const float BalloonDelay = 0.2f;
    const float RefreshDelay = 0.1f;
    const float BlinkPeriod = 2f;

    /// <summary>A number the owner gives the row (a cleaner row's cleaner id).</summary>
    public int Tag;

    protected GameLevelInfo? _lvInfo;
    protected GameLevelValue? _levelValue;
    protected MoneyButton? _moneyBtn;
    protected ObjectRenderer? _newRdr;
    protected ObjectRenderer? _upRdr;
    protected GemRelation? _gemRelation;
    bool _isToggleInfo;
    Tween? _newTw;
    protected LevelData? _lvDt;
    protected bool _isRunLvup;
    public Func<int>? OnGetValue;
    public Func<int>? OnGetNextValue;

    /// <summary>Told with the record after each successful level-up.</summary>
    public Action<LevelData>? OnUpdate;

    bool _isInitAct;
    LongAmountData? _goldAmount;
    LongAmountData? _gemAmount;

    /// <summary>The value figure; absent on rows without one. Set by the row's template.</summary>
    public GameLevelValue? LevelValue
    {
        get => _levelValue;
        set => _levelValue = value;
    }

    public LevelData? LevelDt => _lvDt;
    public GameLevelInfo? LevelInfo => _lvInfo;
    public MoneyButton? MoneyButton => _moneyBtn;
    public GemRelation? GemRelation => _gemRelation;
    public bool IsRunLevelup => _isRunLvup;

    /// <summary>Refuses until a record is set, so the creation step's Init does nothing for a row not yet wired.</summary>
    public override bool Init()
    {
        if (_lvDt == null || !base.Init()) return false;
        if (!_isInitAct)
        {
            _isInitAct = true;
            var dm = DataManager.Instance;
            _goldAmount = dm.GoldAmount;
            _gemAmount = dm.GemAmount;
            _goldAmount.OnUpdate -= OnUpdateGold;
            _goldAmount.OnUpdate += OnUpdateGold;
            _gemAmount.OnUpdate -= OnUpdateGold;
            _gemAmount.OnUpdate += OnUpdateGold;
            if (_moneyBtn != null) _moneyBtn.OnClick += OnMoneyButton;
            _gemRelation?.Init();
        }
        return true;
    }

    /// <summary>Keeps the record and its value functions even when the initialisation refuses.</summary>
    public bool Init(LevelData lvDt, Func<int> onGetValue, Func<int> onGetNextValue)
    {
        _lvDt = lvDt;
        OnGetValue = onGetValue;
        OnGetNextValue = onGetNextValue;
        if (!Init()) return false;
        _isRunLvup = false;
        return true;
    }

    /// <summary>Redraws the level, the value, the price and the badge; skipped while a level-up runs.</summary>
    public virtual void UpdateView(bool isAnim)
    {
        if (_isRunLvup || _lvDt == null) return;
        _lvInfo?.UpdateView(_lvDt.Level.Value, _lvDt.Level.Max);
        _levelValue?.UpdateView(OnGetValue!(), OnGetNextValue!());
        UpdateBtn();
        if (_moneyBtn != null) _moneyBtn.BtnControllable = true;
        UpdateInfo();
    }

    /// <summary>The record of the next level, or null at the maximum.</summary>
    public virtual LevelData? GetNext() => _lvDt?.Next;

    /// <summary>The price of the next level and, for a gold price the gold cannot pay, the gem balloon.</summary>
    public virtual void UpdateBtn()
    {
        if (_isRunLvup || _lvDt == null) return;
        try
        {
            var next = GetNext();
            if (next == null)
            {
                if (_moneyBtn != null)
                {
                    _moneyBtn.UpdateValue(_lvDt.TargetAmount.Type, 0);
                    _moneyBtn.BtnEnable = false;
                }
                _gemRelation?.Hide(false);
                return;
            }
            var price = next.TargetAmount;
            _moneyBtn?.UpdateValue(price.Type, price.Amount);
            if (_gemRelation == null || price.Type != AmountType.GOLD) return;
            var dm = DataManager.Instance;
            if (dm.GoldAmount.CanUse(price.Amount)) _gemRelation.Hide(false);
            else
            {
                int gem = dm.Game.GetGemFromGold(price.Amount);
                if (_gemRelation.Visible) _gemRelation.Show(gem, false, PayWithGems);
                else _gemRelation.Show(gem, BalloonDelay, PayWithGems);
            }
            _gemRelation.Sorting?.UpdateLayer(SortingLayerName.Dialog, MaskInteraction.None);
        }
        catch (Exception e)
        {
            Debug.LogError(e.ToString());
        }
    }

    bool PayWithGems(int gem) => RunLevelup(true);

    // The price button's click; the shop row buys instead.
    protected virtual void OnMoneyButton() => OnLevelup(_moneyBtn!);

    public virtual void OnLevelup(WorldButton btn)
    {
        if (RunLevelup(false)) return;
        btn.SoundStatus = ButtonSoundStatus.BEEP;
        if (_moneyBtn != null) _moneyBtn.BtnControllable = true;
    }

    /// <summary>
    /// Pays the next level (a gold price in gems with <paramref name="isGemFromGold"/>), raises
    /// the level, saves and starts the after-level-up animation; false, with nothing paid, when
    /// there is no next level or it cannot be paid.
    /// </summary>
    public virtual bool RunLevelup(bool isGemFromGold)
    {
        if (_lvDt == null) return false;
        _isRunLvup = true;
        if (_moneyBtn != null) _moneyBtn.BtnControllable = false;
        int prevVal = OnGetValue!();
        if (!_lvDt.Levelup(isGemFromGold))
        {
            // The balloon's payment has no button of its own to give back.
            _isRunLvup = false;
            if (_moneyBtn != null) _moneyBtn.BtnControllable = true;
            return false;
        }
        DataManager.Instance.Save(DataType.BASE);
        OnUpdate?.Invoke(_lvDt);
        SoundManager.Instance.PlaySound(SoundType.Levelup, false);
        OnRunLevelupComplete(prevVal, OnGetValue!());
        return true;
    }

    /// <summary>
    /// The value counts from the old figure to the new one; 0.1 s after the level-up the row
    /// refreshes and shows the old figure with its difference until the counting starts.
    /// </summary>
    public virtual void OnRunLevelupComplete(int prevVal, int nowVal)
    {
        _levelValue?.RunAnimNext(prevVal, nowVal, () =>
        {
            _isRunLvup = false;
            UpdateView(false);
            _levelValue.RunFadeinNext();
        });
        Tweening.DelayedCall(RefreshDelay, () =>
        {
            _isRunLvup = false;
            UpdateView(false);
            _levelValue?.UpdateView(prevVal, nowVal);
        }).SetTarget(this);
    }

    /// <summary>Blinks the record's badge (shown 2 s after the refresh, then every other 2 s) and consumes it.</summary>
    public virtual void UpdateInfo()
    {
        if (_lvDt == null) return;
        TweenEx.Clear(_newTw, false);
        _newTw = null;
        ToggleInfo(_newRdr, false);
        ToggleInfo(_upRdr, false);
        var badge = _lvDt.Info.Type switch
        {
            InformationType.UPDATE => _upRdr,
            InformationType.NEW => _newRdr,
            _ => null,
        };
        if (badge != null)
        {
            _isToggleInfo = false;
            _newTw = Tweening.DelayedCall(BlinkPeriod, () => ToggleInfo(badge, !_isToggleInfo)).SetLoops(-1).SetTarget(this);
        }
        _lvDt.Info.Type = InformationType.NONE;
    }

    /// <summary>Shows or hides a badge at once and remembers the blink's phase.</summary>
    public void ToggleInfo(ObjectRenderer? rdr, bool isToggle)
    {
        if (rdr == null) return;
        _isToggleInfo = isToggle;
        rdr.SetVisible(isToggle, false);
    }

    public void OnUpdateGold(Data goldDt)
    {
        try
        {
            UpdateBtn();
        }
        catch (Exception e)
        {
            Debug.LogError(e.ToString());
        }
    }

    protected override void OnDestroy()
    {
        if (_goldAmount != null) _goldAmount.OnUpdate -= OnUpdateGold;
        if (_gemAmount != null) _gemAmount.OnUpdate -= OnUpdateGold;
    }

    /// <summary>
    /// A plain level row under <paramref name="parent"/>: the row parts, and a value figure on a
    /// dark inset, with <paramref name="valueUnit"/> beside it when given, when <paramref name="withValue"/>.
    /// </summary>
    public static GameLevelPart Build(Transform parent, string name, string? icon, bool withValue, string? valueUnit, string layer, int order)
    {
        var part = BuildRow<GameLevelPart>(parent, name, 40f, icon, true, LevelArt.LabelLevelup, layer, order, out _);
        if (withValue) part._levelValue = BuildValue(part.Transform, new Vector2(-4f, 0f), 76f, valueUnit, layer, order, out _);
        part.GameObject.SetActive(true);
        return part;
    }

    /// <summary>
    /// The parts every row shares, on an inactive node the caller switches on when it has added
    /// its own: the plate, the icon in its frame (<paramref name="iconRdr"/>), the level figures
    /// with the lock over the icon when <paramref name="withLevelInfo"/>, the badges on the icon's corner, the price button at the right
    /// end with <paramref name="priceLabel"/> on it, and the gem balloon opening to its left.
    /// </summary>
    protected static T BuildRow<T>(Transform parent, string name, float height, string? icon, bool withLevelInfo, string? priceLabel, string layer, int order, out ObjectRenderer iconRdr) where T : GameLevelPart
    {
        var go = ControlParts.Node(parent, name);
        var part = go.AddComponent<T>();
        var tf = go.Transform;
        float left = -RowWidth / 2f;
        LevelParts.AtlasPart(tf, "Bg", LevelArt.RowBg, Vector2.Zero, layer, order, new Vector2(RowWidth, height));
        var iconAt = new Vector2(left + 20f, 0f);
        LevelParts.AtlasPart(tf, "IconFrame", LevelArt.IconFrame, iconAt, layer, order + 1);
        iconRdr = LevelParts.AtlasPart(tf, "Icon", icon, iconAt, layer, order + 3);
        var infoAt = new Vector2(left + 42f, -7f);
        if (withLevelInfo) part._lvInfo = GameLevelInfo.Build(tf, "LevelInfo", infoAt, iconAt - infoAt, layer, order + 2);
        var corner = iconAt + new Vector2(8f, 13f);
        part._newRdr = TemplateParts.Part(tf, "New", ToolkitArt.Load(ToolkitArt.BadgeNew), layer, order + 6, localPosition: new Vector3(corner, 0f));
        part._upRdr = TemplateParts.Part(tf, "Update", ToolkitArt.Load(ToolkitArt.BadgeUpdate), layer, order + 6, localPosition: new Vector3(corner, 0f));
        part._newRdr.GameObject.SetActive(false);
        part._upRdr.GameObject.SetActive(false);
        var priceAt = new Vector2(RowWidth / 2f - 34f, -2f);
        part._moneyBtn = MoneyButton.Build<MoneyButton>(tf, "PriceButton", AmountType.GOLD, PriceSize, priceLabel != null ? LevelParts.Sprite(priceLabel) : null, layer, order + 4);
        part._moneyBtn.Transform.LocalPosition = new Vector3(priceAt, 0f);
        part._gemRelation = GemRelation.Build(tf, "GemRelation", GemRelationDirection.LEFT, layer, order + 8);
        part._gemRelation.Transform.LocalPosition = new Vector3(priceAt.X - PriceSize.X / 2f - LevelArt.GemBalloonSize.X / 2f + 1f, priceAt.Y, 0f);
        return part;
    }

    /// <summary>
    /// A value figure on a dark inset of <paramref name="width"/> centred at <paramref name="at"/>,
    /// its unit in front; the inset belongs to the figure, so it hides with it.
    /// </summary>
    protected static GameLevelValue BuildValue(Transform row, Vector2 at, float width, string? unit, string layer, int order, out ObjectRenderer? unitRdr)
    {
        float start = at.X - width / 2f + 6f;
        unitRdr = null;
        if (unit != null)
        {
            unitRdr = LevelParts.AtlasPart(row, "ValueUnit", unit, new Vector2(start + 4f, at.Y), layer, order + 2);
            start += 11f;
        }
        var value = GameLevelValue.Build(row, "LevelValue", new Vector2(start, at.Y), FigureColor, true, layer, order + 2);
        LevelParts.AtlasPart(value.Transform, "ValueBg", LevelArt.ValueBg, new Vector2(at.X - start, 0f), layer, order + 1, new Vector2(width, 18f));
        return value;
    }

    /// <summary>The colour of the figures on the dark insets.</summary>
    public static readonly Color FigureColor = new(1f, 0.957f, 0.863f);
}
