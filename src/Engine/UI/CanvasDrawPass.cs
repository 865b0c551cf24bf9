/*
 * Opens a single pass covering the screen and fills it with the quads of the registry's canvases,
 * taken in the registry's order. One sink and one list are reused from frame to frame, so Append
 * must not be re-entered while it runs.
 */
namespace Stratum.Engine;

/// <summary>Adds the screen-space UI pass to the frame's draw list, after the cameras' passes.</summary>
internal sealed class CanvasDrawPass
{
    readonly DrawListBuilder builder;
    readonly UIQuadSink sink;
    readonly List<UIGraphic> graphics = new();

    public CanvasDrawPass(DrawListBuilder builder)
    {
        this.builder = builder;
        sink = new UIQuadSink(builder);
    }

    public void Append(EngineHost host, DrawList list)
    {
        var registry = host.UI;
        if (registry.IsEmpty) return;
        var screen = new Rect(0, 0, host.ScreenWidth, host.ScreenHeight);
        ref var pass = ref builder.NextPass();
        pass.Camera = null;
        pass.ClearFlags = CameraClearFlags.Nothing;
        pass.BackgroundColor = Color.Clear;
        pass.Viewport = screen;
        pass.FirstMask = list.MaskCount;
        pass.MaskCount = 0;
        // Taken before anything draws, so the difference at the end is this pass's share: 40 items
        // before and 52 after give 12.
        pass.FirstItem = list.ItemCount;
        foreach (var canvas in registry.CanvasesInOrder())
        {
            canvas.FitToScreen(host.ScreenWidth, host.ScreenHeight);
            UIRegistry.GraphicsOf(canvas, graphics);
            foreach (var g in graphics)
            {
                if (g.RectTransform == null) continue;
                sink.Begin(g, screen);
                try { g.PopulateInto(sink); }
                catch (Exception e) { Debug.LogException(e); }
                finally { sink.End(); }
            }
        }
        // Drops the references so the reused list does not keep removed graphics alive.
        graphics.Clear();
        pass.ItemCount = list.ItemCount - pass.FirstItem;
    }
}
