/// <summary>
/// Checks the TweenEx helpers: Clear, which kills one tween or a list of them, and DOSize, which
/// animates a sprite renderer's size. Tweens advance only as the host is stepped, so each test
/// starts one, steps a known time and reads the value it wrote. Clear's second argument decides
/// whether the tween is completed or simply dropped.
/// </summary>
public sealed class TweenExTests : IDisposable
{
    readonly GameTestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Clearing_kills_with_or_without_completing()
    {
        float value = 0;
        int completed = 0;
        var stopped = Tweening.Float(0, 10, 1, v => value = v).OnComplete(() => completed++);
        host.Host.StepFor(0.5f);
        TweenEx.Clear(stopped, false);
        float where = value;
        host.Host.StepFor(1f);
        Assert.Equal(where, value);
        Assert.Equal(0, completed);
        Assert.False(stopped.IsActive);

        var finished = Tweening.Float(0, 10, 1, v => value = v).OnComplete(() => completed++);
        host.Host.Step();
        // Completing jumps the value to its end, 10, and runs OnComplete once. The second Clear on
        // the same finished tween must not run it again.
        TweenEx.Clear(finished, true);
        Assert.Equal(10f, value);
        Assert.Equal(1, completed);
        TweenEx.Clear(finished, true);
        Assert.Equal(1, completed);

        // The cast picks the overload for a single tween; a null one is accepted and ignored.
        TweenEx.Clear((Tween?)null, true);
    }

    [Fact]
    public void Clearing_a_list_kills_each_tween_and_empties_the_list()
    {
        int completed = 0;
        // The null in the middle must not stop the loop. The callbacks add 1 and 10, so a total of
        // 11 shows that each ran exactly once.
        var list = new List<Tween?>
        {
            Tweening.DelayedCall(5, () => completed++),
            null,
            Tweening.DelayedCall(5, () => completed += 10),
        };
        TweenEx.Clear(list, true);
        Assert.Empty(list);
        Assert.Equal(11, completed);

        var seqs = new List<Sequence> { Tweening.Sequence().AppendInterval(1) };
        var seq = seqs[0];
        TweenEx.Clear(seqs, false);
        Assert.Empty(seqs);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void The_size_tween_runs_from_the_size_at_the_call()
    {
        var r = new GameObject("r").AddComponent<SpriteRenderer>();
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = new Vector2(10, 20);
        var tw = r.DOSize(new Vector2(30, 40), 1f).SetEase(Ease.Linear);
        // The start size is taken at the call, so this change must not matter. Halfway from (10,
        // 20) to (30, 40) is (20, 30); starting from zero it would be (15, 20). Of the six 0.1 s
        // frames, one adds no progress.
        r.Size = new Vector2(0, 0);
        host.Host.Step(0.1f);
        host.Host.Step(0.1f, frames: 5);
        Assert.Equal(20f, r.Size.X, 3);
        Assert.Equal(30f, r.Size.Y, 3);
        host.Host.StepFor(1f);
        Assert.Equal(new Vector2(30, 40), r.Size);
        Assert.False(tw.IsActive);
    }

    [Fact]
    public void An_overshooting_ease_never_passes_the_end_size()
    {
        var r = new GameObject("r").AddComponent<SpriteRenderer>();
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = new Vector2(10, 10);
        // OutBack runs past its target before settling, so the largest width over every frame is
        // checked, not just the last. Exactly 20 means that the size is capped at the end value.
        r.DOSize(new Vector2(20, 20), 1f).SetEase(Ease.OutBack);
        float widest = 0;
        for (int i = 0; i < 70; i++)
        {
            host.Host.Step();
            widest = MathF.Max(widest, r.Size.X);
        }
        Assert.Equal(20f, widest);
    }
}
