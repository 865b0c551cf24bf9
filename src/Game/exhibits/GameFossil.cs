using System.Globalization;

/// <summary>
/// One fossil drawn in its state of assembly, from the fossil's template: each owned part in its
/// place on the wires of its mount; once every part is owned the complete picture fades in over
/// the parts, which then go, and a fossil with a chain is hung from it instead of standing on the
/// post. A small floor shadow shows while some parts are owned, a large one from half owned. Displays,
/// the selection list, the collection book and the results dialog show it; the lights tint it.
///
/// The template holds every part, wire, picture, shadow and the chain; the view only finds the
/// parts and wires among its children. Its Init waits for <see cref="Data"/>: the creation step
/// refuses, and the create operations run it again once the record is set.
/// </summary>
public class GameFossil : ObjectBase
{
    public const string TemplatePathFormat = "Prefabs/Fossil/GameFossilPrefab_{0}";

    public const int SortingPriority = 21;
    public const int SortingOrderOffset = 1002;
    const int ChainOrder = 203;
    const int TotalOrder = 200;
    const int OverlayOrder = 230;
    const float WireFadeDuration = 0.1f;
    const float CompFadeDuration = 1f;
    const float ChainMoveDelay = 0.4f;
    const float ChainMoveDuration = 1f;
    const float ColorDuration = 0.3f;
    const int HalfOwnedPercent = 50;

    protected DisplayDirection _direction = DisplayDirection.RIGHT;
    protected readonly List<GameFossilPart> _partList = new();
    protected readonly List<GameFossilWire> _wireList = new();
    protected GameFossilWire? _rootWire;

    // Set on the template.
    public List<GameFossilTotal> _totalList = new();
    public ObjectRenderer? _shadow0Ctl;
    public ObjectRenderer? _shadow1Ctl;
    public ObjectRenderer? _chainCtl;

    protected SortingLayerControl? _sorting;
    readonly List<Tween> _colorTwList = new();
    readonly List<Tween> _compTwList = new();
    protected Vector2 _basePos;
    Vector2 _baseShadowPos;

    public FossilData? Data { get; set; }

    public List<GameFossilTotal> TotalList => _totalList;

    public SortingLayerControl? Sorting => _sorting;

    /// <summary>The direction the fossil faces; the view is mirrored when it is not the fossil's own.</summary>
    public virtual DisplayDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            Transform.ScaleX(Data != null && value == Data.Direction ? 1f : -1f);
        }
    }

    /// <summary>The view of the current museum's owned fossil <paramref name="ownId"/>; null when there is no such fossil.</summary>
    public static GameFossil? CreateByOwnId(int ownId, Transform parent)
    {
        var dt = DataManager.Instance.Museum.Current?.GetFossil(ownId)?.Target;
        if (dt == null)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "GameFossil: 所有化石({0})が存在していません。", ownId));
            return null;
        }
        return Create(dt, parent);
    }

    /// <summary>The view of the collection's copy of a fossil; null when the collection has not got it.</summary>
    public static GameFossil? CreateByCollection(int fossilId, Transform parent)
    {
        var dt = DataManager.Instance.Collection.GetById(fossilId)?.Target;
        return dt == null ? null : Create(dt, parent);
    }

    static GameFossil? Create(FossilData dt, Transform parent)
    {
        string path = string.Format(CultureInfo.InvariantCulture, TemplatePathFormat, dt.Id);
        var template = Resources.Load<GameObject>(path);
        if (template == null)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "GameFossil: テンプレート「{0}」が見つかりません。", path));
            return null;
        }
        var go = Instantiate(template, parent);
        go.Transform.LocalPosition = Vector3.Zero;
        var fossil = go.GetComponent<GameFossil>()!;
        fossil.Init(dt);
        return fossil;
    }

    public bool Init(FossilData dt)
    {
        Data = dt;
        return Init();
    }

    public override bool Init()
    {
        if (Data == null || !base.Init()) return false;
        GameObject.Name = string.Format(CultureInfo.InvariantCulture, "Fossil_{0}", Data.Id);
        _sorting = GetComponent<SortingLayerControl>();
        InitTotal();
        if (_sorting != null)
        {
            _sorting.Priority = SortingPriority;
            _sorting.AddOrder(SortingOrderOffset);
        }
        _direction = Data.Direction;

        _partList.Clear();
        _partList.AddRange(GetComponentsInChildren<GameFossilPart>(true));
        _wireList.Clear();
        _wireList.AddRange(GetComponentsInChildren<GameFossilWire>(true));
        _rootWire = _wireList.Find(w => w.PartId == 0);

        foreach (var part in _partList)
        {
            part.Init(Data.GetPart(part.PartId), this);
            part.Hide(false);
        }
        if (_shadow1Ctl != null) _baseShadowPos = XY(_shadow1Ctl.Transform.LocalPosition);
        InitLocalPosition(XY(Transform.LocalPosition));
        SetWireVisible(false, false);
        UpdateView(false);
        return true;
    }

    static Vector2 XY(Vector3 v) => new(v.X, v.Y);

    /// <summary>The resting place of the view; owners put it at the fossil's display offset.</summary>
    public void InitLocalPosition(Vector2 localPos)
    {
        Transform.LocalPosition = new Vector3(localPos.X, localPos.Y, 0f);
        _basePos = localPos;
    }

    /// <summary>The chain's order and the pictures' orders: earlier pictures above later ones, their overlays above all.</summary>
    public virtual void InitTotal()
    {
        if (_chainCtl?.Renderer is { } chain) chain.SortingOrder = ChainOrder;
        int n = _totalList.Count;
        for (int i = 0; i < n; i++)
        {
            var total = _totalList[i];
            if (total.Total?.Renderer is { } picture)
            {
                picture.Alpha(1f);
                picture.SortingOrder = TotalOrder + n - i;
            }
            if (total.Overlay?.Renderer is { } overlay) overlay.SortingOrder = OverlayOrder + n - i;
        }
    }

    /// <summary>Brings parts, shadows, wires and the complete picture in line with the record.</summary>
    public virtual void UpdateView(bool isAnim)
    {
        int owned = 0;
        foreach (var part in _partList)
        {
            part.UpdateView();
            if (part.IsOwn) owned++;
        }
        if (owned > 0)
        {
            SetShadowVisible(true);
            UpdateViewWire(isAnim);
        }
        else SetShadowVisible(false);
        UpdateViewComp(owned >= _partList.Count, isAnim);
    }

    public virtual void SetShadowVisible(bool visible)
    {
        if (_shadow0Ctl == null || _shadow1Ctl == null) return;
        bool large = visible && Data != null && Data.OwnPercent >= HalfOwnedPercent;
        _shadow0Ctl.SetVisible(visible && !large, false);
        _shadow1Ctl.SetVisible(large, false);
    }

    /// <summary>Shows the wire of every owned part and the wires it hangs from, up to the first one already shown.</summary>
    public virtual void UpdateViewWire(bool isAnim)
    {
        foreach (var part in _partList)
        {
            if (!part.IsOwn) continue;
            for (var wire = GetWire(part.PartId); wire != null && !wire.GameObject.ActiveSelf; wire = wire.ParentWire)
            {
                wire.Show(false);
                if (isAnim && wire.Renderer is { } r)
                {
                    r.Alpha(0f);
                    r.TweenFade(1f, WireFadeDuration);
                }
            }
        }
    }

    /// <summary>Shows or hides every wire at once: those standing on the stand follow <paramref name="rootVisible"/>.</summary>
    public void SetWireVisible(bool visible, bool rootVisible)
    {
        foreach (var wire in _wireList) wire.SetVisible(wire.ParentWire == null ? rootVisible : visible, false);
    }

    public virtual void UpdateViewComp(bool isComp, bool isAnim)
    {
        TweenEx.Clear(_compTwList, false);
        if (!isComp)
        {
            foreach (var total in _totalList)
            {
                total.Total?.Hide(false);
                total.Overlay?.Hide(false);
            }
            _chainCtl?.Hide(false);
            SetRootWireEnabled(true);
            return;
        }

        bool hasChain = _chainCtl != null;
        if (hasChain)
        {
            _chainCtl!.Show(false);
            SetRootWireEnabled(false);
        }
        else SetRootWireEnabled(true);
        if (_totalList.Count == 0) return;

        if (_totalList[0].Total is { } first && first.GameObject.ActiveSelf)
        {
            SetPicturesAlpha(1f);
            UpdateChainPosition(hasChain, false);
            FinishComp();
            return;
        }

        foreach (var total in _totalList)
        {
            total.Total?.Show(false);
            total.Overlay?.Show(false);
        }
        if (!isAnim)
        {
            SetPicturesAlpha(1f);
            if (hasChain)
            {
                _chainCtl!.Renderer?.Alpha(1f);
                UpdateChainPosition(true, false);
            }
            else _rootWire?.Renderer?.Alpha(1f);
            FinishComp();
            return;
        }

        SetPicturesAlpha(0f);
        for (int i = 0; i < _totalList.Count; i++)
        {
            var total = _totalList[i];
            if (total.Total?.Renderer is { } picture)
            {
                var tw = picture.TweenFade(1f, CompFadeDuration);
                if (i == 0) tw.OnComplete(FinishComp);
                _compTwList.Add(tw);
            }
            if (total.Overlay?.Renderer is { } overlay) _compTwList.Add(overlay.TweenFade(1f, CompFadeDuration));
        }
        if (hasChain)
        {
            if (_chainCtl!.Renderer is { } chain)
            {
                chain.Alpha(0f);
                _compTwList.Add(chain.TweenFade(1f, CompFadeDuration));
            }
            if (_rootWire?.Renderer is { } root) _compTwList.Add(root.TweenFade(0f, CompFadeDuration));
            UpdateChainPosition(true, true);
        }
        else _rootWire?.Renderer?.Alpha(1f);
    }

    void SetPicturesAlpha(float a)
    {
        foreach (var total in _totalList)
        {
            total.Total?.Renderer?.Alpha(a);
            total.Overlay?.Renderer?.Alpha(a);
        }
    }

    void SetRootWireEnabled(bool enabled)
    {
        if (_rootWire?.Renderer is { } r) r.Enabled = enabled;
    }

    // The picture has taken over: the parts and every wire but those on the stand go.
    void FinishComp()
    {
        foreach (var part in _partList) part.Hide(false);
        SetWireVisible(false, true);
    }

    /// <summary>Lowers a hanging fossil by its drop, keeping the large shadow on the floor; lifts it back without a chain.</summary>
    public void UpdateChainPosition(bool isChain, bool isAnim)
    {
        float drop = Data?.StandType == StandType.TYPE_2 ? 6f : 8f;
        float y = isChain ? _basePos.Y - drop : _basePos.Y;
        float shadowY = isChain ? _baseShadowPos.Y + drop : _baseShadowPos.Y;
        if (!isAnim)
        {
            Transform.LocalPositionY(y);
            _shadow1Ctl?.Transform.LocalPositionY(shadowY);
            return;
        }
        var seq = Tweening.Sequence()
            .AppendInterval(ChainMoveDelay)
            .Append(Transform.TweenLocalMoveY(y, ChainMoveDuration));
        if (_shadow1Ctl != null) seq.Join(_shadow1Ctl.Transform.TweenLocalMoveY(shadowY, ChainMoveDuration));
        _compTwList.Add(seq.SetTarget(this));
    }

    public GameFossilPart? GetPart(int partId) => partId >= 1 && partId <= _partList.Count ? _partList[partId - 1] : null;

    /// <summary>The wire of a part: the template lists the part wires first, in part-id order.</summary>
    public GameFossilWire? GetWire(int partId) => partId >= 1 && partId <= _wireList.Count ? _wireList[partId - 1] : null;

    /// <summary>Tints the overlays of the complete pictures; a new call replaces a running tint.</summary>
    public void UpdateColor(Color color, bool isAnim)
    {
        TweenEx.Clear(_colorTwList, false);
        foreach (var total in _totalList)
        {
            if (total.Overlay?.Renderer is not { } overlay) continue;
            if (isAnim) _colorTwList.Add(overlay.TweenColor(color, ColorDuration));
            else overlay.Color = color;
        }
    }

    protected override void OnDestroy()
    {
        TweenEx.Clear(_colorTwList, false);
        TweenEx.Clear(_compTwList, false);
    }
}
