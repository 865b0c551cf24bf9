/// <summary>
/// The game's front for advertisements and analytics: one controller for rewarded videos, one for
/// interstitials and one for analytics, made once the save state has loaded, and the upgraded
/// state that switches interstitials off. It lives in the loading scene and survives every scene
/// change from its initialisation on. Main thread only.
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
        Inters = new IntersAdsController();
        Video = new VideoAdsController();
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

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }
}
