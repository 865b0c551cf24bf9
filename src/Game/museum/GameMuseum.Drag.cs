/// <summary>
/// Who may move the museum view and the drag of it: a holder (the tutorial, stand making or the
/// bus) keeps the view from everyone else until it lets go, and a finger drags the view up and
/// down within the room on screen.
/// </summary>
public partial class GameMuseum
{
    MuseumMoveLock _moveLock = MuseumMoveLock.NONE;

    /// <summary>Who holds the view.</summary>
    public MuseumMoveLock MoveLock => _moveLock;

    /// <summary>True when nobody or <paramref name="lck"/> itself holds the view.</summary>
    public bool CanUpdateMoveType(MuseumMoveLock lck) => _moveLock == MuseumMoveLock.NONE || _moveLock == lck;

    /// <summary>Refused while another holder has the view; AUTO always frees it.</summary>
    public bool UpdateMoveType(MuseumMoveType type, MuseumMoveLock lck)
    {
        if (!CanUpdateMoveType(lck)) return false;
        _moveType = type;
        _moveLock = type == MuseumMoveType.AUTO ? MuseumMoveLock.NONE : lck;
        return true;
    }

    public void UpdatePosition(Vector2 localPos, bool isAnim, bool isForce) => UpdatePosition(localPos.X, localPos.Y, isAnim, isForce);

    /// <summary>Drags the view: ignored at rest; the height stays within the current room's span unless forced.</summary>
    public void UpdatePosition(float x, float y, bool isAnim, bool isForce)
    {
        if (_moveType == MuseumMoveType.AUTO) return;
        if (!isForce && Current is { } room) y = Math.Clamp(y, room.RoomBounds.YMin, room.RoomBounds.YMax);
        Transform.LocalPosition = new Vector3(x, y, Transform.LocalPosition.Z);
    }
}
