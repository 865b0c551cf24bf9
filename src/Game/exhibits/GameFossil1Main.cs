/// <summary>
/// The small type-1 stand's own view: six slots (the fossil 1101's template), each showing the
/// part placed there from the display's single-part list, standing on a base line five units
/// below the slot. Every slot is a button that takes its part off the stand while the display
/// status dialog is open. Its refresh waits until the slot buttons are made.
/// </summary>
public class GameFossil1Main : GameFossil
{
    public const string TemplatePath = "Prefabs/World/GameFossil1MainPrefab";
    public const int MainFossilId = 1101;

    const float BaseLine = 5f;
    static readonly Vector3 ShadowOffset = new(0f, -2f, 0f);

    public GameDisplay? Parent;
    readonly List<GameFossil1MainPartButton> _btnList = new();
    bool _isButtonVisible;
    bool _isInitBtn;

    /// <summary>Stored only: the slots never turn.</summary>
    public override DisplayDirection Direction
    {
        get => _direction;
        set => _direction = value;
    }

    public IReadOnlyList<GameFossil1MainPartButton> ButtonList => _btnList;

    /// <summary>The view of a type-1 display; <paramref name="ownId"/> is not used, the stand always shows fossil 1101's slots.</summary>
    public static GameFossil1Main? Create(int ownId, GameDisplay parent)
    {
        var template = Resources.Load<GameObject>(TemplatePath);
        if (template == null)
        {
            Debug.LogError($"GameFossil1Main: テンプレート「{TemplatePath}」が見つかりません。");
            return null;
        }
        var dt = FossilData.Create(MainFossilId);
        var go = Instantiate(template, parent.Transform);
        var main = go.GetComponent<GameFossil1Main>()!;
        main.Parent = parent;
        go.Transform.LocalPosition = Vector3.Zero;
        main.Data = dt;
        main.Init();
        go.Name += "(Main)";
        return main;
    }

    public override bool Init()
    {
        if (!base.Init()) return false;
        foreach (var total in TotalList)
        {
            if (total.Part == null) continue;
            var btn = GameFossil1MainPartButton.CreateMain(total.Part, Transform);
            if (btn == null) continue;
            btn.Transform.LocalPosition = total.Transform.LocalPosition;
            total.Transform.SetParent(btn.Transform, true);
            total.Part.Transform.SetParent(btn.Transform, true);
            total.PartShadow?.Transform.SetParent(btn.Transform, true);
            _btnList.Add(btn);
        }
        _isInitBtn = true;
        return true;
    }

    public override void UpdateView(bool isAnim)
    {
        if (!_isInitBtn) return;
        var parts = Parent?.Data?.Stand1PartList;
        for (int a = 0; a < TotalList.Count; a++)
        {
            var total = TotalList[a];
            if (total.Part == null) continue;
            var partDt = parts != null && a < parts.Count ? parts[a].Part : null;
            total.Part.Init(partDt, this);
            if (partDt == null) continue;
            total.LoadView();
            float h = total.Part.Renderer?.Sprite?.Size.Y ?? 0f;
            var pos = new Vector3(0f, h * 0.5f - BaseLine, 0f) + partDt.Stand1OffsetPosition;
            total.Transform.LocalPosition = pos;
            total.Part.Transform.LocalPosition = pos;
            if (total.PartShadow != null) total.PartShadow.Transform.LocalPosition = pos + ShadowOffset;
        }
        SetButtonVisible(_isButtonVisible, false);
        base.UpdateView(isAnim);
    }

    public void SetButtonVisible(bool visible, bool isAnim)
    {
        _isButtonVisible = visible;
        foreach (var btn in _btnList) btn.SetButtonVisible(visible, isAnim);
    }

    public override void SetShadowVisible(bool visible)
    {
        foreach (var total in TotalList)
            total.PartShadow?.SetVisible(visible && total.Part != null && total.Part.IsOwn, false);
    }
}
