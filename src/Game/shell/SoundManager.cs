/// <summary>
/// The game's single player of music and effects: the loading scene hands it the entries of the
/// sound registry once, with the player's volume settings; leaving the game scene disposes it.
/// </summary>
public class SoundManager : SoundBaseManager<SoundManager>
{
    SoundManager() { }

    /// <summary>Takes the entries and the game record's volumes (0 to 100); false when already initialised.</summary>
    public bool Init(List<BgmEntity> bgmList, List<SoundEntity> soundList)
    {
        if (!Init()) return false;
        Guard(() =>
        {
            Clear();
            foreach (var e in bgmList) AddBgm(e);
            foreach (var e in soundList) AddSound(e);
            var game = DataManager.Instance.Game;
            SetBgmVolume(game.SoundVol / 100f);
            SetSEVolume(game.SEVol / 100f);
        });
        return true;
    }
}
