/// <summary>
/// The publisher's native utility class, method for method. Any call may throw; the callers in
/// <see cref="KXCoreUtils"/> decide what a failure answers.
/// </summary>
public interface IKXCoreUtilsNative
{
    void openShareDialog(string text, string imagePath);
    string readTextFileFromAssets(string fileName);
    string encodeBase64(string value);
    string decodeBase64(string value);
    string getDeviceCRC();
    string getAppName();
    string getAppVersion();
    bool isDebugVersion();
    /// <summary>The activity's own method: opens the publisher's chat group.</summary>
    bool joinQQGroup();
    void showAlertDialog(string title, string desc);
    /// <summary>Opens a store or web link outside the game.</summary>
    void OpenHpLink(string url);
}
