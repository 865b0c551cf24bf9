using System.Globalization;

/// <summary>
/// One of the museum's nine rooms, three to a floor: floor 0 holds rooms 1 (centre), 2 (right)
/// and 3 (left), floor 1 rooms 4, 5, 6 and floor 2 rooms 7, 8, 9; each floor's centre room is its
/// root. A room is placed in the scene with its containers, default displays, partitions, lights,
/// tile grid and neighbours already set, and stays inert until the museum initialises it. It
/// binds its floor record to its tile grid (on which it marks its own walls and entries), its
/// displays and partitions, the walkers and coins inside it, and its draw-order list, which it
/// refreshes ten times a second while it is on screen.
/// </summary>
public partial class GameMuseumRoom : ObjectBase, ITilePart
{
    const float OrderInterval = 0.1f;
    const float MakeStandHold = 2f;

    public GameMuseum? Parent { get; private set; }

    /// <summary>Room id 1 to 9, also the id of the room's floor record and cleaner.</summary>
    public int Id = 1;
    public sbyte Floor = 1;
    public int SortingLayerId { get; private set; }

    // Set in the scene.
    public Transform? _personContainer;
    public Transform? _moneyContainer;
    public Transform? _displayContainer;
    public Transform? _btnContainer;
    public List<GameDisplay> _displayList = new();
    public List<GamePartition> _partitionList = new();
    public GameMuseumBreak? _break;
    public GameMuseumBreak? _tutorialBreak;
    public GameTileControl? _tile;
    public GameMuseumRoom? _upRoom;
    public GameMuseumRoom? _downRoom;
    public GameMuseumRoom? _rightRoom;
    public GameMuseumRoom? _leftRoom;
    public GameTutorialPoint? _tutorialPoint;
    /// <summary>Template of a tile marker for looking at the grid while developing.</summary>
    public ObjectRenderer? _tilePrefab;

    /// <summary>Set from the test menu; nothing reads it.</summary>
    public bool IsDebugTile;

    int _newestDisplayIdx;
    Rect _displayBounds;
    Rect _roomBounds;
    SortingLayerControl? _sorting;

    public FloorData? Data { get; private set; }
    public MuseumOrder ObjectOrder { get; } = new(3);
    public List<GamePerson> PersonList { get; private set; } = new();

    /// <summary>Coins, coin bags and items lying in the room, oldest first; null before the room is built, so saving keeps the stored coins.</summary>
    public List<GameMoney>? MoneyList;

    public List<GameBaseLight> LightList { get; private set; } = new();

    readonly List<TilePos> _upPosList = new();
    readonly List<TilePos> _downPosList = new();
    readonly List<TilePos> _rightPosList = new();
    readonly List<TilePos> _leftPosList = new();
    bool _isPause;
    bool _isShowMoveContents = true;
    bool _tilePartEnable = true;
    Tween? _orderTw;

    public SortingLayerName BaseLayerName => Floor switch
    {
        1 => SortingLayerName.Default1,
        2 => SortingLayerName.Default2,
        _ => SortingLayerName.Default,
    };

    public GameDisplay? NewestDisplay => _newestDisplayIdx < _displayList.Count ? _displayList[_newestDisplayIdx] : null;
    public Rect RoomBounds => _roomBounds;
    public Rect DisplayBounds => _displayBounds;
    public GameMuseumRoom? FloorRoot => Parent?.GetFloorRoot(Floor);
    public bool IsPause => _isPause;
    public bool IsShowMoveContents => _isShowMoveContents;

    public SortingLayerControl Sorting => _sorting ??= GetComponent<SortingLayerControl>() ?? GameObject.AddComponent<SortingLayerControl>();
    public List<GameDisplay> DisplayList => _displayList;
    public List<GamePartition> PartitionList => _partitionList;
    public GameTileControl? Tile => _tile;
    public GameMuseumRoom? UpRoom => _upRoom;
    public GameMuseumRoom? DownRoom => _downRoom;
    public GameMuseumRoom? RightRoom => _rightRoom;
    public GameMuseumRoom? LeftRoom => _leftRoom;
    public Transform? PersonContainer => _personContainer;
    public Transform? MoneyContainer => _moneyContainer;
    public Transform? DisplayContainer => _displayContainer;
    public Transform? BtnContainer => _btnContainer;

    public bool Init(GameMuseum parent)
    {
        Parent = parent;
        return Init();
    }

    public override bool Init()
    {
        if (Parent == null || !base.Init()) return false;

        Data = DataManager.Instance.Museum.Current?.GetFloor(Id);
        PersonList = new List<GamePerson>();
        MoneyList = new List<GameMoney>();
        // The tutorial's wall stands until the tutorial breaks it; after it, it is gone for good.
        _tutorialBreak?.UpdateView(DataManager.Instance.Game.TutorialId <= 0 ? 0 : 2, false);
        _quadTreeMoneyList = NewMoneyTree();

        if (_tile != null)
        {
            var unit = _tile.UnitSize;
            _tile.Transform.LocalPosition = new Vector3(-0.5f * unit.X * _tile._length.X, -43f * unit.Y, 0f);
        }
        RegisterTilePart();
        if (_tutorialPoint != null) GameReference.Instance?.Tutorial?.RegisterPoint(_tutorialPoint);

        foreach (var display in _displayList)
        {
            display.InitInMuseum(this, display.DisplayId);
            Subscribe(display, true);
        }

        UpdateNewestDisplay();
        foreach (var pt in _partitionList) pt.Init(this);

        LightList = GetComponentsInChildren<GameMuseumLight>(true).Cast<GameBaseLight>()
            .Concat(GetComponentsInChildren<GameMuseumRoomLight>(true)).ToList();
        UpdateColor(Data?.ColorId.Value ?? MuseumMaster.LIGHT_COLOR_ID_DEF, false);

        try
        {
            UpdatePartition(NewestDisplay);
            _tile?.UpdatePart();
            _break?.UpdateView(NewestDisplay, false);
            UpdateView(false);
        }
        catch (Exception e)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Exception: {0}", e));
        }

        // Real time, so a slowed or stopped game still draws its walkers in order.
        _orderTw = Tweening.DelayedCall(OrderInterval, RefreshOrder, ignoreTimeScale: true).SetLoops(-1).SetTarget(this);

        UpdateCleaner(false);
        if (Data != null && !Data.IsDefaultLayout.Value) UpdateDisplayLayout(Data.LayoutEntity);
        // After the layout: coins saved at an edited layout's displays find them again.
        if (Data != null) RestoreGolds(Data.GetMoneyEtList());

        Sorting.UpdateLayer(BaseLayerName, MaskInteraction.VisibleInsideMask);
        SortingLayerId = SortingLayers.NameToId(BaseLayerName.ToString());
        return true;
    }

    // Only the room on screen and its floor's root room are kept in order.
    void RefreshOrder()
    {
        if (_isPause || Parent == null) return;
        var current = Parent.Current;
        if (current == this || current?.FloorRoot == this) ObjectOrder.UpdateOrder();
    }

    /// <summary>The tutorial breaks its wall step by step.</summary>
    public void UpdateTutorialBreak(int lv, bool isAnim) => _tutorialBreak?.UpdateView(lv, isAnim);

    public GameDisplay? GetDisplay(int dispId) => _displayList.Find(d => d.DisplayId == dispId);

    public GamePartition? GetPartition(int id) => _partitionList.Find(pt => pt.Id == id);

    /// <summary>
    /// The newest display is the released one with the highest id (the first display until one is
    /// met); the display bounds span the released displays' heights, seeded by the first display.
    /// The room bounds are the span over which the view may pan in this room.
    /// </summary>
    public void UpdateNewestDisplay()
    {
        if (_displayList.Count == 0) return;
        float lowest = _displayList[0].Transform.LocalPosition.Y, highest = lowest;
        _newestDisplayIdx = 0;
        for (int i = 0; i < _displayList.Count; i++)
        {
            var display = _displayList[i];
            if (display.Data?.IsRelease != true) continue;
            if (display.DisplayId > _displayList[_newestDisplayIdx].DisplayId) _newestDisplayIdx = i;
            float y = display.Transform.LocalPosition.Y;
            if (y > highest) highest = y;
            else if (y < lowest) lowest = y;
        }
        if (Data?.IsComplete == true) highest = MathF.Max(highest, 132f);

        float h = Screen.Height;
        float s = Camera.Main?.OrthographicSize ?? 320f;
        float p = h / (2f * s);
        float k = Transform.LossyScale.Y;
        float r = Transform.LocalPosition.Y;
        float top = (h * 0.5f / p) / k - 300f;
        float bottom = (-h * 0.5f / p) / k + (Data?.IsRoot == true ? 480f + 12f : 300f);
        _roomBounds = new Rect(0f, top - r, 0f, bottom - top);
        _displayBounds = new Rect(0f, lowest, 0f, highest - lowest);
    }

    /// <summary>
    /// Redraws the displays, over the selection's sheet while it is up (a fossil view made anew
    /// joins the rest of its display there); a fossil with news fetches the doctor; then the grid
    /// is rebuilt.
    /// </summary>
    public void UpdateView(bool isAnim)
    {
        if (!_isInit) return;
        bool isSelect = GameReference.Instance?.SelectDialog?.Visible == true;
        bool isDoctor = false;
        foreach (var display in _displayList)
        {
            display.UpdateView(isAnim);
            display.UpdateViewSelect(isSelect);
            if (display.Data?.Own?.Target?.Info.Type == InformationType.UPDATE) isDoctor = true;
        }
        if (isDoctor) Parent?.CreateDoctor(false);
        _tile?.UpdatePart();
    }

    /// <summary>
    /// A stand has just been made for a display: the partitions move on, the view re-centres, and
    /// after the making sequence the stand takes taps again and the grid takes its footprint.
    /// </summary>
    public void UpdateDisplay(int dispId)
    {
        var display = GetDisplay(dispId);
        if (display == null) return;
        UpdateNewestDisplay();
        _break?.UpdateView(display, true);
        UpdatePartition(display);
        Parent?.UpdateCenterPosition(true, MakeStandHold, null, false);
        if (display.Stand != null) display.Stand.Controllable = false;
        Tweening.DelayedCall(MakeStandHold, () =>
        {
            if (display.IsDestroyed) return;
            if (display.Stand != null) display.Stand.Controllable = true;
            if (!display.Visible) display.Show(false);
            display.UpdateView(true);
            _tile?.UpdatePart();
        }, ignoreTimeScale: true).SetTarget(this);
    }

    /// <summary>Replaces the displays with those of the floor record's layout, in display-id order.</summary>
    public void UpdateDisplayLayout(LayoutCreateEntity? createEt)
    {
        foreach (var display in _displayList)
        {
            Subscribe(display, false);
            display.Remove();
        }
        _displayList.Clear();

        if (Data?.LayoutEntity is { } layout)
            foreach (var row in layout.List)
                foreach (var slot in new[] { row.Display1, row.Display2 })
                {
                    if (slot == null || slot.Type == StandType.NONE) continue;
                    var display = GameDisplay.CreateInMuseum(this, slot.DispId, _displayContainer ?? Transform);
                    if (display == null) continue;
                    Subscribe(display, true);
                    if (display.Stand != null) display.Stand.TileOffsetPos = slot.TileOffsetPosition;
                    display.Transform.LocalPosition = new Vector3(slot.LocalPosition.X, slot.LocalPosition.Y, 0f);
                    display.GameObject.Name = string.Format(CultureInfo.InvariantCulture, "Display{0}(Layout)", slot.DispId);
                    _displayList.Add(display);
                }

        _displayList.Sort((a, b) => a.DisplayId.CompareTo(b.DisplayId));
        _tile?.UpdatePart();
        UpdateNewestDisplay();
        UpdateView(true);
        Cleaner?.RunRetry();
        foreach (var person in PersonList) person.RunRetry();
    }

    void Subscribe(GameDisplay display, bool on)
    {
        if (display.Stand == null) return;
        display.Stand.OnStatusUpdate -= OnStandStatusUpdate;
        if (on) display.Stand.OnStatusUpdate += OnStandStatusUpdate;
    }

    /// <summary>
    /// A stand has finished its making: the map opens on the dig points it releases, and once it
    /// is done the view is let go; with nothing to show and no dialog open the tab bar comes back.
    /// </summary>
    public void OnStandStatusUpdate(GameStand stand)
    {
        if (stand.Status != StandStatus.MADE || stand.Data is not { } dt) return;
        var map = GameReference.Instance?.MapDialog;
        void Done(bool shown)
        {
            Parent?.UpdateMoveType(MuseumMoveType.AUTO, MuseumMoveLock.MAKE);
            if (!shown && GameDialog.BackBtnList.Count == 0) GameReference.Instance?.UI?.ShowTab2(true);
        }
        if (map == null) Done(false);
        else map.ShowReleaseByDispId(dt.StandType, dt.Id, true, false, false, false, Done);
    }

    /// <summary>Every light takes the colour in a short animated change.</summary>
    public void UpdateColor(int colorId, bool isAnim)
    {
        foreach (var light in LightList) light.UpdateView(colorId, 0.3f, true);
    }

    public void UpdatePartition(GameDisplay? display)
    {
        if (display != null) MuseumMaster.SetPartition(this);
    }

    /// <summary>The point the view centres on: the room's middle at the top of its displays.</summary>
    public Vector2 GetCenterPosition()
    {
        var p = Transform.LocalPosition;
        return new Vector2(p.X, p.Y + _displayBounds.YMax);
    }

    /// <summary>
    /// Where a walker stops to look at a display; none when the room has no such display, and
    /// four times in five when nothing of interest stands on it.
    /// </summary>
    public RelayEntity? GetDisplayRelayEt(Vector2 pos, int dispId, bool isBus)
    {
        var display = GetDisplay(dispId);
        if (display == null) return null;
        var fossil = display.Data?.Own?.Target;
        if ((fossil == null || fossil.OwnPercent <= 0) && Utils.GetRandom(1, 100) <= 80) return null;
        var side = Utils.GetRandomBool() ? RelayDirection.LEFT : RelayDirection.RIGHT;
        return display.GetRelayEtEmpty(side, isBus);
    }

    /// <summary>A resting point near a wall for a wandering walker: up the stair corridor, or beside the nearer side wall.</summary>
    public static TilePos GetRelayCellPos(TilePos tile)
    {
        if (tile.Y > 62) return new TilePos(tile.X, 62 - Utils.GetRandom(0, 5));
        int x = Math.Abs(tile.X - 25) < Math.Abs(tile.X - 6) ? 25 - Utils.GetRandom(0, 4) : 6 + Utils.GetRandom(0, 4);
        return new TilePos(x, tile.Y + Utils.GetRandom(0, 2) - 1);
    }

    /// <summary>The entry tiles towards a neighbour and the way out through them; empty and (0, 0) for no such neighbour.</summary>
    public List<TilePos> GetMoveFloorPosList(int roomId, out TilePos direction)
    {
        if (_upRoom?.Id == roomId) { direction = new TilePos(0, 1); return _upPosList; }
        if (_downRoom?.Id == roomId) { direction = new TilePos(0, -1); return _downPosList; }
        if (_rightRoom?.Id == roomId) { direction = new TilePos(1, 0); return _rightPosList; }
        if (_leftRoom?.Id == roomId) { direction = new TilePos(-1, 0); return _leftPosList; }
        direction = new TilePos(0, 0);
        return new List<TilePos>();
    }

    /// <summary>One entry tile towards the neighbour, drawn at random; (-1, -1) when there is none.</summary>
    public TilePos GetMoveFloorPos(int roomId)
    {
        var list = GetMoveFloorPosList(roomId, out _);
        return list.Count == 0 ? new TilePos(-1, -1) : list[Utils.GetRandom(0, list.Count - 1)];
    }

    public void JoinPerson(GamePerson person)
    {
        PersonList.Add(person);
        person.JoinedRoom = this;
        if (_personContainer != null) person.Transform.SetParent(_personContainer, worldPositionStays: true);
        ObjectOrder.Register(person);
    }

    public void UnjoinPerson(GamePerson person)
    {
        PersonList.Remove(person);
        ObjectOrder.Unregister(person);
    }

    /// <summary>Hides the room's walkers and coins, and with isDisplay its displays, with isBg the room itself.</summary>
    public void HideMoveContents(bool isDisplay, bool isBg)
    {
        _isShowMoveContents = false;
        if (isBg) Hide(false);
        Cleaner?.HideContent();
        for (int i = PersonList.Count - 1; i >= 0; i--)
        {
            var person = PersonList[i];
            if (person.IsDestroyed || person.IsRemove) PersonList.RemoveAt(i);
            else person.Hide(false);
        }
        if (MoneyList != null)
            for (int i = MoneyList.Count - 1; i >= 0; i--)
            {
                var money = MoneyList[i];
                if (money.IsDestroyed || money.IsRemove) MoneyList.RemoveAt(i);
                else money.HideContent();
            }
        if (isDisplay)
            foreach (var display in _displayList) display.HideContent();
    }

    /// <summary>Shows the room and everything in it again; walkers and coins gone meanwhile leave the lists.</summary>
    public void ShowMoveContents()
    {
        if (!_isInit) return;
        _isShowMoveContents = true;
        Show(false);
        Cleaner?.RestoreContent();
        for (int i = PersonList.Count - 1; i >= 0; i--)
        {
            var person = PersonList[i];
            if (person.IsDestroyed || person.IsRemove) PersonList.RemoveAt(i);
            else person.RestoreContent();
        }
        if (MoneyList != null)
            for (int i = MoneyList.Count - 1; i >= 0; i--)
            {
                var money = MoneyList[i];
                if (money.IsDestroyed || money.IsRemove) MoneyList.RemoveAt(i);
                else money.RestoreContent();
            }
        foreach (var display in _displayList) display.RestoreContent();
    }

    public override void Pause()
    {
        if (_isPause) return;
        Cleaner?.Pause();
        for (int i = PersonList.Count - 1; i >= 0; i--) PersonList[i].Pause();
        if (MoneyList != null)
            for (int i = MoneyList.Count - 1; i >= 0; i--) MoneyList[i].Pause();
        for (int i = _displayList.Count - 1; i >= 0; i--) _displayList[i].Pause();
        _isPause = true;
    }

    public override void Resume()
    {
        if (!_isPause) return;
        Cleaner?.Resume();
        for (int i = PersonList.Count - 1; i >= 0; i--) PersonList[i].Resume();
        if (MoneyList != null)
            for (int i = MoneyList.Count - 1; i >= 0; i--) MoneyList[i].Resume();
        for (int i = _displayList.Count - 1; i >= 0; i--) _displayList[i].Resume();
        _isPause = false;
    }

    public bool TilePartEnable
    {
        get => _tilePartEnable;
        set => _tilePartEnable = value;
    }

    /// <summary>Walls from the room's tile settings; every other mark becomes the tile's tag, and the entries are listed by side.</summary>
    public void SetTilePart()
    {
        _upPosList.Clear();
        _downPosList.Clear();
        _rightPosList.Clear();
        _leftPosList.Clear();
        if (_tile == null) return;
        var setting = MuseumMaster.GetTileSettingArr(Id);
        if (setting == null) return;
        int rows = setting.Length / MuseumMaster.TILE_COLUMNS;
        for (int i = 0; i < setting.Length; i++)
        {
            int value = setting[i];
            if (value == 0) continue;
            var tile = _tile.GetTile(i % MuseumMaster.TILE_COLUMNS, rows - 1 - i / MuseumMaster.TILE_COLUMNS);
            if (tile == null) continue;
            if (value == MuseumMaster.TILE_WALL)
            {
                tile.IsWall = true;
                continue;
            }
            tile.Tag = value;
            switch (value)
            {
                case GameTile.TAG_ENTRANCE_UP: _upPosList.Add(tile.Position); break;
                case GameTile.TAG_ENTRANCE_DOWN: _downPosList.Add(tile.Position); break;
                case GameTile.TAG_ENTRANCE_RIGHT: _rightPosList.Add(tile.Position); break;
                case GameTile.TAG_ENTRANCE_LEFT: _leftPosList.Add(tile.Position); break;
            }
        }
    }

    /// <summary>A marker on a tile of the grid, drawn over everything on the room's floor; for development only.</summary>
    public ObjectRenderer? CreateTile(TilePos pos)
    {
        if (_tilePrefab == null || _tile == null) return null;
        var marker = EngineObject.Instantiate(_tilePrefab.GameObject, _tile.Transform).GetComponent<ObjectRenderer>();
        if (marker == null) return null;
        var unit = _tile.UnitSize;
        marker.Transform.LocalPosition = new Vector3(unit.X * (pos.X + 0.5f), unit.Y * (pos.Y + 0.5f), 0f);
        if (marker.Renderer != null)
        {
            marker.Renderer.SortingLayerName = nameof(SortingLayerName.Default1);
            marker.Renderer.SortingOrder = 30001;
        }
        return marker;
    }

    public void UpdateTileView() { }

    public void RegisterTilePart() => _tile?.Register(this);

    public void UnregisterTilePart() => _tile?.UnRegister(this);

    protected override void OnDestroy()
    {
        UnregisterTilePart();
        if (_tutorialPoint != null) GameReference.Instance?.Tutorial?.UnRegisterPoint(_tutorialPoint);
        _orderTw?.Kill();
        foreach (var display in _displayList) Subscribe(display, false);
    }
}
