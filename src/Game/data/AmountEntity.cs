/// <summary>A price or reward: a currency and a whole number, copied by value.</summary>
public struct AmountEntity
{
    public AmountType Type;
    public int Amount;

    public static AmountEntity Create(AmountType type, int amount) => new() { Type = type, Amount = amount };

    public static AmountEntity CreateGold(int gold) => Create(AmountType.GOLD, gold);

    public static AmountEntity CreateGem(int gem) => Create(AmountType.GEM, gem);
}
