/// <summary>
/// A headless engine with a fake clock, a capturing log and an empty preference store, the game's
/// design data (the records fill themselves from it), and a fresh save-state root. Dispose
/// restores what it replaced.
/// </summary>
public sealed class GameTestHost : IDisposable
{
    public GameTestHost(DateTime? utcStart = null)
    {
        Host = new HeadlessHost(utcStart: utcStart);
        DesignData.Register();
        Forget();
        DataManager.Status = DataManagerStatus.INIT;
    }

    public HeadlessHost Host { get; }
    public CapturingLogSink Log => Host.Log;
    public FakeClock Clock => Host.Clock;

    public void Dispose()
    {
        Forget();
        Host.Dispose();
    }

    // A transfer preview left open by a test puts the device's instance back first, so both go.
    static void Forget()
    {
        DataManager.RestoreTransfer();
        DataManager.RemoveInstance();
    }
}
