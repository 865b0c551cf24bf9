using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Primitives;

namespace Stratum.Server;

/// <summary>
/// The cloud backend of the save-state transfer. An account's login is its custom id (the
/// transfer id); a login answers a session ticket, which every other call names, and the
/// account's entity, which the file calls name as well. A file is uploaded in three steps (start,
/// a PUT of the bytes to the address the start answered, finalize) and downloaded from the
/// address a file list answers; those addresses are relative to the server's base address and
/// carry a short-lived token of their own.
///
/// Calls are form posts, so ids and tickets never land in an address or an access log. Every
/// field is checked before it reaches the store. Logins are held back by <see cref="LoginGuard"/>,
/// since an id is all that guards an upload. Errors are JSON objects {"code": n, "error": "Name",
/// "message": "text"} with an HTTP status that says what kind of failure it is.
/// </summary>
public static partial class BackendEndpoints
{
    public const string LoginPath = "/backend/login";
    public const string UserDataPath = "/backend/user/data";
    public const string UpdateUserDataPath = "/backend/user/update";
    public const string FilesPath = "/backend/files/list";
    public const string InitiateUploadPath = "/backend/files/initiate";
    public const string FinalizeUploadPath = "/backend/files/finalize";
    public const string AbortUploadPath = "/backend/files/abort";
    public const string UploadPath = "backend/files/upload/";
    public const string DownloadPath = "backend/files/download/";

    /// <summary>The type of every entity: the account's player.</summary>
    public const string EntityType = "player";

    public const long MaxFileBytes = 16 * 1024 * 1024;
    const int MaxPairs = 50;
    const int MaxValueLength = 4096;

    /// <summary>A request the server cannot read.</summary>
    public const int InvalidParams = 1000;
    /// <summary>A custom id without an account.</summary>
    public const int AccountNotFound = 1001;
    /// <summary>No live session behind the ticket.</summary>
    public const int NotAuthenticated = 1002;
    /// <summary>The entity named is not the session's.</summary>
    public const int NotAllowed = 1003;
    /// <summary>Too many logins that may have been guesses, from the caller or from everywhere; try again later.</summary>
    public const int TooManyGuesses = 1004;
    /// <summary>An upload of the file is still pending; abort it first.</summary>
    public const int UploadPending = 1350;
    /// <summary>Finalize without a started upload whose bytes have come.</summary>
    public const int NoUpload = 1351;
    public const int FileTooLarge = 1352;

    [GeneratedRegex("^[A-Za-z0-9_-]{1,100}$")]
    private static partial Regex CustomIdPattern();

    [GeneratedRegex("^[A-Za-z0-9_.-]{1,64}$")]
    private static partial Regex KeyPattern();

    [GeneratedRegex("^[A-Za-z0-9_-][A-Za-z0-9_.-]{0,63}$")]
    private static partial Regex FileNamePattern();

    [GeneratedRegex("^[A-Za-z0-9_-]{43}$")]
    private static partial Regex TokenPattern();

    public static void Map(WebApplication app, CloudStore store, LoginGuard guard)
    {
        app.MapPost(LoginPath, async (HttpContext context) =>
        {
            var form = await FormOf(context.Request).ConfigureAwait(false);
            if (form == null) return Invalid("Expected a form.");
            var customId = Single(form, "customId");
            if (customId == null || !CustomIdPattern().IsMatch(customId)) return Invalid("customId must be 1 to 100 letters, digits, '-' or '_'.");
            var create = Single(form, "createAccount");
            if (create is not (null or "true" or "false")) return Invalid("createAccount must be true or false.");
            var login = store.LogIn(customId, create == "true");
            if (login == null || create == "true") guard.CountGuess(context);
            if (login == null) return Error(StatusCodes.Status404NotFound, AccountNotFound, "AccountNotFound", "User not found");
            return Results.Json(new { sessionTicket = login.SessionTicket, entityId = login.EntityId, entityType = EntityType, newlyCreated = login.NewlyCreated });
        }).RequireRateLimiting(LoginGuard.PolicyName);

        app.MapPost(UserDataPath, (HttpRequest request) => WithSession(request, store, false, (_, session) =>
        {
            var data = store.GetUserData(session.Account).ToDictionary(p => p.Key, p => new { value = p.Value });
            return Results.Json(new { data });
        }));

        app.MapPost(UpdateUserDataPath, (HttpRequest request) => WithSession(request, store, false, (form, session) =>
        {
            var keys = form["key"];
            var values = form["value"];
            if (keys.Count != values.Count || keys.Count > MaxPairs) return Invalid($"Give up to {MaxPairs} keys, each with one value.");
            var pairs = new List<KeyValuePair<string, string>>();
            for (int i = 0; i < keys.Count; i++)
            {
                string key = keys[i] ?? "", value = values[i] ?? "";
                if (!KeyPattern().IsMatch(key)) return Invalid("Keys are 1 to 64 letters, digits, '.', '-' or '_'.");
                if (value.Length > MaxValueLength) return Invalid($"Values are at most {MaxValueLength} characters.");
                pairs.Add(new(key, value));
            }
            store.UpdateUserData(session.Account, pairs);
            return Results.Json(new { updated = pairs.Count });
        }));

        app.MapPost(FilesPath, (HttpRequest request) => WithSession(request, store, true, (_, session) =>
        {
            var files = store.ListFiles(session.Account).ToDictionary(f => f.Name, f => new { size = f.Size, downloadUrl = DownloadPath + f.DownloadToken });
            return Results.Json(new { files });
        }));

        app.MapPost(InitiateUploadPath, (HttpRequest request) => WithFile(request, store, (name, session) =>
        {
            var (outcome, token) = store.StartUpload(session.Account, name);
            if (outcome == CloudStore.UploadStart.Pending)
                return Error(StatusCodes.Status409Conflict, UploadPending, "UploadPending", "An upload of this file is still pending.");
            return Results.Json(new { uploadDetails = new[] { new { fileName = name, uploadUrl = UploadPath + token } } });
        }));

        app.MapPost(FinalizeUploadPath, (HttpRequest request) => WithFile(request, store, (name, session) =>
        {
            var (outcome, size) = store.FinalizeUpload(session.Account, name);
            return outcome switch
            {
                CloudStore.FinalizeOutcome.Done => Results.Json(new { files = new Dictionary<string, object> { [name] = new { size } } }),
                CloudStore.FinalizeOutcome.NotSent => Error(StatusCodes.Status409Conflict, NoUpload, "NoUpload", "The file's bytes have not been sent."),
                _ => Error(StatusCodes.Status409Conflict, NoUpload, "NoUpload", "No upload of this file was started."),
            };
        }));

        app.MapPost(AbortUploadPath, (HttpRequest request) => WithFile(request, store, (name, session) =>
        {
            store.AbortUpload(session.Account, name);
            return Results.Json(new { aborted = name });
        }));

        app.MapPut("/" + UploadPath + "{token}", async (HttpRequest request, string token) =>
        {
            if (!TokenPattern().IsMatch(token)) return Results.NotFound();
            if (request.ContentLength > MaxFileBytes) return TooLarge();
            var body = await ReadLimited(request.Body, MaxFileBytes).ConfigureAwait(false);
            if (body == null) return TooLarge();
            return store.PutUpload(token, body) ? Results.Ok() : Results.NotFound();
        });

        app.MapGet("/" + DownloadPath + "{token}", (string token) =>
        {
            if (!TokenPattern().IsMatch(token)) return Results.NotFound();
            var content = store.Download(token);
            return content == null ? Results.NotFound() : Results.Bytes(content, "application/octet-stream");
        });
    }

    // A call that needs a live session (and, with needsEntity, the session's own entity named).
    static async Task<IResult> WithSession(HttpRequest request, CloudStore store, bool needsEntity, Func<IFormCollection, (long Account, string EntityId), IResult> handle)
    {
        var form = await FormOf(request).ConfigureAwait(false);
        if (form == null) return Invalid("Expected a form.");
        var ticket = Single(form, "sessionTicket");
        if (string.IsNullOrEmpty(ticket) || !TokenPattern().IsMatch(ticket))
            return Error(StatusCodes.Status401Unauthorized, NotAuthenticated, "NotAuthenticated", "No session.");
        if (store.Authenticate(ticket) is not { } session)
            return Error(StatusCodes.Status401Unauthorized, NotAuthenticated, "NotAuthenticated", "The session is unknown or has expired.");
        if (needsEntity && (Single(form, "entityId") != session.EntityId || Single(form, "entityType") != EntityType))
            return Error(StatusCodes.Status403Forbidden, NotAllowed, "NotAllowed", "The entity is not the session's.");
        return handle(form, session);
    }

    static Task<IResult> WithFile(HttpRequest request, CloudStore store, Func<string, (long Account, string EntityId), IResult> handle) =>
        WithSession(request, store, true, (form, session) =>
        {
            var name = Single(form, "fileName");
            if (name == null || !FileNamePattern().IsMatch(name)) return Invalid("fileName must be 1 to 64 letters, digits, '.', '-' or '_'.");
            return handle(name, session);
        });

    static async Task<IFormCollection?> FormOf(HttpRequest request)
    {
        if (!request.HasFormContentType) return null;
        try
        {
            return await request.ReadFormAsync().ConfigureAwait(false);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    // One value, or null when the field is missing or given twice.
    static string? Single(IFormCollection form, string name)
    {
        StringValues values = form[name];
        return values.Count == 1 ? values[0] : null;
    }

    static async Task<byte[]?> ReadLimited(Stream body, long limit)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int n;
        while ((n = await body.ReadAsync(chunk).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + n > limit) return null;
            buffer.Write(chunk, 0, n);
        }
        return buffer.ToArray();
    }

    static IResult Invalid(string message) => Error(StatusCodes.Status400BadRequest, InvalidParams, "InvalidParams", message);

    static IResult TooLarge() => Error(StatusCodes.Status413PayloadTooLarge, FileTooLarge, "FileTooLarge", $"Files are at most {MaxFileBytes} bytes.");

    internal static IResult Error(int status, int code, string error, string message) =>
        Results.Json(new { code, error, message }, statusCode: status);
}
