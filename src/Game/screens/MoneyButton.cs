using System.Globalization;

/// <summary>
/// The button that buys something for gold or gems: the price beside a coin or a gem, on a dark
/// blue face for gold and a dark green one for gems, where the white price stands out. A price the player cannot pay is drawn in the error
/// colour and disables the button; it can also turn into the sold mark. It does not follow the
/// player's totals: its owner calls <see cref="UpdateValue"/> again when a price or a total changes.
/// </summary>
public class MoneyButton : WorldButton
{
    /// <summary>Room for the coin or gem between the face's left edge and the price.</summary>
    const float UnitGap = 7f;

    protected AmountType _type = AmountType.GOLD;
    protected ObjectRenderer? _unit;
    protected WorldText? _priceText;
    protected ObjectRenderer? _sold;

    /// <summary>The currency the button was made for; <see cref="UpdateValue"/> does not change it.</summary>
    public AmountType Type => _type;

    public WorldText? PriceText => _priceText;

    /// <summary>The label on the face; rows that change it reach it here.</summary>
    public ObjectRenderer? Label => _labelRdr;

    public override bool Init()
    {
        if (!base.Init()) return false;
        // The coin is placed by the drawn price, so the price draws first.
        _priceText?.Init();
        UpdateValue(Type, 999);
        return true;
    }

    /// <summary>Draws the button for a price in a currency; a price of 0 reads "---" and is always affordable.</summary>
    public void UpdateValue(AmountType type, int price)
    {
        var size = _up?.Renderer?.Size ?? ButtonSize;
        _unit?.Renderer.DestroySprite();
        _up?.Renderer.DestroySprite();
        _down?.Renderer.DestroySprite();
        _sold?.Hide(false);
        _labelRdr?.Show(false);

        if (_priceText != null)
        {
            _priceText.Text = price != 0 ? price.ToString("0", CultureInfo.InvariantCulture) : "---";
            _unit?.Transform.LocalPositionX(_priceText.LocalBounds.XMin - UnitGap);
        }

        bool isGem = type == AmountType.GEM;
        var res = GameResource.Instance;
        if (_unit?.Renderer is { } unit) unit.Sprite = res?.UIAtlas?.GetSprite(isGem ? ShellArt.Gem : ShellArt.Coin);
        var (upFace, downFace) = Faces(isGem);
        if (_up?.Renderer is { } up)
        {
            up.Sprite = upFace;
            up.Size = size;
        }
        if (_down?.Renderer is { } down)
        {
            down.Sprite = downFace;
            down.Size = size;
        }

        var dm = DataManager.Instance;
        bool canUse = (isGem ? dm.GemAmount : dm.GoldAmount).CanUse(price);
        if (_priceText != null) _priceText.Color = canUse ? Constants.CLR_NORMAL : Constants.CLR_ERROR_DARK;
        BtnEnable = canUse;
    }

    /// <summary>The offer is owned: no price, no currency, the sold mark.</summary>
    public void UpdateSold()
    {
        BtnEnable = false;
        _unit?.Renderer.DestroySprite();
        if (_priceText != null) _priceText.Text = "";
        _labelRdr?.Hide(false);
        _sold?.Show(false);
    }

    protected override void OnDestroy()
    {
        _unit?.Renderer.DestroySprite();
        _up?.Renderer.DestroySprite();
        _down?.Renderer.DestroySprite();
        base.OnDestroy();
    }

    /// <summary>
    /// A price button of <paramref name="size"/> under <paramref name="parent"/>: the faces of its
    /// currency, the coin or gem left of the price, the sold mark, and <paramref name="label"/>
    /// as a tag on the face's upper edge when given.
    /// </summary>
    public static T Build<T>(Transform? parent, string name, AmountType type, Vector2 size, Sprite? label, string layer, int order) where T : MoneyButton
    {
        var go = ControlParts.Node(parent, name);
        var btn = go.AddComponent<T>();
        btn._type = type;
        btn.BuildParts(type == AmountType.GEM ? ButtonColor.GREEN : ButtonColor.BLUE, size, label, layer, order);
        go.SetActive(true);
        return btn;
    }

    /// <summary>The faces of a price in gems or in gold.</summary>
    public static (Sprite Up, Sprite Down) Faces(bool isGem) => isGem
        ? (ShellArt.Load(ShellArt.PriceGreenUp), ShellArt.Load(ShellArt.PriceGreenDown))
        : (ShellArt.Load(ShellArt.PriceBlueUp), ShellArt.Load(ShellArt.PriceBlueDown));

    protected override void BuildParts(ButtonColor color, Vector2? size, Sprite? label, string layer, int order)
    {
        base.BuildParts(color, size, label, layer, order);
        var (upFace, downFace) = Faces(color == ButtonColor.GREEN);
        _up!.Renderer!.Sprite = upFace;
        _down!.Renderer!.Sprite = downFace;
        var face = size ?? ButtonSize;
        _labelRdr?.Transform.LocalPositionY(face.Y / 2f);
        var atlas = Resources.Load<SpriteAtlas>(ShellArt.UIAtlasPath);
        _unit = TemplateParts.Part(Transform, "Unit", null, layer, order + 1);
        _sold = TemplateParts.Part(Transform, "Sold", atlas?.GetSprite(LevelArt.Sold), layer, order + 2);
        var price = TemplateParts.Child(Transform, "Price", new Vector3(UnitGap / 2f, 0f, 0f)).AddComponent<WorldText>();
        price.Type = TextType.SCORE;
        price.FontAtlas = Resources.Load<SpriteAtlas>(FontArt.ScoreFontAtlas);
        price.SortingLayer = Enum.Parse<SortingLayerName>(layer);
        price.OrderInLayer = order + 1;
        _priceText = price;
    }
}
