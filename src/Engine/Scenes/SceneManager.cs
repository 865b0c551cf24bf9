namespace Stratum.Engine;

/// <summary>
/// Scenes are builders registered by name. A switch happens at the end of the frame it was
/// asked in: the loaded scene's objects are destroyed (OnDestroy runs), persistent objects stay,
/// then the builder runs and its objects wake up.
/// </summary>
public static class SceneManager
{
    static readonly Dictionary<string, Action> builders = new();

    public static void Register(string name, Action build)
    {
        lock (builders) builders[name] = build;
    }

    public static bool IsRegistered(string name)
    {
        lock (builders) return builders.ContainsKey(name);
    }

    internal static Action? BuilderOf(string name)
    {
        lock (builders) return builders.TryGetValue(name, out var b) ? b : null;
    }

    public static Scene ActiveScene => EngineHost.CurrentOrNull?.Scenes.Active ?? default;

    /// <summary>Raised after a scene's builder ran.</summary>
    public static event Action<Scene>? SceneLoaded;

    internal static void RaiseLoaded(Scene s)
    {
        if (SceneLoaded == null) return;
        // A failing listener must neither stop the others nor escape the frame's scene switch.
        foreach (var listener in SceneLoaded.GetInvocationList())
        {
            try { ((Action<Scene>)listener)(s); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    public static void LoadScene(string name) => EngineHost.Current.Scenes.Request(name, null);

    /// <summary>
    /// Loads in the background. Progress climbs to 0.9; while <see cref="SceneLoadOperation.AllowSceneActivation"/>
    /// is false it stays there, once allowed the switch happens at the end of that frame and the
    /// operation is done.
    /// </summary>
    public static SceneLoadOperation LoadSceneAsync(string name)
    {
        var op = new SceneLoadOperation(name);
        EngineHost.Current.Scenes.Request(name, op);
        return op;
    }
}

/// <summary>The pending switch of one host, run in the scene-switch step of the frame.</summary>
internal sealed class SceneSwitcher
{
    readonly EngineHost host;
    string? pendingName;
    SceneLoadOperation? pendingOp;
    int requestFrame;

    public SceneSwitcher(EngineHost host) => this.host = host;

    public Scene Active { get; private set; }

    public void Request(string name, SceneLoadOperation? op)
    {
        if (SceneManager.BuilderOf(name) == null)
        {
            Debug.LogError($"Scene '{name}' couldn't be loaded because it has not been registered.");
            return;
        }
        pendingName = name;
        pendingOp = op;
        requestFrame = Time.FrameCount;
    }

    /// <summary>Runs at the end of each frame.</summary>
    public void Step()
    {
        if (pendingName == null) return;
        if (pendingOp != null)
        {
            // Background loading takes one frame to reach 0.9.
            if (Time.FrameCount > requestFrame || pendingOp.Progress >= 0.9f) pendingOp.SetProgress(0.9f);
            else { pendingOp.SetProgress(0.5f); return; }
            if (!pendingOp.AllowSceneActivation) return;
        }
        var name = pendingName;
        var op = pendingOp;
        pendingName = null;
        pendingOp = null;
        SwitchNow(name);
        op?.Finish();
    }

    /// <summary>Unloads the current scene and builds the named one at once.</summary>
    public void SwitchNow(string name)
    {
        var build = SceneManager.BuilderOf(name);
        if (build == null) throw new InvalidOperationException($"Scene '{name}' is not registered.");
        host.Graph.UnloadScene();
        Active = new Scene(name);
        try { build(); }
        catch (Exception e) { Debug.LogException(e); }
        SceneManager.RaiseLoaded(Active);
    }
}
