/// <summary>The head of one tree cell's chain of membership records.</summary>
public class QuadTreeCellRoot
{
    /// <summary>The first record in the cell, or null when the cell is empty.</summary>
    public QuadTreeCell? Next;
}
