/*
 * Tests the drawing canvas on small pictures whose texels can be worked out by hand. Picture turns
 * a canvas into text for the outline and polygon tests, which makes a failed shape readable; the
 * others read single texels or compare whole buffers. Coordinates start at the bottom left, and y
 * grows upward.
 */
namespace Stratum.Game.Tests.Content;

public sealed class PixelCanvasTests
{
    static string Picture(PixelCanvas c, Color32 ink)
    {
        var rows = new List<string>();
        // Goes from the highest row down so that the text stands the way the picture does: '.' is
        // fully transparent, 'o' the ink and '#' any other colour.
        for (int y = c.Height - 1; y >= 0; y--)
            rows.Add(string.Concat(Enumerable.Range(0, c.Width).Select(x => c.Get(x, y) is var p && p.A == 0 ? '.' : p == ink ? 'o' : '#')));
        return string.Join("\n", rows);
    }

    [Fact]
    public void OutlineRingsOpaqueShapesWithInkOnTheOutside()
    {
        var c = new PixelCanvas(5, 4);
        c.FillRect(1, 1, 3, 2, Palette.Wood);
        c.Outline(Palette.Ink);
        // The corners stay empty: a texel that touches the shape only diagonally gets no ink.
        Assert.Equal(".ooo.\no###o\no###o\n.ooo.", Picture(c, Palette.Ink));
    }

    [Fact]
    public void PolygonsFillByTexelCentresAndRowsCountUp()
    {
        var c = new PixelCanvas(4, 4);
        c.FillPolygon(new[] { new Vector2(0, 0), new Vector2(4, 0), new Vector2(0, 4) }, Palette.Stone);
        // Centres exactly on the slanted edge count as inside: the top row fills only x = 0, whose
        // centre is (0.5, 3.5).
        Assert.Equal("#...\n##..\n###.\n####", Picture(c, Palette.Ink));
    }

    [Fact]
    public void RoundRectsCutTheirCornersAndGenerationIsDeterministic()
    {
        PixelCanvas Make()
        {
            var c = new PixelCanvas(6, 6);
            c.FillRoundRect(0, 0, 6, 6, 2, Palette.Brass);
            c.Speckle(0, 0, 6, 6, Palette.BrassDark, seed: 7, density: 0.3f);
            return c;
        }
        var a = Make();
        Assert.Equal(0, a.Get(0, 0).A);
        Assert.Equal(255, a.Get(1, 1).A);
        Assert.True(a.Pixels.SequenceEqual(Make().Pixels));
    }

    [Fact]
    public void PlotBlendsTranslucentColoursOverOpaqueOnes()
    {
        var c = new PixelCanvas(1, 1);
        c.Plot(0, 0, new Color32(0, 0, 0, 255));
        c.Plot(0, 0, new Color32(255, 255, 255, 128));
        var p = c.Get(0, 0);
        Assert.Equal(255, p.A);
        // White at 128 / 255 over black gives about 128; the range leaves room for rounding.
        Assert.InRange(p.R, 126, 130);
    }
}
