using System.Globalization;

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

    /// <summary>Takes the part off the single-part stand that shows it.</summary>
    public void ClearEquip()
    {
        if (EquipedStand1DispId <= 0) return;
        DataManager.Instance.Museum.Current?.GetDisplay(EquipedStand1DispId)?.RemoveStand1Part(this);
    }

    public static Sprite? GetPartSprite(int fossilId, int partId) =>
        FossilSprite(string.Format(CultureInfo.InvariantCulture, "game_fossil_{0}_{1:00}", fossilId, partId));

    /// <summary>The part's outline, drawn while it lies in the rock.</summary>
    public static Sprite? GetDigSprite(int fossilId, int partId) =>
        FossilSprite(string.Format(CultureInfo.InvariantCulture, "game_fossil_{0}_{1:00}_dig", fossilId, partId));

    public static Sprite? GetPieceSprite(int fossilId, int pieceId) =>
        FossilSprite(string.Format(CultureInfo.InvariantCulture, "game_fossil_{0}_piece_{1:00}", fossilId, pieceId));

    public Sprite? GetPartSprite() => GetPartSprite(FossilId, Id);

    public Sprite? GetDigSprite() => GetDigSprite(FossilId, Id);

    static Sprite? FossilSprite(string name) => GameResource.Instance?.Fossil1Atlas?.GetSprite(name);
}
