/// <summary>How far the money gauge is open: gold only, gold and gems, or everything.</summary>
public enum MoneyGaugeStatus
{
    CONTRACT = 0,
    EXPAND1 = 1,
    EXPAND2 = 2,
}
