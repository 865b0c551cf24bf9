using System.Numerics;

namespace Stratum.Engine.MonoGame;

/// <summary>How one item's masking is carried out on the device.</summary>
internal enum ClipKind
{
    /// <summary>Drawn as it is: no mask in its group cuts it.</summary>
    None,
    /// <summary>Nothing of it can show.</summary>
    Skip,
    /// <summary>Clipped to <see cref="ItemClip.Scissor"/>.</summary>
    Scissor,
    /// <summary>Drawn where its group's masks wrote the stencil.</summary>
    StencilInside,
    /// <summary>Drawn where its group's masks did not write the stencil.</summary>
    StencilOutside,
}

/// <summary>A rectangle of device pixels of the logical screen, y counted down from the top.</summary>
internal readonly record struct DeviceRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public DeviceRect Intersect(DeviceRect o)
    {
        int x0 = Math.Max(X, o.X), y0 = Math.Max(Y, o.Y);
        int x1 = Math.Min(X + Width, o.X + o.Width), y1 = Math.Min(Y + Height, o.Y + o.Height);
        return new DeviceRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}

internal readonly record struct ItemClip(ClipKind Kind, int Group = -1, DeviceRect Scissor = default);

/// <summary>
/// Decides, item by item, the cheapest way to honour the draw list's masks with the same pixels
/// as the plain rule (stencil cleared, the group's masks written, the item tested against it).
/// A software rasteriser pays for every stencil pixel written, and the game's groups are
/// mostly a few screen-sized rectangles (the scroll views' masks) beside a small one, so:
/// an item whose pixels on the viewport all lie inside one rectangular mask of its group is drawn unclipped
/// when inside and not at all when outside; an item that meets none of its masks is the
/// reverse; a group that is one rectangle stays a scissor; and when a group must be written,
/// masks that lie inside one of its rectangles are left out. Kept free of the window library
/// so tests can link it.
/// </summary>
internal sealed class ClipPlanner
{
    DrawList list = null!;
    DeviceRect viewport;
    int screenHeight;
    readonly List<int> stencilMasks = new();
    int stencilGroup = -1;

    /// <summary>Starts a camera pass: <paramref name="viewport"/> is its viewport on the device.</summary>
    public void BeginPass(DrawList list, DeviceRect viewport)
    {
        this.list = list;
        this.viewport = viewport;
        screenHeight = list.ScreenHeight;
        stencilGroup = -1;
    }

    /// <summary>A logical rectangle (y up) as device pixels of the logical screen (y down).</summary>
    public static DeviceRect ToDevice(Rect r, int screenHeight)
    {
        int x0 = (int)MathF.Round(r.XMin), x1 = (int)MathF.Round(r.XMax);
        int y0 = (int)MathF.Round(screenHeight - r.YMax), y1 = (int)MathF.Round(screenHeight - r.YMin);
        return new DeviceRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>How to clip an item drawn moved by <paramref name="offset"/> (see <see cref="PixelSnap"/>).</summary>
    public ItemClip Plan(in DrawItem item, Vector2 offset)
    {
        if (item.MaskInteraction == SpriteMaskInteraction.None || item.MaskGroup < 0) return new ItemClip(ClipKind.None);
        var group = list.GetMaskGroup(item.MaskGroup);
        var masks = list.Masks;
        bool inside = item.MaskInteraction == SpriteMaskInteraction.VisibleInsideMask;
        if (inside && group.Length == 1 && masks[group[0]].IsAxisAlignedRect)
        {
            var scissor = ToDevice(masks[group[0]].ScreenRect, screenHeight).Intersect(viewport);
            return scissor.IsEmpty ? new ItemClip(ClipKind.Skip) : new ItemClip(ClipKind.Scissor, item.MaskGroup, scissor);
        }

        // Only what lands on the viewport is drawn, so only that part has to be inside a mask.
        var drawn = DrawnPixels(item, offset);
        if (drawn.IsEmpty) return new ItemClip(ClipKind.Skip);
        bool meets = false;
        foreach (int m in group)
        {
            ref readonly var mask = ref masks[m];
            if (mask.IsAxisAlignedRect && PixelSpan.Within(mask.ScreenRect).Contains(drawn))
                return new ItemClip(inside ? ClipKind.None : ClipKind.Skip);
            meets |= PixelSpan.Touched(mask.ScreenRect).Overlaps(drawn);
        }
        if (!meets) return new ItemClip(inside ? ClipKind.Skip : ClipKind.None);
        return new ItemClip(inside ? ClipKind.StencilInside : ClipKind.StencilOutside, item.MaskGroup);
    }

    /// <summary>True when an item drawn unclipped shows only pixels inside <paramref name="scissor"/>.</summary>
    public bool FitsInside(in DrawItem item, Vector2 offset, DeviceRect scissor) => Logical(scissor).Contains(DrawnPixels(item, offset));

    /// <summary>The masks a group's stencil needs: those that lie inside one of its rectangles add nothing.</summary>
    public List<int> StencilMasks(int group)
    {
        if (group == stencilGroup) return stencilMasks;
        stencilGroup = group;
        stencilMasks.Clear();
        var members = list.GetMaskGroup(group);
        var masks = list.Masks;
        for (int i = 0; i < members.Length; i++)
        {
            ref readonly var mask = ref masks[members[i]];
            bool covered = false;
            for (int j = 0; j < members.Length && !covered; j++)
            {
                ref readonly var other = ref masks[members[j]];
                if (j == i || !other.IsAxisAlignedRect || !PixelSpan.Within(other.ScreenRect).Contains(PixelSpan.Touched(mask.ScreenRect))) continue;
                // Of two rectangles that hold each other the first one stays.
                covered = j < i || !mask.IsAxisAlignedRect || !PixelSpan.Within(mask.ScreenRect).Contains(PixelSpan.Touched(other.ScreenRect));
            }
            if (!covered) stencilMasks.Add(members[i]);
        }
        return stencilMasks;
    }

    /// <summary>Every pixel the item, moved by <paramref name="offset"/>, may draw: those its box touches, on the viewport.</summary>
    public PixelSpan DrawnPixels(in DrawItem item, Vector2 offset)
    {
        var min = offset + Vector2.Min(Vector2.Min(item.TopLeft, item.TopRight), Vector2.Min(item.BottomRight, item.BottomLeft));
        var max = offset + Vector2.Max(Vector2.Max(item.TopLeft, item.TopRight), Vector2.Max(item.BottomRight, item.BottomLeft));
        return PixelSpan.Touched(min, max).Intersect(Logical(viewport));
    }

    /// <summary>A device rectangle as pixels of the logical screen.</summary>
    public PixelSpan Logical(DeviceRect r) => new(r.X, screenHeight - r.Y - r.Height, r.X + r.Width - 1, screenHeight - r.Y - 1);
}
