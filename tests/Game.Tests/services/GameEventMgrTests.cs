/// <summary>
/// Tests the event hub, which keeps listeners per layer and key and calls them in the order they
/// subscribed. A listener receives the layer and key combined into one number. Most of the cases
/// are about changes during a dispatch: listeners that leave, are removed, join or throw while Send
/// is still running. The hub is a singleton that outlives a test, so subscriptions go through the
/// local Subscribe, which records them for Dispose to undo.
/// </summary>
public sealed class GameEventMgrTests : IDisposable
{
    // Keys of their own, so registrations of other tests on the shared hub do not meet these.
    const int KeyA = 40001;
    const int KeyB = 40002;

    readonly GameTestHost t = new();
    readonly List<string> calls = new();
    readonly List<(int Key, OnEvent Fun, TEventLayer.LayerEnum Layer)> subscribed = new();

    public void Dispose()
    {
        // Some entries are already gone by now, removed by the test itself or by CleanUp, or were
        // refused in the first place; unsubscribing them again does no harm.
        foreach (var (key, fun, layer) in subscribed) Hub.Unsubscribe(key, fun, layer);
        t.Dispose();
    }

    static GameEventMgr Hub => GameEventMgr.Instance;

    sealed class Listener
    {
        readonly List<string> calls;
        readonly string name;
        /// <summary>
        /// Runs inside the listener's call, after the call is recorded, so that a listener that
        /// throws still appears in the list.
        /// </summary>
        public Action? During;

        public Listener(List<string> calls, string name)
        {
            this.calls = calls;
            this.name = name;
        }

        public void On(int key, object[] param)
        {
            // For example "audio:171073:2": the name, the combined key and the number of
            // parameters.
            calls.Add($"{name}:{key}:{param.Length}");
            During?.Invoke();
        }
    }

    /// <summary>
    /// Records before subscribing, so the entry exists whatever the hub answers.
    /// </summary>
    bool Subscribe(int key, OnEvent fun, TEventLayer.LayerEnum layer)
    {
        subscribed.Add((key, fun, layer));
        return Hub.Subscribe(key, fun, layer);
    }

    [Fact]
    public void Listeners_get_the_combined_key_once_each_and_layers_keep_their_events_apart()
    {
        var ui = new Listener(calls, "ui");
        var audio = new Listener(calls, "audio");
        Assert.True(Subscribe(KeyA, ui.On, TEventLayer.LayerEnum.UI_EVT));
        // Each use of ui.On makes a new delegate, but delegates with the same target and method
        // are equal, so the hub recognises the repeat.
        Assert.False(Subscribe(KeyA, ui.On, TEventLayer.LayerEnum.UI_EVT));
        Assert.Contains(t.Log.Lines, l => l is { Level: LogLevel.Warning, Message: "Already Register Same Event:40001" });
        Assert.True(Subscribe(KeyA, audio.On, TEventLayer.LayerEnum.AUDIO_EVT));

        Assert.True(Hub.Send(KeyA, TEventLayer.LayerEnum.AUDIO_EVT, new object[] { 1, 2 }));

        // The combined key is layer × 65536 + key, here 2 × 65536 + 40001 = 171073. The UI
        // listener has the same key and hears nothing.
        Assert.Equal(new[] { $"audio:{2 * 65536 + KeyA}:2" }, calls);
        Assert.False(Hub.Send(KeyB, TEventLayer.LayerEnum.AUDIO_EVT, Array.Empty<object>()));
    }

    [Fact]
    public void Keys_beyond_a_layer_are_refused_with_a_warning()
    {
        var l = new Listener(calls, "l");
        Assert.False(Subscribe(65537, l.On, TEventLayer.LayerEnum.KERNEL_EVT));
        Assert.False(Hub.Send(65537, TEventLayer.LayerEnum.KERNEL_EVT, Array.Empty<object>()));
        // One warning comes from Subscribe and one from Send.
        Assert.Equal(2, t.Log.Messages.Count(m => m == "键值超出TEventLayer的极限范围:65537"));
        // The limit itself is still allowed: 65536 passes, 65537 does not.
        Assert.True(Subscribe(65536, l.On, TEventLayer.LayerEnum.KERNEL_EVT));
    }

    [Fact]
    public void A_listener_may_leave_during_its_call_and_one_removed_before_its_turn_is_skipped()
    {
        var first = new Listener(calls, "first");
        var second = new Listener(calls, "second");
        var third = new Listener(calls, "third");
        Subscribe(KeyB, first.On, TEventLayer.LayerEnum.GAMEPLAY_EVT);
        Subscribe(KeyB, second.On, TEventLayer.LayerEnum.GAMEPLAY_EVT);
        Subscribe(KeyB, third.On, TEventLayer.LayerEnum.GAMEPLAY_EVT);
        // The first listener removes itself, which must not make the hub skip the second.
        first.During = () => Hub.Unsubscribe(KeyB, first.On, TEventLayer.LayerEnum.GAMEPLAY_EVT);
        second.During = () => Hub.Unsubscribe(KeyB, third.On, TEventLayer.LayerEnum.GAMEPLAY_EVT);

        Hub.Send(KeyB, TEventLayer.LayerEnum.GAMEPLAY_EVT, Array.Empty<object>());
        Assert.Equal(new[] { "first", "second" }, calls.Select(c => c.Split(':')[0]));

        calls.Clear();
        Hub.Unsubscribe(KeyB, second.On, TEventLayer.LayerEnum.GAMEPLAY_EVT);
        // Send still returns true with no listener left, because unsubscribing keeps the key
        // known. False means a key that was never registered or was cleaned away.
        Assert.True(Hub.Send(KeyB, TEventLayer.LayerEnum.GAMEPLAY_EVT, Array.Empty<object>()));
        Assert.Empty(calls);
    }

    [Fact]
    public void A_listener_added_during_a_dispatch_is_called_in_it_and_cleaning_a_layer_drops_only_its_events()
    {
        var first = new Listener(calls, "first");
        var late = new Listener(calls, "late");
        var other = new Listener(calls, "other");
        Subscribe(KeyA, first.On, TEventLayer.LayerEnum.KESTRIX_INTERNAL);
        Subscribe(KeyA, other.On, TEventLayer.LayerEnum.GAMEPLAY_EVT);
        first.During = () =>
        {
            Subscribe(KeyA, late.On, TEventLayer.LayerEnum.KESTRIX_INTERNAL);
            // Cleared so that another dispatch would not subscribe the late listener again.
            first.During = null;
        };

        Hub.Send(KeyA, TEventLayer.LayerEnum.KESTRIX_INTERNAL, Array.Empty<object>());
        Assert.Equal(new[] { "first", "late" }, calls.Select(c => c.Split(':')[0]));

        calls.Clear();
        Hub.CleanUp(TEventLayer.LayerEnum.KESTRIX_INTERNAL);
        // Cleaning the layer forgets the key itself, so Send returns false here, unlike after
        // unsubscribing the last listener.
        Assert.False(Hub.Send(KeyA, TEventLayer.LayerEnum.KESTRIX_INTERNAL, Array.Empty<object>()));
        Assert.True(Hub.Send(KeyA, TEventLayer.LayerEnum.GAMEPLAY_EVT, Array.Empty<object>()));
        Assert.Equal(new[] { "other" }, calls.Select(c => c.Split(':')[0]));
    }

    [Fact]
    public void A_listener_that_throws_ends_the_dispatch_and_the_error_reaches_the_sender()
    {
        var first = new Listener(calls, "first") { During = () => throw new InvalidOperationException("listener failed") };
        var second = new Listener(calls, "second");
        Subscribe(KeyB, first.On, TEventLayer.LayerEnum.UI_EVT);
        Subscribe(KeyB, second.On, TEventLayer.LayerEnum.UI_EVT);

        // The hub does not catch the exception, so listeners later in the order miss the event.
        Assert.Throws<InvalidOperationException>(() => Hub.Send(KeyB, TEventLayer.LayerEnum.UI_EVT, Array.Empty<object>()));
        Assert.Equal(new[] { "first" }, calls.Select(c => c.Split(':')[0]));
    }
}
