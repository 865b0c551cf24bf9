/// <summary>
/// A loaded game on the portrait screen with the main camera (three screen pixels a unit), the
/// asset registry, saving allowed, and the sound manager holding the level-up, click and beep
/// sounds with a record of which started. Totals and the item release are set through it.
/// </summary>
public sealed class LevelFixture : IDisposable
{
    public const string SavedLine = "DataManager: データを保存しました。";

    static readonly SoundType[] Sounds = { SoundType.Select, SoundType.Beep, SoundType.Levelup, SoundType.Cancel };

    public readonly GameTestHost T;

    public LevelFixture(DateTime? utcStart = null)
    {
        T = new GameTestHost(utcStart);
        DataManager.Status = DataManagerStatus.SUCCESS;
        DataManager.Instance.SaveEnable = true;
        T.Host.AudioBackend = new NullAudioBackend();
        SoundManager.Instance.Init(new List<BgmEntity>(), Sounds.Select(s => SoundEntity.Create(s, Clip(s.ToString()), 1f)).ToList());
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.OrthographicSize = 320f;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        SceneRegistries.AddGameResource();
    }

    static AudioClip Clip(string name) => new Synthesizer(0.05f).Tone(0f, 0.05f, 660f, Waveform.Sine, Envelope.Flat).ToClip(name);

    public HeadlessHost Host => T.Host;
    public static DataManager Dm => DataManager.Instance;

    public static void Gold(long amount) => SetTotal(Dm.GoldAmount, amount);

    public static void Gems(long amount) => SetTotal(Dm.GemAmount, amount);

    static void SetTotal(LongAmountData total, long amount)
    {
        total.Amount = amount;
        total.OnUpdate(total);
    }

    /// <summary>Two completed fossils: items, balloons and the tool shop are offered from then on.</summary>
    public static void ReleaseItems()
    {
        Dm.Collection.AddCompCnt(1101, true);
        Dm.Collection.AddCompCnt(1102, true);
    }

    /// <summary>How many base saves were written since the last call.</summary>
    public int Saves()
    {
        int n = T.Log.Lines.Count(l => l.Message == SavedLine) - _saves;
        _saves += n;
        return n;
    }

    int _saves;

    /// <summary>The sounds started since the last call, in type order.</summary>
    public SoundType[] Played()
    {
        var played = new List<SoundType>();
        foreach (var s in Sounds)
        {
            var e = SoundManager.Instance.GetSoundEntity(s)!;
            if (e.Audio == null) continue;
            played.Add(s);
            e.Audio.Stop();
            e.Audio = null;
        }
        return played.ToArray();
    }

    /// <summary>A press and release over a component, through the pointer as a player taps.</summary>
    public void Tap(Component c)
    {
        var p = Camera.Main!.WorldToScreenPoint(c.Transform.Position);
        Host.Tap(new Vector2(p.X, p.Y));
    }

    public void Dispose() => T.Dispose();
}
