/// <summary>
/// The wipe that sweeps over the screen while the view changes floor. So far it is the piece the
/// main screen holds; its sweep comes with the museum's floor changes.
/// </summary>
public class GameStairsCover : ObjectBase
{
}
