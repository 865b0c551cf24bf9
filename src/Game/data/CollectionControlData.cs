/// <summary>
/// The collection book, "cll": one entry per fossil ever dug, whatever stands in the museum now,
/// kept sorted by fossil id. The museum's fossils report their counting events here, the digs add
/// pieces. Entries without a fossil (only a damaged save makes them) are passed over by the
/// lookups, the totals, the upgrade and the save.
/// </summary>
public class CollectionControlData : ControlData<CollectionData>
{
    protected CollectionControlData() { }

    public static CollectionControlData Create(int id)
    {
        var dt = new CollectionControlData();
        dt.InitData("cll", Constants.DATA_PASS, id);
        return dt;
    }

    public CollectionData? GetById(int fossilId) => List.Find(dt => dt.Target != null && dt.Target.Id == fossilId);

    /// <summary>
    /// The entry of <paramref name="fossilId"/>, made (marked NEW) when the book has none yet.
    /// An id of 0 or less always makes an entry without a fossil.
    /// </summary>
    public CollectionData Add(int fossilId, bool isUpdateId)
    {
        var dt = fossilId > 0 ? GetById(fossilId) : null;
        if (dt == null)
        {
            dt = CollectionData.Create(fossilId);
            dt.Parent = this;
            if (dt.Target != null) dt.Target.Info.Type = InformationType.NEW;
            dt.OnUpdate += OnUpdateData;
            List.Add(dt);
        }
        if (isUpdateId) UpdateIdx();
        OnUpdateData(this);
        return dt;
    }

    public void AddPartCnt(int fossilId, int partId, bool isUpdateId)
    {
        var target = Add(fossilId, isUpdateId).Target;
        if (target == null) return;
        target.AddPartCnt(partId, false);
        target.Info.Type = InformationType.NONE;
    }

    /// <summary>Counts a completion; the first completion of 1406 reserves the ending.</summary>
    public void AddCompCnt(int fossilId, bool isUpdateId)
    {
        var target = Add(fossilId, isUpdateId).Target;
        if (target == null) return;
        int before = target.CompCnt;
        target.AddCompCnt(false);
        target.Info.Type = InformationType.NONE;
        if (fossilId == (int)FossilId.ID_1406 && before <= 0) DataManager.Instance.Game.IsReserveEnding = true;
    }

    /// <summary>Counts a dig; the book keeps the best own percentage any museum copy reported.</summary>
    public void AddPlayCnt(int fossilId, int digCnt, int ownPercent, bool isUpdateId)
    {
        var target = Add(fossilId, isUpdateId).Target;
        if (target == null) return;
        int before = target.OwnPercent;
        target.AddPlayCnt(digCnt, false);
        target.OwnPercent = Math.Max(before, ownPercent);
    }

    public void AddVisitor(int fossilId, int visitor, bool isUpdateId) => Add(fossilId, isUpdateId).Target?.AddVisitor(visitor, false);

    public void AddPieceCnt(int fossilId, int digFossilId, bool isUpdateId) => Add(fossilId, isUpdateId).AddPieceCnt(digFossilId);

    /// <summary>Sorts the entries by fossil id (none counts as 0) and numbers them from 0.</summary>
    public void UpdateIdx()
    {
        var sorted = List.OrderBy(dt => dt.Target?.Id ?? 0).ToList();
        List.Clear();
        List.AddRange(sorted);
        for (int i = 0; i < List.Count; i++) List[i].UpdateId(i);
    }

    public void OnUpdateData(Data dt)
    {
        UpdateInfo();
        OnUpdate(this);
    }

    public int GetCompCntAll() => List.Sum(dt => dt.Target?.CompCnt ?? 0);

    /// <summary>Parts ever found over all fossils; 0 before the first part of the game.</summary>
    public int GetPartCntAll() => List.Sum(dt => dt.Target?.PartCnt ?? 0);

    /// <summary>Some fossil has pieces and an unfinished piece study.</summary>
    public bool GetIsContainPieces() => List.Exists(dt => dt.PieceCnt > 0 && !dt.IsRelease);

    public void Upgrade1_1_0()
    {
        foreach (var dt in List) dt.Upgrade1_1_0();
    }

    /// <summary>
    /// Reads the book afresh: the entries in memory are dropped first, so loading twice into the
    /// same book (the loading scene, then the game scene) never leaves two entries of one fossil.
    /// </summary>
    public override void Load()
    {
        if (DataManager.Instance.IsPrefsSave)
        {
            string fileName = GetFileName(true);
            _dtCtl.Load(fileName, true);
            LoadEntries(dt => dt.RelationLoad(fileName));
        }
        else
        {
            LegacyFile.Read(this, reader =>
            {
                _dtCtl.Load(reader, true);
                LoadEntries(dt => dt.RelationLoad(reader));
            });
        }
    }

    void LoadEntries(Action<CollectionData> relationLoad)
    {
        foreach (var dt in List) dt.OnUpdate -= OnUpdateData;
        List.Clear();
        for (int i = 0; i < _listCnt.Value; i++)
        {
            var dt = Add(0, false);
            dt.UpdateId(i);
            relationLoad(dt);
        }
    }

    /// <summary>Sorted by fossil id; entries without a fossil are left out, the others numbered without gaps.</summary>
    public override void Save()
    {
        UpdateIdx();
        var saved = List.FindAll(dt => dt.Target != null);
        for (int i = 0; i < saved.Count; i++) saved[i].UpdateId(i);
        _listCnt.Value = saved.Count;
        string fileName = GetFileName(true);
        _dtCtl.Save(fileName, true);
        foreach (var dt in saved) dt.RelationSave(fileName);
    }
}
