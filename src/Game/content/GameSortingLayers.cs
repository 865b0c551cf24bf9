/// <summary>The game's drawing layers, bottom to top. Dialog layers sit above the world, UI above dialogs.</summary>
public static class GameSortingLayers
{
    public static readonly string[] Names =
    {
        "Default", "Default1", "Default2", "Dialog", "DisplayStatusDialog", "MapDialog", "DigDialog",
        "ResearchDialog", "RewardStaminaDialog", "ResultDialog", "StudyDialog", "CollectionDialog", "ShopDialog",
        "ShopDetailDialog", "Dialog2", "ReviewDialog", "DataTransferDialog", "DataTransfer2Dialog", "PauseDialog",
        "UI", "AdDialog", "Overlay",
    };

    public static void Register() => SortingLayers.Define(Names);
}
