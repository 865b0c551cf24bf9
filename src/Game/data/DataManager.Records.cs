/// <summary>
/// The records of the save state, made in their fixed order with the root. Nothing made here
/// may reach <see cref="Instance"/>: the root is not the instance until its constructor returns.
/// </summary>
public partial class DataManager
{
    public const string KEY_IS_PREFS_SAVE = "IsPrefsSave";

    public const long GOLD_AMOUNT_MAX_1 = 1_000_000;
    public const long GOLD_AMOUNT_MAX_2 = 2_000_000;
    public const long GOLD_AMOUNT_MAX_3 = 3_000_000;
    public const long GEM_AMOUNT_MAX = 1_000_000;
    public const int MUSEUM_LV_MAX_1 = 20;
    public const int MUSEUM_LV_MAX_2 = 35;
    public const int MUSEUM_LV_MAX_3 = 40;
    public const int PLAYER_LV_MAX_1 = 20;
    public const int PLAYER_LV_MAX_2 = 35;
    public const int PLAYER_LV_MAX_3 = 40;
    public const int TOOL_LV_MAX_1 = 10;
    public const int TOOL_LV_MAX_2 = 20;
    public const int TOOL_LV_MAX_3 = 24;
    public const int ITEM_LV_MAX_1 = 3;
    public const int ITEM_LV_MAX_CONTAINER = 1;

    /// <summary>Minimum time between interstitial advertisements.</summary>
    const long INTERS_ADS_SEC = 300;

    public DataManager()
    {
        Security = SecurityControlData.Create();
        Game = new GameData();
        Network = new NetworkData();

        GoldAmount = LongAmountData.Create(1);
        GoldAmount.AmountValue.Max = GOLD_AMOUNT_MAX_3;
        GoldAmount.OnAmountString = amount => Utils.GetScoreString(amount, 5, true);

        GemAmount = LongAmountData.Create(2);
        GemAmount.AmountValue.Max = GEM_AMOUNT_MAX;

        PlayTime = TimeData.Create(1, 0);
        IntersAdsTime = TimeData.Create(11, 0);
        IntersAdsTime.SecLeftLimit = INTERS_ADS_SEC;
        RewardAdsTime = TimeData.Create(12, 0);
        Player = PlayerData.Create(1, 0);
        Tool = ToolControlData.Create(1, "tool");
        Museum = MuseumControlData.Create();
        Collection = CollectionControlData.Create(1);
        foreach (var museum in Museum.List) museum.Fossil.Collection = Collection;

        Security.Add(1, Game, false);
        Security.Add(99, Network, false);
        Security.Add(3, Museum, true);
        Security.Add(4, Player, false);
        Security.Add(5, Tool, false);
        Security.Add(7, GoldAmount, true);
        Security.Add(11, Collection, true);
        Security.Add(33, PlayTime, false);
        Security.Add(34, IntersAdsTime, false);
        Security.Add(35, RewardAdsTime, false);
    }

    public SecurityControlData Security { get; set; }
    public GameData Game { get; set; }
    public NetworkData Network { get; set; }
    public PlayerData Player { get; set; }
    public ToolControlData Tool { get; set; }
    public MuseumControlData Museum { get; set; }
    public LongAmountData GoldAmount { get; set; }
    public LongAmountData GemAmount { get; set; }
    public CollectionControlData Collection { get; set; }
    public TimeData PlayTime { get; set; }
    public TimeData IntersAdsTime { get; set; }
    public TimeData RewardAdsTime { get; set; }

    /// <summary>
    /// Ends the save state (the game scene is over): this instance and a transfer backup are
    /// forgotten and their timers, repeating calls and hooks stop, so the next use of
    /// <see cref="Instance"/> makes a fresh one with all defaults.
    /// </summary>
    public void Dispose()
    {
        Release();
        if (_backup != null && !ReferenceEquals(_backup, this)) _backup.Release();
        _instance = null;
        _backup = null;
    }

    // Stops what the records keep running: the coins-per-minute log, the timers' end calls and
    // the integrity table's hooks on its rows.
    void Release()
    {
        Game.Dispose();
        PlayTime.Dispose();
        IntersAdsTime.Dispose();
        RewardAdsTime.Dispose();
        Security.Dispose();
    }
}
