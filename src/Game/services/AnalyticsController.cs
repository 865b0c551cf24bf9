using System.Globalization;

/// <summary>
/// The screen views and events of the game's front. Nothing leaves the device through it: it keeps
/// the last view and logs the events; the publisher's tracker records the advertisements.
/// </summary>
public class AnalyticsController
{
    public bool Enable { get; set; } = true;

    /// <summary>The name of the last view reported while enabled.</summary>
    public string CurrentView { get; private set; } = nameof(AnalyticsView.museum_view);

    public virtual void Init() { }

    public virtual void SendView(AnalyticsView view)
    {
        if (Enable) CurrentView = view.ToString();
    }

    public virtual void SendEvent(string name)
    {
        if (Enable) Debug.Log(string.Format(CultureInfo.InvariantCulture, "■AnalyticsController: SendEvent ({0})", name));
    }

    public virtual void SendEvent(string name, string paramId, string paramValue)
    {
        if (Enable) Debug.Log(string.Format(CultureInfo.InvariantCulture, "■AnalyticsController: SendEvent ({0}, {1}->{2})", name, paramId, paramValue));
    }

    public virtual void SendEvent(string name, string paramId, int paramValue) =>
        SendEvent(name, paramId, paramValue.ToString(CultureInfo.InvariantCulture));
}
