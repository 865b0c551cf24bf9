using System.Numerics;
using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>
/// The toolkit gallery, for looking at and playing with the game's controls over a museum wall:
/// buttons of each colour and size (one disabled, one dropping in, two with blinking badges), a
/// long scrolling list of fossils with a button on every row, a fossil's name in the five
/// languages and a score counting up, a switch, the volume slider, a gauge counting up, a row of
/// tabs and a button that opens a dialog. The badges show two seconds in and then blink; the
/// dialog also opens by itself from 2.5 s to 4.5 s of every 6 s. "--frames 120" shows every
/// control, "--frames 150" the badges too, "--frames 200" the dialog open over them.
/// </summary>
internal static class GalleryScene
{
    public const string Name = "gallery";

    const string Layer = "Default";
    // A fossil whose name the glyph tables hold in every language.
    const string ShowcaseFossil = "fossil_name_1217";

    static readonly Color Ink = new(0.36f, 0.24f, 0.18f);
    static readonly Color Accent = new(0.62f, 0.22f, 0.14f);

    public static void Register() => SceneManager.Register(Name, Build);

    static void Build()
    {
        // The list and labels are English, whatever the system's language; the language block shows all five.
        var reference = SandboxScene.Open();
        SandboxScene.AddWall(new Vector2(360, 640));

        var root = new GameObject("Gallery").Transform;
        SandboxScene.Title(root, "Toolkit", new Vector2(0f, 296f));
        var driver = root.GameObject.AddComponent<GalleryDriver>();
        driver.Reference = reference;

        Buttons(root, driver);
        FossilList(root);
        Panel(root, new Vector2(92f, 48f), new Vector2(170f, 230f));
        Languages(root, new Vector2(20f, 142f));
        Localization.CurrentLanguage = Localization.English;
        Settings(root, driver);
        Tabs(root, driver);
    }

    static void Buttons(Transform root, GalleryDriver driver)
    {
        Panel(root, new Vector2(0f, 232f), new Vector2(350f, 94f));
        var size = WorldButtonSize;
        Button(root, "Ok", ButtonColor.BLUE, size, Label("OK"), new Vector2(-140f, 256f));
        Button(root, "Buy", ButtonColor.ORANGE, size, Label("Buy"), new Vector2(-92f, 256f));
        Button(root, "Dig", ButtonColor.GREEN, size, Label("Dig"), new Vector2(-44f, 256f));
        Button(root, "Off", ButtonColor.BLUE, size, Label("Off"), new Vector2(4f, 256f)).BtnEnable = false;
        Button(root, "Museum", ButtonColor.BLUE, new Vector2(84f, 30f), Label("Museum"), new Vector2(-120f, 214f));
        Button(root, "Shop", ButtonColor.ORANGE, new Vector2(84f, 30f), Label("Shop"), new Vector2(-28f, 214f)).UpdateInfo(InformationType.NEW);
        Button(root, "Tools", ButtonColor.GREEN, null, ShellArt.Load(ShellArt.RewardUnitDig), new Vector2(52f, 214f)).UpdateInfo(InformationType.UPDATE);
        Button(root, "Visitors", ButtonColor.BLUE, null, ShellArt.Load(ShellArt.RewardUnitCustomer), new Vector2(108f, 214f));
        driver.Drop = Button<DropButton>(root, "Drop", ButtonColor.GREEN, size, Label("Drop"), new Vector2(132f, 256f));
        driver.DropPlace = driver.Drop.Transform.LocalPosition;
        driver.Drop.Show(true);
    }

    static Vector2 WorldButtonSize => WorldButton.ButtonSize;

    // Thirty fossils, a button on every row: a press on one turns into a scroll once the finger moves.
    static void FossilList(Transform root)
    {
        Panel(root, new Vector2(-92f, 48f), new Vector2(170f, 230f));
        var scroller = WorldScroller.Build(root, "Fossils", new Vector2(160f, 216f), Layer, 2);
        scroller.Transform.LocalPosition = new Vector3(-92f, 156f, 0f);
        var names = GameText.Table().Keys.Where(t => t.StartsWith("fossil_name_", StringComparison.Ordinal)).Order(StringComparer.Ordinal).Take(30).ToArray();
        const float rowHeight = 30f;
        for (int i = 0; i < names.Length; i++)
        {
            float y = -rowHeight / 2f - 1f - i * rowHeight;
            var row = SandboxScene.Sprite(scroller.Content, $"Row{i}", ShellArt.Load(ShellArt.Paper), new Vector2(0f, y), 3, new Vector2(150f, rowHeight - 2f));
            SandboxScene.Text(row.Transform, Localization.Translate(names[i]).ToUpperInvariant(), new Vector2(-68f, 0f), 0f, 5, Ink);
            var go = Button(row.Transform, "Go", i % 3 == 0 ? ButtonColor.ORANGE : ButtonColor.BLUE, new Vector2(30f, 20f), Label("Go"), new Vector2(54f, 0f), 4);
            go.OnClick += () => go.SoundStatus = i % 7 == 6 ? ButtonSoundStatus.BEEP : ButtonSoundStatus.CLICK;
        }
        scroller.UpdateContentBounds(new Vector2(150f, names.Length * rowHeight + 2f));
        scroller.ClearInit();
        scroller.Init();
    }

    // The same name drawn in each interface language's font. The English face has capitals only.
    static void Languages(Transform root, Vector2 at)
    {
        float y = at.Y;
        foreach (var code in GameText.Languages)
        {
            Localization.CurrentLanguage = code;
            var name = Localization.Translate(ShowcaseFossil);
            SandboxScene.Text(root, code.ToUpperInvariant(), new Vector2(at.X, y), 0f, 3, Ink);
            SandboxScene.Text(root, code == "en" ? name.ToUpperInvariant() : name, new Vector2(at.X + 46f, y), 0f, 3, Accent);
            y -= 14f;
        }
    }

    static void Settings(Transform root, GalleryDriver driver)
    {
        var score = SandboxScene.Node(root, "Score", new Vector2(164f, 66f)).AddComponent<ScoreText>();
        score.FontAtlas = Resources.Load<SpriteAtlas>(FontArt.ScoreFontAtlas);
        score.FormatString = "{0:0}";
        score.Anchor = new Vector2(1f, 0.5f);
        score.OrderInLayer = 3;
        score.Color = Accent;
        score.GameObject.SetActive(true);
        driver.Score = score;
        SandboxScene.Text(root, "SCORE", new Vector2(20f, 66f), 0f, 3, Ink);

        SandboxScene.Text(root, "SOUND", new Vector2(20f, 40f), 0f, 3, Ink);
        var switchLabel = SandboxScene.Text(root, "OFF", new Vector2(120f, 40f), 1f, 3, Accent);
        var sw = GameSwitch.Build(root, "Switch", Layer, 3);
        sw.Transform.LocalPosition = new Vector3(146f, 40f, 0f);
        sw.OnUpdate = s => switchLabel.Text = s.Value ? "ON" : "OFF";

        SandboxScene.Text(root, "VOLUME", new Vector2(20f, 16f), 0f, 3, Ink);
        var volumeLabel = SandboxScene.Text(root, "100", new Vector2(164f, 16f), 1f, 3, Accent);
        var volume = GameVolume.Build(root, "Volume", 100f, Layer, 3);
        volume.Transform.Parent!.LocalPosition = new Vector3(56f, -2f, 0f);
        volume.Rate = 1f;
        volume.OnUpdate = v =>
        {
            volumeLabel.Text = MathF.Round(v.Rate * 100f).ToString(System.Globalization.CultureInfo.InvariantCulture);
            SoundManager.Instance.SetSEVolume(v.Rate);
        };

        SandboxScene.Text(root, "GAUGE", new Vector2(20f, -30f), 0f, 3, Ink);
        var gauge = GameGauge.Build(root, "Gauge", 100, withLabel: true, Layer, 3);
        gauge.Transform.LocalPosition = new Vector3(116f, -46f, 0f);
        gauge.FormatString = "{0}/100";
        gauge.Text!.Color = Accent;
        driver.Gauge = gauge;
    }

    static void Tabs(Transform root, GalleryDriver driver)
    {
        Panel(root, new Vector2(0f, -190f), new Vector2(350f, 168f));
        var art = new[] { ("Bones", DemoArt.Bone()), ("Shells", ShellArt.Load(ShellArt.RewardUnitRoulette)), ("Gems", DemoArt.Gem()) };
        var tabs = new List<(Sprite, ObjectBase?)>();
        for (int i = 0; i < art.Length; i++)
        {
            var content = SandboxScene.Node(root, $"Content{i}", Vector2.Zero).AddComponent<GameTabContent>();
            content.DefLocalPos = new Vector2(0f, -200f);
            SandboxScene.Sprite(content.Transform, "Board", ShellArt.Load(ShellArt.Paper), Vector2.Zero, 2, new Vector2(320f, 120f));
            for (int k = 0; k < 3; k++)
            {
                var item = SandboxScene.Sprite(content.Transform, $"Item{k}", art[i].Item2, new Vector2(-96f + k * 96f, 8f), 3);
                item.Transform.LocalScale = new Vector3(1.25f, 1.25f, 1f);
            }
            SandboxScene.Text(content.Transform, $"{art[i].Item1.ToUpperInvariant()} OF THE COLLECTION", new Vector2(0f, -44f), 0.5f, 3, Ink);
            tabs.Add((Label(art[i].Item1), content));
        }
        var row = GameTab.Build(root, "Tabs", tabs, new Vector2(64f, 24f), Layer, 1);
        row.Transform.LocalPosition = new Vector3(-60f, -128f, 0f);

        var open = Button(root, "OpenDialog", ButtonColor.ORANGE, new Vector2(110f, 30f), Label("Open dialog"), new Vector2(0f, -296f));
        open.OnClick += () => GameReference.Instance?.GetConfigDialog(true)?.Show(true);
        driver.OpenDialog = open;
    }

    static Sprite Label(string text) => TextArt.Line(text, 30, Palette.Cream);

    static WorldButton Button(Transform parent, string name, ButtonColor color, Vector2? size, Sprite label, Vector2 at, int order = 2) =>
        Button<WorldButton>(parent, name, color, size, label, at, order);

    static T Button<T>(Transform parent, string name, ButtonColor color, Vector2? size, Sprite label, Vector2 at, int order = 2) where T : WorldButton
    {
        var btn = WorldButton.Build<T>(parent, name, color, size, label, Layer, order);
        btn.Transform.LocalPosition = new Vector3(at, 0f);
        btn.InitBasePosition();
        return btn;
    }

    static void Panel(Transform root, Vector2 at, Vector2 size) => SandboxScene.Sprite(root, "Panel", ShellArt.Load(ShellArt.DialogFrame), at, 0, size);

}
