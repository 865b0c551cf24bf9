/// <summary>What a selection marker offers: making the stand, or the display status.</summary>
public enum SelectButtonType
{
    ADD = 1,
    SELECT = 2,
}
