/*
 * Checks the plain-text UTC clock at utils/utcdate.txt and the answer to an unknown path, each
 * against its own embedded server.
 */
using Stratum.Server;

namespace Stratum.Server.Tests;

public sealed class TimeEndpointTests
{
    /// <summary>
    /// Returns the same instant on every call, so the expected text does not depend on when the
    /// test runs.
    /// </summary>
    sealed class FixedTime(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }

    [Fact]
    public async Task AnswersTheUtcTimeAsCommaSeparatedFieldsOverLoopback()
    {
        await using var server = await EmbeddedServer.StartAsync(new FixedTime(new DateTimeOffset(2026, 3, 4, 5, 6, 7, TimeSpan.Zero)));
        Assert.StartsWith("http://127.0.0.1:", server.BaseUrl);
        using var http = new HttpClient();
        var response = await http.GetAsync(server.BaseUrl + "utils/utcdate.txt");
        Assert.True(response.IsSuccessStatusCode);
        // Fields run from year to second without zero padding: March is 3, not 03.
        Assert.Equal("2026,3,4,5,6,7", await response.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task UnknownPathsAreNotFound()
    {
        await using var server = await EmbeddedServer.StartAsync();
        using var http = new HttpClient();
        var response = await http.GetAsync(server.BaseUrl + "utils/nothing.txt");
        Assert.Equal(System.Net.HttpStatusCode.NotFound, response.StatusCode);
    }
}
