/// <summary>A top-level record that the save-state root loads and saves on its own.</summary>
public interface ISave
{
    string GetFileName(bool isPrefs);
    void Load();
    void Save();
}
