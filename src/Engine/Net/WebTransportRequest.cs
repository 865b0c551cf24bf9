namespace Stratum.Engine;

/// <summary>What a transport sends: the method, the address and, for a post or a put, the body and its type.</summary>
public sealed record WebTransportRequest(string Method, Uri Url, byte[]? Body, string? ContentType);
