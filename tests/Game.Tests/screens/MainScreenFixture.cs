/// <summary>
/// The game scene after a good load, started from a save state the test prepares (a returning
/// player past the tutorial and the welcome present, so the museum makes a normal start and no
/// present comes up by itself), with the server unreachable unless a test answers it, and the
/// pointer driven in world units of the view.
/// </summary>
public sealed class MainScreenFixture : IDisposable
{
    public const string SavedLine = "DataManager: データを保存しました。";

    public readonly GameTestHost T = new();
    public readonly FakeWebTransport Web = new();

    public MainScreenFixture()
    {
        WebRequest.Transport = Web;
        T.Host.AudioBackend = new NullAudioBackend();
    }

    public HeadlessHost Host => T.Host;
    public static DataManager Dm => DataManager.Instance;
    public static GameReference Reference => GameReference.Instance!;
    public static GameUI Ui => Reference.UI!;
    public static GameMuseum Museum => Reference.Museum!;

    /// <summary>Stores the prepared state, starts the game scene and runs its first frame.</summary>
    public GameUI Start(Action<DataManager>? prepare = null)
    {
        var dm = DataManager.Instance;
        dm.SaveEnable = true;
        dm.Game.TutorialId = 8;
        dm.Game.UpdateLoginDate(new DateTime(2025, 12, 1, 0, 0, 0, DateTimeKind.Utc));
        dm.Game.IsVer1_4_0_First = true;
        prepare?.Invoke(dm);
        dm.Save(DataType.BASE);
        DataManager.RemoveInstance();
        DataManager.Status = DataManagerStatus.SUCCESS;
        Host.LoadSceneNow(GameSceneBuilder.Name);
        Host.Step();
        return Ui;
    }

    /// <summary>Starts and waits until the museum's start has brought the screen in and the view rests.</summary>
    public GameUI StartRevealed(Action<DataManager>? prepare = null)
    {
        var ui = Start(prepare);
        Host.StepFor(2f);
        return ui;
    }

    public int Saves => T.Log.Messages.Count(m => m == SavedLine);

    public static Vector2 ToScreen(Vector2 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(p.X, p.Y);
    }

    public static Vector2 WorldOf(Transform tf) => new(tf.Position.X, tf.Position.Y);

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

    /// <summary>Counts a completion of fossil 1201 (a fossil that reserves no ending).</summary>
    public static void Complete(DataManager dm, int times)
    {
        for (int i = 0; i < times; i++) dm.Collection.AddCompCnt(1201, false);
    }

    public void Dispose() => T.Dispose();
}
