/// <summary>
/// A room's cleaning robot: its level (bought after the room's last default display has its
/// stand), whether it is switched on, and its mark. Keyed under the museum's prefix with
/// "_cleaner" and the cleaner id, which is the room's number.
/// </summary>
public class CleanerData : LevelData<CleanerData>
{
    public const int LV_MAX = 3;

    // The display whose stand releases each room's cleaner: the room's last default display.
    static readonly int[] ReleaseDispIds = { 0, 106, 206, 305, 405, 505, 605, 701, 805, 905 };

    public Data Parent;
    public readonly BoolValue IsOn;
    readonly EnumValue<InformationType> _info;

    protected CleanerData(int id, int level, Data parent) : base(level)
    {
        Parent = parent;
        InitRelationData(parent.Prefix + "_cleaner", id);
        Level.InitData("Level", _dtCtl);
        Level.Max = 0;
        Level.Value = level;
        IsOn = BoolValue.CreateData(true, "IsOn", _dtCtl);
        _info = EnumValue<InformationType>.CreateData(InformationType.NONE, "Info", _dtCtl);
        CleanerMaster.SetData(this, level);
    }

    public static CleanerData CreateRelation(int id, int level, Data parent) => new(id, level, parent);

    /// <summary>Opens the cleaner's levels once its room's last default display has its stand; with <paramref name="isNew"/> a fresh release is marked NEW.</summary>
    public void UpdateRelease(bool isNew)
    {
        if (Id < 1 || Id > 9) return;
        var disp = DataManager.Instance.Museum.Current?.GetDisplay(ReleaseDispIds[Id]);
        if (disp == null || !disp.IsRelease) return;
        bool isChanged = Level.Max != LV_MAX;
        Level.Max = LV_MAX;
        if (isNew && isChanged) Info.Type = InformationType.NEW;
    }

    public override LevelData CreateNext(int level)
    {
        var next = new CleanerData(Id, level, Parent);
        next.Level.Max = Level.Max;
        return next;
    }

    public override void SetData(LevelData targetDt)
    {
        if (targetDt is CleanerData) base.SetData(targetDt);
    }

    /// <summary>Read only from the preference store: legacy files hold no cleaners.</summary>
    public void RelationLoad()
    {
        if (!DataManager.Instance.IsPrefsSave) return;
        ReKey();
        _dtCtl.Load(GetFileName(true), true);
        Info.Type = _info.Value;
        // The maximum may still be 0 here, so the stored level is taken unclamped.
        CleanerMaster.SetData(this, Level.RawValue);
    }

    public void RelationSave()
    {
        ReKey();
        _info.Value = Info.Type;
        _dtCtl.Save(GetFileName(true), true);
    }

    void ReKey() => InitRelationData(Parent.Prefix + "_cleaner", Id);
}
