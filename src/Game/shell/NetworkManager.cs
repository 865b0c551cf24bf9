/// <summary>
/// The server-time client. So far it holds the trust window that the server-time record clamps
/// its clock to; the requests themselves come with the client.
/// </summary>
public class NetworkManager : Singleton<NetworkManager>
{
    /// <summary>Seconds the device clock may run ahead of the last server time before it is distrusted.</summary>
    public const long INTERVAL_DATE = 7200;

    NetworkManager() { }
}
