namespace Stratum.Engine;

/// <summary>Wall-clock time, separate from frame time so tests can set the date.</summary>
public interface IClock
{
    DateTime UtcNow { get; }
    DateTime Now { get; }
}
