using Kestrix;

/// <summary>
/// Turns the engine's pause and focus reports into the framework's background and foreground
/// events (APP_ISBACKGROUND and APP_ISFOCUS on the kernel layer), listens to those events itself
/// and runs the actions bound to them by name. An event is sent only when the focus change comes
/// while the application is marked paused: the engine reports pause before the loss of focus
/// and focus before the end of the pause. Main thread only.
/// </summary>
public class KXAppState : SingletonMono<KXAppState>, IGameEventReceiver, IGameEventSender
{
    bool isPause;
    bool isFocus;
    readonly Dictionary<string, Action?> OnGameInBackgroudEvents = new();
    readonly Dictionary<string, Action?> OnGameIsFocusedEvents = new();

    protected override void Awake() => RegisterEvents();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        UnRegisterEvents();
        OnGameInBackgroudEvents.Clear();
        OnGameIsFocusedEvents.Clear();
    }

    public void RegisterEvents()
    {
        GameEventMgr.Instance.Subscribe(TGlobalEvents.APP_ISBACKGROUND, OnGameInBackgroud, TEventLayer.LayerEnum.KERNEL_EVT);
        GameEventMgr.Instance.Subscribe(TGlobalEvents.APP_ISFOCUS, OnGameIsFocused, TEventLayer.LayerEnum.KERNEL_EVT);
    }

    public void UnRegisterEvents()
    {
        GameEventMgr.Instance.Unsubscribe(TGlobalEvents.APP_ISBACKGROUND, OnGameInBackgroud, TEventLayer.LayerEnum.KERNEL_EVT);
        GameEventMgr.Instance.Unsubscribe(TGlobalEvents.APP_ISFOCUS, OnGameIsFocused, TEventLayer.LayerEnum.KERNEL_EVT);
    }

    /// <summary>Callers make sure the instance exists with it; there is nothing else to start.</summary>
    public void Initialize() { }

    /// <summary>Runs <paramref name="action"/> whenever the application goes to the background; a name bound again gets the new action.</summary>
    public void BindEvent_OnGameInBackgroud(Action? action, string eventName) => OnGameInBackgroudEvents[eventName] = action;

    /// <summary>Runs <paramref name="action"/> whenever the application comes back; a name bound again gets the new action.</summary>
    public void BindEvent_OnGameIsFocused(Action? action, string eventName) => OnGameIsFocusedEvents[eventName] = action;

    /// <summary>Forgets the name in both lists.</summary>
    public void UnBindEvent(string eventName)
    {
        OnGameInBackgroudEvents.Remove(eventName);
        OnGameIsFocusedEvents.Remove(eventName);
    }

    protected override void OnApplicationPause(bool paused) => isPause = paused;

    protected override void OnApplicationFocus(bool focused)
    {
        isFocus = focused;
        var none = Array.Empty<object>();
        if (focused && isPause) GameEventMgr.Instance.Send(TGlobalEvents.APP_ISFOCUS, TEventLayer.LayerEnum.KERNEL_EVT, none);
        if (isPause && !isFocus) GameEventMgr.Instance.Send(TGlobalEvents.APP_ISBACKGROUND, TEventLayer.LayerEnum.KERNEL_EVT, none);
    }

    void OnGameInBackgroud(int key, object[] paramList)
    {
        Debug.Log("[KXAppState]应用切入到了后台");
        Run(OnGameInBackgroudEvents);
    }

    void OnGameIsFocused(int key, object[] paramList)
    {
        Debug.Log("[KXAppState]应用回到了前台");
        Run(OnGameIsFocusedEvents);
    }

    // A copy, so an action may bind or unbind names while the others run.
    static void Run(Dictionary<string, Action?> actions)
    {
        foreach (var action in actions.Values.ToArray()) action?.Invoke();
    }
}
