/*
 * Checks the Resources registry: a builder is registered under a path, runs when the path is
 * loaded, and its result is kept as an asset with a positive instance id, while instantiated
 * copies get negative ids. Each test runs against its own HeadlessHost, and one swaps the host
 * midway to show that built assets belong to a host. BuildDialog makes the sample hierarchy, and
 * its Recorder behaviours write their lifecycle messages to a static list, so the constructor must
 * empty that list and the build counter before each test.
 */
using System.Collections;

namespace Stratum.Engine.Tests.Assets;

public sealed class ResourcesTests : IDisposable
{
    /// <summary>
    /// Not readonly, because one test disposes the host and puts a second in its place; Dispose
    /// then releases whichever is current.
    /// </summary>
    HeadlessHost host = new();
    /// <summary>
    /// Static so that the nested behaviours, which hold no reference to the test, can write to it.
    /// xUnit runs the tests of one class one after another, so they don't mix their entries.
    /// </summary>
    static readonly List<string> calls = new();
    static int builds;

    public ResourcesTests()
    {
        calls.Clear();
        builds = 0;
    }

    public void Dispose() => host.Dispose();

    sealed class Recorder : ScriptBehaviour
    {
        protected override void Awake() => calls.Add($"{Name}.Awake");
        protected override void OnEnable() => calls.Add($"{Name}.OnEnable");
        protected override void Start() => calls.Add($"{Name}.Start");
    }

    /// <summary>
    /// Holds a reference into its own hierarchy, so a test can see whether a copy's field points at
    /// the copy's Frame or still at the template's.
    /// </summary>
    sealed class DialogRoot : ScriptBehaviour
    {
        public SpriteRenderer? Frame;
    }

    /// <summary>
    /// Makes ConfigDialog &gt; Frame &gt; Button with a Recorder on each, and counts the run so
    /// that tests can tell a kept asset from a rebuilt one.
    /// </summary>
    static GameObject BuildDialog()
    {
        builds++;
        var root = new GameObject("ConfigDialog");
        root.AddComponent<Recorder>();
        var dialog = root.AddComponent<DialogRoot>();
        var frame = new GameObject("Frame");
        frame.Transform.SetParent(root.Transform);
        frame.AddComponent<Recorder>();
        dialog.Frame = frame.AddComponent<SpriteRenderer>();
        var button = new GameObject("Button");
        button.Transform.SetParent(frame.Transform);
        button.AddComponent<Recorder>();
        return root;
    }

    [Fact]
    public void ATemplateIsAnAssetBuiltOnceAndItsCopiesWakeInHierarchyOrder()
    {
        Resources.RegisterTemplate("Prefabs/Dialog/ConfigDialog", BuildDialog);

        var template = Resources.Load<GameObject>("Prefabs/Dialog/ConfigDialog")!;
        Assert.Same(template, Resources.Load<GameObject>("Prefabs/Dialog/ConfigDialog"));
        Assert.Equal(1, builds);
        // Three Recorders were attached while building, yet none woke, because a template's
        // hierarchy is not active.
        Assert.Empty(calls);
        Assert.False(template.ActiveInHierarchy);
        Assert.All(template.GetComponentsInChildren<Component>(includeInactive: true), c => Assert.True(c.InstanceId > 0));

        var copy = EngineObject.Instantiate(template);
        // Each object gets Awake and OnEnable together before the next one down, and only the
        // root's name gains "(Clone)". Start is absent because no frame has been stepped yet.
        Assert.Equal(new[] { "ConfigDialog(Clone).Awake", "ConfigDialog(Clone).OnEnable", "Frame.Awake", "Frame.OnEnable", "Button.Awake", "Button.OnEnable" }, calls);
        Assert.True(copy.InstanceId < 0);
        Assert.All(copy.GetComponentsInChildren<Component>(), c => Assert.True(c.InstanceId < 0));
        var dialog = copy.GetComponent<DialogRoot>()!;
        // The copied field was redirected to the copy's own Frame.
        Assert.Same(copy.Transform.Find("Frame")!.GetComponent<SpriteRenderer>(), dialog.Frame);
        // Asking for a component type answers the component on the same template that the
        // GameObject load gave.
        Assert.Same(template.GetComponent<DialogRoot>(), Resources.Load<DialogRoot>("Prefabs/Dialog/ConfigDialog"));
        Assert.DoesNotContain(template.GetComponentsInChildren<Recorder>(true), r => r.IsActiveAndEnabled);
    }

    [Fact]
    public void EachHostBuildsItsOwnAssetsAndTemplatesInstantiateUnderTheNext()
    {
        Resources.RegisterTemplate("Prefabs/Test/PerHost", BuildDialog);
        var first = Resources.Load<GameObject>("Prefabs/Test/PerHost")!;
        EngineObject.Instantiate(first);

        // The registration outlives the host but the built asset does not: loading the same path
        // under the second host builds again, taking builds from 1 to 2.
        host.Dispose();
        host = new HeadlessHost();
        // Both copies share a name, so the first one's messages must go before Start is looked
        // for.
        calls.Clear();
        var second = Resources.Load<GameObject>("Prefabs/Test/PerHost")!;
        Assert.NotSame(first, second);
        Assert.Equal(2, builds);
        var copy = EngineObject.Instantiate(second);
        host.Step();
        Assert.Contains("ConfigDialog(Clone).Start", calls);
        Assert.True(copy.ActiveInHierarchy);
    }

    [Fact]
    public void TextAssetsLoadByPathAsAssets()
    {
        Resources.Register("Config/Test.json", () => new TextAsset("{\"a\":1}", "Test.json"));

        var text = Resources.Load<TextAsset>("Config/Test.json")!;
        Assert.Equal("{\"a\":1}", text.Text);
        Assert.True(text.InstanceId > 0);
        Assert.Null(Resources.Load<Sprite>("Config/Test.json"));
        Assert.Equal("", new TextAsset(null!).Text);
    }

    [Fact]
    public void MissesAndWrongTypesAnswerNullWithoutLogging()
    {
        Resources.Register("Master/Text", () => "hello");
        // The builder does not run until the path is loaded, so the empty log checked below covers
        // plain misses and wrong types.
        Resources.Register("Broken/Thing", () => throw new InvalidOperationException("bad content"));

        Assert.Null(Resources.Load<GameObject>("Prefabs/Nothing/Here"));
        Assert.Null(Resources.Load<Texture2D>("Master/Text"));
        Assert.Null(Resources.Load<string>(""));
        Assert.Equal("hello", Resources.Load<string>("Master/Text"));
        Assert.Empty(host.Log.Messages);

        // Asking for object rules out a type mismatch as the reason for null; here the builder's
        // exception is caught and logged.
        Assert.Null(Resources.Load<object>("Broken/Thing"));
        Assert.True(host.Log.ContainsPart("Resources: building 'Broken/Thing' failed"));
    }

    [Fact]
    public void FoldersRegisterEveryNameAndLoadedObjectsAreAssets()
    {
        // Folder and name are joined into the path, "Textures/Fossil/" and "a" giving
        // "Textures/Fossil/a", while the builder receives the bare name.
        Resources.RegisterFolder("Textures/Fossil/", new[] { "a", "b" }, name =>
        {
            builds++;
            return new Texture2D(2, 2) { Name = name };
        });

        var a = Resources.Load<Texture2D>("Textures/Fossil/a")!;
        Assert.Equal("a", a.Name);
        Assert.True(a.InstanceId > 0);
        Assert.Equal("b", Resources.Load<Texture2D>("Textures/Fossil/b")!.Name);
        Assert.True(Resources.IsRegistered("Textures/Fossil/a"));
        Assert.Equal(2, builds);
    }

    [Fact]
    public void ReRegisteringAPathBuildsTheNewAssetAndADestroyedTemplateIsRebuilt()
    {
        Resources.Register("Master/Value", () => "old");
        Assert.Equal("old", Resources.Load<string>("Master/Value"));
        // Registering again drops the kept "old" value, which has already been loaded by now.
        Resources.Register("Master/Value", () => "new");
        Assert.Equal("new", Resources.Load<string>("Master/Value"));

        Resources.RegisterTemplate("Prefabs/Test/Fragile", BuildDialog);
        var template = Resources.Load<GameObject>("Prefabs/Test/Fragile")!;
        EngineObject.DestroyImmediate(template);
        var again = Resources.Load<GameObject>("Prefabs/Test/Fragile")!;
        Assert.NotSame(template, again);
        Assert.False(again.IsDestroyed);
    }

    sealed class Loader : ScriptBehaviour
    {
        public ResourceRequest? Request;
        public bool Resumed;

        public IEnumerator Run()
        {
            Request = Resources.LoadAsync<Texture2D>("Textures/Async");
            yield return Request;
            Resumed = true;
        }
    }

    [Fact]
    public void AnAsyncLoadIsDoneOnTheNextFrameAndResumesItsRoutine()
    {
        Resources.Register("Textures/Async", () => new Texture2D(1, 1) { Name = "async" });
        var loader = new GameObject("loader").AddComponent<Loader>();
        loader.StartCoroutine(loader.Run());
        // StartCoroutine runs the routine up to its first yield, so Request is already set.
        var request = loader.Request!;
        Assert.False(request.IsDone);
        Assert.Null(request.Asset);

        host.Step();
        Assert.True(request.IsDone);
        Assert.Equal("async", ((Texture2D)request.Asset!).Name);
        Assert.True(loader.Resumed);

        // A miss completes like a hit, one frame later, but with a null asset.
        var miss = Resources.LoadAsync<Texture2D>("Textures/None");
        host.Step();
        Assert.True(miss.IsDone);
        Assert.Null(miss.Asset);
        Assert.True(Resources.UnloadUnusedAssets().IsDone);
    }
}
