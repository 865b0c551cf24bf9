namespace Stratum.Engine.Tests.Text;

/// <summary>The faces this machine's font folders offer, as the game would choose them.</summary>
static class MachineFonts
{
    static (Font? Latin, Font? Cjk)? chosen;

    public const string NoLatin = "No Latin font in the system font folders (install fonts-dejavu-core); nothing to check here.";
    public const string NoCjk = "No CJK font in the system font folders (install fonts-wqy-microhei); nothing to check here.";

    public static IReadOnlyList<string> Files => FontDiscovery.FindFiles(FontDiscovery.SystemDirectories());

    public static (Font? Latin, Font? Cjk) Chosen => chosen ??= FontDiscovery.Choose(Files, null, null);
}
