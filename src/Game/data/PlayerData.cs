/// <summary>
/// The save record "player": the player's level (it raises the dig stamina and unlocks the
/// stronger dig rates), the chosen dig rate, the running light item and the six items. Stamina and
/// the level price are design values that the player master fills at every construction and load.
/// </summary>
public class PlayerData : LevelData<PlayerData>, ISave, ISecurityData
{
    public const int LV_MAX = 40;

    readonly IntValue _securityId;
    public readonly IntValue Stamina;
    public readonly EnumValue<PowerRate> DigRate;
    public readonly EnumValue<InformationType> DigRateInfoType;
    public readonly FloatValue LightSecLeft;
    public readonly IntValue LightDispId;
    public readonly List<ItemData> ItemList = new();

    static readonly ItemId[] Items = { ItemId.BUS, ItemId.LIGHT, ItemId.DRINK, ItemId.OIL, ItemId.RADAR, ItemId.CONTAINER };

    protected PlayerData(int id, int level) : base(level)
    {
        InitData(Constants.DATA_FILE_PLAYER, Constants.DATA_PASS, id);
        _securityId = IntValue.CreateData(0, SecurityControlData.KEY_SECURITY_ID, _dtCtl);
        Stamina = IntValue.Create(10);
        Stamina.Clamp(10, 100);
        DigRate = EnumValue<PowerRate>.CreateData(PowerRate.SINGLE, "DigRate", _dtCtl);
        DigRateInfoType = EnumValue<InformationType>.CreateData(InformationType.NEW, "DigRateInfoType", _dtCtl);
        Level.Max = LV_MAX;
        Level.InitData("Level", _dtCtl);
        LightSecLeft = FloatValue.CreateData(-1f, "LightSecLeft", _dtCtl);
        LightDispId = IntValue.CreateData(-1, "LightDispId", _dtCtl);
        foreach (var item in Items) ItemList.Add(ItemData.CreateRelation((int)item, 1, this));
    }

    public static PlayerData Create(int id, int level)
    {
        var dt = new PlayerData(id, level);
        PlayerMaster.SetData(dt, dt.Level.Value);
        return dt;
    }

    public IntValue SecurityId => _securityId;

    public ItemData? GetItem(ItemId id) => ItemList.Find(dt => dt.Id == (int)id);

    /// <summary>The double rate may be chosen from level 10.</summary>
    public bool IsDigRate2Release => Level.Value > 9;

    public bool IsDigRate3Release => Level.Value >= 20;

    public bool IsLightItem => MathF.Ceiling(LightSecLeft.Value) > 0f;

    public override LevelData CreateNext(int level)
    {
        var next = Create(Id, level);
        next.Level.Max = Level.Max;
        return next;
    }

    public override void SetData(LevelData dt)
    {
        if (dt is not PlayerData player) return;
        base.SetData(player);
        Stamina.Value = player.Stamina.Value;
    }

    /// <summary>Legacy files hold no items: only the player's own values are read from one.</summary>
    public void Load()
    {
        if (DataManager.Instance.IsPrefsSave)
        {
            string fileName = GetFileName(true);
            _dtCtl.Load(fileName, true);
            foreach (var item in ItemList) item.RelationLoad(fileName);
            PlayerMaster.SetData(this, Level.Value);
        }
        else if (LegacyFile.Read(this, reader => _dtCtl.Load(reader, true)))
        {
            PlayerMaster.SetData(this, Level.Value);
        }
    }

    public void Save()
    {
        string fileName = GetFileName(true);
        _dtCtl.Save(fileName, true);
        foreach (var item in ItemList) item.RelationSave(fileName);
    }
}
