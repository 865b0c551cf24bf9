/// <summary>The prize of a roulette segment; the item members carry their item's id.</summary>
public enum RoulettePartType
{
    NONE = 0,
    COIN = 1,
    GEM = 2,
    BUS = 101,
    LIGHT = 102,
    DRINK = 201,
    OIL = 202,
    RADAR = 203,
    CONTAINER = 204,
}
