/// <summary>
/// A short wall segment in a room that closes off the parts not yet open. So far it is what
/// placing the partitions needs: its id in the room, showing and hiding, and its local height.
/// Its sprite, draw order and tile walls come with the rooms themselves.
/// </summary>
public class GamePartition : ScriptBehaviour
{
    /// <summary>1 to 6 inside a room; 101-103, 401-403 and 701-702 for the floor partitions of rooms 1, 4 and 7.</summary>
    public int Id;

    public bool Visible { get; private set; } = true;

    public virtual void Show(bool isAnim)
    {
        GameObject.SetActive(true);
        Visible = true;
    }

    public virtual void Hide(bool isAnim)
    {
        GameObject.SetActive(false);
        Visible = false;
    }
}
