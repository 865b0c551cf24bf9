/// <summary>A server status of the installation; in memory only.</summary>
public enum NetworkStatus
{
    INIT = 0,
    ACTIVE = 1,
    DELETE = 9,
}
