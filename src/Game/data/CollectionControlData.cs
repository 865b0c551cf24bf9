/// <summary>
/// The collection book, "cll": one entry per fossil ever dug, whatever stands in the museum now.
/// So far it answers what the owned-entry lists need of it: finding and adding a fossil's entry.
/// </summary>
public class CollectionControlData : ControlData<CollectionData>
{
    protected CollectionControlData() { }

    public static CollectionControlData Create(int id)
    {
        var dt = new CollectionControlData();
        dt.InitData("cll", Constants.DATA_PASS, id);
        return dt;
    }

    /// <summary>The entry of a fossil; entries without a fossil are passed over.</summary>
    public CollectionData? GetById(int fossilId) => List.Find(dt => dt.TargetId > 0 && dt.TargetId == fossilId);

    /// <summary>
    /// The entry of <paramref name="fossilId"/>, made (marked NEW) when the book has none yet.
    /// An id of 0 or less always makes an entry without a fossil.
    /// </summary>
    public CollectionData Add(int fossilId, bool isUpdateId)
    {
        var dt = fossilId > 0 ? GetById(fossilId) : null;
        if (dt == null)
        {
            dt = CollectionData.Create(fossilId);
            dt.Parent = this;
            if (fossilId > 0) dt.Info.Type = InformationType.NEW;
            dt.OnUpdate += OnUpdateData;
            List.Add(dt);
        }
        if (isUpdateId) UpdateIdx();
        OnUpdateData(this);
        return dt;
    }

    /// <summary>Sorts the entries by fossil id (none counts as 0) and numbers them from 0.</summary>
    public void UpdateIdx()
    {
        var sorted = List.OrderBy(dt => Math.Max(dt.TargetId, 0)).ToList();
        List.Clear();
        List.AddRange(sorted);
        for (int i = 0; i < List.Count; i++) List[i].UpdateId(i);
    }

    public void OnUpdateData(Data dt)
    {
        UpdateInfo();
        OnUpdate(this);
    }
}
