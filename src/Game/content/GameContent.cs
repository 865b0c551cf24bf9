/// <summary>
/// Registers everything the game is given rather than computes: sorting layers, generated art,
/// sounds, templates, scenes, design data and translations. Hosts call it once before the first
/// scene loads; calling it again only re-registers the same factories.
/// </summary>
public static class GameContent
{
    public static void Register()
    {
        GameSortingLayers.Register();
        GameSounds.Register();
        ShellArt.Register();
        NativeArt.Register();
        TransferArt.Register();
        LoadingArt.Register();
        RoomArt.Register();
        MuseumArt.Register();
        FontArt.Register();
        ToolkitArt.Register();
        MainScreenArt.Register();
        GroupTextArt.Register();
        GameMaterials.Register();
        RegisterDialogTemplates();
        Resources.RegisterTemplate(GameDisplay.TemplatePath, GameDisplay.BuildTemplate);
        Resources.RegisterTemplate(GameFloorButton.TemplatePath, GameFloorButton.BuildTemplate);
        Resources.RegisterTemplate(WorldTextPartSpecial.TemplatePath, WorldTextPartSpecial.BuildTemplate);
        Resources.RegisterTemplate(GameGroupText.TemplatePath, GameGroupText.BuildTemplate);
        Resources.RegisterTemplate(Lumeria.WebMediator.WebMediatorPath, Lumeria.WebMediator.BuildTemplate);
        DesignData.Register();
        PublisherContent.Register();
        GameText.Load();
        LoadSceneBuilder.Register();
        GameSceneBuilder.Register();
    }

    // The dialogs the scene registry creates on demand, and those that stay in the scene.
    static void RegisterDialogTemplates()
    {
        Resources.RegisterTemplate(GameConfigDialog.TemplatePath, GameConfigDialog.BuildTemplate);
        Resources.RegisterTemplate(GameLanguageDialog.TemplatePath, GameLanguageDialog.BuildTemplate);
        Resources.RegisterTemplate(GameCollectionDialog.TemplatePath, GameCollectionDialog.BuildTemplate);
        Resources.RegisterTemplate(GameMuseumStatusDialog.TemplatePath, GameMuseumStatusDialog.BuildTemplate);
        Resources.RegisterTemplate(GameMakeDialog.TemplatePath, GameMakeDialog.BuildTemplate);
        Resources.RegisterTemplate(GameDigDialog.TemplatePath, GameDigDialog.BuildTemplate);
        Resources.RegisterTemplate(GameResultDialog.TemplatePath, GameResultDialog.BuildTemplate);
        Resources.RegisterTemplate(GameStudyDialog.TemplatePath, GameStudyDialog.BuildTemplate);
        Resources.RegisterTemplate(GameLayoutDialog.TemplatePath, GameLayoutDialog.BuildTemplate);
        Resources.RegisterTemplate(GameReviewDialog.TemplatePath, GameReviewDialog.BuildTemplate);
        Resources.RegisterTemplate(GameSellDialog.TemplatePath, GameSellDialog.BuildTemplate);
        Resources.RegisterTemplate(GameDataTransferDialog.TemplatePath, GameDataTransferDialog.BuildTemplate);
        Resources.RegisterTemplate(GameDataTransferIdDialog.TemplatePath, GameDataTransferIdDialog.BuildTemplate);
        Resources.RegisterTemplate(GameShopDialog.TemplatePath, GameShopDialog.BuildTemplate);
        Resources.RegisterTemplate(GameItemDetailDialog.TemplatePath, GameItemDetailDialog.BuildTemplate);
        Resources.RegisterTemplate(GameRouletteDialog.TemplatePath, GameRouletteDialog.BuildTemplate);
        Resources.RegisterTemplate(GameTitleDialog.TemplatePath, GameTitleDialog.BuildTemplate);
        Resources.RegisterTemplate(GameEndingDialog.TemplatePath, GameEndingDialog.BuildTemplate);
        Resources.RegisterTemplate(GamePauseDialog.TemplatePath, GamePauseDialog.BuildTemplate);
        Resources.RegisterTemplate(GameInfoDialog.TemplatePath, GameInfoDialog.BuildTemplate);
        Resources.RegisterTemplate(GameSelectDialog.TemplatePath, GameSelectDialog.BuildTemplate);
        Resources.RegisterTemplate(GameMapDialog.TemplatePath, GameMapDialog.BuildTemplate);
    }
}
