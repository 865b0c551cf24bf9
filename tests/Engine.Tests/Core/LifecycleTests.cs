/*
 * Checks the life of objects and behaviours: callback order, activation, destruction, copying,
 * updates, component searches, coroutines, pausing and exceptions. Small nested behaviours record
 * what the engine calls on them, and the tests drive frames with host.Step and then compare the
 * record. Recorder and SwitchesOffInAwake write to the static calls list, which the constructor
 * empties before each test; Waiter and PauseRecorder keep logs of their own. Some callbacks run at
 * once, inside AddComponent, SetActive or Instantiate, while others need a Step, so where a test
 * places its assertions is part of what it checks.
 */
using System.Collections;
using System.Numerics;
using Stratum.Engine;

namespace Stratum.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// Static because the nested behaviours hold no reference to the test instance. xUnit runs the
    /// tests of one class one after another, so they do not mix their entries.
    /// </summary>
    static readonly List<string> calls = new();

    public LifecycleTests() => calls.Clear();
    public void Dispose() => host.Dispose();

    sealed class Recorder : ScriptBehaviour
    {
        /// <summary>
        /// Put in front of the name in each entry. Because it is an ordinary field, finding it in a
        /// copy's entries shows that field values were copied before Awake ran.
        /// </summary>
        public string Tag2 = "";
        protected override void Awake() => calls.Add($"{Tag2}{Name}.Awake");
        protected override void OnEnable() => calls.Add($"{Tag2}{Name}.OnEnable");
        protected override void Start() => calls.Add($"{Tag2}{Name}.Start");
        protected override void Update() => calls.Add($"{Tag2}{Name}.Update");
        protected override void LateUpdate() => calls.Add($"{Tag2}{Name}.LateUpdate");
        protected override void OnDisable() => calls.Add($"{Tag2}{Name}.OnDisable");
        protected override void OnDestroy() => calls.Add($"{Tag2}{Name}.OnDestroy");
    }

    [Fact]
    public void AddComponentAwakesAtOnceAndStartsBeforeTheFirstUpdate()
    {
        var go = new GameObject("a");
        go.AddComponent<Recorder>();
        // No frame has run yet, so both entries come from AddComponent itself.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, calls);
        host.Step();
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate" }, calls);
    }

    sealed class SwitchesOffInAwake : ScriptBehaviour
    {
        /// <summary>
        /// Enabled is cleared while AddComponent is still at work, before OnEnable would have its
        /// turn.
        /// </summary>
        protected override void Awake() { calls.Add("Awake"); Enabled = false; }
        protected override void OnEnable() => calls.Add("OnEnable");
        protected override void OnDisable() => calls.Add("OnDisable");
        protected override void Start() => calls.Add("Start");
    }

    [Fact]
    public void ABehaviourSwitchedOffInAwakeIsNeverEnabledOrDisabled()
    {
        var s = new GameObject("s").AddComponent<SwitchesOffInAwake>();
        host.Step();
        Assert.Equal(new[] { "Awake" }, calls);

        // Start was held back by the earlier frame and runs in the first one after enabling.
        // OnDisable follows only now, since it pairs with an OnEnable that really ran.
        s.Enabled = true;
        host.Step();
        s.Enabled = false;
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "OnDisable" }, calls);
    }

    [Fact]
    public void InactiveObjectsAwakeOnlyWhenActivated()
    {
        var go = new GameObject("a");
        // The object must be inactive before the component is added, or Awake would run at once.
        go.SetActive(false);
        go.AddComponent<Recorder>();
        host.Step();
        Assert.Empty(calls);
        go.SetActive(true);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, calls);
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrame()
    {
        var go = new GameObject("a");
        go.AddComponent<Recorder>();
        host.Step();
        calls.Clear();
        // Destroy only marks the object here: it still gets a full Update and LateUpdate in the
        // next frame, and is torn down after them.
        EngineObject.Destroy(go);
        Assert.False(go.IsDestroyed);
        host.Step();
        Assert.True(go.IsDestroyed);
        Assert.Equal(new[] { "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy" }, calls);
    }

    [Fact]
    public void OnDestroyRunsOnlyWhereAwakeRan()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        // Switched off before Recorder is added, so the child never awakes. Destroying the parent
        // still destroys it, but without OnDestroy.
        child.SetActive(false);
        child.AddComponent<Recorder>();
        parent.AddComponent<Recorder>();
        EngineObject.Destroy(parent);
        host.Step();
        Assert.True(child.IsDestroyed);
        Assert.Contains("p.OnDestroy", calls);
        Assert.DoesNotContain("c.OnDestroy", calls);
    }

    sealed class SiblingReader : ScriptBehaviour
    {
        public SpriteRenderer? SeenOnDestroy;
        protected override void OnDestroy() => SeenOnDestroy = GetComponent<SpriteRenderer>();
    }

    [Fact]
    public void OnDestroyStillReachesSiblingsAddedBeforeIt()
    {
        var go = new GameObject("a");
        // The order matters: the renderer comes first, and the reader's OnDestroy must still find
        // it although both go in the same frame.
        var renderer = go.AddComponent<SpriteRenderer>();
        var reader = go.AddComponent<SiblingReader>();
        EngineObject.Destroy(go);
        host.Step();
        Assert.Same(renderer, reader.SeenOnDestroy);
        Assert.True(renderer.IsDestroyed);
    }

    [Fact]
    public void InstantiateAwakesTheWholeCopyAfterItIsBuilt()
    {
        // Objects built inside AssetScope.Build stay dormant, so Tag2 can be set after
        // AddComponent without an Awake having run too early.
        var template = AssetScope.Build(() =>
        {
            var root = new GameObject("t");
            root.AddComponent<Recorder>().Tag2 = "x";
            var child = new GameObject("k");
            child.Transform.SetParent(root.Transform);
            child.AddComponent<Recorder>().Tag2 = "x";
            return root;
        });
        Assert.True(template.InstanceId > 0);
        Assert.False(template.ActiveInHierarchy);
        Assert.Empty(calls);

        var copy = EngineObject.Instantiate(template);
        // The sign of the id tells the two kinds apart here: positive for the template, negative
        // for the live copy.
        Assert.True(copy.InstanceId < 0);
        Assert.Equal("t(Clone)", copy.Name);
        // The root gets both of its callbacks before the child gets its first. Only the root's
        // name gains the suffix.
        Assert.Equal(new[] { "xt(Clone).Awake", "xt(Clone).OnEnable", "xk.Awake", "xk.OnEnable" }, calls);
        Assert.NotSame(template.GetComponent<Recorder>(), copy.GetComponent<Recorder>());
    }

    sealed class PositionReader : ScriptBehaviour
    {
        public Vector3 AtAwake;
        protected override void Awake() => AtAwake = Transform.Position;
    }

    [Fact]
    public void InstantiateAtAPositionPlacesTheCopyBeforeAwake()
    {
        var template = AssetScope.Build(() => new GameObject("t").AddComponent<PositionReader>().GameObject);
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(10, 20, 0);
        parent.LocalScale = new Vector3(2, 2, 1);

        // The position is in world space although a parent is given. Undoing the parent gives ((14
        // - 10) / 2, (16 - 20) / 2, 3) = (2, -2, 3) as the local position.
        var copy = EngineObject.Instantiate(template.GetComponent<PositionReader>()!, new Vector3(14, 16, 3), parent);

        Assert.Equal(new Vector3(14, 16, 3), copy.AtAwake);
        Assert.Equal(new Vector3(2, -2, 3), copy.Transform.LocalPosition);
    }

    [Fact]
    public void InstantiateRemapsReferencesAndCopiesContainers()
    {
        var root = new GameObject("r");
        var holder = root.AddComponent<Holder>();
        var child = new GameObject("c");
        child.Transform.SetParent(root.Transform);
        child.Transform.LocalPosition = new Vector3(1, 2, 3);
        holder.Child = child;
        // This object is not below root, so the copy must keep pointing at the very same one.
        holder.Outside = host_outside;
        holder.Items.Add(child.Transform);
        holder.Named = new[] { ("child", child), ("outside", host_outside) };
        holder.ByName["child"] = new KeyValuePair<int, Transform>(7, child.Transform);
        // Added at run time to an object that is no template, so the copy must come out without
        // it.
        holder.Changed += () => { };

        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(100, 0, 0);
        // No position is given, so local positions are kept: the child stays at (1, 2, 3) and
        // lands at (101, 2, 3) under the moved parent.
        var copy = EngineObject.Instantiate(holder, parent.Transform);

        Assert.NotSame(child, copy.Child);
        Assert.Same(copy.Transform.GetChild(0).GameObject, copy.Child);
        Assert.Same(host_outside, copy.Outside);
        // Sharing the list would let a change in one object show up in the other.
        Assert.NotSame(holder.Items, copy.Items);
        Assert.Same(copy.Child!.Transform, copy.Items[0]);
        // References held inside structs are pointed at the copies too.
        Assert.Equal(("child", copy.Child), copy.Named[0]);
        Assert.Equal(("outside", host_outside), copy.Named[1]);
        Assert.Equal(new KeyValuePair<int, Transform>(7, copy.Child.Transform), copy.ByName["child"]);
        Assert.False(copy.HasHandlers);
        Assert.Equal(new Vector3(1, 2, 3), copy.Child.Transform.LocalPosition);
        Assert.Equal(new Vector3(101, 2, 3), copy.Child.Transform.Position);
    }

    /// <summary>
    /// Field initialisers run in textual order, so host is already there when this object is made.
    /// It carries no Recorder and adds nothing to calls.
    /// </summary>
    readonly GameObject host_outside = new("outside");

    /// <summary>
    /// Holds references in the shapes a copy has to follow: plain fields, a list, an array of
    /// tuples and a dictionary with struct values.
    /// </summary>
    sealed class Holder : ScriptBehaviour
    {
        public GameObject? Child;
        public GameObject? Outside;
        public List<Transform> Items = new();
        public (string Name, GameObject Part)[] Named = Array.Empty<(string, GameObject)>();
        public Dictionary<string, KeyValuePair<int, Transform>> ByName = new();
        public event Action? Changed;
        /// <summary>
        /// An event can be compared with null only inside the class that declares it, so the test
        /// has to ask through this property.
        /// </summary>
        public bool HasHandlers => Changed != null;
    }

    [Fact]
    public void UpdatesFollowHierarchyOrderAndSkipDisabledBehaviours()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        var a1 = new GameObject("a1");
        a1.Transform.SetParent(a.Transform);
        // Components are added in the order b, a1, a on purpose, so that an update order taken
        // from creation would fail.
        b.AddComponent<Recorder>();
        a1.AddComponent<Recorder>();
        var ra = a.AddComponent<Recorder>();
        host.Step();
        calls.Clear();
        ra.Enabled = false;
        host.Step();
        // Disabling the behaviour on a reports at once, before the step, and leaves its child a1
        // running. All Updates finish before the first LateUpdate.
        Assert.Equal(new[] { "a.OnDisable", "a1.Update", "b.Update", "a1.LateUpdate", "b.LateUpdate" }, calls);
    }

    [Fact]
    public void ComponentSearchesIncludeInactiveDepthFirst()
    {
        var root = new GameObject("root");
        GameObject Child(string name, GameObject parent, bool active)
        {
            var g = new GameObject(name);
            g.Transform.SetParent(parent.Transform);
            g.AddComponent<Marker>();
            g.SetActive(active);
            return g;
        }
        var a = Child("a", root, true);
        Child("a1", a, false);
        Child("a2", a, true);
        Child("b", root, false);
        // Added last yet expected first, since results follow the hierarchy and not the order of
        // adding.
        root.AddComponent<Marker>();

        Assert.Equal(new[] { "root", "a", "a1", "a2", "b" }, root.GetComponentsInChildren<Marker>(true).Select(m => m.Name));
        Assert.Equal(new[] { "root", "a", "a2" }, root.GetComponentsInChildren<Marker>().Select(m => m.Name));
        Assert.Equal("a1", a.Transform.GetChild(0).GetComponentInChildren<IMarker>(true)!.Label);
        // The search starts with the object itself, and a1 is inactive, so nothing is found
        // without the flag.
        Assert.Null(a.Transform.GetChild(0).GetComponentInChildren<Marker>());
    }

    interface IMarker { string Label { get; } }
    sealed class Marker : ScriptBehaviour, IMarker { public string Label => Name; }

    sealed class Looper : ScriptBehaviour
    {
        public int Ticks;
        public IEnumerator Loop()
        {
            while (true) { Ticks++; yield return null; }
        }
    }

    [Fact]
    public void RoutinesStopOnDeactivationButNotOnDisabling()
    {
        var go = new GameObject("r");
        var l = go.AddComponent<Looper>();
        l.StartCoroutine(l.Loop());
        // StartCoroutine runs the body up to its first yield at once, so one tick is counted
        // before a frame has passed.
        Assert.Equal(1, l.Ticks);
        host.Step();
        Assert.Equal(2, l.Ticks);
        l.Enabled = false;
        host.Step(frames: 2);
        Assert.Equal(4, l.Ticks);
        // Deactivation ends the routine for good: activating the object again does not resume it,
        // and the count stays at 4.
        go.SetActive(false);
        go.SetActive(true);
        host.Step(frames: 2);
        Assert.Equal(4, l.Ticks);
    }

    sealed class Waiter : ScriptBehaviour
    {
        public readonly List<string> Log = new();
        /// <summary>
        /// Logs the frame in which the wait ended. A null wait means the next frame.
        /// </summary>
        public IEnumerator Body(object wait, string name)
        {
            yield return wait;
            Log.Add($"{name}@{Time.FrameCount}");
        }
    }

    [Theory]
    [InlineData(1f, false, 31)]
    [InlineData(1f, true, 31)]
    [InlineData(0f, true, 31)]
    [InlineData(0f, false, -1)]
    public void WaitsCountScaledOrRealTime(float timeScale, bool realtime, int expectedFrame)
    {
        var w = new GameObject("w").AddComponent<Waiter>();
        host.Step(0.1f); // frame 1, dt 0
        Time.TimeScale = timeScale;
        w.StartCoroutine(w.Body(realtime ? new WaitForSecondsRealtime(0.5f) : new WaitForSeconds(0.5f), "done"));
        // Forty frames reach frame 41, well past 31, so an empty log means the wait is really
        // stuck.
        host.Step(1f / 60f, frames: 40);
        var expected = expectedFrame < 0 ? Array.Empty<string>() : new[] { $"done@{expectedFrame}" };
        Assert.Equal(expected, w.Log);
    }

    [Fact]
    public void NestedRoutinesAndHandlesResumeTheirCallers()
    {
        var w = new GameObject("w").AddComponent<Waiter>();
        IEnumerator Outer()
        {
            // Yielding an enumerator runs it as a nested routine, and the caller goes on in the
            // same frame in which it ends.
            yield return w.Body(null!, "inner");
            w.Log.Add($"outer@{Time.FrameCount}");
            // Yielding a handle is different: the inner routine ends at the end of frame 1, and
            // its caller resumes only in frame 2.
            yield return w.StartCoroutine(w.Body(new WaitForEndOfFrame(), "eof"));
            w.Log.Add($"after@{Time.FrameCount}");
        }
        w.StartCoroutine(Outer());
        host.Step(frames: 3);
        Assert.Equal(new[] { "inner@1", "outer@1", "eof@1", "after@2" }, w.Log);
    }

    [Fact]
    public void ApplicationPauseSendsPauseThenFocusAndBackInReverse()
    {
        var go = new GameObject("a");
        var p = go.AddComponent<PauseRecorder>();
        host.SendApplicationPause(true);
        host.SendApplicationPause(false);
        Assert.Equal(new[] { "pause:True", "focus:False", "focus:True", "pause:False" }, p.Log);
    }

    sealed class PauseRecorder : ScriptBehaviour
    {
        public readonly List<string> Log = new();
        protected internal override void OnApplicationPause(bool paused) => Log.Add($"pause:{paused}");
        protected internal override void OnApplicationFocus(bool focused) => Log.Add($"focus:{focused}");
    }

    [Fact]
    public void ExceptionsInCallbacksAreLoggedAndTheFrameGoesOn()
    {
        // Made before the recorder so that its Update throws first; the recorder still has to get
        // its turn in the same frame.
        new GameObject("bad").AddComponent<Thrower>();
        var after = new GameObject("good").AddComponent<Recorder>();
        host.Step();
        Assert.Contains("good.Update", calls);
        Assert.True(host.Log.ContainsPart("boom"));
    }

    [Fact]
    public void AWaitThatThrowsEndsItsRoutineAndTheFrameGoesOn()
    {
        var w = new GameObject("w").AddComponent<Waiter>();
        int asked = 0;
        // The condition answers false when first asked and throws the second time, so the failure
        // comes from the wait and not from the routine's body.
        var routine = w.StartCoroutine(w.Body(new WaitUntil(() => ++asked > 1 ? throw new InvalidOperationException("bad wait") : false), "never"));
        var after = new GameObject("after").AddComponent<Recorder>();
        host.Step(frames: 3);
        Assert.True(routine.IsFinished);
        // Three frames ran, yet the count stops at 2, which shows that the ended routine is not
        // asked again.
        Assert.Equal(2, asked);
        Assert.Empty(w.Log);
        Assert.True(host.Log.ContainsPart("bad wait"));
        Assert.Equal(3, calls.Count(c => c == "after.LateUpdate"));
    }

    sealed class Thrower : ScriptBehaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
