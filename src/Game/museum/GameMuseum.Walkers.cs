/// <summary>
/// The operations the museum's start-up and timers call to admit walkers and move the view.
/// Until the visitors arrive, walkers are not made (the calls answer none) and moving between
/// rooms only changes the room on screen, shows its contents and centres it.
/// </summary>
public partial class GameMuseum
{
    MuseumMoveType _moveType = MuseumMoveType.AUTO;
    readonly List<Tween> _moveTwList = new();

    static readonly (int X0, int X1, int Y0, int Y1) RoadArea = (2, 29, 8, 10);
    static readonly (int X0, int X1, int Y0, int Y1)[] EntranceAreas = { (13, 18, 11, 21), (14, 17, 22, 25), (6, 25, 26, 27) };

    public MuseumMoveType MoveType => _moveType;

    public GamePerson? CreatePerson(GameMuseumRoom room, EntranceType type, bool isThrough) => null;

    public GamePerson? CreateAnimal(PersonType type, int id) => null;

    public GamePerson? CreateDoctor(bool isTutorial) => null;

    public void UpdateRewardClose() { }

    /// <summary>A cell of the kind in the room: a free relay cell of a made display, the way in, or the road.</summary>
    public TilePos GetMoveTilePos(GameMuseumRoom room, MoveCellType type)
    {
        if (type == MoveCellType.MUSEUM && room.DisplayList.Count > 0)
        {
            var displays = new List<GameDisplay>(room.DisplayList);
            displays.Shuffle();
            var display = displays.Find(d => d.Data?.IsRelease == true) ?? room.DisplayList[0];
            var relays = display.Stand?.RelayEtList;
            if (relays is { Count: > 0 }) return relays[Utils.GetRandom(0, relays.Count - 1)].CellPosition;
            type = MoveCellType.ENTRANCE;
        }
        var area = type == MoveCellType.ENTRANCE ? EntranceAreas[Utils.GetRandom(0, 2)] : RoadArea;
        return new TilePos(Utils.GetRandom(area.X0, area.X1), Utils.GetRandom(area.Y0, area.Y1));
    }

    /// <summary>Puts the room on screen: its floor is brought to the front and every other room's contents are hidden.</summary>
    public void MoveRoom(GameMuseumRoom? room, bool isAnim)
    {
        if (room == null) return;
        int idx = _floorList.IndexOf(room);
        if (idx < 0) return;
        _floorIdx = idx;
        if (_f1Tf != null) _f1Tf.LocalPositionY(room.Floor == 1 ? 0f : 680f);
        if (_f2Tf != null) _f2Tf.LocalPositionY(room.Floor == 2 ? 0f : 1360f);
        var root = room.FloorRoot;
        foreach (var r in _floorList)
        {
            if (r == room || r == root) r.ShowMoveContents();
            else r.HideMoveContents(true, true);
        }
        UpdateCenterPosition(isAnim, 1f, null, true);
        var ui = GameReference.Instance?.UI;
        ui?.UpdateRoom(room, isAnim);
        ui?.ShowMoveRoom(isAnim);
    }

    /// <summary>Centres the room on screen, a little below the top of its displays.</summary>
    public void UpdateCenterPosition(bool isAnim, float dur, Action? onComplete, bool isForce)
    {
        var room = Current;
        if (room == null || (!isForce && _moveType == MuseumMoveType.RUNNING)) return;
        foreach (var tw in _moveTwList) tw.Kill();
        _moveTwList.Clear();
        var target = -room.GetCenterPosition() + new Vector2(0f, 84f);
        bool isGrand = room.DisplayList.Exists(d => d.Data?.StandType == StandType.TYPE_5);
        float y = MathF.Max(target.Y, -room.Transform.LocalPosition.Y - (isGrand ? 48f : 0f));
        y = MathF.Min(y, room.RoomBounds.YMax);
        var end = new Vector3(target.X, y, Transform.LocalPosition.Z);
        if (!isAnim)
        {
            Transform.LocalPosition = end;
            onComplete?.Invoke();
            return;
        }
        if (_moveLock == MuseumMoveLock.NONE) _moveType = MuseumMoveType.RUNNING;
        _moveTwList.Add(Transform.TweenLocalMove(end, dur).OnComplete(() =>
        {
            UpdateMoveType(MuseumMoveType.AUTO, MuseumMoveLock.NONE);
            onComplete?.Invoke();
        }));
    }

    // More than one dialog open hides the walkers and coins of the room on screen; at most one brings them back.
    void OnDialogShowComplete(GameDialog dialog)
    {
        if (GameDialog.BackBtnList.Count > 1) Current?.HideMoveContents(false, false);
    }

    // The last dialog closed: the main screen's bar and the screens that wait for a quiet moment get their turn.
    void OnDialogHideComplete(GameDialog dialog)
    {
        if (GameDialog.BackBtnList.Count == 0 && GameReference.Instance?.UI is { } ui)
        {
            if (_moveType == MuseumMoveType.AUTO) ui.ShowTab2(true);
            if (DataManager.Instance.Game.IsReserveEnding) ui.ShowEnding();
            if (GameDialog.BackBtnList.Count == 0) ui.ShowReview();
            if (GameDialog.BackBtnList.Count == 0) ui.CheckLogin(0f);
        }
        if (GameDialog.BackBtnList.Count <= 1) Current?.ShowMoveContents();
    }
}
