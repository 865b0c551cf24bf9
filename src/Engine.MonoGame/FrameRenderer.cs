using Microsoft.Xna.Framework.Graphics;
using Stratum.Engine;
using EngineColor = Stratum.Engine.Color;
using EngineTexture = Stratum.Engine.Texture2D;
using GpuTexture = Microsoft.Xna.Framework.Graphics.Texture2D;
using Matrix = Microsoft.Xna.Framework.Matrix;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Vector2 = System.Numerics.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Stratum.Engine.MonoGame;

/// <summary>
/// Draws the engine's draw list into the logical screen, following the list's contract: passes
/// in camera order, each clearing its viewport, items in list order with straight alpha. Quads
/// that share a texture, sampling, blending and clipping go out in one batch. A tinted item is
/// followed by its white silhouette in the tint colour. Small textures share GPU pages, so
/// neighbouring sprites of different textures still batch. Before a pass is drawn, pixel art is
/// put on whole pixels (<see cref="PixelSnap"/>), each item's masking is decided
/// (<see cref="ClipPlanner"/>: mostly no clipping at all, a scissor for a single rectangle, the
/// stencil through an alpha test for the rest), and what later opaque quads paint over is left
/// out (<see cref="Overdraw"/>). Each written mask group takes the next stencil value instead of
/// clearing the stencil first, so the buffer is cleared only when the values run out; a frame
/// that needs no stencil never touches it, and nothing clears depth.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    const int MaxQuads = 16383; // 16-bit indices address 65,535 vertices
    const int StencilValues = 255;

    readonly GraphicsDevice device;
    readonly TextureCache textures;
    readonly ClipPlanner planner = new();
    readonly BasicEffect spriteEffect;
    readonly AlphaTestEffect maskEffect;
    readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxQuads * 4];
    readonly short[] indices = new short[MaxQuads * 6];

    readonly RasterizerState plain = new() { CullMode = CullMode.None, ScissorTestEnable = false };
    readonly RasterizerState scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    readonly BlendState stencilOnly = new() { ColorWriteChannels = ColorWriteChannels.None };
    // By stencil value, made when first needed: a state's reference cannot change once it is bound.
    readonly DepthStencilState?[] writeStencil = new DepthStencilState?[StencilValues + 1];
    readonly DepthStencilState?[] insideStencil = new DepthStencilState?[StencilValues + 1];
    readonly DepthStencilState?[] outsideStencil = new DepthStencilState?[StencilValues + 1];

    // For the pass being drawn: each item's shift onto whole pixels and how it is clipped.
    Vector2[] offsets = new Vector2[256];
    ItemClip[] clips = new ItemClip[256];
    readonly Overdraw overdraw = new();
    readonly Func<DrawItem, bool> isOpaque;

    // The batch being filled.
    int quadCount;
    GpuTexture? batchTexture;
    SamplerState batchSampler = SamplerState.PointClamp;
    bool batchOpaque;
    ItemClip batchClip;

    // The stencil holds this group's masks as this value; older groups' values, of this frame or
    // earlier ones, may lie around it. It starts as if the values had run out, since a new
    // target's stencil holds anything.
    int stencilGroup;
    int stencilValue = StencilValues;
    Rectangle viewportBounds;
    Rectangle screenBounds;

    public FrameRenderer(GraphicsDevice device)
    {
        this.device = device;
        textures = new TextureCache(device);
        isOpaque = item => textures.IsOpaque(item.Texture, item.Source);
        spriteEffect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        maskEffect = new AlphaTestEffect(device) { VertexColorEnabled = true, AlphaFunction = CompareFunction.Greater };
        for (int q = 0; q < MaxQuads; q++)
        {
            int v = q * 4, i = q * 6;
            indices[i] = (short)v; indices[i + 1] = (short)(v + 1); indices[i + 2] = (short)(v + 2);
            indices[i + 3] = (short)v; indices[i + 4] = (short)(v + 2); indices[i + 5] = (short)(v + 3);
        }
    }

    static DepthStencilState Stencil(CompareFunction function, StencilOperation pass, int reference) => new()
    {
        DepthBufferEnable = false,
        DepthBufferWriteEnable = false,
        StencilEnable = true,
        StencilFunction = function,
        StencilPass = pass,
        StencilFail = StencilOperation.Keep,
        StencilDepthBufferFail = StencilOperation.Keep,
        ReferenceStencil = reference,
        StencilMask = 0xFF,
        StencilWriteMask = 0xFF,
    };

    /// <summary>Draws one frame into the current render target (the logical screen).</summary>
    public void Draw(DrawList list)
    {
        screenBounds = new Rectangle(0, 0, list.ScreenWidth, list.ScreenHeight);
        device.Viewport = new Viewport(screenBounds);
        // The first camera usually paints the whole screen itself.
        var passes = list.Passes;
        if (passes.Length == 0 || passes[0].ClearFlags != CameraClearFlags.SolidColor || ClipPlanner.ToDevice(passes[0].Viewport, list.ScreenHeight) != new DeviceRect(0, 0, list.ScreenWidth, list.ScreenHeight))
            device.Clear(ClearOptions.Target, XnaColor.Black, 1f, 0);
        foreach (ref readonly var pass in passes) DrawPass(list, pass);
        textures.EndFrame();
    }

    void DrawPass(DrawList list, in CameraPass pass)
    {
        var bounds = ClipPlanner.ToDevice(pass.Viewport, list.ScreenHeight);
        viewportBounds = ToXna(bounds);
        if (viewportBounds.Width <= 0 || viewportBounds.Height <= 0) return;
        device.Viewport = new Viewport(viewportBounds);
        // Nothing is depth-tested, and no stencil value written before this pass equals one
        // written in it, so a camera's clear only has colour to clear.
        if (pass.ClearFlags == CameraClearFlags.SolidColor)
        {
            // Clear only this camera's part of the screen, whatever the driver does with a viewport.
            device.RasterizerState = scissored;
            device.ScissorRectangle = viewportBounds;
            device.Clear(ClearOptions.Target, ToXna(pass.BackgroundColor), 1f, 0);
        }
        planner.BeginPass(list, bounds);
        stencilGroup = -1;

        var vp = pass.Viewport;
        var projection = Matrix.CreateOrthographicOffCenter(vp.XMin, vp.XMax, vp.YMin, vp.YMax, -1f, 1f);
        spriteEffect.Projection = projection;
        maskEffect.Projection = projection;

        var items = list.ItemsOf(pass);
        if (offsets.Length < items.Length)
        {
            offsets = new Vector2[Math.Max(items.Length, offsets.Length * 2)];
            clips = new ItemClip[offsets.Length];
        }
        PixelSnap.Compute(items, offsets);
        for (int i = 0; i < items.Length; i++)
            clips[i] = items[i].Texture.IsDestroyed ? new ItemClip(ClipKind.Skip) : planner.Plan(items[i], offsets[i]);
        overdraw.Plan(planner, items, offsets, clips, isOpaque);
        for (int i = 0; i < items.Length; i++)
        {
            if (overdraw.IsHidden(i)) continue;
            var pieces = overdraw.PiecesOf(i);
            bool opaque = overdraw.IsOpaque(i);
            if (pieces.IsEmpty) Draw(list, items[i], offsets[i], clips[i], opaque);
            else foreach (ref readonly var piece in pieces) Draw(list, piece, Vector2.Zero, clips[i], opaque);
        }
        Flush();
    }

    void Draw(DrawList list, in DrawItem item, Vector2 offset, in ItemClip clip, bool opaque)
    {
        Add(list, textures.Get(item.Texture), TextureCache.SamplerFor(item.Texture), clip, item, offset, ToXna(item.Color), opaque);
        if (item.TintRate > 0f)
        {
            var t = item.TintColor;
            var tint = ToXna(new EngineColor(t.R, t.G, t.B, item.TintRate * item.Color.A));
            Add(list, textures.GetSilhouette(item.Texture), TextureCache.SamplerFor(item.Texture), clip, item, offset, tint, opaque: false);
        }
    }

    void Add(DrawList list, GpuRegion region, SamplerState sampler, in ItemClip clip, in DrawItem item, Vector2 offset, XnaColor color, bool opaque)
    {
        if (quadCount > 0 && (region.Texture != batchTexture || sampler != batchSampler || opaque != batchOpaque || quadCount == MaxQuads || !Joins(clip, item, offset))) Flush();
        if (quadCount == 0)
        {
            batchClip = clip;
            if (clip.Kind is ClipKind.StencilInside or ClipKind.StencilOutside && clip.Group != stencilGroup) WriteStencil(list, clip.Group);
        }
        batchTexture = region.Texture;
        batchSampler = sampler;
        batchOpaque = opaque;
        PutQuad(quadCount++, region, item.Source, item.TopLeft + offset, item.TopRight + offset, item.BottomRight + offset, item.BottomLeft + offset, color);
    }

    /// <summary>Whether an item can go out in the batch being filled, clipped as that batch is.</summary>
    bool Joins(in ItemClip clip, in DrawItem item, Vector2 offset) => clip.Kind == batchClip.Kind
        ? clip.Kind switch
        {
            ClipKind.Scissor => clip.Scissor == batchClip.Scissor,
            ClipKind.StencilInside or ClipKind.StencilOutside => clip.Group == batchClip.Group,
            _ => true,
        }
        // A scissor that holds the whole item does not cut it.
        : clip.Kind == ClipKind.None && batchClip.Kind == ClipKind.Scissor && planner.FitsInside(item, offset, batchClip.Scissor);

    void WriteStencil(DrawList list, int group)
    {
        if (stencilValue == StencilValues)
        {
            // Out of values: start again from a clear stencil, the whole screen's, as other passes' values lie there too.
            device.Viewport = new Viewport(screenBounds);
            device.Clear(ClearOptions.Stencil, XnaColor.Black, 1f, 0);
            device.Viewport = new Viewport(viewportBounds);
            stencilValue = 0;
        }
        stencilValue++;
        stencilGroup = group;
        device.RasterizerState = plain;
        device.BlendState = stencilOnly;
        device.DepthStencilState = writeStencil[stencilValue] ??= Stencil(CompareFunction.Always, StencilOperation.Replace, stencilValue);
        foreach (int index in planner.StencilMasks(group))
        {
            ref readonly var mask = ref list.Masks[index];
            if (mask.Texture.IsDestroyed) continue;
            var region = textures.Get(mask.Texture);
            device.SamplerStates[0] = TextureCache.SamplerFor(mask.Texture);
            maskEffect.Texture = region.Texture;
            // Texels strictly above the cut-off write; the test compares bytes.
            maskEffect.ReferenceAlpha = Math.Clamp((int)MathF.Floor(mask.AlphaCutoff * 255f), 0, 255);
            PutQuad(0, region, mask.Source, mask.TopLeft, mask.TopRight, mask.BottomRight, mask.BottomLeft, XnaColor.White);
            maskEffect.CurrentTechnique.Passes[0].Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, 4, indices, 0, 2);
        }
    }

    void PutQuad(int quad, GpuRegion region, Stratum.Engine.Rect source, Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, XnaColor color)
    {
        float iw = 1f / region.Texture.Width, ih = 1f / region.Texture.Height;
        float u0 = (region.X + source.X) * iw, u1 = (region.X + source.X + source.Width) * iw;
        float v0 = (region.Y + source.Y) * ih, v1 = (region.Y + source.Y + source.Height) * ih;
        int v = quad * 4;
        vertices[v] = new VertexPositionColorTexture(new XnaVector3(tl.X, tl.Y, 0f), color, new XnaVector2(u0, v0));
        vertices[v + 1] = new VertexPositionColorTexture(new XnaVector3(tr.X, tr.Y, 0f), color, new XnaVector2(u1, v0));
        vertices[v + 2] = new VertexPositionColorTexture(new XnaVector3(br.X, br.Y, 0f), color, new XnaVector2(u1, v1));
        vertices[v + 3] = new VertexPositionColorTexture(new XnaVector3(bl.X, bl.Y, 0f), color, new XnaVector2(u0, v1));
    }

    void Flush()
    {
        if (quadCount == 0) return;
        // Blending an opaque texel at full alpha gives the texel: the rasteriser need not read what lies below.
        device.BlendState = batchOpaque ? BlendState.Opaque : BlendState.NonPremultiplied;
        if (batchClip.Kind == ClipKind.Scissor)
        {
            device.RasterizerState = scissored;
            device.ScissorRectangle = ToXna(batchClip.Scissor);
        }
        else device.RasterizerState = plain;
        device.DepthStencilState = batchClip.Kind switch
        {
            ClipKind.StencilInside => insideStencil[stencilValue] ??= Stencil(CompareFunction.Equal, StencilOperation.Keep, stencilValue),
            ClipKind.StencilOutside => outsideStencil[stencilValue] ??= Stencil(CompareFunction.NotEqual, StencilOperation.Keep, stencilValue),
            _ => DepthStencilState.None,
        };
        device.SamplerStates[0] = batchSampler;
        spriteEffect.Texture = batchTexture;
        spriteEffect.CurrentTechnique.Passes[0].Apply();
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, quadCount * 4, indices, 0, quadCount * 2);
        quadCount = 0;
    }

    static Rectangle ToXna(DeviceRect r) => new(r.X, r.Y, r.Width, r.Height);

    static XnaColor ToXna(EngineColor c) => new(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), Math.Clamp(c.A, 0f, 1f));

    public void Dispose()
    {
        textures.Dispose();
        spriteEffect.Dispose();
        maskEffect.Dispose();
        plain.Dispose();
        scissored.Dispose();
        stencilOnly.Dispose();
        foreach (var states in new[] { writeStencil, insideStencil, outsideStencil })
            foreach (var state in states) state?.Dispose();
    }
}
