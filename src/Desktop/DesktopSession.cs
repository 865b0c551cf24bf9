using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>
/// What the desktop sets up before its window opens: the data folder, the log, the settings,
/// the game's content and every scene it can start in. The benchmark's window runs open one too,
/// so they play the scenes exactly as the desktop does.
/// </summary>
public sealed class DesktopSession : IDisposable
{
    readonly DesktopLog log;
    GameServerHost? server;

    DesktopSession(DesktopLog log) => this.log = log;

    /// <param name="dataDir">The data folder; null keeps the default one.</param>
    public static DesktopSession Open(string? dataDir)
    {
        if (dataDir != null) Application.PersistentDataPath = dataDir;
        var dataFolder = Application.PersistentDataPath;
        var session = new DesktopSession(DesktopLog.Open(dataFolder));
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
        ItemScene.Register();
        return session;
    }

    /// <summary>The scene a run starts in when none is named.</summary>
    public static string DefaultScene => LoadSceneBuilder.Name;

    /// <summary>Gives the game its server (see <see cref="GameServerHost"/>); it stops with the session.</summary>
    public void StartServer() => server ??= GameServerHost.Start();

    public void Dispose()
    {
        server?.Dispose();
        log.Dispose();
    }
}
