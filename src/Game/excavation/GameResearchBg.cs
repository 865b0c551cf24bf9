using System.Globalization;

/// <summary>
/// The scenery behind the rock field: the area background of the fossil's dig site, the frame
/// around the grid, and the figures digging at the site while a dig is played. The rock field
/// picks the background and frame at every set-up and starts and stops the figures.
/// </summary>
public class GameResearchBg : ObjectBase
{
    public const string BgNameFormat = "AreaBg{0}";
    public const string FrameNameFormat = "GameResearchFrame{0}";
    static readonly Vector3 FramePosition = new(0f, -234f, 0f);

    public int BgId;
    public int FrameId;
    GameObject? _bgObj;
    GameResearchFrame? _frame;
    bool _isStart;

    public GameResearchFrame? Frame => _frame;
    public GameObject? BgObj => _bgObj;
    public bool IsStart => _isStart;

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

    public void StartGame() => _isStart = true;

    public void EndGame() => _isStart = false;

    public void FadeoutPlayer(Action? onComplete) => onComplete?.Invoke();

    public void FadeinPlayer(Action? onComplete) => onComplete?.Invoke();

    public static string AreaTemplatePath(int bgId) => string.Format(CultureInfo.InvariantCulture, "Prefabs/World/AreaBg{0}", bgId);

    // The surface line of every dig site, in the background's frame (the grid's centre is 234 below).
    const float SurfaceY = -120f;
    const float BandWidth = 400f;
    static readonly float[] DecoX = { -150f, -112f, 118f, 152f };

    /// <summary>One dig site: the cut earth around the pit, the surface rim, the near and far landscape, and what stands on the surface.</summary>
    public static GameObject BuildAreaTemplate(AreaArt.Area area)
    {
        var root = new GameObject(string.Format(CultureInfo.InvariantCulture, BgNameFormat, area.Id));
        Band(root.Transform, "Earth", AreaArt.EarthName(area.Id), SurfaceY - 6f, 460f, 0);
        Band(root.Transform, "Far", AreaArt.FarName(area.Id), SurfaceY + 2f, AreaArt.FarHeight, 2);
        Band(root.Transform, "Mid", AreaArt.MidName(area.Id), SurfaceY - 2f, AreaArt.MidHeight, 3);
        Band(root.Transform, "Surface", AreaArt.SurfaceName(area.Id), SurfaceY, AreaArt.SurfaceHeight, 5);
        for (int i = 0; i < area.Decos.Length && i < DecoX.Length; i++)
        {
            var rdr = ControlParts.AddSprite(ControlParts.Child(root.Transform, $"Deco{i}", new Vector3(DecoX[i], SurfaceY - 4f, 0f)),
                AreaArt.Load(AreaArt.DecoName(area.Decos[i])), nameof(SortingLayerName.ResearchDialog), 6);
            rdr.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        }
        return root;
    }

    static void Band(Transform parent, string name, string sprite, float y, float height, int order)
    {
        var rdr = ControlParts.AddSprite(ControlParts.Child(parent, name, new Vector3(0f, y, 0f)), AreaArt.Load(sprite), nameof(SortingLayerName.ResearchDialog), order);
        rdr.DrawMode = SpriteDrawMode.Tiled;
        rdr.Size = new Vector2(BandWidth, height);
        rdr.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
    }
}
