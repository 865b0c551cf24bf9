/// <summary>The mark of a rare roulette segment: a gold ring with a star, popping in over its segment.</summary>
public class GameRouletteRare : ObjectBase
{
    const float PopScale = 1.3f;
    const float PopSeconds = 0.2f;
    const float SoundDelay = 0.1f;

    public SpriteRenderer _frameRdr = null!;
    public SpriteRenderer _numberRdr = null!;

    public override void Show(bool isAnim)
    {
        // The base is always shown at once, even when isAnim is true, because the pop is done
        // below on the two sprites themselves.
        base.Show(false);
        foreach (var r in new[] { _frameRdr, _numberRdr })
        {
            var tf = r.Transform;
            if (!isAnim)
            {
                // Full size and opacity are written out here because an animated show starts the
                // sprites enlarged and transparent.
                tf.LocalScale = Vector3.One;
                r.Alpha(1f);
                continue;
            }
            // Both sprites start invisible at 1.3 times their size, then fade in and shrink to 1
            // together over 0.2 seconds.
            r.Alpha(0f);
            tf.LocalScale = new Vector3(PopScale, PopScale, 1f);
            r.TweenFade(1f, PopSeconds).SetTarget(this);
            tf.TweenScale(Vector3.One, PopSeconds).SetTarget(this);
        }
        // The sound comes 0.1 seconds in, halfway through the pop, and waits on the scaled clock;
        // an instant show is silent.
        if (isAnim) Tweening.DelayedCall(SoundDelay, () => SoundManager.Instance.PlaySound(SoundType.RouletteRare, false), ignoreTimeScale: false).SetTarget(this);
    }

    public static GameRouletteRare Build(Transform parent, string name, string layer, int order)
    {
        var go = TemplateParts.Child(parent, name);
        var rare = go.AddComponent<GameRouletteRare>();
        rare._frameRdr = TemplateParts.AddSprite(TemplateParts.Child(go.Transform, "Frame"), RewardArt.Load(RewardArt.RouletteRareFrame), layer, order);
        // One order above the frame, so the number is drawn over it where they overlap.
        rare._numberRdr = TemplateParts.AddSprite(TemplateParts.Child(go.Transform, "Number", new Vector3(0f, 19f, 0f)), RewardArt.Load(RewardArt.RouletteRareNumber), layer, order + 1);
        return rare;
    }
}
