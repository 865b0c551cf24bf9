/// <summary>
/// The drawing layers of the world and the dialogs. Each member's name is the engine sorting layer
/// it selects; <see cref="_Parent"/> names none and keeps the layer a renderer already has.
/// </summary>
public enum SortingLayerName
{
    Default = 0,
    Dialog = 1,
    DisplayStatusDialog = 2,
    MapDialog = 3,
    DigDialog = 4,
    ResearchDialog = 5,
    RewardStaminaDialog = 6,
    ResultDialog = 7,
    Overlay = 8,
    UI = 9,
    ReviewDialog = 10,
    AdDialog = 11,
    StudyDialog = 12,
    CollectionDialog = 13,
    ShopDialog = 14,
    DataTransferDialog = 15,
    PauseDialog = 16,
    DataTransfer2Dialog = 17,
    Dialog2 = 18,
    Default1 = 19,
    Default2 = 20,
    ShopDetailDialog = 21,
    _Parent = 99,
}
