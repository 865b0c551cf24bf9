using System.Globalization;

/// <summary>
/// One prize segment of the roulette: a coloured plate with the prize's icon and amount, a
/// highlight the running spin lights, and the prize's flight into the money gauge once it wins.
/// </summary>
public class GameRoulettePart : ObjectBase
{
    public static readonly Color CLR_COIN = new(0.97f, 0.9253f, 0.3007f, 1f);
    public static readonly Color CLR_GEM = new(0.2008f, 0.5546f, 0.755f, 1f);
    public static readonly Color CLR_BUS = new(0.95f, 0.6086f, 0.2185f, 1f);
    public static readonly Color CLR_LIGHT = new(0.6569f, 0.6219f, 0.565f, 1f);
    public static readonly Color CLR_DRINK = new(0.3559f, 0.73f, 0.3066f, 1f);
    public static readonly Color CLR_OIL = new(0.888f, 0.3909f, 0.2548f, 1f);
    public static readonly Color CLR_RADAR = new(0.2528f, 0.7553f, 0.881f, 1f);
    public static readonly Color CLR_MAGNET = new(0.4742f, 0.4028f, 0.76f, 1f);
    static readonly Color RareText = new(0.943f, 0.587f, 0.183f, 1f);

    const float HighlightAlpha = 0.5f;
    const float BlinkSeconds = 0.1f;
    const float RiseUnits = 12f;
    const float RiseSeconds = 0.5f;

    public ObjectRenderer _highlightRdr = null!;
    public SpriteRenderer _iconRdr = null!;
    public SpriteRenderer _bgRdr = null!;
    public WorldText _amountTxt = null!;

    public RoulettePartType Type { get; private set; }
    public int Amount { get; private set; } = 1;
    public bool IsRare { get; set; }
    public float OffsetEndAngle { get; private set; }

    // What SetType was given, so that a rare mark re-types from the plain values.
    int _baseAmount;
    Tween? _decideTw;

    public override bool Init()
    {
        if (!base.Init()) return false;
        IsRare = false;
        _highlightRdr.Hide(false);
        return true;
    }

    public void SetType(RoulettePartType type, int amount, float offsetEndAngle, bool isRare)
    {
        Type = type;
        IsRare = isRare;
        OffsetEndAngle = offsetEndAngle;
        _baseAmount = amount;
        Amount = type switch
        {
            RoulettePartType.GEM => isRare ? amount + 10 : amount,
            RoulettePartType.COIN => isRare ? amount * 2 : amount,
            _ => isRare ? amount + 1 : amount,
        };

        _iconRdr.GameObject.SetActive(true);
        _iconRdr.DestroySprite();
        string icon = type switch
        {
            RoulettePartType.GEM => ShellArt.Gem,
            RoulettePartType.COIN => RewardArt.DollarBag,
            _ => string.Format(CultureInfo.InvariantCulture, "game_roulette_item_{0}", (int)type),
        };
        _iconRdr.Sprite = GameResource.Instance?.UIAtlas?.GetSprite(icon);
        _amountTxt.Text = Amount.ToString(CultureInfo.InvariantCulture);
        _bgRdr.Color = BackgroundOf(type);
        _amountTxt.Color = isRare ? RareText : Color.White;
    }

    public static Color BackgroundOf(RoulettePartType type) => type switch
    {
        RoulettePartType.COIN => CLR_COIN,
        RoulettePartType.GEM => CLR_GEM,
        RoulettePartType.BUS => CLR_BUS,
        RoulettePartType.LIGHT => CLR_LIGHT,
        RoulettePartType.DRINK => CLR_DRINK,
        RoulettePartType.OIL => CLR_OIL,
        RoulettePartType.RADAR => CLR_RADAR,
        RoulettePartType.CONTAINER => CLR_MAGNET,
        _ => Color.White,
    };

    public void ShowHighlight()
    {
        _highlightRdr.Show(false);
        _highlightRdr.Renderer?.Alpha(HighlightAlpha);
        SoundManager.Instance.PlaySound(SoundType.RoulettePart, false);
    }

    public void HideHighlight() => _highlightRdr.Hide(false);

    public void RunRare() => SetType(Type, _baseAmount, OffsetEndAngle, true);

    /// <summary>
    /// The prize is the player's from here on: it goes into the totals and the save at once,
    /// whatever is tapped next. Then the winner blinks and the prize flies to the money gauge,
    /// which counts it up as it lands.
    /// </summary>
    public void RunDecide()
    {
        if (TotalOf(Type) is { } total)
        {
            total.Add(Amount, false);
            DataManager.Instance.Save(DataType.BASE);
        }
        HideHighlight();
        SoundManager.Instance.PlaySound(SoundType.RouletteStop, false);
        _decideTw = Tweening.Sequence()
            .AppendInterval(BlinkSeconds).AppendCallback(ShowHighlight)
            .AppendInterval(BlinkSeconds).AppendCallback(HideHighlight)
            .AppendInterval(BlinkSeconds).AppendCallback(ShowHighlight)
            .AppendInterval(BlinkSeconds).AppendCallback(HideHighlight)
            .AppendInterval(BlinkSeconds).AppendCallback(ShowHighlight)
            .OnComplete(HandOut).SetTarget(this);
    }

    /// <summary>The dialog is going: a prize still blinking flies off now, so the gauge hears of it.</summary>
    public void FinishDecide()
    {
        if (_decideTw == null) return;
        TweenEx.Clear(_decideTw, false);
        HandOut();
    }

    static LongAmountData? TotalOf(RoulettePartType type)
    {
        var dm = DataManager.Instance;
        return type switch
        {
            RoulettePartType.COIN => dm.GoldAmount,
            RoulettePartType.GEM => dm.GemAmount,
            RoulettePartType.BUS or RoulettePartType.LIGHT or RoulettePartType.DRINK
                or RoulettePartType.OIL or RoulettePartType.RADAR or RoulettePartType.CONTAINER => dm.Player.GetItem((ItemId)(int)type)?.Number,
            _ => null,
        };
    }

    // Only the picture of the prize: its amount was credited when it was decided.
    void HandOut()
    {
        _decideTw = null;
        GameMoney? flight = Type switch
        {
            RoulettePartType.COIN => CatchMoney(Amount, MoneyType.MONEY_BAG),
            RoulettePartType.GEM => CatchMoney(Amount, MoneyType.GEM),
            _ when TotalOf(Type) != null => CatchItem(Amount, (ItemId)(int)Type),
            _ => null,
        };
        if (flight != null) flight.IsCredited = true;
    }

    public GameMoney CatchMoney(int amount, MoneyType type)
    {
        var money = GameMoney.Create(amount, type, FlightParent());
        money.AnimRoll(0f);
        Fly(money, money.Sorting);
        return money;
    }

    public GameItem? CatchItem(int amount, ItemId itemId)
    {
        var item = GameItem.Create(amount, itemId, FlightParent());
        if (item != null) Fly(item, item.Sorting);
        return item;
    }

    Transform FlightParent() => GameReference.Instance?.UI?.Transform ?? Transform;

    // Up a little from the plate, then into the gauge.
    void Fly(GameMoney money, SortingLayerControl? sorting)
    {
        money.Transform.Position = Transform.Position;
        sorting?.UpdateLayer(SortingLayerName.AdDialog, MaskInteraction.None);
        money.Transform.TweenLocalMoveY(RiseUnits, RiseSeconds).SetRelative().SetTarget(money).OnComplete(() =>
        {
            money.RunCatch(CatchTarget(), null);
            sorting?.UpdateLayer(SortingLayerName.AdDialog, MaskInteraction.None);
        });
    }

    // Without a main screen (a scene of the dialog alone) the prize flies off the top.
    static Vector2 CatchTarget()
    {
        if (GameReference.Instance?.UI?.MoneyGauge is { } gauge)
        {
            var p = gauge.CatchPosition;
            return new Vector2(p.X, p.Y);
        }
        return new Vector2(-130f, 330f);
    }

    protected override void OnDestroy() => _iconRdr.DestroySprite();

    /// <summary>A segment node: the coloured plate, the icon over the amount, and the highlight ring over all.</summary>
    public static GameRoulettePart Build(Transform parent, string name, Vector3 localPosition, string layer, int order)
    {
        var go = TemplateParts.Child(parent, name, localPosition);
        var part = go.AddComponent<GameRoulettePart>();
        part._bgRdr = TemplateParts.AddSprite(TemplateParts.Child(go.Transform, "Bg"), RewardArt.Load(RewardArt.RouletteSegment), layer, order);
        part._iconRdr = TemplateParts.AddSprite(TemplateParts.Child(go.Transform, "Icon", new Vector3(0f, 4f, 0f)), null, layer, order + 1);
        part._amountTxt = TemplateParts.Score<WorldText>(go.Transform, "Amount", new Vector3(0f, -9f, 0f), new Vector2(0.5f, 0.5f), Color.White, layer, order + 2);
        part._highlightRdr = TemplateParts.Part(go.Transform, "Highlight", RewardArt.Load(RewardArt.RouletteHighlight), layer, order + 3);
        return part;
    }
}
