using System.Collections;

/// <summary>
/// The publisher framework's start object, placed in the first scene. It starts the framework
/// beside the game and on its own: the framework systems, the preference file, the rating prompt,
/// the start counter (which offers the promoted games on every counted start and the rating
/// prompt on the 4th to 7th), the application-state events and the publisher's advertisement
/// manager. It lives for the whole run; a second copy destroys itself when made. Main thread only.
/// </summary>
public class QuillonRec : ScriptBehaviour
{
    public const string AppStartTimesKey = "APPSTART_TIMES";
    const string RefocusEventName = "QuillonRec->OnGameRefocused";
    const int MaxStartTimes = 100;
    const float CountDelay = 2f;

    static QuillonRec? _rec;
    static int app_start_times;

    bool isShownAd;
    int count;

    /// <summary>The registered start object, found in the scene when none is; none, logged, when there is none at all.</summary>
    public static QuillonRec? Instance
    {
        get
        {
            if (_rec.IsAlive()) return _rec;
            _rec = FindObjectOfType<QuillonRec>();
            if (_rec == null) Debug.LogError(nameof(QuillonRec) + "is nothing");
            return _rec;
        }
    }

    protected override void Awake()
    {
        if (Instance != this)
        {
            Destroy(GameObject);
            return;
        }
        DontDestroyOnLoad(GameObject);
        KestrixSystem.InitAllSystem();
        XPlayerPrefs.Init();
        KestrixAppRate.Init();
        StartCoroutine(TryRateStars());
        KXAppState.Instance.Initialize();
        KXAppState.Instance.BindEvent_OnGameIsFocused(OnGameRefocused, RefocusEventName);
        GameAdManager.Instance.Init();
    }

    protected override void OnDestroy()
    {
        if (_rec == this) _rec = null;
    }

    /// <summary>
    /// Counts this start, when the internet can be reached at all: 2 s in, it offers the promoted
    /// games, asks for a rating on the 4th to 7th counted start, and saves the count (at most 100).
    /// </summary>
    public IEnumerator TryRateStars()
    {
        if (Application.InternetReachability == NetworkReachability.NotReachable) yield break;
        yield return new WaitForSeconds(CountDelay);
        app_start_times = XPlayerPrefs.GetInt(AppStartTimesKey, 0) + 1;
        ShowQuillonAd();
        if (app_start_times is >= 4 and <= 7) KestrixAppRate.ShowRateApp();
        if (app_start_times > MaxStartTimes) app_start_times = MaxStartTimes;
        XPlayerPrefs.SetInt(AppStartTimesKey, app_start_times);
        XPlayerPrefs.Save();
        Debug.Log("app start times" + app_start_times);
    }

    /// <summary>The panel of the publisher's other games for this game, its channel and platform.</summary>
    public static void ShowQuillonAd() =>
        SimpleWebview.ShowWebviewInformation(GameConsts.BUNDLE_ID, KestrixTrackerMgr.Instance.GetChannelID(), Application.Platform, () => { });

    /// <summary>Logs once per run, at the second return to the foreground.</summary>
    public void OnGameRefocused()
    {
        count++;
        if (count > 1 && !isShownAd)
        {
            Debug.Log("OnGameRefocused");
            isShownAd = true;
        }
    }
}
