using System.Globalization;

/// <summary>
/// The picture a fossil's collection pieces make: piece sprite n shows once the player holds n
/// pieces, and when every piece is held the complete picture fades in over them and they go. The
/// study dialog refreshes it as pieces are counted and, once it is complete, flies it glowing to
/// the fossil's dig point with <see cref="RunOverlay"/>, after which the view removes itself.
/// </summary>
public class GameFossilPiece : ObjectBase
{
    public const string TemplatePathFormat = "Prefabs/Fossil/GameFossilPiecePrefab_{0}";

    const int LightOrder = 1001;
    const float TotalFade = 0.5f;
    const float FlightMin = 0.2f;
    const float FlightPause = 0.2f;
    const float FadeOut = 0.5f;
    const float GlowIn = 0.2f;

    readonly List<GameFossilPiecePart> _partList = new();
    GameFossilPiecePart? _totalPart;
    Material? _mat;
    Tween? _totalTw;
    readonly List<Tween> _overlayTwList = new();

    public GameLight? Light { get; set; }
    public SortingLayerControl? Sorting { get; set; }
    public int Percent { get; set; }
    public bool IsComplete { get; set; }

    public IReadOnlyList<GameFossilPiecePart> PartList => _partList;

    public GameFossilPiecePart? TotalPart => _totalPart;

    /// <summary>The piece picture of <paramref name="fossilId"/> under <paramref name="parent"/>; null when the fossil has none.</summary>
    public static GameFossilPiece? Create(int fossilId, Transform parent)
    {
        string path = string.Format(CultureInfo.InvariantCulture, TemplatePathFormat, fossilId);
        var template = Resources.Load<GameObject>(path);
        if (template == null)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "GameFossilPiece: テンプレート「{0}」が見つかりません。", path));
            return null;
        }
        var go = Instantiate(template, parent);
        go.Transform.LocalPosition = Vector3.Zero;
        var piece = go.GetComponent<GameFossilPiece>()!;
        piece.Init();
        return piece;
    }

    public override bool Init()
    {
        if (!base.Init()) return false;
        Sorting = GetComponent<SortingLayerControl>();
        IsComplete = false;
        Percent = 0;
        _partList.Clear();
        _partList.AddRange(GetComponentsInChildren<GameFossilPiecePart>(true).OrderBy(p => p.Id));
        if (_partList.Count > 0 && _partList[0].Id <= 0)
        {
            _totalPart = _partList[0];
            _partList.RemoveAt(0);
            if (GameResource.Instance?.ResearchFossilMat is { } shared && _totalPart.Renderer is { } r)
            {
                _mat = new Material(shared);
                _mat.SetColor("_Color", GameResearchFossilBase.CLR_RELEASE);
                r.SharedMaterial = _mat;
            }
        }
        Light = GameLight.Create(Transform);
        if (Light != null)
        {
            Light.Transform.LocalPosition = Vector3.Zero;
            if (Light.Renderer is { } glow) glow.SortingOrder = LightOrder;
            Light.Hide(false);
        }
        Sorting?.UpdateLayer();
        return true;
    }

    public GameFossilPiecePart? GetPart(int partId) => _partList.Find(p => p.Id == partId);

    /// <summary>Shows the first <paramref name="partCnt"/> pieces, and the complete picture once all are shown.</summary>
    public void UpdateView(int partCnt, bool isAnim)
    {
        int shown = 0;
        foreach (var part in _partList)
        {
            if (part.Id > partCnt) part.Hide(false);
            else
            {
                part.Show(false);
                shown++;
            }
        }
        bool all = shown >= _partList.Count;
        if (_totalPart != null)
        {
            TweenEx.Clear(_totalTw, false);
            _totalTw = null;
            if (!all) _totalPart.Hide(false);
            else
            {
                _totalPart.Show(false);
                var r = _totalPart.Renderer;
                if (isAnim && r != null)
                {
                    r.Alpha(0f);
                    _totalTw = r.TweenFade(1f, TotalFade).OnComplete(HidePieces);
                }
                else
                {
                    r?.Alpha(1f);
                    HidePieces();
                }
            }
        }
        Percent = _partList.Count == 0 ? 0 : (int)Math.Clamp(shown / (float)_partList.Count * 100f, 0f, 100f);
        IsComplete = all;
    }

    void HidePieces()
    {
        foreach (var part in _partList) part.Hide(false);
    }

    /// <summary>Flies the complete picture to a world point, glowing white on the way, then fades it out and removes the view.</summary>
    public virtual void RunOverlay(Vector3 targetPos, float duration)
    {
        if (_totalPart?.Renderer is not { } picture) return;
        duration = MathF.Max(duration, FlightMin);
        if (GameReference.Instance?.OverlayTf is { } overlay) Transform.SetParent(overlay, true);
        _overlayTwList.Add(Tweening.Sequence()
            .Append(Transform.TweenMove(targetPos, duration))
            .AppendInterval(FlightPause)
            .Append(picture.TweenFade(0f, FadeOut))
            .AppendCallback(Remove)
            .SetTarget(this));
        if (_mat != null)
            _overlayTwList.Add(Tweening.Sequence()
                .Append(_mat.TweenFloat("_ColorRate", 1f, GlowIn).SetEase(Ease.Linear))
                .AppendInterval(duration - GlowIn)
                .Append(_mat.TweenFloat("_ColorRate", 0f, FadeOut).SetEase(Ease.Linear))
                .SetTarget(this));
        SoundManager.Instance.PlaySound(SoundType.FossilMove, false);
    }

    protected override void OnDestroy()
    {
        TweenEx.Clear(_totalTw, false);
        TweenEx.Clear(_overlayTwList, false);
        if (_mat != null) Destroy(_mat);
    }

    /// <summary>The template: every piece in its place under the complete picture's place, the picture above them.</summary>
    public static GameObject BuildTemplate(int fossilId)
    {
        var art = FossilArt.GetPieces(fossilId);
        var parts = Resources.Load<SpriteAtlas>(FossilArt.Fossil1AtlasPath)!;
        var view = Resources.Load<SpriteAtlas>(FossilArt.FossilAtlasPath)!;
        var root = new GameObject(string.Format(CultureInfo.InvariantCulture, "GameFossilPiecePrefab_{0}", fossilId));
        root.AddComponent<GameFossilPiece>();
        root.AddComponent<SortingLayerControl>();
        for (int i = 0; i < art.Pieces.Count; i++)
            Part(root.Transform, $"Piece_{i + 1:00}", i + 1, parts.GetSprite(FossilArt.PieceSpriteName(fossilId, i + 1)), art.Pieces[i].Centre, LightOrder + 10);
        Part(root.Transform, "Total", 0, view.GetSprite(FossilArt.PieceTotalName(fossilId)), art.Total.Centre, LightOrder + 20);
        return root;
    }

    static void Part(Transform parent, string name, int id, Sprite? sprite, Vector2 at, int order)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        go.AddComponent<GameFossilPiecePart>().Id = id;
    }
}
