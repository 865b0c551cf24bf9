/// <summary>
/// The save record "tool": the player's owned tools and the equipped one. The default pick is
/// made by the constructor and always stands in position 0; a loaded entry rebuilds its tool from
/// the saved tool id, which then reads its level and favourite mark under the entry's prefix.
/// </summary>
public class ToolControlData : OwnControlData<ToolData>
{
    protected ToolControlData()
    {
        OnCreateTarget = id => ToolData.Create(id, 1);
        Default = Add((int)ToolId.DEFAULT, false);
    }

    public static new ToolControlData Create(int id, string classId)
    {
        var dt = new ToolControlData();
        dt.InitData(classId, Constants.DATA_PASS, id);
        return dt;
    }

    /// <summary>The entry holding the tool; the default pick (1) and tool 101 count as the same tool.</summary>
    public OwnData<ToolData>? GetById(int toolId)
    {
        var id = ToolMaster.GetToolId(toolId);
        return List.Find(dt => dt.Target != null && ToolMaster.GetToolId(dt.Target.Id) == id);
    }

    /// <summary>The entry of the tool, made at level 0 when it is not owned yet; never added twice. The list is renumbered.</summary>
    public OwnData<ToolData> Add(int toolId, bool isUpdateIdx)
    {
        var own = toolId > 0 ? GetById(toolId) : null;
        return Add(own ?? OwnData<ToolData>.Create(ToolData.Create(toolId, 0)), true);
    }

    /// <summary>
    /// Appends the entry unless it is already listed. A new tool takes the level maximum of the
    /// tools already owned and arrives marked NEW.
    /// </summary>
    public OwnData<ToolData> Add(OwnData<ToolData> ownDt, bool isUpdateIdx)
    {
        if (!List.Contains(ownDt))
        {
            ownDt.Parent = this;
            if (Default?.Target != null && ownDt.Target != null) ownDt.Target.Level.Max = Default.Target.Level.Max;
            ownDt.Info.Type = InformationType.NEW;
            ownDt.OnUpdate += OnUpdateData;
            List.Add(ownDt);
        }
        if (isUpdateIdx) UpdateIdx();
        OnUpdateData(this);
        return ownDt;
    }

    /// <summary>Only the default pick is owned.</summary>
    public bool IsSale => List.Count == 1;

    public void SetLevelMax(int max)
    {
        foreach (var dt in List)
            if (dt.Target != null) dt.Target.Level.Max = max;
    }

    public void SetInfoType(InformationType type)
    {
        foreach (var dt in List)
            if (dt.Target != null) dt.Target.Info.Type = type;
    }
}
