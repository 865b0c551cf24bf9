/// <summary>
/// Checks how KXAppState turns a pause or resume of the host into log lines and calls of bound
/// actions. State binds a background and a focus action under the same name, "test", and both
/// append to ran, so the list shows what ran and in which order. It has to be called before events
/// are sent.
/// </summary>
public sealed class KXAppStateTests : IDisposable
{
    readonly GameTestHost t = new();
    readonly List<string> ran = new();

    public void Dispose() => t.Dispose();

    KXAppState State()
    {
        var state = KXAppState.Instance;
        state.BindEvent_OnGameInBackgroud(() => ran.Add("background"), "test");
        state.BindEvent_OnGameIsFocused(() => ran.Add("focus"), "test");
        return state;
    }

    [Fact]
    public void Going_away_and_coming_back_run_the_bound_actions_with_their_logs()
    {
        State();

        t.Host.SendApplicationPause(true);
        Assert.Equal(new[] { "background" }, ran);
        t.Host.SendApplicationPause(false);

        Assert.Equal(new[] { "background", "focus" }, ran);
        Assert.Contains("[KXAppState]应用切入到了后台", t.Log.Messages);
        Assert.Contains("[KXAppState]应用回到了前台", t.Log.Messages);
    }

    [Fact]
    public void A_focus_change_without_a_pause_sends_nothing()
    {
        State();

        t.Host.SendApplicationFocus(false);
        t.Host.SendApplicationFocus(true);

        Assert.Empty(ran);
    }

    [Fact]
    public void A_name_bound_again_keeps_the_new_action_unbinding_leaves_other_names_and_empty_actions_are_skipped()
    {
        var state = State();
        state.BindEvent_OnGameInBackgroud(() => ran.Add("second background"), "test");
        // Invoking a null action would throw, so the pause below also proves that it is passed
        // over.
        state.BindEvent_OnGameInBackgroud(null, "empty");
        state.BindEvent_OnGameIsFocused(() => ran.Add("other focus"), "other");
        // One call clears the name from both events, which leaves only the focus action bound as
        // "other".
        state.UnBindEvent("test");

        t.Host.SendApplicationPause(true);
        t.Host.SendApplicationPause(false);

        Assert.Equal(new[] { "other focus" }, ran);
    }

    [Fact]
    public void Destroyed_it_stops_listening_and_a_new_one_takes_its_place()
    {
        var state = State();
        EngineObject.Destroy(state.GameObject);
        // Destruction completes during a step, so the event may only be sent after it.
        t.Host.Step();

        // Sent straight to the event manager, to reach any handler the destroyed object might have
        // left registered.
        GameEventMgr.Instance.Send(TGlobalEvents.APP_ISFOCUS, TEventLayer.LayerEnum.KERNEL_EVT, Array.Empty<object>());
        Assert.Empty(ran);
        Assert.DoesNotContain("[KXAppState]应用回到了前台", t.Log.Messages);

        Assert.NotSame(state, KXAppState.Instance);
        t.Host.SendApplicationPause(true);
        // The new instance starts without bindings: it logs the pause but runs none of the earlier
        // actions.
        Assert.Empty(ran);
        Assert.Contains("[KXAppState]应用切入到了后台", t.Log.Messages);
    }
}
