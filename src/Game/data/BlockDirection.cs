/// <summary>
/// One node of a pattern on the staggered hexagonal rock field: the damage dealt to this node's
/// cell and the nodes for its neighbours straight above and below, upper and lower right, and
/// upper and lower left. A tool's damage pattern and a buried part's footprint are trees of these
/// under a root for the tapped (or holding) cell.
/// </summary>
public class BlockDirection
{
    public BlockDirection? T;
    public BlockDirection? B;
    public BlockDirection? TR;
    public BlockDirection? BR;
    public BlockDirection? TL;
    public BlockDirection? BL;
    public int Damage;

    public static BlockDirection Create(int damage) => new() { Damage = damage };
}
