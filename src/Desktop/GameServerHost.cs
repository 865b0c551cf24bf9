using Stratum.Engine;
using Stratum.Server;

namespace Stratum.Desktop;

/// <summary>
/// Gives the game its server: the remote one when the "Server.Url" setting names it, otherwise
/// the game's own server started inside this process on a free loopback port, stopped on dispose.
/// </summary>
internal sealed class GameServerHost : IDisposable
{
    readonly EmbeddedServer? embedded;

    GameServerHost(EmbeddedServer? embedded) => this.embedded = embedded;

    public static GameServerHost Start()
    {
        var remote = Settings.GetString(GameServer.UrlSetting, "").Trim();
        if (remote.Length > 0)
        {
            if (!Uri.TryCreate(remote, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
                Debug.LogWarning($"Server: {GameServer.UrlSetting} \"{remote}\" is not an http or https address; the game plays offline");
            else if (uri.Scheme == Uri.UriSchemeHttp && !uri.IsLoopback)
                // The transfer id is an account's login; over plain http anyone on the way reads it.
                Debug.LogWarning($"Server: {remote} is reached without encryption; use https for a server on another machine");
            GameServer.Url = remote;
            Debug.Log($"Server: using {GameServer.Url}");
            return new GameServerHost(null);
        }
        try
        {
            var server = EmbeddedServer.StartAsync().GetAwaiter().GetResult();
            GameServer.Url = server.BaseUrl;
            Debug.Log($"Server: started on {server.BaseUrl}");
            return new GameServerHost(server);
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or System.Net.Sockets.SocketException)
        {
            GameServer.Url = "";
            Debug.LogError($"Server: could not start on loopback ({e.Message}); the game plays offline");
            return new GameServerHost(null);
        }
    }

    public void Dispose() => embedded?.DisposeAsync().AsTask().GetAwaiter().GetResult();
}
