/// <summary>
/// The guided steps for a new player. So far it is what the screens report to and register with:
/// the list of markers, and the saved step, which a reported step advances when it is the current
/// one. Showing the pointers and driving the museum come with the tutorial itself.
/// </summary>
public class GameTutorial : ObjectBase
{
    readonly List<GameTutorialPoint> _pointList = new();

    public IReadOnlyList<GameTutorialPoint> PointList => _pointList;

    public void RegisterPoint(GameTutorialPoint? point)
    {
        if (point != null && !_pointList.Contains(point)) _pointList.Add(point);
    }

    public void UnRegisterPoint(GameTutorialPoint? point)
    {
        if (point != null) _pointList.Remove(point);
    }

    /// <summary>The pointer of step <paramref name="tutorialId"/>, when it is the current step; the pointers come with the tutorial.</summary>
    public void ShowTutorial(int tutorialId) { }

    /// <summary>When the saved step is <paramref name="tutorialId"/>, moves on to the next and answers true; otherwise answers false.</summary>
    public void UpdateTutorial(int tutorialId, Action<bool>? onComplete)
    {
        var game = DataManager.Instance.Game;
        bool isCurrent = game.TutorialId == tutorialId;
        if (isCurrent) game.TutorialId = tutorialId + 1;
        onComplete?.Invoke(isCurrent);
    }
}
