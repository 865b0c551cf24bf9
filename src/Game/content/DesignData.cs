/// <summary>
/// The design data the game authors itself: the fossil assets, one JSON file per fossil under
/// content/master, each read into its asset on first load from "Master/FossilMaster_{id}".
/// </summary>
public static class DesignData
{
    public static void Register()
    {
        foreach (var name in ContentFiles.Names("master"))
        {
            var file = name;
            Resources.Register("Master/" + file, () => JsonUtility.FromJson<FossilMaster>(ContentFiles.Read("master", file)));
        }
    }
}
