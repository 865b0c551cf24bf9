/// <summary>Which present the information dialog hands out: the welcome present or the version-update present.</summary>
public enum InfoDialogType
{
    FIRST = 1,
    UPDATE = 2,
}
