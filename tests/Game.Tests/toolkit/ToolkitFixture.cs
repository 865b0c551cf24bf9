/// <summary>
/// A loaded game on the portrait screen with the main camera of the game scene (one world unit is
/// three screen pixels, the origin in the middle), the asset registry, and the sound manager
/// holding the controls' sounds, with a record of which of them started.
/// </summary>
public sealed class ToolkitFixture : IDisposable
{
    public const float PixelsPerUnit = 3f;

    static readonly SoundType[] Sounds = { SoundType.Select, SoundType.Cancel, SoundType.Beep, SoundType.StatusGauge, SoundType.Msg };

    public readonly GameTestHost T = new();
    public readonly Camera Camera;

    public ToolkitFixture()
    {
        DataManager.Status = DataManagerStatus.SUCCESS;
        T.Host.AudioBackend = new NullAudioBackend();
        SoundManager.Instance.Init(new List<BgmEntity>(), Sounds.Select(s => SoundEntity.Create(s, Clip(s.ToString()), 1f)).ToList());
        Camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Camera.OrthographicSize = 320f;
        Camera.Transform.Position = new Vector3(0f, 0f, -10f);
        SceneRegistries.AddGameResource();
    }

    static AudioClip Clip(string name) => new Synthesizer(0.05f).Tone(0f, 0.05f, 660f, Waveform.Sine, Envelope.Flat).ToClip(name);

    public HeadlessHost Host => T.Host;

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

    public static Vector2 ToScreen(Vector2 world) => new(540f + world.X * PixelsPerUnit, 960f + world.Y * PixelsPerUnit);

    public void Press(Vector2 world)
    {
        Host.PointerPress(ToScreen(world));
        Host.Step();
    }

    public void MoveTo(Vector2 world)
    {
        Host.PointerMove(ToScreen(world));
        Host.Step();
    }

    public void Release(Vector2 world)
    {
        Host.PointerRelease(ToScreen(world));
        Host.Step();
    }

    public void Tap(Vector2 world)
    {
        Press(world);
        Release(world);
    }

    public void Dispose()
    {
        T.Dispose();
    }
}
