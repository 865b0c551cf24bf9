namespace Stratum.Engine;

/// <summary>
/// Plays the states of a <see cref="RuntimeAnimatorController"/> on its object, in the frame's
/// animator step (after tweens, before LateUpdate).
///
/// Time: a state's normalised time moves by Speed x state speed x the float parameter "Speed"
/// (1 until set) x frame time / clip length each frame, scaled frame time unless
/// <see cref="UpdateMode"/> says otherwise. It is unbounded: a looping clip shows the fraction, a
/// one-shot clip clamps, so a negative "Speed" plays backwards from the end and 0 freezes (and
/// fires nothing). A state started by <see cref="Play"/> (or the default state on enable) is
/// posed at its starting time on the next step without taking that frame's time.
///
/// Switching on (enabling it, activating its object, <see cref="Rebind"/>, a new controller)
/// starts the default state from 0; parameters keep their values. While switched off it holds
/// the pose it last gave. Events are sent with <see cref="GameObject.SendMessage"/> to this
/// object; an event that changes the state ends the old state's events for that frame.
/// </summary>
public sealed class Animator : Behaviour, IAnimationStep
{
    public const string SpeedParameter = "Speed";

    RuntimeAnimatorController? controller;
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    ClipBindings bindings = new();
    AnimatorState? state;
    double normalizedTime;
    bool fresh;
    int generation;
    AnimationSystem? system;

    /// <summary>The animation set; setting it rebinds and starts its default state.</summary>
    public RuntimeAnimatorController? RuntimeAnimatorController
    {
        get => controller;
        set
        {
            controller = value;
            Restart();
        }
    }

    /// <summary>Multiplies every state's playback speed.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>The parameter's value; "Speed" is 1 and others 0 until set.</summary>
    public float GetFloat(string name) =>
        floats.TryGetValue(name, out var v) ? v : name == SpeedParameter ? 1f : 0f;

    /// <summary>Finds the animated objects again and starts the default state from 0.</summary>
    public void Rebind() => Restart();

    /// <summary>
    /// Plays the named state from <paramref name="normalizedTime"/> (0 = start, 1 = end). Only
    /// layer 0 exists (-1 means it too). An unknown state is reported and changes nothing.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        if (layer is not (-1 or 0))
        {
            Debug.LogWarning($"Animator.Play: '{Name}' has no layer {layer}");
            return;
        }
        if (controller == null)
        {
            Debug.LogWarning($"Animator.Play: '{Name}' has no animation set");
            return;
        }
        var next = controller.FindState(stateName);
        if (next == null)
        {
            Debug.LogWarning($"Animator.Play: '{Name}' has no state '{stateName}'");
            return;
        }
        Begin(next, float.IsFinite(normalizedTime) ? normalizedTime : 0f);
    }

    /// <summary>The state playing on layer 0; an empty answer without a controller or for other layers.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        if (layerIndex != 0 || state == null) return default;
        return new AnimatorStateInfo(state, normalizedTime);
    }

    void Restart()
    {
        bindings.Clear();
        var start = controller?.DefaultState;
        if (start == null)
        {
            state = null;
            generation++;
            return;
        }
        Begin(start, 0.0);
    }

    void Begin(AnimatorState next, double time)
    {
        state = next;
        normalizedTime = time;
        fresh = true;
        generation++;
    }

    void IAnimationStep.AnimationStep()
    {
        if (state == null || !EnabledActive) return;
        var current = state;
        int gen = generation;
        if (fresh)
        {
            fresh = false;
            ClipPlayback.Sample(current.Clip, normalizedTime, Transform, bindings);
            if (EffectiveSpeed(current) > 0f) FireEvents(current.Clip, normalizedTime, normalizedTime, includeStart: true, gen);
            return;
        }
        float dt = UpdateMode == AnimatorUpdateMode.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        float speed = EffectiveSpeed(current);
        double previous = normalizedTime;
        normalizedTime += (double)speed * dt / current.Clip.Length;
        ClipPlayback.Sample(current.Clip, normalizedTime, Transform, bindings);
        if (speed != 0f && StillPlaying(gen)) FireEvents(current.Clip, previous, normalizedTime, includeStart: false, gen);
    }

    // The check keeps the per-frame step of clips without events free of allocations.
    void FireEvents(AnimationClip clip, double from, double to, bool includeStart, int gen)
    {
        if (clip.Events.Count > 0) FireEventsOf(clip, from, to, includeStart, gen);
    }

    void FireEventsOf(AnimationClip clip, double from, double to, bool includeStart, int gen) =>
        ClipPlayback.FireEvents(clip, from, to, includeStart, GameObject, () => StillPlaying(gen));

    float EffectiveSpeed(AnimatorState s) => Speed * s.Speed * GetFloat(SpeedParameter);

    bool StillPlaying(int gen) => gen == generation && EnabledActive && !IsDestroyed;

    internal override void EngineEnable()
    {
        Restart();
        (system = EngineHost.CurrentOrNull?.Animation)?.Add(this);
    }

    internal override void EngineDisable() => Leave();
    internal override void EngineDestroy() => Leave();

    internal override void EngineCloned(Component source)
    {
        // The cloner shares plain objects; bindings belong to one animator.
        bindings = new ClipBindings();
        system = null;
    }

    void Leave()
    {
        system?.Remove(this);
        system = null;
    }
}
