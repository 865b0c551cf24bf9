/// <summary>
/// One cell of a route search grid: its place in the grid it was copied from, whether it is a
/// wall, the caller's tag, and what a search writes into it.
/// </summary>
public class PathfindingCell
{
    /// <summary>The step count of a cell not reached (yet).</summary>
    public const int DEFAULT_STEPS = 10000;

    public int x;
    public int y;
    public PathfindingContent ContentCode { get; set; }
    public int Steps = DEFAULT_STEPS;
    public bool IsPath;
    bool _isWall;
    public int Tag;

    /// <summary>Setting it also resets what the cell holds to a wall or to empty.</summary>
    public bool IsWall
    {
        get => _isWall;
        set
        {
            _isWall = value;
            ContentCode = value ? PathfindingContent.Wall : PathfindingContent.Empty;
        }
    }

    public static PathfindingCell Create(int x, int y, bool isWall, int tag)
    {
        var cell = new PathfindingCell();
        cell.Set(x, y, isWall, tag);
        return cell;
    }

    protected void Set(int x, int y, bool isWall, int tag)
    {
        this.x = x;
        this.y = y;
        IsWall = isWall;
        Tag = tag;
        Steps = DEFAULT_STEPS;
    }
}
