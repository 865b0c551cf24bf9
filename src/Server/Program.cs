// Standalone deployment: `dotnet run --project src/Server -- --urls http://0.0.0.0:8080 --public-url https://host/ --data-dir DIR`
// (the database goes to DIR, by default to the per-user folder the game's own server uses).
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;

WebApplication? app = null;
try
{
    app = Stratum.Server.ServerApp.Build(args);
    await app.StartAsync();
    // The address the games are given must be known before the first of them asks.
    _ = app.Services.GetRequiredService<Stratum.Server.SiteAddress>().Base;
    await app.WaitForShutdownAsync();
    return 0;
}
catch (InvalidOperationException e)
{
    Console.Error.WriteLine("Stratum server: " + e.Message);
    if (app != null) await app.StopAsync();
    return 1;
}
