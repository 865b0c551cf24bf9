/// <summary>One entry of the selection carousel: the add entry (no fossil) or an owned fossil, with the part that shows it once made.</summary>
public class SelectEntity
{
    public List<SelectEntity>? Parent { get; set; }
    /// <summary>The fossil's place among all fossils the display can take (0 for the add entry).</summary>
    public int Id;
    /// <summary>The entry's place in the strip, 0 for the add entry.</summary>
    public int Idx;
    public OwnData<FossilData>? Data;
    public GameSelectPart? Part;

    public static SelectEntity Create(List<SelectEntity>? parent, int id, int idx, OwnData<FossilData>? data, GameSelectPart? part) =>
        new() { Parent = parent, Id = id, Idx = idx, Data = data, Part = part };
}
