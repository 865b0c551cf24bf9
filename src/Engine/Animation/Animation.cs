namespace Stratum.Engine;

/// <summary>
/// The legacy clip player: named clips, each with its own speed and normalised time, stepped in
/// the frame's animator step with scaled time. <see cref="Play(string)"/> makes one clip the only
/// one playing; <see cref="Sample"/> poses the object at the enabled clips' times without
/// advancing them or firing events. Timing and events follow <see cref="Animator"/>. A one-shot
/// clip stops when it runs off its end (or its start, played backwards), holds that pose and
/// rewinds, so playing it again starts it over. Switching the object off and on keeps the clips' times.
/// </summary>
public sealed class Animation : Behaviour, IAnimationStep
{
    List<AnimationState> states = new();
    ClipBindings bindings = new();
    AnimationSystem? system;
    int generation;

    /// <summary>The state of that name, or null.</summary>
    public AnimationState? this[string name]
    {
        get
        {
            foreach (var s in states)
                if (s.Name == name) return s;
            return null;
        }
    }

    public IReadOnlyList<AnimationState> States => states;

    /// <summary>The clip most recently played, null before the first <see cref="Play(string)"/>.</summary>
    public AnimationState? Current { get; private set; }

    public bool IsPlaying => states.Any(s => s.Enabled);

    /// <summary>Adds a clip under a name; a clip already under that name is replaced.</summary>
    public AnimationState AddClip(AnimationClip clip, string name)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentException.ThrowIfNullOrEmpty(name);
        var state = new AnimationState(name, clip);
        int at = states.FindIndex(s => s.Name == name);
        if (at >= 0)
        {
            if (Current == states[at]) Current = state;
            states[at] = state;
        }
        else states.Add(state);
        return state;
    }

    /// <summary>Plays the named clip from its current time and stops the others; false when there is none.</summary>
    public bool Play(string name)
    {
        var state = this[name];
        if (state == null)
        {
            Debug.LogWarning($"Animation.Play: '{Name}' has no clip '{name}'");
            return false;
        }
        foreach (var s in states)
            if (s != state) s.Enabled = false;
        if (!state.Enabled) state.Fresh = true;
        state.Enabled = true;
        Current = state;
        generation++;
        return true;
    }

    /// <summary>Stops every clip where it is.</summary>
    public void Stop()
    {
        foreach (var s in states) s.Enabled = false;
        generation++;
    }

    /// <summary>Poses the object at the time of every enabled clip, in the order they were added.</summary>
    public void Sample()
    {
        if (Owner == null || IsDestroyed) return;
        foreach (var s in states)
            if (s.Enabled) ClipPlayback.Sample(s.Clip, s.Time, Transform, bindings);
    }

    void IAnimationStep.AnimationStep()
    {
        if (!EnabledActive) return;
        float dt = Time.DeltaTime;
        int gen = generation;
        // Clips added by an event during the step wait for the next one.
        int count = states.Count;
        for (int i = 0; i < count && i < states.Count; i++)
        {
            var s = states[i];
            if (!s.Enabled || gen != generation || !EnabledActive) continue;
            bool forward = s.Speed > 0f;
            if (s.Fresh)
            {
                s.Fresh = false;
                ClipPlayback.Sample(s.Clip, s.Time, Transform, bindings);
                if (forward) FireEvents(s, s.Time, s.Time, includeStart: true, gen);
                continue;
            }
            double previous = s.Time;
            s.Time += (double)s.Speed * dt / s.Clip.Length;
            ClipPlayback.Sample(s.Clip, s.Time, Transform, bindings);
            if (s.Speed != 0f) FireEvents(s, previous, s.Time, includeStart: false, gen);
            if (!s.Clip.Loop && (s.Time >= 1.0 && s.Speed > 0f || s.Time <= 0.0 && s.Speed < 0f))
            {
                s.Time = s.Speed > 0f ? 0.0 : 1.0;
                s.Enabled = false;
            }
        }
    }

    // The check keeps the per-frame step of clips without events free of allocations.
    void FireEvents(AnimationState s, double from, double to, bool includeStart, int gen)
    {
        if (s.Clip.Events.Count > 0) FireEventsOf(s, from, to, includeStart, gen);
    }

    void FireEventsOf(AnimationState s, double from, double to, bool includeStart, int gen) =>
        ClipPlayback.FireEvents(s.Clip, from, to, includeStart, GameObject, () => StillPlaying(s, gen));

    bool StillPlaying(AnimationState s, int gen) => gen == generation && s.Enabled && EnabledActive && !IsDestroyed;

    internal override void EngineEnable()
    {
        bindings.Clear();
        (system = EngineHost.CurrentOrNull?.Animation)?.Add(this);
    }

    internal override void EngineDisable() => Leave();
    internal override void EngineDestroy() => Leave();

    internal override void EngineCloned(Component source)
    {
        // The cloner shares plain objects: each player gets its own clip states and bindings.
        var from = (Animation)source;
        states = new List<AnimationState>();
        foreach (var s in from.states)
        {
            var copy = new AnimationState(s.Name, s.Clip) { Speed = s.Speed, Enabled = s.Enabled, Time = s.Time, Fresh = s.Fresh };
            states.Add(copy);
            if (from.Current == s) Current = copy;
        }
        bindings = new ClipBindings();
        system = null;
    }

    void Leave()
    {
        system?.Remove(this);
        system = null;
    }
}
