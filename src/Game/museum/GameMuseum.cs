/// <summary>
/// The museum world. So far it is the list of its rooms, which the floor records look up when
/// they save the coins lying in them; floors, visitors and timers come with the museum world itself.
/// </summary>
public class GameMuseum : ScriptBehaviour
{
    public List<GameMuseumRoom> RoomList = new();

    /// <summary>The first room with that id; null when there is none.</summary>
    public GameMuseumRoom? GetRoom(int roomId) => RoomList.Find(room => room.Id == roomId);
}
