/*
 * Runs a horizontal strip of entries, where index 0 is the add entry and the fossils that fit the
 * display follow. Show rebuilds the list and places the strip; Next and Perv change _selectIdx,
 * create or hide parts near it and slide the strip so that the selected entry sits at x 0. Each
 * move ends in Check, which enables the confirm button. Hide ends in FinishHide, at once or after
 * its animation, and that empties the list, so SelectedEntity has to be read before then.
 */
using System.Numerics;

/// <summary>
/// The display status dialog's carousel of the owned fossils that can go on its display, after
/// an add entry. Entries' parts are made as the window of shown parts moves along; the player
/// pages with next and previous, may filter to favourites, and confirms the centred entry.
/// </summary>
public class GameSelectControl : ObjectBase
{
    const float StripY = -50f;

    /// <summary>
    /// Distance between neighbouring entries; Show sets it again for the stand type in use.
    /// </summary>
    public float _selectMargin = 120f;
    public GameDisplayStatusDialog? _parent;
    public ObjectBase? _scrollContents;
    public GameSelectPart? _addPart;
    public WorldButton? _okBtn;
    public ObjectRenderer? _filterStdBgRdr;
    public ObjectRenderer? _filterFavBgRdr;
    DisplayData? _dt;
    readonly List<SelectEntity> _selectEtList = new();
    /// <summary>
    /// Index into _selectEtList, not a fossil number; 0 is the add entry.
    /// </summary>
    int _selectIdx;
    SelectFilter _fil = SelectFilter.STANDARD;
    Tween? _moveTw;
    /// <summary>
    /// Tweens of an animated Hide, including the delayed FinishHide, kept together so that a later
    /// Hide can cancel them all.
    /// </summary>
    readonly List<Tween> _hideTwList = new();

    /// <summary>All owned fossils the display can take, whatever the filter.</summary>
    public int ListCount { get; set; }
    public SelectEntity? SelectedEntity => GetEntity(_selectIdx);
    public DisplayData? Data => _dt;
    public IReadOnlyList<SelectEntity> List => _selectEtList;
    public SelectFilter Filter => _fil;

    /// <summary>
    /// The stand type of the dialog's display goes before that of the data given to Show; with
    /// neither it is NONE, which gives the default spacing of 120.
    /// </summary>
    StandType ShownStandType => _parent?._display?.Data?.StandType ?? _dt?.StandType ?? StandType.NONE;

    public void Show(DisplayData dt, SelectFilter fil, bool isAnim)
    {
        base.Show(isAnim);
        _dt = dt;
        _fil = fil;
        _selectIdx = 0;
        _selectMargin = ShownStandType switch { StandType.TYPE_1 => 210f, StandType.TYPE_5 => 160f, StandType.TYPE_4 => 140f, _ => 120f };

        // The parts are found through the list, so they have to be removed before it is cleared.
        ClearParts();
        _selectEtList.Clear();
        int n = 0;
        if (DataManager.Instance.Museum.Current is { } museum)
            foreach (var own in museum.Fossil.List)
            {
                if (!dt.CanEquip(own)) continue;
                n++;
                if (fil == SelectFilter.FAVORITE && own.Target?.IsFavorite != true) continue;
                // The number n counts all fossils that fit, while the place in the strip counts
                // only those kept by the filter. If five fit and the second and fourth are
                // favourites, the favourites get numbers 2 and 4 but places 1 and 2, so the strip
                // has no gaps.
                _selectEtList.Add(SelectEntity.Create(_selectEtList, n, _selectEtList.Count + 1, own, null));
            }
        // Set before any part is shown, because the add entry prints this count and Check compares
        // it with the maximum.
        ListCount = n;

        var addEt = SelectEntity.Create(_selectEtList, 0, 0, null, _addPart);
        // The add part is reused by every Show, so its Init is forced to let it run again with the
        // new entity.
        _addPart?.Init(this, addEt, true);
        _selectEtList.Insert(0, addEt);
        // An animated Hide may have pushed this part 200 to the left, and unlike the others it is
        // not made anew, so its place is reset.
        _addPart?.Transform.LocalPositionX(0f);

        for (int i = 0; i <= 2; i++) ShowPart(i);
        Check();
        UpdateFilterBtn(false);

        var target = new Vector2(0f, StripY);
        // Except with NONE, the strip opens on the first fossil when there is one. Next has then
        // already moved the strip, for example to x -120 at the default spacing, and that x is
        // read back so that the placement below keeps it.
        if (fil != SelectFilter.NONE && _selectEtList.Count > 1)
        {
            Next(false);
            target.X = _scrollContents?.Transform.LocalPosition.X ?? 0f;
        }
        if (_scrollContents == null) return;
        var tf = _scrollContents.Transform;
        if (!isAnim) tf.LocalPosition = new Vector3(target.X, target.Y, 0f);
        else
        {
            // Starts 18 above its resting height and settles in 0.5 s.
            tf.LocalPosition = new Vector3(target.X, target.Y + 18f, 0f);
            _moveTw = tf.TweenLocalMoveY(target.Y, 0.5f).SetTarget(this);
        }
    }

    /// <summary>
    /// One step away from the add entry; false at the last entry. From index 3 it hides 2, shows 5
    /// and 6 and selects 4, so two entries ahead are ready before the slide. Indices beyond the
    /// list are ignored by GetEntity, so no bounds are checked here.
    /// </summary>
    public bool Next(bool isAnim)
    {
        TweenEx.Clear(_moveTw, false);
        _moveTw = null;
        if (_selectIdx >= _selectEtList.Count - 1) return false;
        HidePart(_selectIdx - 1);
        ShowPart(_selectIdx + 2);
        ShowPart(_selectIdx + 3);
        _selectIdx++;
        MoveToSelected(isAnim);
        return true;
    }

    /// <summary>One step back towards the add entry.</summary>
    public bool Perv(bool isAnim)
    {
        TweenEx.Clear(_moveTw, false);
        _moveTw = null;
        if (_selectIdx <= 0) return false;
        ShowPart(_selectIdx - 3);
        ShowPart(_selectIdx - 2);
        HidePart(_selectIdx + 1);
        _selectIdx--;
        MoveToSelected(isAnim);
        return true;
    }

    void MoveToSelected(bool isAnim)
    {
        var et = SelectedEntity;
        if (_scrollContents != null && et != null)
        {
            // The strip moves opposite to the entry: index 2 at spacing 120 gives x -240. The
            // second form repeats the place CreateSelectPart would give, for an entry whose part
            // could not be made.
            float x = -(et.Part != null ? et.Part.Transform.LocalPosition.X : _selectMargin * et.Idx);
            var tf = _scrollContents.Transform;
            if (isAnim)
            {
                _moveTw = tf.TweenLocalMoveX(x, 0.2f).SetEase(Ease.Linear).SetTarget(this);
                SoundManager.Instance.PlaySound(SoundType.FossilSelect, false);
            }
            else tf.LocalPositionX(x);
        }
        Check();
    }

    /// <summary>A fossil can be confirmed; the add entry while the display's stand type has room for another fossil.</summary>
    public void Check()
    {
        if (_okBtn == null || _dt == null) return;
        var et = SelectedEntity;
        // Without a current museum the maximum is 0, so the add entry cannot be confirmed.
        // ListCount ignores the filter, so hiding fossils with the favourites filter does not free
        // room.
        int max = DataManager.Instance.Museum.Current?.GetFossilLengthMax(_dt.StandType) ?? 0;
        _okBtn.BtnEnable = et?.Data != null || (et != null && ListCount < max);
    }

    /// <summary>
    /// The background shown belongs to the filter that is not active: FAVORITE shows the standard
    /// one, and STANDARD or NONE the favourites one.
    /// </summary>
    public void UpdateFilterBtn(bool isAnim)
    {
        _filterStdBgRdr?.Hide(false);
        _filterFavBgRdr?.Hide(false);
        if (_fil == SelectFilter.FAVORITE) _filterStdBgRdr?.Show(isAnim);
        else _filterFavBgRdr?.Show(isAnim);
    }

    public void OnFilterStandard() => Refilter(SelectFilter.STANDARD);

    public void OnFilterFavorite() => Refilter(SelectFilter.FAVORITE);

    /// <summary>
    /// The immediate Hide also cancels a FinishHide still waiting from an animated one, which would
    /// otherwise empty the new list. The selection starts over.
    /// </summary>
    void Refilter(SelectFilter fil)
    {
        var dt = _dt;
        Hide(false, false);
        if (dt != null) Show(dt, fil, true);
    }

    /// <summary>
    /// With isSelect the strip rises only a little from its rest at -50, to -12 for TYPE_1 or -32
    /// for the others; without it, it leaves upwards. The neighbours slide 200 outwards meanwhile.
    /// </summary>
    public void Hide(bool isSelect, bool isAnim)
    {
        TweenEx.Clear(_hideTwList, false);
        if (!isAnim)
        {
            FinishHide(false);
            return;
        }
        TweenEx.Clear(_moveTw, false);
        _moveTw = null;
        if (GetEntity(_selectIdx + 1)?.Part is { } right) _hideTwList.Add(right.Transform.TweenLocalMoveX(200f, 0.2f).SetRelative().SetTarget(this));
        if (GetEntity(_selectIdx - 1)?.Part is { } left) _hideTwList.Add(left.Transform.TweenLocalMoveX(-200f, 0.2f).SetRelative().SetTarget(this));
        foreach (var et in _selectEtList)
            if (et.Part is { Visible: true } part) part.Hide(true);
        if (_scrollContents != null)
        {
            float y = isSelect ? (ShownStandType == StandType.TYPE_1 ? -12f : -32f) : ExtentHeight + 200f;
            _hideTwList.Add(_scrollContents.Transform.TweenLocalMoveY(y, 0.5f).SetTarget(this));
        }
        // Waits 0.6 s because the strip moves for 0.5 s and an animated part takes 0.6 s to hide;
        // removing the parts earlier would cut both short.
        _hideTwList.Add(Tweening.DelayedCall(0.6f, () => FinishHide(true)).SetTarget(this));
    }

    // The strip leaves through the top of the dialog's opening.
    float ExtentHeight => _parent?.ExtentY ?? 0f;

    void FinishHide(bool isAnim)
    {
        ClearParts();
        _selectEtList.Clear();
        base.Hide(isAnim);
    }

    void ClearParts()
    {
        // The add part belongs to the control itself and is kept for the next Show.
        foreach (var et in _selectEtList)
            if (et.Part != null && et.Part != _addPart) et.Part.Remove();
    }

    public SelectEntity? GetEntity(int idx) => idx >= 0 && idx < _selectEtList.Count ? _selectEtList[idx] : null;

    /// <summary>
    /// Makes the part the first time its entry comes into reach and reuses it later; an index
    /// outside the list does nothing.
    /// </summary>
    public void ShowPart(int idx)
    {
        if (GetEntity(idx) is not { } et) return;
        et.Part ??= CreateSelectPart(et);
        et.Part?.Show(false);
    }

    public void HidePart(int idx) => GetEntity(idx)?.Part?.Hide(false);

    public GameSelectPart? CreateSelectPart(SelectEntity et)
    {
        var parent = _scrollContents?.Transform ?? Transform;
        var part = GameSelectPart.Create(this, et, parent);
        if (part == null) return null;
        // Places are fixed by index, so paging moves only the strip and never the single parts.
        part.Transform.LocalPosition = new Vector3(_selectMargin * et.Idx, 0f, 0f);
        et.Part = part;
        return part;
    }

    protected override void OnDestroy()
    {
        TweenEx.Clear(_moveTw, false);
        TweenEx.Clear(_hideTwList, false);
    }

    /// <summary>
    /// The carousel under <paramref name="parent"/>: its strip with the add entry and the two
    /// filter backgrounds; the status dialog links itself and its confirm button.
    /// </summary>
    public static GameSelectControl Build(Transform parent)
    {
        const string layer = nameof(SortingLayerName.DisplayStatusDialog);
        var go = ControlParts.Node(parent, "SelectControl");
        var ctl = go.AddComponent<GameSelectControl>();
        ctl._scrollContents = TemplateParts.Child(go.Transform, "Scroll", new Vector3(0f, StripY, 0f)).AddComponent<ObjectBase>();
        // The add entry is a copy of the same prefab as the fossil entries; having no fossil data
        // is what makes it show the add texts.
        var add = EngineObject.Instantiate(Resources.Load<GameObject>(GameSelectPart.TemplatePath)!, ctl._scrollContents.Transform);
        add.Name = "AddPart";
        ctl._addPart = add.GetComponent<GameSelectPart>();
        ctl._filterStdBgRdr = TemplateParts.Part(go.Transform, "FilterStdBg", ExhibitArt.Load(ExhibitArt.LayoutInner), layer, 2, new Vector2(40f, 16f), new Vector3(-24f, -110f, 0f));
        ctl._filterFavBgRdr = TemplateParts.Part(go.Transform, "FilterFavBg", ExhibitArt.Load(ExhibitArt.LayoutInner), layer, 2, new Vector2(40f, 16f), new Vector3(24f, -110f, 0f));
        go.SetActive(true);
        return ctl;
    }
}
