using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;

namespace Stratum.Server;

/// <summary>The server running inside another process (the desktop game, tests) on a free loopback port.</summary>
public sealed class EmbeddedServer : IAsyncDisposable
{
    readonly WebApplication app;

    EmbeddedServer(WebApplication app, string baseUrl)
    {
        this.app = app;
        BaseUrl = baseUrl;
    }

    /// <summary>Where it listens, ending in "/" (e.g. "http://127.0.0.1:40123/").</summary>
    public string BaseUrl { get; }

    /// <summary>Starts it; the backend keeps its database in <paramref name="dataFolder"/> (by default the one every installation of this user shares).</summary>
    public static async Task<EmbeddedServer> StartAsync(TimeProvider? time = null, string? dataFolder = null)
    {
        var app = ServerApp.Build(Array.Empty<string>(), "http://127.0.0.1:0", time, dataFolder ?? CloudStore.DefaultFolder, embedded: true);
        await app.StartAsync().ConfigureAwait(false);
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new EmbeddedServer(app, address.TrimEnd('/') + "/");
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
    }
}
