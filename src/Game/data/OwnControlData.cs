/// <summary>
/// A saved list of owned entries (<see cref="OwnData{T}"/>) wrapping target records such as tools
/// or fossils. It keeps the equipped entry by its position, an optional default entry, the factory
/// that rebuilds a target from its saved id on load, and an optional link to the collection book.
/// Entry ids are positions: they change whenever <see cref="UpdateIdx"/> runs, and before every save.
/// </summary>
public class OwnControlData<T> : ControlData<OwnData<T>> where T : InfoData, IOwnTargetSave
{
    public OwnData<T>? Default;
    public Func<int, T?>? OnCreateTarget;
    public CollectionControlData? Collection;
    public readonly IntValue EquipIdx;

    protected OwnControlData()
    {
        EquipIdx = IntValue.CreateData(0, "EquipIdx", _dtCtl);
    }

    public static new OwnControlData<T> Create(int id, string classId)
    {
        var dt = new OwnControlData<T>();
        dt.InitData(classId, Constants.DATA_PASS, id);
        return dt;
    }

    public static new OwnControlData<T> CreateRelation(int id, Data parent, string prefix2)
    {
        var dt = new OwnControlData<T>();
        dt.InitRelation(id, parent, prefix2);
        return dt;
    }

    /// <summary>Appends an entry (marked NEW), hooks the list to it and, when asked, tells the collection book.</summary>
    public void Add(OwnData<T> dt, bool isCollection, bool isUpdateIdx)
    {
        List.Add(dt);
        dt.Parent = this;
        dt.Info.Type = InformationType.NEW;
        dt.OnUpdate += OnUpdateData;
        if (isCollection && Collection != null && dt.Target != null) Collection.Add(dt.Target.Id, isUpdateIdx);
        if (isUpdateIdx) UpdateIdx();
        OnUpdateData(this);
    }

    public bool Remove(OwnData<T> dt, bool isUpdateIdx)
    {
        List.Remove(dt);
        dt.Parent = null;
        dt.OnUpdate -= OnUpdateData;
        if (isUpdateIdx) UpdateIdx();
        OnUpdateData(this);
        return true;
    }

    public void AddLimitCount(int cnt)
    {
        LimitCount += cnt;
        OnUpdateData(this);
    }

    public OwnData<T>? GetOwn(int id) => List.Find(dt => dt.Id == id);

    public T? GetByTargetId(int id) => List.Find(dt => dt.Target != null && dt.Target.Id == id)?.Target;

    public OwnData<T>? GetByTarget(T target) => List.Find(dt => ReferenceEquals(dt.Target, target));

    public OwnData<T>? GetEquip() => GetOwn(EquipIdx.Value) ?? Default;

    public void SetEquip(OwnData<T>? own)
    {
        var equip = own ?? Default;
        if (equip != null) EquipIdx.Value = equip.Id;
    }

    /// <summary>
    /// Renumbers the entries by position; the equipped entry keeps being equipped. When there is
    /// none to follow (its entry was sold from a list without a default), the first entry is
    /// equipped, or none (-1) in an empty list.
    /// </summary>
    public void UpdateIdx()
    {
        var equip = GetEquip();
        for (int i = 0; i < List.Count; i++) List[i].Id = i;
        EquipIdx.Value = equip?.Id ?? (List.Count > 0 ? 0 : -1);
    }

    /// <summary>The handler hooked to every entry: the list's mark follows, then the list tells its own listeners.</summary>
    public void OnUpdateData(Data dt)
    {
        UpdateInfo();
        OnUpdate(this);
    }

    public override void LoadInner(string fileName) => LoadEntries(() => _dtCtl.Load(fileName, true), dt => dt.RelationLoad(fileName));

    public override void LoadInner(SaveFileReader reader) => LoadEntries(() => _dtCtl.Load(reader, true), dt => dt.RelationLoad(reader));

    /// <summary>
    /// Entries already standing at a saved position (a constructor's default, or a previous load)
    /// are reloaded in place; missing ones are appended. Entries beyond the saved count stay as they are.
    /// </summary>
    void LoadEntries(Action loadValues, Action<OwnData<T>> relationLoad)
    {
        loadValues();
        int count = _listCnt.Value;
        for (int i = 0; i < count; i++)
        {
            if (i < List.Count)
            {
                var dt = List[i];
                dt.Id = i;
                relationLoad(dt);
            }
            else
            {
                var dt = OwnData<T>.Create(null);
                List.Add(dt);
                dt.Id = i;
                dt.Parent = this;
                relationLoad(dt);
                dt.OnUpdate += OnUpdateData;
            }
        }
    }

    public override void SaveInner(string fileName)
    {
        UpdateIdx();
        _listCnt.Value = List.Count;
        _dtCtl.Save(fileName, true);
        foreach (var dt in List) dt.RelationSave(fileName);
    }
}
