// The close-up's template: the shutter over its own display, the information panel, the button groups and the carousel.
public partial class GameDisplayStatusDialog
{
    /// <summary>
    /// Widths matter to the row layout. In variant 3, sell at -95 ends at -77, dig at -40 spans -70
    /// to -10 and select at 15 starts at -3, which leaves gaps of 7. Widening either size means
    /// moving the x positions in StandardGroup.
    /// </summary>
    static readonly Vector2 IconBtnSize = new(36f, 30f);
    static readonly Vector2 DigBtnSize = new(60f, 30f);

    /// <summary>
    /// The template: the shutter, the backdrop and the dialog's own display behind the mask, the
    /// information panel at the mask's bottom edge, the three standard groups and the selection
    /// group below it, the completion glow and the tutorial pointer.
    /// </summary>
    public static GameObject BuildTemplate()
    {
        var root = BuildTemplate<GameDisplayStatusDialog>("DisplayStatusDialog", "");
        var dialog = root.GetComponent<GameDisplayStatusDialog>()!;
        // The backdrop, display and information panel hang under Content, while the button groups
        // and the carousel hang under the root, so moving or hiding Content leaves those in place.
        var content = root.Transform.Find("Content")!;
        content.Find("Title")?.GameObject.SetActive(false);
        // The backdrop stays behind the display's own orders.
        if (content.GetComponent<SpriteRenderer>() is { } paper) paper.SortingOrder = -20;
        // Each renderer has to be given this explicitly. A backdrop plate without it would also be
        // drawn outside the shutter's opening.
        const SpriteMaskInteraction inside = SpriteMaskInteraction.VisibleInsideMask;

        var bg = TemplateParts.Child(content, "Bg");
        // Wall and floor share order -19, just above the paper at -20. With centred plates the
        // wall spans y 100 to -100 and the floor -100 to -280, so they meet without overlapping;
        // changing one height means moving the floor too.
        var wall = TemplateParts.AddPlate(bg, ShellArt.Paper, Layer, -19, new Vector2(340f, 200f));
        wall.Color = new Color(0.93f, 0.85f, 0.72f, 1f);
        wall.MaskInteraction = inside;
        var floor = TemplateParts.AddPlate(TemplateParts.Child(bg.Transform, "Floor", new Vector3(0f, -190f, 0f)), ShellArt.Paper, Layer, -19, new Vector2(340f, 180f));
        floor.Color = new Color(0.78f, 0.58f, 0.4f, 1f);
        floor.MaskInteraction = inside;
        // The floor is a child of this transform, so moving it carries both plates.
        dialog._bg = bg.Transform;

        var displayGo = GameDisplay.BuildTemplate();
        // With worldPositionStays false the display keeps its local position and scale and is
        // placed relative to Content.
        displayGo.Transform.SetParent(content, worldPositionStays: false);
        dialog._display = displayGo.GetComponent<GameDisplay>();
        // GameDisplay.BuildTemplate takes no type, so it is assigned here on the finished
        // component.
        dialog._display!._type = DisplayType.STATUS;
        dialog._partContainer = TemplateParts.Child(content, "PartContainer").Transform;
        var comp = TemplateParts.Child(content, "Comp");
        // Order 900 puts the glow over the panel and the buttons, which stay below 30, and the
        // tutorial pointer at 1000 goes over the glow.
        var glow = TemplateParts.AddSprite(comp, LevelParts.Sprite(LevelArt.Glow), Layer, 900);
        glow.MaskInteraction = inside;
        // The scale sits on the parent object, which is also what _compObj refers to.
        comp.Transform.LocalScale = new Vector3(5f, 5f, 1f);
        dialog._compObj = comp;
        dialog._tutorialPoint = GameTutorialPoint.Build(content, "TutorialPoint", 4, Layer, 1000, Vector3.Zero);

        BuildInfo(dialog, content);
        // The order of these calls fixes the list positions: variants 1, 2 and 3 add their dig and
        // close buttons in turn, then BuildSelect appends its back button to _closeBtnList as the
        // fourth entry.
        dialog._standard1UIContents = StandardGroup(dialog, root.Transform, 1);
        dialog._standard2UIContents = StandardGroup(dialog, root.Transform, 2);
        dialog._standard3UIContents = StandardGroup(dialog, root.Transform, 3);
        BuildSelect(dialog, root.Transform);
        return root;
    }

    static void BuildInfo(GameDisplayStatusDialog dialog, Transform content)
    {
        var grp = TemplateParts.Child(content, "InfoGrp");
        var info = TemplateParts.Child(grp.Transform, "Info");
        dialog._infoContents = info.AddComponent<ObjectBase>();
        // The plate's order 5 is the floor for the panel: everything added to it below uses 6 or
        // more. Centred at 20 and 190 wide, it reaches from -75 to 115, past the stand icon at -66
        // and the gauge at 68.
        var plate = TemplateParts.AddPlate(TemplateParts.Child(info.Transform, "Plate", new Vector3(20f, 0f, 0f)), ShellArt.Paper, Layer, 5, new Vector2(190f, 34f));
        plate.Color = new Color(0.3f, 0.22f, 0.17f, 0.85f);
        plate.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        dialog._standIconRdr = LevelParts.AtlasPart(info.Transform, "StandIcon", DisplayDialogArt.StandIcon(2), new Vector2(-66f, 7f), Layer, 6);
        var nameGroup = TemplateParts.Child(info.Transform, "NameGroup", new Vector3(-50f, 7f, 0f));
        dialog._nameGroupTf = nameGroup.Transform;
        dialog._nameTxt = TemplateParts.Text<WorldText>(nameGroup.Transform, "Name", Vector3.Zero, new Vector2(0f, 0.5f), Color.White, Layer, 7);
        // Both names start at the group's origin with a left anchor, so each grows to the right
        // from the same point; their relative placement is not settled here.
        dialog._name2Txt = TemplateParts.Text<WorldText>(nameGroup.Transform, "Name2", Vector3.Zero, new Vector2(0f, 0.5f), Color.White, Layer, 7);
        var groupText = Resources.Load<GameObject>(GameGroupText.TemplatePath);
        // Without the prefab the panel is still built, but _groupTxt stays null.
        if (groupText != null)
        {
            var g = Instantiate(groupText, info.Transform);
            g.Transform.LocalPosition = new Vector3(-34f, -8f, 0f);
            g.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
            dialog._groupTxt = g.GetComponent<GameGroupText>();
            SortingLayerControl.UpdateLayerInner(g.Transform, SortingLayerName.DisplayStatusDialog, MaskInteraction.None);
            // Adding 6 rather than setting it keeps the prefab's own stacking: parts at 0 and 1
            // become 6 and 7, both above the plate.
            foreach (var r in g.GetComponentsInChildren<SpriteRenderer>(true)) r.SortingOrder += 6;
            foreach (var t in g.GetComponentsInChildren<WorldText>(true)) t.OrderInLayer += 6;
        }
        dialog._gauge = GameGauge.Build(info.Transform, "Gauge", 100, true, Layer, 6);
        dialog._gauge.Transform.LocalPosition = new Vector3(68f, -8f, 0f);
        dialog._gauge.FormatString = "{0}%";
        // The bonus text is placed from the gauge's label, so a gauge without one leaves
        // _gaugeSubTxt null.
        if (dialog._gauge.Text is { } label)
        {
            label.FormatString = "{0}%";
            dialog._gaugeSubTxt = TemplateParts.Score<ScoreText>(label.Transform.Parent!, "GaugeSub", new Vector3(label.Transform.LocalPosition.X + 2f, label.Transform.LocalPosition.Y, 0f), new Vector2(0f, 0.5f),
                Color.White, Layer, 8);
            // The plus sign is literal and the number is shown without decimals, so 12 reads
            // "+12".
            dialog._gaugeSubTxt.FormatString = "+{0:0}";
        }
        dialog._favSubOnRdr = LevelParts.AtlasPart(info.Transform, "FavSubOn", DisplayDialogArt.FavOn, new Vector2(-66f, -8f), Layer, 7);
        dialog._favSubOffRdr = LevelParts.AtlasPart(info.Transform, "FavSubOff", DisplayDialogArt.FavOff, new Vector2(-66f, -8f), Layer, 7);
        // The two icons share a position and an order, so one must be hidden; the panel starts
        // with the "on" icon showing.
        dialog._favSubOffRdr.GameObject.SetActive(false);
    }

    // The actions grow with the museum: dig alone, then choosing and the favourite, then selling and the light.
    static ObjectBase StandardGroup(GameDisplayStatusDialog dialog, Transform root, int variant)
    {
        var grp = TemplateParts.Child(root, "Standard" + variant);
        var tf = grp.Transform;
        // Dig moves left as buttons join the row: centred alone, at -30 beside select at 30, and
        // at -40 once sell is added on its left.
        float digX = variant switch { 1 => 0f, 2 => -30f, _ => -40f };
        var dig = DisplayDialogParts.IconButton<WorldButton>(tf, "DigBtn", ButtonColor.ORANGE, DigBtnSize, DisplayDialogArt.LabelMap, new Vector3(digX, 0f, 0f), Layer, 20);
        dialog._digBtnList.Add(dig);
        // The search includes inactive children. If no "Label" is found nothing is added, and
        // _digBtnSprList then no longer matches _digBtnList index for index.
        if (dig.GetComponentsInChildren<ObjectRenderer>(true).FirstOrDefault(r => r.Name == "Label") is { } digLabel) dialog._digBtnSprList.Add(digLabel);
        var close = DisplayDialogParts.IconButton<WorldButton>(tf, "CloseBtn", ButtonColor.BLUE, IconBtnSize, DisplayDialogArt.IconClose, new Vector3(-140f, 0f, 0f), Layer, 20);
        dialog._closeBtnList.Add(close);
        if (variant >= 2)
        {
            var select = DisplayDialogParts.IconButton<WorldButton>(tf, "SelectStartBtn", ButtonColor.BLUE, IconBtnSize, DisplayDialogArt.IconSelect, new Vector3(variant == 2 ? 30f : 15f, 0f, 0f), Layer, 20);
            dialog._selectStartBtnList.Add(select);
            // Variant 3 is built after variant 2, so this field ends up holding variant 3's
            // button; the list keeps both, variant 2 first.
            dialog._selectStartBtn = select;
            var favGrp = TemplateParts.Child(tf, "FavGrp", new Vector3(50f, 0f, 0f));
            // The x is relative to FavGrp at 50, so the button lands at 90 in variant 2 and at 72
            // in variant 3.
            var fav = FavoriteButtonTemplate(favGrp.Transform, variant == 2 ? 40f : 22f);
            if (variant == 2) dialog._fav2Btn = fav;
            else dialog._fav3Btn = fav;
            if (variant == 3)
            {
                dialog._sellBtn = DisplayDialogParts.IconButton<WorldButton>(tf, "SellBtn", ButtonColor.ORANGE, IconBtnSize, DisplayDialogArt.IconSell, new Vector3(-95f, 0f, 0f), Layer, 20);
                // An empty transform that marks a place, at 50 + 60 = 110 in the row. It moves
                // with the favourite button because they share FavGrp.
                dialog._lightBtnAnchor = TemplateParts.Child(favGrp.Transform, "LightBtn", new Vector3(60f, 0f, 0f)).Transform;
            }
        }
        return grp.AddComponent<ObjectBase>();
    }

    static FavoriteButton FavoriteButtonTemplate(Transform parent, float x)
    {
        var fav = WorldButton.Build<FavoriteButton>(parent, "FavBtn", ButtonColor.BLUE, IconBtnSize, null, Layer, 20);
        fav.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        // Both icons lie on the same spot, one order above the button, and neither is hidden here,
        // so the state must be applied before the button is shown.
        fav.OnIcon = LevelParts.AtlasPart(fav.Transform, "OnIcon", DisplayDialogArt.FavOn, new Vector2(0f, 1f), Layer, 21);
        fav.OffIcon = LevelParts.AtlasPart(fav.Transform, "OffIcon", DisplayDialogArt.FavOff, new Vector2(0f, 1f), Layer, 21);
        return fav;
    }

    static void BuildSelect(GameDisplayStatusDialog dialog, Transform root)
    {
        var grp = TemplateParts.Child(root, "Select");
        var tf = grp.Transform;
        dialog._selectUIContents = grp.AddComponent<ObjectBase>();
        var bg = TemplateParts.Child(tf, "SelectBg", new Vector3(0f, 150f, 0f));
        // Order 15 dims the information panel (5 to 8) but stays under the buttons at 20. No size
        // is passed; the scale of 360 below stretches the sheet over the view.
        var sheet = TemplateParts.AddPlate(bg, ShellArt.Cover, Layer, 15);
        sheet.Color = new Color(0.05f, 0.03f, 0.02f, SelectBgAlpha);
        sheet.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        bg.Transform.LocalScale = new Vector3(360f, 360f, 1f);
        dialog._selectBg = bg.AddComponent<ObjectRenderer>();

        // The carousel lies over the display, inside the mask; the group holds its buttons below.
        dialog._selectCtl = GameSelectControl.Build(root);
        // The link runs both ways: the dialog holds the control, and the control reaches back
        // through _parent.
        dialog._selectCtl._parent = dialog;

        dialog._selectOkBtn = TemplateParts.Button<WorldButton>(tf, "SelectOkBtn", ButtonColor.GREEN, new Vector2(80f, 30f), "T_OK", Vector3.Zero, Layer, 20);
        // The same button object is shared by the dialog and the control, so a change made through
        // one shows in the other.
        dialog._selectCtl._okBtn = dialog._selectOkBtn;
        var back = DisplayDialogParts.IconButton<WorldButton>(tf, "BackBtn", ButtonColor.BLUE, IconBtnSize, DisplayDialogArt.IconClose, new Vector3(-140f, 0f, 0f), Layer, 20);
        // Being in this list, the back button receives whatever is applied to the close buttons as
        // a whole.
        dialog._closeBtnList.Add(back);
        var prevGrp = TemplateParts.Child(tf, "PrevGrp");
        // The group stays at the origin and the arrow carries the offset, so the group can be
        // shifted or hidden without losing the arrow's place. The next arrow mirrors it at x 70.
        dialog._selectPrevGrp = prevGrp.Transform;
        dialog._prevBtn = WorldButton.Build<WorldButton>(prevGrp.Transform, "PrevBtn", LevelParts.Sprite(DisplayDialogArt.ArrowPrev)!, LevelParts.Sprite(DisplayDialogArt.ArrowPrev)!, null, Layer, 20);
        dialog._prevBtn.Transform.LocalPosition = new Vector3(-70f, 46f, 0f);
        var nextGrp = TemplateParts.Child(tf, "NextGrp");
        dialog._selectNextGrp = nextGrp.Transform;
        dialog._nextBtn = WorldButton.Build<WorldButton>(nextGrp.Transform, "NextBtn", LevelParts.Sprite(DisplayDialogArt.ArrowNext)!, LevelParts.Sprite(DisplayDialogArt.ArrowNext)!, null, Layer, 20);
        dialog._nextBtn.Transform.LocalPosition = new Vector3(70f, 46f, 0f);
    }
}
