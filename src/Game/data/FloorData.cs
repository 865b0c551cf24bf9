/// <summary>
/// One room's record, keyed by the room id: its default displays and those of its custom
/// layout, its cleaning robot, which layout is in force (a custom one kept as text), the room's
/// light colour and the coins that lay in the room when the game was last saved.
/// </summary>
public class FloorData : Data, IRelationSave
{
    public Data Parent;
    readonly List<DisplayData> _disp1List = new();
    readonly List<DisplayData> _disp2List = new();
    CleanerData? _cleaner;
    public readonly StringValue GoldListStr;
    bool _isReserveCloud;
    public readonly BoolValue IsDefaultLayout;
    readonly StringValue _layoutStr;
    LayoutCreateEntity? _layoutEntity;
    public readonly IntValue ColorId;

    protected FloorData(int id, Data parent)
    {
        Parent = parent;
        InitRelationData(parent.Prefix + "_list", id);
        GoldListStr = StringValue.CreateData("", "GoldListStr", _dtCtl);
        IsDefaultLayout = BoolValue.CreateData(true, "IsDefaultLayout", _dtCtl);
        _layoutStr = StringValue.CreateData("", "LayoutStr", _dtCtl);
        ColorId = IntValue.CreateData(1, "ColorId", _dtCtl);
    }

    public static FloorData Create(int id, Data parent) => new(id, parent);

    public CleanerData? Cleaner => _cleaner;

    /// <summary>The layout in force; none until the first load or layout change puts one in force.</summary>
    public LayoutCreateEntity? LayoutEntity => _layoutEntity;

    public string LayoutStr => _layoutStr.Value;

    // Every room has default displays; a floor without any would answer none.
    public DisplayData? FirstDisplayDef => _disp1List.Count > 0 ? _disp1List[0] : null;
    public DisplayData? EndDisplayDef => _disp1List.Count > 0 ? _disp1List[^1] : null;

    /// <summary>The displays of the layout in force.</summary>
    public IReadOnlyList<DisplayData> DisplayList => IsDefaultLayout.Value ? _disp1List : _disp2List;

    public bool IsRoot => Id == 1;

    public override bool IsRelease => FirstDisplayDef?.IsRelease == true;

    public bool IsComplete => EndDisplayDef?.IsRelease == true;

    /// <summary>The display of that id, looked for first among the displays of the layout in force.</summary>
    public DisplayData? GetDisplay(int dispId)
    {
        var (first, second) = IsDefaultLayout.Value ? (_disp1List, _disp2List) : (_disp2List, _disp1List);
        return first.Find(dt => dt.Id == dispId) ?? second.Find(dt => dt.Id == dispId);
    }

    public void AddDisplayInner(DisplayData dispDt, bool isDefault) => (isDefault ? _disp1List : _disp2List).Add(dispDt);

    public void ClearCustomDisplaysInner() => _disp2List.Clear();

    public void SortDisplayList() => _disp2List.Sort((a, b) => a.Id.CompareTo(b.Id));

    public void SetCleanerInner(CleanerData dt) => _cleaner = dt;

    /// <summary>Puts a layout in force; a default one, or none, brings back a fresh default layout of the room.</summary>
    public LayoutCreateEntity SetLayoutInner(LayoutCreateEntity? layoutEt)
    {
        if (layoutEt == null || layoutEt.IsDefault)
        {
            IsDefaultLayout.Value = true;
            _layoutEntity = DisplayLayoutMaster.GetDefaultEntity(Id);
        }
        else
        {
            IsDefaultLayout.Value = false;
            _layoutEntity = layoutEt;
        }
        _layoutEntity.UpdateNumber();
        _layoutEntity.UpdateDirection();
        return _layoutEntity;
    }

    public List<MoneyEntity> GetMoneyEtList() => MoneyEntity.CreateList(GoldListStr.Value);

    public void RelationLoad(string fileName)
    {
        ReKey();
        _dtCtl.Load(fileName, true);
        LayoutCreateEntity? layout = null;
        if (!IsDefaultLayout.Value && _layoutStr.Value.Length > 0)
        {
            layout = LayoutCreateEntity.Create(Id, false);
            layout.SetDataString(_layoutStr.Value);
        }
        SetLayoutInner(layout);
        if (DataManager.Instance.DataType == DataType.CLOUD) _isReserveCloud = true;
    }

    /// <summary>Legacy files hold no layouts: only the values are read.</summary>
    public void RelationLoad(SaveFileReader reader)
    {
        ReKey();
        _dtCtl.Load(reader, true);
    }

    /// <summary>
    /// Writes the layout text and the room's coins. The first save after a cloud copy was loaded
    /// writes that copy's texts back as they came. Without the room in the museum world the
    /// coins loaded last are kept, so saving outside the game scene never loses them.
    /// </summary>
    public void RelationSave(string fileName)
    {
        ReKey();
        if (_isReserveCloud)
        {
            _isReserveCloud = false;
            _dtCtl.Save(fileName, true);
            return;
        }
        _layoutStr.Value = IsDefaultLayout.Value || _layoutEntity == null || _layoutEntity.List.Count == 0
            ? ""
            : _layoutEntity.GetDataString();
        if (GameReference.Instance?.Museum?.GetRoom(Id)?.MoneyList is { } moneyList)
            GoldListStr.Value = string.Join(MoneyEntity.LINE_STR, moneyList.Select(money => MoneyEntity.Create(
                money.Gold,
                new Vector2(money.Transform.LocalPosition.X, money.Transform.LocalPosition.Y),
                money.JoinedDisplay?.DisplayId ?? 0,
                money.Type).GetCsvString()));
        _dtCtl.Save(fileName, true);
    }

    void ReKey() => InitRelationData(Parent.Prefix + "_list", Id);
}
