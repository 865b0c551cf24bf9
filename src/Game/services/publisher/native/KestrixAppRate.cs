using Kestrix;

/// <summary>
/// The publisher's rating prompt. The start object asks for it on the 4th to 7th counted start;
/// it only writes log lines, on every platform: the player rates the game through its own
/// review dialog. Its pause and focus handlers run only while a component of it is in a scene.
/// </summary>
public class KestrixAppRate : SingletonMono<KestrixAppRate>
{
    static bool isPCEditor;

    bool isPause;
    bool isFocus;

    /// <summary>Notes that the game runs on neither an Android nor an iPhone device.</summary>
    public static void Init()
    {
        if (Application.Platform is not (RuntimePlatform.Android or RuntimePlatform.IOS)) isPCEditor = true;
    }

    public static void ShowRateApp()
    {
        if (isPCEditor) Debug.Log("AppGoesToBackground");
        else if (Application.Platform == RuntimePlatform.Android) Debug.LogWarning("Show RateApp");
    }

    /// <summary>Tells the prompt that the application went away or came back; the argument changes nothing here.</summary>
    public static void AppGoesToBackground(bool isInBackground)
    {
        if (isPCEditor || Application.Platform == RuntimePlatform.Android) Debug.Log("AppGoesToBackground");
    }

    protected override void OnApplicationPause(bool paused)
    {
        isPause = paused;
        Debug.LogWarning("OnApplicationPause  " + isPause + "  " + isFocus);
        if (isPause) isFocus = true;
        else AppGoesToBackground(true);
        isPause = true;
    }

    protected override void OnApplicationFocus(bool focused)
    {
        isFocus = focused;
        Debug.LogWarning("OnApplicationFocus  " + isPause + "  " + isFocus);
        if (isFocus)
        {
            AppGoesToBackground(false);
            isPause = false;
            isFocus = false;
        }
        else if (isPause)
        {
            isFocus = true;
        }
    }
}
