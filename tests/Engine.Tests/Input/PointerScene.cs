namespace Stratum.Engine.Tests.Input;

/// <summary>
/// A small pointer-test world: a main camera showing 640 units of height on the 1080 x 1920 screen,
/// so one world unit is 3 pixels and the world origin is at the screen centre.
/// </summary>
static class PointerScene
{
    public static readonly List<string> Log = new();

    public static Camera Camera(string name = "Main Camera", Rect? viewport = null, Vector2? at = null)
    {
        var go = new GameObject(name) { Tag = Stratum.Engine.Camera.MainCameraTag };
        go.Transform.Position = new Vector3(at ?? Vector2.Zero, -10);
        var cam = go.AddComponent<Camera>();
        cam.OrthographicSize = 320f;
        if (viewport is { } r) cam.Rect = r;
        return cam;
    }

    /// <summary>The screen pixel showing a world point through <see cref="Camera"/> at the origin.</summary>
    public static Vector2 Screen(float x, float y) => new(540 + 3 * x, 960 + 3 * y);

    /// <summary>A box collider of <paramref name="size"/> units, optionally with a renderer's layer and order.</summary>
    public static GameObject Box(string name, float size = 20f, Vector2? at = null, float z = 0f, string? layer = null, int order = 0, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(at ?? Vector2.Zero, z);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(size, size);
        if (layer != null)
        {
            var r = go.AddComponent<SpriteRenderer>();
            r.SortingLayerName = layer;
            r.SortingOrder = order;
        }
        return go;
    }

    public static Recorder Listen(GameObject go) => go.AddComponent<Recorder>();

    /// <summary>Like <see cref="Recorder"/>, for press, release and click only (so it never drags).</summary>
    public sealed class Clicker : ScriptBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public void OnPointerDown(PointerEventData e) => Log.Add($"{Name}.down");
        public void OnPointerUp(PointerEventData e) => Log.Add($"{Name}.up");
        public void OnPointerClick(PointerEventData e) => Log.Add($"{Name}.click");
    }

    /// <summary>A screen-space canvas covering the logical screen.</summary>
    public static Canvas Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A centred UI image of <paramref name="size"/> pixels at <paramref name="at"/> from its parent's centre.</summary>
    public static UIImage Image(string name, Transform parent, Vector2 size, Vector2? at = null)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.Transform.SetParent(parent, false);
        var rt = (RectTransform)go.Transform;
        rt.SizeDelta = size;
        rt.AnchoredPosition = at ?? Vector2.Zero;
        return go.AddComponent<UIImage>();
    }

    /// <summary>Writes every pointer event it receives into <see cref="Log"/>, as "name.event".</summary>
    public sealed class Recorder : ScriptBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public PointerEventData? Last;

        void Note(string what, PointerEventData e)
        {
            Last = e;
            Log.Add($"{Name}.{what}");
        }

        public void OnPointerDown(PointerEventData e) => Note("down", e);
        public void OnPointerUp(PointerEventData e) => Note("up", e);
        public void OnPointerClick(PointerEventData e) => Note("click", e);
        public void OnBeginDrag(PointerEventData e) => Note($"begin{e.Delta.X}", e);
        public void OnDrag(PointerEventData e) => Note($"drag{e.Delta.X}", e);
        public void OnEndDrag(PointerEventData e) => Note($"end{e.Delta.X}", e);
    }
}
