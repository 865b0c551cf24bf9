/// <summary>What a selection button over a display offers: making its stand, or choosing its fossil.</summary>
public enum SelectButtonType
{
    ADD = 1,
    SELECT = 2,
}
