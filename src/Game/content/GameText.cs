using System.Text.Json;

/// <summary>
/// The game's one table of terms in five languages, kept as one JSON file per area under
/// content/text and merged at load. A term defined in two files is a mistake in the content.
/// </summary>
public static class GameText
{
    public static readonly string[] Languages = { "ja", "en", "zh-CN", "zh-TW", "ko" };

    public static void Load() => Localization.Load(Table());

    /// <summary>Every term of every area file: term, then language, then text.</summary>
    public static Dictionary<string, IReadOnlyDictionary<string, string>> Table()
    {
        var table = new Dictionary<string, IReadOnlyDictionary<string, string>>(StringComparer.Ordinal);
        foreach (var area in ContentFiles.Names("text"))
        {
            var terms = JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(ContentFiles.Read("text", area))
                ?? throw new InvalidDataException($"The text area \"{area}\" is empty.");
            foreach (var (term, texts) in terms)
                if (!table.TryAdd(term, texts)) throw new InvalidDataException($"The term \"{term}\" of \"{area}\" is defined twice.");
        }
        return table;
    }
}
