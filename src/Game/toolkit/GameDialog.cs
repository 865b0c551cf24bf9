/// <summary>
/// The plain dialog: shown at once over a dimming <see cref="Cover"/> that fades in, with its open
/// sound, and counted as open for the back key while it is shown.
///
/// Class-wide state, alive for the whole run: <see cref="BackBtnList"/> holds the open dialogs
/// oldest first (a non-empty list tells the main screen, the museum and the visitors that a dialog
/// is open; the back key closes the newest), <see cref="OnShowComplete"/> tells listeners that a
/// dialog has finished showing and <see cref="OnHideComplete"/> that one of the list has finished
/// hiding. Listeners subscribe and unsubscribe themselves.
///
/// Lifecycle: Init (from the creation step) parks the dialog hidden without raising anything. An
/// animated show completes after <see cref="ShowDuration"/>, an animated hide after
/// <see cref="HideDuration"/>; a later show or hide drops the completion still pending, so a
/// second animated hide during a hide runs only its own callback and, the dialog having already
/// left the list, raises no OnHideComplete. Every hide ends in the two-argument
/// <see cref="Hide(bool, Action?)"/>, which subclasses override. A dialog destroyed while open
/// leaves the list. Main thread only.
/// </summary>
public class GameDialog : ObjectBase
{
    public float ShowDuration = 0.7f;
    public float HideDuration = 0.35f;
    public bool BackBtnEnable = true;
    static readonly List<GameDialog> _backBtnList = new();
    public bool IsBackBtnTarget = true;

    public static event Action<GameDialog>? OnShowComplete;
    public static event Action<GameDialog>? OnHideComplete;

    protected Cover? _cover;
    Tween? _dialogTw;

    /// <summary>The open dialogs the back key knows, oldest first.</summary>
    public static List<GameDialog> BackBtnList => _backBtnList;

    public override bool Init()
    {
        if (!base.Init()) return false;
        Transform.LocalPosition = new Vector3(0f, 0f, Transform.Position.Z);
        Hide(false);
        _cover = GetComponentInChildren<Cover>(includeInactive: true);
        return true;
    }

    public override void Show(bool isAnim)
    {
        TweenEx.Clear(_dialogTw, false);
        _dialogTw = null;
        base.Show(isAnim);
        if (IsBackBtnTarget && !_backBtnList.Contains(this)) _backBtnList.Add(this);
        if (_cover != null)
        {
            _cover.ShowDuration = ShowDuration;
            _cover.Show(isAnim);
        }
        if (isAnim)
        {
            _dialogTw = Tweening.DelayedCall(ShowDuration, () => OnShowComplete?.Invoke(this)).SetTarget(this);
            SoundManager.Instance.PlaySound(SoundType.DialogOpen, false);
        }
        else OnShowComplete?.Invoke(this);
    }

    public override void Hide(bool isAnim) => Hide(isAnim, null);

    /// <summary>Closes the dialog; <paramref name="onComplete"/> runs once it is deactivated.</summary>
    public virtual void Hide(bool isAnim, Action? onComplete)
    {
        TweenEx.Clear(_dialogTw, false);
        _dialogTw = null;
        Visible = false;
        int removed = IsBackBtnTarget ? _backBtnList.RemoveAll(d => d == this) : 0;
        _cover?.Hide(isAnim);
        void Finish()
        {
            base.Hide(false);
            if (removed > 0) OnHideComplete?.Invoke(this);
            onComplete?.Invoke();
        }
        if (isAnim)
        {
            _dialogTw = Tweening.DelayedCall(HideDuration, Finish).SetTarget(this);
            SoundManager.Instance.PlaySound(SoundType.DialogClose, false);
        }
        else Finish();
    }

    /// <summary>
    /// The back key: hides the newest open dialog when it lets the key close it; false leaves the key
    /// to the screen. While a system dialog is open the key is its own, so this takes it and does nothing.
    /// </summary>
    public static bool BackBtnHide(bool isAnim)
    {
        if (NativeDialog.IsOpen) return true;
        if (_backBtnList.Count == 0) return false;
        var newest = _backBtnList[^1];
        if (!newest.BackBtnEnable) return false;
        if (newest.Visible) newest.Hide(isAnim);
        return true;
    }

    /// <summary>A hook for tracing the back-key list while developing; it does nothing in the game.</summary>
    public void DebugBackBtnList(string addStr) { }

    // A dialog that goes with its scene must not stay "open" for the next one.
    protected override void OnDestroy() => _backBtnList.Remove(this);

    /// <summary>A copy of the dialog template at <paramref name="path"/> under <paramref name="parent"/>, initialised; null without the template.</summary>
    protected static T? CreateFromTemplate<T>(string path, Transform? parent) where T : GameDialog
    {
        var template = Resources.Load<T>(path);
        if (template == null)
        {
            Debug.LogError($"{typeof(T).Name}: テンプレート「{path}」が見つかりません。");
            return null;
        }
        var dialog = Instantiate(template, parent);
        dialog.Init();
        return dialog;
    }

    /// <summary>The template of a plain dialog: the cover and a paper sheet with the title term.</summary>
    protected static GameObject BuildTemplate<T>(string name, string titleTerm) where T : GameDialog
    {
        var root = new GameObject(name);
        root.AddComponent<T>();
        var layer = DialogParts.LayerFor(name);
        Cover.Build(root.Transform, layer);
        var panel = TemplateParts.Child(root.Transform, "Panel");
        TemplateParts.AddPlate(panel, ShellArt.Paper, layer, 1, new Vector2(320f, 420f));
        TemplateParts.Title(panel.Transform, titleTerm, layer, 2, 196f);
        return root;
    }
}
