/// <summary>
/// The design of every walker: its animation set, speed and walking plan, its sex, how much its
/// reactions are worth by fossil group, and how likely it goes on to each next display. Plan
/// steps marked as a half chance are drawn one by one, in plan order. No state.
/// </summary>
public static class PersonMaster
{
    /// <summary>
    /// Shared between calls, but Plan copies its steps into a new list, so a walker's own plan can
    /// change without altering this array.
    /// </summary>
    static readonly PersonPattern[] MainStroll =
    {
        PersonPattern.STROLL, PersonPattern.WALK_RELAY, PersonPattern.STROLL, PersonPattern.WALK_RELAY,
        PersonPattern.STROLL, PersonPattern.WALK_RELAY,
    };

    /// <summary>
    /// Type and Id must be set beforehand: the type picks the setter, and the setter reads the id
    /// as a number within that type, so dog 1 and cat 1 are different walkers. A type or id without
    /// a case returns without calling ctl.SetMaster, which leaves the walker as it was. Calling
    /// this again draws the half-chance steps anew.
    /// </summary>
    public static void SetMaster(GamePerson ctl)
    {
        switch (ctl.Type)
        {
            case PersonType.MAIN: SetMainMaster(ctl); break;
            case PersonType.ADULT: SetAdultMaster(ctl); break;
            case PersonType.CHILD: SetChildMaster(ctl); break;
            case PersonType.OLD: SetOldMaster(ctl); break;
            case PersonType.DOG: SetDogMaster(ctl); break;
            case PersonType.CAT: SetCatMaster(ctl); break;
        }
    }

    // The player walks and strolls around the museum; the doctor hurries to a display.
    public static void SetMainMaster(GamePerson ctl)
    {
        // With no GameResource instance the animation passed on is null, while speed and plan are
        // still set; the other setters work the same way.
        var res = GameResource.Instance;
        switch (ctl.Id)
        {
            case 1:
                // The optional relay walk comes ahead of the fixed strolls, so the plan has seven
                // steps or six. With it, the walker makes two moves before its second stroll;
                // without it, the plan opens directly on a stroll.
                ctl.SetMaster(res?.PersonMain1Anim, 1f, Plan(HalfChance(PersonPattern.WALK_RELAY), MainStroll), true, false);
                break;
            case 2:
                // Half the time the run to the display is the whole plan; otherwise one relay walk
                // precedes it.
                ctl.SetMaster(res?.PersonMain2Anim, 1f, Plan(HalfChance(PersonPattern.WALK_RELAY), new[] { PersonPattern.RUN_DISPLAY }), false, false);
                break;
            case >= 3 and <= 6:
                var anim = ctl.Id switch { 3 => res?.PersonMain3Anim, 4 => res?.PersonMain4Anim, 5 => res?.PersonMain5Anim, _ => res?.PersonMain6Anim };
                // These ids get an empty plan, not null, so the list can be read without a null
                // check but holds no first step.
                ctl.SetMaster(anim, 1f, new List<PersonPattern>(), false, false);
                break;
        }
    }

    public static void SetAdultMaster(GamePerson ctl)
    {
        var res = GameResource.Instance;
        switch (ctl.Id)
        {
            case 1:
            case 2:
                // The display comes first, then one or two relay walks: the middle part is either
                // one step or nothing, and the last is fixed. The draw is made once, before the
                // ids part ways, so both follow the same odds and differ in animation, speed and
                // the first flag.
                var plan = Plan(new[] { PersonPattern.WALK_DISPLAY }, HalfChance(PersonPattern.WALK_RELAY), new[] { PersonPattern.WALK_RELAY });
                if (ctl.Id == 1) ctl.SetMaster(res?.PersonAdult1Anim, 1.3f, plan, false, false);
                else ctl.SetMaster(res?.PersonAdult2Anim, 1f, plan, true, false);
                break;
            case >= 3 and <= 14:
                // The outer case admits only 3 to 14, so the default arm stands for 14 alone.
                var anim = ctl.Id switch
                {
                    3 => res?.PersonAdult3Anim,
                    4 => res?.PersonAdult4Anim,
                    5 => res?.PersonAdult5Anim,
                    6 => res?.PersonAdult6Anim,
                    7 => res?.PersonAdult7Anim,
                    8 => res?.PersonAdult8Anim,
                    9 => res?.PersonAdult9Anim,
                    10 => res?.PersonAdult10Anim,
                    11 => res?.PersonAdult11Anim,
                    12 => res?.PersonAdult12Anim,
                    13 => res?.PersonAdult13Anim,
                    _ => res?.PersonAdult14Anim,
                };
                ctl.SetMaster(anim, 1f, new List<PersonPattern> { PersonPattern.WALK_DISPLAY }, true, false);
                break;
        }
    }

    public static void SetChildMaster(GamePerson ctl)
    {
        var res = GameResource.Instance;
        var anim = ctl.Id switch
        {
            1 => res?.PersonChild1Anim,
            2 => res?.PersonChild2Anim,
            3 => res?.PersonChild3Anim,
            4 => res?.PersonChild4Anim,
            5 => res?.PersonChild5Anim,
            6 => res?.PersonChild6Anim,
            7 => res?.PersonChild7Anim,
            8 => res?.PersonChild8Anim,
            _ => null,
        };
        // The range check has to look at the id and not at the animation, because a null animation
        // can also mean that GameResource has no instance, and such a walker still needs its speed
        // and plan. Adding a child means extending both the switch above and this upper bound.
        if (ctl.Id is < 1 or > 8) return;
        ctl.SetMaster(anim, 1.3f, RunPlan(), true, false);
    }

    public static void SetOldMaster(GamePerson ctl)
    {
        var res = GameResource.Instance;
        var anim = ctl.Id switch
        {
            1 => res?.PersonOld1Anim,
            2 => res?.PersonOld2Anim,
            3 => res?.PersonOld3Anim,
            4 => res?.PersonOld4Anim,
            5 => res?.PersonOld5Anim,
            6 => res?.PersonOld6Anim,
            _ => null,
        };
        // As with the children, the id decides and not a null animation; a new id must be added to
        // the switch and to this range together.
        if (ctl.Id is < 1 or > 6) return;
        // Ids 1 and 2 walk at 0.8, ids 3 to 6 at 0.7.
        float speedRate = ctl.Id <= 2 ? 0.8f : 0.7f;
        ctl.SetMaster(anim, speedRate, new List<PersonPattern> { PersonPattern.WALK_RELAY, PersonPattern.WALK_DISPLAY }, true, false);
    }

    public static void SetDogMaster(GamePerson ctl)
    {
        var res = GameResource.Instance;
        switch (ctl.Id)
        {
            case 1: ctl.SetMaster(res?.AnimalDog1Anim, 1.1f, RunPlan(), true, false); break;
            case 2: ctl.SetMaster(res?.AnimalDog2Anim, 1f, RunPlan(), true, false); break;
        }
    }

    public static void SetCatMaster(GamePerson ctl)
    {
        var res = GameResource.Instance;
        switch (ctl.Id)
        {
            case 1: ctl.SetMaster(res?.AnimalCat1Anim, 1f, RunPlan(), true, false); break;
            case 2: ctl.SetMaster(res?.AnimalCat2Anim, 0.9f, RunPlan(), true, false); break;
            case 3: ctl.SetMaster(res?.AnimalCat3Anim, 1.1f, RunPlan(), true, false); break;
        }
    }

    /// <summary>
    /// Only the listed ids are female; any other id or type, animals and main characters included,
    /// comes out male. A new female visitor must therefore be added here: adult 3 is female, adult
    /// 5 falls through to male.
    /// </summary>
    public static PersonSex GetSex(PersonType type, int id)
    {
        bool isFemale = type switch
        {
            PersonType.ADULT => id is 3 or 4 or 7 or 8 or 10 or 13,
            PersonType.CHILD => id is 3 or 4 or 6 or 8,
            PersonType.OLD => id is 2 or 4,
            _ => false,
        };
        return isFemale ? PersonSex.FEMALE : PersonSex.MALE;
    }

    /// <summary>
    /// What the walker's reactions are worth on top of a display's charge, in percent: nothing
    /// by fossil, and by group one value for every group (NONE) plus, for visitors, one
    /// favourite group drawn by their sex. Ask <see cref="GetSex"/> first.
    /// </summary>
    public static void GetChargePercentDic(GamePerson ctl, out Dictionary<FossilId, int> outDic, out Dictionary<FossilGroup, int> outGroupDic)
    {
        // Both dictionaries are new on each call and the favourite is drawn again, so two calls
        // for one visitor can disagree; keep the result if it must stay the same.
        outDic = new Dictionary<FossilId, int>();
        // The NONE entry exists from the start, so it can be read for any type; adults leave it at
        // 0.
        outGroupDic = new Dictionary<FossilGroup, int> { [FossilGroup.NONE] = 0 };
        bool isMale = ctl.Sex == PersonSex.MALE;
        switch (ctl.Type)
        {
            case PersonType.MAIN:
                // Id 1 keeps the 0 set above. For the others, 2900 percent on top of a charge
                // makes thirty times that charge: 100 becomes 3000.
                if (ctl.Id != 1) outGroupDic[FossilGroup.NONE] = 2900;
                break;
            case PersonType.ADULT:
                // The sex picks the pair of groups and a coin toss picks one of the two.
                // PTEROSAURIA is in both pairs, so either sex can draw it.
                outGroupDic[isMale
                    ? Utils.GetRandomBool() ? FossilGroup.THEROPODA : FossilGroup.PTEROSAURIA
                    : Utils.GetRandomBool() ? FossilGroup.PTEROSAURIA : FossilGroup.MARINE_LIFE] = 10;
                break;
            case PersonType.CHILD:
                outGroupDic[FossilGroup.NONE] = -30;
                // The favourite is stored under its own key beside NONE, and the two values are
                // not added up here: a child has -30 under NONE and -25 under the drawn group, a
                // smaller reduction. The third group does not depend on sex.
                outGroupDic[Utils.GetRandom(1, 3) switch
                {
                    1 => isMale ? FossilGroup.THEROPODA : FossilGroup.ORNITHOPODA,
                    2 => isMale ? FossilGroup.THYREOPHORA : FossilGroup.MARGINOCEPHALIA,
                    _ => FossilGroup.SAUROPODOMORPHA,
                }] = -25;
                break;
            case PersonType.OLD:
                outGroupDic[FossilGroup.NONE] = 20;
                outGroupDic[isMale
                    ? Utils.GetRandomBool() ? FossilGroup.THYREOPHORA : FossilGroup.MARINE_LIFE
                    : Utils.GetRandomBool() ? FossilGroup.ORNITHOPODA : FossilGroup.MARGINOCEPHALIA] = 40;
                break;
            case PersonType.DOG:
                outGroupDic[FossilGroup.NONE] = 1900;
                break;
            case PersonType.CAT:
                outGroupDic[FossilGroup.NONE] = 1400;
                break;
        }
    }

    /// <summary>The chance in percent that the walker goes on to its next display, for its first, second, ... display.</summary>
    public static List<int> GetDispPerList(GamePerson ctl) => ctl.Type switch
    {
        PersonType.ADULT => new List<int> { 100, 100, 100, 80, 50, 10 },
        PersonType.CHILD => new List<int> { 100, 100, 100, 90, 70, 50 },
        PersonType.OLD => new List<int> { 100, 100, 90, 50, 10, 0 },
        PersonType.DOG => new List<int> { 100, 20 },
        PersonType.CAT when ctl.Id == 3 => new List<int> { 100, 100, 100, 5 },
        PersonType.CAT => new List<int> { 100, 100, 5 },
        _ => new List<int> { 100, 100, 100 },
    };

    /// <summary>
    /// Builds a new list per call, so no two walkers hold the same plan object.
    /// </summary>
    static List<PersonPattern> RunPlan() => new() { PersonPattern.RUN_RELAY, PersonPattern.RUN_DISPLAY };

    /// <summary>
    /// Gives a part of one step or of none, so the result can be handed to Plan without checking
    /// whether the step was drawn.
    /// </summary>
    static PersonPattern[] HalfChance(PersonPattern pattern) => Utils.GetRandomBool() ? new[] { pattern } : Array.Empty<PersonPattern>();

    /// <summary>
    /// Joins the parts in argument order; an empty part adds nothing and leaves no gap.
    /// </summary>
    static List<PersonPattern> Plan(params PersonPattern[][] parts) => parts.SelectMany(part => part).ToList();
}
