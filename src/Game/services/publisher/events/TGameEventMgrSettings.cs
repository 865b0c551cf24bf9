/// <summary>The event bus's settings; it has none to set.</summary>
public class TGameEventMgrSettings
{
}
