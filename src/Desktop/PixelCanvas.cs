using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>
/// A small pixel-art surface: fill shapes, then ring them with a one-texel dark outline.
/// Rows count up from the bottom, as texture rows do.
/// </summary>
internal sealed class PixelCanvas
{
    public static readonly Color32 Outline = new(44, 30, 26);

    readonly Color32[] pixels;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new Color32[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    public Color32 this[int x, int y]
    {
        get => pixels[y * Width + x];
        set => pixels[y * Width + x] = value;
    }

    /// <summary>Colours every texel whose centre the shape holds; the colour may depend on the texel.</summary>
    public PixelCanvas Fill(Func<float, float, bool> inside, Func<int, int, Color32> color)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (inside(x + 0.5f, y + 0.5f)) this[x, y] = color(x, y);
        return this;
    }

    public PixelCanvas Fill(Func<float, float, bool> inside, Color32 color) => Fill(inside, (_, _) => color);

    /// <summary>Darkens every opaque texel that touches a transparent one or the edge.</summary>
    public PixelCanvas Outlined()
    {
        var edge = new List<int>();
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (this[x, y].A > 0 && (Clear(x - 1, y) || Clear(x + 1, y) || Clear(x, y - 1) || Clear(x, y + 1)))
                    edge.Add(y * Width + x);
        foreach (int i in edge) pixels[i] = Outline;
        return this;
    }

    bool Clear(int x, int y) => x < 0 || y < 0 || x >= Width || y >= Height || this[x, y].A == 0;

    public Texture2D ToTexture(string name)
    {
        var texture = new Texture2D(Width, Height) { Name = name, FilterMode = FilterMode.Point };
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>A sprite over the whole canvas, one texel per world unit.</summary>
    public Sprite ToSprite(string name, System.Numerics.Vector4 border = default) =>
        Sprite.Create(ToTexture(name), new Rect(0, 0, Width, Height), new System.Numerics.Vector2(0.5f, 0.5f), 1f, border);

    /// <summary>A steady per-texel noise in [0, 1) for texture without randomness between runs.</summary>
    public static float Noise(int x, int y, int salt)
    {
        uint h = (uint)(x * 374761393 + y * 668265263 + salt * 982451653);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65536f;
    }
}
