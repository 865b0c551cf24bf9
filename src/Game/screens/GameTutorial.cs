/// <summary>
/// The guided steps for a new player. So far it is what the screens report to: the saved step,
/// which a reported step advances when it is the current one. The pointers and driving the
/// museum come with the tutorial itself.
/// </summary>
public class GameTutorial : ObjectBase
{
    /// <summary>When the saved step is <paramref name="tutorialId"/>, moves on to the next and answers true; otherwise answers false.</summary>
    public void UpdateTutorial(int tutorialId, Action<bool>? onComplete)
    {
        var game = DataManager.Instance.Game;
        bool isCurrent = game.TutorialId == tutorialId;
        if (isCurrent) game.TutorialId = tutorialId + 1;
        onComplete?.Invoke(isCurrent);
    }
}
