using Stratum.Engine;

namespace Stratum.Engine.MonoGame;

/// <summary>The engine host behind the desktop window: the portrait logical screen the game is drawn for.</summary>
public sealed class WindowHost : EngineHost
{
    public const int LogicalWidth = 1080;
    public const int LogicalHeight = 1920;

    public WindowHost() : base(LogicalWidth, LogicalHeight) { }
}
