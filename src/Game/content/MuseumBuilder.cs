/// <summary>
/// Builds the museum world of the game scene: the controller with its three floor containers
/// (floors 1 and 2 wait above until the view climbs to them), the nine rooms side by side on
/// their floors with their backgrounds, tile grids, containers, default displays, partitions,
/// lamps and neighbours, the entrance with its door and the room-level grid; the main screen's
/// masks show the world inside the view. Positions are in world units of the 360 x 640 view.
/// </summary>
public static class MuseumBuilder
{
    public const float RoomSpacing = 360f;
    public const float FloorStep = 680f;
    const float TileUnit = 10f;

    // Each room's default displays, by the way its partitions open: upper and lower rows, left
    // (-x) and right (+x) halves. A row stands far enough above the next that its visitors' cells
    // in front of it stay clear of the lower row's footprint.
    static readonly Dictionary<int, (int Id, float X, float Y)[]> DisplayPlaces = new()
    {
        [1] = new[] { (101, 54f, -130f), (102, -54f, -130f), (103, 54f, -45f), (104, -54f, -45f), (105, 42f, 40f), (106, -42f, 40f) },
        [2] = new[] { (201, -54f, 50f), (202, 54f, 50f), (203, -54f, -60f), (204, 54f, -60f), (205, 0f, -130f), (206, 0f, 118f) },
        [3] = SideRoom(3, 1f),
        [4] = new[] { (401, 54f, 95f), (402, -54f, 95f), (403, 0f, 15f), (404, 0f, -60f), (405, 0f, -125f) },
        [5] = SideRoom(5, -1f),
        [6] = SideRoom(6, 1f),
        [7] = new[] { (701, 0f, -20f) },
        [8] = SideRoom(8, -1f),
        [9] = SideRoom(9, 1f),
    };

    // A five-display side room opening from its entry side: the upper pair, then one by one down, then the top.
    static (int, float, float)[] SideRoom(int roomId, float entrySide)
    {
        int b = roomId * 100;
        return new[] { (b + 1, 54f * entrySide, 50f), (b + 2, -54f * entrySide, 50f), (b + 3, 0f, -60f), (b + 4, 0f, -130f), (b + 5, 0f, 118f) };
    }

    public static GameMuseum Build(Transform root)
    {
        var go = new GameObject("Museum");
        go.SetActive(false);
        go.Transform.SetParent(root, worldPositionStays: false);
        var museum = go.AddComponent<GameMuseum>();
        museum._f0Tf = TemplateParts.Child(go.Transform, "Floor0").Transform;
        museum._f1Tf = TemplateParts.Child(go.Transform, "Floor1", new Vector3(0f, FloorStep, 0f)).Transform;
        museum._f2Tf = TemplateParts.Child(go.Transform, "Floor2", new Vector3(0f, 2 * FloorStep, 0f)).Transform;

        var floors = new[] { museum._f0Tf, museum._f1Tf, museum._f2Tf };
        var rooms = new GameMuseumRoom[9];
        for (int id = 1; id <= 9; id++)
        {
            int floor = (id - 1) / 3;
            float x = ((id - 1) % 3) switch { 0 => 0f, 1 => RoomSpacing, _ => -RoomSpacing };
            rooms[id - 1] = BuildRoom(floors[floor], id, floor, x);
        }
        Link(rooms);
        museum._floorList.AddRange(rooms);

        var tile = TemplateParts.Child(go.Transform, "FloorTile").AddComponent<GameTileControl>();
        tile._length = new TilePos(MuseumMaster.FLOOR_COLUMNS, 5);
        museum._floorTile = tile;
        AddEntrance(museum, museum._f0Tf);
        AddBus(museum, museum._f0Tf);
        museum._player = AddPlayer(root);
        var street = TemplateParts.Child(museum._f0Tf, "Street", new Vector3(0f, -430f, 0f)).AddComponent<SpriteRenderer>();
        street.Sprite = Resources.Load<Sprite>(RoomArt.StreetPath);
        // Registered before it wakes: the tutorial its start runs reaches the museum through the registry.
        if (GameReference.Instance is { } reference) reference.Museum = museum;
        go.SetActive(true);
        return museum;
    }

    // Made awake beside the museum, so it has its master's values when the museum places it in the entrance room.
    static GamePerson AddPlayer(Transform root)
    {
        var go = EngineObject.Instantiate(Resources.Load<GameObject>(GamePlayer.PlayerTemplatePath)!, root);
        go.Name = "Player";
        return go.GetComponent<GamePlayer>()!;
    }

    static GameMuseumRoom BuildRoom(Transform floorTf, int id, int floor, float x)
    {
        var go = TemplateParts.Child(floorTf, "Room" + id, new Vector3(x, 0f, 0f));
        go.SetActive(false);
        var room = go.AddComponent<GameMuseumRoom>();
        room.Id = id;
        room.Floor = (sbyte)floor;

        var bg = go.AddComponent<SpriteRenderer>();
        bg.Sprite = RoomArt.Load(id);

        var tile = TemplateParts.Child(go.Transform, "Tile").AddComponent<GameTileControl>();
        tile._length = new TilePos(MuseumMaster.TILE_COLUMNS, MuseumMaster.TILE_ROWS);
        tile._unitSize = new Vector2(TileUnit, TileUnit);
        room._tile = tile;
        room._displayContainer = TemplateParts.Child(go.Transform, "Displays").Transform;
        room._personContainer = TemplateParts.Child(go.Transform, "Persons").Transform;
        room._moneyContainer = TemplateParts.Child(go.Transform, "Money").Transform;
        room._btnContainer = TemplateParts.Child(go.Transform, "Buttons").Transform;

        foreach (var (dispId, dx, dy) in DisplayPlaces[id])
        {
            var display = EngineObject.Instantiate(Resources.Load<GameObject>(GameDisplay.TemplatePath)!, room._displayContainer).GetComponent<GameDisplay>()!;
            display.DisplayId = dispId;
            display.GameObject.Name = "Display" + dispId;
            display.Transform.LocalPosition = new Vector3(dx, dy, 0f);
            room._displayList.Add(display);
        }
        AddPartitions(room, go.Transform);
        AddBreaks(room, go.Transform);
        AddLights(go.Transform);
        AddScenery(room, go.Transform);
        go.SetActive(true);
        return room;
    }

    // Scenery stands on the edges of what walkers can cross, never on their floor, and is drawn in
    // depth order with them: palms in the corners of the back wall, and on the hall's grounds a
    // sign beside the walk up to the door and a lamp on either side of the walk's foot.
    static void AddScenery(GameMuseumRoom room, Transform parent)
    {
        var holder = TemplateParts.Child(parent, "Scenery").Transform;
        foreach (float x in new[] { -94f, 94f }) Scenery(holder, "Palm", SceneryArt.Palm, new Vector2(x, BackWallFootY));
        if (room.Id != 1) return;
        Scenery(holder, "Sign", SceneryArt.Sign, new Vector2(-40f, -262f));
        foreach (float x in new[] { -38f, 38f }) Scenery(holder, "Lamp", SceneryArt.Lamp, new Vector2(x, -318f));
    }

    // The top of the hall's last row of floor, where the back wall rises.
    const float BackWallFootY = 141f;

    static void Scenery(Transform holder, string name, string sprite, Vector2 at)
    {
        var go = TemplateParts.Child(holder, name, new Vector3(at, 0f));
        go.AddComponent<SpriteRenderer>().Sprite = MuseumArt.Load(sprite);
        go.AddComponent<GameMuseumOrder>();
    }

    // Ids 1 and 4 close the right half, 2 and 5 the left, 3 and 6 join them where they stand at two heights.
    static void AddPartitions(GameMuseumRoom room, Transform parent)
    {
        var holder = TemplateParts.Child(parent, "Partitions").Transform;
        Partition<GamePartition>(room, holder, 1, PartitionType.HORIZONTAL_RIGHT, 35f, 0f);
        Partition<GamePartition>(room, holder, 2, PartitionType.HORIZONTAL_LEFT, -35f, 0f);
        Partition<GamePartition>(room, holder, 3, PartitionType.VERTICAL, 5f, 0f);
        if (room.Id is not (1 or 4 or 7))
        {
            Partition<GamePartition>(room, holder, 4, PartitionType.HORIZONTAL_RIGHT, 35f, -40f);
            Partition<GamePartition>(room, holder, 5, PartitionType.HORIZONTAL_LEFT, -35f, -40f);
            Partition<GamePartition>(room, holder, 6, PartitionType.VERTICAL, 5f, -82f);
            return;
        }
        // The ways out of a floor's root room: to the right room, the left room and up the stairs.
        int b = room.Id * 100;
        var targets = room.Id switch
        {
            1 => new[] { (2, 106), (3, 206), (4, 305) },
            4 => new[] { (5, 405), (6, 505), (7, 605) },
            _ => new[] { (8, 701), (9, 805) },
        };
        for (int k = 0; k < targets.Length; k++)
        {
            var (type, px, py, spr) = k switch
            {
                0 => (PartitionType.VERTICAL_FLOOR, 115f, -15f, MuseumArt.PartitionFloorVertical),
                1 => (PartitionType.VERTICAL_FLOOR, -115f, -15f, MuseumArt.PartitionFloorVertical),
                _ => (PartitionType.HORIZONTAL_SMALL_FLOOR, 15f, 205f, MuseumArt.PartitionFloorSmall),
            };
            var pt = Partition<GamePartitionFloor>(room, holder, b + k + 1, type, px, py);
            pt.TargetFloorId = targets[k].Item1;
            pt.TargetDisplayId = targets[k].Item2;
            pt.OffsetSelectPos = new Vector3(0f, 30f, 0f);
            pt.Renderer!.Sprite = MuseumArt.Load(spr);
        }
    }

    static T Partition<T>(GameMuseumRoom room, Transform holder, int id, PartitionType type, float x, float y) where T : GamePartition
    {
        var go = TemplateParts.Child(holder, "Partition" + id, new Vector3(x, y, 0f));
        go.AddComponent<SpriteRenderer>();
        var pt = go.AddComponent<T>();
        pt.Id = id;
        pt._type = type;
        pt._horizontalSpr = MuseumArt.Load(MuseumArt.PartitionHorizontal);
        pt._verticalSpr = MuseumArt.Load(MuseumArt.PartitionVertical);
        room._partitionList.Add(pt);
        return pt;
    }

    // Boarded stretches of the back wall that break open as the room's displays are released;
    // in the entrance hall the tutorial breaks the boards across the foot of the stairs.
    static void AddBreaks(GameMuseumRoom room, Transform parent)
    {
        int b = room.Id * 100;
        bool isSmall = room.Id == 7;
        room._break = BreakGroup(parent, "Break", new[] { (-80f, BreakWallY, isSmall ? b + 1 : b + 3), (80f, BreakWallY, isSmall ? b + 1 : b + 5) }, 0.45f);
        if (room.Id == 1) room._tutorialBreak = BreakGroup(parent, "TutorialBreak", new[] { (0f, BreakWallY - 4f, 1), (0f, BreakWallY + 22f, 2) }, 0.5f);
    }

    static GameMuseumBreak BreakGroup(Transform parent, string name, (float X, float Y, int Level)[] pieces, float scale)
    {
        var go = TemplateParts.Child(parent, name);
        go.SetActive(false);
        var group = go.AddComponent<GameMuseumBreak>();
        group._defMat = Material.DefaultSprite;
        group._fadeMat = Resources.Load<Material>(GameMaterials.PathOf(GameMaterials.BreakFade));
        var overlay = Resources.Load<Material>(GameMaterials.PathOf(GameMaterials.Overlay))!;
        for (int i = 0; i < pieces.Length; i++)
        {
            var pieceGo = TemplateParts.Child(go.Transform, name + "Part" + (i + 1), new Vector3(pieces[i].X, pieces[i].Y, 0f));
            pieceGo.Transform.LocalScale = new Vector3(scale, scale, 1f);
            var part = pieceGo.AddComponent<GameMuseumBreakPart>();
            part._level = pieces[i].Level;
            TemplateParts.Child(pieceGo.Transform, "before").AddComponent<SpriteRenderer>().Sprite = BreakArt.Load(BreakArt.Boards);
            var after = TemplateParts.Child(pieceGo.Transform, "after");
            after.AddComponent<SpriteRenderer>().Sprite = BreakArt.Load(BreakArt.Open);
            var glow = TemplateParts.Child(after.Transform, "Glow").AddComponent<SpriteRenderer>();
            glow.Sprite = BreakArt.Load(BreakArt.Glow);
            glow.SharedMaterial = overlay;
            glow.SortingOrder = 1;
            foreach (var r in pieceGo.GetComponentsInChildren<SpriteRenderer>(true)) r.SortingOrder += BreakOrder;
            var dust = EngineObject.Instantiate(Resources.Load<GameObject>(GameDust.TemplatePath)!, pieceGo.Transform);
            dust.Name = "Dust";
            dust.Transform.LocalPosition = new Vector3(0f, 8f, 0f);
            group._partList.Add(part);
        }
        go.SetActive(true);
        return group;
    }

    // The foot of the back wall, and the wall's pieces just over its paint.
    const float BreakWallY = 158f;
    const int BreakOrder = 1;

    // Two lamps on the back wall and the warm wash they throw over the hall.
    static void AddLights(Transform parent)
    {
        var holder = TemplateParts.Child(parent, "Lights").Transform;
        foreach (float lx in new[] { -60f, 60f })
        {
            var lampGo = TemplateParts.Child(holder, "Lamp", new Vector3(lx, 172f, 0f));
            var lamp = lampGo.AddComponent<SpriteRenderer>();
            lamp.Sprite = MuseumArt.Load(MuseumArt.Lamp);
            lamp.SortingOrder = 2;
            var glowGo = TemplateParts.Child(lampGo.Transform, "Glow", new Vector3(0f, -14f, 0f));
            var glow = glowGo.AddComponent<SpriteRenderer>();
            glow.Sprite = MuseumArt.Load(MuseumArt.LampGlow);
            glow.SortingOrder = 2;
            var light = lampGo.AddComponent<GameMuseumLight>();
            light._lightEtList.Add(new LightEnity { Renderer = glow });
        }
        var washGo = TemplateParts.Child(holder, "RoomLight", new Vector3(0f, -15f, 0f));
        washGo.Transform.LocalScale = new Vector3(1.05f, 2.7f, 1f);
        var wash = washGo.AddComponent<SpriteRenderer>();
        wash.Sprite = MuseumArt.Load(MuseumArt.RoomLight);
        wash.SortingOrder = 1;
        wash.Color = new Color(1f, 0.85f, 0.6f, 1f);
        var roomLight = washGo.AddComponent<GameMuseumRoomLight>();
        roomLight._lightEtList.Add(new LightEnity { Renderer = wash });
    }

    static void Link(GameMuseumRoom[] r)
    {
        for (int f = 0; f < 3; f++)
        {
            var root = r[f * 3];
            root._rightRoom = r[f * 3 + 1];
            root._leftRoom = r[f * 3 + 2];
            r[f * 3 + 1]._leftRoom = root;
            r[f * 3 + 2]._rightRoom = root;
            if (f < 2) root._upRoom = r[(f + 1) * 3];
            if (f > 0) root._downRoom = r[(f - 1) * 3];
        }
    }

    // The bus waits on the street's kerb in front of the grounds, hidden until it is sent for.
    static void AddBus(GameMuseum museum, Transform floor0)
    {
        var bus = EngineObject.Instantiate(Resources.Load<GameObject>(GameBus.TemplatePath)!, floor0).GetComponent<GameBus>()!;
        bus.GameObject.Name = "Bus";
        bus.Transform.LocalPosition = new Vector3(GameBus.WaitX, BusKerbY, 0f);
        museum._bus = bus;
    }

    /// <summary>The bus stands at the street's top edge, where it stays clear of the main screen's tab bar.</summary>
    public const float BusKerbY = -428f;

    // The portico over the front door and the door itself, which opens and stands open.
    static void AddEntrance(GameMuseum museum, Transform floor0)
    {
        var entranceGo = TemplateParts.Child(floor0, "Entrance", new Vector3(0f, -212f, 0f));
        var portico = entranceGo.AddComponent<SpriteRenderer>();
        portico.Sprite = MuseumArt.Load(MuseumArt.EntranceFrame);
        portico.SortingOrder = 2;
        museum._entrance = entranceGo.AddComponent<ObjectRenderer>();

        var doorGo = TemplateParts.Child(entranceGo.Transform, "Door", new Vector3(0f, 1f, 0f));
        var door = doorGo.AddComponent<SpriteRenderer>();
        door.Sprite = MuseumArt.Load(MuseumArt.DoorName(0));
        door.SortingOrder = 1;
        var anim = doorGo.AddComponent<Animator>();
        anim.RuntimeAnimatorController = DoorController();
        museum._doorAnim = anim;
    }

    /// <summary>The door's states: closed, standing open, and opening over four frames.</summary>
    public static RuntimeAnimatorController DoorController()
    {
        Sprite Frame(int f) => MuseumArt.Load(MuseumArt.DoorName(f));
        var closed = new AnimationClip(GameMuseum.DoorClosed, 0.1f).AddSprite("", new Keyframe<Sprite?>(0f, Frame(0), Interpolation.Step));
        var keep = new AnimationClip(GameMuseum.DoorKeep, 0.1f).AddSprite("", new Keyframe<Sprite?>(0f, Frame(MuseumArt.DoorFrameCount - 1), Interpolation.Step));
        var open = new AnimationClip(GameMuseum.DoorOpen, 0.4f).AddSprite("",
            Enumerable.Range(0, MuseumArt.DoorFrameCount).Select(f => new Keyframe<Sprite?>(f * 0.1f, Frame(f), Interpolation.Step)).ToArray());
        return new RuntimeAnimatorController("EntranceDoor")
            .AddState(GameMuseum.DoorClosed, closed)
            .AddState(GameMuseum.DoorKeep, keep)
            .AddState(GameMuseum.DoorOpen, open)
            .SetDefaultState(GameMuseum.DoorClosed);
    }
}
