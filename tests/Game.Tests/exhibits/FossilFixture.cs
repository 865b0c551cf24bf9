/// <summary>
/// A loaded game with the scene registries, a camera of the game's scale, a root to put views
/// under, and the click and beep sounds, with a record of which of them started; helpers to own
/// fossils and to open the display status dialog on a display.
/// </summary>
public sealed class FossilFixture : IDisposable
{
    static readonly SoundType[] Sounds = { SoundType.Select, SoundType.Beep, SoundType.FossilMove };

    public readonly GameTestHost T = new();
    public readonly GameReference Reference;
    public readonly Transform Root;

    public FossilFixture()
    {
        DataManager.Status = DataManagerStatus.SUCCESS;
        T.Host.AudioBackend = new NullAudioBackend();
        SoundManager.Instance.Init(new List<BgmEntity>(), Sounds.Select(s => SoundEntity.Create(s, new Synthesizer(0.05f).Tone(0f, 0.05f, 660f, Waveform.Sine, Envelope.Flat).ToClip(s.ToString()), 1f)).ToList());
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.OrthographicSize = 320f;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        SceneRegistries.AddGameResource();
        Reference = SceneRegistries.AddGameReference();
        Root = new GameObject("Root").Transform;
    }

    public HeadlessHost Host => T.Host;

    public static MuseumData Museum => DataManager.Instance.Museum.Current!;

    /// <summary>A fossil of the current museum with the given parts owned.</summary>
    public static OwnData<FossilData> Own(int fossilId, params int[] ownedParts)
    {
        var own = Museum.AddFossil(fossilId, true);
        foreach (int part in ownedParts) own.Target!.AddPartCnt(part, true);
        own.Target!.UpdateOwnPercent();
        return own;
    }

    /// <summary>The first display of the museum's default layouts with that stand type, its stand made.</summary>
    public static DisplayData Display(StandType type, int skip = 0)
    {
        var dt = Museum.GetAllDisplayList().Where(d => d.StandType == type).Skip(skip).First();
        dt.MakeStand();
        return dt;
    }

    /// <summary>A display of the kind the status dialog holds, shown on <paramref name="dt"/>.</summary>
    public GameDisplay DisplayObject(DisplayData dt)
    {
        var go = new GameObject("Display_" + dt.Id);
        go.Transform.SetParent(Root, false);
        var display = go.AddComponent<GameDisplay>();
        display._type = DisplayType.STATUS;
        display.InitInStatus(dt.Id);
        return display;
    }

    /// <summary>The display status dialog, shown on <paramref name="dt"/>, registered in the scene registry.</summary>
    public GameDisplayStatusDialog OpenStatusDialog(DisplayData? dt)
    {
        var dialog = GameDisplayStatusDialog.Create(Root)!;
        if (dt != null)
        {
            dialog._display = DisplayObject(dt);
            dialog.Show(dt, false);
        }
        Reference.DisplayStatusDialog = dialog;
        return dialog;
    }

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

    /// <summary>A tap on a world point, through the pointer as a player's finger.</summary>
    public void Tap(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        Host.Tap(new Vector2(screen.X, screen.Y));
    }

    public void Dispose()
    {
        GameDialog.BackBtnList.Clear();
        T.Dispose();
    }
}
