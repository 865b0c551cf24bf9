namespace Stratum.Engine;

public abstract partial class EngineHost
{
    /// <summary>What <see cref="Resources"/> built while this host ran; dropped with the host.</summary>
    internal readonly ResourceCache Assets = new();
}
