/// <summary>
/// The one-time rating prompt: three pages, one shown at a time (do you enjoy the museum; then
/// would you rate it, or thanks for the opinion). The rating page's button opens the store's
/// rating flow and closes the prompt a moment later. Made on demand by the scene registry and
/// removed again when it closes; the main screen marks it offered when it opens it.
/// </summary>
public class GameReviewDialog : GameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/ReviewDialog";
    const string Layer = "ReviewDialog";
    const float CloseAfterReview = 0.1f;

    public GameReviewDialogContents _contents1 = null!;
    public GameReviewDialogContents _contents2 = null!;
    public GameReviewDialogContents _contents3 = null!;

    bool _isControl;

    /// <summary>The dialog is open.</summary>
    public bool IsControl => _isControl;

    IEnumerable<GameReviewDialogContents> Pages()
    {
        yield return _contents1;
        yield return _contents2;
        yield return _contents3;
    }

    public static GameReviewDialog? Create(Transform parent) => CreateFromTemplate<GameReviewDialog>(TemplatePath, parent);

    public override void Show(bool isAnim)
    {
        base.Show(isAnim);
        _isControl = true;
        foreach (var page in Pages()) page.Hide(false);
        UpdateContents(1);
    }

    /// <summary>Shows page 1, 2 or 3; any other number closes the prompt.</summary>
    public void UpdateContents(int contentId)
    {
        if (contentId is < 1 or > 3)
        {
            OnClose();
            return;
        }
        int n = 1;
        foreach (var page in Pages())
        {
            if (n == contentId) page.Show(true);
            else if (page.Visible) page.Hide(true);
            n++;
        }
    }

    public void OnReview(WorldButton btn)
    {
        Debug.Log("レビュー画面を表示します。");
        OSManager.Instance.ShowRateDialog();
        Tweening.DelayedCall(CloseAfterReview, OnClose, ignoreTimeScale: true).SetTarget(this);
    }

    public void OnClose() => Hide(true, () => GameReference.Instance?.RemoveReviewDialog());

    public override void Hide(bool isAnim, Action? onComplete)
    {
        foreach (var page in Pages())
            if (page.Visible) page.Hide(isAnim);
        _isControl = false;
        base.Hide(isAnim, onComplete);
    }

    /// <summary>The cover and the three pages, each a frame with its question or thanks and its buttons.</summary>
    public static GameObject BuildTemplate()
    {
        var root = new GameObject("ReviewDialog");
        var dialog = root.AddComponent<GameReviewDialog>();
        Cover.Build(root.Transform, Layer);

        var (page1, p1) = Page(root.Transform, "Contents1", "T_REVIEW_ASK");
        var yes = TemplateParts.Button<WorldButton>(p1, "YesBtn", ButtonColor.ORANGE, new Vector2(100f, 34f), "T_REVIEW_YES", new Vector3(-58f, -40f, 0f), Layer, 4);
        var no = TemplateParts.Button<WorldButton>(p1, "NoBtn", ButtonColor.BLUE, new Vector2(100f, 34f), "T_REVIEW_NO", new Vector3(58f, -40f, 0f), Layer, 4);
        var (page2, p2) = Page(root.Transform, "Contents2", "T_REVIEW_RATE_ASK");
        var rate = TemplateParts.Button<WorldButton>(p2, "RateBtn", ButtonColor.ORANGE, new Vector2(100f, 34f), "T_REVIEW_RATE", new Vector3(-58f, -40f, 0f), Layer, 4);
        var later = TemplateParts.Button<WorldButton>(p2, "LaterBtn", ButtonColor.BLUE, new Vector2(100f, 34f), "T_REVIEW_LATER", new Vector3(58f, -40f, 0f), Layer, 4);
        var (page3, p3) = Page(root.Transform, "Contents3", "T_REVIEW_THANKS");
        var close = TemplateParts.Button<WorldButton>(p3, "CloseBtn", ButtonColor.GREEN, new Vector2(110f, 34f), "T_REVIEW_CLOSE", new Vector3(0f, -40f, 0f), Layer, 4);
        dialog._contents1 = page1;
        dialog._contents2 = page2;
        dialog._contents3 = page3;
        page1._buttons = new() { yes, no };
        page2._buttons = new() { rate, later };
        page3._buttons = new() { close };
        return root;
    }

    static (GameReviewDialogContents Page, Transform Frame) Page(Transform root, string name, string term)
    {
        var go = TemplateParts.Child(root, name);
        var page = go.AddComponent<GameReviewDialogContents>();
        page.IsBackBtnTarget = false;
        var frame = TemplateParts.Child(go.Transform, "Frame");
        TemplateParts.AddPlate(frame, ShellArt.DialogFrame, Layer, 1, new Vector2(280f, 150f));
        page._frame = frame.AddComponent<ObjectRenderer>();
        page._frameFadeinPosY = 0f;
        TemplateParts.Caption(frame.Transform, "Text", term, new Vector3(0f, 22f, 0f), Layer, 3, 30);
        return (page, frame.Transform);
    }

    public override bool Init()
    {
        if (!base.Init()) return false;
        _contents1.Button(0).OnClick += () => UpdateContents(2);
        _contents1.Button(1).OnClick += () => UpdateContents(3);
        var rate = _contents2.Button(0);
        rate.OnClick += () => OnReview(rate);
        _contents2.Button(1).OnClick += OnClose;
        _contents3.Button(0).OnClick += OnClose;
        return true;
    }
}
