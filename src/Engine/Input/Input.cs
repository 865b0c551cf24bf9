using System.Numerics;

namespace Stratum.Engine;

/// <summary>
/// Polled input of the current frame. On the desktop the left mouse button is the single touch
/// (so <see cref="TouchCount"/> stays 0) and Escape is the back key. Positions are logical screen
/// pixels with y counted up from the bottom.
/// </summary>
public static class Input
{
    static InputState State => EngineHost.CurrentOrNull?.InputState ?? InputState.Idle;

    public static int TouchCount => 0;
    public static Vector3 MousePosition => new(State.Position, 0f);
    public static bool GetMouseButton(int button) => button == 0 && State.Held;
    public static bool GetMouseButtonDown(int button) => button == 0 && State.Down;
    public static bool GetMouseButtonUp(int button) => button == 0 && State.Up;
    public static bool GetKey(KeyCode key) => State.HeldKeys.Contains(key);
    public static bool GetKeyDown(KeyCode key) => State.DownKeys.Contains(key);
    public static bool GetKeyUp(KeyCode key) => State.UpKeys.Contains(key);
    public static bool AnyKeyDown => State.DownKeys.Count > 0 || State.Down;

    /// <summary>The characters typed this frame, in order (printable ones only; editing keys come as key presses).</summary>
    public static string InputString => State.TypedText;
}

/// <summary>
/// Input events queue up between frames (from the window or a test) and are applied at the start
/// of the next frame, so a press and release inside one frame still count as down and up.
/// </summary>
internal sealed class InputState
{
    public static readonly InputState Idle = new();

    /// <summary>
    /// Cancel ends a press without a click: the application paused while the pointer was down.
    /// Text is one typed character, as the window's text input delivers it.
    /// </summary>
    public enum Kind { Press, Release, Move, KeyDown, KeyUp, Cancel, Text }
    public readonly record struct Event(Kind Kind, Vector2 Position, KeyCode Key, char Character = '\0');

    readonly object gate = new();
    // Swapped each frame, so a frame of mouse moves allocates nothing.
    List<Event> queued = new(), draining = new();

    public Vector2 Position;
    public bool Held, Down, Up;
    public readonly HashSet<KeyCode> HeldKeys = new(), DownKeys = new(), UpKeys = new();

    /// <summary>The pointer events of this frame, in order, for the pointer dispatcher.</summary>
    public readonly List<Event> FrameEvents = new();

    /// <summary>This frame's typed characters and key presses, in the order they came, for text fields.</summary>
    public readonly List<Event> FrameTyping = new();

    public string TypedText = "";

    public void Enqueue(Event e) { lock (gate) queued.Add(e); }

    public void BeginFrame()
    {
        Down = Up = false;
        DownKeys.Clear();
        UpKeys.Clear();
        FrameEvents.Clear();
        FrameTyping.Clear();
        TypedText = "";
        lock (gate) (queued, draining) = (draining, queued);
        foreach (var e in draining)
        {
            switch (e.Kind)
            {
                case Kind.Press:
                    Position = e.Position;
                    if (!Held) { Held = true; Down = true; FrameEvents.Add(e); }
                    break;
                case Kind.Release:
                    Position = e.Position;
                    if (Held) { Held = false; Up = true; FrameEvents.Add(e); }
                    break;
                case Kind.Cancel:
                    Up = true;
                    FrameEvents.Add(e);
                    break;
                case Kind.Move:
                    if (Position != e.Position) { Position = e.Position; FrameEvents.Add(e); }
                    break;
                case Kind.KeyDown:
                    if (HeldKeys.Add(e.Key)) { DownKeys.Add(e.Key); FrameTyping.Add(e); }
                    break;
                case Kind.Text:
                    FrameTyping.Add(e);
                    TypedText += e.Character;
                    break;
                case Kind.KeyUp:
                    if (HeldKeys.Remove(e.Key)) UpKeys.Add(e.Key);
                    break;
            }
        }
        draining.Clear();
    }

    public void ReleaseAll()
    {
        lock (gate)
        {
            queued.Clear();
            // The press in progress still ends next frame, so whoever took it hears of it.
            if (Held) queued.Add(new Event(Kind.Cancel, Position, KeyCode.None));
        }
        Held = false;
        HeldKeys.Clear();
    }
}
