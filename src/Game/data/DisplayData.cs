using System.Globalization;

/// <summary>
/// One place for a stand in a museum room: its room and stand type, whether the stand is made,
/// the owned fossil it shows, its light colour and facing, and for the small type-1 stands the
/// single parts it shows. Its id is room x 100 + number, plus 10 in a custom layout; ids of 100
/// and below are room 1's in save states from before 1.1.0. Its values are keyed under its
/// list's prefix and its id, so they follow the id when an upgrade renumbers it.
/// </summary>
public class DisplayData : Data, IRelationSave
{
    public const int STAND1_PART_LIST_MAX = 6;

    public Data Parent;
    public int RoomId;
    public StandType StandType;
    DisplayDirection _direction = DisplayDirection.RIGHT;
    OwnData<FossilData>? _own;
    readonly IntValue _ownId;
    readonly List<Stand1PartDataEntity> _stand1PartList = new();
    readonly StringValue _stand1PartListStr;
    public readonly IntValue ColorId;
    public AmountEntity StandAmount;
    readonly EnumValue<StandStatus> _standStatus;

    protected DisplayData(int id, int roomId, StandType type, Data parent)
    {
        Parent = parent;
        RoomId = roomId;
        StandType = type;
        InitRelationData(parent.Prefix + "_list", id);
        _ownId = IntValue.CreateData(-1, "OwnId", _dtCtl);
        _standStatus = EnumValue<StandStatus>.CreateData(StandStatus.INIT, "StandStatus", _dtCtl);
        _stand1PartListStr = StringValue.CreateData("", "Stand1PartListStr", _dtCtl);
        ColorId = IntValue.CreateData(1, "ColorId", _dtCtl);
    }

    /// <summary>A display with its stand price and facing from the display master.</summary>
    public static DisplayData Create(int id, int floorId, StandType type, Data parent)
    {
        var dt = new DisplayData(id, floorId, type, parent);
        DisplayMaster.SetData(dt);
        return dt;
    }

    public static int CreateDispId(int roomId, int dispNumber, bool isLayoutDefault) =>
        roomId * 100 + dispNumber + (isLayoutDefault ? 0 : 10);

    /// <summary>Splits a display id into room, number and layout kind; ids of 100 and below are room 1's.</summary>
    public static void GetDispIdDetail(int dispId, out int roomId, out int dispNumber, out bool isLayoutDefault)
    {
        roomId = dispId <= 100 ? 1 : dispId / 100;
        int n = dispId % 100;
        isLayoutDefault = n < 11;
        dispNumber = isLayoutDefault ? n : n - 10;
    }

    public int Serial => Id % 100;

    /// <summary>The facing; a type-1 stand always faces right.</summary>
    public DisplayDirection Direction
    {
        get => _direction;
        set => _direction = StandType == StandType.TYPE_1 ? DisplayDirection.RIGHT : value;
    }

    /// <summary>The owned fossil shown; showing another frees the one shown before.</summary>
    public OwnData<FossilData>? Own
    {
        get => _own;
        set
        {
            if (_own?.Target != null) _own.Target.EquipedDispId = 0;
            _own = value;
            RelationOwnTarget();
        }
    }

    /// <summary>Ties the shown fossil to this display; a fossil for another kind of stand is not shown and stands nowhere.</summary>
    public void RelationOwnTarget()
    {
        var fossil = _own?.Target;
        if (fossil == null) return;
        if (fossil.StandType == StandType)
        {
            fossil.EquipedDispId = Id;
        }
        else
        {
            fossil.EquipedDispId = 0;
            _own = null;
        }
    }

    public IReadOnlyList<Stand1PartDataEntity> Stand1PartList => _stand1PartList;

    /// <summary>INIT and MADE are stored; COMPLETE is worked out from what the stand shows.</summary>
    public StandStatus StandStatus
    {
        get
        {
            var stored = _standStatus.Value;
            if (stored == StandStatus.INIT) return StandStatus.INIT;
            if (StandType == StandType.TYPE_1)
                return _stand1PartList.Count >= STAND1_PART_LIST_MAX && _stand1PartList.TrueForAll(et => et.Part.IsOwn) ? StandStatus.COMPLETE : stored;
            return GetIsCompleteRaw() ? StandStatus.COMPLETE : stored;
        }
    }

    public override bool IsRelease => StandStatus != StandStatus.INIT;

    public void MakeStand() => _standStatus.Value = StandStatus.MADE;

    /// <summary>What a visitor's reaction at this display is worth before its own percentages.</summary>
    public int GetCharge()
    {
        var fossil = _own?.Target;
        if (fossil == null) return 10;
        if (StandType == StandType.TYPE_1) return _stand1PartList.Sum(et => et.Part.Stand1Charge);
        return fossil.ChargeBase;
    }

    public bool GetIsComplete() => StandType == StandType.TYPE_1 ? _stand1PartList.Count >= STAND1_PART_LIST_MAX : GetIsCompleteRaw();

    public bool GetIsCompleteRaw() => _own?.Target?.IsComplete == true;

    public bool CanEquip(OwnData<FossilData>? ownDt)
    {
        if (ownDt == null) return true;
        var fossil = ownDt.Target;
        return fossil != null && fossil.EquipedDispId <= 0 && fossil.StandType == StandType;
    }

    /// <summary>Places a part; callers keep to the limit of <see cref="STAND1_PART_LIST_MAX"/>.</summary>
    public void AddStand1Part(OwnData<FossilData>? ownDt, FossilPartData? partDt)
    {
        if (ownDt == null || partDt == null) return;
        _stand1PartList.Add(Stand1PartDataEntity.Create(ownDt, partDt));
        partDt.EquipedStand1DispId = Id;
    }

    public void RemoveStand1Part(FossilPartData partDt)
    {
        int i = _stand1PartList.FindIndex(et => ReferenceEquals(et.Part, partDt));
        if (i < 0) return;
        _stand1PartList.RemoveAt(i);
        partDt.EquipedStand1DispId = 0;
    }

    /// <summary>The placed parts as "{owned entry}_{part}" joined by "/".</summary>
    public string GetStand1PartListString() => string.Join("/",
        _stand1PartList.Select(et => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", et.Own.Id, et.Part.Id)));

    /// <summary>
    /// Places the parts of the stored text again. Entries whose owned fossil or part no longer
    /// exists, or that are not two whole numbers, are skipped.
    /// </summary>
    public void SetStand1PartList()
    {
        _stand1PartList.Clear();
        var text = _stand1PartListStr.Value;
        if (text.Length == 0) return;
        var owned = DataManager.Instance.Museum.Current?.Fossil;
        foreach (var entry in text.Split('/'))
        {
            var fields = entry.Split('_');
            if (fields.Length != 2) continue;
            if (!int.TryParse(fields[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int ownId)
                || !int.TryParse(fields[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int partId))
            {
                Debug.LogError(string.Format(CultureInfo.InvariantCulture, "DisplayData: 数値ではない項目を読み飛ばしました。({0})", entry));
                continue;
            }
            var ownDt = owned?.GetOwn(ownId);
            var partDt = ownDt?.Target?.GetPart(partId);
            if (partDt != null) AddStand1Part(ownDt, partDt);
        }
    }

    public void RelationLoad(string fileName)
    {
        ReKey();
        _dtCtl.Load(fileName, true);
        LoadAfter();
    }

    public void RelationLoad(SaveFileReader reader)
    {
        ReKey();
        _dtCtl.Load(reader, true);
        LoadAfter();
    }

    public void RelationSave(string fileName)
    {
        ReKey();
        _ownId.Value = _own?.Id ?? -1;
        _stand1PartListStr.Value = GetStand1PartListString();
        _dtCtl.Save(fileName, true);
    }

    // The fossil shown comes back from the museum's owned fossils; a fossil that still carries the
    // colour it had before colours belonged to displays hands it over. The link of an earlier load
    // is dropped without touching its fossil, which the same load may have given to another display.
    void LoadAfter()
    {
        int ownId = _ownId.Value;
        _own = null;
        Own = ownId < 0 ? null : DataManager.Instance.Museum.Current?.GetFossil(ownId);
        var fossil = _own?.Target;
        if (fossil != null && fossil.DELETE_ColorId >= 0) ColorId.Value = fossil.DELETE_ColorId;
        SetStand1PartList();
    }

    void ReKey() => InitRelationData(Parent.Prefix + "_list", Id);
}
