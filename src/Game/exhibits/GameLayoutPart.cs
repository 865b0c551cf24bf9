/*
 * Shows one layout entity as a row of stands and turns taps on the row into changes to that
 * entity. Create instantiates the prefab and hands it the layout through Init, which hides the
 * movable pieces and wires the buttons. UpdateView then draws the whole row from the entity: it
 * hides everything, then shows what the display types and positions call for. The move and remove
 * handlers edit the entity and run UpdateView again, while clearing the row is left to the parent
 * layout. BuildTemplate assembles the hierarchy that the positioning code relies on.
 */
using System.Numerics;

/// <summary>
/// One row of the layout editor: its frames, one wide stand or one or two small stands placed at
/// the centre, left or right, the facing buttons of the stands that can turn, and the row's
/// buttons to move a single stand, remove one of a pair or clear the row.
/// </summary>
public class GameLayoutPart : ObjectBase
{
    public const string TemplatePath = "Prefabs/GameLayoutPartPrefab";
    /// <summary>
    /// Starting x of the two groups, one at -19 and one at 19; an animated first view slides them
    /// from there to their places.
    /// </summary>
    const float GroupX = 19f;
    /// <summary>
    /// The x that a stand's outer edge reaches at either side, 2 units inside the 78-wide outer
    /// frame, whose half is 39.
    /// </summary>
    const float SideEdge = 37f;
    const float MoveDuration = 0.2f;

    public ObjectRenderer? _outerFrameRdr;
    public ObjectRenderer? _innerFrameRdr;
    public ObjectRenderer? _innerFrame2Rdr;
    public Transform? _group1Tf;
    public WorldButton? _group1RemoveBtn;
    public ObjectRenderer? _stand11Rdr;
    public ObjectRenderer? _stand12Rdr;
    public LayoutDirectionButton? _dr1Btn;
    public Transform? _group2Tf;
    public WorldButton? _group2RemoveBtn;
    public ObjectRenderer? _stand21Rdr;
    public ObjectRenderer? _stand22Rdr;
    public LayoutDirectionButton? _dr2Btn;
    public ObjectRenderer? _stand3Rdr;
    public ObjectRenderer? _stand4Rdr;
    public ObjectRenderer? _stand5Rdr;
    public ObjectRenderer? _addRdr;
    public WorldButton? _rightBtn;
    public WorldButton? _leftBtn;
    public WorldButton? _clearBtn;
    /// <summary>
    /// Set only by UpdateView. While it is null the move and remove handlers do nothing.
    /// </summary>
    public LayoutPartCreateEntity? Entity { get; private set; }
    GameLayout? _parent;
    /// <summary>
    /// The enable state last asked of each arrow while it was visible. UpdateSideButton compares
    /// against it to tell a fresh switch-off from a repeated one.
    /// </summary>
    bool _isRightBtn = true;
    bool _isLeftBtn = true;
    /// <summary>
    /// Switch-offs waiting for the next Update.
    /// </summary>
    bool _rightOff;
    bool _leftOff;
    readonly List<Tween> _standTwList = new();

    public GameLayout? Parent => _parent;
    public WorldButton? RightButton => _rightBtn;
    public WorldButton? LeftButton => _leftBtn;

    /// <summary>
    /// The stands that are hidden together before a view is drawn. A stand renderer left out of
    /// this list would stay on screen after the row changes type.
    /// </summary>
    IEnumerable<ObjectRenderer?> StandRenderers => new[] { _stand11Rdr, _stand12Rdr, _stand21Rdr, _stand22Rdr, _stand3Rdr, _stand4Rdr, _stand5Rdr };

    public static GameLayoutPart? Create(GameLayout layout, Transform parent)
    {
        var template = Resources.Load<GameObject>(TemplatePath);
        if (template == null) return null;
        var part = Instantiate(template, parent).GetComponent<GameLayoutPart>()!;
        // The layout has to be handed over here, since the parameterless Init refuses to run
        // without a parent.
        part.Init(layout);
        return part;
    }

    public bool Init(GameLayout parent)
    {
        _parent = parent;
        return Init();
    }

    public override bool Init()
    {
        // The parent is tested first, so a call made too early returns before base.Init runs. The
        // wiring below happens only past this check, because each further pass would add every
        // handler again and one tap would count twice.
        if (_parent == null || !base.Init()) return false;
        foreach (var r in StandRenderers)
        {
            if (r == null) continue;
            r.Hide(false);
            r.Transform.LocalPosition = Vector3.Zero;
        }
        _addRdr?.Hide(false);
        _group1RemoveBtn?.Hide(false);
        _group2RemoveBtn?.Hide(false);
        _dr1Btn?.Hide(false);
        _dr2Btn?.Hide(false);
        if (_group1Tf != null) _group1Tf.LocalPosition = new Vector3(-GroupX, 0f, 0f);
        if (_group2Tf != null) _group2Tf.LocalPosition = new Vector3(GroupX, 0f, 0f);
        Wire(_rightBtn, OnUpdateRight);
        Wire(_leftBtn, OnUpdateLeft);
        Wire(_clearBtn, OnUpdateClear);
        Wire(_group1RemoveBtn, OnGroup1Remove);
        Wire(_group2RemoveBtn, OnGroup2Remove);
        return true;
    }

    static void Wire(WorldButton? btn, Action handler)
    {
        if (btn != null) btn.OnClick += handler;
    }

    public override void Show(bool isAnim) => base.Show(isAnim);

    public void UpdateView(LayoutPartCreateEntity? partEt, bool isAnim)
    {
        Entity = partEt;
        // An empty row hides itself and skips the drawing below; Entity is already null by then,
        // so a late tap changes nothing.
        if (partEt == null)
        {
            if (Visible) Hide(isAnim);
            return;
        }
        // Moves left from the previous view must end first, or they would keep pulling the nodes
        // towards their old places.
        TweenEx.Clear(_standTwList, false);
        if (!Visible) Show(isAnim);
        foreach (var r in StandRenderers) r?.Hide(false);
        _group1RemoveBtn?.Hide(false);
        _group2RemoveBtn?.Hide(false);
        foreach (var btn in new[] { _dr1Btn, _dr2Btn })
        {
            if (btn == null) continue;
            // Direction buttons are handed out afresh in each view, so one that ends up unused
            // holds no display from an earlier view.
            btn.TargetEntity = null;
            btn.Hide(false);
        }
        // Both arrows start out shown; the branches below hide them for a TYPE_5 stand and for a
        // pair, neither of which can be moved sideways.
        _rightBtn?.Show(false);
        _leftBtn?.Show(false);

        bool isWide5 = partEt.Display1.Type == StandType.TYPE_5;
        SetFrameSize(_outerFrameRdr, isWide5 ? new Vector2(78f, 146f) : new Vector2(78f, 38f));
        SetFrameSize(_innerFrameRdr, isWide5 ? new Vector2(64f, 60f) : new Vector2(69.5f, 17.5f));
        SetFrameSize(_innerFrame2Rdr, isWide5 ? new Vector2(64f, 60f) : new Vector2(69.5f, 17.5f));

        var d1 = partEt.Display1;
        // These types take the row alone, so Display2 is not read. Their renderers sit directly
        // under the row and are moved themselves, not through a group.
        if (d1.Type is StandType.TYPE_3 or StandType.TYPE_4 or StandType.TYPE_5)
        {
            var rdr = d1.Type switch { StandType.TYPE_3 => _stand3Rdr, StandType.TYPE_4 => _stand4Rdr, _ => _stand5Rdr };
            if (rdr != null)
            {
                UpdateStandView(d1, rdr, rdr.Transform, isAnim);
                if (_dr1Btn != null) UpdateDirectionBtn(_dr1Btn, d1, rdr.Transform);
            }
            if (d1.Type == StandType.TYPE_5)
            {
                _rightBtn?.Hide(false);
                _leftBtn?.Hide(false);
            }
        }
        else if (d1.Type is StandType.TYPE_1 or StandType.TYPE_2)
        {
            // Display1 always uses group 1 and Display2 group 2. The group is moved rather than
            // the renderer, so the remove button under it travels along. Only TYPE_2 gets a
            // direction button here.
            var rdr = d1.Type == StandType.TYPE_1 ? _stand11Rdr : _stand21Rdr;
            if (rdr != null && _group1Tf != null)
            {
                UpdateStandView(d1, rdr, _group1Tf, isAnim);
                if (d1.Type == StandType.TYPE_2 && _dr1Btn != null) UpdateDirectionBtn(_dr1Btn, d1, rdr.Transform);
            }
            var d2 = partEt.Display2;
            if (d2.Type is StandType.TYPE_1 or StandType.TYPE_2)
            {
                var rdr2 = d2.Type == StandType.TYPE_1 ? _stand12Rdr : _stand22Rdr;
                if (rdr2 != null && _group2Tf != null)
                {
                    UpdateStandView(d2, rdr2, _group2Tf, isAnim);
                    if (d2.Type == StandType.TYPE_2 && _dr2Btn != null) UpdateDirectionBtn(_dr2Btn, d2, rdr2.Transform);
                }
                _group1RemoveBtn?.Show(false);
                _group2RemoveBtn?.Show(false);
                _rightBtn?.Hide(false);
                _leftBtn?.Hide(false);
            }
        }

        // Runs after the branches above because hidden arrows are skipped. With the stand at RIGHT
        // the right arrow goes off and the left stays on; at CENTER both are on.
        UpdateSideButton(_rightBtn, d1.PositionType != StandPositionType.RIGHT, ref _isRightBtn, ref _rightOff);
        UpdateSideButton(_leftBtn, d1.PositionType != StandPositionType.LEFT, ref _isLeftBtn, ref _leftOff);
    }

    // A button that must go off while it was on goes off on the next frame, so the tap that moved the stand still lands.
    static void UpdateSideButton(WorldButton? btn, bool enable, ref bool wasEnabled, ref bool pendingOff)
    {
        // Drops any waiting switch-off, so an arrow enabled again before the next Update is not
        // turned off by the older request.
        pendingOff = false;
        if (btn == null || !btn.Visible) return;
        // Going from CENTER to RIGHT, the right arrow was on, so only the flag is set and Update
        // does the rest. If another refresh at RIGHT comes first, the arrow counts as off already
        // and is disabled at once.
        if (enable) btn.BtnEnable = true;
        else if (wasEnabled) pendingOff = true;
        else btn.BtnEnable = false;
        wasEnabled = enable;
    }

    protected override void Update()
    {
        if (_rightOff && _rightBtn != null) _rightBtn.BtnEnable = false;
        if (_leftOff && _leftBtn != null) _leftBtn.BtnEnable = false;
        _rightOff = _leftOff = false;
    }

    static void SetFrameSize(ObjectRenderer? rdr, Vector2 size)
    {
        if (rdr?.Renderer is not { } r) return;
        // Size takes effect only in a sliced or tiled draw mode, and slicing keeps the frame's
        // borders unstretched.
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = size;
    }

    /// <summary>Shows the stand and moves the node to the row's left or right edge, or the centre.</summary>
    public void UpdateStandView(LayoutDisplayCreateEntity dispEt, ObjectRenderer standRdr, Transform moveTf, bool isAnim)
    {
        standRdr.Show(false);
        // Half the sprite's width, or 0 without a sprite. A sprite 20 wide gives 10, so LEFT is 10
        // - 37 = -27 and RIGHT is 27, which puts the outer edge at 37 on either side.
        float w = (standRdr.Renderer?.Sprite?.Size.X ?? 0f) * 0.5f;
        float x = dispEt.PositionType switch
        {
            StandPositionType.LEFT => w - SideEdge,
            StandPositionType.RIGHT => SideEdge - w,
            _ => 0f,
        };
        // The tween is kept in the list so that the next view or OnDestroy can stop it. The direct
        // path also resets y to 0 and keeps z.
        if (isAnim) _standTwList.Add(moveTf.TweenLocalMoveX(x, MoveDuration).SetTarget(this));
        else moveTf.LocalPosition = new Vector3(x, 0f, moveTf.LocalPosition.Z);
    }

    public void UpdateDirectionBtn(LayoutDirectionButton btn, LayoutDisplayCreateEntity et, Transform parent)
    {
        btn.Show(false);
        btn.TargetEntity = et;
        // Hanging the button under the stand makes it follow the stand's moves; its local position
        // is then set anew for whichever stand it serves.
        btn.Transform.SetParent(parent, false);
        btn.Transform.LocalPosition = new Vector3(0f, 3.5f, 0f);
    }

    /// <summary>A single stand one step right: the centre to the right, the left to the centre.</summary>
    public void OnUpdateRight()
    {
        // Only a lone stand can be shifted; with a second one present the tap is ignored.
        if (Entity == null || Entity.Display2.Type != StandType.NONE) return;
        var d1 = Entity.Display1;
        // The else keeps a tap to one step: without it, tests in another order could carry a stand
        // from LEFT past CENTER to RIGHT. A stand already at RIGHT stays there.
        if (d1.PositionType == StandPositionType.CENTER) d1.PositionType = StandPositionType.RIGHT;
        else if (d1.PositionType == StandPositionType.LEFT) d1.PositionType = StandPositionType.CENTER;
        UpdateView(Entity, true);
    }

    public void OnUpdateLeft()
    {
        if (Entity == null || Entity.Display2.Type != StandType.NONE) return;
        var d1 = Entity.Display1;
        if (d1.PositionType == StandPositionType.CENTER) d1.PositionType = StandPositionType.LEFT;
        else if (d1.PositionType == StandPositionType.RIGHT) d1.PositionType = StandPositionType.CENTER;
        UpdateView(Entity, true);
    }

    /// <summary>
    /// The row does not take itself away; the layout does the removal, and without a parent the tap
    /// has no effect.
    /// </summary>
    public void OnUpdateClear() => _parent?.RemovePart(this, true, true);

    /// <summary>The first of a pair goes: the second stand's type stays alone at the centre.</summary>
    public void OnGroup1Remove()
    {
        if (Entity == null || Entity.Display2.Type == StandType.NONE) return;
        Entity.Remove1();
        UpdateView(Entity, true);
        // The row redraws itself first, then the layout refreshes with the entity already changed.
        _parent?.UpdateView(true);
    }

    public void OnGroup2Remove()
    {
        if (Entity == null || Entity.Display2.Type == StandType.NONE) return;
        Entity.Remove2();
        // The remaining stand may still hold its side position from the pair. Centring it also
        // leaves both arrows enabled.
        Entity.Display1.PositionType = StandPositionType.CENTER;
        UpdateView(Entity, true);
        _parent?.UpdateView(true);
    }

    /// <summary>
    /// Stops running moves so that no tween goes on driving the nodes of a destroyed row.
    /// </summary>
    protected override void OnDestroy() => TweenEx.Clear(_standTwList, false);

    /// <summary>The row: frames, the two groups of small stands, the wide stands, and the row's buttons.</summary>
    public static GameObject BuildTemplate()
    {
        const string layer = nameof(SortingLayerName.Dialog);
        var go = new GameObject("GameLayoutPartPrefab");
        var part = go.AddComponent<GameLayoutPart>();
        // Sorting orders build the row from back to front: outer frame 20, inner frames 21, stands
        // 23, buttons 26.
        part._outerFrameRdr = TemplateParts.Part(go.Transform, "OuterFrame", ExhibitArt.Load(ExhibitArt.LayoutFrame), layer, 20, new Vector2(78f, 38f));
        part._innerFrameRdr = TemplateParts.Part(go.Transform, "InnerFrame", ExhibitArt.Load(ExhibitArt.LayoutInner), layer, 21, new Vector2(69.5f, 17.5f), new Vector3(0f, -4f, 0f));
        part._innerFrame2Rdr = TemplateParts.Part(go.Transform, "InnerFrame2", ExhibitArt.Load(ExhibitArt.LayoutInner), layer, 21, new Vector2(69.5f, 17.5f), new Vector3(0f, 4f, 0f));
        part._innerFrame2Rdr.Renderer!.Alpha(0.5f);
        var g1 = TemplateParts.Child(go.Transform, "Group1", new Vector3(-GroupX, 0f, 0f));
        var g2 = TemplateParts.Child(go.Transform, "Group2", new Vector3(GroupX, 0f, 0f));
        part._group1Tf = g1.Transform;
        part._group2Tf = g2.Transform;
        // The small types exist once in each group so that a pair may hold two of the same type;
        // types 3 to 5 exist once, under the row.
        part._stand11Rdr = TemplateParts.Part(g1.Transform, "Stand11", ExhibitArt.Load(ExhibitArt.LayoutStandName(1)), layer, 23);
        part._stand21Rdr = TemplateParts.Part(g1.Transform, "Stand21", ExhibitArt.Load(ExhibitArt.LayoutStandName(2)), layer, 23);
        part._stand12Rdr = TemplateParts.Part(g2.Transform, "Stand12", ExhibitArt.Load(ExhibitArt.LayoutStandName(1)), layer, 23);
        part._stand22Rdr = TemplateParts.Part(g2.Transform, "Stand22", ExhibitArt.Load(ExhibitArt.LayoutStandName(2)), layer, 23);
        part._stand3Rdr = TemplateParts.Part(go.Transform, "Stand3", ExhibitArt.Load(ExhibitArt.LayoutStandName(3)), layer, 23);
        part._stand4Rdr = TemplateParts.Part(go.Transform, "Stand4", ExhibitArt.Load(ExhibitArt.LayoutStandName(4)), layer, 23);
        part._stand5Rdr = TemplateParts.Part(go.Transform, "Stand5", ExhibitArt.Load(ExhibitArt.LayoutStandName(5)), layer, 23);
        part._addRdr = TemplateParts.Part(go.Transform, "Add", ExhibitArt.Load(ExhibitArt.SelectAdd), layer, 24);
        part._group1RemoveBtn = Button(g1.Transform, "Group1Remove", ExhibitArt.LayoutCross, new Vector3(0f, 11f, 0f));
        part._group2RemoveBtn = Button(g2.Transform, "Group2Remove", ExhibitArt.LayoutCross, new Vector3(0f, 11f, 0f));
        // Built under the row only as a starting place; UpdateDirectionBtn moves them under the
        // stand they turn.
        part._dr1Btn = LayoutDirectionButton.Build(go.Transform, layer, 26);
        part._dr1Btn.GameObject.Name = "Direction1";
        part._dr2Btn = LayoutDirectionButton.Build(go.Transform, layer, 26);
        part._dr2Btn.GameObject.Name = "Direction2";
        // The arrows stand at 47, outside the frame's half width of 39, and the clear button sits
        // on the top right corner of the 78 by 38 frame.
        part._rightBtn = Button(go.Transform, "Right", ExhibitArt.LayoutArrowRight, new Vector3(47f, 0f, 0f));
        part._leftBtn = Button(go.Transform, "Left", ExhibitArt.LayoutArrowLeft, new Vector3(-47f, 0f, 0f));
        part._clearBtn = Button(go.Transform, "Clear", ExhibitArt.LayoutCross, new Vector3(39f, 19f, 0f));
        return go;
    }

    static WorldButton Button(Transform parent, string name, string sprite, Vector3 pos) => Button<WorldButton>(parent, name, sprite, pos);

    static T Button<T>(Transform parent, string name, string sprite, Vector3 pos) where T : WorldButton
    {
        var spr = ExhibitArt.Load(sprite);
        var btn = WorldButton.Build<T>(parent, name, spr, spr, null, nameof(SortingLayerName.Dialog), 26);
        btn.Transform.LocalPosition = pos;
        return btn;
    }
}
