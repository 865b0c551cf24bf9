using System.Net;
using System.Text.Json;
using Stratum.Server;

namespace Stratum.Server.Tests;

public sealed class BackendEndpointTests
{
    static async Task<(HttpStatusCode Status, JsonElement Body)> Login(EmbeddedServer server, HttpContent content)
    {
        using var http = new HttpClient();
        var response = await http.PostAsync(server.BaseUrl + "backend/login", content);
        using var doc = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        return (response.StatusCode, doc.RootElement.Clone());
    }

    [Fact]
    public async Task Every_login_is_answered_no_such_account_over_loopback()
    {
        await using var server = await EmbeddedServer.StartAsync();
        var (status, body) = await Login(server, new FormUrlEncodedContent(new Dictionary<string, string> { ["customId"] = "ABCD2345EFGH" }));

        Assert.Equal(HttpStatusCode.NotFound, status);
        Assert.Equal(BackendEndpoints.AccountNotFound, body.GetProperty("code").GetInt32());
        Assert.Equal("AccountNotFound", body.GetProperty("error").GetString());
    }

    [Theory]
    [InlineData("customId=")]
    [InlineData("other=1")]
    public async Task A_login_without_an_id_is_refused_as_unreadable(string form)
    {
        await using var server = await EmbeddedServer.StartAsync();
        var (status, body) = await Login(server, new StringContent(form, System.Text.Encoding.UTF8, "application/x-www-form-urlencoded"));

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Equal(BackendEndpoints.InvalidParams, body.GetProperty("code").GetInt32());
    }
}
