public sealed class EndingTests : IDisposable
{
    readonly MainScreenFixture f = new();

    public void Dispose() => f.Dispose();

    static GameReference Reference => MainScreenFixture.Reference;
    static GameMuseum Museum => MainScreenFixture.Museum;

    void Until(Func<bool> done, float maxSeconds = 60f)
    {
        for (float t = 0f; t < maxSeconds && !done(); t += 0.1f) f.Host.StepFor(0.1f);
        Assert.True(done(), "The ending did not get there in time.");
    }

    [Fact]
    public void A_reserved_ending_plays_through_its_scene_and_hands_the_museum_back()
    {
        var ui = f.Start(dm => dm.Game.IsReserveEnding = true);
        f.Host.StepFor(1.2f);
        var ending = Reference.GetEndingDialog(false)!;
        Assert.True(ending.Visible);
        Assert.False(MainScreenFixture.Dm.Game.IsReserveEnding);
        Assert.Equal((MuseumMoveType.RUNNING, MuseumMoveLock.TUTORIAL), (Museum.MoveType, Museum.MoveLock));
        // The museum is held: a pan or a recentring does nothing.
        Assert.False(Museum.UpdateMoveType(MuseumMoveType.MANUAL, MuseumMoveLock.NONE));

        // The two walk in from the sides and stop near the middle.
        f.Host.StepFor(2.1f);
        Assert.Equal((20f, -20f), (ending._player.Transform.LocalPosition.X, ending._doctor.Transform.LocalPosition.X));

        // The balloon's events move the scene on: two in the first speech, one in the second.
        Until(() => ending.TutorialIdx == 3);
        Assert.True(ending._titleRdr.GameObject.ActiveSelf);
        Until(() => ending.TutorialIdx == 5);
        Assert.True(ending._balloonAnim.GameObject.ActiveSelf);
        Assert.False(ending._endRdr.GameObject.ActiveSelf && ending._endRdr.Transform.LocalPosition.X == 0f);
        Until(() => ending.TutorialIdx == 6);
        Assert.True(ending._continuedRdr.GameObject.ActiveSelf);

        Until(() => Reference.GetEndingDialog(false) == null);
        Assert.Equal((MuseumMoveType.AUTO, MuseumMoveLock.NONE), (Museum.MoveType, Museum.MoveLock));
        Assert.True(ui._headerTf.GameObject.ActiveSelf);
        Assert.Empty(GameDialog.BackBtnList);
    }

    // The scene holds the museum and clears its reservation as it starts: a back key that hid it
    // (or quit the game under it) would leave the museum locked and the ending gone for good.
    [Fact]
    public void The_back_key_at_any_step_neither_cuts_the_ending_short_nor_quits_under_it()
    {
        var ui = f.Start(dm => dm.Game.IsReserveEnding = true);
        f.Host.StepFor(1.2f);
        var ending = Reference.GetEndingDialog(false)!;
        // Walking in, in the first speech, under the end sign, and walking off.
        foreach (int step in new[] { 0, 2, 4, 7 })
        {
            Until(() => ending.TutorialIdx >= step);
            f.T.PressBack();
            Assert.True(ending.Visible);
            Assert.False(f.Host.QuitRequested);
        }
        Until(() => Reference.GetEndingDialog(false) == null);
        Assert.Equal((MuseumMoveType.AUTO, MuseumMoveLock.NONE), (Museum.MoveType, Museum.MoveLock));
        Assert.True(ui._headerTf.GameObject.ActiveSelf);
        Assert.Empty(GameDialog.BackBtnList);

        // With nothing open the key is the screen's again: it saves and quits.
        f.T.PressBack();
        Assert.True(f.Host.QuitRequested);
    }

    [Fact]
    public void The_ending_waits_while_a_dialog_is_open_and_starts_when_the_last_one_closes()
    {
        f.StartRevealed();
        MainScreenFixture.Ui.OnTapSettring();
        MainScreenFixture.Dm.Game.IsReserveEnding = true;

        MainScreenFixture.Ui.ShowEnding();
        Assert.Null(Reference.GetEndingDialog(false));

        Reference.GetConfigDialog(false)!.OnClose();
        f.Host.StepFor(0.5f);
        Assert.True(Reference.GetEndingDialog(false) is { Visible: true });
        Assert.False(MainScreenFixture.Dm.Game.IsReserveEnding);
    }
}
