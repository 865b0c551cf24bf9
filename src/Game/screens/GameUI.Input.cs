/// <summary>
/// The main screen's touch step: a touch catches the coins under it, invites the visitors near
/// it in the entrance room, or pans the museum up and down; what it does is decided on its first
/// frame. Every frame without a touch (or with a button pressed or a dialog open) is the idle
/// pass, which ends the drag, hands the view back and brings the tab bar back.
/// </summary>
public partial class GameUI
{
    /// <summary>What the current touch does.</summary>
    public enum DragType
    {
        /// <summary>Nothing further.</summary>
        NONE = 0,
        /// <summary>Catches coins on every frame while it lasts.</summary>
        MONEY = 1,
        /// <summary>Pans the museum vertically.</summary>
        MOVE = 2,
    }

    const float CatchRadius = 30f;
    const float InviteDistance = 36f;
    const int EntranceRoomId = 1;

    bool _isDrag;
    DragType _dragType = DragType.NONE;
    Vector2 _prevTapPos;
    // Height in screen pixels of the bottom band in which a touch never pans.
    float _screenSafeBottom;

    public void CheckTap()
    {
        if (Museum is not { } museum) return;
        // A click shorter than a frame (a touchpad's tap) is down and up again within the frame;
        // it is a touch for that frame all the same.
        bool isTouch = Input.TouchCount > 0 || Input.GetMouseButton(0) || Input.GetMouseButtonDown(0);
        if (WorldButton.IsTappingThisFrame || GameDialog.BackBtnList.Count > 0 || !isTouch)
        {
            IdlePass(museum);
            return;
        }

        bool isFirst = false;
        if (!_isDrag)
        {
            _isDrag = true;
            // A touch that lands while the view is carried between rooms may only catch.
            if (museum.MoveType == MuseumMoveType.RUNNING) _dragType = DragType.MONEY;
            else
            {
                _dragType = DragType.NONE;
                FadeinMoveFloor(false);
                isFirst = true;
            }
        }

        var screen = Input.MousePosition;
        var world3 = Camera.Main!.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0f));
        var world = new Vector2(world3.X, world3.Y);

        if (isFirst || _dragType == DragType.MONEY)
        {
            bool caught = museum.Current is { } room && CatchUnder(room, world);
            if (isFirst)
                _dragType = caught ? DragType.MONEY : screen.Y >= _screenSafeBottom ? DragType.MOVE : DragType.NONE;
            DataManager.Instance.Game.ClearPauseTime();
        }

        if (_dragType == DragType.MOVE)
        {
            if (isFirst)
            {
                museum.UpdateMoveType(MuseumMoveType.MANUAL, MuseumMoveLock.NONE);
                _prevTapPos = world;
            }
            var p = museum.Transform.LocalPosition;
            museum.UpdatePosition(p.X, p.Y + (world.Y - _prevTapPos.Y), false, false);
            _prevTapPos = world;
        }
    }

    // Catches in the room's coin space and invites in the entrance room; true when a coin was caught.
    static bool CatchUnder(GameMuseumRoom room, Vector2 world)
    {
        var local3 = (room.MoneyContainer ?? room.Transform).InverseTransformPoint(new Vector3(world, 0f));
        var local = new Vector2(local3.X, local3.Y);
        var mover = QuadTreeMover.Create(room.QuadTreeMoneyList);
        mover.InitWithCircle(CatchRadius);
        mover.Position = local;
        mover.UpdateMorton(false);
        bool caught = room.CatchMoney(mover, true, room.CatchMoney);
        if (room.Id == EntranceRoomId)
        {
            foreach (var person in room.PersonList.ToArray())
            {
                var p = person.Transform.LocalPosition;
                if (person.CanTap && Vector2.Distance(new Vector2(p.X, p.Y), local) <= InviteDistance) person.RunInvate();
            }
        }
        return caught;
    }

    void IdlePass(GameMuseum museum)
    {
        // Locks of the tutorial, stand making or the bus refuse this, so they outlast the pass.
        if (museum.MoveType != MuseumMoveType.RUNNING) museum.UpdateMoveType(MuseumMoveType.AUTO, MuseumMoveLock.NONE);
        if (_dragType != DragType.NONE) FadeinMoveFloor(true);
        _isDrag = false;
        _dragType = DragType.NONE;
        if (GameDialog.BackBtnList.Count == 0 && museum.MoveType == MuseumMoveType.AUTO) ShowTab2(true);
    }
}
