namespace Lumeria;

/// <summary>The general library's constants.</summary>
public class Data
{
    /// <summary>Marks an absent value.</summary>
    public const int IGNORE = -1;

    /// <summary>Clock ticks (100 ns each) in 1000 ms.</summary>
    public const long _1000msec = 10_000_000;
}
