using System.Globalization;

/// <summary>
/// The scenery behind the rock field: the area background of the fossil's dig site, the frame
/// around the grid, and the figures digging at the site while a dig is played: the player's own
/// and the site's workers, who stand at the spots the site's template marks. The rock field picks
/// the background and frame at every set-up and starts and stops the figures; while a digging
/// machine works the player's figure walks off and comes back when it has gone.
/// </summary>
public class GameResearchBg : ObjectBase
{
    public const string BgNameFormat = "AreaBg{0}";
    public const string FrameNameFormat = "GameResearchFrame{0}";
    /// <summary>A spot of the site's template where a worker digs: "PersonSpot_{id}", the id of an adult.</summary>
    public const string PersonSpotPrefix = "PersonSpot_";
    static readonly Vector3 FramePosition = new(0f, -234f, 0f);
    static readonly Vector3 PlayerPosition = new(-40f, SurfaceY + 2f, 0f);
    const float OffX = 200f;
    const float WalkSeconds = 0.4f;
    const int FigureOrder = 8;

    public int BgId;
    public int FrameId;
    GameObject? _bgObj;
    GameResearchFrame? _frame;
    readonly List<GamePerson> _personList = new();
    GamePerson? _player;
    bool _isPlayerBusy;
    bool _isStart;
    Vector2 _playerPosDef;
    readonly List<Tween> _twList = new();
    Tween? _playerTw;

    public GameResearchFrame? Frame => _frame;
    public GameObject? BgObj => _bgObj;
    public bool IsStart => _isStart;
    public GamePerson? Player => _player;
    public IReadOnlyList<GamePerson> PersonList => _personList;
    public bool IsPlayerBusy => _isPlayerBusy;

    public override bool Init()
    {
        if (!base.Init()) return false;
        _player = MakeFigure(PersonType.MAIN, 1, Transform, PlayerPosition);
        var p = _player?.Transform.LocalPosition ?? PlayerPosition;
        _playerPosDef = new Vector2(p.X, p.Y);
        return true;
    }

    // A walker from the person template, drawn on the dig layer inside the mask, above the site.
    static GamePerson? MakeFigure(PersonType type, int id, Transform parent, Vector3 localPosition)
    {
        if (GameResource.Instance?.PersonPrefab == null) return null;
        var person = GamePerson.Create(type, id, parent);
        if (person == null) return null;
        person.Transform.LocalPosition = localPosition;
        person.Sorting.UpdateLayer(SortingLayerName.ResearchDialog, MaskInteraction.VisibleInsideMask);
        person.Sorting.AddOrder(FigureOrder);
        person.Show(false);
        person.UpdateDirection(PersonDirection.DOWN, PersonStatus.KEEP, false, true, 1);
        return person;
    }

    /// <summary>Replaces the area background and the frame; both draw on the dig screen's layer, inside its mask.</summary>
    public void UpdateView(int bgId, int frameId)
    {
        BgId = bgId;
        FrameId = frameId;
        var res = GameResource.Instance;

        if (_bgObj != null) Destroy(_bgObj);
        _bgObj = null;
        var bg = GameBlockGroup.FindTemplate(res?.ResearchBgPrefabList, string.Format(CultureInfo.InvariantCulture, BgNameFormat, bgId));
        if (bg != null)
        {
            _bgObj = Instantiate(bg, Transform);
            _bgObj.Transform.LocalPosition = Vector3.Zero;
            _bgObj.Transform.LocalScale = Vector3.One;
            OnDigLayer(_bgObj);
        }
        PlaceWorkers();

        if (_frame != null) Destroy(_frame.GameObject);
        _frame = null;
        var frame = GameBlockGroup.FindTemplate(res?.ResearchFramePrefabList, string.Format(CultureInfo.InvariantCulture, FrameNameFormat, frameId));
        if (frame != null)
        {
            var go = Instantiate(frame, Transform);
            go.Transform.LocalPosition = FramePosition;
            go.Transform.LocalScale = Vector3.One;
            _frame = go.GetComponent<GameResearchFrame>();
            OnDigLayer(go);
        }
    }

    static void OnDigLayer(GameObject go)
    {
        foreach (var rdr in go.GetComponentsInChildren<SpriteRenderer>(true))
        {
            rdr.SortingLayerName = nameof(SortingLayerName.ResearchDialog);
            rdr.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        }
    }

    // The site's workers stand where its template marks them; a new site brings its own.
    void PlaceWorkers()
    {
        ClearTw();
        foreach (var person in _personList) person.Remove();
        _personList.Clear();
        if (_bgObj == null) return;
        foreach (var spot in _bgObj.Transform.GetComponentsInChildren<Transform>(true))
        {
            if (!spot.Name.StartsWith(PersonSpotPrefix, StringComparison.Ordinal)) continue;
            if (!int.TryParse(spot.Name.AsSpan(PersonSpotPrefix.Length), NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)) continue;
            if (MakeFigure(PersonType.ADULT, id, spot, Vector3.Zero) is { } worker) _personList.Add(worker);
        }
    }

    /// <summary>The figures start digging, the player's own back at its place.</summary>
    public void StartGame()
    {
        ClearTw();
        _isPlayerBusy = false;
        _isStart = true;
        if (_player != null)
        {
            _player.Show(false);
            _player.Transform.LocalPosition = new Vector3(_playerPosDef.X, _playerPosDef.Y, _player.Transform.LocalPosition.Z);
            _playerTw = UpdateDig(_player);
        }
        foreach (var person in _personList)
            if (UpdateDig(person) is { } tw) _twList.Add(tw);
    }

    /// <summary>One swing, then the next in 2 to 4 seconds for as long as the dig goes on; the first wait is returned.</summary>
    public Tween? UpdateDig(GamePerson person)
    {
        if (!_isStart || (person == _player && _isPlayerBusy)) return null;
        person.AnimDig(PersonDigPattern.RANDOM);
        return Tweening.DelayedCall(Utils.GetRandom(2, 4), () => UpdateDig(person), ignoreTimeScale: false).SetTarget(person);
    }

    public void EndGame()
    {
        ClearTw();
        _isStart = false;
    }

    public void ClearTw()
    {
        TweenEx.Clear(_twList, false);
        TweenEx.Clear(_playerTw, false);
        _playerTw = null;
    }

    /// <summary>The player's figure walks off to the left and is hidden; it digs no more until it comes back.</summary>
    public void FadeoutPlayer(Action? onComplete)
    {
        TweenEx.Clear(_playerTw, false);
        _playerTw = null;
        _isPlayerBusy = true;
        if (_player == null)
        {
            onComplete?.Invoke();
            return;
        }
        var player = _player;
        player.UpdateDirection(PersonDirection.LEFT, PersonStatus.WALK, false, true, 1);
        _playerTw = player.Transform.TweenMoveX(-OffX, WalkSeconds).SetEase(Ease.Linear).SetTarget(this).OnComplete(() =>
        {
            player.Hide(false);
            onComplete?.Invoke();
        });
    }

    /// <summary>The player's figure walks back in from the right and digs again.</summary>
    public void FadeinPlayer(Action? onComplete)
    {
        TweenEx.Clear(_playerTw, false);
        _playerTw = null;
        if (_player == null)
        {
            _isPlayerBusy = false;
            onComplete?.Invoke();
            return;
        }
        var player = _player;
        player.Show(false);
        player.Transform.LocalPositionX(OffX);
        player.UpdateDirection(PersonDirection.LEFT, PersonStatus.WALK, false, true, 1);
        _playerTw = player.Transform.TweenLocalMoveX(_playerPosDef.X, WalkSeconds).SetEase(Ease.Linear).SetTarget(this).OnComplete(() =>
        {
            onComplete?.Invoke();
            _isPlayerBusy = false;
            _playerTw = UpdateDig(player);
        });
    }

    protected override void OnDestroy()
    {
        ClearTw();
        base.OnDestroy();
    }

    public static string AreaTemplatePath(int bgId) => string.Format(CultureInfo.InvariantCulture, "Prefabs/World/AreaBg{0}", bgId);

    // The surface line of every dig site, in the background's frame (the grid's centre is 234 below).
    const float SurfaceY = -120f;
    const float BandWidth = 400f;
    static readonly float[] DecoX = { -150f, -112f, 118f, 152f };
    // Where the site's two workers dig, left and right of the pit, and which adults they are.
    static readonly (float X, int Id)[] WorkerSpots = { (-96f, 1), (84f, 5) };

    /// <summary>One dig site: the cut earth around the pit, the surface rim, the near and far landscape, and what stands on the surface.</summary>
    public static GameObject BuildAreaTemplate(AreaArt.Area area)
    {
        var root = new GameObject(string.Format(CultureInfo.InvariantCulture, BgNameFormat, area.Id));
        Band(root.Transform, "Earth", AreaArt.EarthName(area.Id), SurfaceY - 6f, 460f, 0);
        Band(root.Transform, "Far", AreaArt.FarName(area.Id), SurfaceY + 2f, AreaArt.FarHeight, 2);
        Band(root.Transform, "Mid", AreaArt.MidName(area.Id), SurfaceY - 2f, AreaArt.MidHeight, 3);
        Band(root.Transform, "Surface", AreaArt.SurfaceName(area.Id), SurfaceY, AreaArt.SurfaceHeight, 5);
        foreach (var (x, id) in WorkerSpots)
        {
            int look = (id + area.Id) % 14 + 1;
            TemplateParts.Child(root.Transform, PersonSpotPrefix + look.ToString(CultureInfo.InvariantCulture), new Vector3(x, SurfaceY + 2f, 0f));
        }
        for (int i = 0; i < area.Decos.Length && i < DecoX.Length; i++)
        {
            var rdr = TemplateParts.AddSprite(TemplateParts.Child(root.Transform, $"Deco{i}", new Vector3(DecoX[i], SurfaceY - 4f, 0f)),
                AreaArt.Load(AreaArt.DecoName(area.Decos[i])), nameof(SortingLayerName.ResearchDialog), 6);
            rdr.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        }
        return root;
    }

    static void Band(Transform parent, string name, string sprite, float y, float height, int order)
    {
        var rdr = TemplateParts.AddSprite(TemplateParts.Child(parent, name, new Vector3(0f, y, 0f)), AreaArt.Load(sprite), nameof(SortingLayerName.ResearchDialog), order);
        rdr.DrawMode = SpriteDrawMode.Tiled;
        rdr.Size = new Vector2(BandWidth, height);
        rdr.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
    }
}
