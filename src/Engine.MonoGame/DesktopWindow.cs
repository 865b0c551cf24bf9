using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Stratum.Engine;

namespace Stratum.Engine.MonoGame;

/// <summary>
/// The desktop window and its loop: each tick polls input, steps the engine with the real time
/// since the last tick (a fixed 1/60 s when a frame count is given), draws the frame into the
/// logical screen and shows it letterboxed. Focus loss and minimising freeze the loop: nothing is
/// stepped or drawn, and nothing presented either, since presenting a hidden window can block
/// until it is shown again, but the window's events are still read. Closing the window, a
/// <see cref="CloseRequest"/>, or the game asking to quit pauses the game first (it saves
/// there), then quits, whether or not the window has the focus.
/// </summary>
public sealed class DesktopWindow : Microsoft.Xna.Framework.Game
{
    const float ScriptedFrameSeconds = 1f / 60f;
    const int StartWidth = 540, StartHeight = 960;

    readonly WindowOptions options;
    readonly CloseRequest? closeRequest;
    readonly GraphicsDeviceManager graphics;
    WindowHost? host;
    AppLifecycle? lifecycle;
    WindowInput? input;
    LogicalScreen? screen;
    FrameRenderer? renderer;
    int framesRun;
    bool resizing;
    bool closeAsked;

    /// <param name="closeRequest">Read at every tick; once something asked, the window closes.</param>
    public DesktopWindow(WindowOptions options, CloseRequest? closeRequest = null)
    {
        this.options = options;
        this.closeRequest = closeRequest;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = StartWidth,
            PreferredBackBufferHeight = StartHeight,
            GraphicsProfile = GraphicsProfile.HiDef,
            // The window only shows the logical screen, which has its own stencil.
            PreferredDepthStencilFormat = DepthFormat.None,
            // A scripted run goes as fast as it can; a played one waits for the display.
            SynchronizeWithVerticalRetrace = options.Frames == null,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = options.Title;
        Window.AllowUserResizing = true;
        DriverWithoutDisplay = VideoDriver.WithoutADisplay();
    }

    /// <summary>The video driver's name when there is no display to show the window on (it would draw into memory); null otherwise.</summary>
    public string? DriverWithoutDisplay { get; }

    /// <summary>0 after a clean run; 1 when the requested screenshot could not be written.</summary>
    public int ExitCode { get; private set; }

    /// <summary>The engine host; it exists from the start of the run until the window is disposed.</summary>
    public WindowHost Host => host ?? throw new InvalidOperationException("The window has not started yet.");

    protected override void Initialize()
    {
        base.Initialize();
        host = new WindowHost();
        lifecycle = new AppLifecycle(host);
        input = new WindowInput(host, Window);
        screen = new LogicalScreen(GraphicsDevice, host.ScreenWidth, host.ScreenHeight);
        renderer = new FrameRenderer(GraphicsDevice);
        host.AudioBackend = MonoGameAudioBackend.TryCreate();
        Window.ClientSizeChanged += OnClientSizeChanged;
        // Typed characters feed the focused text field; editing keys arrive as key presses.
        Window.TextInput += (_, e) => host.TextInput(e.Character);
        Application.QuitRequested += Exit;
        host.LoadSceneNow(options.StartScene);
    }

    void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (resizing) return;
        var size = Window.ClientBounds;
        if (size.Width <= 0 || size.Height <= 0) return; // minimised: keep the buffer, show nothing
        resizing = true;
        graphics.PreferredBackBufferWidth = size.Width;
        graphics.PreferredBackBufferHeight = size.Height;
        graphics.ApplyChanges();
        resizing = false;
    }

    Letterbox CurrentLetterbox()
    {
        var size = Window.ClientBounds;
        return Letterbox.Fit(size.Width, size.Height, Host.ScreenWidth, Host.ScreenHeight);
    }

    protected override void OnActivated(object sender, EventArgs args)
    {
        base.OnActivated(sender, args);
        bool wasFrozen = lifecycle?.IsFrozen == true;
        if (lifecycle?.Activated() != true) return;
        if (!wasFrozen) return;
        // The time spent away is not a frame: the first one back is as long as any other.
        ResetElapsedTime();
        Debug.Log("Window: back in front, the game resumes");
    }

    protected override void OnDeactivated(object sender, EventArgs args)
    {
        base.OnDeactivated(sender, args);
        if (lifecycle?.Deactivated() != true || !lifecycle.IsFrozen) return;
        input!.Forget();
        Debug.Log("Window: in the background, the game is paused");
    }

    protected override void Update(GameTime gameTime)
    {
        base.Update(gameTime);
        if (!closeAsked && closeRequest?.Reason is string reason)
        {
            closeAsked = true;
            Debug.Log($"Window: {reason} asks the game to close");
            Exit();
            return;
        }
        if (lifecycle!.IsFrozen) return;
        options.Profile?.StepStarted();
        input!.Poll(Window, CurrentLetterbox());
        float dt = options.Frames != null ? ScriptedFrameSeconds : (float)gameTime.ElapsedGameTime.TotalSeconds;
        Host.Step(dt);
        framesRun++;
        options.Profile?.StepEnded();
    }

    // Frozen, nothing is drawn or presented (a hidden window's present may wait until it shows).
    protected override bool BeginDraw() => !lifecycle!.IsFrozen && base.BeginDraw();

    protected override void Draw(GameTime gameTime)
    {
        options.Profile?.DrawStarted();
        var list = Host.BuildDrawList();
        options.Profile?.BuildEnded();
        screen!.BeginFrame();
        renderer!.Draw(list);
        screen.EndFrame();
        WriteRequestedScreenshots();
        screen.Present(CurrentLetterbox());
        base.Draw(gameTime);
        if (options.Frames is int frames && framesRun >= frames) Exit();
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        options.Profile?.Presented();
    }

    void WriteRequestedScreenshots()
    {
        var requests = Host.ScreenshotRequests;
        var receivers = Host.ScreenTextureRequests;
        if (requests.Count == 0 && receivers.Count == 0) return;
        var pixels = screen!.ReadPixels();
        while (requests.Count > 0)
        {
            TryWritePng(requests.Dequeue(), pixels);
        }
        while (receivers.Count > 0)
        {
            var receiver = receivers.Dequeue();
            try { receiver(Texture2D.FromTopDownRgba(pixels, screen.Width, screen.Height, "Screen capture")); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    bool TryWritePng(string path, byte[] pixels)
    {
        try
        {
            PngFile.WriteAtomic(path, pixels, screen!.Width, screen.Height);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError($"Screenshot: could not write {path} ({e.Message})");
            return false;
        }
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (options.ScreenshotPath != null && screen != null)
        {
            if (TryWritePng(options.ScreenshotPath, screen.ReadPixels())) Debug.Log($"Screenshot: wrote {Path.GetFullPath(options.ScreenshotPath)}");
            else ExitCode = 1;
        }
        lifecycle?.Closing();
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            Application.QuitRequested -= Exit;
            host?.Dispose();
            input?.Dispose();
            renderer?.Dispose();
            screen?.Dispose();
        }
        base.Dispose(disposing);
    }
}
