/// <summary>
/// A room's draw-order list. <see cref="UpdateOrder"/> sorts the registered items from the back
/// (largest depth key, then largest instance id) to the front and hands out consecutive sorting
/// orders from <see cref="BaseOrder"/> + 1; an item switched off keeps the orders it had and
/// takes none.
/// </summary>
public class MuseumOrder
{
    static readonly Comparison<IMuseumOrder> BackToFront = (a, b) =>
    {
        int byValue = b.OrderValue.CompareTo(a.OrderValue);
        return byValue != 0 ? byValue : b.InstanceId.CompareTo(a.InstanceId);
    };

    public int BaseOrder { get; }
    int _rawOrder;
    public List<IMuseumOrder> List { get; } = new();

    public MuseumOrder(int baseOrder) => BaseOrder = baseOrder;

    public int Order => BaseOrder + _rawOrder;

    public void Register(IMuseumOrder item) => List.Add(item);

    public void Unregister(IMuseumOrder item) => List.Remove(item);

    public void UpdateOrder()
    {
        _rawOrder = 1;
        List.Sort(BackToFront);
        foreach (var item in List)
        {
            if (!item.OrderEnable) continue;
            _rawOrder = item.SetOrder(BaseOrder + _rawOrder) - BaseOrder;
        }
    }

    /// <summary>Reserves <paramref name="next"/> orders; answers the order after them.</summary>
    public int NextOrder(int next)
    {
        _rawOrder += next;
        return BaseOrder + _rawOrder;
    }
}
