using System.Numerics;

namespace Stratum.Engine;

/// <summary>
/// The root of a screen-space UI: its rectangle is the whole logical screen, in pixels with y up,
/// so the world position of anything below it is its screen position. The canvas keeps its own
/// transform that way (position, rotation and scale are driven); put it on a root object made
/// with a <see cref="RectTransform"/>.
///
/// Canvases draw after every camera, in a screen-space pass of the draw list (see
/// <see cref="DrawList"/>): lower <see cref="SortingOrder"/> first, equal orders in hierarchy
/// order; inside a canvas its graphics draw in hierarchy order. Pointer hits on raycast-target
/// graphics come before hits on world colliders, the front-most canvas first.
/// </summary>
public sealed class Canvas : Behaviour
{
    internal UIRegistry? Registry;

    public int SortingOrder { get; set; }

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>Lays the canvas over the logical screen; a no-op once it lies there.</summary>
    internal void FitToScreen(int width, int height)
    {
        if (RectTransform is not { } rt) return;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(width, height);
        var centre = new Vector3(width / 2f, height / 2f, rt.Position.Z);
        if (rt.Position != centre) rt.Position = centre;
        if (rt.WorldRotationZ != 0f) rt.WorldRotationZ = 0f;
        var lossy = rt.LossyScale;
        if (lossy.X != 1f || lossy.Y != 1f)
        {
            var s = rt.LocalScale;
            rt.LocalScale = new Vector3(lossy.X != 0f ? s.X / lossy.X : 1f, lossy.Y != 0f ? s.Y / lossy.Y : 1f, s.Z);
        }
    }

    internal override void EngineEnable()
    {
        if (RectTransform == null) Debug.LogWarning($"Canvas '{Name}' needs a RectTransform: make its object with typeof(RectTransform).");
        Registry = EngineHost.CurrentOrNull?.UI;
        if (Registry == null) return;
        Registry.AddCanvas(this);
        FitToScreen(Screen.Width, Screen.Height);
    }

    internal override void EngineDisable() => Leave();
    internal override void EngineDestroy() => Leave();
    internal override void EngineCloned(Component source) => Registry = null;

    void Leave()
    {
        Registry?.RemoveCanvas(this);
        Registry = null;
    }
}
