/*
 * Checks the writing of PNG files and the handling of screenshot requests. Two tests call
 * PngFile.WriteAtomic with paths in a temporary folder that Dispose deletes, and one calls
 * Screenshot.Capture and reads the requests from a headless host after a step.
 */
using StbImageSharp;
using Stratum.Engine;

namespace Stratum.Engine.Tests.Hosting;

public sealed class ScreenshotTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "stratum-shot-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    [Fact]
    public void APngReplacesTheOldFileWholeAndLeavesNoTemporaryBehind()
    {
        var path = Path.Combine(folder, "sub", "shot.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "an older capture");
        // Four pixels of four bytes each. The last one is half transparent, so the comparison
        // below also shows that its colour is not changed by its alpha.
        byte[] rgba =
        [
            255, 0, 0, 255,   0, 255, 0, 255,
            0, 0, 255, 255,   10, 20, 30, 128,
        ];

        PngFile.WriteAtomic(path, rgba, 2, 2);

        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((2, 2), (image.Width, image.Height));
        Assert.Equal(rgba, image.Data);
        // The target must be the only file left beside itself, which rules out a leftover
        // temporary file.
        Assert.Equal(new[] { path }, Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public void PixelsThatDoNotMatchTheSizeWriteNothing()
    {
        var path = Path.Combine(folder, "shot.png");
        // A 2 by 2 RGBA image needs 16 bytes, so 12 are refused.
        Assert.Throws<ArgumentException>(() => PngFile.WriteAtomic(path, new byte[12], 2, 2));
        Assert.False(Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any());
    }

    [Fact]
    public void CapturesWaitForTheBackendInTheOrderAsked()
    {
        using var host = new HeadlessHost();
        Screenshot.Capture("screenshot.png");
        Screenshot.Capture("/tmp/other.png");
        host.Step();
        // A relative name is placed under the host's DataPath, while a rooted path is kept as
        // given.
        Assert.Equal(new[] { Path.Combine(host.DataPath, "screenshot.png"), "/tmp/other.png" }, host.ScreenshotRequests);
        Assert.Throws<ArgumentException>(() => Screenshot.Capture(""));
    }
}
