namespace Stratum.Engine;

/// <summary>
/// What a transport sends: the method, the address and, for a post or a put, the body and its type;
/// and how long it may take to connect, when that is limited on its own.
/// </summary>
public sealed record WebTransportRequest(string Method, Uri Url, byte[]? Body, string? ContentType, TimeSpan? ConnectTimeout = null);
