namespace Stratum.Engine.MonoGame;

/// <summary>How the window runs.</summary>
/// <param name="StartScene">The registered scene loaded before the first frame.</param>
/// <param name="Frames">Stop after this many frames, stepped at a fixed 1/60 s so the result does not depend on the machine; null runs until closed.</param>
/// <param name="ScreenshotPath">A PNG of the logical screen written after the last frame.</param>
/// <param name="Profile">Records each frame's phase times when given.</param>
public sealed record WindowOptions(string StartScene, int? Frames = null, string? ScreenshotPath = null, string Title = "Stratum", FrameProfile? Profile = null);
