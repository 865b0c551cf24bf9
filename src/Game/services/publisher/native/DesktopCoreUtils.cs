using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text;
using Debug = Stratum.Engine.Debug;

/// <summary>
/// The desktop's stand-in for the publisher's native utility class: assets are the game's text
/// content, alerts and the share sheet are the game's own messages, and the device checksum is
/// the CRC-32 of the machine's name. There is no chat group to join on the desktop.
/// </summary>
public sealed class DesktopCoreUtils : IKXCoreUtilsNative
{
    /// <summary>Says where the shared picture was saved, with the text that would go with it.</summary>
    public void openShareDialog(string text, string imagePath)
    {
        Debug.Log($"Share: {text} ({imagePath})");
        OSManager.Instance.ShowMessage(Application.ProductName, text + "\n" + imagePath, Utils.Localize("T_OK"), null);
    }

    /// <summary>The text asset of that name; a name that is none throws.</summary>
    public string readTextFileFromAssets(string fileName) =>
        Resources.Load<TextAsset>(fileName)?.Text ?? throw new FileNotFoundException($"No asset \"{fileName}\".");

    public string encodeBase64(string value) => Convert.ToBase64String(Encoding.UTF8.GetBytes(value));

    public string decodeBase64(string value) => Encoding.UTF8.GetString(Convert.FromBase64String(value));

    public string getDeviceCRC() =>
        Crc32.Compute(Encoding.UTF8.GetBytes(Environment.MachineName)).ToString("x8", CultureInfo.InvariantCulture);

    public string getAppName() => Application.ProductName;

    public string getAppVersion() => Application.Version;

    /// <summary>A build without optimisation, as debug builds are.</summary>
    public bool isDebugVersion() =>
        Assembly.GetEntryAssembly()?.GetCustomAttribute<DebuggableAttribute>()?.IsJITOptimizerDisabled ?? false;

    public bool joinQQGroup() => false;

    /// <summary>The browser opens web links; the desktop has no store app for the others.</summary>
    public void OpenHpLink(string url) => Application.OpenURL(url);

    public void showAlertDialog(string title, string desc) =>
        OSManager.Instance.ShowMessage(title, desc, Utils.Localize("T_OK"), null);
}
