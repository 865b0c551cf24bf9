using System.Globalization;

/// <summary>
/// The tool selector in the dig screen's footer: a button with the equipped tool's icon that
/// opens a balloon with one change button per owned tool. Choosing a tool equips it for the rest
/// of the dig and closes the balloon; the balloon only opens while more than one tool is owned.
/// </summary>
public class ResearchToolControl : ObjectBase
{
    public const float MARGIN_BTN = 36f;
    const float BalloonClosedY = 31f;
    const float BalloonOpenY = 36f;
    const float MaskScaleUnit = 0.01f;
    const int ToolButtonLevel = 10;

    internal ObjectRenderer? _toolRdr;
    internal WorldButton? _toolBtn;
    internal ObjectRenderer? _balloonRdr;
    internal ObjectRenderer? _balloonPointRdr;
    internal SpriteMask? _mask;
    internal ObjectBase? _btnContents;
    internal List<ToolChangeButton> _btnList = new();
    int _toolCnt;
    Tween? _selectTw;

    public WorldButton? ToolButton => _toolBtn;
    public int ToolCount => _toolCnt;
    public bool IsSelectOpen => _balloonRdr != null && _balloonRdr.GameObject.ActiveSelf;

    public override bool Init()
    {
        if (!base.Init()) return false;
        if (_toolBtn != null) _toolBtn.OnClick += OnToggleSelect;
        foreach (var btn in _btnList)
        {
            var b = btn;
            b.OnClick += () =>
            {
                b.OnTap();
                OnSelect();
            };
        }
        return true;
    }

    /// <summary>Lays out a change button per owned tool, centred, and shows the equipped tool's icon.</summary>
    public void UpdateView(bool isAnim)
    {
        int k = 0;
        foreach (var btn in _btnList)
        {
            btn.UpdateView(isAnim);
            if (!btn.Visible) continue;
            btn.Transform.LocalPositionX(MARGIN_BTN * k);
            btn.InitBasePosition();
            k++;
        }
        _toolCnt = k;
        _btnContents?.Transform.LocalPositionX(MARGIN_BTN * (_toolCnt - 1) * -0.5f);

        var dm = DataManager.Instance;
        _toolBtn?.SetVisible(_toolCnt > 1 || dm.Player.Level.Value >= ToolButtonLevel, false);

        if (_toolRdr?.Renderer is not { } icon) return;
        icon.DestroySprite();
        var tool = dm.Tool.GetEquip()?.Target;
        if (tool == null) return;
        var name = string.Format(CultureInfo.InvariantCulture, "game_level_tool_{0}_{1:00}", (int)ToolMaster.GetToolId(tool.Id), tool.IconId);
        icon.Sprite = GameResource.Instance?.UIAtlas?.GetSprite(name);
    }

    /// <summary>The balloon grows out of the tool button to fit every change button; with four or more it leans right, its pointer staying on the button.</summary>
    public void ShowSelect(bool isAnim)
    {
        if (_balloonRdr?.Renderer is not { } balloon) return;
        TweenEx.Clear(_selectTw, false);
        _selectTw = null;
        _balloonRdr.Show(false);
        SetControllable(true);
        float h = balloon.Size.Y;
        float w = 10f + MARGIN_BTN * _toolCnt;
        float a = _toolCnt >= 4 ? MARGIN_BTN * 0.5f * (_toolCnt - 3) : 0f;
        if (!isAnim)
        {
            Place(balloon, new Vector3(a, BalloonOpenY, 0f), new Vector2(w, h), -a, (w - 4f) * MaskScaleUnit);
            return;
        }
        Place(balloon, new Vector3(0f, BalloonClosedY, 0f), new Vector2(MARGIN_BTN, h), 0f, (MARGIN_BTN - 4f) * MaskScaleUnit);
        _selectTw = Animate(balloon, new Vector3(a, BalloonOpenY, 0f), new Vector2(w, h), -a, (w - 4f) * MaskScaleUnit, 0.2f);
    }

    public void HideSelect(bool isAnim)
    {
        if (_balloonRdr?.Renderer is not { } balloon) return;
        TweenEx.Clear(_selectTw, false);
        _selectTw = null;
        SetControllable(false);
        if (!isAnim)
        {
            _balloonRdr.Hide(false);
            return;
        }
        float h = balloon.Size.Y;
        var shown = _balloonRdr;
        _selectTw = Animate(balloon, new Vector3(0f, BalloonClosedY, 0f), new Vector2(MARGIN_BTN, h), 0f, (MARGIN_BTN - 4f) * MaskScaleUnit, 0.1f)
            .OnComplete(() => shown.Hide(false));
    }

    /// <summary>The tool button: opens or closes the balloon while there is a choice.</summary>
    public void OnToggleSelect()
    {
        if (_toolCnt <= 1) return;
        if (IsSelectOpen) HideSelect(true);
        else ShowSelect(true);
    }

    /// <summary>After a change button equipped its tool.</summary>
    public void OnSelect()
    {
        UpdateView(false);
        HideSelect(true);
    }

    void SetControllable(bool isControllable)
    {
        foreach (var btn in _btnList) btn.BtnControllable = isControllable;
    }

    void Place(SpriteRenderer balloon, Vector3 pos, Vector2 size, float pointX, float maskScale)
    {
        balloon.Transform.LocalPosition = pos;
        balloon.Size = size;
        _balloonPointRdr?.Transform.LocalPositionX(pointX);
        _mask?.Transform.ScaleX(maskScale);
    }

    Sequence Animate(SpriteRenderer balloon, Vector3 pos, Vector2 size, float pointX, float maskScale, float dur)
    {
        var seq = Tweening.Sequence()
            .Join(balloon.Transform.TweenLocalMove(pos, dur))
            .Join(balloon.TweenSize(size, dur));
        if (_balloonPointRdr != null) seq.Join(_balloonPointRdr.Transform.TweenLocalMoveX(pointX, dur));
        if (_mask != null) seq.Join(_mask.Transform.TweenScaleX(maskScale, dur));
        return seq.SetTarget(this);
    }

    protected override void OnDestroy()
    {
        TweenEx.Clear(_selectTw, false);
        _toolRdr?.Renderer.DestroySprite();
    }

    /// <summary>The tools a change button can stand for, in the balloon's order.</summary>
    public static readonly int[] ToolIds = { 101, 201, 202, 301, 401, 501 };

    static readonly Vector2 ToolButtonSize = new(34f, 30f);
    static readonly Vector2 ChangeButtonSize = new(30f, 30f);
    const float BalloonHeight = 40f;

    /// <summary>
    /// The selector under <paramref name="parent"/>: the tool button and, above it, the closed
    /// balloon with one change button per tool, clipped by its own mask to the drawing orders
    /// <paramref name="order"/> + 20 to + 29.
    /// </summary>
    public static ResearchToolControl Build(Transform parent, string name, Vector3 localPosition, string layer, int order)
    {
        var go = ControlParts.Node(parent, name, localPosition);
        var ctl = go.AddComponent<ResearchToolControl>();
        var btn = WorldButton.Build<WorldButton>(go.Transform, "ToolBtn", ButtonColor.GREEN, ToolButtonSize, null, layer, order);
        ctl._toolBtn = btn;
        ctl._toolRdr = TemplateParts.Part(btn.Transform, "Tool", null, layer, order + 1, localPosition: new Vector3(0f, 1f, 0f));

        var balloon = TemplateParts.Part(go.Transform, "Balloon", ResearchArt.Load(ResearchArt.ToolBalloon), layer, order + 10,
            new Vector2(MARGIN_BTN, BalloonHeight), new Vector3(0f, BalloonClosedY, 0f));
        ctl._balloonRdr = balloon;
        ctl._balloonPointRdr = TemplateParts.Part(balloon.Transform, "Point", ResearchArt.Load(ResearchArt.ToolBalloonPoint), layer, order + 11,
            localPosition: new Vector3(0f, -BalloonHeight / 2f + 1f, 0f));
        var maskGo = TemplateParts.Child(balloon.Transform, "Mask");
        maskGo.Transform.LocalScale = new Vector3((MARGIN_BTN - 4f) * MaskScaleUnit, (BalloonHeight - 4f) / ToolkitArt.ScrollMaskSize, 1f);
        var mask = maskGo.AddComponent<SpriteMask>();
        mask.Sprite = ToolkitArt.Load(ToolkitArt.ScrollMask);
        mask.IsCustomRangeActive = true;
        mask.BackSortingLayerId = mask.FrontSortingLayerId = SortingLayers.NameToId(layer);
        mask.BackSortingOrder = order + 19;
        mask.FrontSortingOrder = order + 29;
        ctl._mask = mask;
        var contents = TemplateParts.Child(balloon.Transform, "Contents");
        ctl._btnContents = contents.AddComponent<ObjectBase>();
        foreach (int id in ToolIds)
        {
            var change = WorldButton.Build<ToolChangeButton>(contents.Transform, $"Tool{id}", ButtonColor.BLUE, ChangeButtonSize, null, layer, order + 20);
            change._toolId = id;
            change._toolRdr = TemplateParts.Part(change.Transform, "Tool", null, layer, order + 22, localPosition: new Vector3(0f, 1f, 0f));
            change._checkRdr = TemplateParts.Part(change.Transform, "Check", ResearchArt.Load(ResearchArt.ToolCheck), layer, order + 23, localPosition: new Vector3(9f, -9f, 0f));
            foreach (var rdr in change.GetComponentsInChildren<SpriteRenderer>(true)) rdr.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            ctl._btnList.Add(change);
        }
        balloon.GameObject.SetActive(false);
        go.SetActive(true);
        return ctl;
    }
}
