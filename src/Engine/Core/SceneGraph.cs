namespace Stratum.Engine;

/// <summary>
/// The live objects of one host: the roots of the loaded scene and of the persistent set, the
/// deferred destruction queue, the behaviours waiting for Start and the cached update order.
/// </summary>
internal sealed class SceneGraph
{
    readonly List<GameObject> sceneRoots = new();
    readonly List<GameObject> persistentRoots = new();
    readonly List<EngineObject> destroyQueue = new();
    readonly HashSet<EngineObject> destroyQueued = new(ReferenceEqualityComparer.Instance);
    readonly List<ScriptBehaviour> pendingStart = new();
    bool orderDirty = true;
    // Rebuilt in place: the frame walks them by index and nothing rebuilds them during a walk.
    readonly List<ScriptBehaviour> updateOrder = new();
    readonly List<ScriptBehaviour> lateOrder = new();

    /// <summary>Every live root: the scene's first, then the persistent ones.</summary>
    public IEnumerable<GameObject> LiveRoots => sceneRoots.Concat(persistentRoots);

    public void StructureChanged() => orderDirty = true;

    public void AddRoot(GameObject go, ObjectSpace space = ObjectSpace.Scene)
    {
        go.Space = space;
        (space == ObjectSpace.Persistent ? persistentRoots : sceneRoots).Add(go);
        orderDirty = true;
    }

    public void RemoveRoot(GameObject go)
    {
        if (go.Space == ObjectSpace.Scene) RemoveFromEnd(sceneRoots, go);
        else if (go.Space == ObjectSpace.Persistent) RemoveFromEnd(persistentRoots, go);
        if (go.Space != ObjectSpace.Asset) go.Space = ObjectSpace.Detached;
        orderDirty = true;
    }

    // A new object is made at the root and usually parented at once, so it is found at the end;
    // unloading destroys roots from the front.
    static void RemoveFromEnd(List<GameObject> roots, GameObject go)
    {
        int i = roots.Count > 0 && roots[0] == go ? 0 : roots.LastIndexOf(go);
        if (i >= 0) roots.RemoveAt(i);
    }

    List<GameObject> ListOf(GameObject root) => root.Space == ObjectSpace.Persistent ? persistentRoots : sceneRoots;

    public int RootIndex(GameObject go) => ListOf(go).IndexOf(go);

    /// <summary>The root's place in <see cref="LiveRoots"/>; -1 when it is not a live root.</summary>
    public int LiveRootIndex(GameObject root) => root.Space switch
    {
        ObjectSpace.Scene => sceneRoots.IndexOf(root),
        ObjectSpace.Persistent => persistentRoots.IndexOf(root) is var i && i >= 0 ? sceneRoots.Count + i : -1,
        _ => -1,
    };

    public void SetRootIndex(GameObject go, int index)
    {
        if (go.Space is not (ObjectSpace.Scene or ObjectSpace.Persistent)) return;
        var list = ListOf(go);
        list.Remove(go);
        list.Insert(Math.Clamp(index, 0, list.Count), go);
        orderDirty = true;
    }

    public void MakePersistent(GameObject root)
    {
        if (root.Space != ObjectSpace.Scene) return;
        sceneRoots.Remove(root);
        root.Space = ObjectSpace.Persistent;
        persistentRoots.Add(root);
        orderDirty = true;
    }

    public void QueueDestroy(EngineObject obj)
    {
        if (destroyQueued.Add(obj)) destroyQueue.Add(obj);
    }

    public void ProcessDestroyQueue()
    {
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            destroyQueued.Clear();
            foreach (var obj in batch)
                if (!obj.IsDestroyed) obj.DestroyNow();
        }
    }

    public void QueueStart(ScriptBehaviour sb)
    {
        if (sb.StartQueued) return;
        sb.StartQueued = true;
        pendingStart.Add(sb);
    }

    public void RunStarts()
    {
        while (pendingStart.Count > 0)
        {
            var batch = pendingStart.ToArray();
            pendingStart.Clear();
            foreach (var sb in batch) sb.StartQueued = false;
            foreach (var sb in batch)
            {
                // Not enabled and active now: OnEnable queues it again later.
                if (sb.IsDestroyed || sb.Started || !sb.EnabledActive) continue;
                try { sb.InvokeStart(); }
                catch (Exception e) { Debug.LogException(e); }
            }
        }
    }

    void RebuildOrder()
    {
        updateOrder.Clear();
        lateOrder.Clear();
        foreach (var root in sceneRoots) Visit(root);
        foreach (var root in persistentRoots) Visit(root);
        orderDirty = false;
    }

    void Visit(GameObject go)
    {
        if (!go.ActiveInHierarchy) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ScriptBehaviour sb) continue;
            if (sb.Steps.Update) updateOrder.Add(sb);
            if (sb.Steps.Late) lateOrder.Add(sb);
        }
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) Visit(children[i].GameObject);
    }

    public void RunUpdates() => Run(updateOrder, late: false);

    public void RunLateUpdates() => Run(lateOrder, late: true);

    // The order list is rebuilt in place, so it is the same list after a rebuild.
    void Run(List<ScriptBehaviour> order, bool late)
    {
        if (orderDirty) RebuildOrder();
        int count = order.Count;
        for (int i = 0; i < count; i++)
        {
            var sb = order[i];
            if (sb.IsDestroyed || !sb.EnabledActive || !sb.Started) continue;
            try
            {
                if (late) sb.InvokeLateUpdate();
                else sb.InvokeUpdate();
            }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    /// <summary>Every awoken script on an object active in the hierarchy, in hierarchy order.</summary>
    public List<ScriptBehaviour> ActiveScripts()
    {
        var list = new List<ScriptBehaviour>();
        void Visit(GameObject go)
        {
            if (!go.ActiveInHierarchy) return;
            foreach (var c in go.Components)
                if (c is ScriptBehaviour sb && sb.Awoken && !sb.IsDestroyed) list.Add(sb);
            foreach (var child in go.Transform.ChildList) Visit(child.GameObject);
        }
        foreach (var root in LiveRoots.ToArray()) Visit(root);
        return list;
    }

    public IEnumerable<T> FindObjectsOfType<T>(bool includeInactive, bool firstOnly) where T : class
    {
        var found = new List<T>();
        foreach (var root in LiveRoots.ToArray())
        {
            foreach (var c in root.GetComponentsInChildren<T>(includeInactive))
            {
                found.Add(c);
                if (firstOnly) return found;
            }
        }
        return found;
    }

    /// <summary>
    /// Destroys every object of the loaded scene now (persistent objects stay), including what
    /// the scene's own OnDestroy calls make on the way out.
    /// </summary>
    public void UnloadScene()
    {
        while (sceneRoots.Count > 0)
        {
            foreach (var root in sceneRoots.ToArray())
            {
                // One made persistent or parented elsewhere by an earlier OnDestroy has left the scene.
                if (root.IsDestroyed || root.Space != ObjectSpace.Scene || root.Transform.Parent != null) continue;
                root.DestroyNow();
            }
            sceneRoots.RemoveAll(static r => r.IsDestroyed);
        }
        orderDirty = true;
    }

    public void DestroyAll()
    {
        UnloadScene();
        foreach (var root in persistentRoots.ToArray())
            if (!root.IsDestroyed) root.DestroyNow();
        persistentRoots.Clear();
        destroyQueue.Clear();
        destroyQueued.Clear();
        foreach (var sb in pendingStart) sb.StartQueued = false;
        pendingStart.Clear();
    }
}
