/*
 * Encodes the pixels into a temporary file beside the target and moves it over the target only
 * after the flush to disk, so a failed encode or write leaves an existing file as it was.
 */
using StbImageWriteSharp;

namespace Stratum.Engine;

/// <summary>Writes RGBA pixels (rows top to bottom) as a PNG that appears complete or not at all.</summary>
public static class PngFile
{
    public static void WriteAtomic(string path, byte[] rgba, int width, int height)
    {
        // Four bytes per pixel: a 2 x 3 image needs exactly 24.
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException($"{rgba.Length} bytes are not a {width} x {height} RGBA image.", nameof(rgba));
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var temp = full + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                new ImageWriter().WritePng(rgba, width, height, ColorComponents.RedGreenBlueAlpha, stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            // A failed cleanup is swallowed so the rethrow still reports the first error.
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            throw;
        }
    }
}
