using System.Numerics;

namespace Stratum.Engine;

/// <summary>
/// Runs the real frame loop with no window: a fake clock that moves with each frame, scripted
/// pointer and key input, and a capturing log. Tests drive everything through it.
/// The data folder is a fresh temporary one, removed on dispose, unless a test names its own
/// (to check what survives a restart), so tests never touch the player's own files.
/// The internet counts as reachable until a test says otherwise; quitting and opening links are
/// only recorded, so no browser ever starts from a test.
/// </summary>
public sealed class HeadlessHost : EngineHost
{
    public const float DefaultDelta = 1f / 60f;

    readonly ILogSink previousSink;
    readonly IClock previousClock;
    readonly string? previousDataPath;
    readonly bool ownsDataPath;
    readonly Action<System.Diagnostics.ProcessStartInfo> previousStartProcess;
    readonly List<string> openedLinks = new();

    public HeadlessHost(int screenWidth = 1080, int screenHeight = 1920, DateTime? utcStart = null, bool captureLog = true, string? dataPath = null)
        : base(screenWidth, screenHeight)
    {
        previousDataPath = Application.DataPathAsSet;
        ownsDataPath = dataPath == null;
        DataPath = Path.GetFullPath(dataPath ?? Path.Combine(Path.GetTempPath(), "stratum-test-" + Guid.NewGuid().ToString("N")));
        Application.PersistentDataPath = DataPath;
        Preferences.Store = null;
        Settings.Unload();
        Application.ResetForHost();
        Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        Application.QuitRequested += RecordQuit;
        previousStartProcess = Application.StartProcess;
        Application.StartProcess = info => openedLinks.Add(info.ArgumentList.Count > 0 ? info.ArgumentList[^1] : info.FileName);
        Clock = new FakeClock(utcStart ?? new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        previousClock = Stratum.Engine.Clock.Current;
        Stratum.Engine.Clock.Current = Clock;
        previousSink = Debug.Sink;
        if (captureLog) Debug.Sink = Log;
    }

    public FakeClock Clock { get; }
    public string DataPath { get; }

    /// <summary>Whether the game asked to quit (<see cref="Application.Quit"/>).</summary>
    public bool QuitRequested { get; private set; }

    void RecordQuit() => QuitRequested = true;

    /// <summary>The links the game asked the system to open, in order.</summary>
    public IReadOnlyList<string> OpenedLinks => openedLinks;
    public CapturingLogSink Log { get; } = new();

    /// <summary>One frame after <paramref name="dt"/> seconds; the fake clock moves by the same amount.</summary>
    public void Step(float dt = DefaultDelta, int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(dt);
            base.Step(dt);
        }
    }

    /// <summary>Runs frames of <paramref name="dt"/> until <paramref name="seconds"/> have passed.</summary>
    public void StepFor(float seconds, float dt = DefaultDelta)
    {
        int frames = (int)Math.Ceiling(seconds / dt - 1e-4);
        Step(dt, Math.Max(frames, 1));
    }

    /// <summary>Steps until the condition holds; false if it never did within the frame limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000, float dt = DefaultDelta)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step(dt);
        }
        return condition();
    }

    /// <summary>A tap: press, then release one frame later at the same point.</summary>
    public void Tap(Vector2 screen)
    {
        PointerPress(screen);
        Step();
        PointerRelease(screen);
        Step();
    }

    /// <summary>Presses and releases the back key over two frames.</summary>
    public void PressBack() => PressKey(KeyCode.Escape);

    /// <summary>Presses and releases a key over two frames.</summary>
    public void PressKey(KeyCode key)
    {
        KeyPress(key);
        Step();
        KeyRelease(key);
        Step();
    }

    /// <summary>Types the characters, all within the next frame, and runs it.</summary>
    public void TypeText(string text)
    {
        foreach (var c in text) TextInput(c);
        Step();
    }

    public override void Dispose()
    {
        if (IsDisposed) return;
        base.Dispose();
        Stratum.Engine.Clock.Current = previousClock;
        Application.StartProcess = previousStartProcess;
        Debug.Sink = previousSink;
        Preferences.Store = null;
        Settings.Unload();
        Application.QuitRequested -= RecordQuit;
        WebRequest.RestoreTransport();
        Application.ResetForHost();
        Application.DataPathAsSet = previousDataPath;
        if (ownsDataPath)
        {
            try { if (Directory.Exists(DataPath)) Directory.Delete(DataPath, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }
}
