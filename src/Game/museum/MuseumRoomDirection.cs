/// <summary>The side of a room on which a neighbouring room lies.</summary>
public enum MuseumRoomDirection
{
    UP = 1,
    DOWN = 2,
    RIGHT = 3,
    LEFT = 4,
}
