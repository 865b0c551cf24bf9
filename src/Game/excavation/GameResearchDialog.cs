/// <summary>
/// The dig screen. So far it is what a dig on the rock field needs of it: the display whose fossil
/// is dug, the reserved items, whether the container item is in play, setting up a dig (the field,
/// then the finds; play starts once the blocks are up) and the footer with the tool selector. The
/// opening and leaving, the items' use, the refill offer, the sky and the labels come with the dig
/// screen itself.
/// </summary>
public partial class GameResearchDialog : GameDialog
{
    internal GameBlockGroup _blockGrp = null!;
    internal ObjectBase? _footerContents;
    internal ResearchToolControl? _toolCtl;
    internal DisplayData? _dt;
    public AmountEntity AmountEt = AmountEntity.CreateGold(0);
    readonly List<ItemId> _reservedItemIdList = new();

    public GameBlockGroup BlockGroup => _blockGrp;
    public DisplayData? Data => _dt;
    public bool IsContainer { get; set; }
    public IReadOnlyList<GameResearchPartBase> PartList => _blockGrp.PartList;
    public List<ItemId> ReservedItemIdList => _reservedItemIdList;

    /// <summary>Sets up a dig of the fossil on <paramref name="dt"/> with the items reserved for it (null: none).</summary>
    public void InitResearch(DisplayData dt, ItemId[]? itemIdArr)
    {
        Init();
        _dt = dt;
        IsContainer = false;
        _reservedItemIdList.Clear();
        if (itemIdArr != null) _reservedItemIdList.AddRange(itemIdArr);
        var fossil = dt.Own?.Target;
        if (fossil?.StageEt == null) return;
        _blockGrp.Init(fossil.Id, fossil.StageEt, DataManager.Instance.Player.Stamina.Value, true, () =>
        {
            _blockGrp.StartGame();
            ShowFooter(true);
        });
        BuryFinds(fossil);
    }

    /// <summary>Shows the footer with the tool selector refreshed and its balloon closed; not while an item runs or a machine waits.</summary>
    public void ShowFooter(bool isAnim)
    {
        if (_blockGrp.IsItemRuning || _blockGrp.ToolType != GameBlockGroup.OwnToolType.DEFAULT) return;
        _footerContents?.Show(isAnim);
        if (_toolCtl == null) return;
        _toolCtl.UpdateView(isAnim);
        _toolCtl.HideSelect(false);
    }

    public void HideFooter(bool isAnim)
    {
        _toolCtl?.HideSelect(isAnim);
        _footerContents?.Hide(isAnim);
    }

    // Everything under the dig screen's mask draws below the footer's orders.
    const int FooterOrder = 30000;
    const float MaskOpenScale = 6.4f;
    static readonly Vector3 FieldPosition = new(0f, -78f, 0f);
    static readonly Vector3 FooterPosition = new(0f, -296f, 0f);

    /// <summary>The dig screen under <paramref name="parent"/>: its mask, the rock field and the footer with the tool selector.</summary>
    public static GameResearchDialog Build(Transform parent)
    {
        const string layer = nameof(SortingLayerName.ResearchDialog);
        var go = ControlParts.Node(parent, "ResearchDialog");
        var dialog = go.AddComponent<GameResearchDialog>();
        var maskGo = ControlParts.Child(go.Transform, "Mask");
        maskGo.Transform.LocalScale = new Vector3(1f, MaskOpenScale, 1f);
        var mask = maskGo.AddComponent<SpriteMask>();
        mask.Sprite = ShellArt.Load(ShellArt.HorizonMask);
        mask.IsCustomRangeActive = true;
        mask.BackSortingLayerId = mask.FrontSortingLayerId = SortingLayers.NameToId(layer);
        mask.BackSortingOrder = int.MinValue;
        mask.FrontSortingOrder = FooterOrder - 1;

        dialog._blockGrp = GameBlockGroup.Build(go.Transform, "BlockGroup", FieldPosition);
        var footer = ControlParts.Child(go.Transform, "Footer", FooterPosition);
        ControlParts.AddSprite(footer, ShellArt.Load(ShellArt.HorizonBar), layer, FooterOrder);
        footer.Transform.LocalScale = new Vector3(1f, 3f, 1f);
        var contents = ControlParts.Child(go.Transform, "FooterContents", FooterPosition);
        dialog._footerContents = contents.AddComponent<ObjectBase>();
        dialog._toolCtl = ResearchToolControl.Build(contents.Transform, "ToolControl", new Vector3(-140f, 0f, 0f), layer, FooterOrder + 10);
        go.SetActive(true);
        return dialog;
    }
}
