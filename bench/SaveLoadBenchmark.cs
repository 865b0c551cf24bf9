namespace Stratum.Bench;

/// <summary>
/// Saving or loading the whole save state of a late game: every room open with its stands made,
/// custom layouts in three rooms, a fossil of every kind owned and on show where it fits, the
/// collection book full, and sixty coins lying in each room. Saving includes writing the
/// preference store to disk.
/// </summary>
public sealed class SaveLoadBenchmark : IBenchmark
{
    const int CoinsPerRoom = 60;

    readonly bool isSave;
    HeadlessHost? host;

    public SaveLoadBenchmark(bool isSave) => this.isSave = isSave;

    public string Name => isSave ? "save: late-game state" : "load: late-game state";

    public void Setup()
    {
        host = new HeadlessHost();
        DataManager.RemoveInstance();
        var dm = DataManager.Instance;
        dm.Load(DataType.BASE);
        dm.SaveEnable = true;
        BuildLateGame(dm);
        dm.Save(DataType.BASE);
    }

    public void Run()
    {
        var dm = DataManager.Instance;
        if (isSave) dm.Save(DataType.BASE);
        else dm.Load(DataType.BASE);
    }

    static void BuildLateGame(DataManager dm)
    {
        var museum = dm.Museum.Current!;
        dm.GoldAmount.Add(2_500_000);
        dm.GemAmount.Add(900);
        foreach (var dt in museum.GetAllDisplayList()) dt.MakeStand();
        dm.SyncData();
        museum.Level.Value = 38;
        dm.Player.Level.Value = 36;
        foreach (var id in new[] { 201, 202, 301, 401, 501, 10001 }) dm.Tool.Add(id, true);

        foreach (var fossilId in Enum.GetValues<FossilId>().Select(id => (int)id).Where(id => id > 1000))
        {
            var own = museum.AddFossil(fossilId, true);
            var fossil = own.Target!;
            foreach (var part in fossil.PartList) part.IsOwn = true;
            var free = museum.GetAllDisplayList().FirstOrDefault(d => d.Own == null && d.CanEquip(own));
            if (free != null) free.Own = own;
        }

        foreach (var roomId in new[] { 2, 5, 8 })
        {
            var layout = DisplayLayoutMaster.GetDefaultEntity(roomId).Clone();
            layout.IsDefault = false;
            layout.SyncOwnId();
            museum.SetLayoutEntity(layout, false);
        }

        foreach (var floor in museum.Floor.List)
            floor.GoldListStr.Value = string.Join(MoneyEntity.LINE_STR, Enumerable.Range(0, CoinsPerRoom).Select(i =>
                MoneyEntity.Create(30 + i, new Vector2(i % 20 * 8 - 80, i / 20 * 30 - 40), floor.Id * 100 + 1 + i % 4, (MoneyType)(i % 3)).GetCsvString()));
    }

    public void Dispose()
    {
        DataManager.RemoveInstance();
        host?.Dispose();
    }
}
