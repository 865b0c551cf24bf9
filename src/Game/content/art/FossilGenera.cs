/// <summary>
/// The build of every fossil's genus for the skeleton generator: a body-plan preset scaled to the
/// fossil's stand (a small-stand fossil is about 50 units long, the great stand's about 150), with
/// the genus's own proportions and ornaments on top.
/// </summary>
internal static class FossilGenera
{
    /// <summary>
    /// Each value is a factory, not a finished build, so nothing is built until Get runs it and
    /// every run makes a new GenusBuild. Most entries take a preset's length-scaled values and then
    /// overwrite some with absolute numbers. Those overrides do not follow a changed length: 1405
    /// and 1412 repeat their length inside ShoulderHeight (0.26f * 132f is 34.32), so both numbers
    /// must change together. 1102, 1204 and 1320 skip the presets, and whatever they leave out
    /// keeps GenusBuild's own default. The indexer syntax lets a repeated id silently replace the
    /// earlier entry instead of throwing.
    /// </summary>
    static readonly Dictionary<int, Func<GenusBuild>> Table = new()
    {
        // Small single-part stands: their parts stand alone on shelves.
        [1101] = () => Synapsid(46f, b => { b.Sail = 0f; b.Skull.Length = 10f; b.Skull.Height = 5f; b.Skull.Snout = 0.45f; b.Tint = T(Palette.Earth, 40); }),
        [1102] = () => new GenusBuild { Plan = BodyPlan.Ammonite, Length = 46f, Tint = T(Palette.Clay, 70) },
        [1103] = () => Swimmer(44f, b => { b.NeckFrac = 0.08f; b.TailFrac = 0.42f; b.BackFrac = 0.3f; b.Paddle = 0.55f; b.RearPaddle = 0.6f; b.Skull.Length = 11f; b.Skull.Height = 3.2f; b.Skull.Snout = 0.2f; b.Skull.Teeth = 0.25f; b.Tint = T(Palette.StoneDark, 40); }),

        // Small stands.
        [1201] = () => Theropod(55f, b => { b.TailFrac = 0.55f; b.BackFrac = 0.18f; b.ArmLen = 6.9f; b.Skull.Length = 8f; b.Skull.Height = 4.1f; b.Skull.Snout = 0.4f; b.Tint = T(Palette.Clay, 40); }),
        [1202] = () => Bird(46f, b => { b.HipHeight = 14.9f; b.NeckRise = 45f; b.ArmLen = 13.8f; b.Skull.Length = 10.3f; b.Skull.Height = 3.9f; b.Skull.Teeth = 0.16f; b.Skull.Beak = SkullBeak.None; b.Tint = T(Palette.Parchment, 60); }),
        [1203] = () => Pterosaur(39f, 34f, b => { b.Skull.Length = 11.5f; b.Skull.Height = 7.5f; b.Skull.Snout = 0.45f; b.Skull.Teeth = 0.14f; b.Skull.Beak = SkullBeak.None; b.TailFrac = 0.3f; b.Tint = T(Palette.ParchmentDark, 50); }),
        [1204] = () => new GenusBuild { Plan = BodyPlan.Fish, Length = 62f, Vert = 1.2f, Tint = T(Palette.Stone, 60) },
        [1205] = () => Theropod(55f, b => { b.TailFrac = 0.4f; b.NeckFrac = 0.16f; b.NeckRise = 45f; b.ArmLen = 11.5f; b.Skull.Length = 8f; b.Skull.Height = 6.9f; b.Skull.Snout = 0.5f; b.Skull.Beak = SkullBeak.Hooked; b.Skull.Teeth = 0f; b.Skull.Crest = SkullCrest.Casque; b.Skull.Fenestra = true; b.Tint = T(Palette.WoodLight, 50); }),
        [1206] = () => Ornithopod(55f, b => { b.TailFrac = 0.5f; b.HipHeight = 18.4f; b.Skull.Length = 6.9f; b.Skull.Height = 3.9f; b.Skull.Beak = SkullBeak.Pointed; b.Tint = T(Palette.Clay, 30); }),
        [1207] = () => Ankylosaur(60f, b => { b.SideSpikes = true; b.ShoulderSpikes = 5.8f; b.Club = false; b.Tint = T(Palette.Earth, 50); }),
        [1208] = () => Ornithopod(53f, b => { b.TailFrac = 0.4f; b.Skull.Length = 8f; b.Skull.Height = 6.9f; b.Skull.Snout = 0.55f; b.Skull.Beak = SkullBeak.Parrot; b.Skull.Teeth = 0f; b.Skull.BrowHorns = 0.35f; b.Skull.BrowHornAngle = -20f; b.Tint = T(Palette.ParchmentDark, 60); }),
        [1209] = () => Hadrosaur(62f, b => { b.Skull.Crest = SkullCrest.Unicorn; b.Skull.CrestSize = 0.9f; b.Tint = T(Palette.Clay, 40); }),
        [1210] = () => Ichthyosaur(62f, b => { b.Tint = T(Palette.Stone, 50); }),
        [1211] = () => Theropod(57f, b => { b.Sickle = true; b.TailFrac = 0.48f; b.ArmLen = 12.6f; b.Skull.Length = 10.3f; b.Skull.Height = 4.4f; b.Skull.Snout = 0.3f; b.Tint = T(Palette.WoodLight, 40); }),
        [1212] = () => Pterosaur(37f, 34f, b => { b.TailFrac = 0.55f; b.TailVane = true; b.Skull.Length = 12.6f; b.Skull.Height = 3.9f; b.Skull.Snout = 0.15f; b.Skull.Teeth = 0.2f; b.Skull.Beak = SkullBeak.None; b.Tint = T(Palette.Parchment, 60); }),
        [1213] = () => Stegosaur(62f, b => { b.Plates = 9; b.PlateH = 6.3f; b.TailSpikes = 4; b.ShoulderSpikes = 6.9f; b.Tint = T(Palette.Earth, 40); }),
        [1214] = () => Ceratopsian(62f, b => { b.Skull.NoseHorn = 1.1f; b.Skull.BrowHorns = 0.25f; b.Skull.Frill = SkullFrill.Hooked; b.Tint = T(Palette.Clay, 50); }),
        [1215] = () => Theropod(62f, b => { b.Sickle = true; b.ArmLen = 13.8f; b.Skull.Length = 10.9f; b.Skull.Height = 5.1f; b.Tint = T(Palette.ParchmentDark, 50); }),
        [1216] = () => Hadrosaur(64f, b => { b.Skull.Crest = SkullCrest.Hatchet; b.Skull.CrestSize = 0.8f; b.Tint = T(Palette.WoodLight, 40); }),
        [1217] = () => Swimmer(64f, b => { b.NeckFrac = 0.24f; b.TailFrac = 0.32f; b.BackFrac = 0.26f; b.NeckRise = 10f; b.Paddle = 0.7f; b.RearPaddle = 0.6f; b.Skull.Length = 9.2f; b.Skull.Height = 3.2f; b.Skull.Snout = 0.25f; b.Skull.Teeth = 0.25f; b.Tint = T(Palette.StoneDark, 40); }),
        [1218] = () => Bird(57f, b => { b.HipHeight = 23f; b.ArmLen = 4.6f; b.FoldedWing = true; b.LegR = 2f; b.Skull.Length = 13.8f; b.Skull.Height = 10.3f; b.Skull.Snout = 0.6f; b.Skull.Beak = SkullBeak.Hooked; b.Tint = T(Palette.Clay, 50); }),
        [1219] = () => Pterosaur(39f, 37f, b => { b.Skull.Length = 13.8f; b.Skull.Height = 3.4f; b.Skull.Crest = SkullCrest.Antler; b.Skull.CrestSize = 1.1f; b.Tint = T(Palette.Parchment, 50); }),
        [1220] = () => Theropod(64f, b => { b.ArmLen = 11.5f; b.Skull.Length = 11.5f; b.Skull.Height = 5.3f; b.Skull.Crest = SkullCrest.Double; b.Tint = T(Palette.Clay, 40); }),
        [1221] = () => Hadrosaur(64f, b => { b.Skull.Crest = SkullCrest.Tube; b.Skull.CrestSize = 1f; b.Tint = T(Palette.ParchmentDark, 50); }),
        [1222] = () => Plesiosaur(64f, b => { b.NeckFrac = 0.34f; b.Tint = T(Palette.Stone, 40); }),
        [1223] = () => Bird(55f, b => { b.HipHeight = 27.6f; b.NeckFrac = 0.34f; b.NeckRise = 60f; b.ArmLen = 0f; b.FoldedWing = false; b.Skull.Length = 6.9f; b.Skull.Height = 3.4f; b.Tint = T(Palette.WoodLight, 40); }),
        [1224] = () => Pachycephalosaur(60f, b => { b.Skull.Dome = true; b.Tint = T(Palette.Clay, 40); }),

        // Medium stands.
        [1301] = () => Theropod(82f, b => { b.Skull.Length = 15f; b.Skull.Height = 7f; b.Skull.Crest = SkullCrest.NasalHorn; b.Tint = T(Palette.WoodLight, 40); }),
        [1302] = () => Ankylosaur(82f, b => { b.ShoulderSpikes = 8f; b.Club = false; b.Tint = T(Palette.Earth, 40); }),
        [1303] = () => Hadrosaur(84f, b => { b.Skull.Crest = SkullCrest.Spike; b.Tint = T(Palette.Clay, 40); }),
        [1304] = () => Pterosaur(44f, 44f, b => { b.NeckFrac = 0.24f; b.Skull.Length = 20f; b.Skull.Height = 5f; b.Skull.Crest = SkullCrest.Sail; b.Skull.CrestSize = 0.5f; b.Tint = T(Palette.ParchmentDark, 50); }),
        [1305] = () => Pliosaur(86f, b => { b.Tint = T(Palette.StoneDark, 40); }),
        [1306] = () => Ceratopsian(82f, b => { b.Skull.NoseHorn = 1.2f; b.Skull.BrowHorns = 0.2f; b.Skull.Frill = SkullFrill.Spiked; b.Tint = T(Palette.ParchmentDark, 50); }),
        [1307] = () => Prosauropod(80f, b => { b.Tint = T(Palette.Clay, 40); }),
        [1308] = () => Theropod(82f, b => { b.ArmLen = 5f; b.Skull.Length = 12f; b.Skull.Height = 8f; b.Skull.Snout = 0.55f; b.Skull.BrowHorns = 0.55f; b.Skull.BrowHornAngle = 60f; b.Tint = T(Palette.Earth, 40); }),
        [1309] = () => Ankylosaur(84f, b => { b.ShoulderSpikes = 10f; b.SideSpikes = true; b.Club = false; b.Tint = T(Palette.Clay, 50); }),
        [1310] = () => Pliosaur(88f, b => { b.Skull.Length = 28f; b.Tint = T(Palette.Stone, 50); }),
        [1311] = () => Ceratopsian(86f, b => { b.Skull.NoseHorn = 0.45f; b.Skull.BrowHorns = 1.5f; b.Skull.BrowHornAngle = 35f; b.Skull.Frill = SkullFrill.Solid; b.Tint = T(Palette.WoodLight, 50); }),
        [1312] = () => Prosauropod(84f, b => { b.NeckFrac = 0.2f; b.Tint = T(Palette.ParchmentDark, 40); }),
        [1313] = () => Theropod(86f, b => { b.Skull.Length = 16f; b.Skull.Height = 7f; b.Skull.Crest = SkullCrest.NasalHorn; b.Skull.CrestSize = 0.4f; b.Tint = T(Palette.Clay, 40); }),
        [1314] = () => Hadrosaur(86f, b => { b.ThumbSpike = true; b.Skull.Beak = SkullBeak.Pointed; b.Skull.Snout = 0.4f; b.Skull.Crest = SkullCrest.None; b.Tint = T(Palette.Earth, 40); }),
        [1315] = () => Pterosaur(46f, 46f, b => { b.NeckFrac = 0.2f; b.Skull.Length = 20f; b.Skull.Height = 4f; b.Skull.Crest = SkullCrest.Back; b.Skull.CrestSize = 0.9f; b.Tint = T(Palette.Parchment, 50); }),
        [1316] = () => Stegosaur(84f, b => { b.Plates = 13; b.PlateH = 7f; b.TailSpikes = 4; b.Tint = T(Palette.Clay, 40); }),
        [1317] = () => Synapsid(82f, b => { b.Tint = T(Palette.Earth, 50); }),
        [1318] = () => Plesiosaur(90f, b => { b.NeckFrac = 0.5f; b.BackFrac = 0.22f; b.TailFrac = 0.16f; b.NeckRise = 18f; b.NeckCurve = 18f; b.Tint = T(Palette.StoneDark, 40); }),
        [1319] = () => Theropod(90f, b => { b.Skull.Length = 17f; b.Skull.Height = 8f; b.ArmLen = 9f; b.Tint = T(Palette.WoodLight, 50); }),
        [1320] = () => new GenusBuild { Plan = BodyPlan.Turtle, Length = 80f, BackFrac = 0.62f, NeckFrac = 0.12f, TailFrac = 0.08f, NeckRise = 10f, Vert = 1.6f, Paddle = 1.1f, RearPaddle = 0.55f, HeadAngle = -10f,
            Skull = new SkullBuild { Length = 13f, Height = 8f, Snout = 0.6f, Beak = SkullBeak.Hooked, Orbit = 0.12f, Fenestra = false }, Tint = T(Palette.Stone, 50) },

        // Large stands.
        [1401] = () => Hadrosaur(114f, b => { b.Skull.Crest = SkullCrest.None; b.Skull.Length = 22f; b.Tint = T(Palette.Clay, 40); }),
        [1402] = () => Hadrosaur(106f, b => { b.Skull.Crest = SkullCrest.Bump; b.Skull.CrestSize = 0.7f; b.Tint = T(Palette.WoodLight, 40); }),
        [1403] = () => Stegosaur(116f, b => { b.Plates = 15; b.PlateH = 15f; b.TailSpikes = 4; b.Tint = T(Palette.Earth, 40); }),
        [1404] = () => Mosasaur(120f, b => { b.Tint = T(Palette.Stone, 40); }),
        [1405] = () => Sauropod(132f, b => { b.NeckFrac = 0.22f; b.NeckRise = 42f; b.ShoulderHeight = 0.26f * 132f; b.Skull.Length = 10f; b.Skull.Height = 7f; b.Skull.Crest = SkullCrest.Bump; b.Tint = T(Palette.Clay, 40); }),
        [1406] = () => Theropod(118f, b => { b.ArmLen = 7f; b.HipHeight = 40f; b.Skull.Length = 25f; b.Skull.Height = 14f; b.Skull.Snout = 0.5f; b.Skull.Teeth = 0.14f; b.Tint = T(Palette.Earth, 40); }),
        [1407] = () => Pterosaur(68f, 64f, b => { b.NeckFrac = 0.32f; b.NeckRise = 40f; b.Skull.Length = 26f; b.Skull.Height = 5f; b.Skull.Crest = SkullCrest.Bump; b.Skull.CrestSize = 0.6f; b.Tint = T(Palette.ParchmentDark, 50); }),
        [1408] = () => Ceratopsian(116f, b => { b.Skull.NoseHorn = 0f; b.Skull.Crest = SkullCrest.Bump; b.Skull.CrestSize = 0.8f; b.Skull.Frill = SkullFrill.Bossed; b.Tint = T(Palette.Clay, 50); }),
        [1409] = () => Theropod(120f, b => { b.Sail = 26f; b.ArmLen = 16f; b.Skull.Length = 26f; b.Skull.Height = 8f; b.Skull.Snout = 0.3f; b.Skull.Brow = 0.3f; b.Skull.Teeth = 0.12f; b.Tint = T(Palette.WoodLight, 50); }),
        [1410] = () => Whale(124f, b => { b.Tint = T(Palette.Stone, 50); }),
        [1411] = () => Ankylosaur(110f, b => { b.Club = true; b.ShoulderSpikes = 0f; b.Tint = T(Palette.Earth, 50); }),
        [1412] = () => Sauropod(122f, b => { b.NeckFrac = 0.2f; b.NeckRise = 25f; b.ShoulderHeight = 0.18f * 122f; b.HipHeight = 0.22f * 122f; b.NeckSpines = 14f; b.Skull.Length = 9f; b.Skull.Height = 4.5f; b.Tint = T(Palette.ParchmentDark, 40); }),
        [1413] = () => Synapsid(112f, b => { b.Sail = 0f; b.RibDepth = 20f; b.BackFrac = 0.42f; b.TailFrac = 0.3f; b.Skull.Length = 9f; b.Skull.Height = 7f; b.Skull.Snout = 0.6f; b.Skull.Fangs = false; b.Skull.Teeth = 0.08f; b.Tint = T(Palette.Clay, 50); }),
        [1414] = () => Pachycephalosaur(106f, b => { b.Skull.Spikes = true; b.Skull.Length = 19f; b.Skull.Height = 10f; b.Tint = T(Palette.Earth, 40); }),

        // The great stand.
        [1501] = () => Sauropod(178f, b => { b.Tint = T(Palette.Clay, 40); }),
        [1502] = () => Ichthyosaur(156f, b => { b.Paddle = 0.75f; b.RearPaddle = 0.55f; b.Skull.Length = 28f; b.Skull.Height = 8f; b.Skull.Teeth = 0f; b.Tint = T(Palette.Stone, 50); }),
    };

    /// <summary>
    /// A live view of the table's keys, so listing the ids runs no factory. Each id it yields is
    /// accepted by Get. Dictionary does not promise an enumeration order, so sort the ids if order
    /// matters.
    /// </summary>
    public static IEnumerable<int> Ids => Table.Keys;

    /// <summary>
    /// Looks up the factory and runs it on every call, so two calls with the same id return
    /// separate objects and a caller may alter its result without affecting later ones. For 1307 it
    /// runs Prosauropod(80f), which gives a HipHeight of 0.26 * 80 = 20.8, and then the entry adds
    /// its tint. An unknown id throws with the id attached rather than returning null.
    /// </summary>
    public static GenusBuild Get(int fossilId) =>
        Table.TryGetValue(fossilId, out var make) ? make() : throw new ArgumentOutOfRangeException(nameof(fossilId), fossilId, "No genus for this fossil.");

    /// <summary>
    /// Packs a palette colour and a tint amount into one Color32 by passing the amount as the
    /// alpha. As a byte it can run from 0 to 255; the table stays between 30 and 70, and 40 is
    /// about 16 percent of full.
    /// </summary>
    static Color32 T(Color32 c, byte amount) => Palette.WithAlpha(c, amount);

    // ---- Presets ----

    static GenusBuild Theropod(float L, Action<GenusBuild> genus) => Make(genus, new GenusBuild
    {
        Plan = BodyPlan.Walker, Length = L, HipHeight = 0.31f * L, TailFrac = 0.46f, BackFrac = 0.22f, NeckFrac = 0.11f, NeckRise = 40f, NeckCurve = -25f,
        TailAngle = -3f, Vert = V(L), SpineH = 1.3f, RibDepth = 0.15f * L, LegR = 0.4f + 0.022f * L, ArmLen = 0.1f * L, ArmR = 0.4f + 0.009f * L,
        HeadAngle = -40f, Legs = LegStyle.Runner, HindFoot = Foot.Claws,
        Skull = new SkullBuild { Length = 0.17f * L, Height = 0.085f * L, Teeth = 0.12f, Snout = 0.35f, Fenestra = true },
    });

    /// <summary>
    /// Two-legged form: like the other walkers without a ShoulderHeight, it sets ArmLen and ArmR
    /// instead. Sizes multiplied by L grow with the animal, while the Frac values and angles stay
    /// the same at any length. For 1206, L = 55 gives a HipHeight of 16.5 and a skull of 7.7 by
    /// 4.4, which the entry then replaces with 18.4 and 6.9 by 3.9; LegR stays at 0.4 + 0.021 * 55
    /// = 1.555.
    /// </summary>
    static GenusBuild Ornithopod(float L, Action<GenusBuild> genus) => Make(genus, new GenusBuild
    {
        Plan = BodyPlan.Walker, Length = L, HipHeight = 0.3f * L, TailFrac = 0.45f, BackFrac = 0.25f, NeckFrac = 0.11f, NeckRise = 45f, NeckCurve = -20f,
        Vert = V(L), SpineH = 1.4f, RibDepth = 0.15f * L, LegR = 0.4f + 0.021f * L, ArmLen = 0.12f * L, ArmR = 0.4f + 0.008f * L, HeadAngle = -40f,
        Legs = LegStyle.Runner, HindFoot = Foot.Hoof, BirdHipped = true,
        Skull = new SkullBuild { Length = 0.14f * L, Height = 0.08f * L, Beak = SkullBeak.Pointed, Teeth = 0.05f, Fenestra = false, Snout = 0.35f },
    });

    /// <summary>
    /// Four-legged form, so ShoulderHeight and FrontFoot take the place of arm sizes. The constant
    /// in LegR keeps small skeletons relatively thicker: L = 62 gives 1.938, about 3.1 percent of
    /// the length, while L = 114 gives 3.186, about 2.8 percent. No crest is set here, so each
    /// entry that uses this preset names its own Skull.Crest, even when that is None.
    /// </summary>
    static GenusBuild Hadrosaur(float L, Action<GenusBuild> genus) => Make(genus, new GenusBuild
    {
        Plan = BodyPlan.Walker, Length = L, HipHeight = 0.3f * L, ShoulderHeight = 0.2f * L, TailFrac = 0.44f, BackFrac = 0.28f, NeckFrac = 0.12f,
        NeckRise = 40f, NeckCurve = -20f, Vert = V(L), SpineH = 2f, RibDepth = 0.15f * L, LegR = 0.45f + 0.024f * L, HeadAngle = -45f,
        Legs = LegStyle.Runner, HindFoot = Foot.Hoof, FrontFoot = Foot.Hoof, BirdHipped = true,
        Skull = new SkullBuild { Length = 0.17f * L, Height = 0.075f * L, Beak = SkullBeak.Duck, Teeth = 0.04f, Snout = 0.35f, Fenestra = false, OrbitAt = 0.28f },
    });

    /// <summary>
    /// The hips stand well above the shoulders: at L = 116 they are 31.32 and 19.72. Plates, PlateH
    /// and TailSpikes are left to the entries because they do not scale here; the table uses 9, 13
    /// and 15 plates for lengths 62, 84 and 116. A new entry that omits them gets GenusBuild's
    /// defaults.
    /// </summary>
    static GenusBuild Stegosaur(float L, Action<GenusBuild> genus) => Make(genus, new GenusBuild
    {
        Plan = BodyPlan.Walker, Length = L, HipHeight = 0.27f * L, ShoulderHeight = 0.17f * L, TailFrac = 0.42f, BackFrac = 0.32f, NeckFrac = 0.12f,
        NeckRise = -8f, NeckCurve = 8f, BackArch = 0.05f * L, Vert = V(L), SpineH = 1.6f, RibDepth = 0.15f * L, LegR = 0.6f + 0.028f * L, HeadAngle = -20f,
        Legs = LegStyle.Column, HindFoot = Foot.Hoof, FrontFoot = Foot.Hoof, BirdHipped = true, TailAngle = 4f,
        Skull = new SkullBuild { Length = 0.1f * L, Height = 0.04f * L, Beak = SkullBeak.Pointed, Snout = 0.4f, Fenestra = false, Teeth = 0.05f },
    });

    /// <summary>
    /// Holds what the armoured entries share: six ArmourRows and brow horns turned to 160 degrees,
    /// which none of them override. Club and ShoulderSpikes are what tell them apart, so each entry
    /// sets both. ShoulderSpikes is an absolute size and must be chosen to suit the length, as with
    /// 8 at length 82 and 10 at length 84.
    /// </summary>
    static GenusBuild Ankylosaur(float L, Action<GenusBuild> genus) => Make(genus, new GenusBuild
    {
        Plan = BodyPlan.Walker, Length = L, HipHeight = 0.17f * L, ShoulderHeight = 0.15f * L, TailFrac = 0.38f, BackFrac = 0.38f, NeckFrac = 0.07f,
        NeckRise = -5f, NeckCurve = 5f, BackArch = 0.03f * L, Vert = V(L), SpineH = 0.8f, RibDepth = 0.12f * L, LegR = 0.6f + 0.03f * L, HeadAngle = -10f,
        Legs = LegStyle.Column, HindFoot = Foot.Hoof, FrontFoot = Foot.Hoof, BirdHipped = true, ArmourRows = 6, TailAngle = 2f,
        Skull = new SkullBuild { Length = 0.12f * L, Height = 0.08f * L, Beak = SkullBeak.Pointed, Snout = 0.55f, Fenestra = false, Temporal = false, Teeth = 0.04f, BrowHorns = 0.3f, BrowHornAngle = 160f },
    });

    /// <summary>
    /// Each entry replaces the Windowed frill with its own style but keeps FrillSize 0.9, so
    /// changing that size here alters them all. NoseHorn also comes from each entry. The horn
    /// values are not multiplied by L, unlike the skull, which at L = 116 is 25.52 long and 13.92
    /// high.
    /// </summary>
    static GenusBuild Ceratopsian(float L, Action<GenusBuild> genus) => Make(genus, new GenusBuild
    {
        Plan = BodyPlan.Walker, Length = L, HipHeight = 0.25f * L, ShoulderHeight = 0.2f * L, TailFrac = 0.3f, BackFrac = 0.34f, NeckFrac = 0.05f,
        NeckRise = 5f, NeckCurve = 0f, BackArch = 0.03f * L, Vert = V(L), SpineH = 1.4f, RibDepth = 0.15f * L, LegR = 0.6f + 0.03f * L, HeadAngle = -15f,
        Legs = LegStyle.Column, HindFoot = Foot.Hoof, FrontFoot = Foot.Hoof, BirdHipped = true,
        Skull = new SkullBuild { Length = 0.22f * L, Height = 0.12f * L, Beak = SkullBeak.Parrot, Snout = 0.55f, Fenestra = false, Teeth = 0f, Frill = SkullFrill.Windowed, FrillSize = 0.9f, OrbitAt = 0.38f },
    });

    /// <summary>
    /// Supplies only the shared body and a beakless skull; the entry picks the ornament, Dome for
    /// 1224 and Spikes for 1414. 1224 keeps the scaled skull of 8.4 by 5.4 at L = 60, while 1414
    /// replaces 14.84 by 9.54 with 19 by 10.
    /// </summary>
    static GenusBuild Pachycephalosaur(float L, Action<GenusBuild> genus) => Make(genus, new GenusBuild
    {
        Plan = BodyPlan.Walker, Length = L, HipHeight = 0.3f * L, TailFrac = 0.44f, BackFrac = 0.24f, NeckFrac = 0.1f, NeckRise = 40f, NeckCurve = -20f,
        Vert = V(L), SpineH = 1.3f, RibDepth = 0.16f * L, LegR = 0.4f + 0.022f * L, ArmLen = 0.08f * L, ArmR = 0.4f + 0.01f * L, HeadAngle = -40f,
        Legs = LegStyle.Runner, HindFoot = Foot.Hoof, BirdHipped = true,
        Skull = new SkullBuild { Length = 0.14f * L, Height = 0.09f * L, Beak = SkullBeak.None, Teeth = 0.06f, Snout = 0.4f, Fenestra = false, Temporal = false },
    });

    /// <summary>
    /// Two-legged like Theropod but with longer arms, 0.16 of the length against 0.1, so L = 80
    /// gives an ArmLen of 12.8. 1312 states the same NeckFrac of 0.2 as this preset, so a change
    /// made here reaches 1307 but not 1312.
    /// </summary>
    static GenusBuild Prosauropod(float L, Action<GenusBuild> genus) => Make(genus, new GenusBuild
    {
        Plan = BodyPlan.Walker, Length = L, HipHeight = 0.26f * L, TailFrac = 0.42f, BackFrac = 0.24f, NeckFrac = 0.2f, NeckRise = 35f, NeckCurve = -10f,
        Vert = V(L), SpineH = 1.4f, RibDepth = 0.16f * L, LegR = 0.4f + 0.022f * L, ArmLen = 0.16f * L, ArmR = 0.5f + 0.012f * L, HeadAngle = -30f,
        Legs = LegStyle.Runner, HindFoot = Foot.Claws,
        Skull = new SkullBuild { Length = 0.08f * L, Height = 0.045f * L, Teeth = 0.08f, Snout = 0.4f, Fenestra = true },
    });

    /// <summary>
    /// The shoulders stand above the hips by default: at L = 178 they are 53.4 and 39.16. 1412
    /// reverses this with 21.96 against 26.84. The 1.1 multiplies the result of V, so it would
    /// raise the minimum thickness too. An entry that changes only Skull.Crest, as 1405 does, still
    /// keeps CrestSize 0.9.
    /// </summary>
    static GenusBuild Sauropod(float L, Action<GenusBuild> genus) => Make(genus, new GenusBuild
    {
        Plan = BodyPlan.Walker, Length = L, HipHeight = 0.22f * L, ShoulderHeight = 0.3f * L, TailFrac = 0.32f, BackFrac = 0.2f, NeckFrac = 0.34f,
        NeckRise = 62f, NeckCurve = -6f, Vert = V(L) * 1.1f, SpineH = 1.5f, RibDepth = 0.14f * L, LegR = 0.8f + 0.024f * L, HeadAngle = -60f,
        Legs = LegStyle.Column, HindFoot = Foot.Pillar, FrontFoot = Foot.Pillar, TailAngle = -4f,
        Skull = new SkullBuild { Length = 0.07f * L, Height = 0.045f * L, Teeth = 0.08f, FrontTeethOnly = true, Snout = 0.55f, Crest = SkullCrest.Arch, CrestSize = 0.9f, Fenestra = false, OrbitAt = 0.35f },
    });

    /// <summary>
    /// The sail is on by default and scales with length, so 1317 at L = 82 gets 21.32. An entry
    /// without one must set Sail to 0, as 1101 and 1413 do. Fangs are also on unless an entry
    /// clears them, which 1413 does. Hips and shoulders share one height, which keeps the sprawling
    /// body level.
    /// </summary>
    static GenusBuild Synapsid(float L, Action<GenusBuild> genus) => Make(genus, new GenusBuild
    {
        Plan = BodyPlan.Walker, Length = L, HipHeight = 0.13f * L, ShoulderHeight = 0.13f * L, TailFrac = 0.45f, BackFrac = 0.3f, NeckFrac = 0.06f,
        NeckRise = 5f, NeckCurve = 0f, Vert = V(L), SpineH = 1.2f, Sail = 0.26f * L, RibDepth = 0.1f * L, LegR = 0.5f + 0.02f * L, HeadAngle = -5f,
        Legs = LegStyle.Sprawl, HindFoot = Foot.Claws, FrontFoot = Foot.Claws, TailAngle = -8f,
        Skull = new SkullBuild { Length = 0.15f * L, Height = 0.09f * L, Teeth = 0.1f, Fangs = true, Snout = 0.5f, Fenestra = false, OrbitAt = 0.35f },
    });

    /// <summary>
    /// ArmR is a fixed 0.5 at any length, unlike the other presets with arms. The 0.9 applies after
    /// the minimum in V, so L = 46 gives a Vert of 0.99, below V's own floor of 1.1. The wing is
    /// folded by default; 1223 sets ArmLen to 0 and turns FoldedWing off as well.
    /// </summary>
    static GenusBuild Bird(float L, Action<GenusBuild> genus) => Make(genus, new GenusBuild
    {
        Plan = BodyPlan.Walker, Length = L, HipHeight = 0.4f * L, TailFrac = 0.1f, BackFrac = 0.3f, NeckFrac = 0.26f, NeckRise = 65f, NeckCurve = -30f,
        Vert = V(L) * 0.9f, SpineH = 1f, RibDepth = 0.18f * L, LegR = 0.5f + 0.022f * L, ArmLen = 0.2f * L, ArmR = 0.5f, FoldedWing = true, HeadAngle = -60f,
        Legs = LegStyle.Runner, HindFoot = Foot.Bird, TailSpine = 0.5f,
        Skull = new SkullBuild { Length = 0.14f * L, Height = 0.07f * L, Beak = SkullBeak.Pointed, Snout = 0.25f, Fenestra = false, Temporal = false, Orbit = 0.16f },
    });

    /// <summary>
    /// The span is separate from L and feeds only ArmLen and ArmR: for 1407, a span of 64 gives 64
    /// and 0.6 + 0.012 * 64 = 1.368. Vert uses its own formula instead of V, with a floor of 1 that
    /// applies below a length of about 38.5. So 1212 at L = 37 gets 1, and 1407 at L = 68 gets
    /// 1.768.
    /// </summary>
    static GenusBuild Pterosaur(float L, float span, Action<GenusBuild> genus) => Make(genus, new GenusBuild
    {
        Plan = BodyPlan.Flyer, Length = L, TailFrac = 0.06f, BackFrac = 0.28f, NeckFrac = 0.2f, NeckRise = 35f, NeckCurve = -15f, Vert = MathF.Max(1f, 0.026f * L),
        SpineH = 0.8f, RibDepth = 0.14f * L, LegR = 0.45f + 0.01f * L, ArmLen = span, ArmR = 0.6f + 0.012f * span, HeadAngle = -20f,
        Skull = new SkullBuild { Length = 0.4f * L, Height = 0.09f * L, Beak = SkullBeak.Pointed, Snout = 0.15f, Brow = 0.3f, Fenestra = true, Orbit = 0.06f, OrbitAt = 0.2f, JawDrop = 2f },
    });

    /// <summary>
    /// Serves 1103 and 1217 directly and is also the base layer for the five marine presets below.
    /// Those override much of it but not SpineH or HeadAngle, so changing either here changes every
    /// swimmer in the table. The settings are applied in the order base, family, entry, and the
    /// last one to write a value wins.
    /// </summary>
    static GenusBuild Swimmer(float L, Action<GenusBuild> genus) => Make(genus, new GenusBuild
    {
        Plan = BodyPlan.Swimmer, Length = L, TailFrac = 0.35f, BackFrac = 0.3f, NeckFrac = 0.15f, NeckRise = 5f, NeckCurve = 0f, Vert = V(L), SpineH = 1f,
        RibDepth = 0.1f * L, Paddle = 1f, RearPaddle = 0.8f, HeadAngle = 0f,
        Skull = new SkullBuild { Length = 0.15f * L, Height = 0.06f * L, Teeth = 0.2f, Snout = 0.3f, Fenestra = false },
    });

    /// <summary>
    /// Passes Swimmer a lambda that first applies the family's values and then calls the entry's
    /// own action. The lambda captures L, so family sizes scale by the same length as the base.
    /// </summary>
    static GenusBuild Ichthyosaur(float L, Action<GenusBuild> genus) => Swimmer(L, b =>
    {
        // NeckFrac drops to 0, so this family has no neck share at all. The sizes that depend on L
        // are worked out again here: at L = 156, RibDepth is 17.16, FlukeDrop is 18.72 and
        // BackArch is 4.68.
        b.NeckFrac = 0f; b.TailFrac = 0.45f; b.BackFrac = 0.3f; b.BackArch = 0.03f * L; b.RibDepth = 0.11f * L; b.FlukeDrop = 0.12f * L; b.Paddle = 0.8f; b.RearPaddle = 0.45f;
        // Replaces the whole skull rather than editing the one from Swimmer, so nothing set there
        // carries over. A field left out here falls back to SkullBuild's default, not to Swimmer's
        // value.
        b.Skull = new SkullBuild { Length = 0.24f * L, Height = 0.07f * L, Snout = 0.12f, Brow = 0.3f, Teeth = 0.12f, BigEyeRing = true, Orbit = 0.1f, OrbitAt = 0.25f, Fenestra = false, JawDrop = 1f };
        // Must come after the new skull is assigned; run earlier, the entry's skull edits would
        // land on the discarded object. For 1502 this order lets Skull.Length 28 win over 0.24 *
        // 156 = 37.44, and Paddle 0.75 win over 0.8.
        genus(b);
    });

    static GenusBuild Plesiosaur(float L, Action<GenusBuild> genus) => Swimmer(L, b =>
    {
        // NeckFrac is not set here, so an entry that omits it gets Swimmer's short 0.15. Both
        // entries set it, and 1318 also trims the back and tail to make room: 0.5 + 0.22 + 0.16 =
        // 0.88.
        b.TailFrac = 0.2f; b.BackFrac = 0.28f; b.NeckRise = 15f; b.NeckCurve = 10f; b.Paddle = 1.2f; b.RearPaddle = 1.1f; b.Gastralia = true; b.RibDepth = 0.09f * L;
        // The new skull is under half the length of the Swimmer one: at L = 90 it is 6.3 long
        // instead of 13.5.
        b.Skull = new SkullBuild { Length = 0.07f * L, Height = 0.035f * L, Teeth = 0.2f, Snout = 0.3f, Fenestra = false };
        genus(b);
    });

    static GenusBuild Pliosaur(float L, Action<GenusBuild> genus) => Swimmer(L, b =>
    {
        // Swaps the long neck of Plesiosaur for a NeckFrac of 0.06 and keeps both pairs of paddles
        // large. Gastralia has to be switched on here too, because Swimmer does not set it.
        b.NeckFrac = 0.06f; b.TailFrac = 0.22f; b.BackFrac = 0.33f; b.Paddle = 1.25f; b.RearPaddle = 1.2f; b.Gastralia = true; b.RibDepth = 0.11f * L;
        // The skull takes 0.28 of the length, so 1305 at L = 86 gets 24.08 by 7.74. 1310 overrides
        // only the length, with 28, and keeps the scaled height of 7.92.
        b.Skull = new SkullBuild { Length = 0.28f * L, Height = 0.09f * L, Teeth = 0.16f, Snout = 0.3f, Brow = 0.3f, Fenestra = true, OrbitAt = 0.28f };
        genus(b);
    });

    static GenusBuild Mosasaur(float L, Action<GenusBuild> genus) => Swimmer(L, b =>
    {
        // Nearly half the length goes to the tail, and the paddles are about half of Swimmer's
        // strength. At L = 120, RibDepth is 9.6 and FlukeDrop is 6, a much smaller drop for its
        // length than Ichthyosaur's 0.12 share.
        b.NeckFrac = 0.04f; b.TailFrac = 0.44f; b.BackFrac = 0.3f; b.Paddle = 0.55f; b.RearPaddle = 0.5f; b.TailAngle = -3f; b.RibDepth = 0.08f * L; b.FlukeDrop = 0.05f * L;
        b.Skull = new SkullBuild { Length = 0.17f * L, Height = 0.055f * L, Teeth = 0.14f, Snout = 0.3f, Fenestra = true, OrbitAt = 0.3f };
        genus(b);
    });

    static GenusBuild Whale(float L, Action<GenusBuild> genus) => Swimmer(L, b =>
    {
        // RearPaddle is 0 and HindLegsTiny is set in its place, so the two belong together. Vert
        // is set again because Swimmer has already stored the plain V(L); at L = 124 it rises from
        // 2.604 to about 2.864.
        b.NeckFrac = 0.03f; b.TailFrac = 0.5f; b.BackFrac = 0.28f; b.Paddle = 0.5f; b.RearPaddle = 0f; b.HindLegsTiny = true; b.RibDepth = 0.09f * L; b.Vert = V(L) * 1.1f;
        b.Skull = new SkullBuild { Length = 0.15f * L, Height = 0.05f * L, Teeth = 0.16f, Snout = 0.25f, Fenestra = false, OrbitAt = 0.22f };
        // Runs last, as in the other marine presets, so that an entry can still override any
        // family value, the replaced skull included.
        genus(b);
    });

    /// <summary>
    /// Vertebra size shared by the presets other than Pterosaur: 2.1 percent of the length, but at
    /// least 1.1 so that short skeletons keep a visible spine. The floor applies below a length of
    /// about 52.4: L = 46 would give 0.966 and gets 1.1, while L = 82 gives 1.722.
    /// </summary>
    static float V(float L) => MathF.Max(1.1f, 0.021f * L);

    /// <summary>
    /// Applies the entry's changes on top of the preset. The preset object is complete before this
    /// runs, since it is built as an argument, so the action can read or replace any scaled value.
    /// The action returns nothing, so its edits count only because it works on the same GenusBuild
    /// instance that is returned here. It must not be null; an entry with no changes still needs an
    /// empty lambda.
    /// </summary>
    static GenusBuild Make(Action<GenusBuild> genus, GenusBuild b)
    {
        genus(b);
        return b;
    }
}
