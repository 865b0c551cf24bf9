/// <summary>Where an item is used: bus tickets and lights in the museum, the rest on the dig screen.</summary>
public enum ItemUseType
{
    MUSEUM = 1,
    DIG = 2,
}
