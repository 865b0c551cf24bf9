/// <summary>
/// One part of a fossil as the player holds it: whether it is owned, its design values from the
/// fossil master (rarity, place in the assembled fossil and on a single-part stand, footprint in
/// the rock field), and the single-part stand that shows it, if any. Only ownership is saved, by
/// its fossil.
/// </summary>
public class FossilPartData : InfoData
{
    public FossilData? Parent;
    public int Rare;
    public bool IsOwn;
    public Vector3 OffsetPosition;
    public Vector3 Stand1OffsetPosition;
    public int Stand1RarePer;
    public int Stand1Charge;
    public string Name = "";
    BlockDirection _direction = BlockDirection.Create(0);
    BlockPattern _pattern = BlockPattern.PATTERN_11;
    public int EquipedStand1DispId;

    public static FossilPartData Create(int id, FossilData parent) => new() { Id = id, Parent = parent };

    public void SetData(string name, int rare, Vector3 pos, BlockPattern pattern)
    {
        Name = name;
        Rare = rare;
        OffsetPosition = pos;
        _pattern = pattern;
        _direction = FossilPartMaster.GetDirection(pattern);
    }

    public void SetDataStand1(Vector3 stand1Pos, int rarePer, int charge)
    {
        Stand1OffsetPosition = stand1Pos;
        Stand1RarePer = rarePer;
        Stand1Charge = charge;
    }

    public int FossilId => Parent?.Id ?? 0;

    /// <summary>The cells the part covers in the rock field.</summary>
    public BlockDirection Direction => _direction;

    public BlockPattern Pattern => _pattern;

    public bool IsEquipStand1 => EquipedStand1DispId > 0;
}
