/*
 * Exercises login throttling against a running backend whose clock the tests move by hand, so
 * waiting times can be compared exactly. WithAccount registers one id from a separate address; the
 * tests then spend guesses from other addresses and check the status and retry time that come
 * back. Two limits interact: one per address for a minute, and one shared by all addresses for an
 * hour.
 */
using System.Net;
using Microsoft.AspNetCore.Http;
using Stratum.Server;

namespace Stratum.Server.Tests;

public sealed class LoginLimitTests
{
    const string Right = "K7MA4Q2XB9RC";
    const string Here = "127.0.0.1";

    /// <summary>
    /// Pads the number to eleven digits, so Wrong(9) is W00000000009: twelve characters like Right,
    /// and different for each n used here.
    /// </summary>
    static string Wrong(int n) => "W" + n.ToString("D11");

    static async Task<Backend> WithAccount()
    {
        var b = await Backend.StartAsync();
        Assert.Equal(HttpStatusCode.OK, (await b.LoginFrom("127.0.0.200", Right, create: true)).Status);
        return b;
    }

    static void AssertHeldBack(Backend.LoginAnswer answer)
    {
        Assert.Equal(HttpStatusCode.TooManyRequests, answer.Status);
        Assert.Equal(BackendEndpoints.TooManyGuesses, answer.Code);
        Assert.Equal("TooManyRequests", answer.Body.GetProperty("error").GetString());
        Assert.NotNull(answer.RetryAfter);
    }

    [Fact]
    public async Task After_five_logins_without_an_account_an_address_is_held_back_even_with_the_right_id_until_the_minute_is_over()
    {
        await using var b = await WithAccount();

        for (int i = 0; i < LoginGuard.PerAddress; i++)
            Assert.Equal(HttpStatusCode.NotFound, (await b.LoginFrom(Here, Wrong(i))).Status);
        b.Time.Now += TimeSpan.FromSeconds(20);
        var held = await b.LoginFrom(Here, Right);
        AssertHeldBack(held);
        // The window runs from the guesses, not from the refusal: 60 - 20 = 40 seconds remain.
        Assert.Equal(TimeSpan.FromSeconds(40), held.RetryAfter);

        // Another address is not held back by this one's guesses.
        Assert.Equal(HttpStatusCode.OK, (await b.LoginFrom("127.0.0.2", Right)).Status);

        b.Time.Now += TimeSpan.FromSeconds(40);
        Assert.Equal(HttpStatusCode.OK, (await b.LoginFrom(Here, Right)).Status);
        // The right id is no guess: it leaves the count where it was.
        for (int i = 0; i < 4; i++) Assert.Equal(HttpStatusCode.OK, (await b.LoginFrom(Here, Right)).Status);
        // Five right logins precede this one in the new minute; had they counted, it would be held
        // back instead of NotFound.
        Assert.Equal(HttpStatusCode.NotFound, (await b.LoginFrom(Here, Wrong(9))).Status);
    }

    [Fact]
    public async Task Asking_for_an_account_to_be_made_counts_as_a_guess_since_the_answer_tells_which_ids_are_taken()
    {
        await using var b = await WithAccount();

        // The id is taken, so nothing is created, yet one guess is spent; the loop below therefore
        // starts at 1.
        Assert.False((await b.LoginFrom(Here, Right, create: true)).Body.GetProperty("newlyCreated").GetBoolean());
        for (int i = 1; i < LoginGuard.PerAddress; i++)
            Assert.True((await b.LoginFrom(Here, Wrong(i), create: true)).Body.GetProperty("newlyCreated").GetBoolean());

        AssertHeldBack(await b.LoginFrom(Here, Wrong(99), create: true));
        AssertHeldBack(await b.LoginFrom(Here, Right));
    }

    [Fact]
    public async Task The_counts_live_in_the_database_so_a_restart_holds_the_address_back_still()
    {
        await using var b = await WithAccount();
        for (int i = 0; i < LoginGuard.PerAddress; i++) await b.LoginFrom(Here, Wrong(i));

        await b.RestartAsync();

        AssertHeldBack(await b.LoginFrom(Here, Right));
        b.Time.Now += LoginGuard.AddressWindow;
        Assert.Equal(HttpStatusCode.OK, (await b.LoginFrom(Here, Right)).Status);
    }

    [Fact]
    public async Task Logins_sent_all_at_once_cannot_slip_past_the_count()
    {
        await using var b = await WithAccount();

        // WhenAll starts all thirty logins before waiting for any, so a count that was read and
        // raised in separate steps could let extra ones through.
        var answers = await Task.WhenAll(Enumerable.Range(0, 30).Select(i => b.LoginFrom(Here, Wrong(i))));

        Assert.Equal(LoginGuard.PerAddress, answers.Count(a => a.Status == HttpStatusCode.NotFound));
        Assert.All(answers.Where(a => a.Status != HttpStatusCode.NotFound), AssertHeldBack);
    }

    [Fact]
    public async Task Guesses_from_many_addresses_share_a_limit_for_the_hour_which_then_lets_the_right_id_in()
    {
        await using var b = await WithAccount();
        // The account's making was the first guess of the hour.
        int guesses = 1, address = 250;
        while (guesses < LoginGuard.Total)
        {
            var from = $"127.0.{address / 250}.{address % 250 + 1}";
            // Moving on once an address has used its own limit keeps that limit from answering
            // before the shared one is full.
            for (int i = 0; i < LoginGuard.PerAddress && guesses < LoginGuard.Total; i++, guesses++)
                Assert.Equal(HttpStatusCode.NotFound, (await b.LoginFrom(from, Wrong(guesses))).Status);
            address++;
        }
        // Ten minutes outlast the per-address window, so only the hourly limit can hold back the
        // next login, with 60 - 10 = 50 minutes left.
        b.Time.Now += TimeSpan.FromMinutes(10);

        var held = await b.LoginFrom("127.0.9.9", Right);
        AssertHeldBack(held);
        Assert.Equal(TimeSpan.FromMinutes(50), held.RetryAfter);

        b.Time.Now += TimeSpan.FromMinutes(50);
        Assert.Equal(HttpStatusCode.OK, (await b.LoginFrom("127.0.9.9", Right)).Status);
    }

    /// <summary>
    /// An IPv4 address wrapped in IPv6 counts as plain IPv4, while the two addresses sharing
    /// 2001:db8:1:2 fall under one /64 key.
    /// </summary>
    [Theory]
    [InlineData("10.1.2.3", "10.1.2.3")]
    [InlineData("::ffff:10.1.2.3", "10.1.2.3")]
    [InlineData("2001:db8:1:2:aaaa:bbbb:cccc:dddd", "2001:db8:1:2::/64")]
    [InlineData("2001:db8:1:2::1", "2001:db8:1:2::/64")]
    public void An_IPv6_client_is_counted_by_its_network_as_it_holds_all_of_it(string remote, string counted)
    {
        var context = new DefaultHttpContext();
        context.Connection.RemoteIpAddress = IPAddress.Parse(remote);
        Assert.Equal(counted, LoginGuard.AddressOf(context));
    }
}
