/// <summary>
/// The wipe that sweeps over the screen while the view changes floor: it runs from local y 400
/// to -400 in half the given time, turned half round for the sweep in. It draws above the
/// world on the "UI" layer and is hidden between sweeps; a new sweep replaces a running one.
/// </summary>
public class GameStairsCover : ObjectBase
{
    Tween? _tw;

    public override bool Init()
    {
        if (!base.Init()) return false;
        foreach (var r in GetComponentsInChildren<SpriteRenderer>(true)) r.SortingLayerName = nameof(SortingLayerName.UI);
        Hide(false);
        return true;
    }

    /// <summary>Sweeps in and stays shown.</summary>
    public void FadeIn(float dur, Action? onComp) => Sweep(180f, dur, () => onComp?.Invoke());

    /// <summary>Sweeps out and hides at the end.</summary>
    public void FadeOut(float dur, Action? onComp) => Sweep(0f, dur, () =>
    {
        Hide(false);
        onComp?.Invoke();
    });

    void Sweep(float angle, float dur, Action onComplete)
    {
        _tw?.Kill();
        Show(false);
        Transform.LocalRotationZ = angle;
        Transform.LocalPositionY(400f);
        _tw = Transform.TweenLocalMoveY(-400f, dur * 0.5f).SetEase(Ease.Linear).OnComplete(onComplete).SetTarget(this);
    }

    protected override void OnDestroy() => _tw?.Kill();

    /// <summary>The cover as the main screen holds it: one wide panel sprite.</summary>
    public static GameStairsCover Build(Transform parent)
    {
        var go = ControlParts.Node(parent, "StairsCover");
        go.AddComponent<SpriteRenderer>().Sprite = MuseumArt.Load(MuseumArt.StairsCover);
        var cover = go.AddComponent<GameStairsCover>();
        go.SetActive(true);
        return cover;
    }
}
