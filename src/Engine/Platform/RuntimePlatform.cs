namespace Stratum.Engine;

/// <summary>Where the game runs. This engine runs on the desktop; the phone values keep the game's own branches meaningful.</summary>
public enum RuntimePlatform
{
    Desktop,
    Android,
    IOS,
}
