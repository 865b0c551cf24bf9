using System.Security.Cryptography;

namespace Stratum.Server;

/// <summary>
/// The server's secret, "cloud.key" beside the database and never in it: the key of the hash that
/// the database finds accounts by, so a copy of the database alone cannot be searched for transfer
/// ids. Made once, readable by the server's user only; several processes may race to make it and
/// all end up with the same one.
/// </summary>
public static class CloudKey
{
    public const string FileName = "cloud.key";
    public const int Length = 32;

    /// <summary>The key of <paramref name="folder"/>; null when there is none. A damaged one is an error, never replaced.</summary>
    public static byte[]? Read(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return null;
        var key = File.ReadAllBytes(path);
        if (key.Length != Length)
            throw new InvalidOperationException($"{path} is damaged ({key.Length} bytes, not {Length}); the accounts of the database beside it cannot be found without the right one.");
        return key;
    }

    /// <summary>Makes the key of <paramref name="folder"/>, or answers the one another process made first.</summary>
    public static byte[] Create(string folder)
    {
        var path = Path.Combine(folder, FileName);
        var aside = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        var key = RandomNumberGenerator.GetBytes(Length);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(aside, options))
        {
            stream.Write(key);
            stream.Flush(flushToDisk: true);
        }
        try
        {
            File.Move(aside, path, overwrite: false);
            return key;
        }
        catch (IOException) when (File.Exists(path))
        {
            File.Delete(aside);
            return Read(folder)!;
        }
    }
}
