using Kestrix;

/// <summary>The owner of the analytics tracker plugin, on its own persistent object "KestrixTrackerMgr".</summary>
public class KestrixTrackerMgr : SingletonMono<KestrixTrackerMgr>
{
    KestrixTrackerTemplate? template;
    bool isInit;

    /// <summary>Names the object and starts the plugin, once.</summary>
    public void Init()
    {
        if (isInit) return;
        isInit = true;
        GameObject.Name = "KestrixTrackerMgr";
        if (template == null)
        {
            template = GetPlugin();
            template.Init();
        }
    }

    /// <summary>The plugin on this object, added when it has none.</summary>
    public KestrixTrackerTemplate GetPlugin()
    {
        Init();
        template = GetComponent<KestrixTrackerTD>() ?? GameObject.AddComponent<KestrixTrackerTD>();
        return template;
    }

    public string GetChannelID() => GetPlugin().GetChannelID();
}
