using System.Globalization;

/// <summary>
/// The tool row that sells a tool for gems. The offer changes at every even hour of the
/// server-corrected UTC clock, after a fixed table per day of the year shifted by the
/// installation's own offset; a countdown shows the time to the next change. A tool costs 80
/// gems, 50 while the player owns only the default pick (the sale mark shows then); an offer the
/// player already owns shows the sold mark. The offered record is made fresh at every refresh and
/// joins the owned tools only when it is bought.
/// </summary>
public class GameLevelToolShopPart : GameLevelToolPart
{
    public const int PriceGem = 80;
    public const int SalePriceGem = 50;
    const int OfferSeconds = 7200;

    WorldText? _timeTxt;
    ObjectBase? _saleGrp;
    int _buyToolId = -1;
    Tween? _timeTw;

    /// <summary>The tool on offer; -1 before the first offer.</summary>
    public int BuyToolId => _buyToolId;

    public WorldText? TimeText => _timeTxt;
    public ObjectBase? SaleGroup => _saleGrp;

    /// <summary>Reads the offer of the present hour and shows it as a fresh, not yet owned record; restarts the countdown.</summary>
    public void RefreshTool(bool isAnim)
    {
        _buyToolId = GetRandomToolId(DataManager.Instance.Network.UtcDateNow);
        if (_buyToolId <= 0) Hide(false);
        else
        {
            Show(false);
            var tool = ToolData.Create(_buyToolId, -1);
            ClearInit();
            Init(tool, tool, () => tool.Level.Value, () => (tool.Next ?? tool).Level.Value);
            OnGetValuePart = i => tool.ImgPatternDamageList[i];
            OnGetNextValuePart = i => (tool.Next ?? tool).ImgPatternDamageList[i];
            _saleGrp?.SetVisible(DataManager.Instance.Tool.IsSale, false);
            UpdateView(false);
        }
        UpdateTime();
    }

    /// <summary>The tool offered at <paramref name="now"/> (UTC): the day's table, entry by the two-hour slot plus the installation's offset.</summary>
    public int GetRandomToolId(DateTime now)
    {
        int idx = (int)MathF.Floor(now.Hour * 0.5f) + DataManager.Instance.Game.ToolIdxDef;
        return (int)ToolMaster.GetRandomToolId(now.DayOfYear, idx);
    }

    /// <summary>Restarts the one-second countdown to the next change of the offer.</summary>
    public void UpdateTime()
    {
        TweenEx.Clear(_timeTw, false);
        _timeTw = Tweening.Sequence()
            .AppendCallback(TickTime)
            .AppendInterval(1f)
            .SetLoops(-1)
            .SetTarget(this);
    }

    void TickTime()
    {
        var now = DataManager.Instance.Network.UtcDateNow;
        int rest = OfferSeconds - (now.Hour * 3600 + now.Minute * 60 + now.Second) % OfferSeconds;
        if (_timeTxt != null)
            _timeTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}:{2:00}", rest / 3600, rest % 3600 / 60, rest % 60);
        if (GetRandomToolId(now) != _buyToolId) RefreshTool(false);
        if (!GameObject.ActiveInHierarchy) TweenEx.Clear(_timeTw, false);
    }

    /// <summary>Buying the offer (level 0) costs gems: the sale price while only the default pick is owned.</summary>
    public override LevelData? GetNext()
    {
        var next = base.GetNext();
        if (next != null && next.Level.Value == 0)
            next.TargetAmount = AmountEntity.CreateGem(DataManager.Instance.Tool.IsSale ? SalePriceGem : PriceGem);
        return next;
    }

    public override void UpdateBtn()
    {
        if (_isRunLvup) return;
        base.UpdateBtn();
        if (DataManager.Instance.Tool.GetById(_buyToolId) != null) _moneyBtn?.UpdateSold();
    }

    /// <summary>Buys the offer: it joins the owned tools and goes from level -1 to 0 for its gem price.</summary>
    public override bool RunLevelup(bool isGemFromGold)
    {
        var tools = DataManager.Instance.Tool;
        // Puts the gem price on the next level before it is tested.
        GetNext();
        if (_toolDt == null || !_toolDt.IsLevelup(isGemFromGold) || tools.GetById(_buyToolId) != null) return false;
        tools.Add(OwnData<ToolData>.Create(_toolDt), true);
        return base.RunLevelup(isGemFromGold);
    }

    protected override void OnMoneyButton() => OnBuy();

    public void OnBuy()
    {
        OnLevelup(_moneyBtn!);
        Tweening.DelayedCall(0.1f, () => GameReference.Instance?.GetMuseumStatusDialog(false)?.UpdateTool(true)).SetTarget(this);
    }

    protected override void OnDestroy()
    {
        TweenEx.Clear(_timeTw, false);
        base.OnDestroy();
    }

    /// <summary>
    /// The shop row under <paramref name="parent"/>: a tool row without level figures (an offer
    /// has no level yet) or level-up label, with the countdown and the sale mark.
    /// </summary>
    public static GameLevelToolShopPart BuildShop(Transform parent, string name, string layer, int order)
    {
        var part = BuildToolRow<GameLevelToolShopPart>(parent, name, false, null, layer, order);
        var tf = part.Transform;
        float right = RowWidth / 2f;
        part._timeTxt = TemplateParts.Score<WorldText>(tf, "Time", new Vector3(right - 34f, RowHeight / 2f - 9f, 0f), new Vector2(0.5f, 0.5f),
            GameLevelInfo.CLR_LV_STD, layer, order + 2);
        var sale = TemplateParts.Child(tf, "Sale", new Vector3(right - 14f, -RowHeight / 2f + 8f, 0f));
        part._saleGrp = sale.AddComponent<ObjectBase>();
        LevelParts.AtlasPart(sale.Transform, "Mark", LevelArt.Sale, Vector2.Zero, layer, order + 7);
        part.GameObject.SetActive(true);
        return part;
    }
}
