namespace Stratum.Engine;

/// <summary>
/// The frame as a backend draws it, built by <see cref="EngineHost.BuildDrawList"/> after the
/// frame step. The contract:
///
/// - <see cref="Passes"/> come in camera order (lowest depth first, then the older camera). For
///   each pass: clear the viewport as <see cref="CameraPass.ClearFlags"/> says (SolidColor: colour,
///   depth and stencil; Depth: depth and stencil), then draw its items in list order, each over
///   the ones before. Nothing is depth-tested.
/// - Items are sorted by sorting layer (position in <see cref="SortingLayers"/>), then order in
///   layer, then world z (larger z further back, drawn first), then creation order of the renderer.
///   Quads off the viewport are already dropped, so are renderers with nothing to show.
/// - Colour of a texel t: rgb = lerp(t.rgb × Color.rgb, TintColor.rgb, TintRate), a = t.a × Color.a
///   (<see cref="SpriteTint.Shade"/>). Without custom shaders: draw the quad with vertex colour
///   <see cref="DrawItem.Color"/>, then, when TintRate &gt; 0, the quad's white silhouette in
///   TintColor.rgb with alpha TintRate × t.a × Color.a. With straight (non-premultiplied) alpha blending both
///   passes give the rule exactly for opaque texels.
/// - Masks: an item with a <see cref="DrawItem.MaskGroup"/> of g is clipped by the masks
///   <see cref="GetMaskGroup"/>(g), indices into <see cref="Masks"/>. Consecutive items share
///   groups; when the group changes, clear the stencil, draw the group's masks writing 1 where the
///   texel alpha is above the mask's cut-off, then draw VisibleInsideMask items where the stencil is
///   1 and VisibleOutsideMask items where it is 0. A group of one mask with
///   <see cref="MaskItem.IsAxisAlignedRect"/> may instead scissor inside items to its
///   <see cref="MaskItem.ScreenRect"/>. Inside items with no mask in range are already dropped;
///   outside items with none come as unmasked.
/// - The screen-space UI pass comes after the camera passes, when any <see cref="Canvas"/> is
///   active: <see cref="CameraPass.Camera"/> null, <see cref="CameraClearFlags.Nothing"/>, the whole
///   screen as viewport, no masks. Its items come from <see cref="UIGraphic"/>s (their
///   <see cref="DrawItem.Graphic"/> is set, <see cref="DrawItem.Renderer"/> is null), canvas by
///   canvas and in hierarchy order inside each; draw them in list order like any other pass.
/// - All points are logical screen pixels (<see cref="ScreenWidth"/> x <see cref="ScreenHeight"/>)
///   with y counted up from the bottom; source rectangles are texels from the image's top-left.
///
/// The host reuses one list and its buffers every frame: read it before the next build.
/// </summary>
public sealed class DrawList
{
    internal CameraPass[] PassBuffer = new CameraPass[2];
    internal DrawItem[] ItemBuffer = new DrawItem[256];
    internal MaskItem[] MaskBuffer = new MaskItem[8];
    internal (int First, int Count)[] GroupBuffer = new (int, int)[8];
    internal int[] GroupMemberBuffer = new int[16];
    internal int PassCount, ItemCount, MaskCount, GroupCount, GroupMemberCount;

    public int ScreenWidth { get; internal set; }
    public int ScreenHeight { get; internal set; }

    public ReadOnlySpan<CameraPass> Passes => PassBuffer.AsSpan(0, PassCount);
    public ReadOnlySpan<DrawItem> Items => ItemBuffer.AsSpan(0, ItemCount);
    public ReadOnlySpan<MaskItem> Masks => MaskBuffer.AsSpan(0, MaskCount);

    /// <summary>The items of one pass.</summary>
    public ReadOnlySpan<DrawItem> ItemsOf(in CameraPass pass) => ItemBuffer.AsSpan(pass.FirstItem, pass.ItemCount);

    public int MaskGroupCount => GroupCount;

    /// <summary>The indices into <see cref="Masks"/> of one mask group, oldest mask first.</summary>
    public ReadOnlySpan<int> GetMaskGroup(int group)
    {
        if ((uint)group >= (uint)GroupCount) throw new ArgumentOutOfRangeException(nameof(group));
        var (first, count) = GroupBuffer[group];
        return GroupMemberBuffer.AsSpan(first, count);
    }

    internal void Reset(int screenWidth, int screenHeight)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        // Drop last frame's references so destroyed textures and renderers can be collected.
        Array.Clear(PassBuffer, 0, PassCount);
        Array.Clear(ItemBuffer, 0, ItemCount);
        Array.Clear(MaskBuffer, 0, MaskCount);
        PassCount = ItemCount = MaskCount = GroupCount = GroupMemberCount = 0;
    }
}
