using System.Globalization;

/// <summary>
/// One breakable piece of wall: its intact look under a child named "before" and its broken look
/// under "after", where sprites whose material is an overlay (a glow laid over the opening) come
/// in last. Breaking with animation washes the intact look out to white and fades it away while
/// the broken look comes in washed and then regains its colours; dust puffs go up. The fading
/// runs on two private copies of the group's fading material, and every sprite gets its own
/// material back at the end.
/// </summary>
public class GameMuseumBreakPart : ObjectBase
{
    const string ColorProp = "_Color";
    const string ColorRateProp = "_ColorRate";

    // Set in the scene.
    public MuseumBreakStatus _status = MuseumBreakStatus.BEFORE;
    public int _level = 1;

    GameMuseumBreak? _parent;
    Transform? _before;
    Transform? _after;
    Material? _beforeMat;
    Material? _afterMat;
    readonly List<PartEntity> _beforeList = new();
    readonly List<PartEntity> _afterList = new();
    readonly List<PartEntity> _overlayList = new();
    readonly List<GameDust> _dustList = new();

    /// <summary>A sprite of the piece with the material and colour it had at start-up.</summary>
    public readonly record struct PartEntity(SpriteRenderer Renderer, Material MaterialDef, Color ColorDef)
    {
        public static PartEntity Create(SpriteRenderer renderer, Material material, Color color) => new(renderer, material, color);
    }

    public MuseumBreakStatus Status => _status;

    /// <summary>The group level from which the piece is broken.</summary>
    public int Level
    {
        get => _level;
        set => _level = value;
    }

    public GameMuseumBreak? Parent => _parent;
    public Transform? Before => _before;
    public Transform? After => _after;
    public IReadOnlyList<PartEntity> BeforeList => _beforeList;
    public IReadOnlyList<PartEntity> AfterList => _afterList;
    public IReadOnlyList<PartEntity> OverlayList => _overlayList;
    public IReadOnlyList<GameDust> DustList => _dustList;

    public bool Init(GameMuseumBreak parent)
    {
        _parent = parent;
        return Init();
    }

    public override bool Init()
    {
        if (_parent == null || !base.Init()) return false;
        _beforeMat = _parent.FadeMat != null ? new Material(_parent.FadeMat) : null;
        _afterMat = _parent.FadeMat != null ? new Material(_parent.FadeMat) : null;
        foreach (var tf in GetComponentsInChildren<Transform>(true))
        {
            string name = tf.GameObject.Name.ToLowerInvariant();
            if (name == "before")
            {
                _before = tf;
                foreach (var r in ActiveSprites(tf))
                    if (!IsOverlay(r)) _beforeList.Add(PartEntity.Create(r, r.SharedMaterial, r.Color));
            }
            else if (name == "after")
            {
                _after = tf;
                foreach (var r in ActiveSprites(tf))
                    (IsOverlay(r) ? _overlayList : _afterList).Add(PartEntity.Create(r, r.SharedMaterial, r.Color));
            }
        }
        if (_before == null) Debug.LogError(string.Format(CultureInfo.InvariantCulture, "GameMuseumBreakPart: {0}でbeforeが存在していません。", Name));
        if (_after == null) Debug.LogError(string.Format(CultureInfo.InvariantCulture, "GameMuseumBreakPart: {0}でafterが存在していません。", Name));
        _dustList.AddRange(GetComponentsInChildren<GameDust>(true));
        UpdateView(_status, false);
        return true;
    }

    static IEnumerable<SpriteRenderer> ActiveSprites(Transform tf) =>
        tf.GameObject.GetComponentsInChildren<SpriteRenderer>(true).Where(r => r.Enabled && r.GameObject.ActiveSelf);

    static bool IsOverlay(SpriteRenderer r) => r.SharedMaterial.Name.Contains("overlay", StringComparison.OrdinalIgnoreCase);

    public void UpdateView(bool isAnim) => UpdateView(_status, isAnim);

    public void UpdateView(MuseumBreakStatus status, bool isAnim)
    {
        if (!isAnim)
        {
            _status = status;
            if (status == MuseumBreakStatus.AFTER) SetShown(false, true);
            else if (status == MuseumBreakStatus.BEFORE) SetShown(true, false);
            return;
        }
        if (status == _status) return;
        _status = status;
        SetShown(true, true);
        SetFadeMaterial();
        UpdateMaterial(_beforeMat, 0f, 1f);
        UpdateMaterial(_afterMat, 1f, 0f);
        foreach (var et in _afterList) et.Renderer.Color = new Color(1f, 1f, 1f, et.ColorDef.A);
        foreach (var et in _overlayList) et.Renderer.Color = et.Renderer.Color.WithAlpha(0f);

        Tweening.Sequence()
            .Append(Tweening.Float(0f, 1f, 1f, v =>
            {
                UpdateMaterial(_beforeMat, v, 1f);
                UpdateMaterial(_afterMat, 1f, v);
            }))
            .Append(Tweening.Float(1f, 0f, 1f, v =>
            {
                UpdateMaterial(_beforeMat, 1f, v);
                UpdateMaterial(_afterMat, v, 1f);
            }).OnComplete(() =>
            {
                foreach (var et in _afterList)
                {
                    var r = et.Renderer;
                    Tweening.To(() => r.Color, c => r.Color = c, et.ColorDef, 0.5f).SetTarget(r);
                }
            }))
            .InsertCallback(1.5f, () =>
            {
                foreach (var et in _overlayList)
                {
                    var r = et.Renderer;
                    Tweening.To(() => r.Color.A, a => r.Color = r.Color.WithAlpha(a), et.ColorDef.A, 1f).SetTarget(r);
                }
            })
            .OnComplete(() =>
            {
                SetDefMaterial();
                UpdateView(_status, false);
            })
            .SetTarget(this);
        foreach (var dust in _dustList) dust.Show(false);
    }

    void SetShown(bool before, bool after)
    {
        _before?.GameObject.SetActive(before);
        _after?.GameObject.SetActive(after);
    }

    public void SetFadeMaterial()
    {
        foreach (var et in _beforeList) et.Renderer.SharedMaterial = _beforeMat ?? et.MaterialDef;
        foreach (var et in _afterList) et.Renderer.SharedMaterial = _afterMat ?? et.MaterialDef;
    }

    public void SetDefMaterial()
    {
        foreach (var et in _beforeList.Concat(_afterList).Concat(_overlayList)) et.Renderer.SharedMaterial = et.MaterialDef;
    }

    /// <summary>How far the sprites are washed towards the material's colour, and their alpha.</summary>
    public static void UpdateMaterial(Material? mat, float colorRate, float alpha)
    {
        if (mat == null) return;
        mat.SetFloat(ColorRateProp, Math.Clamp(colorRate, 0f, 1f));
        mat.SetColor(ColorProp, mat.GetColor(ColorProp).WithAlpha(alpha));
    }
}
