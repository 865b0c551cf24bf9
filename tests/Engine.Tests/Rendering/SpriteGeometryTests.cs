/*
 * Checks where a sprite's quads land on screen and which part of the texture they sample, for
 * simple, sliced and tiled drawing. Tests set up a renderer, call Items to step the host and build
 * the list, and compare corners with world points converted by Screen. World and screen positions
 * count upwards from the bottom, while the Source rects count texels from the top, so a
 * bottom-left piece has a large source y.
 */
namespace Stratum.Engine.Tests.Rendering;

public sealed class SpriteGeometryTests : IDisposable
{
    readonly HeadlessHost host = new();

    // 3 screen pixels per world unit, world origin at the screen centre (540, 960).
    public SpriteGeometryTests()
    {
        SortingLayers.Define(TestArt.GameLayers);
        TestArt.Camera();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The camera's 640 units of height fill 1920 pixels, hence the factor 3. A world point such as
    /// (5, 30) becomes (555, 1050).
    /// </summary>
    static Vector2 Screen(float x, float y) => new(540 + 3 * x, 960 + 3 * y);

    DrawItem[] Items()
    {
        host.Step();
        // ToArray takes a copy, because the host reuses its draw list and the next build would
        // overwrite items still being compared.
        return host.BuildDrawList().Items.ToArray();
    }

    [Theory]
    [InlineData(1f, 1f, 1f, 20f, 10f)]
    [InlineData(2f, 1f, 1f, 10f, 5f)]
    [InlineData(1f, 2f, 3f, 40f, 30f)]
    [InlineData(16f, 32f, 16f, 40f, 10f)]
    public void ASimpleSpriteDrawsAtItsRectOverPixelsPerUnitTimesWorldScale(float ppu, float scaleX, float scaleY, float width, float height)
    {
        // Pivot (0, 0) puts the bottom-left corner on the origin, so the bounds start at zero. The
        // parent scales x and the child y, so both must enter the world scale: in the last row 20
        // / 16 x 32 = 40 and 10 / 16 x 16 = 10.
        var r = TestArt.Renderer("r", TestArt.Sprite(20, 10, ppu, pivot: new Vector2(0, 0)));
        var parent = new GameObject("parent");
        parent.Transform.LocalScale = new Vector3(scaleX, 1, 1);
        r.Transform.SetParent(parent.Transform, false);
        r.Transform.LocalScale = new Vector3(1, scaleY, 1);

        var b = r.Bounds;
        Assert.Equal(new Vector3(0, 0, 0), b.Min);
        Assert.Equal(new Vector3(width, height, 0), b.Size);
        var item = Items().Single();
        Assert.Equal(Screen(0, height), item.TopLeft);
        Assert.Equal(Screen(width, 0), item.BottomRight);
        Assert.Equal(new Rect(0, 0, 20, 10), item.Source);
    }

    [Fact]
    public void PivotRotationAndFlipsPlaceTheCornersAroundTheOrigin()
    {
        // The pivot lies 0.25 x 20 = 5 units from the left edge, so at (10, 20) the sprite covers
        // x 5 to 25 and y 20 to 30.
        var r = TestArt.Renderer("r", TestArt.Sprite(20, 10, 1f, pivot: new Vector2(0.25f, 0f)), at: new Vector2(10, 20));
        var item = Items().Single();
        Assert.Equal(Screen(5, 30), item.TopLeft);
        Assert.Equal(Screen(25, 30), item.TopRight);
        Assert.Equal(Screen(25, 20), item.BottomRight);
        Assert.Equal(Screen(5, 20), item.BottomLeft);

        r.FlipX = true;
        r.FlipY = true;
        item = Items().Single();
        // Flipping mirrors around the pivot, not the sprite's centre, and corners keep their
        // unflipped names. The top-left corner, 5 left and 10 up from the pivot, therefore lands 5
        // right and 10 down.
        Assert.Equal(Screen(15, 10), item.TopLeft);
        Assert.Equal(Screen(-5, 20), item.BottomRight);

        r.FlipX = r.FlipY = false;
        r.Transform.LocalRotationZ = 90;
        item = Items().Single();
        // A quarter turn anticlockwise takes the offset (-5, 10) to (-10, -5), which is (0, 15) in
        // the world. Rounding absorbs the floating-point error of the rotation.
        Assert.Equal(Screen(0, 15), item.TopLeft.Round());
        Assert.Equal(Screen(10, 35), item.BottomRight.Round());
    }

    [Fact]
    public void ASlicedSpriteKeepsItsCornersAndStretchesEdgesAndCentre()
    {
        // 12 x 12 texels with a 4-texel border all round, sliced to 40 x 20 units.
        var r = TestArt.Renderer("panel", TestArt.Sprite(12, 12, 1f, pivot: new Vector2(0, 0), border: new Vector4(4, 4, 4, 4)));
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = new Vector2(40, 20);

        var items = Items();
        Assert.Equal(9, items.Length);
        // Index 0 is the bottom-left piece, 4 the centre and 8 the top-right. Corners stay 4 x 4
        // units, leaving the centre x 4 to 36 and y 4 to 16.
        var bottomLeft = items[0];
        Assert.Equal(Screen(0, 4), bottomLeft.TopLeft);
        Assert.Equal(Screen(4, 0), bottomLeft.BottomRight);
        Assert.Equal(new Rect(0, 8, 4, 4), bottomLeft.Source);
        var centre = items[4];
        Assert.Equal(Screen(4, 16), centre.TopLeft);
        Assert.Equal(Screen(36, 4), centre.BottomRight);
        Assert.Equal(new Rect(4, 4, 4, 4), centre.Source);
        var topRight = items[8];
        Assert.Equal(Screen(36, 20), topRight.TopLeft);
        Assert.Equal(Screen(40, 16), topRight.BottomRight);
        Assert.Equal(new Rect(8, 0, 4, 4), topRight.Source);
        Assert.Equal(new Vector3(40, 20, 0), r.Bounds.Size);
    }

    [Fact]
    public void ASlicedSpriteSmallerThanItsBordersShrinksThem()
    {
        var r = TestArt.Renderer("panel", TestArt.Sprite(12, 12, 1f, pivot: new Vector2(0, 0), border: new Vector4(4, 4, 4, 4)));
        r.DrawMode = SpriteDrawMode.Sliced;
        // The side borders need 4 + 4 = 8 units but only 4 are there, so each shrinks to 2. The
        // height of 12 still fits both borders and a middle row, which leaves 2 columns by 3 rows.
        r.Size = new Vector2(4, 12);

        var items = Items();
        Assert.Equal(6, items.Length); // no centre column left
        Assert.Equal(Screen(0, 4), items[0].TopLeft);
        Assert.Equal(Screen(2, 0), items[0].BottomRight);
        // The source stays the full 4 x 4 corner, so the art is squeezed and not cropped.
        Assert.Equal(new Rect(0, 8, 4, 4), items[0].Source);
    }

    [Fact]
    public void ATiledSpriteRepeatsItsCentreAndCutsTheLastTile()
    {
        var r = TestArt.Renderer("floor", TestArt.Sprite(10, 10, 1f, pivot: new Vector2(0, 0)));
        r.DrawMode = SpriteDrawMode.Tiled;
        // Tiles of 10 units cover 0 to 10 and 10 to 20, and the last has only 5 left. It is cut
        // and not squeezed, so its source is 5 texels wide.
        r.Size = new Vector2(25, 10);

        var items = Items();
        Assert.Equal(3, items.Length);
        Assert.Equal(Screen(10, 10), items[1].TopLeft);
        Assert.Equal(Screen(20, 0), items[1].BottomRight);
        Assert.Equal(Screen(20, 10), items[2].TopLeft);
        Assert.Equal(Screen(25, 0), items[2].BottomRight);
        Assert.Equal(new Rect(0, 0, 5, 10), items[2].Source);
    }

    [Fact]
    public void SizeFollowsTheSpriteInSimpleModeAndKeepsEachAxisAsSet()
    {
        var r = TestArt.Renderer("r", TestArt.Sprite(20, 10, 2f));
        Assert.Equal(new Vector2(10, 5), r.Size);

        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = new Vector2(30, r.Size.Y);
        Assert.Equal(new Vector2(30, 5), r.Size);
        // The new sprite measures 4 x 4 units, but outside simple mode neither the size nor the
        // bounds follow it.
        r.Sprite = TestArt.Sprite(4, 4, 1f);
        Assert.Equal(new Vector2(30, 5), r.Size);
        Assert.Equal(new Vector3(30, 5, 0), r.Bounds.Size);
    }
}

static class VectorRounding
{
    /// <summary>
    /// Three decimals hide the error of a rotation and still show a shift of a hundredth of a
    /// pixel.
    /// </summary>
    public static Vector2 Round(this Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
