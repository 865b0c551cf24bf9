using System.Collections;

/// <summary>
/// Sharing a picture of the museum: the share button captures the screen into "screenshot.png"
/// in the data folder and opens the share sheet with the comment and the picture. One share runs
/// at a time. An old picture that will not go away, or a capture that does not arrive within 5 s,
/// still opens the sheet, with the comment alone; without the native side nothing is shown.
/// </summary>
public partial class GameUI
{
    public const string ShareFileName = "screenshot.png";
    const float ShareWaitSeconds = 5f;

    /// <summary>A share routine runs.</summary>
    public static bool m_ImageSaving;

    public void OnTapShare() => DoTweet(this);

    /// <summary>Starts a share on <paramref name="host"/>, unless one runs.</summary>
    public static void DoTweet(ScriptBehaviour host)
    {
        if (m_ImageSaving) return;
        host.StartCoroutine(Share());
    }

    public static IEnumerator Share()
    {
        m_ImageSaving = true;
        string file = ShareFileName;
        string folder = Application.PersistentDataPath;
        string path = folder + "/" + file;
        float time;
        long filesize;
        try
        {
            if (!Directory.Exists(folder)) path = "";
        }
        catch (Exception e)
        {
            Debug.LogError("Exception: " + e.Message);
            path = "";
        }

        if (path.Length > 0)
        {
            // A picture left from an earlier share must never be the one offered.
            DeleteQuietly(path);
            yield return new WaitForEndOfFrame();
            time = 0f;
            yield return null;
            while (File.Exists(path))
            {
                time += Time.UnscaledDeltaTime;
                if (time >= ShareWaitSeconds)
                {
                    path = "";
                    break;
                }
                yield return null;
            }
        }

        if (path.Length > 0)
        {
            Screenshot.Capture(file);
            filesize = 0;
            time = 0f;
            yield return null;
            while (true)
            {
                if (File.Exists(path)) filesize = new FileInfo(path).Length;
                time += Time.UnscaledDeltaTime;
                if (filesize != 0) break;
                if (time >= ShareWaitSeconds)
                {
                    path = "";
                    break;
                }
                yield return null;
            }
        }

        string comment = string.Format(System.Globalization.CultureInfo.InvariantCulture, " {0} ", Utils.Localize("share_cmt"));
        try
        {
            if (!Lumeria.WebMediator.no_native) Lumeria.WebMediator.DoTweet(comment, path);
        }
        catch (Exception e)
        {
            // A failed sheet must not lock sharing for the rest of the run.
            Debug.LogError("Exception: " + e.Message);
        }
        m_ImageSaving = false;
    }

    static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException e)
        {
            Debug.LogError("Exception: " + e.Message);
        }
        catch (UnauthorizedAccessException e)
        {
            Debug.LogError("Exception: " + e.Message);
        }
    }

    // The share group's button; the dig screen's close button waits behind it.
    static void BuildShareButton(GameUI ui)
    {
        var btn = WorldButton.Build<WorldButton>(ui._shareContents.Transform, "ShareBtn", ButtonColor.BLUE, TabButtonSize,
            RewardArt.Load(RewardArt.IconShare), MainScreenParts.Layer, 3);
        btn.OnClick += ui.OnTapShare;
    }
}
