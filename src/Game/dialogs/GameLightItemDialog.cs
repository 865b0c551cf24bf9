/// <summary>
/// The display chooser of the light item: a light-item button over every display of the room on
/// screen that holds a fossil. Choosing one spends the item on that display (the button does it
/// and closes the chooser); cancelling goes back to the item shop, the back key just closes.
/// Opening consumes nothing and hides the display selection, which does not come back on closing.
/// </summary>
public class GameLightItemDialog : GameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/LightItemDialog";
    /// <summary>
    /// Local height of the close group while it is off screen; opening slides it from here to 0 and
    /// closing slides it back.
    /// </summary>
    const float SlideY = -100f;
    const float SlideTime = 0.5f;
    const float MaskTime = 0.2f;
    const float MaskAlpha = 0.5f;
    const float Stagger = 0.04f;

    public Transform? _moveContainer;
    public Transform? _displayContainer;
    public ObjectBase? _closeContents;
    public WorldButton? _closeBtn;
    public ObjectRenderer? _lightMask;
    public Material? _displayMat;
    /// <summary>
    /// Buttons made by the latest Show, owned by the dialog. A button's position in the list
    /// decides how late it appears.
    /// </summary>
    readonly List<GameLightItemButton> _btnList = new();
    Tween? _selectTw;
    Tween? _closeTw;
    Tween? _updateTw;
    /// <summary>
    /// True from the end of Show until Hide, so a Hide with no Show before it leaves the display
    /// layers untouched.
    /// </summary>
    bool _isControl;

    public Transform? MoveContainer => _moveContainer;
    public Transform? DisplayContainer => _displayContainer;
    public IReadOnlyList<GameLightItemButton> BtnList => _btnList;

    public override bool Init()
    {
        if (!base.Init()) return false;
        if (_closeBtn != null) _closeBtn.OnClick += OnCancel;
        return true;
    }

    public override void Show(bool isAnim)
    {
        var reference = GameReference.Instance;
        reference?.SelectDialog?.Hide(false, false, true, null);
        base.Show(isAnim);
        // Show can run again without a Hide between; leftover buttons would otherwise double up
        // over the displays.
        ClearButtons();
        TweenEx.Clear(_updateTw, false);
        _updateTw = null;
        // With no current room or no button container the dialog still opens, just without
        // buttons.
        if (reference?.Museum?.Current is { BtnContainer: { } container } room)
        {
            foreach (var display in room.DisplayList)
            {
                // Any fossil counts here, complete or not, whereas the light colour dialog asks
                // for a complete one.
                if (display.Data?.Own?.Target == null) continue;
                var btn = GameLightItemButton.Create(container);
                if (btn == null) continue;
                _btnList.Add(btn);
                // Must be set before UpdateView runs, because DropButtons shows only buttons that
                // have a target.
                btn.Target = display;
                // Over the displays, which the chooser lifts onto the dialog layer.
                foreach (var r in btn.GetComponentsInChildren<SpriteRenderer>(true)) r.SortingLayerName = nameof(SortingLayerName.Dialog2);
                // The display's local x and y are used unconverted, so the button container has to
                // share the displays' local space.
                var p = display.Transform.LocalPosition;
                btn.Transform.LocalPosition = new Vector3(p.X, p.Y, 0f);
                btn.InitBasePosition();
            }
        }
        UpdateView();
        StartSelect();
        ShowUIContents(isAnim);
        _isControl = true;
        AdsManager.Instance?.Analytics?.SendView(AnalyticsView.select_view);
    }

    /// <summary>
    /// Closing through the common call also brings the tab bar back; callers that want it left
    /// alone use the overload with showTab false.
    /// </summary>
    public override void Hide(bool isAnim, Action? onComplete) => Hide(true, isAnim, onComplete);

    public void Hide(bool showTab, bool isAnim, Action? onComplete)
    {
        // Stops a fade still running, whose completion would call DropButtons after the dialog has
        // closed.
        TweenEx.Clear(_updateTw, false);
        _updateTw = null;
        ClearButtons();
        HideUIContents(isAnim);
        if (showTab) GameReference.Instance?.UI?.ShowTab(true);
        base.Hide(isAnim, onComplete);
        if (_isControl) StopSelect();
        _isControl = false;
    }

    void ClearButtons()
    {
        // A button may already be destroyed by now, so only live ones are removed; the list is
        // emptied either way.
        foreach (var btn in _btnList)
            if (btn.IsAlive()) btn.Remove();
        _btnList.Clear();
    }

    /// <summary>The close button: back to the item shop, which the light button closed a moment after opening this.</summary>
    public void OnCancel()
    {
        // The shop opens at once, without waiting for this dialog's slide-out to finish.
        Hide(true);
        GameReference.Instance?.GetShopDialog(true)?.Show(true);
    }

    public void UpdateView()
    {
        TweenEx.Clear(_updateTw, false);
        _updateTw = null;
        // Without a mask there is no fade to wait for, so the buttons appear immediately instead
        // of after 0.2 s.
        if (_lightMask?.Renderer is not { } mask)
        {
            DropButtons();
            return;
        }
        _updateTw = mask.TweenFade(0f, MaskTime).SetTarget(this).OnComplete(DropButtons);
    }

    void DropButtons()
    {
        for (int k = 0; k < _btnList.Count; k++)
        {
            var btn = _btnList[k];
            // Hidden first so that the visibility test below passes and the entrance plays again
            // on a repeated call.
            btn.Hide(false);
            btn.BtnEnable = true;
            // Entrances are staggered by list position: the first button starts at once, the
            // fourth (k = 3) after 0.12 s.
            if (btn.Target != null && !btn.Visible) btn.Show(k * Stagger, true);
        }
    }

    public void StartSelect()
    {
        TweenEx.Clear(_selectTw, false);
        _selectTw = null;
        if (GameReference.Instance?.Museum?.Current is not { } room) return;
        // Lifts all displays of the room, not only those with a button, and frees them from mask
        // clipping. The buttons sit one dialog layer higher, on Dialog2.
        foreach (var display in room.DisplayList) display.Sorting?.UpdateLayer(SortingLayerName.Dialog, MaskInteraction.None);
    }

    public void StopSelect()
    {
        TweenEx.Clear(_selectTw, false);
        _selectTw = null;
        // Each display returns to the base layer of the room it is joined to, clipped by the mask
        // again; one without a room keeps its layer.
        if (GameReference.Instance?.Museum?.Current is { } current)
            foreach (var display in current.DisplayList)
                if (display.JoinedRoom is { } room) display.Sorting?.UpdateLayer(room.BaseLayerName, MaskInteraction.VisibleInsideMask);
        if (_lightMask?.Renderer is { } mask)
        {
            mask.Alpha(0f);
            mask.TweenFade(MaskAlpha, MaskTime).SetTarget(this);
        }
    }

    public void ShowUIContents(bool isAnim)
    {
        // Also drops an unfinished slide-out, whose completion would hide the group just being
        // shown.
        TweenEx.Clear(_closeTw, false);
        _closeTw = null;
        if (_closeContents == null) return;
        _closeContents.Show(false);
        // The button takes no taps until the slide-in has ended, or at once when there is no
        // animation.
        if (_closeBtn != null) _closeBtn.BtnControllable = false;
        if (!isAnim)
        {
            _closeContents.Transform.LocalPositionY(0f);
            if (_closeBtn != null) _closeBtn.BtnControllable = true;
            return;
        }
        _closeContents.Transform.LocalPositionY(SlideY);
        _closeTw = _closeContents.Transform.TweenLocalMoveY(0f, SlideTime).SetTarget(this).OnComplete(() =>
        {
            if (_closeBtn != null) _closeBtn.BtnControllable = true;
        });
    }

    public void HideUIContents(bool isAnim)
    {
        // Cancelling the slide-in also cancels its completion, which would switch the close button
        // back on during closing.
        TweenEx.Clear(_closeTw, false);
        _closeTw = null;
        if (_closeBtn != null) _closeBtn.BtnControllable = false;
        if (_closeContents == null) return;
        var group = _closeContents;
        // The group stays visible until the slide has ended. The direct hide leaves its height
        // alone, since ShowUIContents sets it on the next opening.
        if (isAnim) _closeTw = group.Transform.TweenLocalMoveY(SlideY, SlideTime).SetTarget(this).OnComplete(() => group.Hide(false));
        else group.Hide(false);
    }

    protected override void OnDestroy()
    {
        // Both tweens end in callbacks that touch this dialog's objects, so they are stopped
        // before the base tears down.
        TweenEx.Clear(_closeTw, false);
        TweenEx.Clear(_updateTw, false);
        base.OnDestroy();
    }

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameLightItemDialog? Create(Transform parent) => CreateFromTemplate<GameLightItemDialog>(TemplatePath, parent);

    /// <summary>The template: the dimming sheet and the cancel button sliding in at the bottom left.</summary>
    public static GameObject BuildTemplate()
    {
        var root = new GameObject("LightItemDialog");
        var dialog = root.AddComponent<GameLightItemDialog>();
        dialog._moveContainer = TemplateParts.Child(root.Transform, "MoveContainer").Transform;
        // Stays empty here: Show puts the display buttons into the room's own container.
        dialog._displayContainer = TemplateParts.Child(dialog._moveContainer, "DisplayContainer").Transform;
        dialog._lightMask = LightDialogParts.Mask(root.Transform);
        dialog._closeContents = LightDialogParts.Group(root.Transform, "CloseContents", new Vector3(-90f, LightDialogParts.BottomY, 0f));
        // Only the reference is stored; the click handler is attached by Init on the dialog made
        // from this template.
        dialog._closeBtn = LightDialogParts.CloseButton(dialog._closeContents.Transform);
        return root;
    }
}
