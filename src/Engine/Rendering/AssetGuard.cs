namespace Stratum.Engine;

/// <summary>Loaded assets (positive ids) are shared by every user, so game code may not destroy them.</summary>
internal static class AssetGuard
{
    public static bool MayDestroy(EngineObject obj)
    {
        if (obj.InstanceId <= 0) return true;
        Debug.LogWarning($"Destroy: '{obj.Name}' ({obj.GetType().Name}) is a loaded asset and stays loaded.");
        return false;
    }
}
