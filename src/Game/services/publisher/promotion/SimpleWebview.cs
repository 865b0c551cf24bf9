using System.Collections;

/// <summary>
/// The panel of the publisher's other games, shown on every counted start: it asks the publisher's
/// site for the list, shows each game as a banner that opens its link, and closes by its button or
/// by itself at the end of a countdown from 5. It stays clear and closed when the device is
/// offline, the site cannot be reached or the list is empty. Made from the templates
/// "KXWebview/WebviewPanel_portrait" and "_landscape" under a persistent holder. Main thread only.
/// </summary>
public partial class SimpleWebview : ScriptBehaviour
{
    public const int CurrentVersionCode = 2;
    public const string TemplatePath = "KXWebview/WebviewPanel";
    const string LocalConfAsset = "quillon_game_ad.json";
    const string HolderName = "KXWebviewInformation";
    const int CountdownFrom = 5;
    const float ClickableDelay = 0.2f;
    const float FadeInDuration = 0.3f;
    /// <summary>Over the game, under the advertisements.</summary>
    const int SortingOrder = 28000;

    /// <summary>The site's answer: the promoted games and the advertisement settings.</summary>
    public class WebAdInfo
    {
        /// <summary>One promoted game: where a tap leads and the absolute address of its banner.</summary>
        public class AdItem
        {
            public string Link = "";
            public string Image = "";
        }

        public List<AdItem> Items = new();
        public string Layout = "layout_normal";
        public string cfg_show_rate = "0";
        public string inst_interval = "180";
    }

    /// <summary>The package's switch for the panel, "quillon_game_ad.json".</summary>
    public class QuillonGameAdConf
    {
        public bool IsShowable = true;
    }

    public UIText? TitleText;
    public PanelButton? CloseButton;
    public UIText? CloseButtonText;
    public UIText? ContentText;
    public CanvasGroup? WebviewCanvas;
    public GViewButton? ItemSample;
    public Transform? ItemContents;
    public UIText? CountDownText;

    public string Url = "";
    bool isClickable;
    Action? onCloseEvent;
    readonly List<GViewButton> viewButtons = new();
    bool isClicked;

    public bool IsClickable => isClickable;
    public IReadOnlyList<GViewButton> ViewButtons => viewButtons;

    /// <summary>Shows the panel for this game, channel and platform.</summary>
    public static void ShowWebviewInformation(string packageName, string channelName, RuntimePlatform platform, Action? onClose) =>
        ShowWebviewInformation(QuillonAdAdc.WebviewUrl(packageName, channelName, platform), onClose);

    /// <summary>Shows the panel for a list address, unless the package's switch says not to (then <paramref name="onClose"/> at once).</summary>
    public static void ShowWebviewInformation(string url, Action? onClose)
    {
        var conf = new QuillonGameAdConf();
        try
        {
            conf = FrameworkUtils.JsonDeserialize<QuillonGameAdConf>(KXCoreUtils.ReadTextFileFromAssets(LocalConfAsset)) ?? conf;
        }
        catch (System.Text.Json.JsonException)
        {
            // A broken switch counts as none.
        }
        if (!conf.IsShowable)
        {
            onClose?.Invoke();
            return;
        }
        var holder = new GameObject(HolderName);
        DontDestroyOnLoad(holder);
        bool landscape = IsLandscape();
        var template = Resources.Load<GameObject>(TemplatePath + (landscape ? "_landscape" : "_portrait"));
        if (template == null)
        {
            Debug.LogError("SimpleWebview: no panel template");
            onClose?.Invoke();
            return;
        }
        var panel = Instantiate(template, holder.Transform).GetComponent<SimpleWebview>()!;
        panel.SetOnCloseListener(onClose);
        panel.ShowWebview(url, landscape);
    }

    /// <summary>The panel for a fixed test request; a tool for checking the site by hand.</summary>
    public static void TestWebviewInformation() =>
        ShowWebviewInformation(QuillonAdAdc.BaseUrl + "?" + QuillonAdAdc.Query(("p", "ios"), ("b", "com.android.test"), ("f", "json"),
            ("v", CurrentVersionCode.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("c", KestrixTrackerTemplate.DefaultChannel)), () => { });

    public static bool IsLandscape() => Screen.Width > Screen.Height;

    public static string GetRuntimePlatform() => Application.Platform == RuntimePlatform.Android ? "android" : "ios";

    protected override void Awake()
    {
        if (CloseButton != null) CloseButton.Clicked += OnCloseButton_Clicked;
        if (WebviewCanvas != null) WebviewCanvas.Alpha = 0f;
        OnLocalize();
    }

    public void SetOnCloseListener(Action? action) => onCloseEvent = action;

    /// <summary>The title and the close button in the system's language.</summary>
    public void OnLocalize()
    {
        var (title, close) = Application.SystemLanguage switch
        {
            SystemLanguage.ChineseSimplified or SystemLanguage.Chinese => ("游戏推荐", "关闭"),
            SystemLanguage.ChineseTraditional => ("遊戲推荐", "關閉"),
            SystemLanguage.Japanese => ("おすすめ人気ゲーム", "閉じる"),
            _ => ("Recommended\nGames", "Close"),
        };
        if (TitleText != null) TitleText.Text = title;
        if (CloseButtonText != null) CloseButtonText.Text = close;
    }

    public void ShowWebview(string pUrl, bool isLandScape)
    {
        RemoveChildren();
        if (Application.InternetReachability == NetworkReachability.NotReachable)
        {
            Debug.LogError("Application NetworkReachability.NotReachable " + pUrl + " skip loading");
            isClickable = true;
            OnCloseButton_Clicked();
            return;
        }
        TryReachUrl(pUrl, () =>
        {
            isClickable = false;
            Url = pUrl;
            if (WebviewCanvas != null)
            {
                WebviewCanvas.Alpha = 0f;
                var group = WebviewCanvas;
                Tweening.To(() => group.Alpha, a => group.Alpha = a, 1f, FadeInDuration).SetUpdate(true).SetTarget(group);
            }
            StartCoroutine(ShowRoutine());
            if (ContentText != null) ContentText.Text = "";
        }, () =>
        {
            Debug.LogError("Url is not reachable " + pUrl + " skip loading");
            isClickable = true;
            OnCloseButton_Clicked();
        });
    }

    public void TryReachUrl(string url, Action onSuccess, Action onFail) =>
        QuillonAdAdc.HTTPReqJson(url, text =>
        {
            if (!IsDestroyed) tryParseData(text, onSuccess, onFail);
        }, _ =>
        {
            if (!IsDestroyed) onFail();
        });

    /// <summary>Makes a hidden banner per listed game, each fetching its image; an empty or unreadable list fails.</summary>
    public void tryParseData(string msg, Action onSuccess, Action onFail)
    {
        try
        {
            var info = QuillonAdMsgParser.ParseJson(msg);
            if (info.Items.Count == 0)
            {
                onFail();
                return;
            }
            foreach (var item in info.Items)
            {
                var button = Instantiate(ItemSample!, ItemContents);
                button.GameObject.Name = "[WebBtn]" + item.Link;
                button.GameObject.SetActive(false);
                button.HttpFetch(item);
                viewButtons.Add(button);
            }
        }
        catch (Exception e)
        {
            Debug.Log(e.Message);
            onFail();
            return;
        }
        onSuccess();
    }

    IEnumerator ShowRoutine()
    {
        yield return new WaitForSecondsRealtime(ClickableDelay);
        isClickable = true;
        foreach (var button in viewButtons) button.IsClickable = true;
        for (int n = CountdownFrom; n >= 0; n--)
        {
            if (CountDownText != null) CountDownText.Text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return new WaitForSecondsRealtime(1f);
        }
        if (CountDownText != null) CountDownText.Text = "0";
        if (isClickable) OnCloseButton_Clicked();
    }

    public void RemoveChildren()
    {
        StopFetches();
        viewButtons.Clear();
        if (ItemContents == null) return;
        foreach (var child in ItemContents) Destroy(child.GameObject);
    }

    void StopFetches()
    {
        foreach (var button in viewButtons)
            if (button.IsAlive()) button.StopFetch();
    }

    protected override void OnDestroy() => StopFetches();

    /// <summary>Closes the panel once, when it takes taps; the close action runs first.</summary>
    public void OnCloseButton_Clicked()
    {
        if (!isClickable || isClicked) return;
        isClicked = true;
        onCloseEvent?.Invoke();
        isClickable = false;
        Destroy(GameObject);
    }

    /// <summary>Opens a promoted game's link in the system browser (web links only on the desktop).</summary>
    public static void openHPLink(string url)
    {
        try
        {
            NativeLibraries.Get<IKXCoreUtilsNative>(KXCoreUtils.JAVA_CLASS).OpenHpLink(url);
        }
        catch (Exception e)
        {
            Debug.Log("[SimpleWebview] openHPLink: call method error.");
            Debug.LogError(e.StackTrace ?? e.Message);
        }
    }
}
