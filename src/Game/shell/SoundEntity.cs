/// <summary>One sound effect the sound manager can play, and its one voice: a repeat restarts it.</summary>
public class SoundEntity
{
    public SoundType Type;
    public AudioClip? Audioclip;
    public float Volume = 1f;
    public SoundVoice? Audio;

    public static SoundEntity Create(SoundType type, AudioClip clip, float volume) => new() { Type = type, Audioclip = clip, Volume = volume };
}
