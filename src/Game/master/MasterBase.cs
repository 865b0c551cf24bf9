/// <summary>The base of design assets loaded from the resources.</summary>
public abstract class MasterBase
{
}
