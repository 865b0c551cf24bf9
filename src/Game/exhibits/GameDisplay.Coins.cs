/// <summary>
/// The coins a display holds: a coin a visitor drops for the display is attached to it, and the
/// display keeps at most its limit of them, the oldest fading first; then the room is held to its
/// own limit, one coin at a time.
/// </summary>
public partial class GameDisplay
{
    readonly List<GameMoney> _goldList = new();

    /// <summary>The coins attached to the display, oldest first.</summary>
    public IReadOnlyList<GameMoney> GoldList => _goldList;

    public int GoldCnt => _goldList.Count;

    /// <summary>Three coins per relay cell of the stand, four for the largest stands.</summary>
    public int GoldCntLimit => (_stand?.RelayEtList.Count ?? 0) * (_dt?.StandType == StandType.TYPE_5 ? 4 : 3);

    public void JoinGold(GameMoney money)
    {
        money.JoinedDisplay = this;
        _goldList.RemoveAll(m => m.IsDestroyed || m.IsRemove);
        _goldList.Add(money);
        if (JoinedRoom is not { } room) return;
        while (_goldList.Count > GoldCntLimit)
        {
            var oldest = _goldList[0];
            room.FadeoutMoney(oldest);
            _goldList.Remove(oldest);
        }
        room.FadeoutRoomMoney();
    }

    public void UnjoinGold(GameMoney money)
    {
        _goldList.Remove(money);
        if (money.JoinedDisplay == this) money.JoinedDisplay = null;
    }
}
