/// <summary>
/// A failure of the cloud backend: its numeric code and message. The backend's own answers carry
/// their code; the client makes the generic and the connection codes itself.
/// </summary>
public sealed record PlayfabError(int Code, string Message)
{
    /// <summary>The backend's generic code, also for the client's own refusals ("User is not logged in.") and failed file transfers.</summary>
    public const int CODE_GENERIC = 1;
    /// <summary>No answer came: the server could not be reached, or did not answer in time.</summary>
    public const int CODE_CONNECTION_ERROR = 2;
    /// <summary>The server's answer could not be read.</summary>
    public const int CODE_BAD_ANSWER = 3;
    /// <summary>The backend's definite answer that no account has this custom id.</summary>
    public const int CODE_ACCOUNT_NOT_FOUND = 1001;
    /// <summary>The backend's answer that an upload of the file is still pending.</summary>
    public const int CODE_UPLOAD_PENDING = 1350;

    public bool IsAccountNotFound => Code == CODE_ACCOUNT_NOT_FOUND;
}
