/// <summary>
/// A loaded game whose scene holds the resource registry with the generated font atlases, for
/// sprite-font texts. The interface language is put back on dispose.
/// </summary>
public sealed class TextFixture : IDisposable
{
    public readonly GameTestHost T = new();
    public readonly GameResource Res;
    readonly string language = Localization.CurrentLanguage;

    public TextFixture(string language = "en")
    {
        DataManager.Status = DataManagerStatus.SUCCESS;
        GameSortingLayers.Register();
        Res = SceneRegistries.AddGameResource();
        Localization.CurrentLanguage = language;
    }

    public HeadlessHost Host => T.Host;
    public CapturingLogSink Log => T.Log;

    public static string Language
    {
        set => Localization.CurrentLanguage = value;
    }

    public static WorldText Text(string text, Transform? parent = null)
    {
        var go = new GameObject("Text");
        if (parent != null) go.Transform.SetParent(parent, false);
        var t = go.AddComponent<WorldText>();
        t.Text = text;
        return t;
    }

    public ScoreText Score(string format = "{0:0}")
    {
        var go = new GameObject("Score");
        go.SetActive(false);
        var t = go.AddComponent<ScoreText>();
        t.FontAtlas = Resources.Load<SpriteAtlas>(FontArt.ScoreFontAtlas);
        t.FormatString = format;
        go.SetActive(true);
        return t;
    }

    /// <summary>The glyphs that show, in order.</summary>
    public static List<WorldTextPart> Shown(WorldText t) => t.PartList.Where(p => p.GameObject.ActiveSelf).ToList();

    public void Dispose()
    {
        Localization.CurrentLanguage = language;
        T.Dispose();
    }
}
