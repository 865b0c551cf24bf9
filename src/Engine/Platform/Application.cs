using System.Diagnostics;
using System.Globalization;
using System.Net.NetworkInformation;
using System.Reflection;

namespace Stratum.Engine;

/// <summary>
/// What the game asks of the application it runs in. The host sets what only it knows
/// (the data folder from "--data-dir", the version) before the game starts and answers
/// <see cref="QuitRequested"/>; everything else has a default. Main thread only.
/// </summary>
public static class Application
{
    const string FolderName = "Stratum";
    const string OfflineSetting = "Offline";

    static string? dataPath;
    static string? ensuredPath;
    static string? identifier;
    static string? version;
    static NetworkReachability? pinnedReachability;

    public static RuntimePlatform Platform => RuntimePlatform.Desktop;

    /// <summary>The application's name as the player sees it.</summary>
    public static string ProductName => FolderName;

    /// <summary>The application's identifier; the entry assembly's name unless the host sets one.</summary>
    public static string Identifier
    {
        get => identifier ??= Assembly.GetEntryAssembly()?.GetName().Name ?? FolderName;
        set => identifier = value;
    }

    /// <summary>The version text; the entry assembly's informational version unless the host sets one.</summary>
    public static string Version
    {
        get => version ??= VersionOf(Assembly.GetEntryAssembly());
        set => version = value;
    }

    internal static string VersionOf(Assembly? assembly)
    {
        var informational = assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational))
        {
            // The build appends "+<commit>"; the player sees the version alone.
            int plus = informational.IndexOf('+');
            return plus > 0 ? informational[..plus] : informational;
        }
        return assembly?.GetName().Version?.ToString(3) ?? "1.0.0";
    }

    /// <summary>Whether the game keeps running while its window is in the background.</summary>
    public static bool RunInBackground { get; set; }

    /// <summary>Raised by <see cref="Quit"/>; the host closes the application when it hears it.</summary>
    public static event Action? QuitRequested;

    /// <summary>Asks the host to quit at its next opportunity.</summary>
    public static void Quit()
    {
        Debug.Log("Application: quit requested");
        QuitRequested?.Invoke();
    }

    /// <summary>
    /// Whether the internet can be reached: not when the "Offline" setting is on, otherwise what
    /// the system says of its network interfaces (no traffic is sent). Tests pin a value by setting it.
    /// </summary>
    public static NetworkReachability InternetReachability
    {
        get
        {
            if (pinnedReachability is { } pinned) return pinned;
            if (Settings.GetBool(OfflineSetting, false)) return NetworkReachability.NotReachable;
            try
            {
                return NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
            }
            catch (NetworkInformationException)
            {
                return NetworkReachability.NotReachable;
            }
        }
        set => pinnedReachability = value;
    }

    /// <summary>Starts the process that opens a link; tests replace it.</summary>
    internal static Action<ProcessStartInfo> StartProcess = static info =>
    {
        using var process = Process.Start(info);
    };

    /// <summary>
    /// Opens an http or https link in the system browser. The link goes to the opener as one
    /// argument, never through a shell; anything else is refused. False when refused or failed.
    /// </summary>
    public static bool OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Debug.LogWarning($"Application: refused to open \"{url}\": only http and https links open");
            return false;
        }
        try
        {
            StartProcess(OpenerFor(CurrentOs(), uri.AbsoluteUri));
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Debug.LogError($"Application: could not open {uri.AbsoluteUri} ({e.Message})");
            return false;
        }
    }

    internal static ProcessStartInfo OpenerFor(Os os, string url)
    {
        if (os == Os.Windows)
        {
            // The shell's association for the link, not a command line.
            return new ProcessStartInfo(url) { UseShellExecute = true };
        }
        var info = new ProcessStartInfo(os == Os.MacOs ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }

    /// <summary>Back to the defaults, so one headless host's choices do not reach the next.</summary>
    internal static void ResetForHost()
    {
        identifier = null;
        version = null;
        pinnedReachability = null;
        RunInBackground = false;
    }

    /// <summary>
    /// The player's data folder: preferences, settings, logs and screenshots live here.
    /// Created on first use.
    /// </summary>
    public static string PersistentDataPath
    {
        get
        {
            var path = dataPath ??= DefaultDataPath(CurrentOs(), Environment.GetEnvironmentVariable,
                Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
            if (ensuredPath != path)
            {
                try { Directory.CreateDirectory(path); ensuredPath = path; }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Debug.LogError($"Application: could not create the data folder {path} ({e.Message})");
                }
            }
            return path;
        }
        set => dataPath = value == null ? null : Path.GetFullPath(value);
    }

    /// <summary>The language of the system's user interface culture.</summary>
    public static SystemLanguage SystemLanguage => LanguageOf(CultureInfo.CurrentUICulture);

    internal static SystemLanguage LanguageOf(CultureInfo culture)
    {
        var name = culture.Name.ToLowerInvariant();
        switch (culture.TwoLetterISOLanguageName)
        {
            case "en": return SystemLanguage.English;
            case "ja": return SystemLanguage.Japanese;
            case "ko": return SystemLanguage.Korean;
            case "zh":
                if (name.StartsWith("zh-hant") || name is "zh-tw" or "zh-hk" or "zh-mo") return SystemLanguage.ChineseTraditional;
                if (name.StartsWith("zh-hans") || name is "zh-cn" or "zh-sg") return SystemLanguage.ChineseSimplified;
                return SystemLanguage.Chinese;
            default: return SystemLanguage.Other;
        }
    }

    /// <summary>The folder as set, without working out the default (the headless host restores it).</summary>
    internal static string? DataPathAsSet { get => dataPath; set => dataPath = value; }

    internal enum Os { Linux, Windows, MacOs }

    internal static Os CurrentOs() =>
        OperatingSystem.IsWindows() ? Os.Windows : OperatingSystem.IsMacOS() ? Os.MacOs : Os.Linux;

    /// <summary>The per-user application-data folder of each system, as its conventions place it.</summary>
    internal static string DefaultDataPath(Os os, Func<string, string?> environment, string home)
    {
        switch (os)
        {
            case Os.Windows:
                var appData = environment("APPDATA");
                return Path.Combine(string.IsNullOrEmpty(appData) ? Path.Combine(home, "AppData", "Roaming") : appData, FolderName);
            case Os.MacOs:
                return Path.Combine(home, "Library", "Application Support", FolderName);
            default:
                // The XDG rules ignore a relative XDG_DATA_HOME.
                var xdg = environment("XDG_DATA_HOME");
                return Path.Combine(!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share"), FolderName);
        }
    }
}
