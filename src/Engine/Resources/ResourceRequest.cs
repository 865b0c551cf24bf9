namespace Stratum.Engine;

/// <summary>A resource load that finishes on the next frame; <see cref="Asset"/> is null until then, and for a miss.</summary>
public sealed class ResourceRequest : AsyncOperation
{
    internal ResourceRequest(string path) => Path = path;

    public string Path { get; }
    public object? Asset { get; private set; }

    internal void Complete(object? asset)
    {
        Asset = asset;
        Finish();
    }
}
