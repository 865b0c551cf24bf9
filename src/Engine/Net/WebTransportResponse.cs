namespace Stratum.Engine;

/// <summary>What a transport received: the status, its reason phrase, the body and the charset the server named.</summary>
public sealed record WebTransportResponse(long StatusCode, string ReasonPhrase, byte[] Body, string? CharSet = null);
