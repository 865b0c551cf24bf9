using System.Globalization;

/// <summary>
/// A saved list of child records of one type: its element count, an information mark merged from
/// its children, and the load and save of the whole list in one pass. A list held inside another
/// record re-reads its parent's prefix before every load and save, so it follows the parent's
/// renumbering. Plain lists do not make their elements on load: their owners make them first.
/// </summary>
public class ControlData<T> : InfoData, ISave, ISecurityData, IRelationSave where T : Data, IRelationSave
{
    readonly IntValue _securityId;
    public Data? Parent;
    public readonly List<T> List = new();
    protected readonly IntValue _listCnt;
    protected string _prefix2 = "";

    protected ControlData()
    {
        _securityId = IntValue.CreateData(0, SecurityControlData.KEY_SECURITY_ID, _dtCtl);
        _listCnt = IntValue.CreateData(0, "ListCnt", _dtCtl);
    }

    /// <summary>A top-level list keyed by <paramref name="prefix"/> and <paramref name="id"/>.</summary>
    public static ControlData<T> Create(int id, string prefix)
    {
        var dt = new ControlData<T>();
        dt.InitData(prefix, Constants.DATA_PASS, id);
        return dt;
    }

    /// <summary>A list held by <paramref name="parent"/>, keyed under its prefix and <paramref name="prefix2"/>.</summary>
    public static ControlData<T> CreateRelation(int id, Data parent, string prefix2)
    {
        var dt = new ControlData<T>();
        dt.InitRelation(id, parent, prefix2);
        return dt;
    }

    protected void InitRelation(int id, Data parent, string prefix2)
    {
        _prefix2 = prefix2;
        InitRelationData(parent.Prefix, id);
        Parent = parent;
    }

    public IntValue SecurityId => _securityId;

    /// <summary>The element count as last saved or loaded.</summary>
    public int ListCnt => _listCnt.Value;

    /// <summary>Capacity behind <see cref="IsLimitOver"/>; only <c>AddLimitCount</c> of the owned-entry lists raises it.</summary>
    public int LimitCount { get; protected set; }

    public override string Prefix
    {
        get
        {
            if (_prefix2.Length == 0) return base.Prefix;
            return IsPrefixId
                ? string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", _prefix, _prefix2, Id)
                : string.Format(CultureInfo.InvariantCulture, "{0}_{1}", _prefix, _prefix2);
        }
    }

    public override bool IsRelease => List.Exists(dt => dt.IsRelease);

    public bool IsLimitOver => LimitCount < List.Count;

    public T? Get(int childId) => List.Find(dt => dt.Id == childId);

    /// <summary>The highest mark of the elements, or ERROR while the list holds more than it may.</summary>
    public virtual void UpdateInfo()
    {
        var highest = InformationType.NONE;
        foreach (var dt in List)
        {
            if (dt is not InfoData info) continue;
            if (info.Info.Type > highest) highest = info.Info.Type;
            if (highest == InformationType.ERROR) break;
        }
        Info.Type = IsLimitOver ? InformationType.ERROR : highest;
    }

    /// <summary>Clears the elements' marks; true when any was cleared.</summary>
    public override bool ClearInfo(bool isUpate)
    {
        bool cleared = false;
        foreach (var dt in List)
            if (dt is InfoData info && info.ClearInfo(false)) cleared = true;
        if (cleared)
        {
            UpdateInfo();
            if (isUpate) OnUpdate(this);
        }
        return cleared;
    }

    public virtual void Load()
    {
        if (DataManager.Instance.IsPrefsSave) LoadInner(GetFileName(true));
        else LegacyFile.Read(this, LoadInner);
    }

    public virtual void Save() => SaveInner(GetFileName(true));

    public virtual void RelationLoad(string fileName)
    {
        FollowParent();
        LoadInner(fileName);
    }

    public virtual void RelationLoad(SaveFileReader reader)
    {
        FollowParent();
        LoadInner(reader);
    }

    public virtual void RelationSave(string fileName)
    {
        FollowParent();
        SaveInner(fileName);
    }

    void FollowParent()
    {
        if (Parent != null) SetPrefix(Parent.Prefix, IsPrefixId);
    }

    public virtual void LoadInner(string fileName)
    {
        _dtCtl.Load(fileName, true);
        foreach (var dt in List) dt.RelationLoad(fileName);
    }

    public virtual void LoadInner(SaveFileReader reader)
    {
        _dtCtl.Load(reader, true);
        foreach (var dt in List) dt.RelationLoad(reader);
    }

    public virtual void SaveInner(string fileName)
    {
        _listCnt.Value = List.Count;
        _dtCtl.Save(fileName, true);
        foreach (var dt in List) dt.RelationSave(fileName);
    }
}
