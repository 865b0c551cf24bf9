using System.Numerics;
using Stratum.Engine;

namespace Stratum.Engine.Tests.Hosting;

public sealed class LetterboxTests
{
    [Theory]
    // window       viewport in the window (top-left origin)
    [InlineData(540, 960, 0, 0, 540, 960)]      // the start size: exact fit at half scale
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(540, 1200, 0, 120, 540, 960)]   // tall: bars above and below
    [InlineData(1000, 960, 230, 0, 540, 960)]   // wide: bars left and right
    [InlineData(700, 900, 97, 0, 506, 900)]     // uneven scale rounds the free side
    [InlineData(2160, 1920, 540, 0, 1080, 1920)]
    public void TheLogicalScreenFillsTheLimitingSideAndIsCentred(int ww, int wh, int x, int y, int w, int h)
    {
        var box = Letterbox.Fit(ww, wh, 1080, 1920);
        Assert.Equal((x, y, w, h), (box.X, box.Y, box.Width, box.Height));
        Assert.True(box.IsVisible);
    }

    [Theory]
    // window size, window point (y down)  ->  logical point (y up)
    [InlineData(540, 960, 0, 0, 0, 1920)]
    [InlineData(540, 960, 270, 480, 540, 960)]
    [InlineData(540, 960, 540, 960, 1080, 0)]
    [InlineData(540, 1200, 0, 120, 0, 1920)]     // tall: the top bar ends at y 120
    [InlineData(540, 1200, 135, 1080, 270, 0)]
    [InlineData(1000, 960, 230, 960, 0, 0)]      // wide: the left bar ends at x 230
    [InlineData(1000, 960, 500, 240, 540, 1440)]
    public void MousePointsMapIntoTheLogicalScreenWithYUp(int ww, int wh, float mx, float my, float lx, float ly)
    {
        var p = Letterbox.Fit(ww, wh, 1080, 1920).ToLogical(new Vector2(mx, my));
        Assert.Equal(lx, p.X, 3);
        Assert.Equal(ly, p.Y, 3);
    }

    [Fact]
    public void BarsAreNotPartOfTheScreen()
    {
        var tall = Letterbox.Fit(540, 1200, 1080, 1920);
        Assert.False(tall.Contains(new Vector2(270, 100)));
        Assert.True(tall.Contains(new Vector2(270, 120)));
        Assert.False(tall.Contains(new Vector2(270, 1080)));
        Assert.True(tall.ToLogical(new Vector2(270, 100)).Y > 1920);

        var wide = Letterbox.Fit(1000, 960, 1080, 1920);
        Assert.False(wide.Contains(new Vector2(229, 500)));
        Assert.True(wide.Contains(new Vector2(230, 500)));
        Assert.True(wide.ToLogical(new Vector2(229, 500)).X < 0);
    }

    [Fact]
    public void AMinimisedWindowShowsNothingAndMapsNothing()
    {
        var box = Letterbox.Fit(0, 0, 1080, 1920);
        Assert.False(box.IsVisible);
        Assert.False(box.Contains(Vector2.Zero));
        Assert.Equal(Vector2.Zero, box.ToLogical(new Vector2(10, 10)));
        Assert.Equal(0f, box.Scale);
    }
}
