/// <summary>
/// A level panel of the item and level dialogs: a level record and where its current and
/// next-level values come from. Stands in until the level dialogs are built: it keeps what its
/// owner hands it and initialises once a record is set.
/// </summary>
public class GameLevelPart : ObjectBase
{
    protected LevelData? _lvDt;
    public Func<int>? OnGetValue;
    public Func<int>? OnGetNextValue;
    GameLevelValue? _levelValue;

    /// <summary>The value figure; absent on panels without one.</summary>
    public GameLevelValue? LevelValue
    {
        get => _levelValue;
        set => _levelValue = value;
    }

    public LevelData? LevelDt => _lvDt;

    /// <summary>Nothing to show before the owner sets a record, so the creation step's Init refuses.</summary>
    public override bool Init() => _lvDt != null && base.Init();

    /// <summary>Keeps the record and its value sources even when the initialisation refuses.</summary>
    public bool Init(LevelData lvDt, Func<int> onGetValue, Func<int> onGetNextValue)
    {
        _lvDt = lvDt;
        OnGetValue = onGetValue;
        OnGetNextValue = onGetNextValue;
        return Init();
    }
}
