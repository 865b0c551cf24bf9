/*
 * Checks which event handlers survive when a registered template is loaded and copied. BuildPanel
 * makes a panel with a knob below it and wires the two, Resources builds the template from that,
 * and Instantiate makes the live copies. Handlers are then run by a simulated tap or by a direct
 * call. Wiring that leads out of the template must make the load fail with a logged reason.
 */
using System.Numerics;

namespace Stratum.Engine.Tests.Core;

/// <summary>Handlers wired in a template belong to every copy; handlers added at run time stay with their object.</summary>
public sealed class TemplateWiringTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    public sealed class Panel : ScriptBehaviour
    {
        public Knob? Close;
        public int Closed;
        public void OnClose() => Closed++;
        /// <summary>
        /// Adds 100 where OnClose adds 1, so the total tells which handler ran.
        /// </summary>
        public void OnOther() => Closed += 100;
    }

    public sealed class Knob : ScriptBehaviour, IPointerClickHandler
    {
        public event Action? OnClick;
        public Func<int>? Count;
        public void OnPointerClick(PointerEventData e) => OnClick?.Invoke();
    }

    static GameObject BuildPanel(Action<Panel, Knob>? wire = null)
    {
        var root = new GameObject("Panel");
        var panel = root.AddComponent<Panel>();
        var knob = new GameObject("Close");
        knob.Transform.SetParent(root.Transform);
        // The tap finds the knob through this collider; it stands at the world origin, in front of
        // the camera made by AddCamera.
        knob.AddComponent<BoxCollider2D>().Size = new Vector2(20f, 20f);
        panel.Close = knob.AddComponent<Knob>();
        // A given wire replaces the default handler, so a test sees only the wiring it supplies.
        if (wire != null) wire(panel, panel.Close);
        else panel.Close.OnClick += panel.OnClose;
        return root;
    }

    static void AddCamera()
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = new Vector3(0f, 0f, -10f);
        go.AddComponent<Camera>().OrthographicSize = 320f;
    }

    [Fact]
    public void ACopysWiredButtonCallsTheCopyAndATapReachesIt()
    {
        Resources.RegisterTemplate("Prefabs/Test/WiredPanel", () => BuildPanel());
        AddCamera();
        var template = Resources.Load<Panel>("Prefabs/Test/WiredPanel")!;
        var first = EngineObject.Instantiate(template);
        host.Step();

        host.Tap(new Vector2(540f, 960f));
        Assert.Equal(1, first.Closed);
        Assert.Equal(0, template.Closed);

        // A copy of the live copy keeps the template's handler, bound to itself, and not the
        // handler added at run time.
        first.Close!.OnClick += first.OnOther;
        // Both copies stand in the same place, so the first is switched off to leave the tap to
        // the second. The new copy starts inactive too and is activated below.
        first.GameObject.SetActive(false);
        var second = EngineObject.Instantiate(first);
        // The copy took over the count of 1 from first. After the reset, one tap must give 1; a
        // carried-over OnOther would show as 101 on one of the panels.
        second.Closed = 0;
        second.GameObject.SetActive(true);
        host.Step();
        host.Tap(new Vector2(540f, 960f));
        Assert.Equal(1, second.Closed);
        Assert.Equal(1, first.Closed);
    }

    /// <summary>
    /// Each row holds a name, a wiring and part of the expected message. In the last row IndexOf
    /// gives -1, and a delegate to that number's GetHashCode has a boxed int as its target, which
    /// is neither a closure nor a component.
    /// </summary>
    public static TheoryData<string, Action<Panel, Knob>, string> Refused => new()
    {
        { "closure", (p, k) => { var panel = p; k.OnClick += () => panel.OnClose(); }, "closure" },
        { "outside", (p, k) => { var stranger = new GameObject("Stranger").AddComponent<Panel>(); k.OnClick += stranger.OnClose; }, "'Stranger', which is outside the template" },
        { "plain object", (p, k) => k.Count = new List<int>().IndexOf(0).GetHashCode, "not part of the template" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void TemplatesWiredOutsideThemselvesAreRefusedWhenBuilt(string name, Action<Panel, Knob> wire, string reason)
    {
        Resources.RegisterTemplate("Prefabs/Test/Refused/" + name, () => BuildPanel(wire));

        Assert.Null(Resources.Load<Panel>("Prefabs/Test/Refused/" + name));
        // The path is unique to each row, so exactly one logged line may mention it.
        var line = Assert.Single(host.Log.Messages, m => m.Contains("Prefabs/Test/Refused/" + name, StringComparison.Ordinal));
        Assert.Contains("Panel/Close Knob.", line);
        Assert.Contains(reason, line);
    }

    [Fact]
    public void StaticMethodsAndLambdasThatCaptureNothingAreKept()
    {
        // The inner lambda uses neither p nor k, so it is bound to no object and works for a copy
        // as it stands.
        Resources.RegisterTemplate("Prefabs/Test/Stateless", () => BuildPanel((p, k) => k.Count = () => 7));
        var copy = EngineObject.Instantiate(Resources.Load<Panel>("Prefabs/Test/Stateless")!);
        Assert.Equal(7, copy.Close!.Count!());
    }
}
