/// <summary>
/// The museum world. So far it is the list of its rooms, which the floor records look up when
/// they save the coins lying in them, and the pause of the world that the scene control asks
/// for; floors, visitors, the bus and the timers come with the museum world itself.
/// </summary>
public class GameMuseum : ObjectBase
{
    public List<GameMuseumRoom> RoomList = new();

    /// <summary>The first room with that id; null when there is none.</summary>
    public GameMuseumRoom? GetRoom(int roomId) => RoomList.Find(room => room.Id == roomId);

    /// <summary>Freezes the world: every room, the tweens of coins and visitors, and the museum's own steps.</summary>
    public override void Pause()
    {
        foreach (var room in RoomList) room.Pause();
        Tweening.Pause(GameMoney.ID_TWEEN);
        Tweening.Pause(GamePerson.ID_TWEEN);
        Enabled = false;
    }

    /// <summary>The reverse of <see cref="Pause"/>, in the same order.</summary>
    public override void Resume()
    {
        foreach (var room in RoomList) room.Resume();
        Tweening.Play(GameMoney.ID_TWEEN);
        Tweening.Play(GamePerson.ID_TWEEN);
        Enabled = true;
    }
}
