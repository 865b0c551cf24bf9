using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Stratum.Engine;

namespace Stratum.Engine.MonoGame;

/// <summary>
/// The frame is drawn at the logical size into an off-screen target with a stencil buffer,
/// then scaled into the window with bars on the spare sides. Screenshots read the target, so
/// they show the logical screen whatever the window's size.
/// </summary>
internal sealed class LogicalScreen : IDisposable
{
    readonly GraphicsDevice device;
    readonly SpriteBatch presenter;

    public LogicalScreen(GraphicsDevice device, int width, int height)
    {
        this.device = device;
        Target = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color,
            DepthFormat.Depth24Stencil8, 0, RenderTargetUsage.PreserveContents);
        presenter = new SpriteBatch(device);
    }

    public RenderTarget2D Target { get; }
    public int Width => Target.Width;
    public int Height => Target.Height;

    public void BeginFrame() => device.SetRenderTarget(Target);

    public void EndFrame() => device.SetRenderTarget(null);

    /// <summary>Shows the last drawn frame in the window's back buffer.</summary>
    public void Present(Letterbox box)
    {
        // Bars only where the picture leaves some of the window.
        var window = device.PresentationParameters.Bounds;
        if (!box.IsVisible || box.X > 0 || box.Y > 0 || box.Width < window.Width || box.Height < window.Height)
            device.Clear(ClearOptions.Target, Microsoft.Xna.Framework.Color.Black, 1f, 0);
        if (!box.IsVisible) return;
        // Enlarged, each pixel stays sharp; shrunk, neighbours are averaged so none drops out
        // and nothing shimmers as it moves.
        var sampling = box.Width >= Width ? SamplerState.PointClamp : SamplerState.LinearClamp;
        presenter.Begin(SpriteSortMode.Immediate, BlendState.Opaque, sampling, DepthStencilState.None, RasterizerState.CullNone);
        presenter.Draw(Target, new Rectangle(box.X, box.Y, box.Width, box.Height), Microsoft.Xna.Framework.Color.White);
        presenter.End();
    }

    /// <summary>The last drawn frame as RGBA bytes, top row first, fully opaque.</summary>
    public byte[] ReadPixels()
    {
        var bytes = new byte[Width * Height * 4];
        Target.GetData(bytes);
        // The frame's alpha is whatever blending left behind; a screenshot is what the window shows.
        for (int i = 3; i < bytes.Length; i += 4) bytes[i] = 255;
        return bytes;
    }

    public void Dispose()
    {
        presenter.Dispose();
        Target.Dispose();
    }
}
