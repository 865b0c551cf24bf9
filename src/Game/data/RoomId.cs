/// <summary>The nine rooms of the museum, three per floor; each room's floor record has the same id.</summary>
public enum RoomId
{
    ROOM_1 = 1,
    ROOM_2 = 2,
    ROOM_3 = 3,
    ROOM_4 = 4,
    ROOM_5 = 5,
    ROOM_6 = 6,
    ROOM_7 = 7,
    ROOM_8 = 8,
    ROOM_9 = 9,
}
