/*
 * Builds scene nodes, attaches components to them and searches the tree they form. Construction
 * creates the transform first, then either marks the object as an asset, registers it as a scene
 * root, or leaves it detached for the cloner to attach later. Activation, disabling and tree
 * destruction are delegated to Lifecycle, which also writes ActiveInHierarchy. Changes to the
 * component list tell the scene graph to rebuild its update order. Downward searches share Walk,
 * and every component lookup skips destroyed entries.
 */
using System.Reflection;

namespace Stratum.Engine;

/// <summary>
/// A node of the scene: a name, active flags, a transform and components.
/// A new object is active and sits at the root of the loaded scene (or, while a template is being
/// built, among the assets). <see cref="ActiveInHierarchy"/> is true only for objects of a loaded
/// scene or of the persistent set whose whole parent chain is active.
/// </summary>
public sealed class GameObject : EngineObject
{
    /// <summary>
    /// The transform is entry 0, followed by the others in the order they were added. Lookups
    /// return the first match in this order, and Lifecycle wakes components in it.
    /// </summary>
    internal readonly List<Component> Components = new(4);
    string name;

    public GameObject(string name = "GameObject", params Type[] components) : this(name, live: true, components) { }

    internal GameObject(string name, bool live, Type[]? components = null)
    {
        this.name = name;
        // The first Transform-derived type in the list replaces the plain Transform. The loop at
        // the end skips all such types, since AddComponent rejects them.
        var transformType = components?.FirstOrDefault(t => typeof(Transform).IsAssignableFrom(t)) ?? typeof(Transform);
        Transform = (Transform)Activator.CreateInstance(transformType, nonPublic: true)!;
        Transform.Attach(this);
        Components.Add(Transform);
        // Marked as awoken by hand so that Lifecycle.ActivateComponent does not call EngineAwake
        // on the transform.
        Transform.Awoken = true;
        if (AssetScope.Active) Space = ObjectSpace.Asset;
        else if (live)
        {
            // AddRoot must come before Refresh: it sets Space to Scene, and Refresh activates a
            // parentless object only if its Space is live.
            EngineHost.Current.Graph.AddRoot(this);
            Lifecycle.Refresh(this);
        }
        // A live object is already active here, so each component wakes as it is added, before the
        // next one in the list exists.
        if (components != null)
            foreach (var t in components)
                if (!typeof(Transform).IsAssignableFrom(t)) AddComponent(t);
    }

    public override string Name { get => name; set => name = value ?? ""; }
    public Transform Transform { get; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>Only meaningful on root objects: where the tree lives.</summary>
    internal ObjectSpace Space;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>
    /// Under an inactive parent only ActiveSelf changes: Refresh finds ActiveInHierarchy still
    /// false and runs no callbacks until the parent is activated.
    /// </summary>
    public void SetActive(bool value)
    {
        if (ActiveSelf == value || IsDestroyed) return;
        ActiveSelf = value;
        Lifecycle.Refresh(this);
    }

    /// <summary>
    /// For the cloner, which copies the flag while the tree is still detached and calls Refresh
    /// once it is complete.
    /// </summary>
    internal void SetActiveSelfSilently(bool value) => ActiveSelf = value;

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add {type.Name} to destroyed object '{Name}'.");
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract) throw new ArgumentException($"{type.Name} is not a component type.");
        if (typeof(Transform).IsAssignableFrom(type)) throw new ArgumentException("An object has exactly one Transform.");
        var c = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        // Replaces the id taken in the base constructor, which looks only at AssetScope. A
        // component added to a template after that scope has ended still gets a positive id.
        c.InstanceId = InstanceIdForNew();
        c.Attach(this);
        Components.Add(c);
        EngineHost.CurrentOrNull?.Graph.StructureChanged();
        // On an active object Awake has run by the time the caller gets the component, so values
        // the caller sets afterwards come too late for it. On an inactive object Awake waits for
        // activation.
        if (ActiveInHierarchy) Lifecycle.ActivateComponent(c);
        return c;
    }

    /// <summary>
    /// Space is maintained on roots only, so a child has to ask its root.
    /// </summary>
    int InstanceIdForNew() => Ids.Next(Space == ObjectSpace.Asset || Transform.Root.GameObject.Space == ObjectSpace.Asset);

    internal void RemoveComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b && b.EnabledActive) Lifecycle.Disable(b);
        if (c is ScriptBehaviour sb) EngineHost.CurrentOrNull?.Routines.StopAll(sb);
        // EngineDestroy runs only where Awake did, and before the component is flagged and
        // removed, so lookups during the callback still find it.
        if (c.Awoken) Lifecycle.Safe(c, static x => x.EngineDestroy());
        c.IsDestroyed = true;
        Components.Remove(c);
        EngineHost.CurrentOrNull?.Graph.StructureChanged();
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in Components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in Components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in Components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>This object first, then its descendants depth first in child order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        T? found = null;
        Walk(this, includeInactive, go => (found = go.GetComponent<T>()) != null);
        return found;
    }

    /// <summary>
    /// Without includeInactive a template yields nothing, because assets are never active in the
    /// hierarchy. Disabled components are included either way.
    /// </summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Walk(this, includeInactive, go =>
        {
            foreach (var c in go.Components)
                if (c is T t && !c.IsDestroyed) list.Add(t);
            return false;
        });
        return list.ToArray();
    }

    /// <summary>This object first, then up the parent chain.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            // Skips this object but keeps climbing: an inactive child can still find a component
            // on its active parent.
            if (!includeInactive && !t.GameObject.ActiveInHierarchy) continue;
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>
    /// The first active object named <paramref name="name"/> in the loaded scene or among the
    /// persistent objects (roots in order, each object before its children); null when none is.
    /// </summary>
    public static GameObject? Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var host = EngineHost.CurrentOrNull;
        if (host == null) return null;
        GameObject? found = null;
        foreach (var root in host.Graph.LiveRoots.ToArray())
            if (Walk(root, includeInactive: false, go => { if (go.name != name) return false; found = go; return true; })) break;
        return found;
    }

    // Returns true from visit to stop.
    static bool Walk(GameObject go, bool includeInactive, Func<GameObject, bool> visit)
    {
        // An inactive object hides its whole subtree, which loses nothing because its descendants
        // are inactive too.
        if (!includeInactive && !go.ActiveInHierarchy) return false;
        if (visit(go)) return true;
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            if (Walk(children[i].GameObject, includeInactive, visit)) return true;
        return false;
    }

    /// <summary>
    /// Keyed by concrete component type and method name. A null entry records that the type has no
    /// such method, so the reflection search is not repeated.
    /// </summary>
    static readonly Dictionary<(Type, string), MethodInfo?> messageCache = new();

    /// <summary>Calls the public method of that name on every component that has one (animation events use it).</summary>
    public void SendMessage(string methodName, object? arg = null)
    {
        // Iterates over a copy, since a called method may add or remove components; those
        // destroyed along the way are skipped.
        foreach (var c in Components.ToArray())
        {
            if (c.IsDestroyed) continue;
            MethodInfo? m;
            lock (messageCache)
            {
                var key = (c.GetType(), methodName);
                if (!messageCache.TryGetValue(key, out m))
                {
                    // Prefers an overload with one parameter: given Hit() and Hit(int), Hit(int)
                    // is chosen, and a null arg reaches it as 0.
                    m = c.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public)
                        .Where(x => x.Name == methodName && x.GetParameters().Length <= 1)
                        .OrderByDescending(x => x.GetParameters().Length)
                        .FirstOrDefault();
                    messageCache[key] = m;
                }
            }
            if (m == null) continue;
            // An exception thrown inside the called method is logged, and the remaining components
            // still get the message.
            try
            {
                var ps = m.GetParameters();
                m.Invoke(c, ps.Length == 0 ? null : new[] { arg ?? (ps[0].ParameterType.IsValueType ? Activator.CreateInstance(ps[0].ParameterType) : null) });
            }
            catch (TargetInvocationException e) { Debug.LogException(e.InnerException ?? e); }
        }
    }

    /// <summary>
    /// The base method is not called: DestroyTree sets IsDestroyed itself, after this object's
    /// OnDestroy callbacks have run.
    /// </summary>
    internal override void DestroyNow()
    {
        if (IsDestroyed) return;
        Lifecycle.DestroyTree(this);
    }
}

/// <summary>
/// Detached is the default value, so an object has it until it is registered as a root or marked as
/// an asset.
/// </summary>
internal enum ObjectSpace { Detached, Scene, Persistent, Asset }
