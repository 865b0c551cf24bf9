using Vector2 = System.Numerics.Vector2;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Stratum.Engine;

namespace Stratum.Engine.MonoGame;

/// <summary>
/// Polls the mouse once per frame and hands the changes to the engine: the left
/// button is the single touch, positions are mapped into the logical screen (y up).
/// A touch only starts on the screen itself, not on the letterbox bars; once started it follows
/// the mouse anywhere until release. Keys come from the window's key events rather than the
/// polled state, so a key pressed and let go between two frames still reaches the game.
/// </summary>
internal sealed class WindowInput
{
    readonly EngineHost host;
    readonly HashSet<KeyCode> held = new();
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
        bool down = mouse.LeftButton == ButtonState.Pressed;

        if (box.IsVisible && logical != lastLogical && (pressed || box.Contains(point)))
        {
            host.PointerMove(logical);
            lastLogical = logical;
        }
        if (down && !pressed && box.Contains(point))
        {
            pressed = true;
            host.PointerPress(logical);
        }
        else if (!down && pressed)
        {
            pressed = false;
            host.PointerRelease(logical);
        }
    }

    /// <summary>The engine dropped everything held when the window went away; start afresh.</summary>
    public void Forget()
    {
        pressed = false;
        held.Clear();
        lastLogical = null;
    }
}
