/// <summary>
/// The game scene's registry: the controllers, the parents of created objects, the debug panel,
/// the transfer-id input holder, and the dialogs made from their templates only when first asked
/// for (each created once, under <see cref="RootContents"/>, until it is removed or destroyed).
/// The tile grid and the rest of the dialogs that always stay in the scene join it as their
/// subsystems arrive.
/// </summary>
public class GameReference : BaseReference<GameReference>
{
    /// <summary>The main screen.</summary>
    public GameUI? UI;
    /// <summary>The game scene's control.</summary>
    public GameControl? Game;
    /// <summary>The parent of the dialogs created on demand.</summary>
    public Transform? RootContents;
    /// <summary>The root of the world.</summary>
    public Transform? RootTf;
    /// <summary>The parent of overlay objects.</summary>
    public Transform? OverlayTf;
    /// <summary>The hidden debug panel.</summary>
    public DebugUI? DebugUI;
    /// <summary>The holder of the transfer-id text input.</summary>
    public NativeUI? NativeUI;
    /// <summary>The museum world.</summary>
    public GameMuseum? Museum;
    /// <summary>The guided steps for a new player.</summary>
    public GameTutorial? Tutorial;
    /// <summary>The idle screen.</summary>
    public GamePauseDialog? PauseDialog;
    /// <summary>The present notice.</summary>
    public GameInfoDialog? PresentDialog;
    /// <summary>The offer of a reward for a video.</summary>
    public GameRewardDialog? RewardDialog;
    /// <summary>The sheet over the screen while an advertisement runs.</summary>
    public GameAdDialog? AdDialog;
    /// <summary>The museum's selection mode.</summary>
    public GameSelectDialog? SelectDialog;
    /// <summary>The world map of dig points.</summary>
    public GameMapDialog? MapDialog;
    /// <summary>The dig screen.</summary>
    public GameResearchDialog? ResearchDialog;
    /// <summary>The close-up of one display, in the scene for the whole game.</summary>
    public GameDisplayStatusDialog? DisplayStatusDialog;
    /// <summary>The light colours of the room on screen.</summary>
    public GameLightDialog? LightDialog;

    GameConfigDialog? _configDialog;
    GameLanguageDialog? _languageDialog;
    GameCollectionDialog? _collectionDialog;
    GameMuseumStatusDialog? _museumStatusDialog;
    GameMakeDialog? _makeDialog;
    GameDigDialog? _digDialog;
    GameResultDialog? _resultDialog;
    GameStudyDialog? _studyDialog;
    GameLayoutDialog? _layoutDialog;
    GameReviewDialog? _reviewDialog;
    GameSellDialog? _sellDialog;
    GameDataTransferDialog? _dataTransferDialog;
    GameDataTransferIdDialog? _dataTransferIdDialog;
    GameShopDialog? _shopDialog;
    GameItemDetailDialog? _itemDetailDialog;
    GameRouletteDialog? _rouletteDialog;
    GameTitleDialog? _titleDialog;
    GameEndingDialog? _endingDialog;

    public static new GameReference? Instance => Find();

    protected override void OnDestroy() => _instance = null;

    /// <summary>
    /// The dialog of the field while it still exists; otherwise, with <paramref name="isCreate"/>, a
    /// new one from its template, kept in the field; otherwise none. Callers about to show the
    /// dialog create it; callers that only act on an open one do not.
    /// </summary>
    T? GetDialog<T>(ref T? field, Func<Transform, T?> create, bool isCreate) where T : GameDialog
    {
        if (field.IsAlive()) return field;
        if (!isCreate) return null;
        field = create(RootContents!);
        return field;
    }

    static void RemoveDialog<T>(ref T? field) where T : GameDialog
    {
        if (field.IsAlive()) field!.Remove();
        field = null;
    }

    public GameConfigDialog? GetConfigDialog(bool isCreate) => GetDialog(ref _configDialog, GameConfigDialog.Create, isCreate);
    public void RemoveConfigDialog() => RemoveDialog(ref _configDialog);

    public GameLanguageDialog? GetLanguageDialog(bool isCreate) => GetDialog(ref _languageDialog, GameLanguageDialog.Create, isCreate);
    public void RemoveLanguageDialog() => RemoveDialog(ref _languageDialog);

    public GameCollectionDialog? GetCollectionDialog(bool isCreate) => GetDialog(ref _collectionDialog, GameCollectionDialog.Create, isCreate);
    public void RemoveCollectionDialog() => RemoveDialog(ref _collectionDialog);

    public GameMuseumStatusDialog? GetMuseumStatusDialog(bool isCreate) => GetDialog(ref _museumStatusDialog, GameMuseumStatusDialog.Create, isCreate);
    public void RemoveMuseumStatusDialog() => RemoveDialog(ref _museumStatusDialog);

    public GameMakeDialog? GetMakeDialog(bool isCreate) => GetDialog(ref _makeDialog, GameMakeDialog.Create, isCreate);
    public void RemoveMakeDialog() => RemoveDialog(ref _makeDialog);

    public GameDigDialog? GetDigDialog(bool isCreate) => GetDialog(ref _digDialog, GameDigDialog.Create, isCreate);
    public void RemoveDigDialog() => RemoveDialog(ref _digDialog);

    public GameResultDialog? GetResultDialog(bool isCreate) => GetDialog(ref _resultDialog, GameResultDialog.Create, isCreate);
    public void RemoveResultDialog() => RemoveDialog(ref _resultDialog);

    public GameStudyDialog? GetStudyDialog(bool isCreate) => GetDialog(ref _studyDialog, GameStudyDialog.Create, isCreate);
    public void RemoveStudyDialog() => RemoveDialog(ref _studyDialog);

    public GameLayoutDialog? GetLayoutDialog(bool isCreate) => GetDialog(ref _layoutDialog, GameLayoutDialog.Create, isCreate);
    public void RemoveLayoutDialog() => RemoveDialog(ref _layoutDialog);

    public GameReviewDialog? GetReviewDialog(bool isCreate) => GetDialog(ref _reviewDialog, GameReviewDialog.Create, isCreate);
    public void RemoveReviewDialog() => RemoveDialog(ref _reviewDialog);

    public GameSellDialog? GetSellDialog(bool isCreate) => GetDialog(ref _sellDialog, GameSellDialog.Create, isCreate);
    public void RemoveSellDialog() => RemoveDialog(ref _sellDialog);

    public GameDataTransferDialog? GetDataTransferDialog(bool isCreate) => GetDialog(ref _dataTransferDialog, GameDataTransferDialog.Create, isCreate);
    public void RemoveDataTransferDialog() => RemoveDialog(ref _dataTransferDialog);

    public GameDataTransferIdDialog? GetDataTransferIdDialog(bool isCreate) => GetDialog(ref _dataTransferIdDialog, GameDataTransferIdDialog.Create, isCreate);
    public void RemoveDataTransferIdDialog() => RemoveDialog(ref _dataTransferIdDialog);

    public GameShopDialog? GetShopDialog(bool isCreate) => GetDialog(ref _shopDialog, GameShopDialog.Create, isCreate);
    public void RemoveShopDialog() => RemoveDialog(ref _shopDialog);

    public GameItemDetailDialog? GetItemDetailDialog(bool isCreate) => GetDialog(ref _itemDetailDialog, GameItemDetailDialog.Create, isCreate);
    public void RemoveItemDetailDialog() => RemoveDialog(ref _itemDetailDialog);

    public GameRouletteDialog? GetRouletteDialog(bool isCreate) => GetDialog(ref _rouletteDialog, GameRouletteDialog.Create, isCreate);
    public void RemoveRouletteDialog() => RemoveDialog(ref _rouletteDialog);

    public GameTitleDialog? GetTitleDialog(bool isCreate) => GetDialog(ref _titleDialog, GameTitleDialog.Create, isCreate);
    public void RemoveTitleDialog() => RemoveDialog(ref _titleDialog);

    public GameEndingDialog? GetEndingDialog(bool isCreate) => GetDialog(ref _endingDialog, GameEndingDialog.Create, isCreate);
    public void RemoveEndingDialog() => RemoveDialog(ref _endingDialog);
}
