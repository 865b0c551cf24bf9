using Vector2 = System.Numerics.Vector2;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Stratum.Engine;

namespace Stratum.Engine.MonoGame;

/// <summary>
/// Hands the mouse and the keys to the engine once per frame: the left button is the single
/// touch, positions are mapped into the logical screen (y up). A touch only starts on the screen
/// itself, not on the letterbox bars; once started it follows the mouse anywhere until release.
/// The button's presses and releases and the keys come from the window's events rather than the
/// polled state, so a click or a key pressed and let go between two frames still reaches the game.
/// </summary>
internal sealed class WindowInput : IDisposable
{
    readonly EngineHost host;
    readonly HashSet<KeyCode> held = new();
    readonly MouseButtonEvents buttons = new();
    readonly List<MouseButtonEvents.Change> changes = new();
    bool pressed;
    Vector2? lastLogical;

    public WindowInput(EngineHost host, GameWindow window)
    {
        this.host = host;
        window.KeyDown += (_, e) => OnKey(e.Key, true);
        window.KeyUp += (_, e) => OnKey(e.Key, false);
    }

    // Key repeats arrive as further downs; the engine hears one press per hold.
    void OnKey(Keys key, bool isDown)
    {
        if (!KeyMap.ByKey.TryGetValue(key, out var code)) return;
        if (isDown && held.Add(code)) host.KeyPress(code);
        else if (!isDown && held.Remove(code)) host.KeyRelease(code);
    }

    public void Poll(GameWindow window, Letterbox box)
    {
        var mouse = Mouse.GetState(window);
        var point = new Vector2(mouse.X, mouse.Y);
        var logical = box.ToLogical(point);

        if (box.IsVisible && logical != lastLogical && (pressed || box.Contains(point)))
        {
            host.PointerMove(logical);
            lastLogical = logical;
        }
        if (!buttons.IsAvailable)
        {
            Button(mouse.LeftButton == ButtonState.Pressed, point, box);
            return;
        }
        buttons.Drain(changes);
        foreach (var c in changes) Button(c.IsDown, new Vector2(c.X, c.Y), box);
    }

    void Button(bool down, Vector2 point, Letterbox box)
    {
        if (down && !pressed && box.Contains(point))
        {
            pressed = true;
            host.PointerPress(box.ToLogical(point));
        }
        else if (!down && pressed)
        {
            pressed = false;
            host.PointerRelease(box.ToLogical(point));
        }
    }

    /// <summary>The engine dropped everything held when the window went away; start afresh.</summary>
    public void Forget()
    {
        pressed = false;
        held.Clear();
        buttons.Forget();
        lastLogical = null;
    }

    public void Dispose() => buttons.Dispose();
}
