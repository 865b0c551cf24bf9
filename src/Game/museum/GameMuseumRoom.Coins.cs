/// <summary>
/// The room's coin limits as visitors' coins meet them, until the room's coins arrive in full:
/// a coin attached to a display holds the room to the sum of its displays' limits, oldest going
/// first, so the coins saved with the floor stay few. The fade comes with the coins themselves.
/// </summary>
public partial class GameMuseumRoom
{
    /// <summary>The room forgets the coin and lets it go.</summary>
    public void FadeoutMoney(GameMoney money)
    {
        EndMoney(money);
        money.Remove();
    }

    /// <summary>The room's coin limit: the sum of its displays' limits.</summary>
    public int GoldCntLimit => _displayList.Sum(d => d.GoldCntLimit);

    /// <summary>Holds the room to its limit, one coin (the oldest) per call.</summary>
    public void FadeoutRoomMoney()
    {
        if (MoneyList != null && MoneyList.Count > GoldCntLimit) FadeoutMoney(MoneyList[0]);
    }
}
