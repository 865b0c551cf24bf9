/// <summary>
/// Runs the loading scene in a headless host and checks its stages, its fade into the game scene
/// and its conduct when the stored state is damaged. StartLoading opens the scene, and
/// RunToGameScene steps it to the end while recording what each frame showed. The damage tests
/// first write a store, by hand or through SaveTwiceWithGold, then spoil files and start the load
/// on them. They compare file contents before and after, because a failed load must not overwrite
/// what the player still has.
/// </summary>
public sealed class LoadControlTests : IDisposable
{
    const string SavedLine = "DataManager: データを保存しました。";

    readonly GameTestHost t = new();

    public void Dispose() => t.Dispose();

    static string Scene => SceneManager.ActiveScene.Name;

    /// <summary>
    /// Gives the index of the first active picture, or -1 if none is active. It does not notice a
    /// second one, so the UpdateImg test counts them as well.
    /// </summary>
    static int Shown(LoadControl control) => control._imgList.FindIndex(img => img.GameObject.ActiveSelf);

    LoadControl StartLoading()
    {
        t.Host.LoadSceneNow(LoadSceneBuilder.Name);
        return EngineObject.FindObjectOfType<LoadControl>()!;
    }

    /// <summary>Steps until the game scene is active; each frame before it, what the loading screen showed.</summary>
    List<(float Time, string Text, int Picture, float Alpha)> RunToGameScene(LoadControl control)
    {
        var frames = new List<(float, string, int, float)>();
        // The limit of 600 frames turns a stuck load into a failure at the scene comparison below.
        for (int i = 0; i < 600 && Scene == LoadSceneBuilder.Name; i++)
        {
            t.Host.Step();
            // After the switch the loading screen is no longer current, so that frame is not
            // recorded.
            if (Scene != LoadSceneBuilder.Name) break;
            frames.Add((Time.Elapsed, control._logTxt!.Text, Shown(control), control._logTxt.Color.A));
        }
        Assert.Equal(GameSceneBuilder.Name, Scene);
        return frames;
    }

    [Fact]
    public void The_stages_show_their_texts_and_pictures_in_order_and_the_held_load_switches_after_the_fade()
    {
        var control = StartLoading();
        Assert.Equal(7, control._imgList.Count);

        var frames = RunToGameScene(control);

        // Runs of equal frames shrink to one entry: LOADING with 1, LOADING with 1, then
        // LOADING...DATA with 2 gives two entries. The museum text appears twice in the result
        // because its picture changes from 5 to 6.
        var stages = new List<(string, int)>();
        foreach (var f in frames)
            if (stages.Count == 0 || stages[^1] != (f.Text, f.Picture)) stages.Add((f.Text, f.Picture));
        Assert.Equal(new[]
        {
            ("LOADING", 1), ("LOADING...DATA", 2), ("LOADING...ADS", 3), ("LOADING...SOUNDS", 4),
            ("LOADING...MUSEUM", 5), ("LOADING...MUSEUM", 6),
        }, stages);

        // Four stage waits before the museum text, a fifth before the load; then the load is held
        // at 0.9 while the text and picture fade for 0.4 s, and only then does the scene switch.
        var museum = frames.First(f => f.Text == "LOADING...MUSEUM");
        var fade = frames.First(f => f.Picture == 6);
        var last = frames[^1];
        // Four waits of 0.1 s make 0.4 s and a fifth makes 0.5 s. The 1e-4 absorbs rounding in the
        // summed frame times.
        Assert.True(museum.Time >= 0.4f - 1e-4f, $"museum text at {museum.Time}");
        Assert.True(fade.Time >= 0.5f - 1e-4f, $"fade began at {fade.Time}");
        // Both ends are seen only at whole frames, so the measured fade may be off by up to two of
        // them.
        Assert.InRange(last.Time - fade.Time, 0.4f - 2 * HeadlessHost.DefaultDelta, 0.4f + 2 * HeadlessHost.DefaultDelta);
        Assert.True(last.Alpha < 0.1f, $"status alpha {last.Alpha} at the switch");
        Assert.True(frames.Count(f => f.Picture == 6) > 1, "the held load waits out the fade");

        Assert.Equal(DataManagerStatus.SUCCESS, DataManager.Status);
        Assert.True(DataManager.Instance.SaveEnable);
        Assert.True(GameReference.Instance!.Game!.Visible, "the game scene's control started");
        Assert.NotNull(AdsManager.Instance!.Video);
    }

    [Fact]
    public void A_damaged_save_keeps_the_failure_text_loads_no_game_scene_and_saves_nothing()
    {
        // An installation that saves to the store, with a gold entry that does not decipher.
        Preferences.SetString(EncPlayerPrefs.Enc.EncryptString("IsPrefsSave"), EncPlayerPrefs.Enc.EncryptString("1"));
        Preferences.SetString(EncPlayerPrefs.Enc.EncryptString("amount_1_Amount"), "not a cipher text");
        Assert.True(Preferences.Save());
        var file = Path.Combine(t.Host.DataPath, PreferenceStore.FileName);
        // Taken before the load, as the reference for what must still be in the store afterwards.
        var before = File.ReadAllBytes(file);

        var control = StartLoading();
        // Well beyond the 0.9 s or so of a normal run, so a game scene that was going to load
        // would be there by now.
        t.Host.StepFor(3f);
        // Closing the app is a point where a save could be made, and it must not write over the
        // damaged store.
        new AppLifecycle(t.Host).Closing();

        Assert.Equal(LoadSceneBuilder.Name, Scene);
        Assert.Equal(DataManagerStatus.FAILED, DataManager.Status);
        Assert.Equal("LOAD FAILED...DATA", control._logTxt!.Text);
        Assert.Equal(Constants.CLR_ERROR_DARK, control._logTxt.Color);
        // The pictures go on to index 4, that of the sounds stage, although the data stage failed.
        // Only the text stays at the failure.
        Assert.Equal(4, Shown(control));
        Assert.Contains(t.Log.Errors(), e => e.StartsWith("Exception: ", StringComparison.Ordinal));
        // An answer of false shows that the sound manager had already been set up by the load.
        Assert.False(SoundManager.Instance.Init(new List<BgmEntity>(), new List<SoundEntity>()), "the sound stage still ran");
        Assert.DoesNotContain(SavedLine, t.Log.Messages);
        // The publisher's framework starts on its own and keeps the backup of its own file there.
        Assert.Equal(Entries(before), Entries(File.ReadAllBytes(file)).Where(e => e.Key != XPlayerPrefs.SaveFileName + XPlayerPrefsSaveModel.BK_SUFFIX));
    }

    string PrefsFile => Path.Combine(t.Host.DataPath, PreferenceStore.FileName);

    // Two saves of a museum, so the store holds the second beside the first as its previous generation.
    void SaveTwiceWithGold(long first, long second)
    {
        // The second save pushes the first into the previous generation. With 1000 and 2000 the
        // amounts added are 1000 and 1000, as Add takes a difference and not a total.
        var dm = DataManager.Instance;
        dm.SaveEnable = true;
        dm.GoldAmount.Add(first);
        Assert.True(dm.Save(DataType.BASE));
        dm.GoldAmount.Add(second - first);
        Assert.True(dm.Save(DataType.BASE));
        DataManager.RemoveInstance();
        // Drops the store held in memory along with the data manager, so the next start has to
        // read the files.
        Preferences.Store = null;
        // Removes the lines of these two saves, so that a later search for SavedLine finds only
        // new ones.
        t.Log.Clear();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_damaged_save_file_falls_back_to_the_previous_one_and_tells_the_player_before_the_museum_opens(bool byBackKey)
    {
        SaveTwiceWithGold(1000, 2000);
        File.WriteAllText(PrefsFile, "{\"truncated");

        var control = StartLoading();
        Assert.True(t.Host.StepUntil(() => NativeDialog.IsOpen, maxFrames: 300));
        // Single also fails if a second dialog is open.
        var message = NativeDialog.Open.Single();
        Assert.Equal(Utils.Localize(LoadControl.SaveRestoredTerm), message.MessageText!.Text);
        // Without this, a missing translation that gave an empty text on both sides would pass the
        // comparison above.
        Assert.NotEqual("", message.MessageText.Text);
        // The museum waits for the answer.
        t.Host.StepFor(2f);
        Assert.Equal(LoadSceneBuilder.Name, Scene);

        // The back key and the single button both have to count as an answer, or the load would
        // stay held.
        if (byBackKey) t.PressBack();
        else t.Tap(message.Buttons.Single());
        Assert.False(NativeDialog.IsOpen);
        RunToGameScene(control);

        Assert.Equal(DataManagerStatus.SUCCESS, DataManager.Status);
        // The first save's amount: the 2000 of the second went with the damaged file.
        Assert.Equal(1000L, DataManager.Instance.GoldAmount.Amount);
        Assert.Contains(t.Log.Errors(), e => e.StartsWith($"Preferences: {PrefsFile} is damaged (", StringComparison.Ordinal) && e.Contains("restored the previous generation", StringComparison.Ordinal));
        // The damaged file is kept under another name with its contents unchanged.
        Assert.Equal("{\"truncated", File.ReadAllText(Assert.Single(Directory.GetFiles(t.Host.DataPath, PreferenceStore.FileName + ".damaged-*"))));
    }

    [Fact]
    public void With_both_generations_damaged_the_load_fails_and_every_file_stays_as_it_was()
    {
        SaveTwiceWithGold(1000, 2000);
        File.WriteAllText(PrefsFile, "{\"truncated");
        var previous = Path.Combine(t.Host.DataPath, PreferenceStore.PreviousFileName);
        // Cutting the previous generation to its first 40 bytes leaves it incomplete, so there is
        // nothing to fall back to.
        File.WriteAllBytes(previous, File.ReadAllBytes(previous)[..40]);
        var before = new[] { PrefsFile, previous }.ToDictionary(f => f, File.ReadAllBytes);

        var control = StartLoading();
        t.Host.StepFor(3f);
        new AppLifecycle(t.Host).Closing();

        Assert.Equal(LoadSceneBuilder.Name, Scene);
        Assert.Equal(DataManagerStatus.FAILED, DataManager.Status);
        Assert.Equal("LOAD FAILED...DATA", control._logTxt!.Text);
        Assert.False(NativeDialog.IsOpen);
        Assert.Contains(t.Log.Errors(), e => e.StartsWith("Exception: System.IO.IOException: DataManager: the save state could not be read (", StringComparison.Ordinal));
        Assert.DoesNotContain(SavedLine, t.Log.Messages);
        Assert.Equal(before, new[] { PrefsFile, previous }.ToDictionary(f => f, File.ReadAllBytes));
        // No other file with this prefix may appear, so not even a copy of the damaged one is set
        // aside here.
        Assert.Empty(Directory.GetFiles(t.Host.DataPath, "prefs.json.*").Except(before.Keys));
    }

    /// <summary>
    /// Compares stores by key and value, so the order of entries and the layout of the file do not
    /// matter.
    /// </summary>
    static Dictionary<string, string> Entries(byte[] store) =>
        System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(store)!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_upgraded_save_switches_the_interstitials_off(bool isUpgrade)
    {
        var dm = DataManager.Instance;
        dm.SaveEnable = true;
        dm.Game.IsUpgrade = isUpgrade;
        dm.Save(DataType.BASE);
        DataManager.RemoveInstance();

        // The flag reaches the advertisements only through the stored state, because the manager
        // that set it was removed.
        RunToGameScene(StartLoading());

        Assert.Equal(!isUpgrade, AdsManager.Instance!.Inters!.Enable);
        Assert.Equal(isUpgrade, t.Log.Messages.Contains("アップグレードが設定されました。"));
    }

    [Fact]
    public void Failing_advertisement_and_sound_stages_are_logged_and_the_game_scene_still_loads()
    {
        // A loading scene without its registries and with fewer pictures than stages.
        SceneManager.Register("BareLoadScene", () =>
        {
            var control = new GameObject("LoadControl").AddComponent<LoadControl>();
            control._logTxt = new GameObject("Status", typeof(RectTransform)).AddComponent<UIText>();
            control._imgList.Add(new GameObject("Picture", typeof(RectTransform)).AddComponent<UIImage>());
        });
        t.Host.LoadSceneNow("BareLoadScene");

        Assert.True(t.Host.StepUntil(() => Scene == GameSceneBuilder.Name, maxFrames: 300));
        // One exception for each of the two failing stages. The single picture adds none, although
        // later stages ask for higher indexes.
        Assert.Equal(2, t.Log.Errors().Count(e => e.StartsWith("Exception: ", StringComparison.Ordinal)));
        Assert.Equal(DataManagerStatus.SUCCESS, DataManager.Status);
    }

    /// <summary>
    /// There are seven pictures, 0 to 6. An index outside them, such as 9 or -1, hides them all and
    /// does not throw.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    [InlineData(9, -1)]
    [InlineData(-1, -1)]
    public void UpdateImg_shows_the_one_picture_asked_for(int idx, int shown)
    {
        var control = StartLoading();
        control.UpdateImg(idx);
        Assert.Equal(shown, Shown(control));
        Assert.Equal(shown < 0 ? 0 : 1, control._imgList.Count(img => img.GameObject.ActiveSelf));
    }
}
