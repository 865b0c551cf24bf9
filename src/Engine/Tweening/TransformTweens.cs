using System.Numerics;

namespace Stratum.Engine;

/// <summary>
/// Tweens of a transform's position, z rotation and scale. Each takes its transform as target,
/// so destroying the object ends the tween and the id operations find it by the transform.
/// One-axis tweens leave the other axes free for other tweens and code.
/// </summary>
public static class TransformTweens
{
    public static Tweener<Vector3> TweenMove(this Transform t, Vector3 end, float duration) =>
        Tweening.To(() => t.Position, v => t.Position = v, end, duration).SetTarget(t);

    public static Tweener<float> TweenMoveX(this Transform t, float endX, float duration) =>
        Tweening.To(() => t.Position.X, x => { var p = t.Position; p.X = x; t.Position = p; }, endX, duration).SetTarget(t);

    public static Tweener<float> TweenMoveY(this Transform t, float endY, float duration) =>
        Tweening.To(() => t.Position.Y, y => { var p = t.Position; p.Y = y; t.Position = p; }, endY, duration).SetTarget(t);

    public static Tweener<Vector3> TweenLocalMove(this Transform t, Vector3 end, float duration) =>
        Tweening.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).SetTarget(t);

    public static Tweener<float> TweenLocalMoveX(this Transform t, float endX, float duration) =>
        Tweening.To(() => t.LocalPosition.X, x => { var p = t.LocalPosition; p.X = x; t.LocalPosition = p; }, endX, duration).SetTarget(t);

    public static Tweener<float> TweenLocalMoveY(this Transform t, float endY, float duration) =>
        Tweening.To(() => t.LocalPosition.Y, y => { var p = t.LocalPosition; p.Y = y; t.LocalPosition = p; }, endY, duration).SetTarget(t);

    /// <summary>
    /// Moves the local position to <paramref name="end"/> in <paramref name="hops"/> hops of
    /// <paramref name="height"/> units on local y; with SetRelative the end is an offset.
    /// The ease runs over the whole jump.
    /// </summary>
    public static Tweener<Vector3> TweenLocalJump(this Transform t, Vector3 end, float height, int hops, float duration) =>
        new Tweener<Vector3>(EngineHost.Current.Tweens, ValueMath.Vector3s, () => t.LocalPosition, v => t.LocalPosition = v,
            end, duration, new JumpShape(height, hops)).SetTarget(t);

    /// <summary>The same jump on the world position: the hops rise on world y whatever the parent's rotation.</summary>
    public static Tweener<Vector3> TweenJump(this Transform t, Vector3 end, float height, int hops, float duration) =>
        new Tweener<Vector3>(EngineHost.Current.Tweens, ValueMath.Vector3s, () => t.Position, v => t.Position = v,
            end, duration, new JumpShape(height, hops)).SetTarget(t);

    /// <summary>The world z angle in degrees, numerically (no wrapping at 360).</summary>
    public static Tweener<float> TweenRotateZ(this Transform t, float endZ, float duration) =>
        Tweening.To(() => t.WorldRotationZ, z => t.WorldRotationZ = z, endZ, duration).SetTarget(t);

    public static Tweener<Vector3> TweenScale(this Transform t, Vector3 end, float duration) =>
        Tweening.To(() => t.LocalScale, v => t.LocalScale = v, end, duration).SetTarget(t);

    /// <summary>All three axes of the local scale to <paramref name="end"/>.</summary>
    public static Tweener<Vector3> TweenScale(this Transform t, float end, float duration) =>
        t.TweenScale(new Vector3(end, end, end), duration);

    public static Tweener<float> TweenScaleX(this Transform t, float endX, float duration) =>
        Tweening.To(() => t.LocalScale.X, x => { var s = t.LocalScale; s.X = x; t.LocalScale = s; }, endX, duration).SetTarget(t);

    public static Tweener<float> TweenScaleY(this Transform t, float endY, float duration) =>
        Tweening.To(() => t.LocalScale.Y, y => { var s = t.LocalScale; s.Y = y; t.LocalScale = s; }, endY, duration).SetTarget(t);

    /// <summary>
    /// Shakes the local scale on x and y around its value at the start, by up to
    /// <paramref name="strength"/>, <paramref name="vibrato"/> kicks a second, each kick
    /// <paramref name="randomness"/> degrees off the opposite of the last (0: straight back and
    /// forth); with <paramref name="fadeOut"/> the kicks shrink to nothing. It ends on the start scale.
    /// </summary>
    public static Tweener<Vector3> TweenShakeScale(this Transform t, float duration, float strength, int vibrato, float randomness, bool fadeOut)
    {
        var tweens = EngineHost.Current.Tweens;
        var shape = new ShakeShape(duration, strength, vibrato, randomness, fadeOut, tweens.ShakeRandom);
        return new Tweener<Vector3>(tweens, ValueMath.Vector3s, () => t.LocalScale, v => t.LocalScale = v,
            Vector3.Zero, duration, shape).SetTarget(t);
    }
}
