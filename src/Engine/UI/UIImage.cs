namespace Stratum.Engine;

/// <summary>
/// A sprite drawn over its rectangle, multiplied by <see cref="UIGraphic.Color"/>. Without a sprite
/// it draws a plain rectangle in its colour; a destroyed sprite draws nothing. Sliced images keep
/// the sprite's borders at border texels / pixels per unit (UI units are screen pixels).
/// </summary>
public sealed class UIImage : UIGraphic
{
    static Texture2D? white;
    [ThreadStatic] static List<LocalQuad>? scratch;

    public Sprite? Sprite { get; set; }
    public UIImageType Type { get; set; }

    protected override void Populate(UIQuadSink sink)
    {
        if (RectTransform is not { } rt) return;
        var rect = rt.Rect;
        var sprite = Sprite;
        if (sprite == null)
        {
            sink.AddQuad(White, new Rect(0, 0, 1, 1), rect, Color);
            return;
        }
        if (sprite.IsDestroyed || sprite.Texture.IsDestroyed) return;
        if (Type == UIImageType.Simple)
        {
            sink.AddSprite(sprite, rect, Color);
            return;
        }
        var quads = scratch ??= new List<LocalQuad>();
        quads.Clear();
        var size = rect.Size;
        SpriteGeometry.Build(sprite, SpriteDrawMode.Sliced, size, false, false, quads);
        // The geometry is laid out around the sprite's pivot; move it onto the rectangle.
        float dx = rect.XMin + sprite.Pivot.X * size.X, dy = rect.YMin + sprite.Pivot.Y * size.Y;
        foreach (var q in quads)
            sink.AddQuad(sprite.Texture, Rect.MinMaxRect(q.U0, q.V0, q.U1, q.V1), Rect.MinMaxRect(q.X0 + dx, q.Y0 + dy, q.X1 + dx, q.Y1 + dy), Color);
    }

    /// <summary>One opaque white texel: plain rectangles, carets and selections.</summary>
    internal static Texture2D White => white ??= AssetScope.Build(() =>
    {
        var t = new Texture2D(1, 1) { Name = "UI White", FilterMode = FilterMode.Point };
        t.SetPixel(0, 0, new Color32(255, 255, 255, 255));
        t.Apply();
        return t;
    });
}
