/// <summary>
/// The hidden debug panel of the game scene. The settings dialog shows it, without animation,
/// when the player taps its hidden sequence; it only needs to close again.
/// </summary>
public class DebugUI : ObjectBase
{
    public void OnClose()
    {
        Hide(false);
        GameObject.SetActive(false);
    }
}
