using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Stratum.Server;

/// <summary>
/// The game's own server: the time service and the cloud backend's login for now; the transfer
/// storage and the publisher's configuration are added as endpoints of the same app.
/// </summary>
public static class ServerApp
{
    /// <summary>
    /// Builds the app. <paramref name="urls"/> overrides where it listens ("http://127.0.0.1:0" picks a free
    /// loopback port); <paramref name="time"/> replaces the clock in tests.
    /// </summary>
    public static WebApplication Build(string[] args, string? urls = null, TimeProvider? time = null)
    {
        var builder = WebApplication.CreateSlimBuilder(args);
        builder.Logging.ClearProviders();
        if (urls != null) builder.WebHost.UseUrls(urls);
        builder.Services.AddSingleton(time ?? TimeProvider.System);
        var app = builder.Build();
        MapTime(app);
        BackendEndpoints.Map(app);
        return app;
    }

    /// <summary>"utils/utcdate.txt": the current UTC time as "year,month,day,hour,minute,second".</summary>
    static void MapTime(WebApplication app)
    {
        app.MapGet("/utils/utcdate.txt", (TimeProvider time) =>
        {
            var now = time.GetUtcNow().UtcDateTime;
            var text = string.Join(",", new[] { now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second }
                .Select(v => v.ToString(CultureInfo.InvariantCulture)));
            return Results.Text(text, "text/plain");
        });
    }
}
