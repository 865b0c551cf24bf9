/// <summary>A "new" or "updated" badge mark. It clears only once something has set <see cref="IsClear"/>.</summary>
public class Information
{
    public InformationType Type = InformationType.NONE;
    public bool IsClear;

    public static Information Create() => new();

    /// <summary>True when a shown mark was cleared; false when the mark was not due for clearing or showed nothing.</summary>
    public virtual bool Clear()
    {
        if (!IsClear) return false;
        IsClear = false;
        if (Type == InformationType.NONE) return false;
        Type = InformationType.NONE;
        return true;
    }

    /// <summary>NEW wins over UPDATE; ERROR is not carried.</summary>
    public static InformationType Merge(InformationType type1, InformationType type2)
    {
        if (type1 == InformationType.NEW || type2 == InformationType.NEW) return InformationType.NEW;
        if (type1 == InformationType.UPDATE || type2 == InformationType.UPDATE) return InformationType.UPDATE;
        return InformationType.NONE;
    }
}
