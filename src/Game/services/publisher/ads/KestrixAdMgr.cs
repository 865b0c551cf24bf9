using Kestrix;

/// <summary>
/// Chooses and starts the advertisement template of each kind (banner, interstitial, rewarded
/// video): the publisher's library where its Android libraries are and the configuration names it,
/// else the stub that succeeds at once. Kinds that choose the same template share one component
/// on the manager's object, which is named "KestrixAdMgr" so the library can reach it.
/// </summary>
public class KestrixAdMgr : SingletonMono<KestrixAdMgr>
{
    public const string ObjectName = "KestrixAdMgr";

    static ScriptableKXADConfig? mScriptableKXADConfig;

    public KestrixAdTemplate? bannerAdTemplateTemplate;
    public KestrixAdTemplate? instAdTemplateTemplate;
    public KestrixAdTemplate? rewardAdTemplate;
    bool isInit;

    /// <summary>Once: names the object, chooses and starts the three templates.</summary>
    public void Init()
    {
        if (isInit) return;
        isInit = true;
        GameObject.Name = ObjectName;
        (bannerAdTemplateTemplate ??= GetBannerPlugin()).Init();
        (instAdTemplateTemplate ??= GetInstPlugin()).Init();
        (rewardAdTemplate ??= GetRewardPlugin()).Init();
        Debug.Log("[KestrixAdMgr] ENABLE_AD_TEST is off: no test advertisements");
        Debug.Log("[KestrixAdMgr] ENABLE_AD_LOG is off: no advertisement logging");
    }

    public KestrixAdTemplate GetBannerPlugin() => bannerAdTemplateTemplate = Choose(c => c.AndroidBannerPlatform);

    public KestrixAdTemplate GetInstPlugin() => instAdTemplateTemplate = Choose(c => c.AndroidInstPlatform);

    public KestrixAdTemplate GetRewardPlugin() => rewardAdTemplate = Choose(c => c.AndroidVideoPlatform);

    KestrixAdTemplate Choose(Func<ScriptableKXADConfig, E_AndroidAdPlatform> platformOf)
    {
        if (!NativeLibraries.HasAndroidLibraries) return Use<KestrixAdPCStub>();
        var config = GetConfig();
        if (config == null)
        {
            Debug.LogWarning("Ad config ScriptableKXADConfig not found");
            return Use<KestrixAdPCStub>();
        }
        return platformOf(config) == E_AndroidAdPlatform.KXADSDK ? Use<KestrixKXADSDKAndroid>() : Use<KestrixAdPCStub>();
    }

    T Use<T>() where T : KestrixAdTemplate => GetComponent<T>() ?? GameObject.AddComponent<T>();

    /// <summary>The configuration asset with its identifiers, loaded once; none when it is missing.</summary>
    public static ScriptableKXADConfig? GetConfig()
    {
        if (mScriptableKXADConfig == null)
        {
            mScriptableKXADConfig = Resources.Load<ScriptableKXADConfig>(ScriptableKXADConfig.AssetName);
            mScriptableKXADConfig?.LoadConfigureJson();
        }
        return mScriptableKXADConfig;
    }

    /// <summary>Whether the device is one of the newest models; none gets special treatment.</summary>
    public static bool IsModernModels() => false;

    /// <summary>Forgets the loaded configuration (each host loads its own assets).</summary>
    internal static void ForgetConfig() => mScriptableKXADConfig = null;
}
