/// <summary>
/// Reads one legacy save file (the format is described on <see cref="SaveFileFormat"/>). Paths are
/// relative to <see cref="Folder"/>. Values are read by tag in the type they were written with;
/// a tag of another type, a damaged file or a wrong password raises an error.
/// </summary>
public sealed class SaveFileReader : IDisposable
{
    static string? _folder;

    readonly Dictionary<string, object> _entries;
    readonly string _path;
    bool _closed;

    SaveFileReader(string path, Dictionary<string, object> entries)
    {
        _path = path;
        _entries = entries;
    }

    /// <summary>Where the legacy files lie: the player's data folder unless set (tests point it elsewhere).</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static string Folder
    {
        get => _folder ?? Application.PersistentDataPath;
        set => _folder = value;
    }

    public static bool Exists(string path) => File.Exists(SaveFileFormat.FullPath(path));

    /// <summary>The file's bytes as they lie on disk, for the integrity digests.</summary>
    public static byte[] ReadAllBytes(string path) => File.ReadAllBytes(SaveFileFormat.FullPath(path));

    /// <summary>Opens the file named by a setting text (see <see cref="Data.GetFileSetting"/>).</summary>
    public static SaveFileReader Open(string setting)
    {
        var parsed = SaveFileSetting.Parse(setting);
        var bytes = File.ReadAllBytes(SaveFileFormat.FullPath(parsed.Path));
        return new SaveFileReader(parsed.Path, SaveFileFormat.Decode(bytes, parsed));
    }

    public bool HasTag(string tag)
    {
        ThrowIfClosed();
        return _entries.ContainsKey(tag);
    }

    /// <summary>The value under <paramref name="tag"/>: bool, int, long, float, string or DateTime.</summary>
    public T Read<T>(string tag)
    {
        ThrowIfClosed();
        if (!_entries.TryGetValue(tag, out var value)) throw new KeyNotFoundException($"\"{_path}\" has no \"{tag}\".");
        if (value is T typed) return typed;
        throw new InvalidDataException($"\"{_path}\": \"{tag}\" holds a {value.GetType().Name}, not a {typeof(T).Name}.");
    }

    public void Close() => _closed = true;

    public void Dispose() => Close();

    void ThrowIfClosed() => ObjectDisposedException.ThrowIf(_closed, this);
}
