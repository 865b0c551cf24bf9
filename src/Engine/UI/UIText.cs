using System.Numerics;

namespace Stratum.Engine;

/// <summary>
/// Screen-space text on its <see cref="RectTransform"/>, drawn as glyph quads by the canvas pass.
/// Each character takes the first font of <see cref="Fonts.Chain"/> that has it, rasterised at
/// <see cref="FontSize"/> pixels (canvas units are screen pixels, so glyphs land texel for pixel).
/// Lines wrap within the rectangle's width unless <see cref="WrapText"/> is off; the block sits in
/// the rectangle as <see cref="Alignment"/> says and may run past it. With <see cref="RichText"/>
/// the tags &lt;size=N&gt; and &lt;color=#RRGGBB(AA)&gt; style parts of the text; a colour tag sets
/// that part's colour, and <see cref="UIGraphic.Color"/>'s alpha still fades it.
/// </summary>
public sealed class UIText : UIGraphic
{
    string text = "";
    Cached wrapped, unwrapped;

    struct Cached
    {
        public TextLayout? Layout;
        public string Text;
        public int Size;
        public float Wrap;
        public bool Rich;
        public IReadOnlyList<Font> Fonts;
    }

    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    /// <summary>Pixels per em, 1 to <see cref="Font.MaxPixelSize"/>.</summary>
    public int FontSize { get; set; } = 14;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public bool WrapText { get; set; } = true;

    public bool RichText { get; set; } = true;

    /// <summary>The width of the text's longest line when nothing wraps.</summary>
    public float PreferredWidth => Layout(unwrap: true).Width;

    /// <summary>The height of the text as it wraps in the rectangle now.</summary>
    public float PreferredHeight => Layout(unwrap: false).Height;

    /// <summary>The field whose caret and selection this text shows while it is being edited.</summary>
    internal UIInputField? EditedBy;

    TextLayout Layout(bool unwrap)
    {
        float wrap = unwrap || !WrapText || RectTransform is not { } rt ? 0f : rt.Rect.Width;
        var fonts = Fonts.Chain;
        int size = Math.Clamp(FontSize, 1, Font.MaxPixelSize);
        ref var cache = ref unwrap ? ref unwrapped : ref wrapped;
        if (cache.Layout == null || cache.Text != text || cache.Size != size || cache.Wrap != wrap || cache.Rich != RichText || cache.Fonts != fonts)
        {
            cache = new Cached { Layout = TextLayout.Build(text, size, Color.White, wrap, RichText, fonts), Text = text, Size = size, Wrap = wrap, Rich = RichText, Fonts = fonts };
        }
        return cache.Layout;
    }

    protected override void Populate(UIQuadSink quads)
    {
        if (RectTransform is not { } rt) return;
        var rect = rt.Rect;
        var layout = Layout(unwrap: false);
        var field = EditedBy.IsAlive() && EditedBy!.IsFocused && EditedBy.TextComponent == this ? EditedBy : null;
        if (field != null && field.HasSelection)
        {
            int from = Math.Min(field.SelectionAnchorPosition, field.SelectionFocusPosition);
            int to = Math.Max(field.SelectionAnchorPosition, field.SelectionFocusPosition);
            var (x0, bottom, top) = CaretAt(layout, rect, from);
            var (x1, _, _) = CaretAt(layout, rect, to);
            quads.AddQuad(UIImage.White, new Rect(0, 0, 1, 1), Rect.MinMaxRect(x0, bottom, x1, top), field.SelectionColor);
        }
        var color = Color;
        // By index: a foreach over the read-only list would allocate every frame.
        var glyphs = layout.Glyphs;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            var glyph = g.Glyph;
            if (glyph.Texture == null) continue;
            var pen = LineOrigin(layout, rect, g.Line) + Snap(g.Pen);
            var quad = new Rect(pen.X + glyph.BearingX, pen.Y + glyph.BearingY - glyph.Height, glyph.Width, glyph.Height);
            quads.AddQuad(glyph.Texture, glyph.TexelRect, quad, g.ColorTagged ? g.Color.WithAlpha(g.Color.A * color.A) : color);
        }
        if (field != null && field.CaretVisible)
        {
            var (x, bottom, top) = CaretAt(layout, rect, field.CaretPosition);
            quads.AddQuad(UIImage.White, new Rect(0, 0, 1, 1), new Rect(x, bottom, UIInputField.CaretWidth, top - bottom), color);
        }
    }

    /// <summary>The character boundary nearest to a local x on the first line.</summary>
    internal int CharIndexAt(float localX)
    {
        if (RectTransform is not { } rt) return 0;
        var layout = Layout(unwrap: false);
        var origin = LineOrigin(layout, rt.Rect, 0);
        foreach (var g in layout.Glyphs)
        {
            if (g.Line > 0) break;
            if (localX < origin.X + g.Pen.X + g.Glyph.Advance / 2f) return g.CharIndex;
        }
        return text.Length;
    }

    // The caret before character `index` of the first line: its x, and the line's bottom and top.
    (float X, float Bottom, float Top) CaretAt(TextLayout layout, Rect rect, int index)
    {
        var origin = LineOrigin(layout, rect, 0);
        var line = layout.Lines[0];
        float x = 0f;
        foreach (var g in layout.Glyphs)
        {
            if (g.Line > 0) break;
            if (g.CharIndex >= index) { x = g.Pen.X; break; }
            x = g.Pen.X + g.Glyph.Advance;
        }
        float baseline = origin.Y + line.Baseline;
        return (origin.X + Mathf.Round(x), baseline + line.Descent, baseline + line.Ascent);
    }

    // The top-left of a line's box in local units; whole units keep glyphs on the pixel grid.
    Vector2 LineOrigin(TextLayout layout, Rect rect, int line)
    {
        float width = layout.Lines[line].Width;
        var (h, v) = ((int)Alignment % 3, (int)Alignment / 3);
        float x = h switch { 0 => rect.XMin, 1 => rect.XMin + (rect.Width - width) / 2f, _ => rect.XMax - width };
        float y = v switch { 0 => rect.YMax, 1 => rect.YMax - (rect.Height - layout.Height) / 2f, _ => rect.YMin + layout.Height };
        return Snap(new Vector2(x, y));
    }

    static Vector2 Snap(Vector2 p) => new(Mathf.Round(p.X), Mathf.Round(p.Y));
}
