using System.Numerics;

namespace Stratum.Engine;

/// <summary>
/// One press of the pointer (the left mouse button, the single touch), as its handlers see it.
/// Positions are logical screen pixels with y up. The same object is handed to every event of one
/// press, updated before each.
///
/// The rules of dispatch:
/// - Hits: raycast-target UI elements first (front-most canvas and element first), then enabled
///   <see cref="BoxCollider2D"/>s of active objects under the camera that draws the point (the
///   front-most camera first), front-most by the sorting layer and order of the object's
///   <see cref="SpriteRenderer"/>, then nearer z, then later in the hierarchy. Colour does not
///   matter: a clear cover takes the hit and keeps it from what lies behind.
/// - Targets, fixed at the press: the first object from the front-most hit up through its parents
///   with an enabled down handler is the press target (else the click target); the same search
///   finds the click target and the drag target (any drag handler).
/// - Down goes to the press target. Up always goes to the press target, even when it was hidden
///   or switched off meanwhile; so does end-drag to the drag target. Click follows up only when the
///   front-most hit at the release is the click target or lies below it.
/// - A drag begins once the pointer is <see cref="DragThreshold"/> pixels or more from the press:
///   begin-drag, then drag on that move and every later one, end-drag after up and click.
/// - A handler that throws is logged; the others still run. A press cut off by the application
///   pausing ends with up and end-drag, without a click.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>How far, in screen pixels, the pointer must move from the press before a drag begins.</summary>
    public const float DragThreshold = 10f;

    internal PointerEventData() { }

    /// <summary>Where the pointer is now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The movement since the previous pointer event of this press (zero at press and release).</summary>
    public Vector2 Delta { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>The object that took the press (receives up), or null.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that receives the drag events, or null.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The front-most hit at the press; its world position is where the press landed.</summary>
    public RaycastResult PointerPressRaycast { get; internal set; }

    /// <summary>The front-most hit under the pointer now.</summary>
    public RaycastResult PointerCurrentRaycast { get; internal set; }
}
