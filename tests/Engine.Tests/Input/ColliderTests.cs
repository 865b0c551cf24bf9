/*
 * Checks the world bounds of BoxCollider2D and the point queries of Physics2D. The tests build
 * boxes with the Collider helper, then ask a single box through Bounds or OverlapPoint, or the
 * whole scene through OverlapPointAll and OverlapPoint. Scene queries answer front to back: the
 * sorting layer decides first, and equal boxes are ordered by their place in the hierarchy.
 */
namespace Stratum.Engine.Tests.Input;

public sealed class ColliderTests : IDisposable
{
    readonly HeadlessHost host = new();

    /// <summary>
    /// Layers are listed from back to front, so a box on "UI" lies before one on "Default".
    /// </summary>
    public ColliderTests() => SortingLayers.Define("Default", "Dialog", "UI");
    public void Dispose() => host.Dispose();

    /// <summary>
    /// Position and angle are local to the parent; without a parent they are also the world values.
    /// Angles are in degrees.
    /// </summary>
    static BoxCollider2D Collider(Transform? parent, Vector2 size, Vector2 offset = default, Vector2 at = default, float angle = 0f)
    {
        var go = new GameObject("box");
        if (parent != null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(at, 0);
        go.Transform.LocalRotationZ = angle;
        var c = go.AddComponent<BoxCollider2D>();
        c.Size = size;
        c.Offset = offset;
        return c;
    }

    [Theory]
    // parent scale x, y, parent angle, child angle, size, offset -> world min and max
    [InlineData(1f, 1f, 0f, 0f, 4f, 2f, 1f, 0f, 9f, -1f, 13f, 1f)]
    [InlineData(2f, 3f, 0f, 0f, 4f, 2f, 1f, 0f, 8f, -3f, 16f, 3f)]
    [InlineData(2f, 2f, 0f, 90f, 4f, 2f, 1f, 0f, 8f, -2f, 12f, 6f)]
    [InlineData(2f, 2f, 90f, 0f, 4f, 2f, 1f, 0f, 8f, -2f, 12f, 6f)]
    [InlineData(1f, 1f, 0f, 45f, 2f, 2f, 0f, 0f, 8.5858f, -1.4142f, 11.4142f, 1.4142f)]
    public void Bounds_follow_parent_scale_rotation_and_offset(
        float sx, float sy, float parentAngle, float angle, float w, float h, float ox, float oy,
        float minX, float minY, float maxX, float maxY)
    {
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 2);
        parent.Transform.LocalScale = new Vector3(sx, sy, 1);
        parent.Transform.LocalRotationZ = parentAngle;
        var c = Collider(parent.Transform, new Vector2(w, h), new Vector2(ox, oy), angle: angle);

        // In the third row the child's 90 degrees turn the offset (1, 0) into (0, 1), and the
        // scale of 2 makes it (0, 2), so the centre is (10, 2). The half size (2, 1) turns into
        // (1, 2) and doubles to (2, 4), which gives x from 8 to 12 and y from -2 to 6.
        var b = c.Bounds;
        Assert.Equal(minX, b.Min.X, 3);
        Assert.Equal(minY, b.Min.Y, 3);
        Assert.Equal(maxX, b.Max.X, 3);
        Assert.Equal(maxY, b.Max.Y, 3);
        // The depth comes from the parent, as the child sits at local z 0.
        Assert.Equal(2f, b.Center.Z);
    }

    [Theory]
    [InlineData(0f, 0f, true, true)]
    [InlineData(1f, 1f, true, false)]          // the straight box's corner, border included
    [InlineData(1.3f, 0f, false, true)]        // only the turned box reaches out here
    [InlineData(1.414f, 0f, false, true)]      // the turned box's corner
    [InlineData(1.2f, 1.2f, false, false)]     // inside the turned box's bounds, outside the box
    public void A_box_contains_only_what_it_covers(float x, float y, bool inStraight, bool inTurned)
    {
        var straight = Collider(null, new Vector2(2, 2));
        var turned = Collider(null, new Vector2(2, 2), angle: 45f);

        Assert.Equal(inStraight, straight.OverlapPoint(new Vector2(x, y)));
        // The turned box reaches 1.4142 along each axis and covers the points where |x| + |y| is
        // at most that. (1.3, 0) is inside, but (1, 1) adds up to 2 and is outside.
        Assert.Equal(inTurned, turned.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void Point_queries_skip_disabled_colliders_inactive_objects_and_squashed_boxes()
    {
        var front = Collider(null, new Vector2(10, 10));
        front.GameObject.AddComponent<SpriteRenderer>().SortingLayerName = "UI";
        var back = Collider(null, new Vector2(10, 10));
        var parent = new GameObject("parent");
        var inChild = Collider(parent.Transform, new Vector2(10, 10));
        var squashed = Collider(null, new Vector2(10, 10));
        squashed.Transform.LocalScale = new Vector3(0, 1, 1);

        // front was made first but leads through its layer. inChild precedes back because its
        // parent comes later in the hierarchy, and the box with an x scale of 0 is missing.
        Assert.Equal(new[] { front, inChild, back }, Physics2D.OverlapPointAll(Vector2.Zero));

        front.Enabled = false;
        // inChild drops out through its inactive parent, although its own collider stays enabled.
        parent.SetActive(false);
        Assert.Equal(new[] { back }, Physics2D.OverlapPointAll(Vector2.Zero));
        Assert.Same(back, Physics2D.OverlapPoint(Vector2.Zero));

        front.Enabled = true;
        // The single query gives the first entry of the full list, or null where no box covers the
        // point.
        Assert.Same(front, Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(50, 50)));
    }

    [Fact]
    public void Ties_go_to_the_later_object_in_the_hierarchy_walk()
    {
        var a = Collider(null, new Vector2(10, 10));
        var a1 = Collider(a.Transform, new Vector2(10, 10));
        var a2 = Collider(a.Transform, new Vector2(10, 10));
        var a2a = Collider(a2.Transform, new Vector2(10, 10));
        var kept = Collider(null, new Vector2(10, 10));
        EngineObject.DontDestroyOnLoad(kept);
        var b = Collider(null, new Vector2(10, 10));
        a1.Transform.SetAsLastSibling(); // now a, a2, a2a, a1, b, then the persistent one

        // The result is the hierarchy walk read backwards. A child comes after its parent in the
        // walk and so lies in front of it, and the persistent object, walked last, is foremost.
        Assert.Equal(new[] { kept, b, a1, a2a, a2, a }, Physics2D.OverlapPointAll(Vector2.Zero));
    }
}
