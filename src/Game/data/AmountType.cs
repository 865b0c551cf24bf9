/// <summary>The currency of a price or reward.</summary>
public enum AmountType
{
    NONE = 0,
    GOLD = 1,
    GEM = 2,
}
