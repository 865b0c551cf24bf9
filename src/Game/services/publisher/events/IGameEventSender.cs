/// <summary>Marks what sends the framework's events.</summary>
public interface IGameEventSender
{
}
