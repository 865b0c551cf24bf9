// Standalone deployment: `dotnet run --project src/Server -- --urls http://0.0.0.0:8080`.
var app = Stratum.Server.ServerApp.Build(args);
app.Run();
