/// <summary>
/// The museum world. So far it is the list of its rooms (which the floor records look up when
/// they save the coins lying in them), the room on screen, who may move the view and how, the
/// room moves the main screen's arrows ask for, the start that reveals the main screen, the
/// return of the main screen's deferred screens when the last dialog closes, and the pause of the
/// world. Floors, visitors, the bus and the timers come with the museum world itself.
/// </summary>
public class GameMuseum : ObjectBase
{
    const float RevealDelay = 0.4f;
    const float CoverFadeSeconds = 1f;
    const float ViewOffsetY = 84f;

    public List<GameMuseumRoom> RoomList = new();

    int _floorIdx;
    Tween? _moveTw;

    /// <summary>How the view moves.</summary>
    public MuseumMoveType MoveType { get; set; } = MuseumMoveType.AUTO;

    /// <summary>Who holds the view.</summary>
    public MuseumMoveLock MoveLock { get; set; } = MuseumMoveLock.NONE;

    /// <summary>A bus is at the stop.</summary>
    public bool IsBus { get; set; }

    /// <summary>The room on screen; none while the museum has no rooms.</summary>
    public GameMuseumRoom? Current => _floorIdx < RoomList.Count ? RoomList[_floorIdx] : null;

    /// <summary>The first room, the entrance.</summary>
    public GameMuseumRoom? Root => RoomList.Count > 0 ? RoomList[0] : null;

    /// <summary>The first room with that id; null when there is none.</summary>
    public GameMuseumRoom? GetRoom(int roomId) => RoomList.Find(room => room.Id == roomId);

    /// <summary>The first room of floor 0, 1 or 2: the room at index 0, 3 or 6; none for any other floor.</summary>
    public GameMuseumRoom? GetFloorRoot(int floor)
    {
        if (floor is < 0 or > 2) return null;
        int idx = floor * 3;
        return idx < RoomList.Count ? RoomList[idx] : null;
    }

    /// <summary>The start: 0.4 s later the main screen's cover fades and its header, tab bar and share group come in.</summary>
    public override bool Init()
    {
        if (!base.Init()) return false;
        foreach (var room in RoomList) room.Parent = this;
        GameDialog.OnHideComplete += OnDialogHideComplete;
        Tweening.DelayedCall(RevealDelay, Reveal, ignoreTimeScale: false).SetTarget(this);
        return true;
    }

    void Reveal()
    {
        if (GameReference.Instance?.UI is not { } ui) return;
        ui.FadeoutCover(CoverFadeSeconds, null);
        ui.ShowHeader(true);
        ui.ShowTab2(true);
        ui.ShowShare(true);
        ui.ShowTutorial2();
        MoveRoom(Current, false);
    }

    protected override void OnDestroy() => GameDialog.OnHideComplete -= OnDialogHideComplete;

    /// <summary>True when nobody or <paramref name="lck"/> itself holds the view.</summary>
    public bool CanUpdateMoveType(MuseumMoveLock lck) => MoveLock == MuseumMoveLock.NONE || MoveLock == lck;

    /// <summary>Refused while another holder has the view; AUTO always frees it.</summary>
    public bool UpdateMoveType(MuseumMoveType type, MuseumMoveLock lck)
    {
        if (!CanUpdateMoveType(lck)) return false;
        MoveType = type;
        MoveLock = type == MuseumMoveType.AUTO ? MuseumMoveLock.NONE : lck;
        return true;
    }

    public void UpdatePosition(Vector2 localPos, bool isAnim, bool isForce) => UpdatePosition(localPos.X, localPos.Y, isAnim, isForce);

    /// <summary>Drags the view: ignored at rest; the height stays within the current room's span unless forced.</summary>
    public void UpdatePosition(float x, float y, bool isAnim, bool isForce)
    {
        if (MoveType == MuseumMoveType.AUTO) return;
        if (!isForce && Current is { } room) y = Math.Clamp(y, room.RoomBounds.YMin, room.RoomBounds.YMax);
        Transform.LocalPosition = new Vector3(x, y, Transform.LocalPosition.Z);
    }

    /// <summary>Centres the view on the current room, over <paramref name="dur"/> when animated; ignored while a tween carries the view unless forced.</summary>
    public void UpdateCenterPosition(bool isAnim, float dur, Action? onComplete, bool isForce)
    {
        if (!isForce && MoveType == MuseumMoveType.RUNNING) return;
        TweenEx.Clear(_moveTw, false);
        _moveTw = null;
        var target = Vector2.Zero;
        if (Current is { } room)
        {
            target = -room.GetCenterPosition() + new Vector2(0f, ViewOffsetY);
            target.Y = Math.Min(Math.Max(target.Y, -room.Transform.LocalPosition.Y), room.RoomBounds.YMax);
        }
        var end = new Vector3(target, Transform.LocalPosition.Z);
        if (!isAnim)
        {
            Transform.LocalPosition = end;
            onComplete?.Invoke();
            return;
        }
        if (MoveLock == MuseumMoveLock.NONE) MoveType = MuseumMoveType.RUNNING;
        _moveTw = Transform.TweenLocalMove(end, dur).SetTarget(this).OnComplete(() =>
        {
            UpdateMoveType(MuseumMoveType.AUTO, MuseumMoveLock.NONE);
            onComplete?.Invoke();
        });
    }

    /// <summary>Makes <paramref name="room"/> the room on screen, centres it and tells the main screen.</summary>
    public void MoveRoom(GameMuseumRoom? room, bool isAnim)
    {
        if (room == null || !RoomList.Contains(room)) return;
        _floorIdx = RoomList.IndexOf(room);
        UpdateCenterPosition(isAnim, 1f, null, true);
        var ui = GameReference.Instance?.UI;
        ui?.UpdateRoom(room, isAnim);
        ui?.ShowMoveRoom(isAnim);
    }

    /// <summary>The reward for the time away; it comes with the museum's visitors.</summary>
    public void UpdateRewardClose() { }

    // When the last dialog has closed, the main screen's bar and its deferred screens get their turn.
    void OnDialogHideComplete(GameDialog dialog)
    {
        if (GameDialog.BackBtnList.Count > 0 || MoveType != MuseumMoveType.AUTO) return;
        if (GameReference.Instance?.UI is not { } ui) return;
        ui.ShowTab2(true);
        if (DataManager.Instance.Game.IsReserveEnding) ui.ShowEnding();
        if (GameDialog.BackBtnList.Count == 0) ui.ShowReview();
        if (GameDialog.BackBtnList.Count == 0) ui.CheckLogin(0f);
    }

    /// <summary>Freezes the world: every room, the tweens of coins and visitors, and the museum's own steps.</summary>
    public override void Pause()
    {
        foreach (var room in RoomList) room.Pause();
        Tweening.Pause(GameMoney.ID_TWEEN);
        Tweening.Pause(GamePerson.ID_TWEEN);
        Enabled = false;
    }

    /// <summary>The reverse of <see cref="Pause"/>, in the same order.</summary>
    public override void Resume()
    {
        foreach (var room in RoomList) room.Resume();
        Tweening.Play(GameMoney.ID_TWEEN);
        Tweening.Play(GamePerson.ID_TWEEN);
        Enabled = true;
    }
}
