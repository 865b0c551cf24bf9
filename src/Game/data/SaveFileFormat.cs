using System.Text;

/// <summary>
/// The legacy save-file format, written by older installations and only read by the game.
///
/// A file is the magic "SVF1", an entry count (int32) and the entries, each a tag (UTF-8,
/// length-prefixed), a type byte and the value: bool (1 byte), int (int32), long (int64),
/// float (IEEE single), string (UTF-8, length-prefixed) or date-time (int64 ticks and a kind byte),
/// all little-endian. When the file is obfuscated, byte i of the whole file is XOR-ed with
/// password byte (i mod length) and with (i × 167 + 13) mod 256. A wrong password shows as a bad magic.
/// </summary>
internal static class SaveFileFormat
{
    static readonly byte[] Magic = "SVF1"u8.ToArray();

    public enum Kind : byte { Bool = 1, Int = 2, Long = 3, Float = 4, String = 5, DateTime = 6 }

    public static string Folder => SaveFileReader.Folder;

    public static string FullPath(string path) => System.IO.Path.Combine(Folder, path);

    public static void Obfuscate(byte[] bytes, string password)
    {
        var key = Encoding.UTF8.GetBytes(password);
        for (int i = 0; i < bytes.Length; i++)
        {
            byte k = (byte)(i * 167 + 13);
            if (key.Length > 0) k ^= key[i % key.Length];
            bytes[i] ^= k;
        }
    }

    public static Dictionary<string, object> Decode(byte[] bytes, SaveFileSetting setting)
    {
        if (setting.Encrypt) Obfuscate(bytes, setting.Password);
        using var reader = new BinaryReader(new MemoryStream(bytes), Encoding.UTF8);
        if (bytes.Length < Magic.Length || !reader.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic))
            throw new InvalidDataException($"\"{setting.Path}\" is not a save file, or its password is wrong.");
        try
        {
            int count = reader.ReadInt32();
            var entries = new Dictionary<string, object>(StringComparer.Ordinal);
            for (int i = 0; i < count; i++)
            {
                string tag = reader.ReadString();
                var kind = (Kind)reader.ReadByte();
                entries[tag] = kind switch
                {
                    Kind.Bool => reader.ReadBoolean(),
                    Kind.Int => reader.ReadInt32(),
                    Kind.Long => reader.ReadInt64(),
                    Kind.Float => reader.ReadSingle(),
                    Kind.String => reader.ReadString(),
                    Kind.DateTime => new DateTime(reader.ReadInt64(), (DateTimeKind)reader.ReadByte()),
                    _ => throw new InvalidDataException($"\"{setting.Path}\": unknown entry type {(byte)kind} under \"{tag}\"."),
                };
            }
            return entries;
        }
        catch (Exception e) when (e is EndOfStreamException or ArgumentOutOfRangeException)
        {
            throw new InvalidDataException($"\"{setting.Path}\" is cut short or damaged.", e);
        }
    }

    public static byte[] Encode(IReadOnlyList<KeyValuePair<string, object>> entries, SaveFileSetting setting)
    {
        var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Magic);
            writer.Write(entries.Count);
            foreach (var (tag, value) in entries)
            {
                writer.Write(tag);
                switch (value)
                {
                    case bool b: writer.Write((byte)Kind.Bool); writer.Write(b); break;
                    case int n: writer.Write((byte)Kind.Int); writer.Write(n); break;
                    case long l: writer.Write((byte)Kind.Long); writer.Write(l); break;
                    case float f: writer.Write((byte)Kind.Float); writer.Write(f); break;
                    case string s: writer.Write((byte)Kind.String); writer.Write(s); break;
                    case DateTime d: writer.Write((byte)Kind.DateTime); writer.Write(d.Ticks); writer.Write((byte)d.Kind); break;
                    default: throw new ArgumentException($"A save file cannot hold a {value.GetType().Name} (\"{tag}\").");
                }
            }
        }
        var bytes = stream.ToArray();
        if (setting.Encrypt) Obfuscate(bytes, setting.Password);
        return bytes;
    }
}
