using System.Globalization;

/// <summary>
/// The game's front for advertisements and analytics: one controller for rewarded videos, one for
/// interstitials and one for analytics, made once the save state has loaded (the desktop's), the
/// upgraded state that switches interstitials off, and the player's advertising consent. The
/// advertisements the player sees are shown by the publisher's manager (<see cref="GameAdManager"/>).
/// It lives in the loading scene and survives every scene change from its initialisation on.
/// Main thread only.
/// </summary>
public class AdsManager : ObjectBase
{
    static AdsManager? _instance;

    public IntersAdsController? Inters { get; private set; }
    public VideoAdsController? Video { get; private set; }
    public AnalyticsController? Analytics { get; private set; }

    /// <summary>The manager of the loaded scenes, found on first use; none when no scene holds one.</summary>
    public static AdsManager? Instance
    {
        get
        {
            if (!_instance.IsAlive()) _instance = FindObjectOfType<AdsManager>();
            return _instance;
        }
    }

    /// <summary>False, making nothing, when already initialised or the save state has not loaded.</summary>
    public override bool Init()
    {
        if (!base.Init()) return false;
        DontDestroyOnLoad(GameObject);
        Inters = new PcIntersAdsController();
        Video = new PcVideoAdsController();
        Analytics = new AnalyticsController();
        Inters.Init();
        Video.Init();
        Analytics.Init();
        return true;
    }

    /// <summary>
    /// Puts the game into the upgraded state: interstitials off, and the upgrade's items and gems
    /// granted once, the first time. The caller's next save stores them.
    /// </summary>
    public void ReleaseUpgrade()
    {
        if (Inters != null) Inters.Enable = false;
        var dm = DataManager.Instance;
        if (!dm.Game.IsUpgrade)
        {
            foreach (var id in new[] { ItemId.BUS, ItemId.LIGHT, ItemId.DRINK, ItemId.OIL, ItemId.RADAR })
                dm.Player.GetItem(id)?.Number?.Add(6, true);
            dm.Player.GetItem(ItemId.CONTAINER)?.Number?.Add(12, true);
            dm.GemAmount.Add(100, true);
        }
        dm.Game.IsUpgrade = true;
        Debug.Log("アップグレードが設定されました。");
    }

    /// <summary>Takes the European region from the native bridge; there it logs the non-personalised choice.</summary>
    public void SetNpa(bool isNpa)
    {
        var game = DataManager.Instance.Game;
        game.IsEEA = Lumeria.WebMediator.IsEEA();
        if (game.IsEEA) Debug.Log(string.Format(CultureInfo.InvariantCulture, "AdsManager: GDPR Non-Personalized Ads(NPA): {0}", isNpa));
    }

    /// <summary>
    /// The native consent form's answer, by name: "NON_PERSONALIZED" chooses non-personalised
    /// advertising, anything else does not. The choice is kept in the game record, and the game,
    /// which the form may have interrupted, goes on unless its save state was moved away.
    /// </summary>
    public void changedConsentState(string idStr)
    {
        bool isNpa = string.Equals(idStr, "NON_PERSONALIZED", StringComparison.Ordinal);
        SetNpa(isNpa);
        var game = DataManager.Instance.Game;
        game.IsNpa = isNpa;
        if (_isInit) SetNpa(isNpa);
        if (!game.IsTransferRestored) GameReference.Instance?.Game?.ResumeAll();
    }

    /// <summary>The advertisement services' test suite; the desktop has none.</summary>
    public void ShowTestSuite() { }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }
}
