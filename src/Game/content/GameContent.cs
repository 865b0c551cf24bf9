/// <summary>
/// Registers everything the game is given rather than computes: sorting layers, generated art,
/// sounds, templates, scenes, design data and translations. Hosts call it once before the first
/// scene loads; calling it again only re-registers the same factories.
/// </summary>
public static class GameContent
{
    /// <summary>
    /// Runs straight through on the caller's thread and catches nothing, so an exception in one
    /// step leaves the later ones undone. Most steps only store a path with a factory;
    /// GameText.Load is the one that visibly does its full work here.
    /// </summary>
    public static void Register()
    {
        // The position in GameSortingLayers.Names is the drawing order, so a new layer is placed
        // by where it is inserted in that array. The scene builders refer to layers by these
        // strings, "Overlay" for example, so renaming one means changing its users too.
        GameSortingLayers.Register();
        GameSounds.Register();
        ShellArt.Register();
        NativeArt.Register();
        TransferArt.Register();
        // LoadSceneBuilder fetches its pictures with LoadingArt.Load while it builds the start
        // scene, so this art has to be registered before that scene loads.
        LoadingArt.Register();
        RoomArt.Register();
        MuseumArt.Register();
        ExhibitArt.Register();
        BusArt.Register();
        CleanerArt.Register();
        BreakArt.Register();
        FontArt.Register();
        ToolkitArt.Register();
        MainScreenArt.Register();
        TutorialArt.Register();
        SettingsArt.Register();
        RewardArt.Register();
        GroupTextArt.Register();
        CollectionArt.Register();
        PersonArt.Register();
        EmoteArt.Register();
        PickupArt.Register();
        // Stores one factory per material name under "Materials/", so MoneyMat is found at
        // "Materials/MoneyMat". The material itself is created, white and with a colour rate of 0,
        // when its factory runs.
        GameMaterials.Register();
        ResearchArt.Register();
        FossilArt.Register();
        GameFossilTemplates.Register();
        RegisterDialogTemplates();
        // Here and in the lines below, BuildTemplate is passed as a method and not called, so
        // registering builds no object. The path constant is the key, and code that loads the
        // template must use the same one.
        Resources.RegisterTemplate(GameDisplay.TemplatePath, GameDisplay.BuildTemplate);
        Resources.RegisterTemplate(GameLightButton.TemplatePath, GameLightButton.BuildTemplate);
        Resources.RegisterTemplate(GameLightItemButton.TemplatePath, GameLightItemButton.BuildTemplate);
        Resources.RegisterTemplate(GameSelectButton.TemplatePath, GameSelectButton.BuildTemplate);
        Resources.RegisterTemplate(GameSelectPart.TemplatePath, GameSelectPart.BuildTemplate);
        Resources.RegisterTemplate(GameLayoutPart.TemplatePath, GameLayoutPart.BuildTemplate);
        Resources.RegisterTemplate(GamePerson.TemplatePath, GamePerson.BuildTemplate);
        Resources.RegisterTemplate(GameAnimal.AnimalTemplatePath, GameAnimal.BuildTemplate);
        Resources.RegisterTemplate(GamePlayer.PlayerTemplatePath, GamePlayer.BuildPlayerTemplate);
        Resources.RegisterTemplate(GameFloorButton.TemplatePath, GameFloorButton.BuildTemplate);
        Resources.RegisterTemplate(GameBus.TemplatePath, GameBus.BuildTemplate);
        Resources.RegisterTemplate(GameCleaner.TemplatePath, GameCleaner.BuildTemplate);
        Resources.RegisterTemplate(GameDust.TemplatePath, GameDust.BuildTemplate);
        RegisterResearchTemplates();
        Resources.RegisterTemplate(WorldTextPartSpecial.TemplatePath, WorldTextPartSpecial.BuildTemplate);
        Resources.RegisterTemplate(GameGroupText.TemplatePath, GameGroupText.BuildTemplate);
        Resources.RegisterTemplate(GameItem.TemplatePath, GameItem.BuildTemplate);
        Resources.RegisterTemplate(GameMoney.TemplatePath, GameMoney.BuildTemplate);
        // The bag's path constant belongs to GameMoney but its builder to GameMoneyBag, so moving
        // or renaming either one has to keep this pairing intact.
        Resources.RegisterTemplate(GameMoney.BagTemplatePath, GameMoneyBag.BuildBagTemplate);
        Resources.RegisterTemplate(Lumeria.WebMediator.WebMediatorPath, Lumeria.WebMediator.BuildTemplate);
        // Lists the files of content/master now but reads and parses each only when its asset is
        // loaded. A malformed fossil file therefore passes here and fails at its first load.
        DesignData.Register();
        PublisherContent.Register();
        // Reads and merges all the text files at once. A term found in two files, or a file
        // holding just null, throws InvalidDataException, which stops Register before either scene
        // below is registered. Each further call of Register reads the files again.
        GameText.Load();
        // Both calls only store a Build method under a scene name. Those methods load registered
        // art and create dialogs as they run, so neither scene may be loaded until the
        // registrations above are done.
        LoadSceneBuilder.Register();
        GameSceneBuilder.Register();
    }

    // The rock field's blocks, debris, side pieces, finds and dig items, the dig sites and their frames.
    static void RegisterResearchTemplates()
    {
        Resources.RegisterTemplate(GameBlock.TemplatePath, GameBlock.BuildTemplate);
        Resources.RegisterTemplate(GameBlockPiece.TemplatePath, GameBlockPiece.BuildTemplate);
        Resources.RegisterTemplate(GameResearchFossil.TemplatePath, GameResearchFossil.BuildTemplate);
        Resources.RegisterTemplate(GameResearchFossilPiece.TemplatePath, GameResearchFossilPiece.BuildTemplate);
        Resources.RegisterTemplate(GameResearchMoney.TemplatePath, GameResearchMoney.BuildTemplate);
        Resources.RegisterTemplate(GameLight.TemplatePath, GameLight.BuildTemplate);
        // The same path and builder as in Register, which has already stored them by the time it
        // calls this method; a change to the pair belongs in both places.
        Resources.RegisterTemplate(GameItem.TemplatePath, GameItem.BuildTemplate);
        Resources.RegisterTemplate(GameDigMachineItem.TemplatePath, GameDigMachineItem.BuildTemplate);
        Resources.RegisterTemplate(GameDigRadarItem.TemplatePath, GameDigRadarItem.BuildTemplate);
        Resources.RegisterTemplate(GameDigMagnetItem.TemplatePath, GameDigMagnetItem.BuildTemplate);
        Resources.RegisterTemplate(GameResultBox.TemplatePath, GameResultBox.BuildTemplate);
        // The ids are read now, so a frame needs its id in ResearchArt.FrameIds before this runs
        // to get its two templates, one for the side and one for the frame.
        foreach (int f in ResearchArt.FrameIds)
        {
            // The path is computed at once but the lambda runs later, so it captures this
            // iteration's own id. With an id of 2, both paths made for 2 lead to builders that are
            // called with 2.
            int frameId = f;
            Resources.RegisterTemplate(GameBlockGroup.SideTemplatePath(frameId), () => GameBlockGroup.BuildSideTemplate(frameId));
            Resources.RegisterTemplate(GameResearchFrame.TemplatePath(frameId), () => GameResearchFrame.BuildTemplate(frameId));
        }
        foreach (var a in AreaArt.Areas)
        {
            // Only the area's Id goes into the path, while the builder receives the whole area.
            // Ids must therefore be unique, or two areas would claim one path.
            var area = a;
            Resources.RegisterTemplate(GameResearchBg.AreaTemplatePath(area.Id), () => GameResearchBg.BuildAreaTemplate(area));
        }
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
        // From here to GameLightItemDialog come the nine dialogs that GameSceneBuilder creates
        // while building the game scene. Its tenth resident, GameResearchDialog, is built directly
        // there and so has no entry in this list.
        Resources.RegisterTemplate(GamePauseDialog.TemplatePath, GamePauseDialog.BuildTemplate);
        Resources.RegisterTemplate(GameInfoDialog.TemplatePath, GameInfoDialog.BuildTemplate);
        Resources.RegisterTemplate(GameRewardDialog.TemplatePath, GameRewardDialog.BuildTemplate);
        Resources.RegisterTemplate(GameAdDialog.TemplatePath, GameAdDialog.BuildTemplate);
        Resources.RegisterTemplate(GameSelectDialog.TemplatePath, GameSelectDialog.BuildTemplate);
        Resources.RegisterTemplate(GameMapDialog.TemplatePath, GameMapDialog.BuildTemplate);
        Resources.RegisterTemplate(GameDisplayStatusDialog.TemplatePath, GameDisplayStatusDialog.BuildTemplate);
        Resources.RegisterTemplate(GameLightDialog.TemplatePath, GameLightDialog.BuildTemplate);
        Resources.RegisterTemplate(GameLightItemDialog.TemplatePath, GameLightItemDialog.BuildTemplate);
        // These two buttons are registered again by Register right after this method returns, with
        // the same paths and builders, so keep both places in step.
        Resources.RegisterTemplate(GameSelectButton.TemplatePath, GameSelectButton.BuildTemplate);
        Resources.RegisterTemplate(GameLightButton.TemplatePath, GameLightButton.BuildTemplate);
    }
}
