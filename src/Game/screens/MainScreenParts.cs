/// <summary>What the main screen's builders share beyond <see cref="TemplateParts"/>: its drawing layer.</summary>
internal static class MainScreenParts
{
    public const string Layer = "UI";
}
