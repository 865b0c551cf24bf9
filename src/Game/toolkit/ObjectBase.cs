/// <summary>
/// The base of every script the game puts on a scene object: world objects, dialogs, buttons,
/// texts and the scene controllers.
///
/// Lifecycle, all on the main thread:
/// - The creation step (Awake) calls <see cref="Init"/> through the virtual table. Init runs its
///   body once and refuses while the save state has not loaded (<see cref="DataManager.Status"/>
///   not SUCCESS), so nothing in a scene wires itself up unless loading succeeded; an owner may
///   call it again later. Every override calls the base first and returns false at once when it
///   answers false. <see cref="ClearInit"/> makes the next Init run again.
/// - <see cref="Show"/>, <see cref="Hide"/> and <see cref="SetVisible"/>: the base only activates or
///   deactivates the object; subclasses animate. <see cref="Visible"/> is a flag that follows them;
///   writing it changes nothing else.
/// - <see cref="Remove"/> marks the object and destroys it at the end of the frame; owners skip
///   objects whose <see cref="IsRemove"/> is set until then.
/// - <see cref="Pause"/> switches off exactly the behaviours of the object and its active
///   descendants that are on (this one included, so its own steps stop) and <see cref="Resume"/>
///   switches those back on; a second Pause while paused does nothing.
/// </summary>
public class ObjectBase : ScriptBehaviour, IVisible
{
    protected bool _isInit;
    bool _isRemove;
    Behaviour[]? _pauseArr;

    /// <summary>Whether the object counts as shown.</summary>
    public bool Visible { get; set; }

    public bool IsRemove => _isRemove;

    public virtual bool Init()
    {
        if (_isInit || DataManager.Status != DataManagerStatus.SUCCESS) return false;
        _isInit = true;
        Visible = true;
        return true;
    }

    public virtual void ClearInit() => _isInit = false;

    protected override void Awake() => Init();

    public virtual void Remove()
    {
        _isRemove = true;
        Destroy(GameObject);
    }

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

    public virtual void SetVisible(bool visible, bool isAnim)
    {
        if (visible) Show(isAnim);
        else Hide(isAnim);
    }

    public virtual void Pause()
    {
        if (_pauseArr != null) return;
        _pauseArr = GetComponentsInChildren<Behaviour>().Where(b => b.Enabled).ToArray();
        foreach (var b in _pauseArr) b.Enabled = false;
    }

    public virtual void Resume()
    {
        if (_pauseArr == null) return;
        foreach (var b in _pauseArr) b.Enabled = true;
        _pauseArr = null;
    }
}
