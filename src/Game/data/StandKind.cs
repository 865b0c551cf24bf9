/// <summary>The look of a stand: marine fossils lie in a water tank.</summary>
public enum StandKind
{
    STANDARD = 0,
    MARINE = 1,
}
