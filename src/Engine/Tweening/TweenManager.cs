namespace Stratum.Engine;

/// <summary>
/// The top-level tweens of one host, in creation order, and the tween pass that moves them.
/// Killed and nested tweens stay in the list until the end of the next pass, which drops them
/// all in one sweep.
/// </summary>
internal sealed class TweenManager
{
    readonly List<Tween> tweens = new(256);
    int departed;

    public bool DefaultIndependentUpdate;

    /// <summary>The shakes' own random source; the shared <see cref="Rng"/> is reseeded by the game.</summary>
    public readonly Random ShakeRandom = new();

    public void Add(Tween tween) => tweens.Add(tween);

    /// <summary>A tween was killed or nested: it leaves the list at the next sweep.</summary>
    public void Forget() => departed++;

    public void Update(float scaledDelta, float unscaledDelta)
    {
        // Tweens made during this pass wait for the next one.
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (t.Killed || t.Parent != null) continue;
            if (t.TargetDestroyed) { t.KillNow(); continue; }
            if (!t.Playing) continue;
            if (!t.InPass)
            {
                // Its first pass starts it (unless a Goto already placed it) and spends no time.
                t.InPass = true;
                if (t.Fresh) t.MoveTo(0, MoveKind.Update);
                continue;
            }
            float dt = t.Independent ? unscaledDelta : scaledDelta;
            if (dt > 0f) t.MoveTo(t.Position + dt, MoveKind.Update);
        }
        if (departed > 0)
        {
            tweens.RemoveAll(static t => t.Killed || t.Parent != null);
            departed = 0;
        }
    }

    static bool Matches(Tween t, object id) => !t.Killed && t.Parent == null && (Equals(t.Id, id) || Equals(t.Target, id));

    public void PauseAll()
    {
        for (int i = 0; i < tweens.Count; i++) tweens[i].Pause();
    }

    public void PlayAll()
    {
        for (int i = 0; i < tweens.Count; i++) tweens[i].Play();
    }

    /// <summary>Kills every tween there is now; tweens made by their completion callbacks live on.</summary>
    public void KillAll(bool complete)
    {
        int count = tweens.Count;
        for (int i = 0; i < count; i++) tweens[i].Kill(complete);
    }

    public void Pause(object id)
    {
        for (int i = 0; i < tweens.Count; i++)
            if (Matches(tweens[i], id)) tweens[i].Pause();
    }

    public void Play(object id)
    {
        for (int i = 0; i < tweens.Count; i++)
            if (Matches(tweens[i], id)) tweens[i].Play();
    }

    public void Kill(object id, bool complete)
    {
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
            if (Matches(tweens[i], id)) tweens[i].Kill(complete);
    }

    public bool IsTweening(object id)
    {
        for (int i = 0; i < tweens.Count; i++)
            if (Matches(tweens[i], id)) return true;
        return false;
    }
}
