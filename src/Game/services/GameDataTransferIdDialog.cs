using System.Globalization;

/// <summary>
/// Shows a transfer id one character per box. In show mode, after a back-up, it shows the id and
/// the upload's time to write down; in input mode it takes the id typed into the scene's text
/// field (a tap on the boxes starts typing) and restores with it through the data transfer
/// dialog. A busy cover guards a running restore; five failed restores in a row lock the restore
/// button for 600 seconds from the fifth, for the whole installation (<see cref="TransferLockout"/>),
/// so neither closing this dialog nor a restart lifts the lock. Main thread only.
/// </summary>
public class GameDataTransferIdDialog : GameFrameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/DataTransferIdDialog";
    public const int BoxCount = 12;
    const float BlinkHalf = 0.7f;
    const string Layer = "DataTransfer2Dialog";

    public Cover? _purchaseCover;
    public IdInputField? _idInput;
    public ObjectBase? _publishGrp;
    public ObjectBase? _restoreGrp;
    public ObjectRenderer? _inputAreaRdr;
    public ObjectRenderer? _inputSelectorRdr;
    public TermLabel? _dateTxt;
    public List<IdInputPart> _idInputPartList = new();
    public WorldButton? _restoreBtn;
    public WorldButton? _closeBtn;
    public IdInputArea? _inputArea;
    public TermLabel? _titleTxt;
    public SpriteRenderer? _titlePlateRdr;

    DataTransferIdDialogType _type = DataTransferIdDialogType.INIT;
    string _playfabId = "";
    Sequence? _inputAreaTw;

    public DataTransferIdDialogType Type => _type;
    public string PlayfabId => _playfabId;

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameDataTransferIdDialog? Create(Transform parent) => CreateFromTemplate<GameDataTransferIdDialog>(TemplatePath, parent);

    public override bool Init()
    {
        if (!base.Init()) return false;
        if (_idInput == null && GameReference.Instance?.NativeUI?.IdInput is { } field)
        {
            _idInput = field;
            _idInput.OnValueChanged += OnUpdateId;
            _idInput.OnEndEdit += OnEndId;
        }
        if (_purchaseCover?.Renderer is { } busy) busy.SortingOrder = TransferDialogParts.BusyOrder;
        if (_restoreBtn != null) _restoreBtn.OnClick += OnRestoreData;
        if (_closeBtn != null) _closeBtn.OnClick += OnClose;
        if (_inputArea != null) _inputArea.OnTap += OnActiveInput;
        return true;
    }

    protected override void OnDestroy()
    {
        TweenEx.Clear(_inputAreaTw, false);
        if (_idInput != null)
        {
            _idInput.OnValueChanged -= OnUpdateId;
            _idInput.OnEndEdit -= OnEndId;
            _idInput = null;
        }
        base.OnDestroy();
    }

    public override void Show(bool isAnim)
    {
        base.Show(isAnim);
        _purchaseCover?.Hide(false);
        _publishGrp?.Hide(false);
        _restoreGrp?.Hide(false);
        _restoreGrp?.Transform.LocalPositionX(0f);
        _inputAreaRdr?.Hide(false);
        UpdateView();
    }

    public override void Hide(bool isAnim, Action? onComplete)
    {
        HideInputArea();
        _type = DataTransferIdDialogType.INIT;
        base.Hide(isAnim, onComplete);
    }

    public void UpdateView() => UpdateView(_type, _playfabId, DateTime.MinValue);

    /// <summary>
    /// Fills the boxes with <paramref name="id"/> and puts the highlight on the box where the next
    /// character goes (the last box once all are full). The groups, the typing and the date follow
    /// the mode only when the mode changes with this call.
    /// </summary>
    public void UpdateView(DataTransferIdDialogType type, string id, DateTime date)
    {
        _playfabId = id;
        var was = _type;
        _type = type;
        for (int i = 0; i < _idInputPartList.Count; i++)
            _idInputPartList[i].Text = i < id.Length ? id[i].ToString() : "";
        if (_idInputPartList.Count > 0 && _inputAreaRdr != null)
        {
            var target = _idInputPartList[Math.Min(id.Length, _idInputPartList.Count - 1)];
            _inputAreaRdr.Transform.LocalPositionX(target.Transform.LocalPosition.X);
        }
        if (was == type) return;
        if (type == DataTransferIdDialogType.INPUT)
        {
            ShowInputArea();
            _publishGrp?.Hide(false);
            _restoreGrp?.Show(false);
        }
        else
        {
            HideInputArea();
            _publishGrp?.Show(false);
            _restoreGrp?.Hide(false);
            _dateTxt?.SetText(GameDataTransferDialog.GetLocalDateString(date));
        }
    }

    /// <summary>Starts typing: the field takes the focus with the id, and the caret blinks in the highlight.</summary>
    public void ShowInputArea()
    {
        TweenEx.Clear(_inputAreaTw, false);
        if (_idInput != null)
        {
            _idInput.ActivateInputFieldAndSelectEnd();
            _idInput.Text = _playfabId;
        }
        _inputAreaRdr?.Show(false);
        var caret = _inputSelectorRdr;
        if (caret == null) return;
        _inputAreaTw = Tweening.Sequence()
            .AppendCallback(() => caret.Show(false))
            .AppendInterval(BlinkHalf)
            .AppendCallback(() => caret.Hide(false))
            .AppendInterval(BlinkHalf)
            .SetLoops(-1)
            .SetTarget(this);
    }

    public void HideInputArea()
    {
        TweenEx.Clear(_inputAreaTw, false);
        _inputAreaTw = null;
        _idInput?.DeactivateInputField();
        _inputAreaRdr?.Hide(false);
    }

    /// <summary>A tap on the boxes: typing starts, in input mode only.</summary>
    public void OnActiveInput()
    {
        if (_type != DataTransferIdDialogType.INPUT) return;
        if (_idInput != null) _idInput.Text = _playfabId;
        ShowInputArea();
    }

    /// <summary>The field's text, upper case and cut to an id's length; the field keeps what was typed.</summary>
    public void OnUpdateId(string value)
    {
        var id = value.ToUpperInvariant();
        _playfabId = id.Length > BoxCount ? id[..BoxCount] : id;
        UpdateView();
    }

    public void OnEndId(string value) => HideInputArea();

    /// <summary>The restore button: refused during a lock-out, otherwise the restore behind the busy cover.</summary>
    public void OnRestoreData()
    {
        if (TransferLockout.IsLocked(Clock.UtcNow))
        {
            OSManager.Instance.ShowMessage("", Utils.Localize("T_CLOUD_LOAD_FAILD_COUNT"), Utils.Localize("T_OK"), null);
            return;
        }
        ShowPurchaseCover();
        var transfer = GameReference.Instance?.GetDataTransferDialog(false);
        if (transfer == null)
        {
            HidePurchaseCover();
            return;
        }
        transfer.RestoreData(_playfabId, TransferLockout.Succeeded, () =>
        {
            TransferLockout.Failed(Clock.UtcNow);
            HidePurchaseCover();
        });
    }

    public void ShowPurchaseCover()
    {
        if (Visible) _purchaseCover?.Show(true);
    }

    public void HidePurchaseCover()
    {
        if (_purchaseCover.IsAlive()) _purchaseCover!.Hide(true);
    }

    public void OnClose() => Hide(true, () => GameReference.Instance?.RemoveDataTransferIdDialog());

    // Twelve boxes in three groups of four.
    const float BoxStep = 20f;
    const float GroupGap = 6f;
    const float BoxesY = 40f;

    static float BoxX(int i) => (i - (BoxCount - 1) / 2f) * BoxStep + (i / 4 - 1) * GroupGap;

    /// <summary>
    /// The template: the cover, the frame with the title, the twelve boxes with their tap area,
    /// highlight and caret, the show-mode group (its text and the date), the input-mode group (its
    /// text and the restore button), the close button and the busy cover.
    /// </summary>
    public static GameObject BuildTemplate()
    {
        var root = new GameObject("DataTransferIdDialog");
        var dialog = root.AddComponent<GameDataTransferIdDialog>();
        Cover.Build(root.Transform, Layer);
        var (frame, title, plate) = TransferDialogParts.Frame(root.Transform, "T_TRANSFER_ID_TITLE", Layer);
        dialog._frame = frame;
        dialog._frameFadeinPosY = 0f;
        dialog._titleTxt = title;
        dialog._titlePlateRdr = plate;
        var f = frame.Transform;

        TransferDialogParts.Panel(f, "IdPanel", new Vector2(270f, 44f), new Vector3(0f, BoxesY, 0f), Layer, 2);
        var boxes = TemplateParts.Child(f, "Boxes", new Vector3(0f, BoxesY, 0f));
        for (int i = 0; i < BoxCount; i++)
        {
            var box = TemplateParts.Child(boxes.Transform, "Box" + i.ToString(CultureInfo.InvariantCulture), new Vector3(BoxX(i), 0f, 0f));
            var face = box.AddComponent<SpriteRenderer>();
            face.Sprite = TransferArt.Load(TransferArt.IdBox);
            face.SortingLayerName = Layer;
            face.SortingOrder = 3;
            var glyph = TemplateParts.Child(box.Transform, "Text", new Vector3(0f, 1f, 0f));
            var text = glyph.AddComponent<WorldText>();
            text.SortingLayer = SortingLayerName.DataTransfer2Dialog;
            text.OrderInLayer = 5;
            text.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
            var part = box.AddComponent<IdInputPart>();
            part._txt = text;
            dialog._idInputPartList.Add(part);
        }
        var area = TemplateParts.Child(boxes.Transform, "InputArea");
        ControlParts.AddTouch(area, new Vector2(262f, 32f), Layer, 6);
        dialog._inputArea = area.AddComponent<IdInputArea>();
        var focus = TemplateParts.Part(boxes.Transform, "Focus", TransferArt.Load(TransferArt.IdBoxFocus), Layer, 4);
        dialog._inputAreaRdr = focus;
        dialog._inputSelectorRdr = TemplateParts.Part(focus.Transform, "Caret", TransferArt.Load(TransferArt.IdCaret), Layer, 6, localPosition: new Vector3(0f, -8f, 0f));

        var publish = TemplateParts.Child(f, "Publish");
        dialog._publishGrp = publish.AddComponent<ObjectBase>();
        TemplateParts.Caption(publish.Transform, "Info", "T_TRANSFER_ID_SHOW_INFO", new Vector3(0f, 122f, 0f), Layer, 3, TransferDialogParts.TextSize);
        dialog._dateTxt = TermLabel.Build(publish.Transform, "Date", "", 30, Palette.WoodDark, Layer, 3, new Vector3(0f, -10f, 0f));

        var restore = TemplateParts.Child(f, "Restore");
        dialog._restoreGrp = restore.AddComponent<ObjectBase>();
        TemplateParts.Caption(restore.Transform, "Info", "T_TRANSFER_ID_INPUT_INFO", new Vector3(0f, 122f, 0f), Layer, 3, TransferDialogParts.TextSize);
        dialog._restoreBtn = TemplateParts.Button<WorldButton>(restore.Transform, "RestoreBtn", ButtonColor.ORANGE, new Vector2(132f, 34f), "T_TRANSFER_RESTORE", new Vector3(0f, -40f, 0f), Layer, 4);

        dialog._closeBtn = TemplateParts.Button<WorldButton>(f, "CloseBtn", ButtonColor.GREEN, new Vector2(110f, 30f), "T_TRANSFER_CLOSE", new Vector3(0f, -152f, 0f), Layer, 4);
        dialog._purchaseCover = TransferDialogParts.BusyCover(root.Transform, Layer);
        return root;
    }
}
