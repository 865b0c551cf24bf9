/// <summary>A lamp of a room: its glow takes the room's light colour.</summary>
public class GameMuseumLight : GameBaseLight
{
}
