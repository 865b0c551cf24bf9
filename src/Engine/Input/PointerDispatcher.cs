/*
 * Walks the frame's events in order, holding the state of one press in two fields from Press until
 * Release clears them. Press picks the targets by climbing from the front-most hit through its
 * parents; Move and Release reuse those targets and only refresh the current hit. Every handler
 * call goes through Send, which decides whether the target may still receive it.
 */
using System.Numerics;

namespace Stratum.Engine;

/// <summary>
/// Turns the frame's pointer events into handler calls, in the frame's first phase. The rules are
/// written once, on <see cref="PointerEventData"/>.
/// </summary>
internal sealed class PointerDispatcher
{
    readonly List<UIGraphic> uiHits = new();
    readonly List<BoxCollider2D> worldHits = new();

    /// <summary>
    /// Null between presses, so moves and releases without a press are ignored.
    /// </summary>
    PointerEventData? data;
    /// <summary>
    /// Kept apart from PointerPress, which may be another object: a child with a down handler
    /// inside a parent with the click handler.
    /// </summary>
    GameObject? clickTarget;

    public void Dispatch(EngineHost host, List<InputState.Event> events)
    {
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case InputState.Kind.Press: Press(host, e.Position); break;
                case InputState.Kind.Move: Move(host, e.Position); break;
                case InputState.Kind.Release: Release(host, e.Position, mayClick: true); break;
                case InputState.Kind.Cancel: Release(host, e.Position, mayClick: false); break;
            }
        }
    }

    void Press(EngineHost host, Vector2 screen)
    {
        var hit = FrontHit(host, screen);
        var pressed = FindTarget<IPointerDownHandler>(hit.GameObject);
        clickTarget = FindTarget<IPointerClickHandler>(hit.GameObject);
        data = new PointerEventData
        {
            Position = screen,
            PressPosition = screen,
            PointerPressRaycast = hit,
            PointerCurrentRaycast = hit,
            PointerPress = pressed ?? clickTarget,
            PointerDrag = FindDragTarget(hit.GameObject),
        };
        Send<IPointerDownHandler>(pressed, data, evenIfOff: false, static (h, d) => h.OnPointerDown(d));
    }

    void Move(EngineHost host, Vector2 screen)
    {
        if (data == null) return;
        data.Delta = screen - data.Position;
        data.Position = screen;
        data.PointerCurrentRaycast = FrontHit(host, screen);
        var drag = data.PointerDrag;
        if (drag == null) return;
        // Measured from the press, so small moves add up; squared to spare a root. A move of (6,
        // 8) gives 36 + 64 = 100, which reaches 10 * 10 and begins the drag.
        if (!data.Dragging && Vector2.DistanceSquared(screen, data.PressPosition) >= PointerEventData.DragThreshold * PointerEventData.DragThreshold)
        {
            data.Dragging = true;
            Send<IBeginDragHandler>(drag, data, evenIfOff: false, static (h, d) => h.OnBeginDrag(d));
        }
        // Tested again rather than as an else, so the move that begins a drag also sends OnDrag.
        if (data.Dragging) Send<IDragHandler>(drag, data, evenIfOff: false, static (h, d) => h.OnDrag(d));
    }

    void Release(EngineHost host, Vector2 screen, bool mayClick)
    {
        if (data == null) return;
        // A release at a new point counts as a move first and can itself begin a drag; at the same
        // point only the hit is refreshed, since the scene may have changed under a still pointer.
        if (screen != data.Position) Move(host, screen);
        else data.PointerCurrentRaycast = FrontHit(host, screen);
        // The fields are cleared before any handler runs, so the press is already over for the
        // dispatcher; the locals carry it through the last calls.
        var d = data;
        var click = clickTarget;
        data = null;
        clickTarget = null;
        d.Delta = Vector2.Zero;
        Send<IPointerUpHandler>(d.PointerPress, d, evenIfOff: true, static (h, e) => h.OnPointerUp(e));
        if (mayClick && click != null && IsAtOrBelow(d.PointerCurrentRaycast.GameObject, click))
            Send<IPointerClickHandler>(click, d, evenIfOff: false, static (h, e) => h.OnPointerClick(e));
        // Dragging stays true during up and click, so those handlers can tell a drag from a tap.
        if (d.Dragging)
        {
            Send<IEndDragHandler>(d.PointerDrag, d, evenIfOff: true, static (h, e) => h.OnEndDrag(e));
            d.Dragging = false;
        }
    }

    /// <summary>The front-most hit: UI before the world, the camera drawn last first.</summary>
    internal RaycastResult FrontHit(EngineHost host, Vector2 screen)
    {
        // Any UI hit ends the search before a camera is asked.
        UIRaycast.HitsAt(screen, uiHits);
        if (uiHits.Count > 0)
        {
            var g = uiHits[0];
            uiHits.Clear();
            return new RaycastResult(g.GameObject, new Vector3(screen, g.Transform.Position.Z), screen, null);
        }
        var cameras = host.Rendering.CamerasInOrder();
        // Backwards, because the last camera draws on top; one with no collider under the point
        // lets the next one behind it try.
        for (int i = cameras.Count - 1; i >= 0; i--)
        {
            var camera = cameras[i];
            if (!camera.PixelRect.Contains(screen)) continue;
            var world = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
            host.Colliders.HitsAt(new Vector2(world.X, world.Y), worldHits);
            if (worldHits.Count == 0) continue;
            var c = worldHits[0];
            worldHits.Clear();
            return new RaycastResult(c.GameObject, new Vector3(world.X, world.Y, c.Transform.Position.Z), screen, camera);
        }
        // The default result has a null object, so the target searches find nothing and the press
        // goes on without targets.
        return default;
    }

    static bool TakesEvents(Component c) =>
        !c.IsDestroyed && (c is Behaviour b ? b.IsActiveAndEnabled : c.GameObject.ActiveInHierarchy);

    /// <summary>
    /// A handler that is switched off does not end the climb; a parent further up can still be the
    /// target.
    /// </summary>
    static GameObject? FindTarget<T>(GameObject? hit) where T : class
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
            foreach (var c in t.GameObject.Components)
                if (c is T && TakesEvents(c)) return t.GameObject;
        return null;
    }

    static GameObject? FindDragTarget(GameObject? hit)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
            foreach (var c in t.GameObject.Components)
                if (c is IBeginDragHandler or IDragHandler or IEndDragHandler && TakesEvents(c)) return t.GameObject;
        return null;
    }

    static bool IsAtOrBelow(GameObject? hit, GameObject target)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (t.GameObject == target) return true;
        return false;
    }

    // evenIfOff: the end of a press reaches its target whatever happened to it since, unless destroyed.
    static void Send<T>(GameObject? target, PointerEventData d, bool evenIfOff, Action<T, PointerEventData> call) where T : class
    {
        if (target == null || target.IsDestroyed) return;
        if (!evenIfOff && !target.ActiveInHierarchy) return;
        // Iterates a copy, as a handler may add or remove components; the checks inside the loop
        // are made anew for each one, since an earlier handler may have destroyed or disabled it.
        foreach (var c in target.Components.ToArray())
        {
            if (c is not T handler || c.IsDestroyed) continue;
            if (!evenIfOff && !TakesEvents(c)) continue;
            try { call(handler, d); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }
}
