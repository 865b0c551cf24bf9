namespace Stratum.Engine;

/// <summary>
/// Base of everything the engine tracks by identity: game objects, components and assets.
///
/// Identity: instance ids are positive for assets (objects built while the resource registry
/// builds a template, textures and sprites loaded from resources) and negative for everything
/// made at run time. A destroyed object reports <see cref="IsDestroyed"/>; there is no
/// equality trickery, so test liveness with <see cref="EngineObjectExtensions.IsAlive"/>.
///
/// Destruction: <see cref="Destroy"/> is deferred to the end of the current frame;
/// <see cref="DestroyImmediate"/> happens at once.
/// </summary>
public abstract class EngineObject
{
    protected EngineObject()
    {
        InstanceId = Ids.Next(AssetScope.Active);
    }

    public int InstanceId { get; internal set; }
    public virtual string Name { get; set; } = "";
    public bool IsDestroyed { get; internal set; }

    /// <summary>Frees what this object owns when it is destroyed (textures, sprites, subtrees).</summary>
    internal virtual void DestroyNow() => IsDestroyed = true;

    public static void Destroy(EngineObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        if (EngineHost.CurrentOrNull is { } host) host.Graph.QueueDestroy(obj);
        else obj.DestroyNow();
    }

    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        obj.DestroyNow();
    }

    /// <summary>Clones a game object (with its subtree) or the object holding a component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : EngineObject =>
        ObjectCloner.Instantiate(original, parent);

    /// <summary>Clones as above, placing the copy at a world position before its Awake runs.</summary>
    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, Transform? parent = null) where T : EngineObject =>
        ObjectCloner.Instantiate(original, parent, position);

    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.GameObject;
        if (go == null) return;
        EngineHost.Current.Graph.MakePersistent(go.Transform.Root.GameObject);
    }

    /// <summary>The first component of type T in the loaded scene or among persistent objects.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        EngineHost.CurrentOrNull?.Graph.FindObjectsOfType<T>(includeInactive, firstOnly: true).FirstOrDefault();

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        EngineHost.CurrentOrNull?.Graph.FindObjectsOfType<T>(includeInactive, firstOnly: false).ToArray() ?? Array.Empty<T>();

    public override string ToString() => $"{Name} ({GetType().Name})";
}

/// <summary>Hands out instance ids: positive for assets, negative for run-time objects.</summary>
internal static class Ids
{
    static int nextAsset = 1;
    static int nextRuntime = -1;

    public static int Next(bool asset) => asset ? Interlocked.Increment(ref nextAsset) - 1 : Interlocked.Decrement(ref nextRuntime) + 1;
}
