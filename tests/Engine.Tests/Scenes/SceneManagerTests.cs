/*
 * Checks how SceneManager swaps scenes: a requested load takes effect at the end of the frame,
 * destroys the old scene's objects, runs the new scene's registered builder and spares persistent
 * objects. The constructor registers two small scenes, and the Museum builder and the Recorder
 * behaviours append to one static list, so a test can compare the order of destroying, building
 * and waking. Tests call host.LoadSceneNow to reach a starting scene without spending a frame, and
 * LoadScene or LoadSceneAsync followed by host.Step when the timing itself matters.
 */
using System.Collections;

namespace Stratum.Engine.Tests.Scenes;

public sealed class SceneManagerTests : IDisposable
{
    readonly HeadlessHost host = new();
    static readonly List<string> calls = new();

    public SceneManagerTests()
    {
        calls.Clear();
        SceneManager.Register("SceneTests.Title", () => new GameObject("title").AddComponent<Recorder>());
        SceneManager.Register("SceneTests.Museum", () =>
        {
            // Records the build itself, so that it can be placed between the old scene's OnDestroy
            // and the new scene's Awake.
            calls.Add("build Museum");
            new GameObject("museum").AddComponent<Recorder>();
        });
    }

    public void Dispose() => host.Dispose();

    sealed class Recorder : ScriptBehaviour
    {
        protected override void Awake() => calls.Add($"{Name}.Awake");
        protected override void OnDestroy() => calls.Add($"{Name}.OnDestroy");
    }

    /// <summary>
    /// Asks for a scene from inside Update and records the frame after the call, which shows that
    /// LoadScene returns before anything is destroyed. Clearing Scene makes one setting cause one
    /// request.
    /// </summary>
    sealed class Requester : ScriptBehaviour
    {
        public string? Scene;
        protected override void Update()
        {
            if (Scene == null) return;
            SceneManager.LoadScene(Scene);
            calls.Add($"asked at {Time.FrameCount}");
            Scene = null;
        }
    }

    [Fact]
    public void LoadSceneSwitchesAtTheEndOfTheFrameAndKeepsPersistentObjects()
    {
        host.LoadSceneNow("SceneTests.Title");
        var keeper = new GameObject("keeper").AddComponent<Recorder>();
        EngineObject.DontDestroyOnLoad(keeper);
        var requester = new GameObject("requester").AddComponent<Requester>();
        // Spends frame 1 and then drops the Awake entries, so the list below begins with the
        // request made in frame 2.
        host.Step();
        calls.Clear();

        requester.Scene = "SceneTests.Museum";
        host.Step();

        // The old scene is gone before the new builder runs, and keeper has no OnDestroy entry
        // because it is persistent.
        Assert.Equal(new[] { "asked at 2", "title.OnDestroy", "build Museum", "museum.Awake" }, calls);
        Assert.Equal("SceneTests.Museum", SceneManager.ActiveScene.Name);
        Assert.True(keeper.IsAlive());
        Assert.True(requester.IsDestroyed);
        Assert.NotNull(EngineObject.FindObjectOfType<Recorder>());
    }

    [Fact]
    public void FindAnswersTheFirstActiveObjectOfANameInTheSceneOrAmongPersistentOnes()
    {
        host.LoadSceneNow("SceneTests.Title");
        // Made first and then hidden, so a search that ignored activity would answer this one
        // instead of the active child made later under Holder.
        var hidden = new GameObject("Bridge");
        hidden.SetActive(false);
        var parent = new GameObject("Holder");
        var child = new GameObject("Bridge");
        child.Transform.SetParent(parent.Transform);
        var kept = new GameObject("Kept");
        EngineObject.DontDestroyOnLoad(kept);

        Assert.Same(child, GameObject.Find("Bridge"));
        Assert.Same(kept, GameObject.Find("Kept"));
        // Names are matched with regard to case.
        Assert.Null(GameObject.Find("bridge"));

        host.LoadSceneNow("SceneTests.Museum");
        Assert.Null(GameObject.Find("Bridge"));
        Assert.Same(kept, GameObject.Find("Kept"));
    }

    sealed class Loader : ScriptBehaviour
    {
        public SceneLoadOperation? Operation;
        public int ResumedAt = -1;

        public IEnumerator Run()
        {
            Operation = SceneManager.LoadSceneAsync("SceneTests.Museum");
            // Set before the first yield, so no frame can pass in which the load is free to
            // activate.
            Operation.AllowSceneActivation = false;
            yield return Operation;
            ResumedAt = Time.FrameCount;
        }
    }

    [Fact]
    public void AHeldAsyncLoadWaitsAtNinetyPercentUntilAllowed()
    {
        host.LoadSceneNow("SceneTests.Title");
        var loader = new GameObject("loader").AddComponent<Loader>();
        EngineObject.DontDestroyOnLoad(loader);
        loader.StartCoroutine(loader.Run());
        var op = loader.Operation!;

        // Five frames are far more than a free load needs, so a progress still at 0.9 shows that
        // it is being held.
        host.Step(frames: 5);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Equal("SceneTests.Title", SceneManager.ActiveScene.Name);
        Assert.DoesNotContain("title.OnDestroy", calls);

        op.AllowSceneActivation = true;
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("SceneTests.Museum", SceneManager.ActiveScene.Name);
        Assert.Contains("title.OnDestroy", calls);
        // The operation finished in this frame, but the routine waiting on it resumes only in the
        // next.
        Assert.Equal(-1, loader.ResumedAt);
        host.Step();
        Assert.Equal(Time.FrameCount, loader.ResumedAt);
    }

    /// <summary>
    /// Creates an object from OnDestroy, in the middle of the unload. The field is static so that
    /// the test can still reach the renderer once its maker is destroyed.
    /// </summary>
    sealed class Spawner : ScriptBehaviour
    {
        public static SpriteRenderer? Spawned;
        protected override void OnDestroy() => Spawned = new GameObject("spawned in unload").AddComponent<SpriteRenderer>();
    }

    [Fact]
    public void WhatTheOldSceneMakesWhileUnloadingGoesWithIt()
    {
        host.LoadSceneNow("SceneTests.Title");
        new GameObject("spawner").AddComponent<Spawner>();

        host.LoadSceneNow("SceneTests.Museum");

        Assert.True(Spawner.Spawned!.GameObject.IsDestroyed);
        // Destroying the late object must also take its renderer off the rendering list, or it
        // would still be drawn in the new scene.
        Assert.DoesNotContain(Spawner.Spawned, host.Rendering.Renderers);
    }

    sealed class Keeper : ScriptBehaviour
    {
        public GameObject? Keep;
        protected override void OnDestroy() => DontDestroyOnLoad(Keep!);
    }

    [Fact]
    public void AnObjectKeptWhileTheSceneUnloadsSurvivesIt()
    {
        host.LoadSceneNow("SceneTests.Title");
        var keeper = new GameObject("keeper").AddComponent<Keeper>();
        // An ordinary object of the old scene until Keeper's OnDestroy marks it persistent, when
        // the unload has already begun.
        keeper.Keep = new GameObject("kept");

        host.LoadSceneNow("SceneTests.Museum");

        Assert.True(keeper.IsDestroyed);
        Assert.True(keeper.Keep.IsAlive());
        Assert.True(keeper.Keep.ActiveInHierarchy);
    }

    [Fact]
    public void AFailingLoadedListenerIsLoggedAndTheOthersStillHear()
    {
        var heard = new List<string>();
        Action<Scene> failing = _ => throw new InvalidOperationException("listener broke");
        Action<Scene> listening = s => heard.Add(s.Name);
        // Subscribed first, because an exception in a plain multicast call would stop the
        // listeners after it.
        SceneManager.SceneLoaded += failing;
        SceneManager.SceneLoaded += listening;
        try
        {
            SceneManager.LoadScene("SceneTests.Museum");
            host.Step();
            // The second step shows that the load is announced once only and that frames go on
            // after the exception.
            host.Step();
        }
        finally
        {
            // The event is static, so a listener left on it could still be called in later tests.
            SceneManager.SceneLoaded -= failing;
            SceneManager.SceneLoaded -= listening;
        }
        Assert.Equal(new[] { "SceneTests.Museum" }, heard);
        Assert.True(host.Log.ContainsPart("listener broke"));
        Assert.Equal(2, Time.FrameCount);
    }

    [Fact]
    public void AnUnknownSceneIsReportedAndNothingChanges()
    {
        host.LoadSceneNow("SceneTests.Title");
        // The call does not throw for an unregistered name; the failure shows up as a log message.
        SceneManager.LoadScene("SceneTests.Nowhere");
        host.Step();
        Assert.True(host.Log.Contains("Scene 'SceneTests.Nowhere' couldn't be loaded because it has not been registered."));
        Assert.Equal("SceneTests.Title", SceneManager.ActiveScene.Name);
    }
}
