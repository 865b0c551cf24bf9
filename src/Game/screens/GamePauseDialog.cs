/// <summary>
/// The idle screen of the museum. Until its light and reward are built it opens and closes as its
/// panel with the title, and has no reward to bank.
/// </summary>
public class GamePauseDialog : GameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/PauseDialog";

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GamePauseDialog? Create(Transform parent) => CreateFromTemplate<GamePauseDialog>(TemplatePath, parent);

    public static GameObject BuildTemplate() => BuildTemplate<GamePauseDialog>("PauseDialog", "Pause");

    /// <summary>Banks the reward counted while shown; the counting comes with the idle screen itself.</summary>
    public void UpdateReward() { }
}
