/*
 * Checks ShelfPacker, which hands out rectangles on a fixed-size page and takes them back. The
 * tests fill a page through TryAllocate, return slots with Free, and see where later requests
 * land. Each test has its own packer, and the order of its calls decides the layout it expects.
 */
using Stratum.Engine.MonoGame;

namespace Stratum.Engine.Tests.Backend;

public sealed class ShelfPackerTests
{
    /// <summary>
    /// The comparisons are strict, so slots that only touch do not overlap: X 0 with width 20 and X
    /// 20 pass.
    /// </summary>
    static bool Overlap(PackedSlot a, PackedSlot b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    [Fact]
    public void PlacesNeverOverlapAndStayOnThePageUntilItIsFull()
    {
        var packer = new ShelfPacker(256, 256);
        var placed = new List<PackedSlot>();
        for (int i = 0; i < 1000; i++)
        {
            // Widths run from 6 to 45 and heights from 6 to 35. The pairs repeat after 120 rounds,
            // so each size is tried again as the page fills.
            int w = 6 + i * 7 % 40, h = 6 + i * 13 % 30;
            if (!packer.TryAllocate(w, h, out var slot)) continue;
            Assert.Equal((w, h), (slot.Width, slot.Height));
            Assert.True(slot.X >= 0 && slot.Y >= 0 && slot.X + w <= 256 && slot.Y + h <= 256, $"{slot} leaves the page");
            foreach (var other in placed) Assert.False(Overlap(slot, other), $"{slot} overlaps {other}");
            placed.Add(slot);
        }
        Assert.True(placed.Count > 40);
        Assert.False(packer.TryAllocate(40, 30, out _));
        Assert.False(packer.TryAllocate(257, 1, out _));
    }

    [Fact]
    public void FreedPlacesAreTakenAgainAndNeighbouringHolesJoin()
    {
        var packer = new ShelfPacker(64, 64);
        Assert.True(packer.TryAllocate(20, 16, out var a));
        Assert.True(packer.TryAllocate(20, 16, out var b));
        Assert.True(packer.TryAllocate(20, 16, out var c));
        // The three slots use 60 of 64 columns in 16 rows; this one takes the other 48 rows,
        // leaving no room for 40 by 16.
        Assert.True(packer.TryAllocate(64, 48, out _));
        Assert.False(packer.TryAllocate(40, 16, out _));

        packer.Free(b);
        Assert.True(packer.TryAllocate(20, 16, out var again));
        Assert.Equal((b.X, b.Y), (again.X, again.Y));

        packer.Free(again);
        packer.Free(a);
        // Only the two 20 wide holes joined together can hold 40, because c still stands beside
        // them.
        Assert.True(packer.TryAllocate(40, 16, out var joined));
        Assert.Equal((a.X, a.Y), (joined.X, joined.Y));
        Assert.False(Overlap(joined, c));
    }

    [Fact]
    public void AnEmptiedShelfTakesAnyHeightThatFits()
    {
        var packer = new ShelfPacker(64, 64);
        Assert.True(packer.TryAllocate(64, 60, out var tall));
        // Only 4 rows are left beneath the 60 high slot, too few for 8.
        Assert.False(packer.TryAllocate(8, 8, out _));
        packer.Free(tall);
        Assert.True(packer.TryAllocate(8, 8, out var small));
        Assert.Equal((0, 0), (small.X, small.Y));
    }
}
