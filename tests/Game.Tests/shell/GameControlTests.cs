/*
 * Drives the game scene's control in a headless host and checks how it settles the user status,
 * pauses and resumes, opens the make dialog, logs its stopwatch and tears down. The constructor
 * puts in a fake web transport and a null audio backend before a scene is loaded, and Dispose
 * leaves the cleanup to the host. Most tests go through StartGameScene, which stores a prepared
 * state and then loads the scene as if the loading stage had succeeded. For the status cases,
 * Answer scripts the backend first and the test then compares the state, the saves and the
 * message. Much is read from the captured log, so the logged texts are part of what is checked.
 */
using static GameControl.PlayfabUserStatus;

public sealed class GameControlTests : IDisposable
{
    /// <summary>
    /// Saves compares whole lines with this text, so a change to the logged wording makes its count
    /// 0.
    /// </summary>
    const string SavedLine = "DataManager: データを保存しました。";
    /// <summary>
    /// Twelve characters in three groups of four. The tests cut it to 11 for an id that is too
    /// short and to 8 for the search for leaks in the log.
    /// </summary>
    const string TransferId = "ABCD2345EFGH";
    const string LoginUrl = GameTestHost.ServerUrl + "backend/login";
    const string UserDataUrl = GameTestHost.ServerUrl + "backend/user/data";
    const string LoginAnswer = """{"sessionTicket":"ticket-1","entityId":"E1","entityType":"player"}""";

    readonly GameTestHost t = new();
    readonly FakeWebTransport web = new();

    public GameControlTests()
    {
        WebRequest.Transport = web;
        t.Host.AudioBackend = new NullAudioBackend();
    }

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Looked up at each use, because StartGameScene removes the data manager and a kept reference
    /// would point into the removed one.
    /// </summary>
    static GameData Game => DataManager.Instance.Game;

    /// <summary>
    /// Counts over the whole log, including saves made by the setup, so a test takes a reading
    /// beforehand and compares the difference.
    /// </summary>
    int Saves => t.Log.Messages.Count(m => m == SavedLine);

    /// <summary>
    /// Matches only messages with an empty title, as nothing stands between "title: " and the
    /// comma. The message text itself is not checked.
    /// </summary>
    bool MessageShown => t.Log.Messages.Any(m => m.StartsWith("ShowMessage: title: , msg: ", StringComparison.Ordinal));

    /// <summary>The game scene after a good load, with the given save state stored beforehand.</summary>
    GameControl StartGameScene(Action<GameData>? stored = null)
    {
        var dm = DataManager.Instance;
        dm.SaveEnable = true;
        stored?.Invoke(dm.Game);
        dm.Save(DataType.BASE);
        // With the instance gone, the next access builds a new manager, so the scene works from
        // what was stored and not from what was left in memory.
        DataManager.RemoveInstance();
        // Has to be set before the scene loads: INIT would send the control to the loading scene,
        // and FAILED would leave it unstarted.
        DataManager.Status = DataManagerStatus.SUCCESS;
        t.Host.LoadSceneNow(GameSceneBuilder.Name);
        return GameReference.Instance!.Game!;
    }

    /// <summary>
    /// The flag started covers six effects together: visibility, enabled saving, two init lines, a
    /// FixUI on the control's own object and the line about loaded data. FAILED stays in the game
    /// scene but shows none of them, so saving remains off after a failed load.
    /// </summary>
    [Theory]
    [InlineData(DataManagerStatus.INIT, "LoadScene", false)]
    [InlineData(DataManagerStatus.FAILED, "GameScene", false)]
    [InlineData(DataManagerStatus.SUCCESS, "GameScene", true)]
    public void Init_runs_only_after_a_good_load_and_sends_a_direct_start_to_the_loading_scene(DataManagerStatus status, string scene, bool started)
    {
        DataManager.Status = status;
        t.Host.LoadSceneNow(GameSceneBuilder.Name);
        // Fetched before the step, because the INIT case has left the game scene by the time the
        // step is over.
        var control = GameReference.Instance!.Game!;
        t.Host.Step();

        Assert.Equal(scene, SceneManager.ActiveScene.Name);
        Assert.Equal(started, control.Visible);
        Assert.Equal(started, DataManager.Instance.SaveEnable);
        Assert.Equal(started, t.Log.Messages.Contains("WebMediator: Init completed."));
        Assert.Equal(started, t.Log.Messages.Contains("FixUI: Init completed."));
        // The pattern yields false for a missing instance too, so the cases that do not start pass
        // with no FixUI or with one on another object.
        Assert.Equal(started, Lumeria.FixUI.Instance is { } fix && fix.GameObject == control.GameObject);
        Assert.Equal(started, t.Log.Messages.Any(m => m.EndsWith("データを読み込みました。", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Each value names the point where the status lookup ends: the id check, the connection, the
    /// login, the user data or the status value. Answer uses the last character of the Status
    /// members as data, so renaming them changes the scripted reply.
    /// </summary>
    public enum Source { ShortId, Offline, NoAccount, NoConnection, ServerError, UserDataFails, NoStatus, Status2, Status9, Status1 }

    /// <summary>
    /// Scripts the backend just far enough for the case. The user data address matters only after a
    /// login that answers 200, so the later cases set up both. ShortId has no branch, because no
    /// request is expected for it.
    /// </summary>
    void Answer(Source source)
    {
        switch (source)
        {
            case Source.Offline:
                Application.InternetReachability = NetworkReachability.NotReachable;
                break;
            case Source.NoAccount:
                web.Answer(LoginUrl, 404, """{"code":1001,"error":"AccountNotFound","message":"User not found"}""");
                break;
            case Source.NoConnection:
                web.Refuse(LoginUrl, "connection refused");
                break;
            case Source.ServerError:
                web.Answer(LoginUrl, 500, "<html>oops</html>");
                break;
            case Source.UserDataFails:
                web.Answer(LoginUrl, 200, LoginAnswer);
                web.Answer(UserDataUrl, 503, "");
                break;
            case Source.NoStatus:
                web.Answer(LoginUrl, 200, LoginAnswer);
                // A well-formed 200 reply without a Status entry counts as no definite answer, and
                // the expected results equal those of a failed request.
                web.Answer(UserDataUrl, 200, """{"data":{"Other":{"value":"x"}}}""");
                break;
            case Source.Status2 or Source.Status9 or Source.Status1:
                web.Answer(LoginUrl, 200, LoginAnswer);
                // The last character of the name becomes the value: Status9 gives
                // {"data":{"Status":{"value":"9"}}}.
                web.Answer(UserDataUrl, 200, "{\"data\":{\"Status\":{\"value\":\"" + source.ToString()[^1] + "\"}}}");
                break;
        }
    }

    // Only a definite answer of the backend changes the state; without one the stored lock decides.
    [Theory]
    [InlineData(Source.ShortId, false, NONE, false, false, false, false)]
    [InlineData(Source.ShortId, true, NONE, false, false, true, true)]
    [InlineData(Source.Offline, false, ERROR, true, false, false, false)]
    [InlineData(Source.Offline, true, RESTORE, true, true, false, false)]
    [InlineData(Source.NoAccount, false, NONE, false, false, false, false)]
    [InlineData(Source.NoAccount, true, NONE, false, false, true, true)]
    [InlineData(Source.NoConnection, false, ERROR, true, false, false, false)]
    [InlineData(Source.NoConnection, true, RESTORE, true, true, false, false)]
    [InlineData(Source.ServerError, false, ERROR, true, false, false, false)]
    [InlineData(Source.ServerError, true, RESTORE, true, true, false, false)]
    [InlineData(Source.UserDataFails, false, ERROR, true, false, false, false)]
    [InlineData(Source.UserDataFails, true, RESTORE, true, true, false, false)]
    [InlineData(Source.NoStatus, false, ERROR, true, false, false, false)]
    [InlineData(Source.NoStatus, true, RESTORE, true, true, false, false)]
    [InlineData(Source.Status2, false, RESTORE, true, true, true, false)]
    [InlineData(Source.Status2, true, RESTORE, true, true, false, false)]
    [InlineData(Source.Status9, false, REMOVE, false, false, false, false)]
    [InlineData(Source.Status9, true, REMOVE, false, false, true, true)]
    [InlineData(Source.Status1, false, LIVE, true, false, false, false)]
    [InlineData(Source.Status1, true, LIVE, true, false, true, true)]
    public void CheckUserStatus_applies_what_the_backend_definitely_answered(
        Source source, bool lockedBefore, GameControl.PlayfabUserStatus expected, bool idKept, bool lockedAfter, bool saved, bool message)
    {
        // Two rules run through the cases. A save happens exactly when the lock changes, and the
        // message appears only when the lock is lifted. So NoAccount clears the id in both cases
        // but saves only if it was locked before, while Status2 on an unlocked state sets the lock
        // and saves without a message.
        var control = StartGameScene();
        // ShortId uses ABCD2345EFG, 11 characters and so one short of a full id.
        string id = source == Source.ShortId ? TransferId[..11] : TransferId;
        Game.TransferId = id;
        Game.IsTransferRestored = lockedBefore;
        Answer(source);
        int savesBefore = Saves;

        GameControl.PlayfabUserStatus? got = null;
        control.CheckUserStatus(id, s => got = s);
        // Gives up after 60 frames, so a callback that never comes leaves got null and fails the
        // comparison instead of hanging the run.
        t.Host.StepUntil(() => got != null, maxFrames: 60);

        Assert.Equal(expected, got);
        Assert.Equal(idKept ? id : "", Game.TransferId);
        Assert.Equal(lockedAfter, Game.IsTransferRestored);
        Assert.Equal(saved ? 1 : 0, Saves - savesBefore);
        Assert.Equal(message, MessageShown);
        // These two cases are decided on the device, before the transport is reached.
        if (source is Source.ShortId or Source.Offline) Assert.Empty(web.Requests);
        // Searching for the first eight characters, ABCD2345, also catches an id that is logged in
        // part, and it works for the shortened id as well.
        Assert.DoesNotContain(t.Log.Messages, m => m.Contains(TransferId[..8], StringComparison.Ordinal));
    }

    [Fact]
    public void A_locked_installation_starts_under_the_cover_and_the_delayed_resume_cannot_lift_it()
    {
        // Offline there is no definite answer, so the stored lock decides and the cover has to
        // stay.
        Application.InternetReachability = NetworkReachability.NotReachable;
        var control = StartGameScene(g =>
        {
            g.TransferId = TransferId;
            g.IsTransferRestored = true;
        });
        t.Host.Step();
        // Read after the first frame, so saves made while starting are not counted against the
        // wait below.
        int savesAtStart = Saves;
        var ui = GameReference.Instance!.UI!;

        Assert.True(ui._cover.GameObject.ActiveInHierarchy);
        Assert.True(ui._transferMsgRdr.GameObject.ActiveInHierarchy);
        Assert.Equal("ABCD<size=48> </size>2345<size=48> </size>EFGH", ui._transferIdTxt.Text);
        // The log shows one asterisk for each of the 12 characters.
        Assert.Contains("MigrationId: ************", t.Log.Messages);
        Assert.DoesNotContain(t.Log.Messages, m => m.Contains(TransferId, StringComparison.Ordinal));

        // Ten seconds give a delayed resume the time to fire. The pause flag, the zero time scale
        // and the missing log line together show that it had no effect.
        t.Host.StepFor(10f);
        Assert.True(control.IsPauseAll);
        Assert.Equal(0f, Time.TimeScale);
        Assert.DoesNotContain("ResumeAll", t.Log.Messages);
        Assert.Equal(savesAtStart, Saves);
    }

    /// <summary>
    /// Only the full 12 characters are split into groups. An id of 11 characters and an empty one
    /// come back unchanged.
    /// </summary>
    [Theory]
    [InlineData("ABCD2345EFG", "ABCD2345EFG")]
    [InlineData("ABCD2345EFGH", "ABCD<size=48> </size>2345<size=48> </size>EFGH")]
    [InlineData("", "")]
    public void The_cover_shows_a_full_transfer_id_in_three_groups(string id, string shown) =>
        Assert.Equal(shown, GameUI.GetTransferIdText(id));

    /// <summary>
    /// Two seconds long, more than the 0.75 s the pause test steps in all, so the music cannot run
    /// out by itself and look paused.
    /// </summary>
    static AudioClip Tone() => new Synthesizer(2f).Tone(0f, 2f, 440f, Waveform.Sine, Envelope.Flat).ToClip("game");

    [Fact]
    public void PauseAll_stops_time_tweens_and_music_and_one_ResumeAll_undoes_it()
    {
        var control = StartGameScene();
        SoundManager.Instance.AddBgm(BgmEntity.Create(BgmType.Game, Tone(), 1f));
        SoundManager.Instance.PlayBgm(BgmType.Game);
        var music = SoundManager.Instance.GetBgmEntity(BgmType.Game)!.Audio!;
        float v = 0f;
        // SetUpdate(true) takes the tween off the time scale, so v staying at 0 shows that the
        // tween itself was paused and not just the time.
        Tweening.To(() => v, x => v = x, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);

        control.PauseAll();
        // Pauses are not counted: after two of them the single ResumeAll below has to restore
        // everything.
        control.PauseAll();
        t.Host.StepFor(0.5f);
        Assert.Equal(0f, v);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(music.IsPlaying);

        control.ResumeAll();
        t.Host.StepFor(0.25f);
        // The tween runs linearly from 0 to 1 in one second, so 0.25 s brings v to about 0.25. The
        // range leaves room for the frame steps.
        Assert.InRange(v, 0.2f, 0.3f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(music.IsPlaying);

        // Nothing is paused any more, so this call adds no log line and the list below holds a
        // single ResumeAll.
        control.ResumeAll();
        Assert.Equal(new[] { "PauseAll", "PauseAll", "ResumeAll" }, t.Log.Messages.Where(m => m is "PauseAll" or "ResumeAll"));
    }

    [Fact]
    public void ResumeAll_without_PauseAll_leaves_time_and_tweens_as_they_are()
    {
        var control = StartGameScene();
        float v = 0f;
        Tweening.To(() => v, x => v = x, 1f, 1f).SetId("held").SetUpdate(true);
        // Held by its id, outside the control's own pause, so a ResumeAll that restarted tweens
        // regardless would move v.
        Tweening.Pause("held");
        // A value that differs from both the paused 0 and the normal 1, so any write to the time
        // scale would show.
        Time.TimeScale = 0.5f;

        control.ResumeAll();
        t.Host.StepFor(0.5f);

        Assert.Equal(0.5f, Time.TimeScale);
        Assert.Equal(0f, v);
        Assert.DoesNotContain("ResumeAll", t.Log.Messages);
    }

    [Fact]
    public void The_museum_pause_has_its_own_flag_and_one_resume_undoes_it_once()
    {
        var control = StartGameScene();
        var museum = GameReference.Instance!.Museum!;
        var room = new GameObject("room").AddComponent<GameMuseumRoom>();
        museum.FloorList.Add(room);
        float v = 0f;
        // Carries GamePerson.ID_TWEEN, the id the museum pause has to hold. The time scale stays
        // at 1 meanwhile, so only a pause of the tween itself keeps v at 0.
        Tweening.To(() => v, x => v = x, 1f, 1f).SetId(GamePerson.ID_TWEEN).SetUpdate(true);

        control.PauseMuseum();
        Assert.True(control.IsPauseMuseum);
        Assert.False(control.IsPauseAll);
        Assert.False(museum.Enabled);
        Assert.True(room.IsPause);
        t.Host.StepFor(0.5f);
        Assert.Equal(0f, v);
        Assert.Equal(1f, Time.TimeScale);

        control.ResumeMuseum();
        Assert.False(control.IsPauseMuseum);
        Assert.True(museum.Enabled);
        Assert.False(room.IsPause);
        t.Host.StepFor(0.25f);
        Assert.True(v > 0f);

        // A second resume finds its flag cleared and leaves a pause made elsewhere alone.
        museum.Pause();
        control.ResumeMuseum();
        Assert.False(museum.Enabled);
    }

    [Fact]
    public void The_display_entry_points_open_the_make_dialog()
    {
        var control = StartGameScene();
        var display = DataManager.Instance.Museum.Current!.GetAllDisplayList().First();

        control.OnUpdateDisplay(display.Id);
        var dialog = GameReference.Instance!.GetMakeDialog(false)!;
        Assert.True(dialog.Visible);
        Assert.Same(display, dialog.Dt);

        // An id without a display is logged and does not throw.
        control.OnUpdateDisplay(-5);
        Assert.Contains("GameControl: the current museum has no display -5", t.Log.Messages);
    }

    [Fact]
    public void DebugStopWatch_numbers_its_lines_from_zero_and_starts_at_zero_ms()
    {
        var control = StartGameScene();
        // The first call starts the watch and so reports exactly 0 ms. The second reports a time
        // that varies, which is why only its beginning and end are compared.
        control.DebugStopWatch("first");
        control.DebugStopWatch("second");

        Assert.Contains("TEST_STOPWATCH_0(first): 0ms", t.Log.Messages);
        Assert.Contains(t.Log.Messages, m => m.StartsWith("TEST_STOPWATCH_1(second): ", StringComparison.Ordinal) && m.EndsWith("ms", StringComparison.Ordinal));
    }

    /// <summary>
    /// Notes at its disposal whether the three managers it was given are still the current ones.
    /// They are compared by identity, so they must be taken before the teardown begins.
    /// </summary>
    sealed class WatchedOS(List<string> order, DataManager dm, SoundManager sound, NetworkManager net) : OSManager
    {
        public override void Dispose()
        {
            // By now the save state and the two managers have gone.
            order.Add(DataManager.Instance != dm && SoundManager.Instance != sound && NetworkManager.Instance != net ? "os" : "os too early");
            base.Dispose();
        }
    }

    /// <summary>
    /// The next link of the chain: it notes whether the OS manager was replaced before this one is
    /// disposed.
    /// </summary>
    sealed class WatchedPlayfab(List<string> order, OSManager os) : PlayfabManager
    {
        public override void Dispose()
        {
            order.Add(OSManager.Instance != os ? "playfab" : "playfab too early");
            base.Dispose();
        }
    }

    [Fact]
    public void Ending_the_scene_frees_the_run_time_sprites_and_drops_the_save_state_and_the_managers_in_order()
    {
        var control = StartGameScene();
        var order = new List<string>();
        var os = new WatchedOS(order, DataManager.Instance, SoundManager.Instance, NetworkManager.Instance);
        OSManager.Use(os);
        PlayfabManager.Use(new WatchedPlayfab(order, os));
        var root = GameReference.Instance!.RootContents!;
        // The sprites are kept in locals, since IsDestroyed has to be read after their owners have
        // gone.
        var glyph = TextFixture.Text("B", root).PartList[0].Renderer!.Sprite!;
        var piece = GameBlockPiece.Create(root)!;
        piece.Show(BlockPieceDirection.LEFT, 1f);
        var debris = piece.Renderer!.Sprite!;

        EngineObject.Destroy(control.GameObject);
        // The destruction goes through during this step, so the results can be read only after it.
        t.Host.Step();

        // Comparing the whole list also shows that each one was disposed once and neither came too
        // early.
        Assert.Equal(new[] { "os", "playfab" }, order);
        Assert.True(glyph.IsDestroyed);
        Assert.True(debris.IsDestroyed);
        // Debris thrown afterwards takes its sprites afresh.
        var next = GameBlockPiece.Create(root)!;
        // A cache that still held the destroyed sprites would hand one of them out here.
        next.Show(BlockPieceDirection.RIGHT, 1f);
        Assert.False(next.Renderer!.Sprite!.IsDestroyed);
    }
}
