// The dig screen as the scene holds it: a touch box under everything, the sky, the mask through which the
// rock field is seen, the field sliding in its group, the tinted cover over it, the start and
// finish label, and the footer with the tool selector, the items, the power rate, the leave
// button and the refill offer.
public partial class GameResearchDialog
{
    // Everything under the mask draws below the footer's orders.
    const int FooterOrder = 30000;
    const int CoverOrder = 20500;
    const int LabelOrder = 21000;
    const int PointOrder = 22000;
    const int TouchSheetOrder = -200;
    static readonly Vector2 TouchSheetSize = new(400f, 720f);
    const float TutorialPointRise = 14f;
    const float FooterAnchorY = -290f;
    const float LabelY = 40f;
    const float CoverHeight = 360f;
    const float CoverCentreY = -140f;
    static readonly Vector2 TouchSize = new(400f, 720f);

    /// <summary>The dig screen under <paramref name="parent"/>, hidden with its mask closed.</summary>
    public static GameResearchDialog Build(Transform parent)
    {
        const string layer = nameof(SortingLayerName.ResearchDialog);
        var go = ControlParts.Node(parent, "ResearchDialog");
        var dialog = go.AddComponent<GameResearchDialog>();

        // The screen covers the whole view: a press on its sky must not reach the dialogs under it.
        ControlParts.AddTouch(TemplateParts.Child(go.Transform, "Touch"), TouchSize, layer, -101);

        var skyGo = TemplateParts.Child(go.Transform, "Sky", new Vector3(0f, SkyRestY, 0f));
        TemplateParts.AddSprite(skyGo, ResearchArt.Load(ResearchArt.Sky), layer, -100);
        var skyAnim = skyGo.AddComponent<Animator>();
        skyAnim.RuntimeAnimatorController = new RuntimeAnimatorController("ResearchSky").AddState(SkyState, SkyClip());
        dialog._skyAnim = skyAnim;

        // The screen takes every press that lands on it, so nothing of the museum behind it can be tapped.
        ControlParts.AddTouch(TemplateParts.Child(go.Transform, "TouchSheet"), TouchSheetSize, layer, TouchSheetOrder);

        var maskGo = TemplateParts.Child(go.Transform, "Mask");
        maskGo.Transform.LocalScale = new Vector3(1f, MaskOpenScale, 1f);
        var mask = maskGo.AddComponent<SpriteMask>();
        mask.Sprite = ShellArt.Load(ShellArt.HorizonMask);
        mask.IsCustomRangeActive = true;
        mask.BackSortingLayerId = mask.FrontSortingLayerId = SortingLayers.NameToId(layer);
        mask.BackSortingOrder = int.MinValue;
        mask.FrontSortingOrder = FooterOrder - 1;
        dialog._mask = maskGo.Transform;

        var group = TemplateParts.Child(go.Transform, "ResearchGroup", new Vector3(0f, FooterAnchorY + RestAboveAnchor, 0f));
        dialog._researchGrpTf = group.Transform;
        dialog._blockGrp = GameBlockGroup.Build(group.Transform, "BlockGroup", Vector3.Zero);
        dialog._bgTf = dialog._blockGrp.Bg?.Transform;

        // Over the site and the field, below the sky.
        var coverGo = TemplateParts.Child(go.Transform, "Cover", new Vector3(0f, CoverCentreY, 0f));
        coverGo.Transform.LocalScale = new Vector3(1f, CoverHeight / 640f, 1f);
        var cover = TemplateParts.AddSprite(coverGo, ResearchArt.Load(ResearchArt.Mask), layer, CoverOrder);
        cover.Color = CoverA;
        cover.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        dialog._coverRdr = cover;

        var labelGo = TemplateParts.Child(go.Transform, "Label", new Vector3(0f, LabelY, 0f));
        var labelAnim = labelGo.AddComponent<Animator>();
        labelAnim.RuntimeAnimatorController = new RuntimeAnimatorController("ResearchLabel")
            .AddState(LabelNone, LabelClip(LabelNone, null))
            .AddState(LabelStart, LabelClip(LabelStart, "Start"))
            .AddState(LabelFinish, LabelClip(LabelFinish, "Finish"));
        LabelWord(labelGo.Transform, "Start", "T_RESEARCH_START", layer);
        LabelWord(labelGo.Transform, "Finish", "T_RESEARCH_FINISH", layer);
        labelGo.SetActive(false);
        dialog._labelAnim = labelAnim;

        var anchor = TemplateParts.Child(go.Transform, "FooterAnchor", new Vector3(0f, FooterAnchorY, 0f));
        dialog._footerAnchor = anchor.Transform;
        var bar = TemplateParts.Child(anchor.Transform, "Footer");
        TemplateParts.AddSprite(bar, ShellArt.Load(ShellArt.HorizonBar), layer, FooterOrder);
        bar.Transform.LocalScale = new Vector3(1f, 3f, 1f);

        var footer = TemplateParts.Child(anchor.Transform, "FooterContents");
        dialog._footerContents = footer.AddComponent<ObjectBase>();
        dialog._toolCtl = ResearchToolControl.Build(footer.Transform, "ToolControl", new Vector3(-140f, 0f, 0f), layer, FooterOrder + 10);
        var close = WorldButton.Build<WorldButton>(footer.Transform, "CloseBtn", ButtonColor.BLUE, new Vector2(34f, 30f),
            MainScreenArt.Load(MainScreenArt.IconClose), layer, FooterOrder + 10);
        close.Transform.LocalPosition = new Vector3(140f, 0f, 0f);
        close.OnClick += dialog.OnClose;
        dialog._closeBtn = close;
        var rate = PowerRateButton.Build(footer.Transform, "RateBtn", layer, FooterOrder + 10);
        rate.Transform.LocalPosition = new Vector3(-80f, 0f, 0f);
        // The rock field owns the rate: the button is its switch and shows what it chose.
        dialog._blockGrp._powBtn = rate;
        rate.OnClick += dialog._blockGrp.OnUpdateDamageRate;
        dialog._rateBtn = rate;

        var items = TemplateParts.Child(anchor.Transform, "ItemContents");
        dialog._itemContents = items.AddComponent<ObjectBase>();
        var itemBtn = WorldButton.Build<WorldButton>(items.Transform, "ItemBtn", ButtonColor.ORANGE, new Vector2(34f, 30f),
            MainScreenArt.Load(MainScreenArt.IconItem), layer, FooterOrder + 10);
        itemBtn.Transform.LocalPosition = new Vector3(90f, 0f, 0f);
        itemBtn.OnClick += dialog.OnShowItem;
        dialog._itemBtn = itemBtn;

        var reward = TemplateParts.Child(go.Transform, "RewardContents", new Vector3(RewardHiddenX, 60f, 0f));
        dialog._rewardContents = reward.AddComponent<ObjectBase>();
        TemplateParts.AddSprite(TemplateParts.Child(reward.Transform, "Plate"), ResearchArt.Load(ResearchArt.Balloon), layer, FooterOrder, new Vector2(96f, 44f));
        var rewardBtn = WorldButton.Build<WorldButton>(reward.Transform, "RewardBtn", ButtonColor.GREEN, new Vector2(80f, 26f), null, layer, FooterOrder + 2);
        TermLabel.BuildOnButton(rewardBtn.Transform, "T_RESEARCH_REWARD", layer, FooterOrder + 4);
        rewardBtn.OnClick += dialog.OnShowDialogReward;
        dialog._rewardBtn = rewardBtn;
        reward.SetActive(false);

        dialog._tutorialPoint = GameTutorialPoint.Build(group.Transform, "TutorialPoint6", 6, layer, PointOrder, Vector3.Zero);
        go.SetActive(true);
        return dialog;
    }

    // The sky darkens from a clear day through sunset to dusk over the whole stamina.
    static AnimationClip SkyClip() => new AnimationClip(SkyState, 1f).AddColor("",
        new Keyframe<Color>(0f, Color.White),
        new Keyframe<Color>(0.6f, new Color(1f, 0.86f, 0.7f, 1f)),
        new Keyframe<Color>(0.85f, new Color(0.95f, 0.6f, 0.5f, 1f)),
        new Keyframe<Color>(1f, new Color(0.45f, 0.45f, 0.7f, 1f)));

    // The word drops in large, settles, and goes after two seconds.
    static AnimationClip LabelClip(string name, string? word)
    {
        var clip = new AnimationClip(name, 2f)
            .AddActive("Start", new Keyframe<bool>(0f, word == "Start", Interpolation.Step))
            .AddActive("Finish", new Keyframe<bool>(0f, word == "Finish", Interpolation.Step));
        if (word == null) return clip;
        return clip.AddLocalScale(word,
                new Keyframe<Vector3>(0f, new Vector3(2f, 2f, 1f)),
                new Keyframe<Vector3>(0.2f, new Vector3(0.9f, 0.9f, 1f)),
                new Keyframe<Vector3>(0.3f, Vector3.One),
                new Keyframe<Vector3>(1.7f, Vector3.One),
                new Keyframe<Vector3>(2f, new Vector3(1.2f, 0f, 1f)));
    }

    static void LabelWord(Transform parent, string name, string term, string layer)
    {
        var word = TemplateParts.Child(parent, name);
        TemplateParts.AddSprite(word, ResearchArt.Load(ResearchArt.LabelPlate), layer, LabelOrder, new Vector2(150f, 44f));
        TermLabel.Build(word.Transform, "Text", term, 48, Palette.Cream, layer, LabelOrder + 1, new Vector3(0f, 1f, 0f));
        word.SetActive(false);
    }
}
