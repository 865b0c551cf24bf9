using Stratum.Engine.MonoGame;

namespace Stratum.Engine.Tests.Backend;

public sealed class OverdrawTests : IDisposable
{
    const int W = 1080, H = 1920;

    readonly HeadlessHost host = new();
    readonly Texture2D opaque, holed;

    public OverdrawTests()
    {
        opaque = Art("opaque", hole: false);
        holed = Art("holed", hole: true);
    }

    public void Dispose() => host.Dispose();

    // 120 x 120 texels, opaque but for one texel of the second one.
    static Texture2D Art(string name, bool hole)
    {
        var texture = new Texture2D(120, 120) { Name = name, FilterMode = FilterMode.Point };
        var texels = new Color32[120 * 120];
        Array.Fill(texels, new Color32(90, 60, 30, 255));
        if (hole) texels[60 * 120 + 60] = new Color32(0, 0, 0, 128);
        texture.SetPixels(texels);
        texture.Apply();
        return texture;
    }

    /// <summary>A straight quad over a screen box, its whole texture at 3 pixels a texel unless a source is given.</summary>
    DrawItem Quad(float x0, float y0, float x1, float y1, Texture2D? texture = null, Rect? source = null, float alpha = 1f) => new()
    {
        Texture = texture ?? opaque,
        Source = source ?? new Rect(0, 0, (x1 - x0) / 3f, (y1 - y0) / 3f),
        TopLeft = new Vector2(x0, y1), TopRight = new Vector2(x1, y1), BottomRight = new Vector2(x1, y0), BottomLeft = new Vector2(x0, y0),
        Color = new Color(1, 1, 1, alpha),
        MaskGroup = -1,
    };

    static Overdraw Plan(DrawItem[] items, ItemClip[]? clips = null)
    {
        var list = new DrawList { ScreenWidth = W, ScreenHeight = H };
        var planner = new ClipPlanner();
        planner.BeginPass(list, new DeviceRect(0, 0, W, H));
        var overdraw = new Overdraw();
        overdraw.Plan(planner, items, new Vector2[items.Length], clips ?? new ItemClip[items.Length], item => Overdraw.TexelsOpaque(item.Texture, item.Source));
        return overdraw;
    }

    [Fact]
    public void WhatALaterOpaqueQuadWhollyCoversIsNotDrawn()
    {
        var items = new[]
        {
            Quad(200, 200, 260, 260),                     // under the cover: dropped
            Quad(100, 100, 460, 460),                     // the cover
            Quad(300, 300, 360, 360),                     // over it: drawn
            Quad(440, 440, 500, 500),                     // only partly under the later cover below
            Quad(400, 400, 760, 760, alpha: 0.5f),        // translucent: covers nothing
            Quad(600, 600, 700, 700),
            Quad(560, 560, 920, 920, holed, new Rect(0, 0, 120, 120)), // one texel lets through what lies under
        };
        var overdraw = Plan(items);
        Assert.Equal(new[] { true, false, false, false, false, false, false }, Enumerable.Range(0, items.Length).Select(overdraw.IsHidden));
        Assert.True(overdraw.IsOpaque(1));
        Assert.False(overdraw.IsOpaque(4));
    }

    [Fact]
    public void ACoverCutByTheStencilHidesNothing()
    {
        var items = new[] { Quad(200, 200, 260, 260), Quad(100, 100, 460, 460) };
        var overdraw = Plan(items, new[] { default, new ItemClip(ClipKind.StencilInside, 0) });
        Assert.False(overdraw.IsHidden(0));
    }

    [Fact]
    public void ALargeQuadPartlyCoveredIsDrawnAsThePiecesAroundTheCoverWithTheirOwnTexels()
    {
        // A room of 360 x 240 texels over the screen, under a dialog's paper.
        var room = Quad(0, 0, 1080, 720, source: new Rect(0, 0, 360, 240));
        var paper = Quad(90, 120, 990, 600, source: new Rect(0, 0, 100, 100));
        var overdraw = Plan(new[] { room, paper });
        var pieces = overdraw.PiecesOf(0).ToArray();
        Assert.Equal(4, pieces.Length);

        long area = 0;
        foreach (var piece in pieces)
        {
            var box = Rect.MinMaxRect(piece.BottomLeft.X, piece.BottomLeft.Y, piece.TopRight.X, piece.TopRight.Y);
            area += (long)(box.Width * box.Height);
            Assert.False(box.Overlaps(Rect.MinMaxRect(90, 120, 990, 600)), $"{box} reaches under the paper");
            // Three pixels to the texel as in the whole room, the texels counted down from its top-left.
            Assert.Equal(box.XMin / 3f, piece.Source.X, 3);
            Assert.Equal((720 - box.YMax) / 3f, piece.Source.Y, 3);
            Assert.Equal(box.Width / 3f, piece.Source.Width, 3);
            Assert.Equal(box.Height / 3f, piece.Source.Height, 3);
        }
        Assert.Equal(1080L * 720 - 900L * 480, area);
    }

    [Fact]
    public void AFlippedQuadKeepsItsTexelsInItsPieces()
    {
        var room = Quad(0, 0, 1080, 720, source: new Rect(0, 0, 360, 240));
        (room.TopLeft, room.TopRight, room.BottomRight, room.BottomLeft) = (room.TopRight, room.TopLeft, room.BottomLeft, room.BottomRight);
        var overdraw = Plan(new[] { room, Quad(0, 120, 990, 720, source: new Rect(0, 0, 100, 100)) });
        // What is left is the strip below the paper and the one right of it; mirrored, the right strip holds the first texel columns.
        var right = overdraw.PiecesOf(0).ToArray().Single(p => MathF.Min(p.TopLeft.X, p.TopRight.X) >= 990 - 1e-3f);
        Assert.Equal(0f, right.Source.X, 3);
        Assert.Equal(30f, right.Source.Width, 3);
        Assert.Equal(1080f, right.TopLeft.X, 3);
    }

    [Theory]
    [InlineData(240f, 3f)]  // too small to be worth cutting
    [InlineData(1080f, 2.5f)] // not on the texel grid: its texels would not land where they did
    public void OnlyLargeQuadsOnTheTexelGridAreCut(float size, float pixelsPerTexel)
    {
        var item = Quad(0, 0, size, size, source: new Rect(0, 0, size / pixelsPerTexel, size / pixelsPerTexel));
        var overdraw = Plan(new[] { item, Quad(0, 0, size / 2, size) });
        Assert.True(overdraw.PiecesOf(0).IsEmpty);
        Assert.False(overdraw.IsHidden(0));
    }

    [Fact]
    public void TexelsAreReadInTheSourceOnlyTopRowsFirst()
    {
        // The hole is at row 60 from the bottom, so row 59 from the top.
        Assert.False(Overdraw.TexelsOpaque(holed, new Rect(60, 59, 1, 1)));
        Assert.True(Overdraw.TexelsOpaque(holed, new Rect(60, 60, 1, 1)));
        Assert.True(Overdraw.TexelsOpaque(holed, new Rect(0, 0, 120, 59)));
        Assert.False(Overdraw.TexelsOpaque(holed, new Rect(0, 0, 120, 59.5f)));
    }
}
