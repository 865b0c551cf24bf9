/*
 * Turns the system's font folders into a Latin and a CJK face for Fonts.Ensure, which passes
 * SystemDirectories to FindFiles and the resulting paths to Choose. Each face is settled
 * separately: the setting first, then a search ranked by file name through Stem. Files are opened
 * through FontFiles.Get, which remembers fonts and failures alike, so a path tried for both faces
 * is read once. Either face may be null.
 */
namespace Stratum.Engine;

/// <summary>
/// Finds font files and picks the Latin and the CJK face. Names decide which files are tried
/// first; what a file really covers decides whether it is taken, so a misleading name costs a
/// read, never a wrong choice. Only a bounded number of files is opened.
/// </summary>
internal static class FontDiscovery
{
    /// <summary>
    /// The starting folder is depth 0, so files up to eight folders below it are found.
    /// </summary>
    const int MaxDepth = 8;
    const int MaxLatinTries = 20;
    const int MaxCjkTries = 16;

    static readonly string[] Extensions = { ".ttf", ".otf", ".ttc" };

    /// <summary>
    /// Order is rank. Entries match a whole stem, so they must be written as Stem returns them:
    /// lower case, no spaces or underscores, hyphens kept.
    /// </summary>
    static readonly string[] PreferredLatin =
    {
        "dejavusans", "liberationsans-regular", "notosans-regular", "freesans", "arial", "segoeui", "helvetica", "roboto-regular", "opensans-regular",
    };

    /// <summary>
    /// Matched anywhere in a stem. A hit makes the file a CJK candidate and lowers its Latin score.
    /// </summary>
    static readonly string[] CjkHints =
    {
        "cjk", "wqy", "wenquanyi", "microhei", "zenhei", "droidsansfallback", "sourcehan", "notosansjp", "notosanssc", "notosanstc", "notosanskr",
        "hei", "gothic", "mincho", "song", "ming", "kai", "gulim", "dotum", "batang", "malgun", "nanum", "yahei", "msyh", "simsun",
        "meiryo", "yugoth", "hiragino", "pingfang", "ipag", "ipam", "takao", "unifont", "arphic", "baekmuk",
    };

    /// <summary>
    /// Each mark found counts separately, so "extrabold" counts twice.
    /// </summary>
    static readonly string[] StyleMarks = { "bold", "italic", "oblique", "light", "thin", "black", "heavy", "condensed", "narrow", "mono", "serif", "math", "symbol", "emoji", "extra" };

    /// <summary>Characters a CJK face must have, script by script: kana, simplified and traditional hanzi, hangul.</summary>
    internal static readonly string[] CjkSamples = { "あアん", "国汉语", "國漢語", "한국어" };

    /// <summary>Where the operating system keeps fonts, for everyone and for the user.</summary>
    public static IReadOnlyList<string> SystemDirectories()
    {
        // GetFolderPath gives an empty string for a folder that doesn't exist, hence the length
        // checks here and below.
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var list = new List<string>();
        if (OperatingSystem.IsWindows())
        {
            list.Add(Environment.GetFolderPath(Environment.SpecialFolder.Fonts));
            var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            if (local.Length > 0) list.Add(Path.Combine(local, "Microsoft", "Windows", "Fonts"));
        }
        else if (OperatingSystem.IsMacOS())
        {
            list.Add("/System/Library/Fonts");
            list.Add("/Library/Fonts");
            if (home.Length > 0) list.Add(Path.Combine(home, "Library", "Fonts"));
        }
        else
        {
            list.Add("/usr/share/fonts");
            list.Add("/usr/local/share/fonts");
            if (home.Length > 0)
            {
                list.Add(Path.Combine(home, ".local", "share", "fonts"));
                list.Add(Path.Combine(home, ".fonts"));
            }
        }
        return list.Where(d => d.Length > 0).ToArray();
    }

    /// <summary>Every font file below the folders, in a stable order; linked folders are not followed.</summary>
    public static List<string> FindFiles(IEnumerable<string> directories)
    {
        var found = new List<string>();
        foreach (var dir in directories) Walk(dir, 0, found);
        // Enumeration order varies between file systems; sorting keeps the choice repeatable when
        // names or scores tie.
        found.Sort(StringComparer.Ordinal);
        return found.Distinct().ToList();

        static void Walk(string dir, int depth, List<string> into)
        {
            if (depth > MaxDepth || !Directory.Exists(dir)) return;
            // A folder that can't be read ends only its own listing: files already added stay, and
            // the parent folder carries on.
            try
            {
                foreach (var f in Directory.EnumerateFiles(dir))
                    if (Extensions.Contains(Path.GetExtension(f), StringComparer.OrdinalIgnoreCase)) into.Add(f);
                // A link back to a parent would otherwise repeat the same files under different
                // paths, which Distinct can't merge.
                foreach (var sub in Directory.EnumerateDirectories(dir))
                    if (new DirectoryInfo(sub).LinkTarget == null) Walk(sub, depth + 1, into);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>
    /// The Latin and CJK faces: those the settings name when they load, else the best found.
    /// A setting is a path, or a file name looked up among <paramref name="files"/>.
    /// </summary>
    public static (Font? Latin, Font? Cjk) Choose(IReadOnlyList<string> files, string? latinSetting, string? cjkSetting)
    {
        var latin = FromSetting(Fonts.LatinSetting, latinSetting, files) ?? PickLatin(files);
        var cjk = FromSetting(Fonts.CjkSetting, cjkSetting, files) ?? PickCjk(files);
        return (latin, cjk);
    }

    /// <summary>
    /// A blank setting gives null silently, an unusable one warns first. Coverage isn't checked, so
    /// a named face is taken even if it lacks characters.
    /// </summary>
    static Font? FromSetting(string key, string? value, IReadOnlyList<string> files)
    {
        if (string.IsNullOrWhiteSpace(value)) return null;
        // A rooted path need not be among the files; anything else is compared with bare file
        // names, and the first match wins.
        var path = Path.IsPathRooted(value) ? value : files.FirstOrDefault(f => string.Equals(Path.GetFileName(f), value, StringComparison.OrdinalIgnoreCase));
        var font = path == null ? null : FontFiles.Get(path);
        if (font == null) Debug.LogWarning($"Fonts: {key} names \"{value}\", which is no readable font; looking for one");
        return font;
    }

    static Font? PickLatin(IReadOnlyList<string> files)
    {
        foreach (var path in files.OrderByDescending(LatinScore).ThenBy(f => f, StringComparer.Ordinal).Take(MaxLatinTries))
        {
            var font = FontFiles.Get(path);
            if (font != null && CoversAscii(font)) return font;
        }
        return null;
    }

    /// <summary>
    /// Plainer styles are tried first; the face covering the most sample scripts wins.
    /// </summary>
    static Font? PickCjk(IReadOnlyList<string> files)
    {
        Font? best = null;
        int bestScripts = 0;
        var candidates = files.Where(f => CjkHints.Any(h => Stem(f).Contains(h, StringComparison.Ordinal)))
            .OrderBy(f => StyleMarks.Count(m => Stem(f).Contains(m, StringComparison.Ordinal)))
            .ThenBy(f => f, StringComparer.Ordinal)
            .Take(MaxCjkTries);
        foreach (var path in candidates)
        {
            var font = FontFiles.Get(path);
            if (font == null) continue;
            // A script counts only when the face has all its sample characters.
            int scripts = CjkSamples.Count(sample => sample.All(c => font.HasCharacter(c)));
            // Strictly greater, so a tie keeps the earlier candidate and a face covering no script
            // is never taken.
            if (scripts > bestScripts)
            {
                best = font;
                bestScripts = scripts;
                if (scripts == CjkSamples.Length) break;
            }
        }
        return best;
    }

    /// <summary>
    /// Checks 0x21 to 0x7E, the printable characters without the space.
    /// </summary>
    static bool CoversAscii(Font font)
    {
        for (int c = 0x21; c < 0x7F; c++)
            if (!font.HasCharacter(c)) return false;
        return true;
    }

    /// <summary>
    /// Preferred names rank far above the rest: "arial", at index 4, scores 996. "NotoSansCJK-Bold"
    /// gets 20 - 30 - 100 = -110; low scores only sort later, they exclude nothing.
    /// </summary>
    static int LatinScore(string path)
    {
        var stem = Stem(path);
        int preferred = Array.IndexOf(PreferredLatin, stem);
        if (preferred >= 0) return 1000 - preferred;
        int score = stem.Contains("sans", StringComparison.Ordinal) ? 20 : 0;
        score -= 30 * StyleMarks.Count(m => stem.Contains(m, StringComparison.Ordinal));
        if (CjkHints.Any(h => stem.Contains(h, StringComparison.Ordinal))) score -= 100;
        return score;
    }

    /// <summary>
    /// "Noto Sans_CJK-Bold.otf" becomes "notosanscjk-bold", which lets the name tables be compared
    /// ordinally.
    /// </summary>
    static string Stem(string path) => Path.GetFileNameWithoutExtension(path).ToLowerInvariant().Replace(" ", "").Replace("_", "");
}
