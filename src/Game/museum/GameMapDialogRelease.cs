/// <summary>
/// Until the map dialog can open on the points a stand releases, a made stand finds nothing to
/// show there. The dialog's own method of this name takes over as soon as it exists; this file
/// then goes.
/// </summary>
public static class GameMapDialogRelease
{
    public static bool ShowReleaseByDispId(this GameMapDialog dialog, StandType type, int targetDispId, bool isAnim, bool isControlable, bool isShowUpdate, bool isForce, Action<bool>? onComplete)
    {
        onComplete?.Invoke(false);
        return false;
    }
}
