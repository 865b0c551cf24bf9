/*
 * Puts one small script on each of many sibling objects, attaches an endless tween to some of
 * them, and measures a single host step over the lot. Setup builds the scene and runs its first
 * frames; Run then only advances time by a fixed delta, so the simulated load does not depend on
 * the machine's speed.
 */
namespace Stratum.Bench;

/// <summary>
/// One frame of a headless scene with 5,000 active behaviours, each doing a little work in
/// Update, and 2,000 running tweens of several kinds (moves, rotations, scales, delayed calls,
/// sequences), all endless so the load stays the same from frame to frame.
/// </summary>
public sealed class FrameStepBenchmark : IBenchmark
{
    const int Behaviours = 5_000;
    const int Tweens = 2_000;
    const float FrameDelta = 1f / 60f;

    HeadlessHost? host;

    public string Name => "frame step: 5,000 behaviours, 2,000 tweens";

    sealed class Drifter : ScriptBehaviour
    {
        float phase;
        protected override void Update()
        {
            phase += Time.DeltaTime;
            // Changes Z alone and writes the rest back as read, so the X and Y set by a tween on
            // the same transform survive.
            var p = Transform.LocalPosition;
            p.Z = MathF.Sin(phase) * 0.01f;
            Transform.LocalPosition = p;
        }
    }

    public void Setup()
    {
        host = new HeadlessHost(captureLog: false);
        var root = new GameObject("root").Transform;
        var transforms = new Transform[Behaviours];
        for (int i = 0; i < Behaviours; i++)
        {
            var go = new GameObject("b" + i);
            go.Transform.SetParent(root, worldPositionStays: false);
            go.AddComponent<Drifter>();
            transforms[i] = go.Transform;
        }
        for (int i = 0; i < Tweens; i++)
        {
            var t = transforms[i];
            // Gives 400 tweens of each kind, on the first 2,000 objects; the other 3,000 run only
            // their script.
            switch (i % 5)
            {
                case 0: t.TweenLocalMove(new Vector3(i % 100, 10, 0), 1.5f).SetLoops(-1, LoopType.Yoyo); break;
                case 1: t.TweenRotateZ(-180, 10).SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental); break;
                case 2: t.TweenScale(1.2f, 0.5f).SetLoops(-1, LoopType.Yoyo); break;
                // At 60 steps a second the empty callback comes due about every sixth frame.
                case 3: Tweening.DelayedCall(0.1f, () => { }).SetLoops(-1).SetTarget(t); break;
                default:
                    // The moves add up to zero (-3 + 6 - 3) over four seconds, so each loop ends
                    // at the height where it began and the object does not wander off.
                    Tweening.Sequence()
                        .Append(t.TweenLocalMoveY(-3, 1).SetRelative().SetEase(Ease.OutSine))
                        .Append(t.TweenLocalMoveY(6, 2).SetRelative().SetEase(Ease.InOutSine))
                        .Append(t.TweenLocalMoveY(-3, 1).SetRelative().SetEase(Ease.InSine))
                        .SetLoops(-1);
                    break;
            }
        }
        host.Step(FrameDelta, 3);
    }

    public void Run() => host!.Step(FrameDelta);

    public void Dispose() => host?.Dispose();
}
