/// <summary>
/// A find buried in the rock field: a fossil part, a collection piece, a coin or a gem. The rock
/// field buries it under a root block, shows it once the blocks are up and releases it when its
/// cells are dug through; the release lifts it out with a glow, then the field sends it on (to a
/// get box, or to the money gauge). A find releases once; a removed find never again.
///
/// The find draws with a shared material while buried and with its own copy (<see cref="_mat"/>,
/// made at set-up) once released, so its own colour animations leave the others alone.
/// </summary>
public class GameResearchPartBase : ObjectBase
{
    protected ResearchPartType _type;
    // Template parts.
    internal ObjectBase? _partGrp;
    internal ObjectBase? _shadowGrp;
    internal SpriteRenderer? _partRdr;
    internal SpriteRenderer? _partShadowRdr;
    internal GameLight? _light;
    public GameBlockGroup? Parent;
    public bool IsRelease;
    public GameBlock? RootBlock;
    public BlockDirection Direction = BlockDirection.Create(0);
    internal SortingLayerControl? _sorting;
    protected Material? _mat;
    protected Tween? _tw;
    // What has been added to the template's drawing orders so far.
    int _orderAdd;

    public ResearchPartType Type => _type;
    public SortingLayerControl? Sorting => _sorting;
    public Material? Mat => _mat;
    public int OrderAdd => _orderAdd;

    public override bool Init()
    {
        if (!base.Init()) return false;
        if (_partRdr != null) _mat = new Material(_partRdr.SharedMaterial);
        return true;
    }

    /// <summary>Lifts every drawing order of the find by <paramref name="order"/> more.</summary>
    public void AddOrder(int order)
    {
        _orderAdd += order;
        _sorting?.AddOrder(_orderAdd);
    }

    /// <summary>The release check: true, and the release animation starts, when the find is still buried and its cells are dug through (or <paramref name="isForce"/>).</summary>
    public virtual bool GetPart(bool isForce, Action? onRelease)
    {
        if (IsRemove || IsRelease) return false;
        if (!isForce && !(RootBlock?.CheckCrush(Direction) ?? false)) return false;
        AnimGet(onRelease);
        IsRelease = true;
        return true;
    }

    /// <summary>The find rises out of the rock with a glow and a flash of its tint; <paramref name="onComplete"/> runs at the end.</summary>
    public virtual void AnimGet(Action? onComplete)
    {
        if (Parent?.BlockPartContainer != null) Transform.SetParent(Parent.BlockPartContainer, true);
        if (_partRdr != null && _mat != null) _partRdr.SharedMaterial = _mat;
        ClearTw();
        AddOrder(10000);
        var grp = _partGrp != null ? _partGrp.Transform : Transform;
        _tw = Tweening.Sequence()
            .Append(grp.TweenLocalMoveY(1f, 0.4f).SetRelative().SetEase(Ease.Linear))
            .AppendCallback(() => _light?.Show(true))
            .Append(grp.TweenLocalMoveY(16f, 1.5f).SetRelative().SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() =>
            {
                _light?.Hide(true);
                onComplete?.Invoke();
            })
            .SetTarget(this);
        if (_mat != null)
        {
            var mat = _mat;
            Tweening.Sequence()
                .AppendInterval(0.4f)
                .Append(mat.TweenFloat("_ColorRate", 0.9f, 0.1f).SetEase(Ease.Linear))
                .AppendInterval(0.4f)
                .Append(mat.TweenFloat("_ColorRate", 0f, 1f).SetEase(Ease.Linear))
                .SetTarget(this);
        }
    }

    /// <summary>Destroys the sprite group with its sprites, then the find.</summary>
    public override void Remove()
    {
        if (_partGrp != null)
        {
            _partGrp.DestroySprites();
            Destroy(_partGrp.GameObject);
        }
        base.Remove();
    }

    public void ClearTw()
    {
        TweenEx.Clear(_tw, false);
        _tw = null;
    }

    protected override void OnDestroy() => ClearTw();
}
