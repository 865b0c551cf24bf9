using System.Numerics;

namespace Stratum.Engine;

/// <summary>
/// An orthographic view of the world: centred on the object's position (its z angle turns the
/// view), <see cref="OrthographicSize"/> world units from the centre to the top edge, drawn into
/// the <see cref="Rect"/> part of the screen (fractions of the screen, from the bottom-left).
/// Screen points are logical pixels with y counted up from the bottom; a screen point's z is the
/// distance in front of the camera, so <see cref="ScreenToWorldPoint"/> answers world z =
/// camera z + screen z.
///
/// Every enabled camera of an active object draws, lowest <see cref="Depth"/> first, each
/// clearing by its <see cref="ClearFlags"/>.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    internal long CreationOrder = RenderRegistry.NextCreationOrder();
    internal RenderRegistry? Registry;

    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The viewport as fractions of the screen; (0, 0, 1, 1) is the whole screen.</summary>
    public Rect Rect { get; set; } = new(0, 0, 1, 1);

    public Color BackgroundColor { get; set; } = Color.Black;
    public float Depth { get; set; }
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>The enabled camera tagged "MainCamera", else the enabled camera that draws first; null when none.</summary>
    public static Camera? Main => EngineHost.CurrentOrNull?.Rendering.MainCamera();

    /// <summary>The enabled cameras in drawing order (the last one draws on top and takes touches first).</summary>
    public static IReadOnlyList<Camera> AllInOrder => EngineHost.CurrentOrNull?.Rendering.CamerasInOrder().ToArray() ?? Array.Empty<Camera>();

    /// <summary>The viewport in screen pixels.</summary>
    public Rect PixelRect
    {
        get
        {
            var r = Rect;
            float w = Screen.Width, h = Screen.Height;
            float x0 = Mathf.Clamp01(r.XMin) * w, x1 = Mathf.Clamp01(r.XMax) * w;
            float y0 = Mathf.Clamp01(r.YMin) * h, y1 = Mathf.Clamp01(r.YMax) * h;
            return new Rect(x0, y0, x1 - x0, y1 - y0);
        }
    }

    /// <summary>Viewport width over height.</summary>
    public float Aspect
    {
        get { var p = PixelRect; return p.Height > 0 ? p.Width / p.Height : 1f; }
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var m = WorldToScreen;
        var p = m.Apply(new Vector2(world.X, world.Y));
        return new Vector3(p, world.Z - Transform.Position.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var p = WorldToScreen.ApplyInverse(new Vector3(screen.X, screen.Y, 0f));
        return new Vector3(p.X, p.Y, Transform.Position.Z + screen.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3(
            r.Width > 0 ? (screen.X - r.X) / r.Width : 0f,
            r.Height > 0 ? (screen.Y - r.Y) / r.Height : 0f,
            screen.Z);
    }

    /// <summary>World x, y to screen pixels; z is left to the caller.</summary>
    internal Affine WorldToScreen
    {
        get
        {
            var r = PixelRect;
            float size = OrthographicSize;
            float k = size != 0f && r.Height > 0 ? r.Height / (2f * size) : 0f;
            var pos = Transform.Position;
            float angle = -Transform.WorldRotationZ * Mathf.Deg2Rad;
            float c = MathF.Cos(angle) * k, s = MathF.Sin(angle) * k;
            float cx = r.X + r.Width / 2f, cy = r.Y + r.Height / 2f;
            // screen = centre + k * R(-angle) * (world - pos)
            return new Affine(c, s, -s, c, cx - (c * pos.X - s * pos.Y), cy - (s * pos.X + c * pos.Y), 1f, 0f);
        }
    }

    internal override void EngineEnable() => (Registry = EngineHost.CurrentOrNull?.Rendering)?.AddCamera(this);
    internal override void EngineDisable() => Leave();
    internal override void EngineDestroy() => Leave();

    internal override void EngineCloned(Component source)
    {
        CreationOrder = RenderRegistry.NextCreationOrder();
        Registry = null;
    }

    void Leave()
    {
        Registry?.RemoveCamera(this);
        Registry = null;
    }
}
