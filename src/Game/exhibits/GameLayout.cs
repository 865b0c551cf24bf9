/// <summary>
/// The layout editor of the room on screen. It works on a copy of the room's layout: this one
/// lists the rows, gives every display slot its direction button, and submits the copy.
/// </summary>
public class GameLayout : ObjectBase
{
    const float RowHeight = 40f;

    public Transform? _partContainer;
    public WorldButton? _okBtn;
    readonly List<GameObject> _rowList = new();

    /// <summary>The layout being edited, a copy of the room's.</summary>
    public LayoutCreateEntity? CreateEntity { get; private set; }

    public bool IsSubmit => CreateEntity is { List.Count: > 0 };

    public override bool Init()
    {
        if (!base.Init()) return false;
        if (_okBtn != null) _okBtn.OnClick += OnSubmit;
        return true;
    }

    public void InitEntity(LayoutCreateEntity et, bool isAnim)
    {
        foreach (var row in _rowList) Destroy(row);
        _rowList.Clear();
        CreateEntity = et.Clone();
        CreateEntity?.SyncOwnId();
        if (CreateEntity == null || _partContainer == null) return;
        for (int i = 0; i < CreateEntity.List.Count; i++)
        {
            var part = CreateEntity.List[i];
            var row = ControlParts.Child(_partContainer, "Part" + i, new Vector3(0f, -RowHeight * i, 0f));
            AddSlot(row.Transform, part.Display1, part.Display2.Type == StandType.NONE ? 0f : -40f);
            if (part.Display2.Type != StandType.NONE) AddSlot(row.Transform, part.Display2, 40f);
            _rowList.Add(row);
        }
    }

    static void AddSlot(Transform row, LayoutDisplayCreateEntity slot, float x)
    {
        var stand = ControlParts.Child(row, "Stand", new Vector3(x, 6f, 0f));
        ControlParts.AddSprite(stand, LevelParts.Sprite(DisplayDialogArt.StandIcon(Math.Max(1, (int)slot.Type))), "Dialog2", 5);
        var btn = LayoutDirectionButton.Build(row, "Dialog2", 6);
        btn.Transform.LocalPosition = new Vector3(x, -10f, 0f);
        btn.TargetEntity = slot;
    }

    /// <summary>The editor under <paramref name="parent"/>: the rows' container and the submit button.</summary>
    public static GameLayout Build(Transform parent)
    {
        var go = ControlParts.Node(parent, "Layout");
        var layout = go.AddComponent<GameLayout>();
        layout._partContainer = ControlParts.Child(go.Transform, "Parts", new Vector3(0f, 130f, 0f)).Transform;
        layout._okBtn = DisplayDialogParts.Button<WorldButton>(go.Transform, "Ok", ButtonColor.GREEN, new Vector2(100f, 32f), "T_OK", new Vector3(0f, -120f, 0f), "Dialog2", 3);
        go.SetActive(true);
        return layout;
    }

    /// <summary>Stores the copy for the room, rebuilds the room, saves and goes back to the selection mode; an empty layout is refused.</summary>
    public void OnSubmit()
    {
        if (!IsSubmit) return;
        var et = CreateEntity!;
        et.IsDefault = false;
        var museum = DataManager.Instance.Museum.Current;
        var stored = museum?.SetLayoutEntity(et, false);
        var reference = GameReference.Instance;
        reference?.Museum?.Current?.UpdateDisplayLayout(stored ?? et);
        DataManager.Instance.Save(DataType.BASE);
        reference?.GetLayoutDialog(false)?.OnClose();
        reference?.SelectDialog?.Show(true);
    }
}
