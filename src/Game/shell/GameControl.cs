using System.Diagnostics;
using System.Globalization;
using Debug = Stratum.Engine.Debug;

/// <summary>
/// The control of the game scene. It starts only after the loading scene loaded the save state
/// (opened without it, it sends the player there), first of the scene, so that its reload of the
/// base state comes before anything else starts from it; it starts the native bridge and the
/// screen fitting, and once the scene has started checks whether the save state was taken over
/// by another device; a moved state stays locked until the backend definitely says otherwise. It offers the
/// scene-wide pauses (time, tweens and music; the museum) and the display dialogs' entry points,
/// and ends the process-wide single instances when the scene ends. Main thread only; the
/// backend's answers arrive later on it.
/// </summary>
public class GameControl : ObjectBase
{
    /// <summary>What the transfer check found.</summary>
    public enum PlayfabUserStatus
    {
        /// <summary>No usable transfer id, or the backend has no account for it.</summary>
        NONE = 0,
        /// <summary>The backend knows the id and the save state is in use here.</summary>
        LIVE = 1,
        /// <summary>The save state was taken over on another device; this installation is locked.</summary>
        RESTORE = 2,
        /// <summary>The transfer record was removed.</summary>
        REMOVE = 9,
        /// <summary>No definite answer on an installation that is not locked.</summary>
        ERROR = 101,
        NOT_NETWORK = 102,
    }

    public const string LoadSceneName = "LoadScene";

    const int TransferIdMinLength = 12;
    const float ResumeAllDelay = 8f;
    const string StatusKey = "Status";

    bool _isPauseAll;
    bool _isPauseMuseum;
    Stopwatch? _sw;
    int _swCnt = -1;

    public bool IsPauseAll => _isPauseAll;
    public bool IsPauseMuseum => _isPauseMuseum;

    public override bool Init()
    {
        if (DataManager.Status == DataManagerStatus.FAILED) return false;
        if (DataManager.Status == DataManagerStatus.INIT)
        {
            SceneManager.LoadScene(LoadSceneName);
            return false;
        }
        if (!base.Init()) return false;

        var dm = DataManager.Instance;
        dm.Load(DataType.BASE);
        dm.SaveEnable = true;
        // A pause made meanwhile pauses this call too, so it never lifts a transfer lock.
        Tweening.DelayedCall(ResumeAllDelay, ResumeAll, ignoreTimeScale: true).SetTarget(this);

        try
        {
            Lumeria.WebMediator.Install();
            var fix = GetComponent<Lumeria.FixUI>() ?? throw new InvalidOperationException("GameControl: no FixUI beside the game control.");
            fix.Init();
            var info = Lumeria.WebMediator.GetScreenInfo();
            if (Screen.Height - (info.Yper + info.Height) > 0) OSManager.Instance.SetStatusBarEnable(true);
        }
        catch (Exception e)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Exception: {0}", e));
        }
        return true;
    }

    // The transfer check runs once the rest of the scene has started, so the main screen is
    // there to take the cover.
    protected override void Start()
    {
        if (_isInit) CheckRestoredUser();
    }

    /// <summary>The transfer check of the stored transfer id; a moved save state puts up the main screen's cover.</summary>
    public void CheckRestoredUser()
    {
        var id = DataManager.Instance.Game.TransferId;
        if (string.IsNullOrEmpty(id)) return;
        CheckUserStatus(id, status =>
        {
            if (status == PlayfabUserStatus.RESTORE) GameReference.Instance?.UI?.FadeinCoverByRestore(null);
        });
    }

    /// <summary>
    /// Works out the status of <paramref name="customId"/> and applies it, then calls back. Only a
    /// definite answer of the backend changes the state (no such account, "Status" "9", or any
    /// other value); offline, a failed request or unreadable user data keep the lock and the id as
    /// they are.
    /// </summary>
    public void CheckUserStatus(string customId, Action<PlayfabUserStatus>? onResult)
    {
        if (customId.Length < TransferIdMinLength)
        {
            ApplyStatus(PlayfabUserStatus.NONE, onResult);
            return;
        }
        if (Application.InternetReachability == NetworkReachability.NotReachable)
        {
            ApplyStatus(Unconfirmed(), onResult);
            return;
        }
        var playfab = PlayfabManager.Instance;
        playfab.Login(customId,
            _ => playfab.GetUser(
                data => Answer(StatusOf(data), onResult),
                _ => Answer(Unconfirmed(), onResult)),
            error => Answer(error.IsAccountNotFound ? PlayfabUserStatus.NONE : Unconfirmed(), onResult));
    }

    // An answer that arrives after the scene ended has nothing left to apply to.
    void Answer(PlayfabUserStatus status, Action<PlayfabUserStatus>? onResult)
    {
        if (IsDestroyed) return;
        ApplyStatus(status, onResult);
    }

    // Without a definite answer the stored lock decides, as it does offline.
    static PlayfabUserStatus Unconfirmed() =>
        DataManager.Instance.Game.IsTransferRestored ? PlayfabUserStatus.RESTORE : PlayfabUserStatus.ERROR;

    static PlayfabUserStatus StatusOf(Dictionary<string, UserDataRecord> data)
    {
        if (!data.TryGetValue(StatusKey, out var status)) return Unconfirmed();
        return status.Value switch
        {
            "2" => PlayfabUserStatus.RESTORE,
            "9" => PlayfabUserStatus.REMOVE,
            _ => PlayfabUserStatus.LIVE,
        };
    }

    static void ApplyStatus(PlayfabUserStatus status, Action<PlayfabUserStatus>? onResult)
    {
        var dm = DataManager.Instance;
        bool wasRestored = dm.Game.IsTransferRestored;
        if (status is PlayfabUserStatus.REMOVE or PlayfabUserStatus.NONE) dm.Game.TransferId = "";
        bool isRestore = status == PlayfabUserStatus.RESTORE;
        if (wasRestored != isRestore)
        {
            dm.Game.IsTransferRestored = isRestore;
            dm.Save(DataType.BASE);
            if (!isRestore)
            {
                OSManager.Instance.ShowMessage("", Utils.Localize("T_UNLOCK_DATA_MIGRATION_LIMIT"), Utils.Localize("T_OK"), _ =>
                {
                    Application.RunInBackground = false;
                    Lumeria.WebMediator.Quit();
                });
            }
        }
        onResult?.Invoke(status);
    }

    /// <summary>Stops time, every tween and the music at once.</summary>
    public void PauseAll()
    {
        _isPauseAll = true;
        SoundManager.Instance.PauseBgm(false);
        Time.TimeScale = 0f;
        Tweening.PauseAll();
        Debug.Log("PauseAll");
    }

    /// <summary>Undoes <see cref="PauseAll"/>; nothing when it is not in force.</summary>
    public void ResumeAll()
    {
        if (!_isPauseAll) return;
        _isPauseAll = false;
        Time.TimeScale = 1f;
        Tweening.PlayAll();
        SoundManager.Instance.ResumeBgm(false);
        Debug.Log("ResumeAll");
    }

    /// <summary>Stops the music and the museum world (the pause and advertisement dialogs, the pause toggle).</summary>
    public void PauseMuseum()
    {
        _isPauseMuseum = true;
        SoundManager.Instance.PauseBgm(false);
        GameReference.Instance?.Museum?.Pause();
    }

    /// <summary>Undoes <see cref="PauseMuseum"/>; nothing when it is not in force.</summary>
    public void ResumeMuseum()
    {
        if (!_isPauseMuseum) return;
        _isPauseMuseum = false;
        GameReference.Instance?.Museum?.Resume();
        SoundManager.Instance.ResumeBgm(false);
    }

    public void PauseSounds() => SoundManager.Instance.PauseBgm(true);

    public void ResumeSounds() => SoundManager.Instance.ResumeBgm(true);

    /// <summary>Opens the stand-making dialog for display <paramref name="dispId"/> of the current museum.</summary>
    public void OnUpdateDisplay(int dispId)
    {
        var dt = DataManager.Instance.Museum.Current?.GetDisplay(dispId);
        if (dt == null)
        {
            Debug.LogWarning(string.Format(CultureInfo.InvariantCulture, "GameControl: the current museum has no display {0}", dispId));
            return;
        }
        OnMakeStand(dt);
    }

    public void OnShowStatusDialog(DisplayData dt) => GameReference.Instance?.DisplayStatusDialog?.Show(dt, true);

    /// <summary>Leaves the dig: the map and the dig screen close and the room in view is redrawn.</summary>
    public void OnResearchClose()
    {
        var reference = GameReference.Instance;
        reference?.MapDialog?.Hide(true);
        reference?.ResearchDialog?.Hide(true);
        reference?.Museum?.Current?.UpdateView(true);
    }

    public void OnMakeStand(DisplayData dt) => GameReference.Instance?.GetMakeDialog(true)?.Show(dt, true);

    /// <summary>The make dialog without a display, which that dialog turns down itself.</summary>
    public void OnEditStand() => GameReference.Instance?.GetMakeDialog(true)?.Show(true);

    /// <summary>Logs the milliseconds since the first call, numbering the lines from 0.</summary>
    public void DebugStopWatch(string tag)
    {
        _sw ??= new Stopwatch();
        _sw.Stop();
        _swCnt++;
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "TEST_STOPWATCH_{0}({2}): {1}ms", _swCnt, _sw.ElapsedMilliseconds, tag));
        _sw.Start();
    }

    // The scene is over: the glyph and rock-debris sprites made at run time are freed, and the
    // process-wide single instances go, to be made afresh on next use.
    protected override void OnDestroy()
    {
        WorldTextPart.DestroyAllSprites();
        GameBlockPiece.DestroyAllSprites();
        DataManager.Instance.Dispose();
        SoundManager.Instance.Dispose();
        NetworkManager.Instance.Dispose();
        OSManager.Instance.Dispose();
        PlayfabManager.Instance.Dispose();
    }
}
