namespace Stratum.Engine;

/// <summary>The easing curves a tween can follow. <see cref="Tweening.DefaultEase"/> is used when none is set.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InSine,
    OutSine,
    InOutSine,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    OutBack,
    OutBounce,
}
