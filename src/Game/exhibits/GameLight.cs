/// <summary>
/// A soft glow that turns slowly behind something precious: a find rising out of the rock, a dig
/// point, a fossil piece. It fades in to <see cref="FadeinAlpha"/> and turns half a circle every
/// ten seconds for as long as it is shown.
/// </summary>
public class GameLight : ObjectRenderer
{
    public const string TemplatePath = "Prefabs/World/GameLightPrefab";

    public float FadeinAlpha = 0.7f;
    Tween? _fadeTw;
    Tween? _rotateTw;

    /// <summary>A glow from the registry's template under <paramref name="parent"/>, initialised at alpha 0.</summary>
    public static GameLight? Create(Transform parent)
    {
        var template = GameResource.Instance?.LightPrefab;
        if (template == null) return null;
        var light = Instantiate(template, parent).GetComponent<GameLight>();
        if (light == null) return null;
        light.Init();
        light.Renderer?.Alpha(0f);
        return light;
    }

    public override void Show(bool isAnim)
    {
        KillTweens();
        base.Show(false);
        var rdr = Renderer!;
        if (isAnim)
        {
            rdr.Alpha(0f);
            _fadeTw = rdr.TweenFade(FadeinAlpha, 0.2f);
        }
        else rdr.Alpha(FadeinAlpha);
        _rotateTw = Transform.TweenRotateZ(-180f, 10f).SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
    }

    public override void Hide(bool isAnim)
    {
        TweenEx.Clear(_fadeTw, false);
        _fadeTw = null;
        if (!isAnim)
        {
            KillTweens();
            base.Hide(false);
            return;
        }
        _fadeTw = Renderer!.TweenFade(0f, 0.2f).OnComplete(() =>
        {
            KillTweens();
            base.Hide(false);
        });
    }

    void KillTweens()
    {
        TweenEx.Clear(_fadeTw, false);
        TweenEx.Clear(_rotateTw, false);
        _fadeTw = null;
        _rotateTw = null;
    }

    protected override void OnDestroy()
    {
        KillTweens();
        base.OnDestroy();
    }

    /// <summary>The glow, hidden at alpha 0 until it is shown.</summary>
    public static GameObject BuildTemplate() => Build(null, nameof(SortingLayerName.Default)).GameObject;

    /// <summary>A glow of the template's make as a part of another object, inactive until shown.</summary>
    internal static GameLight Build(Transform? parent, string layer)
    {
        var go = new GameObject("GameLight");
        if (parent != null)
        {
            go.Transform.SetParent(parent, worldPositionStays: false);
            go.SetActive(false);
        }
        var rdr = go.AddComponent<SpriteRenderer>();
        rdr.Sprite = ResearchArt.Load(ResearchArt.Glow);
        rdr.Color = Color.White.WithAlpha(0f);
        rdr.SortingLayerName = layer;
        return go.AddComponent<GameLight>();
    }
}
