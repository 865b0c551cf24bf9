using System.Security.Cryptography;
using System.Text;

/// <summary>
/// The publisher's native utilities: sharing, package assets, Base64, the device checksum, the
/// application's name and version, the debug flag, the chat group and alerts, each a call of the
/// native utility class; and an MD5 digest computed here. Every call but <see cref="SocialShare"/>
/// answers a fallback when the native side fails ("", "unknown", false or nothing).
/// </summary>
public static class KXCoreUtils
{
    public const string JAVA_CLASS = "com.fenrow.kxjniutils.kxcoreutils.KXCoreUtils";

    const string Unknown = "unknown";

    static IKXCoreUtilsNative proxy => NativeLibraries.Get<IKXCoreUtilsNative>(JAVA_CLASS);

    /// <summary>Opens the share sheet with the text "{desc} {url}", or "【{title}】\n{desc} {url}" with a title; failures reach the caller.</summary>
    public static void SocialShare(string title, string desc, string url, string imagePath)
    {
        var text = string.IsNullOrEmpty(title) ? $"{desc} {url}" : $"【{title}】\n{desc} {url}";
        proxy.openShareDialog(text, imagePath);
    }

    /// <summary>The text of a file packed with the application; "" when it cannot be read.</summary>
    public static string ReadTextFileFromAssets(string fileName) => Call(() => proxy.readTextFileFromAssets(fileName), "");

    public static string EncodeBase64(string value) => Call(() => proxy.encodeBase64(value), "");

    public static string DecodeBase64(string value) => Call(() => proxy.decodeBase64(value), "");

    public static string GetDeviceCRC() => Call(() => proxy.getDeviceCRC(), Unknown);

    public static string GetAppName() => Call(() => proxy.getAppName(), Unknown);

    public static string GetAppVersion() => Call(() => proxy.getAppVersion(), Unknown);

    public static bool IsDebugVersion() => Call(() => proxy.isDebugVersion(), false);

    public static bool JoinQQGroup() => Call(() => proxy.joinQQGroup(), false);

    /// <summary>A native alert with a title and a text; a failure is swallowed.</summary>
    public static void ShowAlertDialog(string title, string desc) => Call(() =>
    {
        proxy.showAlertDialog(title, desc);
        return true;
    }, false);

    /// <summary>The MD5 digest of the UTF-8 text as 32 lower-case hexadecimal digits.</summary>
    public static string GetMD5Hash(string msg) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(msg)));

    static T Call<T>(Func<T> call, T fallback)
    {
        try { return call(); }
        catch (Exception) { return fallback; }
    }
}
