using System.Runtime.InteropServices;
using Stratum.Engine.MonoGame;

namespace Stratum.Desktop;

/// <summary>
/// SIGINT (the console's Ctrl+C) and SIGTERM ask the window to close as its close button does:
/// the pause path saves, then the game quits. A second one while it closes is left to the
/// system's default and ends the process at once; the save is written atomically either way.
/// Registered before the window exists, so the window's library keeps its own handlers out.
/// </summary>
internal sealed class CloseSignals : IDisposable
{
    readonly CloseRequest request;
    readonly List<PosixSignalRegistration> registrations = new();
    int received;

    public CloseSignals(CloseRequest request)
    {
        this.request = request;
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            try { registrations.Add(PosixSignalRegistration.Create(signal, OnSignal)); }
            catch (PlatformNotSupportedException) { /* a system without it closes by the window only */ }
        }
    }

    // On a thread of the runtime's: only the request is touched here.
    void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref received) > 1) return;
        context.Cancel = true;
        request.Request(context.Signal.ToString());
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
    }
}
