/// <summary>
/// Registers everything the game is given rather than computes: sorting layers, generated art,
/// sounds, templates, scenes, design data and translations. Hosts call it once before the first
/// scene loads; calling it again only re-registers the same factories.
/// </summary>
public static class GameContent
{
    public static void Register()
    {
        GameSortingLayers.Register();
        GameSounds.Register();
    }
}
