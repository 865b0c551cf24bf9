/// <summary>
/// The collection book: one page per fossil of the game, in the book's order by stand type or in
/// group order (fully owned fossils first, by group). A page shows the assembled fossil of one the
/// player owns at least partly, or a silhouette, with its info panel; a summary panel counts the
/// completed fossils on a gauge; bookmark tags jump to the first page of each stand type and of
/// each group. It reads the save state and changes nothing in it.
///
/// Each opening rebuilds both orders and starts on page 0 of the order last used. A page turn
/// builds the new page beneath the turning one; the turning page's fossil view is destroyed when
/// the page animation ends.
/// </summary>
public partial class GameCollectionDialog : GameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/CollectionDialog";

    public const string CoverOpen = "CoverOpen";
    public const string CoverClose = "CoverClose";
    /// <summary>
    /// The state for going back to a lower page; TurnPageRight is the one for going forward. Both
    /// must be states of the page controller in the template.
    /// </summary>
    public const string TurnPageLeft = "TurnPageLeft";
    public const string TurnPageRight = "TurnPageRight";

    /// <summary>The first page of each stand type's block, in stand type order.</summary>
    public static readonly int[] StandFirstIdx = { 0, 3, 27, 47, 61 };

    /// <summary>The fossils of each block in book order.</summary>
    static readonly (int First, int Last)[] Blocks = { (1101, 1103), (1201, 1224), (1301, 1320), (1401, 1414), (1501, 1502) };

    /// <summary>The group values of the group tags, in tag order; the last tag is for fossils without a group.</summary>
    public static readonly int[] GroupTagIds = { 1, 2, 3, 4, 5, 6, 11, 99, 0 };

    /// <summary>
    /// Added to the fossil's own sorting orders once its view is built, to lift it above the page
    /// paper.
    /// </summary>
    const int FossilOrder = 2001;
    /// <summary>
    /// Added on top of FossilOrder when the fossil's page becomes the turning one, so the two
    /// offsets sum up.
    /// </summary>
    const int PrevOrder = 1001;
    /// <summary>
    /// The time of one leg. The book comes in by two legs and needs 1 second; the close button
    /// needs one.
    /// </summary>
    const float BookInTime = 0.5f;
    const float ButtonTime = 0.5f;
    const float PanelTime = 0.2f;
    const float PanelInX = 61f;
    const float PanelRestX = 56f;
    const float PanelOutX = 256f;
    const float GaugeColorTime = 0.5f;
    const float CountTime = 0.8f;
    /// <summary>
    /// Below and to the left of the resting place at local zero. Show and Hide both move in two
    /// legs, one along each axis.
    /// </summary>
    static readonly Vector3 BookOutPos = new(-62f, -480f, 0f);
    const float CloseOutY = -480f;
    const float CloseInY = -144f;
    const float ArrowOutX = 200f;
    const float ArrowInX = 108f;

    /// <summary>One fossil of the book.</summary>
    public sealed class CollectionEntity
    {
        public int Idx;
        public CollectionData? Data;
        public GameObject? Fossil;
        /// <summary>
        /// The three Raw fields come from the id and the fossil master, so they are filled for
        /// unowned fossils too. GroupId and StandId come from the save state and are 0 when it has
        /// nothing to give.
        /// </summary>
        public FossilId FossilIdRaw;
        public FossilGroup GroupIdRaw;
        public StandType StandIdRaw;
        public int GroupId;
        public int StandId;

        /// <summary>
        /// A fossil without a saved entry or target still gets a page: Data or its target is null
        /// and both saved ids are 0. StandId also needs at least one part, so an entry with PartCnt
        /// 0 does not bring up its stand tag.
        /// </summary>
        public static CollectionEntity Create(int idx, int fossilId)
        {
            var data = DataManager.Instance.Collection.GetById(fossilId);
            var fossil = data?.Target;
            return new CollectionEntity
            {
                Idx = idx,
                Data = data,
                FossilIdRaw = (FossilId)fossilId,
                GroupIdRaw = FossilMaster.GetGroup(fossilId),
                StandIdRaw = FossilMaster.GetStandType(fossilId),
                GroupId = fossil == null ? 0 : (int)fossil.Group,
                StandId = fossil != null && fossil.PartCnt > 0 ? (int)fossil.StandType : 0,
            };
        }
    }

    /// <summary>
    /// The public fields from here on are filled by BuildTemplate. The code checks them for null
    /// before use, so a template that lacks a part loses only that part's effect.
    /// </summary>
    public ObjectBase? _book;
    public Transform? _fossilContents;
    public GameCollectionInfo? _infoPrev;
    public GameCollectionInfo? _info;
    public ObjectRenderer? _secretPrevRdr;
    public ObjectRenderer? _secretRdr;
    public WorldButton? _prevBtn;
    public WorldButton? _nextBtn;
    public WorldButton? _closeBtn;
    public ObjectBase? _compEffObj;
    public SpriteMask? _pageMask;
    public ObjectAnimator? _bgAnim;
    public ObjectAnimator? _pageAnim;
    public ObjectBase? _infoContents;
    public GameGauge? _gauge;
    public ScoreText? _gaugeSubTxt;
    public WorldText? _nameTxt;
    public Transform? _tagContents;
    public List<GameCollectionTag> _standTagList = new();
    public List<GameCollectionTag> _groupTagList = new();
    public WorldButton? _touchBtn;

    /// <summary>
    /// The fossil on the turning page. It is filled by RunReady and cleared when the turn ends,
    /// when another turn starts or at the next opening.
    /// </summary>
    GameFossil? _fossilPrev;
    GameFossil? _fossil;
    /// <summary>
    /// True from Show until the first Hide after it, so that a repeated Hide does not report the
    /// return to the selection view again.
    /// </summary>
    bool _isControl;
    bool _isInfoVisible = true;
    /// <summary>
    /// The summary panel's slide is held apart from _openTwList because sliding in and sliding out
    /// must cancel each other.
    /// </summary>
    Tween? _infoTw;
    /// <summary>
    /// Book order. An entry's position here equals its Idx; _groupEtList holds the same entries in
    /// another order.
    /// </summary>
    readonly List<CollectionEntity> _cllEtList = new();
    readonly List<CollectionEntity> _groupEtList = new();
    /// <summary>
    /// Not reset by Show, so the book reopens in the order it was left in.
    /// </summary>
    CollectionTagType _type = CollectionTagType.STAND;
    /// <summary>
    /// An index into ActiveEtList, not into the book order; its meaning changes together with
    /// _type. -1 stands for no page.
    /// </summary>
    int _etIdx = -1;
    /// <summary>
    /// The tag lit last. UpdateTag compares with it so that only a newly chosen tag animates its
    /// highlight.
    /// </summary>
    GameCollectionTag? _selectedTag;
    /// <summary>
    /// Everything started by Show or Hide goes in here, including tweens added later by delayed
    /// calls, so one Clear stops the whole sequence.
    /// </summary>
    readonly List<Tween> _openTwList = new();

    public IReadOnlyList<CollectionEntity> CllEtList => _cllEtList;
    public IReadOnlyList<CollectionEntity> GroupEtList => _groupEtList;
    public List<CollectionEntity> ActiveEtList => _type == CollectionTagType.GROUP ? _groupEtList : _cllEtList;
    public CollectionEntity? Current => _etIdx >= 0 && _etIdx < ActiveEtList.Count ? ActiveEtList[_etIdx] : null;
    public CollectionTagType Type => _type;
    public int EtIdx => _etIdx;
    public GameCollectionTag? SelectedTag => _selectedTag;
    public GameFossil? Fossil => _fossil;
    public GameFossil? FossilPrev => _fossilPrev;
    public bool IsInfoVisible => _isInfoVisible;

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameCollectionDialog? Create(Transform parent) => CreateFromTemplate<GameCollectionDialog>(TemplatePath, parent);

    public override bool Init()
    {
        // When the base refuses, nothing is subscribed, so the handlers are attached only after a
        // successful base initialisation.
        if (!base.Init()) return false;
        if (_pageAnim != null) _pageAnim.OnEnded += OnPageEnded;
        _tagContents?.LocalPositionY(0f);
        if (_prevBtn != null) _prevBtn.OnClick += RunPrev;
        if (_nextBtn != null) _nextBtn.OnClick += RunNext;
        if (_closeBtn != null) _closeBtn.OnClick += OnClose;
        if (_touchBtn != null) _touchBtn.OnClick += OnTouch;
        foreach (var tag in _standTagList.Concat(_groupTagList))
        {
            var t = tag;
            t.OnClick += () => OnTapTag(t);
        }
        return true;
    }

    protected override void OnDestroy()
    {
        if (_pageAnim != null) _pageAnim.OnEnded -= OnPageEnded;
        // The tweens are stopped before the base tears the object down, because their callbacks
        // touch the dialog's nodes.
        TweenEx.Clear(_openTwList, false);
        TweenEx.Clear(_infoTw, false);
        base.OnDestroy();
    }

    /// <summary>
    /// Resets everything to the closed state, builds page 0 beneath the shut cover and then runs a
    /// timed opening. The cover opens at 0.5 s, the summary comes in at 0.8 s, and at 1.0 s, when
    /// the book is in place, the buttons unlock and the tags appear.
    /// </summary>
    public override void Show(bool isAnim)
    {
        // Must come first: a Hide still in progress holds a callback to base.Hide, which would
        // otherwise close the dialog just reopened.
        TweenEx.Clear(_openTwList, false);
        base.Show(isAnim);
        _isControl = true;
        // The pages and tag targets follow the save state of this moment, so this has to run
        // before UpdateFossil reads Current.
        BuildLists();
        _nameTxt?.SetTerm("T_COLLECTION");
        _etIdx = -1;
        if (_pageMask != null) _pageMask.Enabled = true;
        RemoveFossil(ref _fossilPrev);
        RemoveFossil(ref _fossil);
        _infoPrev?.Hide(false);
        _info?.Hide(false);
        _secretPrevRdr?.Hide(false);
        _secretRdr?.Hide(false);
        // Locked until the delayed call at 1.0 s, so no page can be turned by the arrows while the
        // book is still moving.
        SetButtonsControllable(false);
        _compEffObj?.Hide(false);
        _closeBtn?.Transform.LocalPositionY(CloseOutY);
        _nextBtn?.Transform.LocalPositionX(ArrowOutX);
        _prevBtn?.Transform.LocalPositionX(-ArrowOutX);
        _book?.Transform.LocalPosition = BookOutPos;
        // Speed 0 freezes the opening clip on its first frame, with the cover shut over the page.
        PlayCover(CoverOpen, 0f);
        _etIdx = 0;
        UpdateFossil(Current);
        // Has to follow UpdateFossil, whose UpdateTag activates and lights the tags; they stay
        // faded out until FadeinTags.
        foreach (var tag in _standTagList.Concat(_groupTagList)) tag.Fadeout(false);
        // First straight up at x -62, then 62 to the right. The second leg starts at 0.5 s,
        // together with the opening of the cover.
        if (_book != null)
            _openTwList.Add(Tweening.Sequence()
                .Append(_book.Transform.TweenLocalMoveY(0f, BookInTime))
                .Append(_book.Transform.TweenLocalMove(Vector3.Zero, BookInTime))
                .SetTarget(this));
        if (_closeBtn != null) _openTwList.Add(_closeBtn.Transform.TweenLocalMoveY(CloseInY, BookInTime).SetTarget(this));
        InitInfoGauge();
        // Puts the panel outside and hides it without a tween, so that the later FadeinInfo always
        // starts from the same place.
        FadeoutInfo(false);
        AdsManager.Instance?.Analytics?.SendView(AnalyticsView.collection_view);

        _openTwList.Add(Tweening.DelayedCall(0.5f, () =>
        {
            PlayCover(CoverOpen, 1f);
            if (_nextBtn != null) _openTwList.Add(_nextBtn.Transform.TweenLocalMoveX(ArrowInX, ButtonTime).SetTarget(this));
            if (_prevBtn != null) _openTwList.Add(_prevBtn.Transform.TweenLocalMoveX(-ArrowInX, ButtonTime).SetTarget(this));
        }).SetTarget(this));
        _openTwList.Add(Tweening.DelayedCall(0.8f, () => UpdateInfo(isAnim)).SetTarget(this));
        _openTwList.Add(Tweening.DelayedCall(1.0f, () =>
        {
            if (_pageAnim?.Animator is { } page) Lumeria.Utils.Play(page, TurnPageRight, 1f, 1f);
            SetButtonsControllable(true);
            FadeinTags(true);
        }).SetTarget(this));
    }

    /// <summary>
    /// With animation the closing runs in two stages: the book slides left for a third of a second
    /// as the cover shuts, then base.Hide starts while the book drops for 0.3 s. The base gets
    /// onComplete in every branch, also when there is no book to move.
    /// </summary>
    public override void Hide(bool isAnim, Action? onComplete)
    {
        TweenEx.Clear(_openTwList, false);
        if (isAnim)
        {
            // Takes the masked page contents out of sight at once, so that they do not show beside
            // the closing cover.
            if (_pageMask != null) _pageMask.Enabled = false;
            PlayCover(CoverClose, 1.5f);
            Visible = false;
            if (_book != null)
                _openTwList.Add(Tweening.Sequence()
                    .Append(_book.Transform.TweenLocalMoveX(BookOutPos.X, 1f / 3f))
                    .AppendCallback(() => base.Hide(true, onComplete))
                    .Append(_book.Transform.TweenLocalMoveY(BookOutPos.Y, 0.3f))
                    .SetTarget(this));
            else base.Hide(true, onComplete);
            SetButtonsControllable(false);
            if (_closeBtn != null) _openTwList.Add(_closeBtn.Transform.TweenLocalMoveY(CloseOutY, ButtonTime).SetTarget(this));
            if (_nextBtn != null) _openTwList.Add(_nextBtn.Transform.TweenLocalMoveX(ArrowOutX, ButtonTime).SetTarget(this));
            if (_prevBtn != null) _openTwList.Add(_prevBtn.Transform.TweenLocalMoveX(-ArrowOutX, ButtonTime).SetTarget(this));
            FadeoutInfo(true);
            foreach (var tag in _standTagList.Concat(_groupTagList)) tag.Fadeout(true);
        }
        else base.Hide(false, onComplete);
        if (_isControl) AdsManager.Instance?.Analytics?.SendView(AnalyticsView.select_view);
        _isControl = false;
    }

    /// <summary>
    /// The dialog is given up only in the completion callback; doing it earlier would cut the
    /// closing animation short.
    /// </summary>
    public void OnClose() => Hide(true, () => GameReference.Instance?.RemoveCollectionDialog());

    void SetButtonsControllable(bool controllable)
    {
        if (_closeBtn != null) _closeBtn.BtnControllable = controllable;
        if (_nextBtn != null) _nextBtn.BtnControllable = controllable;
        if (_prevBtn != null) _prevBtn.BtnControllable = controllable;
    }

    void PlayCover(string state, float speed)
    {
        // Speed 0 holds the shut cover, 1 opens it and 1.5 closes it in a third of a second.
        if (_bgAnim?.Animator is { } anim) Lumeria.Utils.Play(anim, state, speed);
    }

    static void RemoveFossil(ref GameFossil? fossil)
    {
        // Taken by reference so that the field is emptied as well; the IsAlive test lets it be
        // called for a field that is null or whose view is already gone.
        if (fossil.IsAlive()) fossil!.Remove();
        fossil = null;
    }

    // ---- Lists ----

    void BuildLists()
    {
        _selectedTag = null;
        _cllEtList.Clear();
        int idx = 0;
        // The index runs on across the blocks, which hold 3, 24, 20, 14 and 2 fossils, 63 in all.
        // Fossil 1301 therefore gets 3 + 24 = 27, the third value of StandFirstIdx; a change to
        // Blocks has to be carried over there.
        foreach (var (first, last) in Blocks)
            for (int id = first; id <= last; id++) _cllEtList.Add(CollectionEntity.Create(idx++, id));
        for (int i = 0; i < _standTagList.Count && i < StandFirstIdx.Length; i++) _standTagList[i].TargetIdx = StandFirstIdx[i];
        // A stand type of which the player has no part loses its target, and -1 is what makes
        // UpdateTag hide the tag. Its pages remain in the book.
        for (int type = 1; type <= 5; type++)
            if (!_cllEtList.Exists(e => e.StandId == type) && type - 1 < _standTagList.Count) _standTagList[type - 1].TargetIdx = -1;

        // Cleared before the search below, which takes -1 to mean that no page has been found for
        // the tag yet.
        foreach (var tag in _groupTagList) tag.TargetIdx = -1;
        _groupEtList.Clear();
        _groupEtList.AddRange(_cllEtList);
        _groupEtList.Sort(CompareGroup);
        // Walking upwards and writing only while the target is -1 leaves each tag on the first
        // page of its group. A group tag without a fossil keeps -1 and stays hidden.
        for (int i = 0; i < _groupEtList.Count; i++)
        {
            var tag = GetGroupTag(_groupEtList[i].GroupId);
            if (tag != null && tag.TargetIdx == -1) tag.TargetIdx = i;
        }
    }

    /// <summary>Fully owned fossils first, by group and then book order; all others after them in book order.</summary>
    public static int CompareGroup(CollectionEntity a, CollectionEntity b)
    {
        // Group 0 stands for no group. Groups 2 and 0 give -1, 0 and 3 give 1, and 1 and 3 give
        // -2; 2 and 2, or 0 and 0, fall back to the book index. Since that index is unique, only
        // an entry compared with itself gives 0, which matters because List.Sort does not keep the
        // order of equal items.
        int c = a.Data?.Target != null ? (int)a.Data.Target.Group : 0;
        int d = b.Data?.Target != null ? (int)b.Data.Target.Group : 0;
        if (c != 0 && d == 0) return -1;
        if (c != 0 && c != d) return c - d;
        if (c != 0 || d == 0) return a.Idx - b.Idx;
        return 1;
    }

    /// <summary>The group tag of a group value; the last tag takes every value without a tag of its own.</summary>
    GameCollectionTag? GetGroupTag(int groupId)
    {
        int i = Array.IndexOf(GroupTagIds, groupId);
        // Group 0 is found at the last position anyway, and a value missing from the array, such
        // as 7, gives -1 and is sent there too.
        if (i < 0 || i == GroupTagIds.Length - 1) i = GroupTagIds.Length - 1;
        return i < _groupTagList.Count ? _groupTagList[i] : null;
    }

    // ---- Pages ----

    void UpdateFossil(CollectionEntity? entry)
    {
        // Builds the page for the entry into _fossil without removing what was there, so the
        // caller must have emptied that field: Show removes the fossil, RunReady hands it to
        // _fossilPrev. _etIdx must be set already, since the page number, the arrows and the tags
        // are taken from it.
        _secretRdr?.Hide(false);
        _compEffObj?.Hide(false);
        // Stays true unless a view is really made, so an unowned fossil, a null entry and a failed
        // creation all end in the silhouette.
        bool isSecret = true;
        var fossilDt = entry?.Data?.Target;
        if (fossilDt != null && fossilDt.OwnPercent > 0 && _fossilContents != null)
        {
            _fossil = GameFossil.CreateByCollection((int)entry!.FossilIdRaw, _fossilContents);
            if (_fossil != null)
            {
                if (fossilDt.StandType == StandType.TYPE_1 && _fossil is GameFossil1Collection type1) type1.SetButtonVisible(true, false, false);
                _fossil.InitLocalPosition(new Vector2(fossilDt.CollectionOffsetPosition.X, fossilDt.CollectionOffsetPosition.Y));
                if (fossilDt.IsComplete) _compEffObj?.Show(false);
                // The fossil's renderers, inactive ones included, are moved to the book's layer
                // and bound to the masks; otherwise the fossil would not be clipped with its page.
                foreach (var r in _fossil.GetComponentsInChildren<SpriteRenderer>(true))
                {
                    r.SortingLayerName = nameof(SortingLayerName.CollectionDialog);
                    r.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
                }
                _fossil.Direction = DisplayDirection.RIGHT;
                _fossil.Sorting?.InitList(true);
                _fossil.Sorting?.AddOrder(FossilOrder);
                isSecret = false;
            }
        }
        _secretRdr?.SetVisible(isSecret, false);
        _info?.Show(false);
        // The number shown counts from 1 while the index counts from 0.
        _info?.UpdateView(ActiveEtList.Count, _etIdx + 1, entry?.Data);
        // With 63 pages, page 0 disables the previous button and page 62 the next one.
        if (_prevBtn != null) _prevBtn.BtnEnable = _etIdx - 1 >= 0;
        if (_nextBtn != null) _nextBtn.BtnEnable = _etIdx + 1 < ActiveEtList.Count;
        UpdateTag(true);
    }

    /// <summary>
    /// Clears the highlights, hides tags without a target, closes the gaps between the rest and
    /// lights the tag that belongs to the current page in the active order.
    /// </summary>
    void UpdateTag(bool isAnim)
    {
        var entry = Current;
        int found = -1;
        int a = 0;
        for (int i = 0; i < _standTagList.Count; i++)
        {
            var tag = _standTagList[i];
            tag.SetHighlight(false, isAnim);
            bool visible = tag.TargetIdx >= 0;
            tag.GameObject.SetActive(visible);
            // Compares with the stand type from the master, so a page of an unowned fossil finds
            // its tag as well, even a hidden one.
            if (entry != null && tag.Type == _type && tag.Id == (int)entry.StandIdRaw) found = i;
            if (!visible) continue;
            // Only visible tags advance the counter. Five of them stand at -107, -84, -61, -38 and
            // -15, and the group tags begin at 15.
            Place(tag, new Vector3(-107f + 23f * a, 75f, 0f));
            a++;
        }
        // A hidden tag cannot be lit, so the search goes left to the nearest visible one: on a
        // page of type 3 with tag 3 hidden, tag 2 lights up. In group order found is -1 and the
        // loop does not run.
        for (int i = found; i >= 0; i--)
        {
            var tag = _standTagList[i];
            if (tag.TargetIdx < 0) continue;
            tag.SetHighlight(true, isAnim && tag != _selectedTag);
            _selectedTag = tag;
            break;
        }
        int j = 0;
        foreach (var tag in _groupTagList)
        {
            tag.SetHighlight(false, isAnim);
            bool visible = tag.TargetIdx >= 0;
            tag.GameObject.SetActive(visible);
            if (entry != null && visible && tag.Type == _type && tag.Id == entry.GroupId)
            {
                tag.SetHighlight(true, isAnim && tag != _selectedTag);
                _selectedTag = tag;
            }
            if (!visible) continue;
            // Five tags fit in the first row, from x 15 to 107; the sixth starts a second row at x
            // 27 and y 98, shifted by 12 against the first.
            Place(tag, j < 5 ? new Vector3(15f + 23f * j, 75f, 0f) : new Vector3(27f + 23f * (j - 5), 98f, 0f));
            j++;
        }

        static void Place(GameCollectionTag tag, Vector3 pos)
        {
            tag.Transform.LocalPosition = pos;
            tag.InitBasePosition();
        }
    }

    void FadeinTags(bool isAnim)
    {
        foreach (var list in new[] { _standTagList, _groupTagList })
        {
            // Counts shown tags only and restarts for each list, so hidden tags leave no pause and
            // both lists begin together.
            int n = 0;
            foreach (var tag in list)
            {
                if (tag.TargetIdx < 0) continue;
                tag.Fadein(GameCollectionTag.FadeinDelay(n), isAnim);
                n++;
            }
        }
    }

    public void RunPrev() => RunPrev(_etIdx - 1);

    public void RunNext() => RunNext(_etIdx + 1);

    public void RunPrev(int idx)
    {
        // Stops the previous button's step at the first page; the upper end is checked in RunNext,
        // which is the only way forward.
        if (idx < 0) return;
        Turn(idx, TurnPageLeft);
    }

    public void RunNext(int idx)
    {
        if (idx >= ActiveEtList.Count) return;
        Turn(idx, TurnPageRight);
    }

    void Turn(int idx, string state)
    {
        // The order matters: RunReady needs the old page's state, and UpdateFossil needs the new
        // index. The animation comes last, when the page it uncovers is ready.
        RunReady();
        _etIdx = idx;
        UpdateFossil(Current);
        if (_pageAnim?.Animator is { } page) Lumeria.Utils.Play(page, state, 1f);
    }

    public void RunUpdatePage(CollectionTagType type, int targetIdx)
    {
        int oldIdx = _etIdx;
        var oldType = _type;
        // Set before turning, because RunNext and Current look into the list this selects.
        _type = type;
        // The direction follows the indexes, even between the two orders. From page 27 a tag with
        // target 3 turns back. An equal index does nothing in the same order, but turns forward in
        // the other one, where that index can be another fossil.
        if (targetIdx < oldIdx) RunPrev(targetIdx);
        else if (targetIdx == oldIdx && type == oldType) return;
        else RunNext(targetIdx);
    }

    public void OnTapTag(GameCollectionTag tag) => RunUpdatePage(tag.Type, tag.TargetIdx);

    // The current page becomes the turning one; the new page is built beneath it.
    void RunReady()
    {
        // When a turn starts before the last one has ended, that fossil is still here and would be
        // lost once the field is overwritten.
        RemoveFossil(ref _fossilPrev);
        _fossilPrev = _fossil;
        _fossil = null;
        _secretPrevRdr?.Hide(false);
        if (_infoPrev != null && _info != null)
        {
            // The numbers are copied from the current panel, which UpdateFossil overwrites right
            // after this.
            _infoPrev.UpdateView(_info.NumTotal, _info.Num, null);
            if (_fossilPrev != null)
            {
                _fossilPrev.Sorting?.AddOrder(PrevOrder);
                _infoPrev.Show(false);
                _infoPrev.UpdateView(_info.NumTotal, _info.Num, _info.Data);
            }
        }
        // Reads whether the old page showed a silhouette, so it has to run before UpdateFossil
        // switches that renderer.
        if (_secretRdr != null && _secretRdr.GameObject.ActiveSelf) _secretPrevRdr?.Show(false);
    }

    public void OnPageEnded(ObjectAnimator anim) => RemoveFossil(ref _fossilPrev);

    public void OnTouch()
    {
        bool wasVisible = _isInfoVisible;
        _isInfoVisible = !_isInfoVisible;
        // Both panels are switched, so a tap in the middle of a turn treats the two visible pages
        // alike.
        foreach (var info in new[] { _infoPrev, _info })
        {
            if (info == null) continue;
            if (wasVisible) info.Hide(false);
            else info.Show(false);
        }
    }

    // ---- Summary ----

    public static Color GetStatusColor(int per) =>
        per >= 100 ? Constants.CLR_STATUS_2 : per < 50 ? Constants.CLR_STATUS_0 : Constants.CLR_STATUS_1;

    void InitInfoGauge()
    {
        // Empties the gauge and its text so that the last opening's result does not show before
        // UpdateInfo counts afresh.
        _gauge?.UpdateValue(0, false, null);
        if (_gauge != null) _gauge.MeterRdr.Color = Constants.CLR_STATUS_0;
        if (_gaugeSubTxt != null)
        {
            _gaugeSubTxt.Text = "";
            _gaugeSubTxt.Color = Color.White;
        }
    }

    void UpdateInfo(bool isAnim)
    {
        int cnt = DataManager.Instance.Collection.List.Count(d => d.Target?.IsComplete == true);
        int cntMax = ActiveEtList.Count;
        // Rounded down, so 100 is reached only when all are complete: 62 of 63 gives 98. 31 of 63
        // gives 49 and the colour for below 50, while 32 gives 50 and the middle colour.
        int per = (int)MathF.Floor((float)cnt / cntMax * 100f);
        if (_gauge != null) _gauge.MeterRdr.Color = GetStatusColor(per);
        // The gauge fills only once the panel has arrived, as the completion callback of its
        // slide.
        FadeinInfo(isAnim, () => UpdateInfoGauge(per, isAnim));
        _openTwList.Add(Tweening.Float(0f, 1f, CountTime, rate =>
        {
            // Rounds down on the way, so 20 complete fossils read 10/63 at half time; at rate 1
            // the exact count stands.
            if (_gaugeSubTxt != null) _gaugeSubTxt.Text = $"{(int)MathF.Floor(cnt * rate)}/{cntMax}";
        }).SetEase(Ease.Linear).SetTarget(this));
    }

    void UpdateInfoGauge(int per, bool isAnim)
    {
        _gauge?.UpdateValue(per, isAnim, () =>
        {
            if (_gauge == null) return;
            if (isAnim) _openTwList.Add(_gauge.MeterRdr.TweenColor(GetStatusColor(per), GaugeColorTime).SetTarget(this));
            else _gauge.MeterRdr.Color = GetStatusColor(per);
        });
    }

    void FadeinInfo(bool isAnim, Action onComplete)
    {
        // A slide out still running would pull against this one and hide the panel when it ended.
        TweenEx.Clear(_infoTw, false);
        _infoTw = null;
        // Without a panel the callback is not called, so the gauge is not filled either.
        if (_infoContents == null) return;
        _infoContents.Show(false);
        if (isAnim) _infoTw = _infoContents.Transform.TweenLocalMoveX(PanelInX, PanelTime).SetTarget(this).OnComplete(onComplete);
        else
        {
            _infoContents.Transform.LocalPositionX(PanelRestX);
            onComplete();
        }
    }

    void FadeoutInfo(bool isAnim)
    {
        TweenEx.Clear(_infoTw, false);
        _infoTw = null;
        if (_infoContents == null) return;
        // Hidden only after the slide has ended, or the movement would not be seen; without
        // animation both happen at once.
        if (isAnim) _infoTw = _infoContents.Transform.TweenLocalMoveX(PanelOutX, PanelTime).SetTarget(this).OnComplete(() => _infoContents.Hide(false));
        else
        {
            _infoContents.Transform.LocalPositionX(PanelOutX);
            _infoContents.Hide(false);
        }
    }
}
