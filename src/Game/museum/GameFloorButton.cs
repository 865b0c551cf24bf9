/// <summary>
/// The button the display-selection dialog puts on a stair partition of the room on screen:
/// pressing it starts making the first stand of the room the stairs lead to, which opens that
/// floor. It drops in from above with its shadow and lifts away when hidden.
/// </summary>
public class GameFloorButton : WorldButton
{
    public const string TemplatePath = "Prefabs/World/GameFloorBtnPrefab";
    const float Lift = 32f;
    const float Dur = 0.1f;

    public SpriteRenderer? _shadowRdr;
    /// <summary>The stair partition the button stands on.</summary>
    public GamePartitionFloor? Partition;
    Vector2 _shadowBaseSize;
    // Lifted away and faded by an animated hide; the next show starts from the resting place.
    bool _isLifted;

    public Vector2 ShadowBaseSize => _shadowBaseSize;

    public static GameFloorButton? Create(Transform parent)
    {
        var template = Resources.Load<GameObject>(TemplatePath);
        return template == null ? null : EngineObject.Instantiate(template, parent).GetComponent<GameFloorButton>();
    }

    public override bool Init()
    {
        if (!base.Init()) return false;
        if (_shadowRdr != null) _shadowBaseSize = _shadowRdr.Size;
        OnClick += OnSelect;
        return true;
    }

    public override void Show(bool isAnim)
    {
        if (_isLifted)
        {
            ReleaseSizeTw();
            Transform.LocalPositionY(_basePos.Y);
            if (!isAnim) SetAlphas(1f, ShadowAlpha);
            _isLifted = false;
        }
        InitBasePosition();
        base.Show(isAnim);
    }

    const float ShadowAlpha = 0.3f;

    void SetAlphas(float alpha, float shadowAlpha)
    {
        foreach (var r in GetComponentsInChildren<SpriteRenderer>())
            r.Alpha(r == _shadowRdr ? shadowAlpha : alpha);
    }

    public override void AnimShow()
    {
        Transform.LocalPositionY(_basePos.Y + Lift);
        var seq = Tweening.Sequence().Append(Transform.TweenLocalMoveY(_basePos.Y, Dur).SetEase(Ease.Linear));
        foreach (var r in GetComponentsInChildren<SpriteRenderer>())
            if (r != _shadowRdr) seq.Join(r.TweenFade(1f, Dur));
        seq.SetTarget(this);
        _sizeTwList.Add(seq);
        if (_shadowRdr != null)
        {
            _shadowRdr.Alpha(0f);
            _sizeTwList.Add(_shadowRdr.TweenFade(ShadowAlpha, Dur).SetEase(Ease.Linear).SetTarget(this));
        }
    }

    /// <summary>With animation the button lifts away and fades, staying active but unseen.</summary>
    public override void Hide(bool isAnim)
    {
        ReleaseSizeTw();
        if (!isAnim)
        {
            base.Hide(false);
            return;
        }
        var seq = Tweening.Sequence().Append(Transform.TweenLocalMoveY(_basePos.Y + Lift, Dur).SetEase(Ease.Linear));
        foreach (var r in GetComponentsInChildren<SpriteRenderer>())
            if (r != _shadowRdr) seq.Join(r.TweenFade(0f, Dur));
        if (_shadowRdr != null) seq.Join(_shadowRdr.TweenFade(0f, Dur).SetEase(Ease.Linear));
        seq.OnComplete(() =>
        {
            if (_shadowRdr != null) _sizeTwList.Add(_shadowRdr.TweenFade(0f, Dur).SetTarget(this));
        }).SetTarget(this);
        _sizeTwList.Add(seq);
        _isLifted = true;
        Visible = false;
    }

    /// <summary>Starts making the first stand of the room behind the stairs, when none is made yet.</summary>
    public void OnSelect()
    {
        if (Partition == null) return;
        var first = DataManager.Instance.Museum.Current?.GetFloor(Partition.TargetFloorId)?.FirstDisplayDef;
        if (first == null || first.StandStatus != StandStatus.INIT) return;
        GameReference.Instance?.Game?.OnMakeStand(first);
    }

    protected override void OnDestroy()
    {
        _up?.Renderer.DestroySprite();
        _down?.Renderer.DestroySprite();
    }

    public static GameObject BuildTemplate()
    {
        var go = new GameObject("GameFloorBtnPrefab");
        var btn = go.AddComponent<GameFloorButton>();
        btn._up = TemplateParts.Part(go.Transform, "Up", MuseumArt.Load(MuseumArt.FloorButtonUp), "Default", 40);
        btn._down = TemplateParts.Part(go.Transform, "Down", MuseumArt.Load(MuseumArt.FloorButtonDown), "Default", 40);
        btn._disable = TemplateParts.Part(go.Transform, "Disable", MuseumArt.Load(MuseumArt.FloorButtonDown), "Default", 40);
        var shadow = TemplateParts.Part(go.Transform, "Shadow", MuseumArt.Load(MuseumArt.FloorButtonShadow), "Default", 39, localPosition: new Vector3(0f, -18f, 0f));
        btn._shadowRdr = shadow.Renderer;
        ControlParts.AddTouch(go, new Vector2(34f, 34f), "Default", 40);
        return go;
    }
}
