public sealed class StartupTests : IDisposable
{
    static readonly DateTime FirstStart = new(2026, 5, 1, 9, 0, 0, DateTimeKind.Utc);
    static readonly DateTime SecondStart = new(2026, 5, 2, 18, 30, 0, DateTimeKind.Utc);

    readonly string dataPath = Path.Combine(Path.GetTempPath(), "stratum-startup-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dataPath)) Directory.Delete(dataPath, recursive: true);
    }

    // The way the player starts the game: the loading scene, which switches to the game scene.
    static void StartTheGame(GameTestHost t)
    {
        t.Host.LoadSceneNow(LoadSceneBuilder.Name);
        Assert.True(t.Host.StepUntil(() => GameReference.Instance?.Game is { Visible: true }, maxFrames: 600));
        Assert.Equal(GameSceneBuilder.Name, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void The_state_saved_when_the_window_closes_is_there_at_the_next_start()
    {
        DateTime closedAt;
        long gold;
        using (var t = new GameTestHost(FirstStart, dataPath: dataPath))
        {
            StartTheGame(t);
            DataManager.Instance.GoldAmount.Add(4321);
            gold = DataManager.Instance.GoldAmount.Amount;
            t.Host.StepFor(1f);
            closedAt = Clock.UtcNow;

            // Closing the window: the pause path, then quitting.
            new AppLifecycle(t.Host).Closing();
            Assert.Contains("DataManager: データを保存しました。", t.Log.Messages);
        }

        using (var t = new GameTestHost(SecondStart, dataPath: dataPath))
        {
            Assert.NotEqual(gold, DataManager.Instance.GoldAmount.Amount);
            StartTheGame(t);
            Assert.Equal(gold, DataManager.Instance.GoldAmount.Amount);
            Assert.Equal(closedAt, DataManager.Instance.Network.CloseUtcDate, TimeSpan.FromSeconds(1));
            Assert.Contains("DataManager(Prefs): データを読み込みました。", t.Log.Messages);
        }
    }
}
