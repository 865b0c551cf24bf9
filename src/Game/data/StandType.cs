/// <summary>The stand a fossil goes on: TYPE_1 stands show single parts, TYPE_2 to TYPE_5 whole fossils of growing size.</summary>
public enum StandType
{
    NONE = 0,
    TYPE_1 = 1,
    TYPE_2 = 2,
    TYPE_3 = 3,
    TYPE_4 = 4,
    TYPE_5 = 5,
    TYPE_ALL = 99,
}
