using System.Globalization;

/// <summary>
/// The pedestal of a display: it shows the display record's stand status (not made, made,
/// complete) through its animator, with the making and completion animations whose clips call
/// the sound handlers and <see cref="AnimEnded"/>; two light decorations (the standard one and
/// the one of a complete stand); the light-item spots; its place in the room's draw order; and
/// its footprint on the room's tile grid: walls visitors cannot cross, relay cells where they
/// stop to look, and the two cells a cleaning robot works between.
/// </summary>
public class GameStand : ObjectBase, IMuseumOrder, ITilePart
{
    public const int MuseumNumber = 1;
    const float CompleteLightDelay = 1f;
    const float UncompleteLightDelay = 0.1f;

    DisplayData? _dt;
    public GameDisplay? Parent { get; set; }
    StandStatus _status = StandStatus.INIT;

    // Set in the template.
    public ObjectRenderer? _stand;
    public ObjectRenderer? _sea;
    public ObjectRenderer? _pole;
    public List<SpriteRenderer> _fossilLightRdrList = new();
    public ObjectBase? _lightContents;
    public ObjectBase? _customLightContents;
    public List<GameLightItemSpotPart> _lightItemSpotPartList = new();
    public Animator? _standAnim;
    public SortingLayerControl? _sorting;
    public SortingLayerControl? _lightSorting;
    public SortingLayerControl? _workerSorting;

    /// <summary>Added to the stand's world position before it is mapped to a tile (stands of an edited layout).</summary>
    public Vector2 TileOffsetPos;
    /// <summary>While false, view updates are ignored (a making sequence runs).</summary>
    public bool Controllable = true;
    public event Action<GameStand>? OnStatusUpdate;

    readonly List<RelayEntity> _relayEtList = new();
    List<TilePos> _personTileList = new();
    List<TilePos> _wallTileList = new();
    List<TilePos> _cleanerTileList = new();
    Tween? _delayTw;
    bool _orderEnable = true;
    bool _tilePartEnable = true;

    public DisplayData? Data => _dt;
    public StandStatus Status => _status;
    public ObjectRenderer? Stand => _stand;
    public ObjectRenderer? Pole => _pole;
    public ObjectBase? LightContents => _lightContents;
    public ObjectBase? CustomLightContents => _customLightContents;
    public Animator? Animator => _standAnim;
    public SortingLayerControl? Sorting => _sorting;
    public IReadOnlyList<RelayEntity> RelayEtList => _relayEtList;
    public IReadOnlyList<TilePos> CleanerTileList => _cleanerTileList;

    GameMuseumRoom? Room => Parent?.JoinedRoom;

    public bool Init(DisplayData? dt, GameDisplay parent)
    {
        _dt = dt;
        Parent = parent;
        ClearInit();
        return Init();
    }

    public override bool Init()
    {
        if (_dt == null || !base.Init()) return false;
        if (Room != null)
        {
            RegisterOrderList();
            if (Parent!.Type == DisplayType.MUSEUM) RegisterTilePart();
        }
        foreach (var spot in _lightItemSpotPartList)
        {
            spot.Init();
            spot.Hide(false);
        }
        UpdateView(false);
        return true;
    }

    public void UpdateView(bool isAnim)
    {
        if (_dt != null) UpdateView(_dt.StandStatus, isAnim);
    }

    /// <summary>Plays the look of <paramref name="status"/>, animated from the status shown before when asked.</summary>
    public void UpdateView(StandStatus status, bool isAnim)
    {
        if (!Controllable || !_isInit || _dt == null) return;
        var old = _status;
        TweenEx.Clear(_delayTw, false);
        _delayTw = null;
        _lightContents?.Show(false);
        _customLightContents?.Hide(false);
        int type = (int)_dt.StandType;

        if (status == StandStatus.COMPLETE)
        {
            int v = GetCompleteVariant();
            if (!isAnim || old == StandStatus.COMPLETE)
            {
                Play(StateName(type, v));
                _lightContents?.Hide(false);
                _customLightContents?.Show(false);
            }
            else if (_dt.ColorId.Value != MuseumMaster.LIGHT_COLOR_ID_DEF)
            {
                Play(StateName(type, v, true));
                Parent?.Light?.UpdateView(MuseumMaster.LIGHT_COLOR_ID_DEF, 0f, false);
                _delayTw = Tweening.DelayedCall(CompleteLightDelay, () =>
                {
                    _lightContents?.Hide(false);
                    _customLightContents?.Show(false);
                    Parent?.Light?.UpdateView(_dt.ColorId.Value, 0.1f, true);
                }).SetTarget(this);
            }
            else Play(StateName(type, v, true));
        }
        else if (status == StandStatus.MADE)
        {
            if (!isAnim || old == StandStatus.MADE) Play(StateName(type, 2));
            else if (old == StandStatus.INIT) Play(StateName(type, 2, true));
            else if (Parent != null && _dt.Own != null && _dt.ColorId.Value != MuseumMaster.LIGHT_COLOR_ID_DEF)
            {
                // The coloured light goes back to the default before the stand sinks.
                _lightContents?.Hide(false);
                _customLightContents?.Show(false);
                Parent.Light?.UpdateView(MuseumMaster.LIGHT_COLOR_ID_DEF, 0.1f, true);
                _delayTw = Tweening.DelayedCall(UncompleteLightDelay, () =>
                {
                    _lightContents?.Show(false);
                    _customLightContents?.Hide(false);
                    Reverse(StateName(type, 3, true), 2f);
                }).SetTarget(this);
            }
            else Reverse(StateName(type, 3, true), 1f);
        }
        else Play(StateName(type, 1));
        _status = status;
    }

    /// <summary>4 for a marine fossil, 5 for a pterosaur, otherwise 3 (also with no fossil).</summary>
    public int GetCompleteVariant()
    {
        var fossil = _dt?.Own?.Target;
        if (fossil == null) return 3;
        if (fossil.StandKind == StandKind.MARINE) return 4;
        return fossil.Group == FossilGroup.PTEROSAURIA ? 5 : 3;
    }

    /// <summary>"Stand{museum}_{type}_{variant}", with "_Anim" for the animated change.</summary>
    public static string StateName(int type, int variant, bool isAnim = false) =>
        string.Format(CultureInfo.InvariantCulture, isAnim ? "Stand{0}_{1}_{2}_Anim" : "Stand{0}_{1}_{2}", MuseumNumber, type, variant);

    void Play(string state)
    {
        if (_standAnim != null) Lumeria.Utils.Play(_standAnim, state, 1f);
    }

    void Reverse(string state, float speed)
    {
        if (_standAnim != null) Lumeria.Utils.Reverse(_standAnim, state, speed);
    }

    // The animator starts its default state whenever it is switched on; the stand's look is the status it shows.
    protected override void OnEnable()
    {
        if (!_isInit || _dt == null || _standAnim == null) return;
        int type = (int)_dt.StandType;
        Play(_status switch
        {
            StandStatus.COMPLETE => StateName(type, GetCompleteVariant()),
            StandStatus.MADE => StateName(type, 2),
            _ => StateName(type, 1),
        });
    }

    public void ShowLightItem(bool isAnim)
    {
        if (_dt == null) return;
        foreach (var spot in _lightItemSpotPartList) spot.Show(_dt.StandType, isAnim);
    }

    public void HideLightItem(bool isAnim)
    {
        foreach (var spot in _lightItemSpotPartList) spot.Hide(isAnim);
    }

    public override void Show(bool isAnim)
    {
        if (Visible) return;
        base.Show(isAnim);
        _standAnim?.GameObject.SetActive(true);
    }

    public override void Hide(bool isAnim)
    {
        if (!Visible) return;
        _standAnim?.GameObject.SetActive(false);
        base.Hide(isAnim);
    }

    // Animation events of the stand's clips.
    public void PlaySoundPickaxe() => SoundManager.Instance.PlaySound(SoundType.StandPickaxe, false);
    public void PlaySoundDrill() => SoundManager.Instance.PlaySound(SoundType.StandDrill, false);
    public void PlaySoundHammer() => SoundManager.Instance.PlaySound(SoundType.StandHammer, false);
    public void PlaySoundComplete() => SoundManager.Instance.PlaySound(SoundType.StandComplete, false);
    public void PlaySoundStandSet() => SoundManager.Instance.PlaySound(SoundType.StandSet, false);

    /// <summary>The end of a stand animation: the stand takes orders again and tells its room.</summary>
    public void AnimEnded()
    {
        Controllable = true;
        OnStatusUpdate?.Invoke(this);
    }

    /// <summary>
    /// A free relay cell, on the asked side when there is one. The back rows are offered first;
    /// a bus visitor takes any cell, taken or not.
    /// </summary>
    public RelayEntity? GetRelayEtEmpty(RelayDirection direction, bool isBus)
    {
        if (_relayEtList.Count == 0) return null;
        if (isBus) return _relayEtList[Utils.GetRandom(0, _relayEtList.Count - 1)];
        var list = new List<RelayEntity>(_relayEtList);
        list.Shuffle();
        // A stable sort keeps the shuffled order within a row.
        RelayEntity? firstFree = null;
        foreach (var et in list.OrderByDescending(et => et.y))
        {
            if (et.IsPerson) continue;
            if (et.Direction == direction) return et;
            firstFree ??= et;
        }
        return firstFree;
    }

    public int OrderValue => (int)MathF.Round(Transform.Position.Y + (_dt?.StandType is StandType.TYPE_4 or StandType.TYPE_5 ? 12f + 18f - 6f : 12f));

    public new int InstanceId => GameObject.InstanceId;

    public bool OrderEnable
    {
        get => _orderEnable;
        set => _orderEnable = value;
    }

    /// <summary>Stand, sea and pole layers take three orders; the light-item spots go in front of the fossil or behind it.</summary>
    public int SetOrder(int order)
    {
        if (_stand?.Renderer is { } s) s.SortingOrder = order;
        if (_sea?.Renderer is { } sea) sea.SortingOrder = order + 1;
        if (_pole?.Renderer is { } pole) pole.SortingOrder = order + 2;
        if (_dt?.Own?.Target is { } fossil && Parent != null)
        {
            int baseOrder = fossil.IsLightItemFront ? Parent.GetOrderIdx() * 500 + 1901 : 811;
            foreach (var spot in _lightItemSpotPartList)
            {
                if (spot.BaseRenderer?.Renderer is { } b) b.SortingOrder = baseOrder;
                if (spot.HeadRenderer?.Renderer is { } h) h.SortingOrder = baseOrder + 1;
            }
        }
        return order + 4;
    }

    public void RegisterOrderList()
    {
        if (Parent != null) Room?.ObjectOrder.Register(this);
    }

    public void UnregisterOrderList()
    {
        if (Parent != null) Room?.ObjectOrder.Unregister(this);
    }

    public bool TilePartEnable
    {
        get => _tilePartEnable;
        set => _tilePartEnable = value;
    }

    /// <summary>Walls, relay cells (tag 1) and the cleaner's two cells (tag 2) around the stand's tile.</summary>
    public void SetTilePart()
    {
        var grid = Room?.Tile;
        if (grid == null || _dt == null) return;
        var p = new Vector2(Transform.Position.X, Transform.Position.Y) + TileOffsetPos;
        var tileBase = grid.WorldToTilePos(p);
        bool isXOdd = MathF.Abs(p.X) % (grid.UnitSize.X * grid.Transform.LossyScale.X) >= 4f;
        StandMaster.SetTileList(_dt.StandType, _dt.StandStatus, isXOdd, ref _wallTileList, ref _personTileList);
        StandMaster.SetCleanerTileList(_dt.StandType, isXOdd, ref _cleanerTileList);

        foreach (var offset in _wallTileList)
            if (grid.GetTile(tileBase + offset) is { } tile) tile.IsWall = true;

        _relayEtList.Clear();
        foreach (var offset in _personTileList)
        {
            var cell = tileBase + offset;
            var tile = grid.GetTile(cell);
            if (tile != null && tile.IsWall) continue;
            if (tile != null) tile.Tag = GameTile.TAG_RELAY;
            var et = RelayEntity.Create(cell.X, cell.Y, _dt.Id);
            et.Direction = offset.X >= 0 ? RelayDirection.RIGHT : RelayDirection.LEFT;
            _relayEtList.Add(et);
        }

        for (int i = 0; i < _cleanerTileList.Count; i++)
        {
            _cleanerTileList[i] = tileBase + _cleanerTileList[i];
            if (grid.GetTile(_cleanerTileList[i]) is { } tile) tile.Tag = GameTile.TAG_CLEANER;
        }
    }

    /// <summary>A stand, partition or wall marked after this stand may have walled some of its relay cells: visitors are sent only to the others.</summary>
    public void OnTilePartsSet()
    {
        if (Room?.Tile is not { } grid) return;
        _relayEtList.RemoveAll(et => grid.GetTile(et.CellPosition) is { IsWall: true });
    }

    public void RegisterTilePart() => Room?.Tile?.Register(this);

    public void UnregisterTilePart() => Room?.Tile?.UnRegister(this);

    /// <summary>A position with both components rounded to whole tiles.</summary>
    public static TilePos Vec3ToInt(Vector3 vec) => new((int)MathF.Round(vec.X), (int)MathF.Round(vec.Y));

    public override void Remove()
    {
        UnregisterOrderList();
        UnregisterTilePart();
        base.Remove();
    }

    protected override void OnDestroy()
    {
        TweenEx.Clear(_delayTw, false);
        UnregisterOrderList();
        UnregisterTilePart();
    }
}
