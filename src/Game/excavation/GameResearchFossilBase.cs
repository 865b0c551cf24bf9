/// <summary>
/// A fossil find: a part or a collection piece. Buried (DIG), only its outline shows, in a
/// material shared by every buried fossil find that pulses towards <see cref="CLR_RESEARCH"/>; the
/// release turns it to <see cref="CLR_RELEASE"/>. Finds made afresh for the results and study
/// dialogs (RELEASE) use only the reveal and move operations. A destroyed find frees its four
/// sprites.
/// </summary>
public abstract class GameResearchFossilBase : GameResearchPartBase
{
    public static readonly Color CLR_RESEARCH = new(133f / 255f, 176f / 255f, 229f / 255f, 1f);
    public static readonly Color CLR_RELEASE = new(249f / 255f, 255f / 255f, 146f / 255f, 1f);

    static Material? _sharedMat;
    static Tween? _sharedMatTw;

    internal SpriteRenderer? _digRdr;
    internal SpriteRenderer? _digShadowRdr;
    internal ObjectRenderer? _newRdr;
    protected ResearchFossilStatus _status = ResearchFossilStatus.DIG;
    protected readonly List<Tween> _releaseTwList = new();

    public abstract int FossilId { get; }
    public abstract Sprite? GetPartSprite();
    public abstract Sprite? GetDigSprite();
    public abstract DisplayDirection GetDisplayDirection();
    public abstract InformationType InfoType { get; set; }

    public ResearchFossilStatus Status => _status;
    public bool IsNew => _newRdr != null && InfoType == InformationType.NEW;
    public static Material? SharedMaterial => _sharedMat;

    public override bool Init()
    {
        if (!base.Init()) return false;
        _newRdr?.Hide(false);
        UpdateTexture();
        UpdateStatus(_status);
        return true;
    }

    /// <summary>The part and its shadow show the part's sprite, the outline and its shadow the outline sprite; the old ones are freed.</summary>
    public void UpdateTexture()
    {
        _partRdr.DestroySprite();
        _partShadowRdr.DestroySprite();
        _digRdr.DestroySprite();
        _digShadowRdr.DestroySprite();
        if (_partRdr != null) _partRdr.Sprite = GetPartSprite();
        if (_partShadowRdr != null) _partShadowRdr.Sprite = GetPartSprite();
        if (_digRdr != null) _digRdr.Sprite = GetDigSprite();
        if (_digShadowRdr != null) _digShadowRdr.Sprite = GetDigSprite();
    }

    /// <summary>Only the outline shows; buried, with its shadow and in the shared pulsing material.</summary>
    public void UpdateStatus(ResearchFossilStatus status)
    {
        _status = status;
        _partRdr?.GameObject.SetActive(false);
        _partShadowRdr?.GameObject.SetActive(false);
        _digRdr?.GameObject.SetActive(true);
        if (status == ResearchFossilStatus.DIG)
        {
            _digShadowRdr?.GameObject.SetActive(true);
            if (_sharedMat == null && _partRdr != null) StartMaterial(_partRdr.SharedMaterial);
            if (_sharedMat != null)
            {
                if (_partRdr != null) _partRdr.SharedMaterial = _sharedMat;
                if (_digRdr != null) _digRdr.SharedMaterial = _sharedMat;
            }
        }
        else
        {
            _digShadowRdr?.GameObject.SetActive(false);
            ClearTw();
        }
    }

    /// <summary>Makes <paramref name="mat"/> the shared material of buried fossil finds and starts its pulse.</summary>
    public static void StartMaterial(Material mat)
    {
        ClearMaterial();
        _sharedMat = mat;
        mat.SetColor("_Color", CLR_RESEARCH);
        mat.SetFloat("_ColorRate", 0f);
        _sharedMatTw = Tweening.Sequence()
            .Append(mat.TweenFloat("_ColorRate", 0.5f, 2f).SetEase(Ease.Linear))
            .Append(mat.TweenFloat("_ColorRate", 0f, 2f).SetEase(Ease.Linear))
            .SetLoops(-1)
            .SetTarget(mat);
    }

    public static void ClearMaterial()
    {
        TweenEx.Clear(_sharedMatTw, false);
        _sharedMatTw = null;
        _sharedMat = null;
    }

    public override void AnimGet(Action? onComplete)
    {
        UseOwnMaterial();
        if (_mat != null)
        {
            _mat.SetColor("_Color", CLR_RESEARCH);
            _mat.TweenColor("_Color", CLR_RELEASE, 0.5f).SetTarget(this);
        }
        base.AnimGet(onComplete);
    }

    void UseOwnMaterial()
    {
        if (_mat == null) return;
        if (_partRdr != null) _partRdr.SharedMaterial = _mat;
        if (_digRdr != null) _digRdr.SharedMaterial = _mat;
    }

    /// <summary>Mirrors every picture of the find when it faces the other way than its fossil; the new-find marker never.</summary>
    public virtual void UpdateDisplayDirection(DisplayDirection dr)
    {
        bool flip = dr != GetDisplayDirection();
        var marker = _newRdr?.Renderer;
        foreach (var rdr in GetComponentsInChildren<SpriteRenderer>(true))
            if (rdr != marker) rdr.FlipX = flip;
    }

    public void RunRelease(bool isAnim, Action? onComplete) => RunRelease(ReleaseHeight, isAnim, onComplete);

    protected virtual float ReleaseHeight => 32f;

    /// <summary>The reveal of a find made in the released state: it rises by <paramref name="height"/> while the outline gives way to the part.</summary>
    public void RunRelease(float height, bool isAnim, Action? onComplete)
    {
        TweenEx.Clear(_releaseTwList, false);
        _mat?.SetColor("_Color", CLR_RELEASE);
        UseOwnMaterial();
        Show(false);
        UpdateTexture();
        _partRdr?.GameObject.SetActive(true);
        _digRdr?.GameObject.SetActive(true);

        if (!isAnim)
        {
            Transform.LocalPositionY(20f);
            _partRdr?.Alpha(1f);
            _digRdr?.Alpha(0f);
            _mat?.SetFloat("_ColorRate", 0f);
            _light?.Hide(false);
            if (IsNew && _newRdr != null)
            {
                _newRdr.Show(false);
                _newRdr.Renderer?.Alpha(1f);
                _newRdr.Transform.LocalScale = Vector3.One;
            }
            onComplete?.Invoke();
            return;
        }

        _partRdr?.Alpha(0f);
        _digRdr?.Alpha(0f);
        _light?.Show(true);
        _releaseTwList.Add(Tweening.Sequence()
            .Append(Transform.TweenLocalMoveY(height, 1f).SetRelative())
            .AppendCallback(() => onComplete?.Invoke())
            .AppendInterval(2f)
            .AppendCallback(() => _light?.Hide(true))
            .SetTarget(this));

        var flash = Tweening.Sequence();
        if (_mat != null) flash.Append(_mat.TweenFloat("_ColorRate", 1f, 0.2f).SetEase(Ease.Linear));
        if (_digRdr != null) flash.Join(_digRdr.TweenFade(1f, 0.1f));
        if (_partRdr != null) flash.Append(_partRdr.TweenFade(1f, 0.3f).SetEase(Ease.Linear));
        if (_digRdr != null) flash.Append(_digRdr.TweenFade(0f, 0.3f).SetEase(Ease.Linear));
        if (_mat != null) flash.Append(_mat.TweenFloat("_ColorRate", 0f, 0.2f).SetEase(Ease.Linear));
        _releaseTwList.Add(flash.SetTarget(this));

        if (IsNew && _newRdr != null && _newRdr.Renderer is { } marker)
        {
            _newRdr.Show(false);
            marker.Alpha(0f);
            _releaseTwList.Add(marker.TweenFade(1f, 0.5f).SetDelay(0.4f));
            _releaseTwList.Add(Tweening.Sequence()
                .AppendInterval(0.4f)
                .Append(_newRdr.Transform.TweenScale(new Vector3(1.3f, 1.3f, 1f), 0.2f).SetEase(Ease.Linear))
                .Append(_newRdr.Transform.TweenScale(Vector3.One, 0.2f).SetEase(Ease.Linear))
                .SetTarget(_newRdr));
        }
    }

    /// <summary>Flies the find over everything to a world point, fades it and removes it; it is no longer new.</summary>
    public virtual void RunOverlay(Vector3 targetPos, float duration)
    {
        duration = BeginOverlay(duration);
        _tw = Tweening.Sequence()
            .Append(Transform.TweenMove(targetPos, duration))
            .AppendInterval(0.2f)
            .Append(FadePart(0.5f))
            .AppendCallback(Remove)
            .SetTarget(this);
        PulseOverlay(duration);
        InfoType = InformationType.NONE;
        SoundManager.Instance.PlaySound(SoundType.FossilMove, false);
    }

    // The common start of the flights over everything; answers the duration, at least 0.2 s.
    protected float BeginOverlay(float duration)
    {
        UseOwnMaterial();
        TweenEx.Clear(_releaseTwList, true);
        duration = Math.Max(duration, 0.2f);
        ToOverlay();
        HideMarker();
        return duration;
    }

    protected void ToOverlay()
    {
        if (GameReference.Instance?.OverlayTf is { } overlay) Transform.SetParent(overlay, true);
    }

    protected void HideMarker()
    {
        if (_newRdr?.Renderer is not { } marker) return;
        var newRdr = _newRdr;
        marker.TweenFade(0f, 0.2f).OnComplete(() => newRdr.Hide(false));
    }

    protected Tween FadePart(float duration) =>
        _partRdr != null ? _partRdr.TweenFade(0f, duration) : Tweening.DelayedCall(duration, () => { }, ignoreTimeScale: false);

    protected void PulseOverlay(float duration)
    {
        if (_mat == null) return;
        Tweening.Sequence()
            .Append(_mat.TweenFloat("_ColorRate", 1f, 0.2f).SetEase(Ease.Linear))
            .AppendInterval(duration - 0.2f)
            .Append(_mat.TweenFloat("_ColorRate", 0f, 0.5f).SetEase(Ease.Linear))
            .SetTarget(this);
    }

    /// <summary>Moves the find to a world point while its part group settles back; the get boxes use it.</summary>
    public void RunGetStay(Vector3 targetPos, float duration, Action? onComplete)
    {
        duration = Math.Max(duration, 0.2f);
        SoundManager.Instance.PlaySound(SoundType.FossilMove, false);
        var seq = Tweening.Sequence().Append(Transform.TweenMove(targetPos, duration));
        if (_partGrp != null) seq.Join(_partGrp.Transform.TweenLocalMove(Vector3.Zero, duration));
        _tw = seq.AppendCallback(() => onComplete?.Invoke()).SetTarget(this);
    }

    protected override void OnDestroy()
    {
        TweenEx.Clear(_releaseTwList, false);
        _partRdr.DestroySprite();
        _partShadowRdr.DestroySprite();
        _digRdr.DestroySprite();
        _digShadowRdr.DestroySprite();
        base.OnDestroy();
    }

    /// <summary>
    /// A fossil find of either kind: the sprite group (glow, part, outline, new-find marker) over
    /// its shadow group, the part and outline drawn with the buried finds' material.
    /// </summary>
    protected static GameObject BuildTemplate<T>(string name) where T : GameResearchFossilBase
    {
        const string layer = nameof(SortingLayerName.ResearchDialog);
        var root = new GameObject(name);
        var find = root.AddComponent<T>();
        find._sorting = root.AddComponent<SortingLayerControl>();
        var mat = Resources.Load<Material>(GameMaterials.PathOf(GameMaterials.ResearchFossil));

        var grp = TemplateParts.Child(root.Transform, "PartGrp");
        find._partGrp = grp.AddComponent<ObjectBase>();
        find._light = GameLight.Build(grp.Transform, layer);
        find._partRdr = TemplateParts.AddSprite(TemplateParts.Child(grp.Transform, "Part"), null, layer, 4);
        find._digRdr = TemplateParts.AddSprite(TemplateParts.Child(grp.Transform, "Dig"), null, layer, 3);
        if (mat != null) find._partRdr.SharedMaterial = find._digRdr.SharedMaterial = mat;
        find._newRdr = TemplateParts.Part(grp.Transform, "New", ToolkitArt.Load(ToolkitArt.BadgeNew), layer, 6, localPosition: new Vector3(10f, 10f, 0f));

        var shadow = TemplateParts.Child(root.Transform, "ShadowGrp", new Vector3(1f, -2f, 0f));
        find._shadowGrp = shadow.AddComponent<ObjectBase>();
        var shade = new Color(0f, 0f, 0f, 0.35f);
        find._partShadowRdr = TemplateParts.AddSprite(TemplateParts.Child(shadow.Transform, "PartShadow"), null, layer, 1);
        find._digShadowRdr = TemplateParts.AddSprite(TemplateParts.Child(shadow.Transform, "DigShadow"), null, layer, 1);
        find._partShadowRdr.Color = find._digShadowRdr.Color = shade;
        return root;
    }
}
