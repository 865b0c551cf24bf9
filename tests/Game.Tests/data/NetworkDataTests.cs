/// <summary>
/// Checks how NetworkData combines the last known server time with the device clock, which
/// GameTestHost replaces by a fixed one. Each test builds its host first and then drives a record
/// through UtcDate, UpdateUtcDate, Save, Load or SetStatus. Both stored times resist being turned
/// back: an equal or earlier server time is refused, and a save under an earlier clock keeps the
/// stamp it has.
/// </summary>
public class NetworkDataTests
{
    static readonly DateTime Server = new(2026, 3, 1, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// With the server at 10:00:00, a device at 10:30:00.5 loses its fraction, one at 09:00:00 is
    /// raised to the server time, and one at 15:00:00 is cut to 12:00:00.
    /// </summary>
    [Theory]
    [InlineData("10:30:00.5", "10:30:00")]
    [InlineData("09:00:00", "10:00:00")]
    [InlineData("15:00:00", "12:00:00")]
    public void The_clock_runs_from_the_server_time_in_whole_seconds_at_most_two_hours_ahead(string device, string expected)
    {
        using var t = new GameTestHost(Server.Date + TimeSpan.Parse(device));
        var net = new NetworkData { UtcDate = Server };

        var now = net.UtcDateNow;

        Assert.Equal(Server.Date + TimeSpan.Parse(expected), now);
        Assert.Equal(DateTimeKind.Utc, now.Kind);
    }

    [Fact]
    public void A_fresh_record_has_no_server_time_and_a_clock_near_the_minimum()
    {
        using var t = new GameTestHost(Server);
        var net = new NetworkData();

        Assert.False(net.IsUtcDate);
        // The host's clock is far past DateTime.MinValue, so the upper limit decides the result:
        // the stored minimum plus INTERVAL_DATE seconds.
        Assert.Equal(DateTime.MinValue.AddSeconds(NetworkManager.INTERVAL_DATE), net.UtcDateNow);
    }

    [Fact]
    public void The_server_time_only_moves_forward()
    {
        using var t = new GameTestHost(Server);
        var net = new NetworkData();

        Assert.True(net.UpdateUtcDate(Server));
        Assert.True(net.IsUtcDate);
        Assert.False(net.UpdateUtcDate(Server));
        Assert.False(net.UpdateUtcDate(Server.AddMinutes(-1)));
        Assert.Equal(Server, net.UtcDate);
        Assert.True(net.UpdateUtcDate(Server.AddSeconds(1)));
    }

    [Fact]
    public void Every_save_stamps_the_close_time_but_a_clock_set_back_keeps_the_later_stamp()
    {
        using var t = new GameTestHost(Server);
        DataManager.Instance.IsPrefsSave = true;
        var net = new NetworkData { UtcDate = Server };
        SavedEntries.Clear();

        net.Save();
        Assert.Equal(Server, net.CloseUtcDate);
        Assert.Equal(new[] { "network_UtcDate", "network_CloseUtcDate" }, SavedEntries.Keys());

        // The clock now reads 07:00, before the 10:00 stamp.
        t.Clock.UtcNow = Server.AddHours(-3);
        net.Save();
        Assert.Equal(Server, net.CloseUtcDate);

        var loaded = new NetworkData();
        loaded.Load();
        Assert.Equal((Server, Server), (loaded.UtcDate, loaded.CloseUtcDate));
    }

    [Theory]
    [InlineData(0, NetworkStatus.INIT)]
    [InlineData(5, NetworkStatus.ACTIVE)]
    [InlineData(1, NetworkStatus.ACTIVE)]
    [InlineData(9, NetworkStatus.DELETE)]
    public void Status_numbers(int status, NetworkStatus expected)
    {
        using var t = new GameTestHost();
        var net = new NetworkData();
        net.SetStatus(status);
        Assert.Equal(expected, net.Status);
    }
}
