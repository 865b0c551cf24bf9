namespace Stratum.Engine;

/// <summary>
/// A wait of a given length whose callback is the end of each loop: looping it repeats the call
/// once per period, also when one frame spans several periods.
/// </summary>
internal sealed class DelayedCall : Tween
{
    readonly Action callback;

    internal DelayedCall(TweenManager manager, float delay, Action callback, bool ignoreTimeScale) : base(manager)
    {
        ArgumentNullException.ThrowIfNull(callback);
        this.callback = callback;
        LoopDuration = Seconds(delay);
        Independent = ignoreTimeScale;
    }

    internal override bool Apply(int loop, double pos, MoveKind kind, int version) => !IsStale(version);

    internal override void OnLoopEnd() => callback();
}
