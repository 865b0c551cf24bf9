/// <summary>What a coin bag's label shows: money, or the dog or cat that left it.</summary>
public enum MoneyBagLabel
{
    STANDARD = 0,
    DOG = 1,
    CAT = 2,
}
