/// <summary>What a figure's body does in one frame.</summary>
internal readonly record struct PersonPose
{
    public enum Arms
    {
        Down,
        /// <summary>Walking: the left arm forward.</summary>
        SwingLeft,
        SwingRight,
        /// <summary>The right arm raised beside the head.</summary>
        WaveUp,
        /// <summary>The right arm out to the side at shoulder height.</summary>
        WaveOut,
        BothUp,
        /// <summary>Both arms up and out, wider.</summary>
        BothWide,
        Crossed,
        /// <summary>Both hands together in front of the chest.</summary>
        Front,
        /// <summary>The right hand up by the mouth.</summary>
        HandToMouth,
        /// <summary>Both arms up over the head, holding a tool.</summary>
        Overhead,
        /// <summary>Both arms reaching down to one side (the side is <see cref="ToRight"/>).</summary>
        ReachDown,
    }

    public enum Tool
    {
        None,
        Hammer,
        HammerDown,
        Pickaxe,
        PickaxeDown,
        Map,
        Stone,
    }

    /// <summary>Walk cycle: 0 standing, 1 left foot forward, 2 passing, 3 right foot forward.</summary>
    public int Step { get; init; }

    /// <summary>Texels the body is lifted (a walking bob, a hop).</summary>
    public int Bob { get; init; }

    public Arms Arm { get; init; }
    public Tool Held { get; init; }

    /// <summary>For the one-sided arm poses: towards the figure's right hand side of the picture.</summary>
    public bool ToRight { get; init; }

    public bool Blink { get; init; }
    public bool MouthOpen { get; init; }
    public bool Bowed { get; init; }
    public bool Sweat { get; init; }
    public bool Frown { get; init; }

    public static PersonPose Stand => default;

    public static PersonPose Walk(int step) => new()
    {
        Step = step,
        Bob = step == 2 ? 1 : 0,
        Arm = step switch { 1 => Arms.SwingRight, 3 => Arms.SwingLeft, _ => Arms.Down },
    };
}
