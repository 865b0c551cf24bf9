/// <summary>Killing the tweens an object keeps, and the size tween of sliced sprites.</summary>
public static class TweenEx
{
    /// <summary>Kills the tween when there is one; with <paramref name="isComplete"/> it first jumps to its end and completes.</summary>
    public static void Clear(Tween? tw, bool isComplete)
    {
        tw?.Kill(isComplete);
    }

    /// <summary>Kills every tween of the list in order, then empties the list.</summary>
    public static void Clear<T>(List<T> twList, bool isComplete) where T : Tween?
    {
        foreach (var tw in twList) Clear(tw, isComplete);
        twList.Clear();
    }

    /// <summary>
    /// Tweens the drawn size of a sliced or tiled renderer from its size at the moment of the call
    /// to <paramref name="endValue"/>. The eased rate runs from 0 to 1, so the caller may change the
    /// ease, delay or completion of the returned tween.
    /// </summary>
    public static Tweener<float> DOSize(this SpriteRenderer self, Vector2 endValue, float duration)
    {
        var start = self.Size;
        return Tweening.Float(0f, 1f, duration, rate => self.Size = start + (endValue - start) * Mathf.Clamp01(rate))
            .SetTarget(self);
    }
}
