using System.Globalization;

/// <summary>
/// The game's entry to the operating system's services: native messages, haptic pulses and the
/// status bar. This is the base manager without any platform service: a message is only logged
/// and never answered, and the pulse and the status bar do nothing. The in-game answers of the
/// desktop replace it with the online services. Main thread only.
/// </summary>
public class OSManager : IDisposable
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

    static OSManager? _instance;

    protected OSManager() { }

    /// <summary>The single manager, made on first use; never none.</summary>
    public static OSManager Instance => _instance ??= new OSManager();

    /// <summary>Puts a variant in place of the single instance.</summary>
    internal static void Use(OSManager manager) => _instance = manager;

    /// <summary>Forgets the manager; the next use makes a new one.</summary>
    public virtual void Dispose()
    {
        _instance = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>Logs the message; the base manager never calls <paramref name="action"/>.</summary>
    public virtual void ShowMessage(string title, string msg, string ok, Action<DialogResult>? action) =>
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "ShowMessage: title: {0}, msg: {1}, {2}", title, msg, ok));

    public virtual void RunFeedback(FeedbackType type) { }

    public virtual void SetStatusBarEnable(bool isEnable) { }
}
