/// <summary>
/// The coins a display holds, until the exhibits' coins arrive in full: a coin dropped for a
/// display is attached to it, and the display keeps at most its limit of them, oldest going first.
/// </summary>
public partial class GameDisplay
{
    readonly List<GameMoney> _goldList = new();

    /// <summary>Three coins per relay cell of the stand, four for the largest stands.</summary>
    public int GoldCntLimit => (_stand?.RelayEtList.Count ?? 0) * (_dt?.StandType == StandType.TYPE_5 ? 4 : 3);

    public void JoinGold(GameMoney money)
    {
        money.JoinedDisplay = this;
        _goldList.RemoveAll(m => m.IsDestroyed || m.IsRemove);
        _goldList.Add(money);
        while (_goldList.Count > GoldCntLimit && _goldList.Count > 0) JoinedRoom?.FadeoutMoney(_goldList[0]);
        JoinedRoom?.FadeoutRoomMoney();
    }

    public void UnjoinGold(GameMoney money)
    {
        _goldList.Remove(money);
        if (money.JoinedDisplay == this) money.JoinedDisplay = null;
    }
}
