/// <summary>
/// Something standing on a room's floor that is drawn in depth order: the room's list sorts its
/// items by height (higher on the screen is further back) and hands each the sorting orders it
/// needs, front-most last.
/// </summary>
public interface IMuseumOrder
{
    /// <summary>The depth key: world y as a whole number (halves to even); higher is further back.</summary>
    int OrderValue { get; }

    /// <summary>The tie-break between items at one height.</summary>
    int InstanceId { get; }

    /// <summary>Whether the item takes part in the ordering.</summary>
    bool OrderEnable { get; set; }

    /// <summary>Gives the item's sprites orders from <paramref name="order"/> on; answers the first order after those used.</summary>
    int SetOrder(int order);

    void RegisterOrderList();

    void UnregisterOrderList();
}
