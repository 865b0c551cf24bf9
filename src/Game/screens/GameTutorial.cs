/// <summary>
/// Leads a new player through the first minutes: the opening scene (GameTutorial.Opening.cs),
/// then seven guided steps, each marked by a pointer (the last by the level-up button's NEW
/// badge) and completed by one action in another screen. Progress is the saved
/// <see cref="GameData.TutorialId"/>: 0 the opening is due, 1 to 7 the current step, 8 done.
///
/// The tutorial locks nothing. Screens report "the action of step N happened" and ask "show the
/// marker of step N" when they appear; only a report or request for the current step means
/// anything. Pointers come and go with their owners, who register them while they exist, so a
/// step whose screen is closed shows its pointer the next time that screen opens.
/// </summary>
public partial class GameTutorial : ObjectBase
{
    public const int StepDone = 8;

    // Set in the template; the level-up button comes from the main screen.
    public GameOpenningBalloon? _balloonAnim;
    readonly List<GameTutorialPoint> _pointList = new();
    public WorldButton? _levelupBtn;
    // The pointer of the first step, which the opening puts over its bag of gold.
    public GameTutorialPoint? _bagPoint;

    public IReadOnlyList<GameTutorialPoint> PointList => _pointList;

    public override bool Init()
    {
        if (!base.Init()) return false;
        _balloonAnim?.GameObject.SetActive(false);
        RegisterPoint(_bagPoint);
        HidePoint(false);
        return true;
    }

    public void RegisterPoint(GameTutorialPoint? point)
    {
        if (point != null && !_pointList.Contains(point)) _pointList.Add(point);
    }

    public void UnRegisterPoint(GameTutorialPoint? point)
    {
        if (point != null) _pointList.Remove(point);
    }

    /// <summary>The first registered pointer of that step, in registration order; null when none is.</summary>
    public GameTutorialPoint? GetPoint(int tag) => _pointList.Find(p => p.Tag == tag && p.IsAlive());

    /// <summary>Shows the marker of <paramref name="tutorialId"/> when it is the current step.</summary>
    public void ShowTutorial(int tutorialId)
    {
        if (tutorialId != DataManager.Instance.Game.TutorialId) return;
        switch (tutorialId)
        {
            case 1 or 3 or 4 or 5 or 6:
                GetPoint(tutorialId)?.Show(true);
                break;
            case 2:
                GetPoint(2)?.Show(true);
                if (GameReference.Instance?.UI is { } ui)
                {
                    ui.ShowTab2(true);
                    ui.ShowShare(true);
                }
                break;
            case 7:
                _levelupBtn?.UpdateInfo(InformationType.NEW);
                break;
        }
    }

    /// <summary>
    /// The action of <paramref name="tutorialId"/> happened: when it is the current step, the step
    /// moves on (saved with the next base save), every marker goes and the callback hears true;
    /// otherwise it hears false and nothing changes.
    /// </summary>
    public void UpdateTutorial(int tutorialId, Action<bool>? onComplete)
    {
        var game = DataManager.Instance.Game;
        if (tutorialId != game.TutorialId)
        {
            onComplete?.Invoke(false);
            return;
        }
        game.TutorialId = tutorialId + 1;
        HidePoint(true);
        onComplete?.Invoke(true);
    }

    /// <summary>Hides every registered pointer and takes the NEW badge off the level-up button.</summary>
    public void HidePoint(bool isAnim)
    {
        foreach (var point in _pointList.ToArray())
            if (point.IsAlive()) point.Hide(isAnim);
        _levelupBtn?.UpdateInfo(InformationType.NONE);
    }

    protected override void Update()
    {
        if (_isUpdateTutorial0) FollowPlayer();
    }

    protected override void OnDestroy() => ClearTw();

    /// <summary>The tutorial of the game scene with its speech balloon, woken once built.</summary>
    public static GameTutorial Build(Transform? parent)
    {
        var go = ControlParts.Node(parent, "Tutorial");
        var tutorial = go.AddComponent<GameTutorial>();
        tutorial._balloonAnim = GameOpenningBalloon.Build(go.Transform, "Balloon", BalloonSize, BalloonTailX, "Dialog", 50);
        // Drawn in the rooms' layer over the coins, and only inside the view like them.
        tutorial._bagPoint = GameTutorialPoint.Build(go.Transform, "BagPoint", 1, "Default", 3000, Vector3.Zero, SpriteMaskInteraction.VisibleInsideMask);
        go.SetActive(true);
        return tutorial;
    }
}
