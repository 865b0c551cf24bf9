/// <summary>
/// The game scene after a good load of a returning player's museum, its screen in, with a backend
/// that answers what a test tells it, and the ways the transfer dialogs are used: opening them,
/// typing an id and tapping their buttons, answering the system's dialogs, and the messages they
/// showed.
/// </summary>
public sealed class TransferFixture : IDisposable
{
    public const string Url = GameTestHost.ServerUrl;
    public const string LoginUrl = Url + "backend/login";
    public const string UserDataUrl = Url + "backend/user/data";
    public const string UpdateUrl = Url + "backend/user/update";
    public const string FilesUrl = Url + "backend/files/list";
    public const string InitiateUrl = Url + "backend/files/initiate";
    public const string PutUrl = Url + "backend/files/upload/U1";
    public const string FinalizeUrl = Url + "backend/files/finalize";
    public const string DownloadUrl = Url + "backend/files/download/D1";
    public const string LoggedIn = """{"sessionTicket":"S-1","entityId":"E-7","entityType":"player","newlyCreated":true}""";
    public const string Started = """{"uploadDetails":[{"fileName":"savedata.dat","uploadUrl":"backend/files/upload/U1"}]}""";
    public const string Listed = """{"files":{"savedata.dat":{"size":9,"downloadUrl":"backend/files/download/D1"}}}""";
    const string MessageLine = "ShowMessage: title: , msg: ";

    public static readonly DateTime Start = new(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);

    public readonly GameTestHost T;
    public readonly FakeWebTransport Web = new();

    /// <summary>
    /// The game started on <paramref name="dataPath"/> (a fresh folder when null, as a new
    /// installation; the same one again, as a restart) at <paramref name="utcStart"/>.
    /// </summary>
    public TransferFixture(Action<GameData>? stored = null, string? dataPath = null, DateTime? utcStart = null)
    {
        T = new GameTestHost(utcStart: utcStart ?? Start, dataPath: dataPath);
        // What the start asks (the server's time) goes nowhere; the test sees what comes after.
        WebRequest.Transport = new FakeWebTransport();
        T.Host.AudioBackend = new NullAudioBackend();
        var dm = DataManager.Instance;
        dm.Load(DataType.BASE);
        dm.SaveEnable = true;
        // A returning player past the tutorial and the welcome present: the museum starts plainly
        // and its screen comes in, so the player's taps reach the dialogs.
        dm.Game.TutorialId = 8;
        dm.Game.UpdateLoginDate(new DateTime(2025, 12, 1, 0, 0, 0, DateTimeKind.Utc));
        dm.Game.IsVer1_4_0_First = true;
        stored?.Invoke(dm.Game);
        dm.Save(DataType.BASE);
        DataManager.RemoveInstance();
        DataManager.Status = DataManagerStatus.SUCCESS;
        T.Host.LoadSceneNow(GameSceneBuilder.Name);
        T.Host.Step();
        T.Host.StepFor(2f);
        WebRequest.Transport = Web;
    }

    /// <summary>The requests to the cloud backend, in order.</summary>
    public IEnumerable<WebTransportRequest> BackendRequests => Web.Requests.Where(r => r.Url.AbsolutePath.StartsWith("/backend/", StringComparison.Ordinal));

    public void Dispose()
    {
        GameDialog.BackBtnList.Clear();
        T.Dispose();
    }

    public static GameReference Reference => GameReference.Instance!;
    public static GameData Game => DataManager.Instance.Game;

    public GameDataTransferDialog OpenTransfer()
    {
        var dialog = Reference.GetDataTransferDialog(true)!;
        dialog.Show(false);
        return dialog;
    }

    public GameDataTransferIdDialog? IdDialog => Reference.GetDataTransferIdDialog(false);

    /// <summary>As a player: ENTER ID on the open transfer dialog, then <paramref name="id"/> typed into the boxes.</summary>
    public GameDataTransferIdDialog EnterId(GameDataTransferDialog transfer, string id)
    {
        T.Host.StepUntil(() => PlayerInput.CanTap(transfer._restoreBtn!), maxFrames: 120);
        T.Tap(transfer._restoreBtn!);
        var dialog = IdDialog!;
        Settle(() => PlayerInput.CanTap(dialog._restoreBtn!));
        T.Host.TypeText(id);
        return dialog;
    }

    /// <summary>The restore button tapped, and the message it ends with dismissed; answers the message's text.</summary>
    public string RestoreAndDismiss(GameDataTransferIdDialog dialog)
    {
        int open = NativeDialog.Open.Count;
        T.Tap(dialog._restoreBtn!);
        Settle(() => NativeDialog.Open.Count > open);
        var text = Dismiss();
        Settle(() => PlayerInput.CanTap(dialog._restoreBtn!));
        return text;
    }

    /// <summary>Taps the newest system message's button; answers its text.</summary>
    public string Dismiss()
    {
        var message = NativeDialog.Open[^1];
        var text = message.MessageText!.Text;
        T.Tap(message.Buttons[0]);
        return text;
    }

    public static string Failure(string term, int code) => Utils.Localize(term) + " (" + code + ")";

    /// <summary>Every step of a successful back-up answered.</summary>
    public void AnswerBackup()
    {
        Web.Answer(LoginUrl, 200, LoggedIn);
        Web.Answer(InitiateUrl, 200, Started);
        Web.Answer(PutUrl, 200, "");
        Web.Answer(FinalizeUrl, 200, """{"files":{"savedata.dat":{"size":9}}}""");
        Web.Answer(UpdateUrl, 200, """{"updated":4}""");
    }

    /// <summary>Every step of a restore up to the question answered, the file being <paramref name="file"/>.</summary>
    public void AnswerRestore(string file, string status = "1", string os = "0")
    {
        Web.Answer(LoginUrl, 200, LoggedIn);
        Web.Answer(UserDataUrl, 200, "{\"data\":{\"Status\":{\"value\":\"" + status + "\"},\"OS\":{\"value\":\"" + os + "\"}}}");
        Web.Answer(FilesUrl, 200, Listed);
        Web.Answer(DownloadUrl, 200, file);
        Web.Answer(UpdateUrl, 200, """{"updated":1}""");
    }

    public void Settle(Func<bool> until) => Assert.True(T.Host.StepUntil(until, maxFrames: 120), "nothing happened");

    public IEnumerable<string> Messages => T.Log.Messages.Where(m => m.StartsWith(MessageLine, StringComparison.Ordinal)).Select(m => m[MessageLine.Length..]);

    public static string Message(string term, int code) => Utils.Localize(term) + " (" + code + "), " + Utils.Localize("T_OK");

    public static NativeDialog? Question => NativeDialog.Open.LastOrDefault(d => d.Buttons.Count == 2);

    /// <summary>A cloud copy of a save state whose gold total is <paramref name="gold"/> and upload time <paramref name="uploaded"/>.</summary>
    public static string CloudCopy(long gold, DateTime uploaded)
    {
        var dm = DataManager.Instance;
        var goldBefore = dm.GoldAmount.Amount;
        var dateBefore = dm.Game.TransferDate;
        dm.GoldAmount.Amount = gold;
        dm.Game.TransferDate = uploaded;
        dm.Save(DataType.CLOUD);
        var json = dm.GetCloudJson();
        dm.GoldAmount.Amount = goldBefore;
        dm.Game.TransferDate = dateBefore;
        // An export writes through the device's store; put the device's own values back there.
        dm.Save(DataType.CLOUD);
        return json;
    }
}
