using System.Text.Json;

/// <summary>
/// The advertisement configuration, the content asset "KXAdConfigData": which library serves each
/// kind of advertisement per platform (the desktop takes the Android road), and the library's
/// identifiers, read from the asset "AndroidConfig/KXADLocalData", a JSON object of strings.
/// </summary>
public class ScriptableKXADConfig
{
    public const string AssetName = "KXAdConfigData";
    public const string IdentifierAsset = "AndroidConfig/KXADLocalData";

    /// <summary>The platform tag of the publisher's own library in identifier keys ("kxad.video").</summary>
    public const string PLATFORM_KXAD = "kxad";
    public const string SUFFIX_APPID = ".appid";
    public const string SUFFIX_BANNER = ".banner";
    public const string SUFFIX_INST = ".inst";
    public const string SUFFIX_VIDEO = ".video";
    public const string SUFFIX_VERSION = ".version";
    public const string SUFFIX_CHANNEL = ".channel";

    public E_AndroidAdPlatform AndroidBannerPlatform = E_AndroidAdPlatform.KXADSDK;
    public E_AndroidAdPlatform AndroidInstPlatform = E_AndroidAdPlatform.KXADSDK;
    public E_AndroidAdPlatform AndroidVideoPlatform = E_AndroidAdPlatform.KXADSDK;
    public E_IOSAdPlatform IOSBannerPlatform = E_IOSAdPlatform.MEDIATION;
    public E_IOSAdPlatform IOSInstPlatform = E_IOSAdPlatform.MEDIATION;
    public E_IOSAdPlatform IOSVideoAdPlatform = E_IOSAdPlatform.MEDIATION;

    /// <summary>One identifier as the configuration editor lists it.</summary>
    public record GameADIDItem(string Key, string Value);

    [NonSerialized]
    public Dictionary<string, string> AdConfigureIDs = new();

    /// <summary>Takes the identifiers from their asset; a broken one is logged and the old identifiers stay.</summary>
    public void LoadConfigureJson()
    {
        var asset = Resources.Load<TextAsset>(IdentifierAsset);
        if (asset == null) return;
        try
        {
            var ids = FrameworkUtils.JsonDeserialize<Dictionary<string, string>>(asset.Text);
            if (ids != null) AdConfigureIDs = ids;
        }
        catch (JsonException e)
        {
            Debug.LogError(e.Message);
        }
    }

    /// <summary>The identifier under <paramref name="key"/>, whatever its letter case; "" when there is none.</summary>
    public string GetAdConfigureID(string key)
    {
        if (!AdConfigureIDs.Keys.Any(k => string.Equals(k, key, StringComparison.OrdinalIgnoreCase))) return "";
        return AdConfigureIDs.First(p => string.Equals(p.Key, key, StringComparison.CurrentCultureIgnoreCase)).Value;
    }
}
