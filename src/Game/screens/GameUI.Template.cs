/// <summary>
/// The main screen's scene objects, laid over the 360 x 640 view around the origin: the header
/// hangs from the top edge, the floor arrows sit at the side edges and the top, the tab bar and
/// the buttons above it stand on the bottom edge (above the bottom band of 30 units), and the
/// cover lies over everything. The builder binds the buttons' clicks to the screen's operations.
/// </summary>
public partial class GameUI
{
    const float ViewTop = 320f;
    const float ViewRight = 180f;
    const float UsableBottom = -290f;
    static readonly Vector2 TabButtonSize = new(34f, 30f);
    static readonly Vector2 FloorPlateSize = new(26f, 18f);
    // As high as a floor label is and as the labels are apart.
    static readonly Vector2 FloorWindowSize = new(24f, 7f);
    const int FloorLabelOrder = 3;
    // Below the bar's plank (order 0), badges included.
    const int BehindBarOrder = -3;
    static readonly Vector2 CoverSize = new(400f, 720f);
    static readonly Color CoverColor = new(0.09f, 0.06f, 0.05f, 1f);

    /// <summary>The main screen under <paramref name="parent"/>, woken once built.</summary>
    public static GameUI Build(Transform? parent)
    {
        var root = ControlParts.Node(parent, "GameUI");
        var ui = root.AddComponent<GameUI>();
        var tf = root.Transform;

        var top = TemplateParts.Child(tf, "Top", new Vector3(0f, ViewTop, 0f)).Transform;
        BuildHeader(ui, top);
        BuildFloorNavigation(ui, top, tf);
        BuildTabBar(ui, tf);
        BuildRewards(ui, tf);
        BuildShareButton(ui);
        BuildCover(ui, tf);

        ui._stairsCover = GameStairsCover.Build(tf);
        ui._frontMask = AddRoomMask(tf, "FrontMask");
        ui._backMask = AddRoomMask(tf, "BackMask");

        root.SetActive(true);
        return ui;
    }

    static void BuildHeader(GameUI ui, Transform top)
    {
        var header = TemplateParts.Child(top, "Header").Transform;
        ui._headerTf = header;
        TemplateParts.AddSprite(TemplateParts.Child(header, "Bar"), MainScreenArt.Load(MainScreenArt.HeaderBar), MainScreenParts.Layer, 0, new Vector2(2f * ViewRight + 4f, 14f));
        ui._moneyGauge = GameMoneyGauge.Build(header, new Vector3(-128f, -22f, 0f), 2);
        var infoAnchor = TemplateParts.Child(header, "ItemInfoAnchor", new Vector3(-44f, -17f, 0f)).Transform;
        ui._itemInfo = GameItemInfo.Build(infoAnchor, 2);
    }

    static void BuildFloorNavigation(GameUI ui, Transform top, Transform tf)
    {
        var nav = TemplateParts.Child(top, "FloorNav").Transform;
        ui._floorDownBtn = Arrow(nav, "FloorDown", MainScreenArt.ArrowDownUp, MainScreenArt.ArrowDownDown, new Vector3(-26f, TopHiddenY, 0f), ui.OnTapMoveFloorDown);
        ui._floorUpBtn = Arrow(nav, "FloorUp", MainScreenArt.ArrowUpUp, MainScreenArt.ArrowUpDown, new Vector3(26f, TopHiddenY, 0f), ui.OnTapMoveFloorUp);

        var labels = TemplateParts.Child(nav, "FloorTxt", new Vector3(0f, TopHiddenY, 0f)).Transform;
        ui._floorTxtGrpTf = labels;
        TemplateParts.Part(labels, "Plate", MainScreenArt.Load(MainScreenArt.FloorPlate), MainScreenParts.Layer, 2, FloorPlateSize);
        // The labels slide past a window one label high, so only the current floor's shows on the plate.
        var window = TemplateParts.Child(labels, "Window").AddComponent<SpriteMask>();
        window.Sprite = ToolkitArt.Load(ToolkitArt.ScrollMask);
        window.Transform.LocalScale = new Vector3(FloorWindowSize.X / ToolkitArt.ScrollMaskSize, FloorWindowSize.Y / ToolkitArt.ScrollMaskSize, 1f);
        int uiLayer = SortingLayers.NameToId(MainScreenParts.Layer);
        window.IsCustomRangeActive = true;
        window.BackSortingLayerId = uiLayer;
        window.BackSortingOrder = FloorLabelOrder - 1;
        window.FrontSortingLayerId = uiLayer;
        window.FrontSortingOrder = FloorLabelOrder;
        var move = TemplateParts.Child(labels, "Move").Transform;
        ui._floorTxtMoveGrpTf = move;
        var floorTexts = new WorldText[3];
        for (int floor = 0; floor < floorTexts.Length; floor++)
        {
            var label = TemplateParts.Score<WorldText>(move, "Floor" + floor, new Vector3(0f, -FloorLabelStep * floor, 0f), new Vector2(0.5f, 0.5f),
                Color.White, MainScreenParts.Layer, FloorLabelOrder, SpriteMaskInteraction.VisibleInsideMask);
            label.Text = (floor + 1) + "F";
            floorTexts[floor] = label;
        }
        ui._floor0Txt = floorTexts[0];
        ui._floor1Txt = floorTexts[1];
        ui._floor2Txt = floorTexts[2];

        ui._museumMap = BuildMuseumMap(nav, new Vector3(120f, TopHiddenY, 0f));

        var right = TemplateParts.Child(tf, "RightEdge", new Vector3(ViewRight, -40f, 0f)).Transform;
        ui._floorRightBtn = Arrow(right, "FloorRight", MainScreenArt.ArrowRightUp, MainScreenArt.ArrowRightDown, new Vector3(SideShownX, 0f, 0f), ui.OnTapMoveFloorRight);
        var left = TemplateParts.Child(tf, "LeftEdge", new Vector3(-ViewRight, -40f, 0f)).Transform;
        ui._floorLeftBtn = Arrow(left, "FloorLeft", MainScreenArt.ArrowLeftUp, MainScreenArt.ArrowLeftDown, new Vector3(-SideShownX, 0f, 0f), ui.OnTapMoveFloorLeft);
    }

    // The three rooms of the floor on a plate: the centre room (with the entrance on the ground
    // floor), the side rooms, the locks towards them and the marker on the room on screen.
    static GameMuseumMap BuildMuseumMap(Transform parent, Vector3 localPosition)
    {
        var go = ControlParts.Node(parent, "MuseumMap", localPosition);
        var map = go.AddComponent<GameMuseumMap>();
        var tf = go.Transform;
        ObjectRenderer Piece(string name, string sprite, int order, float x, float y) =>
            TemplateParts.Part(tf, name, MuseumArt.Load(sprite), MainScreenParts.Layer, order, localPosition: new Vector3(x, y, 0f));
        Piece("Base", MuseumArt.MapBase, 2, 0f, 0f);
        map._center0RoomRdr = Piece("Center0", MuseumArt.MapCenter0, 3, 0f, 0f);
        map._center1RoomRdr = Piece("Center1", MuseumArt.MapCenter1, 3, 0f, 0f);
        map._rightRoomRdr = Piece("Right", MuseumArt.MapSide, 3, 17f, -1f);
        map._leftRoomRdr = Piece("Left", MuseumArt.MapSide, 3, -17f, -1f);
        map._upLockRdr = Piece("UpLock", MuseumArt.MapLock, 4, 0f, 9f);
        map._rightLockRdr = Piece("RightLock", MuseumArt.MapLock, 4, 17f, -1f);
        map._leftLockRdr = Piece("LeftLock", MuseumArt.MapLock, 4, -17f, -1f);
        map._currentRdr = Piece("Current", MuseumArt.MapCurrent, 5, 0f, -2f);
        go.SetActive(true);
        return map;
    }

    static WorldButton Arrow(Transform parent, string name, string up, string down, Vector3 localPosition, Action onClick)
    {
        var btn = WorldButton.Build<WorldButton>(parent, name, MainScreenArt.Load(up), MainScreenArt.Load(down), null, MainScreenParts.Layer, 2);
        btn.Transform.LocalPosition = localPosition;
        btn.OnClick += onClick;
        return btn;
    }

    // The bar's node stands at the bottom right; its buttons step leftwards from the right edge.
    static void BuildTabBar(GameUI ui, Transform tf)
    {
        var bottom = TemplateParts.Child(tf, "BottomRight", new Vector3(ViewRight, UsableBottom + 22f, 0f)).Transform;
        var tab = TemplateParts.Child(bottom, "Tab");
        ui._tabTf = tab.AddComponent<ObjectBase>();
        var bar = tab.Transform;
        TemplateParts.Part(bar, "Plank", MainScreenArt.Load(MainScreenArt.TabBar), MainScreenParts.Layer,
            0, new Vector2(2f * ViewRight + 8f, 80f), new Vector3(-ViewRight, -18f, 0f));

        TabButton(bar, "Config", MainScreenArt.IconSettings, ButtonColor.BLUE, new Vector3(-30f, 0f, 0f), ui.OnTapSettring);
        ui._itemBtn = TabButton(bar, "Item", MainScreenArt.IconItem, ButtonColor.GREEN, new Vector3(-70f, 0f, 0f), ui.OnTapItemInMuseum);
        ui._levelupBtn = TabButton(bar, "Status", MainScreenArt.IconStatus, ButtonColor.BLUE, new Vector3(StatusXWithItems, 0f, 0f), ui.OnTapStatus);
        var edit = TemplateParts.Child(bar, "Edit", new Vector3(EditXAlone, 0f, 0f)).Transform;
        ui._editGrp = edit;
        TabButton(edit, "EditBtn", MainScreenArt.IconEdit, ButtonColor.ORANGE, Vector3.Zero, ui.OnTapEdit);
        // The second step's pointer, over the edit tab wherever the tab bar lays it.
        ui._tutorialPoint = GameTutorialPoint.Build(edit, "TutorialPoint", 2, MainScreenParts.Layer, 10, new Vector3(0f, 17f, 0f));
        TabButton(edit, "Map", MainScreenArt.IconMap, ButtonColor.GREEN, new Vector3(-40f, 0f, 0f), ui.OnTapMap);
        TabButton(bar, "Collection", MainScreenArt.IconCollection, ButtonColor.BLUE, new Vector3(-2f * ViewRight + 30f, 0f, 0f), ui.OnTapCollection);

        var tutorial = TemplateParts.Child(bottom, "TutorialAnchor", new Vector3(-30f, 44f, 0f)).Transform;
        // The skip and bus buttons rise out of the bar and sink back into it: drawn behind the plank,
        // they never cover the tab they pass.
        ui._tutorialBtn = TabButton(tutorial, "TutorialBtn", MainScreenArt.IconSkip, ButtonColor.ORANGE, Vector3.Zero, null, BehindBarOrder);
        var bus = TemplateParts.Child(bottom, "BusAnchor", new Vector3(-70f, 44f, 0f)).Transform;
        ui._busSkipBtn = TabButton(bus, "BusSkipBtn", MainScreenArt.IconBus, ButtonColor.ORANGE, Vector3.Zero, null, BehindBarOrder);

        var share = TemplateParts.Child(tf, "ShareAnchor", new Vector3(-ViewRight + 24f, UsableBottom + 66f, 0f)).Transform;
        ui._shareContents = TemplateParts.Child(share, "Share").AddComponent<ObjectBase>();
        ui._researchCloseBtn = TabButton(share, "ResearchClose", MainScreenArt.IconClose, ButtonColor.BLUE, new Vector3(ShareCloseX, 0f, 0f), null);
    }

    // The skip, bus and dig-screen close buttons are bound by the tutorial, the museum and the dig screen.
    static WorldButton TabButton(Transform parent, string name, string icon, ButtonColor color, Vector3 localPosition, Action? onClick, int order = 2)
    {
        var btn = WorldButton.Build<WorldButton>(parent, name, color, TabButtonSize, MainScreenArt.Load(icon), MainScreenParts.Layer, order);
        btn.Transform.LocalPosition = localPosition;
        if (onClick != null) btn.OnClick += onClick;
        return btn;
    }

    // A dark sheet that takes every press while it is up, with the transfer message and id over it.
    static void BuildCover(GameUI ui, Transform tf)
    {
        var go = TemplateParts.Child(tf, "Cover");
        var sheet = TemplateParts.AddSprite(go, ShellArt.Load(ShellArt.Cover), MainScreenParts.Layer, 100, CoverSize);
        sheet.Color = CoverColor;
        go.AddComponent<BoxCollider2D>().Size = CoverSize;
        ui._cover = go.AddComponent<ObjectRenderer>();

        ui._transferMsgRdr = TermLabel.Build(go.Transform, "TransferMsg", "T_DATA_MIGRATED", 42, Palette.Cream, MainScreenParts.Layer, 101, new Vector3(0f, 40f, 0f));

        var canvas = SceneUI.Canvas("TransferCanvas", 100);
        canvas.Transform.SetParent(go.Transform, worldPositionStays: false);
        ui._transferIdTxt = SceneUI.Text(canvas.Transform, "TransferId", new Vector2(1000f, 120f), new Vector2(0f, -60f), 72);
    }

    // A mask over the view for the world, so it draws only inside it: the three floors' layers to
    // start with; the museum narrows it to the current room's layer when it changes floor.
    static SpriteMask AddRoomMask(Transform tf, string name)
    {
        var go = TemplateParts.Child(tf, name);
        go.Transform.LocalScale = new Vector3(2f * ViewRight / ToolkitArt.ScrollMaskSize, 2f * ViewTop / ToolkitArt.ScrollMaskSize, 1f);
        var mask = go.AddComponent<SpriteMask>();
        mask.Sprite = ToolkitArt.Load(ToolkitArt.ScrollMask);
        mask.IsCustomRangeActive = true;
        mask.BackSortingLayerId = SortingLayers.NameToId(nameof(SortingLayerName.Default));
        mask.BackSortingOrder = short.MinValue;
        mask.FrontSortingLayerId = SortingLayers.NameToId(nameof(SortingLayerName.Default2));
        mask.FrontSortingOrder = short.MaxValue;
        return mask;
    }
}
