namespace Stratum.Engine;

/// <summary>
/// While active, new objects are assets: positive ids, kept outside every scene, never awoken.
/// The resource registry opens it while it builds a template.
/// </summary>
public static class AssetScope
{
    [ThreadStatic] static int depth;

    public static bool Active => depth > 0;

    public static T Build<T>(Func<T> build)
    {
        depth++;
        try { return build(); }
        finally { depth--; }
    }
}
