/// <summary>A tile of a room's grid, or an offset between tiles; x to the right, y up.</summary>
public readonly record struct TilePos(int X, int Y)
{
    public static TilePos operator +(TilePos a, TilePos b) => new(a.X + b.X, a.Y + b.Y);
}
