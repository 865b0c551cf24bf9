/// <summary>An owned target keyed, as tools and fossils are, under its entry's prefix.</summary>
public sealed class OwnedThing : InfoData, IOwnTargetSave
{
    public readonly IntValue Level;
    /// <summary>
    /// Writable, so that a test can make IsRelease answer false.
    /// </summary>
    public bool Released = true;

    public OwnedThing(int id)
    {
        Id = id;
        // Tied to _dtCtl, through which the loads and saves below pass; starts at 1.
        Level = IntValue.CreateData(1, "Level", _dtCtl);
    }

    public override bool IsRelease => Released;

    public void OwnLoad(string fileName, string classId)
    {
        // The prefix must be set before loading, because the keys are built under the owning
        // entry's classId.
        SetPrefix(classId, false);
        _dtCtl.Load(fileName, true);
    }

    public void OwnLoad(SaveFileReader reader, string classId)
    {
        SetPrefix(classId, false);
        _dtCtl.Load(reader, true);
    }

    public void OwnSave(string fileName, string classId)
    {
        // Set again here, since a new thing can be saved without having been loaded.
        SetPrefix(classId, false);
        _dtCtl.Save(fileName, true);
    }
}

/// <summary>A child record of a plain list, re-keyed under the list's prefix.</summary>
public sealed class ListChild : InfoData, IRelationSave
{
    public readonly Data Parent;
    public readonly IntValue Count;

    public ListChild(Data parent, int id)
    {
        Parent = parent;
        Id = id;
        Count = IntValue.CreateData(0, "Count", _dtCtl);
    }

    public void RelationLoad(string fileName)
    {
        // Reads Parent.Prefix at call time, so the parent must have its final prefix by then. The
        // Id keeps children of one parent apart.
        InitRelationData(Parent.Prefix + "_child", Id);
        _dtCtl.Load(fileName, true);
    }

    public void RelationLoad(SaveFileReader reader)
    {
        InitRelationData(Parent.Prefix + "_child", Id);
        _dtCtl.Load(reader, true);
    }

    public void RelationSave(string fileName)
    {
        InitRelationData(Parent.Prefix + "_child", Id);
        _dtCtl.Save(fileName, true);
    }
}
