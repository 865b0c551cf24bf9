public sealed class OpeningTests : IDisposable
{
    readonly MainScreenFixture f = new();

    public void Dispose() => f.Dispose();

    static GameTutorial Tutorial => MainScreenFixture.Reference.Tutorial!;
    static GameMuseum Museum => MainScreenFixture.Museum;

    GameUI StartNewGame() => f.Start(dm => dm.Game.TutorialId = 0);

    void Until(Func<bool> done, float maxSeconds = 60f)
    {
        for (float t = 0f; t < maxSeconds && !done(); t += 0.1f) f.Host.StepFor(0.1f);
        Assert.True(done(), "The opening did not get there in time.");
    }

    static GameMoneyBag? Bag => Museum.Root!.MoneyList?.OfType<GameMoneyBag>().FirstOrDefault();

    // The balloon's clip plays the scene's sounds as its lines go by, every one of its hooks.
    [Fact]
    public void The_opening_balloon_plays_its_sounds_along_its_lines()
    {
        var device = new NullAudioBackend();
        f.Host.AudioBackend = device;
        var hooks = new[]
        {
            SoundType.OpenningLive, SoundType.ResearchDig, SoundType.FossilGet,
            SoundType.FossilMove, SoundType.FossilCompleteEff, SoundType.CleanDust,
        };
        var clips = hooks.ToDictionary(t => t, t => new Synthesizer(0.1f).Tone(0f, 0.1f, 440f, Waveform.Sine, Envelope.Flat).ToClip(t.ToString()));
        SoundManager.Instance.Init(new List<BgmEntity>(), hooks.Select(t => SoundEntity.Create(t, clips[t], 1f)).ToList());

        StartNewGame();
        // Step 0 is the balloon's; step 1 begins once it is put away.
        Until(() => Tutorial.TutorialIdx == 2);

        Assert.All(hooks, t => Assert.Contains(device.Outputs, o => o.Clip == clips[t]));
    }

    [Fact]
    public void A_new_game_plays_the_opening_and_leaves_the_first_step_on_the_bag_of_gold()
    {
        // Without the rich effects the bag lies still, so the pointer's place over it can be read.
        var ui = f.Start(dm =>
        {
            dm.Game.TutorialId = 0;
            dm.Game.IsPerformance = false;
        });
        Assert.Equal(1f, ui.Cover.Renderer!.Color.A);
        Assert.False(ui._headerTf.GameObject.ActiveSelf);
        Assert.Equal(MuseumMoveType.RUNNING, Museum.MoveType);
        Assert.Equal("Doctor", Museum.Doctor!.GameObject.Name);

        // The explanation: the balloon speaks while both stand in the hall; the skip button is up.
        Until(() => Tutorial.TutorialIdx == 1);
        Assert.True(Tutorial._balloonAnim!.GameObject.ActiveSelf);
        Assert.True(ui._tutorialBtn.GameObject.ActiveSelf);
        Assert.False(ui.Cover.GameObject.ActiveSelf);

        Assert.Equal(0, Museum.Root!._tutorialBreak!.Level);
        Until(() => MainScreenFixture.Reference.GetTitleDialog(false) is { Visible: true });
        // The work at the first stand broke the entrance room's wall open.
        Assert.Equal(2, Museum.Root._tutorialBreak.Level);
        Assert.False(ui._tutorialBtn.GameObject.ActiveSelf);
        Assert.Equal(0, MainScreenFixture.Dm.Game.TutorialId);

        Until(() => Tutorial.TutorialIdx == 6);
        Assert.Equal(1, MainScreenFixture.Dm.Game.TutorialId);
        Assert.True(f.Saves >= 1);
        Assert.Equal(1000, Bag!.Gold);
        f.Host.StepFor(2.5f);
        Assert.Null(MainScreenFixture.Reference.GetTitleDialog(false));
        Assert.True(ui._headerTf.GameObject.ActiveSelf);
        Assert.Equal(MuseumMoveType.AUTO, Museum.MoveType);
        var point = Tutorial.GetPoint(1)!;
        Assert.True(point.GameObject.ActiveInHierarchy);
        Assert.Equal(Bag.Transform.Position + new Vector3(0f, 24f, 0f), point.Transform.Position);

        // Catching the bag completes the first step and brings the edit tab's pointer.
        Museum.Root!.CatchMoney(Bag);
        Assert.Equal(2, MainScreenFixture.Dm.Game.TutorialId);
        Assert.False(point.GameObject.ActiveSelf);
        Assert.True(ui._tutorialPoint.GameObject.ActiveInHierarchy);
    }

    public enum SkipAt { WalkToStand, Title }

    [Theory]
    [InlineData(SkipAt.WalkToStand)]
    [InlineData(SkipAt.Title)]
    public void The_skip_puts_both_in_place_behind_the_cover_and_runs_the_last_step_once(SkipAt at)
    {
        var ui = StartNewGame();
        if (at == SkipAt.WalkToStand) Until(() => Tutorial.TutorialIdx == 2);
        else Until(() => MainScreenFixture.Reference.GetTitleDialog(false) is { Visible: true });

        // The main screen's tutorial button is the skip while it is up; it slides away with the title.
        if (at == SkipAt.WalkToStand)
        {
            var button = MainScreenFixture.WorldOf(ui._tutorialBtn.Transform);
            f.Press(button);
            f.Release(button);
        }
        else Tutorial.OnSkipOpening();
        // Half a second of fade in, then a moment of the fade out.
        f.Host.StepFor(0.52f);
        Assert.True(ui.Cover.Renderer!.Color.A > 0.9f);
        Assert.Equal(new TilePos(17, 25), Museum.Player!.LastTilePos);
        Assert.Equal(new TilePos(14, 25), Museum.Doctor!.LastTilePos);
        Assert.Equal(PersonDirection.DOWN, Museum.Doctor.Direction);
        Assert.Equal(1f, Museum.Doctor.Transform.LocalScale.X);
        Assert.False(MainScreenFixture.Reference.GetTitleDialog(false) is { Visible: true });
        Assert.Equal(2, Museum.Root!._tutorialBreak!.Level);

        f.Host.StepFor(0.6f);
        Assert.Equal(6, Tutorial.TutorialIdx);
        Assert.Equal(1, MainScreenFixture.Dm.Game.TutorialId);
        Assert.Single(Museum.Root!.MoneyList!.OfType<GameMoneyBag>());

        // Nothing left over from the skipped steps runs later, and a late skip does nothing.
        f.Host.StepFor(20f);
        Tutorial.OnSkipOpening();
        f.Host.StepFor(1.5f);
        Assert.Equal(6, Tutorial.TutorialIdx);
        Assert.Single(f.T.Log.Messages, m => m == GameTutorial.SkipLog);
        Assert.False(ui.Cover.GameObject.ActiveSelf);
        Assert.Single(Museum.Root!.MoneyList!.OfType<GameMoneyBag>());
    }

    [Fact]
    public void The_title_fades_in_over_a_second_and_out_as_it_closes()
    {
        f.StartRevealed();
        var title = MainScreenFixture.Reference.GetTitleDialog(true)!;
        var logo = title._titleRdr!.Renderer!;

        title.Show(true);
        Assert.Equal(0f, logo.Color.A);
        f.Host.StepFor(1.05f);
        Assert.Equal(1f, logo.Color.A);

        title.OnClose();
        f.Host.StepFor(0.2f);
        Assert.InRange(logo.Color.A, 0.3f, 0.8f);
        f.Host.StepFor(0.3f);
        Assert.Null(MainScreenFixture.Reference.GetTitleDialog(false));

        title = MainScreenFixture.Reference.GetTitleDialog(true)!;
        title.Show(false);
        Assert.Equal(1f, title._titleRdr!.Renderer!.Color.A);
    }
}
