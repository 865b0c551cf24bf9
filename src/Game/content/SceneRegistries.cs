/// <summary>
/// Builds the scene registries as the game's scenes hold them: <see cref="GameReference"/> with
/// the parents of created objects and the transfer-id input, <see cref="GameResource"/> with the
/// shared art and materials, and <see cref="GameResourceSound"/> with every music piece and sound
/// effect whose clip is registered under <see cref="BgmPath"/> or <see cref="SePath"/>.
/// </summary>
public static class SceneRegistries
{
    public static string BgmPath(BgmType type) => $"{GameSounds.MusicFolder}/{type}";

    public static string SePath(SoundType type) => $"{GameSounds.EffectFolder}/{type}";

    public static GameReference AddGameReference()
    {
        var reference = new GameObject("GameReference").AddComponent<GameReference>();
        reference.RootTf = new GameObject("Root").Transform;
        reference.RootContents = new GameObject("RootContents").Transform;
        reference.OverlayTf = new GameObject("Overlay").Transform;
        reference.NativeUI = AddNativeUI();
        return reference;
    }

    // The field only gathers the typing; the transfer-id boxes show it, so its own text is clear.
    static NativeUI AddNativeUI()
    {
        var go = new GameObject("NativeUI", typeof(RectTransform));
        go.AddComponent<Canvas>();
        var native = go.AddComponent<NativeUI>();
        var input = new GameObject("IdInput", typeof(RectTransform));
        input.Transform.SetParent(go.Transform, worldPositionStays: false);
        var text = new GameObject("Text", typeof(RectTransform));
        text.Transform.SetParent(input.Transform, worldPositionStays: false);
        var label = text.AddComponent<UIText>();
        label.Color = Color.Clear;
        label.RaycastTarget = false;
        var field = input.AddComponent<IdInputField>();
        field.CharacterLimit = 12;
        native._idInput = field;
        return native;
    }

    /// <summary>
    /// The shared assets that exist so far: the UI and museum atlases, the dig screen's atlas and
    /// templates with its dig sites and frames, the fossil parts' atlas and the fossil part buttons,
    /// the sprite fonts and their mosaic glyph, button faces, reward marks, materials, the display,
    /// person and animal templates and every walker's animation set. The other world templates and
    /// the map atlas join as their subsystems arrive.
    /// </summary>
    public static GameResource AddGameResource()
    {
        var res = new GameObject("GameResource").AddComponent<GameResource>();
        res.UIAtlas = Resources.Load<SpriteAtlas>(ShellArt.UIAtlasPath);
        res.MuseumAtlas = Resources.Load<SpriteAtlas>(MuseumArt.AtlasPath);
        res.DisplayPrefab = Resources.Load<GameObject>(GameDisplay.TemplatePath);
        AddResearch(res);
        res.PersonPrefab = Resources.Load<GameObject>(GamePerson.TemplatePath);
        res.AnimalPrefab = Resources.Load<GameObject>(GameAnimal.AnimalTemplatePath);
        res.CleanerPrefab = Resources.Load<GameObject>(GameCleaner.TemplatePath);
        res.EffectDustPrefab = Resources.Load<GameObject>(GameDust.TemplatePath);
        AddWalkerLooks(res);
        res.Fossil1Atlas = Resources.Load<SpriteAtlas>(FossilArt.Fossil1AtlasPath);
        res.Fossil1MainPartButtonPrefab = Resources.Load<GameObject>(GameFossil1MainPartButton.TemplatePath);
        res.Fossil1CollectionPartButtonPrefab = Resources.Load<GameObject>(GameFossil1CollectionPartButton.TemplatePath);
        res.TextPartSpecialPrefab = Resources.Load<GameObject>(WorldTextPartSpecial.TemplatePath);
        res.StandardEnFontAtlas = Resources.Load<SpriteAtlas>(FontArt.StandardEnFontAtlas);
        res.StandardJaFontAtlas = Resources.Load<SpriteAtlas>(FontArt.StandardJaFontAtlas);
        res.StandardZhCnFontAtlas = Resources.Load<SpriteAtlas>(FontArt.StandardZhCnFontAtlas);
        res.StandardZhTwFontAtlas = Resources.Load<SpriteAtlas>(FontArt.StandardZhTwFontAtlas);
        res.StandardKoFontAtlas = Resources.Load<SpriteAtlas>(FontArt.StandardKoFontAtlas);
        res.ResearchFossilMat = Resources.Load<Material>(GameMaterials.PathOf(GameMaterials.ResearchFossil));
        res.DisplayMat = Resources.Load<Material>(GameMaterials.PathOf(GameMaterials.Display));
        res.OverlayMat = Resources.Load<Material>(GameMaterials.PathOf(GameMaterials.Overlay));
        res.RewardUnitDigSpr = ShellArt.Load(ShellArt.RewardUnitDig);
        res.RewardUnitCustomerSpr = ShellArt.Load(ShellArt.RewardUnitCustomer);
        res.RewardUnitRouletteSpr = ShellArt.Load(ShellArt.RewardUnitRoulette);
        res.ButtonBlueUpSpr = ShellArt.Load(ShellArt.ButtonBlueUp);
        res.ButtonBlueDownSpr = ShellArt.Load(ShellArt.ButtonBlueDown);
        res.ButtonOrangeUpSpr = ShellArt.Load(ShellArt.ButtonOrangeUp);
        res.ButtonOrangeDownSpr = ShellArt.Load(ShellArt.ButtonOrangeDown);
        res.ButtonGreenUpSpr = ShellArt.Load(ShellArt.ButtonGreenUp);
        res.ButtonGreenDownSpr = ShellArt.Load(ShellArt.ButtonGreenDown);
        res.ButtonDisableSpr = ShellArt.Load(ShellArt.ButtonDisable);
        return res;
    }

    // The rock field's atlas and templates, the glow, the dig items, the dig sites and their frames.
    static void AddResearch(GameResource res)
    {
        res.ResearchAtlas = Resources.Load<SpriteAtlas>(ResearchArt.AtlasPath);
        res.MapAtlas = Resources.Load<SpriteAtlas>(MapArt.AtlasPath);
        res.BlockPieceprefab = Resources.Load<GameObject>(GameBlockPiece.TemplatePath);
        res.LightPrefab = Resources.Load<GameObject>(GameLight.TemplatePath);
        res.DigItem202_1Prefab = Resources.Load<GameObject>(GameDigMachineItem.TemplatePath);
        res.DigItem203Prefab = Resources.Load<GameObject>(GameDigRadarItem.TemplatePath);
        res.DigItem204Prefab = Resources.Load<GameObject>(GameDigMagnetItem.TemplatePath);
        foreach (int frameId in ResearchArt.FrameIds)
        {
            if (Resources.Load<GameObject>(GameBlockGroup.SideTemplatePath(frameId)) is { } side) res.BlockSidePrefabList.Add(side);
            if (Resources.Load<GameObject>(GameResearchFrame.TemplatePath(frameId)) is { } frame) res.ResearchFramePrefabList.Add(frame);
        }
        foreach (var area in AreaArt.Areas)
            if (Resources.Load<GameObject>(GameResearchBg.AreaTemplatePath(area.Id)) is { } bg) res.ResearchBgPrefabList.Add(bg);
    }

    // Every walker's animation set, by kind and number.
    static void AddWalkerLooks(GameResource res)
    {
        static RuntimeAnimatorController? Main(int id) => PersonArt.Load(PersonType.MAIN, id);
        static RuntimeAnimatorController? Adult(int id) => PersonArt.Load(PersonType.ADULT, id);
        static RuntimeAnimatorController? Child(int id) => PersonArt.Load(PersonType.CHILD, id);
        static RuntimeAnimatorController? Old(int id) => PersonArt.Load(PersonType.OLD, id);
        res.PersonMain1Anim = Main(1);
        res.PersonMain2Anim = Main(2);
        res.PersonMain3Anim = Main(3);
        res.PersonMain4Anim = Main(4);
        res.PersonMain5Anim = Main(5);
        res.PersonMain6Anim = Main(6);
        res.PersonAdult1Anim = Adult(1);
        res.PersonAdult2Anim = Adult(2);
        res.PersonAdult3Anim = Adult(3);
        res.PersonAdult4Anim = Adult(4);
        res.PersonAdult5Anim = Adult(5);
        res.PersonAdult6Anim = Adult(6);
        res.PersonAdult7Anim = Adult(7);
        res.PersonAdult8Anim = Adult(8);
        res.PersonAdult9Anim = Adult(9);
        res.PersonAdult10Anim = Adult(10);
        res.PersonAdult11Anim = Adult(11);
        res.PersonAdult12Anim = Adult(12);
        res.PersonAdult13Anim = Adult(13);
        res.PersonAdult14Anim = Adult(14);
        res.PersonChild1Anim = Child(1);
        res.PersonChild2Anim = Child(2);
        res.PersonChild3Anim = Child(3);
        res.PersonChild4Anim = Child(4);
        res.PersonChild5Anim = Child(5);
        res.PersonChild6Anim = Child(6);
        res.PersonChild7Anim = Child(7);
        res.PersonChild8Anim = Child(8);
        res.PersonOld1Anim = Old(1);
        res.PersonOld2Anim = Old(2);
        res.PersonOld3Anim = Old(3);
        res.PersonOld4Anim = Old(4);
        res.PersonOld5Anim = Old(5);
        res.PersonOld6Anim = Old(6);
        res.AnimalDog1Anim = PersonArt.Load(PersonType.DOG, 1);
        res.AnimalDog2Anim = PersonArt.Load(PersonType.DOG, 2);
        res.AnimalCat1Anim = PersonArt.Load(PersonType.CAT, 1);
        res.AnimalCat2Anim = PersonArt.Load(PersonType.CAT, 2);
        res.AnimalCat3Anim = PersonArt.Load(PersonType.CAT, 3);
    }

    /// <summary>
    /// The sound registry of the loading scene, in type order, each entry at its type's volume;
    /// types without a registered clip are left out. The game's clips are all made first, at once.
    /// </summary>
    public static GameResourceSound AddGameResourceSound()
    {
        GameSounds.Prepare();
        var sound = new GameObject("GameResourceSound").AddComponent<GameResourceSound>();
        foreach (var type in GameSounds.MusicTypes)
            if (Resources.Load<AudioClip>(BgmPath(type)) is { } clip) sound.BgmEtList.Add(BgmEntity.Create(type, clip, GameSounds.MusicVolume(type)));
        foreach (var type in GameSounds.EffectTypes)
            if (Resources.Load<AudioClip>(SePath(type)) is { } clip) sound.SoundEtList.Add(SoundEntity.Create(type, clip, GameSounds.EffectVolume(type)));
        return sound;
    }
}
