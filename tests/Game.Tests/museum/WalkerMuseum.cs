/// <summary>
/// The museum world alone, built from a loaded save state as the game scene builds it, with the
/// shared registries but no main screen. Unless asked otherwise the tutorial has not been
/// finished, so the museum's own timers make no walkers and tests place their own. Random draws
/// come from a script when one is given; Dispose puts the shared source back.
/// </summary>
public sealed class WalkerMuseum : IDisposable
{
    // Utils.GetRandomBool answers true for an even draw of 1 to 100: 0.015 draws 2, 0.005 draws 1.
    public const float Yes = 0.015f, No = 0.005f;

    readonly Rng.ISource _source = Rng.Source;

    public GameTestHost T { get; } = new();
    public GameMuseum Museum { get; private set; } = null!;
    public GameReference Reference { get; private set; } = null!;

    public HeadlessHost Host => T.Host;

    /// <param name="prepare">Changes the save state before the museum starts.</param>
    public WalkerMuseum(bool tutorialDone = false, Action<MuseumData>? prepare = null, params float[] draws)
    {
        if (draws.Length > 0) Rng.Source = new Rng.Scripted(draws);
        T.Host.AudioBackend = new NullAudioBackend();
        DataManager.Status = DataManagerStatus.SUCCESS;
        var dm = DataManager.Instance;
        dm.Game.TutorialId = tutorialDone ? 7 : 0;
        prepare?.Invoke(dm.Museum.Current!);
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.OrthographicSize = 320f;
        SceneRegistries.AddGameResource();
        Reference = SceneRegistries.AddGameReference();
        Museum = MuseumBuilder.Build(Reference.RootTf!);
        Reference.Museum = Museum;
    }

    public GameMuseumRoom Room(int id) => Museum.GetRoom(id)!;

    /// <summary>A person of that kind made in the room and standing on the tile, doing nothing yet.</summary>
    public GamePerson Person(int roomId, TilePos tile, PersonType type = PersonType.ADULT, int id = 3)
    {
        var room = Room(roomId);
        var person = type is PersonType.DOG or PersonType.CAT
            ? GameAnimal.Create(type, id, room.PersonContainer!)!
            : GamePerson.Create(type, id, room.PersonContainer!)!;
        room.JoinPerson(person);
        person.UpdateTilePos(tile);
        return person;
    }

    /// <summary>Where a person standing on the tile of its room is in the world.</summary>
    public static Vector2 WorldOf(GamePerson person, TilePos tile) => person.JoinedRoom!.Tile!.TileToWorldPos(tile) + person.OffsetPos;

    public static Vector2 Position(GamePerson person) => new(person.Transform.Position.X, person.Transform.Position.Y);

    /// <summary>Makes every stand of the room and puts a fossil of its stand type on each, owned to the given percent.</summary>
    public static List<DisplayData> Exhibit(MuseumData museum, int roomId, int ownPercent)
    {
        var used = new HashSet<int>(museum.GetAllDisplayList().Where(d => d.Own != null).Select(d => d.Own!.Target!.Id));
        var displays = museum.GetAllDisplayList().Where(d => d.RoomId == roomId).ToList();
        foreach (var display in displays)
        {
            display.MakeStand();
            if (display.Own == null)
            {
                int fossilId = Enum.GetValues<FossilId>().Select(f => (int)f)
                    .First(id => id > 1000 && !used.Contains(id) && FossilMaster.GetStandType(id) == display.StandType);
                used.Add(fossilId);
                display.Own = museum.AddFossil(fossilId, false);
            }
            display.Own.Target!.OwnPercent = ownPercent;
            display.Own.Target.SetPartCnt(3);
        }
        return displays;
    }

    public void Dispose()
    {
        GameDialog.BackBtnList.Clear();
        Rng.Source = _source;
        T.Dispose();
    }
}
