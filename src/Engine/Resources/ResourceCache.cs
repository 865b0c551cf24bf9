namespace Stratum.Engine;

/// <summary>Built assets by path, remembered with the factory that built them so a re-registered path builds again.</summary>
internal sealed class ResourceCache
{
    readonly Dictionary<string, (Func<object> Factory, object Asset)> built = new(StringComparer.Ordinal);

    public bool TryGet(string path, Func<object> factory, out object? asset)
    {
        lock (built)
        {
            // A destroyed template is built again rather than handed out dead.
            if (built.TryGetValue(path, out var entry) && entry.Factory == factory && !(entry.Asset is EngineObject { IsDestroyed: true }))
            {
                asset = entry.Asset;
                return true;
            }
        }
        asset = null;
        return false;
    }

    public void Set(string path, Func<object> factory, object asset)
    {
        lock (built) built[path] = (factory, asset);
    }
}
