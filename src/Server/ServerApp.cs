using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Stratum.Server;

/// <summary>
/// The game's own server: the time service, the cloud backend, whose database lies in the
/// server's data folder, and the publisher's site. Nothing is logged: requests carry transfer ids,
/// which are logins.
/// </summary>
public static class ServerApp
{
    /// <summary>The switch (or setting) that names the data folder of a standalone server.</summary>
    public const string DataDirKey = "data-dir";

    /// <summary>
    /// Builds the app. <paramref name="urls"/> overrides where it listens ("http://127.0.0.1:0" picks a free
    /// loopback port); <paramref name="dataFolder"/> where the backend keeps its database (else "--data-dir",
    /// else <see cref="CloudStore.DefaultFolder"/>); <paramref name="time"/> replaces the clock in tests.
    /// An <paramref name="embedded"/> server leaves the process's signals (Ctrl+C, SIGTERM) to the
    /// process that runs it, which stops it when it is done.
    /// "--public-url" names the address the games reach it at (<see cref="SiteAddress"/>). A database
    /// whose key is missing or wrong stops it here.
    /// </summary>
    public static WebApplication Build(string[] args, string? urls = null, TimeProvider? time = null, string? dataFolder = null, bool embedded = false)
    {
        var builder = WebApplication.CreateSlimBuilder(args);
        builder.Logging.ClearProviders();
        if (embedded) builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        if (urls != null) builder.WebHost.UseUrls(urls);
        var clock = time ?? TimeProvider.System;
        builder.Services.AddSingleton(clock);
        var folder = dataFolder ?? builder.Configuration[DataDirKey] ?? CloudStore.DefaultFolder;
        var store = new CloudStore(folder, clock);
        store.Verify();
        var guard = new LoginGuard(store, clock);
        builder.Services.AddRateLimiter(options =>
        {
            options.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            options.AddPolicy(LoginGuard.PolicyName, guard);
        });
        var publicUrl = builder.Configuration[SiteAddress.SettingKey];
        builder.Services.AddSingleton(services => new SiteAddress(publicUrl, services.GetRequiredService<IServer>()));
        var app = builder.Build();
        app.UseRateLimiter();
        MapTime(app);
        BackendEndpoints.Map(app, store, guard);
        Publisher.PublisherEndpoints.Map(app, Publisher.Promotions.Load(), app.Services.GetRequiredService<SiteAddress>());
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
