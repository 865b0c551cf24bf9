/*
 * Tests the engine's clip player by stepping a headless host in quarter-second frames and reading
 * the height of the animated object. Player builds an object with one clip under two names, "Rise"
 * once and "Bob" looping, and steps one frame before handing it over. The clip rises 10 units in a
 * second, so the height is ten times the normalised time.
 */
namespace Stratum.Engine.Tests.Animation;

public sealed class AnimationPlayerTests : IDisposable
{
    const float Dt = 0.25f;
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static AnimationClip Rise(bool loop = false) =>
        new AnimationClip("rise", 1f, loop).AddLocalPosition("", new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(1f, new Vector3(0, 10, 0)));

    (GameObject, global::Stratum.Engine.Animation) Player()
    {
        var go = new GameObject("coin");
        var player = go.AddComponent<global::Stratum.Engine.Animation>();
        player.AddClip(Rise(), "Rise");
        player.AddClip(Rise(loop: true), "Bob");
        host.Step(Dt);
        return (go, player);
    }

    [Fact]
    public void PlayRunsOneClipAtItsSpeedAndStopsAOneShotAtTheEnd()
    {
        var (go, player) = Player();
        // Switched on by hand, to show that Play turns off the other clips.
        player["Bob"]!.Enabled = true;
        var rise = player["Rise"]!;
        rise.Speed = 2f;
        rise.NormalizedTime = 0.25f;
        Assert.True(player.Play("Rise"));
        Assert.False(player["Bob"]!.Enabled);
        Assert.Same(rise, player.Current);

        // The first frame after Play poses at the time set, 0.25. At speed 2 each later frame adds
        // 0.5: 0.75, then 1.25, which is held at the end.
        host.Step(Dt);
        Assert.Equal(2.5f, go.Transform.LocalPosition.Y, 4);
        host.Step(Dt);
        Assert.Equal(7.5f, go.Transform.LocalPosition.Y, 4);
        host.Step(Dt);
        Assert.Equal(10f, go.Transform.LocalPosition.Y, 4);
        Assert.False(player.IsPlaying);

        host.Step(Dt);
        Assert.Equal(10f, go.Transform.LocalPosition.Y, 4);
        Assert.True(player.Play("Rise")); // rewound: starts over
        host.Step(Dt, 2);
        Assert.Equal(5f, go.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void SamplePosesWithoutAdvancingAndZeroSpeedPauses()
    {
        var (go, player) = Player();
        var rise = player["Rise"]!;
        rise.Speed = 0f;
        rise.NormalizedTime = 0.6f;
        rise.Enabled = true;
        // Sample poses at once, with no frame stepped.
        player.Sample();
        Assert.Equal(6f, go.Transform.LocalPosition.Y, 4);
        host.Step(Dt, 3);
        Assert.Equal(0.6f, rise.NormalizedTime, 4);
        Assert.Equal(6f, go.Transform.LocalPosition.Y, 4);
        // A clip at speed 0 still counts as playing.
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void UnknownClipIsReported()
    {
        var (_, player) = Player();
        Assert.False(player.Play("Spin"));
        Assert.True(host.Log.ContainsPart("has no clip 'Spin'"));
    }
}
