/// <summary>A fossil find still in the rock, or revealed.</summary>
public enum ResearchFossilStatus
{
    RELEASE = 1,
    DIG = 2,
}
