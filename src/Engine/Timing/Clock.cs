namespace Stratum.Engine;

/// <summary>Wall-clock time, separate from frame time so tests can set the date.</summary>
public interface IClock
{
    DateTime UtcNow { get; }
    DateTime Now { get; }
}

/// <summary>The clock the game reads; the system clock unless a test swaps it.</summary>
public static class Clock
{
    static IClock current = new SystemClock();

    public static IClock Current { get => current; set => current = value ?? throw new ArgumentNullException(nameof(value)); }
    public static DateTime UtcNow => current.UtcNow;
    public static DateTime Now => current.Now;
}

public sealed class SystemClock : IClock
{
    public DateTime UtcNow => DateTime.UtcNow;
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock that moves only when told to; the headless host advances it with each frame.</summary>
public sealed class FakeClock : IClock
{
    public FakeClock(DateTime utcStart, TimeSpan? localOffset = null)
    {
        UtcNow = DateTime.SpecifyKind(utcStart, DateTimeKind.Utc);
        LocalOffset = localOffset ?? TimeSpan.Zero;
    }

    public DateTime UtcNow { get; set; }
    public TimeSpan LocalOffset { get; set; }
    public DateTime Now => DateTime.SpecifyKind(UtcNow + LocalOffset, DateTimeKind.Local);

    public void Advance(TimeSpan span) => UtcNow += span;
    public void Advance(double seconds) => UtcNow += TimeSpan.FromSeconds(seconds);
}
