/// <summary>The box of one found part in the results: it fades in and out, and its lid lifts when the part rises.</summary>
public class GameResultBox : ObjectBase
{
    public const string TemplatePath = "Prefabs/World/GameResultBoxPrefab";
    const float CoverY = 8.5f;

    public SpriteRenderer? _coverRdr;
    public GameResearchFossilBase? Fossil;
    Tween? _tw;
    /// <summary>
    /// Holds the sprite fades and also the delayed hide, so one Clear cancels both.
    /// </summary>
    readonly List<Tween> _fadeTwList = new();

    public static GameResultBox? Create(GameResearchFossilBase fossil, Transform parent)
    {
        var template = Resources.Load<GameObject>(TemplatePath);
        if (template == null) return null;
        var box = Instantiate(template, parent).GetComponent<GameResultBox>();
        // Goes through the overload that stores the fossil first, because the plain Init refuses a
        // box without one.
        box?.Init(fossil);
        return box;
    }

    public bool Init(GameResearchFossilBase fossil)
    {
        Fossil = fossil;
        return Init();
    }

    public override bool Init() => Fossil != null && base.Init();

    public override void Show(bool isAnim)
    {
        // Also cancels a hide still waiting from Hide(true), which would otherwise switch the box
        // off in the middle of the new fade.
        TweenEx.Clear(_fadeTwList, false);
        base.Show(isAnim);
        foreach (var r in GetComponentsInChildren<SpriteRenderer>(true))
        {
            if (!isAnim)
            {
                r.Alpha(1f);
                continue;
            }
            // Starts from fully clear, whatever alpha an interrupted fade left behind.
            r.Alpha(0f);
            _fadeTwList.Add(r.TweenFade(1f, 0.5f).SetTarget(this));
        }
    }

    public override void Hide(bool isAnim)
    {
        TweenEx.Clear(_fadeTwList, false);
        if (!isAnim)
        {
            base.Hide(false);
            return;
        }
        foreach (var r in GetComponentsInChildren<SpriteRenderer>(true)) _fadeTwList.Add(r.TweenFade(0f, 0.5f).SetTarget(this));
        // The real hide waits for the 0.5-second fades, since hiding at once would cut them off.
        _fadeTwList.Add(Tweening.DelayedCall(0.5f, () => base.Hide(false), ignoreTimeScale: false).SetTarget(this));
    }

    /// <summary>
    /// Puts the lid back in its closed pose, undoing the shift and fade of RunRelease.
    /// </summary>
    public void InitCover()
    {
        if (_coverRdr == null) return;
        _coverRdr.Transform.LocalPositionY(CoverY);
        _coverRdr.Alpha(1f);
    }

    /// <summary>The lid lifts off and fades.</summary>
    public void RunRelease(bool isAnim)
    {
        // The lid's tween is kept apart from the fades, so opening the box leaves a running Show
        // fade alone.
        TweenEx.Clear(_tw, false);
        _tw = null;
        if (_coverRdr == null) return;
        if (!isAnim)
        {
            // Without animation the lid only turns clear: it does not move and no sound plays.
            _coverRdr.Alpha(0f);
            return;
        }
        // The move is relative: from 8.5 the lid ends at 20.5, fading out over the same 0.2
        // seconds.
        _tw = Tweening.Sequence()
            .Append(_coverRdr.Transform.TweenLocalMoveY(12f, 0.2f).SetRelative())
            .Join(_coverRdr.TweenFade(0f, 0.2f))
            .SetTarget(this);
        SoundManager.Instance.PlaySound(SoundType.ContainerOpen, false);
    }

    protected override void OnDestroy()
    {
        TweenEx.Clear(_tw, false);
        TweenEx.Clear(_fadeTwList, false);
        base.OnDestroy();
    }

    public static GameObject BuildTemplate()
    {
        const string layer = nameof(SortingLayerName.ResultDialog);
        var root = new GameObject("GameResultBox");
        var box = root.AddComponent<GameResultBox>();
        var atlas = Resources.Load<SpriteAtlas>(ShellArt.UIAtlasPath);
        TemplateParts.AddSprite(TemplateParts.Child(root.Transform, "Shadow", new Vector3(0f, -8f, 0f)), ResearchArt.Load(ResearchArt.BoxShadow), layer, 180);
        TemplateParts.AddSprite(TemplateParts.Child(root.Transform, "Box"), atlas?.GetSprite(ResearchArt.BoxStandard), layer, 190);
        // Drawn at 260, over the box at 190 and the shadow at 180, so the closed lid covers the
        // box.
        box._coverRdr = TemplateParts.AddSprite(TemplateParts.Child(root.Transform, "Cover", new Vector3(0f, CoverY, 0f)), atlas?.GetSprite(ResearchArt.BoxStandardCover), layer, 260);
        return root;
    }
}
