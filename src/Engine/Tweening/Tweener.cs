namespace Stratum.Engine;

/// <summary>A tween of a value: the part every value type shares (easing and relative end values).</summary>
public abstract class Tweener : Tween
{
    private protected Tweener(TweenManager manager) : base(manager) { }

    internal Ease EaseKind = Tweening.DefaultEase;

    /// <summary>The end value is an offset from the start value read when the tween starts.</summary>
    internal bool Relative;
}
