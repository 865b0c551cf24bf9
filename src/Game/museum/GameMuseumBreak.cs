/// <summary>
/// A group of breakable pieces of wall in a room. Its level is the id of the room's newest
/// released display (or, for the tutorial's wall, the tutorial's step); every piece whose
/// threshold the level has reached shows its broken look. A change shown with animation plays
/// the breaking sound once, however many pieces break.
/// </summary>
public class GameMuseumBreak : ObjectBase
{
    // Set in the scene.
    public Material? _defMat;
    public Material? _fadeMat;
    public List<GameMuseumBreakPart> _partList = new();

    int _lv;

    public Material? DefaultMat => _defMat;
    public Material? FadeMat => _fadeMat;
    public IReadOnlyList<GameMuseumBreakPart> PartList => _partList;
    public int Level => _lv;

    public override bool Init()
    {
        if (!base.Init()) return false;
        foreach (var part in _partList) part.Init(this);
        return true;
    }

    /// <summary>The level of the newest display: its id once its record is released, else 0.</summary>
    public void UpdateView(GameDisplay? newestDisp, bool isAnim)
    {
        _lv = newestDisp != null && newestDisp.Data?.IsRelease == true ? newestDisp.Data.Id : 0;
        UpdateView(isAnim);
    }

    public void UpdateView(int lv, bool isAnim)
    {
        _lv = lv;
        UpdateView(isAnim);
    }

    public void UpdateView(bool isAnim)
    {
        bool isChanged = false;
        foreach (var part in _partList)
        {
            var status = part.Level > _lv ? MuseumBreakStatus.BEFORE : MuseumBreakStatus.AFTER;
            isChanged |= part.Status != status;
            part.UpdateView(status, isAnim);
        }
        if (isAnim && isChanged) SoundManager.Instance.PlaySound(SoundType.CleanBreak, false);
    }
}
