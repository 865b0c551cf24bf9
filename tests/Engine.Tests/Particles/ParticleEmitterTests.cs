/*
 * Checks particle emission, lifetime, replay, seeding and drawing by stepping the host in fixed
 * frames. Emitter builds an effect, the steps move it on, and results are read from ParticleCount
 * or from the draw list, where one world unit equals one pixel. Step lengths are binary fractions,
 * so frame times add up without rounding and the expected counts are exact.
 */
namespace Stratum.Engine.Tests.Particles;

public sealed class ParticleEmitterTests : IDisposable
{
    /// <summary>
    /// At the rate of 8 per second used below, one frame of this length yields exactly one
    /// particle.
    /// </summary>
    const float Dt = 0.125f;
    readonly HeadlessHost host = new();
    readonly Sprite dot;

    public ParticleEmitterTests()
    {
        SortingLayers.Define("Default", "Effects");
        var texture = new Texture2D(4, 4);
        dot = Sprite.Create(texture, new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), 1f);
        // One world unit per screen pixel, origin at the screen centre.
        var camera = new GameObject("camera").AddComponent<Camera>();
        // The orthographic size is half the view's height: 960 gives the screen's 1920 pixels.
        camera.OrthographicSize = 960f;
        host.Step(); // the host's first frame takes no time
    }

    public void Dispose()
    {
        host.Dispose();
        // Sorting layers are static, so the extra layer is taken out again for the tests that
        // follow.
        SortingLayers.Define("Default");
    }

    /// <summary>
    /// The object stays inactive while it is set up, because activation starts the effect and fires
    /// the burst. An emitter added to an active object would start before the setup had run.
    /// </summary>
    ParticleEmitter Emitter(Action<ParticleEmitter> setup)
    {
        var go = new GameObject("effect");
        go.SetActive(false);
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.Sprite = dot;
        setup(emitter);
        go.SetActive(true);
        return emitter;
    }

    [Fact]
    public void RateFillsUpToWhatTheLifetimeKeepsAlive()
    {
        var emitter = Emitter(e => { e.Rate = 8f; e.Lifetime = new FloatRange(1f); });
        var counts = new List<int>();
        for (int frame = 1; frame <= 12; frame++)
        {
            host.Step(Dt);
            counts.Add(emitter.ParticleCount);
        }
        // A lifetime of 1 s spans 8 frames, so from frame 9 on one particle dies for each new one
        // and the count holds at 8.
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 8, 8, 8, 8 }, counts);
    }

    [Fact]
    public void BurstIsCappedAndStopAndClearEndTheEffect()
    {
        var emitter = Emitter(e => { e.Rate = 8f; e.Burst = 30; e.MaxParticles = 20; e.Lifetime = new FloatRange(0.5f); });
        // The burst is there on activation, before any frame, and is cut from 30 to 20 by
        // MaxParticles.
        Assert.Equal(20, emitter.ParticleCount);
        host.Step(Dt, 3);
        Assert.Equal(20, emitter.ParticleCount); // full: what the rate makes meanwhile is dropped
        host.Step(Dt); // the burst dies at 0.5 s
        // In the fourth frame the 20 old particles make room before that frame's new one is added.
        // Those dropped earlier are not made up for.
        Assert.Equal(1, emitter.ParticleCount);
        host.Step(Dt, 3);
        Assert.Equal(4, emitter.ParticleCount);

        emitter.Stop();
        Assert.False(emitter.IsPlaying);
        host.Step(Dt, 2);
        // The four left were born in frames 4 to 7 and live 4 frames each, so frames 8 and 9 take
        // two of them. Stop ends emission but lets living particles run out.
        Assert.Equal(2, emitter.ParticleCount);
        emitter.Clear();
        Assert.Equal(0, emitter.ParticleCount);
        host.Step(Dt, 2);
        Assert.Equal(0, emitter.ParticleCount);
    }

    [Fact]
    public void DeactivationClearsAndReactivationReplaysTheSameEffect()
    {
        var emitter = Emitter(e => { e.Burst = 5; e.Rate = 0f; e.Spread = 360f; e.StartSpeed = new FloatRange(50f, 150f); });
        host.Step(Dt, 3);
        var first = Positions();
        Assert.Equal(5, first.Length);

        emitter.GameObject.SetActive(false);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.Empty(Positions());

        emitter.GameObject.SetActive(true);
        host.Step(Dt, 3);
        // Exact equality holds only if reactivation restarts the random sequence from the seed
        // instead of carrying it on.
        Assert.Equal(first, Positions());
    }

    [Theory]
    [InlineData(7, 7, true)]
    [InlineData(7, 8, false)]
    public void SeedDecidesTheEffect(int seedA, int seedB, bool same)
    {
        Vector2[] Run(int seed)
        {
            var emitter = Emitter(e => { e.Seed = seed; e.Burst = 6; e.Rate = 0f; e.Spread = 180f; e.StartSpeed = new FloatRange(20f, 200f); e.Gravity = new Vector2(0, -100f); });
            host.Step(Dt, 4);
            var positions = Positions();
            // Positions reads the whole draw list, so the first effect must be gone at once or its
            // particles would be counted in the second run.
            EngineObject.DestroyImmediate(emitter.GameObject);
            return positions;
        }
        var a = Run(seedA);
        var b = Run(seedB);
        Assert.Equal(6, a.Length);
        Assert.Equal(same, a.SequenceEqual(b));
    }

    [Fact]
    public void ParticlesDrawOnTheEmittersLayerWithTheirSizeColourAndMotion()
    {
        var emitter = Emitter(e =>
        {
            e.Burst = 1;
            e.Rate = 0f;
            e.Spread = 0f;
            e.Direction = 0f;
            e.StartSpeed = new FloatRange(80f);
            e.Gravity = new Vector2(0, -64f);
            e.StartSize = new FloatRange(16f);
            e.Lifetime = new FloatRange(2f);
            // The keys are given out of time order on purpose of the check: at 1 s of a 2 s life,
            // alpha and green must still come out halfway, at 0.5.
            e.ColorOverLifetime = new[] { new Keyframe<Color>(1f, new Color(1, 0, 0, 0)), new Keyframe<Color>(0f, Color.White) };
            e.SortingLayerName = "Effects";
            e.SortingOrder = 7;
        });
        host.Step(0.25f, 4); // one second

        var items = host.BuildDrawList().Items;
        Assert.Equal(1, items.Length);
        var item = items[0];
        Assert.Same(dot.Texture, item.Texture);
        Assert.Equal("Effects", item.Renderer!.SortingLayerName);
        Assert.Equal(7, item.Renderer.SortingOrder);
        Assert.Equal(16f, item.TopRight.X - item.TopLeft.X, 3);
        Assert.Equal(0.5f, item.Color.A, 3);
        Assert.Equal(0.5f, item.Color.G, 3);
        // Semi-implicit steps of a quarter second: x = 80, y = -64 * (0.25^2) * (1 + 2 + 3 + 4).
        var centre = (item.TopLeft + item.BottomRight) / 2f - new Vector2(540, 960);
        Assert.Equal(80f, centre.X, 3);
        Assert.Equal(-40f, centre.Y, 3);

        emitter.Transform.Position = new Vector3(300, 0, 0);
        host.Step(0.25f);
        var moved = host.BuildDrawList().Items[0];
        // After five quarter seconds the particle is at 80 * 1.25 = 100; had it moved along with
        // the emitter, it would be at 400.
        Assert.Equal(100f, (moved.TopLeft.X + moved.BottomRight.X) / 2f - 540f, 3); // world space: not carried by the emitter
    }

    /// <summary>
    /// Gives the centres of all drawn items in pixels, sorted by x and then y, so that two runs can
    /// be compared whatever order they were drawn in.
    /// </summary>
    Vector2[] Positions()
    {
        var items = host.BuildDrawList().Items.ToArray();
        return items.Select(i => (i.TopLeft + i.BottomRight) / 2f).OrderBy(p => p.X).ThenBy(p => p.Y).ToArray();
    }
}
