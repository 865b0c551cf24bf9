/// <summary>
/// One of the nine rooms of the museum world. So far it holds what the save state and the
/// partition placing read: its id, the coins lying in it, its partitions and its newest display.
/// Its tile grid, walkers, lights and draw order come with the museum world itself.
/// </summary>
public class GameMuseumRoom : ObjectBase
{
    /// <summary>Room id 1 to 9, also the id of the room's floor record.</summary>
    public int Id = 1;

    /// <summary>Coins, coin bags and items lying in the room, oldest first; null before the room is built.</summary>
    public List<GameMoney>? MoneyList;

    public List<GamePartition> PartitionList = new();

    public MuseumOrder ObjectOrder { get; } = new(3);

    /// <summary>The display whose stand was made last; it decides where the partitions stand.</summary>
    public GameDisplay? NewestDisplay;

    public GamePartition? GetPartition(int id) => PartitionList.Find(pt => pt.Id == id);
}
