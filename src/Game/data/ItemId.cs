/// <summary>The player's six items.</summary>
public enum ItemId
{
    BUS = 101,
    LIGHT = 102,
    DRINK = 201,
    OIL = 202,
    RADAR = 203,
    CONTAINER = 204,
}
