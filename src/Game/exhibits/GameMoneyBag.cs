/// <summary>
/// A coin bag lying in a room. So far it carries its label (money, or the dog or cat that left
/// it); its label sprites come with the coins themselves.
/// </summary>
public class GameMoneyBag : GameMoney
{
    MoneyBagLabel _label;

    public MoneyBagLabel Label => _label;

    public void UpdateLabel(MoneyBagLabel label) => _label = label;
}
