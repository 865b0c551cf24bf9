namespace Stratum.Engine;

/// <summary>
/// A piece of a <see cref="GameObject"/>. Made only through <see cref="GameObject.AddComponent{T}"/>
/// (or by cloning); lives until it or its object is destroyed.
///
/// Engine components hook the lifecycle through the internal Engine* methods; game scripts
/// derive from <see cref="ScriptBehaviour"/> and override its callbacks instead.
/// </summary>
public abstract class Component : EngineObject
{
    GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object.");
    public Transform Transform => GameObject.Transform;

    internal void Attach(GameObject owner) => gameObject = owner;
    internal GameObject? Owner => gameObject;

    public override string Name
    {
        get => gameObject?.Name ?? "";
        set { if (gameObject != null) gameObject.Name = value; }
    }

    /// <summary>The tag of its object; named apart so that a component may have a Tag of its own.</summary>
    public string ObjectTag => GameObject.Tag;
    public bool CompareTag(string tag) => GameObject.Tag == tag;

    internal bool Awoken;

    /// <summary>Called once, the first time the object is active in the hierarchy.</summary>
    internal virtual void EngineAwake() { }
    /// <summary>Called when the component starts taking part (enabled and active).</summary>
    internal virtual void EngineEnable() { }
    internal virtual void EngineDisable() { }
    /// <summary>Called on destruction, only when <see cref="EngineAwake"/> ran.</summary>
    internal virtual void EngineDestroy() { }
    /// <summary>Called on the copy right after cloning, before any lifecycle step.</summary>
    internal virtual void EngineCloned(Component source) { }

    /// <summary>Whether the component counts as switched on (renderers and transforms always are).</summary>
    internal virtual bool IsSwitchedOn => true;

    internal override void DestroyNow()
    {
        if (IsDestroyed) return;
        if (this is Transform) throw new InvalidOperationException("A Transform cannot be destroyed on its own; destroy its game object.");
        gameObject?.RemoveComponentNow(this);
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);
    public void SendMessage(string methodName, object? arg = null) => GameObject.SendMessage(methodName, arg);
}
