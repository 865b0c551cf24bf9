/// <summary>Where a display stands: in a museum room, or alone inside the display status dialog.</summary>
public enum DisplayType
{
    MUSEUM = 0,
    STATUS = 1,
}
