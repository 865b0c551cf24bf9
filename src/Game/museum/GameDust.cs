/// <summary>
/// A puff of dust that shows for two seconds and goes; showing it again while it shows starts the
/// two seconds over. Its animation plays from the start each time it is switched on.
/// </summary>
public class GameDust : ObjectBase
{
    public const string TemplatePath = "Prefabs/Effect/EffectDust";
    public const string StateDust = "Dust";
    const float ShowSeconds = 2f;

    Tween? _tw;

    public override bool Init()
    {
        if (!base.Init()) return false;
        Hide(false);
        return true;
    }

    public override void Show(bool isAnim)
    {
        _tw?.Kill();
        // Switched off and on again so its puff starts over.
        if (GameObject.ActiveSelf) GameObject.SetActive(false);
        base.Show(isAnim);
        _tw = Tweening.DelayedCall(ShowSeconds, () => Hide(false), ignoreTimeScale: false).SetTarget(this);
    }

    protected override void OnDestroy() => _tw?.Kill();

    /// <summary>The puff: it swells over its three frames and thins away.</summary>
    public static GameObject BuildTemplate()
    {
        var go = new GameObject("EffectDust");
        var rdr = go.AddComponent<SpriteRenderer>();
        rdr.Sprite = CleanerArt.Load(CleanerArt.DustName(0));
        rdr.SortingOrder = DustOrder;
        var keys = Enumerable.Range(0, CleanerArt.DustFrameCount)
            .Select(f => new Keyframe<Sprite?>(f * 0.35f, CleanerArt.Load(CleanerArt.DustName(f)), Interpolation.Step)).ToArray();
        var clip = new AnimationClip(StateDust, ShowSeconds).AddSprite("", keys)
            .AddAlpha("", new Keyframe<float>(0f, 1f), new Keyframe<float>(1.2f, 0.9f), new Keyframe<float>(ShowSeconds, 0f));
        go.AddComponent<Animator>().RuntimeAnimatorController = new RuntimeAnimatorController("Dust").AddState(StateDust, clip).SetDefaultState(StateDust);
        go.AddComponent<GameDust>();
        return go;
    }

    /// <summary>Over the walkers of its room, under their balloons.</summary>
    public const int DustOrder = 1900;
}
