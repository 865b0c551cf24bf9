namespace Stratum.Engine;

/// <summary>The clock the game reads; the system clock unless a test swaps it.</summary>
public static class Clock
{
    static IClock current = new SystemClock();

    public static IClock Current { get => current; set => current = value ?? throw new ArgumentNullException(nameof(value)); }
    public static DateTime UtcNow => current.UtcNow;
    public static DateTime Now => current.Now;
}
