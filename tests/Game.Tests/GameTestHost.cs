/// <summary>
/// A headless engine with a fake clock, a capturing log and an empty preference store, the game's
/// content (the records fill themselves from its design data), a fresh save-state root and fresh
/// process-wide managers. Dispose restores what it replaced.
/// </summary>
public sealed class GameTestHost : IDisposable
{
    public GameTestHost(DateTime? utcStart = null, int screenWidth = 1080, int screenHeight = 1920)
    {
        Host = new HeadlessHost(screenWidth, screenHeight, utcStart);
        GameContent.Register();
        Forget();
        DataManager.Status = DataManagerStatus.INIT;
        ForgetManagers();
    }

    static void ForgetManagers()
    {
        SoundManager.Instance.Dispose();
        NetworkManager.Instance.Dispose();
    }

    public HeadlessHost Host { get; }
    public CapturingLogSink Log => Host.Log;
    public FakeClock Clock => Host.Clock;

    public void Dispose()
    {
        Forget();
        ForgetManagers();
        Host.Dispose();
    }

    // A transfer preview left open by a test puts the device's instance back first, so both go.
    static void Forget()
    {
        DataManager.RestoreTransfer();
        DataManager.RemoveInstance();
    }
}
