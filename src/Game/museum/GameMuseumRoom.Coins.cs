/// <summary>
/// The room's coin entry points as visitors use them, until the room's coins arrive in full: a
/// dropped coin joins the room's list (so it is saved with the floor) under the coin container,
/// and its display keeps the room within its coin limits. Showing, catching and the coin quad
/// tree come with the coins themselves.
/// </summary>
public partial class GameMuseumRoom
{
    /// <summary>Drops a coin, coin bag or gem of <paramref name="gold"/> at a local position of the coin container.</summary>
    public GameMoney CreateGold(int gold, MoneyType type, Vector2 localPos, bool isSound, float time)
    {
        var go = new GameObject(type == MoneyType.MONEY_BAG ? "GameMoneyBag" : "GameMoney");
        go.Transform.SetParent(_moneyContainer ?? Transform, worldPositionStays: false);
        go.Transform.LocalPosition = new Vector3(localPos.X, localPos.Y, 0f);
        var money = type == MoneyType.MONEY_BAG ? go.AddComponent<GameMoneyBag>() : go.AddComponent<GameMoney>();
        money.Gold = gold;
        money.Type = type;
        MoneyList ??= new List<GameMoney>();
        MoneyList.Add(money);
        if (!_isShowMoveContents) money.HideContent();
        return money;
    }

    /// <summary>The room forgets the coin and lets it go.</summary>
    public void FadeoutMoney(GameMoney money)
    {
        MoneyList?.Remove(money);
        if (money.JoinedDisplay is { } display) display.UnjoinGold(money);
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
