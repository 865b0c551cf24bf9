/*
 * Pins down the helpers of Lumeria.Utils: rounding, angles, geometry, random draws, logging,
 * object trees, coroutines, animation wrappers and object copying. Most tests call a static helper
 * directly and compare exact results, including limits that differ from the usual library
 * functions. Those that need time, log output or frames use the GameTestHost: they advance its
 * clock, read its messages or step it so that coroutines and animations move on.
 */
using LUtils = Lumeria.Utils;

public sealed class LumeriaUtilsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case starts with its
    /// own host and disposes it afterwards.
    /// </summary>
    readonly GameTestHost t = new();

    public void Dispose() => t.Dispose();

    /// <summary>
    /// 0.125 and 0.375 are exact in binary and therefore real ties: 12.5 goes to the even 12 and
    /// 37.5 to the even 38. Rounding halves away from zero would give 0.13 for the first.
    /// </summary>
    [Theory]
    [InlineData(1.234f, 1.23f)]
    [InlineData(1.235f, 1.24f)]
    [InlineData(0.125f, 0.12f)]
    [InlineData(0.375f, 0.38f)]
    [InlineData(-0.125f, -0.12f)]
    [InlineData(-1.236f, -1.24f)]
    public void Ceil3rd_rounds_to_two_decimals_with_halves_to_even(float value, float expected) =>
        Assert.Equal(expected, LUtils.Ceil3rd(value));

    /// <summary>
    /// Only some remainders push the value: 1.2345 gives 1.24 and -1.2345 gives -1.24, while 1.231
    /// stays at 1.23 and 0.999 drops to 0.99. A plain ceiling at two decimals cannot replace it.
    /// </summary>
    [Theory]
    [InlineData(1.2345f, 1.24f)]
    [InlineData(-1.2345f, -1.24f)]
    [InlineData(1.231f, 1.23f)]
    [InlineData(0.999f, 0.99f)]
    [InlineData(2f, 2f)]
    public void Ceil3rdUp_pushes_a_left_over_third_decimal_away_from_zero(float value, float expected) =>
        Assert.Equal(expected, LUtils.Ceil3rdUp(value));

    [Fact]
    public void Vector_rounding_leaves_z_alone()
    {
        Assert.Equal(new Vector3(1.23f, -0.12f, 7.777f), LUtils.Ceil3rd(new Vector3(1.234f, -0.125f, 7.777f)));
        Assert.Equal(new Vector3(1.24f, 2f, 7.777f), LUtils.Ceil3rdUp(new Vector3(1.2345f, 2f, 7.777f)));
    }

    /// <summary>
    /// The points lie at different depths (9 and -4) to show that z plays no part. Straight down
    /// gives 270, not the -90 that a bare arctangent returns.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, 270f)]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(1f, 1f, 45f)]
    public void GetAngle_measures_from_plus_x_counter_clockwise_within_a_turn(float x, float y, float expected) =>
        Assert.Equal(expected, LUtils.GetAngle(new Vector3(2, 3, 9), new Vector3(2 + x, 3 + y, -4)), 3);

    /// <summary>
    /// The result is the rest of the full turn: 360 - 270 = 90, with the sign of the input put back
    /// for negative angles.
    /// </summary>
    [Theory]
    [InlineData(270f, 90f)]
    [InlineData(-270f, -90f)]
    [InlineData(90f, 270f)]
    public void GetTurnAngle_keeps_the_sign_of_the_angle(float angle, float expected) =>
        Assert.Equal(expected, LUtils.GetTurnAngle(angle));

    /// <summary>
    /// The raw difference between 10 and 350 is 340, which is more than half a turn, so the answer
    /// is 360 - 340 = 20. The order of the arguments does not matter.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, 20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(90f, 45f, 45f)]
    public void DeltaAngle_is_the_size_of_the_shortest_turn(float a1, float a2, float expected) =>
        Assert.Equal(expected, LUtils.DeltaAngle(a1, a2), 3);

    [Fact]
    public void Angles_turn_into_radians_with_pi_as_3_14_and_targets_follow_them()
    {
        // Exact equality holds only with the constant 3.14; MathF.PI would fail here. At 180
        // degrees the sine is therefore about 0.0016 rather than 0, which puts the target's y near
        // 1.0032.
        Assert.Equal(3.14f, LUtils.ConvToTheta(180f));
        var target = LUtils.GetTargetPos(new Vector2(1, 1), 2f, 180f);
        Assert.Equal(1f + MathF.Cos(3.14f) * 2f, target.X);
        Assert.Equal(1f + MathF.Sin(3.14f) * 2f, target.Y);
    }

    /// <summary>
    /// Zero still takes one digit, and a minus sign is not counted.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(123456, 6)]
    [InlineData(-42, 2)]
    public void Digit_counts_decimal_digits(int num, int expected) => Assert.Equal(expected, LUtils.Digit(num));

    /// <summary>
    /// A zero denominator is replaced by one, so 3 / 0 becomes 3 and is capped to 1. There is no
    /// lower limit: -3 / 0 stays -3.
    /// </summary>
    [Theory]
    [InlineData(5f, 5f, 1f)]
    [InlineData(3f, 0f, 1f)]
    [InlineData(-3f, 0f, -3f)]
    [InlineData(1f, 4f, 0.25f)]
    public void Per_caps_at_one_and_counts_a_zero_denominator_as_one(float num, float denom, float expected) =>
        Assert.Equal(expected, LUtils.Per(num, denom));

    /// <summary>
    /// Integer division drops the remainder, 12 / 5 = 2, and a result of zero such as 3 / 5 is
    /// raised to 1.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 1)]
    [InlineData(12, 5, 2)]
    [InlineData(15, 5, 3)]
    public void Round_counts_whole_steps_but_at_least_one(int value, int step, int expected) =>
        Assert.Equal(expected, LUtils.Round(value, step));

    /// <summary>
    /// Minutes do not roll over into hours, so 6000 seconds read 100:00 and the text may grow
    /// beyond five characters.
    /// </summary>
    [Theory]
    [InlineData(59, "00:59")]
    [InlineData(125, "02:05")]
    [InlineData(6000, "100:00")]
    public void SecToMinute_pads_both_parts(int sec, string expected) => Assert.Equal(expected, LUtils.SecToMinute(sec));

    [Fact]
    public void Lerp_is_reversed_and_colours_take_bytes_for_rgb()
    {
        // The factor weighs the first colour, the reverse of a usual lerp: 0.25 keeps a quarter of
        // the red and takes three quarters of the blue.
        var mixed = LUtils.Lerp(Color.Red, Color.Blue, 0.25f);
        Assert.Equal(new Color(0.25f, 0f, 0.75f, 1f), mixed);
        // Red, green and blue are divided by 255, so 127.5 becomes 0.5, while alpha is already
        // given from 0 to 1.
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.5f), LUtils.Color(255, 127.5f, 0, 0.5f));
        Assert.Equal(0.2f, LUtils.Alpha(Color.White, 0.2f).A);
    }

    [Fact]
    public void ReminderTime_counts_down_in_whole_or_float_seconds_and_stops_at_zero()
    {
        long start = t.Clock.Now.Ticks;
        t.Clock.Advance(3.5);
        // After 3.5 of 10 seconds 6.5 remain. The float overload returns that, while the integer
        // overload gives 7, so a started second still counts in full.
        Assert.Equal(7, LUtils.ReminderTime(start, 10));
        Assert.Equal(6.5f, LUtils.ReminderTime(start, 10f), 3);
        // Now 12 seconds have passed, and the remainder of -2 is held at zero.
        t.Clock.Advance(8.5);
        Assert.Equal(0, LUtils.ReminderTime(start, 10));
        Assert.Equal(0f, LUtils.ReminderTime(start, 10f));
    }

    [Fact]
    public void Nearest_points_on_a_segment_and_in_a_list()
    {
        var a = new Vector2(0, 0);
        var b = new Vector2(10, 0);
        // The point is projected onto the segment and held at its ends: x 15 lies past b and x -2
        // before a, while (5, 4) drops straight to (5, 0).
        Assert.Equal(b, LUtils.Nearest(a, b, new Vector2(15, 3)));
        Assert.Equal(a, LUtils.Nearest(a, b, new Vector2(-2, -3)));
        Assert.Equal(new Vector2(5, 0), LUtils.Nearest(a, b, new Vector2(5, 4)));
        // A segment of zero length has no direction to project on, and its single point is
        // returned.
        Assert.Equal(a, LUtils.Nearest(a, a, new Vector2(5, 4)));
        Assert.Equal(Vector2.Zero, new LUtils.Corner().Nearest(new Vector2(3, 3)));

        var list = new List<Vector2> { new(10, 0), new(3, 0), new(3.5f, 0), new(-4, 0) };
        Assert.Equal(new Vector2(3, 0), LUtils.Nearest(Vector2.Zero, list));
    }

    [Fact]
    public void A_corner_knows_its_edges_overlaps_and_nearest_outline_point()
    {
        // The arguments are position, pivot and size: a 2 by 1 box with its pivot in the middle
        // reaches one unit left and right and half a unit up and down.
        var c = new LUtils.Corner(Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(2, 1));
        Assert.Equal((-1f, 1f, 0.5f, -0.5f), (c.left, c.right, c.top, c.bottom));
        Assert.Equal(new Vector2(0, 0.5f), c.Nearest(new Vector2(0, 3)));
        Assert.Equal(new Vector2(1, 0), c.Nearest(new Vector2(5, 0)));

        // A point exactly on the edge counts as inside, whereas two boxes that only share an edge,
        // as at x 1 below, do not overlap.
        Assert.True(c.OverlapPoint(new Vector2(1, 0.5f)));
        Assert.False(c.OverlapPoint(new Vector2(1.01f, 0)));
        Assert.True(c.FitIn(new LUtils.Corner(Vector2.Zero, new Vector2(1, 1))));
        Assert.False(c.Overlap(new LUtils.Corner(new Vector2(2, 0), new Vector2(2, 1))));
        Assert.True(c.Overlap(new LUtils.Corner(new Vector2(1.5f, 0), new Vector2(2, 1))));
        // The second box spans x 0.5 to 2.5 and shares 0.5 of the width of 2, which is a quarter.
        // The required share is inclusive, so 0.25 passes and 0.3 fails.
        Assert.True(c.FitIn(new LUtils.Corner(new Vector2(1.5f, 0), new Vector2(2, 1)), 0.25f));
        Assert.False(c.FitIn(new LUtils.Corner(new Vector2(1.5f, 0), new Vector2(2, 1)), 0.3f));

        // Callers that index the array depend on this order: top left, top right, bottom left,
        // bottom right. The surrounding vertices lie further out by 0.05 in x and 0.01 in y.
        Assert.Equal(new[] { new Vector2(-1, 0.5f), new Vector2(1, 0.5f), new Vector2(-1, -0.5f), new Vector2(1, -0.5f) }, c.GetVertex(false));
        Assert.Equal(new Vector2(-1.05f, 0.51f), c.GetSurroundVertex(false)[0]);

        // Edges are stored rounded.
        var odd = new LUtils.Corner(new Vector2(0.1234f, 0), new Vector2(0, 0));
        Assert.Equal(0.12f, odd.left);
    }

    [Fact]
    public void MinMax_draws_below_max_and_warns_about_a_reversed_range()
    {
        // With a max of -1 each draw returns min, even though the range is reversed.
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(3, new LUtils.MinMax(3, -1).Get()));
        // The upper bound is exclusive, so 5 must not appear. With 200 draws it is practically
        // certain that both 3 and 4 turn up.
        var seen = Enumerable.Range(0, 200).Select(_ => new LUtils.MinMax(3, 5).Get()).ToHashSet();
        Assert.Equal(new HashSet<int> { 3, 4 }, seen);

        // The constructor itself logs the warning; no draw is needed.
        _ = new LUtils.MinMax(5, 2);
        Assert.Contains("Warning min > max : min=5 max=2", t.Log.Messages);
    }

    [Fact]
    public void GetRandomIndex_walks_the_weights_without_reseeding()
    {
        // Rng.Source is static and outlives this test, so the finally block restores it even when
        // an assertion fails.
        var previous = Rng.Source;
        try
        {
            // Draws of 1..6: the fifth value falls into the third weight.
            var scripted = new Rng.Scripted(0.7f);
            // 0.7 of the total weight 6 is 4.2, which makes the draw 5. The running sums are 2, 4
            // and 6, and 6 is the first to reach 5, hence index 2.
            Rng.Source = scripted;
            Assert.Equal(2, LUtils.GetRandomIndex(new[] { 2, 2, 2 }));
            Assert.Equal(0, scripted.Seeds);
            // With a total weight of zero nothing can be chosen, and callers must be ready for -1
            // before using it as an index.
            Assert.Equal(-1, LUtils.GetRandomIndex(new[] { 0, 0 }));
        }
        finally { Rng.Source = previous; }
    }

    [Flags]
    enum Parts { None = 0, Head = 1, Tail = 2, Both = 3 }

    /// <summary>
    /// Shares the name and the value 1 with Parts.Head, so that only the enum type can make the
    /// check fail.
    /// </summary>
    enum Other { Head = 1 }

    [Fact]
    public void HasFlag_needs_every_bit_and_one_enumeration()
    {
        Assert.True(LUtils.HasFlag(Parts.Both, Parts.Tail));
        // Head has just one of the two bits in Both, and a partial match is not enough.
        Assert.False(LUtils.HasFlag(Parts.Head, Parts.Both));
        // Mixing two enum types returns false and logs a message instead of throwing.
        Assert.False(LUtils.HasFlag(Parts.Head, Other.Head));
        Assert.Contains(t.Log.Messages, m => m.StartsWith("Enum Type NG... t:", StringComparison.Ordinal));
    }

    [Fact]
    public void Log_stamps_the_millisecond_and_Error_quits()
    {
        // The clock is fixed at 345 milliseconds, which makes the suffix of both messages
        // predictable.
        t.Clock.UtcNow = new DateTime(2026, 1, 1, 0, 0, 0, 345, DateTimeKind.Utc);
        LUtils.Log("hello");
        Assert.Contains("hello t:345", t.Log.Messages);

        LUtils.Error("broken");
        Assert.Contains(t.Log.Lines, l => l is { Level: LogLevel.Error, Message: "broken t:345" });
        // Error does more than log: it also asks the host to quit, so it suits only failures that
        // end the game.
        Assert.True(t.Host.QuitRequested);
    }

    sealed class Marker : ScriptBehaviour { }

    sealed class Skip : ScriptBehaviour { }

    [Theory]
    [InlineData(false, "a,a1")]
    [InlineData(true, "a,a1,b1")]
    public void SetList_collects_depth_first_and_skips_excluded_children(bool excludedContinue, string expected)
    {
        var root = new GameObject("root");
        // The tree is root with a > a1 and b > b1, where b carries Skip. With the flag false the
        // whole branch under b is dropped; with it true only b itself is left out and b1 is still
        // collected.
        var a = Child(root, "a", typeof(Marker));
        Child(a, "a1", typeof(Marker));
        var b = Child(root, "b", typeof(Marker), typeof(Skip));
        Child(b, "b1", typeof(Marker));

        var found = new List<Marker>();
        LUtils.SetList(root.Transform, found, excludedContinue, typeof(Skip));

        Assert.Equal(expected, string.Join(",", found.Select(m => m.Name)));
        // The count covers the four descendants and leaves out the root.
        Assert.Equal(4, LUtils.GetObjectCount(root));
    }

    static GameObject Child(GameObject parent, string name, params Type[] components)
    {
        var go = new GameObject(name, components);
        go.Transform.SetParent(parent.Transform);
        return go;
    }

    [Fact]
    public void Orders_in_layer_are_renumbered_in_their_present_order()
    {
        var root = new GameObject("root");
        var orders = new[] { 40, 10, 30 };
        // ToArray makes the query run once; left lazy, it would create new renderers each time it
        // was enumerated.
        var renderers = orders.Select(o =>
        {
            var r = Child(root, "r" + o).AddComponent<SpriteRenderer>();
            r.SortingOrder = o;
            return r;
        }).ToArray();

        LUtils.SetOrderInLayer(root, 100);

        // Sorted by their old orders, 10, 30 and 40 become 100, 101 and 102. The renderers are
        // listed in creation order, 40, 10, 30, hence 102, 100, 101.
        Assert.Equal(new[] { 102, 100, 101 }, renderers.Select(r => r.SortingOrder));
    }

    [Fact]
    public void Load_copies_a_template_under_a_parent_with_its_own_name_and_local_placement()
    {
        Resources.RegisterTemplate("Test/Lumeria/Thing", () =>
        {
            var go = new GameObject("Thing");
            go.Transform.LocalPosition = new Vector3(5, 6, 0);
            return go;
        });
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(100, 0, 0);

        var copy = LUtils.Load("Test/Lumeria/Thing", parent.Transform)!;

        Assert.Equal("Thing", copy.Name);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        // The template's local position (5, 6) is kept under the parent at x 100, which gives the
        // world x of 105.
        Assert.Equal(new Vector3(105, 6, 0), copy.Transform.Position);
        // An unknown path yields null, so callers have to check the result.
        Assert.Null(LUtils.Load("Test/Lumeria/Missing", parent.Transform));

        LUtils.DestoryChildren(parent.Transform);
        // The children are gone at once, without a host step in between.
        Assert.True(copy.IsDestroyed);
        Assert.Equal(0, parent.Transform.ChildCount);
    }

    [Fact]
    public void Moving_towards_a_point_steps_rounds_and_reports_arrival()
    {
        var go = new GameObject("walker");
        go.Transform.LocalPosition = new Vector3(0, 0, 5);
        // The target is 5 units away, so a step of 2.5 ends halfway at (1.5, 2) and is not an
        // arrival. The z of 5 is reset to 0 on the way.
        Assert.False(LUtils.MoveTowards(go.Transform, new Vector2(3, 4), 2.5f));
        Assert.Equal(new Vector3(1.5f, 2f, 0f), go.Transform.LocalPosition);
        Assert.True(LUtils.MoveTowards(go.Transform, new Vector2(3, 4), 2.5f));

        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(10, 10, 0);
        go.Transform.SetParent(parent.Transform);
        // The helper takes a world point; under a parent at (10, 10) it has to store the local
        // position (2, -3).
        LUtils.WorldToLocalPosition(go.Transform, new Vector2(12, 7));
        Assert.Equal(new Vector3(12, 7, 0), go.Transform.Position);
    }

    sealed class Runner : ScriptBehaviour { }

    [Fact]
    public void Routine_handles_replace_the_running_routine_and_clear_on_stop()
    {
        var runner = new GameObject("runner").AddComponent<Runner>();
        var steps = new List<string>();
        System.Collections.IEnumerator Loop(string name)
        {
            while (true)
            {
                steps.Add(name);
                yield return null;
            }
        }

        var handle = LUtils.RunCoroutine(runner, Loop("a"), null);
        handle = LUtils.RunCoroutine(runner, Loop("b"), handle);
        t.Host.Step();
        // Each routine runs to its first yield as soon as it is started, giving "a" and "b".
        // Passing the old handle stopped the first loop, so the step adds only another "b".
        Assert.Equal(new[] { "a", "b", "b" }, steps);

        // Returning null lets a caller stop a routine and clear its handle in one assignment; a
        // null handle is accepted too.
        Assert.Null(LUtils.StopCoroutine(runner, handle));
        t.Host.Step();
        Assert.Equal(3, steps.Count);
        Assert.Null(LUtils.StopCoroutine(runner, null));
    }

    // "Move": one second, x from 0 to 10.
    static RuntimeAnimatorController MoveSet() =>
        new RuntimeAnimatorController("set")
            .AddState("Idle", new AnimationClip("idle", 1f, loop: true).AddLocalPosition("", new Keyframe<Vector3>(0f, new Vector3(-1, 0, 0))))
            .AddState("Move", new AnimationClip("move", 1f).AddLocalPosition("", new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(1f, new Vector3(10, 0, 0))));

    [Fact]
    public void Animator_wrappers_play_reverse_and_hold_through_the_speed_parameter()
    {
        var animator = new GameObject("anim").AddComponent<Animator>();
        animator.RuntimeAnimatorController = MoveSet();

        // The first host step only enters the state. The second advances 0.25 s at speed 2, half
        // of the one-second clip, so x is 5.
        LUtils.Play(animator, "Move", 2f);
        t.Host.Step(0.25f);
        t.Host.Step(0.25f);
        Assert.Equal(5f, animator.Transform.LocalPosition.X, 3);
        Assert.True(LUtils.IsPlaying(animator));

        // Stop holds the present pose rather than rewinding, and Restart sets the Speed parameter
        // to 1, not to the 2 it had before.
        LUtils.Stop(animator);
        t.Host.Step(0.25f);
        Assert.Equal(5f, animator.Transform.LocalPosition.X, 3);
        Assert.False(LUtils.IsPlaying(animator));
        LUtils.Restart(animator);
        Assert.Equal(1f, animator.GetFloat("Speed"));

        // Reverse starts from the clip's end: one effective step of 0.25 s leads from 10 back to
        // 7.5.
        LUtils.Reverse(animator, "Move", 1f);
        t.Host.Step(0.25f);
        t.Host.Step(0.25f);
        Assert.Equal(7.5f, animator.Transform.LocalPosition.X, 3);
        Assert.True(LUtils.IsReversePlaying(animator));
        Assert.Equal(-1f, animator.GetFloat("Speed"));

        // An inactive object is left as it is.
        animator.GameObject.SetActive(false);
        LUtils.Play(animator, "Idle", 3f);
        Assert.Equal(-1f, animator.GetFloat("Speed"));
    }

    [Fact]
    public void Clip_player_wrappers_set_speed_and_time_pause_and_sample()
    {
        var anim = new GameObject("clips").AddComponent<Animation>();
        var move = new AnimationClip("move", 1f).AddLocalPosition("", new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(1f, new Vector3(10, 0, 0)));
        anim.AddClip(move, "Move");

        // Sampling poses the object at 0.3 s without starting playback, so the clip's state stays
        // disabled.
        LUtils.Sample(anim, "Move", 1f, 0.3f);
        Assert.Equal(3f, anim.Transform.LocalPosition.X, 3);
        Assert.False(anim["Move"]!.Enabled);

        // Playback starts at 0.5 s, and one of the two steps moves it on to 0.75 s, hence 7.5.
        LUtils.Play(anim, "Move", 1f, 0.5f);
        Assert.Same(anim["Move"], anim.Current);
        t.Host.Step(0.25f);
        t.Host.Step(0.25f);
        Assert.Equal(7.5f, anim.Transform.LocalPosition.X, 3);

        // Pausing sets the state's speed to zero, so resuming needs a speed from the caller.
        LUtils.Pause(anim);
        Assert.Equal(0f, anim["Move"]!.Speed);
        LUtils.Restart(anim, 2f);
        Assert.Equal(2f, anim["Move"]!.Speed);
    }

    public class Part
    {
        public int Count;
        public string Label = "";
        public Part? Inner;
    }

    /// <summary>
    /// Holds one field for each kind that DeepCopy treats differently: plain values, an engine
    /// object, a nested class, an array, lists and a dictionary.
    /// </summary>
    public class Record
    {
        public int Id;
        public string Name = "";
        public Sprite? Icon;
        public Part Part = new();
        public Part?[] Slots = new Part?[3];
        public List<Part> Parts = new();
        public List<int> Numbers = new();
        public Dictionary<string, int> Table = new();
        public Color Tint;
    }

    [Fact]
    public void DeepCopy_fills_the_target_in_place_and_leaves_other_generics_alone()
    {
        var icon = Sprite.Create(new Texture2D(2, 2), new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f), 1f);
        var src = new Record
        {
            Id = 7, Name = "src", Icon = icon, Tint = Color.Red,
            Part = new Part { Count = 2, Inner = new Part { Label = "deep" } },
            Slots = new Part?[] { null, new() { Count = 5 }, new() { Count = 6 } },
            Parts = new List<Part> { new() { Count = 1 }, new() { Count = 2 } },
            Numbers = new List<int> { 4, 5 },
            Table = new Dictionary<string, int> { ["x"] = 1 },
        };
        // The target begins with a longer list and a different dictionary key, to show that the
        // list is cut to the source's length and the dictionary is left untouched.
        var dst = new Record { Parts = new List<Part> { new(), new(), new() }, Table = new Dictionary<string, int> { ["y"] = 2 } };
        // These references are taken before the copy, to prove that the nested object and the
        // array are filled rather than replaced.
        var dstPart = dst.Part;
        var dstSlots = dst.Slots;

        LUtils.DeepCopy(src, dst);

        Assert.Equal((7, "src", Color.Red), (dst.Id, dst.Name, dst.Tint));
        // Engine objects are shared by reference and not cloned.
        Assert.Same(icon, dst.Icon);
        Assert.Same(dstPart, dst.Part);
        Assert.Equal("deep", dst.Part.Inner!.Label);
        // The target had no Inner to fill, so a new one is created instead of sharing the
        // source's.
        Assert.NotSame(src.Part.Inner, dst.Part.Inner);
        Assert.Same(dstSlots, dst.Slots);
        // Null slots are passed over and later entries move up, so null, 5, 6 arrives as 5, 6,
        // null. An index in the source need not match the one in the target.
        Assert.Equal(new int?[] { 5, 6, null }, dst.Slots.Select(p => p?.Count));
        Assert.Equal(new[] { 1, 2 }, dst.Parts.Select(p => p.Count));
        Assert.Equal(new[] { 4, 5 }, dst.Numbers);
        Assert.Equal(new[] { "y" }, dst.Table.Keys);

        var skipped = new Record();
        // Fields of the listed types are skipped and keep the target's own values.
        LUtils.DeepCopy(src, skipped, typeof(string), typeof(Part));
        Assert.Equal(("", 0), (skipped.Name, skipped.Part.Count));
    }

    [Fact]
    public void DeepClone_and_the_file_serialisers_round_trip_public_fields()
    {
        var src = new Part { Count = 3, Label = "a", Inner = new Part { Count = 4 } };
        var clone = LUtils.DeepClone(src)!;
        Assert.NotSame(src.Inner, clone.Inner);
        Assert.Equal((3, "a", 4), (clone.Count, clone.Label, clone.Inner!.Count));
        Assert.Null(LUtils.DeepClone<Part>(null));

        var file = Path.Combine(t.Host.DataPath, "part.json");
        // The data folder must exist before the file is written.
        Directory.CreateDirectory(t.Host.DataPath);
        Assert.Same(src, LUtils.Serialize(file, src));
        var back = LUtils.Deserialize<Part>(file)!;
        Assert.Equal((3, "a", 4), (back.Count, back.Label, back.Inner!.Count));
    }
}
