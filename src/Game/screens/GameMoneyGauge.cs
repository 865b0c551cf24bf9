/// <summary>
/// The money gauge of the main screen. So far it is what the dig needs of it: the point that
/// caught coins and gems fly to. The balances, their count-up and opening the gauge come with the
/// main screen itself.
/// </summary>
public class GameMoneyGauge : ObjectBase
{
    static readonly Vector3 CatchOffset = new(-34f, 0f, 0f);

    /// <summary>Where caught coins, gems and items fly to: beside the coin mark.</summary>
    public Vector3 CatchPosition => Transform.Position + CatchOffset;

    /// <summary>Opens the gem row; the rows come with the gauge itself.</summary>
    public void RunExpandGem(bool isAutoClose, bool isAnim) { }
}
