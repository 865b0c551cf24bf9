/// <summary>
/// The museum's level-up screen. Its base tab lists the museum level, the explorer level, the
/// default tool and every other owned tool, each a level row wired here to its save record,
/// with the tool shop below once items are unlocked; its second tab, shown once the first
/// cleaning robot can be bought, lists the robots of the nine rooms. While it is open it owns
/// the main screen's money gauge (opened on the gem balance) and keeps the tab bar away.
///
/// The frame is laid out in the dialog's own units, which the frame node scales up to the view;
/// the rows (built at the rows' common width) are scaled down into the lists' 190 units.
/// </summary>
public class GameMuseumStatusDialog : GameFrameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/MuseumStatusDialog";

    public const float ToolShopX = -2.5f;
    public const float CloseYWithShop = -285f;
    public const float CloseYWithoutShop = -240f;
    public const float FrameMargin = 32f;
    public const float ContentWidth = 190f;
    public const float BaseContentHeight = 174f;
    public const float ToolSlotHeight = 38f;
    public const float CleanerLockedOffset = 19f;
    const float CleanerContentMargin = 17f + 10f;
    const int ToolSlotCount = 5;

    // Set in the template.
    public WorldButton? _closeBtn;
    public GameTabButton? _baseBtn;
    public GameTabButton? _cleanerBtn;
    public GameTabContent? _baseTabContents;
    public GameTabContent? _cleanerTabContents;
    public Transform? _cleanerMoveContents;
    public WorldScroller? _baseScroller;
    public WorldScroller? _cleanerScroller;
    public GameLevelPart? _muLvPart;
    public GameLevelPart? _plLvPart;
    public GameLevelToolPart? _tlLvPart;
    public List<GameLevelToolPart> _toolList = new();
    public GameLevelToolShopPart? _toolShopPart;
    public List<GameLevelCleanerPart> _cleanerLvPartList = new();
    public SpriteRenderer? _frameRdr;

    bool _isControl;

    /// <summary>The dialog is open and holds the main screen's tab bar and money gauge.</summary>
    public bool IsControl => _isControl;

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameMuseumStatusDialog? Create(Transform parent) => CreateFromTemplate<GameMuseumStatusDialog>(TemplatePath, parent);

    public override bool Init()
    {
        if (!base.Init()) return false;
        if (_baseTabContents != null) _baseTabContents.OnShow += OnBaseTabContentsShow;
        if (_cleanerTabContents != null) _cleanerTabContents.OnShow += OnCleanerTabContentsShow;
        if (_closeBtn != null) _closeBtn.OnClick += OnClose;

        var dm = DataManager.Instance;
        var museum = dm.Museum.Current;
        if (museum != null)
            _muLvPart?.Init(museum, () => museum.VisitorNum.Percent, () => ((museum.Next as MuseumData) ?? museum).VisitorNum.Percent);
        var player = dm.Player;
        if (_plLvPart != null)
        {
            _plLvPart.Init(player, () => player.Stamina.Value, () => ((player.Next as PlayerData) ?? player).Stamina.Value);
            _plLvPart.OnUpdate = OnPlayerLevelUpdate;
        }
        if (dm.Tool.Default?.Target is { } tool && _tlLvPart != null) InitTool(_tlLvPart, tool);
        _toolShopPart?.Transform.LocalPositionX(ToolShopX);
        if (museum != null)
            foreach (var part in _cleanerLvPartList)
                if (museum.GetCleaner((CleanerId)part.Tag) is { } cleaner)
                    part.Init(cleaner, () => cleaner.Level.Value, () => ((cleaner.Next as CleanerData) ?? cleaner).Level.Value);
        return true;
    }

    // From level 20 the explorer may dig at the third power rate: its button is marked as news.
    static void OnPlayerLevelUpdate(LevelData lvDt)
    {
        if (lvDt is PlayerData { } player && player.Level.Value == 20)
            DataManager.Instance.Player.DigRateInfoType.Value = InformationType.UPDATE;
    }

    static void InitTool(GameLevelToolPart part, ToolData tool)
    {
        part.Init(tool, tool, () => tool.Level.Value, () => (tool.Next ?? tool).Level.Value);
        part.OnGetValuePart = i => tool.ImgPatternDamageList[i];
        part.OnGetNextValuePart = i => (tool.Next ?? tool).ImgPatternDamageList[i];
    }

    public override void Show(bool isAnim)
    {
        base.Show(isAnim);
        _isControl = true;
        _tlLvPart?.UpdateView(false);
        UpdateTool(false);

        bool isCleaner = _cleanerLvPartList.Count > 0 && _cleanerLvPartList[0].IsRelease;
        _baseBtn?.SetVisible(isCleaner, false);
        _cleanerBtn?.SetVisible(isCleaner, false);
        if (_cleanerBtn?.State == TabButtonState.FRONT) OnCleanerTabContentsShow(false);
        else OnBaseTabContentsShow(false);

        var ui = GameReference.Instance?.UI;
        if (DataManager.Instance.Museum.Current?.IsItemRelease == true)
        {
            ui?.MoneyGauge.RunExpandGem(false, true);
            _toolShopPart?.Show(false);
            UpdateCloseBtn(CloseYWithShop);
        }
        else
        {
            _toolShopPart?.Hide(false);
            UpdateCloseBtn(CloseYWithoutShop);
        }
        AdsManager.Instance?.Analytics?.SendView(AnalyticsView.levelup_view);
    }

    public override void Hide(bool isAnim, Action? onComplete)
    {
        if (_isControl && GameReference.Instance?.UI is { } ui)
        {
            ui.ShowTab(true);
            ui.MoneyGauge.RunContract(isAnim);
        }
        _isControl = false;
        base.Hide(isAnim, onComplete);
    }

    /// <summary>The close button: the dialog is forgotten once it has closed.</summary>
    public void OnClose() => Hide(true, () => GameReference.Instance?.RemoveMuseumStatusDialog());

    /// <summary>Fills the tool slots with the owned tools besides the default one, by tool id, and puts the shop's offer of the hour up; the tool shop calls it after a purchase.</summary>
    public void UpdateTool(bool isAnim)
    {
        var dm = DataManager.Instance;
        var tools = dm.Tool.List.Where(own => own != dm.Tool.Default && own.Target != null)
            .Select(own => own.Target!).OrderBy(t => t.Id).ToList();
        int cnt = 0;
        for (int i = 0; i < _toolList.Count; i++)
        {
            var slot = _toolList[i];
            if (i < tools.Count)
            {
                slot.Show(false);
                slot.ClearInit();
                InitTool(slot, tools[i]);
                slot.UpdateView(false);
                cnt++;
            }
            else slot.Hide(false);
        }
        _baseScroller?.UpdateContentBounds(new Vector2(ContentWidth, BaseContentHeight + ToolSlotHeight * cnt));
        _baseScroller?.UpdateView();
        // The shop row shows the offer of the hour, sold once it is owned.
        _toolShopPart?.RefreshTool(false);
    }

    public void OnBaseTabContentsShow(bool isAnim)
    {
        UpdateInfo();
        _muLvPart?.UpdateView(false);
        _plLvPart?.UpdateView(false);
        _tlLvPart?.UpdateView(false);
        foreach (var slot in _toolList)
            if (slot.Visible) slot.UpdateView(false);
    }

    public void OnCleanerTabContentsShow(bool isAnim)
    {
        UpdateInfo();
        foreach (var part in _cleanerLvPartList) part.UpdateView(false);
        if (_cleanerMoveContents != null)
            _cleanerMoveContents.LocalPositionY(_cleanerLvPartList.Count > 3 && _cleanerLvPartList[3].IsRelease ? 0f : CleanerLockedOffset);
        var last = _cleanerLvPartList.LastOrDefault(p => p.IsRelease);
        if (last != null && _cleanerScroller != null)
        {
            float y = last.Transform.LocalPosition.Y + (last.Transform.Parent?.LocalPosition.Y ?? 0f);
            _cleanerScroller.UpdateContentBounds(new Vector2(ContentWidth, MathF.Abs(y) + CleanerContentMargin));
        }
        _cleanerScroller?.Refresh();
        _cleanerScroller?.UpdateView();
    }

    /// <summary>Puts the close button at <paramref name="closeBtnPosY"/> and fits the frame's height to it.</summary>
    public void UpdateCloseBtn(float closeBtnPosY)
    {
        _closeBtn?.Transform.LocalPositionY(closeBtnPosY);
        if (_frameRdr == null) return;
        float h = MathF.Abs(closeBtnPosY) + FrameMargin;
        _frameRdr.Size = new Vector2(_frameRdr.Size.X, h);
        // The frame hangs from its top edge.
        _frameRdr.Transform.LocalPositionY(FrameTop - h / 2f);
    }

    /// <summary>The tabs' badges: the museum's news on the base tab, the robots' on the other.</summary>
    public void UpdateInfo()
    {
        var museum = DataManager.Instance.Museum.Current;
        if (museum == null) return;
        _baseBtn?.UpdateInfo(museum.GetCommonInfoType());
        _cleanerBtn?.UpdateInfo(museum.GetCleanerInfoType());
    }

    protected override void OnDestroy()
    {
        if (_baseTabContents != null) _baseTabContents.OnShow -= OnBaseTabContentsShow;
        if (_cleanerTabContents != null) _cleanerTabContents.OnShow -= OnCleanerTabContentsShow;
        base.OnDestroy();
    }

    // ---- Template ----

    /// <summary>The frame's top edge, over which the title plate sits.</summary>
    public const float FrameTop = 16f;
    const float FrameWidth = 214f;
    const float FrameScale = 1.5f;
    const float FrameY = 200f;
    const float TabY = -6f;
    const float ListTop = -22f;
    static readonly Vector2 TabSize = new(64f, 20f);
    // The frame is drawn at 1.5 times, so its texts are drawn at two thirds of the size they show at.
    public const int LabelSize = 22;
    // Rows are built 300 wide; the lists are 190 wide.
    const float RowScale = ContentWidth / GameLevelPart.RowWidth;
    const float DefaultToolY = -140f;
    const float CleanerTop = -21f;
    const float CleanerStep = 30f;

    public static GameObject BuildTemplate()
    {
        var root = new GameObject("MuseumStatusDialog");
        var dialog = root.AddComponent<GameMuseumStatusDialog>();
        string layer = DialogParts.LayerFor("MuseumStatusDialog");
        Cover.Build(root.Transform, layer);
        var frame = TemplateParts.Child(root.Transform, "Frame");
        frame.Transform.LocalScale = new Vector3(FrameScale, FrameScale, 1f);
        dialog._frame = frame.AddComponent<ObjectRenderer>();
        dialog._frameFadeinPosY = FrameY;
        var f = frame.Transform;
        var bg = TemplateParts.Child(f, "FrameBg");
        dialog._frameRdr = TemplateParts.AddPlate(bg, ShellArt.DialogFrame, layer, 1, new Vector2(FrameWidth, MathF.Abs(CloseYWithoutShop) + FrameMargin));
        TemplateParts.Title(f, "T_MUSEUM_STATUS_TITLE", layer, 2, FrameTop);

        var baseTab = TemplateParts.Child(f, "BaseTabContents", new Vector3(0f, ListTop, 0f)).AddComponent<GameTabContent>();
        baseTab.DefLocalPos = new Vector2(0f, ListTop);
        var cleanerTab = TemplateParts.Child(f, "CleanerTabContents", new Vector3(0f, ListTop, 0f)).AddComponent<GameTabContent>();
        cleanerTab.DefLocalPos = new Vector2(0f, ListTop);
        dialog._baseTabContents = baseTab;
        dialog._cleanerTabContents = cleanerTab;

        var tab = GameTab.Build(f, "Tab", new[]
        {
            ("T_MUSEUM_STATUS_TAB_BASE", (ObjectBase?)baseTab),
            ("T_MUSEUM_STATUS_TAB_CLEANER", cleanerTab),
        }, LabelSize, TabSize, layer, 3);
        tab.Transform.LocalPosition = new Vector3(0f, TabY, 0f);
        dialog._baseBtn = tab.Buttons[0];
        dialog._cleanerBtn = tab.Buttons[1];
        foreach (var btn in tab.Buttons) btn.AddInfoBadges(TabSize, layer, 6);

        float window = BaseContentHeight;
        dialog._baseScroller = WorldScroller.Build(baseTab.Transform, "BaseScroller", new Vector2(ContentWidth + 10f, window), layer, 2);
        var content = dialog._baseScroller.Content;
        Section(content, "MuseumLabel", "T_MUSEUM_STATUS_MUSEUM", -10f, layer);
        dialog._muLvPart = Row(GameLevelPart.Build(content, "Museum", LevelArt.IconMuseum, true, LevelArt.UnitVisitor, layer, 3), -34f);
        dialog._muLvPart.LevelValue!.FormatValueString = "{0}%";
        Section(content, "PlayerLabel", "T_MUSEUM_STATUS_PLAYER", -58f, layer);
        dialog._plLvPart = Row(GameLevelPart.Build(content, "Player", LevelArt.IconPlayer, true, LevelArt.UnitStamina, layer, 3), -82f);
        Section(content, "ToolLabel", "T_MUSEUM_STATUS_TOOL", -108f, layer);
        dialog._tlLvPart = Row(GameLevelToolPart.Build(content, "DefaultTool", layer, 3), DefaultToolY);
        for (int i = 0; i < ToolSlotCount; i++)
            dialog._toolList.Add(Row(GameLevelToolPart.Build(content, "Tool" + (i + 1), layer, 3), DefaultToolY - ToolSlotHeight * (i + 1)));
        dialog._baseScroller.UpdateContentBounds(new Vector2(ContentWidth, BaseContentHeight));

        // Below the base tab's list, and only on that tab.
        dialog._toolShopPart = GameLevelToolShopPart.BuildShop(baseTab.Transform, "ToolShop", layer, 3);
        dialog._toolShopPart.Transform.LocalPosition = new Vector3(ToolShopX, -window - 40f, 0f);
        dialog._toolShopPart.Transform.LocalScale = new Vector3(RowScale, RowScale, 1f);

        dialog._cleanerScroller = WorldScroller.Build(cleanerTab.Transform, "CleanerScroller", new Vector2(ContentWidth + 10f, window), layer, 2);
        var move = TemplateParts.Child(dialog._cleanerScroller.Content, "CleanerMoveContents").Transform;
        dialog._cleanerMoveContents = move;
        for (int id = 1; id <= 9; id++)
        {
            var part = Row(GameLevelCleanerPart.Build(move, "Cleaner" + id, id, layer, 3), CleanerTop - 18f - CleanerStep * (id - 1));
            part.Tag = id;
            dialog._cleanerLvPartList.Add(part);
        }
        dialog._cleanerScroller.UpdateContentBounds(new Vector2(ContentWidth, BaseContentHeight));

        dialog._closeBtn = WorldButton.Build<WorldButton>(f, "CloseBtn", ButtonColor.GREEN, new Vector2(80f, 22f), null, layer, 4);
        TermLabel.BuildOnButton(dialog._closeBtn.Transform, "T_MUSEUM_STATUS_CLOSE", layer, 5, pixelSize: LabelSize);
        dialog._closeBtn.Transform.LocalPosition = new Vector3(0f, CloseYWithoutShop, 0f);
        return root;
    }

    static T Row<T>(T row, float y) where T : GameLevelPart
    {
        row.Transform.LocalPosition = new Vector3(0f, y, 0f);
        row.Transform.LocalScale = new Vector3(RowScale, RowScale, 1f);
        return row;
    }

    static void Section(Transform parent, string name, string term, float y, string layer) =>
        TermLabel.Build(parent, name, term, LabelSize, Palette.WoodDark, layer, 3, new Vector3(0f, y, 0f));
}
