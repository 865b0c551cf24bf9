/// <summary>
/// The settings dialog's template. The frame's node stops 124 units above the view's middle, the
/// frame reaching 176 units above it and, once the dialog has shortened it, 200 below: the title,
/// the rows of volumes, effects, upgrade, play time and language, the transfer and consent
/// buttons, and the footer with the links and the version. Texts are terms, drawn in the language
/// of the moment. The title plate and the version take the hidden sequence's taps, 0 and 1.
/// </summary>
internal static class GameConfigDialogTemplate
{
    const string Layer = "Dialog";
    static readonly Color Ink = new(0.42f, 0.24f, 0.13f, 1f);
    const float LabelX = -88f;
    /// <summary>
    /// Reference x for the value column; each control adds its own offset: volumes at 20, the
    /// language name at 24, switch and check box at 94, play time at 134.
    /// </summary>
    const float ValueX = 34f;
    const float FrameTop = 176f;
    const float TitleY = 150f;
    const float RowStep = 32f;
    /// <summary>
    /// The full height, before GameConfigDialog.Init takes 73 off it and leaves 376.
    /// </summary>
    static readonly Vector2 FrameSize = new(320f, 449f);
    /// <summary>
    /// Two of these at x -66 and 66 leave a gap of 12 between them.
    /// </summary>
    static readonly Vector2 RowButtonSize = new(120f, 30f);
    static readonly Vector2 LinkButtonSize = new(124f, 28f);

    /// <summary>
    /// Builds the node tree and fills the dialog's public fields. GameConfigDialog.Init and Show
    /// use those fields without null checks, so each must be set here.
    /// </summary>
    public static GameObject Build()
    {
        var root = new GameObject("ConfigDialog");
        var dialog = root.AddComponent<GameConfigDialog>();
        Cover.Build(root.Transform, Layer);
        var frame = TemplateParts.Child(root.Transform, "Frame");
        dialog._frame = frame.AddComponent<ObjectBase>();
        var tf = frame.Transform;
        // Centred at 176 - 449 / 2 = -48.5, which puts the top edge at 176. Init shortens the
        // sprite by 73 and raises it by 36.5, so that edge stays put and only the bottom moves,
        // from -273 to -200.
        dialog._frameRdr = TemplateParts.Part(tf, "FrameSprite", ShellArt.Load(ShellArt.DialogFrame), Layer, 1, FrameSize,
            new Vector3(0f, FrameTop - FrameSize.Y / 2f, 0f));
        var title = TemplateParts.Part(tf, "Title", ShellArt.Load(ShellArt.TitlePlate), Layer, 2, new Vector2(150f, 28f), new Vector3(0f, TitleY, 0f));
        TermLabel.Build(title.Transform, "Label", "T_CONFIG_TITLE", 42, Palette.Cream, Layer, 3);
        AddTap(title.GameObject, new Vector2(150f, 28f), dialog, 0, hasRenderer: true);
        var close = Button(tf, "Close", ButtonColor.BLUE, new Vector2(30f, 28f), null, new Vector3(134f, TitleY, 0f));
        TemplateParts.Part(close.Transform, "Icon", MainScreenArt.Load(MainScreenArt.IconClose), Layer, 4);
        close.OnClick += dialog.OnClose;

        // Starts one step above the first row, because each Label call lowers y before using it:
        // the rows land at 108, 76, 44, 12, -20 and -52. The control placed after a Label reads
        // the lowered y, so keep each pair in this order.
        float y = TitleY - 42f + RowStep;
        Label(tf, "T_CONFIG_BGM", y -= RowStep);
        dialog._bgmVol = GameVolume.Build(tf, "BgmVol", 120f, Layer, 3);
        // The position goes to the parent of the volume's transform, not to the transform itself.
        dialog._bgmVol.Transform.Parent!.LocalPosition = new Vector3(ValueX - 14f, y, 0f);
        Label(tf, "T_CONFIG_SE", y -= RowStep);
        dialog._seVol = GameVolume.Build(tf, "SEVol", 120f, Layer, 3);
        dialog._seVol.Transform.Parent!.LocalPosition = new Vector3(ValueX - 14f, y, 0f);

        Label(tf, "T_CONFIG_PERFORM", y -= RowStep);
        dialog._performSw = GameSwitch.Build(tf, "PerformSw", Layer, 3);
        dialog._performSw.Transform.LocalPosition = new Vector3(ValueX + 60f, y, 0f);

        Label(tf, "T_CONFIG_UPGRADE", y -= RowStep);
        var starter = TemplateParts.Child(tf, "Starter", new Vector3(ValueX + 60f, y, 0f));
        TemplateParts.AddSprite(TemplateParts.Child(starter.Transform, "Box"), SettingsArt.Load(SettingsArt.CheckBox), Layer, 3);
        // Holds only the check mark as its own part; the box behind it is a plain sprite. The
        // dialog refreshes it through UpdateView on each Show.
        dialog._starter = starter.AddComponent<GameStarter>();
        dialog._starter._checkboxOn = TemplateParts.Part(starter.Transform, "On", SettingsArt.Load(SettingsArt.CheckMark), Layer, 4, localPosition: new Vector3(2f, 2f, 0f));

        Label(tf, "T_CONFIG_PLAYTIME", y -= RowStep);
        // Anchored at its right edge, so a longer time grows to the left, away from the frame's
        // side.
        dialog._playTimeTxt = Text(tf, "PlayTime", new Vector3(ValueX + 100f, y, 0f), 1f);

        Label(tf, "T_CONFIG_LANGUAGE", y -= RowStep);
        var langGrp = TemplateParts.Child(tf, "Language", new Vector3(ValueX - 10f, y, 0f)).Transform;
        // Starts without a sprite: UpdateLanguageTxt draws the name, destroying the sprite held
        // before. Shared art must therefore not be put here. It also shifts the name by half its
        // width, so the group's x of 24 is the name's left edge.
        dialog._langRdr = TemplateParts.Part(langGrp, "Name", null, Layer, 3);
        var lang = Button(tf, "LanguageBtn", ButtonColor.GREEN, new Vector2(30f, 28f), null, new Vector3(ValueX + 96f, y, 0f));
        TemplateParts.Part(lang.Transform, "Arrow", SettingsArt.Load(SettingsArt.RowArrow), Layer, 4);
        lang.OnClick += dialog.OnShowLanguage;

        // A wider step than between rows: from -52 to -94.
        y -= 42f;
        var transfer = Button(tf, "TransferBtn", ButtonColor.ORANGE, RowButtonSize, "T_CONFIG_TRANSFER", new Vector3(-66f, y, 0f));
        transfer.OnClick += dialog.OnShowTransfer;
        // Show makes this visible only when the game data's IsEEA is set. It shares its handler
        // with the Ads link of the global group.
        dialog._gdprBtn = Button(tf, "GdprBtn", ButtonColor.BLUE, RowButtonSize, "T_CONFIG_GDPR", new Vector3(66f, y, 0f));
        dialog._gdprBtn.OnClick += dialog.OnLinkAds;

        // Laid out by the dialog's start.
        var footer = TemplateParts.Child(tf, "Footer").Transform;
        // Its height is left at 0 here; Init moves it to y -141, so the version line ends up at
        // -175 in the frame.
        dialog._footerGrpTf = footer;
        // Init hides this group and shows the other one, moving that to x 0 so that its links are
        // centred.
        var global = TemplateParts.Child(footer, "Global", new Vector3(-80f, 0f, 0f));
        dialog._globalGrp = global.AddComponent<ObjectBase>();
        Link(global.Transform, "Official", "T_CONFIG_OFFICIAL", new Vector3(-66f, 0f, 0f), dialog.OnLinkOfficial);
        Link(global.Transform, "Apps", "T_CONFIG_APPS", new Vector3(66f, 0f, 0f), dialog.OnLinkApps);
        Link(global.Transform, "Ads", "T_CONFIG_ADS", new Vector3(-66f, -34f, 0f), dialog.OnLinkAds);
        Link(global.Transform, "Policy", "T_CONFIG_POLICY", new Vector3(66f, -34f, 0f), dialog.OnLinkPolicy);
        var chinese = TemplateParts.Child(footer, "Edition", new Vector3(80f, 0f, 0f));
        dialog._chineseGrp = chinese.AddComponent<ObjectBase>();
        Link(chinese.Transform, "OfficialInChinese", "T_CONFIG_OFFICIAL", new Vector3(-66f, 0f, 0f), dialog.OnLinkOfficialInChinese);
        Link(chinese.Transform, "PolicyInChinese", "T_CONFIG_POLICY", new Vector3(66f, 0f, 0f), dialog.OnLinkPolicyInChinese);
        // A child of the footer rather than of either link group, so hiding a group leaves it and
        // its tap area in place.
        dialog._verTxt = Text(footer, "Version", new Vector3(0f, -34f, 0f), 0.5f);
        AddTap(dialog._verTxt.GameObject, new Vector2(80f, 20f), dialog, 1, hasRenderer: false);
        return root;
    }

    static void Label(Transform parent, string term, float y) =>
        TemplateParts.Caption(parent, term, term, new Vector3(LabelX, y, 0f), Layer, 3);

    /// <summary>
    /// Returns the button without a click handler, which the caller adds. With a null term it has
    /// no caption, and the caller puts an icon on it at order 4, above the button's 3.
    /// </summary>
    static WorldButton Button(Transform parent, string name, ButtonColor color, Vector2 size, string? term, Vector3 at)
    {
        var btn = WorldButton.Build<WorldButton>(parent, name, color, size, null, Layer, 3);
        btn.Transform.LocalPosition = at;
        if (term != null) TermLabel.BuildOnButton(btn.Transform, term, Layer, 4);
        return btn;
    }

    static void Link(Transform parent, string name, string term, Vector3 at, Action onClick) =>
        Button(parent, name, ButtonColor.BLUE, LinkButtonSize, term, at).OnClick += onClick;

    /// <summary>
    /// The anchor's x decides which way the text grows: 1 keeps the right edge at the given place,
    /// 0.5 the middle.
    /// </summary>
    static WorldText Text(Transform parent, string name, Vector3 at, float anchorX) =>
        TemplateParts.Score<WorldText>(parent, name, at, new Vector2(anchorX, 0.5f), Ink, Layer, 3);

    // A node that draws already sorts its touch box; one that does not gets an empty renderer for it.
    // One digit of the hidden debug sequence.
    static void AddTap(GameObject go, Vector2 size, GameConfigDialog dialog, int digit, bool hasRenderer)
    {
        if (hasRenderer) go.AddComponent<BoxCollider2D>().Size = size;
        else ControlParts.AddTouch(go, size, Layer, 5);
        var tap = go.AddComponent<TapArea>();
        // OnClickDebug compares this number with the next character of the sequence less '0', so
        // it must be a single digit that the sequence can contain.
        tap.Value = digit;
        tap.OnTapValue += dialog.OnClickDebug;
    }
}
