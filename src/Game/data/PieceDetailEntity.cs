/// <summary>One source of a piece study: the fossil whose digs give pieces, and how many it can give.</summary>
public class PieceDetailEntity
{
    public FossilId DigFossilId;
    public int DigCntMax;

    public static PieceDetailEntity Create(FossilId fossilId, int cntMax) => new() { DigFossilId = fossilId, DigCntMax = cntMax };
}
