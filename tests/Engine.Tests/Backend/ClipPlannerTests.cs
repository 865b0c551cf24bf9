using Stratum.Engine.MonoGame;

namespace Stratum.Engine.Tests.Backend;

public sealed class ClipPlannerTests : IDisposable
{
    const int W = 1080, H = 1920;
    static readonly DeviceRect Screen = new(0, 0, W, H);

    readonly HeadlessHost host = new();
    readonly Texture2D art = new(8, 8) { Name = "art", FilterMode = FilterMode.Point };

    public void Dispose() => host.Dispose();

    static MaskItem Mask(float x0, float y0, float x1, float y1, bool rect = true) => new()
    {
        ScreenRect = Rect.MinMaxRect(x0, y0, x1, y1),
        IsAxisAlignedRect = rect,
        TopLeft = new Vector2(x0, y1), TopRight = new Vector2(x1, y1), BottomRight = new Vector2(x1, y0), BottomLeft = new Vector2(x0, y0),
    };

    /// <summary>A frame of one pass whose single mask group holds <paramref name="masks"/>.</summary>
    static DrawList Frame(params MaskItem[] masks)
    {
        var list = new DrawList { ScreenWidth = W, ScreenHeight = H };
        list.MaskBuffer = masks;
        list.MaskCount = masks.Length;
        list.GroupBuffer = new[] { (0, masks.Length) };
        list.GroupMemberBuffer = Enumerable.Range(0, masks.Length).ToArray();
        list.GroupCount = 1;
        list.GroupMemberCount = masks.Length;
        return list;
    }

    DrawItem Item(float x0, float y0, float x1, float y1, SpriteMaskInteraction interaction = SpriteMaskInteraction.VisibleInsideMask) => new()
    {
        Texture = art,
        TopLeft = new Vector2(x0, y1), TopRight = new Vector2(x1, y1), BottomRight = new Vector2(x1, y0), BottomLeft = new Vector2(x0, y0),
        MaskInteraction = interaction,
        MaskGroup = 0,
    };

    static ClipPlanner Planner(DrawList list, DeviceRect? viewport = null)
    {
        var planner = new ClipPlanner();
        planner.BeginPass(list, viewport ?? Screen);
        return planner;
    }

    // The game's usual group: the scroll views' screen-sized masks beside a light button's small one.
    static readonly MaskItem[] ScrollViewsAndButton = { Mask(0, 0, W, H), Mask(0, 0, W, H), Mask(240, 420, 516, 480) };

    [Theory]
    [InlineData(100f, 100f, 400f, 400f, SpriteMaskInteraction.VisibleInsideMask, "None")]
    [InlineData(100f, 100f, 400f, 400f, SpriteMaskInteraction.VisibleOutsideMask, "Skip")]
    // Only the part on the viewport matters: a room larger than the screen is still inside.
    [InlineData(-30f, -330f, 1110f, 1710f, SpriteMaskInteraction.VisibleInsideMask, "None")]
    public void AnItemInsideOneRectangleOfItsGroupNeedsNoStencil(float x0, float y0, float x1, float y1, SpriteMaskInteraction interaction, string expected)
    {
        var list = Frame(ScrollViewsAndButton);
        Assert.Equal(expected, Planner(list).Plan(Item(x0, y0, x1, y1, interaction), Vector2.Zero).Kind.ToString());
    }

    [Fact]
    public void RoundMasksAndItemsAcrossAMaskEdgeStillUseTheStencil()
    {
        var round = Frame(Mask(100, 100, 500, 500, rect: false), Mask(600, 600, 700, 700));
        var planner = Planner(round);
        Assert.Equal(new ItemClip(ClipKind.StencilInside, 0), planner.Plan(Item(200, 200, 300, 300), Vector2.Zero));
        Assert.Equal(new ItemClip(ClipKind.StencilOutside, 0), planner.Plan(Item(200, 200, 300, 300, SpriteMaskInteraction.VisibleOutsideMask), Vector2.Zero));
        // Half inside the small rectangle: the stencil cuts it.
        Assert.Equal(ClipKind.StencilInside, planner.Plan(Item(650, 650, 750, 750), Vector2.Zero).Kind);
        // Meeting no mask at all: nothing of it shows inside, all of it outside.
        Assert.Equal(ClipKind.Skip, planner.Plan(Item(800, 800, 900, 900), Vector2.Zero).Kind);
        Assert.Equal(ClipKind.None, planner.Plan(Item(800, 800, 900, 900, SpriteMaskInteraction.VisibleOutsideMask), Vector2.Zero).Kind);
    }

    [Theory]
    // A mask a hair short of the screen still holds every pixel centre an item may cover.
    [InlineData(1e-5f, 1079.9999f, "None")]
    // An edge through pixel centres: whether the mask covers that column is the rasteriser's call.
    [InlineData(100.5f, 1080f, "StencilInside")]
    public void ContainmentIsCountedInPixelCentres(float maskLeft, float maskRight, string expected)
    {
        var list = Frame(Mask(maskLeft, 0, maskRight, H), Mask(300, 300, 400, 400));
        Assert.Equal(expected, Planner(list).Plan(Item(100.5f, 0, 1080, 500), Vector2.Zero).Kind.ToString());
    }

    [Fact]
    public void TheShiftOntoWholePixelsIsTakenIntoAccount()
    {
        var list = Frame(Mask(100, 0, 1080, H), Mask(300, 300, 400, 400));
        var planner = Planner(list);
        // Its edge at 99.4 takes the column whose centre is 99.5; moved to 100 it does not.
        Assert.Equal(ClipKind.StencilInside, planner.Plan(Item(99.4f, 0, 500, 500), Vector2.Zero).Kind);
        Assert.Equal(ClipKind.None, planner.Plan(Item(99.4f, 0, 500, 500), new Vector2(0.6f, 0)).Kind);
    }

    [Fact]
    public void ASingleRectangleIsAScissorOfItsRoundedPixelsOnTheViewport()
    {
        var list = Frame(Mask(72, 690.4f, 1008, 1410.6f));
        var planner = Planner(list, new DeviceRect(0, 0, W, 1000));
        // y counts down on the device: 1920 - 1410.6 rounds to 509, 1920 - 690.4 to 1230, cut at the viewport's 1000.
        Assert.Equal(new ItemClip(ClipKind.Scissor, 0, new DeviceRect(72, 509, 936, 491)), planner.Plan(Item(0, 0, 500, 2000), Vector2.Zero));
        Assert.True(planner.FitsInside(Item(80, 1000, 900, 1400), Vector2.Zero, new DeviceRect(72, 509, 936, 491)));
        Assert.False(planner.FitsInside(Item(60, 1000, 900, 1400), Vector2.Zero, new DeviceRect(72, 509, 936, 491)));
        // Below the viewport nothing is drawn, so it does not count.
        Assert.True(planner.FitsInside(Item(80, 0, 900, 1400), Vector2.Zero, new DeviceRect(72, 509, 936, 491)));

        var away = Frame(Mask(72, 1500, 1008, 1800));
        Assert.Equal(ClipKind.Skip, Planner(away, new DeviceRect(0, 0, W, 100)).Plan(Item(0, 0, 500, 2000), Vector2.Zero).Kind);
    }

    [Fact]
    public void TheStencilIsWrittenOnlyWithMasksThatAddPixels()
    {
        var list = Frame(
            Mask(0, 0, W, H),                      // the screen
            Mask(0, 0, W, H),                      // the same again: the first one stays
            Mask(240, 420, 516, 480),              // inside the screen
            Mask(-50, 100, 200, 300, rect: false), // round and reaching off the screen's rectangle
            Mask(100, 100, 200, 200, rect: false)); // round, inside the screen
        Assert.Equal(new[] { 0, 3 }, Planner(list).StencilMasks(0));
    }
}
