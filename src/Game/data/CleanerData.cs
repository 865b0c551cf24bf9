/// <summary>
/// A room's cleaning robot: its level, keyed under the museum's prefix with "_cleaner" and the
/// cleaner id, which is the room's number. Its release, switch and saving come with the museum records.
/// </summary>
public class CleanerData : LevelData<CleanerData>
{
    public const int LV_MAX = 3;

    protected CleanerData(int id, int level, Data parent) : base(level)
    {
        InitRelationData(parent.Prefix + "_cleaner", id);
        Level.InitData("Level", _dtCtl);
        Level.Max = 0;
        Level.Value = level;
        CleanerMaster.SetData(this, level);
    }

    public static CleanerData CreateRelation(int id, int level, Data parent) => new(id, level, parent);
}
