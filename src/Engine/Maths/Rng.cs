namespace Stratum.Engine;

/// <summary>
/// The one seedable random generator the whole game shares. The game reseeds it before many
/// draws with seeds that differ by one, so the seed is mixed through SplitMix64 before it feeds
/// a xoshiro128** state: adjacent seeds give unrelated first outputs.
/// Tests may replace the source with a scripted one.
/// </summary>
public static class Rng
{
    /// <summary>Where draws come from; swap for a scripted source in tests.</summary>
    public interface ISource
    {
        void InitState(int seed);
        /// <summary>A uniform float in [0, 1).</summary>
        float NextFloat();
    }

    static ISource source = new Xoshiro(Environment.TickCount);

    public static ISource Source { get => source; set => source = value ?? throw new ArgumentNullException(nameof(value)); }

    public static void InitState(int seed) => source.InitState(seed);

    /// <summary>Uniform in [0, 1].</summary>
    public static float Value => MathF.Min(source.NextFloat() * (1f + 1f / (1 << 24)), 1f);

    /// <summary>An int in [min, maxExclusive); min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        long span = (long)maxExclusive - min;
        long v = (long)(source.NextFloat() * span);
        if (v >= span) v = span - 1;
        return (int)(min + v);
    }

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>The default source: SplitMix64-seeded xoshiro128**.</summary>
    public sealed class Xoshiro : ISource
    {
        uint s0, s1, s2, s3;

        public Xoshiro(int seed) => InitState(seed);

        public void InitState(int seed)
        {
            ulong x = (ulong)(uint)seed;
            ulong a = SplitMix(ref x), b = SplitMix(ref x);
            s0 = (uint)a; s1 = (uint)(a >> 32); s2 = (uint)b; s3 = (uint)(b >> 32);
            if ((s0 | s1 | s2 | s3) == 0) s0 = 1;
        }

        static ulong SplitMix(ref ulong x)
        {
            ulong z = x += 0x9E3779B97F4A7C15UL;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return z ^ (z >> 31);
        }

        public uint NextUInt()
        {
            uint result = RotL(s1 * 5, 7) * 9;
            uint t = s1 << 9;
            s2 ^= s0; s3 ^= s1; s1 ^= s2; s0 ^= s3;
            s2 ^= t;
            s3 = RotL(s3, 11);
            return result;
        }

        public float NextFloat() => (NextUInt() >> 8) * (1f / (1 << 24));

        static uint RotL(uint x, int k) => (x << k) | (x >> (32 - k));
    }

    /// <summary>A source that answers a fixed script of values in [0, 1), then repeats the last.</summary>
    public sealed class Scripted : ISource
    {
        readonly float[] values;
        int next;
        public int Seeds { get; private set; }
        public int LastSeed { get; private set; }

        public Scripted(params float[] values) => this.values = values.Length == 0 ? new[] { 0f } : values;

        public void InitState(int seed) { Seeds++; LastSeed = seed; }

        public float NextFloat()
        {
            var v = values[Math.Min(next, values.Length - 1)];
            next++;
            return v;
        }
    }
}
