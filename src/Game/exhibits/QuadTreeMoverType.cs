/// <summary>The shape of a quad-tree mover.</summary>
public enum QuadTreeMoverType
{
    RECT = 1,
    CIRCLE = 2,
}
