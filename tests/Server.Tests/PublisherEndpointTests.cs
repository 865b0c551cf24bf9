/*
 * Tests the promotion list served under ads/ and the banner images it points to, over real HTTP.
 * The test framework makes a new instance for each test, so each starts its own server on its own
 * data folder and removes both afterwards. Most tests go through Ads, which returns the status
 * with the parsed JSON, while BannerAddresses reads just the image links and can send a different
 * Host header. Two tests also build further servers through ServerApp to check how the public
 * address is chosen.
 */
using System.Buffers.Binary;
using System.Net;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Stratum.Server;

namespace Stratum.Server.Tests;

public sealed class PublisherEndpointTests : IAsyncLifetime
{
    /// <summary>
    /// The random part keeps tests that run at the same time out of each other's data.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "stratum-publisher-" + Guid.NewGuid().ToString("N"));
    readonly HttpClient http = new();
    EmbeddedServer server = null!;

    public async Task InitializeAsync() => server = await EmbeddedServer.StartAsync(dataFolder: folder);

    public async Task DisposeAsync()
    {
        http.Dispose();
        // The server has to stop before the folder is deleted, since files it still holds open
        // could make the deletion fail.
        await server.DisposeAsync();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    async Task<(HttpStatusCode Status, JsonElement Body)> Ads(string query)
    {
        var response = await http.GetAsync(server.BaseUrl + "ads/?" + query);
        using var doc = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        // Clone detaches the element from the document, which is disposed on return; without it
        // callers would read a disposed object.
        return (response.StatusCode, doc.RootElement.Clone());
    }

    /// <summary>
    /// Names and values are escaped separately, so an "&amp;" inside a value becomes %26 and only
    /// the joining ones split fields.
    /// </summary>
    static string Query(params (string Name, string Value)[] fields) =>
        string.Join("&", fields.Select(f => Uri.EscapeDataString(f.Name) + "=" + Uri.EscapeDataString(f.Value)));

    [Fact]
    public async Task The_list_names_every_promoted_game_with_a_banner_the_site_serves_and_the_interstitial_settings()
    {
        var (status, body) = await Ads(Query(("p", "android"), ("b", "Stratum.Desktop"), ("f", "json"), ("v", "2"), ("c", "desktop")));

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal("layout_normal", body.GetProperty("Layout").GetString());
        // The settings are sent as JSON strings, not numbers; GetString would throw on a number.
        Assert.Equal("4", body.GetProperty("cfg_show_rate").GetString());
        Assert.Equal("180", body.GetProperty("inst_interval").GetString());
        var items = body.GetProperty("Items").EnumerateArray().ToArray();
        Assert.Equal(3, items.Length);
        Assert.All(items, i => Assert.StartsWith("https://", i.GetProperty("Link").GetString()));

        var image = items[0].GetProperty("Image").GetString()!;
        Assert.StartsWith(server.BaseUrl + "ads/banners/", image);
        var png = await http.GetByteArrayAsync(image);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
        // In a PNG, 8 signature bytes, a 4-byte chunk length and a 4-byte chunk type come before
        // the width, at offset 16; the height follows at 20, both big-endian.
        Assert.Equal((200, 50), (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20))));
        Assert.Equal(png, await http.GetByteArrayAsync(image));
        Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync(server.BaseUrl + "ads/banners/nothing.png")).StatusCode);
    }

    [Fact]
    public async Task A_game_is_not_promoted_to_itself_and_an_escaped_value_stays_one_value()
    {
        var (_, own) = await Ads(Query(("p", "ios"), ("b", "com.kestrix.coralkeeper"), ("f", "json"), ("c", "quillonhub")));
        // The full list has three games; the one whose package is asking is left out, which leaves
        // two.
        Assert.Equal(2, own.GetProperty("Items").GetArrayLength());
        Assert.DoesNotContain(own.GetProperty("Items").EnumerateArray(), i => i.GetProperty("Link").GetString()!.Contains("coral-keeper"));

        // A package name carrying "&" and "=" cannot add or replace query fields.
        var (status, smuggled) = await Ads(Query(("p", "android"), ("b", "com.kestrix.coralkeeper&f=xml"), ("f", "json"), ("c", "")));
        Assert.Equal(HttpStatusCode.OK, status);
        // Had the value been split, b would match the promoted game and give two items, or f=xml
        // would be refused; three items show it was read whole.
        Assert.Equal(3, smuggled.GetProperty("Items").GetArrayLength());
    }

    /// <summary>
    /// These queries are written out raw so that a field can be missing altogether. Each breaks one
    /// rule, so the expected message is clear; v=0 shows that a version must be a number above
    /// zero.
    /// </summary>
    [Theory]
    [InlineData("b=Stratum&f=json", "p must be android or ios.")]
    [InlineData("p=windows&b=Stratum&f=json", "p must be android or ios.")]
    [InlineData("p=android&f=json", "b must name the package.")]
    [InlineData("p=android&b=Stratum&f=xml", "f must be json.")]
    [InlineData("p=android&b=Stratum&f=json&v=two", "v must be a version number.")]
    [InlineData("p=android&b=Stratum&f=json&v=0", "v must be a version number.")]
    public async Task Requests_the_site_cannot_read_are_refused(string query, string error)
    {
        var (status, body) = await Ads(query);

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Equal(error, body.GetProperty("error").GetString());
    }

    static async Task<string[]> BannerAddresses(HttpClient http, string baseUrl, string? host = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, baseUrl + "ads/?p=android&b=x&f=json");
        // This changes just the header; the connection still goes to the address in baseUrl.
        if (host != null) request.Headers.Host = host;
        using var response = await http.SendAsync(request);
        using var doc = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        return doc.RootElement.GetProperty("Items").EnumerateArray().Select(i => i.GetProperty("Image").GetString()!).ToArray();
    }

    [Fact]
    public async Task Banner_addresses_are_built_on_the_server_s_own_address_whatever_the_request_claims_its_host_is()
    {
        Assert.All(await BannerAddresses(http, server.BaseUrl, host: "evil.example"), a => Assert.StartsWith(server.BaseUrl + "ads/banners/", a));

        await using var named = ServerApp.Build(new[] { "--public-url", "https://games.example/stratum" }, "http://127.0.0.1:0", dataFolder: folder);
        await named.StartAsync();
        // Port 0 lets the system pick a free port, so the real address is known only after
        // StartAsync. It is listed without a final slash, which the paths appended later need.
        var listening = named.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First() + "/";
        // The public address wins over both the listening address and the Host header, and its own
        // path, /stratum, is kept.
        Assert.All(await BannerAddresses(http, listening, host: "evil.example"), a => Assert.StartsWith("https://games.example/stratum/ads/banners/", a));
        await named.StopAsync();
    }

    [Fact]
    public async Task A_server_on_every_address_of_the_machine_must_be_told_where_the_games_reach_it()
    {
        await using var app = ServerApp.Build(Array.Empty<string>(), "http://0.0.0.0:0", dataFolder: folder);
        await app.StartAsync();
        var refused = Assert.Throws<InvalidOperationException>(() => app.Services.GetRequiredService<SiteAddress>().Base);
        Assert.Contains("--public-url", refused.Message);
        await app.StopAsync();

        // A public address that is not a web address is refused earlier, while the server is being
        // built.
        Assert.Throws<InvalidOperationException>(() => ServerApp.Build(new[] { "--public-url", "ftp://games.example/" }, "http://127.0.0.1:0", dataFolder: folder));
    }
}
