using System.Globalization;

/// <summary>
/// The publisher framework's publish-and-subscribe bus. An event is a key on a layer; the same key
/// on two layers names two events. Listeners are called in the order they subscribed, with the
/// combined key (layer × 65536 + key). A listener may unsubscribe itself while it is called; one
/// that throws ends the dispatch and the error reaches the sender. Main thread only.
/// </summary>
public sealed class GameEventMgr
{
    static GameEventMgr? _instance;

    readonly Dictionary<int, LinkedList<OnEvent>> mAllListenerMap = new(50);

    GameEventMgr() { }

    public static GameEventMgr Instance => _instance ??= new GameEventMgr();

    /// <summary>Adds <paramref name="fun"/>; false for a key beyond the layer's band or a listener already subscribed.</summary>
    public bool Subscribe<T>(T key, OnEvent fun, TEventLayer.LayerEnum layer) where T : struct, IConvertible
    {
        if (!InRange(key)) return false;
        int combined = Combine(key, layer);
        if (!mAllListenerMap.TryGetValue(combined, out var list))
        {
            list = new LinkedList<OnEvent>();
            mAllListenerMap[combined] = list;
        }
        if (list.Contains(fun))
        {
            Debug.LogWarning("Already Register Same Event:" + key);
            return false;
        }
        list.AddLast(fun);
        return true;
    }

    /// <summary>Removes the first listener equal to <paramref name="fun"/> (same method on the same object).</summary>
    public void Unsubscribe<T>(T key, OnEvent fun, TEventLayer.LayerEnum layer) where T : struct, IConvertible
    {
        if (mAllListenerMap.TryGetValue(Combine(key, layer), out var list)) list.Remove(fun);
    }

    /// <summary>Calls the event's listeners with <paramref name="param"/>; false when nobody ever subscribed to it.</summary>
    public bool Send<T>(T key, TEventLayer.LayerEnum layer, object[] param) where T : struct, IConvertible
    {
        if (!InRange(key)) return false;
        int combined = Combine(key, layer);
        if (!mAllListenerMap.TryGetValue(combined, out var list)) return false;
        var node = list.First;
        while (node != null)
        {
            var next = node.Next;
            node.Value(combined, param);
            // A listener that removed itself has lost its successor: go on with the one remembered,
            // unless that one was removed as well.
            node = node.List != null ? node.Next : next?.List != null ? next : null;
        }
        return true;
    }

    static int KeyOf<T>(T key) where T : struct, IConvertible => key.ToInt32(CultureInfo.InvariantCulture);

    static int Combine<T>(T key, TEventLayer.LayerEnum layer) where T : struct, IConvertible =>
        (int)layer * TEventLayer.maxEventCount + KeyOf(key);

    static bool InRange<T>(T key) where T : struct, IConvertible
    {
        if (KeyOf(key) <= TEventLayer.maxEventCount) return true;
        Debug.LogWarning("键值超出TEventLayer的极限范围:" + key);
        return false;
    }
}
