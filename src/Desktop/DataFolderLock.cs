namespace Stratum.Desktop;

/// <summary>
/// One game per data folder: an exclusive lock on a file in the folder, held while the game runs.
/// The operating system drops the lock when the process ends, however it ends, so a crash never
/// leaves the folder locked; the file itself stays, empty, and only the lock on it counts.
/// Kept free of the window library so tests can link it.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "stratum.lock";

    // What opening a file that another holder has locked reports: errno EWOULDBLOCK (Linux, and
    // the BSDs with macOS), or a sharing or lock violation on Windows.
    const int LinuxWouldBlock = 11, BsdWouldBlock = 35;
    const int SharingViolation = 32, LockViolation = 33;

    readonly FileStream file;

    DataFolderLock(FileStream file) => this.file = file;

    /// <summary>
    /// Takes the lock of <paramref name="folder"/>, making the folder when needed; null when
    /// another process holds it. A folder that cannot be locked for another reason raises.
    /// </summary>
    public static DataFolderLock? TryTake(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        try
        {
            // No sharing: on Unix this is an exclusive flock, on Windows a file nobody else may open.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return null;
        }
    }

    static bool IsHeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is SharingViolation or LockViolation
        : e.HResult == (OperatingSystem.IsLinux() ? LinuxWouldBlock : BsdWouldBlock);

    public void Dispose() => file.Dispose();
}
