/// <summary>The price of making the stand of each display place, and the way each place faces. No state but the left list.</summary>
public static class DisplayMaster
{
    const int GoldUnset = 9999;

    /// <summary>The places whose stands face left (a type-1 stand always faces right).</summary>
    static readonly List<int> _leftDrList = new()
    {
        1, 3, 5, 101, 103, 105, 202, 204, 205, 206, 301, 304, 401, 404, 502, 504, 601, 604, 701, 802, 804, 901, 904,
    };

    static readonly Dictionary<int, int> _goldList = BuildGoldList();

    public static void SetData(DisplayData dt)
    {
        dt.StandAmount = AmountEntity.CreateGold(GetDisplayGold(dt.Id));
        dt.Direction = _leftDrList.Contains(dt.Id) && dt.StandType != StandType.TYPE_1 ? DisplayDirection.LEFT : DisplayDirection.RIGHT;
    }

    /// <summary>The gold a place's stand costs; a custom layout's places are free.</summary>
    public static int GetDisplayGold(int dispId)
    {
        if (_goldList.TryGetValue(GetOldIdAsNew(dispId), out int gold)) return gold;
        DisplayData.GetDispIdDetail(dispId, out _, out _, out bool isLayoutDefault);
        if (!isLayoutDefault) return 0;
        Debug.LogError("GetDisplayGoldが設定されていません。");
        return GoldUnset;
    }

    /// <summary>The ids 1 to 6 of old save states are room 1's places 101 to 106.</summary>
    public static DisplayId GetDisplayId(int dispId) => (DisplayId)GetOldIdAsNew(dispId);

    static int GetOldIdAsNew(int dispId) => dispId is >= 1 and <= 6 ? dispId + 100 : dispId;

    static Dictionary<int, int> BuildGoldList()
    {
        int[][] rooms =
        {
            new[] { 0, 200, 600, 1200, 2000, 3000 },
            new[] { 10000, 6000, 9000, 13000, 20000, 30000 },
            new[] { 30000, 18000, 25000, 36000, 50000 },
            new[] { 100000, 30000, 41000, 47000, 56000 },
            new[] { 70000, 42000, 56000, 63000, 91000 },
            new[] { 90000, 54000, 70000, 98000, 110000 },
            new[] { 200000 },
            new[] { 130000, 78000, 99000, 107000, 145000 },
            new[] { 150000, 90000, 114000, 152000, 164000 },
        };
        var list = new Dictionary<int, int>();
        for (int room = 1; room <= rooms.Length; room++)
            for (int slot = 1; slot <= rooms[room - 1].Length; slot++)
                list[DisplayData.CreateDispId(room, slot, true)] = rooms[room - 1][slot - 1];
        return list;
    }
}
