/// <summary>
/// One genus as the skeleton generator sees it: its body plan and the numbers that set its
/// build. Lengths are in fossil units (one texel each); fractions are of <see cref="Length"/>;
/// angles are in degrees. A plan reads only the fields it uses.
/// </summary>
internal sealed class GenusBuild
{
    public BodyPlan Plan;
    public float Length = 50f;
    public float HipHeight = 18f;
    /// <summary>Shoulder height of a four-legged animal (the front legs' length).</summary>
    public float ShoulderHeight;
    public float TailFrac = 0.45f;
    public float BackFrac = 0.25f;
    public float NeckFrac = 0.12f;
    public float NeckRise = 30f;
    public float NeckCurve = -12f;
    public float TailAngle = -6f;
    public float TailArc;
    public float BackArch = 1f;
    /// <summary>Half-height of a back vertebra.</summary>
    public float Vert = 1.4f;
    /// <summary>Scales the spacing of vertebrae and ribs; below 1 for fossils of many parts, so they have the bones to give them.</summary>
    public float PitchScale = 1f;
    public float SpineH = 1.2f;
    public float Sail;
    public float NeckSpines;
    public float TailSpine = 1f;
    public float RibDepth = 10f;
    public float LegR = 1.6f;
    public float ArmLen = 8f;
    public float ArmR = 0.8f;
    public float HeadAngle = -8f;
    public LegStyle Legs = LegStyle.Runner;
    public Foot HindFoot = Foot.Claws;
    public Foot FrontFoot = Foot.Hand;
    public bool BirdHipped;
    public int Plates;
    public float PlateH;
    public int TailSpikes;
    public float ShoulderSpikes;
    public int ArmourRows;
    public bool SideSpikes;
    public bool Club;
    public bool ThumbSpike;
    public bool Sickle;
    public bool FoldedWing;
    public bool TailVane;
    public float FlukeDrop;
    public float Paddle = 1f;
    public float RearPaddle = 0.7f;
    public bool Gastralia;
    public bool HindLegsTiny;
    public Color32 Tint;
    public SkullBuild Skull = new();
}
