using System.Globalization;

/// <summary>One 5-second bucket of the coins-per-minute log: every charge added to it, in order.</summary>
public class CpmEntity
{
    /// <summary>The bucket's start in whole seconds of game time, a multiple of the bucket width.</summary>
    public int Time;
    public readonly List<long> ChargeList = new();
    public long ChargeTotal;
    public int Count;

    public static CpmEntity Create(int time) => new() { Time = time };

    public void Add(long charge)
    {
        ChargeList.Add(charge);
        ChargeTotal = ChargeList.Sum();
        Count = ChargeList.Count;
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0}: {1}({2})", Time, ChargeTotal, Count);
}
