/// <summary>
/// Tests the debugging aid that logs which tappable elements lie under the pointer. The constructor
/// builds a camera, a canvas and an offset panel, Element places 100 by 100 images on that panel,
/// and TapAt moves the pointer, triggers OnTap and returns the single line logged. The tests
/// compare that line in full, so its format and order are fixed here.
/// </summary>
public sealed class MakeControlTests : IDisposable
{
    readonly GameTestHost t = new();
    readonly MakeControl probe;
    readonly RectTransform panel;

    sealed class Tappable : ScriptBehaviour, IPointerClickHandler
    {
        /// <summary>
        /// The body can stay empty, because implementing the click interface is what makes an
        /// element count as tappable.
        /// </summary>
        public void OnPointerClick(PointerEventData eventData) { }
    }

    public MakeControlTests()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.OrthographicSize = 320f;
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        panel = (RectTransform)new GameObject("Panel", typeof(RectTransform)).Transform;
        panel.SetParent(canvas.Transform, false);
        panel.SizeDelta = new Vector2(600f, 600f);
        panel.AnchoredPosition = new Vector2(100f, 0f);
        probe = panel.GameObject.AddComponent<MakeControl>();
        probe.Panel = panel;
    }

    public void Dispose() => t.Dispose();

    void Element(string name, Vector2 local, bool tappable)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.Transform.SetParent(panel, false);
        var rect = (RectTransform)go.Transform;
        rect.SizeDelta = new Vector2(100f, 100f);
        rect.AnchoredPosition = local;
        go.AddComponent<UIImage>();
        if (tappable) go.AddComponent<Tappable>();
    }

    string TapAt(Vector2 screen)
    {
        t.Host.PointerMove(screen);
        // The host must process the pointer move before the tap. The log is then cleared, so that
        // only the message of OnTap is left for Assert.Single.
        t.Host.Step();
        t.Log.Clear();
        probe.OnTap();
        return Assert.Single(t.Log.Messages);
    }

    [Fact]
    public void Every_tappable_element_under_the_pointer_is_listed_in_hit_order_and_the_nearest_named()
    {
        // The panel's origin lies at screen (640, 960); the pointer 20 units right of it.
        Element("Far", new Vector2(15f, -2f), tappable: true);      // 5 away, drawn first: hit second
        Element("Picture", new Vector2(20f, 0f), tappable: false);
        Element("Near", new Vector2(20f, 1f), tappable: true);      // 3 away, drawn last: hit first
        Element("Far2", new Vector2(25f, -2f), tappable: true);     // 5 away

        var line = TapAt(new Vector2(660f, 960f));
        // Picture is missing although it lies right at the pointer, because it has no click
        // handler. Logged y values are 2 above the placed ones, and the distances follow them:
        // Near goes from 1 to 3 and is 3 away, Far2 from -2 to 0 and is 5 away.
        Assert.Equal("mouse: <20, 0>\nFar2: <25, 0>/5, Near: <20, 3>/3, Far: <15, 0>/5, ◆Near", line);
    }

    [Fact]
    public void A_tap_on_empty_space_logs_only_the_pointer()
    {
        Element("Button", new Vector2(0f, 0f), tappable: true);
        // Coordinates are relative to the panel's origin: 300 - 640 = -340 and 1460 - 960 = 500.
        Assert.Equal("mouse: <-340, 500>\n", TapAt(new Vector2(300f, 1460f)));
    }
}
