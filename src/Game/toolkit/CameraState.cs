/// <summary>
/// Records where CameraControl's camera rests; MOVING blocks the critical shake, UP a repeated
/// raise.
/// </summary>
public enum CameraState
{
    NONE = 0,
    DEFAULT = 1,
    MOVING = 2,
    UP = 3,
}
