/// <summary>A component that listens to the framework's events: it subscribes when made and unsubscribes, with equal listeners, when destroyed.</summary>
public interface IGameEventReceiver
{
    void RegisterEvents();
    void UnRegisterEvents();
}
