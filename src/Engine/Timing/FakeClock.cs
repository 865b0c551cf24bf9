namespace Stratum.Engine;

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
