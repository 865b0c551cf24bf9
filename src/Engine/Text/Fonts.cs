namespace Stratum.Engine;

/// <summary>
/// The fonts text is drawn with, chosen once per process on first use: a Latin face and a CJK
/// face (one that covers kana, hanzi and hangul) from the system's font folders, or the files
/// the settings "Font.Latin" and "Font.CJK" name, then the built-in pixel font. Each character
/// is drawn with the first of them that has it (<see cref="FontFor"/>), so text never fails to
/// show. Main thread only.
/// </summary>
public static class Fonts
{
    public const string LatinSetting = "Font.Latin";
    public const string CjkSetting = "Font.CJK";

    static Font? builtin;
    static Font[]? chain;
    static Font? latin, cjk;

    /// <summary>The pixel font drawn in code: printable ASCII.</summary>
    public static Font Builtin => builtin ??= new PixelFont();

    /// <summary>The chosen Latin face; null when none was found.</summary>
    public static Font? Latin { get { Ensure(); return latin; } }

    /// <summary>The chosen CJK face; null when none was found.</summary>
    public static Font? Cjk { get { Ensure(); return cjk; } }

    /// <summary>The fonts in the order characters look for themselves: Latin, CJK, built-in.</summary>
    public static IReadOnlyList<Font> Chain { get { Ensure(); return chain!; } }

    /// <summary>The first font of the chain: its measures set the line height of mixed text.</summary>
    public static Font Primary => Chain[0];

    /// <summary>The first font of the chain that has the character; the primary font (its missing-character box) when none does.</summary>
    public static Font FontFor(int codepoint)
    {
        foreach (var f in Chain)
            if (f.HasCharacter(codepoint)) return f;
        return Primary;
    }

    /// <summary>Whether any font of the chain can draw the character.</summary>
    public static bool HasCharacter(int codepoint)
    {
        foreach (var f in Chain)
            if (f.HasCharacter(codepoint)) return true;
        return false;
    }

    static void Ensure()
    {
        if (chain != null) return;
        var files = FontDiscovery.FindFiles(FontDiscovery.SystemDirectories());
        var (l, c) = FontDiscovery.Choose(files, Settings.GetString(LatinSetting, ""), Settings.GetString(CjkSetting, ""));
        Use(l, c);
    }

    /// <summary>Sets the chain from chosen faces and says in the log what text will be drawn with.</summary>
    internal static void Use(Font? latinFont, Font? cjkFont)
    {
        latin = latinFont;
        cjk = cjkFont;
        var list = new List<Font>();
        if (latinFont != null) list.Add(latinFont);
        if (cjkFont != null && cjkFont != latinFont) list.Add(cjkFont);
        list.Add(Builtin);
        chain = list.ToArray();
        Debug.Log(latinFont != null ? $"Fonts: Latin text uses {latinFont.Path}" : "Fonts: no Latin font found; Latin text uses the built-in pixel font");
        Debug.Log(cjkFont != null ? $"Fonts: CJK text uses {cjkFont.Path}" : "Fonts: no CJK font found; Japanese, Chinese and Korean text cannot be shown");
    }

    /// <summary>Forgets the choice, so the next use chooses again (tests with their own settings).</summary>
    internal static void Reset()
    {
        chain = null;
        latin = cjk = null;
    }
}
