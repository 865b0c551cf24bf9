/// <summary>
/// Lines of text drawn into one sprite with the engine's fonts, in the house style: cream letters
/// with a one-texel dark outline. Sprites have three texels per world unit, one per screen pixel
/// of the portrait screen, so the letters keep their full detail.
/// </summary>
public static class TextArt
{
    public const float TexelsPerUnit = 3f;

    /// <summary>
    /// A sprite of <paramref name="text"/> at <paramref name="pixelSize"/> texels per em, centred on its
    /// pivot; the lines of a text with line breaks are centred on each other.
    /// </summary>
    public static Sprite Line(string text, int pixelSize, Color32 colour)
    {
        var layout = TextLayout.Build(text, pixelSize, Color.White, richText: false);
        const int margin = 1;
        int w = Math.Max(1, (int)MathF.Ceiling(layout.Width)) + 2 * margin;
        int h = Math.Max(1, (int)MathF.Ceiling(layout.Height)) + 2 * margin;
        var canvas = new PixelCanvas(w, h);
        foreach (var g in layout.Glyphs)
        {
            var glyph = g.Glyph;
            if (glyph.Texture is not { } page) continue;
            float indent = layout.Lines.Count > 1 ? (layout.Width - layout.Lines[g.Line].Width) / 2f : 0f;
            // Pens are measured down from the layout's top; the canvas counts up from its bottom.
            int left = (int)MathF.Round(g.Pen.X + indent) + glyph.BearingX + margin;
            int top = (int)MathF.Round(g.Pen.Y) + glyph.BearingY;
            int bottom = h - margin + top - glyph.Height;
            var rect = glyph.TexelRect;
            for (int j = 0; j < (int)rect.Height; j++)
                for (int i = 0; i < (int)rect.Width; i++)
                {
                    byte coverage = page.GetPixel((int)rect.X + i, (int)rect.Y + j).A;
                    canvas.Plot(left + i, bottom + j, Palette.WithAlpha(colour, coverage));
                }
        }
        canvas.Outline(Palette.Ink);
        return canvas.ToSprite("Text " + text, pixelsPerUnit: TexelsPerUnit);
    }
}
