using StbImageSharp;
using StbImageWriteSharp;

namespace Stratum.Engine;

/// <summary>
/// A picture held on the CPU as RGBA32 texels. Rows run bottom to top (row 0 is the bottom of the
/// image, y counted up), the same way <see cref="Sprite.Rect"/> measures.
///
/// Writes through <see cref="SetPixel"/> and <see cref="SetPixels(ReadOnlySpan{Color32})"/> reach
/// the screen only after <see cref="Apply"/>, which bumps <see cref="Version"/>: a backend uploads
/// lazily when the version it holds differs, and drops its copy once the texture
/// <see cref="EngineObject.IsDestroyed"/> (or is collected). Textures made at run time are freed by
/// destroying them; loaded textures are assets and stay.
/// </summary>
public sealed class Texture2D : EngineObject
{
    Color32[] pixels;

    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width} x {height}.");
        Width = width;
        Height = height;
        pixels = new Color32[width * height];
    }

    public int Width { get; private set; }
    public int Height { get; private set; }
    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>Changes with every <see cref="Apply"/>; starts at 1 so a first upload always happens.</summary>
    public int Version { get; private set; } = 1;

    public Color32 GetPixel(int x, int y)
    {
        CheckBounds(x, y);
        return pixels[y * Width + x];
    }

    public void SetPixel(int x, int y, Color32 color)
    {
        CheckBounds(x, y);
        pixels[y * Width + x] = color;
    }

    /// <summary>A copy of every texel, bottom row first.</summary>
    public Color32[] GetPixels() => (Color32[])Pixels.Clone();

    /// <summary>Replaces every texel, bottom row first.</summary>
    public void SetPixels(ReadOnlySpan<Color32> colors)
    {
        if (colors.Length != pixels.Length) throw new ArgumentException($"Expected {pixels.Length} texels for {Width} x {Height}, got {colors.Length}.", nameof(colors));
        colors.CopyTo(pixels);
    }

    /// <summary>Replaces a block of texels; <paramref name="colors"/> holds its rows bottom first.</summary>
    public void SetPixels(int x, int y, int blockWidth, int blockHeight, ReadOnlySpan<Color32> colors)
    {
        if (x < 0 || y < 0 || blockWidth < 0 || blockHeight < 0 || x + blockWidth > Width || y + blockHeight > Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Block ({x}, {y}, {blockWidth}, {blockHeight}) lies outside {Width} x {Height}.");
        if (colors.Length != blockWidth * blockHeight) throw new ArgumentException($"Expected {blockWidth * blockHeight} texels, got {colors.Length}.", nameof(colors));
        for (int row = 0; row < blockHeight; row++)
            colors.Slice(row * blockWidth, blockWidth).CopyTo(pixels.AsSpan((y + row) * Width + x, blockWidth));
    }

    /// <summary>Publishes the texel writes made since the last call.</summary>
    public void Apply() => Version++;

    /// <summary>The texels without a copy, bottom row first (for backends and encoders).</summary>
    public ReadOnlySpan<Color32> PixelData => Pixels;

    /// <summary>Copies the texels top row first, the order a y-down GPU upload expects.</summary>
    public void CopyPixelsTopDown(Span<Color32> destination)
    {
        var src = Pixels;
        if (destination.Length < src.Length) throw new ArgumentException("Destination is too small.", nameof(destination));
        for (int row = 0; row < Height; row++)
            src.AsSpan((Height - 1 - row) * Width, Width).CopyTo(destination.Slice(row * Width, Width));
    }

    /// <summary>A new texture of RGBA bytes whose rows run top to bottom, as screens and image files hold them.</summary>
    public static Texture2D FromTopDownRgba(ReadOnlySpan<byte> rgba, int width, int height, string name = "")
    {
        var tex = new Texture2D(width, height) { Name = name };
        if (rgba.Length != width * height * 4) throw new ArgumentException($"{rgba.Length} bytes are not a {width} x {height} RGBA image.", nameof(rgba));
        for (int row = 0; row < height; row++)
        {
            int src = (height - 1 - row) * width * 4;
            int dst = row * width;
            for (int x = 0; x < width; x++)
            {
                int s = src + x * 4;
                tex.pixels[dst + x] = new Color32(rgba[s], rgba[s + 1], rgba[s + 2], rgba[s + 3]);
            }
        }
        return tex;
    }

    /// <summary>The size of the image in <paramref name="data"/> from its header, without decoding it; null when the bytes are no image.</summary>
    public static (int Width, int Height)? ImageSize(ReadOnlySpan<byte> data)
    {
        try
        {
            using var stream = new MemoryStream(data.ToArray(), writable: false);
            return ImageInfo.FromStream(stream) is { Width: > 0, Height: > 0 } info ? (info.Width, info.Height) : null;
        }
        catch (Exception) { return null; }
    }

    /// <summary>Decodes a PNG (or any image StbImage reads) into a new texture; null when the bytes are no image.</summary>
    public static Texture2D? LoadPng(ReadOnlySpan<byte> data, string name = "")
    {
        ImageResult image;
        try { image = ImageResult.FromMemory(data.ToArray(), StbImageSharp.ColorComponents.RedGreenBlueAlpha); }
        catch (Exception) { return null; }
        if (image.Width <= 0 || image.Height <= 0) return null;
        return FromTopDownRgba(image.Data, image.Width, image.Height, name);
    }

    /// <summary>The JPEG quality used when none is asked for.</summary>
    public const int DefaultJpgQuality = 75;

    /// <summary>Encodes the texels as an RGBA PNG.</summary>
    public byte[] EncodeToPng()
    {
        var bytes = TopDownRgba();
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(bytes, Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>Encodes the texels as a JPEG (which has no alpha) of <paramref name="quality"/> 1 to 100.</summary>
    public byte[] EncodeToJPG(int quality = DefaultJpgQuality)
    {
        var bytes = TopDownRgba();
        using var stream = new MemoryStream();
        new ImageWriter().WriteJpg(bytes, Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream, Math.Clamp(quality, 1, 100));
        return stream.ToArray();
    }

    byte[] TopDownRgba()
    {
        var src = Pixels;
        var bytes = new byte[src.Length * 4];
        for (int row = 0; row < Height; row++)
        {
            int srcRow = (Height - 1 - row) * Width;
            int dst = row * Width * 4;
            for (int x = 0; x < Width; x++)
            {
                var c = src[srcRow + x];
                int d = dst + x * 4;
                bytes[d] = c.R; bytes[d + 1] = c.G; bytes[d + 2] = c.B; bytes[d + 3] = c.A;
            }
        }
        return bytes;
    }

    Color32[] Pixels => IsDestroyed ? throw new InvalidOperationException($"Texture '{Name}' has been destroyed.") : pixels;

    void CheckBounds(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Texel ({x}, {y}) lies outside {Width} x {Height}.");
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed || !AssetGuard.MayDestroy(this)) return;
        IsDestroyed = true;
        pixels = Array.Empty<Color32>();
    }
}
