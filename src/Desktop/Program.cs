/*
 * Starts the desktop game and turns each outcome into an exit code: 2 for bad arguments or an
 * unknown scene, 3 for a data folder already in use, 4 for no window or display, 1 for other
 * caught failures. Control runs from options to folder lock, session, scene check and window, and
 * an early return disposes whatever was already opened.
 */
using Stratum.Desktop;
using Stratum.Engine;
using Stratum.Engine.MonoGame;

if (!CommandLine.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine($"Stratum: {error}");
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}

// Must precede the lock, which is taken on the path read back here.
if (options.DataDir != null) Application.PersistentDataPath = options.DataDir;
var dataFolder = Path.GetFullPath(Application.PersistentDataPath);

// Before anything in the folder is touched: the log alone is rewritten at every start.
DataFolderLock? folderLock;
try
{
    folderLock = DataFolderLock.TryTake(dataFolder);
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"Stratum: could not lock the data folder {dataFolder} ({e.Message})");
    return 1;
}
if (folderLock == null)
{
    Console.Error.WriteLine($"Stratum: the game is already running with the data folder {dataFolder}; close that one first, or give this one another folder with --data-dir");
    return 3;
}
// Declared before the session, so disposal in reverse order releases the folder only after the
// session has closed.
using var heldFolder = folderLock;
using var session = DesktopSession.Open(options.DataDir);
var scene = options.Scene ?? DesktopSession.DefaultScene;
if (!SceneManager.IsRegistered(scene))
{
    Console.Error.WriteLine($"Stratum: no scene is registered as '{scene}'");
    return 2;
}

var closeRequest = new CloseRequest();
using var signals = new CloseSignals(closeRequest);
DesktopWindow window;
try
{
    window = new DesktopWindow(new WindowOptions(scene, options.Frames, options.ScreenshotPath), closeRequest);
}
catch (Exception e)
{
    Debug.LogException(e);
    Debug.LogError($"Stratum: could not open the game's window ({e.Message})");
    return 4;
}
using (window)
{
    // A window can be constructed without a display; a non-null driver name marks that case, and
    // returning here leaves the server unstarted.
    if (window.DriverWithoutDisplay is string driver)
    {
        Debug.LogError($"Stratum: there is no display to open the game's window on (the video driver is \"{driver}\"); start it in a desktop session, or under xvfb-run on a machine without one");
        return 4;
    }
    session.StartServer();
    try
    {
        window.Run();
        return window.ExitCode;
    }
    catch (Exception e)
    {
        Debug.LogException(e);
        return 1;
    }
}
