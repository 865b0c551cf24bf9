using System.Collections;
using System.Globalization;

/// <summary>
/// The game's entry to the operating system's services: the store page, message and yes/no
/// dialogs, the rating flow, the share sheet, a preloader, haptic pulses and the status bar.
/// This base class has no platform service: dialogs and messages are only logged and never
/// answered, and the other operations do nothing or log. <see cref="Instance"/> makes the
/// desktop's variant (<see cref="DesktopOSManager"/>), whose dialogs really answer. Main thread only.
/// </summary>
public partial class OSManager : IDisposable
{
    /// <summary>The answer a native dialog gives its action.</summary>
    public enum DialogResult
    {
        YES = 0,
        NO = 1,
        RATED = 2,
        REMIND = 3,
        DECLINED = 4,
        CLOSED = 5,
    }

    public const string ScreenShotFile = "os_screenshot.png";
    const float ScreenShotWait = 5f;

    static OSManager? _instance;

    protected OSManager() { }

    /// <summary>The single manager, made on first use; never none.</summary>
    public static OSManager Instance => _instance ??= new DesktopOSManager();

    /// <summary>Puts a variant in place of the single instance.</summary>
    internal static void Use(OSManager manager) => _instance = manager;

    /// <summary>Forgets the manager; the next use makes a new one.</summary>
    public virtual void Dispose()
    {
        _instance = null;
        GC.SuppressFinalize(this);
    }

    public virtual void OpenStore() { }

    public virtual void OpenStore(string appId) { }

    public virtual void ShowShare(string msg, Texture2D? tex) { }

    /// <summary>Logs the question; the base manager never calls <paramref name="action"/>.</summary>
    public virtual void ShowDialog(string title, string msg, string yes, string no, Action<DialogResult>? action) =>
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "ShowDialog: title: {0}, msg: {1}", title, msg));

    public virtual void ShowRateDialog() { }

    /// <summary>Logs the message; the base manager never calls <paramref name="action"/>.</summary>
    public virtual void ShowMessage(string title, string msg, string ok, Action<DialogResult>? action) =>
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "ShowMessage: title: {0}, msg: {1}, {2}", title, msg, ok));

    public virtual void ShowPreloader() => Debug.Log("ShowPreloader");

    public virtual void HidePreloader() => Debug.Log("HidePreloader");

    public virtual void RunFeedback(FeedbackType type) { }

    public virtual void SetStatusBarEnable(bool isEnable) { }

    /// <summary>
    /// Captures the screen once this frame is drawn and hands the picture to <paramref name="callback"/>;
    /// null when no capture came within five seconds (a host that draws nothing takes none).
    /// </summary>
    public void GetScreenShot(Action<Texture2D?> callback)
    {
        var runner = new GameObject("OSManagerScreenShot").AddComponent<ScreenShotRunner>();
        runner.StartCoroutine(runner.Take(callback));
    }

    sealed class ScreenShotRunner : ScriptBehaviour
    {
        public IEnumerator Take(Action<Texture2D?> callback)
        {
            var path = Path.Combine(Application.PersistentDataPath, ScreenShotFile);
            File.Delete(path);
            Screenshot.Capture(ScreenShotFile);
            float waited = 0f;
            while (!File.Exists(path) && waited < ScreenShotWait)
            {
                yield return null;
                waited += Time.UnscaledDeltaTime;
            }
            Texture2D? picture = null;
            if (File.Exists(path))
            {
                picture = Texture2D.LoadPng(File.ReadAllBytes(path), "ScreenShot");
                File.Delete(path);
            }
            Destroy(GameObject);
            callback(picture);
        }
    }
}
