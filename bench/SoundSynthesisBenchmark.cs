namespace Stratum.Bench;

/// <summary>Making every sound effect and piece of music afresh, one after another, on one thread.</summary>
public sealed class SoundSynthesisBenchmark : IBenchmark
{
    public string Name => "sound: every clip made one by one";

    public void Setup() { }

    public void Run()
    {
        foreach (var type in GameSounds.EffectTypes) GameSounds.BuildEffect(type);
        foreach (var type in GameSounds.MusicTypes) GameSounds.BuildMusic(type);
    }

    public void Dispose() { }
}
