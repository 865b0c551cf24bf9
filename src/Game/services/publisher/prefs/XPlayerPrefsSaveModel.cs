using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

/// <summary>
/// The framework's preference file in memory: six pools of typed values whose keys match without
/// regard to case (a key keeps the case of its first write), read from and written to one file:
/// "SAVE", "DATA", the CRC-32 of the payload and its length (little-endian 32-bit), then the
/// payload, compact JSON in UTF-8. Before each write the same bytes go, in Base64, into the
/// engine's preference store under the file name + "_bkdata"; a damaged file is restored from that
/// copy at the next load. The file is written aside and renamed over the old one, so it is always
/// whole. A save writes only when something changed and the payload differs from the last one
/// written. Main thread only.
/// </summary>
public class XPlayerPrefsSaveModel
{
    public const string BK_SUFFIX = "_bkdata";

    const int HeaderSize = 16;
    const int UnwrittenCrc = -255;
    // What the backup reads as when there is none: too short to be a file, so nothing is restored.
    const string NoBackup = "JTdCJTdE";
    const string SaveMarker = "SAVE";
    const string DataMarker = "DATA";

    static readonly JsonWriterOptions writerOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    bool isLoaded;
    bool isChanged;
    public Dictionary<string, UString> strPool = NewPool<UString>();
    public Dictionary<string, UFloat> floatPool = NewPool<UFloat>();
    public Dictionary<string, UInteger> intPool = NewPool<UInteger>();
    public Dictionary<string, UBoolean> boolPool = NewPool<UBoolean>();
    public Dictionary<string, UVector2> vector2Pool = NewPool<UVector2>();
    public Dictionary<string, UVector3> vector3Pool = NewPool<UVector3>();
    string savePath = "";
    string saveName = "";
    int lastCrc = UnwrittenCrc;
    bool inFSWrite;
    byte[] chunkdata = Array.Empty<byte>();

    /// <summary>Whether the load at start had to fall back to the backup copy, or failed.</summary>
    public bool IsLoaded => isLoaded;

    static Dictionary<string, T> NewPool<T>() => new(StringComparer.OrdinalIgnoreCase);

    // ---- Loading ----

    /// <summary>
    /// Reads the file <paramref name="fileName"/> in <paramref name="path"/>. No file: an empty store.
    /// A file too short, with wrong markers or a wrong checksum: the backup copy instead. A file
    /// that cannot be read or parsed: the error is logged and the store starts empty.
    /// </summary>
    public void LoadFromData(string path, string fileName)
    {
        isChanged = true;
        var file = Path.Combine(path, fileName);
        if (!File.Exists(file)) return;
        try
        {
            if (!TryReadImage(File.ReadAllBytes(file), out var payload))
            {
                isLoaded = true;
                LoadFromBackup(path, fileName);
                return;
            }
            TakePools(ReadPayload(payload));
        }
        catch (Exception e)
        {
            isLoaded = true;
            Debug.LogError(e.Message);
        }
    }

    // The store's folder plays no part: the copy lives in the engine's preference store.
    void LoadFromBackup(string path, string fileName)
    {
        isChanged = true;
        var text = Preferences.GetString(fileName + BK_SUFFIX, NoBackup);
        if (text.Length == 0) return;
        try
        {
            if (!TryReadImage(DecodeBase64(text), out var payload))
            {
                isLoaded = true;
                return;
            }
            TakePools(ReadPayload(payload));
        }
        catch (Exception)
        {
            // A broken copy leaves the store empty, as no copy would.
        }
    }

    /// <summary>False for an image too short to hold the header and its markers or checksum wrong.</summary>
    static bool TryReadImage(byte[] image, out ReadOnlySpan<byte> payload)
    {
        payload = default;
        if (image.Length < HeaderSize) return false;
        var span = image.AsSpan();
        if (Encoding.UTF8.GetString(span[..4]) != SaveMarker || Encoding.UTF8.GetString(span[4..8]) != DataMarker) return false;
        int crc = BinaryPrimitives.ReadInt32LittleEndian(span[8..12]);
        int length = BinaryPrimitives.ReadInt32LittleEndian(span[12..16]);
        if (length < 0) throw new FormatException($"The payload length {length} is negative.");
        // A file cut short keeps what it has; the checksum then tells.
        var body = span[HeaderSize..][..Math.Min(length, image.Length - HeaderSize)];
        if (unchecked((int)Crc32.Compute(body)) != crc) return false;
        payload = body;
        return true;
    }

    sealed record Pools(
        Dictionary<string, UString> Str, Dictionary<string, UFloat> Float, Dictionary<string, UInteger> Int,
        Dictionary<string, UBoolean> Bool, Dictionary<string, UVector2> Vector2, Dictionary<string, UVector3> Vector3);

    void TakePools(Pools p)
    {
        strPool = p.Str;
        floatPool = p.Float;
        intPool = p.Int;
        boolPool = p.Bool;
        vector2Pool = p.Vector2;
        vector3Pool = p.Vector3;
    }

    static Pools ReadPayload(ReadOnlySpan<byte> payload)
    {
        using var doc = JsonDocument.Parse(payload.ToArray());
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException($"The payload is no JSON object but {root.ValueKind}.");
        return new Pools(
            ReadPool(root, "strPool", (k, v) => new UString(k, v.GetProperty("Value").GetString()!)),
            ReadPool(root, "floatPool", (k, v) => new UFloat(k, ReadFloat(v.GetProperty("Value")))),
            ReadPool(root, "intPool", (k, v) => new UInteger(k, v.GetProperty("Value").GetInt32())),
            ReadPool(root, "boolPool", (k, v) => new UBoolean(k, v.GetProperty("Value").GetBoolean())),
            ReadPool(root, "vector2Pool", (k, v) => new UVector2(k, new Vector2(ReadFloat(v.GetProperty("ValueX")), ReadFloat(v.GetProperty("ValueY"))))),
            ReadPool(root, "vector3Pool", (k, v) => new UVector3(k, new Vector3(ReadFloat(v.GetProperty("ValueX")), ReadFloat(v.GetProperty("ValueY")), ReadFloat(v.GetProperty("ValueZ"))))));
    }

    static Dictionary<string, T> ReadPool<T>(JsonElement root, string name, Func<string, JsonElement, T> read)
    {
        var pool = NewPool<T>();
        if (!root.TryGetProperty(name, out var members)) return pool;
        foreach (var m in members.EnumerateObject())
        {
            var key = m.Value.TryGetProperty("Key", out var k) && k.ValueKind == JsonValueKind.String ? k.GetString()! : m.Name;
            pool[m.Name] = read(key, m.Value);
        }
        return pool;
    }

    // Numbers as written; values that are not finite are written as their names.
    static float ReadFloat(JsonElement e) =>
        e.ValueKind == JsonValueKind.String ? float.Parse(e.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture) : e.GetSingle();

    // ---- Saving ----

    /// <summary>
    /// Writes the store when it changed since the last save and its payload differs from the last
    /// one written, then calls <paramref name="onComplete"/> (also when the payload was the same).
    /// A save asked for while one runs, or with nothing changed, returns at once without it. A
    /// failure is logged and leaves the store changed, so the next save tries again.
    /// </summary>
    public void Save(string path, string fileName, Action? onComplete)
    {
        if (!isChanged || inFSWrite) return;
        isChanged = false;
        savePath = path;
        saveName = fileName;
        inFSWrite = true;
        try
        {
            var payload = WritePayload();
            int crc = unchecked((int)Crc32.Compute(payload));
            if (crc != lastCrc)
            {
                lastCrc = crc;
                chunkdata = BuildImage(crc, payload);
                Directory.CreateDirectory(savePath);
                Preferences.SetString(saveName + BK_SUFFIX, EncodeBase64(chunkdata));
                Preferences.Save();
                WriteAside(Path.Combine(savePath, saveName), chunkdata);
            }
        }
        catch (Exception e)
        {
            Debug.LogError(e.Message);
            inFSWrite = false;
            isChanged = true;
            // Not written: the same content must not count as written at the next save.
            lastCrc = UnwrittenCrc;
            return;
        }
        inFSWrite = false;
        onComplete?.Invoke();
    }

    static byte[] BuildImage(int crc, byte[] payload)
    {
        var image = new byte[HeaderSize + payload.Length];
        Encoding.ASCII.GetBytes(SaveMarker, image.AsSpan(0, 4));
        Encoding.ASCII.GetBytes(DataMarker, image.AsSpan(4, 4));
        BinaryPrimitives.WriteInt32LittleEndian(image.AsSpan(8, 4), crc);
        BinaryPrimitives.WriteInt32LittleEndian(image.AsSpan(12, 4), payload.Length);
        payload.CopyTo(image.AsSpan(HeaderSize));
        return image;
    }

    // A crash mid-write leaves the old file whole.
    static void WriteAside(string file, byte[] image)
    {
        var temp = file + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(image);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, file, overwrite: true);
        }
        catch
        {
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            throw;
        }
    }

    byte[] WritePayload()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, writerOptions))
        {
            w.WriteStartObject();
            WritePool(w, "strPool", strPool, r => r.Key, (r, w) => w.WriteString("Value", r.Value));
            WritePool(w, "floatPool", floatPool, r => r.Key, (r, w) => WriteFloat(w, "Value", r.Value));
            WritePool(w, "intPool", intPool, r => r.Key, (r, w) => w.WriteNumber("Value", r.Value));
            WritePool(w, "boolPool", boolPool, r => r.Key, (r, w) => w.WriteBoolean("Value", r.Value));
            WritePool(w, "vector2Pool", vector2Pool, r => r.Key, (r, w) =>
            {
                WriteFloat(w, "ValueX", r.ValueX);
                WriteFloat(w, "ValueY", r.ValueY);
            });
            WritePool(w, "vector3Pool", vector3Pool, r => r.Key, (r, w) =>
            {
                WriteFloat(w, "ValueX", r.ValueX);
                WriteFloat(w, "ValueY", r.ValueY);
                WriteFloat(w, "ValueZ", r.ValueZ);
            });
            w.WriteBoolean("IsLoaded", isLoaded);
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    static void WritePool<T>(Utf8JsonWriter w, string name, Dictionary<string, T> pool, Func<T, string> keyOf, Action<T, Utf8JsonWriter> writeValue)
    {
        w.WriteStartObject(name);
        foreach (var (key, record) in pool)
        {
            w.WriteStartObject(key);
            w.WriteString("Key", keyOf(record));
            writeValue(record, w);
            w.WriteEndObject();
        }
        w.WriteEndObject();
    }

    static void WriteFloat(Utf8JsonWriter w, string name, float value)
    {
        if (float.IsFinite(value)) w.WriteNumber(name, value);
        else w.WriteString(name, value.ToString(CultureInfo.InvariantCulture));
    }

    static string EncodeBase64(byte[] bytes) => Convert.ToBase64String(bytes);

    static byte[] DecodeBase64(string text) => Convert.FromBase64String(text);

    // ---- Values ----

    public void SetInt(string key, int value)
    {
        isChanged = true;
        intPool[key] = new UInteger(intPool.TryGetValue(key, out var r) ? r.Key : key, value);
    }

    public void SetFloat(string key, float value)
    {
        isChanged = true;
        floatPool[key] = new UFloat(floatPool.TryGetValue(key, out var r) ? r.Key : key, value);
    }

    public void SetBool(string key, bool value)
    {
        isChanged = true;
        boolPool[key] = new UBoolean(boolPool.TryGetValue(key, out var r) ? r.Key : key, value);
    }

    public void SetString(string key, string value)
    {
        isChanged = true;
        strPool[key] = new UString(strPool.TryGetValue(key, out var r) ? r.Key : key, value);
    }

    public void SetVector2(string key, Vector2 value)
    {
        isChanged = true;
        vector2Pool[key] = new UVector2(key, value);
    }

    public void SetVector3(string key, Vector3 value)
    {
        isChanged = true;
        vector3Pool[key] = new UVector3(key, value);
    }

    public int GetInt(string key, int defaultValue) => intPool.TryGetValue(key, out var r) ? r.Value : defaultValue;

    public float GetFloat(string key, float defaultValue) => floatPool.TryGetValue(key, out var r) ? r.Value : defaultValue;

    public bool GetBool(string key, bool defaultValue) => boolPool.TryGetValue(key, out var r) ? r.Value : defaultValue;

    public string GetString(string key, string defaultValue) => strPool.TryGetValue(key, out var r) ? r.Value : defaultValue;

    public Vector2 GetVector2(string key, Vector2 defaultValue) => vector2Pool.TryGetValue(key, out var r) ? r.ToVector2() : defaultValue;

    public Vector3 GetVector3(string key, Vector3 defaultValue) => vector3Pool.TryGetValue(key, out var r) ? r.ToVector3() : defaultValue;

    /// <summary>Whether any pool holds the key.</summary>
    public bool HasKey(string key) =>
        boolPool.ContainsKey(key) || strPool.ContainsKey(key) || intPool.ContainsKey(key) ||
        floatPool.ContainsKey(key) || vector2Pool.ContainsKey(key) || vector3Pool.ContainsKey(key);

    /// <summary>Removes the key from every pool that holds it.</summary>
    public void RemoveKey(string key)
    {
        isChanged = true;
        boolPool.Remove(key);
        strPool.Remove(key);
        intPool.Remove(key);
        floatPool.Remove(key);
        vector2Pool.Remove(key);
        vector3Pool.Remove(key);
    }

    public void DeleteAll()
    {
        isChanged = true;
        strPool.Clear();
        floatPool.Clear();
        intPool.Clear();
        boolPool.Clear();
        vector2Pool.Clear();
        vector3Pool.Clear();
    }
}
