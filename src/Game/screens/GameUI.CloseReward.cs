/// <summary>
/// The background reward's text beside the tab bar. So far there is no text to redraw: the museum
/// books the reward for the time away into the game record, and the reward's button and amount
/// come with the rewards themselves.
/// </summary>
public partial class GameUI
{
    /// <summary>Redraws the stored close reward; the museum calls it after booking one.</summary>
    public void UpdateRewardCloseTxt() { }
}
