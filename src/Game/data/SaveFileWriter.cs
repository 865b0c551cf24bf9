/// <summary>
/// Writes a legacy save file. The game only reads that format; this exists for the values' legacy
/// save operations and to make fixtures. The file is written by <see cref="Close"/>.
/// </summary>
public sealed class SaveFileWriter : IDisposable
{
    readonly SaveFileSetting _setting;
    readonly List<KeyValuePair<string, object>> _entries = new();
    bool _closed;

    SaveFileWriter(SaveFileSetting setting) => _setting = setting;

    public static SaveFileWriter Open(string setting) => new(SaveFileSetting.Parse(setting));

    /// <summary>Writes <paramref name="value"/> under <paramref name="tag"/>, replacing an earlier one.</summary>
    public void Write<T>(string tag, T value)
    {
        ObjectDisposedException.ThrowIf(_closed, this);
        if (value is not (bool or int or long or float or string or DateTime))
            throw new ArgumentException($"A save file cannot hold a {value?.GetType().Name ?? "null"} (\"{tag}\").");
        _entries.RemoveAll(e => e.Key == tag);
        _entries.Add(new(tag, value));
    }

    public void Close()
    {
        if (_closed) return;
        _closed = true;
        var full = SaveFileFormat.FullPath(_setting.Path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, SaveFileFormat.Encode(_entries, _setting));
    }

    public void Dispose() => Close();
}
