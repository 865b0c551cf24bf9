using System.Numerics;
using Stratum.Engine;
using Xunit;

/// <summary>
/// A player's hands in tests: taps at the screen position of what the screen shows, through the
/// engine's input, and the back key. A tap on a control that something else covers fails and
/// names what took the touch, so a test can't reach a button that a player can't.
/// </summary>
public static class PlayerInput
{
    /// <summary>
    /// The screen pixel at the centre of <paramref name="c"/>'s collider (or its position without one), through the camera that
    /// would take the touch; for an element of a canvas, the centre of its rectangle, where world positions are screen pixels.
    /// </summary>
    public static Vector2? ScreenOf(Component c)
    {
        if (c.Transform is RectTransform rt && c.GetComponentInParent<Canvas>() != null)
        {
            var centre = rt.TransformPoint(new Vector3(rt.Rect.Center, 0f));
            return new Vector2(centre.X, centre.Y);
        }
        var collider = c.GameObject.GetComponent<BoxCollider2D>();
        var world = collider != null
            ? collider.Bounds.Center
            : c.Transform.Position;
        var cameras = Camera.AllInOrder;
        for (int i = cameras.Count - 1; i >= 0; i--)
        {
            var p = cameras[i].WorldToScreenPoint(world);
            var screen = new Vector2(p.X, p.Y);
            if (cameras[i].PixelRect.Contains(screen)) return screen;
        }
        return null;
    }

    /// <summary>Whether a press at the centre of <paramref name="c"/> lands on it (or on a child of it).</summary>
    public static bool CanTap(Component c) => c.GameObject.ActiveInHierarchy && ScreenOf(c) is { } at && IsAtOrBelow(EngineHost.Current.PointerTargetAt(at), c.GameObject);

    /// <summary>Taps <paramref name="c"/> as a player would: press, a frame, release, a frame. Fails when something else would take the touch.</summary>
    public static void Tap(this HeadlessHost host, Component c)
    {
        Assert.True(c.GameObject.ActiveInHierarchy, $"'{PathOf(c.GameObject)}' is not showing");
        var at = ScreenOf(c) ?? throw new Xunit.Sdk.XunitException($"'{PathOf(c.GameObject)}' is off the screen");
        var front = host.PointerTargetAt(at);
        Assert.True(IsAtOrBelow(front, c.GameObject),
            $"a tap on '{PathOf(c.GameObject)}' at {at} lands on '{(front == null ? "nothing" : PathOf(front))}'");
        host.Tap(at);
    }

    public static void Tap(this GameTestHost game, Component c) => game.Host.Tap(c);

    public static void PressBack(this GameTestHost game) => game.Host.PressBack();

    static bool IsAtOrBelow(GameObject? hit, GameObject target)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (t.GameObject == target) return true;
        return false;
    }

    public static string PathOf(GameObject go)
    {
        var parent = go.Transform.Parent;
        return parent == null ? go.Name : PathOf(parent.GameObject) + "/" + go.Name;
    }
}
