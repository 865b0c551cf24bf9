/// <summary>
/// The small overlay on the main screen with the three rooms of the floor on screen: which are
/// open, which can be unlocked next (a floor partition's target display is released but the
/// room behind is not), the locks towards them and a marker on the room the player looks at.
/// </summary>
public class GameMuseumMap : ObjectBase
{
    static readonly Color UnlockableColor = new(0.9339f, 0.8738f, 0.4361f, 1f);
    const float Dur = 0.2f;

    // Set in the scene.
    public ObjectRenderer? _center0RoomRdr;
    public ObjectRenderer? _center1RoomRdr;
    public ObjectRenderer? _rightRoomRdr;
    public ObjectRenderer? _leftRoomRdr;
    public ObjectRenderer? _upLockRdr;
    public ObjectRenderer? _rightLockRdr;
    public ObjectRenderer? _leftLockRdr;
    public ObjectRenderer? _currentRdr;

    Tween? _moveTw;
    /// <summary>
    /// Fades and scalings started by the latest UpdateView for rooms and locks; the marker's slide
    /// is kept apart in _moveTw. The next UpdateView kills and clears them.
    /// </summary>
    readonly List<Tween> _roomTwList = new();
    /// <summary>
    /// Empty until Init fills it, so an Alpha set earlier is only stored for the pieces, and Init
    /// applies it to them.
    /// </summary>
    SpriteRenderer[] _rdrArr = Array.Empty<SpriteRenderer>();
    float _alpha = 1f;

    public override bool Init()
    {
        if (!base.Init()) return false;
        // Inactive children are included, because rooms and locks are hidden by deactivating them
        // and still need the opacity.
        _rdrArr = GetComponentsInChildren<SpriteRenderer>(true);
        Alpha = _alpha;
        return true;
    }

    /// <summary>The map's opacity: its pieces at 0.7 of it, the marker at all of it.</summary>
    public float Alpha
    {
        get => _alpha;
        set
        {
            _alpha = value;
            foreach (var r in _rdrArr) r.Alpha(0.7f * value);
            // Set after the loop so that it overrides the 0.7 share if the marker is among the
            // children: at 0.5 the pieces get 0.35 and the marker 0.5.
            _currentRdr?.Renderer?.Alpha(value);
        }
    }

    /// <summary>
    /// Works the whole map out afresh from the room and the current museum data, so it can be
    /// called after any change; a null room hides the map.
    /// </summary>
    public void UpdateView(GameMuseumRoom? room, bool isAnim)
    {
        // Tweens of the previous update must stop first, or they would keep writing over the
        // values set below.
        _moveTw?.Kill();
        foreach (var tw in _roomTwList) tw.Kill();
        _roomTwList.Clear();
        if (room == null)
        {
            Hide(false);
            return;
        }
        Show(false);

        // Neighbours come from the floor's root room, not from the room itself, so the layout
        // stays the same whichever of the three rooms is current.
        var root = room.FloorRoot;
        var right = root?.RightRoom;
        var left = root?.LeftRoom;
        bool up = false, toRight = false, toLeft = false;
        var museum = DataManager.Instance.Museum.Current;
        if (root != null && museum != null)
            foreach (var pt in root.PartitionList.OfType<GamePartitionFloor>())
            {
                var floor = museum.GetFloor(pt.TargetFloorId);
                var disp = museum.GetDisplay(pt.TargetDisplayId);
                bool unlockable = disp != null && disp.IsRelease && (floor == null || !floor.IsRelease);
                // The null checks on floor matter: a missing record would otherwise equal the null
                // Data of a missing neighbour. One flag serves the floors above and below.
                if (floor != null && (floor == root.UpRoom?.Data || floor == root.DownRoom?.Data)) up = unlockable;
                else if (floor != null && floor == right?.Data) toRight = unlockable;
                else if (floor != null && floor == left?.Data) toLeft = unlockable;
            }

        bool ground = room.Floor == 0;
        Open(ground ? _center0RoomRdr : _center1RoomRdr, isAnim);
        Gone(ground ? _center1RoomRdr : _center0RoomRdr, isAnim);
        Side(_rightRoomRdr, right, toRight, isAnim);
        Side(_leftRoomRdr, left, toLeft, isAnim);
        LockOrGone(_upLockRdr, up, isAnim);
        LockOrGone(_rightLockRdr, toRight, isAnim);
        LockOrGone(_leftLockRdr, toLeft, isAnim);

        if (_currentRdr != null)
        {
            // Room is not null here, so a missing side room can't match it by accident.
            float x = room == right ? 15f : room == left ? -15f : 0f;
            if (isAnim) _moveTw = _currentRdr.Transform.TweenLocalMoveX(x, 1f).SetTarget(this);
            else _currentRdr.Transform.LocalPositionX(x);
            _currentRdr.Renderer?.Alpha(0.7f);
        }
    }

    /// <summary>
    /// Release is tested before the unlockable flag; a side room that is neither is hidden, as is
    /// one that doesn't exist.
    /// </summary>
    void Side(ObjectRenderer? rdr, GameMuseumRoom? neighbour, bool unlockable, bool isAnim)
    {
        if (neighbour == null) Gone(rdr, isAnim);
        else if (neighbour.Data?.IsRelease == true) Open(rdr, isAnim);
        else if (unlockable) Unlockable(rdr, isAnim);
        else Gone(rdr, isAnim);
    }

    void Open(ObjectRenderer? rdr, bool isAnim)
    {
        if (rdr?.Renderer == null) return;
        // Recoloured outside FadeIn, which skips visible pieces, so a room that turns from
        // unlockable to open changes colour at once.
        rdr.Renderer.Color = Color.White.WithAlpha(rdr.Renderer.Color.A);
        FadeIn(rdr, 0.7f, isAnim);
    }

    void Unlockable(ObjectRenderer? rdr, bool isAnim)
    {
        if (rdr?.Renderer == null) return;
        rdr.Renderer.Color = UnlockableColor.WithAlpha(rdr.Renderer.Color.A);
        FadeIn(rdr, 0.3f, isAnim);
    }

    /// <summary>
    /// Callers have already checked that the renderer exists.
    /// </summary>
    void FadeIn(ObjectRenderer rdr, float alpha, bool isAnim)
    {
        // A piece already on screen is left alone, so repeated updates don't make it blink.
        if (rdr.GameObject.ActiveSelf) return;
        rdr.Show(false);
        if (!isAnim)
        {
            rdr.Renderer!.Alpha(alpha);
            return;
        }
        var r = rdr.Renderer!;
        r.Alpha(0f);
        _roomTwList.Add(r.TweenFade(alpha, Dur).SetTarget(this));
    }

    void LockOrGone(ObjectRenderer? rdr, bool isLock, bool isAnim)
    {
        if (rdr?.Renderer == null) return;
        if (!isLock)
        {
            Gone(rdr, isAnim);
            return;
        }
        rdr.Show(false);
        if (!isAnim)
        {
            rdr.Transform.LocalScale = Vector3.One;
            rdr.Renderer.Alpha(0.7f);
            return;
        }
        // Starts at double size and shrinks to normal while fading in; with no check for an
        // already visible lock, each animated update replays this.
        rdr.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        rdr.Renderer.Alpha(0f);
        _roomTwList.Add(rdr.Renderer.TweenFade(0.7f, Dur).SetTarget(this));
        _roomTwList.Add(rdr.Transform.TweenScale(Vector3.One, Dur).SetTarget(this));
    }

    void Gone(ObjectRenderer? rdr, bool isAnim)
    {
        if (rdr?.Renderer == null) return;
        if (!isAnim)
        {
            rdr.Hide(false);
            return;
        }
        // A killed lock animation may have left the piece enlarged.
        rdr.Transform.LocalScale = Vector3.One;
        // Deactivated only once the fade ends, since hiding it earlier would cut the fade off.
        _roomTwList.Add(rdr.Renderer.TweenFade(0f, Dur).OnComplete(() => rdr.Hide(false)).SetTarget(this));
    }
}
