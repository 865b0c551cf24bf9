namespace Lumeria;

/// <summary>
/// The bridge object itself: installed once per run from its template, kept across scene
/// changes. The desktop has no native side, so the template runs without it (<c>no_ads</c>) and
/// quitting goes to the host.
/// </summary>
public partial class WebMediator : ScriptBehaviour
{
    public const string WebMediatorPath = "WebMediator";

    static WebMediator? instance;
    static bool no_native;

    /// <summary>Set in the template: run without native code.</summary>
    public bool no_ads;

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
        if (no_native) Utils.Log("InstallPlatform");
    }

    /// <summary>Quits the application.</summary>
    public static void Quit() => Application.Quit();

    public static GameObject BuildTemplate()
    {
        var go = new GameObject("WebMediator");
        go.AddComponent<WebMediator>().no_ads = true;
        return go;
    }
}
