using System.Collections;

namespace Stratum.Engine;

/// <summary>A running routine. Yield it from another routine to wait for it to finish.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal object? Wait;
    internal int YieldFrame;
    internal int EndOfFrameResumed = -1;

    internal Coroutine(ScriptBehaviour owner) => Owner = owner;

    public ScriptBehaviour Owner { get; }
    public bool IsFinished { get; internal set; }

    internal static Coroutine Finished(ScriptBehaviour owner) => new(owner) { IsFinished = true };
}

/// <summary>Steps every routine of a host, in the order they were started.</summary>
internal sealed class RoutineRunner
{
    readonly List<Coroutine> routines = new();

    public int Count => routines.Count;

    public Coroutine Start(ScriptBehaviour owner, IEnumerator body)
    {
        owner.MayHaveRoutines = true;
        var c = new Coroutine(owner);
        c.Stack.Push(body);
        routines.Add(c);
        Advance(c);
        return c;
    }

    public void Stop(Coroutine c)
    {
        c.IsFinished = true;
        c.Stack.Clear();
    }

    public void StopAll(ScriptBehaviour owner)
    {
        // Deactivating a large tree asks this of every script; most never started a routine.
        if (!owner.MayHaveRoutines) return;
        owner.MayHaveRoutines = false;
        foreach (var c in routines)
            if (c.Owner == owner) Stop(c);
    }

    public void StopEverything()
    {
        foreach (var c in routines) Stop(c);
        routines.Clear();
    }

    /// <summary>The routine pass after Update: resumes every routine whose wait is over.</summary>
    public void Step()
    {
        int frame = Time.FrameCount;
        // Routines started during the pass have yielded this frame already: the count leaves them out.
        int count = routines.Count;
        for (int i = 0; i < count && i < routines.Count; i++)
        {
            var c = routines[i];
            if (c.IsFinished || c.YieldFrame == frame) continue;
            if (c.Wait is WaitForEndOfFrame) continue;
            if (Ready(c)) Advance(c);
        }
        routines.RemoveAll(static c => c.IsFinished);
    }

    /// <summary>The end-of-frame pass: resumes routines waiting for the end of this frame.</summary>
    public void StepEndOfFrame()
    {
        int frame = Time.FrameCount;
        int count = routines.Count;
        for (int i = 0; i < count && i < routines.Count; i++)
        {
            var c = routines[i];
            if (c.IsFinished || c.Wait is not WaitForEndOfFrame || c.EndOfFrameResumed == frame) continue;
            c.EndOfFrameResumed = frame;
            Advance(c);
        }
        routines.RemoveAll(static c => c.IsFinished);
    }

    // A wait that throws ends its routine, as a throwing body does.
    static bool Ready(Coroutine c)
    {
        try
        {
            return c.Wait switch
            {
                null => true,
                CustomYieldInstruction y => !y.KeepWaiting,
                AsyncOperation op => op.IsDone,
                Coroutine other => other.IsFinished,
                _ => true,
            };
        }
        catch (Exception e)
        {
            Debug.LogException(e);
            c.IsFinished = true;
            c.Stack.Clear();
            return false;
        }
    }

    /// <summary>Runs the routine up to its next yield; nested enumerators run at once.</summary>
    static void Advance(Coroutine c)
    {
        while (!c.IsFinished && c.Stack.Count > 0)
        {
            var top = c.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Debug.LogException(e);
                c.IsFinished = true;
                c.Stack.Clear();
                return;
            }
            if (c.IsFinished) return; // stopped from inside its own body
            if (!moved)
            {
                c.Stack.Pop();
                continue;
            }
            var y = top.Current;
            if (y is IEnumerator nested)
            {
                c.Stack.Push(nested);
                continue;
            }
            if (y is CustomYieldInstruction cy) cy.Restart();
            c.Wait = y;
            c.YieldFrame = Time.FrameCount;
            return;
        }
        c.IsFinished = true;
    }
}
