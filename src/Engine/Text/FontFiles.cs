namespace Stratum.Engine;

/// <summary>Font files read so far, by full path (the first face of a collection), so each is read once per process.</summary>
internal static class FontFiles
{
    static readonly Dictionary<string, Font?> loaded = new(StringComparer.Ordinal);

    public static Font? Get(string path)
    {
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return null; }
        lock (loaded)
        {
            if (loaded.TryGetValue(full, out var font)) return font;
            font = TrueTypeFont.Load(full, 0, out var problem);
            if (font == null) Debug.LogWarning($"Fonts: cannot use {full} ({problem})");
            loaded[full] = font;
            return font;
        }
    }
}
