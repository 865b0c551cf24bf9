using System.Numerics;

namespace Stratum.Engine;

/// <summary>
/// Where the logical screen sits inside a window of any size: scaled as large as fits, keeping
/// its aspect, centred, bars on the two spare sides. Window coordinates count from the top-left
/// corner with y down (as the window reports the mouse); logical ones from the bottom-left with y up.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height, int LogicalWidth, int LogicalHeight)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, int logicalWidth, int logicalHeight)
    {
        if (logicalWidth <= 0 || logicalHeight <= 0) throw new ArgumentOutOfRangeException(nameof(logicalWidth), "The logical screen needs a size.");
        if (windowWidth <= 0 || windowHeight <= 0) return new(0, 0, 0, 0, logicalWidth, logicalHeight);
        double scale = Math.Min((double)windowWidth / logicalWidth, (double)windowHeight / logicalHeight);
        // The side that limits the scale fills the window exactly; the other is rounded.
        int width = Math.Clamp((int)Math.Round(logicalWidth * scale), 1, windowWidth);
        int height = Math.Clamp((int)Math.Round(logicalHeight * scale), 1, windowHeight);
        return new((windowWidth - width) / 2, (windowHeight - height) / 2, width, height, logicalWidth, logicalHeight);
    }

    /// <summary>False while the window has no area (minimised): nothing can be shown or pointed at.</summary>
    public bool IsVisible => Width > 0 && Height > 0;

    /// <summary>Window pixels per logical pixel.</summary>
    public float Scale => IsVisible ? (float)Width / LogicalWidth : 0f;

    /// <summary>True when the window point falls on the logical screen rather than a bar.</summary>
    public bool Contains(Vector2 window) =>
        IsVisible && window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;

    /// <summary>The logical point under a window point (y up); points on the bars map outside the screen.</summary>
    public Vector2 ToLogical(Vector2 window)
    {
        if (!IsVisible) return Vector2.Zero;
        float x = (window.X - X) * LogicalWidth / Width;
        float yDown = (window.Y - Y) * LogicalHeight / Height;
        return new Vector2(x, LogicalHeight - yDown);
    }
}
