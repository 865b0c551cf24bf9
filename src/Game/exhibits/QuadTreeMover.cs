/// <summary>
/// A circle or box in a quad tree, or a query against one. <see cref="Position"/> is the point of
/// the box named by <see cref="AnchorPoint"/>; a circle's centre is always its position. Owners
/// insert with <see cref="UpdateMorton"/>(true); queries place themselves with false and are never
/// inserted. Nothing moves a mover but its owner.
/// </summary>
public class QuadTreeMover
{
    public QuadTreeMoverType Type = QuadTreeMoverType.RECT;
    public QuadTreeCell? Cell;
    /// <summary>The game object the mover stands for; null for queries.</summary>
    public IQuadTreeMoverTarget? Target;
    public Vector2 AnchorPoint = new(0.5f, 0.5f);
    public Vector2 Position;
    public Vector2 Size;
    float _radius;

    /// <summary>The circle's radius; setting it also sizes the box to the circle, the type stays.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            Size = new Vector2(2f * value, 2f * value);
        }
    }

    public static QuadTreeMover Create(QuadTreeCellList? list)
    {
        var mover = new QuadTreeMover();
        mover.Init(list);
        return mover;
    }

    public virtual bool Init(QuadTreeCellList? list)
    {
        Cell ??= QuadTreeCell.Create(list, this);
        return true;
    }

    public void InitWithRect(Vector2 size)
    {
        Size = size;
        Type = QuadTreeMoverType.RECT;
    }

    public void InitWithCircle(float radius)
    {
        _radius = radius;
        Size = new Vector2(2f * radius, 2f * radius);
        Type = QuadTreeMoverType.CIRCLE;
    }

    public virtual Bounds GetBounds()
    {
        var center = Position - Size * (AnchorPoint - new Vector2(0.5f, 0.5f));
        return new Bounds(new Vector3(center, 0f), new Vector3(Size, 0f));
    }

    /// <summary>Takes the target's place, then places the record; <paramref name="isJoin"/> inserts it.</summary>
    public void UpdateMorton(bool isJoin)
    {
        if (Target != null)
        {
            Position = Target.GetQuadTreePosition();
            AnchorPoint = Target.GetQuadTreeAnchorPoint();
        }
        Cell?.UpdateMorton(isJoin);
    }

    /// <summary>Re-places the record when the position lies inside the root box, borders included; otherwise the old cell stays.</summary>
    public void Move(bool isJoin)
    {
        if (Cell?.CellList is not { } list) return;
        var min = list.RootBounds.Min;
        var max = list.RootBounds.Max;
        if (Position.X >= min.X && Position.X <= max.X && Position.Y >= min.Y && Position.Y <= max.Y) Cell.UpdateMorton(isJoin);
    }

    /// <summary>The pairwise test: <paramref name="m"/> when the two collide, else null.</summary>
    public QuadTreeMover? IsCollision(QuadTreeMover m)
    {
        bool hit = (Type, m.Type) switch
        {
            (QuadTreeMoverType.RECT, QuadTreeMoverType.RECT) => IsCollisionBoxAndBox(GetBounds(), m.GetBounds()),
            (QuadTreeMoverType.RECT, QuadTreeMoverType.CIRCLE) => IsCollisionCircleAndBox(m.Position, m._radius, GetBounds()),
            (QuadTreeMoverType.CIRCLE, QuadTreeMoverType.RECT) => IsCollisionCircleAndBox(Position, _radius, m.GetBounds()),
            (QuadTreeMoverType.CIRCLE, QuadTreeMoverType.CIRCLE) => Vector2.DistanceSquared(Position, m.Position) <= (_radius + m._radius) * (_radius + m._radius),
            _ => false,
        };
        return hit ? m : null;
    }

    /// <summary>The first mover of the tree that this one collides with.</summary>
    public QuadTreeMover? IsCollision(QuadTreeCellList? targetList) => Cell?.IsCollision(targetList);

    public static bool IsCollisionCircleAndPoint(Vector2 circlePos, float circleRadius, Vector2 pointPos) =>
        Vector2.DistanceSquared(circlePos, pointPos) <= circleRadius * circleRadius;

    /// <summary>Strict on the sides, so a circle that only touches an edge from outside does not collide; a corner within the radius does.</summary>
    public static bool IsCollisionCircleAndBox(Vector2 circlePos, float circleRadius, Bounds boxRect)
    {
        float r = circleRadius;
        var min = boxRect.Min;
        var max = boxRect.Max;
        var c = circlePos;
        if (min.X < c.X && c.X < max.X && min.Y - r < c.Y && c.Y < max.Y + r) return true;
        if (min.X - r < c.X && c.X < max.X + r && min.Y < c.Y && c.Y < max.Y) return true;
        return IsCollisionCircleAndPoint(c, r, new Vector2(min.X, min.Y))
            || IsCollisionCircleAndPoint(c, r, new Vector2(max.X, min.Y))
            || IsCollisionCircleAndPoint(c, r, new Vector2(min.X, max.Y))
            || IsCollisionCircleAndPoint(c, r, new Vector2(max.X, max.Y));
    }

    /// <summary>Touching boxes collide.</summary>
    public static bool IsCollisionBoxAndBox(Bounds boxRect1, Bounds boxRect2) =>
        boxRect2.Max.X >= boxRect1.Min.X && boxRect1.Max.X >= boxRect2.Min.X
        && boxRect2.Max.Y >= boxRect1.Min.Y && boxRect1.Max.Y >= boxRect2.Min.Y;
}
