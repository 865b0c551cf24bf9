namespace Stratum.Engine;

/// <summary>
/// The glyphs of one font at one pixel size, packed in rows onto square texture pages. A page
/// that is full stays as it is and a new one is opened, so sprites already handed out keep
/// their texels. One transparent texel separates neighbours so filtering never bleeds.
/// </summary>
internal sealed class GlyphAtlas
{
    const int Padding = 1;
    const int MinPage = 256, MaxPage = 1024;

    readonly Font font;
    readonly int pixelSize;
    readonly FilterMode filter;
    readonly Dictionary<int, Glyph> glyphs = new();
    readonly List<Texture2D> pages = new();
    int pageSize, cursorX, shelfTop, shelfHeight;

    public GlyphAtlas(Font font, int pixelSize, FilterMode filter)
    {
        this.font = font;
        this.pixelSize = pixelSize;
        this.filter = filter;
    }

    public Glyph Get(int codepoint)
    {
        if (glyphs.TryGetValue(codepoint, out var glyph)) return glyph;
        var raster = font.Rasterise(codepoint, pixelSize);
        if (raster.Width <= 0 || raster.Height <= 0)
            glyph = new Glyph(font, codepoint, pixelSize, raster.Advance, raster.BearingX, raster.BearingY, 0, 0, null, default);
        else
        {
            var (page, rect) = Place(raster.Width, raster.Height);
            Write(page, rect, raster);
            glyph = new Glyph(font, codepoint, pixelSize, raster.Advance, raster.BearingX, raster.BearingY, raster.Width, raster.Height, page, rect);
        }
        glyphs[codepoint] = glyph;
        return glyph;
    }

    (Texture2D Page, Rect Texels) Place(int width, int height)
    {
        int w = width + Padding, h = height + Padding;
        if (pages.Count > 0 && cursorX + w > pageSize)
        {
            shelfTop += shelfHeight;
            cursorX = Padding;
            shelfHeight = 0;
        }
        if (pages.Count == 0 || shelfTop + h > pageSize || w + Padding > pageSize) NewPage(Math.Max(w, h) + Padding);
        var page = pages[^1];
        // Shelves fill from the top of the page; texels count from the bottom.
        var rect = new Rect(cursorX, pageSize - shelfTop - height, width, height);
        cursorX += w;
        shelfHeight = Math.Max(shelfHeight, h);
        return (page, rect);
    }

    void NewPage(int largest)
    {
        int size = Math.Clamp(NextPowerOfTwo(pixelSize * 12), MinPage, MaxPage);
        while (size < largest + Padding) size *= 2;
        pageSize = size;
        cursorX = Padding;
        shelfTop = Padding;
        shelfHeight = 0;
        // Shared by every text that uses the font, so game code cannot destroy it.
        var page = AssetScope.Build(() => new Texture2D(size, size) { Name = $"Glyphs {font.Name} {pixelSize}px #{pages.Count + 1}", FilterMode = filter });
        pages.Add(page);
    }

    static void Write(Texture2D page, Rect rect, RasterGlyph raster)
    {
        int w = raster.Width, h = raster.Height;
        var block = new Color32[w * h];
        for (int row = 0; row < h; row++)
        {
            int src = (h - 1 - row) * w;
            for (int x = 0; x < w; x++) block[row * w + x] = new Color32(255, 255, 255, raster.Coverage[src + x]);
        }
        page.SetPixels((int)rect.X, (int)rect.Y, w, h, block);
        page.Apply();
    }

    static int NextPowerOfTwo(int v)
    {
        int p = 1;
        while (p < v && p < (1 << 30)) p <<= 1;
        return p;
    }
}
