using System.Globalization;

namespace Lumeria;

/// <summary>
/// The developer's general-purpose library, apart from the game's own <c>global::Utils</c>:
/// logging with a time stamp, measuring, small number, colour and angle arithmetic, nearest
/// points, the rectangle <see cref="Corner"/>, sorting orders and layers, routine handles, object
/// loading, the animator and clip-player wrappers, and copying. Clock values are ticks of the
/// local clock. Angles are in degrees, counter-clockwise from +x.
/// </summary>
public static partial class Utils
{
    // ---- Logging and measuring ----

    /// <summary>The message, then " t:" and the millisecond part of the local time.</summary>
    public static void Log(object? message) => Debug.Log(Stamp(message));

    /// <summary>Logs the message as an error, then quits: the library's way to stop on a broken state.</summary>
    public static void Error(object? message)
    {
        Debug.LogError(Stamp(message));
        Application.Quit();
    }

    static string Stamp(object? message) =>
        string.Format(CultureInfo.InvariantCulture, "{0} t:{1}", message, Clock.Now.Millisecond);

    public static long StartMeasure() => Clock.Now.Ticks;

    public static void EndMeasure(long starttime) =>
        Log("Time : " + ((Clock.Now.Ticks - starttime) / (float)Data._1000msec).ToString(CultureInfo.InvariantCulture));

    // ---- Numbers, colours and text ----

    /// <summary>Decimal digits of the number, its sign not counted; 1 for 0.</summary>
    public static int Digit(int num)
    {
        long n = Math.Abs((long)num);
        return n == 0 ? 1 : (int)Math.Floor(Math.Log10(n)) + 1;
    }

    /// <summary>The fraction num / denom, capped at 1; a denominator of 0 counts as 1.</summary>
    public static float Per(float num, float denom)
    {
        if (num >= denom) return 1f;
        return num / (denom == 0f ? 1f : denom);
    }

    /// <summary>How many whole t fit in value, but at least 1.</summary>
    public static int Round(int value, int t) => value < t ? 1 : value / t;

    /// <summary>Red, green and blue as 0 to 255, alpha as 0 to 1.</summary>
    public static Color Color(float r, float g, float b, float a) => new(r / 255f, g / 255f, b / 255f, a);

    public static Color Alpha(Color c, float a) => c.WithAlpha(a);

    /// <summary>Reversed against the usual lerp: a <paramref name="per"/> of 1 gives <paramref name="from"/>, 0 gives <paramref name="to"/>.</summary>
    public static Color Lerp(Color from, Color to, float per) => from * per + to * (1f - per);

    /// <summary>"mm:ss", the minutes growing past two digits when they must (6000 gives "100:00").</summary>
    public static string SecToMinute(int sec) =>
        (sec / 60).ToString(CultureInfo.InvariantCulture).PadLeft(2, '0') + ":" +
        (sec % 60).ToString(CultureInfo.InvariantCulture).PadLeft(2, '0');

    /// <summary>Whole seconds left of <paramref name="limit_time"/> since <paramref name="start_time"/>; 0 once it has run out.</summary>
    public static int ReminderTime(long start_time, int limit_time)
    {
        long elapsed = (Clock.Now.Ticks - start_time) / Data._1000msec;
        return elapsed > limit_time ? 0 : (int)(limit_time - elapsed);
    }

    public static float ReminderTime(long start_time, float limit_time)
    {
        float elapsed = (Clock.Now.Ticks - start_time) / 10_000f / 1_000f;
        return elapsed > limit_time ? 0f : limit_time - elapsed;
    }

    /// <summary>Rounded to two decimals, an exact half going to the even hundredth (0.125 gives 0.12).</summary>
    public static float Ceil3rd(float value) => MathF.Round(value * 100f, MidpointRounding.ToEven) / 100f;

    public static Vector3 Ceil3rd(Vector3 vec) => new(Ceil3rd(vec.X), Ceil3rd(vec.Y), vec.Z);

    /// <summary>
    /// Two decimals, pushed one hundredth away from zero when a third decimal is left over:
    /// 1.2345 gives 1.24, 1.231 gives 1.23.
    /// </summary>
    public static float Ceil3rdUp(float value)
    {
        float s = value * 1000f % 1f != 0f ? 0.01f * (value >= 0f ? 1f : -1f) : 0f;
        float cut = (int)((value + s) * 100f) / 100f;
        return Ceil3rd(cut);
    }

    public static Vector3 Ceil3rdUp(Vector3 vec) => new(Ceil3rdUp(vec.X), Ceil3rdUp(vec.Y), vec.Z);

    /// <summary>Every bit of <paramref name="flag"/> is set in <paramref name="self"/>; values of two different enumerations never match.</summary>
    public static bool HasFlag(Enum self, Enum flag)
    {
        if (self.GetType() != flag.GetType())
        {
            Log("Enum Type NG...");
            return false;
        }
        ulong f = Bits(flag);
        return (Bits(self) & f) == f;
    }

    static ulong Bits(Enum e) => e.GetTypeCode() == TypeCode.UInt64 ? Convert.ToUInt64(e, CultureInfo.InvariantCulture) : unchecked((ulong)Convert.ToInt64(e, CultureInfo.InvariantCulture));

    /// <summary>An index drawn with the given weights from the shared generator, without reseeding it; -1 when no weight is above 0.</summary>
    public static int GetRandomIndex(int[] weightTable)
    {
        long sum = 0;
        foreach (var w in weightTable) sum += w;
        long r = Rng.Range(1, (int)Math.Clamp(sum + 1, 1, int.MaxValue));
        for (int i = 0; i < weightTable.Length; i++)
        {
            if (weightTable[i] >= r) return i;
            r -= weightTable[i];
        }
        return -1;
    }

    public static void CheckAdd<T>(List<T> self, T element)
    {
        if (!self.Contains(element)) self.Add(element);
    }

    // ---- Angles and positions ----

    /// <summary>The direction from <paramref name="from"/> to <paramref name="to"/> on x and y, within 0 to 360.</summary>
    public static float GetAngle(Vector3 from, Vector3 to) =>
        (MathF.Atan2(to.Y - from.Y, to.X - from.X) * 57.29578f + 360f) % 360f;

    /// <summary>The opposite direction; the remainder keeps the sign of the angle (-270 gives -90).</summary>
    public static float GetTurnAngle(float angle) => (angle + 180f) % 360f;

    /// <summary>Radians with pi taken as 3.14, as the game's paths were tuned with.</summary>
    public static float ConvToTheta(float angle) => angle / 180f * 3.14f;

    /// <summary>The size of the shortest turn between two angles, 0 to 180.</summary>
    public static float DeltaAngle(float a1, float a2)
    {
        float d = Mathf.Repeat(a2 - a1, 360f);
        if (d > 180f) d -= 360f;
        return MathF.Abs(d);
    }

    public static Vector2 GetTargetPos(Vector2 from, float dis, float angle)
    {
        float theta = ConvToTheta(angle);
        return new Vector2(from.X + MathF.Cos(theta) * dis, from.Y + MathF.Sin(theta) * dis);
    }

    /// <summary>The point of the segment A-B nearest to P; A itself when the segment has no length.</summary>
    public static Vector2 Nearest(Vector2 A, Vector2 B, Vector2 P)
    {
        var ab = B - A;
        if (ab.LengthSquared() == 0f) return A;
        float t = Vector2.Dot(P - A, ab) / ab.LengthSquared();
        if (t <= 0f) return A;
        if (t >= 1f) return B;
        return A + t * ab;
    }

    /// <summary>The element nearest to <paramref name="target"/>, distances compared in whole units. The list must not be empty.</summary>
    public static Vector2 Nearest(Vector2 target, List<Vector2> vectors) =>
        vectors.OrderBy(v => (int)Vector2.Distance(v, target)).First();

    /// <summary>The local position's x and y; z stays.</summary>
    public static void SetPosition(Transform t, Vector2 pos) => t.LocalPosition = new Vector3(pos.X, pos.Y, t.LocalPosition.Z);

    public static void SetPosition(Transform t, Vector3 pos) => t.LocalPosition = pos;

    /// <summary>Puts <paramref name="t"/> at the world point (x, y, 0).</summary>
    public static void WorldToLocalPosition(Transform t, Vector2 position)
    {
        if (t.Parent is { } parent) t.LocalPosition = parent.InverseTransformPoint(new Vector3(position, 0f));
        else SetPosition(t, position);
    }

    /// <summary>One step of at most <paramref name="speed"/> towards <paramref name="pos"/> on the local plane (z 0); true on arrival.</summary>
    public static bool MoveTowards(Transform t, Vector2 pos, float speed)
    {
        var current = new Vector2(t.LocalPosition.X, t.LocalPosition.Y);
        var delta = pos - current;
        float length = delta.Length();
        var next = length <= speed || length == 0f ? pos : current + delta / length * speed;
        next = new Vector2(Ceil3rd(next.X), Ceil3rd(next.Y));
        t.LocalPosition = new Vector3(next, 0f);
        return Vector2.Distance(next, pos) < 0.01f;
    }
}
