/// <summary>
/// A get box under the rock field: it takes one uncovered fossil part (STANDARD) or collection
/// piece (PIECE) and closes its lid over it. A piece box stays out of sight until its piece is
/// found or the radar reveals it. Every set-up empties the boxes; the start of play gives them their kinds.
/// </summary>
public class GameResearchGet : ObjectBase
{
    const string StandardBox = "search_dig_container";
    const string StandardCover = "search_dig_container_cover";
    const string PieceBox = "search_dig_container_special";
    const string PieceCover = "search_dig_container_cover_special";
    const float BoxRestY = 2f;
    const float BoxDropFrom = 14f;
    const float LidOpenY = 24f;
    const float LidShutY = 4f;
    static readonly Vector3 FindOffset = new(0f, 12f, 0f);

    public ResearchBoxType Type = ResearchBoxType.STANDARD;
    internal ObjectRenderer? _containerRdr;
    internal ObjectRenderer? _coverRdr;
    internal ObjectRenderer? _groundRdr;
    internal ObjectRenderer? _shadowRdr;
    GameResearchFossilBase? _fossil;
    public bool IsGet;
    Tween? _tw;

    public bool IsNew => IsGet && _fossil != null && _fossil.IsNew;
    public GameResearchFossilBase? Fossil => _fossil;

    public override bool Init()
    {
        if (!base.Init()) return false;
        Type = ResearchBoxType.STANDARD;
        _coverRdr?.Hide(false);
        IsGet = false;
        return true;
    }

    public void Clear()
    {
        _coverRdr?.Hide(false);
        IsGet = false;
    }

    public void UpdateView(ResearchBoxType type, bool isAnim)
    {
        Type = type;
        switch (type)
        {
            case ResearchBoxType.STANDARD:
                Show(false);
                SetSprites(StandardBox, StandardCover);
                break;
            case ResearchBoxType.PIECE:
                Show(false);
                SetSprites(PieceBox, PieceCover);
                Hide(false);
                break;
            default:
                Hide(false);
                break;
        }
        ShowContainer(isAnim);
    }

    void SetSprites(string box, string cover)
    {
        var atlas = GameResource.Instance?.UIAtlas;
        if (_containerRdr?.Renderer is { } boxRdr)
        {
            boxRdr.DestroySprite();
            boxRdr.Sprite = atlas?.GetSprite(box);
        }
        if (_coverRdr?.Renderer is { } coverRdr)
        {
            coverRdr.DestroySprite();
            coverRdr.Sprite = atlas?.GetSprite(cover);
        }
    }

    /// <summary>Animated, the box drops in while its ground and shadow fade in.</summary>
    public void ShowContainer(bool isAnim)
    {
        TweenEx.Clear(_tw, false);
        _tw = null;
        var box = _containerRdr?.Transform;
        var ground = _groundRdr?.Renderer;
        var shadow = _shadowRdr?.Renderer;
        if (!isAnim)
        {
            box?.LocalPositionY(BoxRestY);
            ground?.Alpha(1f);
            shadow?.Alpha(1f);
            return;
        }
        var seq = Tweening.Sequence();
        if (box != null)
        {
            box.LocalPositionY(BoxDropFrom);
            seq.Join(box.TweenLocalMoveY(BoxRestY, 0.2f));
        }
        if (ground != null)
        {
            ground.Alpha(0f);
            seq.Join(ground.TweenFade(1f, 0.1f));
        }
        if (shadow != null)
        {
            shadow.Alpha(0f);
            seq.Join(shadow.TweenFade(1f, 0.2f));
        }
        _tw = seq.SetTarget(this);
    }

    /// <summary>The find flies in, sinks into the box and the lid closes over it.</summary>
    public void RunGet(GameResearchFossilBase fossil)
    {
        bool wasVisible = Visible;
        _fossil = fossil;
        Show(false);
        fossil.RunGetStay(Transform.Position + FindOffset, 0.6f, () => Store(fossil));
        if (Type == ResearchBoxType.PIECE && !wasVisible) ShowContainer(true);
        IsGet = true;
    }

    void Store(GameResearchFossilBase fossil)
    {
        fossil.Transform.SetParent(Transform, true);
        fossil.AddOrder(1191);
        var seq = Tweening.Sequence()
            .AppendInterval(0.6f)
            .Append(fossil.Transform.TweenLocalMoveY(FindOffset.Y, 0.2f));
        foreach (var rdr in fossil.GetComponentsInChildren<SpriteRenderer>()) seq.Join(rdr.TweenFade(0f, 0.2f));
        if (_coverRdr != null)
        {
            var lid = _coverRdr;
            seq.AppendCallback(() =>
            {
                lid.Show(false);
                lid.Transform.LocalPositionY(LidOpenY);
                lid.Renderer?.Alpha(0f);
            });
            seq.AppendInterval(0.3f);
            if (lid.Renderer != null) seq.Append(lid.Renderer.TweenFade(1f, 0.3f));
            seq.AppendCallback(() => SoundManager.Instance.PlaySound(SoundType.ContainerClose, false));
            seq.Append(lid.Transform.TweenLocalMoveY(LidShutY, 0.6f));
        }
        seq.AppendCallback(() => fossil.Hide(false)).SetTarget(this);
    }

    protected override void OnDestroy()
    {
        TweenEx.Clear(_tw, false);
        _containerRdr?.Renderer.DestroySprite();
        _coverRdr?.Renderer.DestroySprite();
    }

    // The box draws in front of a find flying in from the field; the lid in front of the find it holds.
    const int BoxOrder = 11000;
    const int LidOrder = 12650;

    /// <summary>An empty box under <paramref name="parent"/>: its ground, shadow, box and lid; the sprites of the box and lid follow its kind.</summary>
    public static GameResearchGet Build(Transform parent, string name, Vector3 localPosition)
    {
        const string layer = nameof(SortingLayerName.ResearchDialog);
        var go = ControlParts.Node(parent, name, localPosition);
        var box = go.AddComponent<GameResearchGet>();
        box._groundRdr = TemplateParts.Part(go.Transform, "Ground", ResearchArt.Load(ResearchArt.BoxGround), layer, BoxOrder - 2, localPosition: new Vector3(0f, -5f, 0f));
        box._shadowRdr = TemplateParts.Part(go.Transform, "Shadow", ResearchArt.Load(ResearchArt.BoxShadow), layer, BoxOrder - 1, localPosition: new Vector3(1f, -6f, 0f));
        box._containerRdr = TemplateParts.Part(go.Transform, "Container", null, layer, BoxOrder, localPosition: new Vector3(0f, BoxRestY, 0f));
        box._coverRdr = TemplateParts.Part(go.Transform, "Cover", null, layer, LidOrder, localPosition: new Vector3(0f, LidShutY, 0f));
        foreach (var rdr in go.GetComponentsInChildren<SpriteRenderer>(true)) rdr.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        go.SetActive(true);
        return box;
    }
}
