/// <summary>The wipe over a floor change and the floor buttons on the stairs.</summary>
public sealed class StairsCoverTests : IDisposable
{
    readonly WalkerMuseum _m = new();

    public void Dispose() => _m.Dispose();

    /// <summary>
    /// Both sweeps travel from y 400 to -400. The sweep in is turned by 180 degrees and leaves the
    /// cover showing; the sweep out is unturned and hides it at the end.
    /// </summary>
    [Theory]
    [InlineData(true, 180f, true)]
    [InlineData(false, 0f, false)]
    public void A_sweep_crosses_in_half_its_time_and_only_the_sweep_out_hides(bool isIn, float angle, bool shownAfter)
    {
        var cover = GameStairsCover.Build(_m.Reference.RootTf!);
        Assert.False(cover.Visible);
        int done = 0;
        void Sweep(Action onComp)
        {
            if (isIn) cover.FadeIn(1f, onComp);
            else cover.FadeOut(1f, onComp);
        }
        // A sweep started over a running one replaces it: the first never completes.
        Sweep(() => done += 10);
        _m.Host.StepFor(0.2f);
        // The first sweep would add 10 and this one adds 1, so a final count of 1 proves that only
        // the second completed.
        Sweep(() => done++);
        Assert.True(cover.Visible);
        Assert.Equal(angle, cover.Transform.LocalRotationZ);
        Assert.Equal(400f, cover.Transform.LocalPosition.Y);

        // A sweep given 1 s crosses in 0.5 s, so after 0.25 s it is near y 0, and the 0.3 s that
        // follow carry it past the end.
        _m.Host.StepFor(0.25f);
        Assert.True(cover.Visible);
        Assert.Equal(0, done);
        Assert.InRange(cover.Transform.LocalPosition.Y, -30f, 30f);
        _m.Host.StepFor(0.3f);
        Assert.Equal(1, done);
        Assert.Equal(-400f, cover.Transform.LocalPosition.Y);
        Assert.Equal(shownAfter, cover.Visible);
        // Inactive children are included because the sweep out has just hidden the cover.
        Assert.All(cover.GetComponentsInChildren<SpriteRenderer>(true), r => Assert.Equal("UI", r.SortingLayerName));
    }

    [Fact]
    public void A_floor_button_drops_in_lifts_away_and_comes_back_to_the_same_place()
    {
        var button = GameFloorButton.Create(_m.Reference.RootTf!)!;
        button.Transform.LocalPosition = new Vector3(20f, 100f, 0f);
        var shadow = button._shadowRdr!;
        // The shadow is kept apart because it rests at an alpha of 0.3 while the faces rest at 1.
        var faces = button.GetComponentsInChildren<SpriteRenderer>().Where(r => r != shadow).ToList();

        // Two interrupted rounds show that the resting place of 100 does not drift: each Show
        // starts 32 above it, at 132.
        for (int round = 0; round < 2; round++)
        {
            button.Show(true);
            Assert.Equal(132f, button.Transform.LocalPosition.Y);
            _m.Host.StepFor(0.05f);
            // Hidden halfway through its drop: it lifts away and fades from where it got to.
            button.Hide(true);
            _m.Host.StepFor(0.3f);
            Assert.Equal(132f, button.Transform.LocalPosition.Y, 3);
            // After an animated Hide the object stays active though Visible is false; Hide(false)
            // switches it off at once.
            Assert.True(button.GameObject.ActiveSelf);
            Assert.False(button.Visible);
            Assert.All(faces, r => Assert.Equal(0f, r.Color.A, 3));
            Assert.Equal(0f, shadow.Color.A, 3);
        }

        button.Show(true);
        _m.Host.StepFor(0.3f);
        Assert.Equal(100f, button.Transform.LocalPosition.Y, 3);
        Assert.All(faces, r => Assert.Equal(1f, r.Color.A, 3));
        Assert.Equal(0.3f, shadow.Color.A, 3);

        button.Hide(true);
        _m.Host.StepFor(0.3f);
        // Without animation the button is at its place and fully opaque before any step.
        button.Show(false);
        Assert.True(button.Visible);
        Assert.Equal(100f, button.Transform.LocalPosition.Y);
        Assert.All(faces, r => Assert.Equal(1f, r.Color.A, 3));
        button.Hide(false);
        Assert.False(button.GameObject.ActiveSelf);
    }
}
