namespace Stratum.Engine;

/// <summary>
/// Something that finishes over several frames: a scene load, a resource request, a web request.
/// Routines that yield one resume once <see cref="IsDone"/> is true. Completion is published on
/// the main thread.
/// </summary>
public class AsyncOperation
{
    Action<AsyncOperation>? completed;

    public bool IsDone { get; private set; }
    public float Progress { get; protected set; }

    /// <summary>Called once when done; at once if already done.</summary>
    public event Action<AsyncOperation> Completed
    {
        add { if (IsDone) value(this); else completed += value; }
        remove => completed -= value;
    }

    protected internal void Finish()
    {
        if (IsDone) return;
        Progress = 1f;
        IsDone = true;
        var cb = completed;
        completed = null;
        try { cb?.Invoke(this); }
        catch (Exception e) { Debug.LogException(e); }
    }
}
