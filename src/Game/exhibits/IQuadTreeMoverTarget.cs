/// <summary>A game object that owns a quad-tree mover: the mover copies its place from it when it is placed.</summary>
public interface IQuadTreeMoverTarget
{
    /// <summary>The object itself, for debug output.</summary>
    ObjectBase GetQuadTreeTarget();

    /// <summary>Where the mover stands, in the tree's space.</summary>
    Vector2 GetQuadTreePosition();

    /// <summary>Which point of the mover's box the position denotes, in fractions of its size.</summary>
    Vector2 GetQuadTreeAnchorPoint();

    /// <summary>A notification hook for its owner; the tree itself never calls it.</summary>
    void QuadTreeCollision();
}
