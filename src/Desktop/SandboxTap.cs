using System.Collections;
using System.Numerics;
using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>
/// The sandbox drivers' hands: a tap is a press and a release one frame apart at the screen
/// position of what the screen shows, through the engine's input, so a scene shows a working road
/// only where a player's tap works. A tap that something else would take is still made, as a
/// player's would be, and logged as an error; a control that is not showing is not tapped.
/// </summary>
internal static class SandboxTap
{
    /// <summary>Taps the centre of <paramref name="c"/>'s touch box (its position without one).</summary>
    public static IEnumerator Tap(Component? c)
    {
        if (c == null || c.IsDestroyed || !c.GameObject.ActiveInHierarchy || ScreenOf(c) is not { } at)
        {
            Debug.LogError($"Sandbox: '{(c == null || c.IsDestroyed ? "nothing" : PathOf(c.GameObject))}' is not showing to be tapped");
            yield break;
        }
        var front = EngineHost.Current.PointerTargetAt(at);
        if (!IsAtOrBelow(front, c.GameObject))
            Debug.LogError($"Sandbox: a tap on '{PathOf(c.GameObject)}' lands on '{(front == null ? "nothing" : PathOf(front))}'");
        yield return TapAt(at);
    }

    /// <summary>
    /// Waits, at most <paramref name="timeout"/> seconds, until a press on <paramref name="c"/>
    /// would land on it and it has come to rest (a dialog may still be sliding in), then taps it.
    /// </summary>
    public static IEnumerator TapWhenShown(Component? c, float timeout = 3f)
    {
        Vector2? last = null;
        for (float waited = 0f; waited < timeout; waited += Time.UnscaledDeltaTime)
        {
            var at = c == null || c.IsDestroyed ? null : ScreenOf(c);
            if (at != null && at == last && CanTap(c)) break;
            last = at;
            yield return null;
        }
        yield return Tap(c);
    }

    /// <summary>Whether a press at the centre of <paramref name="c"/> would land on it now.</summary>
    public static bool CanTap(Component? c) =>
        c != null && !c.IsDestroyed && c.GameObject.ActiveInHierarchy && ScreenOf(c) is { } at
        && IsAtOrBelow(EngineHost.Current.PointerTargetAt(at), c.GameObject);

    /// <summary>The one of <paramref name="buttons"/> that shows, or none.</summary>
    public static T? Shown<T>(IEnumerable<T> buttons) where T : Component =>
        buttons.FirstOrDefault(b => !b.IsDestroyed && b.GameObject.ActiveInHierarchy);

    /// <summary>Taps the screen pixel <paramref name="screen"/> (y up).</summary>
    public static IEnumerator TapAt(Vector2 screen)
    {
        var host = EngineHost.Current;
        host.PointerPress(screen);
        yield return null;
        host.PointerRelease(screen);
        yield return null;
    }

    /// <summary>Presses and lets go of the back key, a frame apart.</summary>
    public static IEnumerator Back()
    {
        var host = EngineHost.Current;
        host.KeyPress(KeyCode.Escape);
        yield return null;
        host.KeyRelease(KeyCode.Escape);
        yield return null;
    }

    /// <summary>Taps where <paramref name="world"/> shows through the main camera.</summary>
    public static IEnumerator TapWorld(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        yield return TapAt(new Vector2(p.X, p.Y));
    }

    /// <summary>The screen pixel at the centre of <paramref name="c"/>'s touch box (or interface rectangle), through the camera that would take the touch.</summary>
    public static Vector2? ScreenOf(Component c)
    {
        // Interface elements lie in screen pixels already.
        if (c.Transform is RectTransform rt)
        {
            var centre = rt.Rect.Center;
            var p = rt.TransformPoint(new Vector3(centre, 0f));
            return new Vector2(p.X, p.Y);
        }
        var box = c.GameObject.GetComponent<BoxCollider2D>();
        var world = box != null ? box.Bounds.Center : c.Transform.Position;
        var cameras = Camera.AllInOrder;
        for (int i = cameras.Count - 1; i >= 0; i--)
        {
            var p = cameras[i].WorldToScreenPoint(world);
            var screen = new Vector2(p.X, p.Y);
            if (cameras[i].PixelRect.Contains(screen)) return screen;
        }
        return null;
    }

    static bool IsAtOrBelow(GameObject? hit, GameObject target)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (t.GameObject == target) return true;
        return false;
    }

    static string PathOf(GameObject go) =>
        go.Transform.Parent is { } parent ? PathOf(parent.GameObject) + "/" + go.Name : go.Name;
}
