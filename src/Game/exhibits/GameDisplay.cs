/// <summary>
/// A display standing in a room: its stand, joined to the display's save record. The room keeps
/// its displays in a list and asks them to initialise, redraw, hide and show with the room, and
/// for a free relay cell when a visitor picks one. The display status dialog holds one display
/// of its own, without a room, and builds it again for each record it shows. The fossil view, the
/// display light, coins and completion effects come with the exhibits.
/// </summary>
public partial class GameDisplay : ObjectBase, ILightButtonTarget
{
    public const string TemplatePath = "Prefabs/GameDisplayPrefab";

    public GameMuseumRoom? JoinedRoom { get; set; }
    /// <summary>The stand, a child set up in the template.</summary>
    public GameStand? _stand;
    /// <summary>Room x 100 + number, plus 10 in a custom layout; 0 or less while none is set.</summary>
    public int DisplayId;
    /// <summary>In a room, or the status dialog's single display; set on the template.</summary>
    public DisplayType _type;
    DisplayData? _dt;

    /// <summary>True while the light item shines on this display.</summary>
    public bool IsLightItem { get; private set; }
    /// <summary>The visitor reward rate in percent: raised by the light item's value while it shines here.</summary>
    public int RewardPercent { get; private set; } = 100;

    public GameStand? Stand => _stand;
    public DisplayData? Data => _dt;
    public DisplayType Type => _type;

    /// <summary>A display of an edited layout, made from its template under <paramref name="parentTf"/>.</summary>
    public static GameDisplay? CreateInMuseum(GameMuseumRoom room, int dispId, Transform parentTf)
    {
        var template = Resources.Load<GameObject>(TemplatePath);
        if (template == null) return null;
        var go = EngineObject.Instantiate(template, parentTf);
        var display = go.GetComponent<GameDisplay>()!;
        display.JoinedRoom = room;
        display.DisplayId = dispId;
        display.Init();
        return display;
    }

    public bool InitInMuseum(GameMuseumRoom room, int dispId)
    {
        JoinedRoom = room;
        DisplayId = dispId;
        return Init();
    }

    /// <summary>The status dialog's display, built again for each record the dialog shows.</summary>
    public bool InitInStatus(int dispId)
    {
        ClearInit();
        DisplayId = dispId;
        return Init();
    }

    public override bool Init()
    {
        if (DisplayId <= 0 || (_type == DisplayType.MUSEUM && JoinedRoom == null) || !base.Init()) return false;
        _dt = DataManager.Instance.Museum.Current?.GetDisplay(DisplayId);
        IsLightItem = false;
        UpdateRewardRate();
        _stand?.Init(_dt, this);
        UpdateView(false);
        return true;
    }

    /// <summary>Brings the stand and the fossil views on it in line with the record.</summary>
    public void UpdateView(bool isAnim)
    {
        _stand?.UpdateView(isAnim);
        foreach (var fossil in GetComponentsInChildren<GameFossil>()) fossil.UpdateView(isAnim);
    }

    public void RunLightItem(bool isAnim)
    {
        IsLightItem = true;
        UpdateRewardRate();
    }

    public void EndLightItem()
    {
        IsLightItem = false;
        UpdateRewardRate();
    }

    public void UpdateRewardRate() =>
        RewardPercent = 100 + (IsLightItem ? DataManager.Instance.Player.GetItem(ItemId.LIGHT)?.Value ?? 0 : 0);

    /// <summary>Lifts the display onto the dialog layer, unmasked, for the selection mode; false puts it back on its room's layer inside the room's mask.</summary>
    public void UpdateViewSelect(bool selectEnable)
    {
        if (selectEnable) SortingLayerControl.UpdateLayer(Transform, SortingLayerName.Dialog, MaskInteraction.None);
        else if (JoinedRoom != null) SortingLayerControl.UpdateLayer(Transform, JoinedRoom.BaseLayerName, MaskInteraction.VisibleInsideMask);
    }

    /// <summary>A light button's choice: kept in the record while the display holds a fossil.</summary>
    public void UpdateColor(int colorId, bool isAnim)
    {
        if (_dt?.Own != null) _dt.ColorId.Value = colorId;
        UpdateView(isAnim);
    }

    public void RestoreContent()
    {
        Show(false);
        UpdateView(false);
    }

    public void HideContent() => Hide(false);

    public RelayEntity? GetRelayEtEmpty(RelayDirection direction, bool isBus) => _stand?.GetRelayEtEmpty(direction, isBus);

    /// <summary>Takes the fossil off the record and goes, stand and all.</summary>
    public override void Remove()
    {
        if (_dt?.Own != null) _dt.Own = null;
        _stand?.Remove();
        base.Remove();
    }

    /// <summary>The display template: the display with its stand as a child.</summary>
    public static GameObject BuildTemplate()
    {
        var go = new GameObject("GameDisplayPrefab");
        var display = go.AddComponent<GameDisplay>();
        var standGo = new GameObject("Stand");
        standGo.Transform.SetParent(go.Transform, worldPositionStays: false);
        var stand = standGo.AddComponent<GameStand>();
        stand._stand = standGo.AddComponent<SpriteRenderer>();
        display._stand = stand;
        return go;
    }
}
