using System.Globalization;
using System.Text;

/// <summary>
/// One cell of one layer of the rock field: its kind, its life, a picture that cracks as the life
/// drops, its six neighbours in the layer and the find buried under it. Two lives run side by
/// side: <see cref="LifeRaw"/> drops the moment a hit is dealt and is what the game logic tests;
/// <see cref="Life"/> drops when the hit lands on screen and drives the picture. A crushed block
/// stays in the grid, invisible, and hands every later hit to the block below it.
/// </summary>
public class GameBlock : ObjectRenderer, IQuadTreeMoverTarget
{
    public const string TemplatePath = "Prefabs/World/GameBlockPrefab";

    const float EntryRise = 36f;
    const float HitDrop = 3f;
    static readonly Vector2 MoverSize = new(24f, 24f);
    // The top face of a block sits this far above its position.
    static readonly Vector2 FaceOffset = new(0f, 2f);

    // The latest hit delay and the hit count of the tap being dug; every tap resets them.
    static float _delayMax;
    static int _cnt;

    /// <summary>Raised once a tap on this block has settled, with the block, or with none when the tap hit nothing.</summary>
    public event Action<GameBlock?>? OnResearch;

    BlockId _id;
    int _patternId;
    public int x;
    public int y;
    public int LayerIdx;
    sbyte _radarLv;
    bool _isRadarFossil;
    public GameBlockGroup Parent = null!;
    public GameResearchPartBase? Part;
    public GameBlock? T;
    public GameBlock? B;
    public GameBlock? TR;
    public GameBlock? BR;
    public GameBlock? TL;
    public GameBlock? BL;
    public int LifeRaw;
    public int Life;
    public int LifeMax;
    Tween? _radarTw;

    public BlockId Id => _id;
    public bool HasPart => Part != null;
    public bool IsCrushedRaw => LifeRaw <= 0;
    public bool IsCrushed => Life <= 0;
    public sbyte RadarLv => _radarLv;
    public bool IsRadarFossil => _isRadarFossil;

    /// <summary>The hits dealt by the most recent tap, and the delay of its last one.</summary>
    public static int HitCount => _cnt;
    public static float HitDelayMax => _delayMax;

    public static int GetLife(BlockId id) => id switch
    {
        BlockId.ID_1 => 5,
        BlockId.ID_2 => 15,
        BlockId.ID_3 => 25,
        BlockId.ID_4 => 35,
        BlockId.ID_ROCK_1 => 10,
        BlockId.ID_ROCK_2 => 20,
        _ => 5,
    };

    public static GameBlock Create(BlockId id, int layerIdx, GameBlockGroup parent, Transform parentTf)
    {
        var template = Resources.Load<GameObject>(TemplatePath) ?? throw new InvalidOperationException($"No template {TemplatePath}.");
        var block = Instantiate(template, parentTf).GetComponent<GameBlock>()!;
        block.Parent = parent;
        block.LayerIdx = layerIdx;
        block._id = id;
        block.Init();
        return block;
    }

    public override bool Init()
    {
        if (_id == BlockId.NONE || !base.Init()) return false;
        _patternId = Utils.GetRandom(0, 2);
        LifeRaw = Life = LifeMax = GetLife(_id);
        UpdateTexture(Life);
        return true;
    }

    public override string ToString()
    {
        var sb = new StringBuilder();
        sb.Append(CultureInfo.InvariantCulture, $"({x}, {y}):");
        Link("T", T);
        Link("B", B);
        Link("TR", TR);
        Link("BR", BR);
        Link("TL", TL);
        Link("BL", BL);
        return sb.ToString();

        void Link(string name, GameBlock? b) =>
            sb.Append(b == null ? $" {name}:null" : string.Create(CultureInfo.InvariantCulture, $" {name}:{b.x},{b.y}"));
    }

    /// <summary>The picture of the block at <paramref name="life"/>: its kind, crack stage and variant.</summary>
    public void UpdateTexture(int life)
    {
        float f = LifeMax > 0 ? (float)life / LifeMax : 0f;
        int s = f > 0.7f ? 0 : f > 0.3f ? 1 : 2;
        string suffix = "";
        if (_id == BlockId.ID_ROCK_2)
        {
            if (LayerIdx == 0)
            {
                suffix = "_top";
                s = f > 0.8f ? 0 : f > 0.6f ? 1 : f > 0.4f ? 2 : f > 0.2f ? 3 : 4;
            }
            _patternId = Utils.GetRandom(0, 1);
        }
        else if (_id == BlockId.ID_ROCK_1 && LayerIdx == 0) suffix = "_top";

        var rdr = Renderer!;
        rdr.DestroySprite();
        var name = string.Format(CultureInfo.InvariantCulture, "rock_{0}_dig_{1}_{2}{3}", (int)_id, s, _patternId, suffix);
        var sprite = GameResource.Instance?.ResearchAtlas?.GetSprite(name);
        if (sprite == null) Debug.LogErrorFormat("{0} が存在していません。", name);
        rdr.Sprite = sprite;
    }

    public void Show(bool isAnim, float delay)
    {
        if (delay <= 0f) Show(isAnim);
        else Tweening.DelayedCall(delay, () => Show(isAnim), ignoreTimeScale: false).SetTarget(this);
    }

    /// <summary>Animated, the block drops in from 36 units above while it fades in; it becomes active once the fade ends.</summary>
    public override void Show(bool isAnim)
    {
        if (!isAnim)
        {
            base.Show(false);
            return;
        }
        Visible = true;
        var rdr = Renderer!;
        float place = Transform.LocalPosition.Y;
        Transform.LocalPositionY(place + EntryRise);
        rdr.Alpha(0f);
        rdr.TweenFade(1f, 0.1f).OnComplete(() => GameObject.SetActive(true));
        Transform.TweenLocalMoveY(place, 0.2f);
    }

    /// <summary>One dig tap on this block with the field's current tool and damage rate; false when the first walk hit nothing.</summary>
    public bool RunCrush()
    {
        var group = Parent;
        if (group.CountLeft <= 0) return false;
        _delayMax = 0f;
        _cnt = 0;
        var tool = group.ToolType;
        bool isMachine = tool == GameBlockGroup.OwnToolType.MACHINE_1;
        float d0 = isMachine ? 0.05f : 0f;
        float step = isMachine ? 0.075f : 0.02f;
        var cell = new Vector2Int(x, y);

        bool hit1 = RunCrush(GetBlockDirection(), cell, 1f, d0, step);
        if (hit1) PlayDig(d0);
        bool hit2 = false, hit3 = false;
        if (!isMachine)
        {
            if ((int)group.Rate >= 2 && group.CountLeft >= 2)
            {
                hit2 = RunCrush(GetBlockDirection(), cell, 1f, d0 + 0.18f, step);
                if (hit2) PlayDig(d0 + 0.18f);
            }
            if ((int)group.Rate >= 3 && group.CountLeft >= 3)
            {
                hit3 = RunCrush(GetBlockDirection(), cell, 1f, d0 + 0.36f, step);
                if (hit3) PlayDig(d0 + 0.36f);
            }
        }

        if (!hit1 && !hit2 && !hit3)
        {
            OnResearch?.Invoke(null);
            return false;
        }
        group.ShowPieces(this, 2, hit2 || hit3 ? 2f : 1f);
        Tweening.DelayedCall(_delayMax + 0.2f, () => OnResearch?.Invoke(this), ignoreTimeScale: false).SetTarget(this);
        return hit1;
    }

    void PlayDig(float delay)
    {
        if (delay <= 0f) SoundManager.Instance.PlaySound(SoundType.ResearchDig, false);
        else Tweening.DelayedCall(delay, () => SoundManager.Instance.PlaySound(SoundType.ResearchDig, false), ignoreTimeScale: false).SetTarget(this);
    }

    /// <summary>
    /// Walks a damage pattern rooted at <paramref name="length"/> over the top layer, children before
    /// their node, each level <paramref name="delayAdd"/> seconds after its parent. Cells off the grid
    /// are walked too, so a pattern can leave the grid and come back.
    /// </summary>
    public bool RunCrush(BlockDirection? dr, Vector2Int length, float dmgRate, float delay, float delayAdd)
    {
        if (dr == null) return false;
        var group = Parent;
        float next = delay + delayAdd;
        bool hit = RunCrush(dr.T, group.GetBlockIdx("T", length), dmgRate, next, delayAdd);
        hit |= RunCrush(dr.B, group.GetBlockIdx("B", length), dmgRate, next, delayAdd);
        hit |= RunCrush(dr.TR, group.GetBlockIdx("TR", length), dmgRate, next, delayAdd);
        hit |= RunCrush(dr.BR, group.GetBlockIdx("BR", length), dmgRate, next, delayAdd);
        hit |= RunCrush(dr.TL, group.GetBlockIdx("TL", length), dmgRate, next, delayAdd);
        hit |= RunCrush(dr.BL, group.GetBlockIdx("BL", length), dmgRate, next, delayAdd);
        if (group.GetBlock(length.X, length.Y, 0) is { } block)
            hit |= block.RunDamage((int)MathF.Floor(dr.Damage * dmgRate), delay);
        return hit;
    }

    /// <summary>One hit after <paramref name="delay"/>; a block already crushed passes it on to the block below.</summary>
    public bool RunDamage(int damage, float delay)
    {
        if (LifeRaw <= 0) return Below()?.RunDamage(damage, delay) ?? false;
        _delayMax = Math.Max(_delayMax, delay);
        _cnt++;
        LifeRaw -= damage;
        Tweening.Sequence()
            .AppendInterval(delay)
            .AppendCallback(() => Land(damage))
            .Append(Transform.TweenMoveY(-HitDrop, 0.1f).SetRelative().SetEase(Ease.OutCubic))
            .Append(Transform.TweenMoveY(HitDrop, 0.1f).SetRelative().SetEase(Ease.OutCubic))
            .SetTarget(this);
        return true;
    }

    GameBlock? Below() => Parent.GetBlock(x, y, LayerIdx + 1);

    void Land(int damage)
    {
        int diff = Life - damage;
        Life = Math.Max(diff, 0);
        UpdateTexture(Life);
        int pieces = DataManager.Instance.Game.IsPerformance ? Utils.GetRandom(3, 4) : 1;
        Parent.ShowPieces(this, pieces, 1f);
        if (Life > 0) return;
        if (diff < 0) Below()?.RunDamage(-diff, 0f);
        Renderer!.TweenFade(0f, 0.2f).SetEase(Ease.Linear);
    }

    /// <summary>Whether the shape fits with this block as its root: every cell inside the grid and, with <paramref name="hasPart"/>, holding no find yet.</summary>
    public bool CheckExsits(BlockDirection? dr, bool hasPart)
    {
        if (dr == null) return true;
        if (hasPart && HasPart) return false;
        return Fits(dr.T, T) && Fits(dr.B, B) && Fits(dr.TR, TR) && Fits(dr.BR, BR) && Fits(dr.TL, TL) && Fits(dr.BL, BL);

        bool Fits(BlockDirection? child, GameBlock? link) => child == null || (link != null && link.CheckExsits(child, hasPart));
    }

    /// <summary>Whether every cell of the shape has been dug through; cells beyond the grid count as dug.</summary>
    public bool CheckCrush(BlockDirection? dr)
    {
        if (dr == null) return true;
        if (LifeRaw > 0) return false;
        return Dug(dr.T, T) && Dug(dr.B, B) && Dug(dr.TR, TR) && Dug(dr.BR, BR) && Dug(dr.TL, TL) && Dug(dr.BL, BL);

        static bool Dug(BlockDirection? child, GameBlock? link) => child == null || link == null || link.CheckCrush(child);
    }

    /// <summary>Marks every cell of the shape as holding <paramref name="partCtl"/>.</summary>
    public void SetPart(BlockDirection? dr, GameResearchPartBase? partCtl)
    {
        if (dr == null) return;
        Part = partCtl;
        if (dr.T != null) T?.SetPart(dr.T, partCtl);
        if (dr.B != null) B?.SetPart(dr.B, partCtl);
        if (dr.TR != null) TR?.SetPart(dr.TR, partCtl);
        if (dr.BR != null) BR?.SetPart(dr.BR, partCtl);
        if (dr.TL != null) TL?.SetPart(dr.TL, partCtl);
        if (dr.BL != null) BL?.SetPart(dr.BL, partCtl);
    }

    /// <summary>The pattern of the field's current tool; tool 501 deals itself a new one each time.</summary>
    public BlockDirection? GetBlockDirection()
    {
        var tool = Parent.OwnToolData?.Target;
        if (tool == null) return null;
        if (tool.Id == (int)ToolId.TOOL_501) ToolMaster.SetData_501(tool, tool.Level.Value);
        return tool.Direction;
    }

    /// <summary>Tints the block for a radar mark; a fossil mark replaces any money mark, never the reverse, and only a stronger mark replaces one of its kind.</summary>
    public void RunRadar(sbyte radarLv, bool isRadarFossil, float delay, bool isAnim)
    {
        if (isRadarFossil ? _isRadarFossil && _radarLv >= radarLv : _isRadarFossil || _radarLv >= radarLv) return;
        _radarLv = radarLv;
        _isRadarFossil = isRadarFossil;
        TweenEx.Clear(_radarTw, false);
        int a = Parent.RadarItemData?.Level.Value ?? 0;
        var deep = new Color(0.065f, 0.505f, 0.811f, 1f);
        var light = new Color(0.4185f, 0.9339f, 0.9037f, 1f);
        if (a >= 3 && !isRadarFossil)
        {
            deep = new Color(1f, 0.762f, 0.1541f, 1f);
            light = new Color(1f, 0.965f, 0.28f, 1f);
        }
        var clr = a < 2 || radarLv > 3 ? deep : light;
        _radarTw = Renderer!.TweenColor(clr, 0.2f).SetDelay(delay);
    }

    /// <summary>A 24 x 24 box around the top face, inserted into <paramref name="list"/>.</summary>
    public QuadTreeMover CreateQuadTreeMover(QuadTreeCellList list)
    {
        var mover = QuadTreeMover.Create(list);
        mover.InitWithRect(MoverSize);
        mover.Target = this;
        mover.UpdateMorton(true);
        return mover;
    }

    public ObjectBase GetQuadTreeTarget() => this;

    public Vector2 GetQuadTreePosition()
    {
        var p = Transform.LocalPosition + Parent.Container.LocalPosition;
        return new Vector2(p.X, p.Y) + FaceOffset;
    }

    public Vector2 GetQuadTreeAnchorPoint() => new(0.5f, 0.5f);

    public void QuadTreeCollision() { }

    /// <summary>The block side of a tap chosen by the field's hit test: digs and, when the first walk hit, charges the stamina.</summary>
    public void OnTap()
    {
        var group = Parent;
        if (group.Status != ResearchStatus.PLAYING || group.IsItemRuning) return;
        var start = this;
        if (group.ToolType == GameBlockGroup.OwnToolType.MACHINE_1 && group.GetBlock(0, y, 0) is { } rowStart) start = rowStart;
        if (start.RunCrush()) group.RunDig(start);
    }

    protected override void OnDestroy()
    {
        TweenEx.Clear(_radarTw, false);
        base.OnDestroy();
    }

    /// <summary>One block: its renderer on the dig screen's layer, inside its mask.</summary>
    public static GameObject BuildTemplate()
    {
        var go = new GameObject("GameBlock");
        var rdr = go.AddComponent<SpriteRenderer>();
        rdr.SortingLayerName = nameof(SortingLayerName.ResearchDialog);
        rdr.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        go.AddComponent<GameBlock>();
        return go;
    }
}
