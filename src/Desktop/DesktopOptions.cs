namespace Stratum.Desktop;

/// <summary>What the command line asked for; null means the switch was not given.</summary>
public sealed record DesktopOptions(int? Frames = null, string? ScreenshotPath = null, string? DataDir = null, string? Scene = null);
