/// <summary>
/// How one walker looks: build, skin, hair and clothes, and what it carries. The figure drawer
/// turns a look and a pose into one frame; the walker tables pick one look per person number.
/// </summary>
internal sealed record PersonLook(
    PersonLook.Frame Build,
    Color32 Skin,
    Color32 Hair,
    PersonLook.HairCut Cut,
    Color32 Top,
    Color32 Bottom,
    PersonLook.Legwear Legs,
    Color32 Shoes,
    PersonLook.Extra Extras = PersonLook.Extra.None,
    Color32 ExtraColor = default)
{
    public enum Frame
    {
        Adult,
        AdultTall,
        AdultWide,
        Child,
        Old,
    }

    public enum HairCut
    {
        Short,
        Spiky,
        Bob,
        Long,
        Ponytail,
        Twintails,
        Bun,
        Bald,
    }

    public enum Legwear
    {
        Trousers,
        Shorts,
        Skirt,
    }

    [Flags]
    public enum Extra
    {
        None = 0,
        Glasses = 1,
        Beard = 2,
        Moustache = 4,
        Cane = 8,
        Backpack = 16,
        /// <summary>A hat in <see cref="ExtraColor"/>.</summary>
        Hat = 32,
        /// <summary>A peaked cap in <see cref="ExtraColor"/>.</summary>
        Cap = 64,
        /// <summary>A digger's hard hat.</summary>
        Helmet = 128,
        /// <summary>A long white coat over the top.</summary>
        LabCoat = 256,
        Blush = 512,
        Collar = 1024,
    }

    public bool Has(Extra extra) => (Extras & extra) != 0;

    public int LegHeight => Build switch { Frame.Child => 4, Frame.Old => 5, Frame.AdultTall => 7, _ => 6 };
    public int TorsoHeight => Build == Frame.Child ? 6 : 8;

    /// <summary>Half the torso's width in front view.</summary>
    public int Half => Build switch { Frame.Child => 3, Frame.AdultWide => 5, _ => 4 };

    public int HeadHalf => Build == Frame.Child ? 4 : 5;
    public int HeadHeight => Build == Frame.Child ? 8 : 9;
    public int ArmLength => Build == Frame.Child ? 5 : 7;
    public bool Stoops => Build == Frame.Old;

    /// <summary>Feet to the top of the head (hats and hair aside).</summary>
    public int Height => LegHeight + TorsoHeight + HeadHeight - (Stoops ? 1 : 0);
}
