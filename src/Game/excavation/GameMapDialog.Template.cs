/*
 * Assembles the map dialog's object tree in code and stores its moving parts in the dialog's
 * fields, so the rest of the class can reach them without searching. BuildTemplate creates the
 * mask and sheet first, then the pages, the controls, the tabs, the notice and the frame bars. For
 * each page it calls BuildPoint with that page's MapLayout entries; GameMap.Init later collects
 * those points from the page's children. Sheet, land and points are drawn only inside the mask,
 * and fixed bands of sorting order keep the controls above them.
 */
using System.Globalization;

// The map dialog's template: behind the shutter a sheet with the row of pages and their points,
// the bottom controls with the page buttons and the close button, the stand-type tabs above, and
// the notice of new dig sites below.
public partial class GameMapDialog
{
    public const string UpdateState = "Update";
    const float OpenScale = 3.4f;
    /// <summary>
    /// The bands must not overlap: land sits at 10, a point's parts use 100 to 104, and the
    /// controls with their frame bars and notice start at 398.
    /// </summary>
    const int PageOrder = 10;
    const int PointOrder = 100;
    const int ControlOrder = 400;
    static readonly Vector2 TabSize = new(40f, 26f);

    public static GameObject BuildTemplate()
    {
        const string layer = nameof(SortingLayerName.MapDialog);
        var root = new GameObject("MapDialog");
        var dialog = root.AddComponent<GameMapDialog>();
        Cover.Build(root.Transform, layer);
        var mask = TemplateParts.Child(root.Transform, "Mask").AddComponent<SpriteMask>();
        mask.Sprite = ShellArt.Load(ShellArt.HorizonMask);
        // Only the height is stretched, so the mask begins at its fully open size.
        mask.Transform.LocalScale = new Vector3(1f, OpenScale, 1f);
        var content = TemplateParts.Child(root.Transform, "Content");
        // The sheet is 4 units shorter than the open mask; a mask sprite 100 high would give 3.4 *
        // 100 - 4 = 336.
        float height = OpenScale * ShellArt.HorizonMaskHeight - 4f;
        TemplateParts.AddPlate(content, ShellArt.Paper, layer, 1, new Vector2(344f, height)).MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;

        var move = TemplateParts.Child(content.Transform, "MoveContainer");
        dialog._moveContainer = move.Transform;
        var atlas = Resources.Load<SpriteAtlas>(MapArt.AtlasPath);
        for (int i = 0; i < MapLayout.PageCount; i++)
        {
            // Pages stand side by side under MoveContainer, so shifting that container by
            // -PageSpacing * i brings page i to the middle.
            var page = TemplateParts.Child(move.Transform, string.Format(CultureInfo.InvariantCulture, "Map{0}", i + 1), new Vector3(PageSpacing * i, 0f, 0f));
            var map = page.AddComponent<GameMap>();
            // Ids count from 1 while PageIdx and the position in _mapList count from 0, so page
            // index 2 has id 3.
            map._id = i + 1;
            // The modulo reuses the land pictures in turn when there are more pages than looks.
            var land = TemplateParts.AddSprite(TemplateParts.Child(page.Transform, "Land"), atlas?.GetSprite(MapArt.Page(i % MapArt.PageLooks)), layer, PageOrder);
            land.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            foreach (var entry in MapLayout.Points.Where(p => p.PageIdx == i)) BuildPoint(page.Transform, entry, layer);
            map._sorting = page.AddComponent<SortingLayerControl>();
            dialog._mapList.Add(map);
        }

        var ui = TemplateParts.Child(root.Transform, "UIContents", new Vector3(0f, UiShownY, 0f));
        dialog._uiContents = ui.AddComponent<ObjectBase>();
        var close = WorldButton.Build<WorldButton>(ui.Transform, "CloseBtn", ButtonColor.BLUE, new Vector2(60f, 26f),
            MainScreenArt.Load(MainScreenArt.IconClose), layer, ControlOrder);
        close.OnClick += dialog.OnClose;
        var left = TemplateParts.Child(ui.Transform, "Left", new Vector3(-170f, 152f, 0f));
        var right = TemplateParts.Child(ui.Transform, "Right", new Vector3(170f, 152f, 0f));
        dialog._prevBtn = PageButton(left.Transform, "PrevBtn", PrevShownX, true, layer);
        dialog._prevBtn.OnClick += dialog.OnPrev;
        dialog._nextBtn = PageButton(right.Transform, "NextBtn", NextShownX, false, layer);
        dialog._nextBtn.OnClick += dialog.OnNext;

        var tabs = TemplateParts.Child(root.Transform, "TabContents", new Vector3(0f, TabShownY, 0f));
        dialog._tabContents = tabs.AddComponent<ObjectBase>();
        var uiAtlas = Resources.Load<SpriteAtlas>(ShellArt.UIAtlasPath);
        // The counter doubles as the StandType value and the art index, so the five tabs cover
        // values 1 to 5. Their X runs from -100 to 100 in steps of 50, which centres the row.
        for (int t = 1; t <= 5; t++)
        {
            var tab = GameTabButton.Build<GameMapTabButton>(tabs.Transform, string.Format(CultureInfo.InvariantCulture, "Tab{0}", t),
                uiAtlas?.GetSprite(MapArt.PointSmall(t))!, null, TabSize, layer, ControlOrder);
            tab.Transform.LocalPosition = new Vector3(-100f + 50f * (t - 1), 0f, 0f);
            tab.Type = (StandType)t;
            // This second picture comes from the map atlas, unlike the tab's icon, which comes
            // from the UI atlas; its order is raised by 2 within the control band.
            tab._point2Lbl = TemplateParts.Part(tab.Transform, "Point2", atlas?.GetSprite(MapArt.Point(t)), layer, ControlOrder + 2, localPosition: new Vector3(12f, 4f, 0f));
            tab._dialog = dialog;
            tab.OnClick += tab.OnSelect;
            dialog._tabBtnList.Add(tab);
        }

        var update = TemplateParts.Child(root.Transform, "Update", new Vector3(0f, UpdateParkY, 0f));
        TemplateParts.AddSprite(update, ShellArt.Load(ShellArt.TitlePlate), layer, ControlOrder + 10, new Vector2(170f, 30f));
        TermLabel.Build(update.Transform, "Label", "T_MAP_UPDATE", 30, Palette.Cream, layer, ControlOrder + 11, new Vector3(0f, 1f, 0f));
        var updateAnim = update.AddComponent<Animator>();
        // The scale swells to 1.08 at 0.6 s and is back to 1 at 1.2 s; equal first and last keys
        // let the loop restart without a jump.
        updateAnim.RuntimeAnimatorController = new RuntimeAnimatorController("MapUpdate").AddState(UpdateState,
            new AnimationClip(UpdateState, 1.2f, loop: true).AddLocalScale("",
                new Keyframe<Vector3>(0f, Vector3.One), new Keyframe<Vector3>(0.6f, new Vector3(1.08f, 1.08f, 1f)), new Keyframe<Vector3>(1.2f, Vector3.One)));
        dialog._updateAnim = update.AddComponent<ObjectAnimator>();
        // The notice starts inactive at its parking height, so it has to be activated before its
        // Update state can be seen playing.
        update.SetActive(false);

        var top = TemplateParts.Child(root.Transform, "FrameTop");
        // Two below ControlOrder puts both bars over the land and points but under the buttons and
        // tabs.
        TemplateParts.AddPlate(top, ShellArt.HorizonBar, layer, ControlOrder - 2);
        var bottom = TemplateParts.Child(root.Transform, "FrameBottom");
        TemplateParts.AddPlate(bottom, ShellArt.HorizonBar, layer, ControlOrder - 2).FlipY = true;
        dialog._frameTopTf = top.Transform;
        dialog._frameBottomTf = bottom.Transform;
        dialog._mask = mask;
        // This is the mask's height at scale 1; multiplied by the Y scale it gives the visible
        // height.
        dialog._maskSizeRate = ShellArt.HorizonMaskHeight;
        return root;
    }

    /// <summary>
    /// Builds one dig point from its layout entry, copying the stand type and fossil id that
    /// GameMap sorts and looks up by, and the release conditions. The touch area is 28 by 34 units
    /// and sits lowest in the point's band.
    /// </summary>
    static void BuildPoint(Transform page, MapLayout.PointEntry entry, string layer)
    {
        var go = TemplateParts.Child(page, string.Format(CultureInfo.InvariantCulture, "Point{0}", entry.FossilId), new Vector3(entry.Position.X, entry.Position.Y, 0f));
        var point = go.AddComponent<GameMapPoint>();
        ControlParts.AddTouch(go, new Vector2(28f, 34f), layer, PointOrder);
        point._standType = entry.StandType;
        point._fossilId = entry.FossilId;
        point.ReleaseType = entry.ReleaseType;
        point._releaseFossilId = entry.ReleaseFossilId;
        point._releaseDispId = entry.ReleaseDispId;
        point._shadowRdr = TemplateParts.Part(go.Transform, "Shadow", MapArt.Load(MapArt.Shadow), layer, PointOrder + 1, localPosition: new Vector3(0f, -20f, 0f));
        // No sprite is given here, so the point draws no picture until one is assigned; GameMap
        // fades this part through its renderer's alpha.
        point._point = TemplateParts.Part(go.Transform, "Point", null, layer, PointOrder + 2, localPosition: new Vector3(0f, 4f, 0f));
        var name = TemplateParts.Child(go.Transform, "Name", new Vector3(0f, -10f, 0f)).AddComponent<WorldText>();
        name.SortingLayer = SortingLayerName.MapDialog;
        name.OrderInLayer = PointOrder + 3;
        // The text is masked on its own here, since the loop at the end reaches only
        // SpriteRenderers.
        name.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        name.Color = Palette.WoodDark;
        point._nameTxt = name;
        var badge = TemplateParts.Child(go.Transform, "New", new Vector3(14f, 32f, 0f));
        TemplateParts.AddSprite(badge, MapArt.Load(MapArt.New), layer, PointOrder + 4);
        point._newRdr = badge.AddComponent<ObjectBase>();
        point._sorting = go.AddComponent<SortingLayerControl>();
        // Has to run after the point's sprites exist: one added later would stay unmasked and show
        // outside the opening. Passing true includes inactive children.
        foreach (var r in go.GetComponentsInChildren<SpriteRenderer>(true)) r.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
    }

    static WorldButton PageButton(Transform holder, string name, float x, bool isLeft, string layer)
    {
        var btn = WorldButton.Build<WorldButton>(holder, name, ButtonColor.ORANGE, new Vector2(26f, 34f), MapArt.Load(MapArt.Arrow), layer, ControlOrder);
        btn.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        // The arrow is taken to be the last sprite in the button's hierarchy and is mirrored for
        // the left button only. A sprite added after it in WorldButton would be flipped in its
        // place.
        if (btn.GetComponentsInChildren<SpriteRenderer>(true).LastOrDefault() is { } label) label.FlipX = isLeft;
        return btn;
    }
}
