namespace Stratum.Engine;

/// <summary>
/// Everything the game loads by path: templates ("Prefabs/Dialog/ConfigDialog"), textures,
/// sprites, atlases, animator sets, audio clips, text and design data.
///
/// Registration is process-wide: the game's content registers a factory per path once at
/// start-up. A factory runs lazily on the first <see cref="Load{T}"/> of its path, inside
/// <see cref="AssetScope"/>, so what it makes is an asset: positive ids, outside every scene, never
/// awoken (a template is copied into the scene with <see cref="EngineObject.Instantiate{T}"/>).
///
/// Built assets are cached per host and dropped with it: every host, and so every test, starts
/// from freshly built assets, and a template or shared material changed under one host never
/// leaks into the next. Without a host a process-wide cache is used.
/// </summary>
public static class Resources
{
    static readonly object gate = new();
    static readonly Dictionary<string, Func<object>> factories = new(StringComparer.Ordinal);
    static readonly ResourceCache hostlessCache = new();

    /// <summary>Registers (or replaces) the factory of one path.</summary>
    public static void Register(string path, Func<object> factory)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(factory);
        lock (gate) factories[path] = factory;
    }

    /// <summary>Registers a template: <paramref name="build"/> makes the object tree once, as an asset.</summary>
    public static void RegisterTemplate(string path, Func<GameObject> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        Register(path, build);
    }

    /// <summary>Registers "folder/name" for every name, each built by <paramref name="factory"/>(name).</summary>
    public static void RegisterFolder(string folder, IEnumerable<string> names, Func<string, object> factory)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(names);
        ArgumentNullException.ThrowIfNull(factory);
        var prefix = folder.TrimEnd('/');
        foreach (var name in names)
        {
            var n = name;
            Register(prefix.Length == 0 ? n : prefix + "/" + n, () => factory(n));
        }
    }

    /// <summary>Every registered path, in no particular order.</summary>
    public static IReadOnlyList<string> RegisteredPaths()
    {
        lock (gate) return factories.Keys.ToArray();
    }

    public static bool IsRegistered(string path)
    {
        lock (gate) return factories.ContainsKey(path);
    }

    /// <summary>
    /// The asset at <paramref name="path"/>, or null when nothing is registered there or it is no
    /// <typeparamref name="T"/>. Nothing is logged for a miss: callers say what was missing.
    /// A component type answers that component of a template's root object.
    /// </summary>
    public static T? Load<T>(string path) where T : class => As<T>(LoadAsset(path));

    /// <summary>A request that is done on the next frame, holding what <see cref="Load{T}"/> would answer.</summary>
    public static ResourceRequest LoadAsync<T>(string path) where T : class
    {
        var request = new ResourceRequest(path);
        var host = EngineHost.CurrentOrNull;
        if (host == null) request.Complete(Load<T>(path));
        else host.Post(() => request.Complete(Load<T>(path)));
        return request;
    }

    /// <summary>Assets stay until their host ends, so there is nothing to unload: answers a done operation.</summary>
    public static AsyncOperation UnloadUnusedAssets()
    {
        var op = new AsyncOperation();
        op.Finish();
        return op;
    }

    static object? LoadAsset(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        Func<object>? factory;
        lock (gate)
            if (!factories.TryGetValue(path, out factory)) return null;
        var cache = EngineHost.CurrentOrNull?.Assets ?? hostlessCache;
        if (cache.TryGet(path, factory, out var asset)) return asset;
        try
        {
            asset = AssetScope.Build(factory);
            if (asset is GameObject template) TemplateWiring.Seal(template, path);
        }
        catch (Exception e)
        {
            Debug.LogError($"Resources: building '{path}' failed: {e}");
            return null;
        }
        if (asset != null) cache.Set(path, factory, asset);
        return asset;
    }

    static T? As<T>(object? asset) where T : class
    {
        if (asset is T t) return t;
        if (asset is GameObject go && typeof(Component).IsAssignableFrom(typeof(T))) return go.GetComponent<T>();
        return null;
    }
}
