/// <summary>
/// A failure of the cloud backend: its numeric code and message. The backend's own answers carry
/// their code; the client makes the generic and the connection codes itself.
/// </summary>
public sealed record PlayfabError(int Code, string Message)
{
    /// <summary>The backend's generic code, also for the client's own refusals ("User is not logged in.").</summary>
    public const int CODE_GENERIC = 1;
    /// <summary>No answer came: the server could not be reached, or did not answer in time.</summary>
    public const int CODE_CONNECTION_ERROR = 2;
    /// <summary>The server's answer could not be read.</summary>
    public const int CODE_BAD_ANSWER = 3;
    /// <summary>The backend's definite answer that no account has this custom id.</summary>
    public const int CODE_ACCOUNT_NOT_FOUND = 1001;

    public bool IsAccountNotFound => Code == CODE_ACCOUNT_NOT_FOUND;
}
