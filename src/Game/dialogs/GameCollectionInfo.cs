using System.Globalization;

/// <summary>
/// The info panel of a collection page: the page number with the fossil's number inside its block,
/// its group, its name revealed as far as the fossil is owned, and how often it was completed,
/// dug and seen. The visitor count is rewritten every second while the panel shows a fossil.
/// Everything below it is drawn on the book's layer, only inside the page mask.
/// </summary>
public class GameCollectionInfo : ObjectBase
{
    const string Unknown = "????";
    const string NoCount = "---";
    const float VisitorRefresh = 1f;

    public Transform? _nameTf;
    public WorldText? _idTxt;
    public GameGroupText? _groupTxt;
    public WorldText? _nameTxt;
    public Transform? _infoTf;
    public WorldText? _compTitleTxt;
    public WorldText? _playTitleTxt;
    public WorldText? _visitorTitleTxt;
    public WorldText? _compTxt;
    public WorldText? _playTxt;
    public WorldText? _visitorTxt;
    public SortingLayerControl? _sorting;
    Tween? _tw;

    public int Num { get; private set; }
    public int NumTotal { get; private set; }
    public CollectionData? Data { get; private set; }
    public SortingLayerControl? Sorting => _sorting;

    public override bool Init()
    {
        if (!base.Init()) return false;
        _sorting?.UpdateLayer(SortingLayerName.CollectionDialog, MaskInteraction.VisibleInsideMask);
        return true;
    }

    public void UpdateView(int total, int num, CollectionData? cllDt)
    {
        Init();
        TweenEx.Clear(_tw, false);
        _tw = null;
        _compTitleTxt?.SetTerm("cll_comp");
        _playTitleTxt?.SetTerm("cll_play");
        _visitorTitleTxt?.SetTerm("cll_visitor");
        Data = cllDt;
        Num = num;
        NumTotal = total;
        string prefix = string.Format(CultureInfo.InvariantCulture, "{0}/{1} ", num, total);
        var fossil = cllDt?.Target;
        if (fossil != null && fossil.OwnPercent > 0)
        {
            SetText(_idTxt, prefix + GetBlockNumber(fossil.Id));
            _groupTxt?.UpdateView(fossil);
            if (_nameTxt != null)
            {
                _nameTxt.UpdateText(fossil.NameRaw, fossil.NamePercent);
                foreach (var part in _nameTxt.PartList)
                    if (part.Renderer != null) part.Renderer.Color = part.Text == "?" ? Constants.CLR_NAME_SECRET : Color.White;
            }
            SetText(_compTxt, fossil.CompCnt.ToString(CultureInfo.InvariantCulture));
            SetText(_playTxt, fossil.PlayCnt.ToString(CultureInfo.InvariantCulture));
            SetText(_visitorTxt, fossil.VistorCnt.ToString(CultureInfo.InvariantCulture));
            _tw = Tweening.DelayedCall(VisitorRefresh, () => SetText(_visitorTxt, fossil.VistorCnt.ToString(CultureInfo.InvariantCulture)))
                .SetLoops(-1).SetTarget(this);
            return;
        }
        SetText(_idTxt, prefix + Unknown);
        _groupTxt?.UpdateView(null);
        if (_nameTxt != null)
        {
            _nameTxt.UpdateText(Unknown, 100);
            _nameTxt.Color = Constants.CLR_NAME_SECRET;
        }
        SetText(_compTxt, NoCount);
        SetText(_playTxt, NoCount);
        SetText(_visitorTxt, NoCount);
    }

    /// <summary>A fossil's number inside its block: the id's second digit, a dash, the number of its last two (1201 is "2-1", 1414 "4-14").</summary>
    public static string GetBlockNumber(int fossilId) =>
        string.Format(CultureInfo.InvariantCulture, "{0}-{1}", fossilId / 100 % 10, fossilId % 100);

    static void SetText(WorldText? txt, string value)
    {
        if (txt != null) txt.Text = value;
    }

    protected override void OnDestroy() => TweenEx.Clear(_tw, false);

    /// <summary>
    /// A panel under <paramref name="parent"/>: the number and the group plate on its top line, the
    /// name below them, and three counters with their titles, all from <paramref name="order"/> up.
    /// </summary>
    public static GameCollectionInfo Build(Transform parent, string name, Vector3 localPosition, int order)
    {
        var go = ControlParts.Node(parent, name, localPosition);
        go.SetActive(false);
        var info = go.AddComponent<GameCollectionInfo>();
        info._sorting = go.AddComponent<SortingLayerControl>();
        var nameTf = TemplateParts.Child(go.Transform, "Name").Transform;
        info._nameTf = nameTf;
        info._idTxt = Text(nameTf, "Id", new Vector2(-128f, 20f), 0f, Color.White, order);
        if (Resources.Load<GameObject>(GameGroupText.TemplatePath) is { } groupTemplate)
        {
            var group = Instantiate(groupTemplate, nameTf);
            group.Transform.LocalPosition = new Vector3(94f, 20f, 0f);
            foreach (var r in group.GetComponentsInChildren<SpriteRenderer>(true)) r.SortingOrder += order;
            info._groupTxt = group.GetComponent<GameGroupText>();
            if (info._groupTxt?._groupTxt is { } label) label.OrderInLayer = order + 1;
        }
        info._nameTxt = Text(nameTf, "FossilName", new Vector2(0f, 4f), 0.5f, Color.White, order);
        var infoTf = TemplateParts.Child(go.Transform, "Counters").Transform;
        info._infoTf = infoTf;
        var ink = new Color(0.85f, 0.75f, 0.55f);
        info._compTitleTxt = Text(infoTf, "CompTitle", new Vector2(-80f, -12f), 0.5f, ink, order);
        info._playTitleTxt = Text(infoTf, "PlayTitle", new Vector2(0f, -12f), 0.5f, ink, order);
        info._visitorTitleTxt = Text(infoTf, "VisitorTitle", new Vector2(80f, -12f), 0.5f, ink, order);
        info._compTxt = Text(infoTf, "Comp", new Vector2(-80f, -25f), 0.5f, Color.White, order);
        info._playTxt = Text(infoTf, "Play", new Vector2(0f, -25f), 0.5f, Color.White, order);
        info._visitorTxt = Text(infoTf, "Visitor", new Vector2(80f, -25f), 0.5f, Color.White, order);
        return info;

        WorldText Text(Transform p, string n, Vector2 at, float anchorX, Color color, int o)
        {
            var t = TemplateParts.Child(p, n, new Vector3(at, 0f)).AddComponent<WorldText>();
            t.Anchor = new Vector2(anchorX, 0.5f);
            t.Color = color;
            t.SortingLayer = SortingLayerName.CollectionDialog;
            t.OrderInLayer = o + 2;
            return t;
        }
    }
}
