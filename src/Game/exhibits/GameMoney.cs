/// <summary>
/// A coin, coin bag, gem or item lying in a room. So far it is what the saved coins are made
/// from (its gold, its kind and the display it belongs to; its place is its local position in
/// the room) and what its room needs when it leaves the screen and comes back. Catching, flying
/// and drawing come with the pickups themselves.
/// </summary>
public class GameMoney : ObjectBase
{
    /// <summary>The id of the coins' tweens; the museum pauses and plays them with the world.</summary>
    public const string ID_TWEEN = "Money";

    public int Gold;
    public MoneyType Type;

    /// <summary>The display the pickup lies at; null for none.</summary>
    public GameDisplay? JoinedDisplay;

    public void HideContent() => Hide(false);

    public void RestoreContent() => Show(false);
}
