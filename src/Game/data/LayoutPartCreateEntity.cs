/// <summary>
/// One row of a room layout: a first slot that always exists and a second that is empty (type
/// NONE) when the row holds one display. Text form: the first slot's text, then "," and the
/// second's when it holds a stand.
/// </summary>
public class LayoutPartCreateEntity
{
    public LayoutCreateEntity Parent;
    public LayoutDisplayCreateEntity Display1;
    public LayoutDisplayCreateEntity Display2;

    LayoutPartCreateEntity(LayoutCreateEntity parent)
    {
        Parent = parent;
        Display1 = LayoutDisplayCreateEntity.Create(StandType.NONE, StandPositionType.NONE, this);
        Display2 = LayoutDisplayCreateEntity.Create(StandType.NONE, StandPositionType.NONE, this);
    }

    /// <summary>A row with two empty slots.</summary>
    public static LayoutPartCreateEntity Create(LayoutCreateEntity parent) => new(parent);

    public LayoutPartCreateEntity Add1(int number, StandType type1, StandPositionType dir1)
    {
        Set(Display1, number, type1, dir1);
        return this;
    }

    public LayoutPartCreateEntity Add2(int number, StandType type2, StandPositionType dir2)
    {
        Set(Display2, number, type2, dir2);
        return this;
    }

    /// <summary>Takes out the first display: the second moves into the centre; a row of one display becomes empty.</summary>
    public void Remove1()
    {
        Display1.Type = Display2.Type;
        Display1.PositionType = StandPositionType.CENTER;
        Remove2();
    }

    public void Remove2()
    {
        Display2.Type = StandType.NONE;
        Display2.PositionType = StandPositionType.NONE;
    }

    public LayoutPartCreateEntity Clone(LayoutCreateEntity parent)
    {
        var et = new LayoutPartCreateEntity(parent);
        et.Display1 = Display1.Clone(et);
        et.Display2 = Display2.Clone(et);
        return et;
    }

    /// <summary>
    /// The default facings of both slots, given the row below (null for the lowest row): a pair
    /// faces inward, and single displays in consecutive rows alternate, the lowest facing right.
    /// </summary>
    public void UpdateDirection(LayoutPartCreateEntity? prevEt)
    {
        Display1.DirectionDef = GetDirectionDef(Display1, prevEt);
        Display2.DirectionDef = GetDirectionDef(Display2, prevEt);
    }

    static DisplayDirection GetDirectionDef(LayoutDisplayCreateEntity et, LayoutPartCreateEntity? prevEt)
    {
        if (et.Type == StandType.NONE) return DisplayDirection.RIGHT;
        if (et.Type == StandType.TYPE_5 || et.PositionType == StandPositionType.RIGHT) return DisplayDirection.LEFT;
        if (et.PositionType == StandPositionType.LEFT || prevEt == null) return DisplayDirection.RIGHT;
        if (prevEt.Display2.Type != StandType.NONE) return DisplayDirection.RIGHT;
        return prevEt.Display1.DirectionDef == DisplayDirection.LEFT ? DisplayDirection.RIGHT : DisplayDirection.LEFT;
    }

    public void SyncOwnId()
    {
        Display1.SyncOwnId();
        Display2.SyncOwnId();
    }

    public string GetDataString() => Display2.Type != StandType.NONE
        ? Display1.GetDataString() + "," + Display2.GetDataString()
        : Display1.GetDataString();

    /// <summary>Reads both slots; a slot that cannot be read stays empty and the row is kept.</summary>
    public bool SetDataString(string dtStr)
    {
        var pieces = dtStr.Split(',');
        Display1.SetDataString(pieces[0]);
        if (pieces.Length > 1) Display2.SetDataString(pieces[1]);
        return true;
    }

    static void Set(LayoutDisplayCreateEntity et, int number, StandType type, StandPositionType positionType)
    {
        et.Number = number;
        et.Type = type;
        et.PositionType = positionType;
    }
}
