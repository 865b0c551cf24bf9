/// <summary>The screen views and events the game reports; recording them comes with the analytics.</summary>
public class AnalyticsController
{
    public bool Enable { get; set; } = true;

    public virtual void Init() { }
}
