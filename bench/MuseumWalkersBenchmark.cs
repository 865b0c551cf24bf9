namespace Stratum.Bench;

/// <summary>
/// One frame of a full museum: every stand of the nine rooms made with a fossil on it, and 90
/// visitors walking the rooms (ten to a room, the view on the entrance hall), each planning its
/// routes, stepping tile by tile, rating displays and dropping coins, with the rooms' draw order
/// refreshed as they move. Visitors who leave are replaced, so the load stays the same.
/// </summary>
public sealed class MuseumWalkersBenchmark : IBenchmark
{
    const float FrameDelta = 1f / 60f;
    const int PerRoom = 10;

    HeadlessHost? host;
    GameMuseum? museum;

    public string Name => "frame step: full museum, 90 walking visitors";

    public void Setup()
    {
        host = new HeadlessHost(captureLog: false);
        GameContent.Register();
        DataManager.RemoveInstance();
        DataManager.Status = DataManagerStatus.SUCCESS;
        var dm = DataManager.Instance;
        dm.SaveEnable = false;
        var record = dm.Museum.Current!;
        var used = new HashSet<int>();
        foreach (var display in record.GetAllDisplayList())
        {
            display.MakeStand();
            if (display.Own != null) continue;
            int fossilId = Enum.GetValues<FossilId>().Select(f => (int)f)
                .FirstOrDefault(id => id > 1000 && !used.Contains(id) && FossilMaster.GetStandType(id) == display.StandType);
            if (fossilId == 0) continue;
            used.Add(fossilId);
            display.Own = record.AddFossil(fossilId, false);
            display.Own.Target!.OwnPercent = 80;
            display.Own.Target.SetPartCnt(3);
        }

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.OrthographicSize = 320f;
        SceneRegistries.AddGameResource();
        var reference = SceneRegistries.AddGameReference();
        museum = reference.Museum = MuseumBuilder.Build(reference.RootTf!);
        Refill();
        host.Step(FrameDelta, 60);
    }

    void Refill()
    {
        foreach (var room in museum!.FloorList)
        {
            int walking = room.PersonList.Count(p => !p.IsRemove && !p.IsPlayer);
            for (int i = walking; i < PerRoom; i++) museum.CreatePersonByWay(room, false);
        }
    }

    public void Run()
    {
        host!.Step(FrameDelta);
        Refill();
    }

    public void Dispose()
    {
        host?.Dispose();
        DataManager.RemoveInstance();
    }
}
