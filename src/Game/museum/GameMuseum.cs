using System.Globalization;

/// <summary>
/// The museum world's single controller: the nine rooms on three floors (the first room of each
/// floor, rooms 1, 4 and 7, is the floor's root; room 1 the museum's), the entrance and its
/// door, the room-level tile grid on which walkers change rooms and floors, the player's walker
/// and the doctor. Once the save state is loaded it upgrades old records, initialises the rooms,
/// restores a running light item, places the player, builds the shuffled pool of visitor looks
/// and starts its repeating timers, all tagged with the walkers' tween id so that pausing the
/// world stops them with the walkers. Each frame it runs the walk-in arrival clock and counts
/// the light item down. Making and admitting walkers and moving the view are in the partial
/// files beside this one.
/// </summary>
public partial class GameMuseum : ObjectBase
{
    public const string DoorClosed = "EntranceDoor";
    public const string DoorKeep = "EntranceDoorKeep";
    public const string DoorOpen = "EntranceDoorOpen";

    const float LetInInterval = 0.1f;
    const float PasserByInterval = 6f;
    const float AnimalInterval = 300f;
    const int CatEvery = 6;
    const float RevealDelay = 0.4f;
    const float CoverFadeSeconds = 1f;

    // Set in the scene.
    public List<GameMuseumRoom> _floorList = new();
    public GamePerson? _player;
    public ObjectRenderer? _entrance;
    public Animator? _doorAnim;
    public GameTileControl? _floorTile;
    public Transform? _f0Tf;
    public Transform? _f1Tf;
    public Transform? _f2Tf;

    int _floorIdx;
    readonly List<TilePos> _entranceRightPosList = new();
    readonly List<TilePos> _entranceLeftPosList = new();
    readonly List<TilePos> _entranceBusPosList = new();
    int _personCnt;
    int _personBusCnt;
    DateTime _lastPersonDate = DateTime.MinValue;
    int _animalCnt;
    int _personIdx = -1;
    readonly List<PersonEntity> _personEtList = new();

    public List<GameMuseumRoom> FloorList => _floorList;
    public GameMuseumRoom? Current => _floorIdx < _floorList.Count ? _floorList[_floorIdx] : null;
    public GameMuseumRoom? Root => _floorList.Count > 0 ? _floorList[0] : null;
    public GamePerson? Player => _player;
    public GamePerson? Doctor { get; set; }
    public ObjectRenderer? Entrane => _entrance;
    public GameTileControl? FloorTile => _floorTile;
    public IReadOnlyList<TilePos> EntranceRightPosList => _entranceRightPosList;
    public IReadOnlyList<TilePos> EntranceLeftPosList => _entranceLeftPosList;
    public IReadOnlyList<TilePos> EntranceBusPosList => _entranceBusPosList;
    public int PersonCnt => _personCnt;
    public int PersonBusCnt => _personBusCnt;

    /// <summary>A look of the pool: a kind of visitor and its number within the kind.</summary>
    public class PersonEntity
    {
        public PersonType Type = PersonType.ADULT;
        public int Id = 1;

        public PersonEntity(PersonType type, int id)
        {
            Type = type;
            Id = id;
        }
    }

    public override bool Init()
    {
        if (!base.Init()) return false;
        var dm = DataManager.Instance;
        dm.Museum.Upgrade1_1_0();
        dm.Collection.Upgrade1_1_0();
        bool isTutorial = dm.Game.TutorialId <= 0;

        InitMaster();
        GamePerson.OnVisit += OnPersonVisit;
        GamePerson.OnDisplay += OnPersonDisplay;
        GameDialog.OnShowComplete += OnDialogShowComplete;
        GameDialog.OnHideComplete += OnDialogHideComplete;
        BindBusButton(true);
        SetTilePart();
        foreach (var room in _floorList) room.Init(this);
        RunLightItem();
        PlacePlayer(isTutorial);
        InitPersonPool();

        Tweening.DelayedCall(LetInInterval, LetInWaiting, ignoreTimeScale: false).SetLoops(-1).SetId(GamePerson.ID_TWEEN).SetTarget(this);
        try
        {
            Tweening.DelayedCall(PasserByInterval, SendPasserBy, ignoreTimeScale: false).SetLoops(-1).SetId(GamePerson.ID_TWEEN).SetTarget(this);
            Tweening.DelayedCall(AnimalInterval, SendAnimal, ignoreTimeScale: false).SetLoops(-1).SetId(GamePerson.ID_TWEEN).SetTarget(this);
        }
        catch (Exception e)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Exception: {0}", e));
        }

        if (isTutorial)
        {
            PlayDoor(DoorClosed);
            GameReference.Instance?.Tutorial?.RunTutorial();
        }
        else
        {
            PlayDoor(DoorKeep);
            try
            {
                FirstFill();
            }
            catch (Exception e)
            {
                Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Exception: {0}", e));
            }
            Tweening.DelayedCall(RevealDelay, RevealMainScreen, ignoreTimeScale: false).SetTarget(this);
            MoveRoom(Current, false);
            UpdateRewardClose();
            SoundManager.Instance.PlayBgm(BgmType.Game);
        }
        StartIdleWatch();
        return true;
    }

    // The main screen comes in over the museum: its cover fades, its header, tab bar and share group slide in.
    static void RevealMainScreen()
    {
        if (GameReference.Instance?.UI is not { } ui) return;
        ui.FadeoutCover(CoverFadeSeconds, null);
        ui.ShowHeader(true);
        ui.ShowTab2(true);
        ui.ShowShare(true);
        ui.ShowTutorial2();
    }

    /// <summary>The street ends and the bus stop on the root room's grid.</summary>
    public void InitMaster()
    {
        for (int y = 8; y <= 10; y++) _entranceLeftPosList.Add(new TilePos(0, y));
        for (int y = 8; y <= 10; y++) _entranceRightPosList.Add(new TilePos(31, y));
        _entranceBusPosList.Add(new TilePos(15, 6));
        _entranceBusPosList.Add(new TilePos(16, 6));
    }

    /// <summary>
    /// The room-level grid from the master's setting, top row first: each room cell is tagged with
    /// its room id, the stair cells between floors are open, the rest walls.
    /// </summary>
    public void SetTilePart()
    {
        if (_floorTile == null) return;
        _floorTile.ClearInit();
        _floorTile.Init();
        int w = _floorTile.Length.X;
        if (w <= 0) return;
        var setting = MuseumMaster.GetFloorTileSettingArr();
        int h = setting.Length / w;
        for (int i = 0; i < setting.Length; i++)
        {
            var tile = _floorTile.GetTile(i % w, h - 1 - i / w);
            if (tile == null) continue;
            int v = setting[i];
            tile.Tag = v > 0 ? v : 0;
            if (v == -1) tile.IsWall = true;
        }
    }

    // The tutorial brings the player in by the bus stop and walks it by hand; otherwise it
    // follows its own programme from a tile inside.
    void PlacePlayer(bool isTutorial)
    {
        var root = Root;
        if (_player == null || root == null) return;
        // The player's object may wake after the museum; it needs its master's values before it walks.
        _player.Init();
        root.JoinPerson(_player);
        _player.Sorting.UpdateLayer(root.BaseLayerName, MaskInteraction.VisibleInsideMask);
        if (isTutorial)
        {
            _player.UpdateTilePos(_entranceBusPosList[1] + new TilePos(0, -1));
            _player.RunManual();
        }
        else
        {
            _player.UpdateTilePos(GetMoveTilePos(root, MoveCellType.MUSEUM));
            _player.RunAuto();
        }
    }

    void InitPersonPool()
    {
        _personEtList.Clear();
        for (int id = 1; id <= 14; id++) _personEtList.Add(new PersonEntity(PersonType.ADULT, id));
        for (int id = 1; id <= 8; id++) _personEtList.Add(new PersonEntity(PersonType.CHILD, id));
        for (int id = 1; id <= 6; id++) _personEtList.Add(new PersonEntity(PersonType.OLD, id));
        _personEtList.Shuffle();
        _personIdx = -1;
    }

    /// <summary>The next look; each comes once per pass through the pool, in a new order each pass.</summary>
    public PersonEntity GetPersonEt()
    {
        _personIdx++;
        if (_personIdx >= _personEtList.Count)
        {
            _personIdx = 0;
            _personEtList.Shuffle();
        }
        return _personEtList[_personIdx];
    }

    static bool IsTutorialDone => DataManager.Instance.Game.TutorialId > 0;

    // At most one visitor a tick: a waiting bus visitor before a walk-in.
    internal void LetInWaiting()
    {
        if (!IsTutorialDone || Root == null) return;
        if (_personBusCnt > 0)
        {
            CreatePerson(Root, EntranceType.BUS, false);
            _personBusCnt--;
        }
        else if (_personCnt > 0)
        {
            CreatePerson(Root, EntranceType.SIDE, false);
            _personCnt--;
        }
    }

    internal void SendPasserBy()
    {
        if (!IsTutorialDone || Root == null) return;
        CreatePerson(Root, EntranceType.SIDE, true);
    }

    // Five dogs come for every cat; one cat in five is the rare look.
    internal void SendAnimal()
    {
        if (!IsTutorialDone) return;
        _animalCnt++;
        if (_animalCnt % CatEvery != 0)
        {
            CreateAnimal(PersonType.DOG, Utils.GetRandom(1, 2));
            return;
        }
        _animalCnt = 0;
        int idx = Utils.GetRandomIdx(new[] { 80, 20 });
        CreateAnimal(PersonType.CAT, idx == 1 ? 3 : Utils.GetRandom(1, 2));
    }

    public int AnimalCnt => _animalCnt;

    /// <summary>
    /// Every released room starts with a few walkers: one on the grounds heading in, the rest
    /// already inside and passing through.
    /// </summary>
    void FirstFill()
    {
        var museum = DataManager.Instance.Museum.Current;
        if (museum == null || Root == null) return;
        var visitorNum = museum.VisitorNum;
        int n = (int)MathF.Floor(visitorNum.Value * (visitorNum.Percent + 100) * 0.01f * 0.5f);
        int w = (int)MathF.Floor(n * 0.2f);
        n = Math.Min(n, 4);
        w = Math.Min(w, 1);
        foreach (var room in _floorList)
        {
            if (room.Data?.IsRelease != true) continue;
            for (int i = 0; i < w; i++) CreatePerson(Root, EntranceType.WAY, false);
            for (int i = 0; i < n - w; i++) CreatePerson(room, EntranceType.WAY, true);
        }
    }

    protected override void Update()
    {
        UpdateArrival();
        UpdateLightItem();
    }

    // A walk-in visitor is queued once two intervals have passed since the last, and never while
    // one is still waiting for the let-in tick.
    void UpdateArrival()
    {
        var museum = DataManager.Instance.Museum.Current;
        if (museum == null) return;
        float rate = museum.VisitorNum.Value * (museum.VisitorNum.Percent + 100) * 0.01f;
        double interval = 60.0 / rate;
        var now = Clock.UtcNow;
        var t = _lastPersonDate.AddSeconds(interval);
        if ((now - t).TotalSeconds >= interval && _personCnt <= 0)
        {
            _personCnt = 1;
            _lastPersonDate = now;
        }
    }

    void UpdateLightItem()
    {
        var player = DataManager.Instance.Player;
        if (!player.IsLightItem) return;
        float left = player.LightSecLeft.Value - Time.DeltaTime;
        if (left > 0f)
        {
            player.LightSecLeft.Value = left;
            return;
        }
        EndRunLightItem();
        player.LightSecLeft.Value = -1f;
        player.LightDispId.Value = -1;
        DataManager.Instance.Save(DataType.BASE);
    }

    /// <summary>Starts the effects of a running light item on its display.</summary>
    public void RunLightItem()
    {
        var player = DataManager.Instance.Player;
        if (!player.IsLightItem) return;
        var display = GetDisplay(player.LightDispId.Value);
        var dt = DataManager.Instance.Museum.Current?.GetDisplay(player.LightDispId.Value);
        if (display == null || dt == null) return;
        display.RunLightItem(true);
        SetPriorityDisplay(dt);
    }

    public void EndRunLightItem()
    {
        GetDisplay(DataManager.Instance.Player.LightDispId.Value)?.EndLightItem();
        SetPriorityDisplay(null);
    }

    public override void Pause()
    {
        foreach (var room in _floorList) room.Pause();
        _bus?.Pause();
        Tweening.Pause(GameMoney.ID_TWEEN);
        Tweening.Pause(GameCleaner.ID_TWEEN);
        Tweening.Pause(GamePerson.ID_TWEEN);
        Enabled = false;
    }

    public override void Resume()
    {
        foreach (var room in _floorList) room.Resume();
        _bus?.Resume();
        Tweening.Play(GameMoney.ID_TWEEN);
        Tweening.Play(GameCleaner.ID_TWEEN);
        Tweening.Play(GamePerson.ID_TWEEN);
        Enabled = true;
    }

    public GameMuseumRoom? GetFloorRoot(int floorId) => floorId switch
    {
        0 => At(0),
        1 => At(3),
        2 => At(6),
        _ => null,
    };

    GameMuseumRoom? At(int idx) => idx < _floorList.Count ? _floorList[idx] : null;

    public GameMuseumRoom? GetRoom(int roomId) => _floorList.Find(room => room.Id == roomId);

    public GameDisplay? GetDisplay(int dispId)
    {
        foreach (var room in _floorList)
            if (room.GetDisplay(dispId) is { } display) return display;
        return null;
    }

    /// <summary>The released newest display with the highest id over all rooms (the first room's newest until one is).</summary>
    public GameDisplay? GetNewestDisplay()
    {
        GameDisplay? candidate = null;
        foreach (var room in _floorList)
        {
            var newest = room.NewestDisplay;
            if (newest == null) continue;
            if (candidate == null) candidate = newest;
            else if (newest.Data?.IsRelease == true && newest.DisplayId > candidate.DisplayId) candidate = newest;
        }
        return candidate;
    }

    // Visitors (not the player's figures, not animals) head for the lit display first.
    void SetPriorityDisplay(DisplayData? dt)
    {
        foreach (var room in _floorList)
            foreach (var person in room.PersonList)
            {
                if (person.Type == PersonType.MAIN || person.IsAnimal) continue;
                if (dt != null) person.SetPriorityDispEntity(dt);
                else person.ClearPriorityDispEntity();
            }
    }

    void PlayDoor(string state)
    {
        if (_doorAnim != null) Lumeria.Utils.Play(_doorAnim, state, 1f);
    }

    protected override void OnDestroy()
    {
        GamePerson.OnVisit -= OnPersonVisit;
        GamePerson.OnDisplay -= OnPersonDisplay;
        GameDialog.OnShowComplete -= OnDialogShowComplete;
        GameDialog.OnHideComplete -= OnDialogHideComplete;
        BindBusButton(false);
    }
}
