using System.Globalization;

namespace Stratum.Engine;

/// <summary>
/// What the game asks of the application it runs in. The host sets what only it knows
/// (the data folder from "--data-dir") before the game starts; everything else has a default.
/// Main thread only.
/// </summary>
public static class Application
{
    const string FolderName = "Stratum";

    static string? dataPath;
    static string? ensuredPath;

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
