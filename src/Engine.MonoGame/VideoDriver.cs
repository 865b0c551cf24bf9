using System.Runtime.InteropServices;

namespace Stratum.Engine.MonoGame;

/// <summary>
/// Which video driver the window's library chose. Without a display it falls back, on Linux, to
/// drivers that draw into memory only: the game would run unseen and keep every core busy.
/// </summary>
internal static class VideoDriver
{
    static readonly string[] WithoutDisplay = { "offscreen", "dummy", "evdev" };

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate IntPtr GetCurrentVideoDriver();

    /// <summary>The driver's name when it is one that shows nothing; null when it shows a window or cannot be told.</summary>
    public static string? WithoutADisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        // By its soname, so the loader hands back the copy the window library already loaded.
        if (!NativeLibrary.TryLoad("libSDL2-2.0.so.0", out var library)) return null;
        try
        {
            if (!NativeLibrary.TryGetExport(library, "SDL_GetCurrentVideoDriver", out var export)) return null;
            var name = Marshal.PtrToStringUTF8(Marshal.GetDelegateForFunctionPointer<GetCurrentVideoDriver>(export)());
            return name == null || Array.IndexOf(WithoutDisplay, name) >= 0 ? name ?? "none" : null;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }
}
