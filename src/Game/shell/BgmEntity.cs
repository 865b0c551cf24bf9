/// <summary>One piece of music the sound manager can play, and the voice it last started for it.</summary>
public class BgmEntity
{
    public BgmType Type;
    public AudioClip? Audioclip;
    public float Volume = 1f;
    public SoundVoice? Audio;

    public static BgmEntity Create(BgmType type, AudioClip clip, float volume) => new() { Type = type, Audioclip = clip, Volume = volume };
}
