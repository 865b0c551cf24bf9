namespace Stratum.Engine;

/// <summary>
/// Base of every value tween, sequence and delayed call.
///
/// Lifecycle, all on the main thread:
/// - A new tween joins its host's tween pass (after routines, before animators). Its first pass
///   puts it at elapsed 0 (or leaves it where a Goto put it) and does not consume that frame's
///   delta, so a tween made during Update starts in the same frame and one made during the tween
///   pass starts in the next.
/// - Its delay runs first. When the delay is over it starts: value tweens read their start values
///   (explicit from/to tweens excepted) and <c>OnStart</c> fires. From then on each pass moves it
///   by <see cref="Time.DeltaTime"/>, or by <see cref="Time.UnscaledDeltaTime"/> when it updates
///   independently of the time scale; at time scale 0 a scaled tween holds still.
/// - Each update applies the eased value, then <c>OnUpdate</c>. Each loop that ends fires
///   <c>OnStepComplete</c>, even when one frame passes several; the surplus time is carried into
///   the next loop. The last update lands exactly on the end value, then <c>OnUpdate</c>,
///   <c>OnStepComplete</c> and <c>OnComplete</c> fire and the tween is killed (<c>OnKill</c>).
/// - A paused tween holds its place. A tween whose <see cref="Target"/> is an
///   <see cref="EngineObject"/> that has been destroyed is killed silently at its next pass:
///   nothing more is written, nothing is logged, OnComplete does not fire; OnKill does.
///   Tweens keep running on inactive objects.
/// - Killing is final and idempotent, and safe from inside the tween's own callbacks: the
///   update that was running stops at once. A callback that throws is logged and the tween goes
///   on; a getter or setter that throws is logged and kills the tween.
/// - Inside a sequence a tween is driven by its sequence alone: its update mode is the
///   sequence's, its own Pause, Play, Kill, Complete and Goto do nothing, the population
///   operations of <see cref="Tweening"/> pass over it, and it dies with the sequence.
///   Its delay and loops must be set before it is added.
/// </summary>
public abstract class Tween
{
    readonly TweenManager manager;
    int moveVersion;
    bool completing;

    private protected Tween(TweenManager manager)
    {
        this.manager = manager;
        Independent = manager.DefaultIndependentUpdate;
        manager.Add(this);
    }

    public object? Id { get; internal set; }

    /// <summary>The object the tween works on; a destroyed engine object kills the tween.</summary>
    public object? Target { get; internal set; }

    /// <summary>Not yet killed (a completed tween is killed).</summary>
    public bool IsActive => !Killed;

    /// <summary>Active, not paused and not complete.</summary>
    public bool IsPlaying => !Killed && Playing && !Completed && (Parent == null || Parent.IsPlaying);

    /// <summary>Seconds played since the delay ended, loops included.</summary>
    public float Elapsed => (float)Math.Max(0.0, Position - DelaySeconds);

    // Configuration.
    internal double DelaySeconds;
    internal double LoopDuration;
    internal int Loops = 1;
    internal LoopType LoopKind;
    internal bool Independent;
    internal Action? StartCallback, UpdateCallback, StepCompleteCallback, CompleteCallback, KillCallback;

    // State.
    /// <summary>Seconds since the tween's first pass, delay and loops included.</summary>
    internal double Position;
    internal int CurrentLoop;
    /// <summary>Not moved yet: its first pass (or its sequence's first visit) is still to come.</summary>
    internal bool Fresh = true;
    /// <summary>A top-level tween has had its first pass: later passes move it by the frame's delta.</summary>
    internal bool InPass;
    internal bool Started;
    internal bool Completed;
    internal bool Killed;
    internal bool Playing = true;
    internal Sequence? Parent;

    internal double FullDuration => DelaySeconds + LoopDuration * Loops;

    /// <summary>A length or time as given, with negatives and NaN (a computed 0 / 0) as 0.</summary>
    internal static float Seconds(float value) => value > 0f ? value : 0f;

    internal bool TargetDestroyed => Target is EngineObject { IsDestroyed: true };

    public void Pause()
    {
        if (Parent == null && !Killed) Playing = false;
    }

    public void Play()
    {
        if (Parent == null && !Killed) Playing = true;
    }

    /// <summary>Kills the tween; with <paramref name="complete"/> it first jumps to its end (see <see cref="Complete"/>).</summary>
    public void Kill(bool complete = false)
    {
        if (Killed || Parent != null) return;
        if (complete)
        {
            // Asked from a callback of its own completion: that completion ends it.
            if (completing || Completed) return;
            Complete();
            if (Killed) return;
        }
        KillNow();
    }

    /// <summary>
    /// Plays the rest at once: the end value is set, the callbacks still due fire (a sequence's
    /// callbacks and nested tweens included), then OnComplete, and the tween is killed. An endless
    /// tween completes at the end of its current loop.
    /// </summary>
    public void Complete()
    {
        if (Killed || Parent != null || completing || Completed) return;
        if (TargetDestroyed) { KillNow(); return; }
        completing = true;
        try { MoveTo(0, MoveKind.Update, toEnd: true); }
        finally { completing = false; }
    }

    /// <summary>
    /// Moves the tween to <paramref name="time"/> seconds after its delay (loops included), skipping
    /// what is left of the delay; whether it plays on is unchanged. Only its own OnStart, OnUpdate
    /// and, at the end, OnComplete fire; a time at or past the end completes the tween.
    /// </summary>
    public void Goto(float time)
    {
        if (Killed || Parent != null) return;
        if (TargetDestroyed) { KillNow(); return; }
        MoveTo(DelaySeconds + Seconds(time), MoveKind.Goto);
    }

    /// <summary>Marks the tween (and what it holds) dead; OnKill fires for a top-level tween.</summary>
    internal void KillNow()
    {
        if (Killed) return;
        MarkKilled();
        if (Parent == null)
        {
            manager.Forget();
            Invoke(KillCallback);
        }
    }

    internal virtual void MarkKilled()
    {
        Killed = true;
        Playing = false;
    }

    /// <summary>Leaves the host's pass: from now on its sequence drives it.</summary>
    internal void Nest(Sequence parent)
    {
        Parent = parent;
        if (Loops < 0) Loops = 1; // a sequence has an end, so a nested tween cannot loop forever
        manager.Forget();
    }

    /// <summary>
    /// The one place where time moves: puts the tween at <paramref name="fullPosition"/> seconds
    /// (delay and loops included) and fires what <paramref name="kind"/> allows on the way.
    /// </summary>
    internal void MoveTo(double fullPosition, MoveKind kind, bool toEnd = false)
    {
        if (Killed) return;
        if (TargetDestroyed) { KillNow(); return; }
        int version = ++moveVersion;
        Fresh = false;
        Position = fullPosition;
        if (fullPosition < DelaySeconds && !toEnd && !Started) return;

        if (!Started)
        {
            Started = true;
            if (!CaptureStart()) return;
            if (kind != MoveKind.Silent && !Invoke(StartCallback, version)) return;
        }

        if (Loops < 0 && LoopDuration <= 0 && !toEnd)
        {
            MoveEmptyEndless(kind, version);
            return;
        }

        int loop;
        double pos;
        bool finishing;
        if (toEnd || (Loops >= 0 && fullPosition >= FullDuration))
        {
            loop = Loops < 0 ? CurrentLoop : Loops - 1;
            pos = LoopDuration;
            finishing = true;
            Position = DelaySeconds + LoopDuration * (loop + 1.0);
        }
        else
        {
            double t = Math.Max(0.0, fullPosition - DelaySeconds);
            loop = LoopDuration > 0 ? (int)Math.Min(Math.Floor(t / LoopDuration), int.MaxValue - 1) : 0;
            pos = t - loop * LoopDuration;
            finishing = false;
        }

        if (kind == MoveKind.Update)
        {
            while (CurrentLoop < loop)
            {
                if (!Apply(CurrentLoop, LoopDuration, kind, version)) return;
                if (!StepComplete(version)) return;
                CurrentLoop++;
                if (!BeginLoop(CurrentLoop, version)) return;
            }
        }
        if (loop != CurrentLoop)
        {
            JumpToLoop(loop, version);
            CurrentLoop = loop;
            if (IsStale(version)) return;
        }

        if (!Apply(loop, pos, kind, version)) return;
        if (kind != MoveKind.Silent && !Invoke(UpdateCallback, version)) return;
        Completed = finishing;
        if (!finishing) return;
        if (kind == MoveKind.Update && !StepComplete(version)) return;
        if (kind != MoveKind.Silent && !Invoke(CompleteCallback, version)) return;
        if (Parent == null) KillNow();
    }

    // An endless loop of no length runs one loop per move rather than spinning forever.
    void MoveEmptyEndless(MoveKind kind, int version)
    {
        if (!Apply(CurrentLoop, 0, kind, version)) return;
        if (kind == MoveKind.Silent) return;
        if (!Invoke(UpdateCallback, version)) return;
        if (kind != MoveKind.Update) return;
        if (!StepComplete(version)) return;
        CurrentLoop = CurrentLoop == int.MaxValue - 1 ? 0 : CurrentLoop + 1;
        BeginLoop(CurrentLoop, version);
    }

    bool StepComplete(int version)
    {
        try { OnLoopEnd(); }
        catch (Exception e) { Debug.LogException(e); }
        if (IsStale(version)) return false;
        return Invoke(StepCompleteCallback, version);
    }

    internal bool IsStale(int version) => Killed || version != moveVersion;

    bool Invoke(Action? callback, int version)
    {
        Invoke(callback);
        return !IsStale(version);
    }

    static void Invoke(Action? callback)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { Debug.LogException(e); }
    }

    /// <summary>Reads start values when the delay is over; false when that killed the tween.</summary>
    internal virtual bool CaptureStart() => true;

    /// <summary>Shows the state at <paramref name="pos"/> seconds into loop <paramref name="loop"/>; false when the move went stale.</summary>
    internal abstract bool Apply(int loop, double pos, MoveKind kind, int version);

    /// <summary>Runs as each loop ends, before OnStepComplete.</summary>
    internal virtual void OnLoopEnd() { }

    /// <summary>Prepares the next loop during a frame's update; false when the move went stale.</summary>
    internal virtual bool BeginLoop(int loop, int version) => true;

    /// <summary>Prepares loop <paramref name="loop"/> when a jump or a backward move skips the loops between.</summary>
    internal virtual void JumpToLoop(int loop, int version) { }
}
