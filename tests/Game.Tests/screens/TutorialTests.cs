public sealed class TutorialTests : IDisposable
{
    readonly MainScreenFixture f = new();

    public void Dispose() => f.Dispose();

    static GameTutorial Tutorial => MainScreenFixture.Reference.Tutorial!;
    static GameData Game => MainScreenFixture.Dm.Game;

    // A pointer of that step, registered with the tutorial as a screen would.
    static GameTutorialPoint Point(int tag)
    {
        var point = GameTutorialPoint.Build(MainScreenFixture.Ui.Transform, "Point" + tag, tag, "UI", 10, Vector3.Zero);
        Tutorial.RegisterPoint(point);
        return point;
    }

    // The badge blinks in two seconds after it was set.
    bool NewBadge(WorldButton btn)
    {
        f.Host.StepFor(2.1f);
        return btn.Transform.FindDescendant("New")!.GameObject.ActiveSelf;
    }

    // Reports of each step against the saved step: only the current one moves on, answers true
    // and takes every marker away.
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(3, 3, true)]
    [InlineData(7, 7, true)]
    [InlineData(3, 4, false)]
    [InlineData(4, 3, false)]
    [InlineData(8, 7, false)]
    public void A_report_moves_the_tutorial_on_only_from_its_own_step(int saved, int reported, bool current)
    {
        f.StartRevealed();
        var point = Point(saved is >= 1 and <= 6 ? saved : 3);
        Game.TutorialId = saved;
        Tutorial.ShowTutorial(saved);
        var ui = MainScreenFixture.Ui;
        bool? answer = null;

        Tutorial.UpdateTutorial(reported, ok => answer = ok);

        Assert.Equal(current, answer);
        Assert.Equal(current ? saved + 1 : saved, Game.TutorialId);
        Assert.Equal(!current && saved != 7 && saved != 8, point.Visible);
        Assert.Equal(!current && saved == 7, NewBadge(ui._levelupBtn));
        Tutorial.UpdateTutorial(reported, null);
    }

    [Fact]
    public void Each_step_shows_its_own_marker_and_only_while_it_is_the_current_step()
    {
        var ui = f.StartRevealed();
        var three = Point(3);
        var sameTag = Point(3);
        var five = Point(5);
        ui.HideTab(false);

        Game.TutorialId = 3;
        Tutorial.ShowTutorial(5);
        Tutorial.ShowTutorial(7);
        Assert.False(five.Visible);
        Assert.False(NewBadge(ui._levelupBtn));

        // Of two pointers with one tag, the first registered is the one shown.
        Tutorial.ShowTutorial(3);
        Assert.True(three.Visible);
        Assert.False(sameTag.Visible);
        Assert.Same(three, Tutorial.GetPoint(3));

        // Step 2 brings its pointer over the edit tab and the tab bar with it.
        Game.TutorialId = 2;
        Tutorial.ShowTutorial(2);
        Assert.True(ui._tutorialPoint.Visible);
        Assert.True(ui._tabTf.Visible);

        Game.TutorialId = 7;
        Tutorial.ShowTutorial(7);
        Assert.True(NewBadge(ui._levelupBtn));

        // A pointer that left is not shown, and removing it again or a null changes nothing.
        Tutorial.UnRegisterPoint(three);
        Tutorial.UnRegisterPoint(three);
        Tutorial.RegisterPoint(null);
        Assert.Same(sameTag, Tutorial.GetPoint(3));
        Assert.Null(Tutorial.GetPoint(4));
    }

    // The selection and display status dialogs carry the pointers of steps 3 and 4 themselves,
    // drawn and placed by the dialog (over its first display marker, over its dig button).
    [Fact]
    public void The_dialogs_own_pointers_mark_steps_three_and_four()
    {
        var ui = f.StartRevealed();
        Game.TutorialId = 3;
        ui.OnTapEdit();
        f.Host.StepFor(1f);
        var select = MainScreenFixture.Reference.SelectDialog!;
        var three = Tutorial.GetPoint(3);
        Assert.Same(select._point, three);
        Assert.True(three!.Visible);
        Assert.NotNull(three._pointRdr?.Renderer?.Sprite);
        select.Hide(false);

        Game.TutorialId = 4;
        var dt = MainScreenFixture.Dm.Museum.Current!.GetDisplay(101)!;
        dt.MakeStand();
        var status = MainScreenFixture.Reference.DisplayStatusDialog!;
        status.Show(dt, false);
        f.Host.StepFor(1f);
        var four = Tutorial.GetPoint(4);
        Assert.Same(status._tutorialPoint, four);
        Assert.True(four!.Visible);
        Assert.NotNull(four._pointRdr?.Renderer?.Sprite);
    }

    [Fact]
    public void The_pointer_bounces_twice_then_rests_and_a_new_show_starts_the_bounce_again()
    {
        f.StartRevealed();
        var point = Point(4);
        var sprite = point._pointRdr!.Transform;

        point.Show(true);
        f.Host.StepFor(0.3f);
        // Frame steps land within a frame of each turn.
        Assert.InRange(sprite.LocalPosition.Y, -8f, -7.4f);
        Assert.InRange(sprite.LocalScale.X, 1f, 1.02f);
        f.Host.StepFor(0.3f);
        Assert.InRange(sprite.LocalPosition.Y, -0.6f, 0f);
        Assert.InRange(sprite.LocalScale.X, 1.18f, 1.2f);
        var first = point.Bounce;

        f.Host.StepFor(0.15f);
        point.Show(true);
        Assert.False(first!.IsActive);
        Assert.Equal((0f, 1.2f), (sprite.LocalPosition.Y, sprite.LocalScale.X));
        // Two hops take 1.2 s, the rest 1 s; then the next round has begun.
        f.Host.StepFor(2.2f + 0.3f);
        Assert.InRange(sprite.LocalPosition.Y, -8f, -7.4f);

        point.Hide(true);
        Assert.Null(point.Bounce);
        Assert.False(point.Visible);
    }
}
