/// <summary>The bridge to the device's native services, made on first use.</summary>
public class OSManager : Singleton<OSManager>
{
    OSManager() { }

    /// <summary>Asks for a haptic pulse. No variant of the game vibrates, so it has no effect.</summary>
    public void RunFeedback(FeedbackType type) { }
}
