/// <summary>The loading scene's registry of the music and effect entries handed to the sound manager.</summary>
public class GameResourceSound : BaseReference<GameResourceSound>
{
    List<BgmEntity> _bgmEtList = new();
    List<SoundEntity> _soundEtList = new();

    public static new GameResourceSound? Instance => Find();

    public List<BgmEntity> BgmEtList => _bgmEtList;
    public List<SoundEntity> SoundEtList => _soundEtList;
}
