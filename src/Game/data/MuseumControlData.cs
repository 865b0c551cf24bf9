/// <summary>
/// The saved list of museums, "museum" with id 1. The game holds exactly one museum, the
/// current one, made with its nine floors, the default displays of every room, the nine
/// cleaners and the first fossil standing on display 1.
/// </summary>
public class MuseumControlData : ControlData<MuseumData>
{
    MuseumData? _current;

    // The default displays of every room, in the order they are made (room 1 keeps the old
    // numbering 1 to 6 until the 1.1.0 upgrade renumbers it).
    static readonly (int DispId, StandType Type)[] DefaultDisplays =
    {
        (1, StandType.TYPE_2), (2, StandType.TYPE_2), (3, StandType.TYPE_2), (4, StandType.TYPE_2), (5, StandType.TYPE_3), (6, StandType.TYPE_3),
        (201, StandType.TYPE_2), (202, StandType.TYPE_1), (203, StandType.TYPE_2), (204, StandType.TYPE_2), (205, StandType.TYPE_3), (206, StandType.TYPE_4),
        (301, StandType.TYPE_2), (302, StandType.TYPE_2), (303, StandType.TYPE_3), (304, StandType.TYPE_4), (305, StandType.TYPE_4),
        (401, StandType.TYPE_2), (402, StandType.TYPE_2), (403, StandType.TYPE_3), (404, StandType.TYPE_3), (405, StandType.TYPE_3),
        (501, StandType.TYPE_2), (502, StandType.TYPE_2), (503, StandType.TYPE_3), (504, StandType.TYPE_3), (505, StandType.TYPE_4),
        (601, StandType.TYPE_2), (602, StandType.TYPE_2), (603, StandType.TYPE_3), (604, StandType.TYPE_4), (605, StandType.TYPE_4),
        (701, StandType.TYPE_5),
        (801, StandType.TYPE_2), (802, StandType.TYPE_1), (803, StandType.TYPE_3), (804, StandType.TYPE_3), (805, StandType.TYPE_4),
        (901, StandType.TYPE_2), (902, StandType.TYPE_2), (903, StandType.TYPE_3), (904, StandType.TYPE_4), (905, StandType.TYPE_4),
    };

    public const int FIRST_FOSSIL_ID = 1201;

    protected MuseumControlData()
    {
        InitData("museum", Constants.DATA_PASS, 1);
        var museum = AddMuseum(1, 0);
        for (int id = 1; id <= 9; id++) museum.Floor.List.Add(FloorData.Create(id, museum.Floor));
        foreach (var (dispId, type) in DefaultDisplays) museum.AddDisplay(dispId, type);
        for (int id = 1; id <= 9; id++) museum.AddCleaner((CleanerId)id, (RoomId)id);
        SelectCurrent(1);

        // The collection book is not linked yet, so the first fossil makes no collection entry.
        var first = museum.GetDisplay(1)!;
        first.Own = museum.AddFossil(FIRST_FOSSIL_ID, true);
        first.MakeStand();
    }

    public static MuseumControlData Create() => new();

    /// <summary>The museum in play.</summary>
    public MuseumData? Current => _current;

    public MuseumData AddMuseum(int museumId, int level)
    {
        var dt = MuseumData.Create(museumId, level, this);
        dt.Info.Type = InformationType.NONE;
        List.Add(dt);
        return dt;
    }

    public void SelectCurrent(int museumId) => _current = Get(museumId);

    public void SelectCurrent(MuseumData dt) => _current = dt;

    public void Unselect() => _current = null;

    public void Upgrade1_1_0()
    {
        foreach (var museum in List) museum.Upgrade1_1_0();
    }
}
