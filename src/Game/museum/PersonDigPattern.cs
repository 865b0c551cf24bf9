/// <summary>Which way a digging figure swings its pickaxe.</summary>
public enum PersonDigPattern
{
    RANDOM = 0,
    RIGHT = 1,
    LEFT = 2,
}
