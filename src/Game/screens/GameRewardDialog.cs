/// <summary>
/// The reward dialog's timing of the main screen's visitor offer. The dialog itself, with its
/// rewards after a video, comes with the rewards.
/// </summary>
public class GameRewardDialog : GameDialog
{
    /// <summary>How long the main screen's visitor offer is shown.</summary>
    public const long REWARD_VISITOR_RUN_SEC = 240;

    /// <summary>How long the offer then rests.</summary>
    public const long REWARD_VISITOR_REST_SEC = 360;
}
