/*
 * Edits a private copy of a room's layout and shows it as a stack of rows with add buttons above.
 * InitEntity must come first, since the add handlers do nothing until CreateEntity exists. Taps
 * change CreateEntity, add or remove views in _partList, and end in UpdateView, which matches view
 * i to row i and works out positions and button states afresh. Submit passes the copy to the
 * museum data and has the room rebuild from what that returns. Tweens are kept in fields so each
 * update can stop the previous ones.
 */
using System.Globalization;
using System.Numerics;

/// <summary>
/// The layout editor inside the layout dialog. It edits a copy of the current room's layout as a
/// stack of at most four rows: each row one wide stand (types 3 and 4; a type-5 stand stands
/// alone) or one or two small stands (types 1 and 2). The stack stays centred, the next row's
/// frame and the add buttons follow it, and on submit the room takes the layout.
/// </summary>
public class GameLayout : ObjectBase
{
    public const int RowMax = 4;
    /// <summary>
    /// Half of RowStep, which the centring in UpdateView depends on: a stack of n rows then spans 0
    /// to 36n and has its middle at 18n.
    /// </summary>
    const float RowBaseY = 18f;
    const float RowStep = 36f;
    const float NewRowDrop = 12f;
    const float ButtonGap = 39f;
    const float MoveDuration = 0.2f;

    public Transform? _moveTf;
    /// <summary>
    /// Runs parallel to Rows by index; UpdateView pairs the two, so a change to the rows has to be
    /// followed by an update.
    /// </summary>
    readonly List<GameLayoutPart> _partList = new();
    public Transform? _partContainer;
    public ObjectBase? _btnContents;
    public ObjectBase? _commonBtnContents;
    public ObjectBase? _stand5BtnContents;
    public ObjectRenderer? _nextFrame;
    public WorldButton? _okBtn;
    public WorldButton? _stand1Btn;
    public WorldButton? _stand2Btn;
    public WorldButton? _stand3Btn;
    public WorldButton? _stand4Btn;
    public WorldButton? _stand5Btn;
    public LayoutCreateEntity? CreateEntity { get; private set; }
    /// <summary>
    /// The state last decided for the two small-stand buttons; UpdateView uses it to tell a change
    /// to off from a repeat.
    /// </summary>
    bool _isBtn = true;
    bool _smallOffPending;
    Tween? _tw;
    Tween? _btnTw;
    Tween? _nextTw;
    readonly List<Tween> _partTwList = new();

    public IReadOnlyList<GameLayoutPart> PartList => _partList;

    public override bool Init()
    {
        if (!base.Init()) return false;
        // Handlers are attached only after the base Init succeeds; attaching them twice would make
        // one tap add two stands.
        Wire(_stand1Btn, OnAddStand1);
        Wire(_stand2Btn, OnAddStand2);
        Wire(_stand3Btn, OnAddStand3);
        Wire(_stand4Btn, OnAddStand4);
        Wire(_stand5Btn, OnAddStand5);
        Wire(_okBtn, OnSubmit);
        return true;
    }

    static void Wire(WorldButton? btn, Action handler)
    {
        if (btn != null) btn.OnClick += handler;
    }

    /// <summary>
    /// Read live from CreateEntity, so it reflects an add or removal at once, and it is empty
    /// rather than null before InitEntity.
    /// </summary>
    IReadOnlyList<LayoutPartCreateEntity> Rows => CreateEntity?.List ?? Array.Empty<LayoutPartCreateEntity>();

    /// <summary>Edits a copy of <paramref name="et"/>, each slot with its display's fossil, light and parts.</summary>
    public void InitEntity(LayoutCreateEntity et, bool isAnim)
    {
        CreateEntity = et.Clone();
        CreateEntity.SyncOwnId();
        while (_partList.Count > 0) RemoveView(_partList[0]);
        // The rows are already in the copy, so only views are made here; passing true would add
        // each row again while the list is being walked.
        foreach (var row in CreateEntity.List) AddPart(row, false, isAnim);
        // Needed for a layout without rows, where the loop above never reaches an update.
        UpdateView(isAnim);
    }

    /// <summary>Another row fits: at most three so far and none with a type-5 stand.</summary>
    public bool IsAddWide => Rows.Count < RowMax && !Rows.Any(r => r.Display1.Type == StandType.TYPE_5 || r.Display2.Type == StandType.TYPE_5);

    /// <summary>Another small stand fits: in a new row, or beside the single small stand of the last row.</summary>
    public bool IsAddSmall => IsAddWide || (Rows.Count > 0 && IsSingleSmall(Rows[^1]));

    public bool IsSubmit => CreateEntity != null && CreateEntity.List.Count > 0;

    /// <summary>
    /// The or belongs to the type pattern, so this reads as (type 1 or type 2) and an empty second
    /// place.
    /// </summary>
    static bool IsSingleSmall(LayoutPartCreateEntity row) =>
        row.Display1.Type is StandType.TYPE_1 or StandType.TYPE_2 && row.Display2.Type == StandType.NONE;

    /// <summary>
    /// With isSetData the row is also added to the copy, and refused when no further row fits;
    /// without it only a view is made for a row already there.
    /// </summary>
    public bool AddPart(LayoutPartCreateEntity partEt, bool isSetData, bool isAnim)
    {
        if (isSetData)
        {
            if (!IsAddWide || CreateEntity == null) return false;
            // Must run before Add, while the last row is still the one the new row follows;
            // afterwards it would be the new row itself.
            partEt.UpdateDirection(Rows.Count > 0 ? Rows[^1] : null);
            CreateEntity.Add(partEt);
        }
        var parent = _partContainer ?? Transform;
        var part = GameLayoutPart.Create(this, parent);
        if (part == null) return false;
        int idx = _partList.Count;
        part.GameObject.Name = string.Format(CultureInfo.InvariantCulture, "Part{0}", idx);
        // The view starts 12 units above its place, and the update below slides it down or sets it
        // there directly.
        part.Transform.LocalPosition = new Vector3(0f, RowY(idx) + NewRowDrop, 0f);
        _partList.Add(part);
        UpdateView(isAnim);
        return true;
    }

    public bool AddPart(StandType type)
    {
        if (CreateEntity == null) return false;
        return AddPart(LayoutPartCreateEntity.Create(CreateEntity).Add1(0, type, StandPositionType.CENTER), true, true);
    }

    public void RemovePart(GameLayoutPart part, bool isSetData, bool isAnim)
    {
        // Without isSetData the row stays in the copy and only its view goes. The update then
        // pairs the remaining views with the rows again, so those above a removed row move down.
        if (isSetData && part.Entity != null) CreateEntity?.RemovePart(part.Entity);
        RemoveView(part);
        UpdateView(isAnim);
    }

    /// <summary>
    /// Takes the view off without an update. The loops that empty _partList rely on the list
    /// getting shorter here in order to end.
    /// </summary>
    void RemoveView(GameLayoutPart part)
    {
        _partList.Remove(part);
        part.Remove();
    }

    public void RemoveAll(bool isSetData, bool isAnim)
    {
        while (_partList.Count > 0) RemovePart(_partList[0], isSetData, false);
        // The views go one by one without animation, and this single update then moves the frame
        // and the buttons to their new places.
        UpdateView(true);
    }

    /// <summary>Stores the edited layout in the room's floor record and lets the room rebuild its displays.</summary>
    public bool Submit()
    {
        if (!IsSubmit || CreateEntity == null) return false;
        CreateEntity.IsDefault = false;
        // The record is written first because the room rebuilds from the value this returns, not
        // from the edited copy.
        var stored = DataManager.Instance.Museum.Current?.SetLayoutEntity(CreateEntity, false);
        GameReference.Instance?.Museum?.Current?.UpdateDisplayLayout(stored);
        return true;
    }

    public void OnAddStand1() => OnAddStand(StandType.TYPE_1);
    public void OnAddStand2() => OnAddStand(StandType.TYPE_2);
    public void OnAddStand3() => AddPart(StandType.TYPE_3);
    public void OnAddStand4() => AddPart(StandType.TYPE_4);

    /// <summary>
    /// A small stand pairs into the last row when it holds a single small stand, on the side
    /// opposite it; otherwise it opens a new row on the left.
    /// </summary>
    public void OnAddStand(StandType type)
    {
        if (CreateEntity == null) return;
        if (Rows.Count > 0 && IsSingleSmall(Rows[^1]))
        {
            var row = Rows[^1];
            var existing = row.Display1;
            bool wasRight = existing.PositionType == StandPositionType.RIGHT;
            row.Add2(0, type, wasRight ? StandPositionType.LEFT : StandPositionType.RIGHT);
            // A single stand that was in the centre moves left to make room; one already on the
            // right stays there and the new stand goes left.
            existing.PositionType = wasRight ? StandPositionType.RIGHT : StandPositionType.LEFT;
            // UpdateDirection works on the whole row, so the first stand's direction is put back
            // afterwards and the pairing does not turn a stand already placed.
            var kept = existing.Direction;
            row.UpdateDirection(Rows.Count > 1 ? Rows[^2] : null);
            existing.Direction = kept;
            // The row count is unchanged, so no view is created; the last row's view is refreshed
            // with its second stand.
            UpdateView(true);
            return;
        }
        AddPart(LayoutPartCreateEntity.Create(CreateEntity).Add1(0, type, StandPositionType.LEFT), true, true);
    }

    /// <summary>The great stand stands alone: every row goes and one row holds it.</summary>
    public void OnAddStand5()
    {
        // Checked before clearing, so that a refused tap leaves the rows as they were.
        if (!IsAddWide || CreateEntity == null) return;
        CreateEntity.Clear();
        AddPart(LayoutPartCreateEntity.Create(CreateEntity).Add1(0, StandType.TYPE_5, StandPositionType.CENTER), true, true);
    }

    public void OnClear() => RemoveAll(true, true);

    public void OnSubmit()
    {
        // An empty layout stops here, with nothing saved and the dialog still open.
        if (!Submit()) return;
        DataManager.Instance.Save(DataType.BASE);
        GameReference.Instance?.GetLayoutDialog(false)?.Hide(true);
        GameReference.Instance?.SelectDialog?.Show(true);
    }

    /// <summary>
    /// Rows 0 to 3 lie at 18, 54, 90 and 126, before the whole stack is shifted to its centre.
    /// </summary>
    static float RowY(int i) => RowBaseY + RowStep * i;

    public void UpdateView(bool isAnim)
    {
        // Earlier tweens are stopped first, or they would go on pulling the rows towards outdated
        // positions.
        TweenEx.Clear(_partTwList, false);
        bool stand5 = DataManager.Instance.Museum.Current?.IsStand5Relase == true;
        // The common buttons sit at -60, -30, 0 and 30. With the fifth at 60 the line is centred;
        // without it a shift of 15 makes it run from -45 to 45.
        _commonBtnContents?.Transform.LocalPositionX(stand5 ? 0f : 15f);
        _stand5BtnContents?.SetVisible(stand5, false);

        int count = 0;
        for (int i = 0; i < _partList.Count; i++)
        {
            var part = _partList[i];
            // While InitEntity is adding views there are fewer views than rows; after a clear
            // there can be more, and a view without a row is given null.
            var row = i < Rows.Count ? Rows[i] : null;
            part.UpdateView(row, isAnim);
            if (row != null && row.Display1.Type != StandType.NONE) count++;
            if (isAnim) _partTwList.Add(part.Transform.TweenLocalMoveY(RowY(i), MoveDuration).SetTarget(this));
            else part.Transform.LocalPositionY(RowY(i));
        }

        TweenEx.Clear(_tw, false);
        TweenEx.Clear(_btnTw, false);
        TweenEx.Clear(_nextTw, false);
        _tw = _btnTw = _nextTw = null;
        float lastY = Rows.Count > 0 ? RowY(Rows.Count - 1) : RowBaseY;
        float topY = lastY;
        if (IsAddWide)
        {
            float frameY = Rows.Count > 0 ? RowY(Rows.Count) : RowBaseY;
            if (_nextFrame != null)
            {
                _nextFrame.Show(false);
                if (isAnim) _nextTw = _nextFrame.Transform.TweenLocalMoveY(frameY, MoveDuration).SetTarget(this);
                else _nextFrame.Transform.LocalPositionY(frameY);
            }
            topY = frameY;
            // The next-row frame counts as a row, so the stack is centred together with it.
            count++;
        }
        else if (_nextFrame != null)
        {
            _nextFrame.Hide(false);
            // Left at the last row while hidden, so that it slides out from there when a row
            // becomes free again.
            _nextFrame.Transform.LocalPositionY(lastY);
        }

        // Two rows and the frame make 3, so the stack moves by -54 and its rows at 18, 54 and 90
        // end at -36, 0 and 36.
        float moveY = -RowBaseY * count;
        // The buttons are not children of the moving stack, so its shift is added by hand. For two
        // rows and the frame that is 90 + 39 - 54 = 75. When no small stand fits either, they rise
        // 12 further.
        float btnY = topY + ButtonGap + moveY + (IsAddSmall ? 0f : NewRowDrop);
        if (_moveTf != null)
        {
            if (isAnim) _tw = _moveTf.TweenLocalMoveY(moveY, MoveDuration).SetTarget(this);
            else _moveTf.LocalPositionY(moveY);
        }
        if (_btnContents != null)
        {
            if (isAnim) _btnTw = _btnContents.Transform.TweenLocalMoveY(btnY, MoveDuration).SetDelay(0.1f).SetTarget(this);
            else _btnContents.Transform.LocalPositionY(btnY);
        }

        if (_okBtn != null) _okBtn.BtnEnable = IsSubmit;

        bool small = IsAddSmall, wide = IsAddWide;
        // A wait left over from an earlier update is dropped, as this update decides the state
        // anew. If small stands still do not fit, _isBtn is already false and the buttons go off
        // at once.
        _smallOffPending = false;
        if (small)
        {
            SetSmall(true);
            _isBtn = true;
        }
        else if (_isBtn)
        {
            // Off on the next frame, so the tap that filled the row is not refused by its own button.
            _smallOffPending = true;
            _isBtn = false;
        }
        else SetSmall(false);
        foreach (var btn in new[] { _stand3Btn, _stand4Btn, _stand5Btn })
            if (btn != null) btn.BtnEnable = wide;
    }

    void SetSmall(bool enable)
    {
        if (_stand1Btn != null) _stand1Btn.BtnEnable = enable;
        if (_stand2Btn != null) _stand2Btn.BtnEnable = enable;
    }

    /// <summary>
    /// Carries out the delayed switch-off once, then stays idle until UpdateView asks for it again.
    /// </summary>
    protected override void Update()
    {
        if (!_smallOffPending) return;
        _smallOffPending = false;
        SetSmall(false);
    }

    protected override void OnDestroy()
    {
        // The tweens move transforms of this editor, so they must not outlive it.
        TweenEx.Clear(_tw, false);
        TweenEx.Clear(_btnTw, false);
        TweenEx.Clear(_nextTw, false);
        TweenEx.Clear(_partTwList, false);
    }

    /// <summary>
    /// The editor under <paramref name="parent"/>: the centred stack with its next-row frame, and
    /// the add buttons (the four common stands and the great stand) with the submit button.
    /// </summary>
    public static GameLayout Build(Transform parent)
    {
        const string layer = nameof(SortingLayerName.Dialog);
        var go = ControlParts.Node(parent, "Layout");
        var layout = go.AddComponent<GameLayout>();
        layout._moveTf = TemplateParts.Child(go.Transform, "Move").Transform;
        layout._partContainer = TemplateParts.Child(layout._moveTf, "Parts").Transform;
        layout._nextFrame = TemplateParts.Part(layout._moveTf, "NextFrame", ExhibitArt.Load(ExhibitArt.LayoutInner), layer, 19, new Vector2(78f, 38f), new Vector3(0f, RowBaseY, 0f));
        layout._btnContents = TemplateParts.Child(go.Transform, "Buttons").AddComponent<ObjectBase>();
        layout._commonBtnContents = TemplateParts.Child(layout._btnContents.Transform, "Common").AddComponent<ObjectBase>();
        layout._stand5BtnContents = TemplateParts.Child(layout._btnContents.Transform, "Stand5", new Vector3(60f, 0f, 0f)).AddComponent<ObjectBase>();
        // Shared by the five add buttons; the type number picks both the name and the picture, and
        // x is relative to the given holder.
        WorldButton Add(Transform p, int type, float x)
        {
            var btn = WorldButton.Build<WorldButton>(p, "AddStand" + type, ButtonColor.GREEN, new Vector2(28f, 22f), ExhibitArt.Load(ExhibitArt.LayoutAddName(type)), layer, 26);
            btn.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            btn.Transform.LocalScale = Vector3.One;
            return btn;
        }
        layout._stand1Btn = Add(layout._commonBtnContents.Transform, 1, -60f);
        layout._stand2Btn = Add(layout._commonBtnContents.Transform, 2, -30f);
        layout._stand3Btn = Add(layout._commonBtnContents.Transform, 3, 0f);
        layout._stand4Btn = Add(layout._commonBtnContents.Transform, 4, 30f);
        layout._stand5Btn = Add(layout._stand5BtnContents.Transform, 5, 0f);
        // Attached to the root rather than to the button holder, so it stays in place while the
        // add buttons follow the stack.
        layout._okBtn = WorldButton.Build<WorldButton>(go.Transform, "Ok", ButtonColor.ORANGE, WorldButton.ButtonSize, null, layer, 26);
        layout._okBtn.Transform.LocalPosition = new Vector3(0f, -120f, 0f);
        // The buttons have to be assigned before Init runs, because Wire skips a null button and
        // its taps would then do nothing.
        go.SetActive(true);
        return layout;
    }
}
