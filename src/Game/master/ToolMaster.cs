using System.Globalization;

/// <summary>
/// The design of the digging tools: for every tool and level the damage pattern of one blow, its
/// stamina cost, the picture of the pattern with the three damage numbers it shows, and the gold
/// price of the level. Every call builds new pattern nodes for its record; nothing is shared.
/// </summary>
public static class ToolMaster
{
    const int PriceFallback = 99999;

    // Prices of levels -1 to 24.
    static readonly int[] Gold =
    {
        0, 0, 300, 600, 1100, 1600, 2300, 3200, 4800, 7200, 10500, 15000, 30000,
        39000, 50000, 64000, 75000, 87000, 100000, 114000, 129000, 145000, 161000, 178000, 195000, 213000,
    };

    // Tool 101 by level: picture, centre, T and B, TR and BL, BR and TL (0: no cell), the three shown numbers.
    static readonly int[,] Pick =
    {
        { 0, 5, 0, 0, 0, 5, 0, 0 },
        { 1, 5, 2, 0, 0, 5, 0, 2 },
        { 2, 5, 2, 2, 0, 5, 0, 2 },
        { 3, 5, 2, 2, 2, 5, 0, 2 },
        { 4, 5, 4, 2, 2, 5, 4, 2 },
        { 5, 5, 4, 4, 2, 5, 4, 2 },
        { 6, 5, 4, 4, 4, 5, 4, 4 },
        { 3, 9, 4, 4, 4, 9, 4, 4 },
        { 4, 9, 6, 4, 4, 9, 6, 4 },
        { 5, 9, 6, 6, 4, 9, 6, 4 },
        { 6, 9, 6, 6, 6, 9, 6, 6 },
        { 4, 9, 8, 6, 6, 9, 8, 6 },
        { 5, 9, 8, 8, 6, 9, 8, 6 },
        { 6, 9, 8, 8, 8, 9, 8, 8 },
        { 3, 13, 8, 8, 8, 13, 8, 8 },
        { 4, 13, 10, 8, 8, 13, 10, 8 },
        { 5, 13, 10, 10, 8, 13, 10, 8 },
        { 6, 13, 10, 10, 10, 13, 10, 10 },
        { 4, 13, 12, 10, 10, 13, 12, 10 },
        { 5, 13, 12, 12, 10, 13, 12, 10 },
        { 6, 13, 12, 12, 12, 13, 12, 12 },
        { 3, 17, 12, 12, 12, 17, 12, 12 },
        { 4, 17, 14, 12, 12, 17, 14, 12 },
        { 5, 17, 14, 14, 12, 17, 14, 12 },
        { 6, 17, 14, 14, 14, 17, 14, 14 },
    };

    // Tool 301 from level 2, by step s: increments of C, T, B, TR/TL, BR/BL, outer pair, outer tips,
    // then the increments of the two shown numbers (-1: shown as 0).
    static readonly int[,] Wide =
    {
        { 0, 0, 0, 0, 0, 0, 0, 0, -1 },
        { 1, 0, 1, 1, 0, 0, 0, 1, 0 },
        { 1, 0, 1, 1, 1, 1, 0, 1, 0 },
        { 1, 0, 1, 1, 1, 1, 1, 1, 0 },
        { 2, 2, 2, 1, 1, 1, 1, 2, 1 },
        { 2, 2, 2, 2, 2, 1, 1, 2, 1 },
        { 2, 2, 2, 2, 2, 1, 2, 2, 1 },
        { 3, 3, 2, 2, 2, 2, 2, 3, 2 },
        { 3, 3, 2, 3, 3, 2, 2, 3, 2 },
        { 3, 3, 2, 3, 3, 2, 3, 3, 2 },
        { 4, 3, 3, 3, 3, 3, 3, 4, 3 },
        { 4, 3, 3, 4, 4, 3, 3, 4, 3 },
        { 4, 4, 4, 4, 4, 4, 3, 4, 3 },
    };

    static readonly ToolId[,] RandomTools =
    {
        { ToolId.TOOL_201, ToolId.TOOL_202, ToolId.TOOL_401, ToolId.TOOL_201, ToolId.TOOL_301, ToolId.TOOL_501, ToolId.TOOL_501, ToolId.TOOL_401, ToolId.TOOL_301, ToolId.TOOL_202, ToolId.TOOL_201, ToolId.TOOL_401 },
        { ToolId.TOOL_201, ToolId.TOOL_301, ToolId.TOOL_501, ToolId.TOOL_201, ToolId.TOOL_401, ToolId.TOOL_202, ToolId.TOOL_301, ToolId.TOOL_401, ToolId.TOOL_201, ToolId.TOOL_501, ToolId.TOOL_202, ToolId.TOOL_401 },
        { ToolId.TOOL_401, ToolId.TOOL_301, ToolId.TOOL_201, ToolId.TOOL_401, ToolId.TOOL_501, ToolId.TOOL_301, ToolId.TOOL_202, ToolId.TOOL_201, ToolId.TOOL_401, ToolId.TOOL_501, ToolId.TOOL_201, ToolId.TOOL_202 },
        { ToolId.TOOL_401, ToolId.TOOL_301, ToolId.TOOL_201, ToolId.TOOL_401, ToolId.TOOL_202, ToolId.TOOL_401, ToolId.TOOL_201, ToolId.TOOL_501, ToolId.TOOL_202, ToolId.TOOL_501, ToolId.TOOL_201, ToolId.TOOL_301 },
    };

    /// <summary>Steps the machine's chain takes to each side: enough to cross the widest rock field from its edge.</summary>
    const int MachineChainSteps = 10;

    public static BlockDirection C(int damage) => BlockDirection.Create(damage);

    /// <summary>The default pick is tool 101.</summary>
    public static ToolId GetToolId(int id) => id == (int)ToolId.DEFAULT ? ToolId.TOOL_101 : (ToolId)id;

    /// <summary>Fills the record's pattern, cost, picture and shown numbers for the level, and the level's price.</summary>
    public static void SetData(ToolData dt, int toolId, int level)
    {
        switch ((ToolId)toolId)
        {
            case ToolId.TOOL_201: SetData_201(dt, level); break;
            case ToolId.TOOL_202: SetData_202(dt, level); break;
            case ToolId.TOOL_301: SetData_301(dt, level); break;
            case ToolId.TOOL_401: SetData_401(dt, level); break;
            case ToolId.TOOL_501: SetData_501(dt, level); break;
            case ToolId.MACHINE_1: SetData_Machine1(dt, level); break;
            case ToolId.MACHINE_2: SetData_Machine2(dt); break;
            default: SetData_101(dt, level); break;
        }
        if (toolId != (int)ToolId.MACHINE_1 && toolId != (int)ToolId.MACHINE_2)
            dt.TargetAmount = AmountEntity.CreateGold(GetGold(level));
        if (level == -1) dt.ImgPattern = 0;
    }

    public static int GetGold(int level)
    {
        if (level < -1 || level > 24)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "ToolMaster: GetGold LV.({0})に対応していません。", level));
            return PriceFallback;
        }
        return Gold[level + 1];
    }

    /// <summary>The tool offered by the shop: a row by <paramref name="patternIdx"/>, a column by <paramref name="idx"/>.</summary>
    public static ToolId GetRandomToolId(int patternIdx, int idx)
    {
        int row = patternIdx % RandomTools.GetLength(0);
        int col = idx % RandomTools.GetLength(1);
        return RandomTools[Math.Max(row, 0), Math.Max(col, 0)];
    }

    /// <summary>The starting pick: the centre, then the six neighbours raised in pairs.</summary>
    public static void SetData_101(ToolData dt, int level)
    {
        int row = level is >= 1 and <= 24 ? level : 0;
        var dr = C(Pick[row, 1]);
        if (Pick[row, 2] > 0) { dr.T = C(Pick[row, 2]); dr.B = C(Pick[row, 2]); }
        if (Pick[row, 3] > 0) { dr.TR = C(Pick[row, 3]); dr.BL = C(Pick[row, 3]); }
        if (Pick[row, 4] > 0) { dr.BR = C(Pick[row, 4]); dr.TL = C(Pick[row, 4]); }
        Set(dt, Pick[row, 0], dr, 1, Pick[row, 5], Pick[row, 6], Pick[row, 7]);
    }

    /// <summary>One cell, hit hard.</summary>
    public static void SetData_201(ToolData dt, int level)
    {
        int d = 4 * level + 5;
        Set(dt, 101, C(d), 1, d, 0, 0);
    }

    /// <summary>An X: the centre and the four diagonals.</summary>
    public static void SetData_202(ToolData dt, int level)
    {
        var (img, centre, other, shown) = CrossDamage(level);
        var dr = C(centre);
        dr.TR = C(other);
        dr.BR = C(other);
        dr.TL = C(other);
        dr.BL = C(other);
        Set(dt, img, dr, 1, centre, shown, 0);
    }

    /// <summary>A vertical line of five: the centre, two above and two below.</summary>
    public static void SetData_401(ToolData dt, int level)
    {
        var (img, centre, other, shown) = CrossDamage(level);
        var dr = C(centre);
        dr.T = C(other);
        dr.T.T = C(other);
        dr.B = C(other);
        dr.B.B = C(other);
        Set(dt, img, dr, 1, centre, shown, 0);
    }

    // Tools 202 and 401 share their numbers. The other cells never heal a block: at level -1 the
    // formula would give them -5.
    static (int Img, int Centre, int Other, int Shown) CrossDamage(int level)
    {
        int r = level % 5;
        int q = (int)MathF.Floor(level / 5f);
        if (r == 0) return (101, 4 * q + 1, 4 * q + 1, 0);
        int other = Math.Max(r + 4 * q, 0);
        return (102, 4 * (int)MathF.Ceiling(level / 5f) + 1, other, other);
    }

    /// <summary>A wide fan of up to thirteen cells.</summary>
    public static void SetData_301(ToolData dt, int level)
    {
        if (level < 0)
        {
            Set(dt, 0, null, 1, 0, 0, 0);
            return;
        }
        if (level == 0)
        {
            var dr0 = C(1);
            dr0.TR = C(1);
            dr0.BR = C(1);
            dr0.TL = C(1);
            dr0.BL = C(1);
            Set(dt, 1, dr0, 1, 1, 0, 0);
            return;
        }
        if (level == 1)
        {
            var dr1 = C(1);
            dr1.T = C(1);
            dr1.B = C(1);
            dr1.TR = C(1);
            dr1.TL = C(1);
            dr1.BR = C(1);
            dr1.BR.TR = C(1);
            dr1.BL = C(1);
            dr1.BL.TL = C(1);
            Set(dt, 2, dr1, 1, 1, 0, 0);
            return;
        }
        int s = (level - 2) % 13;
        int b = 4 * ((level - 2) / 13) + 1;
        var dr = C(b + Wide[s, 0]);
        dr.T = C(b + Wide[s, 1]);
        dr.B = C(b + Wide[s, 2]);
        dr.TR = C(b + Wide[s, 3]);
        dr.TL = C(b + Wide[s, 3]);
        dr.BR = C(b + Wide[s, 4]);
        dr.BL = C(b + Wide[s, 4]);
        dr.BR.TR = Outer(b + Wide[s, 5], b + Wide[s, 6]);
        dr.BL.TL = Outer(b + Wide[s, 5], b + Wide[s, 6]);
        int shown1 = Wide[s, 8] < 0 ? 0 : b + Wide[s, 8];
        Set(dt, 101 + s, dr, 1, b + Wide[s, 7], shown1, 0);
    }

    static BlockDirection Outer(int damage, int tips)
    {
        var dr = C(damage);
        dr.T = C(tips);
        dr.B = C(tips);
        return dr;
    }

    /// <summary>
    /// Scattered cells: the centre and four of twelve surrounding cells, the damages dealt out in a
    /// new order each time, so every call gives a new pattern. Level -1 takes the level-0 form.
    /// </summary>
    public static void SetData_501(ToolData dt, int level)
    {
        int img, strong, weak, strongCnt, weakCnt;
        int lv = Math.Max(level, 0);
        if (lv <= 3)
        {
            (img, strong, weak, strongCnt, weakCnt) = (lv + 1, 5, 4, 0, lv);
        }
        else if (lv == 4)
        {
            (img, strong, weak, strongCnt, weakCnt) = (102, 5, 4, 0, 4);
        }
        else
        {
            int d = (int)MathF.Ceiling(lv / 5f);
            int r = lv % 5;
            strong = 4 * d + 1;
            img = 101 + r;
            (weak, strongCnt, weakCnt) = r == 0 ? (0, 4, 0) : (4 * d - 3, r - 1, 5 - r);
        }

        var damages = new List<int>();
        for (int i = 0; i < 12; i++) damages.Add(i < strongCnt ? strong : i < strongCnt + weakCnt ? weak : 0);
        damages.Shuffle();

        var dr = C(strong);
        int k = 0;
        dr.T = C(damages[k++]);
        dr.B = C(damages[k++]);
        dr.TR = C(damages[k++]);
        dr.BR = C(damages[k++]);
        dr.TL = C(damages[k++]);
        dr.BL = C(damages[k++]);
        dr.BR.TR = C(damages[k++]);
        dr.BR.TR.T = C(damages[k++]);
        dr.BR.TR.B = C(damages[k++]);
        dr.BL.TL = C(damages[k++]);
        dr.BL.TL.T = C(damages[k++]);
        dr.BL.TL.B = C(damages[k]);
        Set(dt, img, dr, 1, strong, weakCnt > 0 ? weak : 0, 0);
    }

    /// <summary>
    /// The digging machine: it ploughs the tapped cell's row to both sides. On the staggered grid a
    /// row zig-zags, so each step is a lower cell and the upper cell beside it, two cells further on.
    /// </summary>
    static void SetData_Machine1(ToolData dt, int level)
    {
        var root = MachineNode(level);
        var right = root;
        var left = root;
        for (int i = 0; i < MachineChainSteps; i++)
        {
            right.BR = MachineNode(level);
            right.BR.TR = MachineNode(level);
            right = right.BR.TR;
            left.BL = MachineNode(level);
            left.BL.TL = MachineNode(level);
            left = left.BL.TL;
        }
        Set(dt, 0, root, 0, 20 * level, 10 * level, 0);
        dt.TargetAmount = AmountEntity.CreateGold(0);
    }

    static BlockDirection MachineNode(int level)
    {
        var dr = C(20 * level);
        if (10 * level > 0)
        {
            dr.T = C(10 * level);
            dr.B = C(10 * level);
        }
        return dr;
    }

    /// <summary>The second machine: a big round blast. Its picture and shown numbers stay as they were.</summary>
    static void SetData_Machine2(ToolData dt)
    {
        var dr = C(18);
        dr.T = C(15);
        dr.B = C(15);
        dr.TR = C(15);
        dr.BR = C(15);
        dr.TL = C(15);
        dr.BL = C(15);
        dr.T.T = C(10);
        dr.T.TR = C(10);
        dr.T.TL = C(10);
        dr.B.B = C(10);
        dr.B.BR = C(10);
        dr.B.BL = C(10);
        dr.TR.BR = Outer(10, 10);
        dr.TL.BL = Outer(10, 10);
        dt.Direction = dr;
        dt.Cost = 0;
        dt.TargetAmount = AmountEntity.CreateGold(0);
    }

    static void Set(ToolData dt, int img, BlockDirection? dr, int cost, int shown0, int shown1, int shown2)
    {
        dt.ImgPattern = img;
        dt.Direction = dr;
        dt.Cost = cost;
        dt.ImgPatternDamageList = new List<int> { shown0, shown1, shown2 };
    }
}
