/// <summary>
/// The dogs' and cats' looks and animation sets ("Anim/Person/AnimalDog1", ..., "AnimalCat3"):
/// standing and walking in four directions and lying at rest ("{prefix}Rest01"). Their clips
/// drive two renderers, the body ("Body") and the tail behind it ("BodyBack").
/// </summary>
public static class AnimalArt
{
    /// <summary>
    /// Takes 0xRRGGBB: each cast to byte keeps only the low eight bits left after the shift, so
    /// 0xC98B52 becomes 201, 139, 82. Alpha is fixed at 255.
    /// </summary>
    static Color32 Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, 255);

    /// <summary>
    /// A dog's id is its position here plus one, so reordering the rows gives existing ids a
    /// different look, while a row added at the end becomes a new id that All and Register pick up.
    /// </summary>
    static readonly AnimalLook[] Dogs =
    {
        // A tan hound with dark ears and a saddle.
        new(false, Hex(0xC98B52), Palette.Cream, Hex(0x5A3A28), AnimalLook.EarShape.Floppy, AnimalLook.TailShape.Straight, false, Palette.Ink, Palette.Coral),
        // A fox-red dog with a curled tail.
        new(false, Hex(0xD27A3E), Palette.Cream, Hex(0xD27A3E), AnimalLook.EarShape.Pointy, AnimalLook.TailShape.Curled, false, Palette.Ink, Palette.Blue),
    };

    /// <summary>
    /// Ids follow position as for the dogs. A collar of default has alpha 0, which AnimalFigure
    /// reads as no collar, so only the third cat wears one.
    /// </summary>
    static readonly AnimalLook[] Cats =
    {
        new(true, Palette.Orange, Palette.Cream, Palette.OrangeDark, AnimalLook.EarShape.Pointy, AnimalLook.TailShape.Long, true, Palette.LeafDark, default),
        new(true, Palette.Grey, Palette.Marble, Palette.GreyDark, AnimalLook.EarShape.Pointy, AnimalLook.TailShape.Long, true, Palette.Gold, default),
        new(true, Hex(0x3A3236), Palette.Marble, Hex(0x3A3236), AnimalLook.EarShape.Pointy, AnimalLook.TailShape.Long, false, Palette.Gold, Palette.Coral),
    };

    /// <summary>
    /// Ids start at 1, so cat 3 reads index 2. Id 0, an id past the end or a type other than dog
    /// and cat gives null rather than an exception.
    /// </summary>
    internal static AnimalLook? LookOf(PersonType type, int id)
    {
        var looks = type switch { PersonType.DOG => Dogs, PersonType.CAT => Cats, _ => null };
        return looks != null && id >= 1 && id <= looks.Length ? looks[id - 1] : null;
    }

    /// <summary>
    /// Built from the array lengths, so it yields just the pairs for which LookOf has a look: dogs
    /// 1 and 2, then cats 1 to 3.
    /// </summary>
    public static IEnumerable<(PersonType Type, int Id)> All =>
        Enumerable.Range(1, Dogs.Length).Select(i => (PersonType.DOG, i))
            .Concat(Enumerable.Range(1, Cats.Length).Select(i => (PersonType.CAT, i)));

    internal static void Register()
    {
        foreach (var (type, id) in All)
        {
            var look = LookOf(type, id)!;
            var prefix = GamePerson.GetAnimPrefix(type, id);
            var set = PersonArt.SetName(type, id);
            GeneratedArt.RegisterAtlas(PersonArt.AtlasPath(type, id), packer => Fill(packer, set, look), pageSize: 256);
            var (t, i) = (type, id);
            // The atlas is loaded inside the factory, under the same path as the registration
            // above, so the clips are built from the sprites that Fill packed.
            Resources.Register(PersonArt.AnimPath(type, id), () => BuildSet(Resources.Load<SpriteAtlas>(PersonArt.AtlasPath(t, i))!, prefix));
        }
    }

    /// <summary>
    /// The names added here are the ones BuildSet looks up, so the two must change together. Body
    /// and tail share one pivot and one canvas size, which keeps them aligned on their two
    /// renderers.
    /// </summary>
    static void Fill(AtlasPacker packer, string set, AnimalLook look)
    {
        void Add(string name, Func<PixelCanvas> draw) => packer.Add(name, PersonArt.Drawn(set + "/" + name, draw), AnimalFigure.Pivot);
        foreach (var (word, facing) in PersonArt.Directions)
        {
            var f = facing;
            Add($"{word}Stand", () => AnimalFigure.Body(look, f, 0, false));
            Add($"{word}Blink", () => AnimalFigure.Body(look, f, 0, true));
            for (int step = 1; step <= 3; step++)
            {
                // A lambda captures the loop variable itself, which ends at 4; the copy pins each
                // drawing to its own step. The wag and breath loops copy theirs for the same
                // reason.
                int s = step;
                Add($"{word}Walk{s}", () => AnimalFigure.Body(look, f, s, false));
            }
            // Seen from behind the tail is part of the body.
            if (facing == PersonFigure.Facing.Back) continue;
            for (int wag = 0; wag < 3; wag++)
            {
                int w = wag;
                Add($"{word}Tail{w}", () => AnimalFigure.Tail(look, f, w));
            }
        }
        for (int breath = 0; breath < 2; breath++)
        {
            int b = breath;
            Add($"Rest{b}", () => AnimalFigure.Rest(look, b));
            Add($"RestTail{b}", () => AnimalFigure.RestTail(look, b));
        }
    }

    static RuntimeAnimatorController BuildSet(SpriteAtlas atlas, string prefix)
    {
        // A missing body frame stops the build with its name, whereas Tail below lets null through
        // because the back view has no tail sprites.
        Sprite S(string name) => atlas.GetSprite(name) ?? throw new InvalidOperationException($"Animal atlas '{atlas.Name}' has no '{name}'.");
        Sprite? Tail(string word, int wag) => atlas.GetSprite($"{word}Tail{wag}");
        var set = new RuntimeAnimatorController(prefix.TrimEnd('_'));
        foreach (var (word, _) in PersonArt.Directions)
        {
            // The eyes are open for 2.2 seconds and shut for the last 0.2. The tail changes each
            // 0.4 seconds, giving six keys with wags 0, 1, 2, 1, 0, 1.
            var stay = PersonArt.BodyClip($"{prefix}{word}Stay01", 2.4f, true, (0f, S($"{word}Stand")), (2.2f, S($"{word}Blink")))
                .AddSprite(GameAnimal.BodyBackPath, WagKeys(word, Tail, 0.4f, 2.4f));
            set.AddState($"{prefix}{word}Stay01", stay);
            // Four equal quarters show steps 1, 2, 3, 2, so the raised middle pose comes between
            // the two strides. The tail uses the same quarter and changes with the legs.
            float q = PersonArt.WalkCycle / 4f;
            var walk = PersonArt.BodyClip($"{prefix}{word}Walk01", PersonArt.WalkCycle, true,
                    (0f, S($"{word}Walk1")), (q, S($"{word}Walk2")), (2 * q, S($"{word}Walk3")), (3 * q, S($"{word}Walk2")))
                .AddSprite(GameAnimal.BodyBackPath, WagKeys(word, Tail, q, PersonArt.WalkCycle));
            set.AddState($"{prefix}{word}Walk01", walk);
        }
        // Body and tail switch at the same 1.5 seconds, so the tail rises with the breath.
        var rest = PersonArt.BodyClip($"{prefix}Rest01", 3f, true, (0f, S("Rest0")), (1.5f, S("Rest1")))
            .AddSprite(GameAnimal.BodyBackPath, new Keyframe<Sprite?>(0f, S("RestTail0")), new Keyframe<Sprite?>(1.5f, S("RestTail1")));
        set.AddState($"{prefix}Rest01", rest);
        set.SetDefaultState($"{prefix}FrontStay01");
        return set;
    }

    // The tail swings 0, 1, 2, 1 through the clip; seen from behind there is no separate tail.
    static Keyframe<Sprite?>[] WagKeys(string word, Func<string, int, Sprite?> tail, float step, float length)
    {
        var keys = new List<Keyframe<Sprite?>>();
        int[] order = { 0, 1, 2, 1 };
        // A key that would fall on the clip's end is left out, since the time must be below
        // length. For the back view the keys hold null, which leaves the tail renderer without a
        // sprite.
        for (int k = 0; k * step < length; k++) keys.Add(new Keyframe<Sprite?>(k * step, tail(word, order[k % 4])));
        return keys.ToArray();
    }
}
