using System.Numerics;

namespace Stratum.Engine;

/// <summary>
/// Point queries over the colliders that take part (enabled <see cref="BoxCollider2D"/>s on active
/// objects), for game code that probes taps itself. Front-most means what pointer events use: the
/// sorting layer and order of the object's sprite renderer, then nearer z, then later in the hierarchy.
/// </summary>
public static class Physics2D
{
    /// <summary>The front-most collider containing the world point, or null.</summary>
    public static BoxCollider2D? OverlapPoint(Vector2 point)
    {
        var hits = OverlapPointAll(point);
        return hits.Length > 0 ? hits[0] : null;
    }

    /// <summary>Every collider containing the world point, front-most first.</summary>
    public static BoxCollider2D[] OverlapPointAll(Vector2 point)
    {
        var registry = EngineHost.CurrentOrNull?.Colliders;
        if (registry == null) return Array.Empty<BoxCollider2D>();
        var hits = new List<BoxCollider2D>();
        registry.HitsAt(point, hits);
        return hits.ToArray();
    }
}
