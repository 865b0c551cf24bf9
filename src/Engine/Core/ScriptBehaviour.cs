using System.Collections;
using System.Reflection;

namespace Stratum.Engine;

/// <summary>
/// The base of every game script.
///
/// Lifecycle, all on the main thread:
/// - <see cref="Awake"/> once, when the object is first active in the hierarchy: synchronously inside
///   <see cref="GameObject.AddComponent{T}"/>, <see cref="EngineObject.Instantiate{T}"/> or
///   <see cref="GameObject.SetActive"/>(true). Never for templates (assets).
/// - <see cref="OnEnable"/> each time it becomes enabled and active; <see cref="OnDisable"/> the reverse.
/// - <see cref="Start"/> once, at the start of the first frame in which it is enabled and active,
///   before its first <see cref="Update"/>.
/// - <see cref="Update"/> then <see cref="LateUpdate"/> each frame while enabled and active, in
///   hierarchy order (scene roots in order, each object before its children).
/// - <see cref="OnDestroy"/> when destroyed, only if <see cref="Awake"/> ran; the object's other
///   components are still reachable there.
/// - Application events: pause(true) then focus(false) when the application goes away;
///   focus(true) then pause(false) when it comes back; <see cref="OnApplicationQuit"/> before it quits.
///
/// Routines started with <see cref="StartCoroutine"/> run after Update each frame; they stop
/// when the object is deactivated or destroyed, not when the script is disabled.
/// Exceptions thrown by a callback are logged and do not stop the frame.
/// </summary>
public abstract class ScriptBehaviour : Behaviour
{
    protected ScriptBehaviour() => Steps = StepsOf(GetType());

    /// <summary>Which of Update and LateUpdate this script's type overrides, read once per script.</summary>
    internal readonly (bool Update, bool Late) Steps;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationQuit() { }

    internal bool Started;
    internal bool StartQueued;
    /// <summary>Set when a routine starts, cleared when they are all stopped.</summary>
    internal bool MayHaveRoutines;

    internal override void EngineAwake() => Awake();
    internal override void EngineEnable()
    {
        OnEnable();
        if (!Started) EngineHost.CurrentOrNull?.Graph.QueueStart(this);
    }
    internal override void EngineDisable() => OnDisable();
    internal override void EngineDestroy() => OnDestroy();

    internal void InvokeStart() { Started = true; Start(); }
    internal void InvokeUpdate() => Update();
    internal void InvokeLateUpdate() => LateUpdate();

    /// <summary>Starts a routine: its body runs at once up to its first yield.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (IsDestroyed || Owner == null || !GameObject.ActiveInHierarchy)
        {
            Debug.LogError($"Coroutine couldn't be started because the game object '{Name}' is inactive!");
            return Coroutine.Finished(this);
        }
        return EngineHost.Current.Routines.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine != null) EngineHost.CurrentOrNull?.Routines.Stop(routine);
    }

    public void StopAllCoroutines() => EngineHost.CurrentOrNull?.Routines.StopAll(this);

    // Which steps a type really overrides, so the frame loop skips empty ones.
    static readonly Dictionary<Type, (bool Update, bool Late)> stepCache = new();

    static (bool Update, bool Late) StepsOf(Type type)
    {
        lock (stepCache)
        {
            if (stepCache.TryGetValue(type, out var s)) return s;
            static bool Overrides(Type t, string name)
            {
                var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
                return m != null && m.GetBaseDefinition().DeclaringType != m.DeclaringType;
            }
            s = (Overrides(type, nameof(Update)), Overrides(type, nameof(LateUpdate)));
            stepCache[type] = s;
            return s;
        }
    }
}
