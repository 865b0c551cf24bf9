using System.Globalization;

/// <summary>
/// The present notice of the main screen: seven counters (bus, light, container, drink, oil and
/// radar items, and gems) with what the player receives, granted when it closes. FIRST is the
/// welcome present of a player who never logged in, with the version 1.4.0 present while due;
/// UPDATE is the version-update present of the upgraded state. The version flags make each
/// version present a one-time grant, and a second close while closing grants nothing. One dialog
/// of the game scene, reached as <see cref="GameReference.PresentDialog"/>.
/// </summary>
public class GameInfoDialog : GameFrameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/InfoDialog";
    const string Layer = "Dialog";
    const int CounterCount = 7;
    const int GemPosition = 6;
    const float TitleLowY = 0f;
    const float TitleHighY = 2f;
    const float CloseDelay = 1f;
    const float ContractDelay = 0.3f;

    static readonly Color CounterColor = new(0.2078f, 0.1803f, 0.1686f, 1f);

    /// <summary>The items of counters 0 to 5, in counter order; counter 6 is the gems.</summary>
    public static readonly ItemId[] CounterItems = { ItemId.BUS, ItemId.LIGHT, ItemId.CONTAINER, ItemId.DRINK, ItemId.OIL, ItemId.RADAR };

    InfoDialogType _type = InfoDialogType.FIRST;
    public WorldButton _closeBtn = null!;
    public ObjectRenderer _titleFirstRdr = null!;
    public ObjectRenderer _titleStarterRdr = null!;
    public ObjectRenderer _updateRdr = null!;
    public List<WorldText> _txtList = new();
    readonly List<int> _numList = new(CounterCount);
    bool _isControl;

    /// <summary>The kind it was last opened for.</summary>
    public InfoDialogType Type => _type;

    /// <summary>What each counter shows, in counter order.</summary>
    public IReadOnlyList<int> NumList => _numList;

    public static GameInfoDialog? Create(Transform parent) => CreateFromTemplate<GameInfoDialog>(TemplatePath, parent);

    public override bool Init()
    {
        if (!base.Init()) return false;
        _closeBtn.OnClick += () => Hide(true);
        return true;
    }

    public void Show(InfoDialogType type, bool isAnim)
    {
        _type = type;
        base.Show(isAnim);
        var ui = GameReference.Instance?.UI;
        ui?.HideTab(true);
        ui?.MoneyGauge.RunExpand(false, true);
        _closeBtn.BtnControllable = true;

        _numList.Clear();
        foreach (var _ in _txtList) _numList.Add(0);
        var game = DataManager.Instance.Game;
        if (type == InfoDialogType.UPDATE)
        {
            _titleFirstRdr.Hide(false);
            _titleStarterRdr.Show(false);
            _titleStarterRdr.Transform.LocalPositionY(TitleHighY);
            _updateRdr.Show(false);
            if (!game.IsVer1_2_0) SetCounters(6, 6, 6, 6);
            if (!game.IsVer1_4_0_Update) SetVersion140(6, 12, 100);
        }
        else
        {
            bool first = game.IsFirstLogin();
            _titleFirstRdr.Show(false);
            _titleStarterRdr.Hide(false);
            _titleFirstRdr.Transform.LocalPositionY(first ? TitleLowY : TitleHighY);
            _updateRdr.SetVisible(!first, false);
            if (first) SetCounters(1, 1, 1, 1);
            if (!game.IsVer1_4_0_First) SetVersion140(1, 2, 50);
        }

        for (int i = 0; i < _txtList.Count && i < _numList.Count; i++)
        {
            int n = _numList[i];
            _txtList[i].Text = string.Format(CultureInfo.InvariantCulture, "×{0}", n);
            _txtList[i].Color = n <= 0 ? Constants.CLR_NUMBER_ZERO : i == GemPosition ? Constants.CLR_NUMBER_GEM : CounterColor;
        }
        _isControl = true;
        AdsManager.Instance?.Analytics?.SendView(AnalyticsView.museum_view);
    }

    // Bus, drink, oil and radar: counters 0, 3, 4 and 5.
    void SetCounters(int bus, int drink, int oil, int radar)
    {
        Set(0, bus);
        Set(3, drink);
        Set(4, oil);
        Set(5, radar);
    }

    // Light, container and gems: counters 1, 2 and 6.
    void SetVersion140(int light, int container, int gem)
    {
        Set(1, light);
        Set(2, container);
        Set(GemPosition, gem);
    }

    void Set(int position, int value)
    {
        if (position < _numList.Count) _numList[position] = value;
    }

    /// <summary>Grants what the notice showed, then lets the frame leave a second later.</summary>
    public override void Hide(bool isAnim, Action? onComplete)
    {
        _closeBtn.BtnControllable = false;
        if (_isControl)
        {
            var dm = DataManager.Instance;
            if (_type == InfoDialogType.UPDATE)
            {
                dm.Upgrade1_2_0();
                dm.Upgrade1_4_0Update();
            }
            else
            {
                if (dm.Game.IsFirstLogin())
                {
                    foreach (var id in new[] { ItemId.BUS, ItemId.DRINK, ItemId.OIL, ItemId.RADAR })
                        dm.Player.GetItem(id)?.Number?.Add(1, true);
                    dm.Game.UpdateLoginDate(dm.Network.UtcDateNow);
                }
                dm.Upgrade1_4_0First();
            }
            dm.Save(DataType.BASE);
            Tweening.DelayedCall(CloseDelay, () =>
            {
                var ui = GameReference.Instance?.UI;
                ui?.ShowTab(true);
                base.Hide(isAnim, onComplete);
                Tweening.DelayedCall(ContractDelay, () => ui?.MoneyGauge.RunContract(true), ignoreTimeScale: false);
            }, ignoreTimeScale: false).SetTarget(this);
        }
        else base.Hide(false, onComplete);
        _isControl = false;
    }

    /// <summary>The frame with its two titles and the update mark, seven counters with their icons, and the close button.</summary>
    public static GameObject BuildTemplate()
    {
        var root = new GameObject("InfoDialog");
        var dialog = root.AddComponent<GameInfoDialog>();
        Cover.Build(root.Transform, Layer);
        var frame = TemplateParts.Child(root.Transform, "Frame");
        TemplateParts.AddPlate(frame, ShellArt.DialogFrame, Layer, 1, new Vector2(280f, 330f));
        dialog._frame = frame.AddComponent<ObjectRenderer>();
        dialog._frameFadeinPosY = 0f;
        var f = frame.Transform;

        var titles = TemplateParts.Child(f, "Titles", new Vector3(0f, 150f, 0f));
        TemplateParts.AddPlate(titles, ShellArt.TitlePlate, Layer, 2, new Vector2(200f, 30f));
        dialog._titleFirstRdr = TermLabel.Build(titles.Transform, "TitleFirst", "T_INFO_FIRST_TITLE", 42, Palette.Cream, Layer, 3);
        dialog._titleStarterRdr = TermLabel.Build(titles.Transform, "TitleStarter", "T_INFO_UPDATE_TITLE", 42, Palette.Cream, Layer, 3);
        dialog._updateRdr = TemplateParts.Part(titles.Transform, "Update", ToolkitArt.Load(ToolkitArt.BadgeUpdate), Layer, 4, localPosition: new Vector3(96f, 14f, 0f));

        var atlas = Resources.Load<SpriteAtlas>(ShellArt.UIAtlasPath);
        var icons = CounterItems.Select(LevelArt.ItemIcon).Append(ShellArt.Gem).ToArray();
        for (int i = 0; i < CounterCount; i++)
        {
            // Two columns of three, the gems alone on the last row.
            float x = i == GemPosition ? -30f : i % 2 == 0 ? -80f : 40f;
            float y = 90f - 52f * (i / 2);
            var row = TemplateParts.Child(f, "Counter" + i, new Vector3(x, y, 0f));
            var icon = TemplateParts.Child(row.Transform, "Icon");
            TemplateParts.AddSprite(icon, atlas?.GetSprite(icons[i]), Layer, 2);
            icon.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
            var text = TemplateParts.Score<WorldText>(row.Transform, "Num", new Vector3(24f, 0f, 0f), new Vector2(0.5f, 0.5f),
                Color.White, nameof(SortingLayerName.Dialog), 3);
            text.Anchor = new Vector2(0f, 0.5f);
            text.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
            dialog._txtList.Add(text);
        }
        dialog._closeBtn = TemplateParts.Button<WorldButton>(f, "CloseBtn", ButtonColor.GREEN, new Vector2(120f, 34f), "T_INFO_RECEIVE", new Vector3(0f, -130f, 0f), Layer, 4);
        return root;
    }
}
