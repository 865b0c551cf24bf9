/// <summary>The fade of a <see cref="SpriteGroup"/>.</summary>
public static class SpriteGroupEx
{
    /// <summary>
    /// Fades the renderers the group has now from its alpha to <paramref name="endValue"/>. The
    /// group's own alpha is not written, so a later fade starts from the same value again.
    /// </summary>
    public static Tweener<float> DOFade(this SpriteGroup self, float endValue, float duration)
    {
        var renderers = self.GetRendererList();
        return Tweening.Float(self.Alpha, endValue, duration, a => renderers.Alpha(a)).SetTarget(self);
    }
}
