using System.Globalization;

/// <summary>
/// One exhibit place: its stand, the view of the fossil on it (the large main view on a type-1
/// stand), the display light that tints them, the completion effects, the light-item spots and
/// the coins visitors drop in front of it, all joined to the display's save record. In a room it
/// is what visitors walk to and cleaners clean; the display status dialog holds one display of
/// its own, without a room, and builds it again for each record it shows.
/// </summary>
public partial class GameDisplay : ObjectBase, ILightButtonTarget
{
    public const string TemplatePath = "Prefabs/GameDisplayPrefab";
    public const int EffectOrder = 7000;
    public const int FossilOrderStep = 500;
    public const int FossilOrderOffset = 1502;
    public const int OverlayOrderOffset = 5901;
    const float LightDuration = 0.3f;

    public GameMuseumRoom? JoinedRoom { get; set; }

    // Set in the template.
    public GameStand? _stand;
    public Material? _displayMat;
    GameFossil? _fossil;
    GameFossil1Main? _fossil1Main;
    public DisplayType _type;
    public SortingLayerControl? _sorting;
    public GameDisplayLight? _light;
    /// <summary>Room x 100 + number, plus 10 in an edited layout; 0 or less while none is set.</summary>
    public int _displayId;
    public MaskInteraction _maskInteraction = MaskInteraction.VisibleInsideMask;
    public GameObject? _compEff;
    public GameObject? _comp4Eff;
    public GameObject? _comp5Eff;

    DisplayData? _dt;
    int _rewardPercent = 100;
    ParticleEmitter[]? _pauseParticleArr;

    /// <summary>True while the light item shines on this display.</summary>
    public bool IsLightItem { get; set; }
    /// <summary>The visitor reward rate in percent: raised by the light item's value while it shines here.</summary>
    public int RewardPercent => _rewardPercent;

    public GameStand? Stand => _stand;
    public GameFossil? Fossil => _fossil;
    public GameFossil1Main? Fossil1Main => _fossil1Main;
    public DisplayType Type => _type;
    public SortingLayerControl? Sorting => _sorting;
    public GameDisplayLight? Light => _light;
    public DisplayData? Data => _dt;

    /// <summary>The display id; the scene presets it for the displays of a default layout.</summary>
    public int DisplayId
    {
        get => _displayId;
        set => _displayId = value;
    }

    /// <summary>A display of an edited layout, made from its template under <paramref name="parentTf"/>.</summary>
    public static GameDisplay? CreateInMuseum(GameMuseumRoom room, int dispId, Transform parentTf)
    {
        var template = Resources.Load<GameObject>(TemplatePath);
        if (template == null) return null;
        var go = Instantiate(template, parentTf);
        var display = go.GetComponent<GameDisplay>()!;
        display.JoinedRoom = room;
        display._displayId = dispId;
        display.Init();
        return display;
    }

    public bool InitInMuseum(GameMuseumRoom room, int dispId)
    {
        JoinedRoom = room;
        _displayId = dispId;
        return Init();
    }

    /// <summary>The status dialog's display, built again for each record the dialog shows.</summary>
    public bool InitInStatus(int dispId)
    {
        ClearInit();
        _displayId = dispId;
        return Init();
    }

    public override bool Init()
    {
        if (_displayId <= 0 || (_type == DisplayType.MUSEUM && JoinedRoom == null) || !base.Init()) return false;
        _dt = DataManager.Instance.Museum.Current?.GetDisplay(_displayId);
        try
        {
            SetCompEffects(false, false, false);
            IsLightItem = false;
            UpdateRewardRate();
            foreach (var eff in Effects())
                foreach (var emitter in eff.GetComponentsInChildren<ParticleEmitter>(true))
                {
                    if (_type == DisplayType.STATUS) emitter.SortingLayerName = nameof(SortingLayerName.DisplayStatusDialog);
                    else
                    {
                        emitter.SortingLayerName = JoinedRoom!.BaseLayerName.ToString();
                        emitter.SortingOrder = EffectOrder;
                    }
                }
        }
        catch (Exception e)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Exception: {0}", e));
        }

        _stand?.Init(_dt, this);
        if (_displayMat != null)
        {
            if (_stand?.Stand?.Renderer is { } s) s.SharedMaterial = _displayMat;
            if (_stand?.Pole?.Renderer is { } p) p.SharedMaterial = _displayMat;
        }
        _sorting?.InitList(true);
        if (JoinedRoom != null) _sorting?.UpdateLayer(JoinedRoom.BaseLayerName);
        ApplyMaskInteraction();
        UpdateView(false);
        return true;
    }

    void ApplyMaskInteraction()
    {
        if (_maskInteraction == MaskInteraction._Parent) return;
        foreach (var owner in new ObjectBase?[] { _stand, _fossil, _fossil1Main })
        {
            if (owner == null) continue;
            foreach (var r in owner.GetComponentsInChildren<SpriteRenderer>(true)) r.MaskInteraction = (SpriteMaskInteraction)_maskInteraction;
        }
    }

    /// <summary>Brings the fossil views, the light and the stand in line with the record.</summary>
    public void UpdateView(bool isAnim)
    {
        UpdateFossilView();
        UpdateMainView();
        if (_type == DisplayType.STATUS)
            foreach (var r in GetComponentsInChildren<SpriteRenderer>(true))
            {
                r.SortingLayerName = nameof(SortingLayerName.DisplayStatusDialog);
                r.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            }
        _fossil?.UpdateView(isAnim);
        _fossil1Main?.UpdateView(isAnim);
        if (_dt != null) _light?.UpdateView(_dt.GetIsComplete() ? _dt.ColorId.Value : MuseumMaster.LIGHT_COLOR_ID_OFF, LightDuration, isAnim);
        _stand?.UpdateView(isAnim);
    }

    void UpdateFossilView()
    {
        var own = _dt?.Own;
        if (_fossil != null && (own?.Target == null || _fossil.Data != own.Target))
        {
            _fossil.Remove();
            _fossil = null;
        }
        SetCompEffects(false, false, false);
        if (_dt == null || own?.Target == null) return;
        var fossilDt = own.Target;

        if (_fossil == null)
        {
            _fossil = GameFossil.CreateByOwnId(own.Id, Transform);
            if (_fossil == null) return;
            if (_type == DisplayType.STATUS && _dt.StandType == StandType.TYPE_1 && _fossil is GameFossil1Collection collection)
                collection.SetButtonVisible(true, true, false);
            ApplyMaskInteraction();
        }
        _fossil.Show(false);
        if (JoinedRoom != null) SetViewOrder(_fossil, GetOrderIdx());
        _fossil.Direction = _dt.Direction;
        var offset = fossilDt.OffsetPosition;
        float x = _dt.Direction != fossilDt.Direction ? -offset.X : offset.X;
        _fossil.InitLocalPosition(new Vector2(x, offset.Y));
        if (_dt.GetIsComplete() && DataManager.Instance.Game.IsPerformance)
            SetCompEffects(_dt.StandType is not (StandType.TYPE_4 or StandType.TYPE_5), _dt.StandType == StandType.TYPE_4, _dt.StandType == StandType.TYPE_5);
        SetViewMaterials(_fossil);
        // The type-1 stand's main view stands in for the single piece in a room.
        if (_type == DisplayType.MUSEUM && _dt.StandType == StandType.TYPE_1) _fossil.Hide(false);
    }

    void UpdateMainView()
    {
        if (_dt == null || _dt.StandType != StandType.TYPE_1)
        {
            if (_fossil1Main != null)
            {
                _fossil1Main.Remove();
                _fossil1Main = null;
            }
            return;
        }
        SetCompEffects(false, false, false);
        if (_fossil1Main == null)
        {
            _fossil1Main = GameFossil1Main.Create(GameFossil1Main.MainFossilId, this);
            if (_fossil1Main == null) return;
            if (_type == DisplayType.STATUS) _fossil1Main.SetButtonVisible(true, false);
            ApplyMaskInteraction();
        }
        if (JoinedRoom != null) SetViewOrder(_fossil1Main, GetOrderIdx());
        if (_dt.GetIsComplete() && DataManager.Instance.Game.IsPerformance) _compEff?.SetActive(true);
        SetViewMaterials(_fossil1Main);
    }

    static void SetViewOrder(GameFossil view, int k)
    {
        view.Sorting?.AddOrder(k * FossilOrderStep + FossilOrderOffset);
        foreach (var total in view.TotalList)
            if (total.Overlay?.Renderer is { } overlay) overlay.SortingOrder = k + OverlayOrderOffset;
    }

    void SetViewMaterials(GameFossil view)
    {
        if (_displayMat != null)
            foreach (var r in view.GetComponentsInChildren<SpriteRenderer>(true)) r.SharedMaterial = _displayMat;
        if (GameResource.Instance?.OverlayMat is { } overlayMat)
            foreach (var total in view.TotalList)
                if (total.Overlay?.Renderer is { } overlay) overlay.SharedMaterial = overlayMat;
    }

    void SetCompEffects(bool comp, bool comp4, bool comp5)
    {
        _compEff?.SetActive(comp);
        _comp4Eff?.SetActive(comp4);
        _comp5Eff?.SetActive(comp5);
    }

    IEnumerable<GameObject> Effects()
    {
        foreach (var eff in new[] { _compEff, _comp4Eff, _comp5Eff })
            if (eff != null) yield return eff;
    }

    /// <summary>A light button's choice: kept on the record while a fossil stands here; the view follows either way.</summary>
    public void UpdateColor(int colorId, bool isAnim)
    {
        if (_dt?.Own != null) _dt.ColorId.Value = colorId;
        UpdateView(isAnim);
    }

    /// <summary>Lifts the whole display above the selection dialog's cover, or puts it back in its room.</summary>
    public void UpdateViewSelect(bool selectEnable)
    {
        if (_sorting == null) return;
        if (selectEnable) _sorting.UpdateLayer(SortingLayerName.Dialog, MaskInteraction.None);
        else if (JoinedRoom != null) _sorting.UpdateLayer(JoinedRoom.BaseLayerName, MaskInteraction.VisibleInsideMask);
    }

    public override void Show(bool isAnim)
    {
        base.Show(isAnim);
        _fossil?.Show(isAnim);
        _fossil1Main?.Show(isAnim);
        _stand?.Show(false);
    }

    public override void Hide(bool isAnim)
    {
        _fossil?.Hide(isAnim);
        _fossil1Main?.Hide(isAnim);
        _stand?.Hide(isAnim);
        base.Hide(isAnim);
    }

    public void RestoreContent()
    {
        Show(false);
        UpdateView(false);
    }

    public void HideContent() => Hide(false);

    /// <summary>
    /// The display's rank in its room's drawing: displays further up first, and within a row
    /// (same rounded height) those further right first.
    /// </summary>
    public int GetOrderIdx()
    {
        if (JoinedRoom == null) return 0;
        var list = new List<GameDisplay>(JoinedRoom.DisplayList);
        list.Sort(CompareOrder);
        return list.IndexOf(this);
    }

    static int CompareOrder(GameDisplay a, GameDisplay b)
    {
        var pa = a.Transform.LocalPosition;
        var pb = b.Transform.LocalPosition;
        // By sign, so displays less than a unit apart still order one way (and the comparison stays consistent).
        return MathF.Round(pa.Y) == MathF.Round(pb.Y) ? MathF.Sign(pb.X - pa.X) : MathF.Sign(pb.Y - pa.Y);
    }

    public void MakeStand()
    {
        _dt?.MakeStand();
        _stand?.UpdateView(true);
    }

    public void RunLightItem(bool isAnim)
    {
        IsLightItem = true;
        UpdateRewardRate();
        _stand?.ShowLightItem(isAnim);
    }

    public void EndLightItem()
    {
        IsLightItem = false;
        UpdateRewardRate();
        _stand?.HideLightItem(true);
    }

    public void UpdateRewardRate() =>
        _rewardPercent = 100 + (IsLightItem ? DataManager.Instance.Player.GetItem(ItemId.LIGHT)?.Value ?? 0 : 0);

    public RelayEntity? GetRelayEtEmpty(RelayDirection direction, bool isBus) => _stand?.GetRelayEtEmpty(direction, isBus);

    /// <summary>Of the stand's two cleaner cells, the nearer to <paramref name="tilePos"/> is the start (the first on a tie).</summary>
    public void GetCleanerTilePos(TilePos tilePos, out TilePos startTilePos, out TilePos endTilePos)
    {
        var cells = _stand?.CleanerTileList;
        if (cells == null || cells.Count < 2)
        {
            startTilePos = endTilePos = cells is { Count: 1 } ? cells[0] : tilePos;
            return;
        }
        float d0 = Distance(cells[0], tilePos), d1 = Distance(cells[1], tilePos);
        (startTilePos, endTilePos) = d1 < d0 ? (cells[1], cells[0]) : (cells[0], cells[1]);
    }

    static float Distance(TilePos a, TilePos b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (float)(a.Y - b.Y));

    /// <summary>Takes the fossil off the record and goes, views and stand with it.</summary>
    public override void Remove()
    {
        if (_dt?.Own != null) _dt.Own = null;
        _fossil?.Remove();
        _fossil = null;
        _fossil1Main?.Remove();
        _fossil1Main = null;
        _stand?.Remove();
        base.Remove();
    }

    /// <summary>
    /// Stops like every object and also switches off the running effects, keeping which ones ran;
    /// a second pause keeps the first one's list.
    /// </summary>
    public override void Pause()
    {
        if (_pauseParticleArr != null) return;
        _pauseParticleArr = GetComponentsInChildren<ParticleEmitter>().Where(p => p.GameObject.ActiveSelf).ToArray();
        base.Pause();
        foreach (var p in _pauseParticleArr) p.GameObject.SetActive(false);
    }

    public override void Resume()
    {
        if (_pauseParticleArr == null) return;
        base.Resume();
        foreach (var p in _pauseParticleArr)
            if (!p.IsDestroyed) p.GameObject.SetActive(true);
        _pauseParticleArr = null;
    }

    public static GameObject BuildTemplate() => GameDisplayTemplates.BuildDisplay();
}
