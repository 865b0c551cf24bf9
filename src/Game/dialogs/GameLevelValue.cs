/// <summary>
/// The figure of a level panel: the value now and after the next level-up. Stands in until the
/// level dialogs are built; so far it carries the format its numbers are written with.
/// </summary>
public class GameLevelValue : ObjectBase
{
    public string FormatValueString = "{0}";
}
