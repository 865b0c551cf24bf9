namespace Stratum.Engine;

/// <summary>Something the frame's animator step advances: animators, legacy players, particle emitters.</summary>
internal interface IAnimationStep
{
    void AnimationStep();
}

/// <summary>
/// The animated components of one host that are enabled on active objects, stepped once a frame
/// in the order they were switched on. Components may join or leave during the step.
/// </summary>
internal sealed class AnimationSystem
{
    readonly List<IAnimationStep> members = new();
    readonly HashSet<IAnimationStep> joined = new(ReferenceEqualityComparer.Instance);
    IAnimationStep[] snapshot = Array.Empty<IAnimationStep>();
    bool dirty;

    public void Add(IAnimationStep member)
    {
        if (!joined.Add(member)) return;
        members.Add(member);
        dirty = true;
    }

    public void Remove(IAnimationStep member)
    {
        if (!joined.Remove(member)) return;
        members.Remove(member);
        dirty = true;
    }

    public void Step()
    {
        if (dirty)
        {
            snapshot = members.ToArray();
            dirty = false;
        }
        foreach (var m in snapshot)
        {
            // Something earlier in this step may have switched it off.
            if (dirty && !joined.Contains(m)) continue;
            try { m.AnimationStep(); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }
}
