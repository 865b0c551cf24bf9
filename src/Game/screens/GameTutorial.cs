/// <summary>
/// The guided steps for a new player. So far it is what the screens report to and register with:
/// the list of markers, and the saved step, which a reported step advances when it is the current
/// one. Until the opening and the guided steps are built, starting it only brings the main
/// screen in over the museum.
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

    /// <summary>Starts the tutorial at the saved step: for now, as after a normal start, 0.4 s later the main screen's cover fades and its header, tab bar and share group come in.</summary>
    public void RunTutorial()
    {
        Tweening.DelayedCall(0.4f, () =>
        {
            if (GameReference.Instance?.UI is not { } ui) return;
            ui.FadeoutCover(1f, null);
            ui.ShowHeader(true);
            ui.ShowTab2(true);
            ui.ShowShare(true);
        }, ignoreTimeScale: false).SetTarget(this);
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
