/// <summary>What a pickup lying in a room is.</summary>
public enum MoneyType
{
    MONEY = 0,
    MONEY_BAG = 1,
    ITEM = 2,
    GEM = 5,
}
