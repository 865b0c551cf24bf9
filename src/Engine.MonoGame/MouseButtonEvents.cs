using System.Reflection;
using System.Runtime.InteropServices;

namespace Stratum.Engine.MonoGame;

/// <summary>
/// The left button's presses and releases in the order the window system reports them, caught as
/// they arrive. The polled mouse state only tells how the button is at each frame, so a click
/// shorter than a frame (a touchpad tap, a synthetic click) would never be seen. The events come
/// from the window library's event watch, which runs on the thread that pumps the window's
/// events, the game's own. When the library cannot be reached, <see cref="IsAvailable"/> is false
/// and the caller polls instead.
/// </summary>
internal sealed class MouseButtonEvents : IDisposable
{
    const string Library = "SDL2";
    const uint MouseButtonDown = 0x401, MouseButtonUp = 0x402;
    const int TypeOffset = 0, ButtonOffset = 16, XOffset = 20, YOffset = 24;
    const byte LeftButton = 1;

    public readonly record struct Change(bool IsDown, int X, int Y);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int EventWatch(IntPtr userdata, IntPtr sdlEvent);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    static extern void SDL_AddEventWatch(EventWatch filter, IntPtr userdata);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    static extern void SDL_DelEventWatch(EventWatch filter, IntPtr userdata);

    static readonly string[] LibraryNames = { "libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so" };

    readonly List<Change> queued = new();
    // Held for as long as the library holds the pointer to it.
    readonly EventWatch watch;

    static MouseButtonEvents() => NativeLibrary.SetDllImportResolver(typeof(MouseButtonEvents).Assembly, Resolve);

    public MouseButtonEvents()
    {
        watch = OnEvent;
        try
        {
            SDL_AddEventWatch(watch, IntPtr.Zero);
            IsAvailable = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Debug.Log("Window: mouse button events unavailable, the button is polled (" + e.GetType().Name + ")");
        }
    }

    public bool IsAvailable { get; }

    /// <summary>The changes since the last call, oldest first.</summary>
    public void Drain(List<Change> into)
    {
        into.Clear();
        into.AddRange(queued);
        queued.Clear();
    }

    public void Forget() => queued.Clear();

    int OnEvent(IntPtr userdata, IntPtr e)
    {
        uint type = (uint)Marshal.ReadInt32(e, TypeOffset);
        if ((type == MouseButtonDown || type == MouseButtonUp) && Marshal.ReadByte(e, ButtonOffset) == LeftButton)
            queued.Add(new Change(type == MouseButtonDown, Marshal.ReadInt32(e, XOffset), Marshal.ReadInt32(e, YOffset)));
        return 1;
    }

    public void Dispose()
    {
        if (IsAvailable) SDL_DelEventWatch(watch, IntPtr.Zero);
    }

    // The window library ships under a different file name on each system, and is already loaded
    // by the time the window exists; a name the loader knows finds that copy.
    static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != Library) return IntPtr.Zero;
        foreach (var file in LibraryNames)
            if (NativeLibrary.TryLoad(file, assembly, path, out var handle)) return handle;
        var native = Path.Combine(AppContext.BaseDirectory, "runtimes", RuntimeInformation.RuntimeIdentifier, "native");
        foreach (var file in LibraryNames)
            if (NativeLibrary.TryLoad(Path.Combine(native, file), out var handle)) return handle;
        return IntPtr.Zero;
    }
}
