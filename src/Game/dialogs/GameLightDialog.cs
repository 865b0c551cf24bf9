/// <summary>
/// The light colours of the room on screen: a colour button for the room's lights and one over
/// every display holding a complete fossil, for that display's own light. While it is open the
/// room is dimmed and its lights, the chosen displays and their buttons are lifted above the
/// dimming. Colours reach the save records at every tap (the room's here, a display's by the
/// display) and storage when the dialog closes; closing brings the display selection back.
/// </summary>
public class GameLightDialog : GameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/LightDialog";
    const float SlideY = -100f;
    const float SlideTime = 0.5f;
    const float MaskTime = 0.2f;
    const float MaskAlpha = 0.5f;
    const float Stagger = 0.04f;
    const int OrderBase = 1000;
    const int MaskOrderBase = 6100;
    const int OrderStep = 100;

    /// <summary>A display with its colour button.</summary>
    public readonly record struct DisplayEntity(GameDisplay Display, GameLightButton Button)
    {
        public static DisplayEntity Create(GameDisplay disp, GameLightButton btn) => new(disp, btn);
    }

    public Transform? _moveContainer;
    public Transform? _displayContainer;
    public ObjectBase? _rightContents;
    public ObjectBase? _closeContents;
    public WorldButton? _closeBtn;
    public GameLightButton? _roomBtn;
    public ObjectRenderer? _lightMask;
    public Material? _displayMat;
    readonly List<DisplayEntity> _etList = new();
    // The display lights lifted above the dimming, put back when the selection stops.
    readonly List<GameBaseLight> _selectLightList = new();
    Tween? _selectTw;
    readonly List<Tween> _closeTwList = new();
    Tween? _updateTw;
    bool _isControl;

    public Transform? MoveContainer => _moveContainer;
    public Transform? DisplayContainer => _displayContainer;
    public IReadOnlyList<DisplayEntity> EtList => _etList;
    public GameLightButton? RoomButton => _roomBtn;

    public override bool Init()
    {
        if (!base.Init()) return false;
        if (_closeBtn != null) _closeBtn.OnClick += () => Hide(true);
        return true;
    }

    public override void Show(bool isAnim)
    {
        var reference = GameReference.Instance;
        reference?.SelectDialog?.Hide(false, false, true, null);
        base.Show(isAnim);
        ClearButtons();
        TweenEx.Clear(_updateTw, false);
        _updateTw = null;
        var room = reference?.Museum?.Current;
        if (room != null)
        {
            for (int i = 0; i < room.DisplayList.Count; i++)
            {
                var display = room.DisplayList[i];
                int order = OrderBase + OrderStep * i;
                int maskOrder = MaskOrderBase + OrderStep * i;
                if (display.Data?.Own?.Target is not { IsComplete: true } || room.BtnContainer == null) continue;
                var btn = GameLightButton.Create(room.BtnContainer);
                if (btn == null) continue;
                _etList.Add(DisplayEntity.Create(display, btn));
                btn.Target = display;
                btn.UpdateView(display.Light?.ColorId ?? 1, false);
                var p = display.Transform.LocalPosition;
                btn.Transform.LocalPosition = new Vector3(p.X, p.Y, 0f);
                btn.InitBasePosition();
                if (btn.Mask != null)
                {
                    btn.Mask.BackSortingOrder = maskOrder - OrderStep;
                    btn.Mask.FrontSortingOrder = maskOrder;
                }
                btn.Sorting?.AddOrder(order);
            }
            foreach (var light in room.LightList) light.Sorting.UpdateLayer(SortingLayerName.Dialog2, MaskInteraction.None);
            _roomBtn?.UpdateView(room.Data?.ColorId.Value ?? 1, false);
        }
        UpdateView();
        StartSelect();
        ShowUIContents(isAnim);
        _isControl = true;
        AdsManager.Instance?.Analytics?.SendView(AnalyticsView.select_view);
    }

    public override void Hide(bool isAnim, Action? onComplete) => Hide(true, isAnim, onComplete);

    public void Hide(bool showTab, bool isAnim, Action? onComplete)
    {
        TweenEx.Clear(_updateTw, false);
        _updateTw = null;
        ClearButtons();
        HideUIContents(isAnim);
        var reference = GameReference.Instance;
        if (showTab) reference?.UI?.ShowTab(true);
        base.Hide(isAnim, onComplete);
        if (_isControl)
        {
            DataManager.Instance.Save(DataType.BASE);
            StopSelect();
            reference?.SelectDialog?.Show(isAnim);
        }
        _isControl = false;
    }

    void ClearButtons()
    {
        foreach (var et in _etList)
            if (et.Button.IsAlive()) et.Button.Remove();
        _etList.Clear();
    }

    /// <summary>The room button's tap: its next colour goes into the room's record and onto every light of the room.</summary>
    public void OnRoomUpdateColor()
    {
        if (_roomBtn == null) return;
        _roomBtn.RunNext(true);
        int colorId = _roomBtn.ColorId;
        var room = GameReference.Instance?.Museum?.Current;
        if (room?.Data != null) room.Data.ColorId.Value = colorId;
        room?.UpdateColor(colorId, true);
    }

    public void OnSelect() { }

    public void UpdateView()
    {
        TweenEx.Clear(_updateTw, false);
        _updateTw = null;
        for (int j = 0; j < _etList.Count; j++)
        {
            var btn = _etList[j].Button;
            btn.Hide(false);
            btn.BtnEnable = true;
            if (btn.Target != null && !btn.Visible) btn.Show(j * Stagger, true);
        }
    }

    public void StartSelect()
    {
        TweenEx.Clear(_selectTw, false);
        _selectTw = null;
        ReleaseLights();
        foreach (var et in _etList)
        {
            if (et.Button.Target == null) continue;
            et.Display.Sorting?.UpdateLayer(SortingLayerName.Dialog2, MaskInteraction.None);
            if (et.Display.Light is { } light)
            {
                light.SelectView(true);
                _selectLightList.Add(light);
            }
            et.Button.Sorting?.UpdateLayer(SortingLayerName.Dialog2);
        }
        if (_lightMask?.Renderer is { } mask)
        {
            mask.Alpha(0f);
            mask.TweenFade(MaskAlpha, MaskTime).SetTarget(this);
        }
    }

    public void StopSelect()
    {
        TweenEx.Clear(_selectTw, false);
        _selectTw = null;
        _lightMask?.Renderer?.TweenFade(0f, MaskTime).SetTarget(this);
        ReleaseLights();
        if (GameReference.Instance?.Museum?.Current is not { } room) return;
        foreach (var light in room.LightList) light.Sorting.UpdateLayer(room.BaseLayerName, MaskInteraction.VisibleInsideMask);
    }

    // Back to the layers they were lifted from: nothing else would draw them there again.
    void ReleaseLights()
    {
        foreach (var light in _selectLightList)
            if (light.IsAlive()) light.UnselectView(true);
        _selectLightList.Clear();
    }

    public void ShowUIContents(bool isAnim)
    {
        TweenEx.Clear(_closeTwList, false);
        _closeContents?.Show(false);
        _rightContents?.Show(false);
        if (_closeBtn != null) _closeBtn.BtnControllable = false;
        if (!isAnim)
        {
            _closeContents?.Transform.LocalPositionY(0f);
            _rightContents?.Transform.LocalPositionY(0f);
            if (_closeBtn != null) _closeBtn.BtnControllable = true;
            return;
        }
        if (_closeContents != null)
        {
            _closeContents.Transform.LocalPositionY(SlideY);
            _closeTwList.Add(_closeContents.Transform.TweenLocalMoveY(0f, SlideTime).SetTarget(this).OnComplete(() =>
            {
                if (_closeBtn != null) _closeBtn.BtnControllable = true;
            }));
        }
        if (_rightContents != null)
        {
            _rightContents.Transform.LocalPositionY(SlideY);
            _closeTwList.Add(_rightContents.Transform.TweenLocalMoveY(0f, SlideTime).SetTarget(this));
        }
    }

    public void HideUIContents(bool isAnim)
    {
        TweenEx.Clear(_closeTwList, false);
        if (_closeBtn != null) _closeBtn.BtnControllable = false;
        foreach (var group in new[] { _closeContents, _rightContents })
        {
            if (group == null) continue;
            if (isAnim) _closeTwList.Add(group.Transform.TweenLocalMoveY(SlideY, SlideTime).SetTarget(this).OnComplete(() => group.Hide(false)));
            else group.Hide(false);
        }
    }

    protected override void OnDestroy()
    {
        TweenEx.Clear(_closeTwList, false);
        TweenEx.Clear(_updateTw, false);
        base.OnDestroy();
    }

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameLightDialog? Create(Transform parent) => CreateFromTemplate<GameLightDialog>(TemplatePath, parent);

    /// <summary>
    /// The template: the dimming sheet under the lifted room, the close button sliding in at the
    /// bottom left and the room's colour button with the museum mark at the bottom right.
    /// </summary>
    public static GameObject BuildTemplate()
    {
        var root = new GameObject("LightDialog");
        var dialog = root.AddComponent<GameLightDialog>();
        dialog._moveContainer = TemplateParts.Child(root.Transform, "MoveContainer").Transform;
        dialog._displayContainer = TemplateParts.Child(dialog._moveContainer, "DisplayContainer").Transform;
        dialog._lightMask = LightDialogParts.Mask(root.Transform);
        dialog._closeContents = LightDialogParts.Group(root.Transform, "CloseContents", new Vector3(-90f, LightDialogParts.BottomY, 0f));
        dialog._closeBtn = LightDialogParts.CloseButton(dialog._closeContents.Transform);
        dialog._rightContents = LightDialogParts.Group(root.Transform, "RightContents", new Vector3(70f, LightDialogParts.BottomY, 0f));
        LevelParts.AtlasPart(dialog._rightContents.Transform, "RoomMark", LevelArt.IconMuseum, new Vector2(-68f, 0f), LightDialogParts.Layer, LightDialogParts.Order);
        if (Resources.Load<GameObject>(GameLightButton.TemplatePath) is { } template)
        {
            var btn = Instantiate(template, dialog._rightContents.Transform);
            btn.Name = "RoomButton";
            LightDialogParts.Lift(btn);
            // The room's colour has no target display: the dialog takes the tap in place of the button's own.
            var room = btn.GetComponent<GameLightButton>()!;
            room.OnClick -= room.OnSelect;
            room.OnClick += dialog.OnRoomUpdateColor;
            dialog._roomBtn = room;
        }
        return root;
    }
}
