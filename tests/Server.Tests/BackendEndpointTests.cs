/*
 * Exercises the backend's HTTP calls end to end: login, user data, and the upload and download of
 * files. Each test starts its own Backend, so accounts and files are never shared between tests.
 * Well-formed calls go through Backend's helpers, while malformed forms are posted as raw strings.
 * Refusals are checked by HTTP status and mostly also by the code or message in the body, because
 * different refusals can share a status. Expiry is reached by moving the backend's clock.
 */
using System.Net;
using System.Text;
using Stratum.Server;

namespace Stratum.Server.Tests;

public sealed class BackendEndpointTests
{
    const string Id = "ABCD2345EFGH";
    /// <summary>
    /// This name hides System.IO.File inside the class, so reading a real file needs the full name.
    /// </summary>
    const string File = "savedata.dat";

    /// <summary>
    /// For refusals only: GetProperty throws if the body has no code.
    /// </summary>
    static int CodeOf(System.Text.Json.JsonElement body) => body.GetProperty("code").GetInt32();

    [Fact]
    public async Task A_login_finds_an_account_only_once_it_was_created_and_always_the_same_entity()
    {
        await using var b = await Backend.StartAsync();

        var (status, body) = await b.Post(BackendEndpoints.LoginPath, ("customId", Id), ("createAccount", "false"));
        Assert.Equal(HttpStatusCode.NotFound, status);
        Assert.Equal(BackendEndpoints.AccountNotFound, CodeOf(body));
        Assert.Equal("AccountNotFound", body.GetProperty("error").GetString());

        var (_, created) = await b.Post(BackendEndpoints.LoginPath, ("customId", Id), ("createAccount", "true"));
        Assert.True(created.GetProperty("newlyCreated").GetBoolean());
        var (_, again) = await b.Post(BackendEndpoints.LoginPath, ("customId", Id), ("createAccount", "true"));
        Assert.False(again.GetProperty("newlyCreated").GetBoolean());

        var plain = await b.LogIn(Id, create: false);
        Assert.Equal(created.GetProperty("entityId").GetString(), plain.EntityId);
        Assert.Equal(BackendEndpoints.EntityType, plain.EntityType);
        // The entity stays the same across logins, but each login gets a ticket of its own.
        Assert.NotEqual(created.GetProperty("sessionTicket").GetString(), plain.Ticket);

        // Ids are their own: another one has no account.
        var (other, _) = await b.Post(BackendEndpoints.LoginPath, ("customId", "ABCD2345EFGJ"));
        // The id differs in its last letter only. The call also leaves createAccount out, which is
        // treated like false: the answer is not found, and no account is made.
        Assert.Equal(HttpStatusCode.NotFound, other);
    }

    /// <summary>
    /// In turn: an empty id, none at all, one with a space, one with a quote and a semicolon, and
    /// two ids at once. The last case has a usable id and is refused for a createAccount that is
    /// neither true nor false.
    /// </summary>
    [Theory]
    [InlineData("customId=")]
    [InlineData("other=1")]
    [InlineData("customId=AB%20CD")]
    [InlineData("customId=ABC'%3B--")]
    [InlineData("customId=A&customId=B")]
    [InlineData("customId=ABCD2345EFGH&createAccount=yes")]
    public async Task A_login_with_an_unusable_id_is_refused_as_unreadable(string form)
    {
        await using var b = await Backend.StartAsync();
        using var http = new HttpClient();
        // The form is sent as written, percent escapes included, so the server sees exactly the
        // text of the case.
        var response = await http.PostAsync(b.Server.BaseUrl + "backend/login", new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded"));
        var body = System.Text.Json.JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement;

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        Assert.Equal(BackendEndpoints.InvalidParams, CodeOf(body));
    }

    [Fact]
    public async Task User_data_is_written_by_key_and_read_back_whole()
    {
        await using var b = await Backend.StartAsync();
        var s = await b.LogIn(Id, create: true);

        // Keys and values are matched by their order in the form: Status gets 1 and OS gets 0.
        await b.Post(BackendEndpoints.UpdateUserDataPath, ("sessionTicket", s.Ticket), ("key", "Status"), ("value", "1"), ("key", "OS"), ("value", "0"));
        // Naming Status alone must leave OS as it was, so an update merges into the stored data
        // and does not replace it.
        var (status, _) = await b.Post(BackendEndpoints.UpdateUserDataPath, ("sessionTicket", s.Ticket), ("key", "Status"), ("value", "2"));
        Assert.Equal(HttpStatusCode.OK, status);

        var (_, body) = await b.Post(BackendEndpoints.UserDataPath, ("sessionTicket", s.Ticket));
        var data = body.GetProperty("data");
        Assert.Equal("2", data.GetProperty("Status").GetProperty("value").GetString());
        Assert.Equal("0", data.GetProperty("OS").GetProperty("value").GetString());

        // Another account sees nothing of it.
        var other = await b.LogIn("ZZZZ2345EFGH", create: true);
        var (_, empty) = await b.Post(BackendEndpoints.UserDataPath, ("sessionTicket", other.Ticket));
        Assert.Empty(empty.GetProperty("data").EnumerateObject());
    }

    /// <summary>
    /// The first case has one key and no value, so the counts differ; the others pair up but name a
    /// key with a space and an empty key.
    /// </summary>
    [Theory]
    [InlineData("key=Status", "Give up to")]
    [InlineData("key=Sta%20tus&value=1", "Keys are")]
    [InlineData("key=&value=1", "Keys are")]
    public async Task A_user_data_write_that_does_not_pair_up_or_names_a_bad_key_is_refused(string pairs, string message)
    {
        await using var b = await Backend.StartAsync();
        var s = await b.LogIn(Id, create: true);
        using var http = new HttpClient();
        var form = "sessionTicket=" + s.Ticket + "&" + pairs;
        var response = await http.PostAsync(b.Server.BaseUrl + "backend/user/update", new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded"));
        var body = System.Text.Json.JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement;

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        // All three cases share one status, so the start of the message shows which rule refused
        // the write.
        Assert.StartsWith(message, body.GetProperty("message").GetString());
    }

    [Fact]
    public async Task Calls_need_a_live_session_of_their_own_entity()
    {
        await using var b = await Backend.StartAsync();
        var s = await b.LogIn(Id, create: true);
        var other = await b.LogIn("ZZZZ2345EFGH", create: true);

        // A ticket that was never issued is unauthorized. A live ticket used for another account's
        // entity, as below, is known but forbidden.
        var (noTicket, body) = await b.Post(BackendEndpoints.UserDataPath, ("sessionTicket", new string('A', 43)));
        Assert.Equal(HttpStatusCode.Unauthorized, noTicket);
        Assert.Equal(BackendEndpoints.NotAuthenticated, CodeOf(body));

        var (foreign, refused) = await b.FileCall(BackendEndpoints.FilesPath, s with { EntityId = other.EntityId }, File);
        Assert.Equal(HttpStatusCode.Forbidden, foreign);
        Assert.Equal(BackendEndpoints.NotAllowed, CodeOf(refused));

        // The clock has not moved since the login, so this is the exact end of the lifetime: a
        // session is already dead at that moment, not just after it.
        b.Time.Now += CloudStore.SessionLifetime;
        var (expired, _) = await b.Post(BackendEndpoints.UserDataPath, ("sessionTicket", s.Ticket));
        Assert.Equal(HttpStatusCode.Unauthorized, expired);
    }

    [Fact]
    public async Task A_file_goes_up_in_three_steps_and_comes_down_from_the_address_the_list_gives()
    {
        await using var b = await Backend.StartAsync();
        var s = await b.LogIn(Id, create: true);
        var content = Encoding.UTF8.GetBytes("""{"keys":["k"],"vals":["v"]}""");

        Assert.Equal(HttpStatusCode.OK, await b.Upload(s, File, content));
        var (_, list) = await b.FileCall(BackendEndpoints.FilesPath, s, File);
        var entry = list.GetProperty("files").GetProperty(File);
        Assert.Equal(content.Length, entry.GetProperty("size").GetInt64());
        var url = entry.GetProperty("downloadUrl").GetString()!;
        // The address works without a ticket, as the download sends nothing else, so it must not
        // give the session's ticket away.
        Assert.DoesNotContain(s.Ticket, url);

        var (status, down) = await b.Get(url);
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(content, down);

        // A second upload replaces the file; an old address runs out.
        Assert.Equal(HttpStatusCode.OK, await b.Upload(s, File, "new"u8.ToArray()));
        // The address from before the second upload returns the new bytes, so it stands for the
        // file's current content and not for one version.
        Assert.Equal("new"u8.ToArray(), (await b.Get(url)).Body);
        // The address was given before any clock move, so it expires at exactly DownloadLifetime.
        b.Time.Now += CloudStore.DownloadLifetime;
        Assert.Equal(HttpStatusCode.NotFound, (await b.Get(url)).Status);
    }

    [Fact]
    public async Task A_pending_upload_refuses_a_second_start_until_it_is_aborted()
    {
        await using var b = await Backend.StartAsync();
        var s = await b.LogIn(Id, create: true);

        var (first, _) = await b.FileCall(BackendEndpoints.InitiateUploadPath, s, File);
        Assert.Equal(HttpStatusCode.OK, first);
        var (second, body) = await b.FileCall(BackendEndpoints.InitiateUploadPath, s, File);
        Assert.Equal(HttpStatusCode.Conflict, second);
        // A pending upload and a finalize without bytes both answer Conflict; only the code tells
        // them apart.
        Assert.Equal(BackendEndpoints.UploadPending, CodeOf(body));

        // Finalizing before the bytes came stores nothing.
        var (early, noBytes) = await b.FileCall(BackendEndpoints.FinalizeUploadPath, s, File);
        Assert.Equal(HttpStatusCode.Conflict, early);
        Assert.Equal(BackendEndpoints.NoUpload, CodeOf(noBytes));

        var (aborted, _) = await b.FileCall(BackendEndpoints.AbortUploadPath, s, File);
        Assert.Equal(HttpStatusCode.OK, aborted);
        // Upload begins with a start of its own, so its success proves that the abort cleared the
        // pending one.
        Assert.Equal(HttpStatusCode.OK, await b.Upload(s, File, "x"u8.ToArray()));
        var (_, list) = await b.FileCall(BackendEndpoints.FilesPath, s, File);
        Assert.Single(list.GetProperty("files").EnumerateObject());
    }

    /// <summary>
    /// A path upwards, a leading dot, a slash and an empty name. The refusal already comes at the
    /// start call, before there is any address to send bytes to.
    /// </summary>
    [Theory]
    [InlineData("../savedata.dat")]
    [InlineData(".hidden")]
    [InlineData("a/b")]
    [InlineData("")]
    public async Task File_names_that_are_not_plain_names_are_refused(string name)
    {
        await using var b = await Backend.StartAsync();
        var s = await b.LogIn(Id, create: true);
        var (status, body) = await b.FileCall(BackendEndpoints.InitiateUploadPath, s, name);
        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Equal(BackendEndpoints.InvalidParams, CodeOf(body));
    }

    [Fact]
    public async Task Upload_and_download_addresses_need_a_live_token()
    {
        await using var b = await Backend.StartAsync();
        Assert.Equal(HttpStatusCode.NotFound, await b.Put(BackendEndpoints.UploadPath + new string('A', 43), "x"u8.ToArray()));
        Assert.Equal(HttpStatusCode.NotFound, (await b.Get(BackendEndpoints.DownloadPath + new string('A', 43))).Status);
        // A token of another length gets the same not found as an unknown one, not a bad request.
        Assert.Equal(HttpStatusCode.NotFound, (await b.Get(BackendEndpoints.DownloadPath + "short")).Status);
    }

    [Fact]
    public async Task A_file_larger_than_the_limit_is_refused()
    {
        await using var b = await Backend.StartAsync();
        var s = await b.LogIn(Id, create: true);
        var (_, start) = await b.FileCall(BackendEndpoints.InitiateUploadPath, s, File);
        var url = start.GetProperty("uploadDetails")[0].GetProperty("uploadUrl").GetString()!;
        // One byte over the limit is enough. The refusal comes at the PUT, since the start call
        // carries no size.
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, await b.Put(url, new byte[BackendEndpoints.MaxFileBytes + 1]));
    }

    [Fact]
    public async Task Accounts_outlive_the_server_in_its_database_which_never_holds_an_id_or_ticket_as_it_is()
    {
        await using var b = await Backend.StartAsync();
        var s = await b.LogIn(Id, create: true);
        await b.Post(BackendEndpoints.UpdateUserDataPath, ("sessionTicket", s.Ticket), ("key", "Status"), ("value", "1"));
        Assert.Equal(HttpStatusCode.OK, await b.Upload(s, File, "save"u8.ToArray()));

        await b.RestartAsync();
        // Logging in without creating proves that the account came from the database, as the new
        // server began with nothing but the folder.
        var again = await b.LogIn(Id, create: false);
        Assert.Equal(s.EntityId, again.EntityId);
        var (_, body) = await b.Post(BackendEndpoints.UserDataPath, ("sessionTicket", again.Ticket));
        Assert.Equal("1", body.GetProperty("data").GetProperty("Status").GetProperty("value").GetString());

        // Latin-1 turns each byte into one character, so plain text can be searched for inside
        // binary files. Every file directly in the folder is read, the key included.
        var stored = string.Concat(Directory.GetFiles(b.Folder).Select(f => Encoding.Latin1.GetString(System.IO.File.ReadAllBytes(f))));
        // Finding the uploaded bytes shows that the search sees stored content; without it the two
        // checks below could pass on files that hold nothing.
        Assert.Contains("save", stored);
        Assert.DoesNotContain(Id, stored);
        Assert.DoesNotContain(s.Ticket, stored);
    }
}
