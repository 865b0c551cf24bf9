using System.Text.Json;

namespace Stratum.Engine;

/// <summary>
/// The current interface language and the table of terms (term, then language code, then text).
/// Language codes match without regard to case ("zh-CN" is "zh-cn"). Shown texts subscribe to
/// <see cref="Changed"/> and refresh when the language or the table changes.
/// Main thread only.
/// </summary>
public static class Localization
{
    public const string English = "en";

    static readonly Dictionary<string, Dictionary<string, string>> terms = new(StringComparer.Ordinal);
    static string current = CodeOf(Application.SystemLanguage);

    /// <summary>Raised after the language changed or a table was loaded.</summary>
    public static event Action? Changed;

    public static string CurrentLanguage
    {
        get => current;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (string.Equals(current, value, StringComparison.OrdinalIgnoreCase)) return;
            current = value;
            RaiseChanged();
        }
    }

    /// <summary>The code of the game's language nearest to the system's: Japanese, Korean, either Chinese, else English.</summary>
    public static string CodeOf(SystemLanguage language) => language switch
    {
        SystemLanguage.Japanese => "ja",
        SystemLanguage.Korean => "ko",
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => "zh-CN",
        SystemLanguage.ChineseTraditional => "zh-TW",
        _ => English,
    };

    /// <summary>Replaces the table of terms.</summary>
    public static void Load(IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> table)
    {
        ArgumentNullException.ThrowIfNull(table);
        terms.Clear();
        foreach (var (term, texts) in table)
        {
            var byLanguage = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var (language, text) in texts) byLanguage[language] = text;
            terms[term] = byLanguage;
        }
        RaiseChanged();
    }

    /// <summary>Replaces the table with one given as JSON: { "term": { "ja": "text", "en": "text" }, ... }.</summary>
    public static void Load(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        using var doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("The term table is not a JSON object.");
        var table = new Dictionary<string, IReadOnlyDictionary<string, string>>(StringComparer.Ordinal);
        foreach (var term in doc.RootElement.EnumerateObject())
        {
            if (term.Value.ValueKind != JsonValueKind.Object) throw new FormatException($"The term \"{term.Name}\" is not an object of texts.");
            var texts = new Dictionary<string, string>();
            foreach (var text in term.Value.EnumerateObject())
            {
                if (text.Value.ValueKind != JsonValueKind.String) throw new FormatException($"The \"{text.Name}\" text of \"{term.Name}\" is not a string.");
                texts[text.Name] = text.Value.GetString()!;
            }
            table[term.Name] = texts;
        }
        Load(table);
    }

    /// <summary>The term's text in the current language, or null when it has none.</summary>
    public static string? GetTranslation(string term)
    {
        ArgumentNullException.ThrowIfNull(term);
        return terms.TryGetValue(term, out var texts) && texts.TryGetValue(current, out var text) ? text : null;
    }

    /// <summary>The term's text in the current language, else in English, else the term itself.</summary>
    public static string Translate(string term)
    {
        ArgumentNullException.ThrowIfNull(term);
        if (!terms.TryGetValue(term, out var texts)) return term;
        return texts.TryGetValue(current, out var text) || texts.TryGetValue(English, out text) ? text : term;
    }

    static void RaiseChanged()
    {
        if (Changed == null) return;
        // One failing listener must not keep the others from refreshing.
        foreach (var listener in Changed.GetInvocationList())
        {
            try { ((Action)listener)(); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }
}
