/// <summary>The records of the save state, made in their fixed order with the root.</summary>
public partial class DataManager
{
    public const long GOLD_AMOUNT_MAX_3 = 3_000_000;
    public const long GEM_AMOUNT_MAX = 1_000_000;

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
        Collection = CollectionControlData.Create(1);

        Security.Add(1, Game, false);
        Security.Add(99, Network, false);
        Security.Add(7, GoldAmount, true);
        Security.Add(33, PlayTime, false);
        Security.Add(34, IntersAdsTime, false);
        Security.Add(35, RewardAdsTime, false);
    }

    public SecurityControlData Security { get; set; }
    public GameData Game { get; set; }
    public NetworkData Network { get; set; }
    public PlayerData Player { get; set; }
    public ToolControlData Tool { get; set; }
    public LongAmountData GoldAmount { get; set; }
    public LongAmountData GemAmount { get; set; }
    public CollectionControlData Collection { get; set; }
    public TimeData PlayTime { get; set; }
    public TimeData IntersAdsTime { get; set; }
    public TimeData RewardAdsTime { get; set; }

    /// <summary>
    /// Ends this save state: its timers and repeating calls stop, and the next use of
    /// <see cref="Instance"/> makes a fresh one with all defaults.
    /// </summary>
    public void Dispose()
    {
        Game.Dispose();
        PlayTime.Dispose();
        IntersAdsTime.Dispose();
        RewardAdsTime.Dispose();
        Security.Dispose();
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
