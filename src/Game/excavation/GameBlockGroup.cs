/// <summary>
/// The rock field of the dig screen: up to four stacked layers of blocks on a staggered hexagonal
/// grid, the finds buried under them, and the play of one dig. The dig screen owns one field for
/// the whole scene and sets it up again for every dig; a set-up removes everything of the last one.
///
/// Grid: a layer is an array [columns, rows], row 0 at the bottom. Even rows hold ceil(X / 2)
/// cells, odd rows one fewer and sit half a column to the right; the empty last slot of an odd row
/// stays empty. Cell (k, r) stands at x = 32k + 12 (+16 on odd rows), y = 9r + 11 in its layer,
/// and every deeper layer sits 4 units lower and a tenth darker. Neighbours are two rows up and
/// down, and one row up and down to either side (<see cref="GetBlockIdx"/>).
/// </summary>
public partial class GameBlockGroup : ObjectBase, IPointerDownHandler
{
    /// <summary>Which tool the next tap digs with.</summary>
    public enum OwnToolType
    {
        DEFAULT = 0,
        MACHINE_1 = 1,
        MACHINE_2 = 2,
    }

    public static readonly Vector2 BLOCK_SIZE = new(24f, 22f);
    public static readonly Vector2 MARGIN_SIZE = new(8f, 8f);
    public const float SIDE_H = 4f;

    public const int LENGTH_X_MIN = 5;
    public const int LENGTH_X_MAX = 13;
    public const int LENGTH_Y_MIN = 5;
    public const int LENGTH_Y_MAX = 17;
    public const int LAYER_MAX = 4;

    // Column pitch, odd-row shift and row pitch of the grid.
    static readonly float ColPitch = (BLOCK_SIZE.X - MARGIN_SIZE.X) * 2f;
    static readonly float OddShift = BLOCK_SIZE.X - MARGIN_SIZE.X;
    static readonly float RowPitch = (BLOCK_SIZE.Y - SIDE_H) * 0.5f;
    static readonly Vector2 HalfBlock = new(12f, 11f);
    static readonly Vector2 TreeSize = new(320f, 320f);

    const int ItemRadarId = 203;
    const int FirstDigFossilWide = 1201;
    const int SortingBase = 1400;
    const int FindSortingBase = 1380;
    static readonly Color FirstRootColor = new(143f / 255f, 176f / 255f, 236f / 255f, 1f);

    // Scene references, wired by the template.
    internal GameResearchBg? _bg;
    ResearchStatus _status;
    public int ItemRuningCnt;
    public bool IsRadarUsed;
    public bool IsStart;
    internal List<GameResearchGet> _getContainerList = new();
    GameResearchGet? _containerItem;
    GameResearchGet? _containerPiece;
    internal Transform _container = null!;
    internal GameResearchGauge? _gauge;
    internal GameScoreBalloon? _addBalloon;
    internal PowerRateButton? _powBtn;
    internal Transform? _pieceContainer;
    internal Transform? _blockPartContainer;
    PowerRate _rate = PowerRate.SINGLE;
    int _fossilId;
    FossilMaster? _fossilMst;
    public OwnToolType ToolType;
    OwnData<ToolData>? _ownToolDt;
    public int Count;
    public int CountTotal;
    public int FossilCount;
    public int FossilCountTotal;
    public ItemData? RadarItemData;
    /// <summary>Raised after every dig tap has settled, with the tapped block or none.</summary>
    public Action<GameBlock?>? OnResearch = _ => { };
    public Action? OnStart = () => { };
    public Action? OnFinish = () => { };
    Vector2 _groupSize;
    Vector2Int _length;
    readonly List<GameResearchPartBase> _partList = new();
    readonly List<GameBlock> _blockList = new();
    GameBlock?[,]? _block0Arr;
    GameBlock?[,]? _block1Arr;
    GameBlock?[,]? _block2Arr;
    GameBlock?[,]? _block3Arr;
    bool _isFirst;
    bool _isGetFossilNew;
    Tween? _firstTw;
    QuadTreeCellList? _quadTreeList;
    Tween? _gaugeTw;
    Tween? _gaugeBgTw;
    Tween? _gaugeMeterTw;
    bool _isShowSide;
    GameDigMachineItem? _item;
    Action? _machine1Act;
    // The set-up's own timers: a new set-up must not start or reveal the dig before it.
    readonly List<Tween> _setupTwList = new();

    public ResearchStatus Status => _status;
    public Transform Container => _container;
    public Transform? BlockPartContainer => _blockPartContainer;
    public PowerRate Rate => _rate;
    public Vector2 GroupSize => _groupSize;
    public Vector2Int Length => _length;
    public IReadOnlyList<GameResearchPartBase> PartList => _partList;
    public IReadOnlyList<GameBlock> BlockList => _blockList;
    /// <summary>The blinking root block of a player's very first find, while that dig is set up; otherwise none.</summary>
    public GameBlock? FirstRoot { get; private set; }
    public int CountLeft => CountTotal - Count;
    public int FossilId => _fossilId;
    public FossilMaster? FossilMst => _fossilMst;
    public GameResearchBg? Bg => _bg;
    public GameResearchGauge? Gauge => _gauge;
    public IReadOnlyList<GameResearchGet> GetContainerList => _getContainerList;
    public QuadTreeCellList? QuadTreeList => _quadTreeList;
    public bool IsGetFossilNew => _isGetFossilNew;

    /// <summary>
    /// The tool of the next tap: the equipped tool, or a made-up, unsaved machine record (the first
    /// machine at the oil item's level, the second at level 0).
    /// </summary>
    public OwnData<ToolData>? OwnToolData => ToolType switch
    {
        OwnToolType.MACHINE_1 => MachineTool(ToolId.MACHINE_1, DataManager.Instance.Player.GetItem(ItemId.OIL)?.Level.Value ?? 0),
        OwnToolType.MACHINE_2 => MachineTool(ToolId.MACHINE_2, 0),
        _ => _ownToolDt ?? DataManager.Instance.Tool.GetEquip(),
    };

    static OwnData<ToolData> MachineTool(ToolId id, int level)
    {
        var own = OwnData<ToolData>.Create(ToolData.Create((int)id, level));
        own.Info.Type = InformationType.NONE;
        own.Target!.Info.Type = InformationType.NONE;
        return own;
    }

    public override bool Init()
    {
        if (!base.Init()) return false;
        if (_addBalloon != null) _addBalloon.OnUpdate += OnUpdateBalloon;
        if (_gauge != null) _gauge.OnUpdate += OnGaugeUpdate;
        return true;
    }

    protected override void OnDestroy()
    {
        if (_addBalloon != null) _addBalloon.OnUpdate -= OnUpdateBalloon;
        if (_gauge != null) _gauge.OnUpdate -= OnGaugeUpdate;
        TweenEx.Clear(_firstTw, false);
        _firstTw = null;
        TweenEx.Clear(_setupTwList, false);
        RemoveBlocks();
    }

    /// <summary>
    /// Sets up a dig of <paramref name="fossilId"/>'s stage with <paramref name="countTotal"/>
    /// stamina: the layers are built hidden and come up from the deepest, each sweeping from the
    /// bottom-left; <paramref name="onComplete"/> runs when the last block starts coming up, and the
    /// finds buried meanwhile show half a second later. With <paramref name="isSide"/> odd rows get
    /// their side pieces.
    /// </summary>
    public void Init(int fossilId, StageEntity stageEt, int countTotal, bool isSide, Action? onComplete)
    {
        TweenEx.Clear(_firstTw, false);
        _firstTw = null;
        TweenEx.Clear(_setupTwList, false);

        int lx = Math.Clamp(MakeOdd(stageEt.LengthX), LENGTH_X_MIN, LENGTH_X_MAX);
        int ly = Math.Clamp(MakeOdd(stageEt.LengthY), LENGTH_Y_MIN, LENGTH_Y_MAX);
        int layers = Math.Clamp(stageEt.Layer, 1, LAYER_MAX);

        _fossilId = fossilId;
        _fossilMst = FossilMaster.Load(fossilId, false);
        _ownToolDt = DataManager.Instance.Tool.GetEquip();
        _length = new Vector2Int(lx, ly);
        _groupSize = Vector2.Zero;

        Count = 0;
        CountTotal = countTotal;
        FossilCount = 0;
        FossilCountTotal = 0;
        _status = ResearchStatus.INIT;
        ItemRuningCnt = 0;
        IsRadarUsed = false;
        IsStart = false;
        ToolType = OwnToolType.DEFAULT;
        _item = null;

        var player = DataManager.Instance.Player;
        _rate = player.DigRate.Value;
        _isFirst = DataManager.Instance.Collection.GetPartCntAll() < 1;
        FirstRoot = null;
        _isGetFossilNew = false;
        _isShowSide = layers < 3;

        GameResearchFossilBase.ClearMaterial();
        GameResearchMoney.ClearMaterial();
        RadarItemData = player.GetItem((ItemId)ItemRadarId);

        RemoveBlocks();

        if (_gauge != null)
        {
            _gauge.ValueMax = CountTotal;
            _gauge.UpdateValue(CountTotal - Count, false, null);
            UpdateDamageRate(false);
        }

        foreach (var box in _getContainerList)
        {
            box.UpdateView(ResearchBoxType.NONE, false);
            box.Clear();
        }
        _containerItem = null;
        _containerPiece = null;

        if (_bg != null)
        {
            FossilMaster.GetResearchBgId(fossilId, out int bgId, out int frameId);
            _bg.UpdateView(bgId, frameId);
        }

        for (int layerIdx = layers - 1; layerIdx >= 0; layerIdx--) CreateBlocks(_length, layerIdx, stageEt, isSide);

        foreach (var block in _blockList)
        {
            block.Init();
            block.Hide(false);
        }

        float c = layers > 3 ? 0.25f : 0.3f;
        int cols = Columns(lx);
        float last = 0f;
        for (int e = 0; e < layers; e++)
        {
            var arr = GetBlockArr(e)!;
            for (int r = 0; r < ly; r++)
                for (int k = 0; k < cols; k++)
                {
                    float delay = c * (layers - 1 - e) + 0.02f * r + 0.02f * k + 0.7f;
                    last = Math.Max(last, delay);
                    arr[k, r]?.Show(true, delay);
                }
        }

        _container.LocalPosition = new Vector3(-_groupSize / 2f, 0f);

        _quadTreeList = QuadTreeCellList.Create(Vector2.Zero, TreeSize);
        foreach (var block in _blockList)
            if (block.LayerIdx == 0) block.CreateQuadTreeMover(_quadTreeList);

        FitFrame(cols, layers);

        _setupTwList.Add(Tweening.DelayedCall(last, () => onComplete?.Invoke(), ignoreTimeScale: false).SetTarget(this));
        _setupTwList.Add(Tweening.DelayedCall(last + 0.5f, () =>
        {
            foreach (var part in _partList)
                if (!part.IsRemove) part.Show(false);
        }, ignoreTimeScale: false).SetTarget(this));
    }

    static int MakeOdd(int n) => n % 2 == 0 ? n + 1 : n;

    static int Columns(int lengthX) => (int)MathF.Ceiling(lengthX / 2f);

    /// <summary>The cells of one layer: a full row of columns on even rows, one fewer on odd rows.</summary>
    public static int CellCount(int cols, int rows) => rows * cols - (rows - 1) / 2;

    /// <summary>Where cell (k, r) stands in its layer, before the layer's offset.</summary>
    public static Vector2 CellPosition(int k, int r) =>
        new(ColPitch * k + HalfBlock.X + (r % 2 == 1 ? OddShift : 0f), RowPitch * r + HalfBlock.Y);

    void CreateBlocks(Vector2Int length, int layerIdx, StageEntity stageEt, bool isSide)
    {
        var layerGo = new GameObject($"Layer_{layerIdx}");
        var layerTf = layerGo.Transform;
        layerTf.SetParent(_container, false);
        layerTf.LocalPosition = Vector3.Zero;
        layerTf.LocalScale = Vector3.One;

        int cols = Columns(length.X);
        int rows = length.Y;
        var arr = new GameBlock?[cols, rows];
        SetBlockArr(layerIdx, arr);

        int n = CellCount(cols, rows);
        var cells = new List<int>(n);
        for (int i = 0; i < n; i++) cells.Add(i);
        cells.Shuffle();
        var kinds = new BlockId[n];
        Array.Fill(kinds, BlockId.ID_1);
        int next = 0;
        var layer = stageEt.GetLayer(layerIdx);
        Assign(layer?.Block4Cnt ?? 0, BlockId.ID_4);
        Assign(layer?.Block3Cnt ?? 0, BlockId.ID_3);
        Assign(layer?.Block2Cnt ?? 0, BlockId.ID_2);
        Assign(layer?.Rock2Cnt ?? 0, BlockId.ID_ROCK_2);
        Assign(layer?.Rock1Cnt ?? 0, BlockId.ID_ROCK_1);

        int cellNo = 0;
        for (int r = 0; r < rows; r++)
        {
            int order = rows + SortingBase - r - 100 * layerIdx;
            for (int k = 0; k < cols; k++)
            {
                if (r % 2 == 1 && k == cols - 1) continue;
                var block = GameBlock.Create(kinds[cellNo++], layerIdx, this, layerTf);
                if (layerIdx > 0) block.Pause();
                var rdr = block.Renderer!;
                rdr.SortingOrder = order;
                rdr.SortingLayerName = nameof(SortingLayerName.ResearchDialog);
                rdr.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
                block.Name = $"Block_{k}_{r}";
                var pos = CellPosition(k, r);
                block.Transform.LocalPosition = new Vector3(pos, 0f);
                block.Transform.SetAsFirstSibling();
                ApplyLayerLook(block.Transform, rdr, layerIdx);
                _blockList.Add(block);
                block.OnResearch += OnBlockResearch;
                arr[k, r] = block;
                block.x = k;
                block.y = r;
                _groupSize = Vector2.Max(_groupSize, pos + HalfBlock);
            }
            if (r % 2 == 1 && isSide) AddSides(layerTf, r, cols, order, layerIdx);
        }

        for (int r = 0; r < rows; r++)
            for (int k = 0; k < cols; k++)
            {
                if (arr[k, r] is not { } b) continue;
                b.T = r + 2 < rows ? arr[k, r + 2] : null;
                b.B = r > 1 ? arr[k, r - 2] : null;
                bool odd = r % 2 == 1;
                b.TR = r + 1 < rows ? (odd ? (k + 1 < cols ? arr[k + 1, r + 1] : null) : arr[k, r + 1]) : null;
                b.TL = r + 1 < rows ? (odd ? arr[k, r + 1] : (k > 0 ? arr[k - 1, r + 1] : null)) : null;
                b.BR = r > 0 ? (odd ? (k + 1 < cols ? arr[k + 1, r - 1] : null) : arr[k, r - 1]) : null;
                b.BL = r > 0 ? (odd ? arr[k, r - 1] : (k > 0 ? arr[k - 1, r - 1] : null)) : null;
            }

        void Assign(int cnt, BlockId id)
        {
            for (int j = 0; j < cnt && next < n; j++) kinds[cells[next++]] = id;
        }
    }

    // The two pieces that square off the ragged ends of an odd row; the right one is the left mirrored.
    void AddSides(Transform layerTf, int r, int cols, int order, int layerIdx)
    {
        var template = FindTemplate(GameResource.Instance?.BlockSidePrefabList, $"GameBlockSide{_bg?.FrameId ?? 1}");
        if (template == null) return;
        float y = RowPitch * r + HalfBlock.Y;
        AddSide($"Side_{r}_L", new Vector3(2f, y, 0f), 1f);
        AddSide($"Side_{r}_R", new Vector3(ColPitch * cols - 10f, y, 0f), -1f);

        void AddSide(string name, Vector3 pos, float scaleX)
        {
            var side = Instantiate(template, layerTf);
            side.Name = name;
            side.Transform.LocalPosition = pos;
            side.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);
            var rdr = side.GetComponent<SpriteRenderer>();
            if (rdr != null)
            {
                rdr.SortingOrder = order;
                rdr.SortingLayerName = nameof(SortingLayerName.ResearchDialog);
                rdr.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            }
            side.Transform.SetAsFirstSibling();
            ApplyLayerLook(side.Transform, rdr, layerIdx);
        }
    }

    static void ApplyLayerLook(Transform tf, SpriteRenderer? rdr, int layerIdx)
    {
        float g = 1f - 0.1f * layerIdx;
        if (rdr != null) rdr.Color = new Color(g, g, g, 1f);
        tf.LocalPositionY(tf.LocalPosition.Y - SIDE_H * layerIdx);
    }

    internal static GameObject? FindTemplate(List<GameObject>? list, string name) => list?.Find(t => t.Name == name);

    // Bottom and top borders, fields and ground follow the grid's size and depth.
    void FitFrame(int cols, int layers)
    {
        var frame = _bg?.Frame;
        if (frame == null) return;
        float w = cols * ColPitch;
        float h = _groupSize.Y;
        if (frame.BorderBottomTf != null) frame.BorderBottomTf.LocalPosition = new Vector3(0f, 0.5f - h / 2f, 0f);
        Width(frame.BorderBottomStrokeRdr);
        if (frame.BorderBottomUpperFieldRdr != null)
        {
            frame.BorderBottomUpperFieldRdr.Alpha(1f);
            Width(frame.BorderBottomUpperFieldRdr);
        }
        if (frame.BorderBottomLowerFieldRdr != null)
        {
            Width(frame.BorderBottomLowerFieldRdr);
            frame.BorderBottomLowerFieldRdr.Transform.LocalPositionY(-SIDE_H * (layers - 1) - 3f);
        }
        Width(frame.BorderBottomCoverRdr);
        if (frame.BorderTopGroupTf != null)
        {
            frame.BorderTopGroupTf.LocalPosition = new Vector3(0f, h / 2f - 2.5f, 0f);
            foreach (var rdr in frame.BorderTopGroupTf.GetComponentsInChildren<SpriteRenderer>(true)) Width(rdr);
        }
        if (frame.GroundRdr != null)
        {
            frame.GroundRdr.Size = _groupSize + new Vector2(0f, SIDE_H * (layers - 1));
            frame.GroundRdr.Transform.LocalPositionY(2f * (1 - layers));
            float g = Math.Clamp(1f - 0.1f * (layers - 2), 0.5f, 1f);
            frame.GroundRdr.Color = new Color(g, g, g, 1f);
        }
        frame.BorderTop1Rdr?.GameObject.SetActive(layers > 1);
        frame.BorderTop2Rdr?.GameObject.SetActive(layers > 2);
        frame.BorderTop3Rdr?.GameObject.SetActive(layers > 3);

        void Width(SpriteRenderer? rdr)
        {
            if (rdr != null) rdr.Size = new Vector2(w, rdr.Size.Y);
        }
    }

    public bool AddFossil(FossilPartData dt, int layerIdx, bool isPiece)
    {
        var find = GameResearchFossil.Create(dt, ResearchFossilStatus.DIG, this, _container);
        if (find == null || !InitPart(find, layerIdx)) return false;
        FossilCountTotal++;
        return true;
    }

    public bool AddFossilPiece(FossilData dt, int pieceId, int layerIdx, bool isPiece)
    {
        var find = GameResearchFossilPiece.Create(dt, pieceId, ResearchFossilStatus.DIG, this, _container);
        return find != null && InitPart(find, layerIdx);
    }

    public bool AddMoney(int amount, int layerIdx)
    {
        var find = GameResearchMoney.Create(AmountType.GOLD, amount, this, _container);
        return find != null && InitPart(find, layerIdx);
    }

    public bool AddGem(int amount, int layerIdx)
    {
        var find = GameResearchMoney.Create(AmountType.GEM, amount, this, _container);
        return find != null && InitPart(find, layerIdx);
    }

    /// <summary>Buries a find under a free root block of the layer; without room the find is removed and the answer is false.</summary>
    public bool InitPart(GameResearchPartBase ctl, int layerIdx)
    {
        bool isFirst = _isFirst;
        _isFirst = false;
        var root = isFirst ? GetEmptyRootBlockCenter(ctl.Direction, layerIdx) : GetEmptyRootBlock(ctl.Direction, layerIdx);
        if (root == null)
        {
            ctl.Remove();
            return false;
        }

        _partList.Add(ctl);
        ctl.Sorting?.UpdateLayer(SortingLayerName.ResearchDialog, MaskInteraction.VisibleInsideMask);
        ctl.AddOrder(FindSortingBase - 100 * layerIdx);

        if (isFirst) BlinkFirstRoot(root);

        ctl.RootBlock = root;
        var pos = root.Transform.LocalPosition;
        if (ctl is GameResearchFossil fossil && fossil.Data != null) pos += fossil.Data.OffsetPosition;
        ctl.Transform.LocalPosition = pos;
        root.SetPart(ctl.Direction, ctl);

        ctl.Transform.SetAsFirstSibling();
        ctl.Transform.SetSiblingIndex(Math.Max(root.Transform.Parent!.GetSiblingIndex() - 1, 0));
        ctl.Hide(false);
        return true;
    }

    // The first find of a player's first dig: its root block blinks pale blue until the tutorial's dig step is done.
    void BlinkFirstRoot(GameBlock root)
    {
        var c2 = FirstRootColor;
        var c1 = Color.Lerp(c2, Color.White, 0.6f);
        FirstRoot = root;
        var rdr = root.Renderer!;
        rdr.Color = c1;
        _firstTw = Tweening.Sequence()
            .AppendCallback(() => rdr.Color = c2)
            .Append(rdr.TweenColor(c1, 0.6f).SetEase(Ease.Linear))
            .AppendCallback(() => rdr.Color = c2)
            .Append(rdr.TweenColor(c1, 0.6f).SetEase(Ease.Linear))
            .AppendInterval(1f)
            .SetLoops(-1)
            .SetDelay(0.26f)
            .SetTarget(rdr);
    }

    /// <summary>The first dig's fixed place: column 1, row 3, when the shape fits there.</summary>
    public GameBlock? GetEmptyRootBlockCenter(BlockDirection dr, int layerIdx)
    {
        var block = GetBlock(1, 3, layerIdx);
        return block != null && block.CheckExsits(dr, true) ? block : null;
    }

    /// <summary>Ten random tries, then the centre cell; none when the shape fits nowhere tried.</summary>
    public GameBlock? GetEmptyRootBlock(BlockDirection dr, int layerIdx)
    {
        var arr = GetBlockArr(layerIdx);
        if (arr == null) return null;
        int cols = arr.GetLength(0), rows = arr.GetLength(1);
        for (int i = 0; i < 10; i++)
        {
            int row = layerIdx >= 2 && rows >= 5 ? Utils.GetRandom(2, rows - 1) : Utils.GetRandom(0, rows - 1);
            bool wide = _fossilId == FirstDigFossilWide || row % 2 == 1 || Utils.GetRandomBool();
            int col = wide ? Utils.GetRandom(0, cols - 1) : Utils.GetRandom(1, cols - 2);
            var block = GetBlock(col, row, layerIdx);
            if (block != null && block.CheckExsits(dr, true)) return block;
        }
        var centre = GetBlock(cols / 2, rows / 2, layerIdx);
        return centre != null && centre.CheckExsits(dr, true) ? centre : null;
    }

    public GameBlock? GetBlock(int x, int y, int layerIdx)
    {
        var arr = GetBlockArr(layerIdx);
        if (arr == null || x < 0 || y < 0 || x >= arr.GetLength(0) || y >= arr.GetLength(1)) return null;
        return arr[x, y];
    }

    public GameBlock?[,]? GetBlockArr(int layerIdx) => layerIdx switch
    {
        0 => _block0Arr,
        1 => _block1Arr,
        2 => _block2Arr,
        3 => _block3Arr,
        _ => null,
    };

    void SetBlockArr(int layerIdx, GameBlock?[,]? arr)
    {
        switch (layerIdx)
        {
            case 0: _block0Arr = arr; break;
            case 1: _block1Arr = arr; break;
            case 2: _block2Arr = arr; break;
            case 3: _block3Arr = arr; break;
        }
    }

    /// <summary>The neighbour of cell <paramref name="len"/> in direction T, B, TR, BR, TL or BL; the parity of a row is that of |y|. Any other name gives the cell itself.</summary>
    public Vector2Int GetBlockIdx(string drStr, Vector2Int len)
    {
        bool odd = Math.Abs(len.Y) % 2 == 1;
        int x = len.X, y = len.Y;
        return drStr switch
        {
            "T" => new Vector2Int(x, y + 2),
            "B" => new Vector2Int(x, y - 2),
            "TR" => new Vector2Int(odd ? x + 1 : x, y + 1),
            "BR" => new Vector2Int(odd ? x + 1 : x, y - 1),
            "TL" => new Vector2Int(odd ? x : x - 1, y + 1),
            "BL" => new Vector2Int(odd ? x : x - 1, y - 1),
            _ => len,
        };
    }

    /// <summary>Removes the blocks, then the finds, then whatever else lies under the container.</summary>
    public void RemoveBlocks()
    {
        while (_blockList.Count > 0)
        {
            var block = _blockList[0];
            block.OnResearch -= OnBlockResearch;
            block.Remove();
            _blockList.RemoveAt(0);
        }
        _block0Arr = _block1Arr = _block2Arr = _block3Arr = null;
        while (_partList.Count > 0)
        {
            _partList[0].Remove();
            _partList.RemoveAt(0);
        }
        if (_container == null) return;
        for (int i = _container.ChildCount - 1; i >= 0; i--) Destroy(_container.GetChild(i).GameObject);
    }

    /// <summary>Throws <paramref name="cnt"/> pieces of debris from the block: the first straight up, then right, left, then either.</summary>
    public void ShowPieces(GameBlock ctl, int cnt, float rate)
    {
        if (_pieceContainer == null) return;
        for (int i = 0; i < cnt; i++)
        {
            var piece = GameBlockPiece.Create(_pieceContainer);
            if (piece == null) return;
            piece.Transform.Position = ctl.Transform.Position;
            var rdr = piece.Renderer!;
            rdr.SortingLayerName = nameof(SortingLayerName.ResearchDialog);
            rdr.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            rdr.SortingOrder = 2001;
            var dir = i switch
            {
                0 => BlockPieceDirection.CENTER,
                1 => BlockPieceDirection.RIGHT,
                2 => BlockPieceDirection.LEFT,
                _ => Utils.GetRandomBool() ? BlockPieceDirection.RIGHT : BlockPieceDirection.LEFT,
            };
            piece.Show(dir, rate);
        }
    }

    public static string SideTemplatePath(int frameId) => $"Prefabs/World/GameBlockSide{frameId}";

    /// <summary>The side piece of a frame: one wedge, mirrored for the right end.</summary>
    public static GameObject BuildSideTemplate(int frameId)
    {
        var go = new GameObject($"GameBlockSide{frameId}");
        var rdr = go.AddComponent<SpriteRenderer>();
        rdr.Sprite = ResearchArt.Load(ResearchArt.Side(frameId));
        rdr.SortingLayerName = nameof(SortingLayerName.ResearchDialog);
        rdr.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        return go;
    }
}
