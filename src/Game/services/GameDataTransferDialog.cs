using System.Globalization;

/// <summary>
/// Moves the save state from one device to another through the cloud backend. Back up: the state
/// is exported, a new transfer id is made, an account of that id is created, the export is
/// uploaded as "savedata.dat" and the account's data gets "Status" "1"; the id is stored and shown
/// in the transfer id dialog. Enter id: the transfer id dialog takes an id and calls
/// <see cref="RestoreData"/>, which logs in with it, checks "Status", downloads the file into a
/// preview of the save state, asks with the upload's time, and on yes writes the state over the
/// device's own, marks the upload taken ("Status" "2") and quits the game.
///
/// The dialog writes no text of its own: a busy cover shows a back-up running, the transfer id
/// dialog and the system's messages show the results, each failure as one localised message with
/// a bracketed number (101 to 103 backing up, 201 to 207 and 301 to 302 restoring). A failed
/// back-up forgets the stored id; a failed restore leaves the device's state as it was, also when
/// the upload cannot be marked taken or the take-over itself fails. Hiding the dialog ends a
/// running preview. Main thread only; every step runs in the callback of the step before.
/// </summary>
public class GameDataTransferDialog : GameFrameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/DataTransferDialog";
    public const string FILE_NAME = "savedata.dat";
    public const int TransferIdLength = 12;
    const string Layer = "DataTransferDialog";

    /// <summary>What an upload writes as "Status".</summary>
    public enum SaveStatus
    {
        ENABLE = 1,
        DEBUG = 103,
        TEST = 201,
    }

    public Cover? _purchaseCover;
    public WorldButton? _backupBtn;
    public WorldButton? _restoreBtn;
    public WorldButton? _closeBtn;
    /// <summary>The template's date line; this dialog leaves it as the template made it.</summary>
    public TermLabel? _dateTxt;
    public TermLabel? _titleTxt;
    public SpriteRenderer? _titlePlateRdr;

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameDataTransferDialog? Create(Transform parent) => CreateFromTemplate<GameDataTransferDialog>(TemplatePath, parent);

    public override bool Init()
    {
        if (!base.Init()) return false;
        PlayfabManager.Instance.InitId(Constants.PLAYFAB_KEY_LIST);
        if (_purchaseCover?.Renderer is { } busy) busy.SortingOrder = TransferDialogParts.BusyOrder;
        if (_backupBtn != null) _backupBtn.OnClick += OnSaveData;
        if (_restoreBtn != null) _restoreBtn.OnClick += OnInputTransferId;
        if (_closeBtn != null) _closeBtn.OnClick += OnClose;
        return true;
    }

    public override void Show(bool isAnim)
    {
        base.Show(isAnim);
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "Network: {0}", Application.InternetReachability));
        _purchaseCover?.Hide(false);
    }

    public override void Hide(bool isAnim, Action? onComplete)
    {
        DataManager.RestoreTransfer();
        base.Hide(isAnim, onComplete);
    }

    // Nothing on this dialog changes with the login or the stored id.
    public void UpdateView() { }

    public void OnLogin() { }

    public void OnLogout() { }

    public void ShowPurchaseCover()
    {
        if (Visible) _purchaseCover?.Show(true);
    }

    public void HidePurchaseCover()
    {
        if (_purchaseCover.IsAlive()) _purchaseCover!.Hide(true);
    }

    /// <summary>The back-up button: shows the stored id while its upload is live, else uploads anew.</summary>
    public void OnSaveData()
    {
        DataManager.RestoreTransfer();
        ShowPurchaseCover();
        var id = DataManager.Instance.Game.TransferId;
        var control = GameReference.Instance?.Game;
        if (string.IsNullOrEmpty(id) || control == null)
        {
            Upload();
            return;
        }
        control.CheckUserStatus(id, status =>
        {
            switch (status)
            {
                case GameControl.PlayfabUserStatus.LIVE:
                    var game = DataManager.Instance.Game;
                    ShowIdDialog(DataTransferIdDialogType.SHOW, game.TransferId, game.TransferDate);
                    HidePurchaseCover();
                    break;
                case GameControl.PlayfabUserStatus.RESTORE:
                    HidePurchaseCover();
                    GameReference.Instance?.UI?.FadeinCoverByRestore(null);
                    break;
                default:
                    Upload();
                    break;
            }
        });
    }

    void Upload() => SaveData(SaveStatus.ENABLE, _ => HidePurchaseCover(), _ => HidePurchaseCover());

    /// <summary>The restore button: the transfer id dialog, empty and ready for typing.</summary>
    public void OnInputTransferId() => ShowIdDialog(DataTransferIdDialogType.INPUT, "", DateTime.MinValue);

    static void ShowIdDialog(DataTransferIdDialogType type, string id, DateTime date)
    {
        var dialog = GameReference.Instance?.GetDataTransferIdDialog(true);
        if (dialog == null) return;
        dialog.Show(true);
        dialog.UpdateView(type, id, date);
    }

    public void OnClose() => Hide(true, () => GameReference.Instance?.RemoveDataTransferDialog());

    /// <summary>
    /// The upload. The export carries the new upload time and the id stored before it. Success
    /// stores the new id (not for TEST) and shows it; failure forgets the stored id and date and
    /// says so with the number of the step that failed.
    /// </summary>
    public void SaveData(SaveStatus status, Action<string> onSuccess, Action<PlayfabError> onError)
    {
        var dm = DataManager.Instance;
        var game = dm.Game;
        game.TransferDate = Clock.UtcNow;
        dm.Save(DataType.CLOUD);
        var json = dm.GetCloudJson();
        var id = GetCustomId();
        var playfab = PlayfabManager.Instance;

        void Fail(int code, PlayfabError error)
        {
            game.TransferDate = DateTime.MinValue;
            game.TransferId = "";
            dm.Save(DataType.BASE);
            onError(error);
            OSManager.Instance.ShowMessage("", Utils.Localize("T_CLOUD_BACKUP_FAILED") + " (" + code.ToString(CultureInfo.InvariantCulture) + ")", Utils.Localize("T_OK"), null);
        }

        playfab.CreateUser(id, _ =>
            playfab.UploadFile(FILE_NAME, json, _ =>
            {
                Debug.Log("ファイルをアップロードしました。");
                var data = new Dictionary<string, string>
                {
                    ["OS"] = GetPlayfabOsId().ToString(CultureInfo.InvariantCulture),
                    ["Status"] = ((int)status).ToString(CultureInfo.InvariantCulture),
                    ["UploadDate"] = Math.Round(GetPlayfabMilliseconds(Clock.UtcNow)).ToString("F0", CultureInfo.InvariantCulture),
                    ["Version"] = Application.Version,
                };
                playfab.UpdateUser(data, () =>
                {
                    if (status != SaveStatus.TEST)
                    {
                        game.TransferId = id;
                        dm.Save(DataType.BASE);
                        ShowIdDialog(DataTransferIdDialogType.SHOW, id, game.TransferDate);
                    }
                    onSuccess(id);
                    Debug.Log("ユーザーを更新しました。");
                }, e => Fail(103, e));
            }, e => Fail(102, e)),
            e => Fail(101, e));
    }

    /// <summary>
    /// The restore of the upload of <paramref name="customId"/>, answered by the player's yes to the
    /// upload's time. Every failure, the refused confirmation included, calls <paramref name="onError"/>.
    /// </summary>
    public void RestoreData(string customId, Action onSuccess, Action onError)
    {
        void Fail(string term, int code)
        {
            onError();
            OSManager.Instance.ShowMessage("", Utils.Localize(term) + " (" + code.ToString(CultureInfo.InvariantCulture) + ")", Utils.Localize("T_OK"), null);
        }

        if (customId.Length < TransferIdLength)
        {
            Fail("T_CLOUD_LOAD_FAILED", 201);
            return;
        }
        var playfab = PlayfabManager.Instance;
        playfab.Login(customId, _ => playfab.GetUser(data =>
        {
            string status = data.TryGetValue("Status", out var s) ? s.Value : "";
            bool sameOs = data.TryGetValue("OS", out var os) && os.Value == GetPlayfabOsId().ToString(CultureInfo.InvariantCulture);
            if (status is not ("1" or "101"))
            {
                Fail("T_CLOUD_LOAD_FAILED", 204);
                return;
            }
            playfab.DownLoadFile(FILE_NAME, (string text) =>
            {
                if (text.Length == 0)
                {
                    Fail("T_CLOUD_NON_EXIST", 301);
                    return;
                }
                DataManager preview;
                string dateText;
                try
                {
                    DataManager.ChangeTransfer();
                    preview = DataManager.Instance;
                    preview.SaveEnable = false;
                    preview.SetCloudJson(text);
                    preview.DataType = DataType.CLOUD;
                    var ticks = EncPlayerPrefs.GetString(preview.Game.CreateVarId("TransferDate"), DateTime.MinValue.Ticks.ToString(CultureInfo.InvariantCulture));
                    var date = long.TryParse(ticks, NumberStyles.Integer, CultureInfo.InvariantCulture, out long t) && t >= DateTime.MinValue.Ticks && t <= DateTime.MaxValue.Ticks
                        ? new DateTime(t, DateTimeKind.Utc)
                        : DateTime.MinValue;
                    dateText = GetLocalDateString(date);
                }
                catch (Exception e)
                {
                    DataManager.RestoreTransfer();
                    Debug.Log(string.Format(CultureInfo.InvariantCulture, "Exception: {0}", e));
                    Fail("T_CLOUD_NON_EXIST", 302);
                    return;
                }
                var message = (sameOs ? "" : Utils.Localize("T_CLOUD_LOAD_WARNING_OS") + "\n\n") + Utils.Localize("T_CLOUD_LOAD_CONFIRM") + "\n\n" + dateText;
                OSManager.Instance.ShowDialog("", message, Utils.Localize("T_CLOUD_LOAD_YES"), Utils.Localize("T_CLOUD_LOAD_NO"), answer =>
                {
                    // A preview ended meanwhile (the dialog was closed) has nothing left to take over.
                    if (answer != OSManager.DialogResult.YES || DataManager.Instance != preview)
                    {
                        if (DataManager.Instance == preview) DataManager.RestoreTransfer();
                        onError();
                        return;
                    }
                    TakeOver(preview, status, onSuccess, Fail);
                });
            }, _ =>
            {
                DataManager.RestoreTransfer();
                Fail("T_CLOUD_LOAD_FAILED", 205);
            });
        }, _ => Fail("T_CLOUD_LOAD_FAILED", 203)), _ => Fail("T_CLOUD_LOAD_FAILED", 202));
    }

    /// <summary>
    /// The take-over after the player's yes. The device's state changes last: the upload is read
    /// whole first, then marked taken on the backend, and only when the backend has said so is it
    /// saved over the device's state. So a failure at any step leaves this device with its own
    /// state and the backend without a mark for the old device to lock on: an unreadable upload
    /// fails with 302, a mark that was not written with 206, a save that failed with 207 (the mark
    /// is then taken back). After a success the preview stays current, unable to save, until the
    /// game quits, so nothing of the running game is saved over the restored state.
    /// </summary>
    static void TakeOver(DataManager preview, string status, Action onSuccess, Action<string, int> fail)
    {
        try
        {
            preview.Load(DataType.CLOUD);
        }
        catch (Exception e)
        {
            DataManager.RestoreTransfer();
            Debug.Log(string.Format(CultureInfo.InvariantCulture, "Exception: {0}", e));
            fail("T_CLOUD_NON_EXIST", 302);
            return;
        }
        var playfab = PlayfabManager.Instance;
        bool marks = status == "1";
        var mark = marks ? new Dictionary<string, string> { ["Status"] = "2" } : new Dictionary<string, string>();
        void Unmark()
        {
            if (marks) playfab.UpdateUser(new Dictionary<string, string> { ["Status"] = status }, () => { }, _ => { });
        }
        playfab.UpdateUser(mark, () =>
        {
            if (DataManager.Instance != preview)
            {
                Unmark();
                fail("T_CLOUD_LOAD_FAILED", 206);
                return;
            }
            if (!SaveOverDevice(preview))
            {
                Unmark();
                DataManager.RestoreTransfer();
                fail("T_CLOUD_LOAD_FAILED", 207);
                return;
            }
            Tweening.DelayedCall(1f, () =>
            {
                OSManager.Instance.ShowMessage("", Utils.Localize("T_CLOUD_LOAD_SUCCESS"), Utils.Localize("T_OK"), _ =>
                {
                    Application.RunInBackground = false;
                    Lumeria.WebMediator.Quit();
                });
                onSuccess();
            });
        }, _ =>
        {
            if (DataManager.Instance == preview) DataManager.RestoreTransfer();
            fail("T_CLOUD_LOAD_FAILED", 206);
        });
    }

    /// <summary>
    /// Saves the preview as the device's state into a fresh copy of the preference store, which
    /// takes the place of the one in use only once it is on the disk: a save that fails or throws
    /// leaves the store in use, and the file, as they were.
    /// </summary>
    static bool SaveOverDevice(DataManager preview)
    {
        var own = Preferences.Store;
        Preferences.Store = PreferenceStore.Open(own.Folder);
        bool saved = false;
        try
        {
            preview.SaveEnable = true;
            saved = preview.Save(DataType.BASE);
        }
        catch (Exception e)
        {
            Debug.Log(string.Format(CultureInfo.InvariantCulture, "Exception: {0}", e));
        }
        finally
        {
            preview.SaveEnable = false;
            if (!saved) Preferences.Store = own;
        }
        return saved;
    }

    /// <summary>A new transfer id for now; logged masked, since it is the account's login.</summary>
    public static string GetCustomId()
    {
        var id = PlayfabManager.Instance.CreateId(Clock.UtcNow, -1);
        Debug.Log("GetCustomId: " + new string('*', id.Length));
        return id;
    }

    /// <summary>1 on an iPhone, 2 on Android, 0 elsewhere.</summary>
    public static int GetPlayfabOsId() => Application.Platform switch
    {
        RuntimePlatform.IOS => 1,
        RuntimePlatform.Android => 2,
        _ => 0,
    };

    public static double GetPlayfabMilliseconds(DateTime date) => (date - DateTime.UnixEpoch).TotalMilliseconds;

    /// <summary>"{0} {1} SAVED": the UTC date in local time by the present offset, as short date and short time.</summary>
    public static string GetLocalDateString(DateTime date)
    {
        // Kept inside the calendar: the smallest date west of Greenwich has no earlier local time.
        long ticks = Math.Clamp(date.Ticks + TimeZoneInfo.Local.GetUtcOffset(DateTime.UtcNow).Ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);
        var local = new DateTime(ticks, DateTimeKind.Local);
        return string.Format(CultureInfo.CurrentCulture, "{0} {1} SAVED", local.ToShortDateString(), local.ToShortTimeString());
    }

    /// <summary>
    /// The template: the cover, the frame with the title, a panel for each action with its text and
    /// button (back up, enter an id), the close button, and the busy cover over it all.
    /// </summary>
    public static GameObject BuildTemplate()
    {
        var root = new GameObject("DataTransferDialog");
        var dialog = root.AddComponent<GameDataTransferDialog>();
        Cover.Build(root.Transform, Layer);
        var (frame, title, plate) = TransferDialogParts.Frame(root.Transform, "T_TRANSFER_TITLE", Layer);
        dialog._frame = frame;
        dialog._frameFadeinPosY = 0f;
        dialog._titleTxt = title;
        dialog._titlePlateRdr = plate;
        var f = frame.Transform;

        TransferDialogParts.Panel(f, "BackupPanel", new Vector2(264f, 118f), new Vector3(0f, 100f, 0f), Layer, 2);
        TemplateParts.Caption(f, "BackupInfo", "T_TRANSFER_BACKUP_INFO", new Vector3(0f, 122f, 0f), Layer, 3, TransferDialogParts.TextSize);
        dialog._backupBtn = TemplateParts.Button<WorldButton>(f, "BackupBtn", ButtonColor.ORANGE, new Vector2(132f, 34f), "T_TRANSFER_BACKUP", new Vector3(0f, 70f, 0f), Layer, 4);

        TransferDialogParts.Panel(f, "RestorePanel", new Vector2(264f, 118f), new Vector3(0f, -36f, 0f), Layer, 2);
        TemplateParts.Caption(f, "RestoreInfo", "T_TRANSFER_RESTORE_INFO", new Vector3(0f, -14f, 0f), Layer, 3, TransferDialogParts.TextSize);
        dialog._restoreBtn = TemplateParts.Button<WorldButton>(f, "RestoreBtn", ButtonColor.BLUE, new Vector2(132f, 34f), "T_TRANSFER_INPUT", new Vector3(0f, -66f, 0f), Layer, 4);

        dialog._dateTxt = TermLabel.Build(f, "Date", "", 30, Palette.WoodDark, Layer, 3, new Vector3(0f, -118f, 0f));
        dialog._closeBtn = TemplateParts.Button<WorldButton>(f, "CloseBtn", ButtonColor.GREEN, new Vector2(110f, 30f), "T_TRANSFER_CLOSE", new Vector3(0f, -152f, 0f), Layer, 4);
        dialog._purchaseCover = TransferDialogParts.BusyCover(root.Transform, Layer);
        return root;
    }
}
