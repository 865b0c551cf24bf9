/// <summary>One sprite of a fossil's piece picture: piece number <see cref="Id"/> (1 for the first), or the complete picture at 0 or less.</summary>
public class GameFossilPiecePart : ObjectRenderer
{
    public int Id;
}
