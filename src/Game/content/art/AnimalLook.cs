/// <summary>How one dog or cat looks: its coat, markings, ears and tail.</summary>
internal sealed record AnimalLook(
    bool IsCat,
    Color32 Coat,
    Color32 Belly,
    Color32 Marking,
    AnimalLook.EarShape Ears,
    AnimalLook.TailShape Tail,
    bool Stripes,
    Color32 Eye,
    Color32 Collar)
{
    public enum EarShape
    {
        Floppy,
        Pointy,
    }

    public enum TailShape
    {
        Straight,
        Curled,
        Long,
    }
}
