namespace Stratum.Engine;

/// <summary>The logical screen in pixels (the running host's; 1080 x 1920 for the game), y counted up from the bottom.</summary>
public static class Screen
{
    public static int Width => EngineHost.CurrentOrNull?.ScreenWidth ?? 0;
    public static int Height => EngineHost.CurrentOrNull?.ScreenHeight ?? 0;

    public static ScreenOrientation Orientation
    {
        get => EngineHost.CurrentOrNull?.Orientation ?? ScreenOrientation.Portrait;
        set
        {
            if (EngineHost.CurrentOrNull is { } host) host.Orientation = value;
        }
    }
}
