/*
 * Checks which renderers reach the host's draw list, in what order, and how cameras split it into
 * passes. A test builds a small scene through TestArt, usually steps the host, then compares names
 * or fields of the built list. The constructor defines the game layers first, because
 * TestArt.Renderer picks layers by name and an unknown name falls back to Default. xUnit creates
 * the class anew for each test, so each has its own host, while the static layer list is defined
 * again every time.
 */
namespace Stratum.Engine.Tests.Rendering;

public sealed class DrawListOrderTests : IDisposable
{
    readonly HeadlessHost host = new();

    public DrawListOrderTests() => SortingLayers.Define(TestArt.GameLayers);
    public void Dispose() => host.Dispose();

    [Fact]
    public void ItemsSortByLayerThenOrderThenZThenCreation()
    {
        TestArt.Camera();
        TestArt.Renderer("ui", layer: "UI");
        TestArt.Renderer("dialog-5", layer: "Dialog", order: 5);
        TestArt.Renderer("dialog-1-first", layer: "Dialog", order: 1);
        TestArt.Renderer("default-far", z: 5f);
        TestArt.Renderer("default-near", z: -5f);
        TestArt.Renderer("dialog-1-second", layer: "Dialog", order: 1);
        TestArt.Renderer("default1", layer: "Default1", order: -100);
        host.Step();

        // Layer outranks order, so default1 follows both Default sprites despite its order of
        // -100. Within a layer the lower order draws first, then the larger z (5 before -5, with
        // the camera at z -10), and a full tie goes to the renderer created earlier.
        Assert.Equal(
            new[] { "default-far", "default-near", "default1", "dialog-1-first", "dialog-1-second", "dialog-5", "ui" },
            TestArt.Names(host.BuildDrawList()));
    }

    [Fact]
    public void RedefiningTheLayerListReordersWithoutChangingIds()
    {
        TestArt.Camera();
        var low = TestArt.Renderer("ui", layer: "UI");
        TestArt.Renderer("overlay", layer: "Overlay");
        int uiId = low.SortingLayerId;

        // Overlay sits above UI in the game layers and below it here, so the drawn order has to
        // flip. The renderers are not touched in between; they follow because their stored ids
        // still mean the same names.
        SortingLayers.Define("Default", "Overlay", "UI");
        Assert.Equal(uiId, SortingLayers.NameToId("UI"));
        Assert.Equal(new[] { "overlay", "ui" }, TestArt.Names(host.BuildDrawList()));
    }

    [Fact]
    public void OnlyEnabledRenderersOfActiveObjectsWithALiveSpriteDraw()
    {
        TestArt.Camera();
        TestArt.Renderer("shown");
        TestArt.Renderer("disabled").Enabled = false;
        TestArt.Renderer("inactive").GameObject.SetActive(false);
        var parent = new GameObject("parent");
        TestArt.Renderer("under-inactive-parent").Transform.SetParent(parent.Transform);
        parent.SetActive(false);
        TestArt.Renderer("no-sprite").Sprite = null;
        // Only the sprite is destroyed; the renderer and its object live on, so the list has to
        // look at the sprite's own state.
        EngineObject.Destroy(TestArt.Renderer("sprite-destroyed").Sprite);
        TestArt.Renderer("transparent").Color = new Color(1, 1, 1, 0);
        EngineObject.Destroy(TestArt.Renderer("destroyed").GameObject);
        // Objects built in an asset scope get positive ids and act as templates outside the scene,
        // so this renderer must not draw.
        var template = AssetScope.Build(() => TestArt.Renderer("template"));
        host.Step();

        Assert.Equal(new[] { "shown" }, TestArt.Names(host.BuildDrawList()));
        Assert.True(template.InstanceId > 0);
    }

    sealed class Pausable : ScriptBehaviour { }

    [Fact]
    public void RenderersKeepDrawingWhenTheObjectsBehavioursAreSwitchedOff()
    {
        TestArt.Camera();
        var r = TestArt.Renderer("paused");
        var script = r.GameObject.AddComponent<Pausable>();
        // The query finds the script but not the renderer: a renderer with Enabled false is left
        // out of the list, yet this one still draws.
        foreach (var b in r.GetComponents<Behaviour>()) b.Enabled = false;
        host.Step();

        Assert.False(script.Enabled);
        Assert.Equal(new[] { "paused" }, TestArt.Names(host.BuildDrawList()));
    }

    [Fact]
    public void CamerasDrawInDepthOrderEachWithItsClearAndViewport()
    {
        // Created first but given the higher depth, so it can only come second if passes sort by
        // depth and not by creation.
        var front = TestArt.Camera(depth: 5, name: "front", tag: "Untagged");
        front.ClearFlags = CameraClearFlags.Depth;
        front.Rect = new Rect(0, 0.5f, 1, 0.5f);
        var back = TestArt.Camera(depth: -1, name: "back");
        back.BackgroundColor = Color.Blue;
        TestArt.Renderer("sprite");
        host.Step();

        var list = host.BuildDrawList();
        Assert.Equal(2, list.Passes.Length);
        var first = list.Passes[0];
        var second = list.Passes[1];
        Assert.Same(back, first.Camera);
        Assert.Equal(CameraClearFlags.SolidColor, first.ClearFlags);
        Assert.Equal(Color.Blue, first.BackgroundColor);
        Assert.Equal(new Rect(0, 0, 1080, 1920), first.Viewport);
        Assert.Same(front, second.Camera);
        Assert.Equal(CameraClearFlags.Depth, second.ClearFlags);
        // The normalised rect is scaled by the 1080 x 1920 screen and counted from the bottom: 0.5
        // x 1920 gives both the y of 960 and the height of 960.
        Assert.Equal(new Rect(0, 960, 1080, 960), second.Viewport);
        Assert.Equal(1, first.ItemCount);
        Assert.Equal(1, second.ItemCount);
        Assert.Equal("sprite", list.ItemsOf(second)[0].Renderer!.Name);
    }

    [Fact]
    public void QuadsOffTheViewportAreDropped()
    {
        TestArt.Camera();
        // The camera shows 640 units over 1920 pixels, so 1080 pixels span 360 units, or 180 to
        // each side. This 10-unit sprite covers 165 to 175, while the next covers 195 to 205 and
        // misses the view.
        TestArt.Renderer("inside", at: new Vector2(170, 0));
        TestArt.Renderer("outside", at: new Vector2(200, 0));
        host.Step();

        Assert.Equal(new[] { "inside" }, TestArt.Names(host.BuildDrawList()));
    }

    [Fact]
    public void TheListIsReusedAndFollowsChanges()
    {
        TestArt.Camera();
        var a = TestArt.Renderer("a", order: 1);
        TestArt.Renderer("b", order: 2);
        host.Step();
        var first = host.BuildDrawList();
        // The names are read before the next build, because that build refills this same list
        // object.
        Assert.Equal(new[] { "a", "b" }, TestArt.Names(first));

        a.SortingOrder = 3;
        host.Step();
        var second = host.BuildDrawList();
        Assert.Same(first, second);
        Assert.Equal(new[] { "b", "a" }, TestArt.Names(second));
    }

    [Fact]
    public void ClonesSortAfterTheirTemplateAndNoCameraMeansNoPasses()
    {
        var original = TestArt.Renderer("original");
        var clone = EngineObject.Instantiate(original);
        host.Step();
        Assert.Empty(host.BuildDrawList().Passes.ToArray());

        // Adding the camera is enough for the next build to have a pass, with no step in between.
        // Layer, order and z are equal for the pair, so creation order decides.
        TestArt.Camera();
        Assert.Equal(new[] { "original", "original(Clone)" }, TestArt.Names(host.BuildDrawList()));
        Assert.NotSame(original, clone);
    }
}
