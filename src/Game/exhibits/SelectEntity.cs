/// <summary>One entry of the selection carousel: its place in the strip and the owned fossil, none for the empty entry.</summary>
public class SelectEntity
{
    public int Id;
    public int Idx;
    public OwnData<FossilData>? Data;
}
