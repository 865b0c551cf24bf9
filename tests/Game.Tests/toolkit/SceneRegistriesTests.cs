/// <summary>
/// Checks the objects that SceneRegistries builds for a scene: the shared art and materials, the
/// sound lists and the scene reference. Each test calls one Add method on a fresh host and inspects
/// the component it returns. The first two also check that the same component is reachable through
/// its static Instance.
/// </summary>
public sealed class SceneRegistriesTests : IDisposable
{
    readonly GameTestHost t = new();

    public void Dispose() => t.Dispose();

    [Fact]
    public void The_resource_registry_holds_the_shared_art_and_materials_as_resources()
    {
        var res = SceneRegistries.AddGameResource();
        Assert.Same(res, GameResource.Instance);

        var sprites = new[]
        {
            res.ButtonBlueUpSpr, res.ButtonBlueDownSpr, res.ButtonOrangeUpSpr, res.ButtonOrangeDownSpr,
            res.ButtonGreenUpSpr, res.ButtonGreenDownSpr, res.ButtonDisableSpr,
            res.RewardUnitDigSpr, res.RewardUnitCustomerSpr, res.RewardUnitRouletteSpr,
        };
        // The test takes a positive InstanceId as the mark of a resource, as opposed to an object
        // made at run time.
        Assert.All(sprites, s => Assert.True(s != null && s.InstanceId > 0));
        Assert.NotEqual(Vector4.Zero, res.ButtonBlueUpSpr!.Border);
        // The atlas must hold one sprite for each name in these six art lists, so a name added to
        // a list without its sprite, or the reverse, breaks the sum.
        Assert.Equal(ShellArt.Names.Count() + LevelArt.Names.Count() + DisplayDialogArt.Names.Count() + ResearchArt.UIAtlasNames.Count() + RewardArt.UIAtlasNames.Count() + ExhibitArt.UIAtlasNames.Count(), res.UIAtlas!.SpriteCount);
        Assert.NotNull(res.UIAtlas.GetSprite(ShellArt.DialogFrame));
        foreach (var m in new[] { res.ResearchFossilMat, res.DisplayMat, res.OverlayMat })
        {
            Assert.Equal(Color.White, m!.GetColor("_Color"));
            Assert.Equal(0f, m.GetFloat("_ColorRate"));
        }

        EngineObject.Destroy(res.GameObject);
        // The destroyed registry is given a frame to go before the static Instance is expected to
        // be null.
        t.Host.Step();
        Assert.Null(BaseReference<GameResource>.Instance);
    }

    [Fact]
    public void The_sound_registry_takes_every_registered_clip_in_type_order()
    {
        // The game's own clips are registered by the host; these take the place of three of them.
        static AudioClip Clip(string name) => new(name, new float[100], 1, 22050);
        // Clips must be registered before the registry is built, since it collects them then.
        // GemGet goes in before Select, yet Select must come first in the list: the order follows
        // GameSounds.EffectTypes, not registration.
        Resources.Register(SceneRegistries.SePath(SoundType.GemGet), () => Clip("gem"));
        Resources.Register(SceneRegistries.SePath(SoundType.Select), () => Clip("select"));
        Resources.Register(SceneRegistries.BgmPath(BgmType.Research), () => Clip("research"));

        var sound = SceneRegistries.AddGameResourceSound();

        Assert.Same(sound, GameResourceSound.Instance);
        Assert.Equal(GameSounds.MusicTypes, sound.BgmEtList.Select(e => e.Type));
        Assert.Equal("research", sound.BgmEtList.Single(e => e.Type == BgmType.Research).Audioclip!.Name);
        // The Game music was not replaced above, so the registry must hold the very clip that
        // GameSounds gives out, not another one like it.
        Assert.Same(GameSounds.Music(BgmType.Game), sound.BgmEtList.Single(e => e.Type == BgmType.Game).Audioclip);
        var effects = sound.SoundEtList.Select(e => e.Type).ToList();
        Assert.Equal(GameSounds.EffectTypes, effects);
        Assert.True(effects.IndexOf(SoundType.Select) < effects.IndexOf(SoundType.GemGet));
        Assert.Equal("gem", sound.SoundEtList.Single(e => e.Type == SoundType.GemGet).Audioclip!.Name);
        Assert.All(sound.SoundEtList, e => Assert.Equal(GameSounds.EffectVolume(e.Type), e.Volume));
        Assert.All(sound.BgmEtList, e => Assert.Equal(GameSounds.MusicVolume(e.Type), e.Volume));
    }

    [Fact]
    public void The_scene_reference_has_its_parents_and_the_transfer_id_input()
    {
        var reference = SceneRegistries.AddGameReference();
        Assert.NotNull(reference.RootContents);
        Assert.NotNull(reference.RootTf);
        Assert.NotNull(reference.OverlayTf);
        Assert.NotNull(reference.NativeUI!.IdInput);
    }
}
