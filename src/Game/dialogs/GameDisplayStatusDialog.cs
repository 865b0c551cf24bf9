/*
 * Runs the close-up of one museum display, from opening through digging, selling, marking and
 * swapping its fossil to closing. Show(DisplayData, bool) must come first: it sets the height
 * every group is placed by, stores the record and notes what is already complete, then UpdateView
 * redraws everything and queues the info strip and the buttons. Choosing a fossil goes from
 * OnSelectStart through ShowSelectUI to OnSelectOk, whose Hide call leads to OnSelectEnd and back
 * to UpdateView. Hide therefore has two meanings, decided by _selectVisible, while _isControl
 * tells whether there is an open dialog left to close. Delayed steps and slides are kept in tween
 * fields so that a newer move or the closing can drop them.
 */
using System.Globalization;

/// <summary>
/// The close-up of one display: a second view of the display inside a shutter that opens to the
/// stand's size, the fossil's stand icon, numbered name, group and ownership gauge, the favourite
/// mark and the light colour, and the actions on the display: dig (or the map for an empty one),
/// sell, favourite, light colour and choosing another owned fossil for it. Inside the open dialog
/// the standard buttons and the selection carousel take turns; a hide while choosing only ends the
/// choice. A fossil completed while the dialog is open plays its effect once, and, when it was
/// never completed before, the map shows what it released when the dialog closes.
/// </summary>
public partial class GameDisplayStatusDialog : GameHorizonDialog
{
    public const string TemplatePath = "Prefabs/Dialog/DisplayStatusDialog";
    const string Layer = nameof(SortingLayerName.DisplayStatusDialog);
    const float StandardDelay = 0.6f;
    const float InfoDelay = 0.2f;
    /// <summary>
    /// The info strip rests at x = -72 and is parked at x = +72, so a full slide covers 144 units.
    /// </summary>
    const float InfoX = 72f;
    const float GroupMove = 0.2f;
    const float ArrowTravel = 60f;
    const float ArrowMove = 0.5f;
    const float SelectBgAlpha = 0.6f;
    const float CompEffDelay = 0.8f;
    /// <summary>
    /// Counted from the moment the effect object appears, not from the completion itself.
    /// </summary>
    const float CompGaugeDelay = 5f;

    public GameDisplay? _display;
    public Transform? _bg;
    public ObjectBase? _standard1UIContents;
    public ObjectBase? _standard2UIContents;
    public ObjectBase? _standard3UIContents;
    public WorldButton? _sellBtn;
    public FavoriteButton? _fav2Btn;
    public FavoriteButton? _fav3Btn;
    /// <summary>
    /// Points at the favourite button of the group in use; Show switches it between the two bound
    /// buttons, and UpdateViewFavorite draws only this one.
    /// </summary>
    FavoriteButton? _favBtn;
    public ObjectRenderer? _favSubOnRdr;
    public ObjectRenderer? _favSubOffRdr;
    public GameSelectControl? _selectCtl;
    public ObjectBase? _selectUIContents;
    public ObjectRenderer? _selectBg;
    public WorldButton? _selectOkBtn;
    public WorldButton? _nextBtn;
    public WorldButton? _prevBtn;
    bool _selectVisible;
    public WorldButton? _selectStartBtn;
    public Transform? _selectPrevGrp;
    public Transform? _selectNextGrp;
    public ObjectBase? _infoContents;
    public GameGauge? _gauge;
    public ScoreText? _gaugeSubTxt;
    public ObjectRenderer? _standIconRdr;
    public Transform? _nameGroupTf;
    public GameGroupText? _groupTxt;
    public WorldText? _nameTxt;
    public WorldText? _name2Txt;
    public GameObject? _compObj;
    /// <summary>Where the light colour selector goes; the selector itself comes from its template at the first Init.</summary>
    public Transform? _lightBtnAnchor;
    public GameLightButton? _lightBtn;
    public List<ObjectRenderer> _digBtnSprList = new();
    public GameTutorialPoint? _tutorialPoint;
    public Transform? _partContainer;

    /// <summary>The buttons the template binds; each group has its own dig, choice and close buttons.</summary>
    public List<WorldButton> _digBtnList = new();
    public List<WorldButton> _selectStartBtnList = new();
    public List<WorldButton> _closeBtnList = new();

    /// <summary>
    /// Set by Show and left in place by Hide, so a value here does not prove that the dialog is
    /// open; _isControl tells that.
    /// </summary>
    DisplayData? _dt;
    /// <summary>
    /// True from Show until a real close. It makes the closing work run once per opening, and it
    /// stops a late end-of-choice callback from reviving the buttons.
    /// </summary>
    bool _isControl;
    /// <summary>
    /// Whether the completion of the present fossil is already accounted for. Show and OnSelectOk
    /// read it from the record, so a fossil that arrives complete plays no fanfare.
    /// </summary>
    public bool _isComp;
    /// <summary>
    /// Whether the collection already held this fossil as complete at opening; it decides if a
    /// fresh completion also reserves the map release.
    /// </summary>
    bool _isCllComp;
    /// <summary>
    /// Carries the outcome of the choice to Hide: cleared when the carousel opens, set by
    /// OnSelectOk, and passed on as the isSelect argument of OnSelectEnd.
    /// </summary>
    bool _isSelectOk;
    int _reservedCompFossilId;
    Tween? _infoTw;
    Tween? _standardUITw;
    readonly List<Tween> _selectUITw = new();
    Tween? _favTw;
    /// <summary>
    /// Whether a sale is possible apart from the favourite mark. UpdateViewFavorite restores the
    /// sell button to this value when the mark is removed.
    /// </summary>
    bool _isSellBtnVisible;
    readonly List<Tween> _delayTwList = new();

    public GameDisplay? Display => _display;

    // Delayed steps of the open dialog; closing drops the ones still waiting.
    void Delay(Tween tw)
    {
        // Finished tweens are swept out on each addition, so the list does not grow while the
        // dialog stays open and gets redrawn.
        _delayTwList.RemoveAll(t => !t.IsActive);
        _delayTwList.Add(tw);
    }
    public Transform? PartContainer => _partContainer;
    /// <summary>
    /// Half of the opened height: a scale of 2.4 gives 240 units in full and 120 here.
    /// </summary>
    public float ExtentY => _fadeinScale * 100f * 0.5f;
    public bool IsComplete => _isComp;

    /// <summary>The display record shown; none while closed.</summary>
    public DisplayData? Dt => _dt;

    /// <summary>The fossil whose first completion the map shows at closing; 0 for none.</summary>
    public int ReservedCompFossilId => _reservedCompFossilId;

    /// <summary>True while the selection carousel is up.</summary>
    public bool SelectVisible => _selectVisible;

    // Between the standard and selection groups' resting and parked heights.
    float K => 27f + _fadeinScale * 50f;

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameDisplayStatusDialog? Create(Transform parent) => CreateFromTemplate<GameDisplayStatusDialog>(TemplatePath, parent);

    /// <summary>The opening height, the display's world y and the backdrop's local y for a stand type.</summary>
    public static (float FadeinScale, float DisplayY, float BgY) GetOpening(StandType type) => type switch
    {
        StandType.TYPE_1 => (2.4f, -52f, 170f),
        StandType.TYPE_4 => (2.2f, -38f, 110f),
        StandType.TYPE_5 => (3.4f, -78f, 170f),
        _ => (2.0f, -32f, 100f),
    };

    /// <summary>
    /// The limits belong to the upper band: 49 gives CLR_STATUS_0, 50 and 99 give CLR_STATUS_1, and
    /// 100 or more gives CLR_STATUS_2.
    /// </summary>
    public static Color GetStatusColor(int p) => p < 50 ? Constants.CLR_STATUS_0 : p < 100 ? Constants.CLR_STATUS_1 : Constants.CLR_STATUS_2;

    public override bool Init()
    {
        // A failed base Init stops here, before any handler is attached.
        if (!base.Init()) return false;
        if (_gauge != null) _gauge.OnUpdate += OnGaugeUpdate;
        _favBtn = _fav2Btn;
        // The museum ordering is switched off on the close-up's own parts, inactive ones included;
        // Show puts the display on the dialog's sorting layer instead.
        if (_display != null)
            foreach (var order in _display.GetComponentsInChildren<IMuseumOrder>(true)) order.OrderEnable = false;
        // A selector already bound by the template is kept; a new one is made only when there is
        // none and an anchor exists.
        if (_lightBtn == null && _lightBtnAnchor != null)
        {
            _lightBtn = GameLightButton.Create(_lightBtnAnchor);
            // Made for the world's layer; here it must lie over the dialog's cover.
            if (_lightBtn != null) SortingLayerControl.UpdateLayerInner(_lightBtn.Transform, SortingLayerName.DisplayStatusDialog, MaskInteraction._Parent);
        }
        foreach (var btn in _digBtnList) btn.OnClick += OnDig;
        // Each handler captures its own button, because OnSelectStart checks the enabled state of
        // the one that was tapped.
        foreach (var btn in _selectStartBtnList) btn.OnClick += () => OnSelectStart(btn);
        foreach (var btn in _closeBtnList) btn.OnClick += () => Hide(true);
        if (_selectOkBtn != null) _selectOkBtn.OnClick += () => OnSelectOk(_selectOkBtn);
        if (_nextBtn != null) _nextBtn.OnClick += OnNext;
        if (_prevBtn != null) _prevBtn.OnClick += OnPrev;
        if (_sellBtn != null) _sellBtn.OnClick += () => OnSell(_sellBtn);
        if (_fav2Btn != null) _fav2Btn.OnClick += OnFavorite;
        if (_fav3Btn != null) _fav3Btn.OnClick += OnFavorite;
        HideSelectUI(false, false, null);
        _compObj?.SetActive(false);
        return true;
    }

    // The step's pointer sits over the dig button of the group the dialog shows, where that group
    // comes to rest: the group is still hidden when the dialog opens and slides in after it.
    void PlaceTutorialPoint()
    {
        // Does nothing without a pointer or when the group for the present progress is not bound.
        if (_tutorialPoint == null || ProgressGroup() is not { } group) return;
        var tf = group.Transform;
        var dig = _digBtnList.FirstOrDefault(b => b.Transform.Parent == tf);
        if (dig == null || tf.Parent == null) return;
        // The resting place is worked out in the parent's space with y = -K, then the dig button's
        // present offset from its group is added. That offset does not change while the group
        // slides, so the result holds wherever the group is now.
        var rest = tf.Parent.TransformPoint(new Vector3(tf.LocalPosition.X, -K, tf.LocalPosition.Z));
        _tutorialPoint.Transform.Position = rest + (dig.Transform.Position - tf.Position) + TutorialPointOffset;
    }

    static readonly Vector3 TutorialPointOffset = new(0f, 24f, 0f);

    /// <summary>Refused: the dialog shows a display record.</summary>
    public override void Show(bool isAnim) =>
        Debug.LogException(new InvalidOperationException("GameUIStatusDialog: Show (DisplayData dt, bool isAnim)を利用してください。"));

    public void Show(DisplayData dt, bool isAnim)
    {
        var reference = GameReference.Instance;
        reference?.Tutorial?.RegisterPoint(_tutorialPoint);
        var (scale, displayY, bgY) = GetOpening(dt.StandType);
        // Set before anything is placed: K, ExtentY and the info strip's height all derive from
        // it, and a value left from another stand type would put the groups at the wrong height.
        _fadeinScale = scale;
        _display?.Transform.PositionY(displayY);
        _bg?.LocalPositionY(bgY);
        base.Show(isAnim);

        _dt = dt;
        _isControl = true;
        _reservedCompFossilId = 0;
        _isCllComp = false;
        var museum = DataManager.Instance.Museum.Current;
        if (museum != null) museum.SelectedDisplay = dt;
        // A missing museum or floor counts as not released, because the comparison with true fails
        // on null.
        bool room2 = museum?.GetFloor(2)?.IsRelease == true;
        _favBtn = room2 ? _fav3Btn : _fav2Btn;

        // Recorded before UpdateView runs, so that only a completion that happens after this point
        // counts as new.
        _isComp = dt.GetIsCompleteRaw();
        if (dt.Own?.Target is { } fossil)
            _isCllComp = DataManager.Instance.Collection.GetById(fossil.Id)?.Target is { IsComplete: true };

        _compObj?.SetActive(false);
        // All bound groups are hidden, not just the current one, since the museum's progress may
        // have moved on to another group since the last opening.
        foreach (var group in StandardGroups()) group.Hide(false);
        // Init has done this too, but the parked height depends on K, which is known only now that
        // the stand type is.
        HideSelectUI(false, false, null);
        if (_display != null)
        {
            _display.InitInStatus(dt.Id);
            SortingLayerControl.UpdateLayer(_display.Transform, SortingLayerName.DisplayStatusDialog, MaskInteraction.VisibleInsideMask);
        }
        InitInfoGauge();
        FadeoutInfo(false);
        UpdateView(isAnim);
        // The buttons come 0.6 s after opening, behind the info strip that UpdateView queues at
        // 0.2 s. The step goes through Delay so that an early close cancels it.
        Delay(Tweening.DelayedCall(StandardDelay, () => ShowStandardUI(true)).SetTarget(this));
        PlaceTutorialPoint();
        reference?.Tutorial?.ShowTutorial(4);
        AdsManager.Instance?.Analytics?.SendView(AnalyticsView.status_view);
    }

    /// <summary>
    /// Groups the template leaves unbound are skipped, so callers need no null checks.
    /// </summary>
    IEnumerable<ObjectBase> StandardGroups()
    {
        if (_standard1UIContents != null) yield return _standard1UIContents;
        if (_standard2UIContents != null) yield return _standard2UIContents;
        if (_standard3UIContents != null) yield return _standard3UIContents;
    }

    /// <summary>The standard group for the museum's progress: more actions once display 102 and then room 2 are made.</summary>
    ObjectBase? ProgressGroup()
    {
        // Tested from the most advanced state down, because a museum with room 2 may also have
        // display 102 and would otherwise stop at the second group.
        var museum = DataManager.Instance.Museum.Current;
        if (museum?.GetFloor(2)?.IsRelease == true) return _standard3UIContents;
        if (museum?.GetDisplay(102)?.IsRelease == true) return _standard2UIContents;
        return _standard1UIContents;
    }

    /// <summary>
    /// Redraws the whole dialog from the record. Only an animated call can detect a new completion;
    /// a plain one leaves _isComp untouched, so a later animated call still plays the effect.
    /// </summary>
    public virtual void UpdateView(bool isAnim)
    {
        if (_dt == null) return;
        var dt = _dt;
        _display?.UpdateView(isAnim);
        var museum = DataManager.Instance.Museum.Current;
        // The museum's last fossil cannot be sold: with one in the list the comparison is false,
        // with two it is true. A missing museum also gives false.
        bool canSell = dt.Own != null && museum?.Fossil.List.Count > 1;
        if (_sellBtn != null) _sellBtn.BtnEnable = canSell;
        // Must be stored before UpdateViewFavorite below, which reads it to decide the sell
        // button's final state.
        _isSellBtnVisible = canSell;
        UpdateDigBtnView();
        UpdateViewFavorite(isAnim);

        if (_lightBtn != null)
        {
            if (museum?.IsLightRelease == true)
            {
                _lightBtn.Show(false);
                _lightBtn.Target = _display;
                _lightBtn.UpdateView(dt.ColorId.Value, false);
                _lightBtn.BtnEnable = false;
                // The favourite button of the room 2 group stands at x = 22 beside the light
                // selector and at x = 40 when the selector is hidden.
                _fav3Btn?.Transform.LocalPositionX(22f);
            }
            else
            {
                _lightBtn.Hide(false);
                _fav3Btn?.Transform.LocalPositionX(40f);
            }
            // Only a complete fossil can have its light changed. Otherwise the selector loses its
            // target and is drawn with colour 0, whatever ColorId the record holds.
            if (dt.GetIsComplete())
            {
                _lightBtn.BtnEnable = true;
                _lightBtn.UpdateView(dt.ColorId.Value, isAnim);
            }
            else
            {
                _lightBtn.Target = null;
                _lightBtn.UpdateView(0, isAnim);
            }
        }

        bool isNewComp = false;
        if (dt.Own?.Target is { IsComplete: true } fossil && isAnim && !_isComp)
        {
            // Reserved only for a fossil the collection did not have as complete. Both flags are
            // then raised, so the next redraw neither repeats the fanfare nor reserves again.
            if (!_isCllComp) _reservedCompFossilId = fossil.Id;
            _isComp = _isCllComp = true;
            isNewComp = true;
        }
        // Waits 0.2 s so that the strip slides in after the opening has begun; the fanfare starts
        // in the same step, after the strip has been told to show.
        Delay(Tweening.DelayedCall(InfoDelay, () =>
        {
            UpdateInfo(isAnim);
            if (isNewComp) AnimComp();
        }).SetTarget(this));
    }

    public void UpdateDisplay() => _display?.UpdateView(true);

    /// <summary>
    /// The label follows the same test as OnDig: dig with a fossil on the display, map without one.
    /// </summary>
    public void UpdateDigBtnView()
    {
        string name = _dt?.Own != null ? DisplayDialogArt.LabelDig : DisplayDialogArt.LabelMap;
        foreach (var label in _digBtnSprList)
        {
            if (label.Renderer is not { } r) continue;
            r.DestroySprite();
            r.Sprite = LevelParts.Sprite(name);
        }
    }

    /// <summary>The name, icon, group and gauge of the fossil on the display; hidden for an empty display or a fossil not yet started.</summary>
    public void UpdateInfo(bool isAnim)
    {
        if (_dt?.Own?.Target is not { OwnPercent: > 0 } fossil)
        {
            FadeoutInfo(isAnim);
            return;
        }
        int per = GetOwnPercent();
        // The gauge is filled from the slide's callback, so in an animated update it starts to
        // rise only when the strip has arrived.
        FadeinInfo(isAnim, () => UpdateInfoGauge(per, isAnim));
        if (_standIconRdr?.Renderer is { } icon)
        {
            icon.DestroySprite();
            icon.Sprite = LevelParts.Sprite(DisplayDialogArt.StandIcon((int)_dt.StandType));
        }
        bool room2 = DataManager.Instance.Museum.Current?.GetFloor(2)?.IsRelease == true;
        if (_nameTxt != null)
        {
            // The room number appears only once room 2 exists: room 1, serial 3 reads "1-3:" then,
            // and "3:" before.
            _nameTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0}{1}:", room2 ? _dt.RoomId + "-" : "", _dt.Serial);
            if (_name2Txt != null)
            {
                // The fossil's name starts where the number ends, so the number's text has to be
                // set first for its width to be right.
                _name2Txt.Transform.LocalPositionX(_nameTxt.Transform.LocalPosition.X + _nameTxt.Size.X);
                _name2Txt.UpdateText(fossil.NameRaw, fossil.NamePercent);
                // Parts of the name that are still a question mark get the secret colour; the
                // others keep the label's own.
                foreach (var part in _name2Txt.PartList)
                    if (part.Renderer is { } r) r.Color = part.Text == "?" ? Constants.CLR_NAME_SECRET : _name2Txt.Color;
            }
        }
        // The name group begins 1.5 units after the icon's right side, so it must follow the
        // sprite change above; icons may differ in width.
        if (_nameGroupTf != null && _standIconRdr?.Renderer is { Sprite: { } spr })
            _nameGroupTf.LocalPositionX(_standIconRdr.Transform.LocalPosition.X + spr.Size.X + 1.5f);
        _groupTxt?.UpdateView(fossil);
    }

    public void FadeinInfo(bool isAnim, Action? onComplete)
    {
        if (_infoContents == null)
        {
            onComplete?.Invoke();
            return;
        }
        TweenEx.Clear(_infoTw, false);
        var tf = _infoContents.Transform;
        float parentY = tf.Parent?.LocalPosition.Y ?? 0f;
        // Places the strip 24 units above the lower edge of the opening. A scale of 2.4 gives 24 -
        // 120 = -96, and the parent's own y is taken off to cancel its offset.
        tf.LocalPositionY(24f - _fadeinScale * 50f - parentY);
        // Read before Show below makes the strip visible. A strip already on screen slides on from
        // where it is instead of jumping back to the right.
        bool was = _infoContents.Visible && _infoContents.GameObject.ActiveSelf;
        _infoContents.Show(false);
        if (!isAnim)
        {
            tf.LocalPositionX(-InfoX);
            onComplete?.Invoke();
            return;
        }
        if (!was) tf.LocalPositionX(InfoX);
        _infoTw = tf.TweenLocalMoveX(-InfoX, GroupMove).OnComplete(() => onComplete?.Invoke()).SetTarget(this);
    }

    public void FadeoutInfo(bool isAnim)
    {
        if (_infoContents == null) return;
        TweenEx.Clear(_infoTw, false);
        var info = _infoContents;
        // Runs after the strip has left, so the gauge is not seen dropping to zero and rises from
        // zero at the next showing.
        void Done()
        {
            info.Hide(false);
            InitInfoGauge();
        }
        if (!isAnim)
        {
            info.Transform.LocalPositionX(InfoX);
            Done();
            return;
        }
        _infoTw = info.Transform.TweenLocalMoveX(InfoX, GroupMove).OnComplete(Done).SetTarget(this);
    }

    /// <summary>The ownership up to 100 %; 0 without a fossil or before any part is owned.</summary>
    public int GetOwnPercent() => _dt?.Own?.Target is { OwnPercent: > 0 } fossil ? fossil.OwnPercentRaw : 0;

    /// <summary>The ownership above 100 %: one point for every part found again once all are owned.</summary>
    public int GetOwnPercentSub() => _dt?.Own?.Target is { OwnPercent: > 0 } fossil ? Math.Max(fossil.OwnPercent - GetOwnPercent(), 0) : 0;

    public void UpdateInfoGauge(int per, bool isAnim)
    {
        if (_gauge == null) return;
        _gauge.UpdateValue(per, isAnim, () =>
        {
            var color = GetStatusColor(per);
            if (isAnim) _gauge.MeterRdr.TweenColor(color, 0.5f).SetTarget(this);
            else _gauge.MeterRdr.Color = color;
            if (_gaugeSubTxt == null) return;
            // Read when the callback runs. An OwnPercent of 104 with a raw value of 100 gives 4;
            // at 0 the text is blanked rather than showing a zero.
            int sub = GetOwnPercentSub();
            if (sub > 0) _gaugeSubTxt.UpdateView(sub, isAnim);
            else _gaugeSubTxt.Text = "";
        });
    }

    public void InitInfoGauge()
    {
        UpdateInfoGauge(0, false);
        if (_gauge != null)
        {
            // Comes after the reset, which colours the meter for 0 %. The empty meter thus starts
            // in the colour of the ownership it will rise to.
            _gauge.MeterRdr.Color = GetStatusColor(GetOwnPercent());
            if (_gauge.Text != null) _gauge.Text.Color = Color.White;
        }
        if (_gaugeSubTxt != null)
        {
            _gaugeSubTxt.UpdateView(0, false);
            // Follows UpdateView(0), which would otherwise leave a zero on show.
            _gaugeSubTxt.Text = "";
            _gaugeSubTxt.Color = Color.White;
        }
    }

    /// <summary>
    /// Called by the gauge on its updates. The extra points are placed 2 units right of the
    /// percentage label, so they move along as the number gains digits.
    /// </summary>
    public void OnGaugeUpdate(GameGauge gauge)
    {
        if (gauge.Text is not { } label) return;
        // From 100 on, the label takes a tint 40 % of the way from CLR_STATUS_2 to white.
        label.Color = gauge.Value >= 100 ? Color.Lerp(Constants.CLR_STATUS_2, Color.White, 0.4f) : Color.White;
        if (_gaugeSubTxt == null) return;
        _gaugeSubTxt.Transform.LocalPositionX(label.Transform.LocalPosition.X + label.LocalBounds.XMax + 2f);
        _gaugeSubTxt.Color = label.Color.WithAlpha(0.6f);
    }

    /// <summary>The fanfare of a fossil completed in this opening; the gauge runs again once the effect has played.</summary>
    public void AnimComp()
    {
        SoundManager.Instance.PlaySound(SoundType.FossilComplete, false);
        // The effect appears 0.8 s after the sound and the gauge runs 5 s later, 5.8 s in all. The
        // inner wait is registered when the outer one fires, so closing during either cancels the
        // rest.
        Delay(Tweening.DelayedCall(CompEffDelay, () =>
        {
            _compObj?.SetActive(true);
            SoundManager.Instance.PlaySound(SoundType.FossilCompleteEff, false);
            Delay(Tweening.DelayedCall(CompGaugeDelay, () => UpdateInfoGauge(GetOwnPercent(), true)).SetTarget(this));
        }).SetTarget(this));
    }

    public void OnFavorite()
    {
        if (_dt?.Own?.Target is not { } fossil) return;
        fossil.IsFavorite = !fossil.IsFavorite;
        UpdateViewFavorite(true);
    }

    /// <summary>A favourite fossil cannot be sold: its mark shows and the sell button waits until it is unmarked.</summary>
    public void UpdateViewFavorite(bool isAnim)
    {
        if (_favBtn == null) return;
        // An empty display has nothing to mark: the off icon shows and the button is disabled.
        if (_dt?.Own?.Target is not { } fossil)
        {
            _favBtn.OnIcon?.Hide(false);
            _favBtn.OffIcon?.Show(false);
            _favBtn.BtnEnable = false;
            return;
        }
        TweenEx.Clear(_favTw, false);
        _favTw = null;
        _favBtn.BtnEnable = true;
        if (!fossil.IsFavorite)
        {
            _favBtn.OnIcon?.Hide(false);
            _favBtn.OffIcon?.Show(false);
            _favSubOnRdr?.Hide(false);
            // Restored to the stored value and not simply to true, since unmarking the museum's
            // last fossil must not make it sellable.
            if (_sellBtn != null) _sellBtn.BtnEnable = _isSellBtnVisible;
            return;
        }
        _favBtn.OnIcon?.Show(false);
        _favBtn.OffIcon?.Hide(false);
        _favSubOnRdr?.Show(false);
        if (_sellBtn != null) _sellBtn.BtnEnable = false;
        if (_favSubOnRdr?.Renderer is not { } mark) return;
        var tf = _favSubOnRdr.Transform;
        if (!isAnim)
        {
            mark.Alpha(1f);
            tf.LocalScale = Vector3.One;
            return;
        }
        // The mark lands like a stamp: it starts invisible at 2.5 times its size, then fades in
        // and shrinks to normal together in 0.2 s.
        mark.Alpha(0f);
        tf.LocalScale = new Vector3(2.5f, 2.5f, 1f);
        _favTw = Tweening.Sequence().Append(mark.TweenFade(1f, 0.2f)).Join(tf.TweenScale(Vector3.One, 0.2f)).SetTarget(this);
    }

    public void OnSell(WorldButton btn)
    {
        if (!btn.BtnEnable) return;
        if (_dt?.Own != null) GameReference.Instance?.GetSellDialog(true)?.Show(_dt, true);
        else btn.SoundStatus = ButtonSoundStatus.BEEP;
    }

    /// <summary>Digs the fossil on the display, or, for an empty one, opens the map: on what a fresh completion released, once.</summary>
    public void OnDig()
    {
        var reference = GameReference.Instance;
        // The tutorial step is reported before the record is checked, so it advances on the tap
        // itself.
        reference?.Tutorial?.UpdateTutorial(4, null);
        if (_dt == null) return;
        if (_dt.Own != null) reference?.GetDigDialog(true)?.Show(_dt, true);
        else if (_reservedCompFossilId <= 0) reference?.MapDialog?.Show(_dt, true);
        else
        {
            reference?.MapDialog?.ShowRelease(_dt, _reservedCompFossilId, true);
            // Cleared so that closing the dialog does not open the map on the same release a
            // second time.
            _reservedCompFossilId = 0;
        }
    }

    public void OnSelectStart(WorldButton btn)
    {
        if (!btn.BtnEnable) return;
        // Reset for each choice; closing the carousel without OK must count as a cancel even after
        // an earlier confirmed choice.
        _isSelectOk = false;
        HideStandardUI(true, null);
        ShowSelectUI(true);
    }

    public void ShowSelectUI(bool isAnim)
    {
        TweenEx.Clear(_selectUITw, false);
        // The strip is put away for the whole choice and comes back through UpdateView when
        // OnSelectEnd has run.
        FadeoutInfo(isAnim);
        SetPartButtons(false, isAnim);
        if (_dt != null) _selectCtl?.Show(_dt, SelectFilter.NONE, isAnim);
        _selectVisible = true;
        if (_selectUIContents == null) return;
        _selectUIContents.Show(false);
        var tf = _selectUIContents.Transform;
        if (!isAnim)
        {
            tf.LocalPositionY(-K);
            return;
        }
        // Starts 50 units above the resting height. With a scale of 2.2, K is 137 and the group
        // slides from -87 to -137.
        tf.LocalPositionY(50f - K);
        _selectUITw.Add(tf.TweenLocalMoveY(-K, GroupMove).SetTarget(this));
        if (_selectPrevGrp != null)
        {
            _selectPrevGrp.LocalPositionX(-ArrowTravel);
            _selectUITw.Add(_selectPrevGrp.TweenLocalMoveX(0f, ArrowMove).SetTarget(this));
        }
        if (_selectNextGrp != null)
        {
            _selectNextGrp.LocalPositionX(ArrowTravel);
            _selectUITw.Add(_selectNextGrp.TweenLocalMoveX(0f, ArrowMove).SetTarget(this));
        }
        if (_selectBg?.Renderer is { } bg)
        {
            bg.Alpha(0f);
            _selectUITw.Add(bg.TweenFade(SelectBgAlpha, ArrowMove).SetTarget(this));
        }
    }

    // While choosing, the type-1 slot buttons go and the part buttons stay but take no taps.
    void SetPartButtons(bool isControl, bool isAnim)
    {
        if (_display == null) return;
        // Looked up on each call, inactive ones included, so parts that came or went with a change
        // of fossil need no list kept in step.
        foreach (var main in _display.GetComponentsInChildren<GameFossil1Main>(true)) main.SetButtonVisible(isControl, isAnim);
        foreach (var cll in _display.GetComponentsInChildren<GameFossil1Collection>(true)) cll.SetButtonVisible(true, isControl, isAnim);
    }

    public void OnNext() => _selectCtl?.Next(true);

    public void OnPrev() => _selectCtl?.Perv(true);

    /// <summary>Puts the chosen fossil on the display (the empty entry empties it) and saves; the old fossil leaves with its parts and the light goes back to white.</summary>
    public void OnSelectOk(WorldButton btn)
    {
        if (!btn.BtnEnable || _dt == null) return;
        if (_dt.Own?.Target is { } fossil)
        {
            // Has to happen while the record still points at the old fossil; after the assignment
            // below it could no longer be reached from here.
            fossil.ClearAllEquip();
            _dt.ColorId.Value = 1;
        }
        _dt.Own = _selectCtl?.SelectedEntity?.Data;
        // Read again for the new fossil, so that one already complete plays no fanfare when
        // UpdateView follows.
        _isComp = _dt.GetIsCompleteRaw();
        _isSelectOk = true;
        DataManager.Instance.Save(DataType.BASE);
        // The carousel is still up at this point, so this ends the choice and the dialog stays
        // open.
        Hide(true);
    }

    public void OnSelectEnd(bool isSelect, bool isAnim)
    {
        // After a confirmed choice the gauge starts from zero for the new fossil; a cancel skips
        // this.
        if (isSelect) InitInfoGauge();
        if (!isAnim)
        {
            HideSelectUI(isSelect, false, null);
            ShowStandardUI(false);
            UpdateView(false);
            return;
        }
        HideSelectUI(isSelect, true, () =>
        {
            // Closed meanwhile: bringing the standard UI back would cut off the close it runs.
            if (!_isControl) return;
            ShowStandardUI(isAnim);
            UpdateView(true);
        });
    }

    public void HideSelectUI(bool isSelect, bool isAnim, Action? onComplete)
    {
        TweenEx.Clear(_selectUITw, false);
        _selectCtl?.Hide(isSelect, isAnim);
        SetPartButtons(true, isAnim);
        // Cleared at once, not when the slide ends, so a second Hide during the animation closes
        // the dialog for real.
        _selectVisible = false;
        if (_selectUIContents == null)
        {
            onComplete?.Invoke();
            return;
        }
        var contents = _selectUIContents;
        var tf = contents.Transform;
        if (!isAnim)
        {
            tf.LocalPositionY(50f - K);
            contents.Hide(false);
            onComplete?.Invoke();
            return;
        }
        _selectUITw.Add(tf.TweenLocalMoveY(50f - K, GroupMove).OnComplete(() => contents.Hide(false)).SetTarget(this));
        if (_selectPrevGrp != null) _selectUITw.Add(_selectPrevGrp.TweenLocalMoveX(-ArrowTravel, ArrowMove).SetTarget(this));
        if (_selectNextGrp != null) _selectUITw.Add(_selectNextGrp.TweenLocalMoveX(ArrowTravel, ArrowMove).SetTarget(this));
        // The callback waits for the 0.5 s backdrop fade, the group itself being gone after 0.2 s.
        // Without a backdrop it runs immediately, while the other pieces are still moving.
        if (_selectBg?.Renderer is { } bg) _selectUITw.Add(bg.TweenFade(0f, ArrowMove).OnComplete(() => onComplete?.Invoke()).SetTarget(this));
        else onComplete?.Invoke();
    }

    public void ShowStandardUI(bool isAnim)
    {
        TweenEx.Clear(_standardUITw, false);
        if (ProgressGroup() is not { } group) return;
        group.Show(false);
        var tf = group.Transform;
        if (!isAnim)
        {
            tf.LocalPositionY(-K);
            return;
        }
        // Begins from the parked height each time, even if an earlier slide was cut off halfway.
        tf.LocalPositionY(50f - K);
        _standardUITw = tf.TweenLocalMoveY(-K, GroupMove).SetTarget(this);
    }

    public void HideStandardUI(bool isAnim, Action? onComplete)
    {
        TweenEx.Clear(_standardUITw, false);
        if (ProgressGroup() is not { } group)
        {
            // The callback runs only for an animated hide, here and below. A caller that passes
            // false has to do its follow-up itself, as Hide does.
            if (isAnim) onComplete?.Invoke();
            return;
        }
        var tf = group.Transform;
        if (!isAnim)
        {
            group.Hide(false);
            tf.LocalPositionY(50f - K);
            return;
        }
        _standardUITw = tf.TweenLocalMoveY(50f - K, GroupMove).OnComplete(() =>
        {
            group.Hide(false);
            onComplete?.Invoke();
        }).SetTarget(this);
    }

    /// <summary>Closes; while choosing a fossil it only ends the choice. A first completion seen here opens the map on what it released.</summary>
    public override void Hide(bool isAnim, Action? onComplete)
    {
        var reference = GameReference.Instance;
        if (reference != null) reference.Tutorial?.UnRegisterPoint(_tutorialPoint);
        if (_selectVisible)
        {
            // Ending the choice does not call onComplete, so a caller must not rely on it while
            // the carousel is up.
            OnSelectEnd(_isSelectOk, isAnim);
            return;
        }
        if (_isControl)
        {
            Visible = false;
            // Drops pending steps first; otherwise the buttons or the fanfare could still appear
            // on a dialog that is closing.
            TweenEx.Clear(_delayTwList, false);
            var museum = DataManager.Instance.Museum.Current;
            // Cleared before the museum is redrawn below, so that the redraw no longer finds this
            // display selected.
            if (museum != null) museum.SelectedDisplay = null;
            reference?.Museum?.Current?.UpdateView(isAnim);
            reference?.SelectDialog?.UpdateMenuContents(true);
            AdsManager.Instance?.Analytics?.SendView(AnalyticsView.select_view);
            if (isAnim)
            {
                // The shutter closes only after the buttons have slid out, because base.Hide sits
                // in the callback.
                HideStandardUI(true, () =>
                {
                    GameReference.Instance?.SelectDialog?.UpdateView();
                    base.Hide(true, onComplete);
                });
            }
            else
            {
                reference?.SelectDialog?.UpdateView();
                base.Hide(false, onComplete);
            }
            // The map opens right away, without waiting for the close animation. The id is then
            // cleared so that it serves only once.
            if (_reservedCompFossilId > 0 && _dt != null)
            {
                reference?.MapDialog?.ShowReleaseByFossilId(_dt.StandType, _reservedCompFossilId, isAnim, false, false, false, null);
                _reservedCompFossilId = 0;
            }
        }
        else base.Hide(isAnim, onComplete);
        // A further Hide now goes straight to the base, without repeating the museum update or the
        // analytics view.
        _isControl = false;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Detached so that the gauge holds no handler of a destroyed dialog.
        if (_gauge != null) _gauge.OnUpdate -= OnGaugeUpdate;
        TweenEx.Clear(_delayTwList, false);
    }
}
