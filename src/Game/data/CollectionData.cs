/// <summary>
/// One entry of the collection book: the fossil it stands for. So far it carries only the fossil
/// id and its own mark; the cumulative fossil copy and the pieces come with the fossil records.
/// </summary>
public class CollectionData : InfoData, IRelationSave
{
    public CollectionControlData? Parent;
    readonly IntValue _targetId;

    protected CollectionData(int targetId)
    {
        _targetId = IntValue.CreateData(targetId, "TargetId", _dtCtl);
    }

    public static CollectionData Create(int fossilId) => new(fossilId);

    /// <summary>The fossil id; 0 or less for an entry without a fossil.</summary>
    public int TargetId => _targetId.Value;

    public void UpdateId(int id) => Id = id;

    public void RelationLoad(string fileName)
    {
        ReKey();
        _dtCtl.Load(fileName, true);
    }

    public void RelationLoad(SaveFileReader reader)
    {
        ReKey();
        _dtCtl.Load(reader, true);
    }

    public void RelationSave(string fileName)
    {
        ReKey();
        _dtCtl.Save(fileName, true);
    }

    void ReKey()
    {
        if (Parent != null) InitRelationData(Parent.Prefix + "_list", Id);
    }
}
