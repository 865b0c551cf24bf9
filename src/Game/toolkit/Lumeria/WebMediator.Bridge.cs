using System.Collections;
using System.Globalization;

namespace Lumeria;

/// <summary>
/// The bridge object itself: installed once per run from its template, kept across scene
/// changes, never removed. It hands the native side its settings and offers the version,
/// quitting, sharing, the gallery, advertisements, the store check, the European consent and the
/// report mail as static calls. With the template's <c>no_ads</c> it runs without native code
/// (<see cref="no_native"/>): most calls only log, and the advertisement calls imitate the native
/// answers by sending messages to the scene object that <see cref="NativeSetting.object_name"/>
/// names, and the consent form is the game's own question, answered by name to the advertisement
/// manager as the native form answers; quitting, sharing and the gallery still go to the native
/// side. The bridge catches nothing: a failing native call raises to the caller. Main thread only.
/// </summary>
public partial class WebMediator : ScriptBehaviour
{
    public const string WebMediatorPath = "WebMediator";
    public const string PrivacyPolicySetting = "UrlPrivacyPolicy";
    const float AdAnswerDelay = 0.1f;

    /// <summary>The object the consent form answers by name: the advertisement manager's.</summary>
    public const string ConsentReceiver = "AdsManager";
    public const string ConsentMessage = "changedConsentState";
    public const string Personalized = "PERSONALIZED";
    public const string NonPersonalized = "NON_PERSONALIZED";

    static WebMediator? instance;

    /// <summary>Runs without native code; fixed when the bridge is installed.</summary>
    public static bool no_native { get; private set; }

    /// <summary>The native side the calls go to; the desktop's own unless a test puts another here.</summary>
    public static INativeActivity Activity { get; set; } = new DesktopActivity();

    /// <summary>Set in the template: run without native code.</summary>
    public bool no_ads;

    /// <summary>Set in the template: what the native side is told at install.</summary>
    public NativeSetting setting = new();

    public static bool IsThereInstance() => instance.IsAlive();

    /// <summary>Makes the bridge from its template once; later calls do nothing.</summary>
    public static void Install()
    {
        if (IsThereInstance()) return;
        var template = Resources.Load<GameObject>(WebMediatorPath)
            ?? throw new InvalidOperationException("WebMediator: no template at \"" + WebMediatorPath + "\".");
        var go = Instantiate(template);
        go.Name = template.Name;
        instance = go.GetComponent<WebMediator>();
        no_native = instance!.no_ads;
        DontDestroyOnLoad(go);
        InstallPlatform();
        Debug.Log("WebMediator: Init completed.");
    }

    static void InstallPlatform()
    {
        if (no_native)
        {
            Utils.Log("InstallPlatform");
            return;
        }
        var s = instance!.setting;
        Activity.Call("Init", s.log_tag, s.publisher_id, s.android.app, s.android.banner, s.android.interstitial, s.android.video, s.privacy_policy_url, s.object_name);
    }

    /// <summary>The application's version: its own without native code, else the native side's.</summary>
    public static string GetVersion() => no_native ? Application.Version : Activity.CallString("getVersion");

    /// <summary>Shares <paramref name="tweet"/> and the picture at <paramref name="path"/>; always native.</summary>
    public static void DoTweet(string tweet, string path) => Activity.Call("doTweet", tweet, path);

    /// <summary>Quits the application; always native.</summary>
    public static void Quit() => Activity.Call("quit");

    /// <summary>Saves the picture at <paramref name="path"/> to the gallery; always native.</summary>
    public static void SaveGallery(string path) => Activity.Call("doSaveGallery", path);

    public static void ShowInterstitial() => Advertise("showInterstitial", "no_native: ShowInterstitial", "interstitialAdShowed", AdAnswerDelay);

    public static void LoadInterstitial() => Advertise("loadInterstitial", "no_native: LoadInterstitial", "interstitialAdLoaded", AdAnswerDelay);

    public static void PlayVideo() => Advertise("showVideo", "no_native: PlayVideo", "videoAdPlayed", AdAnswerDelay);

    public static void LoadVideo() => Advertise("loadVideo", "no_native: LoadVideo", "videoAdLoaded", 0f);

    public static void ShowBanner() => Advertise("showBanner", "no_native: ShowBanner", null, 0f);

    public static void RemoveBanner() => Advertise("removeBanner", "no_native: RemoveBanner", null, 0f);

    /// <summary>The store check of the native side; only an Android device asks it.</summary>
    public static bool ChkAmazon() => !no_native && Application.Platform == RuntimePlatform.Android && Activity.CallBool("chkAmazon");

    /// <summary>Whether the player is in the European Economic Area; false without native code.</summary>
    public static bool IsEEA() => !no_native && Activity.CallBool("isEEA");

    /// <summary>
    /// Opens the advertising-consent form. Without native code it is the game's own question, whose
    /// answer goes by name to the advertisement manager (<see cref="ConsentMessage"/> with
    /// <see cref="Personalized"/> or <see cref="NonPersonalized"/>); backing out of it answers nothing.
    /// </summary>
    public static void SetConsentForm()
    {
        if (!no_native)
        {
            Activity.Call("setConsentForm");
            return;
        }
        Utils.Log("SetContentForm...");
        NativeDialog.Show("", global::Utils.Localize("T_CONSENT_QUESTION"), global::Utils.Localize("T_CONSENT_PERSONALIZED"), global::Utils.Localize("T_CONSENT_NON_PERSONALIZED"),
            answer =>
            {
                if (answer == OSManager.DialogResult.YES) Send(ConsentReceiver, ConsentMessage, Personalized);
                else if (answer == OSManager.DialogResult.NO) Send(ConsentReceiver, ConsentMessage, NonPersonalized);
            }, dismissal: OSManager.DialogResult.CLOSED);
    }

    /// <summary>Without native code, logs the report files; the native side sends no mail.</summary>
    public static void PostReportMail(IEnumerable<string> filePaths)
    {
        if (!no_native) return;
        Utils.Log("PostReportMail...");
        foreach (var path in filePaths) Utils.Log(" -> Report File Name [ " + path + " ]");
    }

    public static void RequestReview() { }

    public static void IOSLog(string msg) { }

    /// <summary>The privacy policy's address of the installed bridge; "" without one.</summary>
    public static string GetPrivacyPolicy() => IsThereInstance() ? instance!.setting.privacy_policy_url : "";

    static void Advertise(string nativeMethod, string log, string? answer, float delay)
    {
        if (!no_native)
        {
            Activity.Call(nativeMethod);
            return;
        }
        Utils.Log(log);
        if (answer == null) return;
        var objName = instance!.setting.object_name;
        if (delay <= 0f) Send(objName, answer);
        else instance.StartCoroutine(instance.DebugCoroutine(objName, answer, delay));
    }

    /// <summary>Waits <paramref name="delay_time"/> seconds, then sends the message to the object of that name.</summary>
    public IEnumerator DebugCoroutine(string obj_name, string method_name, float delay_time)
    {
        yield return new WaitForSeconds(delay_time);
        Send(obj_name, method_name);
    }

    static void Send(string objName, string message, string argument = "")
    {
        var target = FindObjectsOfType<Transform>().FirstOrDefault(t => t.GameObject.Name == objName);
        target?.GameObject.SendMessage(message, argument);
    }

    /// <summary>The desktop's template: no native advertisements, the messages to the bridge itself.</summary>
    public static GameObject BuildTemplate()
    {
        var go = new GameObject(WebMediatorPath);
        var bridge = go.AddComponent<WebMediator>();
        bridge.no_ads = true;
        bridge.setting = new NativeSetting
        {
            log_tag = "Stratum",
            privacy_policy_url = Settings.GetString(PrivacyPolicySetting, "https://www.lumeria.example/privacy/"),
            object_name = WebMediatorPath,
        };
        return go;
    }
}
