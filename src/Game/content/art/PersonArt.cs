/*
 * Turns tables of people's looks into sprite atlases and animation sets that are found by resource
 * path. Register walks the looks in All and hands over, for each, one builder that packs its
 * frames into an atlas and another that builds its clips from that atlas. Frames pairs sprite
 * names with drawing functions, Drawn caches the finished canvases for the process, and BuildSet
 * asks for the same sprites by name, so the names in Frames, SpecialPoses and BuildSet must agree.
 * Load and LoadSprite look up the registered paths, which means Register has to come first.
 */
using System.Collections.Concurrent;
using Build = PersonLook.Frame;
using Cut = PersonLook.HairCut;
using Legs = PersonLook.Legwear;
using X = PersonLook.Extra;

/// <summary>
/// The walkers' looks and their animation sets: the player, the doctor, the four diggers, fourteen
/// adults, eight children and six old visitors. Each look is an atlas "Atlas/Person/{set}" of its
/// frames and an animation set "Anim/Person/{set}" ("PersonAdult3", ...) whose states are named as
/// the walkers play them: "{prefix}{Front|Back|Right|Left}{Stay|Walk}01", and for the player's own
/// figures the front special clips (explaining, working, cheering, digging...).
/// </summary>
public static class PersonArt
{
    public const string AnimFolder = "Anim/Person";
    public const string AtlasFolder = "Atlas/Person";
    public const string SpriteFolder = "Sprites/World";

    /// <summary>The soft shadows walkers cast on the floor.</summary>
    public const string PersonShadow = "PersonShadow";
    /// <summary>
    /// Kept apart from PersonShadow because its oval is wider, 18 texels against 14. The constant
    /// is both the last part of the resource path and the sprite's own name.
    /// </summary>
    public const string AnimalShadow = "AnimalShadow";

    // Directions as the state names spell them, with the facing that draws them.
    internal static readonly (string Word, PersonFigure.Facing Facing)[] Directions =
    {
        ("Front", PersonFigure.Facing.Front),
        ("Back", PersonFigure.Facing.Back),
        ("Right", PersonFigure.Facing.Right),
        ("Left", PersonFigure.Facing.Left),
    };

    /// <summary>Seconds of one walk cycle at animation speed 1 (a tile takes 0.5 s at speed rate 1).</summary>
    public const float WalkCycle = 0.6f;

    /// <summary>
    /// These colour fields must stay above the look tables. Static initialisers run from top to
    /// bottom, so a table placed before them would copy colours that aren't set yet.
    /// </summary>
    static readonly Color32 SkinLight = Hex(0xF7D7BC), SkinFair = Hex(0xEFC19C), SkinMedium = Hex(0xD9A074),
        SkinTan = Hex(0xB87A50), SkinDeep = Hex(0x85573A);

    static readonly Color32 HairBlack = Hex(0x2B2226), HairDark = Hex(0x553624), HairBrown = Hex(0x8B5A33),
        HairAuburn = Hex(0xA5482A), HairBlonde = Hex(0xE6C066), HairGrey = Hex(0xA9A5A0), HairWhite = Hex(0xE9E5DD);

    /// <summary>
    /// Clothing and shoe tones that the looks combine freely with Palette colours. The same tone
    /// may serve in several roles: Khaki is passed twice in the first Main look.
    /// </summary>
    static readonly Color32 Denim = Hex(0x4A6A9A), Khaki = Hex(0xC2A36B), Charcoal = Hex(0x4B4650), Navy = Hex(0x34426B),
        Pink = Hex(0xE98FA6), Tweed = Hex(0x8C6A4E), Shoe = Hex(0x3D2E2A), ShoeLight = Hex(0x7A5240);

    /// <summary>
    /// Unpacks 0xRRGGBB with full opacity, as the private helper in Palette does, which can't be
    /// reached from here: 0xF7D7BC becomes 247, 215, 188.
    /// </summary>
    static Color32 Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, 255);

    // Player, doctor and the four diggers of the dig screen.
    static readonly PersonLook[] Main =
    {
        new(Build.Adult, SkinFair, HairBrown, Cut.Short, Palette.LeafDark, Khaki, Legs.Trousers, ShoeLight, X.Hat | X.Collar, Khaki),
        new(Build.Old, SkinLight, HairGrey, Cut.Bald, Palette.Blue, Charcoal, Legs.Trousers, Shoe, X.LabCoat | X.Glasses | X.Beard),
        new(Build.Adult, SkinTan, HairBlack, Cut.Short, Palette.Orange, Palette.OrangeDark, Legs.Trousers, Shoe, X.Helmet),
        new(Build.AdultWide, SkinMedium, HairDark, Cut.Short, Palette.Blue, Palette.BlueDark, Legs.Trousers, Shoe, X.Helmet | X.Moustache),
        new(Build.Adult, SkinLight, HairAuburn, Cut.Ponytail, Palette.Green, Palette.GreenDark, Legs.Trousers, Shoe, X.Helmet),
        new(Build.AdultTall, SkinDeep, HairBlack, Cut.Short, Palette.Clay, Palette.EarthDark, Legs.Trousers, Shoe, X.Helmet | X.Beard),
    };

    // Women are 3, 4, 7, 8, 10 and 13.
    static readonly PersonLook[] Adults =
    {
        new(Build.AdultTall, SkinFair, HairBlack, Cut.Short, Navy, Navy, Legs.Trousers, Shoe, X.Collar),
        new(Build.Adult, SkinLight, HairBrown, Cut.Short, Palette.Green, Denim, Legs.Trousers, Palette.Cream, X.Cap, Palette.Coral),
        new(Build.Adult, SkinMedium, HairDark, Cut.Long, Palette.Coral, Palette.CoralDark, Legs.Skirt, Shoe),
        new(Build.Adult, SkinLight, HairBlonde, Cut.Ponytail, Palette.Teal, Charcoal, Legs.Trousers, Palette.Cream),
        new(Build.AdultWide, SkinDeep, HairBlack, Cut.Short, Palette.Orange, Palette.EarthDark, Legs.Trousers, Shoe, X.Beard),
        new(Build.Adult, SkinFair, HairDark, Cut.Short, Palette.Plum, Palette.GreyDark, Legs.Trousers, Shoe, X.Glasses | X.Collar),
        new(Build.Adult, SkinFair, HairBlack, Cut.Bob, Palette.Gold, Palette.Blue, Legs.Skirt, Shoe, X.Glasses),
        new(Build.Adult, SkinLight, HairAuburn, Cut.Long, Palette.Leaf, Palette.LeafDark, Legs.Skirt, ShoeLight, X.Hat, Palette.Parchment),
        new(Build.Adult, SkinTan, HairDark, Cut.Spiky, Palette.Sky, Khaki, Legs.Shorts, Palette.Cream, X.Backpack, Palette.Coral),
        new(Build.Adult, SkinDeep, HairBlack, Cut.Bun, Palette.Plum, Palette.Gold, Legs.Skirt, Shoe),
        new(Build.Adult, SkinMedium, HairBrown, Cut.Short, Palette.Cream, Denim, Legs.Trousers, Shoe, X.Cap, Palette.Blue),
        new(Build.AdultWide, SkinLight, HairBrown, Cut.Short, Palette.Wood, Charcoal, Legs.Trousers, Shoe, X.Moustache),
        new(Build.AdultTall, SkinFair, HairBlonde, Cut.Long, Palette.Blue, Palette.Cream, Legs.Trousers, ShoeLight),
        new(Build.AdultTall, SkinTan, HairBlack, Cut.Short, Palette.Teal, Khaki, Legs.Trousers, ShoeLight, X.Hat | X.Glasses, Palette.WoodLight),
    };

    // Girls are 3, 4, 6 and 8.
    static readonly PersonLook[] Children =
    {
        new(Build.Child, SkinFair, HairBrown, Cut.Spiky, Palette.Coral, Palette.Blue, Legs.Shorts, Palette.Cream, X.Cap | X.Blush, Palette.Gold),
        new(Build.Child, SkinMedium, HairBlack, Cut.Short, Palette.Green, Palette.EarthDark, Legs.Shorts, Shoe, X.Backpack | X.Blush, Palette.Blue),
        new(Build.Child, SkinLight, HairBrown, Cut.Twintails, Pink, Palette.CoralDark, Legs.Skirt, ShoeLight, X.Blush),
        new(Build.Child, SkinFair, HairBlack, Cut.Bob, Palette.Gold, Palette.OrangeDark, Legs.Skirt, Shoe, X.Blush),
        new(Build.Child, SkinLight, HairBlonde, Cut.Short, Palette.Blue, Charcoal, Legs.Trousers, Palette.Cream, X.Blush),
        new(Build.Child, SkinTan, HairAuburn, Cut.Ponytail, Palette.Teal, Palette.Plum, Legs.Skirt, Shoe, X.Blush),
        new(Build.Child, SkinDeep, HairBlack, Cut.Short, Palette.Orange, Denim, Legs.Trousers, Shoe, X.Cap | X.Blush, Palette.Blue),
        new(Build.Child, SkinMedium, HairDark, Cut.Long, Palette.Plum, Palette.Plum, Legs.Skirt, ShoeLight, X.Hat | X.Blush, Palette.Gold),
    };

    // Women are 2 and 4.
    static readonly PersonLook[] Olds =
    {
        new(Build.Old, SkinFair, HairGrey, Cut.Bald, Palette.Wood, Charcoal, Legs.Trousers, Shoe, X.Cane | X.Glasses),
        new(Build.Old, SkinLight, HairGrey, Cut.Bun, Palette.Plum, Palette.GreyDark, Legs.Skirt, Shoe),
        new(Build.Old, SkinMedium, HairWhite, Cut.Short, Tweed, Palette.GreyDark, Legs.Trousers, ShoeLight, X.Cap | X.Moustache, Palette.LeafDark),
        new(Build.Old, SkinFair, HairWhite, Cut.Bob, Palette.SkyDark, Palette.Stone, Legs.Skirt, Shoe, X.Glasses | X.Cane),
        new(Build.Old, SkinTan, HairWhite, Cut.Bald, Palette.Teal, Khaki, Legs.Trousers, Shoe, X.Beard),
        new(Build.Old, SkinLight, HairGrey, Cut.Short, Palette.CoralDark, Charcoal, Legs.Trousers, Shoe, X.Glasses | X.Hat | X.Cane, Tweed),
    };

    /// <summary>The look of a person, or null for a kind and number that has none.</summary>
    internal static PersonLook? LookOf(PersonType type, int id)
    {
        // Only the four human kinds have a table. Dogs, cats and any other value get null here and
        // so no look.
        var looks = type switch
        {
            PersonType.MAIN => Main,
            PersonType.ADULT => Adults,
            PersonType.CHILD => Children,
            PersonType.OLD => Olds,
            _ => null,
        };
        // Numbers start at 1 while the arrays start at 0: adult 14 reads Adults[13], and adults 0
        // and 15 give null. A look's place in its table is therefore its identity, and inserting
        // one in the middle renumbers those after it, along with their set names.
        return looks != null && id >= 1 && id <= looks.Length ? looks[id - 1] : null;
    }

    /// <summary>Every human look as (kind, number).</summary>
    public static IEnumerable<(PersonType Type, int Id)> All =>
        Enumerable.Range(1, Main.Length).Select(i => (PersonType.MAIN, i))
            .Concat(Enumerable.Range(1, Adults.Length).Select(i => (PersonType.ADULT, i)))
            .Concat(Enumerable.Range(1, Children.Length).Select(i => (PersonType.CHILD, i)))
            .Concat(Enumerable.Range(1, Olds.Length).Select(i => (PersonType.OLD, i)));

    /// <summary>"PersonMain1", "PersonAdult14", "AnimalDog2", ... as the resource registry names the sets.</summary>
    public static string SetName(PersonType type, int id) => type switch
    {
        PersonType.MAIN => $"PersonMain{id}",
        PersonType.ADULT => $"PersonAdult{id}",
        PersonType.CHILD => $"PersonChild{id}",
        PersonType.OLD => $"PersonOld{id}",
        PersonType.DOG => $"AnimalDog{id}",
        _ => $"AnimalCat{id}",
    };

    /// <summary>
    /// Register and Load both build the path here, which keeps them in step. The number isn't
    /// checked: adult 15 still yields "Anim/Person/PersonAdult15", though All has no such look to
    /// register.
    /// </summary>
    public static string AnimPath(PersonType type, int id) => $"{AnimFolder}/{SetName(type, id)}";

    /// <summary>
    /// Shares the set name with AnimPath but sits in another folder, so a look's atlas and its
    /// animation set have separate paths.
    /// </summary>
    public static string AtlasPath(PersonType type, int id) => $"{AtlasFolder}/{SetName(type, id)}";

    /// <summary>The animation set of a walker, or null for one without a look.</summary>
    public static RuntimeAnimatorController? Load(PersonType type, int id) =>
        Resources.Load<RuntimeAnimatorController>(AnimPath(type, id));

    /// <summary>
    /// Unlike Load, which may return null, this throws when the sprite is missing, so a wrong name
    /// shows up at the call. Pass the bare name, such as PersonShadow, without the folder.
    /// </summary>
    public static Sprite LoadSprite(string name) =>
        Resources.Load<Sprite>(SpriteFolder + "/" + name) ?? throw new ArgumentException($"No walker sprite '{name}'.", nameof(name));

    /// <summary>Height of the top of the head (hair and hats included) above the feet, in world units.</summary>
    public static float HeadTop(PersonType type, int id)
    {
        // Animals are answered first because LookOf returns null for them, and they would
        // otherwise get the fallback of 24. The number plays no part in their height.
        if (type is PersonType.DOG or PersonType.CAT) return type == PersonType.CAT ? 15f : 14f;
        var look = LookOf(type, id);
        // A human kind with an unknown number gets a fixed height instead of an error.
        if (look == null) return 24f;
        // Buns, spiky hair, hats and helmets add 3 units above the body height; everything else,
        // caps included, adds 1. The first child wears a cap but still gets 3 because its hair is
        // spiky.
        bool tall = look.Cut is Cut.Bun or Cut.Spiky || look.Has(X.Hat) || look.Has(X.Helmet);
        return look.Height + (tall ? 3f : 1f);
    }

    /// <summary>
    /// The loop itself draws no person. It builds lists of drawing functions and passes on builders
    /// that do the drawing and clip making when they are called.
    /// </summary>
    public static void Register()
    {
        GeneratedArt.RegisterSprite(SpriteFolder + "/" + PersonShadow, () => Shadow(14).ToSprite(PersonShadow));
        GeneratedArt.RegisterSprite(SpriteFolder + "/" + AnimalShadow, () => Shadow(18).ToSprite(AnimalShadow));
        foreach (var (type, id) in All)
        {
            // Can't be null here, since All counts from 1 to the length of the same tables that
            // LookOf reads.
            var look = LookOf(type, id)!;
            // The prefix comes from GamePerson, so the state names built here use the same
            // spelling as that class gives out.
            var prefix = GamePerson.GetAnimPrefix(type, id);
            var frames = Frames(look, type == PersonType.MAIN);
            var set = SetName(type, id);
            GeneratedArt.RegisterAtlas(AtlasPath(type, id), packer =>
            {
                // The set name has to be part of the cache key because frame names such as
                // "FrontStand" recur in every look. Without it, the first look drawn would supply
                // the picture for all the others. The frames share one pivot, so a clip can swap
                // them without moving the anchor point.
                foreach (var (name, draw) in frames) packer.Add(name, Drawn(set + "/" + name, draw), PersonFigure.Pivot);
            }, pageSize: 512);
            var (t, i) = (type, id);
            // The builder fetches the atlas by path when it runs, so that atlas must be registered
            // by then; the call just above sees to it. Only MAIN looks ask for the special clips,
            // matching the flag given to Frames.
            Resources.Register(AnimPath(type, id), () => BuildSet(Resources.Load<SpriteAtlas>(AtlasPath(t, i))!, prefix, t == PersonType.MAIN));
        }
        // All lists people only, so the animals are registered by their own class, and callers
        // need just this one Register.
        AnimalArt.Register();
    }

    // Frames are the same every time they are drawn; each host packs them again but draws them once per process.
    static readonly ConcurrentDictionary<string, PixelCanvas> DrawnFrames = new(StringComparer.Ordinal);

    /// <summary>The frame under <paramref name="key"/>, drawn on first use; callers only read it.</summary>
    internal static PixelCanvas Drawn(string key, Func<PixelCanvas> draw) => DrawnFrames.GetOrAdd(key, _ => draw());

    // A soft dark oval, darker in the middle.
    static PixelCanvas Shadow(int width)
    {
        var c = new PixelCanvas(width, 5);
        c.FillEllipse(0, 0, width, 5, Palette.WithAlpha(Palette.Ink, 60));
        // The inner oval is inset by two texels at each side and one row at top and bottom. For a
        // width of 14 it is 10 wide and 3 high, centred in the 14 by 5 outer one.
        c.FillEllipse(2, 1, width - 4, 3, Palette.WithAlpha(Palette.Ink, 50));
        return c;
    }

    // Every frame a look's clips show, by sprite name.
    static List<(string Name, Func<PixelCanvas> Draw)> Frames(PersonLook look, bool isMain)
    {
        // Each direction contributes five frames: standing, blinking and three walk steps. That
        // makes 20 for an ordinary look, and the 22 special poses bring a MAIN look to 42.
        var list = new List<(string, Func<PixelCanvas>)>();
        foreach (var (word, facing) in Directions)
        {
            var fc = facing;
            list.Add(($"{word}Stand", () => PersonFigure.Draw(look, fc, PersonPose.Stand)));
            // The with expression makes a changed copy, so the shared Stand pose keeps its eyes
            // open for the other frames.
            list.Add(($"{word}Blink", () => PersonFigure.Draw(look, fc, PersonPose.Stand with { Blink = true })));
            for (int step = 1; step <= 3; step++)
            {
                // A for loop has one variable for all its passes. Without this copy, the three
                // drawing functions would all see step at its final value of 4 when they run
                // later.
                int s = step;
                list.Add(($"{word}Walk{s}", () => PersonFigure.Draw(look, fc, PersonPose.Walk(s))));
            }
        }
        // Special poses are drawn facing front only, because the states that use them all begin
        // with "Front". Skipping them for other looks keeps unused frames out of their atlases.
        if (isMain)
            foreach (var (name, pose) in SpecialPoses)
            {
                var p = pose;
                list.Add((name, () => PersonFigure.Draw(look, PersonFigure.Facing.Front, p)));
            }
        return list;
    }

    /// <summary>
    /// These names become sprite names in the atlas, and BuildSet looks them up as plain strings,
    /// so a rename has to be made in both places. Poses come in pairs that alternate within a clip.
    /// The DigLeft and DigRight pairs differ only in ToRight.
    /// </summary>
    static readonly (string Name, PersonPose Pose)[] SpecialPoses =
    {
        ("Explain1", new PersonPose { Arm = PersonPose.Arms.WaveOut, MouthOpen = true }),
        ("Explain2", new PersonPose { Arm = PersonPose.Arms.WaveUp }),
        ("Work1", new PersonPose { Arm = PersonPose.Arms.Front, Held = PersonPose.Tool.Hammer }),
        ("Work2", new PersonPose { Arm = PersonPose.Arms.Front, Held = PersonPose.Tool.HammerDown, Blink = true }),
        ("Success1", new PersonPose { Arm = PersonPose.Arms.BothUp, MouthOpen = true }),
        ("Success2", new PersonPose { Arm = PersonPose.Arms.BothUp, MouthOpen = true, Bob = 2 }),
        ("Failure1", new PersonPose { Bowed = true }),
        ("Failure2", new PersonPose { Bowed = true, Sweat = true }),
        ("Panic1", new PersonPose { Arm = PersonPose.Arms.BothWide, MouthOpen = true, Sweat = true }),
        ("Panic2", new PersonPose { Arm = PersonPose.Arms.BothUp, MouthOpen = true, Sweat = true, Bob = 1 }),
        ("Map1", new PersonPose { Arm = PersonPose.Arms.Front, Held = PersonPose.Tool.Map }),
        ("Map2", new PersonPose { Arm = PersonPose.Arms.Front, Held = PersonPose.Tool.Map, Blink = true }),
        ("Speech1", new PersonPose { Arm = PersonPose.Arms.HandToMouth, MouthOpen = true }),
        ("Speech2", new PersonPose { Arm = PersonPose.Arms.HandToMouth }),
        ("Discontent1", new PersonPose { Arm = PersonPose.Arms.Crossed, Frown = true }),
        ("Discontent2", new PersonPose { Arm = PersonPose.Arms.Crossed, Frown = true, Step = 1 }),
        ("Throw1", new PersonPose { Arm = PersonPose.Arms.WaveUp, Held = PersonPose.Tool.Stone }),
        ("Throw2", new PersonPose { Arm = PersonPose.Arms.WaveOut, MouthOpen = true }),
        ("DigLeft1", new PersonPose { Arm = PersonPose.Arms.Overhead, Held = PersonPose.Tool.Pickaxe }),
        ("DigLeft2", new PersonPose { Arm = PersonPose.Arms.ReachDown, Held = PersonPose.Tool.PickaxeDown, Blink = true }),
        ("DigRight1", new PersonPose { Arm = PersonPose.Arms.Overhead, Held = PersonPose.Tool.Pickaxe, ToRight = true }),
        ("DigRight2", new PersonPose { Arm = PersonPose.Arms.ReachDown, Held = PersonPose.Tool.PickaxeDown, ToRight = true, Blink = true }),
    };

    static RuntimeAnimatorController BuildSet(SpriteAtlas atlas, string prefix, bool isMain)
    {
        // Stops with an error naming the atlas and the frame, so a mismatch between Frames and the
        // clips below surfaces while the set is built and not as a blank walker later.
        Sprite S(string name) => atlas.GetSprite(name) ?? throw new InvalidOperationException($"Person atlas '{atlas.Name}' has no '{name}'.");
        // Only the controller's name loses trailing underscores. The states below keep the full
        // prefix, since they are looked up with it.
        var set = new RuntimeAnimatorController(prefix.TrimEnd('_'));
        foreach (var (word, _) in Directions)
        {
            // A looping idle of 2.4 seconds: the eyes are open until 2.2 and shut for the last
            // 0.2.
            set.AddState($"{prefix}{word}Stay01", BodyClip($"{prefix}{word}Stay01", 2.4f, true, (0f, S($"{word}Stand")), (2.2f, S($"{word}Blink"))));
            // Splits the cycle into four equal steps of 0.15 s, giving keys at 0, 0.15, 0.3 and
            // 0.45. Walk2 is shown between the two other steps both ways, so three drawings fill
            // four steps and the loop joins up evenly.
            float q = WalkCycle / 4f;
            set.AddState($"{prefix}{word}Walk01", BodyClip($"{prefix}{word}Walk01", WalkCycle, true,
                (0f, S($"{word}Walk1")), (q, S($"{word}Walk2")), (2 * q, S($"{word}Walk3")), (3 * q, S($"{word}Walk2"))));
        }
        // Standing facing the viewer is where every walker starts.
        set.SetDefaultState($"{prefix}FrontStay01");
        // Other looks must leave here, because their atlases lack the special frames and S would
        // throw on the first one.
        if (!isMain) return set;
        // Puts the prefix on both the state and its clip, and swaps frame names for sprites
        // straight away, so a misspelt name fails here. Times are in seconds from the start of the
        // clip and should stay below its length.
        void Add(string state, float length, bool loop, params (float, string)[] keys) =>
            set.AddState(prefix + state, BodyClip(prefix + state, length, loop, keys.Select(k => (k.Item1, S(k.Item2))).ToArray()));
        Add("FrontExplain01", 1f, true, (0f, "Explain1"), (0.5f, "Explain2"));
        Add("FrontWork01", 0.6f, true, (0f, "Work1"), (0.3f, "Work2"));
        Add("FrontSuccess01", 0.6f, true, (0f, "Success1"), (0.3f, "Success2"));
        // Each pose holds for a full second, with the sweat appearing in the second half.
        Add("FrontFailure01", 2f, true, (0f, "Failure1"), (1f, "Failure2"));
        Add("FrontPanic01", 0.3f, true, (0f, "Panic1"), (0.15f, "Panic2"));
        // The two poses differ only in the eyes, so the uneven split reads as a short blink: 1.7 s
        // open, then 0.3 s shut.
        Add("FrontMap01", 2f, true, (0f, "Map1"), (1.7f, "Map2"));
        Add("FrontSpeech01", 0.5f, true, (0f, "Speech1"), (0.25f, "Speech2"));
        Add("FrontDiscontent01", 0.8f, true, (0f, "Discontent1"), (0.4f, "Discontent2"));
        // Plays once. It winds up for 0.9 s, releases for 0.4 s and then returns to the ordinary
        // standing frame for the last 0.3 s, which lets it lead back into the idle without a jump.
        Add("FrontThrow01", 1.6f, false, (0f, "Throw1"), (0.9f, "Throw2"), (1.3f, "FrontStand"));
        // Also plays once: the pickaxe is raised for 0.35 s and then down for the remaining 0.45
        // s. Dig01 is the left swing and Dig02 the right, with equal timing so that either can
        // stand in for the other.
        Add("FrontDig01", 0.8f, false, (0f, "DigLeft1"), (0.35f, "DigLeft2"));
        Add("FrontDig02", 0.8f, false, (0f, "DigRight1"), (0.35f, "DigRight2"));
        return set;
    }

    /// <summary>A clip that steps the "Body" renderer through sprites at the given times.</summary>
    internal static AnimationClip BodyClip(string name, float length, bool loop, params (float Time, Sprite Sprite)[] keys) =>
        new AnimationClip(name, length, loop).AddSprite(GamePerson.BodyPath, keys.Select(k => new Keyframe<Sprite?>(k.Time, k.Sprite)).ToArray());
}
