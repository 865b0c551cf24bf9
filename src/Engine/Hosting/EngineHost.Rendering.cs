namespace Stratum.Engine;

public abstract partial class EngineHost
{
    internal readonly RenderRegistry Rendering = new();
    internal readonly Material DefaultSpriteMaterial = Material.CreateDefault();
    DrawListBuilder? drawListBuilder;

    /// <summary>
    /// Collects what the frame shows into the host's draw list (see <see cref="DrawList"/> for
    /// the contract). Call it after <see cref="Step"/>; the same list object is reused every time.
    /// </summary>
    public DrawList BuildDrawList() => (drawListBuilder ??= new DrawListBuilder()).Build(this);
}
