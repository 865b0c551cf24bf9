/// <summary>The analytics tracker's settings, read from the package asset "TDConf.json".</summary>
public class QTDConfig
{
    /// <summary>The settings file's members.</summary>
    public class QConfigFile
    {
        /// <summary>The application's id at the analytics service.</summary>
        public string AnalyticsAppID = "";
        /// <summary>The distribution channel.</summary>
        public string AnalyticsChannelID = "";
    }

    public QConfigFile Config = new();

    public void ReadConfig(string json) => Config = Load(json);

    /// <summary>The settings of a text with braces; empty ids for any other. Braces around a broken JSON throw.</summary>
    public static QConfigFile Load(string json)
    {
        if (json.Contains('{') && json.Contains('}'))
        {
            Debug.Log("Load QConfigFile... ok");
            return FrameworkUtils.JsonDeserialize<QConfigFile>(json) ?? new QConfigFile();
        }
        Debug.Log("Load QConfigFile... failed");
        return new QConfigFile();
    }
}
