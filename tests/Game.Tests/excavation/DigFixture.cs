/// <summary>
/// A loaded game with the scene registries, a camera over the 360 x 640 view and the dig screen
/// with its rock field, silent. Digs are set up on stages made here, so the tests choose their
/// sizes, layers and blocks; <see cref="Ready"/> turns true when the blocks are up.
/// </summary>
public sealed class DigFixture : IDisposable
{
    public readonly GameTestHost T = new();
    readonly Rng.ISource _source = Rng.Source;
    public readonly GameReference Reference;
    public readonly GameResource Res;
    public readonly GameResearchDialog Dialog;
    public bool Ready;

    public DigFixture()
    {
        T.Host.AudioBackend = new NullAudioBackend();
        Dm.Load(DataType.BASE);
        DataManager.Status = DataManagerStatus.SUCCESS;
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.OrthographicSize = 320f;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        Res = SceneRegistries.AddGameResource();
        Reference = SceneRegistries.AddGameReference();
        Dialog = GameResearchDialog.Build(Reference.RootContents!);
        Reference.ResearchDialog = Dialog;
        Dialog.GameObject.SetActive(true);
        // On screen, as the dig screen is while a dig runs: a hidden dialog's buttons take no tap.
        Dialog.Visible = true;
    }

    public static DataManager Dm => DataManager.Instance;
    public HeadlessHost Host => T.Host;
    public GameBlockGroup Field => Dialog.BlockGroup;

    /// <summary>A stage of plain blocks only, unless the caller adds kinds.</summary>
    public static StageEntity Stage(int x, int y, int layers) => StageEntity.Create(100, x, y, layers, 100);

    /// <summary>Sets up a dig of <paramref name="fossilId"/> on <paramref name="stage"/>; play has not started.</summary>
    public void SetUp(StageEntity stage, int stamina = 100, int fossilId = 1205)
    {
        Ready = false;
        Field.Init(fossilId, stage, stamina, true, () => Ready = true);
    }

    /// <summary>Waits for the blocks and starts play.</summary>
    public void Start()
    {
        Assert.True(Host.StepUntil(() => Ready));
        Field.StartGame();
        Host.StepFor(0.6f);
    }

    /// <summary>Lets every hit land and every tap settle.</summary>
    public void Settle(float seconds = 1f) => Host.StepFor(seconds);

    /// <summary>Every draw of the shared generator answers <paramref name="value"/> (0: the lowest, nearly 1: the highest).</summary>
    public void FixRandom(float value) => Rng.Source = new Rng.Scripted(value);

    public GameBlock Block(int x, int y, int layer = 0) => Field.GetBlock(x, y, layer)!;

    /// <summary>A display of the fossil's kind of stand, showing the owned record of <paramref name="fossilId"/>.</summary>
    public DisplayData Display(int fossilId)
    {
        var museum = Dm.Museum.Current!;
        var own = museum.AddFossil(fossilId, true);
        var display = museum.GetAllDisplayList().First(d => d.StandType == own.Target!.StandType);
        display.Own = own;
        return display;
    }

    public void Dispose()
    {
        Rng.Source = _source;
        GameDialog.BackBtnList.Clear();
        T.Dispose();
    }

    /// <summary>The blocks a shape covers from its root, root first.</summary>
    public static IEnumerable<GameBlock> Cells(GameBlock? block, BlockDirection? dr)
    {
        if (block == null || dr == null) yield break;
        yield return block;
        foreach (var (child, link) in new[] { (dr.T, block.T), (dr.B, block.B), (dr.TR, block.TR), (dr.BR, block.BR), (dr.TL, block.TL), (dr.BL, block.BL) })
            foreach (var c in Cells(link, child)) yield return c;
    }

    /// <summary>Digs through every layer of the cells at and above <paramref name="blocks"/>, as hits that have landed.</summary>
    public void DigThrough(IEnumerable<GameBlock> blocks)
    {
        foreach (var b in blocks)
            for (int l = 0; l <= b.LayerIdx; l++)
            {
                var cell = Field.GetBlock(b.x, b.y, l)!;
                cell.LifeRaw = 0;
                cell.Life = 0;
            }
    }
}
