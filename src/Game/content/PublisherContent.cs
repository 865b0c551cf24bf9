/// <summary>
/// What the publisher's framework is given: its configuration files under content/publisher, as
/// text assets by the names the framework asks for ("TDConf.json", "quillon_game_ad.json",
/// "AndroidConfig/KXADLocalData") and the advertisement configuration "KXAdConfigData"; the
/// panel templates of the promoted games; and the art of the simulated advertisements.
/// </summary>
public static class PublisherContent
{
    public const string Folder = "publisher";

    public static void Register()
    {
        RegisterText("TDConf.json", "TDConf");
        RegisterText("quillon_game_ad.json", "quillon_game_ad");
        RegisterText(ScriptableKXADConfig.IdentifierAsset, "KXADLocalData");
        Resources.Register(ScriptableKXADConfig.AssetName,
            () => JsonUtility.FromJson<ScriptableKXADConfig>(ContentFiles.Read(Folder, ScriptableKXADConfig.AssetName)));
        Resources.RegisterTemplate(SimpleWebview.TemplatePath + "_portrait", () => SimpleWebview.BuildTemplate(landscape: false));
        Resources.RegisterTemplate(SimpleWebview.TemplatePath + "_landscape", () => SimpleWebview.BuildTemplate(landscape: true));
        AdArt.Register();
    }

    static void RegisterText(string path, string file) =>
        Resources.Register(path, () => new TextAsset(ContentFiles.Read(Folder, file), path));
}
