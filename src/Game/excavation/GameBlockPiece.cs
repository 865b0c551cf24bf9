using System.Globalization;

/// <summary>
/// One piece of rock debris thrown from a hit block: it hops away, spinning, bounces once, maybe
/// skips a second time, fades and removes itself. All pieces share three sprites, loaded once and
/// freed by <see cref="DestroyAllSprites"/> when the game scene ends; a piece only lets go of its
/// reference when it is destroyed.
/// </summary>
public class GameBlockPiece : ObjectRenderer
{
    public const string TemplatePath = "Prefabs/World/GameBlockPiecePrefab";

    static readonly List<Sprite> _sprList = new();

    public BlockPieceDirection Direction;

    public static GameBlockPiece? Create(Transform parent)
    {
        var template = GameResource.Instance?.BlockPieceprefab;
        if (template == null) return null;
        return Instantiate(template, parent).GetComponent<GameBlockPiece>();
    }

    public static void InitAllSprite()
    {
        if (_sprList.Count > 0) return;
        var atlas = GameResource.Instance?.ResearchAtlas;
        for (int i = 1; i <= 3; i++)
            if (atlas?.GetSprite(string.Format(CultureInfo.InvariantCulture, "rock_{0}_piece_{1}", 11, i)) is { } spr) _sprList.Add(spr);
    }

    public static void DestroyAllSprites()
    {
        foreach (var spr in _sprList)
            if (!spr.IsDestroyed) Destroy(spr);
        _sprList.Clear();
    }

    /// <summary>One throw, its distances and height scaled by <paramref name="rate"/>.</summary>
    public void Show(BlockPieceDirection direction, float rate)
    {
        Direction = direction;
        InitAllSprite();
        var rdr = Renderer!;
        if (_sprList.Count > 0) rdr.Sprite = _sprList[Utils.GetRandom(0, _sprList.Count - 1)];
        Transform.Position += new Vector3(Utils.GetRandom(0, 8) - 4, Utils.GetRandom(0, 8) - 4, 0f);
        float s = Utils.GetRandom(10, 20) * 0.1f;
        Transform.LocalScale = new Vector3(s, s, 1f);
        float tx = direction switch
        {
            BlockPieceDirection.LEFT => -Utils.GetRandom(8, 24) * rate,
            BlockPieceDirection.RIGHT => Utils.GetRandom(8, 24) * rate,
            _ => (Utils.GetRandom(0, 12) - 6) * rate,
        };
        var target = new Vector3(tx, Utils.GetRandom(0, 12) - 4, 0f);
        Transform.TweenRotateZ(Utils.GetRandom(0, 180) - 90, 1f);
        float jump = Utils.GetRandom(8, 48) * rate;
        float dur = (jump + target.Length()) * 0.012f;

        var seq = Tweening.Sequence()
            .Append(Transform.TweenLocalJump(target, jump, 1, dur).SetRelative().SetEase(Ease.Linear));
        if (Utils.GetRandom(0, 9) > 7)
        {
            seq.Append(Transform.TweenLocalJump(target * 0.9f, jump * 0.4f, 1, dur * 0.8f).SetRelative().SetEase(Ease.Linear))
                .Join(rdr.TweenFade(0f, 0.3f));
        }
        else seq.Append(rdr.TweenFade(0f, 0.2f));
        seq.OnComplete(Remove).SetTarget(this);
    }

    // The sprite is shared: drop the reference, never free it here.
    protected override void OnDestroy()
    {
        if (Renderer is { IsDestroyed: false } rdr) rdr.Sprite = null;
    }

    public static GameObject BuildTemplate()
    {
        var go = new GameObject("GameBlockPiece");
        var rdr = go.AddComponent<SpriteRenderer>();
        rdr.SortingLayerName = nameof(SortingLayerName.ResearchDialog);
        rdr.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        go.AddComponent<GameBlockPiece>();
        return go;
    }
}
