/// <summary>
/// The shape of one genus's skull, in fractions of its length and height: the profile of the
/// snout, the openings, the teeth or the beak, and the ornaments (crests, horns, frills, domes)
/// that tell the genera apart. Lengths are in fossil units; everything else is relative.
/// </summary>
internal sealed class SkullBuild
{
    public float Length = 10f;
    public float Height = 6f;
    /// <summary>Height of the snout tip against the skull's height: low is pointed, high is blunt.</summary>
    public float Snout = 0.3f;
    /// <summary>How far the top of the snout keeps the skull's height before it falls to the tip (0 to 1).</summary>
    public float Brow = 0.35f;
    public float Orbit = 0.13f;
    /// <summary>The eye sits this far along the skull (0 back, 1 tip).</summary>
    public float OrbitAt = 0.3f;
    public bool BigEyeRing;
    public bool Fenestra = true;
    public bool Temporal = true;
    public float Teeth;
    public bool FrontTeethOnly;
    public bool Fangs;
    public float JawDrop = 4f;
    public float JawDepth = 0.3f;
    public SkullBeak Beak;
    public SkullCrest Crest;
    public float CrestSize = 1f;
    public float NoseHorn;
    public float BrowHorns;
    public float BrowHornAngle = 70f;
    public SkullFrill Frill;
    public float FrillSize = 1f;
    public bool Dome;
    public bool Spikes;
}
