/// <summary>
/// The tracker plugin of the game: with the publisher's libraries it reads "TDConf.json", opens an
/// analytics session with its application id and channel, registers the device as an anonymous
/// account and records the advertisements shown. Initialised once per run.
/// </summary>
public class KestrixTrackerTD : KestrixTrackerTemplate
{
    const string ConfigAsset = "TDConf.json";
    const string AdEvent = "adevent";

    bool m_bInitialized;
    QTDConfig? mConfig;
    string userId = "0";

    protected override void Start() => Init();

    public override void Init() => InitAndroid();

    public void InitAndroid()
    {
        if (m_bInitialized || !NativeLibraries.HasAndroidLibraries) return;
        m_bInitialized = true;
        mConfig = new QTDConfig();
        mConfig.ReadConfig(KXCoreUtils.ReadTextFileFromAssets(ConfigAsset));
        AnalyticsServiceClient.StartSession(mConfig.Config.AnalyticsAppID, mConfig.Config.AnalyticsChannelID);
        RecordUser();
        RecordServer(mConfig.Config.AnalyticsChannelID);
    }

    /// <summary>The configured channel; the publisher's own before a configuration was read.</summary>
    public override string GetChannelID() => mConfig?.Config.AnalyticsChannelID ?? DefaultChannel;

    public override void RecordUser() => RecordUser_Android();

    public void RecordUser_Android()
    {
        userId = "android" + KXCoreUtils.GetDeviceCRC();
        AnalyticsServiceClient.RegisterAccount(userId, "anonymous", "anonymous");
    }

    /// <summary>Servers are not told apart by this game.</summary>
    public override void RecordServer(string serverName) => RecordServer_Android(serverName);

    public void RecordServer_Android(string subChannelID) { }

    public override void OnRecordAdEvent(ADAnalyticsType adType, bool isSuccess)
    {
        int flag = isSuccess ? 1 : 0;
        switch (adType)
        {
            case ADAnalyticsType.BANNER:
                Track("banner", "ad_banner_show_success", flag);
                break;
            case ADAnalyticsType.INST:
                Track("inst", "ad_inst_show_success", flag);
                break;
            case ADAnalyticsType.VIDEO:
                Track("video", isSuccess ? "ad_video_show_success" : "ad_video_show_fail", 1);
                break;
        }
    }

    static void Track(string label, string parameter, int value) =>
        AnalyticsServiceClient.TrackEvent(AdEvent, label, new Dictionary<string, int> { [parameter] = value });
}
