/// <summary>
/// The museum's selection mode over the room on screen: a marker over every display and every
/// floor passage of the room, the room's displays lifted above a half-dark sheet, and a footer of
/// buttons (collection, map, study, layout, light) sliding in from below. A display marker leads
/// to the display status or the stand making dialog, a passage marker to making the first stand
/// of the next room. It is the root of the museum's dialog stack: the markers are rebuilt at every
/// <see cref="Show(bool)"/>, so a new layout or a new stand shows at the next opening.
/// </summary>
public class GameSelectDialog : GameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/SelectDialog";
    public const int FirstFossilId = 1201;
    public const int FirstDisplayId = 101;
    const float MarkerStagger = 0.04f;
    const float MaskAlpha = 0.5f;
    const float MaskFade = 0.2f;
    const float FooterTravel = 100f;
    const float FooterSlide = 0.5f;
    const float BlinkPeriod = 2f;
    static readonly Vector3 PointOffset = new(0f, 18f, 0f);
    static readonly Vector3 UpdateOffset = new(0f, 22f, 0f);

    /// <summary>The container the museum moves with its view.</summary>
    public Transform? _moveContainer;
    public Transform? _displayContainer;
    public List<ObjectBase> _footerList = new();
    public WorldButton? _closeBtn;
    public WorldButton? _cllBtn;
    public WorldButton? _mapBtn;
    public WorldButton? _studyBtn;
    public WorldButton? _layoutBtn;
    public WorldButton? _lightBtn;
    public ObjectRenderer? _lightMask;
    public GameTutorialPoint? _point;
    public ObjectRenderer? _updateRdr;
    public ObjectRenderer? _updateTitleRdr;
    public ObjectRenderer? _layoutBusyRdr;

    bool _isToggleLayout;
    Tween? _layoutTw;
    readonly List<WorldButton> _btnList = new();
    readonly List<Tween> _footerTwList = new();
    Tween? _selectTw;
    readonly List<Tween> _updateTwList = new();
    bool _isControl;

    public Transform? MoveContainer => _moveContainer;
    public Transform? DisplayContainer => _displayContainer;

    /// <summary>The markers of the current opening, display markers first.</summary>
    public IReadOnlyList<WorldButton> BtnList => _btnList;

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameSelectDialog? Create(Transform parent) => CreateFromTemplate<GameSelectDialog>(TemplatePath, parent);

    public override bool Init()
    {
        if (!base.Init()) return false;
        if (_closeBtn != null) _closeBtn.OnClick += () => Hide(true);
        if (_cllBtn != null) _cllBtn.OnClick += () => GameReference.Instance?.GetCollectionDialog(true)?.Show(true);
        if (_mapBtn != null) _mapBtn.OnClick += () => GameReference.Instance?.UI?.OnTapMap();
        if (_studyBtn != null) _studyBtn.OnClick += OnShowStudy;
        if (_layoutBtn != null) _layoutBtn.OnClick += OnShowLayout;
        if (_lightBtn != null) _lightBtn.OnClick += OnShowLight;
        return true;
    }

    /// <summary>Opens the selection mode for the room on screen; while open it rebuilds markers and footer.</summary>
    public override void Show(bool isAnim)
    {
        base.Show(isAnim);
        var reference = GameReference.Instance;
        reference?.Tutorial?.RegisterPoint(_point);
        ClearButtons();
        if (reference?.Museum?.Current is { } room && room.BtnContainer is { } container)
        {
            foreach (var display in room.DisplayList)
            {
                if (GameSelectButton.Create(container) is not { } btn) continue;
                btn.Data = display.Data;
                PlaceMarker(btn, display.Transform.LocalPosition);
                _btnList.Add(btn);
            }
            foreach (var partition in room.PartitionList)
            {
                if (partition is not GamePartitionFloor floor || floor.Type is not (PartitionType.VERTICAL_FLOOR or PartitionType.HORIZONTAL_FLOOR or PartitionType.HORIZONTAL_SMALL_FLOOR)) continue;
                if (GameFloorButton.Create(container) is not { } btn) continue;
                btn.Partition = floor;
                PlaceMarker(btn, floor.Transform.LocalPosition + floor.OffsetSelectPos);
                _btnList.Add(btn);
            }
        }
        UpdateView();
        StartSelect(isAnim);
        UpdateMenuContents(false);
        ShowUIContents(isAnim);
        _isControl = true;
        AdsManager.Instance?.Analytics?.SendView(AnalyticsView.select_view);
    }

    // Markers draw with the lifted displays, above the dark sheet.
    static void PlaceMarker(WorldButton btn, Vector3 localPos)
    {
        btn.Transform.LocalPosition = new Vector3(localPos.X, localPos.Y, 0f);
        btn.InitBasePosition();
        SortingLayerControl.UpdateLayerInner(btn.Transform, SortingLayerName.Dialog, MaskInteraction.None);
    }

    void ClearButtons()
    {
        foreach (var btn in _btnList)
            if (btn.IsAlive()) btn.Remove();
        _btnList.Clear();
        TweenEx.Clear(_updateTwList, false);
    }

    /// <summary>
    /// Which markers show: the released displays, and after them only the next one to make, but
    /// behind the first display only once its fossil has been completed; passages that open the
    /// next room once their display is made, or, while that room has no record yet, a disabled
    /// passage with the sign of a room still to come.
    /// </summary>
    public void UpdateView()
    {
        var dm = DataManager.Instance;
        bool firstDone = dm.Collection.GetById(FirstFossilId)?.Target is { CompCnt: > 0 };
        TweenEx.Clear(_updateTwList, false);
        _updateRdr?.Hide(false);
        bool allowNext = true;
        var museum = dm.Museum.Current;
        for (int i = 0; i < _btnList.Count; i++)
        {
            var btn = _btnList[i];
            btn.Hide(false);
            btn.BtnEnable = true;
            if (btn is GameSelectButton select)
            {
                bool released = select.Data?.IsRelease == true;
                if (!released && !allowNext) continue;
                if (!btn.Visible) btn.Show(i * MarkerStagger, true);
                if (i == 0 && _point != null) _point.Transform.Position = btn.Transform.Position + PointOffset;
                allowNext = released && (firstDone || select.Data?.Id != FirstDisplayId);
            }
            else if (btn is GameFloorButton { Partition: { TargetDisplayId: >= 0 } partition })
            {
                var roomDt = museum?.GetFloor(partition.TargetFloorId);
                var disp = museum?.GetDisplay(partition.TargetDisplayId);
                if (roomDt != null && disp != null)
                {
                    if (!roomDt.IsRelease && disp.IsRelease) btn.Show(false);
                }
                else if (roomDt == null && disp is { IsRelease: true })
                {
                    btn.Show(false);
                    btn.BtnEnable = false;
                    ShowUpdateMarker(btn);
                }
            }
        }
        GameReference.Instance?.Tutorial?.ShowTutorial(3);
    }

    void ShowUpdateMarker(WorldButton btn)
    {
        if (_updateRdr == null) return;
        _updateRdr.Transform.SetParent(btn.Transform.Parent, worldPositionStays: false);
        _updateRdr.Show(false);
        _updateRdr.Renderer?.Alpha(1f);
        _updateTitleRdr?.Show(false);
        _updateTitleRdr?.Renderer?.Alpha(1f);
        _updateRdr.Transform.LocalPosition = btn.Transform.LocalPosition + UpdateOffset;
    }

    /// <summary>Lifts the room's displays above the dark sheet.</summary>
    public void StartSelect(bool isAnim)
    {
        TweenEx.Clear(_selectTw, false);
        foreach (var display in CurrentDisplays()) display.UpdateViewSelect(true);
        if (_lightMask?.Renderer is not { } mask) return;
        _lightMask.Show(false);
        if (!isAnim)
        {
            mask.Alpha(MaskAlpha);
            return;
        }
        mask.Alpha(0f);
        _selectTw = mask.TweenFade(MaskAlpha, MaskFade).SetTarget(this);
    }

    /// <summary>Lowers the sheet; the displays go back to their room's layer unless a dialog taking over the room keeps them up.</summary>
    public void StopSelect(bool isUpdateLayer, bool isAnim)
    {
        TweenEx.Clear(_selectTw, false);
        void Action()
        {
            if (isUpdateLayer)
                foreach (var display in CurrentDisplays()) display.UpdateViewSelect(false);
        }
        if (!isAnim || _lightMask?.Renderer is not { } mask)
        {
            Action();
            return;
        }
        _selectTw = mask.TweenFade(0f, MaskFade).OnComplete(Action).SetTarget(this);
    }

    static IEnumerable<GameDisplay> CurrentDisplays() =>
        GameReference.Instance?.Museum?.Current?.DisplayList.Where(d => d.IsAlive()).ToList() ?? new List<GameDisplay>();

    /// <summary>Which footer buttons are offered, usable and badged by the museum's progress.</summary>
    public void UpdateMenuContents(bool isAnim)
    {
        _closeBtn?.Transform.PositionX(0f);
        TweenEx.Clear(_layoutTw, false);
        _layoutTw = null;
        _layoutBusyRdr?.Hide(false);
        var dm = DataManager.Instance;
        var museum = dm.Museum.Current;
        if (dm.Collection.GetCompCntAll() <= 0)
        {
            _cllBtn?.Hide(false);
            _mapBtn?.Hide(false);
            _layoutBtn?.Hide(false);
            _lightBtn?.Hide(false);
        }
        else
        {
            ShowOnce(_cllBtn, isAnim);
            ShowOnce(_mapBtn, isAnim);
            bool roomDone = CurrentRoomData()?.IsComplete == true;
            if (_layoutBtn != null)
            {
                _layoutBtn.SetVisible(museum?.IsLayoutRelease == true, false);
                _layoutBtn.BtnEnable = roomDone;
                _layoutBtn.UpdateInfo(roomDone && museum != null ? museum.LayoutInfoType.Value : InformationType.NONE);
            }
            if (_lightBtn != null)
            {
                _lightBtn.SetVisible(museum?.IsLightRelease == true, false);
                _lightBtn.BtnEnable = roomDone;
                _lightBtn.UpdateInfo(roomDone && museum != null ? museum.LightInfoType.Value : InformationType.NONE);
            }
            if (_layoutBtn is { Visible: true } && dm.Player.IsLightItem)
            {
                DisplayData.GetDispIdDetail(dm.Player.LightDispId.Value, out int roomId, out _, out _);
                if (roomId == CurrentRoomData()?.Id)
                {
                    _layoutBtn.BtnEnable = false;
                    UpdateLayoutBtn();
                }
            }
        }
        if (_studyBtn != null)
        {
            _studyBtn.SetVisible(dm.Collection.GetIsContainPieces(), false);
            if (_studyBtn.Visible) _closeBtn?.Transform.LocalPositionX(-20f);
        }
    }

    static void ShowOnce(WorldButton? btn, bool isAnim)
    {
        if (btn == null) return;
        bool was = btn.Visible;
        btn.Show(isAnim && !was);
    }

    static FloorData? CurrentRoomData() => GameReference.Instance?.Museum?.Current?.Data;

    /// <summary>Blinks the layout button's busy mark every 2 s until the footer is next recomputed.</summary>
    public virtual void UpdateLayoutBtn()
    {
        TweenEx.Clear(_layoutTw, false);
        _layoutBusyRdr?.Show(false);
        _isToggleLayout = true;
        _layoutTw = Tweening.DelayedCall(BlinkPeriod, () => ToggleInfo(_layoutBusyRdr, !_isToggleLayout)).SetLoops(-1).SetTarget(this);
    }

    public void ToggleInfo(ObjectRenderer? rdr, bool isToggle)
    {
        if (rdr == null) return;
        _isToggleLayout = isToggle;
        if (isToggle) rdr.Show(false);
        else rdr.Hide(false);
    }

    public void ShowUIContents(bool isAnim)
    {
        TweenEx.Clear(_footerTwList, false);
        if (_closeBtn != null) _closeBtn.BtnControllable = false;
        foreach (var item in _footerList)
        {
            item.Show(false);
            if (!isAnim)
            {
                item.Transform.LocalPositionY(0f);
                continue;
            }
            item.Transform.LocalPositionY(-FooterTravel);
            _footerTwList.Add(item.Transform.TweenLocalMoveY(0f, FooterSlide).OnComplete(() =>
            {
                if (_closeBtn != null) _closeBtn.BtnControllable = true;
            }).SetTarget(this));
        }
        if (!isAnim && _closeBtn != null) _closeBtn.BtnControllable = true;
    }

    public void HideUIContents(bool isAnim)
    {
        TweenEx.Clear(_footerTwList, false);
        if (_closeBtn != null) _closeBtn.BtnControllable = false;
        foreach (var item in _footerList)
        {
            if (!isAnim)
            {
                item.Hide(false);
                continue;
            }
            var it = item;
            _footerTwList.Add(item.Transform.TweenLocalMoveY(-FooterTravel, FooterSlide).OnComplete(() => it.Hide(false)).SetTarget(this));
        }
    }

    /// <summary>The back key and a plain hide: closes and puts the displays back.</summary>
    public override void Hide(bool isAnim, Action? onComplete) => Hide(true, true, isAnim, onComplete);

    /// <summary>
    /// Closes. <paramref name="isUpdateLayer"/> false leaves the displays lifted for a dialog that
    /// takes over the room; <paramref name="showTab"/> asks nothing of its own, the tab bar comes
    /// back when the last dialog has closed.
    /// </summary>
    public void Hide(bool showTab, bool isUpdateLayer, bool isAnim, Action? onComplete)
    {
        var reference = GameReference.Instance;
        if (reference != null) reference.Tutorial?.UnRegisterPoint(_point);
        ClearButtons();
        if (_updateRdr != null)
        {
            if (isAnim && _updateRdr.Renderer is { } upd)
            {
                var rdr = _updateRdr;
                _updateTwList.Add(upd.TweenFade(0f, HideDuration).OnComplete(() => rdr.Hide(false)).SetTarget(this));
                if (_updateTitleRdr?.Renderer is { } title) _updateTwList.Add(title.TweenFade(0f, HideDuration).SetTarget(this));
            }
            else _updateRdr.Hide(false);
        }
        HideUIContents(isAnim);
        base.Hide(isAnim, onComplete);
        BackBtnList.Clear();
        if (_isControl) StopSelect(isUpdateLayer, isAnim);
        _isControl = false;
    }

    public void OnShowStudy() => GameReference.Instance?.GetStudyDialog(true)?.Show(true);

    public void OnShowLayout()
    {
        if (_layoutBtn == null || !_layoutBtn.BtnEnable) return;
        GameReference.Instance?.GetLayoutDialog(true)?.Show(true);
        if (DataManager.Instance.Museum.Current is { } museum) museum.LayoutInfoType.Value = InformationType.NONE;
        _layoutBtn.UpdateInfo(InformationType.NONE);
    }

    public void OnShowLight()
    {
        if (_lightBtn == null || !_lightBtn.BtnEnable) return;
        GameReference.Instance?.LightDialog?.Show(true);
        if (DataManager.Instance.Museum.Current is { } museum) museum.LightInfoType.Value = InformationType.NONE;
        _lightBtn.UpdateInfo(InformationType.NONE);
    }

    /// <summary>Does nothing: the markers handle their own taps.</summary>
    public void OnSelect() { }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        TweenEx.Clear(_layoutTw, false);
    }

    const string Layer = "Dialog";
    const float FooterY = -290f;
    static readonly Vector2 FooterBtnSize = new(36f, 30f);

    /// <summary>
    /// The template: the dark sheet over the view, the marker containers, the sign of a room still
    /// to come, the tutorial pointer and the footer bar with its buttons at the bottom of the view.
    /// </summary>
    public static GameObject BuildTemplate()
    {
        var root = new GameObject("SelectDialog");
        var dialog = root.AddComponent<GameSelectDialog>();
        dialog._moveContainer = TemplateParts.Child(root.Transform, "Move").Transform;
        dialog._displayContainer = TemplateParts.Child(dialog._moveContainer, "Displays").Transform;

        var mask = TemplateParts.Child(root.Transform, "LightMask");
        var maskRdr = TemplateParts.AddPlate(mask, ShellArt.Cover, Layer, -1000);
        maskRdr.Color = new Color(0.05f, 0.03f, 0.02f, MaskAlpha);
        mask.Transform.LocalScale = new Vector3(400f, 720f, 1f);
        dialog._lightMask = mask.AddComponent<ObjectRenderer>();

        dialog._point = GameTutorialPoint.Build(root.Transform, "TutorialPoint", 3, Layer, 1000, Vector3.Zero);

        dialog._updateRdr = LevelParts.AtlasPart(root.Transform, "Update", DisplayDialogArt.Update, Vector2.Zero, Layer, 50);
        dialog._updateTitleRdr = TermLabel.Build(dialog._updateRdr.Transform, "Title", "T_SELECT_UPDATE", 24, Palette.Cream, Layer, 51, new Vector3(0f, 16f, 0f));

        var footer = TemplateParts.Child(root.Transform, "FooterGrp", new Vector3(0f, FooterY, 0f));
        var item = TemplateParts.Child(footer.Transform, "Footer");
        TemplateParts.AddPlate(TemplateParts.Child(item.Transform, "Bar"), ShellArt.Paper, Layer, 100, new Vector2(360f, 44f));
        dialog._footerList.Add(item.AddComponent<ObjectBase>());
        var tf = item.Transform;
        dialog._cllBtn = FooterButton(tf, "CollectionBtn", ButtonColor.BLUE, DisplayDialogArt.IconCollection, -140f);
        dialog._mapBtn = FooterButton(tf, "MapBtn", ButtonColor.GREEN, DisplayDialogArt.IconMap, -96f);
        dialog._layoutBtn = FooterButton(tf, "LayoutBtn", ButtonColor.ORANGE, DisplayDialogArt.IconLayout, 96f);
        dialog._lightBtn = FooterButton(tf, "LightBtn", ButtonColor.ORANGE, DisplayDialogArt.IconLight, 140f);
        dialog._studyBtn = FooterButton(tf, "StudyBtn", ButtonColor.GREEN, DisplayDialogArt.IconStudy, 20f);
        dialog._closeBtn = FooterButton(tf, "CloseBtn", ButtonColor.BLUE, DisplayDialogArt.IconClose, 0f);
        dialog._layoutBusyRdr = LevelParts.AtlasPart(dialog._layoutBtn.Transform, "Busy", DisplayDialogArt.LayoutBusy, new Vector2(-14f, 12f), Layer, 104);
        return root;
    }

    static WorldButton FooterButton(Transform parent, string name, ButtonColor color, string icon, float x) =>
        DisplayDialogParts.IconButton<WorldButton>(parent, name, color, FooterBtnSize, icon, new Vector3(x, 0f, 0f), Layer, 101);
}
