using System.Globalization;

/// <summary>The cleaning robots' prices, growing with the robot's floor, and their behaviour by level.</summary>
public static class CleanerMaster
{
    const int GoldFallback = 99999;

    /// <summary>The price of reaching the level, scaled by the robot's floor.</summary>
    public static void SetData(CleanerData dt, int level) => dt.TargetAmount = AmountEntity.CreateGold(GetGold(level, GetRate((CleanerId)dt.Id)));

    static float GetRate(CleanerId id) => id switch
    {
        CleanerId.FLOOR_2 => 1.5f,
        CleanerId.FLOOR_3 => 2.0f,
        CleanerId.FLOOR_4 => 2.5f,
        CleanerId.FLOOR_5 => 3.0f,
        CleanerId.FLOOR_6 => 3.5f,
        CleanerId.FLOOR_7 => 4.0f,
        CleanerId.FLOOR_8 => 4.5f,
        CleanerId.FLOOR_9 => 5.0f,
        _ => 1.0f,
    };

    public static int GetGold(int level)
    {
        switch (level)
        {
            case 0: return 0;
            case 1: return 20000;
            case 2: return 12000;
            case 3: return 20000;
            default:
                Debug.LogError(string.Format(CultureInfo.InvariantCulture, "CleanerMaster: GetGold LV.({0})に対応していません。", level));
                return GoldFallback;
        }
    }

    public static int GetGold(int level, float rate) => (int)MathF.Floor(GetGold(level) * rate);

    /// <summary>How a robot of level <paramref name="lv"/> moves: faster, shorter stops and fewer rests as it levels up.</summary>
    public static void SetData(int lv, out float speedRate, out float cleanDur, out bool isReturn, out int restCnt, out bool restEnable, out bool lostEnable)
    {
        isReturn = false;
        switch (lv)
        {
            case 2:
                (speedRate, cleanDur, restCnt, restEnable, lostEnable) = (0.7f, 0.3f, 9, true, false);
                break;
            case 3:
                (speedRate, cleanDur, restCnt, restEnable, lostEnable) = (1.0f, 0.1f, -1, false, false);
                break;
            default:
                (speedRate, cleanDur, restCnt, restEnable, lostEnable) = (0.5f, 0.6f, 6, false, true);
                break;
        }
    }
}
