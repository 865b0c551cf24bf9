/// <summary>
/// The game's drawing layers, bottom to top. Dialog layers sit above the world and UI above the
/// dialogs that show the main screen's money gauge or leave button over them; the dialogs that
/// open while the tab bar or the dig screen's leave button stays up (the stamina offer, the
/// collection book, the review prompt, the idle screen) lie over the main screen, so their covers
/// take the presses meant for it.
/// </summary>
public static class GameSortingLayers
{
    public static readonly string[] Names =
    {
        "Default", "Default1", "Default2", "Dialog", "DisplayStatusDialog", "MapDialog", "DigDialog",
        "ResearchDialog", "ResultDialog", "StudyDialog", "ShopDialog",
        "ShopDetailDialog", "Dialog2", "DataTransferDialog", "DataTransfer2Dialog",
        "UI", "RewardStaminaDialog", "CollectionDialog", "ReviewDialog", "PauseDialog", "AdDialog", "Overlay",
    };

    public static void Register() => SortingLayers.Define(Names);
}
