namespace Stratum.Engine;

/// <summary>
/// A timeline of tweens, intervals and callbacks, played as one tween (see <see cref="Tween"/>).
///
/// Building: <see cref="Append"/> places a tween at the current end, <see cref="Join"/> at the
/// start of the tween added last, <see cref="Insert"/> at a given time; intervals and callbacks
/// likewise. A sequence is built before it starts (its first pass) and before it is nested, and
/// takes only tweens that have not started and belong to no other sequence.
///
/// Playing: the timeline is linear (a sequence has no ease of its own). The nested tweens follow
/// its time and update mode; a nested tween reads its start values when the sequence first
/// reaches it. When one frame jumps over several callbacks and tween ends they all happen, in
/// time order. OnUpdate fires once per update of the whole sequence, after its steps. A Restart
/// (or Incremental) loop rewinds every nested tween to its start before the next loop; a Yoyo
/// loop plays the timeline backwards.
/// </summary>
public sealed class Sequence : Tween
{
    struct Step
    {
        public double Start;
        public double End;
        public double Length;
        public Tween? Tween;
        public Action? Callback;
    }

    readonly List<Step> steps = new();
    double lastTweenStart;
    double cursor;
    bool cursorFresh = true; // callbacks at the cursor have not fired yet

    internal Sequence(TweenManager manager) : base(manager) { }

    /// <summary>Adds <paramref name="tween"/> after everything added so far.</summary>
    public Sequence Append(Tween tween) => AddTween(LoopDuration, tween);

    /// <summary>Adds <paramref name="tween"/> starting together with the tween added last.</summary>
    public Sequence Join(Tween tween) => AddTween(lastTweenStart, tween);

    /// <summary>Adds <paramref name="tween"/> starting at <paramref name="time"/> seconds.</summary>
    public Sequence Insert(float time, Tween tween) => AddTween(Seconds(time), tween);

    public Sequence AppendInterval(float interval)
    {
        CheckBuildable();
        LoopDuration += Seconds(interval);
        return this;
    }

    public Sequence AppendCallback(Action callback) => AddCallback(LoopDuration, callback);

    /// <summary>Calls <paramref name="callback"/> when the timeline reaches <paramref name="time"/> seconds.</summary>
    public Sequence InsertCallback(float time, Action callback) => AddCallback(Seconds(time), callback);

    Sequence AddTween(double start, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        CheckBuildable();
        if (tween.Killed) throw new InvalidOperationException("A killed tween cannot be added to a sequence.");
        if (tween.Parent != null) throw new InvalidOperationException("The tween already belongs to a sequence.");
        if (!tween.Fresh) throw new InvalidOperationException("A tween that has started cannot be added to a sequence.");
        if (tween == this) throw new InvalidOperationException("A sequence cannot contain itself.");
        tween.Nest(this);
        lastTweenStart = start;
        double length = tween.FullDuration;
        AddStep(new Step { Start = start, End = start + length, Length = length, Tween = tween });
        return this;
    }

    Sequence AddCallback(double start, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        CheckBuildable();
        AddStep(new Step { Start = start, End = start, Callback = callback });
        return this;
    }

    void CheckBuildable()
    {
        if (Killed) throw new InvalidOperationException("The sequence has been killed.");
        if (!Fresh) throw new InvalidOperationException("A sequence cannot change once it has started.");
        if (Parent != null) throw new InvalidOperationException("Build a sequence before adding it to another one.");
    }

    // Kept in start order; equal starts stay in the order they were added.
    void AddStep(Step step)
    {
        int i = steps.Count;
        while (i > 0 && steps[i - 1].Start > step.Start) i--;
        steps.Insert(i, step);
        if (step.End > LoopDuration) LoopDuration = step.End;
    }

    internal override void MarkKilled()
    {
        base.MarkKilled();
        foreach (var s in steps)
            if (s.Tween is { Killed: false } t) t.MarkKilled();
    }

    internal override bool Apply(int loop, double pos, MoveKind kind, int version)
    {
        bool backwards = LoopKind == LoopType.Yoyo && (loop & 1) == 1;
        return Seek(backwards ? LoopDuration - pos : pos, kind, version);
    }

    internal override bool BeginLoop(int loop, int version)
    {
        if (LoopKind == LoopType.Yoyo) return true;
        Rewind(version);
        return !IsStale(version);
    }

    internal override void JumpToLoop(int loop, int version)
    {
        // Every nested tween has played through once before any later loop begins.
        if (loop > 0 && !Seek(LoopDuration, MoveKind.Silent, version)) return;
        if (LoopKind == LoopType.Yoyo && (loop & 1) == 1) return;
        Rewind(version);
    }

    void Rewind(int version)
    {
        if (!Seek(0, MoveKind.Silent, version)) return;
        cursorFresh = true;
    }

    /// <summary>
    /// Moves the timeline cursor to <paramref name="target"/>. The way is cut at every step's start
    /// and end, so what a long frame passes over still happens in time order.
    /// </summary>
    bool Seek(double target, MoveKind kind, int version)
    {
        double at = cursor;
        if (target > at || (target == at && cursorFresh))
        {
            bool inclusive = cursorFresh;
            do
            {
                double next = NextTimeAfter(at, target);
                if (!Advance(at, inclusive, next, kind, version)) return false;
                at = next;
                inclusive = false;
            } while (at < target);
        }
        else
        {
            while (at > target)
            {
                double next = PreviousTimeBefore(at, target);
                if (!Retreat(at, next, kind, version)) return false;
                at = next;
            }
        }
        return true;
    }

    double NextTimeAfter(double at, double limit)
    {
        double next = limit;
        foreach (var s in steps)
        {
            if (s.Start >= next) break;
            if (s.Start > at) next = s.Start;
            else if (s.Tween != null && s.End > at && s.End < next) next = s.End;
        }
        return next;
    }

    double PreviousTimeBefore(double at, double limit)
    {
        double previous = limit;
        foreach (var s in steps)
        {
            if (s.Start >= at) break;
            if (s.Start > previous) previous = s.Start;
            if (s.Tween != null && s.End < at && s.End > previous) previous = s.End;
        }
        return previous;
    }

    // Forwards from 'from' to 'to' with no step starting or ending strictly between them.
    bool Advance(double from, bool inclusive, double to, MoveKind kind, int version)
    {
        cursor = to;
        cursorFresh = false;
        var nestedKind = kind == MoveKind.Update ? MoveKind.Update : MoveKind.Silent;
        for (int i = 0; i < steps.Count; i++)
        {
            var s = steps[i];
            if (s.Start > to) break;
            if (s.Tween is not { } tween)
            {
                bool due = inclusive ? s.Start >= from : s.Start > from;
                if (due && kind == MoveKind.Update && !Call(s.Callback!, version)) return false;
                continue;
            }
            double local = to >= s.End ? s.Length : Math.Min(to - s.Start, s.Length);
            if (!tween.Fresh && tween.Position == local) continue;
            tween.MoveTo(local, nestedKind);
            if (IsStale(version)) return false;
        }
        return true;
    }

    // Backwards from 'from' to 'to' with no step starting or ending strictly between them.
    bool Retreat(double from, double to, MoveKind kind, int version)
    {
        cursor = to;
        cursorFresh = false;
        var nestedKind = kind == MoveKind.Update ? MoveKind.Update : MoveKind.Silent;
        for (int i = steps.Count - 1; i >= 0; i--)
        {
            var s = steps[i];
            if (s.Start > from) continue;
            if (s.Tween is not { } tween)
            {
                bool due = s.Start >= to && s.Start < from;
                if (due && kind == MoveKind.Update && !Call(s.Callback!, version)) return false;
                continue;
            }
            if (tween.Fresh) continue;
            double local = to <= s.Start ? 0 : to >= s.End ? s.Length : Math.Min(to - s.Start, s.Length);
            if (tween.Position == local) continue;
            tween.MoveTo(local, nestedKind);
            if (IsStale(version)) return false;
        }
        return true;
    }

    bool Call(Action callback, int version)
    {
        try { callback(); }
        catch (Exception e) { Debug.LogException(e); }
        return !IsStale(version);
    }
}
