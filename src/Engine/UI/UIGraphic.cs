using System.Numerics;

namespace Stratum.Engine;

/// <summary>
/// The base of everything a <see cref="Canvas"/> draws: a coloured element on a
/// <see cref="RectTransform"/> below the canvas. It draws while it is enabled, its object is
/// active and the nearest canvas above it is enabled.
///
/// Drawing: each frame the canvas pass asks every graphic, in hierarchy order, to
/// <see cref="Populate"/> its quads into a <see cref="UIQuadSink"/>, in the element's local units
/// (those of <see cref="RectTransform.Rect"/>); the sink maps them to the screen. New kinds of UI
/// element (text, for one) derive from this class and override Populate.
///
/// Hits: with <see cref="RaycastTarget"/> set, a screen point inside the element's rectangle hits
/// it whatever its colour, so a clear panel still blocks what lies behind it.
/// </summary>
public abstract class UIGraphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointer raycasts can hit this element.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The element's layout; null when the object was made with a plain transform (it then draws nothing).</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>Adds this frame's quads; called only while the element draws.</summary>
    protected abstract void Populate(UIQuadSink quads);

    internal void PopulateInto(UIQuadSink quads) => Populate(quads);

    /// <summary>Whether the screen point falls inside the element's rectangle (border included).</summary>
    internal bool Contains(Vector2 screen)
    {
        if (RectTransform is not { } rt) return false;
        var world = rt.World;
        if (MathF.Abs(world.M11 * world.M22 - world.M21 * world.M12) < 1e-12f) return false;
        var local = world.ApplyInverse(new Vector3(screen, world.Tz));
        var r = rt.Rect;
        return local.X >= r.XMin && local.X <= r.XMax && local.Y >= r.YMin && local.Y <= r.YMax;
    }
}
