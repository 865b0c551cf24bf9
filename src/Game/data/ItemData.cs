/// <summary>
/// One item of the player: a level bought with gems (its effect grows with it) and the count of
/// units held. The level is saved under the player's prefix with "_itemdt", the count under
/// "_item"; the effect value and the prices come from the item master.
/// </summary>
public class ItemData : LevelData<ItemData>, IRelationSave
{
    public const int NUMBER_MAX = 999;

    /// <summary>The item's effect at its level: the drink's stamina, the light's percent, the level itself for oil and radar.</summary>
    public int Value;

    /// <summary>Gem price of one unit.</summary>
    public AmountEntity PriceEntity;

    protected ItemData(int id, int level) : base(level)
    {
        Id = id;
        Level.Max = id == (int)ItemId.CONTAINER ? 1 : 3;
        Level.InitData("Level", _dtCtl);
        ItemMaster.SetData(this, level);
    }

    /// <summary>A record of a level without a count or a saved place: the next-level record.</summary>
    public static ItemData Create(int id, int level) => new(id, level);

    public static ItemData CreateRelation(int id, int level, Data parent)
    {
        var dt = Create(id, level);
        dt.InitRelationData(parent.Prefix + "_itemdt", id);
        dt.Number = LongAmountData.CreateRelation(id, parent);
        dt.Number.AmountValue.Max = NUMBER_MAX;
        return dt;
    }

    /// <summary>Units held; none on a next-level record.</summary>
    public LongAmountData? Number { get; set; }

    public override LevelData CreateNext(int level)
    {
        var next = Create(Id, level);
        next.Level.Max = Level.Max;
        return next;
    }

    public override void SetData(LevelData dt)
    {
        var item = (ItemData)dt;
        base.SetData(item);
        Value = item.Value;
    }

    public void RelationLoad(string fileName)
    {
        _dtCtl.Load(fileName, true);
        Number?.Load();
        ItemMaster.SetData(this, Level.Value);
    }

    /// <summary>Legacy save files hold no items.</summary>
    public void RelationLoad(SaveFileReader reader) { }

    public void RelationSave(string fileName)
    {
        _dtCtl.Save(fileName, true);
        Number?.Save();
    }
}
