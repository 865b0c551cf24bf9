using System.Collections;
using System.Globalization;
using Kestrix;

/// <summary>
/// The publisher's advertisement manager, the one the game talks to: it starts the advertisement
/// bridge, requests and shows rewarded videos, interstitials and the banner, takes the
/// interstitial settings from the publisher's site and records what was shown with the tracker.
/// The stored flag "kx_ad_remove" switches advertisements off; rewarded videos then succeed at
/// once. Started by the publisher's start object; lives for the whole run. Main thread only.
/// </summary>
public class GameAdManager : SingletonMono<GameAdManager>
{
    public const string AdRemoveKey = "kx_ad_remove";
    public const string InstIntervalKey = "inst_interval";
    const int DefaultPrefsInterval = 60;
    const int BannerWidth = 320;
    const int BannerHeight = 50;

    static int mDefaultInstCounter = 5;

    /// <summary>The last interstitial interval, in seconds, that the publisher's site sent.</summary>
    public static int inst_interval = 180;

    bool isInit;
    bool isAdRemoved;
    float mTimeLock;

    /// <summary>How many finished digs are counted before an interstitial; the publisher's site may change it.</summary>
    public static int InstCounter => mDefaultInstCounter;

    /// <summary>Starts the bridge and requests advertisements, unless they are switched off.</summary>
    public void Init()
    {
        isAdRemoved = XPlayerPrefs.GetInt(AdRemoveKey, 0) == 1;
        if (isAdRemoved) return;
        Debug.Log("GameAdManager init");
        isInit = true;
        KestrixAdMgr.Instance.Init();
        RequestAds();
    }

    public bool IsAdRemoved()
    {
        isAdRemoved = XPlayerPrefs.GetInt(AdRemoveKey, 0) == 1;
        return isAdRemoved;
    }

    /// <summary>Switches advertisements off (or on again) and saves the preference file at once.</summary>
    public void SetAdRemove(bool removed)
    {
        XPlayerPrefs.SetInt(AdRemoveKey, removed ? 1 : 0);
        XPlayerPrefs.Save();
        isAdRemoved = removed;
    }

    public void RequestAds()
    {
        if (!isInit)
        {
            Debug.LogError("GameAdManager is not init, return");
            return;
        }
        if (isAdRemoved) return;
        FetchAdConfig();
        Debug.Log("GameAdManager RequestAds");
        var ads = KestrixAdMgr.Instance;
        var banner = ads.GetBannerPlugin();
        banner.SetBannerLayout(KestrixAdBannerGravity.BOTTOM, BannerWidth, BannerHeight);
        banner.RequestBanner();
        ads.GetInstPlugin().RequestInterstitial();
        ads.GetRewardPlugin().RequestReward();
    }

    /// <summary>Asks the publisher's site for the interstitial settings; what does not parse, or is below 1, leaves its setting.</summary>
    public void FetchAdConfig()
    {
        var channel = KestrixTrackerMgr.Instance.GetChannelID();
        var bundle = GameConsts.BUNDLE_ID;
        QuillonAdAdc.FetchQuillonAdcInfo(bundle, channel, info =>
        {
            if (info == null) return;
            int rate = ParseOrNone(info.cfg_show_rate);
            int interval = ParseOrNone(info.inst_interval);
            if (rate >= 1)
            {
                Debug.Log(string.Format(CultureInfo.InvariantCulture,
                    "[FetchAdConfig] fetch adc info, inst count :{0}, inst interval :{1}, bundleID:{2}, channelID:{3}", rate, interval, bundle, channel));
                mDefaultInstCounter = rate;
            }
            if (interval >= 1)
            {
                XPlayerPrefs.SetInt(InstIntervalKey, interval);
                inst_interval = interval;
            }
        }, error => Debug.LogError(string.Format(CultureInfo.InvariantCulture, "[FetchAdConfig] ERROR {0}", error)));
    }

    static int ParseOrNone(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : -1;

    /// <summary>
    /// Shows a rewarded video: <paramref name="tempSuccessAction"/> when it was watched (at once
    /// when advertisements are off), <paramref name="failAction"/> when none could be shown.
    /// </summary>
    public void ShowVideo(Action? tempSuccessAction, Action? failAction)
    {
        if (isAdRemoved)
        {
            Debug.Log("video ad is removed, pass");
            tempSuccessAction?.Invoke();
            Screen.Orientation = ScreenOrientation.Portrait;
            return;
        }
        Debug.Log("Show video ad");
        var reward = KestrixAdMgr.Instance.GetRewardPlugin();
        if (reward.IsVideoAdAvaliable())
        {
            reward.ShowRewardAd(() =>
            {
                KestrixTrackerMgr.Instance.GetPlugin().OnRecordAdEvent(ADAnalyticsType.VIDEO, true);
                tempSuccessAction?.Invoke();
            }, () =>
            {
                KestrixTrackerMgr.Instance.GetPlugin().OnRecordAdEvent(ADAnalyticsType.VIDEO, false);
                failAction?.Invoke();
            });
            return;
        }
        KXCoreUtils.ShowAlertDialog("网络错误", "暂时无法显示广告，请稍后重试");
        failAction?.Invoke();
    }

    /// <summary>Shows an interstitial; the game is not told how it went.</summary>
    public void ShowInterstitial()
    {
        if (!isInit)
        {
            Debug.Log("GameAdManager is not init, return");
            return;
        }
        if (isAdRemoved) return;
        Debug.Log("Show Interstitial ad");
        KestrixAdMgr.Instance.GetInstPlugin().ShowInterstitial(
            () => KestrixTrackerMgr.Instance.GetPlugin().OnRecordAdEvent(ADAnalyticsType.INST, true), null);
    }

    public void ShowBanner()
    {
        if (isAdRemoved) return;
        Debug.Log("[GameAdManager]Show Banner ad");
        KestrixAdMgr.Instance.GetBannerPlugin().ShowBanner();
        KestrixTrackerMgr.Instance.GetPlugin().OnRecordAdEvent(ADAnalyticsType.BANNER, true);
    }

    public void RemoveBanner()
    {
        Debug.Log("[GameAdManager]Remove Banner ad");
        KestrixAdMgr.Instance.GetBannerPlugin().HideBanner();
    }

    /// <summary>Hides the banner from the next frame for <paramref name="seconds"/> and one more, then shows it again.</summary>
    public void HideBannerForSeconds(int seconds)
    {
        if (isAdRemoved) return;
        Debug.Log("Hide Banner ad");
        StartCoroutine(HideBannerRoutine(seconds));
    }

    IEnumerator HideBannerRoutine(int seconds)
    {
        yield return null;
        var banner = KestrixAdMgr.Instance.GetBannerPlugin();
        banner.HideBanner();
        yield return new WaitForSecondsRealtime(seconds);
        yield return new WaitForSecondsRealtime(1f);
        banner.ShowBanner();
    }

    /// <summary>True, restarting the interval, once more than "inst_interval" seconds of real time passed since the last true.</summary>
    public bool CheckInterstitialTime()
    {
        int interval = XPlayerPrefs.GetInt(InstIntervalKey, DefaultPrefsInterval);
        float now = Time.UnscaledElapsed;
        if (now - mTimeLock <= interval) return false;
        mTimeLock = now;
        return true;
    }

    /// <summary>Whether a rewarded video may be offered.</summary>
    public bool getRewardOK() => KestrixAdMgr.Instance.GetRewardPlugin().IsVideoAdAvaliable();

    /// <summary>Back to the shipped count (a new host starts a new run).</summary>
    internal static void ResetSettings()
    {
        mDefaultInstCounter = 5;
        inst_interval = 180;
    }
}
