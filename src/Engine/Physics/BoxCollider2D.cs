using System.Numerics;

namespace Stratum.Engine;

/// <summary>
/// A box that pointer events and point queries find: <see cref="Size"/> around
/// <see cref="Offset"/> in the object's local units, turned, scaled and moved with its transform.
/// It takes part while it is enabled and its object is active. There is no physics simulation:
/// <see cref="IsTrigger"/> is kept for the game's own use and changes nothing here.
/// </summary>
public sealed class BoxCollider2D : Behaviour, ISlotted
{
    internal ColliderRegistry? Registry;
    int registrySlot = -1;
    int ISlotted.Slot { get => registrySlot; set => registrySlot = value; }

    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }
    public bool IsTrigger { get; set; }

    /// <summary>The world-space axis-aligned box around the collider (z is the object's world z, no depth).</summary>
    public Bounds Bounds
    {
        get
        {
            var world = Transform.World;
            Vector2 h = Size / 2f, lo = Offset - h, hi = Offset + h;
            var a = world.Apply(lo);
            var b = world.Apply(new Vector2(hi.X, lo.Y));
            var c = world.Apply(hi);
            var d = world.Apply(new Vector2(lo.X, hi.Y));
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            var bounds = new Bounds();
            bounds.SetMinMax(new Vector3(min, world.Tz), new Vector3(max, world.Tz));
            return bounds;
        }
    }

    /// <summary>
    /// Whether the world point lies inside the box itself (border included), not just inside its
    /// bounds: a turned box does not reach into the corners of its bounds. A box squashed to no area
    /// (a scale of zero) contains nothing.
    /// </summary>
    public bool OverlapPoint(Vector2 point)
    {
        var world = Transform.World;
        if (MathF.Abs(world.M11 * world.M22 - world.M21 * world.M12) < 1e-12f) return false;
        var p = world.ApplyInverse(new Vector3(point, world.Tz));
        Vector2 h = Vector2.Abs(Size) / 2f;
        return MathF.Abs(p.X - Offset.X) <= h.X && MathF.Abs(p.Y - Offset.Y) <= h.Y;
    }

    internal override void EngineEnable() => (Registry = EngineHost.CurrentOrNull?.Colliders)?.Add(this);
    internal override void EngineDisable() => Leave();
    internal override void EngineDestroy() => Leave();

    internal override void EngineCloned(Component source)
    {
        Registry = null;
        registrySlot = -1;
    }

    void Leave()
    {
        Registry?.Remove(this);
        Registry = null;
    }
}
