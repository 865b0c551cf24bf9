/*
 * Drives the back-up and restore paths of the transfer dialog against scripted web answers. A test
 * scripts the answers on the fixture, opens the dialog, starts a back-up or restore, and lets
 * Settle run until a condition shows that the flow has ended. It then checks the requests sent,
 * the last message and the current DataManager. A restore puts the downloaded state in place as a
 * preview that cannot save, and the answer to the question decides whether that state is kept or
 * the device's own instance comes back. DataManager and Preferences are static, so the fixture
 * must be disposed before another one is made.
 */
using System.Text;
using System.Text.Json;
using static OSManager.DialogResult;

public sealed class DataTransferDialogTests : IDisposable
{
    /// <summary>
    /// Twelve characters, the full length of an id; the short-id case cuts it to eleven.
    /// </summary>
    const string StoredId = "ABCD2345EFGH";
    /// <summary>
    /// Serves both as the date of a stored back-up and as the upload time inside a cloud copy.
    /// </summary>
    static readonly DateTime StoredDate = new(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);

    /// <summary>
    /// Not readonly, because Restart replaces it. xUnit makes a new instance of this class for each
    /// test case, so cases do not share a fixture.
    /// </summary>
    TransferFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Starts over with a game whose stored data the callback has changed. Call it before scripting
    /// answers or opening dialogs, since those belong to the fixture that is thrown away here.
    /// </summary>
    void Restart(Action<GameData> stored)
    {
        f.Dispose();
        f = new TransferFixture(stored);
    }

    /// <summary>
    /// The request must carry a body; GetString throws on null.
    /// </summary>
    static string Body(WebTransportRequest r) => Encoding.UTF8.GetString(r.Body!);

    /// <summary>
    /// Runs a back-up to its end, good or bad, by waiting for the cover to go. It does not suit a
    /// state that was taken over elsewhere, where the game stays locked; that test waits for
    /// IsTransferRestored instead.
    /// </summary>
    GameDataTransferDialog Backup()
    {
        var dialog = f.OpenTransfer();
        dialog.OnSaveData();
        f.Settle(() => !dialog._purchaseCover!.Visible);
        return dialog;
    }

    [Fact]
    public void A_back_up_uploads_the_export_stores_a_new_id_and_shows_it()
    {
        f.AnswerBackup();
        var dialog = f.OpenTransfer();
        dialog.OnSaveData();
        // The cover is up as soon as OnSaveData returns, so the wait below cannot pass before the
        // back-up has run.
        Assert.True(dialog._purchaseCover!.Visible);
        f.Settle(() => !dialog._purchaseCover.Visible);

        var id = TransferFixture.Game.TransferId;
        // Twelve capitals or digits, without the letter O and the digit 0.
        Assert.Matches("^[A-NP-Z1-9]{12}$", id);
        // Compares the day alone, so time that passes while the answers settle does not matter.
        Assert.Equal(f.T.Clock.UtcNow.Date, TransferFixture.Game.TransferDate.Date);

        var sent = f.Web.Requests;
        // The order is part of the contract: log in, start the upload, put the file, finalize it,
        // then write the user data. The indexes 0, 2 and 4 below rely on it.
        Assert.Equal(new[] { TransferFixture.LoginUrl, TransferFixture.InitiateUrl, TransferFixture.PutUrl, TransferFixture.FinalizeUrl, TransferFixture.UpdateUrl },
            sent.Select(r => r.Url.OriginalString));
        // The new id is itself the custom id of a new account, which is how another device can
        // later log in with nothing but the id.
        Assert.Equal("customId=" + id + "&createAccount=true", Body(sent[0]));
        // The export is what was uploaded, and it knows nothing yet of the new id.
        var exported = Body(sent[2]);
        Assert.Contains("\"keys\"", exported);
        Assert.DoesNotContain(id, exported);
        var update = Body(sent[4]);
        // Status 1 marks an upload that can still be taken; a restore sets it to 2. The check
        // stops at "UploadDate&value=" and so leaves the time itself open.
        Assert.Contains("key=OS&value=0&key=Status&value=1&key=UploadDate&value=", update);
        Assert.EndsWith("&key=Version&value=" + Uri.EscapeDataString(Application.Version), update);

        var shown = f.IdDialog!;
        Assert.True(shown.Visible);
        Assert.Equal(DataTransferIdDialogType.SHOW, shown.Type);
        Assert.Equal(id, string.Concat(shown._idInputPartList.Select(b => b.Text)));
        Assert.Contains("ファイルをアップロードしました。", f.T.Log.Messages);
        Assert.Contains("ユーザーを更新しました。", f.T.Log.Messages);
        // The id is enough to fetch the state, so it must not appear in the log.
        Assert.DoesNotContain(f.T.Log.Messages, m => m.Contains(id, StringComparison.Ordinal));
    }

    /// <summary>
    /// The step that is made to fail. The steps before it keep their good answers, so the code in
    /// the message can be traced to this one.
    /// </summary>
    public enum Breaks { Account, Upload, UserData }

    [Theory]
    [InlineData(Breaks.Account, 101)]
    [InlineData(Breaks.Upload, 102)]
    [InlineData(Breaks.UserData, 103)]
    public void A_failed_back_up_says_which_step_failed_and_forgets_the_id_stored_before(Breaks broken, int code)
    {
        // The stored id's status cannot be read, so the back-up uploads anew.
        Restart(g =>
        {
            g.TransferId = StoredId;
            g.TransferDate = StoredDate;
        });
        // The good answers go in first; the lines below then replace the one for the broken step.
        f.AnswerBackup();
        f.Web.Answer(TransferFixture.UserDataUrl, 503, "");
        switch (broken)
        {
            case Breaks.Account:
                // The login still answers 200 and differs just in its flag, so the failure has to
                // come from reading the body and not from the status code.
                f.Web.Answer(TransferFixture.LoginUrl, 200, TransferFixture.LoggedIn.Replace("true", "false"));
                break;
            case Breaks.Upload:
                f.Web.Answer(TransferFixture.InitiateUrl, 401, """{"code":1002,"error":"NotAuthenticated","message":"No session."}""");
                break;
            case Breaks.UserData:
                f.Web.Answer(TransferFixture.UpdateUrl, 500, "");
                break;
        }
        Backup();

        // Restart stored an id and a date, so empty and MinValue here mean that the failed back-up
        // cleared both.
        Assert.Equal("", TransferFixture.Game.TransferId);
        Assert.Equal(DateTime.MinValue, TransferFixture.Game.TransferDate);
        Assert.Equal(TransferFixture.Message("T_CLOUD_BACKUP_FAILED", code), f.Messages.Last());
        Assert.Null(f.IdDialog);
    }

    [Fact]
    public void A_back_up_with_a_live_stored_id_shows_that_id_without_uploading()
    {
        Restart(g =>
        {
            g.TransferId = StoredId;
            g.TransferDate = StoredDate;
        });
        f.Web.Answer(TransferFixture.LoginUrl, 200, TransferFixture.LoggedIn);
        // Status 1 says that nobody has taken the upload yet, so the stored id is still good.
        f.Web.Answer(TransferFixture.UserDataUrl, 200, """{"data":{"Status":{"value":"1"}}}""");
        Backup();

        // An upload begins with the initiate request, so its absence shows that none was started.
        Assert.DoesNotContain(f.Web.Requests, r => r.Url.OriginalString == TransferFixture.InitiateUrl);
        var shown = f.IdDialog!;
        Assert.Equal(DataTransferIdDialogType.SHOW, shown.Type);
        Assert.Equal(StoredId, shown.PlayfabId);
        // The date is that of the stored back-up, not of this call.
        Assert.Equal(GameDataTransferDialog.GetLocalDateString(StoredDate), shown._dateTxt!.Text);
        Assert.Equal(StoredId, TransferFixture.Game.TransferId);
    }

    [Fact]
    public void A_back_up_of_a_state_taken_over_elsewhere_locks_the_game_under_the_cover()
    {
        Restart(g => g.TransferId = StoredId);
        f.Web.Answer(TransferFixture.LoginUrl, 200, TransferFixture.LoggedIn);
        // Status 2 says that another device has taken the upload over.
        f.Web.Answer(TransferFixture.UserDataUrl, 200, """{"data":{"Status":{"value":"2"}}}""");
        var dialog = f.OpenTransfer();
        dialog.OnSaveData();
        // Waits for the flag and not for the cover to go, because the cover stays up over a locked
        // game.
        f.Settle(() => TransferFixture.Game.IsTransferRestored);
        f.T.Host.Step();

        Assert.True(TransferFixture.Reference.Game!.IsPauseAll);
        Assert.True(TransferFixture.Reference.UI!._cover!.GameObject.ActiveInHierarchy);
        Assert.DoesNotContain(f.Web.Requests, r => r.Url.OriginalString == TransferFixture.InitiateUrl);
    }

    /// <summary>
    /// What goes wrong, in the order in which a restore would meet it. Codes 201 to 205 stand for
    /// the id, login, user data, status and download; 301 and 302 for a file that arrives but is
    /// empty or unreadable. ShortId has no case in the switch, since the id is cut where
    /// RestoreData is called.
    /// </summary>
    public enum Fault { ShortId, NoLogin, NoUserData, Taken, NoStatus, NoDownload, EmptyFile, BadFile }

    [Theory]
    [InlineData(Fault.ShortId, "T_CLOUD_LOAD_FAILED", 201)]
    [InlineData(Fault.NoLogin, "T_CLOUD_LOAD_FAILED", 202)]
    [InlineData(Fault.NoUserData, "T_CLOUD_LOAD_FAILED", 203)]
    [InlineData(Fault.Taken, "T_CLOUD_LOAD_FAILED", 204)]
    [InlineData(Fault.NoStatus, "T_CLOUD_LOAD_FAILED", 204)]
    [InlineData(Fault.NoDownload, "T_CLOUD_LOAD_FAILED", 205)]
    [InlineData(Fault.EmptyFile, "T_CLOUD_NON_EXIST", 301)]
    [InlineData(Fault.BadFile, "T_CLOUD_NON_EXIST", 302)]
    public void A_failed_restore_says_why_and_leaves_the_device_s_state_as_it_was(Fault fault, string term, int code)
    {
        var own = DataManager.Instance;
        f.AnswerRestore(TransferFixture.CloudCopy(777, StoredDate));
        switch (fault)
        {
            case Fault.NoLogin: f.Web.Answer(TransferFixture.LoginUrl, 404, """{"code":1001,"error":"AccountNotFound","message":"User not found"}"""); break;
            case Fault.NoUserData: f.Web.Answer(TransferFixture.UserDataUrl, 503, ""); break;
            // The second call replaces the good answers. Its "x" is no valid file either, yet the
            // expected code is 204 and not 302, so the status is judged before the content.
            case Fault.Taken: f.AnswerRestore("x", status: "2"); break;
            // User data without a Status ends in the same code as a taken upload: a missing mark
            // does not count as available.
            case Fault.NoStatus: f.Web.Answer(TransferFixture.UserDataUrl, 200, """{"data":{"OS":{"value":"0"}}}"""); break;
            case Fault.NoDownload: f.Web.Answer(TransferFixture.DownloadUrl, 404, ""); break;
            case Fault.EmptyFile: f.Web.Answer(TransferFixture.DownloadUrl, 200, ""); break;
            case Fault.BadFile: f.Web.Answer(TransferFixture.DownloadUrl, 200, "{not a save"); break;
        }
        var dialog = f.OpenTransfer();
        int failed = 0;
        // A success fails the test at once, while failures are counted, so that a callback that
        // comes twice is noticed as well.
        dialog.RestoreData(fault == Fault.ShortId ? StoredId[..11] : StoredId, () => Assert.Fail("restored"), () => failed++);
        f.Settle(() => failed > 0);

        Assert.Equal(1, failed);
        Assert.Equal(TransferFixture.Message(term, code), f.Messages.Last());
        // The very same object must be current, not a reloaded one with equal values, and it must
        // be able to save again.
        Assert.Same(own, DataManager.Instance);
        Assert.True(own.SaveEnable);
        Assert.Null(TransferFixture.Question);
        // The length is checked before anything is sent, so a short id costs no request.
        if (fault == Fault.ShortId) Assert.Empty(f.Web.Requests);
    }

    /// <summary>
    /// Leaves the restore waiting at its question, with the preview current. The callbacks do
    /// nothing, so callers check state and requests instead. The default "0" is the OS value that a
    /// back-up made here writes, so it raises no warning.
    /// </summary>
    GameDataTransferDialog AskToRestore(string os = "0")
    {
        f.AnswerRestore(TransferFixture.CloudCopy(777, StoredDate), os: os);
        var dialog = f.OpenTransfer();
        dialog.RestoreData(StoredId, () => { }, () => { });
        f.Settle(() => TransferFixture.Question != null);
        return dialog;
    }

    [Theory]
    [InlineData("0", false)]
    [InlineData("2", true)]
    public void The_question_names_the_upload_s_time_and_warns_of_another_kind_of_device(string os, bool warned)
    {
        var own = DataManager.Instance;
        AskToRestore(os);

        var text = TransferFixture.Question!.MessageText!.Text;
        var expected = Utils.Localize("T_CLOUD_LOAD_CONFIRM") + "\n\n" + GameDataTransferDialog.GetLocalDateString(StoredDate);
        // The warning goes in front of the usual text, with a blank line between.
        Assert.Equal(warned ? Utils.Localize("T_CLOUD_LOAD_WARNING_OS") + "\n\n" + expected : expected, text);
        Assert.Equal(new[] { Utils.Localize("T_CLOUD_LOAD_NO"), Utils.Localize("T_CLOUD_LOAD_YES") }, TransferFixture.Question.Buttons.Select(b => b.Label!.Text));
        // Meanwhile the preview is current and cannot save.
        Assert.NotSame(own, DataManager.Instance);
        Assert.False(DataManager.Instance.SaveEnable);
    }

    [Fact]
    public void Answering_no_brings_the_device_s_own_state_back()
    {
        var own = DataManager.Instance;
        int failed = 0;
        f.AnswerRestore(TransferFixture.CloudCopy(777, StoredDate));
        f.OpenTransfer().RestoreData(StoredId, () => Assert.Fail("restored"), () => failed++);
        f.Settle(() => TransferFixture.Question != null);

        TransferFixture.Question!.Answer(NO);

        // A no reaches the caller through the failure callback, once.
        Assert.Equal(1, failed);
        Assert.Same(own, DataManager.Instance);
        Assert.True(own.SaveEnable);
        // Without an update request the upload keeps its status and can still be restored later.
        Assert.DoesNotContain(f.Web.Requests, r => r.Url.OriginalString == TransferFixture.UpdateUrl);
    }

    [Fact]
    public void Hiding_the_dialog_ends_the_preview_and_a_late_yes_takes_nothing_over()
    {
        var own = DataManager.Instance;
        var gold = own.GoldAmount.Amount;
        var dialog = AskToRestore();

        // Hiding must put the own instance back at once, without waiting for an answer to the open
        // question.
        dialog.Hide(false);
        Assert.Same(own, DataManager.Instance);
        TransferFixture.Question!.Answer(YES);
        // An accepted restore completes about one second after the yes, so 1.5 seconds would be
        // enough for a wrong take-over to show.
        f.T.Host.StepFor(1.5f);

        Assert.Same(own, DataManager.Instance);
        Assert.Equal(gold, own.GoldAmount.Amount);
        Assert.DoesNotContain(f.Web.Requests, r => r.Url.OriginalString == TransferFixture.UpdateUrl);
        Assert.DoesNotContain(f.Messages, m => m.StartsWith(Utils.Localize("T_CLOUD_LOAD_SUCCESS"), StringComparison.Ordinal));
    }

    [Fact]
    public void Answering_yes_saves_the_upload_over_the_device_s_state_marks_it_taken_and_quits_on_the_last_message()
    {
        bool restored = false;
        f.AnswerRestore(TransferFixture.CloudCopy(777, StoredDate));
        f.OpenTransfer().RestoreData(StoredId, () => restored = true, () => Assert.Fail("failed"));
        f.Settle(() => TransferFixture.Question != null);

        TransferFixture.Question!.Answer(YES);
        // Right after the yes the uploaded state is current, but this instance still may not save.
        Assert.Equal(777, DataManager.Instance.GoldAmount.Amount);
        Assert.False(DataManager.Instance.SaveEnable);
        Assert.Equal("sessionTicket=S-1&key=Status&value=2", Body(f.Web.Requests.Last(r => r.Url.OriginalString == TransferFixture.UpdateUrl)));
        // Brackets the delay before the success callback: not yet after 0.9 seconds, done after
        // 0.9 + 0.2 = 1.1.
        f.T.Host.StepFor(0.9f);
        Assert.False(restored);
        f.T.Host.StepFor(0.2f);
        Assert.True(restored);
        Assert.False(f.T.Host.QuitRequested);

        // The newest dialog is the success message; the game quits when it is answered, not
        // before.
        NativeDialog.Open[^1].Answer(YES);
        Assert.True(f.T.Host.QuitRequested);

        // What the device saved is the upload: a fresh start reads it.
        DataManager.RestoreTransfer();
        DataManager.RemoveInstance();
        // With the instance and the store both dropped, Load has to read what was written to disk.
        Preferences.Store = null;
        DataManager.Instance.Load(DataType.BASE);
        Assert.Equal(777, DataManager.Instance.GoldAmount.Amount);
    }

    // The upload with every value but its time damaged: the question can still name the time, and
    // the take-over then meets the damage.
    static string Damaged(string cloudJson)
    {
        // Names are stored encrypted, so the key is found by encrypting its name in the same way.
        // This works because the same name gives the same text again.
        var timeKey = EncPlayerPrefs.Enc.EncryptString(DataManager.Instance.Game.CreateVarId("TransferDate"));
        using var doc = JsonDocument.Parse(cloudJson);
        var keys = doc.RootElement.GetProperty("keys").EnumerateArray().Select(k => k.GetString()!).ToArray();
        var vals = doc.RootElement.GetProperty("vals").EnumerateArray().Select(v => v.GetString()!).ToArray();
        // The value at index i belongs to the key at index i, so values are replaced in place and
        // the arrays keep their length and order.
        for (int i = 0; i < keys.Length; i++)
            if (keys[i] != timeKey) vals[i] = "not a value";
        return JsonSerializer.Serialize(new { keys, vals });
    }

    /// <summary>
    /// What fails once the player has agreed: writing the mark, reading the upload's values, or
    /// saving them on this device.
    /// </summary>
    public enum TakeOverFault { MarkNotWritten, UnreadableUpload, SaveFailed }

    /// <summary>
    /// The last column lists the Status values sent, in order. A refused mark is tried once as "2";
    /// damage is met before any mark is sent; a failed save comes after the "2" and takes it back
    /// with "1".
    /// </summary>
    [Theory]
    [InlineData(TakeOverFault.MarkNotWritten, "T_CLOUD_LOAD_FAILED", 206, new[] { "2" })]
    [InlineData(TakeOverFault.UnreadableUpload, "T_CLOUD_NON_EXIST", 302, new string[0])]
    [InlineData(TakeOverFault.SaveFailed, "T_CLOUD_LOAD_FAILED", 207, new[] { "2", "1" })]
    public void A_take_over_that_fails_after_the_yes_keeps_this_device_s_state_and_leaves_the_upload_unmarked(
        TakeOverFault fault, string term, int code, string[] statusWrites)
    {
        var own = DataManager.Instance;
        var gold = own.GoldAmount.Amount;
        var upload = TransferFixture.CloudCopy(777, StoredDate);
        f.AnswerRestore(fault == TakeOverFault.UnreadableUpload ? Damaged(upload) : upload);
        if (fault == TakeOverFault.MarkNotWritten) f.Web.Answer(TransferFixture.UpdateUrl, 500, "");
        // Goes through the id dialog and its button, not straight to RestoreData, so that the
        // failure is also counted by TransferLockout below.
        var dialog = f.EnterId(f.OpenTransfer(), StoredId);
        f.T.Tap(dialog._restoreBtn!);
        f.Settle(() => TransferFixture.Question != null);
        // A disk that takes nothing: where the store writes aside before it renames stands a folder.
        var blocked = Preferences.Store.FilePath + ".tmp";
        // Made only now, with the question already open, so the steps before the yes run
        // undisturbed.
        if (fault == TakeOverFault.SaveFailed) Directory.CreateDirectory(blocked);

        f.T.Tap(TransferFixture.Question!.Buttons.Single(b => b.Answer == YES));
        // The question has two buttons and the closing message one, which tells them apart.
        f.Settle(() => NativeDialog.Open.Count > 0 && NativeDialog.Open[^1].Buttons.Count == 1);

        Assert.Equal(TransferFixture.Failure(term, code), f.Dismiss());
        // The player must be able to try again, so the button has to become reachable once the
        // message is gone.
        f.Settle(() => PlayerInput.CanTap(dialog._restoreBtn!));
        Assert.Same(own, DataManager.Instance);
        Assert.True(own.SaveEnable);
        Assert.Equal(gold, own.GoldAmount.Amount);
        Assert.Equal(statusWrites.Select(v => "sessionTicket=S-1&key=Status&value=" + v),
            f.BackendRequests.Where(r => r.Url.OriginalString == TransferFixture.UpdateUrl).Select(Body));
        Assert.Equal(1, TransferLockout.Failures);

        // What the device keeps on its disk is its own state too, also once the store is written again.
        if (Directory.Exists(blocked)) Directory.Delete(blocked);
        // The folder has to be gone for this save to succeed. Saving again would write out any
        // uploaded values that the failed take-over had left in the store's memory.
        Assert.True(Preferences.Save());
        DataManager.RemoveInstance();
        Preferences.Store = null;
        DataManager.Instance.Load(DataType.BASE);
        Assert.Equal(gold, DataManager.Instance.GoldAmount.Amount);
    }
}
