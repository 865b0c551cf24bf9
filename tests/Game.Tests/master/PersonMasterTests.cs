/// <summary>
/// Checks what PersonMaster hands out by person type and id: speed, walking plan and resting, sex,
/// charge percentages, and the chances of going on to the next display. Rows that depend on chance
/// replace the global Rng.Source with a scripted one before the call under test. xUnit makes a new
/// instance for every row, so the field saves the source that was in force and Dispose puts it
/// back. Person builds the walker passed to PersonMaster, and the expected values are written out
/// in the rows, not worked out from the code under test.
/// </summary>
public sealed class PersonMasterTests : IDisposable
{
    // Utils.GetRandomBool is true for an even draw of 1 to 100: 0.015 draws 2, 0.005 draws 1.
    const float Yes = 0.015f, No = 0.005f;

    /// <summary>
    /// Field initialisers run from top to bottom, so the source is read before the host is built,
    /// and Dispose returns to the state that came before both.
    /// </summary>
    readonly Rng.ISource _source = Rng.Source;
    readonly GameTestHost _t = new();

    public void Dispose()
    {
        Rng.Source = _source;
        _t.Dispose();
    }

    /// <summary>
    /// The component sits on a bare GameObject, so a test that needs an Animator must add it
    /// itself. The sex is looked up from the same type and id, which keeps the three values in
    /// agreement for the charge test.
    /// </summary>
    static GamePerson Person(PersonType type, int id)
    {
        var person = new GameObject("person").AddComponent<GamePerson>();
        person.Type = type;
        person.Id = id;
        person.Sex = PersonMaster.GetSex(type, id);
        return person;
    }

    const PersonPattern WR = PersonPattern.WALK_RELAY, ST = PersonPattern.STROLL, WD = PersonPattern.WALK_DISPLAY,
        RR = PersonPattern.RUN_RELAY, RD = PersonPattern.RUN_DISPLAY;

    /// <summary>
    /// Columns are type, id, draw, speed, plan and rest. The first two rows show what the draw
    /// decides: Yes puts one more WALK_RELAY in front of the same six steps, seven in all, while No
    /// starts with STROLL. An empty plan, as for MAIN 5, is an expected result too.
    /// </summary>
    public static TheoryData<PersonType, int, float, float, PersonPattern[], bool> Plans => new()
    {
        { PersonType.MAIN, 1, Yes, 1f, new[] { WR, ST, WR, ST, WR, ST, WR }, true },
        { PersonType.MAIN, 1, No, 1f, new[] { ST, WR, ST, WR, ST, WR }, true },
        { PersonType.MAIN, 2, Yes, 1f, new[] { WR, RD }, false },
        { PersonType.MAIN, 5, Yes, 1f, Array.Empty<PersonPattern>(), false },
        { PersonType.ADULT, 1, Yes, 1.3f, new[] { WD, WR, WR }, false },
        { PersonType.ADULT, 2, No, 1f, new[] { WD, WR }, true },
        { PersonType.ADULT, 14, Yes, 1f, new[] { WD }, true },
        { PersonType.CHILD, 8, Yes, 1.3f, new[] { RR, RD }, true },
        { PersonType.OLD, 2, Yes, 0.8f, new[] { WR, WD }, true },
        { PersonType.OLD, 3, Yes, 0.7f, new[] { WR, WD }, true },
        { PersonType.DOG, 1, Yes, 1.1f, new[] { RR, RD }, true },
        { PersonType.DOG, 2, Yes, 1f, new[] { RR, RD }, true },
        { PersonType.CAT, 2, Yes, 0.9f, new[] { RR, RD }, true },
        { PersonType.CAT, 3, Yes, 1.1f, new[] { RR, RD }, true },
    };

    [Theory]
    [MemberData(nameof(Plans))]
    public void Every_walker_gets_its_speed_plan_and_rest(PersonType type, int id, float draw, float speed, PersonPattern[] plan, bool rest)
    {
        Rng.Source = new Rng.Scripted(draw);
        var person = Person(type, id);
        // Set to true beforehand so that the expected false can come only from SetMaster having
        // written it.
        person.LostEnable = true;
        PersonMaster.SetMaster(person);
        Assert.Equal((speed, rest, false), (person.SpeedRate, person.RestEnable, person.LostEnable));
        // Compares order as well as content, because the plan is a sequence of steps.
        Assert.Equal(plan, person.PatternList);
    }

    /// <summary>
    /// ADULT 15, CHILD 9 and DOG 3 come just after ids that do have a plan above, and CAT 0 lies
    /// below the first. The lookup must neither throw nor write: speed 1, no rest and an empty plan
    /// are what the person had before the call.
    /// </summary>
    [Theory]
    [InlineData(PersonType.ADULT, 15)]
    [InlineData(PersonType.CHILD, 9)]
    [InlineData(PersonType.OLD, 7)]
    [InlineData(PersonType.MAIN, 7)]
    [InlineData(PersonType.DOG, 3)]
    [InlineData(PersonType.CAT, 0)]
    public void A_walker_without_a_row_is_left_as_it_was(PersonType type, int id)
    {
        var person = Person(type, id);
        PersonMaster.SetMaster(person);
        Assert.Equal((1f, false), (person.SpeedRate, person.RestEnable));
        Assert.Empty(person.PatternList);
    }

    [Fact]
    public void The_plan_is_a_copy_and_the_animation_set_reaches_the_animator()
    {
        var person = Person(PersonType.CHILD, 1);
        var animator = person.GameObject.AddComponent<Animator>();
        var plan = new List<PersonPattern> { PersonPattern.KEEP };
        var anim = new RuntimeAnimatorController("Child1");
        person.SetMaster(anim, 2f, plan, true, true);
        // Changes the caller's list after it was handed over. If the person held that same list,
        // its plan would now read KEEP, EXIT.
        plan.Add(PersonPattern.EXIT);
        Assert.Equal(new[] { PersonPattern.KEEP }, person.PatternList);
        Assert.Same(anim, animator.RuntimeAnimatorController);
    }

    /// <summary>
    /// Ids 1 to 14 are tried for each type, also where that type has fewer rows, so an id without a
    /// row must not come out as female.
    /// </summary>
    [Theory]
    [InlineData(PersonType.ADULT, "3 4 7 8 10 13")]
    [InlineData(PersonType.CHILD, "3 4 6 8")]
    [InlineData(PersonType.OLD, "2 4")]
    [InlineData(PersonType.MAIN, "")]
    [InlineData(PersonType.DOG, "")]
    [InlineData(PersonType.CAT, "")]
    public void Who_is_female(PersonType type, string females) =>
        Assert.Equal(females, string.Join(" ", Enumerable.Range(1, 14).Where(id => PersonMaster.GetSex(type, id) == PersonSex.FEMALE)));

    /// <summary>
    /// The column none is the percentage stored under NONE, and value the one stored under the
    /// favourite. For example, OLD 1 has 20 under NONE and 40 under its favourite, which is
    /// THYREOPHORA for Yes and MARINE_LIFE for No.
    /// </summary>
    [Theory]
    [InlineData(PersonType.MAIN, 1, Yes, 0, FossilGroup.NONE, 0)]
    [InlineData(PersonType.MAIN, 2, Yes, 2900, FossilGroup.NONE, 2900)]
    [InlineData(PersonType.ADULT, 1, Yes, 0, FossilGroup.THEROPODA, 10)]
    [InlineData(PersonType.ADULT, 1, No, 0, FossilGroup.PTEROSAURIA, 10)]
    [InlineData(PersonType.ADULT, 3, Yes, 0, FossilGroup.PTEROSAURIA, 10)]
    [InlineData(PersonType.ADULT, 3, No, 0, FossilGroup.MARINE_LIFE, 10)]
    [InlineData(PersonType.CHILD, 1, 0f, -30, FossilGroup.THEROPODA, -25)]
    [InlineData(PersonType.CHILD, 1, 0.4f, -30, FossilGroup.THYREOPHORA, -25)]
    [InlineData(PersonType.CHILD, 3, 0.4f, -30, FossilGroup.MARGINOCEPHALIA, -25)]
    [InlineData(PersonType.CHILD, 3, 0.8f, -30, FossilGroup.SAUROPODOMORPHA, -25)]
    [InlineData(PersonType.CHILD, 4, 0f, -30, FossilGroup.ORNITHOPODA, -25)]
    [InlineData(PersonType.OLD, 1, Yes, 20, FossilGroup.THYREOPHORA, 40)]
    [InlineData(PersonType.OLD, 1, No, 20, FossilGroup.MARINE_LIFE, 40)]
    [InlineData(PersonType.OLD, 2, Yes, 20, FossilGroup.ORNITHOPODA, 40)]
    [InlineData(PersonType.OLD, 4, No, 20, FossilGroup.MARGINOCEPHALIA, 40)]
    [InlineData(PersonType.DOG, 1, Yes, 1900, FossilGroup.NONE, 1900)]
    [InlineData(PersonType.CAT, 3, Yes, 1400, FossilGroup.NONE, 1400)]
    public void Charge_percentages_by_group_with_a_favourite_drawn_by_sex(PersonType type, int id, float draw, int none, FossilGroup favourite, int value)
    {
        Rng.Source = new Rng.Scripted(draw);
        PersonMaster.GetChargePercentDic(Person(type, id), out var byFossil, out var byGroup);
        Assert.Empty(byFossil);
        Assert.Equal(none, byGroup[FossilGroup.NONE]);
        Assert.Equal(value, byGroup[favourite]);
        // Without a favourite, both lookups above read the same NONE entry, so the dictionary
        // holds one entry instead of two.
        Assert.Equal(favourite == FossilGroup.NONE ? 1 : 2, byGroup.Count);
    }

    /// <summary>
    /// Joining the list into one text checks its length too: DOG 2 has two chances, while OLD 6 has
    /// six and ends with a 0.
    /// </summary>
    [Theory]
    [InlineData(PersonType.MAIN, 1, "100 100 100")]
    [InlineData(PersonType.ADULT, 5, "100 100 100 80 50 10")]
    [InlineData(PersonType.CHILD, 2, "100 100 100 90 70 50")]
    [InlineData(PersonType.OLD, 6, "100 100 90 50 10 0")]
    [InlineData(PersonType.DOG, 2, "100 20")]
    [InlineData(PersonType.CAT, 1, "100 100 5")]
    [InlineData(PersonType.CAT, 3, "100 100 100 5")]
    public void Chances_of_going_on_to_the_next_display(PersonType type, int id, string chances) =>
        Assert.Equal(chances, string.Join(" ", PersonMaster.GetDispPerList(Person(type, id))));
}
