/// <summary>A level record for the level rows' tests: every level's price comes from a function of the level.</summary>
public sealed class PricedLevel : LevelData
{
    readonly Func<int, AmountEntity> _price;

    PricedLevel(int level, int max, Func<int, AmountEntity> price) : base(level)
    {
        Level.Max = max;
        Level.Value = level;
        _price = price;
        TargetAmount = price(level);
    }

    public static PricedLevel Gold(int level, int max, int pricePerLevel) => new(level, max, lv => AmountEntity.CreateGold(pricePerLevel * lv));

    public static PricedLevel Fixed(int level, int max, AmountEntity price) => new(level, max, _ => price);

    public override LevelData CreateNext(int level) => new PricedLevel(level, Level.Max, _price);
}
