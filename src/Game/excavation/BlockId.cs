/// <summary>The kind of a rock-field block; its life depends on it.</summary>
public enum BlockId
{
    NONE = 0,
    ID_1 = 11,
    ID_2 = 12,
    ID_3 = 13,
    ID_4 = 14,
    ID_ROCK_1 = 21,
    ID_ROCK_2 = 22,
}
