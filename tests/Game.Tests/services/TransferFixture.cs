/// <summary>
/// The game scene after a good load, with a backend that answers what a test tells it, and the
/// ways the transfer dialogs are used: opening them, answering the system's dialogs, and the
/// messages they showed.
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

    public readonly GameTestHost T = new(utcStart: new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc));
    public readonly FakeWebTransport Web = new();

    public TransferFixture(Action<GameData>? stored = null)
    {
        WebRequest.Transport = Web;
        T.Host.AudioBackend = new NullAudioBackend();
        var dm = DataManager.Instance;
        dm.SaveEnable = true;
        stored?.Invoke(dm.Game);
        dm.Save(DataType.BASE);
        DataManager.RemoveInstance();
        DataManager.Status = DataManagerStatus.SUCCESS;
        T.Host.LoadSceneNow(GameSceneBuilder.Name);
        T.Host.Step();
    }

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
        return json;
    }
}
