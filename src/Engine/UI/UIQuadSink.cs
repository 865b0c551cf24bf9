using System.Numerics;

namespace Stratum.Engine;

/// <summary>
/// Takes the quads of one <see cref="UIGraphic"/> while the canvas pass builds the frame and turns
/// them into draw items. Rectangles are in the graphic's local units (those of its
/// <see cref="RectTransform.Rect"/>); texel rectangles count from the texture's bottom-left, as
/// <see cref="Sprite.Rect"/> does. A <see cref="CanvasGroup"/> above the graphic fades its quads.
/// Quads that are fully clear or off the screen are dropped.
/// </summary>
public sealed class UIQuadSink
{
    readonly DrawListBuilder builder;
    Affine toScreen;
    UIGraphic? graphic;
    Rect viewport;
    float groupAlpha = 1f;

    internal UIQuadSink(DrawListBuilder builder) => this.builder = builder;

    internal void Begin(UIGraphic g, Rect screen)
    {
        graphic = g;
        toScreen = g.Transform.World;
        viewport = screen;
        groupAlpha = CanvasGroup.AlphaAt(g.Transform);
    }

    /// <summary>The whole sprite stretched over <paramref name="rect"/>.</summary>
    public void AddSprite(Sprite sprite, Rect rect, Color color)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (sprite.IsDestroyed) return;
        AddQuad(sprite.Texture, sprite.Rect, rect, color);
    }

    /// <summary>The <paramref name="texels"/> of <paramref name="texture"/> stretched over <paramref name="rect"/>.</summary>
    public void AddQuad(Texture2D texture, Rect texels, Rect rect, Color color)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (graphic == null) throw new InvalidOperationException("Quads can only be added while a graphic populates.");
        color = color.WithAlpha(color.A * groupAlpha);
        if (texture.IsDestroyed || color.A <= 0f) return;
        var tl = toScreen.Apply(new Vector2(rect.XMin, rect.YMax));
        var tr = toScreen.Apply(new Vector2(rect.XMax, rect.YMax));
        var br = toScreen.Apply(new Vector2(rect.XMax, rect.YMin));
        var bl = toScreen.Apply(new Vector2(rect.XMin, rect.YMin));
        var min = Vector2.Min(Vector2.Min(tl, tr), Vector2.Min(br, bl));
        var max = Vector2.Max(Vector2.Max(tl, tr), Vector2.Max(br, bl));
        if (max.X <= viewport.XMin || min.X >= viewport.XMax || max.Y <= viewport.YMin || min.Y >= viewport.YMax) return;

        ref var item = ref builder.NextItem();
        item.Texture = texture;
        item.Source = new Rect(texels.XMin, texture.Height - texels.YMax, texels.Width, texels.Height);
        item.TopLeft = tl;
        item.TopRight = tr;
        item.BottomRight = br;
        item.BottomLeft = bl;
        item.Color = color;
        item.TintColor = Color.White;
        item.TintRate = 0f;
        item.MaskInteraction = SpriteMaskInteraction.None;
        item.MaskGroup = -1;
        item.Renderer = null;
        item.Graphic = graphic;
    }

    internal void End() => graphic = null;
}
