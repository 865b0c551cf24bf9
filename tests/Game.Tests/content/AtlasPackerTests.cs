/*
 * Packs small solid-colour canvases and checks what comes back: names, texels, pivots, borders,
 * point filtering and rectangles that don't collide. One case goes past the packer to
 * GeneratedArt, where a registered atlas is built on load and the same object is handed out again.
 * Another expects a canvas wider than the page to be refused. xUnit makes a new instance for each
 * test, so each gets its own headless engine, and Dispose takes it down.
 */
namespace Stratum.Game.Tests.Content;

public sealed class AtlasPackerTests : IDisposable
{
    readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    static PixelCanvas Solid(int w, int h, Color32 c)
    {
        var canvas = new PixelCanvas(w, h);
        canvas.FillRect(0, 0, w, h, c);
        return canvas;
    }

    [Fact]
    public void PackedSpritesKeepTheirTexelsNamesAndDoNotOverlap()
    {
        var packer = new AtlasPacker("Test", pageSize: 64);
        packer.Add("a", Solid(30, 20, Palette.Coral))
              .Add("b", Solid(30, 10, Palette.Teal), new Vector2(0.5f, 0f))
              .Add("c", Solid(40, 30, Palette.Gold), border: new Vector4(4, 4, 4, 4));
        var atlas = AssetScope.Build(packer.Build);

        Assert.Equal(3, atlas.SpriteCount);
        var sprites = atlas.GetSprites();
        Assert.Equal(new[] { "a", "b", "c" }, sprites.Select(s => s.Name));
        // Rectangles count as overlapping only on the same texture, so the check holds whether the
        // packer fills one page or several.
        for (int i = 0; i < sprites.Length; i++)
            for (int j = i + 1; j < sprites.Length; j++)
                Assert.False(sprites[i].Texture == sprites[j].Texture && sprites[i].Rect.Overlaps(sprites[j].Rect), $"{sprites[i].Name} overlaps {sprites[j].Name}");

        var b = atlas.GetSprite("b")!;
        Assert.Equal(new Vector2(0.5f, 0f), b.Pivot);
        // Three texels in from the corner still lies inside the 30 by 10 sprite, so a rectangle
        // pointing at a neighbour or at empty page would give another colour.
        Assert.Equal(Palette.Teal, b.Texture.GetPixel((int)b.Rect.X + 3, (int)b.Rect.Y + 3));
        Assert.Equal(new Vector4(4, 4, 4, 4), atlas.GetSprite("c")!.Border);
        Assert.Equal(FilterMode.Point, b.Texture.FilterMode);
    }

    [Fact]
    public void RegisteredAtlasesAreBuiltOnceAsAssets()
    {
        int builds = 0;
        GeneratedArt.RegisterAtlas("Test/GeneratedOnce", p => { builds++; p.Add("x", Solid(4, 4, Palette.Ink)); });
        var first = Resources.Load<SpriteAtlas>("Test/GeneratedOnce");
        var second = Resources.Load<SpriteAtlas>("Test/GeneratedOnce");
        Assert.Same(first, second);
        Assert.Equal(1, builds);
        Assert.True(first!.InstanceId > 0);
        Assert.True(first.GetSprite("x")!.InstanceId < 0);
    }

    [Fact]
    public void ASpriteTooLargeForThePageIsRefusedWithItsName()
    {
        // The height of 4 would fit, but the width of 20 is over the page's 16. Nothing calls
        // Build here, so the refusal has to come earlier.
        var e = Assert.Throws<ArgumentException>(() => new AtlasPacker("Small", 16).Add("huge", new PixelCanvas(20, 4)));
        Assert.Contains("huge", e.Message);
    }
}
