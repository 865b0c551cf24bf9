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

    /// <summary>Wires the item detail dialog's level panel to the player's item.</summary>
    public static void SetLevelPart(ItemId itemId, GameLevelPart part)
    {
        switch (itemId)
        {
            case ItemId.BUS:
            case ItemId.LIGHT:
            case ItemId.DRINK:
            case ItemId.RADAR:
            case ItemId.CONTAINER:
                var dt = DataManager.Instance.Player.GetItem(itemId);
                if (dt == null) return;
                part.Init(dt, () => dt.Value, () => (dt.Next ?? dt).Value);
                if (part.LevelValue != null)
                    part.LevelValue.FormatValueString = itemId switch { ItemId.LIGHT => "+{0}%", ItemId.CONTAINER => "×{0}", _ => "{0}" };
                break;
            case ItemId.OIL:
                if (part is GameLevelToolPart toolPart) SetLevelPart(itemId, toolPart);
                break;
        }
    }

    /// <summary>The oil's panel shows the digging machine it calls, at the oil's level.</summary>
    public static void SetLevelPart(ItemId itemId, GameLevelToolPart part)
    {
        if (itemId != ItemId.OIL) return;
        var dt = DataManager.Instance.Player.GetItem(ItemId.OIL);
        if (dt == null) return;
        var tool = ToolData.Create((int)ToolId.MACHINE_1, dt.Level.Value);
        part.Init(dt, tool, () => 0, () => 0);
        part.OnUpdate = _ => tool.Levelup(false);
        part.OnGetValuePart = i => tool.ImgPatternDamageList[i];
        part.OnGetNextValuePart = i => (tool.Next ?? tool).ImgPatternDamageList[i];
        if (part.LevelValue != null) part.LevelValue.FormatValueString = "{0}";
    }
}
