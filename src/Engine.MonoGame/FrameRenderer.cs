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
/// that share a texture, sampling and clipping go out in one batch. A tinted item is followed
/// by its white silhouette in the tint colour. Small textures share GPU pages, so neighbouring
/// sprites of different textures still batch. Masks write the stencil through an alpha test;
/// a single rectangular mask becomes a scissor instead.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    const int MaxQuads = 16383; // 16-bit indices address 65,535 vertices

    enum Clip { None, Inside, Outside, Scissor }

    readonly GraphicsDevice device;
    readonly TextureCache textures;
    readonly BasicEffect spriteEffect;
    readonly AlphaTestEffect maskEffect;
    readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxQuads * 4];
    readonly short[] indices = new short[MaxQuads * 6];

    readonly RasterizerState plain = new() { CullMode = CullMode.None, ScissorTestEnable = false };
    readonly RasterizerState scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    readonly BlendState stencilOnly = new() { ColorWriteChannels = ColorWriteChannels.None };
    readonly DepthStencilState writeStencil = Stencil(CompareFunction.Always, StencilOperation.Replace);
    readonly DepthStencilState insideStencil = Stencil(CompareFunction.Equal, StencilOperation.Keep);
    readonly DepthStencilState outsideStencil = Stencil(CompareFunction.NotEqual, StencilOperation.Keep);

    // The batch being filled.
    int quadCount;
    GpuTexture? batchTexture;
    SamplerState batchSampler = SamplerState.PointClamp;
    Clip batchClip;

    // What the stencil and scissor hold now.
    int stencilGroup;
    Rectangle viewportBounds;
    int screenHeight;

    public FrameRenderer(GraphicsDevice device)
    {
        this.device = device;
        textures = new TextureCache(device);
        spriteEffect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        maskEffect = new AlphaTestEffect(device) { VertexColorEnabled = true, AlphaFunction = CompareFunction.Greater };
        for (int q = 0; q < MaxQuads; q++)
        {
            int v = q * 4, i = q * 6;
            indices[i] = (short)v; indices[i + 1] = (short)(v + 1); indices[i + 2] = (short)(v + 2);
            indices[i + 3] = (short)v; indices[i + 4] = (short)(v + 2); indices[i + 5] = (short)(v + 3);
        }
    }

    static DepthStencilState Stencil(CompareFunction function, StencilOperation pass) => new()
    {
        DepthBufferEnable = false,
        DepthBufferWriteEnable = false,
        StencilEnable = true,
        StencilFunction = function,
        StencilPass = pass,
        StencilFail = StencilOperation.Keep,
        StencilDepthBufferFail = StencilOperation.Keep,
        ReferenceStencil = 1,
        StencilMask = 0xFF,
        StencilWriteMask = 0xFF,
    };

    /// <summary>Draws one frame into the current render target (the logical screen).</summary>
    public void Draw(DrawList list)
    {
        screenHeight = list.ScreenHeight;
        device.Viewport = new Viewport(0, 0, list.ScreenWidth, list.ScreenHeight);
        device.Clear(ClearOptions.Target | ClearOptions.DepthBuffer | ClearOptions.Stencil, XnaColor.Black, 1f, 0);
        foreach (ref readonly var pass in list.Passes) DrawPass(list, pass);
        textures.EndFrame();
    }

    void DrawPass(DrawList list, in CameraPass pass)
    {
        viewportBounds = ToDevice(pass.Viewport);
        if (viewportBounds.Width <= 0 || viewportBounds.Height <= 0) return;
        device.Viewport = new Viewport(viewportBounds);
        // Clear only this camera's part of the screen, whatever the driver does with a viewport.
        device.RasterizerState = scissored;
        device.ScissorRectangle = viewportBounds;
        switch (pass.ClearFlags)
        {
            case CameraClearFlags.SolidColor:
                device.Clear(ClearOptions.Target | ClearOptions.DepthBuffer | ClearOptions.Stencil, ToXna(pass.BackgroundColor), 1f, 0);
                break;
            case CameraClearFlags.Depth:
                device.Clear(ClearOptions.DepthBuffer | ClearOptions.Stencil, XnaColor.Black, 1f, 0);
                break;
        }
        stencilGroup = -1;

        var vp = pass.Viewport;
        var projection = Matrix.CreateOrthographicOffCenter(vp.XMin, vp.XMax, vp.YMin, vp.YMax, -1f, 1f);
        spriteEffect.Projection = projection;
        maskEffect.Projection = projection;

        foreach (ref readonly var item in list.ItemsOf(pass))
        {
            if (item.Texture.IsDestroyed) continue;
            var clip = PrepareClip(list, item);
            Add(textures.Get(item.Texture), TextureCache.SamplerFor(item.Texture), clip, item, ToXna(item.Color));
            if (item.TintRate > 0f)
            {
                var t = item.TintColor;
                var tint = ToXna(new EngineColor(t.R, t.G, t.B, item.TintRate * item.Color.A));
                Add(textures.GetSilhouette(item.Texture), TextureCache.SamplerFor(item.Texture), clip, item, tint);
            }
        }
        Flush();
    }

    /// <summary>Sets up the stencil or scissor an item needs, flushing first when it changes.</summary>
    Clip PrepareClip(DrawList list, in DrawItem item)
    {
        if (item.MaskInteraction == SpriteMaskInteraction.None || item.MaskGroup < 0) return Clip.None;
        var group = list.GetMaskGroup(item.MaskGroup);
        var masks = list.Masks;
        if (item.MaskInteraction == SpriteMaskInteraction.VisibleInsideMask && group.Length == 1 && masks[group[0]].IsAxisAlignedRect)
        {
            var rect = Rectangle.Intersect(ToDevice(masks[group[0]].ScreenRect), viewportBounds);
            if (batchClip != Clip.Scissor || device.ScissorRectangle != rect)
            {
                Flush();
                device.ScissorRectangle = rect;
            }
            return Clip.Scissor;
        }
        if (stencilGroup != item.MaskGroup)
        {
            Flush();
            WriteStencil(list, group);
            stencilGroup = item.MaskGroup;
        }
        return item.MaskInteraction == SpriteMaskInteraction.VisibleInsideMask ? Clip.Inside : Clip.Outside;
    }

    void WriteStencil(DrawList list, ReadOnlySpan<int> group)
    {
        device.RasterizerState = scissored;
        device.ScissorRectangle = viewportBounds;
        device.Clear(ClearOptions.Stencil, XnaColor.Black, 1f, 0);
        device.RasterizerState = plain;
        device.BlendState = stencilOnly;
        device.DepthStencilState = writeStencil;
        foreach (int index in group)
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

    void Add(GpuRegion region, SamplerState sampler, Clip clip, in DrawItem item, XnaColor color)
    {
        if (quadCount > 0 && (region.Texture != batchTexture || sampler != batchSampler || clip != batchClip || quadCount == MaxQuads)) Flush();
        batchTexture = region.Texture;
        batchSampler = sampler;
        batchClip = clip;
        PutQuad(quadCount++, region, item.Source, item.TopLeft, item.TopRight, item.BottomRight, item.BottomLeft, color);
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
        device.BlendState = BlendState.NonPremultiplied;
        device.RasterizerState = batchClip == Clip.Scissor ? scissored : plain;
        device.DepthStencilState = batchClip switch
        {
            Clip.Inside => insideStencil,
            Clip.Outside => outsideStencil,
            _ => DepthStencilState.None,
        };
        device.SamplerStates[0] = batchSampler;
        spriteEffect.Texture = batchTexture;
        spriteEffect.CurrentTechnique.Passes[0].Apply();
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, quadCount * 4, indices, 0, quadCount * 2);
        quadCount = 0;
    }

    /// <summary>A logical rectangle (y up) as device pixels of the logical screen (y down).</summary>
    Rectangle ToDevice(Stratum.Engine.Rect r)
    {
        int x0 = (int)MathF.Round(r.XMin), x1 = (int)MathF.Round(r.XMax);
        int y0 = (int)MathF.Round(screenHeight - r.YMax), y1 = (int)MathF.Round(screenHeight - r.YMin);
        return new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    static XnaColor ToXna(EngineColor c) => new(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), Math.Clamp(c.A, 0f, 1f));

    public void Dispose()
    {
        textures.Dispose();
        spriteEffect.Dispose();
        maskEffect.Dispose();
        plain.Dispose();
        scissored.Dispose();
        stencilOnly.Dispose();
        writeStencil.Dispose();
        insideStencil.Dispose();
        outsideStencil.Dispose();
    }
}
