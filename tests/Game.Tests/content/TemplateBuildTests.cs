using Stratum.Engine;
using Xunit;

/// <summary>Every template of the game builds, and none wires a handler its copies could not own.</summary>
public class TemplateBuildTests
{
    [Fact]
    public void EveryRegisteredAssetBuildsWithoutAnError()
    {
        using var game = new GameTestHost();
        foreach (var path in Resources.RegisteredPaths().Order(StringComparer.Ordinal))
            Resources.Load<object>(path);
        Assert.Empty(game.Log.Lines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Message));
    }
}
