using Stratum.Desktop;
using Stratum.Engine;
using Stratum.Engine.MonoGame;

if (!CommandLine.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine($"Stratum: {error}");
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}

if (options.DataDir != null) Application.PersistentDataPath = options.DataDir;
var dataFolder = Application.PersistentDataPath;
using var log = DesktopLog.Open(dataFolder);
Settings.Load(dataFolder);

GameContent.Register();
DemoScene.Register();
DialogTestScene.Register();
DisplayDialogsScene.Register();
GalleryScene.Register();
AdDemoScene.Register();
LevelScene.Register();
TransferScene.Register();
MainScreenScene.Register();
DigScene.Register();
VisitorsScene.Register();
ExhibitsScene.Register();
FossilScene.Register();
var scene = options.Scene ?? LoadSceneBuilder.Name;
if (!SceneManager.IsRegistered(scene))
{
    Console.Error.WriteLine($"Stratum: no scene is registered as '{scene}'");
    return 2;
}

using var server = GameServerHost.Start();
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
