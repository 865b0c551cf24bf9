namespace Stratum.Engine;

/// <summary>The language of the player's system, as far as the game tells languages apart.</summary>
public enum SystemLanguage
{
    Other,
    English,
    Japanese,
    Korean,
    /// <summary>Chinese with neither script nor region named.</summary>
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
}
