namespace Stratum.Engine;

public abstract partial class EngineHost
{
    /// <summary>This host's tweens, sequences and delayed calls.</summary>
    internal readonly TweenManager Tweens = new();

    partial void OnTweenPhase() => Tweens.Update(TimeState.DeltaTime, TimeState.UnscaledDeltaTime);
}
