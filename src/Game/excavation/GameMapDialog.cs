/// <summary>
/// The world map: a row of pages of which one is in view, the dig points of one stand type on it,
/// page buttons towards pages that have released points, an optional row of stand-type tabs and
/// the notice of new dig sites. It is opened to choose a dig for an empty display, to browse, to
/// announce points that have just been released (the caller hears when it closes again), and by
/// the piece study to show a point its pieces released. It lives in the scene for the whole game
/// and keeps its page, stand type and display between showings.
/// </summary>
public partial class GameMapDialog : GameHorizonDialog
{
    public const string TemplatePath = "Prefabs/Dialog/MapDialog";

    const float PageSpacing = MapLayout.PageSpacing;
    const float UiShownY = -137f;
    const float UiHiddenY = -87f;
    const float TabShownY = 124f;
    const float TabHiddenY = 74f;
    const float PrevShownX = 20f;
    const float PrevHiddenX = -30f;
    const float NextShownX = -20f;
    const float NextHiddenX = 30f;
    const float UpdateParkY = -170f;
    const float UpdateShownY = -111f;
    const float PointsDelay = 0.3f;
    const float ControlsDelay = 0.6f;

    public readonly List<GameMap> _mapList = new();
    int _mapIdx;
    public readonly List<GameMapTabButton> _tabBtnList = new();
    public ObjectBase? _uiContents;
    public ObjectBase? _tabContents;
    public ObjectAnimator? _updateAnim;
    public Transform _moveContainer = null!;
    public WorldButton? _nextBtn;
    public WorldButton? _prevBtn;
    DisplayData? _dt;
    bool _mapControllable = true;
    Tween? _uiContentsTw;
    Tween? _tabContentsTw;
    Tween? _moveTw;
    readonly List<Tween> _showTwList = new();
    Action<bool>? _onShowReleaseComplete;

    /// <summary>The stand type whose points are shown.</summary>
    public StandType StandType { get; set; } = StandType.TYPE_1;
    public GameMap? SelectedMap => _mapIdx < _mapList.Count ? _mapList[_mapIdx] : null;
    public DisplayData? Data => _dt;

    /// <summary>
    /// Whether a tap on a point may choose a dig now: the map is open to choose (not browsed) and
    /// not closing. Its pages are reset for the next opening while it still slides away.
    /// </summary>
    public bool IsChoosing => Visible && !_isClosing && _mapControllable;
    bool _isClosing;
    public int MapIdx => _mapIdx;
    /// <summary>The page it was last opened on.</summary>
    public int MapId => SelectedMap?.Id ?? 1;
    public bool MapControllable => _mapControllable;

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameMapDialog? Create(Transform parent) => CreateFromTemplate<GameMapDialog>(TemplatePath, parent);

    public override bool Init()
    {
        if (!base.Init()) return false;
        StandType = StandType.TYPE_1;
        for (int i = 0; i < _mapList.Count; i++)
        {
            _mapList[i].Init();
            _mapList[i].Transform.LocalPosition = new Vector3(PageSpacing * i, 0f, 0f);
        }
        if (_nextBtn != null) _nextBtn.Alpha = 0.6f;
        if (_prevBtn != null) _prevBtn.Alpha = 0.6f;
        return true;
    }

    public override void Show(bool isAnim) =>
        Debug.LogException(new InvalidOperationException("GameUIMapDialog: Show (DisplayData dt, bool isAnim)を利用してください。"));

    /// <summary>To choose a dig for <paramref name="dt"/>: the points of its stand type on the page last in view, tappable.</summary>
    public void Show(DisplayData? dt, bool isAnim)
    {
        _dt = dt;
        Show(dt?.StandType ?? StandType.TYPE_1, MapId, isAnim, true, true, false);
    }

    /// <summary>Opens on page <paramref name="mapId"/> with the points of <paramref name="type"/>.</summary>
    public void Show(StandType type, int mapId, bool isAnim, bool isControlable, bool isShowUpdate, bool isTab)
    {
        Init();
        _isClosing = false;
        TweenEx.Clear(_showTwList, false);
        _mapControllable = isControlable;
        StandType = type;
        UpdateMap(GetMapIdx(mapId), false);
        base.Show(isAnim);
        SelectedMap?.ShowPoints(type, isControlable, PointsDelay);
        if (isAnim)
        {
            HideStandardUI(false, null);
            HideTabUI(false, null);
            _showTwList.Add(Tweening.DelayedCall(ControlsDelay, () =>
            {
                ShowStandardUI(true);
                if (isTab) ShowTabUI(type, true);
            }).SetTarget(this));
        }
        else
        {
            ShowStandardUI(false);
            if (isTab) ShowTabUI(type, false);
            else HideTabUI(false, null);
        }
        _updateAnim?.Transform.LocalPositionY(UpdateParkY);
        if (isShowUpdate && GameReference.Instance?.Museum?.GetDisplay((int)DisplayId.ID_206)?.Data?.IsRelease == true)
            _showTwList.Add(Tweening.DelayedCall(ShowDuration + 0.5f, ShowUpdateAnim).SetTarget(this));
        UpdateSend(false);
    }

    /// <summary>The dig button of an empty display with a completed fossil reserved: the points that fossil releases.</summary>
    public void ShowRelease(DisplayData? dt, int targetFossilId, bool isAnim)
    {
        _dt = dt;
        ShowReleaseByFossilId(dt?.StandType ?? StandType.TYPE_1, targetFossilId, isAnim, true, true, true, null);
    }

    /// <summary>Opens on the page of the points that completing the fossil releases and drops them in; false (and the callback with false) when there are none.</summary>
    public bool ShowReleaseByFossilId(StandType type, int targetFossilId, bool isAnim, bool isControlable, bool isShowUpdate, bool isForce, Action<bool>? onComplete) =>
        ShowReleaseBy(type, m => m.CanReleaseByFossilId(targetFossilId),
            m => m.ShowReleaseByFossilId(type, targetFossilId, false, isControlable, isShowUpdate, isForce), isControlable, isShowUpdate, onComplete);

    /// <summary>The same for the points that a stand made on the display releases.</summary>
    public bool ShowReleaseByDispId(StandType type, int targetDispId, bool isAnim, bool isControlable, bool isShowUpdate, bool isForce, Action<bool>? onComplete) =>
        ShowReleaseBy(type, m => m.CanReleaseByDispId(targetDispId),
            m => m.ShowReleaseByDispId(type, targetDispId, false, isControlable, isShowUpdate, isForce), isControlable, isShowUpdate, onComplete);

    bool ShowReleaseBy(StandType type, Predicate<GameMap> holds, Func<GameMap, bool> release, bool isControlable, bool isShowUpdate, Action<bool>? onComplete)
    {
        Init();
        _mapControllable = isControlable;
        StandType = type;
        var map = _mapList.FindLast(holds) ?? (_mapList.Count > 0 ? _mapList[0] : null);
        if (map == null || !release(map))
        {
            onComplete?.Invoke(false);
            return false;
        }
        _onShowReleaseComplete = onComplete;
        Show(type, map.Id, true, isControlable, isShowUpdate, false);
        return true;
    }

    public void UpdateMapById(int mapId, bool isAnim) => UpdateMap(GetMapIdx(mapId), isAnim);

    /// <summary>Brings page <paramref name="mapIdx"/> into view and shows its points at once.</summary>
    public void UpdateMap(int mapIdx, bool isAnim)
    {
        _mapIdx = Math.Clamp(mapIdx, 0, Math.Max(_mapList.Count - 1, 0));
        SelectedMap?.ShowPoints(StandType, _mapControllable, 0f);
        TweenEx.Clear(_moveTw, false);
        _moveTw = null;
        float x = -PageSpacing * _mapIdx;
        if (isAnim) _moveTw = _moveContainer.TweenLocalMoveX(x, 1f).SetTarget(this);
        else _moveContainer.LocalPositionX(x);
        UpdateSend(isAnim);
    }

    public void OnNext() => Page(_mapIdx + 1);

    public void OnPrev() => Page(_mapIdx - 1);

    public void OnClose() => Hide(true);

    // A stand-type tab comes to the front, the others go back, and the map shows that type's points.
    public void OnTab(GameMapTabButton tab)
    {
        foreach (var other in _tabBtnList) if (other != tab) other.RunBack(true);
        tab.RunFront(true);
        OnChangePoint((int)tab.Type);
    }

    void Page(int target)
    {
        target = Math.Clamp(target, 0, Math.Max(_mapList.Count - 1, 0));
        if (target < _mapList.Count) _mapList[target].InitShow();
        UpdateMap(target, true);
    }

    /// <summary>The first page whose id is <paramref name="mapId"/>; 0 when none is.</summary>
    public int GetMapIdx(int mapId)
    {
        int idx = _mapList.FindIndex(m => m.Id == mapId);
        return idx < 0 ? 0 : Math.Clamp(idx, 0, _mapList.Count - 1);
    }

    public GameMapPoint? GetPoint(int fossilId)
    {
        foreach (var map in _mapList)
            if (map.GetPoint(fossilId) is { } point) return point;
        return null;
    }

    /// <summary>A stand-type tab: the page shows that type's points, which cannot be tapped.</summary>
    public void OnChangePoint(int standTypeVal)
    {
        if ((StandType)standTypeVal == StandType) return;
        StandType = (StandType)standTypeVal;
        SelectedMap?.InitShow();
        SelectedMap?.ShowPoints(StandType, false, 0f);
    }

    /// <summary>Asks the dig screen for a dig without a display, which it turns down itself.</summary>
    public void OnSearch(int areaId) => GameReference.Instance?.ResearchDialog?.Show(true);

    /// <summary>The page buttons open only towards a neighbour page with a released point.</summary>
    public void UpdateSend(bool isAnim)
    {
        bool prev = _mapIdx > 0 && _mapIdx - 1 < _mapList.Count && _mapList[_mapIdx - 1].IsRelease;
        bool next = _mapIdx + 1 < _mapList.Count && _mapList[_mapIdx + 1].IsRelease;
        Send(_prevBtn, prev, prev ? PrevShownX : PrevHiddenX, isAnim);
        Send(_nextBtn, next, next ? NextShownX : NextHiddenX, isAnim);
    }

    static void Send(WorldButton? btn, bool isOpen, float x, bool isAnim)
    {
        if (btn == null) return;
        btn.SetVisible(isOpen, false);
        btn.BtnControllable = isOpen;
        Tweening.Kill(btn);
        if (isAnim) btn.Transform.TweenLocalMoveX(x, 0.5f).SetTarget(btn).SetId(btn);
        else btn.Transform.LocalPositionX(x);
    }

    public void ShowStandardUI(bool isAnim)
    {
        if (_uiContents == null) return;
        TweenEx.Clear(_uiContentsTw, false);
        _uiContentsTw = null;
        _uiContents.Show(false);
        if (isAnim)
        {
            _uiContents.Transform.LocalPositionY(UiHiddenY);
            _uiContentsTw = _uiContents.Transform.TweenLocalMoveY(UiShownY, 0.2f).SetTarget(this);
        }
        else _uiContents.Transform.LocalPositionY(UiShownY);
    }

    public void HideStandardUI(bool isAnim, Action? onComplete)
    {
        if (_uiContents == null)
        {
            if (isAnim) onComplete?.Invoke();
            return;
        }
        TweenEx.Clear(_uiContentsTw, false);
        _uiContentsTw = null;
        var ui = _uiContents;
        if (isAnim)
        {
            _uiContentsTw = ui.Transform.TweenLocalMoveY(UiHiddenY, 0.2f).SetTarget(this).OnComplete(() =>
            {
                ui.Hide(false);
                onComplete?.Invoke();
            });
            return;
        }
        ui.Hide(false);
        ui.Transform.LocalPositionY(UiHiddenY);
    }

    public void HideTabUI(bool isAnim, Action? onComplete)
    {
        if (_tabContents == null) return;
        TweenEx.Clear(_tabContentsTw, false);
        _tabContentsTw = null;
        var tabs = _tabContents;
        if (isAnim)
        {
            _tabContentsTw = tabs.Transform.TweenLocalMoveY(TabHiddenY, 0.2f).SetTarget(this).OnComplete(() =>
            {
                tabs.Hide(false);
                onComplete?.Invoke();
            });
            return;
        }
        tabs.Hide(false);
        tabs.Transform.LocalPositionY(TabHiddenY);
    }

    /// <summary>The tabs of the stand types the museum has released, centred, with the tab of <paramref name="type"/> in front.</summary>
    public void ShowTabUI(StandType type, bool isAnim)
    {
        if (_tabContents == null) return;
        TweenEx.Clear(_tabContentsTw, false);
        _tabContentsTw = null;
        var museum = DataManager.Instance.Museum.Current;
        bool Released(DisplayId id) => museum?.GetDisplay((int)id)?.IsRelease == true;
        bool r202 = Released(DisplayId.ID_202), r105 = Released(DisplayId.ID_105), r206 = Released(DisplayId.ID_206), r701 = Released(DisplayId.ID_701);
        foreach (var tab in _tabBtnList)
        {
            tab.RunBack(false);
            tab.Hide(false);
        }
        float x = _tabContents.Transform.LocalPosition.X;
        if (r202) { ShowTab(0); x = 25f; }
        if (r105) { ShowTab(2); x = 0f; }
        if (r206) { ShowTab(3); x = -25f; }
        if (r701) { ShowTab(4); x = -50f; }
        if (r202 || r105 || r206 || r701) ShowTab(1);
        int front = (int)type - 1;
        if (front >= 0 && front < _tabBtnList.Count) _tabBtnList[front].RunFront(false);
        _tabContents.Transform.LocalPositionX(x);
        _tabContents.Show(false);
        if (isAnim)
        {
            _tabContents.Transform.LocalPositionY(TabHiddenY);
            _tabContentsTw = _tabContents.Transform.TweenLocalMoveY(TabShownY, 0.2f).SetTarget(this);
        }
        else _tabContents.Transform.LocalPositionY(TabShownY);

        void ShowTab(int i)
        {
            if (i < _tabBtnList.Count) _tabBtnList[i].Show(false);
        }
    }

    public void ShowUpdateAnim()
    {
        if (_updateAnim == null) return;
        _updateAnim.Show(false);
        _updateAnim.Transform.LocalPositionY(UpdateParkY);
        _updateAnim.Transform.TweenLocalMoveY(UpdateShownY, 0.5f).SetTarget(this);
        if (_updateAnim.Animator is { } anim) Lumeria.Utils.Play(anim, UpdateState, 1f);
    }

    public override void Hide(bool isAnim, Action? onComplete)
    {
        _isClosing = true;
        TweenEx.Clear(_showTwList, false);
        void End()
        {
            base.Hide(isAnim, onComplete);
            var done = _onShowReleaseComplete;
            _onShowReleaseComplete = null;
            done?.Invoke(true);
        }
        if (!isAnim)
        {
            End();
            foreach (var map in _mapList) map.InitShow();
            return;
        }
        HideStandardUI(true, End);
        HideTabUI(true, null);
        Tweening.DelayedCall(HideDuration, () =>
        {
            foreach (var map in _mapList) map.InitShow();
        }).SetTarget(this);
    }
}
