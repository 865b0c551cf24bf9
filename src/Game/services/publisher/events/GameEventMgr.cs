using System.Globalization;

/// <summary>
/// The publisher framework's publish-and-subscribe bus. An event is a key on a layer; the same key
/// on two layers names two events. Listeners are called in the order they subscribed, with the
/// combined key (layer × 65536 + key). A listener may unsubscribe itself while it is called; one
/// that throws ends the dispatch and the error reaches the sender. Main thread only.
/// </summary>
public sealed class GameEventMgr : Kestrix.Singleton<GameEventMgr>
{
    const int InitialCapacity = 50;

    /// <summary>The listeners of one combined key, in the order they subscribed.</summary>
    public sealed class ListenerWrap
    {
        LinkedList<OnEvent>? mEventList;

        /// <summary>Calls every listener with (<paramref name="key"/>, <paramref name="param"/>); false when none ever subscribed.</summary>
        public bool Fire(int key, object[] param)
        {
            if (mEventList == null) return false;
            var node = mEventList.First;
            while (node != null)
            {
                var next = node.Next;
                node.Value(key, param);
                // A listener that removed itself has lost its successor: go on with the one
                // remembered, unless that one was removed as well.
                node = node.List != null ? node.Next : next?.List != null ? next : null;
            }
            return true;
        }

        /// <summary>Appends the listener; false when an equal one (same method, same object) is already there.</summary>
        public bool Add(OnEvent listener)
        {
            mEventList ??= new LinkedList<OnEvent>();
            if (mEventList.Contains(listener)) return false;
            mEventList.AddLast(listener);
            return true;
        }

        /// <summary>Removes the first listener equal to <paramref name="listener"/>, if any.</summary>
        public void Remove(OnEvent listener) => mEventList?.Remove(listener);
    }

    Dictionary<int, ListenerWrap> mAllListenerMap = new(InitialCapacity);

    GameEventMgr() { }

    /// <summary>Nothing to prepare: the bus is ready when made.</summary>
    public void InitModule() { }

    /// <summary>Adds <paramref name="fun"/>; false for a key beyond the layer's band or a listener already subscribed.</summary>
    public bool Subscribe<T>(T key, OnEvent fun, TEventLayer.LayerEnum layer) where T : struct, IConvertible
    {
        if (!InRange(key)) return false;
        int combined = Combine(key, layer);
        if (!mAllListenerMap.TryGetValue(combined, out var wrap))
        {
            wrap = new ListenerWrap();
            mAllListenerMap[combined] = wrap;
        }
        if (wrap.Add(fun)) return true;
        Debug.LogWarning("Already Register Same Event:" + key);
        return false;
    }

    /// <summary>Removes the first listener equal to <paramref name="fun"/> (same method on the same object).</summary>
    public void Unsubscribe<T>(T key, OnEvent fun, TEventLayer.LayerEnum layer) where T : struct, IConvertible
    {
        if (mAllListenerMap.TryGetValue(Combine(key, layer), out var wrap)) wrap.Remove(fun);
    }

    /// <summary>Calls the event's listeners with <paramref name="param"/>; false when nobody ever subscribed to it.</summary>
    public bool Send<T>(T key, TEventLayer.LayerEnum layer, object[] param) where T : struct, IConvertible
    {
        if (!InRange(key)) return false;
        int combined = Combine(key, layer);
        return mAllListenerMap.TryGetValue(combined, out var wrap) && wrap.Fire(combined, param);
    }

    /// <summary>Drops every registration of one layer.</summary>
    public void CleanUp(TEventLayer.LayerEnum layer)
    {
        int first = (int)layer * TEventLayer.maxEventCount;
        foreach (var key in mAllListenerMap.Keys.Where(k => k >= first && k <= first + TEventLayer.maxEventCount).ToArray())
            mAllListenerMap.Remove(key);
    }

    /// <summary>Drops every registration.</summary>
    public void CleanUpAll() => mAllListenerMap = new Dictionary<int, ListenerWrap>(InitialCapacity);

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
