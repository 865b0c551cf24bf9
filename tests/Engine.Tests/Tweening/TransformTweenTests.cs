/*
 * Checks the tweens that move, scale, jump, rotate and shake a transform. The constructor puts a
 * child under an offset and scaled parent, so that a tween writing local values where world ones
 * are meant, or the reverse, ends in the wrong place. Tests then advance time with Frames, or set
 * it directly with Goto, and read the child back. The first frame spends no time, and a default
 * frame is a quarter second.
 */
namespace Stratum.Engine.Tests.Tweens;

public sealed class TransformTweenTests : TweenTestBase
{
    readonly Transform parent;
    readonly Transform t;

    public TransformTweenTests()
    {
        // A parent offset and scale make world and local values differ.
        parent = new GameObject("parent").Transform;
        parent.LocalPosition = new Vector3(100, 50, 0);
        parent.LocalScale = new Vector3(2, 2, 1);
        t = new GameObject("child").Transform;
        t.SetParent(parent, worldPositionStays: false);
        // In world space this is (102, 54, 3): 100 + 2 * 1, 50 + 2 * 2 and 0 + 1 * 3. The world
        // rows in Kinds count on it.
        t.LocalPosition = new Vector3(1, 2, 3);
    }

    /// <summary>
    /// A row holds a label for failures, the tween to make, the value to read and its expected end.
    /// Single-axis rows also show that the other axes keep their start, such as y 54 and z 3 for
    /// "move x".
    /// </summary>
    public static TheoryData<string, Func<Transform, Tween>, Func<Transform, Vector3>, Vector3> Kinds => new()
    {
        { "move", x => x.TweenMove(new Vector3(110, 60, 3), 0.5f), x => x.Position, new Vector3(110, 60, 3) },
        { "move x", x => x.TweenMoveX(90, 0.5f), x => x.Position, new Vector3(90, 54, 3) },
        { "move y", x => x.TweenMoveY(40, 0.5f), x => x.Position, new Vector3(102, 40, 3) },
        { "local move", x => x.TweenLocalMove(new Vector3(7, 8, 9), 0.5f), x => x.LocalPosition, new Vector3(7, 8, 9) },
        { "local move x", x => x.TweenLocalMoveX(-4, 0.5f), x => x.LocalPosition, new Vector3(-4, 2, 3) },
        { "local move y", x => x.TweenLocalMoveY(-4, 0.5f), x => x.LocalPosition, new Vector3(1, -4, 3) },
        { "scale", x => x.TweenScale(new Vector3(2, 3, 1), 0.5f), x => x.LocalScale, new Vector3(2, 3, 1) },
        { "uniform scale", x => x.TweenScale(0.5f, 0.5f), x => x.LocalScale, new Vector3(0.5f, 0.5f, 0.5f) },
        { "scale x", x => x.TweenScaleX(3, 0.5f), x => x.LocalScale, new Vector3(3, 1, 1) },
        { "scale y", x => x.TweenScaleY(3, 0.5f), x => x.LocalScale, new Vector3(1, 3, 1) },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TransformTweensReachTheirEndAndTargetTheirTransform(string kind, Func<Transform, Tween> make, Func<Transform, Vector3> read, Vector3 end)
    {
        var tween = make(t);
        Assert.Same(t, tween.Target);
        Assert.True(Tweening.IsTweening(t), kind);
        // One starting frame and two of 0.25 s add up to the duration of 0.5 s exactly.
        Frames(3);
        Assert.Equal(end, read(t));
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void ARelativeLocalJumpPeaksHalfWayAndLandsOnTheOffset()
    {
        t.LocalPosition = new Vector3(10, 0, 0);
        t.TweenLocalJump(new Vector3(4, 0, 0), 6, 1, 1).SetRelative().SetEase(Ease.Linear);
        Frames(3);
        // Half way, x has gained half of the offset, 10 + 2, and y is at the full height of 6.
        Assert.Equal(new Vector3(12, 6, 0), t.LocalPosition);
        Frames(2);
        Assert.Equal(new Vector3(14, 0, 0), t.LocalPosition);
    }

    [Fact]
    public void AWorldJumpRisesOnWorldYUnderAScaledParent()
    {
        var start = t.Position;
        t.TweenJump(start + new Vector3(8, 0, 0), 6, 1, 1).SetEase(Ease.Linear);
        Frames(3);
        // The parent doubles y, so a height of 6 written to the local position would show as 12
        // here.
        Assert.Equal(start + new Vector3(4, 6, 0), t.Position);
        Frames(2);
        Assert.Equal(start + new Vector3(8, 0, 0), t.Position);
    }

    [Fact]
    public void SeveralHopsTouchDownBetweenThem()
    {
        t.LocalPosition = Vector3.Zero;
        var ys = new List<float>();
        t.TweenLocalJump(new Vector3(0, 0, 0), 2, 2, 1).SetEase(Ease.Linear).OnUpdate(() => ys.Add(t.LocalPosition.Y));
        Frames(5);
        // Two hops share one second, so the peaks fall at 0.25 and 0.75 s and the touch-downs at
        // 0, 0.5 and 1 s.
        Assert.Equal(new[] { 0f, 2f, 0f, 2f, 0f }, ys);
    }

    [Fact]
    public void RelativeIncrementalRotationKeepsTurning()
    {
        t.LocalRotationZ = 10;
        t.TweenRotateZ(-180, 1).SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        Frames(11); // 2.5 s
        // Ten timed frames at -180 degrees per second give -450. The angle is read back unwrapped,
        // so the turns add up instead of folding into one circle.
        Assert.Equal(10f - 450f, t.LocalRotationZ, 3);
    }

    /// <summary>
    /// Counts draws from the shared random source; the fixed 0.5 keeps any draw repeatable.
    /// </summary>
    sealed class CountingSource : Rng.ISource
    {
        public int Draws;
        public void InitState(int seed) { }
        public float NextFloat() { Draws++; return 0.5f; }
    }

    [Fact]
    public void AScaleShakeStaysWithinItsStrengthEndsWhereItStartedAndLeavesTheSharedRandomAlone()
    {
        var shared = new CountingSource();
        var previous = Rng.Source;
        // The source is static, so the finally block puts the old one back even when an assertion
        // fails.
        Rng.Source = shared;
        try
        {
            t.LocalScale = new Vector3(1, 1, 1);
            var seen = new List<Vector3>();
            t.TweenShakeScale(1, 0.15f, 4, 0, true).OnUpdate(() => seen.Add(t.LocalScale));
            // 19 timed frames of 0.0625 s make 1.1875 s, enough to pass the end of the 1 s shake.
            Frames(20, 0.0625f);
            Assert.Equal(new Vector3(1, 1, 1), t.LocalScale);
            // Without this, a shake that never moved would pass the limit checks below.
            Assert.Contains(seen, s => Vector3.Distance(s, Vector3.One) > 0.05f);
            Assert.All(seen, s => Assert.True(Vector3.Distance(s, Vector3.One) <= 0.15f + 1e-5f));
            Assert.All(seen, s => Assert.Equal(1f, s.Z));
            Assert.Equal(0, shared.Draws);
        }
        finally { Rng.Source = previous; }
    }

    [Fact]
    public void AFadingShakeShrinks()
    {
        t.LocalScale = Vector3.One;
        var peaks = new List<float>();
        var tween = t.TweenShakeScale(1, 0.4f, 4, 0, true).SetEase(Ease.Linear);
        // Kicks sit at the ends of the first four fifths of the shake.
        for (int k = 1; k <= 4; k++)
        {
            // Goto sets the time directly, so no frame is needed. Strength falls by a quarter of
            // 0.4 per kick: 0.4, 0.3, 0.2, 0.1.
            tween.Goto(k * 0.2f);
            peaks.Add(Vector3.Distance(t.LocalScale, Vector3.One));
        }
        Assert.Equal(new[] { 0.4f, 0.3f, 0.2f, 0.1f }, peaks.Select(p => MathF.Round(p, 4)));
    }

    [Fact]
    public void AJumpMovedPartWayPlaysOnFromThere()
    {
        t.LocalPosition = Vector3.Zero;
        int completes = 0;
        var jump = t.TweenLocalJump(new Vector3(8, 0, 0), 16, 1, 1).SetEase(Ease.Linear).OnComplete(() => completes++);
        jump.Goto(0.5f);
        Assert.Equal(new Vector3(4, 16, 0), t.LocalPosition);
        Frames();
        Assert.Equal(new Vector3(4, 16, 0), t.LocalPosition); // its first pass spends no time
        Frames(2);
        // Goto left 0.5 s to play, which these two frames spend.
        Assert.Equal(new Vector3(8, 0, 0), t.LocalPosition);
        Assert.Equal(1, completes);
    }
}
