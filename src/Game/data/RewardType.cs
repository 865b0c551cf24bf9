/// <summary>What a rewarded video buys: a bus of visitors, stamina for the dig, or a roulette spin.</summary>
public enum RewardType
{
    VISITOR = 1,
    DIG = 2,
    ROULETTE = 3,
}
