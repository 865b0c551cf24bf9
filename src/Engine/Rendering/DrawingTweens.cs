using System.Numerics;

namespace Stratum.Engine;

/// <summary>
/// Tweens of what a renderer draws: its colour, its alpha alone, its sliced or tiled size, a
/// material's float and colour properties, and the alpha of a UI element. Each targets its renderer or material, so destroying
/// it ends the tween and the id operations find the tween by it. Start values are read when the
/// tween starts (after its delay), as with every value tween.
/// </summary>
public static class DrawingTweens
{
    public static Tweener<Color> TweenColor(this SpriteRenderer r, Color end, float duration) =>
        Tweening.To(() => r.Color, c => r.Color = c, end, duration).SetTarget(r);

    /// <summary>Only the alpha changes; red, green and blue stay free for other code.</summary>
    public static Tweener<float> TweenFade(this SpriteRenderer r, float endAlpha, float duration) =>
        Tweening.To(() => r.Color.A, a => r.Color = r.Color.WithAlpha(a), endAlpha, duration).SetTarget(r);

    /// <summary>Only the alpha of a UI image or text changes.</summary>
    public static Tweener<float> TweenFade(this UIGraphic g, float endAlpha, float duration) =>
        Tweening.To(() => g.Color.A, a => g.Color = g.Color.WithAlpha(a), endAlpha, duration).SetTarget(g);

    /// <summary>The drawn size of a sliced or tiled sprite, in world units before scale.</summary>
    public static Tweener<Vector2> TweenSize(this SpriteRenderer r, Vector2 end, float duration) =>
        Tweening.To(() => r.Size, s => r.Size = s, end, duration).SetTarget(r);

    /// <summary>A float property; every renderer sharing the material follows it.</summary>
    public static Tweener<float> TweenFloat(this Material m, string property, float end, float duration)
    {
        int id = Shader.PropertyToID(property);
        return Tweening.To(() => m.GetFloat(id), v => m.SetFloat(id, v), end, duration).SetTarget(m);
    }

    /// <summary>A colour property; every renderer sharing the material follows it.</summary>
    public static Tweener<Color> TweenColor(this Material m, string property, Color end, float duration)
    {
        int id = Shader.PropertyToID(property);
        return Tweening.To(() => m.GetColor(id), v => m.SetColor(id, v), end, duration).SetTarget(m);
    }
}
