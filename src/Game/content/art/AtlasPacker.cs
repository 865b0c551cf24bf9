/// <summary>
/// Packs generated canvases onto shared point-filtered textures (shelf packing, tallest first) and
/// makes a <see cref="SpriteAtlas"/> of them, so sprites of one atlas draw in one batch.
/// Sprites are two transparent texels apart so scaled drawing never bleeds a neighbour in.
/// </summary>
public sealed class AtlasPacker
{
    /// <summary>
    /// Also kept free along the page edges, so placing starts at (2, 2) and not at the corner.
    /// </summary>
    const int Gap = 2;

    readonly string name;
    readonly int pageSize;
    readonly List<Entry> entries = new();

    sealed record Entry(int Index, string Name, PixelCanvas Canvas, Vector2 Pivot, float PixelsPerUnit, Vector4 Border);

    public AtlasPacker(string name, int pageSize = 1024)
    {
        this.name = name;
        this.pageSize = pageSize;
    }

    public int Count => entries.Count;

    /// <summary>Adds a sprite; <paramref name="border"/> (left, bottom, right, top) makes it nine-slice.</summary>
    public AtlasPacker Add(string spriteName, PixelCanvas canvas, Vector2? pivot = null, float pixelsPerUnit = 1f, Vector4 border = default)
    {
        // With a 1024 page the largest side is 1020. Build relies on this limit: it does not check
        // again after opening a new page.
        if (canvas.Width + 2 * Gap > pageSize || canvas.Height + 2 * Gap > pageSize)
            throw new ArgumentException($"Sprite '{spriteName}' ({canvas.Width}x{canvas.Height}) does not fit a {pageSize} page of atlas '{name}'.");
        // Index records the order of adding, which Build needs because it sorts the entries for
        // packing.
        entries.Add(new Entry(entries.Count, spriteName, canvas, pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, border));
        return this;
    }

    public SpriteAtlas Build()
    {
        var placed = new List<(Entry E, int Page, int X, int Y)>();
        var pageHeights = new List<int>();
        // x and y are the next free corner, and shelf is the tallest height on the current row.
        int page = 0, x = Gap, y = Gap, shelf = 0;
        // Later sprites are never taller, so the first on a shelf sets its height. The ordinal
        // name breaks ties independently of culture.
        foreach (var e in entries.OrderByDescending(e => e.Canvas.Height).ThenBy(e => e.Name, StringComparer.Ordinal))
        {
            int w = e.Canvas.Width, h = e.Canvas.Height;
            // On a 1024 page, 24-wide sprites step by 26, so 39 fit. The next one wraps, and if
            // they are 22 tall, y goes from 2 to 26.
            if (x + w + Gap > pageSize) { x = Gap; y += shelf + Gap; shelf = 0; }
            if (y + h + Gap > pageSize)
            {
                // Only a sprite that has just wrapped can overflow here, so y already includes the
                // closed shelf and its gap.
                pageHeights.Add(y);
                page++;
                x = Gap; y = Gap; shelf = 0;
            }
            placed.Add((e, page, x, y));
            x += w + Gap;
            shelf = Math.Max(shelf, h);
        }
        // The last shelf is still open, so its height is added here. With no entries this gives
        // one page of height 4.
        pageHeights.Add(y + shelf + Gap);

        var textures = new Texture2D[pageHeights.Count];
        var pixels = new Color32[pageHeights.Count][];
        for (int p = 0; p < textures.Length; p++)
        {
            // A used height of 600 becomes 1024. The cap below matters when pageSize is not a
            // power of two.
            int height = NextPowerOfTwo(Math.Max(pageHeights[p], 1));
            textures[p] = new Texture2D(pageSize, Math.Min(height, pageSize)) { Name = textures.Length == 1 ? name : $"{name}_{p}", FilterMode = FilterMode.Point };
            pixels[p] = new Color32[textures[p].Width * textures[p].Height];
        }
        foreach (var (e, p, px, py) in placed)
        {
            var src = e.Canvas.Pixels;
            var dst = pixels[p];
            int tw = textures[p].Width;
            // Copies row by row because the page is wider than the canvas. Texels never written
            // keep the zero default, which leaves the gaps transparent.
            for (int j = 0; j < e.Canvas.Height; j++)
                src.Slice(j * e.Canvas.Width, e.Canvas.Width).CopyTo(dst.AsSpan((py + j) * tw + px, e.Canvas.Width));
        }
        for (int p = 0; p < textures.Length; p++)
        {
            textures[p].SetPixels(pixels[p]);
            textures[p].Apply();
        }

        // Back to the order of adding, so sprite i comes from the i-th Add call whatever its page.
        var sprites = placed
            .OrderBy(t => t.E.Index)
            .Select(t =>
            {
                var s = Sprite.Create(textures[t.Page], new Rect(t.X, t.Y, t.E.Canvas.Width, t.E.Canvas.Height), t.E.Pivot, t.E.PixelsPerUnit, t.E.Border);
                s.Name = t.E.Name;
                return s;
            })
            .ToArray();
        return new SpriteAtlas(name, sprites);
    }

    static int NextPowerOfTwo(int v)
    {
        int p = 1;
        while (p < v) p <<= 1;
        return p;
    }
}
