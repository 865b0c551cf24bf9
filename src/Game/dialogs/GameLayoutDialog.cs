/// <summary>
/// The frame in which the player rearranges the stands of the room on screen with the layout
/// editor, which works on a copy of the room's layout: closing by the close button drops the copy,
/// the editor's submit stores it and closes the dialog through <see cref="OnClose"/>.
/// Created on demand and forgotten once closed.
/// </summary>
public class GameLayoutDialog : GameFrameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/LayoutDialog";

    public GameLayout? _layout;
    public WorldButton? _closeBtn;
    int _rowCount;

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameLayoutDialog? Create(Transform parent) => CreateFromTemplate<GameLayoutDialog>(TemplatePath, parent);

    public override bool Init()
    {
        if (!base.Init()) return false;
        if (_closeBtn != null) _closeBtn.OnClick += OnClose;
        return true;
    }

    /// <summary>Opens on the layout of the room on screen.</summary>
    public override void Show(bool isAnim)
    {
        base.Show(isAnim);
        if (_layout == null) return;
        if (GameReference.Instance?.Museum?.Current?.Data?.LayoutEntity is { } et) _layout.InitEntity(et, false);
        UpdateLayoutLayer();
    }

    // The editor draws above the displays the selection mode keeps lifted, the rows it adds later too.
    void UpdateLayoutLayer()
    {
        if (_layout == null) return;
        SortingLayerControl.UpdateLayerInner(_layout.Transform, SortingLayerName.Dialog2, MaskInteraction.None);
        _rowCount = _layout._partContainer?.ChildCount ?? 0;
    }

    protected override void LateUpdate()
    {
        if (_layout?._partContainer is { } rows && rows.ChildCount != _rowCount) UpdateLayoutLayer();
    }

    public void OnClose() => Hide(true, () => GameReference.Instance?.RemoveLayoutDialog());

    public static GameObject BuildTemplate()
    {
        var root = DisplayDialogParts.FrameTemplate<GameLayoutDialog>("LayoutDialog", "T_LAYOUT_TITLE", new Vector2(300f, 400f));
        var dialog = root.GetComponent<GameLayoutDialog>()!;
        var frame = dialog._frame!.Transform;
        const string layer = DisplayDialogParts.Layer;
        dialog._layout = GameLayout.Build(frame);
        dialog._closeBtn = DisplayDialogParts.IconButton<WorldButton>(frame, "CloseBtn", ButtonColor.BLUE, new Vector2(36f, 30f), DisplayDialogArt.IconClose, new Vector3(0f, -165f, 0f), layer, 3);
        return root;
    }
}
