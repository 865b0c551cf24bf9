/// <summary>
/// A collection piece: one cell in the rock field, always new. The study dialog flies revealed
/// pieces along an arc or lets them float.
/// </summary>
public class GameResearchFossilPiece : GameResearchFossilBase
{
    public const string TemplatePath = "Prefabs/World/GameResearchFossilPiecePrefab";

    public FossilData? Data;
    public int PieceId;

    public override int FossilId => Data?.Id ?? 0;

    public static GameResearchFossilPiece? Create(FossilData dt, int pieceId, ResearchFossilStatus status, GameBlockGroup? group, Transform parent)
    {
        var template = Resources.Load<GameObject>(TemplatePath);
        if (template == null) return null;
        var find = Instantiate(template, parent).GetComponent<GameResearchFossilPiece>()!;
        find.Parent = group;
        find._type = ResearchPartType.FOSSIL;
        find.Data = dt;
        find.PieceId = pieceId;
        find.Direction = BlockDirection.Create(0);
        find._status = status;
        find.Init();
        return find;
    }

    public override bool Init() => Data != null && base.Init();

    public override Sprite? GetPartSprite() => FossilPartData.GetPieceSprite(FossilId, PieceId);

    public override Sprite? GetDigSprite() => FossilPartData.GetPieceSprite(FossilId, PieceId);

    public override DisplayDirection GetDisplayDirection() => Data?.Direction ?? DisplayDirection.RIGHT;

    /// <summary>A piece is always new.</summary>
    public override InformationType InfoType
    {
        get => InformationType.NEW;
        set { }
    }

    public override void UpdateDisplayDirection(DisplayDirection dr) { }

    protected override float ReleaseHeight => 14f;

    /// <summary>As a part's flight, but along a swirl: one turn about the start while it travels, drifting sideways in the middle.</summary>
    public override void RunOverlay(Vector3 targetPos, float duration)
    {
        duration = BeginOverlay(duration);
        var start = Transform.Position;
        _tw = Tweening.Sequence()
            .Append(Tweening.Float(0f, 1f, duration, r => Transform.Position = ArcPoint(start, targetPos, r)).SetTarget(this))
            .AppendInterval(0.2f)
            .Append(FadePart(0.5f))
            .AppendCallback(Remove)
            .SetTarget(this);
        PulseOverlay(duration);
    }

    /// <summary>The point of the swirl at <paramref name="r"/> (0 to 1) from <paramref name="start"/> to <paramref name="target"/>.</summary>
    public static Vector3 ArcPoint(Vector3 start, Vector3 target, float r)
    {
        var p = Vector3.Lerp(start, target, r);
        p.X += 12f * (r <= 0.5f ? r : 1f - r);
        // A turn about (0, 0, -1) is clockwise seen from the front.
        float a = -r * MathF.PI * 2f;
        float dx = p.X - start.X, dy = p.Y - start.Y;
        float cos = MathF.Cos(a), sin = MathF.Sin(a);
        return new Vector3(start.X + dx * cos - dy * sin, start.Y + dx * sin + dy * cos, p.Z);
    }

    /// <summary>The piece floats over everything in an endless loop while it turns to the released colour.</summary>
    public void RunOverlayFloat()
    {
        TweenEx.Clear(_releaseTwList, true);
        ToOverlay();
        HideMarker();
        int a = Utils.GetRandom(6, 12), b = Utils.GetRandom(6, 12);
        int c = Utils.GetRandom(12, 24), d = Utils.GetRandom(12, 24);
        int e = Utils.GetRandom(6, 12), f = Utils.GetRandom(6, 12);
        ClearTw();
        _tw = Tweening.Sequence()
            .Append(Transform.TweenLocalMove(new Vector3(-a, -b, 0f), 1f).SetRelative().SetEase(Ease.OutSine))
            .Append(Transform.TweenLocalMove(new Vector3(c, d, 0f), 2f).SetRelative().SetEase(Ease.InOutSine))
            .Append(Transform.TweenLocalMove(new Vector3(-e, -f, 0f), 1f).SetRelative().SetEase(Ease.InSine))
            .SetLoops(-1)
            .SetTarget(this);
        if (_mat != null)
        {
            _mat.TweenFloat("_ColorRate", 1f, 0.2f).SetEase(Ease.Linear).SetTarget(this);
            _mat.TweenColor("_Color", CLR_RELEASE, 2f).SetDelay(1f).SetTarget(this);
        }
        SoundManager.Instance.PlaySound(SoundType.FossilMove, false);
    }

    public static GameObject BuildTemplate() => BuildTemplate<GameResearchFossilPiece>("GameResearchFossilPiece");
}
