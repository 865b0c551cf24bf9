/// <summary>
/// A relay cell: the walkable tile beside a display's stand where one visitor stands to view
/// that display. Stands make and own them; a visitor reserves one on its way there.
/// </summary>
public class RelayEntity
{
    public int x;
    public int y;
    /// <summary>Reserved by a visitor on the way to it or standing on it.</summary>
    public bool IsPerson;
    public RelayDirection Direction = RelayDirection.NONE;
    public int DispId;

    public TilePos CellPosition => new(x, y);

    public static RelayEntity Create(int x, int y, int dispId) => new() { x = x, y = y, DispId = dispId };
}
