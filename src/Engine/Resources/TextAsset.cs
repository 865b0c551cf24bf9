namespace Stratum.Engine;

/// <summary>A text the game is given (a configuration file, a table), loaded by path like any other asset.</summary>
public sealed class TextAsset : EngineObject
{
    public TextAsset(string text, string name = "")
    {
        Text = text ?? "";
        Name = name;
    }

    public string Text { get; }
}
