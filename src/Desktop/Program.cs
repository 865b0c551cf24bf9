using Stratum.Desktop;
using Stratum.Engine;
using Stratum.Engine.MonoGame;

if (!CommandLine.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine($"Stratum: {error}");
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}

using var session = DesktopSession.Open(options.DataDir);
var scene = options.Scene ?? DesktopSession.DefaultScene;
if (!SceneManager.IsRegistered(scene))
{
    Console.Error.WriteLine($"Stratum: no scene is registered as '{scene}'");
    return 2;
}

session.StartServer();
try
{
    using var window = new DesktopWindow(new WindowOptions(scene, options.Frames, options.ScreenshotPath));
    window.Run();
    return window.ExitCode;
}
catch (Exception e)
{
    Debug.LogException(e);
    return 1;
}
