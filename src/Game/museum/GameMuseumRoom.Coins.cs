using System.Globalization;

/// <summary>
/// The room's saved coins coming back and its coin limits: every display holds its visitors'
/// coins to its own limit and the room to the sum of them, the oldest fading out first, so the
/// coins saved with the floor stay few. Coins dropped without a display count towards the room
/// only at the next attachment in it.
/// </summary>
public partial class GameMuseumRoom
{
    /// <summary>
    /// Puts the saved coins back in their order, at their places, each floating out of step with
    /// the others and without the jump of a new coin; a coin whose display is gone lies free.
    /// A row that fails is logged and skipped; the others still come back.
    /// </summary>
    public void RestoreGolds(List<MoneyEntity> list)
    {
        foreach (var et in list)
        {
            try
            {
                int d = Utils.GetRandom(10, 50);
                var display = GetDisplay(et.DispId);
                var money = CreateGold(et.Amount, et.Type, et.LocalPos, false, d * 0.1f);
                if (display != null) display.JoinGold(money);
            }
            catch (Exception e)
            {
                Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Exception: {0}", e));
            }
        }
    }

    /// <summary>The coin fades out and goes, adding nothing; the room forgets it at once.</summary>
    public void FadeoutMoney(GameMoney money)
    {
        money.RunFadeout();
        EndMoney(money);
    }

    /// <summary>The room's coin limit: the sum of its displays' limits.</summary>
    public int GoldCntLimit => _displayList.Sum(d => d.GoldCntLimit);

    /// <summary>Holds the room to its limit, one coin (the oldest) per call.</summary>
    public void FadeoutRoomMoney()
    {
        if (MoneyList != null && MoneyList.Count > GoldCntLimit) FadeoutMoney(MoneyList[0]);
    }
}
