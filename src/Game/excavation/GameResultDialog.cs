/*
 * Plays the results walk as a small state machine over a list of boxes. Show rebuilds the list and
 * starts ShowNextPart; each arrival runs ShowNextPartComplete, which opens the box and either
 * walks on or sets _isEnd. Skip takes the same path without animation, one box per call. _showIdx
 * is the box being walked to or opened, and _isEnd turns the one button from skipping to closing.
 * Hide finishes what is still closed, then sends the parts to the display. UpdateView alone places
 * figures, strip and background from a single walk position.
 */
using System.Globalization;

/// <summary>
/// The end of a dig: the fossil parts it uncovered, each in a closed box on a strip that scrolls
/// as the player and the doctor walk from box to box, opening each. It credits nothing (the dig
/// did); closing it closes the dig screen, flies the parts onto the display's fossil, hands the
/// first piece found to the study and may lead to an interstitial. Made for one dig and
/// destroyed after its close button closes it.
/// </summary>
public class GameResultDialog : GameHorizonDialog
{
    public const string TemplatePath = "Prefabs/Dialog/ResultDialog";
    const float BoxStep = 60f;
    const float PartY = -12f;
    const float BoxY = -24f;
    /// <summary>
    /// The walk position is the midpoint between the figures: the player stands 7 units to its
    /// right, the doctor 7 to its left.
    /// </summary>
    const float FigureGap = 7f;
    const float WalkSpeed = 60f;
    const float UiShownY = -114f;
    const float UiHiddenY = -64f;
    /// <summary>
    /// Added to the drawing orders each part view already has, not set in their place.
    /// </summary>
    const int PartOrder = 201;

    public Transform _partContainerTf = null!;
    public GamePerson? _player;
    public GamePerson? _doctor;
    public Transform _scrollTf = null!;
    public WorldButton? _closeBtn;
    public ObjectRenderer? _skipRdr;
    public ObjectRenderer? _closeRdr;
    public readonly List<GameResultBg> _bgList = new();
    public ObjectBase? _uiContents;
    readonly List<GameResultBox> _partList = new();
    /// <summary>
    /// -1 until the first walk starts, which also tells Skip and Hide that no box has been reached.
    /// </summary>
    int _showIdx = -1;
    bool _isEnd;
    bool _isAdsEnable;
    /// <summary>
    /// True from Show until the end of the next Hide. It lets the effects of closing (dig screen,
    /// study, music) run once per showing.
    /// </summary>
    bool _isControl;
    Tween? _uiContentsTw;
    Tween? _nextPartTw;
    public Transform? _figureTf;

    public IReadOnlyList<GameResultBox> PartList => _partList;
    public int ShowIdx => _showIdx;
    public bool IsEnd => _isEnd;
    public bool IsAdsEnable => _isAdsEnable;

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameResultDialog? Create(Transform parent) => CreateFromTemplate<GameResultDialog>(TemplatePath, parent);

    public override bool Init()
    {
        if (!base.Init()) return false;
        // The walkers come from the person template, which only the running scene has.
        if (_figureTf != null)
        {
            // Made once and kept for later Init calls. Either may stay null, so other uses are
            // null-conditional.
            _player ??= MakeFigure(1);
            _doctor ??= MakeFigure(2);
        }
        return true;
    }

    GamePerson? MakeFigure(int id)
    {
        var person = GamePerson.Create(PersonType.MAIN, id, _figureTf!);
        if (person == null) return null;
        person.Show(false);
        // The mask keeps the figures inside the strip's window.
        SetMask(person.Transform, nameof(SortingLayerName.ResultDialog), SpriteMaskInteraction.VisibleInsideMask);
        // Behind the boxes, in front of the strips.
        foreach (var r in person.GetComponentsInChildren<SpriteRenderer>(true)) r.SortingOrder += 100;
        return person;
    }

    public override void Show(bool isAnim)
    {
        Init();
        // Clears an earlier showing first, because CreateParts places boxes by the list's count
        // and appends to it.
        RemoveParts();
        _isEnd = false;
        _showIdx = -1;
        // Resets the walk to 0, where the first box will stand.
        UpdateView(0f);
        CreateParts();
        base.Show(isAnim);
        _isAdsEnable = true;
        _isControl = true;
        HideStandardUI(false, null);
        SoundManager.Instance.StopBgm();
        // Nothing was found, or there is no dig screen to read: the figures play their failure and
        // the button closes straight away.
        if (_partList.Count == 0)
        {
            _player?.AnimFailure();
            _doctor?.AnimFailure();
            _doctor?.Transform.ScaleX(-1f);
            SoundManager.Instance.PlaySound(SoundType.ResultFailed, false);
            _skipRdr?.Hide(false);
            _closeRdr?.Show(false);
            _isEnd = true;
        }
        else
        {
            Visible = false;
            _doctor?.Transform.ScaleX(1f);
            _skipRdr?.Show(false);
            _closeRdr?.Hide(false);
            // Until this fires _showIdx stays -1, so Skip refuses and there is no walk to cut
            // short.
            Tweening.DelayedCall(0.6f, () =>
            {
                ShowNextPart();
                Visible = true;
            }, ignoreTimeScale: false).SetTarget(this);
        }
        // The button slides in over 0.2 seconds and accepts presses only then, about 0.8 seconds
        // after Show.
        Tweening.DelayedCall(0.6f, () => ShowStandardUI(true), ignoreTimeScale: false).SetTarget(this);
        AdsManager.Instance?.Analytics?.SendView(AnalyticsView.result_view);
    }

    static GameResearchDialog? Research => GameReference.Instance?.ResearchDialog;

    /// <summary>A box for every released fossil part of the dig, left to right.</summary>
    public void CreateParts()
    {
        var research = Research;
        if (research == null) return;
        // Prefers the way the displayed fossil faces, so the parts match the skeleton they will
        // fly to; then the dig's own data, then RIGHT.
        var direction = GameReference.Instance?.DisplayStatusDialog?._display?.Data?.Direction ?? research.Data?.Direction ?? DisplayDirection.RIGHT;
        foreach (var find in research.PartList)
        {
            // Coins, gems and finds still buried are passed over; only released fossil parts with
            // data get a box.
            if (!find.IsRelease || find is not GameResearchFossil { Data: { } data }) continue;
            // A fresh view is made for this strip, so the dig's own find stays where it is.
            var view = GameResearchFossil.Create(data, ResearchFossilStatus.RELEASE, null, _partContainerTf);
            if (view == null) continue;
            // Counts boxes made, not finds looked at, so skipped finds leave no gaps: the boxes
            // stand at 0, 60, 120.
            float x = BoxStep * _partList.Count;
            view.Transform.LocalPosition = new Vector3(x, PartY, 0f);
            SetMask(view.Transform, nameof(SortingLayerName.ResultDialog), SpriteMaskInteraction.VisibleInsideMask);
            view.Sorting?.UpdateLayer(SortingLayerName.ResultDialog, MaskInteraction.VisibleInsideMask);
            view.Sorting?.AddOrder(PartOrder);
            view.UpdateDisplayDirection(direction);
            view.Hide(false);
            var box = GameResultBox.Create(view, _partContainerTf);
            if (box == null) continue;
            box.Transform.LocalPosition = new Vector3(x, BoxY, 0f);
            SetMask(box.Transform, nameof(SortingLayerName.ResultDialog), SpriteMaskInteraction.VisibleInsideMask);
            box.InitCover();
            _partList.Add(box);
        }
    }

    /// <summary>Removes the boxes and the part views still in them; a part view flying to the display removes itself.</summary>
    public void RemoveParts()
    {
        foreach (var box in _partList)
        {
            // A view may already have removed itself after its flight, so IsDestroyed is tested
            // before its transform is touched. One still under another parent is in flight and
            // left alone.
            if (box.Fossil is { IsDestroyed: false } view && view.Transform.IsChildOf(_partContainerTf)) view.Remove();
            box.Remove();
        }
        _partList.Clear();
    }

    /// <summary>The figures at walk position <paramref name="posX"/>, the strip and the background scrolled to match.</summary>
    public void UpdateView(float posX)
    {
        _player?.Transform.LocalPositionX(posX + FigureGap);
        _doctor?.Transform.LocalPositionX(posX - FigureGap);
        // The figures are children of the strip, so scrolling it back cancels their walk on
        // screen. At posX 60 the player is at 67 in the strip and the strip at -60, which leaves
        // him at 7, as at the start.
        _scrollTf.LocalPositionX(-posX);
        foreach (var bg in _bgList) bg.UpdateView(posX);
    }

    /// <summary>The walk to the next box, 60 units a second.</summary>
    public void ShowNextPart()
    {
        TweenEx.Clear(_nextPartTw, false);
        _nextPartTw = null;
        if (_showIdx + 1 >= _partList.Count) return;
        _showIdx++;
        // Works the walk position back out of the player's place, undoing the gap added in
        // UpdateView. Without a player it comes to 0.
        float from = (_player?.Transform.LocalPosition.X ?? FigureGap) - FigureGap;
        float to = _partList[_showIdx].Transform.LocalPosition.X;
        float d = MathF.Abs(from - to);
        // The first box stands at the starting point, so d is 0 and no walking pose is set; the
        // tween then has no length. From one box to the next d is 60, a walk of one second.
        if (d >= 10f)
        {
            _player?.UpdateDirection(PersonDirection.RIGHT, PersonStatus.WALK, false, false, 1);
            _doctor?.UpdateDirection(PersonDirection.RIGHT, PersonStatus.WALK, false, false, 1);
        }
        SoundManager.Instance.PlaySound(SoundType.ResultStart, true);
        _nextPartTw = Tweening.Float(from, to, d / WalkSpeed, UpdateView).SetEase(Ease.Linear)
            .OnComplete(() => ShowNextPartComplete(true)).SetTarget(this);
    }

    /// <summary>The figures turn to the viewer and cheer; the part rises out of its box and the walk goes on.</summary>
    public void ShowNextPartComplete(bool isAnim)
    {
        SoundManager.Instance.StopSound(SoundType.ResultStart);
        foreach (var figure in new[] { _player, _doctor })
        {
            figure?.UpdateDirection(PersonDirection.DOWN, PersonStatus.KEEP, false, false, 1);
            figure?.AnimSuccess();
        }
        var box = _partList[_showIdx];
        // Runs once per opened box: as the callback of the part's release when animated, otherwise
        // by the direct call at the end.
        void Next()
        {
            if (_showIdx + 1 < _partList.Count) ShowNextPart();
            else
            {
                _skipRdr?.Hide(false);
                _closeRdr?.Show(false);
                _isEnd = true;
            }
        }
        box.Fossil?.RunRelease(isAnim, isAnim ? Next : null);
        box.RunRelease(isAnim);
        if (!isAnim) Next();
    }

    /// <summary>Opens the box being walked to at once; false before the first walk or once all are open.</summary>
    public bool Skip()
    {
        if (_isEnd || _showIdx < 0 || _showIdx >= _partList.Count) return false;
        TweenEx.Clear(_nextPartTw, false);
        _nextPartTw = null;
        // Brings the parts of boxes already passed to their finished state. No callback is given,
        // since the walk has moved beyond them.
        for (int i = 0; i < _showIdx; i++) _partList[i].Fossil?.RunRelease(false, null);
        // Jumps to the box before opening it, so the next walk starts there and not from where the
        // cut-off one stopped.
        UpdateView(_partList[_showIdx].Transform.LocalPosition.X);
        // Its Next step starts the walk to the following box or sets _isEnd, so a call opens one
        // box. With three boxes, the third call ends the walk.
        ShowNextPartComplete(false);
        return true;
    }

    public void OnClose()
    {
        if (!_isEnd)
        {
            // The press that opens the last box does not close the dialog; that takes another one.
            Skip();
            return;
        }
        // The dialog is removed only once the hide animation is over.
        Hide(true, () => GameReference.Instance?.RemoveResultDialog());
    }

    public override void Hide(bool isAnim, Action? onComplete)
    {
        var reference = GameReference.Instance;
        var research = Research;
        if (_isControl)
        {
            // No interstitial after the dig that completed the fossil shown; re-digs of a complete one count as usual.
            var status = reference?.DisplayStatusDialog;
            // The status dialog does not yet count as complete while the fossil's record does:
            // together they mean this dig added the last part.
            if (status != null && !status.IsComplete && status._display?.Data?.Own?.Target?.IsComplete == true)
            {
                _isAdsEnable = false;
                Debug.Log("AdsManager: インステ広告を非表示にしました。");
            }
            research?.Hide(true);
            // Only the first released piece goes to the study, and opening the study rules out the
            // interstitial.
            if (research?.PartList.FirstOrDefault(p => p is GameResearchFossilPiece && p.IsRelease) is GameResearchFossilPiece piece)
            {
                reference?.GetStudyDialog(true)?.Show(piece, 1.5f, true);
                _isAdsEnable = false;
            }
            SoundManager.Instance.PlayBgm(BgmType.Game);
        }
        if (AdsManager.Instance is { } ads && ads.Inters is { Enable: false }) _isAdsEnable = false;
        // A close ruled out for ads is not counted either, so it brings the next interstitial no
        // nearer.
        if (research?.IsRewarded == true) _isAdsEnable = false;
        else if (_isAdsEnable) CountInterstitial();

        if (isAnim)
        {
            // Opens the boxes that are left, so their parts can fly too. The loop ends because
            // each successful Skip moves on one box or sets _isEnd, and Skip returns false if no
            // walk has begun.
            while (!_isEnd && Skip()) { }
            // With no box reached there is nothing to fly and the display is not redrawn.
            if (_showIdx >= 0) ShowEndParts();
            // The dialog itself hides only after the button has slid away; without UI contents the
            // callback runs at once.
            HideStandardUI(true, () => base.Hide(true, onComplete));
        }
        else base.Hide(false, onComplete);
        // Cleared right away, not when the animation ends, so a second Hide during it neither
        // repeats the closing steps nor counts another close.
        _isAdsEnable = false;
        _isControl = false;
    }

    // Every so many closes, once the interval has run out, the notice and then an interstitial.
    static void CountInterstitial()
    {
        var timer = DataManager.Instance.IntersAdsTime;
        timer.Count++;
        // Both conditions must hold, and the count is kept until they do. If the needed count is
        // reached while time is left, the first counted close after it runs out shows the ad.
        if (timer.HasSecLeft() || timer.Count < GameAdManager.InstCounter) return;
        timer.Clear();
        timer.Count = 0;
        Debug.Log("AdsManager: インステ広告が開始しました。");
        var notice = GameReference.Instance?.AdDialog;
        notice?.Show(true, 1.5f, true);
        // Has no target, so it is not tied to this dialog, which its close button removes in the
        // meantime. The notice was captured above for the same later use.
        Tweening.DelayedCall(2.8f, () =>
        {
            GameAdManager.Instance?.ShowInterstitial();
            Debug.Log("AdsManager: インステ広告が終了しました。");
            notice?.Hide(true);
        });
    }

    /// <summary>The found parts fly onto their places on the display's fossil; the display's dialog redraws a second later.</summary>
    public void ShowEndParts()
    {
        var status = GameReference.Instance?.DisplayStatusDialog;
        var fossilView = status?._display?.GetComponentInChildren<GameFossil>();
        foreach (var box in _partList)
        {
            // A part without a matching place on the displayed fossil stays in its box and goes
            // with it.
            if (box.Fossil is not GameResearchFossil part || fossilView?.GetPart(part.FossilPartId) is not { } target) continue;
            // The flight leaves the strip's window, so the mask must go or the part would be
            // clipped at its edge.
            SetMask(part.Transform, nameof(SortingLayerName.Overlay), SpriteMaskInteraction.None);
            part.RunOverlay(target.Transform.Position, 1f);
        }
        // The same one second as the flight above, so the redraw falls as the parts arrive; change
        // the two together.
        Tweening.DelayedCall(1f, () => status?.UpdateView(true), ignoreTimeScale: false);
    }

    public void ShowStandardUI(bool isAnim)
    {
        if (_uiContents == null) return;
        TweenEx.Clear(_uiContentsTw, false);
        _uiContentsTw = null;
        _uiContents.Show(false);
        if (!isAnim)
        {
            _uiContents.Transform.LocalPositionY(UiShownY);
            if (_closeBtn != null) _closeBtn.BtnControllable = true;
            return;
        }
        // Starts 50 units above its resting place and slides down; the button takes presses only
        // once it is there.
        _uiContents.Transform.LocalPositionY(UiHiddenY);
        _uiContentsTw = _uiContents.Transform.TweenLocalMoveY(UiShownY, 0.2f).SetTarget(this).OnComplete(() =>
        {
            if (_closeBtn != null) _closeBtn.BtnControllable = true;
        });
    }

    public void HideStandardUI(bool isAnim, Action? onComplete)
    {
        // Comes before any early return, so presses are shut out even when there are no UI
        // contents to slide.
        if (_closeBtn != null) _closeBtn.BtnControllable = false;
        if (_uiContents == null)
        {
            // onComplete runs only for an animated hide. A caller that passes false must not wait
            // for it.
            if (isAnim) onComplete?.Invoke();
            return;
        }
        TweenEx.Clear(_uiContentsTw, false);
        _uiContentsTw = null;
        var ui = _uiContents;
        if (!isAnim)
        {
            ui.Hide(false);
            ui.Transform.LocalPositionY(UiHiddenY);
            return;
        }
        _uiContentsTw = ui.Transform.TweenLocalMoveY(UiHiddenY, 0.2f).SetTarget(this).OnComplete(() =>
        {
            ui.Hide(false);
            onComplete?.Invoke();
        });
    }

    /// <summary>Every sprite under <paramref name="tf"/>, inactive ones too, to layer <paramref name="layerName"/> with the mask interaction.</summary>
    public static void SetMask(Transform tf, string layerName, SpriteMaskInteraction mask)
    {
        foreach (var r in tf.GetComponentsInChildren<SpriteRenderer>(true))
        {
            r.SortingLayerName = layerName;
            r.MaskInteraction = mask;
        }
    }

    protected override void OnDestroy()
    {
        TweenEx.Clear(_nextPartTw, false);
        TweenEx.Clear(_uiContentsTw, false);
        // The sound starts with each walk and is otherwise stopped on arrival, so a dialog
        // destroyed mid-walk has to end it here.
        SoundManager.Instance.StopSound(SoundType.ResultStart);
        base.OnDestroy();
    }

    public static GameObject BuildTemplate()
    {
        const string layer = nameof(SortingLayerName.ResultDialog);
        var root = BuildTemplate<GameResultDialog>("ResultDialog", "T_RESULT_TITLE");
        var dialog = root.GetComponent<GameResultDialog>()!;
        var content = root.Transform.Find("Content")!;
        var scroll = TemplateParts.Child(content, "Scroll", new Vector3(0f, -40f, 0f));
        dialog._scrollTf = scroll.Transform;
        var bgHolder = TemplateParts.Child(content, "Bg", new Vector3(0f, -40f, 0f));
        var atlas = Resources.Load<SpriteAtlas>(MapArt.AtlasPath);
        // Far scrolls at half the walk's rate and near at the full rate: over 60 units they shift
        // by 30 and 60, which gives depth, with the near strip keeping pace with the boxes.
        foreach (var (name, sprite, y, h, rate, order) in new[] { ("Far", MapArt.ResultFar, 20f, 40f, 0.5f, 20), ("Near", MapArt.ResultNear, -22f, 44f, 1f, 30) })
        {
            // The same -170 that GameResultBg.UpdateView adds to the scroll; that method
            // overwrites x, so a change here alone would be lost.
            var strip = TemplateParts.Child(bgHolder.Transform, name, new Vector3(-170f, y, 0f));
            var rdr = TemplateParts.AddSprite(strip, atlas?.GetSprite(sprite), layer, order);
            rdr.DrawMode = SpriteDrawMode.Tiled;
            // Tiled wider than one 320-unit repeat, because the strip shifts left by almost that
            // much before it wraps.
            rdr.Size = new Vector2(1024f, h);
            rdr.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            var bg = strip.AddComponent<GameResultBg>();
            bg.Rate = rate;
            dialog._bgList.Add(bg);
        }
        dialog._partContainerTf = TemplateParts.Child(scroll.Transform, "Parts").Transform;
        // The figures walk inside the strip, so they stay in the middle while it scrolls past them.
        dialog._figureTf = TemplateParts.Child(scroll.Transform, "Figures", new Vector3(0f, -8f, 0f)).Transform;

        var ui = TemplateParts.Child(root.Transform, "UIContents", new Vector3(0f, UiShownY, 0f));
        dialog._uiContents = ui.AddComponent<ObjectBase>();
        var close = WorldButton.Build<WorldButton>(ui.Transform, "CloseBtn", ButtonColor.ORANGE, new Vector2(110f, 30f), null, layer, 500);
        close.OnClick += dialog.OnClose;
        dialog._closeBtn = close;
        // Both labels sit at the same spot on one button; Show and the end of the walk swap them
        // so that one is visible at a time.
        dialog._skipRdr = LabelPart(close.Transform, "Skip", "T_RESULT_SKIP", layer);
        dialog._closeRdr = LabelPart(close.Transform, "Close", "T_RESULT_CLOSE", layer);
        return root;
    }

    static ObjectRenderer LabelPart(Transform parent, string name, string term, string layer) =>
        TermLabel.Build(parent, name, term, TermLabel.ButtonSize, Palette.ButtonText, layer, 502, new Vector3(0f, 1f, 0f));

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "GameResultDialog({0} boxes)", _partList.Count);
}
