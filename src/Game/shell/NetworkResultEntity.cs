using System.Globalization;

/// <summary>The outcome of one HTTP request: its status code (or -1 below HTTP) and the answer or error text.</summary>
public class NetworkResultEntity
{
    public const int CODE_ERR_NETWORK = -1;

    public long Code = CODE_ERR_NETWORK;
    public string Result = "";

    public static NetworkResultEntity Create(long code, string result) => new() { Code = code, Result = result };

    public bool IsSuccess => Code is >= 200 and <= 299;

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "[NetworkResultEntity: code:{0}, result: {1}]", Code, Result);
}
