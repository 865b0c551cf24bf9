/// <summary>The walkers' looks, their animation sets and the emote balloons.</summary>
public sealed class PersonArtTests : IDisposable
{
    readonly GameTestHost host = new();

    public void Dispose() => host.Dispose();

    static readonly string[] Directions = { "Front", "Back", "Right", "Left" };

    // What the tutorial, the opening and ending, the dig screen and the results play on the player's figures.
    static readonly string[] Specials =
    {
        "FrontExplain01", "FrontWork01", "FrontSuccess01", "FrontFailure01", "FrontPanic01", "FrontMap01",
        "FrontSpeech01", "FrontDiscontent01", "FrontThrow01", "FrontDig01", "FrontDig02",
    };

    /// <summary>
    /// Joins people and animals, so a look added to either list is tested without a change here.
    /// </summary>
    public static TheoryData<PersonType, int> Walkers()
    {
        var data = new TheoryData<PersonType, int>();
        foreach (var (type, id) in PersonArt.All.Concat(AnimalArt.All)) data.Add(type, id);
        return data;
    }

    [Theory]
    [MemberData(nameof(Walkers))]
    public void Every_walker_can_stand_and_walk_every_way_and_its_clips_show_sprites(PersonType type, int id)
    {
        var set = PersonArt.Load(type, id)!;
        var prefix = GamePerson.GetAnimPrefix(type, id);
        // Eight states for every walker: stay and walk in four directions. The main figures add
        // the 11 specials, making 19, and dogs and cats add a rest, making 9.
        var expected = Directions.SelectMany(d => new[] { $"{prefix}{d}Stay01", $"{prefix}{d}Walk01" }).ToList();
        if (type == PersonType.MAIN) expected.AddRange(Specials.Select(s => prefix + s));
        if (type is PersonType.DOG or PersonType.CAT) expected.Add(prefix + "Rest01");
        // Sorted lists are compared whole, so an extra state fails as well as a missing one, while
        // their order does not matter.
        Assert.Equal(expected.Order(), set.States.Select(s => s.Name).Order());
        Assert.Equal(prefix + "FrontStay01", set.DefaultState!.Name);

        // The body shows a sprite from the start of every clip, all drawn standing on one line.
        foreach (var state in set.States)
        {
            // Single demands exactly one track on the body's path; none or a second one would
            // throw.
            var body = state.Clip.Tracks.Single(t => t.Path == GamePerson.BodyPath);
            Assert.Equal(AnimatedProperty.Sprite, body.Property);
        }
        var atlas = Resources.Load<SpriteAtlas>(PersonArt.AtlasPath(type, id))!;
        // A shared pivot keeps the figure from shifting when a clip changes its sprite.
        Assert.All(atlas.GetSprites(), s => Assert.Equal(atlas.GetSprites()[0].Pivot, s.Pivot));
    }

    [Fact]
    public void No_two_looks_share_a_face()
    {
        // Each front sprite becomes one string, eight hex digits per pixel, so Distinct compares
        // whole pictures by the hash codes of their pixels.
        var fronts = PersonArt.All.Concat(AnimalArt.All)
            .Select(w => Resources.Load<SpriteAtlas>(PersonArt.AtlasPath(w.Type, w.Id))!.GetSprite("FrontStand")!)
            .Select(s => string.Concat(Pixels(s).Select(c => c.GetHashCode().ToString("x8"))))
            .ToList();
        Assert.Equal(fronts.Count, fronts.Distinct().Count());
    }

    static IEnumerable<Color32> Pixels(Sprite s)
    {
        // The sprite is one rectangle of an atlas texture, so only that part is read; reading the
        // whole texture would bring in its neighbours.
        var r = s.Rect;
        for (int y = (int)r.Y; y < (int)(r.Y + r.Height); y++)
            for (int x = (int)r.X; x < (int)(r.X + r.Width); x++)
                yield return s.Texture.GetPixel(x, y);
    }

    [Fact]
    public void Every_emote_has_its_balloon_state()
    {
        var set = Resources.Load<RuntimeAnimatorController>(EmoteArt.AnimPath)!;
        // The states have to match EmoteArt.Names exactly, and each name needs a sprite in the
        // atlas as well.
        Assert.Equal(EmoteArt.Names.Order(), set.States.Select(s => s.Name).Order());
        var atlas = Resources.Load<SpriteAtlas>(EmoteArt.AtlasPath)!;
        Assert.All(EmoteArt.Names, name => Assert.NotNull(atlas.GetSprite(name)));
    }

    [Fact]
    public void The_templates_carry_body_shadow_balloon_and_for_animals_the_tail()
    {
        var person = Resources.Load<GameObject>(GamePerson.TemplatePath)!.GetComponent<GamePerson>()!;
        Assert.NotNull(person._personRdr!.GetComponent<SpriteRenderer>());
        Assert.NotNull(person._reflectRdr!.GetComponent<SpriteRenderer>()!.Sprite);
        // The balloon starts out inactive, yet its child still has to be found by path.
        Assert.False(person._emoteAnim!.GameObject.ActiveSelf);
        Assert.NotNull(person._emoteAnim.Transform.Find(EmoteArt.BalloonPath));

        var animal = Resources.Load<GameObject>(GameAnimal.AnimalTemplatePath)!.GetComponent<GameAnimal>()!;
        Assert.Equal(GameAnimal.BodyBackPath, animal._personBackRdr!.Name);

        var player = Resources.Load<GameObject>(GamePlayer.PlayerTemplatePath)!.GetComponent<GamePlayer>()!;
        Assert.Equal((PersonType.MAIN, 1), (player.Type, player.Id));
    }
}
