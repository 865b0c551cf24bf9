using System.Globalization;

/// <summary>
/// One entry of the collection book: a cumulative copy of one fossil (parts ever found,
/// completions, digs, visitors, best own percentage) and the pieces found for its piece study,
/// each remembered by the fossil whose dig gave it. The entry and its fossil share one prefix:
/// the book's prefix, "_list" and the entry's index. Its mark is its fossil's.
/// </summary>
public class CollectionData : InfoData, IRelationSave
{
    const int PieceLoadMax = 100;

    public CollectionControlData? Parent;
    FossilData? _target;
    readonly IntValue _targetId;
    readonly List<int> _pieceTargetIdList = new();
    readonly StringValue _pieceTargetIdListStr;
    public int PieceCntMax;
    public int PieceTargetPartId = -1;
    List<PieceDetailEntity> _pieceDetailEtList;

    protected CollectionData(int targetId)
    {
        _targetId = IntValue.CreateData(targetId, "TargetId", _dtCtl);
        _targetId.OnLoadComplete = () =>
        {
            if (_targetId.Value > 0) _target = FossilData.Create(_targetId.Value);
        };
        _pieceTargetIdListStr = StringValue.CreateData("", "PieceTargetIdListStr", _dtCtl);
        FossilMaster.GetPieceData(targetId, out PieceCntMax, out PieceTargetPartId, out _pieceDetailEtList);
        if (targetId > 0) _target = FossilData.Create(targetId);
    }

    public static CollectionData Create(int fossilId) => new(fossilId);

    /// <summary>The cumulative fossil; null for an entry without one (only a damaged save makes those).</summary>
    public FossilData? Target => _target;

    /// <summary>The fossil id as last saved, loaded or upgraded.</summary>
    public int TargetId => _targetId.Value;

    public override Information Info
    {
        get => _target?.Info ?? base.Info;
        set => base.Info = value;
    }

    public List<int> PieceTargetIdList => _pieceTargetIdList;

    public List<PieceDetailEntity> PieceDetailEtList => _pieceDetailEtList;

    public int PieceCnt => _pieceTargetIdList.Count;

    /// <summary>The number of the next piece to find, 1 to the pieces needed; 0 without a piece study.</summary>
    public int PieceIdNext => Math.Min(Math.Max(PieceCnt + 1, 1), PieceCntMax);

    /// <summary>The piece study is finished (always, for a fossil without one).</summary>
    public override bool IsRelease => PieceCnt >= PieceCntMax;

    public void AddPieceCnt(int fossilId) => _pieceTargetIdList.Add(fossilId);

    public string GetCompCountString()
    {
        int cnt = _target?.CompCnt ?? 0;
        return cnt >= 100 ? "99+" : cnt.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateFossil(int targetId) => _target = FossilData.Create(targetId);

    public void UpdateId(int id) => Id = id;

    public void Upgrade1_1_0()
    {
        if (_target == null) return;
        _target.Upgrade1_1_0();
        _targetId.Value = _target.Id;
    }

    public void RelationLoad(string fileName)
    {
        ReKey();
        _dtCtl.Load(fileName, true);
        if (_target == null) return;
        _target.OwnLoad(fileName, Prefix);
        ReadPieces();
    }

    public void RelationLoad(SaveFileReader reader)
    {
        ReKey();
        _dtCtl.Load(reader, true);
        if (_target == null) return;
        _target.OwnLoad(reader, Prefix);
        ReadPieces();
    }

    public void RelationSave(string fileName)
    {
        ReKey();
        _pieceTargetIdListStr.Value = string.Join("/", _pieceTargetIdList.Select(id => id.ToString(CultureInfo.InvariantCulture)));
        _dtCtl.Save(fileName, true);
        _target?.OwnSave(fileName, Prefix);
    }

    void ReKey()
    {
        if (Parent != null) InitRelationData(Parent.Prefix + "_list", Id);
    }

    // Pieces that do not read as whole numbers are dropped, and at most the first 100 are kept.
    void ReadPieces()
    {
        FossilMaster.GetPieceData(_target!.Id, out PieceCntMax, out PieceTargetPartId, out _pieceDetailEtList);
        _pieceTargetIdList.Clear();
        foreach (var piece in _pieceTargetIdListStr.Value.Split('/').Take(PieceLoadMax))
            if (piece.Length > 0 && int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
                _pieceTargetIdList.Add(id);
    }
}
