using System.Globalization;

/// <summary>
/// The shell's fixed settings: the application's identifier and the store pages of the game.
/// Store ids and link formats belong to the platforms and the publishing firm, so they come from
/// the settings; the defaults are the shipped values.
/// </summary>
public static class GameConsts
{
    /// <summary>The application's id in the phone store of the iPhone variant.</summary>
    public static string IOS_APPSTORE_APP_ID => Settings.GetString("IosAppStoreId", "1457812340");

    /// <summary>The application identifier, as the platform names it.</summary>
    public static readonly string BUNDLE_ID = Application.Identifier;

    /// <summary>The game's store page: the store of the platform, or the publishing firm's site elsewhere.</summary>
    public static string GAME_INFO_URL => Application.Platform switch
    {
        RuntimePlatform.Android => AndroidDetailsUrl,
        RuntimePlatform.IOS => Format(Settings.GetString("UrlIosApp", "https://apps.lumeria.example/app/id{0}"), IOS_APPSTORE_APP_ID),
        _ => PublisherUrl,
    };

    /// <summary>The store's review page of the game, or the publishing firm's site where there is no store.</summary>
    public static string GAME_REVIEW_URL => Application.Platform switch
    {
        RuntimePlatform.Android => AndroidDetailsUrl,
        RuntimePlatform.IOS => Format(Settings.GetString("UrlIosReview", "https://apps.lumeria.example/reviews?id={0}&pageNumber=0&sortOrdering=2&mt=8"), IOS_APPSTORE_APP_ID),
        _ => PublisherUrl,
    };

    static string AndroidDetailsUrl => "market://details?id=" + Uri.EscapeDataString(BUNDLE_ID);

    static string PublisherUrl => Settings.GetString("UrlPublisher", "https://www.kestrix.example/");

    static string Format(string format, string id) => string.Format(CultureInfo.InvariantCulture, format, Uri.EscapeDataString(id));
}
