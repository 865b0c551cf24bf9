/// <summary>
/// The restore's lock-out belongs to the installation: the player closes the transfer id dialog
/// and opens it again, or starts the game again, and the count and the lock are still there.
/// </summary>
public sealed class TransferLockoutTests : IDisposable
{
    const string Id = "ABCD2345EFGH";
    const string NotFound = """{"code":1001,"error":"AccountNotFound","message":"User not found"}""";
    /// <summary>
    /// The name is unique to each test, since xUnit builds a new instance of the class for each
    /// one, while all fixtures of one test share it. That sharing is what lets a second fixture
    /// read what the first one saved.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "stratum-lockout-" + Guid.NewGuid().ToString("N"));
    TransferFixture f;

    public TransferLockoutTests() => f = Start(TransferFixture.Start);

    /// <summary>
    /// Starting a second fixture over the same folder stands for a restart of the game, with the
    /// clock at the given time. The login address answers 404 each time, so a restore that does
    /// reach the backend fails.
    /// </summary>
    TransferFixture Start(DateTime at)
    {
        var started = new TransferFixture(dataPath: folder, utcStart: at);
        started.Web.Answer(TransferFixture.LoginUrl, 404, NotFound);
        return started;
    }

    /// <summary>
    /// The fixture goes first, because it works in the folder that is deleted next. A folder that
    /// cannot be deleted does not fail the test.
    /// </summary>
    public void Dispose()
    {
        f.Dispose();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    static string Failed => TransferFixture.Failure("T_CLOUD_LOAD_FAILED", 202);
    static string Locked => Utils.Localize("T_CLOUD_LOAD_FAILD_COUNT");

    GameDataTransferIdDialog Reopen(GameDataTransferDialog transfer, GameDataTransferIdDialog dialog)
    {
        f.T.Tap(dialog._closeBtn!);
        f.Settle(() => f.IdDialog == null);
        return f.EnterId(transfer, Id);
    }

    [Fact]
    public void Five_failures_in_a_row_lock_the_restore_across_openings_of_the_dialog_and_a_restart_until_600_seconds_have_passed()
    {
        var transfer = f.OpenTransfer();
        var dialog = f.EnterId(transfer, Id);
        // Three failures here and two after reopening make five, and each of them reached the
        // backend.
        for (int i = 0; i < 3; i++) Assert.Equal(Failed, f.RestoreAndDismiss(dialog));
        dialog = Reopen(transfer, dialog);
        for (int i = 0; i < 2; i++) Assert.Equal(Failed, f.RestoreAndDismiss(dialog));
        Assert.Equal(5, f.BackendRequests.Count());

        dialog = Reopen(transfer, dialog);
        // The sixth try is refused before any request is sent, so the backend count stays at five.
        Assert.Equal(Locked, f.RestoreAndDismiss(dialog));
        Assert.Equal(5, f.BackendRequests.Count());

        // Five minutes later, after a restart, the lock still holds.
        f.Dispose();
        f = Start(TransferFixture.Start.AddMinutes(5));
        dialog = f.EnterId(f.OpenTransfer(), Id);
        Assert.Equal(Locked, f.RestoreAndDismiss(dialog));
        Assert.Empty(f.BackendRequests);

        // The five minutes before the restart and these 310 seconds make 610, just past the 600 of
        // the lock.
        f.T.Host.StepFor(310f, dt: 1f);
        Assert.Equal(Failed, f.RestoreAndDismiss(dialog));
        Assert.Single(f.BackendRequests);
        // The count began again when the lock ran out; had it carried on, it would be six here.
        Assert.Equal(1, TransferLockout.Failures);
    }

    [Fact]
    public void A_lock_begun_at_a_time_the_clock_was_later_set_back_from_runs_600_seconds_from_now()
    {
        var transfer = f.OpenTransfer();
        var dialog = f.EnterId(transfer, Id);
        for (int i = 0; i < TransferLockout.FailuresBeforeLock; i++) f.RestoreAndDismiss(dialog);

        f.Dispose();
        // The saved lock now lies a day in the future. Measured from its own start it would hold
        // for a day and ten minutes, but the 610 seconds below are enough to end it.
        f = Start(TransferFixture.Start.AddDays(-1));
        dialog = f.EnterId(f.OpenTransfer(), Id);
        Assert.Equal(Locked, f.RestoreAndDismiss(dialog));

        f.T.Host.StepFor(610f, dt: 1f);
        // Ten untouched minutes bring the idle screen up; the player taps it away.
        f.T.Tap(TransferFixture.Reference.PauseDialog!._rewardBtn);
        f.Settle(() => PlayerInput.CanTap(dialog._restoreBtn!));
        Assert.Equal(Failed, f.RestoreAndDismiss(dialog));
    }
}
