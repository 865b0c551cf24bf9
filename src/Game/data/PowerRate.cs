/// <summary>How many blows one dig tap strikes. DOBULE is the saved spelling.</summary>
public enum PowerRate
{
    SINGLE = 1,
    DOBULE = 2,
    TRIPLE = 3,
}
