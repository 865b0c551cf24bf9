/*
 * Translates the window library's keyboard keys into the engine's key codes through one table,
 * built once when the class initialises and only read afterwards.
 */
using Microsoft.Xna.Framework.Input;
using Stratum.Engine;

namespace Stratum.Engine.MonoGame;

/// <summary>The keyboard keys the engine knows, by the window library's names.</summary>
internal static class KeyMap
{
    /// <summary>
    /// ToDictionary throws on a repeated key, so a Keys value listed twice in Build would make the
    /// class fail to initialise.
    /// </summary>
    public static readonly IReadOnlyDictionary<Keys, KeyCode> ByKey = Build().ToDictionary(p => p.Item1, p => p.Item2);

    static List<(Keys, KeyCode)> Build()
    {
        var map = new List<(Keys, KeyCode)>
        {
            (Keys.Back, KeyCode.Backspace), (Keys.Tab, KeyCode.Tab), (Keys.Enter, KeyCode.Return),
            (Keys.Escape, KeyCode.Escape), (Keys.Space, KeyCode.Space), (Keys.Delete, KeyCode.Delete),
            (Keys.Up, KeyCode.UpArrow), (Keys.Down, KeyCode.DownArrow), (Keys.Right, KeyCode.RightArrow),
            (Keys.Left, KeyCode.LeftArrow), (Keys.Insert, KeyCode.Insert), (Keys.Home, KeyCode.Home),
            (Keys.End, KeyCode.End), (Keys.PageUp, KeyCode.PageUp), (Keys.PageDown, KeyCode.PageDown),
            (Keys.LeftShift, KeyCode.LeftShift), (Keys.RightShift, KeyCode.RightShift),
            (Keys.LeftControl, KeyCode.LeftControl), (Keys.RightControl, KeyCode.RightControl),
            (Keys.LeftAlt, KeyCode.LeftAlt), (Keys.RightAlt, KeyCode.RightAlt),
        };
        // Both enums must number these runs consecutively in the same order, as one offset serves
        // both: i = 9 pairs Keys.D9 with Alpha0 + 9.
        for (int i = 0; i < 10; i++) map.Add((Keys.D0 + i, KeyCode.Alpha0 + i));
        for (int i = 0; i < 26; i++) map.Add((Keys.A + i, KeyCode.A + i));
        // Ends at i = 11, Keys.F12; higher function keys get no entry.
        for (int i = 0; i < 12; i++) map.Add((Keys.F1 + i, KeyCode.F1 + i));
        return map;
    }
}
