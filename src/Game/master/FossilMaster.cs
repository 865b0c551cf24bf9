using System.Globalization;

/// <summary>
/// The design of one fossil, loaded from the resources at "Master/FossilMaster_{id}", and the
/// code tables of every fossil: group, stand type, income weight, dig background, dig stage and
/// the piece catalogue. Lookups never throw: a missing asset or an id outside a table logs and
/// answers a fallback. The piece catalogue is built once and shared for the rest of the process.
/// </summary>
public partial class FossilMaster : MasterBase
{
    public const string RSC_FMT_STR = "Master/FossilMaster_{0}";

    public int Id;
    public string Name = "";
    public FossilGroup Group;
    public int PartCnt;
    public Vector2 Size;
    public DisplayDirection Direction = DisplayDirection.RIGHT;
    public StandKind Kind;
    public Vector3 OffsetPosition;
    public Vector3 CollectionOffsetPosition;
    public bool IsLightItemFront;
    /// <summary>The fossil's own sprites; the game's fossils draw from the shared fossil atlas and leave it empty.</summary>
    [NonSerialized] public SpriteAtlas? Atlas;
    public List<FossilPartMaster> PartList = new();
    public int Tag;

    static bool _isInitStagePieceEt;
    static readonly Dictionary<int, PieceEntity> _stagePieceEtDic = new();

    /// <summary>Retired ids of save states from before the renumbering; 127 to 130 were never renumbered.</summary>
    public static int UpgradeId(int fossilId) => fossilId switch
    {
        121 => 1201,
        122 => 1202,
        123 => 1203,
        124 => 1204,
        125 => 1205,
        126 => 1206,
        131 => 1301,
        132 => 1302,
        _ => fossilId,
    };

    /// <summary>The asset of exactly this id; null when there is none.</summary>
    public static FossilMaster? Load(int id, bool isCreate)
    {
        var mst = Resources.Load<FossilMaster>(string.Format(CultureInfo.InvariantCulture, RSC_FMT_STR, id));
        if (mst == null) return null;
        foreach (var part in mst.PartList) part.Parent = mst;
        return mst;
    }

    /// <summary>Fills a fossil record from the asset and the code tables; without an asset the record keeps its defaults.</summary>
    public static void SetData(int fossilId, FossilData dt)
    {
        int assetId = UpgradeId(fossilId);
        var mst = Load(assetId, false);
        if (mst == null)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "FossilMaster: 「{0}」が存在していません。",
                string.Format(CultureInfo.InvariantCulture, RSC_FMT_STR, assetId)));
            return;
        }

        var stage = GetStageEntity(fossilId);
        var group = GetGroup(fossilId);
        var standType = GetStandType(fossilId);
        int chargeBase = GetChargeBase(fossilId);
        var pieceEts = GetStagePieceEntity(fossilId);
        dt.SetData(group, mst.PartCnt, standType, mst.Kind, mst.Direction, mst.OffsetPosition, mst.CollectionOffsetPosition,
            chargeBase, stage, pieceEts, mst.IsLightItemFront);

        // The asset lists its parts in ascending id; a record part without its asset part keeps its defaults.
        int cursor = 0;
        foreach (var part in dt.PartList)
        {
            if (cursor >= mst.PartList.Count) break;
            var src = mst.PartList[cursor];
            if (part.Id != src.Id) continue;
            part.SetData("", src.Rare, src.Position, src.Pattern);
            part.SetDataStand1(src.Stand1Position, src.Stand1RarePer, src.Stand1Charge);
            cursor++;
        }
    }

    public FossilPartMaster? GetPart(int partId) => PartList.Find(p => p.Id == partId);

    public void AddPart(FossilPartMaster partMst) => PartList.Add(partMst);

    public Sprite? GetSprite(string nameStr) => Atlas?.GetSprite(nameStr);

    public static FossilGroup GetGroup(int fossilId)
    {
        var mst = Load(UpgradeId(fossilId), false);
        if (mst != null) return mst.Group;
        Debug.LogError(string.Format(CultureInfo.InvariantCulture, "FossilMaster: GetGroup ({0})に対応していません。", fossilId));
        return FossilGroup.NONE;
    }

    /// <summary>The second digit of a four-digit id.</summary>
    public static StandType GetStandType(int fossilId)
    {
        var text = UpgradeId(fossilId).ToString(CultureInfo.InvariantCulture);
        if (text.Length == 4) return (StandType)(text[1] - '0');
        Debug.LogError(string.Format(CultureInfo.InvariantCulture, "FossilMaster: GetStandType ({0})に対応していません。", fossilId));
        return StandType.TYPE_2;
    }

    /// <summary>How much a fossil on display earns, relative to the others.</summary>
    public static int GetChargeBase(int fossilId)
    {
        if (ChargeBases.TryGetValue(UpgradeId(fossilId), out int charge)) return charge;
        Debug.LogError(string.Format(CultureInfo.InvariantCulture, "FossilMaster: GetChargeBase ({0})に対応していません。", fossilId));
        return 10;
    }

    /// <summary>The dig screen's background; frame 1 goes with backgrounds 11 to 18, frame 2 with 21 to 28.</summary>
    public static void GetResearchBgId(int fossilId, out int bgId, out int frameId)
    {
        if (!ResearchBgs.TryGetValue(UpgradeId(fossilId), out bgId))
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "FossilMaster: GetResearchBgId ({0})に対応していません。", fossilId));
            bgId = 11;
        }
        frameId = bgId / 10;
    }

    static readonly Dictionary<int, int> ChargeBases = new()
    {
        [1101] = 36, [1102] = 48, [1103] = 60,
        [1201] = 12, [1202] = 14, [1203] = 16, [1204] = 18, [1205] = 21, [1206] = 25, [1207] = 28, [1208] = 32,
        [1209] = 36, [1210] = 40, [1211] = 44, [1212] = 47, [1213] = 43, [1214] = 46, [1215] = 49, [1216] = 53,
        [1217] = 56, [1218] = 59, [1219] = 62, [1220] = 66, [1221] = 69, [1222] = 73, [1223] = 77, [1224] = 74,
        [1301] = 30, [1302] = 40, [1303] = 48, [1304] = 56, [1305] = 64, [1306] = 70, [1307] = 77, [1308] = 83,
        [1309] = 79, [1310] = 86, [1311] = 98, [1312] = 94, [1313] = 102, [1314] = 108, [1315] = 115, [1316] = 121,
        [1317] = 126, [1318] = 132, [1319] = 139, [1320] = 146,
        [1401] = 60, [1402] = 77, [1403] = 73, [1404] = 84, [1405] = 96, [1406] = 112, [1407] = 127,
        [1408] = 124, [1409] = 139, [1410] = 150, [1411] = 163, [1412] = 176, [1413] = 189, [1414] = 203,
        [1501] = 200, [1502] = 260,
    };

    static readonly Dictionary<int, int> ResearchBgs = BgTable(new (int, int[])[]
    {
        (11, new[] { 1201, 1305, 1403 }),
        (12, new[] { 1101, 1202, 1209, 1306 }),
        (13, new[] { 1203, 1211, 1307, 1401 }),
        (14, new[] { 1204, 1212, 1304 }),
        (15, new[] { 1205, 1303, 1405 }),
        (16, new[] { 1206, 1308, 1402 }),
        (17, new[] { 1207, 1301, 1406, 1501 }),
        (18, new[] { 1208, 1210, 1302, 1404 }),
        (21, new[] { 1213, 1221, 1310, 1316, 1411 }),
        (22, new[] { 1103, 1214, 1314, 1413 }),
        (23, new[] { 1215, 1222, 1313, 1408, 1412, 1502 }),
        (24, new[] { 1218, 1309, 1317, 1414 }),
        (25, new[] { 1220, 1224, 1312, 1318 }),
        (26, new[] { 1216, 1311, 1410 }),
        (27, new[] { 1217, 1223, 1315, 1319, 1407 }),
        (28, new[] { 1102, 1219, 1320, 1409 }),
    });

    static Dictionary<int, int> BgTable((int BgId, int[] FossilIds)[] rows)
    {
        var table = new Dictionary<int, int>();
        foreach (var (bgId, fossilIds) in rows)
            foreach (var id in fossilIds) table.Add(id, bgId);
        return table;
    }

    // ---- Piece catalogue ----

    // Piece fossils: pieces needed, the part they give, and their sources (dig fossil, piece percent,
    // piece count maximum, the dig fossil's own percent needed, pieces the source can give).
    static readonly (int Piece, int CntMax, int PartId, (int Dig, int Percent, int CntMax, int Lower, int Detail)[] Sources)[] Pieces =
    {
        (1402, 10, 9, new[] { (1401, 100, 0, 0, 10) }),
        (1405, 12, 40, new[] { (1209, 90, 2, 50, 2), (1303, 45, 3, 70, 3), (1306, 50, 3, 65, 3), (1308, 50, 4, 65, 4) }),
        (1406, 12, 30, new[] { (1211, 80, 2, 60, 2), (1305, 40, 3, 75, 3), (1402, 40, 3, 75, 3), (1404, 45, 4, 75, 4) }),
        (1311, 5, 34, new[] { (1215, 80, 2, 60, 2), (1216, 50, 3, 50, 3) }),
        (1407, 10, 11, new[] { (1213, 80, 3, 50, 3), (1312, 55, 3, 60, 3), (1405, 60, 4, 50, 4) }),
        (1409, 12, 25, new[] { (1215, 80, 3, 60, 3), (1216, 50, 3, 60, 3), (1311, 55, 3, 70, 3), (1408, 60, 3, 70, 3) }),
        (1411, 5, 17, new[] { (1220, 60, 1, 70, 1), (1305, 40, 1, 80, 1), (1315, 70, 1, 60, 1), (1406, 60, 2, 60, 2) }),
        (1320, 5, 7, new[] { (1219, 60, 2, 60, 2), (1222, 50, 2, 60, 2), (1311, 50, 1, 70, 1) }),
        (1414, 6, 8, new[] { (1223, 50, 2, 60, 2), (1319, 60, 2, 60, 2), (1406, 50, 2, 70, 2) }),
    };

    /// <summary>Builds the piece catalogue once; later calls return at once.</summary>
    public static void InitStagePieceEntity()
    {
        if (_isInitStagePieceEt) return;
        _isInitStagePieceEt = true;
        foreach (var (piece, cntMax, partId, sources) in Pieces)
        {
            var pieceEt = GetPieceEntity(piece);
            pieceEt.PieceCntMax = cntMax;
            pieceEt.PiecePartId = partId;
            foreach (var src in sources)
            {
                var draw = StagePieceEntity.Create(piece, src.Percent, src.CntMax, src.Dig, src.Lower);
                if (piece == (int)FossilId.ID_1402)
                {
                    var start = src;
                    draw.OnWillAppear = () => AdjustFirstPiece(draw, start.Percent, start.CntMax, start.Lower);
                }
                GetPieceEntity(src.Dig).DigList.Add(draw);
                pieceEt.DetailList.Add(PieceDetailEntity.Create((FossilId)src.Dig, src.Detail));
            }
        }
    }

    /// <summary>Drops the catalogue, whose draws keep their cycles and order, so a fresh game process starts it anew.</summary>
    internal static void ForgetStagePieceEntity()
    {
        _stagePieceEtDic.Clear();
        _isInitStagePieceEt = false;
    }

    static PieceEntity GetPieceEntity(int fossilId)
    {
        if (!_stagePieceEtDic.TryGetValue(fossilId, out var et))
        {
            et = PieceEntity.Create();
            _stagePieceEtDic.Add(fossilId, et);
        }
        return et;
    }

    /// <summary>The pieces of 1402 come faster and more freely the more of 1401 the player owns.</summary>
    // Below 30 percent the catalogue's values come back: the draw is shared by every save state the
    // process loads (a transfer, a new game), so one state's adjustment must not stay for the next.
    static void AdjustFirstPiece(StagePieceEntity draw, int percent, int cntMax, int lower)
    {
        int ownPercent = DataManager.Instance.Collection.GetById((int)FossilId.ID_1401)?.Target?.OwnPercent ?? 0;
        int a = ownPercent / 10;
        if (a >= 10)
        {
            draw.PiecePercent = 40;
            draw.DigOwnPercentLower = 100;
            draw.PieceCntMax = -1;
        }
        else if (a >= 3)
        {
            draw.PiecePercent = a >= 8 ? 70 : 60;
            draw.DigOwnPercentLower = a * 10;
            draw.PieceCntMax = a - 2;
        }
        else
        {
            draw.PiecePercent = percent;
            draw.DigOwnPercentLower = lower;
            draw.PieceCntMax = cntMax;
        }
    }

    /// <summary>The piece study of a piece fossil: pieces needed, the part they give and their sources (shared); 0, -1 and none otherwise.</summary>
    public static void GetPieceData(int fossilId, out int cntMax, out int piecePartId, out List<PieceDetailEntity> pieceDetailEtList)
    {
        InitStagePieceEntity();
        if (_stagePieceEtDic.TryGetValue(UpgradeId(fossilId), out var et))
        {
            cntMax = et.PieceCntMax;
            piecePartId = et.PiecePartId;
            pieceDetailEtList = et.DetailList;
            return;
        }
        cntMax = 0;
        piecePartId = -1;
        pieceDetailEtList = new List<PieceDetailEntity>();
    }

    /// <summary>The piece draws that digs of this fossil make; the same objects for every record of the fossil.</summary>
    public static List<StagePieceEntity> GetStagePieceEntity(int fossilId)
    {
        InitStagePieceEntity();
        return _stagePieceEtDic.TryGetValue(UpgradeId(fossilId), out var et) ? et.DigList : new List<StagePieceEntity>();
    }
}
