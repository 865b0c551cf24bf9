/// <summary>
/// Exercises the slider knob that GameVolume builds, through a ToolkitFixture that supplies
/// simulated pointer input. One test sets Rate from code and checks the clamping, the knob's local
/// x and the silent callback; the other drags the knob and checks that OnUpdate reports the rate.
/// Both use a track 100 local units long.
/// </summary>
public sealed class GameVolumeTests : IDisposable
{
    readonly ToolkitFixture f = new();

    public void Dispose() => f.Dispose();

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    public void The_rate_is_the_knobs_place_on_the_track_clamped(float set, float read)
    {
        var knob = GameVolume.Build(null, "Volume", 100f, "UI", 0);
        int updates = 0;
        knob.OnUpdate = _ => updates++;
        knob.Rate = set;
        Assert.Equal(read, knob.Rate, 4);
        Assert.Equal(read * 100f, knob.Transform.LocalPosition.X, 3);
        // Setting Rate from code does not raise OnUpdate; the drag test shows the callback firing
        // for pointer movement.
        Assert.Equal(0, updates);
    }

    // The slider's track starts at world x -60 and is drawn at 1.5 times its size: 150 units long.
    [Theory]
    [InlineData(0f, 0.4f)]
    [InlineData(75f, 0.9f)]
    [InlineData(200f, 1f)]
    [InlineData(-200f, 0f)]
    public void A_dragged_knob_follows_the_finger_on_a_slider_away_from_the_origin(float toX, float rate)
    {
        var parent = new GameObject("Panel");
        parent.Transform.Position = new Vector3(-60f, -100f, 0f);
        parent.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        var knob = GameVolume.Build(parent.Transform, "Volume", 100f, "UI", 0);
        var rates = new List<float>();
        knob.OnUpdate = k => rates.Add(k.Rate);

        f.Press(new Vector2(-60f, -100f));
        // Moving in two steps gives at least two updates. A finger at x 0 is 60 units along the
        // track, so the rate is 60 / 150 = 0.4.
        f.MoveTo(new Vector2((-60f + toX) / 2f, -100f));
        f.MoveTo(new Vector2(toX, -100f));
        f.Release(new Vector2(toX, -100f));

        Assert.Equal(rate, knob.Rate, 3);
        Assert.Equal(rate, rates[^1], 3);
        Assert.True(rates.Count >= 2);
    }
}
