/// <summary>
/// The game's fixed settings: build switches, save-file names, links, some sorting-layer names, the
/// screens' text colours and the transfer-id tables. The save-file password and the links come
/// from the settings; their defaults are the values older save files and the shipped game use.
/// </summary>
public class Constants : ScriptBehaviour
{
    // Read-only fields rather than constants, so the branches they switch off do not warn as unreachable.
    public static readonly bool IS_TEST = false;
    public static readonly bool IS_PUBLISH_CHINESE = true;

    // ---- Save files ----

    public const string DATA_FILE = "data";
    public const string DATA_FILE_PLAYER = "player";
    public const string DATA_FILE_SECURITY = "Pm7cWd2Rxe64";

    internal const string DataPassSetting = "DataPass";
    internal const string DefaultDataPass = "Kq3vZt9LpX";

    /// <summary>Password of every legacy save file; old files need the default.</summary>
    public static string DATA_PASS => Settings.GetString(DataPassSetting, DefaultDataPass);

    // ---- Links and store identifiers ----

    public const string APP_ID_AND = "com.lumeria.stratum";

    public static string URL_OFFICIAL => Settings.GetString("UrlOfficial", "https://social.lumeria.example/lumeria_games");
    public static string URL_DEV_AND => Settings.GetString("UrlDevApps", "https://apps.lumeria.example/store/apps/developer?id=Lumeria");
    /// <summary>Base address of the utility services of the game's server, ending in "/utils/".</summary>
    public static string URL_UTILS => GameServer.Url + "utils/";
    /// <summary>An app's store page; {0} is the package name.</summary>
    public static string URL_STORE_AND => Settings.GetString("UrlStore", "https://apps.lumeria.example/store/apps/details?id={0}");

    // ---- Sorting layers ----

    public const string LYR_DISPLAY_STATUS_DIALOG = "DisplayStatusDialog";
    public const string LYR_RESEARCH_DIALOG = "ResearchDialog";
    public const string LYR_RESULT_DIALOG = "ResultDialog";
    public const string LYR_OVERLAY = "Overlay";

    // ---- Text colours ----

    public static readonly Color CLR_TITLE = new(0.65f, 0.65f, 0.65f);
    public static readonly Color CLR_NORMAL = Color.White;
    public static readonly Color CLR_NEW = new(95f / 255f, 191f / 255f, 98f / 255f);
    public static readonly Color CLR_ERROR = new(250f / 255f, 116f / 255f, 89f / 255f);
    public static readonly Color CLR_ERROR_DARK = new(0.6222f, 0.2152f, 0.1306f);
    public static readonly Color CLR_NAME_SECRET = new(0.7252f, 0.7499f, 0.804f);
    public static readonly Color CLR_STATUS_0 = new(135f / 255f, 145f / 255f, 157f / 255f);
    public static readonly Color CLR_STATUS_1 = new(95f / 255f, 191f / 255f, 98f / 255f);
    public static readonly Color CLR_STATUS_2 = new(1f, 188f / 255f, 52f / 255f);
    public static readonly Color CLR_LIFE_1 = new(95f / 255f, 191f / 255f, 98f / 255f);
    public static readonly Color CLR_LIFE_0 = new(250f / 255f, 116f / 255f, 89f / 255f);
    public static readonly Color CLR_NUMBER_ZERO = new(0.6352f, 0.5979f, 0.5819f);
    public static readonly Color CLR_NUMBER_GOLD = Color.White;
    public static readonly Color CLR_NUMBER_GEM = new(0.3036f, 0.5167f, 0.638f);

    // ---- Transfer-id tables ----

    /// <summary>
    /// 24 permutations of the transfer-id alphabet (A to Z without O, then 1 to 9). Every device that
    /// exchanges save states must hold the same tables, so they never change.
    /// </summary>
    public static readonly IReadOnlyList<string> PLAYFAB_KEY_LIST = new[]
    {
        "K9LGVZHJQ2SWPNYTE17I34RF5XMBD86UAC",
        "EDZIGR2QLFSC6JH58X3A4MU1PB9TNK7WVY",
        "WEPYBNF7HG1IUXAQ64JKD83SMTC29V5LZR",
        "ISAQ2PXYDH61F5VCRM93WNKETLZ7BJ4GU8",
        "Y74D5UKESCP6HGRLVWF8JATXM3BNZIQ192",
        "8KJHPN3QRELFDIV1M94BW5ZCGT2A76YUXS",
        "2E4R3NCJFB16WV9KP85YMITDGULXSQZ7HA",
        "INCQM1Z4HVT37REBWLA59S2K6GP8YUDFJX",
        "K3SXV16CIWN42ZPJGFEL9ABHRQY5UT8M7D",
        "TBPVGE3I8RZAYHLMJ7QXSU69W2CF54KD1N",
        "GP7XM3REU54ZYI6K8LJCW19F2DSAHQNTVB",
        "JNIRTVFUH4XL75BSZKDMY8CP9362GWEAQ1",
        "5C1EH8DPXTMG9SIQJL6KRV4YUFBW2ZN3A7",
        "BZP6UCSWQM8HRJT329GAKILDF7YX41V5NE",
        "TISMVQE6CBW4PJX97HR2G3Y1ZKDU85NALF",
        "VLC3A1N8KPYZWFM6U2HTE5XS4QRGDIB7J9",
        "7CTYFKIZDQ2HEUNG34XMJA1SBLV8W96RP5",
        "WP5QXLY69JCMVF2NASKZIU4EDTBR318H7G",
        "1RVJZLX5Q9ENSUFK2DWY7AM6P3I48TBCGH",
        "C35NLYAS6XPEVDU7F2HZR9IWMK148QJGBT",
        "G1METSL2QYKNCJU7WBD9RZ5AV8HF4XP36I",
        "PGLCSEY72DW3THZJ6FB41QK5RMNIA98UXV",
        "VG28NAKT9IZR5U7YLPXB3EQHCF6DWM41SJ",
        "T3VLIQY7X51HAD2BPU94EWS68FNJZRCMGK",
    };
}
