/// <summary>
/// The items' design values by level: the effect, the gem price of the level and of one unit.
/// It also wires an item's level panel in the item detail dialog.
/// </summary>
public static class ItemMaster
{
    public static void SetData(ItemData dt, int level)
    {
        dt.TargetAmount = AmountEntity.CreateGem(LevelMaster.GetGem((ItemId)dt.Id, level));
        switch ((ItemId)dt.Id)
        {
            case ItemId.BUS: SetBusData(dt, level); break;
            case ItemId.LIGHT: SetLightData(dt, level); break;
            case ItemId.DRINK: SetDrinkData(dt, level); break;
            case ItemId.CONTAINER: SetContainerData(dt, level); break;
            default: SetBaseData(dt, level); break;
        }
        dt.PriceEntity = AmountEntity.CreateGem(dt.Id == (int)ItemId.CONTAINER ? 5 : 10);
    }

    /// <summary>Visitors the bus brings.</summary>
    public static void SetBusData(ItemData dt, int level) => dt.Value = level switch { 2 => 60, 3 => 70, _ => 50 };

    /// <summary>Percent more income while the light burns.</summary>
    public static void SetLightData(ItemData dt, int level) => dt.Value = level switch { 2 => 200, 3 => 300, _ => 100 };

    /// <summary>Stamina the drink gives.</summary>
    public static void SetDrinkData(ItemData dt, int level) => dt.Value = level switch { 2 => 12, 3 => 14, _ => 10 };

    /// <summary>The container has one level and no value of its own.</summary>
    public static void SetContainerData(ItemData dt, int level) { }

    /// <summary>Oil and radar work at their level.</summary>
    public static void SetBaseData(ItemData dt, int level) => dt.Value = level;
}
