/// <summary>
/// The save state a run starts from: a new installation (the opening, the tutorial) or a returning
/// player some way in, whose museum offers what a new one takes hours to reach (the item shop, the
/// museum status, lights, the study).
/// </summary>
public sealed record PlayStart(string Name, Action<DataManager>? Prepare)
{
    public static readonly PlayStart New = new("new", null);

    public static readonly PlayStart Grown = new("grown", dm =>
    {
        GameDialogs.Grown(dm);
        GameDialogs.WithItems(dm);
        dm.Collection.AddPieceCnt(1402, GameSelectDialog.FirstFossilId, true);
    });

    public static readonly PlayStart GrownWithLights = new("grown, with lights", dm =>
    {
        GameDialogs.GrownWithLights(dm);
        GameDialogs.WithItems(dm);
    });

    public static readonly IReadOnlyList<PlayStart> All = new[] { New, Grown, GrownWithLights };

    /// <summary>Seeds take the starts in turn.</summary>
    public static PlayStart ForSeed(int seed) => All[(int)((uint)seed % All.Count)];

    /// <summary>Writes a returning player's state, changed by <paramref name="prepare"/>, into the data folder's store.</summary>
    public static void Store(Action<DataManager> prepare)
    {
        var dm = DataManager.Instance;
        dm.SaveEnable = true;
        dm.Game.TutorialId = GameTutorial.StepDone;
        dm.Game.IsVer1_4_0_First = true;
        dm.Save(DataType.BASE);
        // Read back first, so the records carry the ids and limits a load gives them.
        dm.Load(DataType.BASE);
        prepare(dm);
        dm.Save(DataType.BASE);
        DataManager.RemoveInstance();
    }
}
