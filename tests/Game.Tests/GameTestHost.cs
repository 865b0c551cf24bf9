/// <summary>
/// A headless engine with a fake clock, a capturing log and an empty preference store (or the
/// data folder a test names, to see what survives a restart), the game's content (the records
/// fill themselves from its design data), a fresh save-state root, fresh process-wide managers,
/// publisher framework state and glyph-sprite cache, and the game's server at <see cref="ServerUrl"/>, which no request reaches unless a
/// test answers it. Dispose restores what it replaced.
/// </summary>
public sealed class GameTestHost : IDisposable
{
    public const string ServerUrl = "http://127.0.0.1:8080/";
    const int RandomSeed = 20261230;

    public GameTestHost(DateTime? utcStart = null, int screenWidth = 1080, int screenHeight = 1920, string? dataPath = null)
    {
        Host = new HeadlessHost(screenWidth, screenHeight, utcStart, dataPath: dataPath);
        GameContent.Register();
        Forget();
        DataManager.Status = DataManagerStatus.INIT;
        ForgetManagers();
        GameServer.Url = ServerUrl;
    }

    static void ForgetManagers()
    {
        SoundManager.Instance.Dispose();
        NetworkManager.Instance.Dispose();
        OSManager.Instance.Dispose();
        PlayfabManager.Instance.Dispose();
        WorldTextPart.DestroyAllSprites();
        // A press left open by one test must not own the touch in the next.
        WorldButton.ForgetPress();
        Lumeria.WebMediator.Activity = new Lumeria.DesktopActivity();
        // The publisher framework's run-wide state: each host is a new run in a new data folder.
        XPlayerPrefs.Unload();
        KestrixSystem.Reset();
        KestrixAdMgr.ForgetConfig();
        GameAdManager.ResetSettings();
        NativeLibraries.RegisterDesktop();
        // The piece draws are shared by every record and advance as digs draw them.
        FossilMaster.ForgetStagePieceEntity();
        // Every host draws the same numbers, whatever ran before it in the process.
        Utils.ResetRandom(RandomSeed);
    }

    public HeadlessHost Host { get; }
    public CapturingLogSink Log => Host.Log;
    public FakeClock Clock => Host.Clock;

    public void Dispose()
    {
        Forget();
        ForgetManagers();
        GameServer.Reset();
        Host.Dispose();
    }

    // A transfer preview left open by a test puts the device's instance back first, so both go.
    static void Forget()
    {
        DataManager.RestoreTransfer();
        DataManager.RemoveInstance();
    }
}
