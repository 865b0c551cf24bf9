/// <summary>
/// The arrangement of display stands in one room: rows from the lowest up, each with one or two
/// slots. A room's default layout comes from the layout master; a custom one is built in the
/// layout editor and kept by the floor record as text, the rows joined by "/".
/// </summary>
public class LayoutCreateEntity
{
    public bool IsDefault;
    public int RoomId;
    readonly List<LayoutPartCreateEntity> _list = new();

    LayoutCreateEntity(int roomId, bool isDefault)
    {
        RoomId = roomId;
        IsDefault = isDefault;
    }

    public static LayoutCreateEntity Create(int roomId, bool isDefault) => new(roomId, isDefault);

    public IReadOnlyList<LayoutPartCreateEntity> List => _list;

    public void Add(LayoutPartCreateEntity et) => _list.Add(et);

    public void AddRange(LayoutPartCreateEntity[] arr) => _list.AddRange(arr);

    public void RemovePart(LayoutPartCreateEntity partEt) => _list.Remove(partEt);

    public void Clear() => _list.Clear();

    public LayoutCreateEntity Clone()
    {
        var et = new LayoutCreateEntity(RoomId, IsDefault);
        foreach (var part in _list) et._list.Add(part.Clone(et));
        return et;
    }

    /// <summary>
    /// Numbers a custom layout's displays from 1, row by row, and places every row: the rows are
    /// spread evenly about the room's middle, with more room for tall type-4 stands.
    /// </summary>
    public void UpdateNumber()
    {
        if (!IsDefault)
        {
            int number = 1;
            foreach (var part in _list)
            {
                if (part.Display1.Type != StandType.NONE) part.Display1.Number = number++;
                if (part.Display2.Type != StandType.NONE) part.Display2.Number = number++;
            }
        }

        int type4Cnt = _list.Sum(part => (part.Display1.Type == StandType.TYPE_4 ? 1 : 0) + (part.Display2.Type == StandType.TYPE_4 ? 1 : 0));
        float y = _list.Count switch
        {
            1 => 0f,
            2 => -48f,
            3 => -84f,
            _ => -132f,
        };
        if (type4Cnt >= 2) y -= 12f;

        foreach (var part in _list)
        {
            bool isType4 = part.Display1.Type == StandType.TYPE_4;
            foreach (var et in new[] { part.Display1, part.Display2 })
            {
                if (isType4)
                {
                    et.LocalPosition = new Vector2(et.GetLocalPositionX(), y + 6f);
                }
                else
                {
                    et.LocalPosition = new Vector2(et.GetLocalPositionX(), y);
                    et.TileOffsetPosition = new Vector2(0f, 4f);
                }
            }
            y += 84f;
            y += type4Cnt switch
            {
                1 or 2 => isType4 ? 12f : 0f,
                3 => isType4 ? 8f : -4f,
                4 => 4f,
                _ => 0f,
            };
        }
    }

    public void UpdateDirection()
    {
        LayoutPartCreateEntity? prev = null;
        foreach (var part in _list)
        {
            part.UpdateDirection(prev);
            prev = part;
        }
    }

    public void SyncOwnId()
    {
        foreach (var part in _list) part.SyncOwnId();
    }

    public string GetDataString() => string.Join("/", _list.Select(part => part.GetDataString()));

    /// <summary>Replaces the rows with those of the text; every piece makes a row, an empty one too.</summary>
    public bool SetDataString(string dtStr)
    {
        Clear();
        foreach (var piece in dtStr.Split('/'))
        {
            var part = LayoutPartCreateEntity.Create(this);
            part.SetDataString(piece);
            _list.Add(part);
        }
        return true;
    }
}
