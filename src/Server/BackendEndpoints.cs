using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Stratum.Server;

/// <summary>
/// The cloud backend of the save-state transfer. An account's login is its custom id (the
/// transfer id). Until the transfer storage exists the server holds no accounts, so every login
/// is answered "no such account"; the game then treats its transfer id as unknown.
///
/// Errors are JSON objects {"code": n, "error": "Name", "message": "text"} with an HTTP status
/// that says what kind of failure it is.
/// </summary>
public static class BackendEndpoints
{
    public const string LoginPath = "/backend/login";

    /// <summary>The code of an answer that names a custom id without an account.</summary>
    public const int AccountNotFound = 1001;
    /// <summary>The code of a request the server cannot read.</summary>
    public const int InvalidParams = 1000;

    public static void Map(WebApplication app)
    {
        // A form post, so the id never lands in an address or an access log.
        app.MapPost(LoginPath, async (HttpRequest request) =>
        {
            if (!request.HasFormContentType) return Error(StatusCodes.Status400BadRequest, InvalidParams, "InvalidParams", "Expected a form.");
            var form = await request.ReadFormAsync().ConfigureAwait(false);
            var customId = form["customId"].ToString();
            if (customId.Length == 0) return Error(StatusCodes.Status400BadRequest, InvalidParams, "InvalidParams", "customId is required.");
            return Error(StatusCodes.Status404NotFound, AccountNotFound, "AccountNotFound", "User not found");
        });
    }

    static IResult Error(int status, int code, string error, string message) =>
        Results.Json(new { code, error, message }, statusCode: status);
}
