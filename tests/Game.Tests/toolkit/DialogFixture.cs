/// <summary>
/// A loaded game with the sound manager holding the dialog sounds, and a record of the class-wide
/// dialog events and of the dialog sounds started.
/// </summary>
public sealed class DialogFixture : IDisposable
{
    public readonly GameTestHost T = new();
    public readonly List<string> Events = new();

    public DialogFixture()
    {
        DataManager.Status = DataManagerStatus.SUCCESS;
        T.Host.AudioBackend = new NullAudioBackend();
        SoundManager.Instance.Init(new List<BgmEntity>(), new List<SoundEntity>
        {
            SoundEntity.Create(SoundType.DialogOpen, Clip("open"), 1f),
            SoundEntity.Create(SoundType.DialogClose, Clip("close"), 1f),
        });
        GameDialog.OnShowComplete += Shown;
        GameDialog.OnHideComplete += Hidden;
    }

    static AudioClip Clip(string name) => new Synthesizer(0.1f).Tone(0f, 0.1f, 660f, Waveform.Sine, Envelope.Flat).ToClip(name);

    void Shown(GameDialog d) => Events.Add("shown " + d.Name);
    void Hidden(GameDialog d) => Events.Add("hidden " + d.Name);

    public HeadlessHost Host => T.Host;

    /// <summary>How often the sound has been started since the last call.</summary>
    public int Plays(SoundType type)
    {
        var e = SoundManager.Instance.GetSoundEntity(type)!;
        int n = e.Audio != null ? 1 : 0;
        e.Audio?.Stop();
        e.Audio = null;
        return n;
    }

    public void Dispose()
    {
        GameDialog.OnShowComplete -= Shown;
        GameDialog.OnHideComplete -= Hidden;
        T.Dispose();
    }
}
