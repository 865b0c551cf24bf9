/// <summary>A room's ambient overlay: the wash of light over its hall in the room's colour.</summary>
public class GameMuseumRoomLight : GameBaseLight
{
}
