/// <summary>Which owned fossils the selection carousel lists.</summary>
public enum SelectFilter
{
    NONE = 0,
    STANDARD = 1,
    FAVORITE = 2,
}
