/// <summary>
/// A price or reward: a currency and a whole number, copied by value. It can test and pay
/// itself from the player's balances, with gems standing in for a gold price when asked.
/// </summary>
public struct AmountEntity
{
    public AmountType Type;
    public int Amount;

    public static AmountEntity Create(AmountType type, int amount) => new() { Type = type, Amount = amount };

    public static AmountEntity CreateGold(int gold) => Create(AmountType.GOLD, gold);

    public static AmountEntity CreateGem(int gem) => Create(AmountType.GEM, gem);

    /// <summary>Whether the player's balance can pay the price; with <paramref name="isGemFromGold"/> a gold price is paid in gems.</summary>
    public readonly bool CanUse(bool isGemFromGold) => GetBalance(isGemFromGold, out long amount) is { } balance && balance.CanUse(amount);

    /// <summary>Pays the price; false, with nothing taken, when the balance is short or the price has no currency.</summary>
    public readonly bool Use(bool isGemFromGold) => GetBalance(isGemFromGold, out long amount) is { } balance && balance.Use(amount);

    readonly LongAmountData? GetBalance(bool isGemFromGold, out long amount)
    {
        var dm = DataManager.Instance;
        switch (Type)
        {
            case AmountType.GEM:
                amount = Amount;
                return dm.GemAmount;
            case AmountType.GOLD when isGemFromGold:
                amount = dm.Game.GetGemFromGold(Amount);
                return dm.GemAmount;
            case AmountType.GOLD:
                amount = Amount;
                return dm.GoldAmount;
            default:
                amount = 0;
                return null;
        }
    }
}
