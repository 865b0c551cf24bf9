namespace Stratum.Bench;

/// <summary>
/// The game's start on a new installation, as the player gets it: the loading scene from its
/// first frame (the save state loaded, the managers started, the loading pictures drawn) through
/// the held background load of the game scene to the game scene's first frame, stepped at 60
/// frames a second on the fake clock, so the stages' waits cost no real time. Each run is a
/// fresh headless host (the run ends the previous one), so generated art is made again as at a
/// real start.
/// </summary>
public sealed class StartupBenchmark : IBenchmark
{
    const float FrameDelta = 1f / 60f;
    const int MaxFrames = 600;

    readonly string dataPath = Path.Combine(Path.GetTempPath(), "stratum-bench-startup-" + Guid.NewGuid().ToString("N"));
    HeadlessHost? host;

    public string Name => "start-up to the first game-scene frame";

    public void Setup() => Directory.CreateDirectory(dataPath);

    public void Run()
    {
        host?.Dispose();
        host = new HeadlessHost(dataPath: dataPath);
        GameContent.Register();
        DataManager.RemoveInstance();
        DataManager.Status = DataManagerStatus.INIT;
        SoundManager.Instance.Dispose();
        NetworkManager.Instance.Dispose();
        GameServer.Url = "";

        host.LoadSceneNow(LoadSceneBuilder.Name);
        int frames = 0;
        while (SceneManager.ActiveScene.Name != GameSceneBuilder.Name)
        {
            if (++frames > MaxFrames) throw new InvalidOperationException("The game scene never loaded.");
            host.Step(FrameDelta);
        }
        host.Step(FrameDelta);
    }

    public void Dispose()
    {
        host?.Dispose();
        DataManager.RemoveInstance();
        GameServer.Reset();
        if (Directory.Exists(dataPath)) Directory.Delete(dataPath, recursive: true);
    }
}
