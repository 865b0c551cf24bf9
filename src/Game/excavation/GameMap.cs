/// <summary>
/// One page of the world map with its dig points, sorted by stand type and then fossil id. It
/// shows the points of one stand type one after another and plays the release of new points:
/// they drop in one by one, each with a burst of light, after the page's ordinary showing.
/// </summary>
public class GameMap : ObjectBase
{
    const float PointStep = 0.1f;
    const float ShowDelayOfDialog = 0.3f;
    const float ReleaseAfter = 0.5f;

    public int _id;
    public SortingLayerControl? _sorting;
    readonly List<GameMapPoint> _pointList = new();
    readonly List<Tween> _pointTwList = new();

    public int Id => _id;
    public SortingLayerControl? Sorting => _sorting;
    public IReadOnlyList<GameMapPoint> PointList => _pointList;
    public bool IsRelease => _pointList.Exists(p => p.CanShow(StandType.TYPE_ALL));

    public override bool Init()
    {
        if (!base.Init()) return false;
        _pointList.AddRange(GetComponentsInChildren<GameMapPoint>(true));
        _pointList.Sort((a, b) => a.StandType != b.StandType ? a.StandType.CompareTo(b.StandType) : a.FossilId.CompareTo(b.FossilId));
        foreach (var p in _pointList) p.Parent = this;
        return true;
    }

    /// <summary>Back on the map's layer inside its mask, every point controllable and fully drawn again.</summary>
    public void InitShow()
    {
        _sorting?.UpdateLayer(SortingLayerName.MapDialog, MaskInteraction.VisibleInsideMask);
        foreach (var p in _pointList)
        {
            p.Controllable = true;
            p.Point?.Renderer?.Alpha(1f);
        }
    }

    public GameMapPoint? GetPoint(int fossilId) => _pointList.Find(p => p.FossilId == fossilId);

    /// <summary>Hides every point and shows those of <paramref name="type"/> one by one, <paramref name="delay"/> s on.</summary>
    public void ShowPoints(StandType type, bool isControlable, float delay)
    {
        TweenEx.Clear(_pointTwList, false);
        int n = 0;
        foreach (var p in _pointList)
        {
            p.Sorting?.UpdateLayer(SortingLayerName.MapDialog, MaskInteraction.VisibleInsideMask);
            p.Hide(false);
            if (!p.CanShow(type)) continue;
            var point = p;
            _pointTwList.Add(Tweening.DelayedCall(delay + PointStep * n++, () =>
            {
                point.Show(true);
                if (!isControlable) point.Controllable = false;
            }).SetTarget(point));
        }
    }

    public bool CanReleaseByFossilId(int fossilId) => _pointList.Exists(p => p.CanReleaseByFossilId(fossilId));

    public bool CanReleaseByDispId(int dispId) => _pointList.Exists(p => p.CanReleaseByDispId(dispId));

    /// <summary>Releases the points that the completed fossil opens and that have not been dug yet.</summary>
    public bool ShowReleaseByFossilId(StandType type, int targetFossilId, bool isAnim, bool isControlable, bool isShowUpdate, bool isForce)
    {
        var list = new List<GameMapPoint>();
        int showCnt = 0;
        foreach (var p in _pointList)
        {
            if (p.CanShow(type)) showCnt++;
            if (!p.CanReleaseByFossilId(targetFossilId)) continue;
            var fossil = DataManager.Instance.Collection.GetById(p.FossilId)?.Target;
            if (fossil != null && fossil.PartCnt > 0) continue;
            p.Controllable = false;
            list.Add(p);
        }
        return ShowReleaseInner(type, list, showCnt, isControlable, false, isForce);
    }

    /// <summary>Releases every point that the made stand of the display opens.</summary>
    public bool ShowReleaseByDispId(StandType type, int targetDispId, bool isAnim, bool isControlable, bool isShowUpdate, bool isForce)
    {
        var list = new List<GameMapPoint>();
        int showCnt = 0;
        foreach (var p in _pointList)
        {
            if (p.CanShow(type)) showCnt++;
            if (!p.CanReleaseByDispId(targetDispId)) continue;
            p.Controllable = false;
            list.Add(p);
        }
        return ShowReleaseInner(type, list, showCnt, isControlable, false, isForce);
    }

    // After the ordinary showing of the page the batch drops in, a tenth of a second apart.
    bool ShowReleaseInner(StandType type, List<GameMapPoint> pointList, int showCnt, bool isControlable, bool isShowUpdate, bool isForce)
    {
        if (!isForce && pointList.Count == 0) return false;
        Tweening.DelayedCall(ShowDelayOfDialog + PointStep * showCnt + ReleaseAfter, () =>
        {
            SoundManager.Instance.PlaySound(SoundType.MapPointAppear, false);
            for (int i = 0; i < pointList.Count; i++)
            {
                var point = pointList[i];
                Tweening.DelayedCall(PointStep * i, () => Release(point, type, isControlable)).SetTarget(point);
            }
        }, ignoreTimeScale: false).SetTarget(this);
        return true;
    }

    static void Release(GameMapPoint point, StandType type, bool isControlable)
    {
        point.Controllable = true;
        point.Show(StandType.TYPE_ALL, true, true, true);
        if (point.StandType != type)
        {
            point.Point?.Renderer?.Alpha(0.6f);
            point.Controllable = false;
        }
        else point.Controllable = isControlable;
    }

    protected override void OnDestroy()
    {
        TweenEx.Clear(_pointTwList, false);
        base.OnDestroy();
    }
}
