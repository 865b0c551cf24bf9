using System.Globalization;

/// <summary>
/// One display slot of a layout row: its number in the room, stand type, place in the row and
/// facing, where the room puts it, and, while a layout is edited, what stands on the matching
/// display. An empty slot has type NONE. Text form: "{number}_{type}_{position}_{facing}".
/// </summary>
public class LayoutDisplayCreateEntity
{
    public int Number;
    public LayoutPartCreateEntity Parent;
    public StandType Type;
    public StandPositionType PositionType;
    DisplayDirection _direction = DisplayDirection.NONE;
    public DisplayDirection DirectionDef = DisplayDirection.RIGHT;
    public int OwnId = -1;
    public List<Stand1PartDataEntity> Stand1OwnEtList = new();
    public int ColorId = -1;
    public Vector2 LocalPosition;
    public Vector2 TileOffsetPosition;

    LayoutDisplayCreateEntity(StandType type, StandPositionType positionType, LayoutPartCreateEntity parent)
    {
        Type = type;
        PositionType = positionType;
        Parent = parent;
    }

    public static LayoutDisplayCreateEntity Create(StandType type, StandPositionType positionType, LayoutPartCreateEntity parent) =>
        new(type, positionType, parent);

    /// <summary>A slot read from its text; null when the text does not make a slot.</summary>
    public static LayoutDisplayCreateEntity? Create(string dataStr, LayoutPartCreateEntity parent)
    {
        var et = Create(StandType.NONE, StandPositionType.NONE, parent);
        return et.SetDataString(dataStr) ? et : null;
    }

    /// <summary>The facing the player chose, or the worked-out default while none is chosen.</summary>
    public DisplayDirection Direction
    {
        get => _direction != DisplayDirection.NONE ? _direction : DirectionDef;
        set => _direction = value;
    }

    public int RoomId => Parent.Parent.RoomId;
    public bool IsDefault => Parent.Parent.IsDefault;

    /// <summary>The display id of the slot; 0 for an empty slot.</summary>
    public int DispId => Type == StandType.NONE ? 0 : DisplayData.CreateDispId(RoomId, Number, IsDefault);

    public float GetLocalPositionX() => GetLocalPositionX(Type, PositionType);

    /// <summary>How far a stand sits from the room's middle when it stands on the right or the left of a pair.</summary>
    public static float GetLocalPositionX(StandType type, StandPositionType positionType)
    {
        float offset = type switch
        {
            StandType.TYPE_1 or StandType.TYPE_2 => 54f,
            StandType.TYPE_3 => 42f,
            StandType.TYPE_4 or StandType.TYPE_5 => 18f,
            _ => 0f,
        };
        return positionType switch
        {
            StandPositionType.RIGHT => offset,
            StandPositionType.LEFT => -offset,
            _ => 0f,
        };
    }

    /// <summary>
    /// A copy under another row with the facing resolved into the chosen one; what stands on the
    /// display is not copied (<see cref="SyncOwnId"/> takes it over again).
    /// </summary>
    public LayoutDisplayCreateEntity Clone(LayoutPartCreateEntity parent) => new(Type, PositionType, parent)
    {
        Number = Number,
        LocalPosition = LocalPosition,
        TileOffsetPosition = TileOffsetPosition,
        DirectionDef = DirectionDef,
        _direction = Direction,
    };

    /// <summary>Takes over the fossil, colour and type-1 parts of the display this slot stands for.</summary>
    public void SyncOwnId()
    {
        if (DispId == 0)
        {
            OwnId = -1;
            Stand1OwnEtList = new List<Stand1PartDataEntity>();
            ColorId = 1;
            return;
        }
        var dispDt = DataManager.Instance.Museum.Current?.GetDisplay(DispId);
        if (dispDt == null) return;
        if (dispDt.Own != null)
        {
            OwnId = dispDt.Own.Id;
            ColorId = dispDt.ColorId.Value;
        }
        else
        {
            OwnId = -1;
            ColorId = 1;
        }
        Stand1OwnEtList = new List<Stand1PartDataEntity>(dispDt.Stand1PartList);
    }

    public string GetDataString() => string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}_{3}",
        Number, (int)Type, (int)PositionType, (int)_direction);

    /// <summary>
    /// Reads the slot from its text. A text of fewer than three fields, or with a field that is no
    /// whole number, leaves the slot as it was and answers false, so one bad slot never stops a load.
    /// </summary>
    public bool SetDataString(string dtStr)
    {
        var fields = dtStr.Split('_');
        if (fields.Length < 3) return false;
        int fieldCnt = Math.Min(fields.Length, 4);
        var values = new int[fieldCnt];
        for (int i = 0; i < fieldCnt; i++)
        {
            if (!int.TryParse(fields[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out values[i]))
            {
                Debug.LogError(string.Format(CultureInfo.InvariantCulture, "LayoutDisplayCreateEntity: 数値ではない項目を読み飛ばしました。({0})", dtStr));
                return false;
            }
        }
        Number = values[0];
        Type = (StandType)values[1];
        PositionType = (StandPositionType)values[2];
        if (fieldCnt > 3) _direction = (DisplayDirection)values[3];
        return true;
    }
}
