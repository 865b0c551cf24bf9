/*
 * Shows one carousel entry, either a fossil or the add entry, depending on whether its entity
 * leads to fossil data. Init ties the part to its control and entity and creates the fossil; Show
 * then fills in the texts and icons anew at each call, reading the display and the fossil count
 * from Parent, so the control has to set those first. Show and Hide share _fadeTw for the floor
 * plate, and each clears it before starting its own fade.
 */
using System.Globalization;
using System.Numerics;

/// <summary>
/// One entry of the selection carousel on its floor plate: an owned fossil with its count, name
/// (revealed as far as it is known), ownership, stand icon and favourite mark; or the add entry,
/// which tells how many fossils the display can still take.
/// </summary>
public class GameSelectPart : ObjectBase
{
    public const string TemplatePath = "Prefabs/GameSelectPartPrefab";
    const string Layer = nameof(SortingLayerName.DisplayStatusDialog);

    public int Id;
    public GameSelectControl? Parent { get; set; }
    public SelectEntity? Entity { get; set; }
    public ObjectRenderer? _floorRdr;
    public WorldText? _selectInfoTxt;
    public WorldText? _selectNameTxt;
    public WorldText? _selectSubTxt;
    public ObjectRenderer? _selectStandIconRdr;
    public ObjectRenderer? _favRdr;
    GameFossil? _fossil;
    Tween? _fadeTw;

    public GameFossil? Fossil => _fossil;

    public static GameSelectPart? Create(GameSelectControl parent, SelectEntity et, Transform parentTf)
    {
        var template = Resources.Load<GameObject>(TemplatePath);
        if (template == null) return null;
        // Parent and entity are handed over right after the copy is made, since Show has nothing
        // to print without them.
        var part = Instantiate(template, parentTf).GetComponent<GameSelectPart>()!;
        part.Init(parent, et, false);
        return part;
    }

    /// <summary>
    /// Refuses until an entity is set, so a plain Init that comes too early does not use up the
    /// initialisation.
    /// </summary>
    public override bool Init() => Entity != null && base.Init();

    /// <summary>
    /// Parent and Entity are assigned before the inner Init because that call checks Entity. With
    /// isForce a part that was already initialised can take a new entity, as the reused add part
    /// does; a freshly created part does not need it. On false the fossil is left as it was.
    /// </summary>
    public bool Init(GameSelectControl parent, SelectEntity et, bool isForce)
    {
        if (isForce) ClearInit();
        Parent = parent;
        Entity = et;
        if (!Init()) return false;
        // A fossil from an earlier entity goes first, or two would stand on one plate.
        if (_fossil != null)
        {
            _fossil.Remove();
            _fossil = null;
        }
        if (et.Data != null)
        {
            _fossil = GameFossil.CreateByOwnId(et.Data.Id, Transform);
            if (_fossil != null) InitSelectFossil(_fossil);
        }
        // Comes after the fossil is attached, so that it too gets the dialog's layer and is masked
        // to the visible opening.
        SortingLayerControl.UpdateLayerInner(Transform, SortingLayerName.DisplayStatusDialog, MaskInteraction.VisibleInsideMask);
        return true;
    }

    /// <summary>The fossil stands as it would on the display, small and great fossils lowered onto the plate.</summary>
    public void InitSelectFossil(GameFossil fossil)
    {
        if (fossil.Data == null) return;
        var dt = Parent?.Data;
        if (fossil is GameFossil1Collection collection) collection.SetButtonVisible(true, false, false);
        var offset = fossil.Data.OffsetPosition;
        var dr = dt?.Direction ?? fossil.Data.Direction;
        // The offset is meant for the fossil's own direction, so x is mirrored when the display
        // faces the other way. An offset of (6, 10) for a TYPE_5 fossil turned round becomes (-6,
        // -36), as 10 - 46 is -36. The lowering follows the fossil's stand type, not the
        // display's.
        float x = dr != fossil.Data.Direction ? -offset.X : offset.X;
        float y = offset.Y - (fossil.Data.StandType switch { StandType.TYPE_5 => 46f, StandType.TYPE_1 => 40f, _ => 0f });
        fossil.InitLocalPosition(new Vector2(x, y));
        fossil.Direction = dr;
        fossil.Sorting?.AddOrder(2101);
    }

    public override void Show(bool isAnim)
    {
        base.Show(isAnim);
        // A fade-out still running ends by hiding the part, so it is dropped here or it would
        // switch off an entry just shown.
        TweenEx.Clear(_fadeTw, false);
        _fadeTw = null;
        if (_floorRdr?.Renderer is { } floor)
        {
            if (isAnim)
            {
                floor.Alpha(0f);
                _fadeTw = floor.TweenFade(1f, 0.3f).SetDelay(0.2f).SetTarget(this);
            }
            else floor.Alpha(1f);
        }
        var dt = Parent?.Data;
        // Stays 0 without a display or a current museum, which puts the add entry in the error
        // colour.
        int max = dt == null ? 0 : DataManager.Instance.Museum.Current?.GetFossilLengthMax(dt.StandType) ?? 0;
        if (Entity?.Data?.Target is { } fossil)
        {
            // Entity.Id is the fossil's number among all that fit the display, so under the
            // favourites filter the first entry shown may read "2/5".
            SetText(_selectInfoTxt, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Entity.Id, max), Color.White);
            if (_selectNameTxt != null)
            {
                _selectNameTxt.Color = Color.White;
                _selectNameTxt.UpdateText(fossil.NameRaw, fossil.NamePercent);
            }
            SetText(_selectSubTxt, string.Format(CultureInfo.InvariantCulture, "{0}%", fossil.OwnPercent), Color.White);
            // Read only after the name is set, because the two icons are placed against the edges
            // of the finished text.
            var bounds = _selectNameTxt?.LocalBounds ?? default;
            if (_selectStandIconRdr != null)
            {
                _selectStandIconRdr.Show(false);
                float w = _selectStandIconRdr.Renderer?.Sprite?.Size.X ?? 0f;
                // The icon's width and a gap of 1.5 are taken off the left edge: with the edge at
                // -20 and a width of 8 it goes to -29.5.
                _selectStandIconRdr.Transform.LocalPositionX(bounds.XMin - w - 1.5f);
            }
            if (_favRdr != null)
            {
                _favRdr.SetVisible(fossil.IsFavorite, false);
                _favRdr.Transform.LocalPositionX(bounds.XMax + 7f);
            }
        }
        else
        {
            // Reached for the add entry and also when an entity's data has no target. With 3 of 5
            // places taken it reads "3/5" in the new colour; at "5/5" it turns to the error
            // colour.
            int count = Parent?.ListCount ?? 0;
            var clr = count < max ? Constants.CLR_NEW : Constants.CLR_ERROR;
            SetText(_selectInfoTxt, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, max), clr);
            SetText(_selectNameTxt, Utils.Localize("select_new"), clr);
            SetText(_selectSubTxt, "", Color.White);
            _selectStandIconRdr?.Hide(false);
            _favRdr?.Hide(false);
        }
    }

    static void SetText(WorldText? text, string value, Color clr)
    {
        if (text == null) return;
        text.Color = clr;
        text.Text = value;
    }

    /// <summary>
    /// When animated, only the floor fades, and the part stays active for 0.6 s in all until the
    /// callback hides it. Without a floor renderer there is nothing to fade, so it hides at once.
    /// </summary>
    public override void Hide(bool isAnim)
    {
        TweenEx.Clear(_fadeTw, false);
        _fadeTw = null;
        if (isAnim && _floorRdr?.Renderer is { } floor)
        {
            _fadeTw = Tweening.Sequence()
                .Append(floor.TweenFade(0f, 0.3f))
                .AppendInterval(0.3f)
                .AppendCallback(() => base.Hide(false))
                .SetTarget(this);
            return;
        }
        // Leaves the plate at alpha 0; Show always sets it again, at once or through its fade-in.
        _floorRdr?.Renderer?.Alpha(0f);
        base.Hide(false);
    }

    /// <summary>
    /// The fade-out's callback calls back into this part, so it must not outlive it.
    /// </summary>
    protected override void OnDestroy() => TweenEx.Clear(_fadeTw, false);

    /// <summary>The floor plate with the count above the fossil and the name and ownership under it.</summary>
    public static GameObject BuildTemplate()
    {
        var go = new GameObject("GameSelectPartPrefab");
        var part = go.AddComponent<GameSelectPart>();
        part._floorRdr = TemplateParts.Part(go.Transform, "Floor", ExhibitArt.Load(ExhibitArt.SelectFloor), Layer, 1, localPosition: new Vector3(0f, -4f, 0f));
        part._selectInfoTxt = Text(go.Transform, "Info", new Vector3(0f, 70f, 0f), TextType.SCORE);
        part._selectNameTxt = Text(go.Transform, "Name", new Vector3(0f, -22f, 0f), TextType.STANDARD);
        part._selectSubTxt = Text(go.Transform, "Sub", new Vector3(0f, -34f, 0f), TextType.SCORE);
        // The x of 0 for this icon and the favourite mark is only a starting value; Show moves
        // them to the ends of the name.
        part._selectStandIconRdr = TemplateParts.Part(go.Transform, "StandIcon", ExhibitArt.Load(ExhibitArt.SelectStandIcon), Layer, 3, localPosition: new Vector3(0f, -22f, 0f));
        part._favRdr = TemplateParts.Part(go.Transform, "Fav", ExhibitArt.Load(ExhibitArt.SelectFav), Layer, 3, localPosition: new Vector3(0f, -22f, 0f));
        return go;
    }

    /// <summary>
    /// Picks the score font for TextType.SCORE and the ordinary text for other types; both are
    /// centred on their position and drawn at order 3, above the floor at 1.
    /// </summary>
    static WorldText Text(Transform parent, string name, Vector3 pos, TextType type) => type == TextType.SCORE
        ? TemplateParts.Score<WorldText>(parent, name, pos, new Vector2(0.5f, 0.5f), Color.White, nameof(SortingLayerName.DisplayStatusDialog), 3)
        : TemplateParts.Text<WorldText>(parent, name, pos, new Vector2(0.5f, 0.5f), Color.White, nameof(SortingLayerName.DisplayStatusDialog), 3);
}
