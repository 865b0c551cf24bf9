/// <summary>The player level's design values: dig stamina and the gold price of the level.</summary>
public static class PlayerMaster
{
    public static void SetData(PlayerData dt, int level)
    {
        dt.Stamina.Value = 2 * level + 10;
        dt.TargetAmount = AmountEntity.CreateGold(LevelMaster.GetGold(level));
    }
}
