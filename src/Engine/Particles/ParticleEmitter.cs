using System.Numerics;

namespace Stratum.Engine;

/// <summary>
/// A small particle effect: sprites thrown from the object's position, falling under gravity and
/// fading through a colour ramp until their lifetime ends. It plays whenever it is enabled on an
/// active object: switching on starts it afresh (the burst, then the rate), switching off clears
/// it. Particles live in world space, so moving the emitter leaves them where they were.
///
/// Stepped in the frame's animator step with scaled time. Every start reseeds the emitter's own
/// random generator with <see cref="Seed"/>, so the same settings and frames give the same effect.
/// Particles are drawn as ordinary sprite quads on the emitter's sorting layer and order, at its
/// world z, through renderers the emitter keeps outside the scene.
/// </summary>
public sealed class ParticleEmitter : Behaviour, IAnimationStep
{
    List<Particle> particles = new();
    Keyframe<Color>[] colorOverLifetime = Array.Empty<Keyframe<Color>>();
    List<SpriteRenderer> pool = new();
    Rng.Xoshiro random = new(1);
    AnimationSystem? system;
    double playTime;
    long emittedByRate;
    int shown;

    public Sprite? Sprite { get; set; }

    /// <summary>Particles per second while playing.</summary>
    public float Rate { get; set; } = 10f;

    /// <summary>Particles thrown at once when it starts playing.</summary>
    public int Burst { get; set; }

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange Lifetime { get; set; } = new(1f);

    /// <summary>World units per second at birth.</summary>
    public FloatRange StartSpeed { get; set; } = new(100f);

    /// <summary>The middle of the throwing direction, degrees counter-clockwise from +x (90 is up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>The full width of the throwing cone in degrees: 0 throws along <see cref="Direction"/>, 360 all round.</summary>
    public float Spread { get; set; } = 30f;

    /// <summary>World units per second squared.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>The particle's drawn width in world units (its height follows the sprite's shape).</summary>
    public FloatRange StartSize { get; set; } = new(8f);

    /// <summary>Colour by normalised age (0 at birth, 1 at death); white when empty.</summary>
    public Keyframe<Color>[] ColorOverLifetime
    {
        get => colorOverLifetime;
        set => colorOverLifetime = value == null ? Array.Empty<Keyframe<Color>>() : value.OrderBy(k => k.Time).ToArray();
    }

    /// <summary>Particles beyond this many are not emitted.</summary>
    public int MaxParticles { get; set; } = 100;

    public int SortingLayerId { get; set; }

    public string SortingLayerName
    {
        get => SortingLayers.IdToName(SortingLayerId);
        set => SortingLayerId = SortingLayers.NameToId(value);
    }

    public int SortingOrder { get; set; }

    public int Seed { get; set; } = 1;

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>: new particles are being made.</summary>
    public bool IsPlaying { get; private set; }

    public int ParticleCount => particles.Count;

    /// <summary>Starts afresh: clears, reseeds, throws the burst and emits at the rate from now on.</summary>
    public void Play()
    {
        Clear();
        random.InitState(Seed);
        playTime = 0;
        emittedByRate = 0;
        IsPlaying = true;
        Emit(Burst);
    }

    /// <summary>Stops making particles; those alive live out their time.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Removes every live particle at once.</summary>
    public void Clear()
    {
        particles.Clear();
        ShowParticles();
    }

    /// <summary>Throws <paramref name="count"/> particles now, as far as <see cref="MaxParticles"/> allows.</summary>
    public void Emit(int count)
    {
        if (Owner == null || IsDestroyed) return;
        var origin = Transform.Position;
        var from = new Vector2(origin.X, origin.Y);
        for (int i = 0; i < count && particles.Count < MaxParticles; i++)
        {
            float angle = (Direction + (random.NextFloat() - 0.5f) * Spread) * Mathf.Deg2Rad;
            float speed = StartSpeed.Pick(random);
            particles.Add(new Particle
            {
                Position = from,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Lifetime = MathF.Max(Lifetime.Pick(random), 0f),
                Size = StartSize.Pick(random),
            });
        }
        ShowParticles();
    }

    void IAnimationStep.AnimationStep()
    {
        if (!EnabledActive) return;
        float dt = Time.DeltaTime;
        var gravity = Gravity;
        for (int i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles.RemoveAt(i);
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            particles[i] = p;
        }
        if (IsPlaying && dt > 0f)
        {
            playTime += dt;
            // Counted from the start, so float steps never lose or gain a particle.
            long due = (long)Math.Floor(playTime * Math.Max(Rate, 0f) + 1e-6);
            int count = (int)Math.Min(due - emittedByRate, int.MaxValue);
            emittedByRate = due;
            Emit(count);
        }
        ShowParticles();
    }

    void ShowParticles()
    {
        var host = EngineHost.CurrentOrNull;
        var sprite = Sprite;
        int visible = host != null && sprite.IsAlive() && EnabledActive ? particles.Count : 0;
        while (pool.Count < visible) pool.Add(NewRenderer());
        float z = visible > 0 ? Transform.World.Tz : 0f;
        for (int i = 0; i < visible; i++)
        {
            var p = particles[i];
            var r = pool[i];
            if (r.Registry == null) (r.Registry = host!.Rendering).AddRenderer(r);
            r.Sprite = sprite;
            r.SortingLayerId = SortingLayerId;
            r.SortingOrder = SortingOrder;
            r.Color = ColorAt(p.Lifetime > 0f ? p.Age / p.Lifetime : 1f);
            var t = r.Transform;
            t.Position = new Vector3(p.Position, z);
            float scale = sprite!.Size.X > 0f ? p.Size / sprite.Size.X : 0f;
            t.LocalScale = new Vector3(scale, scale, 1f);
        }
        for (int i = visible; i < shown; i++) Hide(pool[i]);
        shown = visible;
    }

    Color ColorAt(float life)
    {
        var ramp = colorOverLifetime;
        if (ramp.Length == 0) return Color.White;
        return KeySampler.Sample(ramp, life, KeySampler.Colour);
    }

    static SpriteRenderer NewRenderer()
    {
        // Outside the scene: nothing finds, updates or copies these; only drawing sees them.
        var holder = new GameObject("Particle", live: false);
        return holder.AddComponent<SpriteRenderer>();
    }

    static void Hide(SpriteRenderer r)
    {
        r.Registry?.RemoveRenderer(r);
        r.Registry = null;
    }

    void ReleasePool()
    {
        foreach (var r in pool)
        {
            Hide(r);
            EngineObject.DestroyImmediate(r.GameObject);
        }
        pool.Clear();
        shown = 0;
    }

    internal override void EngineEnable()
    {
        (system = EngineHost.CurrentOrNull?.Animation)?.Add(this);
        Play();
    }

    internal override void EngineDisable()
    {
        IsPlaying = false;
        particles.Clear();
        ShowParticles();
        system?.Remove(this);
        system = null;
    }

    internal override void EngineDestroy()
    {
        particles.Clear();
        ReleasePool();
        system?.Remove(this);
        system = null;
    }

    internal override void EngineCloned(Component source)
    {
        // The cloner shares plain objects: a copy gets its own particles, renderers and generator.
        particles = new List<Particle>();
        pool = new List<SpriteRenderer>();
        random = new Rng.Xoshiro(Seed);
        system = null;
        shown = 0;
        IsPlaying = false;
    }
}
