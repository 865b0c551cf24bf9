// Standalone deployment: `dotnet run --project src/Server -- --urls http://0.0.0.0:8080 --data-dir DIR`
// (the database goes to DIR, by default to the per-user folder the game's own server uses).
var app = Stratum.Server.ServerApp.Build(args);
app.Run();
