using Stratum.Engine;

/// <summary>
/// Every text a screen draws from a term is in the player's language: each term the screens use
/// has a text in all five languages, and a change of language in the settings reaches every
/// dialog's texts, those of dialogs already made as well as those made after.
/// </summary>
public sealed class LanguageTests : IDisposable
{
    readonly DialogTour tour = new();

    public void Dispose() => tour.Dispose();

    static GameReference Reference => DialogTour.Reference;

    // The texts a tree shows: labels and glyph texts with the term each is drawn from ("" for none),
    // and the text sprites made once by a template.
    static IEnumerable<(string Path, string Term, string Text)> Shown(GameObject root)
    {
        foreach (var label in root.GetComponentsInChildren<TermLabel>(true))
            if (label.GameObject.ActiveInHierarchy && label.Text.Length > 0) yield return (PlayerInput.PathOf(label.GameObject), label.Term, label.Text);
        foreach (var text in root.GetComponentsInChildren<WorldText>(true))
            if (text.GameObject.ActiveInHierarchy && text.Text.Length > 0) yield return (PlayerInput.PathOf(text.GameObject), text.Term, text.Text);
        foreach (var r in root.GetComponentsInChildren<SpriteRenderer>(true))
            if (r.GameObject.ActiveInHierarchy && r.Sprite is { Name: var name } && name.StartsWith("Text ", StringComparison.Ordinal) && r.GetComponent<TermLabel>() == null)
                yield return (PlayerInput.PathOf(r.GameObject), "", name["Text ".Length..]);
    }

    // Texts that only the language left behind gives to some term: seen after the change, they were drawn before it.
    static HashSet<string> LeftBehind(string before, string now)
    {
        var table = GameText.Table();
        string? In(IReadOnlyDictionary<string, string> texts, string language) => texts.TryGetValue(language, out var t) ? t : null;
        var current = new HashSet<string>(table.Values.Select(t => In(t, now)).OfType<string>(), StringComparer.OrdinalIgnoreCase);
        return new HashSet<string>(table.Values.Select(t => In(t, before)).OfType<string>().Where(t => !current.Contains(t)), StringComparer.OrdinalIgnoreCase);
    }

    static void AssertInLanguage(GameObject root, HashSet<string> leftBehind, string language)
    {
        var wrong = Shown(root)
            .Where(s => s.Term.Length > 0 ? s.Text != Utils.Localize(s.Term) : leftBehind.Contains(s.Text))
            .Select(s => $"{s.Path}: \"{s.Text}\"{(s.Term.Length > 0 ? " for " + s.Term : "")}")
            .ToList();
        Assert.True(wrong.Count == 0, $"not in {language}:\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void Every_term_the_screens_show_has_a_text_in_all_five_languages()
    {
        var ui = tour.Start("en");
        var terms = new SortedSet<string>(StringComparer.Ordinal);
        void Collect(GameObject root)
        {
            foreach (var label in root.GetComponentsInChildren<TermLabel>(true)) terms.Add(label.Term);
            foreach (var text in root.GetComponentsInChildren<WorldText>(true)) terms.Add(text.Term);
        }
        foreach (var path in Resources.RegisteredPaths())
            if (Resources.Load<object>(path) is GameObject template) Collect(template);
        Collect(ui.GameObject);
        foreach (var (name, _) in DialogTour.Dialogs)
        {
            var dialog = tour.Open(name);
            Collect(dialog.GameObject);
            tour.Close(dialog);
        }
        terms.Remove("");
        Assert.Contains("T_DIG_TITLE", terms);

        var table = GameText.Table();
        var missing = terms.SelectMany(term => GameText.Languages
                .Where(language => !table.TryGetValue(term, out var texts) || !texts.TryGetValue(language, out var text) || string.IsNullOrWhiteSpace(text))
                .Select(language => $"{term} ({language})"))
            .ToList();
        Assert.True(missing.Count == 0, "no text for: " + string.Join(", ", missing));
    }

    [Theory]
    [InlineData("zh-CN", "en")]
    [InlineData("en", "zh-CN")]
    [InlineData("ja", "ko")]
    public void A_language_chosen_in_the_settings_reaches_every_text_drawn_from_a_term(string before, string now)
    {
        var ui = tour.Start(before);
        Assert.Equal(before, Localization.CurrentLanguage);
        var leftBehind = LeftBehind(before, now);

        // The player's way: the settings tab, the language row's button, the language, the close.
        tour.F.T.Tap(ui.Transform.Find("BottomRight/Tab/Config")!);
        tour.Host.StepFor(1f);
        var settings = Reference.GetConfigDialog(false)!;
        tour.F.T.Tap(settings.Transform.Find("Frame/LanguageBtn")!);
        tour.Host.StepFor(1f);
        var languages = Reference.GetLanguageDialog(false)!;
        tour.F.T.Tap(languages._btnList.Single(b => b.LangCode == now));
        Assert.Equal(now, Localization.CurrentLanguage);
        AssertInLanguage(languages.GameObject, leftBehind, now);
        tour.F.T.Tap(languages.Transform.Find("Frame/Close")!);
        tour.Host.StepFor(1f);
        AssertInLanguage(settings.GameObject, leftBehind, now);
        Assert.Equal(GameConfigDialog.LanguageNames[now], settings._langRdr.Renderer!.Sprite!.Name["Text ".Length..]);
        tour.F.T.PressBack();
        tour.Host.StepFor(1f);

        AssertInLanguage(ui.GameObject, leftBehind, now);
        foreach (var (name, _) in DialogTour.Dialogs)
        {
            var dialog = tour.Open(name);
            AssertInLanguage(dialog.GameObject, leftBehind, now);
            tour.Close(dialog);
        }
    }
}
