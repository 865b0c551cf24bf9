using System.Numerics;

namespace Stratum.Engine;

public abstract partial class EngineHost
{
    internal readonly ColliderRegistry Colliders = new();
    internal readonly UIRegistry UI = new();
    readonly PointerDispatcher pointerDispatcher = new();

    partial void OnPointerPhase() => pointerDispatcher.Dispatch(this, InputState.FrameEvents);

    /// <summary>What a press at <paramref name="screen"/> would land on now: the front-most collider's or UI graphic's object, or null.</summary>
    public GameObject? PointerTargetAt(Vector2 screen) => pointerDispatcher.FrontHit(this, screen).GameObject;

    /// <summary>Every world collider that takes touches now (active and enabled), in no particular order.</summary>
    public IReadOnlyList<BoxCollider2D> ActiveColliders() => Colliders.Active();
}
