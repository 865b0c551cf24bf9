/// <summary>
/// The level panel of a tool: besides the level's values it shows the tool's three damage numbers
/// now and after the next level-up, and it levels the tool with its item. Stands in until the
/// level dialogs are built.
/// </summary>
public class GameLevelToolPart : GameLevelPart
{
    ToolData? _toolDt;
    GameObject? _levelupEffectObj;
    public Func<int, int>? OnGetValuePart;
    public Func<int, int>? OnGetNextValuePart;
    /// <summary>Called with the level record after a level-up.</summary>
    public Action<LevelData>? OnUpdate;

    public ToolData? ToolDt => _toolDt;

    /// <summary>The effect played on a level-up; hidden until then.</summary>
    public GameObject? LevelupEffectObj
    {
        get => _levelupEffectObj;
        set => _levelupEffectObj = value;
    }

    public bool Init(LevelData lvDt, ToolData toolDt, Func<int> onGetValue, Func<int> onGetNextValue)
    {
        _toolDt = toolDt;
        if (!Init(lvDt, onGetValue, onGetNextValue)) return false;
        _levelupEffectObj?.SetActive(false);
        return true;
    }
}
