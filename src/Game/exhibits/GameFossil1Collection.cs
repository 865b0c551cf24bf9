/// <summary>
/// The view of a fossil whose parts go on the small type-1 stands: its parts laid out six to a
/// row, each a button that shows a question mark until the part is owned and a marker while the
/// part stands on a type-1 stand. While the display status dialog is open a tap puts the part on
/// the dialog's display or takes it off the stand it is on.
/// </summary>
public class GameFossil1Collection : GameFossil
{
    const int RowLength = 6;
    const float RowTop = 15f;
    const float RowPitch = 28f;
    const float ButtonShiftX = 0.5f;
    const float ShadowAlpha = 0.2f;
    const int PictureOrder = 201;
    const int OverlayOrder = 231;
    const int ChainOrder = 203;

    readonly List<GameFossil1CollectionPartButton> _btnList = new();
    bool _isButtonVisible;
    bool _isBtnControllable;

    /// <summary>Stored only: the parts never turn.</summary>
    public override DisplayDirection Direction
    {
        get => _direction;
        set => _direction = value;
    }

    public IReadOnlyList<GameFossil1CollectionPartButton> ButtonList => _btnList;

    public override bool Init()
    {
        if (!base.Init()) return false;
        GameObject.Name += "(Collection)";
        foreach (var total in TotalList)
        {
            if (total.Part == null) continue;
            var btn = GameFossil1CollectionPartButton.CreateCollection(total.Part, Transform);
            if (btn == null) continue;
            int row = (total.Part.PartId - 1) / RowLength;
            btn.Transform.LocalPosition = new Vector3(total.Transform.LocalPosition.X + ButtonShiftX, RowTop - RowPitch * row, 0f);
            btn.InitBasePosition();
            total.Transform.SetParent(btn.Transform, true);
            total.Part.Transform.SetParent(btn.Transform, true);
            _btnList.Add(btn);
        }
        if (_sorting != null)
        {
            _sorting.InitList(true);
            _sorting.AddOrder(SortingOrderOffset);
        }
        return true;
    }

    /// <summary>Later pictures lie above earlier ones, the reverse of the assembled views.</summary>
    public override void InitTotal()
    {
        if (_chainCtl?.Renderer is { } chain) chain.SortingOrder = ChainOrder;
        for (int i = 0; i < TotalList.Count; i++)
        {
            var total = TotalList[i];
            if (total.Total?.Renderer is { } picture)
            {
                picture.Alpha(1f);
                picture.SortingOrder = PictureOrder + i;
            }
            if (total.Overlay?.Renderer is { } overlay) overlay.SortingOrder = OverlayOrder + i;
        }
    }

    public override void UpdateView(bool isAnim)
    {
        base.UpdateView(isAnim);
        SetButtonVisible(_isButtonVisible, _isBtnControllable, false);
    }

    public void SetButtonVisible(bool visible, bool btnControllable, bool isAnim)
    {
        _isButtonVisible = visible;
        _isBtnControllable = btnControllable;
        foreach (var btn in _btnList) btn.SetButtonVisible(visible, btnControllable, isAnim);
    }

    public override void SetShadowVisible(bool visible)
    {
        foreach (var total in TotalList)
        {
            if (total.PartShadow == null) continue;
            bool shown = visible && total.Part != null && total.Part.IsOwn;
            total.PartShadow.SetVisible(shown, false);
            if (shown) total.PartShadow.Renderer?.Alpha(ShadowAlpha);
        }
    }
}
