/// <summary>
/// Decides which release id MapLayout.Load keeps; with PIECE both become -1.
/// </summary>
public enum MapPointReleaseType
{
    DISPLAY = 1,
    FOSSIL = 2,
    PIECE = 3,
}
