/// <summary>
/// A fossil's place in the piece catalogue: as a piece fossil, the pieces that finish its study,
/// the part they give and where they come from; as a dig fossil, the piece draws its digs make.
/// </summary>
public class PieceEntity
{
    public int PieceCntMax;
    public int PiecePartId = -1;
    public readonly List<PieceDetailEntity> DetailList = new();
    public readonly List<StagePieceEntity> DigList = new();

    public static PieceEntity Create() => new();
}
