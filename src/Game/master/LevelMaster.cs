/// <summary>The level-price curve shared by the player and the museum, and the gem prices of item levels.</summary>
public static class LevelMaster
{
    const int GoldFallback = 139800;

    // Levels 0 to 100: up to 40 the main curve, then a second, lower one that the level caps keep out of play.
    static readonly int[] Gold =
    {
        0, 200, 400, 700, 1000, 1400, 1800, 2400, 3000, 3800,
        4800, 6000, 7400, 9100, 11100, 13400, 16000, 19000, 23000, 28000,
        34000, 40000, 45000, 50400, 56200, 62400, 69000, 76000, 83500, 91500,
        100000, 107000, 114500, 122500, 131000, 140000, 149000, 158000, 168000, 178000,
        189000, 27000, 28200, 29400, 30600, 31900, 33200, 34500, 35800, 37200,
        38600, 40000, 41400, 42900, 44400, 45900, 47400, 49000, 50600, 52200,
        53800, 55500, 57200, 58900, 60600, 62400, 64200, 66000, 67800, 69700,
        71600, 73500, 75400, 77400, 79400, 81400, 83400, 85500, 87600, 89700,
        91800, 94000, 96200, 98400, 100600, 102900, 105200, 107500, 109800, 112200,
        114600, 117000, 119400, 121900, 124400, 126900, 129400, 132000, 134600, 137200,
        139800,
    };

    public static int GetGold(int level) => level >= 0 && level < Gold.Length ? Gold[level] : GoldFallback;

    public static int GetGold(int level, float rate) => (int)MathF.Floor(GetGold(level) * rate);

    /// <summary>Gems to reach an item level; level 1 is free and the container has no levels to buy.</summary>
    public static int GetGem(ItemId itemId, int level) => (itemId, level) switch
    {
        (ItemId.BUS or ItemId.LIGHT or ItemId.OIL, 2) => 60,
        (ItemId.BUS or ItemId.LIGHT or ItemId.OIL, 3) => 90,
        (ItemId.DRINK, 2) => 30,
        (ItemId.DRINK, 3) => 60,
        (ItemId.RADAR, 2) => 30,
        (ItemId.RADAR, 3) => 120,
        _ => 0,
    };

    public static long GetCount(long cnt) => Math.Max(cnt - 1, 0);
}
