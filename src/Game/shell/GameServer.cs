/// <summary>
/// Where the game's own server is: the base address every service path is joined to, always
/// ending in "/". The host sets it before the first scene (the desktop names the server it
/// started on loopback, or the remote one of the settings); until then it is the "Server.Url"
/// setting. With neither it is empty, requests fail at once and the game plays offline.
/// </summary>
public static class GameServer
{
    public const string UrlSetting = "Server.Url";

    static string? _url;

    public static string Url
    {
        get => _url ?? WithSlash(Settings.GetString(UrlSetting, ""));
        set => _url = WithSlash(value);
    }

    /// <summary>Back to the setting (hosts and tests start over).</summary>
    public static void Reset() => _url = null;

    static string WithSlash(string url)
    {
        url = url.Trim();
        return url.Length == 0 || url.EndsWith('/') ? url : url + "/";
    }
}
