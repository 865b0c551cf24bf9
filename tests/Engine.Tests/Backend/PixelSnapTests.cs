/*
 * Checks how PixelSnap.Compute shifts drawn quads onto whole pixels. Quad builds an upright
 * DrawItem, Offsets runs the snap over a batch, and the tests compare the shifts that come back.
 * Items sharing a Renderer are judged and moved as one, so the expected values depend on which
 * quads carry the same owner. xUnit builds the class anew for each test, so each has its own host.
 */
using Stratum.Engine.MonoGame;

namespace Stratum.Engine.Tests.Backend;

public sealed class PixelSnapTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static Texture2D Art(FilterMode filter) => new(16, 16) { Name = "art", FilterMode = filter };

    /// <summary>A quad of <paramref name="texels"/> texels at <paramref name="scale"/> pixels each, its top-left corner at <paramref name="at"/>.</summary>
    static DrawItem Quad(Texture2D texture, Vector2 at, float scale = 3f, float texels = 10f, SpriteRenderer? owner = null)
    {
        float size = texels * scale;
        return new DrawItem
        {
            Texture = texture,
            Source = new Rect(0, 0, texels, texels),
            TopLeft = at, TopRight = at + new Vector2(size, 0), BottomRight = at + new Vector2(size, -size), BottomLeft = at + new Vector2(0, -size),
            Renderer = owner,
        };
    }

    static Vector2[] Offsets(params DrawItem[] items)
    {
        // Compute writes its results here, one slot per item in the same order.
        var offsets = new Vector2[items.Length];
        PixelSnap.Compute(items, offsets);
        return offsets;
    }

    [Fact]
    public void ASpriteOnHalfPixelsMovesAsOneOntoWholePixelsTheWayTheRasteriserRounds()
    {
        var art = Art(FilterMode.Point);
        var walker = new GameObject("walker").AddComponent<SpriteRenderer>();
        // Two quads of one renderer, a texel apart; x goes left and y (counted up) goes up.
        var offsets = Offsets(Quad(art, new Vector2(100.5f, 700.5f), owner: walker), Quad(art, new Vector2(103.5f, 697.5f), owner: walker));
        // A tie goes left and up: 100.5 becomes 100 and 700.5 becomes 701.
        Assert.Equal(new Vector2(-0.5f, 0.5f), offsets[0]);
        Assert.Equal(offsets[0], offsets[1]);

        // Elsewhere the nearest whole pixel, which covers the same pixels as before.
        Assert.Equal(new Vector2(0.4f, -0.3f), Offsets(Quad(art, new Vector2(20.6f, 40.3f)))[0], new Vector2Comparer(1e-4f));
    }

    public static TheoryData<string, DrawItem> Unmoved()
    {
        var point = Art(FilterMode.Point);
        // The edges from the top left corner now run diagonally, 21.2 each way and so about 30
        // pixels long. That is still 3 pixels per texel; only the direction rules the quad out.
        var turned = Quad(point, new Vector2(10.5f, 10.5f));
        (turned.TopRight, turned.BottomLeft) = (turned.TopLeft + new Vector2(21.2f, 21.2f), turned.TopLeft + new Vector2(21.2f, -21.2f));
        // Scale 2.5 makes the quad exactly 25 pixels wide, so a whole total size is not enough to
        // let it move.
        return new()
        {
            { "smoothed", Quad(Art(FilterMode.Bilinear), new Vector2(10.5f, 10.5f)) },
            { "scaled by a part of a pixel", Quad(point, new Vector2(10.5f, 10.5f), scale: 2.5f) },
            { "turned", turned },
        };
    }

    [Theory]
    [MemberData(nameof(Unmoved))]
    public void OnlyPointSampledStraightQuadsAtWholePixelsPerTexelMove(string what, DrawItem item) =>
        Assert.True(Offsets(item)[0] == Vector2.Zero, what);

    [Fact]
    public void OneQuadOffTheGridKeepsTheWholeSpriteWhereItIs()
    {
        // A sliced frame whose middle is stretched: moving only its corners would open gaps.
        var art = Art(FilterMode.Point);
        var frame = new GameObject("frame").AddComponent<SpriteRenderer>();
        // The second quad's scale of 4.1 holds back the first as well, since both belong to frame.
        // The third has no renderer and still moves, to (90, 91).
        var offsets = Offsets(Quad(art, new Vector2(10.5f, 10.5f), owner: frame), Quad(art, new Vector2(40.5f, 10.5f), scale: 4.1f, owner: frame), Quad(art, new Vector2(90.5f, 90.5f)));
        Assert.Equal(new[] { Vector2.Zero, Vector2.Zero, new Vector2(-0.5f, 0.5f) }, offsets);
    }

    sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and must then share a hash, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
