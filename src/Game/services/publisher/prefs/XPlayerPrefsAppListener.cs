using Kestrix;

/// <summary>
/// Saves the framework's preference file when the application quits and when it loses focus
/// while paused (going to the background). It keeps itself across scene loads from its first frame.
/// </summary>
public class XPlayerPrefsAppListener : SingletonMono<XPlayerPrefsAppListener>
{
    bool isPause;
    bool isFocus;

    public void Init() => XPlayerPrefs.Init();

    public void NormalSave() => XPlayerPrefs.Save();

    /// <summary>The engine reports pause and focus to every component, so there is nothing to hook.</summary>
    public void HookListener() { }

    protected override void Start()
    {
        DontDestroyOnLoad(GameObject);
        Init();
    }

    protected override void OnApplicationQuit() => XPlayerPrefs.Save();

    protected override void OnApplicationPause(bool paused) => isPause = paused;

    protected override void OnApplicationFocus(bool focused)
    {
        isFocus = focused;
        if (!isFocus && isPause) NormalSave();
    }
}
