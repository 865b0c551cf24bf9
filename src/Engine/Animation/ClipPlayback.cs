namespace Stratum.Engine;

/// <summary>
/// Posing and event dispatch shared by the animator and the legacy player. Normalised time is
/// unbounded: a looping clip shows its fraction, a one-shot clip clamps to 0..1.
///
/// Events fire when the play head moves onto or past them: forwards over (from, to], backwards
/// over [to, from), so each fires once per pass, in playing order, even when one frame skips
/// several. The first step of a forward play also fires the events at its starting point.
/// </summary>
internal static class ClipPlayback
{
    // A tiny looping clip at high speed must not stall a frame replaying every pass it skipped.
    const int MaxLoopsPerStep = 100;

    public static void Sample(AnimationClip clip, double normalizedTime, Transform root, ClipBindings bindings)
    {
        float seconds = (float)(PoseFraction(clip, normalizedTime) * clip.Length);
        // By index: a foreach over the read-only list would allocate every frame.
        var tracks = clip.Tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var target = bindings.Resolve(root, track.Path);
            if (target == null || target.IsDestroyed) continue;
            try { track.Apply(target, seconds); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    static double PoseFraction(AnimationClip clip, double normalizedTime) =>
        clip.Loop ? normalizedTime - Math.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0.0, 1.0);

    /// <summary>Fires what lies between the two times; stops early when <paramref name="stillCurrent"/> turns false.</summary>
    public static void FireEvents(AnimationClip clip, double from, double to, bool includeStart, GameObject target, Func<bool> stillCurrent)
    {
        var events = clip.Events;
        if (events.Count == 0) return;
        if (to > from || (includeStart && to == from)) FireForward(clip, from, to, includeStart, target, stillCurrent);
        else if (to < from) FireBackward(clip, from, to, target, stillCurrent);
    }

    static void FireForward(AnimationClip clip, double from, double to, bool includeStart, GameObject target, Func<bool> stillCurrent)
    {
        var events = clip.Events;
        if (!clip.Loop)
        {
            double lo = Math.Clamp(from, 0.0, 1.0), hi = Math.Clamp(to, 0.0, 1.0);
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                if ((includeStart ? e.NormalizedTime >= lo : e.NormalizedTime > lo) && e.NormalizedTime <= hi && !Send(e, target, stillCurrent)) return;
            }
            return;
        }
        long first = (long)Math.Floor(from), last = (long)Math.Floor(to);
        first = Math.Max(first, last - MaxLoopsPerStep);
        for (long k = first; k <= last; k++)
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                double t = k + (double)e.NormalizedTime;
                if ((includeStart ? t >= from : t > from) && t <= to && !Send(e, target, stillCurrent)) return;
            }
    }

    static void FireBackward(AnimationClip clip, double from, double to, GameObject target, Func<bool> stillCurrent)
    {
        var events = clip.Events;
        if (!clip.Loop)
        {
            double lo = Math.Clamp(to, 0.0, 1.0), hi = Math.Clamp(from, 0.0, 1.0);
            for (int i = events.Count - 1; i >= 0; i--)
            {
                var e = events[i];
                if (e.NormalizedTime >= lo && e.NormalizedTime < hi && !Send(e, target, stillCurrent)) return;
            }
            return;
        }
        long first = (long)Math.Floor(from), last = (long)Math.Floor(to);
        last = Math.Max(last, first - MaxLoopsPerStep);
        for (long k = first; k >= last; k--)
            for (int i = events.Count - 1; i >= 0; i--)
            {
                var e = events[i];
                double t = k + (double)e.NormalizedTime;
                if (t >= to && t < from && !Send(e, target, stillCurrent)) return;
            }
    }

    static bool Send(AnimationEvent e, GameObject target, Func<bool> stillCurrent)
    {
        target.SendMessage(e.MethodName, e.Argument);
        return stillCurrent();
    }
}
