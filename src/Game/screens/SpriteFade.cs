/// <summary>Fading a sign, a logo or a balloon made of several sprites as one: every sprite below it takes the same alpha.</summary>
internal static class SpriteFade
{
    public static float GetAlpha(ObjectBase target) =>
        target.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).FirstOrDefault()?.Color.A ?? 0f;

    public static void SetAlpha(ObjectBase target, float alpha)
    {
        foreach (var r in target.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) r.Alpha(alpha);
    }

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> over <paramref name="seconds"/> of the scaled clock, linear.</summary>
    public static Tween Fade(ObjectBase target, float from, float to, float seconds) =>
        Tweening.Float(from, to, seconds, a => SetAlpha(target, a)).SetEase(Ease.Linear).SetTarget(target);
}
