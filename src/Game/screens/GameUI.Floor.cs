/// <summary>
/// The main screen's floor navigation: the four room arrows, which slide in only where a released
/// neighbour lies, the floor labels that slide to the current floor, and the floor mini-map. The
/// whole navigation fades out 2 s after it was last brought up, so it stays out of the way of coin
/// catching; it stays pressable while faded. The museum calls <see cref="ShowMoveRoom"/> and
/// <see cref="UpdateRoom"/> on every room change; the touch step brings it up when a touch begins
/// and again when it ends.
/// </summary>
public partial class GameUI
{
    const float SlideSeconds = 0.5f;
    const float SideShownX = 30f;
    const float TopShownY = -55f;
    const float TopHiddenY = 30f;
    const float SideAlpha = 0.6f;
    const float VerticalAlpha = 0.6f;
    const float VerticalOffAlpha = 0.25f;
    const float FadeWaitSeconds = 2f;
    const float FadeSeconds = 1f;
    const float FloorLabelStep = -7f;

    // Label alphas by the current floor (rows) for labels 0, 1 and 2 (columns).
    static readonly float[,] FloorLabelAlpha =
    {
        { 1f, 0.3f, 0f },
        { 0.3f, 1f, 0.3f },
        { 0f, 0.3f, 1f },
    };

    bool _isRunningFloorTxt;
    readonly List<Tween> _floorTxtTwList = new();
    readonly List<Tween> _moveFloorPartTwList = new();
    Tween? _moveFloorFadeTw;

    WorldText[] FloorLabels => new[] { _floor0Txt, _floor1Txt, _floor2Txt };

    static bool IsReleased(GameMuseumRoom? room) => room?.Data?.IsRelease == true;

    // A vertical neighbour counts when it or the first room of its floor is released.
    static bool IsReachable(GameMuseumRoom? room) => room != null && (IsReleased(room) || IsReleased(room.FloorRoot));

    static bool IsMapShown => DataManager.Instance.Museum.Current?.GetFloor(1)?.IsComplete == true;

    /// <summary>Lays the arrows out for the current room and brings the navigation up.</summary>
    public void ShowMoveRoom(bool isAnim)
    {
        if (Museum?.Current is not { } room) return;
        TweenEx.Clear(_moveFloorPartTwList, false);

        bool right = IsReleased(room._rightRoom);
        if (right) ShowRoomXPart(_floorRightBtn.Transform, -SideShownX, isAnim);
        else HideRoomXPart(_floorRightBtn.Transform, SideShownX, isAnim);
        _floorRightBtn.BtnControllable = right;
        bool left = IsReleased(room._leftRoom);
        if (left) ShowRoomXPart(_floorLeftBtn.Transform, SideShownX, isAnim);
        else HideRoomXPart(_floorLeftBtn.Transform, -SideShownX, isAnim);
        _floorLeftBtn.BtnControllable = left;

        bool up = IsReachable(room._upRoom), down = IsReachable(room._downRoom);
        _floorUpBtn.BtnControllable = up;
        _floorUpBtn.Alpha = up ? VerticalAlpha : VerticalOffAlpha;
        _floorDownBtn.BtnControllable = down;
        _floorDownBtn.Alpha = down ? VerticalAlpha : VerticalOffAlpha;
        foreach (var tf in new[] { _floorUpBtn.Transform, _floorDownBtn.Transform, _floorTxtGrpTf })
        {
            if (up || down) ShowRoomYPart(tf, TopShownY, isAnim);
            else HideRoomYPart(tf, TopHiddenY, isAnim);
        }

        if (IsMapShown)
        {
            UpdateRoom(room, isAnim);
            ShowRoomYPart(_museumMap.Transform, TopShownY, isAnim);
        }
        else HideRoomYPart(_museumMap.Transform, TopHiddenY, isAnim);
        FadeinMoveFloor(true);
    }

    /// <summary>Slides every part of the navigation out.</summary>
    public void HideMoveFloor(bool isAnim)
    {
        HideRoomXPart(_floorRightBtn.Transform, SideShownX, isAnim);
        HideRoomXPart(_floorLeftBtn.Transform, -SideShownX, isAnim);
        HideRoomYPart(_floorUpBtn.Transform, TopHiddenY, isAnim);
        HideRoomYPart(_floorDownBtn.Transform, TopHiddenY, isAnim);
        HideRoomYPart(_floorTxtGrpTf, TopHiddenY, isAnim);
        HideRoomYPart(_museumMap.Transform, TopHiddenY, isAnim);
    }

    /// <summary>
    /// Brings the navigation to full strength; with <paramref name="isAnim"/> it fades out after 2 s.
    /// While the tutorial, stand making or the bus holds the view, it hides instead.
    /// </summary>
    public void FadeinMoveFloor(bool isAnim)
    {
        TweenEx.Clear(_moveFloorFadeTw, false);
        _moveFloorFadeTw = null;
        if (Museum is not { } museum) return;
        if (!museum.CanUpdateMoveType(MuseumMoveLock.NONE))
        {
            HideMoveFloor(isAnim);
            return;
        }
        SetMoveFloorAlpha(1f);
        if (!_isRunningFloorTxt && museum.Current is { } room) UpdateRoom(room, false);
        if (!isAnim) return;
        _moveFloorFadeTw = Tweening.Sequence()
            .AppendInterval(FadeWaitSeconds)
            .Append(Tweening.Float(1f, 0f, FadeSeconds, rate =>
            {
                SetMoveFloorAlpha(rate);
                SetFloorLabelAlpha(rate);
            }))
            .SetTarget(this);
    }

    void SetMoveFloorAlpha(float rate)
    {
        _floorRightBtn.Alpha = SideAlpha * rate;
        _floorLeftBtn.Alpha = SideAlpha * rate;
        _floorUpBtn.Alpha = (_floorUpBtn.BtnControllable ? VerticalAlpha : VerticalOffAlpha) * rate;
        _floorDownBtn.Alpha = (_floorDownBtn.BtnControllable ? VerticalAlpha : VerticalOffAlpha) * rate;
        _museumMap.Alpha = rate;
    }

    // Floors outside 0 to 2 leave the labels as they are.
    void SetFloorLabelAlpha(float rate)
    {
        if (Museum?.Current is not { Floor: >= 0 and <= 2 } room) return;
        var labels = FloorLabels;
        for (int i = 0; i < labels.Length; i++) labels[i].Alpha = FloorLabelAlpha[room.Floor, i] * rate;
    }

    /// <summary>The press of any arrow: full strength, no fade pending.</summary>
    public void OnMoveFloorDown(WorldButton btn) => FadeinMoveFloor(false);

    /// <summary>Slides the floor labels to the room's floor and redraws the mini-map for it.</summary>
    public void UpdateRoom(GameMuseumRoom room, bool isAnim)
    {
        TweenEx.Clear(_floorTxtTwList, false);
        float y = room.Floor * FloorLabelStep;
        if (isAnim)
        {
            _isRunningFloorTxt = true;
            _floorTxtTwList.Add(_floorTxtMoveGrpTf.TweenLocalMoveY(y, SlideSeconds).SetTarget(_floorTxtMoveGrpTf)
                .OnComplete(() => _isRunningFloorTxt = false));
        }
        else
        {
            _isRunningFloorTxt = false;
            _floorTxtMoveGrpTf.LocalPositionY(y);
        }

        var museum = Museum;
        _floor1Txt.GameObject.SetActive(IsReleased(museum?.GetFloorRoot(1)));
        _floor2Txt.GameObject.SetActive(IsReleased(museum?.GetFloorRoot(2)));

        if (room.Floor is >= 0 and <= 2)
        {
            var labels = FloorLabels;
            for (int i = 0; i < labels.Length; i++)
            {
                var label = labels[i];
                float alpha = FloorLabelAlpha[room.Floor, i];
                if (isAnim) _floorTxtTwList.Add(Tweening.To(() => label.Alpha, a => label.Alpha = a, alpha, SlideSeconds).SetTarget(label));
                else label.Alpha = alpha;
            }
        }

        if (!IsMapShown) _museumMap.Hide(false);
        else
        {
            _museumMap.Show(false);
            _museumMap.UpdateView(room, isAnim);
        }
    }

    public void ShowRoomPart(Transform tf, Vector2 endPos, bool isAnim)
    {
        tf.GameObject.SetActive(true);
        var end = new Vector3(endPos, tf.LocalPosition.Z);
        if (isAnim) _moveFloorPartTwList.Add(tf.TweenLocalMove(end, SlideSeconds).SetTarget(tf));
        else tf.LocalPosition = end;
    }

    public void ShowRoomXPart(Transform tf, float x, bool isAnim) => ShowRoomPart(tf, new Vector2(x, tf.LocalPosition.Y), isAnim);

    public void ShowRoomYPart(Transform tf, float y, bool isAnim) => ShowRoomPart(tf, new Vector2(tf.LocalPosition.X, y), isAnim);

    /// <summary>Animated, the part slides to <paramref name="endPos"/> and then goes; at once, it goes where it is.</summary>
    public void HideRoomPart(Transform tf, Vector2 endPos, bool isAnim)
    {
        if (!isAnim)
        {
            tf.GameObject.SetActive(false);
            return;
        }
        _moveFloorPartTwList.Add(tf.TweenLocalMove(new Vector3(endPos, tf.LocalPosition.Z), SlideSeconds).SetTarget(tf)
            .OnComplete(() => tf.GameObject.SetActive(false)));
    }

    public void HideRoomXPart(Transform tf, float x, bool isAnim) => HideRoomPart(tf, new Vector2(x, tf.LocalPosition.Y), isAnim);

    public void HideRoomYPart(Transform tf, float y, bool isAnim) => HideRoomPart(tf, new Vector2(tf.LocalPosition.X, y), isAnim);

    public void OnTapMoveFloorRight() => TapMoveFloor(MuseumRoomDirection.RIGHT);

    public void OnTapMoveFloorLeft() => TapMoveFloor(MuseumRoomDirection.LEFT);

    public void OnTapMoveFloorUp() => TapMoveFloor(MuseumRoomDirection.UP);

    public void OnTapMoveFloorDown() => TapMoveFloor(MuseumRoomDirection.DOWN);

    void TapMoveFloor(MuseumRoomDirection dr)
    {
        OnTapMoveFloor(dr);
        FadeinMoveFloor(true);
    }

    /// <summary>Moves to the neighbour on that side; upwards or downwards to the first room of its floor when only that one is released.</summary>
    public void OnTapMoveFloor(MuseumRoomDirection dr)
    {
        if (Museum is not { } museum || museum.Current is not { } room) return;
        if (!museum.CanUpdateMoveType(MuseumMoveLock.NONE)) return;
        switch (dr)
        {
            case MuseumRoomDirection.RIGHT:
                if (room._rightRoom != null) museum.MoveRoom(room._rightRoom, true);
                break;
            case MuseumRoomDirection.LEFT:
                if (room._leftRoom != null) museum.MoveRoom(room._leftRoom, true);
                break;
            case MuseumRoomDirection.UP:
            case MuseumRoomDirection.DOWN:
                var next = dr == MuseumRoomDirection.UP ? room._upRoom : room._downRoom;
                if (next == null) return;
                if (IsReleased(next)) museum.MoveRoom(next, true);
                else if (IsReleased(next.FloorRoot)) museum.MoveRoom(next.FloorRoot!, true);
                break;
        }
    }
}
