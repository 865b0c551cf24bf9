namespace Stratum.Engine;

public abstract partial class EngineHost
{
    internal readonly ColliderRegistry Colliders = new();
    internal readonly UIRegistry UI = new();
    readonly PointerDispatcher pointerDispatcher = new();

    partial void OnPointerPhase() => pointerDispatcher.Dispatch(this, InputState.FrameEvents);
}
