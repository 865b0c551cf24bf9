using System.Numerics;

namespace Stratum.Engine;

/// <summary>
/// Which UI elements lie under a screen point (logical pixels, y up): the drawn graphics with
/// <see cref="UIGraphic.RaycastTarget"/> set whose rectangle holds the point, front-most first
/// (the canvas drawn last first, and inside a canvas the element drawn last first).
/// </summary>
public static class UIRaycast
{
    [ThreadStatic] static List<UIGraphic>? scratch;

    /// <summary>The front-most raycast-target element at the point, or null.</summary>
    public static UIGraphic? Raycast(Vector2 screen)
    {
        var hits = new List<UIGraphic>();
        HitsAt(screen, hits);
        return hits.Count > 0 ? hits[0] : null;
    }

    /// <summary>Every raycast-target element at the point, front-most first.</summary>
    public static UIGraphic[] RaycastAll(Vector2 screen)
    {
        var hits = new List<UIGraphic>();
        HitsAt(screen, hits);
        return hits.ToArray();
    }

    internal static void HitsAt(Vector2 screen, List<UIGraphic> into)
    {
        into.Clear();
        var host = EngineHost.CurrentOrNull;
        if (host == null || host.UI.IsEmpty) return;
        var graphics = scratch ??= new List<UIGraphic>();
        var canvases = host.UI.CanvasesInOrder();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            canvas.FitToScreen(host.ScreenWidth, host.ScreenHeight);
            UIRegistry.GraphicsOf(canvas, graphics);
            for (int k = graphics.Count - 1; k >= 0; k--)
            {
                var g = graphics[k];
                if (g.RaycastTarget && g.Contains(screen)) into.Add(g);
            }
        }
        graphics.Clear();
    }
}
