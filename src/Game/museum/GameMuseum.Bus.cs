/// <summary>
/// The visitor bus and the entrance door. A bus brings a group of children: it drives to its
/// stop while the view pans down to the street, holds there and comes back (the main screen's
/// bus button cuts the pan short), and once its door is open the children are queued for the
/// let-in tick. It leaves when the last of them has left the museum. The pan and the bus carry
/// the walkers' tween id, so pausing the world holds them together.
/// </summary>
public partial class GameMuseum
{
    const float BusPanSeconds = 1f;
    const float BusHoldSeconds = 6f;
    const float BusSkipSeconds = 0.2f;

    // Set in the scene.
    public GameBus? _bus;

    bool _isBus;
    Tween? _busFadeinTw;
    Vector2 _busStartPos;
    Action? _busCompleteAct;

    /// <summary>A bus stands at the stop, or is on its way there or away.</summary>
    public bool IsBus => _isBus;

    public GameBus? Bus => _bus;

    /// <summary>The view pan of an arrival is running and may still be skipped.</summary>
    public bool IsBusPanning => _busFadeinTw != null;

    /// <summary>A bus with <paramref name="cnt"/> children; callers start it only while <see cref="IsBus"/> is false.</summary>
    public void RunFadeinBus(int cnt, Action? onComplete)
    {
        _bus?.RunFadein(true, () => AddPerson(EntranceType.BUS, cnt));

        var start = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        var end = new Vector2(0f, Root?.RoomBounds.YMax ?? 0f);
        ShowBusRooms();
        if (CanUpdateMoveType(MuseumMoveLock.BUS))
        {
            _moveType = MuseumMoveType.RUNNING;
            _moveLock = MuseumMoveLock.BUS;
        }
        var ui = GameReference.Instance?.UI;
        _busFadeinTw = Tweening.Sequence()
            .Append(Tweening.Float(0f, 1f, BusPanSeconds, v => UpdatePosition(Vector2.Lerp(start, end, v), false, true)).SetEase(Ease.Linear))
            .AppendInterval(BusHoldSeconds)
            .AppendCallback(() =>
            {
                // From here on the pan only comes back: too late to skip.
                _busFadeinTw = null;
                ui?.HideBusBtn(true);
            })
            .Append(Tweening.Float(1f, 0f, BusPanSeconds, v => UpdatePosition(Vector2.Lerp(start, end, v), false, true)).SetEase(Ease.Linear))
            .AppendCallback(() => RunFadeinBusComplete(onComplete))
            .SetId(GamePerson.ID_TWEEN).SetTarget(this);
        _busStartPos = start;
        _busCompleteAct = onComplete;
        _isBus = true;
        ui?.ShowBusBtn(true);
    }

    /// <summary>The view is back from the street: the view is let go and the rooms shown for the pan are hidden again.</summary>
    public void RunFadeinBusComplete(Action? onComplete)
    {
        if (CanUpdateMoveType(MuseumMoveLock.BUS))
        {
            _moveType = MuseumMoveType.AUTO;
            _moveLock = MuseumMoveLock.NONE;
        }
        onComplete?.Invoke();
        var current = Current;
        if (Root == null || Root == current) return;
        Root.HideMoveContents(true, true);
        if (IsUpperFloorSideRoom(current)) current!.FloorRoot?.HideMoveContents(true, true);
    }

    // The pan passes over the root room, so it is shown while the view is away from it.
    void ShowBusRooms()
    {
        var current = Current;
        if (Root == null || Root == current) return;
        Root.ShowMoveContents();
        if (IsUpperFloorSideRoom(current)) current!.FloorRoot?.ShowMoveContents();
    }

    static bool IsUpperFloorSideRoom(GameMuseumRoom? room) => room != null && room.Floor is 1 or 2 && room.FloorRoot != room;

    /// <summary>The main screen's bus button: the view comes straight back; the bus and its children go on.</summary>
    public void OnSkipBus()
    {
        if (_busFadeinTw == null) return;
        _busFadeinTw.Kill(false);
        _busFadeinTw = null;
        GameReference.Instance?.UI?.HideBusBtn(true);
        var from = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        var to = _busStartPos;
        var onComplete = _busCompleteAct;
        Tweening.Float(0f, 1f, BusSkipSeconds, v => UpdatePosition(Vector2.Lerp(from, to, v), false, true))
            .SetEase(Ease.Linear).SetTarget(this)
            .OnComplete(() => RunFadeinBusComplete(onComplete));
    }

    /// <summary>Sends the bus away; it can be called again once it has gone.</summary>
    public void RunFadeoutBus()
    {
        if (_bus == null)
        {
            _isBus = false;
            return;
        }
        _bus.RunFadeout(true, () => _isBus = false);
    }

    /// <summary>The entrance door opening, or standing open at once.</summary>
    public void RunDoorOpen(bool isAnim) => PlayDoor(isAnim ? DoorOpen : DoorKeep);

    public void RunDoorClose() => PlayDoor(DoorClosed);

    // The main screen's bus button ends the pan early.
    void BindBusButton(bool isBind)
    {
        if (GameReference.Instance?.UI?._busSkipBtn is not WorldButton btn) return;
        if (isBind) btn.OnClick += OnSkipBus;
        else btn.OnClick -= OnSkipBus;
    }
}
