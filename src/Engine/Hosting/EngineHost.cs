using System.Collections.Concurrent;
using System.Numerics;

namespace Stratum.Engine;

/// <summary>
/// Owns one running engine: the scene graph, time, input, routines and the other per-frame
/// systems. Exactly one host is current at a time; making a new one disposes the old one.
/// The window backend and the headless test host both drive the same <see cref="Step"/>.
///
/// One frame, in order: work handed over from other threads, web request time-outs, input
/// sampling and pointer dispatch, pending Start, Update, routines, tweens and delayed calls,
/// animators, LateUpdate, audio (sources advance, fades), end-of-frame routines, deferred
/// destruction, the pending scene switch. Drawing reads the result afterwards.
///
/// Everything runs on the thread that calls Step; other threads hand work over with
/// <see cref="MainThread.Post"/>.
/// </summary>
public abstract partial class EngineHost : IDisposable
{
    static EngineHost? current;

    internal static EngineHost? CurrentOrNull => current;

    public static EngineHost Current => current ?? throw new InvalidOperationException("No engine host is running.");

    internal readonly SceneGraph Graph = new();
    internal readonly RoutineRunner Routines = new();
    internal readonly TimeState TimeState = new();
    internal readonly InputState InputState = new();
    internal readonly SceneSwitcher Scenes;
    readonly ConcurrentQueue<Action> mainThreadWork = new();

    protected EngineHost(int screenWidth, int screenHeight)
    {
        current?.Dispose();
        current = this;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        Scenes = new SceneSwitcher(this);
        OnCreated();
    }

    /// <summary>The logical screen in pixels (portrait 1080 x 1920 for the game).</summary>
    public int ScreenWidth { get; protected set; }
    public int ScreenHeight { get; protected set; }

    /// <summary>The orientation the game asked for; the desktop window stays portrait whatever it is.</summary>
    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.Portrait;

    public bool IsDisposed { get; private set; }

    partial void OnCreated();
    partial void OnPointerPhase();
    partial void OnTweenPhase();
    partial void OnAnimationPhase();
    partial void OnDisposing();
    partial void OnNetworkPhase();
    partial void OnAudioPhase();
    partial void OnPlatformDisposing();

    /// <summary>Runs one frame (everything but the final draw) after <paramref name="unscaledDelta"/> seconds.</summary>
    public void Step(float unscaledDelta)
    {
        if (IsDisposed) throw new ObjectDisposedException(nameof(EngineHost));
        TimeState.Advance(unscaledDelta);
        while (mainThreadWork.TryDequeue(out var work))
        {
            try { work(); }
            catch (Exception e) { Debug.LogException(e); }
        }
        OnNetworkPhase();
        InputState.BeginFrame();
        OnPointerPhase();
        Graph.RunStarts();
        Graph.RunUpdates();
        Routines.Step();
        OnTweenPhase();
        OnAnimationPhase();
        Graph.RunLateUpdates();
        OnAudioPhase();
        Routines.StepEndOfFrame();
        Graph.ProcessDestroyQueue();
        Scenes.Step();
    }

    /// <summary>Queues a pointer or key event for the next frame.</summary>
    internal void EnqueueInput(InputState.Event e) => InputState.Enqueue(e);

    public void PointerPress(Vector2 screen) => EnqueueInput(new(InputState.Kind.Press, screen, KeyCode.None));
    public void PointerMove(Vector2 screen) => EnqueueInput(new(InputState.Kind.Move, screen, KeyCode.None));
    public void PointerRelease(Vector2 screen) => EnqueueInput(new(InputState.Kind.Release, screen, KeyCode.None));
    public void KeyPress(KeyCode key) => EnqueueInput(new(InputState.Kind.KeyDown, default, key));
    public void KeyRelease(KeyCode key) => EnqueueInput(new(InputState.Kind.KeyUp, default, key));

    /// <summary>
    /// A character the player typed, as the window's text input gives it. Control characters are
    /// dropped: backspace, delete, return and the arrows arrive as key presses instead.
    /// </summary>
    public void TextInput(char character)
    {
        if (char.IsControl(character)) return;
        EnqueueInput(new(InputState.Kind.Text, default, KeyCode.None, character));
    }

    /// <summary>The application goes away (true) or comes back (false): pause then focus, or focus then pause.</summary>
    public void SendApplicationPause(bool paused)
    {
        if (paused)
        {
            InputState.ReleaseAll();
            Broadcast(s => s.OnApplicationPause(true));
            Broadcast(s => s.OnApplicationFocus(false));
        }
        else
        {
            Broadcast(s => s.OnApplicationFocus(true));
            Broadcast(s => s.OnApplicationPause(false));
        }
    }

    /// <summary>Focus alone, for an application that keeps running in the background.</summary>
    public void SendApplicationFocus(bool focused) => Broadcast(s => s.OnApplicationFocus(focused));

    internal void SendPauseOnly(bool paused) => Broadcast(s => s.OnApplicationPause(paused));

    public void SendApplicationQuit() => Broadcast(s => s.OnApplicationQuit());

    void Broadcast(Action<ScriptBehaviour> call)
    {
        foreach (var s in Graph.ActiveScripts())
        {
            if (s.IsDestroyed) continue;
            try { call(s); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    internal void Post(Action work) => mainThreadWork.Enqueue(work);

    /// <summary>Loads a registered scene at once (start-up and tests), without waiting for a frame.</summary>
    public void LoadSceneNow(string name) => Scenes.SwitchNow(name);

    public virtual void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        try
        {
            OnDisposing();
            Routines.StopEverything();
            Graph.DestroyAll();
            OnPlatformDisposing();
        }
        finally
        {
            if (current == this) current = null;
        }
        GC.SuppressFinalize(this);
    }
}
