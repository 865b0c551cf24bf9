/// <summary>A walker made from its template: master values, pace, clip names, draw order, hiding and removal.</summary>
public sealed class PersonModelTests : IDisposable
{
    /// <summary>
    /// Giving a draw swaps the shared random source for a scripted one, so Dispose has to run to
    /// put the real one back.
    /// </summary>
    readonly WalkerMuseum m = new(draws: WalkerMuseum.Yes);

    public void Dispose() => m.Dispose();

    /// <summary>
    /// Reads the state playing on layer 0, so the tests step the host between asking for a clip and
    /// calling this. The state name doubles as the failure message.
    /// </summary>
    static void Playing(Animator animator, string state) => Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(state), state);

    /// <summary>
    /// The person is only put under room 1's container, not joined to the room. A test that needs
    /// the room's draw order calls JoinPerson itself.
    /// </summary>
    GamePerson Make(PersonType type, int id) => GamePerson.Create(type, id, m.Room(1).PersonContainer!)!;

    [Fact]
    public void A_person_without_a_number_does_not_initialise_and_takes_no_master_values()
    {
        // Number 0 counts as no number: Init gives up before it fills the pattern list or the
        // animator's controller.
        var p = Make(PersonType.ADULT, 0);
        Assert.False(p.Init());
        Assert.Empty(p.PatternList);
        Assert.Null(p.Animator!.RuntimeAnimatorController);

        // Given a number it initialises once, with its kind's animation set.
        Assert.True(p.Init(PersonType.ADULT, 5));
        // Init also answers false for a person that is already initialised, so false means nothing
        // was done this time and not only that the number is missing.
        Assert.False(p.Init());
        Assert.Same(GameResource.Instance!.PersonAdult5Anim, p.Animator.RuntimeAnimatorController);
        Assert.Equal(PersonSex.MALE, p.Sex);
        Assert.False(p.CanTap);
        Assert.False(p._emoteAnim!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The expected value is a base time over the person's speed rate, 0.5 s walking or 1/3 s
    /// running. Adult 1 at rate 1.3 takes about 0.385 s a tile, old 5 at rate 0.7 about 0.714 s,
    /// and main 1 running at rate 1 about 0.333 s.
    /// </summary>
    [Theory]
    [InlineData(PersonType.ADULT, 1, false, 0.5f / 1.3f)]
    [InlineData(PersonType.OLD, 5, false, 0.5f / 0.7f)]
    [InlineData(PersonType.CHILD, 2, true, 1f / 3f / 1.3f)]
    [InlineData(PersonType.MAIN, 1, true, 1f / 3f)]
    public void Seconds_per_tile_by_speed_rate_and_running(PersonType type, int id, bool isRun, float seconds) =>
        Assert.Equal(seconds, Make(type, id).GetSpeed(isRun), 5);

    [Fact]
    public void A_fast_adult_never_pauses_on_the_way()
    {
        var p = Make(PersonType.ADULT, 1);
        Assert.False(p.RunRestOrLost(false, null));
    }

    /// <summary>
    /// WalkerMuseum.WorldOf adds this offset to a tile's place, so a changed offset also moves
    /// where the route tests expect a walker to stand.
    /// </summary>
    [Theory]
    [InlineData(PersonType.MAIN, 1, 3f, 0f)]
    [InlineData(PersonType.MAIN, 2, -3f, 0f)]
    [InlineData(PersonType.MAIN, 4, 0f, 0f)]
    [InlineData(PersonType.ADULT, 4, -4f, -4f)]
    public void Each_kind_stands_at_its_own_offset_on_its_tile(PersonType type, int id, float x, float y) =>
        Assert.Equal(new Vector2(x, y), Make(type, id).OffsetPos);

    /// <summary>
    /// A name is prefix, facing, state and a two-digit number from the last argument. NONE faces
    /// front, OTHER falls back to Stay, and an animal's REST leaves the facing out: cat 3 gives
    /// Animal2_03_Rest01 although it faces left.
    /// </summary>
    [Theory]
    [InlineData(PersonType.ADULT, 3, PersonDirection.DOWN, PersonStatus.WALK, "Customer1_03_FrontWalk01")]
    [InlineData(PersonType.CHILD, 2, PersonDirection.UP, PersonStatus.KEEP, "Customer2_02_BackStay01")]
    [InlineData(PersonType.OLD, 6, PersonDirection.RIGHT, PersonStatus.OTHER, "Customer3_06_RightStay01")]
    [InlineData(PersonType.MAIN, 1, PersonDirection.NONE, PersonStatus.KEEP, "Main01_FrontStay01")]
    [InlineData(PersonType.CAT, 3, PersonDirection.LEFT, PersonStatus.REST, "Animal2_03_Rest01")]
    [InlineData(PersonType.DOG, 2, PersonDirection.LEFT, PersonStatus.WALK, "Animal1_02_LeftWalk01")]
    public void Clip_names_by_prefix_direction_and_state(PersonType type, int id, PersonDirection d, PersonStatus s, string name)
    {
        var p = type is PersonType.DOG or PersonType.CAT ? GameAnimal.Create(type, id, m.Room(1).PersonContainer!)! : Make(type, id);
        Assert.Equal(name, p.GetAnimName(d, s, 1));
        // Every name a walker can ask for is a state of its animation set.
        Assert.NotNull(p.Animator!.RuntimeAnimatorController!.FindState(name));
    }

    [Fact]
    public void A_turn_plays_its_clip_once_and_a_hidden_person_switches_its_animator_off()
    {
        var p = Make(PersonType.ADULT, 3);
        p.UpdateDirection(PersonDirection.LEFT, PersonStatus.WALK, false, false, 1);
        m.Host.Step();
        var animator = p.Animator!;
        Playing(animator, "Customer1_03_LeftWalk01");
        // Lets the clip run on, so that a restart would show as a smaller normalized time than the
        // one kept here.
        m.Host.StepFor(0.3f);
        float played = animator.GetCurrentAnimatorStateInfo(0).NormalizedTime;
        // The same turn again does not restart the walk.
        p.UpdateDirection(PersonDirection.LEFT, PersonStatus.WALK, false, false, 1);
        m.Host.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).NormalizedTime > played);

        p.HideContent();
        // A turn made while hidden leaves the animator off but is not lost: after RestoreContent
        // the person plays UP and KEEP, Customer1_03_BackStay01, instead of the walk it was hidden
        // in.
        p.UpdateDirection(PersonDirection.UP, PersonStatus.KEEP, false, false, 1);
        Assert.False(animator.Enabled);
        p.RestoreContent();
        m.Host.Step();
        Assert.True(p.GameObject.ActiveSelf && animator.Enabled);
        Playing(animator, "Customer1_03_BackStay01");
        Assert.NotNull(p.PersonRenderer!.Renderer!.Sprite);
    }

    [Fact]
    public void The_body_takes_its_floor_layer_and_one_order_an_animal_two()
    {
        var upstairs = m.Room(8);
        var p = GamePerson.Create(PersonType.ADULT, 3, upstairs.PersonContainer!)!;
        upstairs.JoinPerson(p);
        // SetOrder returns the next free order. One body at 40 gives 41, which the next object can
        // take.
        Assert.Equal(41, p.SetOrder(40));
        Assert.Equal(("Default2", 40), (p.PersonRenderer!.Renderer!.SortingLayerName, p.PersonRenderer.Renderer.SortingOrder));

        var dog = GameAnimal.Create(PersonType.DOG, 1, upstairs.PersonContainer!)!;
        upstairs.JoinPerson(dog);
        // An animal draws a back and a front sprite at 40 and 41, so it returns 42. Counting it as
        // one would put the next object level with its front.
        Assert.Equal(42, dog.SetOrder(40));
        Assert.Equal((40, 41), (dog.PersonBackRenderer!.Renderer!.SortingOrder, dog.PersonRenderer!.Renderer!.SortingOrder));
        Assert.Equal("Default2", dog.PersonBackRenderer.Renderer.SortingLayerName);
    }

    [Fact]
    public void Removal_runs_the_owners_action_and_leaves_the_draw_order()
    {
        var room = m.Room(1);
        var p = Make(PersonType.ADULT, 3);
        room.JoinPerson(p);
        GamePerson? removed = null;
        p.OnRemove = x => removed = x;
        // The host is not stepped before the next two checks, so the owner's action and the
        // leaving of the draw order must both happen inside Remove. Destruction is looked at only
        // after a step.
        p.Remove();
        Assert.Same(p, removed);
        Assert.DoesNotContain(p, room.ObjectOrder.List);
        m.Host.Step();
        Assert.True(p.IsDestroyed);
    }

    [Fact]
    public void The_special_clips_play_by_name_for_the_main_figures_only()
    {
        var p = Make(PersonType.MAIN, 2);
        p.AnimThrow();
        m.Host.Step();
        Playing(p.Animator!, "Main02_FrontThrow01");
        p.RunExplain();
        // Direction and status change within the call itself, while the clip is checked a step
        // later.
        Assert.Equal((PersonDirection.DOWN, PersonStatus.OTHER), (p.Direction, p.Status));
        m.Host.Step();
        Playing(p.Animator!, "Main02_FrontExplain01");
        // Drawn 2 of 1 to 100 is even: the pickaxe swings to the right.
        p.AnimDig(PersonDigPattern.RANDOM);
        m.Host.Step();
        Playing(p.Animator!, "Main02_FrontDig02");

        // Visitors have no special clips and do not take the main figures' ones.
        var visitor = Make(PersonType.ADULT, 3);
        // OTHER is the status RunExplain left on the main figure above, so a visitor without it
        // has not begun a special clip.
        visitor.RunWork();
        Assert.NotEqual(PersonStatus.OTHER, visitor.Status);
    }
}
