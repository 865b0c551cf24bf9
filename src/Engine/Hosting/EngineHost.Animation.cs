/*
 * Advances the host's animators once per frame, after tweens and before LateUpdate.
 */
namespace Stratum.Engine;

public abstract partial class EngineHost
{
    internal readonly AnimationSystem Animation = new();

    partial void OnAnimationPhase() => Animation.Step();
}
