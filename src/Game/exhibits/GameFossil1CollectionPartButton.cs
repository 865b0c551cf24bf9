/// <summary>
/// A part of a type-1 fossil's view as a button: a question mark while the part is not owned
/// (and no taps then), a marker while it stands on a type-1 stand, faded when that stand is not
/// the display the status dialog shows. A tap there moves the part on or off a stand.
/// </summary>
public class GameFossil1CollectionPartButton : WorldButton
{
    public const string TemplatePath = "Prefabs/World/Fossil1CollectionPartButton";

    /// <summary>
    /// Alpha of the marker when the part stands on a display other than the one in the open dialog.
    /// </summary>
    const float OtherDisplayAlpha = 0.6f;

    public ObjectRenderer? _questionRdr;
    public ObjectRenderer? _equipRdr;
    public GameFossilPart? Part;
    /// <summary>
    /// The last flags passed to SetButtonVisible, kept so that OnTap can redraw the button without
    /// changing them.
    /// </summary>
    bool _isButtonVisible;
    bool _isBtnControllable;

    public static GameFossil1CollectionPartButton? CreateCollection(GameFossilPart part, Transform parent)
    {
        var template = GameResource.Instance?.Fossil1CollectionPartButtonPrefab;
        if (template == null)
        {
            Debug.LogError("GameFossil1CollectionPartButton: Fossil1CollectionPartButtonPrefabが設定されていません。");
            return null;
        }
        var btn = Instantiate(template, parent).GetComponent<GameFossil1CollectionPartButton>()!;
        // Init runs while Part is still null, so the button starts with the question mark and
        // refuses taps; a later SetButtonVisible call picks up the part's real state.
        btn.Init();
        btn.Part = part;
        return btn;
    }

    public override bool Init()
    {
        if (!base.Init()) return false;
        OnClick += OnTap;
        SetButtonVisible(false, false, false);
        return true;
    }

    public void SetButtonVisible(bool visible, bool btnControllable, bool isAnim)
    {
        _isButtonVisible = visible;
        _isBtnControllable = btnControllable;
        // The question mark depends on ownership alone and ignores the visible flag, which governs
        // just the marker.
        bool question = Part == null || !Part.IsOwn;
        _questionRdr?.SetVisible(question, isAnim);

        var partDt = Part?.Data;
        bool equip = visible && partDt is { IsEquipStand1: true };
        _equipRdr?.SetVisible(equip, isAnim);
        if (equip && _equipRdr?.Renderer is { } marker)
        {
            var dialog = GameReference.Instance?.DisplayStatusDialog;
            // With the dialog closed or without a display this is null, and the marker keeps full
            // alpha. For a part on display 3, a dialog showing display 5 gives 0.6, and one
            // showing display 3 gives 1.
            var shownDt = dialog != null && dialog.Visible ? dialog._display?.Data : null;
            marker.Alpha(shownDt != null && shownDt.Id != partDt!.EquipedStand1DispId ? OtherDisplayAlpha : 1f);
        }
        BtnControllable = btnControllable && !question;
    }

    public void OnTap()
    {
        var dialog = GameReference.Instance?.DisplayStatusDialog;
        var partDt = Part?.Data;
        if (dialog == null || !dialog.Visible || partDt == null)
        {
            SoundStatus = ButtonSoundStatus.BEEP;
            return;
        }
        // A part already on a stand is taken off whichever display holds it, so moving it to the
        // dialog's display takes two taps: one to clear, one to place.
        if (partDt.IsEquipStand1) partDt.ClearEquip();
        else
        {
            // Placing needs the current museum's owned record of the part's fossil as well as the
            // part, and a free slot on the display; otherwise the tap beeps and changes nothing.
            var own = partDt.Parent != null ? DataManager.Instance.Museum.Current?.Fossil.GetByTarget(partDt.Parent) : null;
            var dispDt = dialog._display?.Data;
            if (own == null || dispDt == null || dispDt.Stand1PartList.Count >= DisplayData.STAND1_PART_LIST_MAX)
            {
                SoundStatus = ButtonSoundStatus.BEEP;
                return;
            }
            dispDt.AddStand1Part(own, partDt);
        }
        // Runs after the record has changed, so that the dialog and then this button's marker are
        // redrawn from the new state.
        dialog.UpdateView(true);
        SetButtonVisible(_isButtonVisible, _isBtnControllable, false);
    }

    /// <summary>The template: a cell-sized touch box, the question-mark plate and the on-a-stand marker.</summary>
    public static GameObject BuildTemplate()
    {
        var go = new GameObject("Fossil1CollectionPartButton");
        ControlParts.AddTouch(go, FossilArt.CollectionCellSize, "Default", 0);
        var btn = go.AddComponent<GameFossil1CollectionPartButton>();
        btn._questionRdr = TemplateParts.Part(go.Transform, "Question", FossilArt.LoadSprite(FossilArt.QuestionSprite), "Default", 250);
        // Order 260 draws the marker over the question mark's 250; half the cell less 3 on each
        // axis sets it just inside a corner.
        btn._equipRdr = TemplateParts.Part(go.Transform, "Equip", FossilArt.LoadSprite(FossilArt.EquipMarkSprite), "Default", 260,
            localPosition: new Vector3(FossilArt.CollectionCellSize.X * 0.5f - 3f, FossilArt.CollectionCellSize.Y * 0.5f - 3f, 0f));
        return go;
    }
}
