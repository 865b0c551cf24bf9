/// <summary>
/// Plays two sessions of the game over one data folder to check what survives closing the window.
/// The first host starts the game, changes the gold and closes through AppLifecycle; the second,
/// dated 33.5 hours later, starts from the loading scene and must find the saved state. Each host
/// is disposed before the next one is made, so only the folder links them.
/// </summary>
public sealed class StartupTests : IDisposable
{
    static readonly DateTime FirstStart = new(2026, 5, 1, 9, 0, 0, DateTimeKind.Utc);
    static readonly DateTime SecondStart = new(2026, 5, 2, 18, 30, 0, DateTimeKind.Utc);

    /// <summary>
    /// A fresh folder per test instance keeps saves from leaking between tests; Dispose deletes it
    /// if it was created.
    /// </summary>
    readonly string dataPath = Path.Combine(Path.GetTempPath(), "stratum-startup-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dataPath)) Directory.Delete(dataPath, recursive: true);
    }

    // The way the player starts the game: the loading scene, which switches to the game scene.
    static void StartTheGame(GameTestHost t)
    {
        t.Host.LoadSceneNow(LoadSceneBuilder.Name);
        // Gives up after 600 frames, so a start that hangs fails the test instead of looping on.
        Assert.True(t.Host.StepUntil(() => GameReference.Instance?.Game is { Visible: true }, maxFrames: 600));
        Assert.Equal(GameSceneBuilder.Name, SceneManager.ActiveScene.Name);
    }

    // A returning player's museum, past the tutorial, on screen.
    static void StartPastTheTutorial(GameTestHost t)
    {
        var dm = DataManager.Instance;
        // Saving is switched on before Save, and the singleton is then dropped, so the game scene
        // starts from the stored record and not from this object. The status is set by hand
        // because this path skips the loading scene.
        dm.SaveEnable = true;
        dm.Game.TutorialId = 8;
        dm.Game.UpdateLoginDate(FirstStart);
        dm.Game.IsVer1_4_0_First = true;
        dm.Save(DataType.BASE);
        DataManager.RemoveInstance();
        DataManager.Status = DataManagerStatus.SUCCESS;
        t.Host.LoadSceneNow(GameSceneBuilder.Name);
        t.Host.StepFor(2f);
    }

    [Fact]
    public void A_coin_caught_just_before_the_window_closes_is_in_the_gold_at_the_next_start()
    {
        long gold;
        using (var t = new GameTestHost(FirstStart, dataPath: dataPath))
        {
            StartPastTheTutorial(t);
            var coin = GameReference.Instance!.Museum!.Current!.CreateGold(77, MoneyType.MONEY, Vector2.Zero, false, 1f);
            t.Host.Step();
            // The gold is read before the tap, so the expected total is this amount plus 77.
            gold = DataManager.Instance.GoldAmount.Amount;
            var at = Camera.Main!.WorldToScreenPoint(coin.Transform.Position);
            t.Host.Tap(new Vector2(at.X, at.Y));
            // The coin is caught but still on its way when the window closes, which is the case
            // under test.
            Assert.Equal(MoneyStatus.MOVING, coin.Status);

            new AppLifecycle(t.Host).Closing();
        }

        using (var t = new GameTestHost(SecondStart, dataPath: dataPath))
        {
            StartTheGame(t);
            Assert.Equal(gold + 77, DataManager.Instance.GoldAmount.Amount);
        }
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
            // Taken just before closing; the stored close time may differ from it by up to a
            // second.
            closedAt = Clock.UtcNow;

            // Closing the window: the pause path, then quitting.
            new AppLifecycle(t.Host).Closing();
            Assert.Contains("DataManager: データを保存しました。", t.Log.Messages);
        }

        using (var t = new GameTestHost(SecondStart, dataPath: dataPath))
        {
            // Before loading, the new session must hold a different amount, otherwise the equality
            // below would prove nothing.
            Assert.NotEqual(gold, DataManager.Instance.GoldAmount.Amount);
            StartTheGame(t);
            Assert.Equal(gold, DataManager.Instance.GoldAmount.Amount);
            Assert.Equal(closedAt, DataManager.Instance.Network.CloseUtcDate, TimeSpan.FromSeconds(1));
            Assert.Contains("DataManager(Prefs): データを読み込みました。", t.Log.Messages);
        }
    }
}
