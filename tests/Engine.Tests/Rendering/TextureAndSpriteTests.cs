/*
 * Checks texel storage, image encoding, sprite atlases and what may be destroyed. Texel rows count
 * from the bottom, whereas the top-down methods and image files start with the top row, so several
 * tests look for swapped rows. Objects built inside AssetScope.Build count as loaded assets with
 * positive ids and refuse to be destroyed, while copies made at run time have negative ids and can
 * go. No camera or draw list is involved.
 */
namespace Stratum.Engine.Tests.Rendering;

public sealed class TextureAndSpriteTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Red depends on x, green on y and alpha on x, so no two texels are equal and a swapped row,
    /// column or channel shows up. Texel (2, 1), for example, is (200, 200, 7, 253).
    /// </summary>
    static Texture2D Gradient()
    {
        var tex = new Texture2D(3, 2) { Name = "gradient" };
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 3; x++)
                tex.SetPixel(x, y, new Color32((byte)(x * 100), (byte)(y * 200), 7, (byte)(255 - x)));
        tex.Apply();
        return tex;
    }

    [Fact]
    public void PngRoundTripKeepsEveryTexelAndRowOrder()
    {
        var tex = Gradient();
        var png = tex.EncodeToPng();
        var back = Texture2D.LoadPng(png, "back")!;

        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
        Assert.Equal((3, 2), (back.Width, back.Height));
        Assert.Equal(tex.GetPixels(), back.GetPixels());
        Assert.Equal("back", back.Name);
        // Bytes that are no image give null and not an exception.
        Assert.Null(Texture2D.LoadPng(new byte[] { 1, 2, 3 }));
    }

    [Fact]
    public void JpegKeepsTheSizeAndTopDownBytesBuildTheSameTexture()
    {
        // The texels are never applied here; encoding and reading see the written values all the
        // same.
        var tex = new Texture2D(16, 8) { Name = "halves" };
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 16; x++)
                tex.SetPixel(x, y, y < 4 ? new Color32(200, 40, 40, 255) : new Color32(40, 40, 200, 255));
        var jpg = tex.EncodeToJPG();
        // LoadPng decodes JPEG data too, despite its name.
        var back = Texture2D.LoadPng(jpg)!;

        Assert.Equal(new byte[] { 0xFF, 0xD8 }, jpg[..2]);
        Assert.Equal((16, 8), (back.Width, back.Height));
        // Lossy, but the bottom half stays red and the top half blue.
        Assert.True(back.GetPixel(8, 1).R > 150 && back.GetPixel(8, 6).B > 150);

        var topDown = new Color32[16 * 8];
        tex.CopyPixelsTopDown(topDown);
        var rgba = topDown.SelectMany(c => new[] { c.R, c.G, c.B, c.A }).ToArray();
        Assert.Equal(tex.GetPixels(), Texture2D.FromTopDownRgba(rgba, 16, 8).GetPixels());
        // The array holds 16 x 8 x 4 = 512 bytes but an 8 x 8 texture needs 256, and a wrong
        // length is refused, not cut.
        Assert.Throws<ArgumentException>(() => Texture2D.FromTopDownRgba(rgba, 8, 8));
    }

    [Fact]
    public void TopDownCopyPutsTheTopRowFirst()
    {
        var tex = Gradient();
        var topDown = new Color32[6];
        tex.CopyPixelsTopDown(topDown);
        // Row y = 1 is the top of the two, so it fills entries 0 to 2, and the last entry is the
        // right end of row 0.
        Assert.Equal(tex.GetPixel(0, 1), topDown[0]);
        Assert.Equal(tex.GetPixel(2, 0), topDown[5]);
    }

    [Fact]
    public void WritesPublishOnlyOnApply()
    {
        var tex = new Texture2D(2, 2);
        int v = tex.Version;
        // Writes a block 2 wide and 1 high starting at (0, 1), which is the top row, so the second
        // colour lands on (1, 1).
        tex.SetPixels(0, 1, 2, 1, new[] { new Color32(1, 1, 1), new Color32(2, 2, 2) });
        Assert.Equal(v, tex.Version);
        tex.Apply();
        Assert.Equal(v + 1, tex.Version);
        Assert.Equal(new Color32(2, 2, 2), tex.GetPixel(1, 1));
        // Four texels need four colours. Below, x = 2 is one past the last column.
        Assert.Throws<ArgumentException>(() => tex.SetPixels(new Color32[3]));
        Assert.Throws<ArgumentOutOfRangeException>(() => tex.GetPixel(2, 0));
    }

    /// <summary>
    /// Returns the sprite itself, so it can be named inside the array initializer.
    /// </summary>
    static Sprite Named(Sprite s, string name)
    {
        s.Name = name;
        return s;
    }

    [Fact]
    public void AtlasCopiesAreNewRunTimeSpritesOnTheSharedTexture()
    {
        var atlas = AssetScope.Build(() =>
        {
            var tex = TestArt.Solid(32, 16, new Color32(255, 255, 255), "ui");
            return new SpriteAtlas("UIAtlas", new[]
            {
                Named(Sprite.Create(tex, new Rect(0, 0, 16, 16), new Vector2(0.5f, 0.5f), 1f), "gem"),
                Named(Sprite.Create(tex, new Rect(16, 0, 16, 16), new Vector2(0.5f, 0f), 2f, new Vector4(1, 2, 3, 4)), "coin"),
            });
        });

        // Each call makes a new sprite with the name, rect, pivot, scale and border of the atlas
        // entry. Only the texture is shared.
        var a = atlas.GetSprite("coin")!;
        var b = atlas.GetSprite("coin")!;
        Assert.NotSame(a, b);
        Assert.True(a.InstanceId < 0 && b.InstanceId < 0 && atlas.InstanceId > 0);
        Assert.Same(a.Texture, b.Texture);
        Assert.Equal(("coin", new Rect(16, 0, 16, 16), new Vector2(0.5f, 0f), 2f, new Vector4(1, 2, 3, 4)), (a.Name, a.Rect, a.Pivot, a.PixelsPerUnit, a.Border));
        Assert.Null(atlas.GetSprite("missing"));
        Assert.Equal(2, atlas.SpriteCount);
        Assert.Equal(new[] { "gem", "coin" }, atlas.GetSprites().Select(s => s.Name));

        // Destroying one copy must leave the other copy, the shared texture and the atlas entry
        // usable.
        EngineObject.DestroyImmediate(a);
        Assert.True(a.IsDestroyed);
        Assert.False(b.IsDestroyed);
        Assert.False(b.Texture.IsDestroyed);
        Assert.False(atlas.GetSprite("coin")!.IsDestroyed);
    }

    [Fact]
    public void LoadedAssetsRefuseToBeDestroyed()
    {
        var asset = AssetScope.Build(() => TestArt.Sprite());
        // The call does not throw; it is ignored and leaves a message in the host's log.
        EngineObject.DestroyImmediate(asset);
        EngineObject.DestroyImmediate(asset.Texture);

        Assert.False(asset.IsDestroyed);
        Assert.False(asset.Texture.IsDestroyed);
        Assert.True(host.Log.ContainsPart("is a loaded asset and stays loaded"));
    }

    [Fact]
    public void SpriteBoundsSitAroundThePivot()
    {
        // Pivot (0, 1) is the top-left corner, so the 10 x 5 unit sprite extends right and down
        // from the origin, with y from -5 to 0.
        var s = TestArt.Sprite(20, 10, 2f, pivot: new Vector2(0, 1));
        Assert.Equal(new Vector2(10, 5), s.Size);
        Assert.Equal(new Vector3(0, -5, 0), s.Bounds.Min);
        Assert.Equal(new Vector3(10, 0, 0), s.Bounds.Max);
        // The rect would run from 15 to 25 on a texture 20 texels wide.
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.Create(s.Texture, new Rect(15, 0, 10, 10), Vector2.Zero, 1f));
    }
}
