/*
 * Runs the piece study as a chain of delayed calls over a list of entries, of which _listIdx picks
 * the one in view. Browsing fills the list with many fossils and Page moves between them, making
 * each picture on its first visit. A reveal lists one fossil and passes from Show through Risen to
 * Landed. Both end in UpdateView, which refreshes gauge, counter and hints from CurrentEt and
 * starts FlyToMap once the picture is complete. Pending steps are kept in _twList, so
 * ClearContents must run before a new view adds its own.
 */
using System.Globalization;

/// <summary>
/// The piece study: for a fossil whose picture is made of collection pieces, the picture so far,
/// its completion, and one hint row per dig source. Browsing lists every fossil with pieces and an
/// incomplete picture; after a dig the new piece rises out of a box and flies into the picture, and
/// a piece that completes it sends the picture to its dig point on the map, which shows the point
/// released. During a reveal the dialog cannot be closed until the piece has landed.
/// </summary>
public class GameStudyDialog : GameFrameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/StudyDialog";
    public const string StateFadeIn = "Study_FadeIn";
    public const string StateResearch = "Study_Reseach";
    public const string StateStandby = "Study_Standby";
    public const string StateFinish = "Study_Finish";
    /// <summary>
    /// Local distance between neighbouring pictures: the entry at index 2 stands at x = 200, and
    /// Page moves the contents to -200 to centre it.
    /// </summary>
    const float PieceStep = 100f;
    const float FrameWidth = 180f;
    const float FrameWidthPaged = 240f;
    const float FrameHeight = 250f;
    const float FrameHeightReveal = 220f;
    const int PieceOrder = 1000;

    /// <summary>One listed fossil: its collection record and its picture, none until made.</summary>
    public sealed class PieceSelectEntity
    {
        public CollectionData Data { get; private set; } = null!;
        /// <summary>
        /// Stays null until UpdatePiece makes the picture, and also when making it fails, so
        /// readers must allow for null.
        /// </summary>
        public GameFossilPiece? Piece { get; set; }

        public static PieceSelectEntity Create(CollectionData dt, GameFossilPiece? piece) => new() { Data = dt, Piece = piece };
    }

    public GameResultBox? _box;
    public GameGauge? _gauge;
    public Animator? _playerAnim;
    public Transform _pieceContentsTf = null!;
    public WorldButton? _closeBtn;
    public WorldButton? _nextBtn;
    public WorldButton? _prevBtn;
    public SpriteRenderer? _frameRdr;
    public WorldText? _infoTxt;
    public readonly List<GameStudyHint> _hintList = new();
    readonly List<PieceSelectEntity> _list = new();
    int _listIdx;
    /// <summary>
    /// The paging slide, kept apart from _twList so that Page can stop it without cancelling the
    /// other pending steps.
    /// </summary>
    Tween? _pieceContentsTw;
    readonly List<Tween> _twList = new();

    /// <summary>
    /// Null while the list is empty or the index is out of range, since ClearContents empties the
    /// list without resetting the index.
    /// </summary>
    public PieceSelectEntity? CurrentEt => _listIdx >= 0 && _listIdx < _list.Count ? _list[_listIdx] : null;
    public PieceSelectEntity? NextEt => _listIdx + 1 < _list.Count ? _list[_listIdx + 1] : null;
    public PieceSelectEntity? PrevEt => _listIdx - 1 >= 0 && _listIdx - 1 < _list.Count ? _list[_listIdx - 1] : null;
    public IReadOnlyList<PieceSelectEntity> List => _list;

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameStudyDialog? Create(Transform parent) => CreateFromTemplate<GameStudyDialog>(TemplatePath, parent);

    public override bool Init()
    {
        if (!base.Init()) return false;
        // UpdateView feeds the gauge a picture's Percent, so a full gauge has to mean 100.
        if (_gauge != null) _gauge.ValueMax = 100;
        return true;
    }

    /// <summary>Browsing every fossil with pieces and an incomplete picture; nothing opens without one.</summary>
    public override void Show(bool isAnim)
    {
        Init();
        SetFrameSize(null, FrameHeight);
        _closeBtn?.Show(false);
        ClearContents();
        foreach (var dt in DataManager.Instance.Collection.List)
            if (!dt.IsRelease && dt.PieceCnt > 0) _list.Add(PieceSelectEntity.Create(dt, null));
        // Leaves before base.Show, so with nothing to list the dialog is never opened by this
        // call.
        if (_list.Count == 0) return;
        base.Show(isAnim);
        _listIdx = 0;
        // Starting from 0 without animation lets the animated UpdateView below fill the gauge up
        // to the current percentage.
        _gauge?.UpdateValue(0, false, null);
        _box?.Hide(false);
        PlayFigure(StateFadeIn, 1f);
        _twList.Add(Tweening.DelayedCall(1f, () => PlayFigure(StateResearch, 1f)).SetTarget(this));
        // Only the first picture is made here; Page makes the others when they are reached.
        UpdatePiece(0);
        CurrentEt?.Piece?.UpdateView(CurrentEt.Data.PieceCnt, false);
        UpdateView(false, true);
    }

    /// <summary>The reveal after a dig, once <paramref name="delay"/> seconds have passed; until then the dialog waits out of view.</summary>
    public void Show(GameResearchFossilPiece targetPart, float delay, bool isAnim)
    {
        Init();
        // Without its record the reveal shows nothing, so the waiting dialog must not take the back key.
        if (DataManager.Instance.Collection.GetById(targetPart.FossilId) == null) return;
        base.Show(false);
        // Visible stays false from here through the reveal; Landed sets it back to true, unless
        // the picture was completed.
        Visible = false;
        if (_cover?.Renderer is { } cover) cover.Alpha(0f);
        _frame?.Transform.LocalPositionY(-640f);
        // The waiting call sits in _twList like the other steps, so ClearContents or destroying
        // the dialog cancels a reveal that has not begun.
        _twList.Add(Tweening.DelayedCall(delay, () => Show(targetPart, isAnim)).SetTarget(this));
    }

    /// <summary>The reveal: the piece rises out of the box and flies into its place, and the progress moves on.</summary>
    public void Show(GameResearchFossilPiece targetPart, bool isAnim)
    {
        var dt = DataManager.Instance.Collection.GetById(targetPart.FossilId);
        if (dt == null) return;
        base.Show(isAnim);
        Visible = false;
        ClearContents();
        // A single entry keeps UpdateInfo on its short path: no counter, no paging buttons and the
        // narrow frame.
        _list.Add(PieceSelectEntity.Create(dt, null));
        _listIdx = 0;
        _gauge?.UpdateValue(0, false, null);
        if (_infoTxt != null) _infoTxt.Text = "";
        SetFrameSize(null, FrameHeightReveal);
        _closeBtn?.Hide(false);
        PlayFigure(StateStandby, 1f);
        UpdatePiece(0);
        var picture = CurrentEt?.Piece;
        // PieceId serves as the number of pieces shown. If the new piece is 3, the picture starts
        // with 2, and Landed later passes 3.
        picture?.UpdateView(targetPart.PieceId - 1, false);
        // Gauge and hints first show the progress before this dig; the animated call in Landed
        // then moves them on.
        UpdateView(true, false);

        GameResearchFossilPiece? piece = null;
        if (_box != null && targetPart.Data != null)
        {
            // The piece shares the box's parent, so the box's local position can be used directly
            // to place it 12 units above the box.
            piece = GameResearchFossilPiece.Create(targetPart.Data, targetPart.PieceId, ResearchFossilStatus.RELEASE, null, _box.Transform.Parent!);
            if (piece != null)
            {
                piece.Transform.LocalPosition = _box.Transform.LocalPosition + new Vector3(0f, 12f, 0f);
                GameResultDialog.SetMask(piece.Transform, nameof(SortingLayerName.StudyDialog), SpriteMaskInteraction.VisibleInsideMask);
                piece.Sorting?.UpdateLayer(SortingLayerName.StudyDialog, MaskInteraction.VisibleInsideMask);
                // The offset is larger than the picture's PieceOrder of 1000, as the piece has to
                // pass in front of the picture.
                piece.Sorting?.AddOrder(1100);
                piece.Hide(false);
            }
            _box.Show(false);
            _box.InitCover();
        }
        picture?.Hide(false);

        // Waits for the dialog's own opening, ShowDuration, plus 0.2 s, so that positions are
        // measured after the frame has had time to settle.
        _twList.Add(Tweening.DelayedCall(ShowDuration + 0.2f, () =>
        {
            Vector3 target = Vector3.Zero;
            if (picture != null)
            {
                // Puts the picture at its resting height just long enough to read where the new
                // piece belongs in world space, then lifts it to 60, from where Risen slides it
                // down. Without this the flight would aim 60 units too high. A part that is not
                // found falls back to the picture's own position.
                picture.Transform.LocalPositionY(0f);
                target = picture.GetPart(targetPart.PieceId)?.Transform.Position ?? picture.Transform.Position;
                picture.Transform.LocalPositionY(60f);
            }
            _box?.RunRelease(true);
            // With no box, no piece data or no piece made, the reveal skips the flight and lands
            // at once, so the close button still comes back.
            if (piece == null) Landed(targetPart, picture, isAnim);
            else piece.RunRelease(isAnim, () => Risen(piece, target, targetPart, picture, isAnim));
        }, ignoreTimeScale: false).SetTarget(this));
    }

    void Risen(GameResearchFossilPiece piece, Vector3 target, GameResearchFossilPiece targetPart, GameFossilPiece? picture, bool isAnim)
    {
        _box?.Hide(true);
        // At speed 2 the 0.5 s fade takes 0.25 s, so it is over before the research state starts
        // at 0.5 s.
        PlayFigure(StateFadeIn, 2f);
        _twList.Add(Tweening.DelayedCall(0.5f, () => PlayFigure(StateResearch, 1.5f), ignoreTimeScale: false).SetTarget(this));
        _twList.Add(Tweening.DelayedCall(0.4f, () =>
        {
            // The flight is given 1 s, the same as the delay before Landed; change the two
            // together. The picture needs 0.2 + 0.5 = 0.7 s to slide down, so it rests at y = 0,
            // where the target was measured, before the piece arrives. Landed thus runs 1.4 s
            // after Risen began.
            piece.RunOverlay(target, 1f);
            if (picture != null)
            {
                picture.Show(false);
                _twList.Add(picture.Transform.TweenLocalMoveY(0f, 0.5f).SetDelay(0.2f).SetTarget(this));
            }
            _twList.Add(Tweening.DelayedCall(1f, () => Landed(targetPart, picture, isAnim), ignoreTimeScale: false).SetTarget(this));
        }, ignoreTimeScale: false).SetTarget(this));
    }

    void Landed(GameResearchFossilPiece targetPart, GameFossilPiece? picture, bool isAnim)
    {
        picture?.UpdateView(targetPart.PieceId, false);
        UpdateView(false, true);
        // UpdateView has already scheduled FlyToMap, which hides the dialog itself, so this branch
        // returns without bringing back the close button or Visible. A missing picture counts as
        // incomplete and takes the closable path.
        if (picture?.IsComplete == true)
        {
            PlayFigure(StateFinish, 1.5f);
            SoundManager.Instance.PlaySound(SoundType.FossilPieceComplete, false);
            return;
        }
        // Grows the frame from the reveal height of 220 to the browsing height of 250, leaving its
        // width as it is.
        if (_frameRdr != null) _twList.Add(_frameRdr.DOSize(new Vector2(_frameRdr.Size.X, FrameHeight), 0.2f).SetTarget(this));
        _twList.Add(Tweening.DelayedCall(0.12f, () => _closeBtn?.Show(true), ignoreTimeScale: false).SetTarget(this));
        Visible = true;
    }

    public void OnNext(WorldButton? btn) => Page(btn, 1);

    public void OnPrev(WorldButton? btn) => Page(btn, -1);

    void Page(WorldButton? btn, int step)
    {
        // At either end of the list the index stays put and the button is set to beep; paging does
        // not wrap round.
        if ((step > 0 ? NextEt : PrevEt) == null)
        {
            if (btn != null) btn.SoundStatus = ButtonSoundStatus.BEEP;
            return;
        }
        TweenEx.Clear(_pieceContentsTw, false);
        _listIdx += step;
        // Does nothing if this entry already has its picture, so paging back reuses it.
        UpdatePiece(_listIdx);
        var et = CurrentEt!;
        et.Piece?.UpdateView(et.Data.PieceCnt, false);
        UpdateView(false, true);
        // Shifts the contents opposite to the picture's place: a picture at x = 300 gives -300. An
        // entry without a picture gives 0.
        float x = -(et.Piece?.Transform.LocalPosition.X ?? 0f);
        _pieceContentsTw = _pieceContentsTf.TweenLocalMoveX(x, 0.2f).SetTarget(this);
    }

    /// <summary>
    /// The dialog is removed only in the completion callback, after the closing animation had its
    /// chance to run.
    /// </summary>
    public void OnClose() => Hide(true, () => GameReference.Instance?.RemoveStudyDialog());

    public override void Hide(bool isAnim, Action? onComplete)
    {
        if (_playerAnim != null) Lumeria.Utils.Stop(_playerAnim);
        base.Hide(isAnim, onComplete);
    }

    public void ClearContents()
    {
        // Stops pending steps first, because their callbacks hold pictures that the next line
        // destroys.
        TweenEx.Clear(_twList, false);
        // Loops over a copy of the children, so destroying them cannot disturb the enumeration.
        foreach (Transform child in _pieceContentsTf.Cast<Transform>().ToList()) Destroy(child.GameObject);
        _list.Clear();
        // Both buttons start hidden; UpdateInfo shows them again once the list has at least two
        // entries.
        _prevBtn?.Hide(false);
        _nextBtn?.Hide(false);
        _pieceContentsTf.LocalPositionX(0f);
        SetFrameSize(FrameWidth, null);
    }

    public void UpdatePiece(int etIdx)
    {
        // Makes each picture at most once. A failed creation leaves Piece null, so a later visit
        // tries again.
        if (etIdx < 0 || etIdx >= _list.Count || _list[etIdx].Piece != null) return;
        var et = _list[etIdx];
        var piece = GameFossilPiece.Create(et.Data.Target?.Id ?? 0, _pieceContentsTf);
        if (piece == null) return;
        // The place follows from the list index, so entries must not be reordered once pictures
        // exist.
        piece.Transform.LocalPosition = new Vector3(PieceStep * etIdx, 0f, 0f);
        GameResultDialog.SetMask(piece.Transform, nameof(SortingLayerName.StudyDialog), SpriteMaskInteraction.VisibleInsideMask);
        piece.Sorting?.UpdateLayer(SortingLayerName.StudyDialog, MaskInteraction.VisibleInsideMask);
        piece.Sorting?.AddOrder(PieceOrder);
        et.Piece = piece;
    }

    /// <summary>The gauge, counter and hints of the fossil in view; a completed picture flies to its dig point.</summary>
    public void UpdateView(bool isPrev, bool isAnim)
    {
        var et = CurrentEt;
        if (et == null) return;
        // An entry whose picture could not be made shows as 0 percent.
        _gauge?.UpdateValue(et.Piece?.Percent ?? 0, isAnim, null);
        UpdateInfo();
        UpdateHintView(isPrev, isAnim);
        // Entry and picture are captured now, so paging during the 0.4 s wait does not change
        // which picture flies.
        if (et.Piece is { IsComplete: true } picture)
            _twList.Add(Tweening.DelayedCall(0.4f, () => FlyToMap(et, picture), ignoreTimeScale: false).SetTarget(this));
    }

    void FlyToMap(PieceSelectEntity et, GameFossilPiece picture)
    {
        var reference = GameReference.Instance;
        // These tweens belong to the picture or the point and not to _twList, so clearing the
        // dialog's list does not stop the flight.
        picture.Transform.TweenLocalMoveY(16f, 1f).SetRelative().SetTarget(picture);
        picture.Light?.Show(true);
        picture.Sorting?.UpdateLayer(SortingLayerName.Overlay, MaskInteraction.None);
        GameResultDialog.SetMask(picture.Transform, nameof(SortingLayerName.Overlay), SpriteMaskInteraction.None);
        // Moves the picture out of the contents, keeping its world position, so that it no longer
        // hides with the dialog or falls to ClearContents.
        if (reference?.OverlayTf is { } overlay) picture.Transform.SetParent(overlay, true);
        // The 1 s rise ends first, leaving the picture hovering for 0.7 s before it leaves for the
        // map.
        Tweening.DelayedCall(1.7f, () =>
        {
            var map = reference?.MapDialog;
            var point = map?.GetPoint(et.Data.Target?.Id ?? 0);
            // Without a map or a matching point there is nowhere to fly, so the picture is
            // removed; the dialog hides in both cases.
            if (map != null && point != null)
            {
                // The map is updated to the point's page before the point's position is read as
                // the flight's target.
                map.UpdateMapById(point.MapId, false);
                picture.RunOverlay(point.Transform.Position + new Vector3(0f, 8f, 0f), 1f);
                point.Controllable = false;
                map.Show(et.Data.Target?.StandType ?? StandType.TYPE_1, point.MapId, true, false, false, false);
                reference?.SelectDialog?.UpdateMenuContents(false);
                // Comes 0.6 s into the 1 s flight, so the point starts to appear shortly before
                // the picture reaches it.
                Tweening.DelayedCall(0.6f, () =>
                {
                    point.Controllable = true;
                    point.Show(StandType.TYPE_ALL, true, true, false);
                    point.Controllable = false;
                    SoundManager.Instance.PlaySound(SoundType.MapPointAppear, false);
                }).SetTarget(point);
            }
            else picture.Remove();
            picture.Light?.Hide(true);
            Hide(true);
        }, ignoreTimeScale: false).SetTarget(picture);
    }

    public void UpdateInfo()
    {
        if (_list.Count < 2)
        {
            if (_infoTxt != null) _infoTxt.Text = "";
            return;
        }
        _prevBtn?.Show(false);
        _nextBtn?.Show(false);
        // The counter is numbered from 1: index 0 of 3 entries reads "1/3".
        if (_infoTxt != null) _infoTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", _listIdx + 1, _list.Count);
        // The paging buttons stand at x = -104 and 104: half of 240 is 120 and covers them, half
        // of the normal 180 is only 90.
        SetFrameSize(FrameWidthPaged, null);
    }

    /// <summary>One row per dig source with the pieces it gave; with <paramref name="isPrev"/> the newest piece is not counted yet.</summary>
    public void UpdateHintView(bool isPrev, bool isAnim)
    {
        var dt = CurrentEt?.Data;
        if (dt == null) return;
        var ids = dt.PieceTargetIdList;
        // Takes the last id as the newest piece, so the list must be in the order of finding and
        // already hold the new piece.
        int newest = isPrev && ids.Count > 0 ? ids[^1] : 0;
        for (int i = 0; i < _hintList.Count; i++)
        {
            var hint = _hintList[i];
            // The number of rows is fixed by the template: spare rows are hidden, and sources
            // beyond the last row are not shown.
            if (i >= dt.PieceDetailEtList.Count)
            {
                hint.Hide(false);
                continue;
            }
            var source = dt.PieceDetailEtList[i];
            int sourceId = (int)source.DigFossilId;
            int cnt = ids.Count(id => id == sourceId);
            // With ids 7, 9, 7 source 7 counts 2, but 1 while isPrev is set; source 9 stays at 1.
            if (isPrev && newest == sourceId) cnt--;
            hint.Show(false);
            hint.UpdateView(source, cnt, isAnim);
        }
    }

    /// <summary>
    /// A null width or height keeps the frame's current value for that side.
    /// </summary>
    void SetFrameSize(float? width, float? height)
    {
        if (_frameRdr == null) return;
        _frameRdr.Size = new Vector2(width ?? _frameRdr.Size.X, height ?? _frameRdr.Size.Y);
    }

    void PlayFigure(string state, float speed)
    {
        if (_playerAnim != null) Lumeria.Utils.Play(_playerAnim, state, speed);
    }

    protected override void OnDestroy()
    {
        TweenEx.Clear(_twList, false);
        TweenEx.Clear(_pieceContentsTw, false);
        base.OnDestroy();
    }

    public static GameObject BuildTemplate()
    {
        const string layer = nameof(SortingLayerName.StudyDialog);
        var root = BuildTemplate<GameStudyDialog>("StudyDialog", "T_STUDY_TITLE");
        var dialog = root.GetComponent<GameStudyDialog>()!;
        var frame = dialog._frame!.Transform;
        dialog._frameRdr = frame.GetComponent<SpriteRenderer>();
        if (dialog._frameRdr != null) dialog._frameRdr.Size = new Vector2(FrameWidth, FrameHeight);
        frame.Find("Title")?.LocalPositionY(112f);

        var maskGo = TemplateParts.Child(frame, "Mask", new Vector3(0f, 40f, 0f));
        maskGo.Transform.LocalScale = new Vector3(0.44f, 1.3f, 1f);
        var mask = maskGo.AddComponent<SpriteMask>();
        mask.Sprite = ShellArt.Load(ShellArt.HorizonMask);
        // Shares the mask's position, so contents at x = 0 put the first picture in the middle of
        // the window.
        dialog._pieceContentsTf = TemplateParts.Child(frame, "PieceContents", new Vector3(0f, 40f, 0f)).Transform;
        var box = Resources.Load<GameObject>(GameResultBox.TemplatePath);
        // The box is optional: without its template _box stays null and a reveal goes on without
        // the rising piece.
        if (box != null)
        {
            var b = Instantiate(box, frame).GetComponent<GameResultBox>()!;
            b.Transform.LocalPosition = new Vector3(0f, -6f, 0f);
            GameResultDialog.SetMask(b.Transform, layer, SpriteMaskInteraction.None);
            dialog._box = b;
        }
        var gauge = GameGauge.Build(frame, "Gauge", 100, true, layer, 10);
        gauge.Transform.LocalPosition = new Vector3(-50f, -18f, 0f);
        dialog._gauge = gauge;
        var info = TemplateParts.Child(frame, "Info", new Vector3(0f, 92f, 0f)).AddComponent<WorldText>();
        info.SortingLayer = SortingLayerName.StudyDialog;
        info.OrderInLayer = 12;
        info.Color = Palette.WoodDark;
        dialog._infoTxt = info;
        // Four rows, 20 units apart, at y = -42, -62, -82 and -102.
        for (int i = 0; i < 4; i++)
            dialog._hintList.Add(GameStudyHint.Build(frame, string.Format(CultureInfo.InvariantCulture, "Hint{0}", i), new Vector3(-60f, -42f - 20f * i, 0f), layer, 12));

        var close = WorldButton.Build<WorldButton>(frame, "CloseBtn", ButtonColor.BLUE, new Vector2(30f, 28f), MainScreenArt.Load(MainScreenArt.IconClose), layer, 20);
        close.Transform.LocalPosition = new Vector3(72f, 110f, 0f);
        close.OnClick += dialog.OnClose;
        dialog._closeBtn = close;
        var prev = WorldButton.Build<WorldButton>(frame, "PrevBtn", ButtonColor.ORANGE, new Vector2(22f, 30f), MapArt.Load(MapArt.Arrow), layer, 20);
        prev.Transform.LocalPosition = new Vector3(-104f, 40f, 0f);
        // Both paging buttons use the same arrow art, so the last renderer under this one is
        // mirrored.
        if (prev.GetComponentsInChildren<SpriteRenderer>(true).LastOrDefault() is { } prevLabel) prevLabel.FlipX = true;
        prev.OnClicked += dialog.OnPrev;
        dialog._prevBtn = prev;
        var next = WorldButton.Build<WorldButton>(frame, "NextBtn", ButtonColor.ORANGE, new Vector2(22f, 30f), MapArt.Load(MapArt.Arrow), layer, 20);
        next.Transform.LocalPosition = new Vector3(104f, 40f, 0f);
        next.OnClicked += dialog.OnNext;
        dialog._nextBtn = next;

        var figure = TemplateParts.Child(frame, "Figure", new Vector3(-66f, 10f, 0f));
        TemplateParts.AddSprite(figure, MainScreenArt.Load(MainScreenArt.IconCollection), layer, 14);
        var anim = figure.AddComponent<Animator>();
        // The keyframes are full local positions, so they repeat the figure's place at (-66, 10)
        // and must change with it.
        var bob = new AnimationClip(StateResearch, 0.8f, loop: true).AddLocalPosition("",
            new Keyframe<Vector3>(0f, new Vector3(-66f, 10f, 0f)), new Keyframe<Vector3>(0.4f, new Vector3(-66f, 13f, 0f)), new Keyframe<Vector3>(0.8f, new Vector3(-66f, 10f, 0f)));
        // State names must match the constants passed to PlayFigure. Standby holds alpha at 0,
        // which keeps the figure unseen during a reveal until Risen plays the fade-in.
        anim.RuntimeAnimatorController = new RuntimeAnimatorController("Study")
            .AddState(StateFadeIn, new AnimationClip(StateFadeIn, 0.5f).AddAlpha("", new Keyframe<float>(0f, 0f), new Keyframe<float>(0.5f, 1f)))
            .AddState(StateResearch, bob)
            .AddState(StateStandby, new AnimationClip(StateStandby, 1f, loop: true).AddAlpha("", new Keyframe<float>(0f, 1f)))
            .AddState(StateFinish, new AnimationClip(StateFinish, 0.6f).AddLocalScale("",
                new Keyframe<Vector3>(0f, Vector3.One), new Keyframe<Vector3>(0.3f, new Vector3(1.3f, 1.3f, 1f)), new Keyframe<Vector3>(0.6f, Vector3.One)));
        dialog._playerAnim = anim;
        return root;
    }
}
