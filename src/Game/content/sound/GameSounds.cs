/// <summary>
/// Every sound effect and piece of music of the game, synthesised in code: one clip for each
/// <see cref="SoundType"/> and <see cref="BgmType"/> (but None and _Max), made on first use and
/// kept for the rest of the process, and the volume each entry plays at.
///
/// Clips are mono at 22,050 Hz and every one peaks at <see cref="Peak"/>; the volumes balance
/// them against each other, music below the effects. The looping effects (BusMove, StandDrill,
/// StandHammer, ResultStart) and all music are whole loops that join without a seam.
/// <see cref="Register"/> makes them loadable as "Sound/SE/{name}" and "Sound/BGM/{name}".
/// </summary>
public static class GameSounds
{
    /// <summary>The loudest sample of every clip: headroom for a few sounds at once.</summary>
    public const float Peak = 0.8f;

    public const string EffectFolder = "Sound/SE";
    public const string MusicFolder = "Sound/BGM";

    static readonly Dictionary<SoundType, (Func<Synthesizer> Make, float Volume)> Effects = new()
    {
        [SoundType.Select] = (InterfaceSounds.Select, 0.7f),
        [SoundType.Cancel] = (InterfaceSounds.Cancel, 0.7f),
        [SoundType.Beep] = (InterfaceSounds.Beep, 0.55f),
        [SoundType.Msg] = (InterfaceSounds.Msg, 0.7f),
        [SoundType.Tutorial] = (InterfaceSounds.Tutorial, 0.7f),
        [SoundType.VolumeUpdate] = (InterfaceSounds.VolumeUpdate, 0.6f),
        [SoundType.Levelup] = (JingleSounds.Levelup, 1f),
        [SoundType.CleanBreak] = (MuseumSounds.CleanBreak, 0.9f),
        [SoundType.CleanDust] = (MuseumSounds.CleanDust, 0.6f),
        [SoundType.StandPickaxe] = (StandSounds.StandPickaxe, 0.8f),
        [SoundType.StandDrill] = (StandSounds.StandDrill, 0.45f),
        [SoundType.StandHammer] = (StandSounds.StandHammer, 0.7f),
        [SoundType.StandComplete] = (StandSounds.StandComplete, 0.9f),
        [SoundType.MoneyAppear] = (MoneySounds.MoneyAppear, 0.7f),
        [SoundType.MoneyGet] = (MoneySounds.MoneyGet, 0.55f),
        [SoundType.MoneyUpdate] = (MoneySounds.MoneyUpdate, 0.6f),
        [SoundType.MoneyUse] = (MoneySounds.MoneyUse, 0.8f),
        [SoundType.GemGet] = (MoneySounds.GemGet, 0.9f),
        [SoundType.EnvLive] = (MuseumSounds.EnvLive, 0.7f),
        [SoundType.BusMove] = (MuseumSounds.BusMove, 0.4f),
        [SoundType.BusStop] = (MuseumSounds.BusStop, 0.7f),
        [SoundType.BusOpen] = (MuseumSounds.BusOpen, 0.7f),
        [SoundType.FossilGet] = (DigSounds.FossilGet, 0.9f),
        [SoundType.FossilMove] = (DigSounds.FossilMove, 0.7f),
        [SoundType.FossilComplete] = (JingleSounds.FossilComplete, 1f),
        [SoundType.FossilCompleteEff] = (JingleSounds.FossilCompleteEff, 0.8f),
        [SoundType.FossilSelect] = (InterfaceSounds.FossilSelect, 0.6f),
        [SoundType.ContainerClose] = (DigSounds.ContainerClose, 0.8f),
        [SoundType.ContainerOpen] = (DigSounds.ContainerOpen, 0.8f),
        [SoundType.ResearchStart] = (DigSounds.ResearchStart, 0.9f),
        [SoundType.ResearchFinish] = (DigSounds.ResearchFinish, 0.9f),
        [SoundType.ResearchDig] = (DigSounds.ResearchDig, 0.8f),
        [SoundType.Research_11_1] = (DigSounds.Research_11_1, 0.8f),
        [SoundType.Research_12_1] = (DigSounds.Research_12_1, 0.8f),
        [SoundType.Research_13_1] = (DigSounds.Research_13_1, 0.8f),
        [SoundType.Research_14_1] = (DigSounds.Research_14_1, 0.8f),
        [SoundType.Research_15_1] = (DigSounds.Research_15_1, 0.8f),
        [SoundType.Research_16_1] = (DigSounds.Research_16_1, 0.8f),
        [SoundType.Research_17_1] = (DigSounds.Research_17_1, 0.8f),
        [SoundType.Research_18_1] = (DigSounds.Research_18_1, 0.8f),
        [SoundType.ResultStart] = (DigSounds.ResultStart, 0.6f),
        [SoundType.ResultFailed] = (DigSounds.ResultFailed, 0.65f),
        [SoundType.OpenningLive] = (JingleSounds.OpenningLive, 0.8f),
        [SoundType.StandSet] = (StandSounds.StandSet, 0.8f),
        [SoundType.Title] = (JingleSounds.Title, 1f),
        [SoundType.DialogOpen] = (InterfaceSounds.DialogOpen, 0.6f),
        [SoundType.DialogClose] = (InterfaceSounds.DialogClose, 0.6f),
        [SoundType.DoorOpen] = (MuseumSounds.DoorOpen, 0.7f),
        [SoundType.StatusGauge] = (InterfaceSounds.StatusGauge, 0.6f),
        [SoundType.FossilPieceComplete] = (JingleSounds.FossilPieceComplete, 0.9f),
        [SoundType.MapPointAppear] = (DigSounds.MapPointAppear, 0.7f),
        [SoundType.PersonTap] = (MuseumSounds.PersonTap, 0.7f),
        [SoundType.Animal1Tap] = (MuseumSounds.Animal1Tap, 0.7f),
        [SoundType.BookTurn] = (InterfaceSounds.BookTurn, 0.7f),
        [SoundType.ItemRadar] = (DigSounds.ItemRadar, 0.8f),
        [SoundType.ItemOil] = (DigSounds.ItemOil, 0.65f),
        [SoundType.RouletteRare] = (JingleSounds.RouletteRare, 1f),
        [SoundType.RoulettePart] = (JingleSounds.RoulettePart, 0.6f),
        [SoundType.RouletteStop] = (JingleSounds.RouletteStop, 0.8f),
        [SoundType.EndingTitle] = (JingleSounds.EndingTitle, 1f),
        [SoundType.EndingTheEnd] = (JingleSounds.EndingTheEnd, 0.9f),
        [SoundType.EndingContinued] = (JingleSounds.EndingContinued, 1f),
        [SoundType.Animal2Tap] = (MuseumSounds.Animal2Tap, 0.6f),
        [SoundType.Step] = (MuseumSounds.Step, 0.6f),
    };

    static readonly Dictionary<BgmType, (Func<Synthesizer> Make, float Volume)> Pieces = new()
    {
        [BgmType.Game] = (MuseumTheme.Compose, 0.45f),
        [BgmType.Openning] = (OpeningTheme.Compose, 0.45f),
        [BgmType.Research] = (DigTheme.Compose, 0.4f),
        [BgmType.Ending] = (EndingTheme.Compose, 0.45f),
    };

    // The clips made so far, for the whole process.
    static readonly SoundBank Bank = new();

    /// <summary>Every effect id, by value.</summary>
    public static IReadOnlyList<SoundType> EffectTypes { get; } =
        Enum.GetValues<SoundType>().Where(t => t is not (SoundType.None or SoundType._Max)).ToArray();

    /// <summary>Every piece of music, by value.</summary>
    public static IReadOnlyList<BgmType> MusicTypes { get; } =
        Enum.GetValues<BgmType>().Where(t => t is not (BgmType.None or BgmType._Max)).ToArray();

    /// <summary>The clip of an effect, made the first time it is asked for.</summary>
    public static AudioClip Effect(SoundType type) => Bank.Effect(type);

    /// <summary>The clip of a piece of music, made the first time it is asked for.</summary>
    public static AudioClip Music(BgmType type) => Bank.Music(type);

    /// <summary>
    /// Makes every clip not made yet, several at once on the machine's cores, so that none is
    /// made during play (the loading scene calls it under "LOADING...SOUNDS").
    /// </summary>
    public static void Prepare() => Bank.Prepare();

    /// <summary>The volume (0 to 1) an effect's entry plays at.</summary>
    public static float EffectVolume(SoundType type) => Recipe(Effects, type).Volume;

    /// <summary>The volume (0 to 1) a piece of music's entry plays at.</summary>
    public static float MusicVolume(BgmType type) => Recipe(Pieces, type).Volume;

    /// <summary>Makes an effect's clip afresh, bypassing the clips already made (to measure or compare).</summary>
    public static AudioClip BuildEffect(SoundType type) => ToClip(MakeEffect(type), type.ToString());

    /// <summary>Makes a piece of music's clip afresh, bypassing the clips already made.</summary>
    public static AudioClip BuildMusic(BgmType type) => ToClip(MakeMusic(type), type.ToString());

    /// <summary>An effect's samples, at their final level; touches no engine state, so any thread may make them.</summary>
    internal static Synthesizer MakeEffect(SoundType type) => Recipe(Effects, type).Make().Normalize(Peak);

    /// <summary>A piece's samples, at their final level; touches no engine state, so any thread may make them.</summary>
    internal static Synthesizer MakeMusic(BgmType type) => Recipe(Pieces, type).Make().Normalize(Peak);

    /// <summary>The clip of finished samples: an asset, belonging to no scene and outliving every host. Caller's thread.</summary>
    internal static AudioClip ToClip(Synthesizer made, string name) => AssetScope.Build(() => made.ToClip(name));

    /// <summary>Makes every clip loadable by path; each is made on its first load.</summary>
    public static void Register()
    {
        foreach (var type in EffectTypes) Resources.Register($"{EffectFolder}/{type}", () => Effect(type));
        foreach (var type in MusicTypes) Resources.Register($"{MusicFolder}/{type}", () => Music(type));
    }

    static (Func<Synthesizer> Make, float Volume) Recipe<T>(Dictionary<T, (Func<Synthesizer>, float)> recipes, T type) where T : struct, Enum =>
        recipes.TryGetValue(type, out var recipe) ? recipe : throw new ArgumentOutOfRangeException(nameof(type), type, "No sound is made for this id.");
}
