using System.Globalization;

/// <summary>
/// The carousel of the owned fossils that fit the display shown in the status dialog, after an
/// empty entry that clears the display. This one shows the centred entry's name and its place in
/// the list; OK is offered for a fossil, and for the empty entry while the stand type has room.
/// </summary>
public class GameSelectControl : ObjectBase
{
    public GameDisplayStatusDialog? _parent;
    public WorldButton? _okBtn;
    public WorldText? _nameTxt;
    public WorldText? _infoTxt;
    DisplayData? _dt;
    readonly List<SelectEntity> _selectEtList = new();
    int _selectIdx;

    public int ListCount { get; set; }
    public DisplayData? Data => _dt;
    public IReadOnlyList<SelectEntity> List => _selectEtList;
    public SelectEntity? SelectedEntity => _selectIdx < _selectEtList.Count ? _selectEtList[_selectIdx] : null;

    public void Show(DisplayData dt, SelectFilter fil, bool isAnim)
    {
        base.Show(isAnim);
        _dt = dt;
        _selectIdx = 0;
        _selectEtList.Clear();
        _selectEtList.Add(new SelectEntity());
        int n = 0;
        foreach (var own in DataManager.Instance.Museum.Current?.Fossil.List ?? new List<OwnData<FossilData>>())
        {
            if (!dt.CanEquip(own)) continue;
            n++;
            if (fil == SelectFilter.FAVORITE && own.Target?.IsFavorite != true) continue;
            _selectEtList.Add(new SelectEntity { Id = n, Idx = _selectEtList.Count, Data = own });
        }
        ListCount = n;
        UpdateView();
    }

    public bool Next(bool isAnim) => Move(1);

    public bool Perv(bool isAnim) => Move(-1);

    bool Move(int step)
    {
        int idx = _selectIdx + step;
        if (idx < 0 || idx >= _selectEtList.Count) return false;
        _selectIdx = idx;
        SoundManager.Instance.PlaySound(SoundType.FossilSelect, false);
        UpdateView();
        return true;
    }

    public void Check()
    {
        if (_okBtn == null || _dt == null) return;
        int max = DataManager.Instance.Museum.Current?.GetFossilLengthMax(_dt.StandType) ?? 0;
        _okBtn.BtnEnable = SelectedEntity?.Data != null || ListCount < max;
    }

    void UpdateView()
    {
        var fossil = SelectedEntity?.Data?.Target;
        if (_nameTxt != null) _nameTxt.UpdateText(fossil?.NameRaw ?? "-", fossil?.NamePercent ?? 100);
        if (_infoTxt != null) _infoTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", _selectIdx, _selectEtList.Count - 1);
        Check();
    }

    public void Hide(bool isSelect, bool isAnim) => Hide(isAnim);

    /// <summary>The carousel under <paramref name="parent"/>; the status dialog links itself and its confirm button.</summary>
    public static GameSelectControl Build(Transform parent)
    {
        const string layer = nameof(SortingLayerName.DisplayStatusDialog);
        var go = ControlParts.Node(parent, "SelectControl");
        var ctl = go.AddComponent<GameSelectControl>();
        ctl._nameTxt = DisplayDialogParts.Text(go.Transform, "Name", new Vector3(0f, 24f, 0f), new Vector2(0.5f, 0.5f), Color.White, layer, 17);
        ctl._infoTxt = LevelParts.Text<WorldText>(go.Transform, "Info", new Vector2(0f, 12f), 0.5f, Color.White, layer, 17);
        go.SetActive(true);
        return ctl;
    }
}
