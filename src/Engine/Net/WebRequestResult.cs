namespace Stratum.Engine;

public enum WebRequestResult
{
    InProgress,
    Success,
    /// <summary>No answer: the server could not be reached, the connection broke, or the time-out passed.</summary>
    ConnectionError,
    /// <summary>The server answered with a status outside 200 to 299.</summary>
    ProtocolError,
    /// <summary>An answer came but could not be decoded.</summary>
    DataProcessingError,
}
