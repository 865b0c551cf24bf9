/// <summary>The base of the analytics tracker plugins: it records nothing and names the publisher's own channel.</summary>
public class KestrixTrackerTemplate : ScriptBehaviour
{
    public const string DefaultChannel = "quillonhub";

    public virtual void Init() { }

    public virtual string GetChannelID() => DefaultChannel;

    public virtual void RecordUser() { }

    public virtual void RecordServer(string serverName) { }

    public virtual void OnRecordAdEvent(ADAnalyticsType adType, bool isSuccess) { }
}
