namespace Stratum.Engine;

/// <summary>The lifecycle transitions of objects and components, in one place.</summary>
internal static class Lifecycle
{
    public static void Safe<T>(T target, Action<T> step)
    {
        try { step(target); }
        catch (Exception e) { Debug.LogException(e); }
    }

    static bool IsLive(GameObject root) => root.Space is ObjectSpace.Scene or ObjectSpace.Persistent;

    /// <summary>Recomputes ActiveInHierarchy below (and including) go and runs the transitions.</summary>
    public static void Refresh(GameObject go)
    {
        var parent = go.Transform.Parent;
        bool shouldBeActive = go.ActiveSelf && !go.IsDestroyed &&
            (parent == null ? IsLive(go) : parent.GameObject.ActiveInHierarchy);
        if (shouldBeActive == go.ActiveInHierarchy)
        {
            // The flags agree for this node; nothing below can have changed either.
            return;
        }
        if (shouldBeActive) Activate(go);
        else Deactivate(go);
        EngineHost.CurrentOrNull?.Graph.StructureChanged();
    }

    static void Activate(GameObject go)
    {
        go.ActiveInHierarchy = true;
        foreach (var c in go.Components.ToArray())
        {
            if (!go.ActiveInHierarchy) return; // a callback switched us off again
            if (!c.IsDestroyed) ActivateComponent(c);
        }
        foreach (var child in go.Transform.ChildList.ToArray())
        {
            if (!go.ActiveInHierarchy) return;
            if (child.GameObject.ActiveSelf && !child.GameObject.IsDestroyed && !child.GameObject.ActiveInHierarchy)
                Activate(child.GameObject);
        }
    }

    public static void ActivateComponent(Component c)
    {
        if (!c.Awoken)
        {
            c.Awoken = true;
            Safe(c, static x => x.EngineAwake());
            if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        }
        if (c is Behaviour b)
        {
            if (b.Enabled && !b.EnabledActive) Enable(b);
        }
        else Safe(c, static x => x.EngineEnable());
    }

    static void Deactivate(GameObject go)
    {
        // Children first, so a parent's OnDisable sees its subtree already off.
        foreach (var child in go.Transform.ChildList.ToArray())
            if (child.GameObject.ActiveInHierarchy) Deactivate(child.GameObject);
        go.ActiveInHierarchy = false;
        var host = EngineHost.CurrentOrNull;
        foreach (var c in go.Components.ToArray())
        {
            if (c.IsDestroyed) continue;
            if (c is Behaviour b) { if (b.EnabledActive) Disable(b); }
            else if (c.Awoken) Safe(c, static x => x.EngineDisable());
            if (c is ScriptBehaviour sb) host?.Routines.StopAll(sb);
        }
    }

    public static void Enable(Behaviour b)
    {
        b.EnabledActive = true;
        Safe(b, static x => x.EngineEnable());
    }

    public static void Disable(Behaviour b)
    {
        b.EnabledActive = false;
        Safe(b, static x => x.EngineDisable());
    }

    /// <summary>Destroys an object and its subtree now: OnDisable, then OnDestroy where Awake ran.</summary>
    public static void DestroyTree(GameObject go)
    {
        if (go.ActiveInHierarchy) Deactivate(go);
        DestroyComponents(go);
        var t = go.Transform;
        var parent = t.Parent;
        if (parent != null) parent.ChildList.Remove(t);
        else EngineHost.CurrentOrNull?.Graph.RemoveRoot(go);
        t.DetachParentOnly();
        EngineHost.CurrentOrNull?.Graph.StructureChanged();
    }

    // Every OnDestroy of an object runs before any of its components counts as destroyed, so a
    // script can still reach its siblings there (a renderer whose run-time sprite it frees).
    static void DestroyComponents(GameObject go)
    {
        var components = go.Components.ToArray();
        foreach (var c in components)
            if (!c.IsDestroyed && c.Awoken && c is not Transform) Safe(c, static x => x.EngineDestroy());
        foreach (var c in components) c.IsDestroyed = true;
        go.IsDestroyed = true;
        foreach (var child in go.Transform.ChildList.ToArray())
            if (!child.GameObject.IsDestroyed) DestroyComponents(child.GameObject);
    }
}
