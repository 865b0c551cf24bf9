using Stratum.Server;
using static OSManager.DialogResult;

/// <summary>
/// Two installations, each with its own data folder, move a save state between them through the
/// game's real server over loopback: the first backs up, the second types the id in and takes
/// the state over, and the first then finds itself locked.
/// </summary>
public sealed class CloudTransferEndToEndTests : IAsyncLifetime
{
    readonly string root = Path.Combine(Path.GetTempPath(), "stratum-e2e-" + Guid.NewGuid().ToString("N"));
    EmbeddedServer? server;

    string Folder(string name) => Path.Combine(root, name);

    public async Task InitializeAsync() => server = await EmbeddedServer.StartAsync(dataFolder: Folder("server"));

    public async Task DisposeAsync()
    {
        await server!.DisposeAsync();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try { Directory.Delete(root, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>The real transport, counting what is still on its way.</summary>
    sealed class Counting : IWebTransport
    {
        readonly HttpTransport inner = new();
        int inFlight;

        public bool Idle => Volatile.Read(ref inFlight) == 0;

        public async Task<WebTransportResponse> SendAsync(WebTransportRequest request, CancellationToken cancellation)
        {
            Interlocked.Increment(ref inFlight);
            try { return await inner.SendAsync(request, cancellation); }
            finally { Interlocked.Decrement(ref inFlight); }
        }
    }

    sealed class Installation : IDisposable
    {
        public readonly GameTestHost T;
        public readonly Counting Web = new();

        public Installation(string folder, string serverUrl, long gold)
        {
            T = new GameTestHost(utcStart: new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc), dataPath: folder);
            T.Host.AudioBackend = new NullAudioBackend();
            GameServer.Url = serverUrl;
            WebRequest.Transport = Web;
            var dm = DataManager.Instance;
            dm.Load(DataType.BASE);
            dm.SaveEnable = true;
            if (gold >= 0)
            {
                dm.GoldAmount.Amount = gold;
                dm.Save(DataType.BASE);
            }
            DataManager.RemoveInstance();
            DataManager.Status = DataManagerStatus.SUCCESS;
            T.Host.LoadSceneNow(GameSceneBuilder.Name);
            T.Host.Step();
        }

        /// <summary>Runs frames without moving the clock until the condition holds; the answers travel meanwhile.</summary>
        public void Await(Func<bool> condition) =>
            Assert.True(T.Host.StepUntil(condition, maxFrames: 5_000_000, dt: 0f), "no answer came");

        public void AwaitQuiet()
        {
            Await(() => Web.Idle);
            T.Host.Step(0f, 3);
        }

        public void Dispose()
        {
            GameDialog.BackBtnList.Clear();
            T.Dispose();
        }
    }

    [Fact]
    public void A_save_state_backed_up_on_one_installation_is_taken_over_on_another_through_the_server()
    {
        string id;
        using (var old = new Installation(Folder("old"), server!.BaseUrl, gold: 4321))
        {
            var transfer = GameReference.Instance!.GetDataTransferDialog(true)!;
            transfer.Show(false);
            transfer.OnSaveData();
            old.Await(() => DataManager.Instance.Game.TransferId.Length == 12);
            id = DataManager.Instance.Game.TransferId;
            Assert.Equal(id, string.Concat(GameReference.Instance.GetDataTransferIdDialog(false)!._idInputPartList.Select(b => b.Text)));
            old.AwaitQuiet();
        }

        using (var fresh = new Installation(Folder("new"), server.BaseUrl, gold: 5))
        {
            Assert.Equal(5, DataManager.Instance.GoldAmount.Amount);
            var transfer = GameReference.Instance!.GetDataTransferDialog(true)!;
            transfer.Show(false);
            transfer.OnInputTransferId();
            var idDialog = GameReference.Instance.GetDataTransferIdDialog(false)!;
            fresh.T.Host.Step();
            fresh.T.Host.TypeText(id.ToLowerInvariant());
            Assert.Equal(id, idDialog.PlayfabId);

            idDialog.OnRestoreData();
            fresh.Await(() => NativeDialog.Open.Count > 0);
            var question = NativeDialog.Open[^1];
            Assert.StartsWith(Utils.Localize("T_CLOUD_LOAD_CONFIRM"), question.MessageText!.Text);
            question.Answer(YES);
            // The take-over waits for the backend to mark the upload taken.
            fresh.AwaitQuiet();
            fresh.T.Host.StepFor(1.1f);
            var done = NativeDialog.Open[^1];
            Assert.Equal(Utils.Localize("T_CLOUD_LOAD_SUCCESS"), done.MessageText!.Text);
            fresh.AwaitQuiet();
            done.Answer(YES);
            Assert.True(fresh.T.Host.QuitRequested);
        }

        // The new installation starts with the old one's state.
        using (var restarted = new Installation(Folder("new"), server.BaseUrl, gold: -1))
            Assert.Equal(4321, DataManager.Instance.GoldAmount.Amount);

        // The old one learns that its state moved, and stays locked under the cover.
        using (var old = new Installation(Folder("old"), server.BaseUrl, gold: -1))
        {
            old.Await(() => DataManager.Instance.Game.IsTransferRestored);
            old.AwaitQuiet();
            Assert.True(GameReference.Instance!.Game!.IsPauseAll);
            Assert.Equal(id, DataManager.Instance.Game.TransferId);
        }
    }
}
