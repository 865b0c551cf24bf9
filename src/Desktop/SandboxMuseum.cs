using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>
/// The start of the desktop scenes that show a museum some way in: a preference store of its own in
/// a folder of the data folder, emptied every time, so the player's save state is never touched;
/// the museum prepared in memory; then the scene's driver, which outlives the scene switch.
/// </summary>
internal static class SandboxMuseum
{
    public static void Start<TDriver>(string folder, Action<DataManager> prepare) where TDriver : ScriptBehaviour
    {
        var store = PreferenceStore.Open(Path.Combine(Application.PersistentDataPath, folder));
        store.DeleteAll();
        Preferences.Store = store;
        DataManager.RemoveInstance();
        prepare(DataManager.Instance);
        DataManager.Status = DataManagerStatus.SUCCESS;

        var driver = new GameObject(typeof(TDriver).Name);
        EngineObject.DontDestroyOnLoad(driver);
        driver.AddComponent<TDriver>();
    }
}
