/// <summary>What the dialog template builders share beyond <see cref="TemplateParts"/>: the dialog's layer.</summary>
internal static class DialogParts
{
    /// <summary>Dialogs draw on the sorting layer named after them when there is one.</summary>
    public static string LayerFor(string dialogName) =>
        SortingLayers.Names.Contains(dialogName) ? dialogName : "Dialog";
}
