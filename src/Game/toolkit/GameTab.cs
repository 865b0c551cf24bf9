/// <summary>
/// A row of tabs: one stands in front and shows its content, the others sit back, dimmed. A tab is
/// chosen when the finger lifts from it. The row starts with its first tab in front.
/// </summary>
public class GameTab : ObjectBase
{
    /// <summary>A tab's local y in front and behind.</summary>
    public float LocalPosYFront;
    public float LocalPosYBack;

    readonly List<GameTabButton> _btnList = new();

    public IReadOnlyList<GameTabButton> Buttons => _btnList;

    public override bool Init()
    {
        if (!base.Init()) return false;
        foreach (var btn in _btnList)
        {
            btn.OnClicked += OnBtnClick;
            btn.Parent = this;
        }
        if (_btnList.Count > 0) RunSelect(_btnList[0], false);
        return true;
    }

    protected override void OnDestroy()
    {
        foreach (var btn in _btnList)
            if (btn.IsAlive()) btn.OnClicked -= OnBtnClick;
    }

    /// <summary>Brings <paramref name="targetBtn"/> to the front and sends every other tab back; none sends all back.</summary>
    public void RunSelect(GameTabButton? targetBtn, bool isAnim)
    {
        foreach (var btn in _btnList)
        {
            if (btn == targetBtn) btn.RunFront(isAnim);
            else btn.RunBack(isAnim);
        }
    }

    public void OnBtnClick(WorldButton btn) => RunSelect(btn as GameTabButton, true);

    /// <summary>
    /// A row of tabs under <paramref name="parent"/>, or a template root without one, side by side
    /// and centred, each with its label sprite and the content it shows in front.
    /// </summary>
    public static GameTab Build(Transform? parent, string name, IReadOnlyList<(Sprite Label, ObjectBase? Content)> tabs, Vector2 tabSize, string layer, int order) =>
        Build(parent, name, tabs.Count, i => (tf, n) => GameTabButton.Build(tf, n, tabs[i].Label, tabs[i].Content, tabSize, layer, order), tabSize);

    /// <summary>The row of tabs with terms for labels, drawn at <paramref name="pixelSize"/> in the current language.</summary>
    public static GameTab Build(Transform? parent, string name, IReadOnlyList<(string Term, ObjectBase? Content)> tabs, int pixelSize, Vector2 tabSize, string layer, int order) =>
        Build(parent, name, tabs.Count, i => (tf, n) => GameTabButton.Build(tf, n, tabs[i].Term, pixelSize, tabs[i].Content, tabSize, layer, order), tabSize);

    static GameTab Build(Transform? parent, string name, int count, Func<int, Func<Transform, string, GameTabButton>> button, Vector2 tabSize)
    {
        var go = ControlParts.Node(parent, name);
        var tab = go.AddComponent<GameTab>();
        tab.LocalPosYFront = 0f;
        tab.LocalPosYBack = -3f;
        float step = tabSize.X + 2f;
        for (int i = 0; i < count; i++)
        {
            var x = (i - (count - 1) / 2f) * step;
            var btn = button(i)(go.Transform, $"Tab{i}");
            btn.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            tab._btnList.Add(btn);
        }
        go.SetActive(true);
        return tab;
    }
}
