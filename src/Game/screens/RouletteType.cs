/// <summary>Who bought the spin: a rewarded video, or the daily login (which shows the title and stamps the login date).</summary>
public enum RouletteType
{
    REWARD = 0,
    DAILY = 1,
}
