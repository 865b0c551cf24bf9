/// <summary>The displays of the rooms' custom layouts, kept in display-id order whenever they are stored or read.</summary>
public class CustomDisplayControlData : ControlData<DisplayData>
{
    protected CustomDisplayControlData() { }

    public static new CustomDisplayControlData CreateRelation(int id, Data parent, string prefix2)
    {
        var dt = new CustomDisplayControlData();
        dt.InitRelation(id, parent, prefix2);
        return dt;
    }

    public void SortId() => List.Sort((a, b) => a.Id.CompareTo(b.Id));

    public override void LoadInner(string fileName)
    {
        SortId();
        base.LoadInner(fileName);
    }

    public override void SaveInner(string fileName)
    {
        SortId();
        base.SaveInner(fileName);
    }
}
