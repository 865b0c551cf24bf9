using Microsoft.Extensions.Hosting;

namespace Stratum.Server;

/// <summary>
/// The lifetime of a server inside another process: it neither waits for nor listens to the
/// process's signals, which belong to that process (the game saves on them before it stops the server).
/// </summary>
internal sealed class EmbeddedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
