/// <summary>
/// A small RGBA drawing surface for the game's generated pixel art. Coordinates are texels with
/// y counted up from the bottom row, like <see cref="Texture2D"/>. Everything is deterministic:
/// the same calls give the same texels, so generated art can be cached and compared in tests.
/// </summary>
public sealed class PixelCanvas
{
    readonly Color32[] px;

    public PixelCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A canvas needs a positive size.");
        Width = width;
        Height = height;
        px = new Color32[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    public bool Inside(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    public Color32 Get(int x, int y) => Inside(x, y) ? px[y * Width + x] : default;

    /// <summary>Writes a texel, blending over what is there by the colour's alpha.</summary>
    public void Plot(int x, int y, Color32 c)
    {
        if (!Inside(x, y) || c.A == 0) return;
        ref var d = ref px[y * Width + x];
        if (c.A == 255 || d.A == 0) { d = c; return; }
        float a = c.A / 255f, da = d.A / 255f, oa = a + da * (1 - a);
        byte Mix(byte s, byte t) => (byte)Math.Clamp((int)MathF.Round((s * a + t * da * (1 - a)) / oa), 0, 255);
        d = new Color32(Mix(c.R, d.R), Mix(c.G, d.G), Mix(c.B, d.B), (byte)Math.Clamp((int)MathF.Round(oa * 255), 0, 255));
    }

    /// <summary>Writes a texel as is, alpha included.</summary>
    public void Set(int x, int y, Color32 c)
    {
        if (Inside(x, y)) px[y * Width + x] = c;
    }

    public void Clear(Color32 c = default) => Array.Fill(px, c);

    public void FillRect(int x, int y, int w, int h, Color32 c)
    {
        for (int j = Math.Max(y, 0); j < Math.Min(y + h, Height); j++)
            for (int i = Math.Max(x, 0); i < Math.Min(x + w, Width); i++)
                Plot(i, j, c);
    }

    /// <summary>A filled rectangle with its corners cut by <paramref name="radius"/> texels.</summary>
    public void FillRoundRect(int x, int y, int w, int h, int radius, Color32 c)
    {
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++)
                if (InRoundRect(i, j, w, h, radius)) Plot(x + i, y + j, c);
    }

    static bool InRoundRect(int i, int j, int w, int h, int r)
    {
        bool cornerX = i < r || i >= w - r, cornerY = j < r || j >= h - r;
        if (r <= 0 || !cornerX || !cornerY) return true;
        float cx = i < r ? r : w - r, cy = j < r ? r : h - r;
        float dx = i + 0.5f - cx, dy = j + 0.5f - cy;
        return dx * dx + dy * dy <= r * r;
    }

    public void Rect(int x, int y, int w, int h, Color32 c)
    {
        FillRect(x, y, w, 1, c);
        FillRect(x, y + h - 1, w, 1, c);
        FillRect(x, y, 1, h, c);
        FillRect(x + w - 1, y, 1, h, c);
    }

    /// <summary>A filled ellipse inside the box (x, y, w, h).</summary>
    public void FillEllipse(int x, int y, int w, int h, Color32 c)
    {
        float rx = w / 2f, ry = h / 2f, cx = x + rx, cy = y + ry;
        for (int j = y; j < y + h; j++)
            for (int i = x; i < x + w; i++)
            {
                float dx = (i + 0.5f - cx) / rx, dy = (j + 0.5f - cy) / ry;
                if (dx * dx + dy * dy <= 1f) Plot(i, j, c);
            }
    }

    public void FillCircle(int cx, int cy, int r, Color32 c) => FillEllipse(cx - r, cy - r, 2 * r + 1, 2 * r + 1, c);

    /// <summary>A one-texel line (Bresenham).</summary>
    public void Line(int x0, int y0, int x1, int y1, Color32 c)
    {
        int dx = Math.Abs(x1 - x0), sx = x0 < x1 ? 1 : -1, dy = -Math.Abs(y1 - y0), sy = y0 < y1 ? 1 : -1, err = dx + dy;
        while (true)
        {
            Plot(x0, y0, c);
            if (x0 == x1 && y0 == y1) return;
            int e2 = 2 * err;
            if (e2 >= dy) { err += dy; x0 += sx; }
            if (e2 <= dx) { err += dx; y0 += sy; }
        }
    }

    /// <summary>A filled polygon by the even-odd rule, sampled at texel centres.</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color32 c)
    {
        if (points.Length < 3) return;
        float minY = float.MaxValue, maxY = float.MinValue;
        foreach (var p in points) { minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y); }
        var xs = new List<float>();
        for (int j = Math.Max(0, (int)MathF.Floor(minY)); j <= Math.Min(Height - 1, (int)MathF.Ceiling(maxY)); j++)
        {
            float sy = j + 0.5f;
            xs.Clear();
            for (int k = 0; k < points.Length; k++)
            {
                var a = points[k];
                var b = points[(k + 1) % points.Length];
                if ((a.Y <= sy && b.Y > sy) || (b.Y <= sy && a.Y > sy))
                    xs.Add(a.X + (sy - a.Y) / (b.Y - a.Y) * (b.X - a.X));
            }
            xs.Sort();
            for (int k = 0; k + 1 < xs.Count; k += 2)
                for (int i = (int)MathF.Ceiling(xs[k] - 0.5f); i <= (int)MathF.Floor(xs[k + 1] - 0.5f); i++)
                    Plot(i, j, c);
        }
    }

    /// <summary>Fills the box with a vertical gradient from <paramref name="bottom"/> to <paramref name="top"/>, banded to <paramref name="steps"/> colours.</summary>
    public void VerticalGradient(int x, int y, int w, int h, Color32 bottom, Color32 top, int steps = 4)
    {
        for (int j = 0; j < h; j++)
        {
            float t = h <= 1 ? 0 : j / (float)(h - 1);
            if (steps > 1) t = MathF.Round(t * (steps - 1)) / (steps - 1);
            FillRect(x, y + j, w, 1, Palette.Mix(bottom, top, t));
        }
    }

    /// <summary>Recolours opaque texels of the box where <paramref name="pick"/> says so (for dither and speckle).</summary>
    public void Speckle(int x, int y, int w, int h, Color32 c, int seed, float density)
    {
        uint s = (uint)seed * 2654435761u + 1;
        for (int j = y; j < y + h; j++)
            for (int i = x; i < x + w; i++)
            {
                s ^= s << 13; s ^= s >> 17; s ^= s << 5;
                if (Get(i, j).A > 0 && (s & 0xFFFF) / 65536f < density) Plot(i, j, c);
            }
    }

    /// <summary>
    /// The house style's outline: every transparent texel next to an opaque one (4-neighbours)
    /// becomes <paramref name="ink"/>. Leave a one-texel margin for it.
    /// </summary>
    public void Outline(Color32 ink)
    {
        var copy = (Color32[])px.Clone();
        bool Opaque(int i, int j) => (uint)i < (uint)Width && (uint)j < (uint)Height && copy[j * Width + i].A >= 128;
        for (int j = 0; j < Height; j++)
            for (int i = 0; i < Width; i++)
                if (!Opaque(i, j) && (Opaque(i - 1, j) || Opaque(i + 1, j) || Opaque(i, j - 1) || Opaque(i, j + 1)))
                    px[j * Width + i] = ink;
    }

    /// <summary>Lightens the top edge and darkens the bottom edge of every opaque shape, by one texel.</summary>
    public void Bevel(float light = 0.25f, float dark = 0.25f)
    {
        var copy = (Color32[])px.Clone();
        bool Opaque(int i, int j) => (uint)i < (uint)Width && (uint)j < (uint)Height && copy[j * Width + i].A >= 128;
        for (int j = 0; j < Height; j++)
            for (int i = 0; i < Width; i++)
            {
                if (!Opaque(i, j)) continue;
                var c = copy[j * Width + i];
                if (!Opaque(i, j + 1)) px[j * Width + i] = Palette.Lighten(c, light);
                else if (!Opaque(i, j - 1)) px[j * Width + i] = Palette.Darken(c, dark);
            }
    }

    /// <summary>Draws another canvas over this one with its bottom-left at (x, y).</summary>
    public void Draw(PixelCanvas src, int x, int y, bool flipX = false)
    {
        for (int j = 0; j < src.Height; j++)
            for (int i = 0; i < src.Width; i++)
                Plot(x + i, y + j, src.Get(flipX ? src.Width - 1 - i : i, j));
    }

    /// <summary>Replaces every opaque texel's colour, keeping alpha (silhouettes, shadows).</summary>
    public void Tint(Color32 c)
    {
        for (int k = 0; k < px.Length; k++)
            if (px[k].A > 0) px[k] = new Color32(c.R, c.G, c.B, px[k].A);
    }

    public ReadOnlySpan<Color32> Pixels => px;

    /// <summary>A point-filtered texture of the canvas.</summary>
    public Texture2D ToTexture(string name)
    {
        var tex = new Texture2D(Width, Height) { Name = name, FilterMode = FilterMode.Point };
        tex.SetPixels(px);
        tex.Apply();
        return tex;
    }

    /// <summary>
    /// A sprite of the whole canvas at one texel per world unit, unless told otherwise.
    /// <paramref name="border"/> (left, bottom, right, top) makes it nine-slice.
    /// </summary>
    public Sprite ToSprite(string name, Vector2? pivot = null, float pixelsPerUnit = 1f, Vector4 border = default)
    {
        var sprite = Sprite.Create(ToTexture(name), new Rect(0, 0, Width, Height), pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, border);
        sprite.Name = name;
        return sprite;
    }
}
