/// <summary>
/// One digging tool at a level. The level and the favourite mark are saved, under the prefix of
/// the owned entry that holds the tool; the pattern, cost, picture and price come from the tool
/// master whenever the record is made or its level is loaded. Level -1 is a tool not yet owned.
/// </summary>
public class ToolData : LevelData<ToolData>, IOwnTargetSave
{
    public const int LV_MAX = 24;
    public const int MACHINE_LV_MAX = 3;

    public BlockDirection? Direction;
    public string Name = "ツルハシ";
    public int Cost = 1;
    public int ImgPattern;
    readonly BoolValue _isFavorite;
    public List<int> ImgPatternDamageList = new();

    protected ToolData(int id, int level) : base(level)
    {
        InitRelationData("tool", id);
        Level.Max = IsMachine(id) ? MACHINE_LV_MAX : LV_MAX;
        Level.Min = -1;
        Level.InitData("Level", _dtCtl);
        _isFavorite = BoolValue.CreateData(false, "IsFavorite", _dtCtl);
        ToolMaster.SetData(this, id, level);
    }

    public static ToolData Create(int id, int level) => new(id, level);

    public bool IsFavorite
    {
        get => _isFavorite.Value;
        set => _isFavorite.Value = value;
    }

    /// <summary>Icon 1 up to level 10, 2 up to 20, 3 above.</summary>
    public int IconId => Math.Clamp((int)MathF.Ceiling(Level.Value / 10f), 1, 3);

    /// <summary>The dig machines are items, not tools the player equips.</summary>
    public bool IsItem => IsMachine(Id);

    static bool IsMachine(int id) => id == (int)ToolId.MACHINE_1 || id == (int)ToolId.MACHINE_2;

    public override LevelData CreateNext(int level)
    {
        var next = Create(Id, level);
        next.Level.Max = Level.Max;
        return next;
    }

    public override void SetData(LevelData dt)
    {
        if (dt is not ToolData tool) return;
        base.SetData(tool);
        Direction = tool.Direction;
        Cost = tool.Cost;
        ImgPattern = tool.ImgPattern;
        ImgPatternDamageList = new List<int>(tool.ImgPatternDamageList);
    }

    public void OwnLoad(string fileName, string classId)
    {
        SetPrefix(classId, false);
        _dtCtl.Load(fileName, true);
        ToolMaster.SetData(this, Id, Level.Value);
    }

    public void OwnLoad(SaveFileReader reader, string classId)
    {
        SetPrefix(classId, false);
        _dtCtl.Load(reader, true);
        ToolMaster.SetData(this, Id, Level.Value);
    }

    public void OwnSave(string fileName, string classId)
    {
        SetPrefix(classId, false);
        _dtCtl.Save(fileName, true);
    }
}
