/// <summary>
/// The museum building's save state: its level and visitor total, the fossils owned for
/// display, the displays of all nine rooms (default ones and those of custom layouts), one
/// floor record per room with its layout and coins, and one cleaning robot per room. Its release
/// tests say which parts of the game are open.
/// </summary>
public class MuseumData : LevelData<MuseumData>, IRelationSave
{
    public const int LV_MAX = 40;
    const long VisitorCntMax = 999_999;
    const int FossilLengthMax = 50;

    public MuseumControlData Parent;
    public IntValue VisitorNum;
    public readonly OwnControlData<FossilData> Fossil;
    readonly ControlData<DisplayData> _display1;
    readonly CustomDisplayControlData _display2;
    public readonly ControlData<FloorData> Floor;
    readonly LongValue _vistorCnt;
    public readonly List<CleanerData> CleanerList = new();
    readonly EnumValue<InformationType> _lightInfoType;
    readonly EnumValue<InformationType> _layoutInfoType;

    /// <summary>The display open in the display-status dialog; not saved.</summary>
    public DisplayData? SelectedDisplay;

    readonly StringValue _goldListStr;

    protected MuseumData(int id, int level, MuseumControlData parent) : base(level)
    {
        VisitorNum = IntValue.Create(20);
        VisitorNum.ValueFormatString = "";
        Parent = parent;
        InitRelationData(parent.Prefix + "_list", id);
        Fossil = OwnControlData<FossilData>.CreateRelation(1, this, "fossil");
        Fossil.OnCreateTarget = FossilData.Create;
        _display1 = ControlData<DisplayData>.CreateRelation(1, this, "disp");
        _display2 = CustomDisplayControlData.CreateRelation(2, this, "disp");
        Floor = ControlData<FloorData>.CreateRelation(1, this, "floor");
        Level.InitData("Level", _dtCtl);
        Level.Max = LV_MAX;
        _vistorCnt = LongValue.CreateData(0, "VisitorCnt", _dtCtl);
        _vistorCnt.Max = VisitorCntMax;
        _lightInfoType = EnumValue<InformationType>.CreateData(InformationType.NEW, "LightInfoType", _dtCtl);
        _layoutInfoType = EnumValue<InformationType>.CreateData(InformationType.NEW, "LayoutInfoType", _dtCtl);
        _goldListStr = StringValue.CreateData("", "GoldListStr", _dtCtl);
        MuseumMaster.SetData(this, level);
    }

    public static MuseumData Create(int id, int level, MuseumControlData parent) => new(id, level, parent);

    public long VistorCnt => _vistorCnt.Value;
    public EnumValue<InformationType> LightInfoType => _lightInfoType;
    public EnumValue<InformationType> LayoutInfoType => _layoutInfoType;

    /// <summary>Adds a display to the default or the custom list, as its id says, and to its room's floor.</summary>
    public DisplayData AddDisplay(int dispId, StandType type)
    {
        DisplayData.GetDispIdDetail(dispId, out int roomId, out _, out bool isLayoutDefault);
        ControlData<DisplayData> list = isLayoutDefault ? _display1 : _display2;
        var dt = DisplayData.Create(dispId, roomId, type, list);
        list.List.Add(dt);
        GetFloor(roomId)?.AddDisplayInner(dt, isLayoutDefault);
        return dt;
    }

    public CleanerData AddCleaner(CleanerId cleanerId, RoomId roomId)
    {
        var dt = CleanerData.CreateRelation((int)cleanerId, 0, this);
        CleanerList.Add(dt);
        GetFloor((int)roomId)?.SetCleanerInner(dt);
        return dt;
    }

    public OwnData<FossilData> AddFossil(int fossilId, bool isCollection)
    {
        var own = OwnData<FossilData>.Create(FossilData.Create(fossilId));
        Fossil.Add(own, isCollection, true);
        return own;
    }

    public FloorData? GetFloor(int floorId) => Floor.Get(floorId);

    /// <summary>The display of that id in its room; null for an id of no room of the museum.</summary>
    public DisplayData? GetDisplay(int dispId)
    {
        DisplayData.GetDispIdDetail(dispId, out int roomId, out _, out _);
        return GetFloor(roomId)?.GetDisplay(dispId);
    }

    public OwnData<FossilData>? GetFossil(int ownId) => Fossil.GetOwn(ownId);

    public CleanerData? GetCleaner(CleanerId id) => CleanerList.Find(dt => dt.Id == (int)id);

    /// <summary>The displays of every room's layout in force, room by room.</summary>
    public IReadOnlyList<DisplayData> GetAllDisplayList() => Floor.List.SelectMany(floor => floor.DisplayList).ToList().AsReadOnly();

    public bool IsFloor0Release => GetFloor(1)?.IsRelease == true;
    public bool IsFloor1Release => GetFloor(4)?.IsRelease == true;
    public bool IsFloor2Release => GetFloor(7)?.IsRelease == true;
    public bool IsStand5Relase => GetDisplay(701)?.IsRelease == true;
    public bool IsLightRelease => GetFloor(3)?.IsComplete == true;
    public bool IsLayoutRelease => GetFloor(6)?.IsComplete == true;
    public bool IsItemRelease => DataManager.Instance.Collection.GetCompCntAll() > 1;

    public int GetGoldUnit() => 1000 * Floor.List.Count(floor => floor.IsRelease);

    /// <summary>How many fossils of a stand type the player may own: 3 per released default display of that type, at most 50.</summary>
    public int GetFossilLengthMax(StandType type) =>
        Math.Min(3 * _display1.List.Count(dt => dt.StandType == type && dt.IsRelease), FossilLengthMax);

    public InformationType GetCleanerInfoType()
    {
        var type = InformationType.NONE;
        for (int id = 1; id <= 9; id++)
            if (GetCleaner((CleanerId)id) is { } cleaner) type = Information.Merge(type, cleaner.Info.Type);
        return type;
    }

    public InformationType GetCommonInfoType()
    {
        var dm = DataManager.Instance;
        var type = Information.Merge(Info.Type, dm.Player.Info.Type);
        foreach (var own in dm.Tool.List) type = Information.Merge(type, own.Info.Type);
        return type;
    }

    public void AddVisitor(int cnt) => _vistorCnt.Value += cnt;

    public void UpdateCleanerRelease(bool isNew)
    {
        foreach (var cleaner in CleanerList) cleaner.UpdateRelease(isNew);
    }

    public void LoadAfter() => UpdateCleanerRelease(false);

    /// <summary>Puts a layout in force in its room and, for a custom one, makes its displays; answers the layout in force.</summary>
    public LayoutCreateEntity? SetLayoutEntity(LayoutCreateEntity createEt, bool isForce)
    {
        var floor = GetFloor(createEt.RoomId);
        if (floor == null) return null;
        ClearLayout(createEt.RoomId);
        floor.SetLayoutInner(createEt);
        if (!floor.IsDefaultLayout.Value) UpdateCustomLayout(floor);
        return floor.LayoutEntity;
    }

    /// <summary>
    /// Takes everything off the room's displays: the default displays keep their records and
    /// stand status, the custom ones are dropped.
    /// </summary>
    public void ClearLayout(int roomId)
    {
        for (int i = _display1.List.Count - 1; i >= 0; i--)
            if (_display1.List[i].RoomId == roomId) ClearDisplay(_display1.List[i]);
        for (int i = _display2.List.Count - 1; i >= 0; i--)
        {
            var dt = _display2.List[i];
            if (dt.RoomId != roomId) continue;
            ClearDisplay(dt);
            _display2.List.RemoveAt(i);
        }
        GetFloor(roomId)?.ClearCustomDisplaysInner();
    }

    static void ClearDisplay(DisplayData dt)
    {
        if (dt.Own != null) dt.Own = null;
        while (dt.Stand1PartList.Count > 0) dt.RemoveStand1Part(dt.Stand1PartList[0].Part);
    }

    /// <summary>Makes the displays of a room's custom layout, with what its slots say stands on them.</summary>
    public void UpdateCustomLayout(FloorData roomDt)
    {
        var layout = roomDt.LayoutEntity;
        if (layout == null || layout.IsDefault) return;
        foreach (var part in layout.List)
        {
            foreach (var slot in new[] { part.Display1, part.Display2 })
            {
                if (slot.Type == StandType.NONE) continue;
                var dt = AddDisplay(slot.DispId, slot.Type);
                dt.MakeStand();
                dt.Direction = slot.Direction;
                if (slot.OwnId >= 0 && GetFossil(slot.OwnId) is { Target: { } fossil } own && fossil.StandType == slot.Type)
                {
                    dt.Own = own;
                    dt.ColorId.Value = slot.ColorId;
                }
                if (slot.Type == StandType.TYPE_1)
                    foreach (var et in slot.Stand1OwnEtList) dt.AddStand1Part(et.Own, et.Part);
            }
        }
        SortDisplayList();
        roomDt.SortDisplayList();
    }

    public void SortDisplayList() => _display2.SortId();

    /// <summary>The coins that older save versions kept for all rooms in one text.</summary>
    public List<MoneyEntity> GetMoneyEtList() => MoneyEntity.CreateList(_goldListStr.Value);

    public override LevelData CreateNext(int level)
    {
        var next = new MuseumData(Id, level, Parent);
        next.Level.Max = Level.Max;
        return next;
    }

    public override void SetData(LevelData targetDt)
    {
        base.SetData(targetDt);
        if (targetDt is MuseumData museum) VisitorNum = museum.VisitorNum;
    }

    /// <summary>Room 1's old display ids 1 to 6 become 101 to 106, and the owned fossils take their new ids.</summary>
    public void Upgrade1_1_0()
    {
        foreach (var dt in _display1.List)
            if (dt.Id < 100) dt.Id += 100;
        foreach (var own in Fossil.List) own.Target?.Upgrade1_1_0();
        UpdateCleanerRelease(false);
    }

    public void RelationLoad(string fileName)
    {
        ReKey();
        _dtCtl.Load(fileName, true);
        MuseumMaster.SetData(this, Level.Value);
        Floor.RelationLoad(fileName);
        Fossil.RelationLoad(fileName);

        // Custom displays are made again from the layouts, so a second load leaves one copy of each;
        // the layout texts hold no fossils: the display lists' own load puts them back.
        _display2.List.Clear();
        foreach (var floor in Floor.List) floor.ClearCustomDisplaysInner();
        foreach (var floor in Floor.List)
            if (!floor.IsDefaultLayout.Value) UpdateCustomLayout(floor);

        _display1.RelationLoad(fileName);
        _display2.RelationLoad(fileName);
        foreach (var cleaner in CleanerList) cleaner.RelationLoad();
        foreach (var own in Fossil.List)
            if (own.Target != null) own.Target.DELETE_ColorId = -1;
        MoveOldGoldList();
    }

    /// <summary>Legacy files hold no custom layouts, custom displays or cleaners.</summary>
    public void RelationLoad(SaveFileReader reader)
    {
        ReKey();
        _dtCtl.Load(reader, true);
        MuseumMaster.SetData(this, Level.Value);
        Floor.RelationLoad(reader);
        Fossil.RelationLoad(reader);
        _display1.RelationLoad(reader);
        MoveOldGoldList();
    }

    public void RelationSave(string fileName)
    {
        ReKey();
        _goldListStr.Value = "";
        _dtCtl.Save(fileName, true);
        Floor.RelationSave(fileName);
        Fossil.RelationSave(fileName);
        _display1.RelationSave(fileName);
        _display2.RelationSave(fileName);
        foreach (var cleaner in CleanerList) cleaner.RelationSave();
    }

    // Older versions kept every room's coins in the museum; they go to room 1 unless it has its own.
    void MoveOldGoldList()
    {
        try
        {
            var floor1 = GetFloor(1);
            if (floor1 != null && _goldListStr.Value.Length > 0 && floor1.GoldListStr.Value.Length == 0)
                floor1.GoldListStr.Value = _goldListStr.Value;
        }
        catch (Exception e)
        {
            Debug.LogError(e.ToString());
        }
    }

    void ReKey() => InitRelationData(Parent.Prefix + "_list", Id);
}
