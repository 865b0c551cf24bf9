/// <summary>
/// Sells the stand of a display that has none yet; for the first display of the next room it
/// opens that room. It shows the price (red while the balance is short, with the gem balloon as
/// the other way to pay) and plays a picture of the stand, or of the room to come. OK pays, marks
/// the stand made and saves at once, then closes itself and the selection mode and lets the
/// museum move to the display's room and build the stand there. Created on demand for one display
/// and forgotten once closed.
/// </summary>
public class GameMakeDialog : GameFrameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/MakeDialog";
    public const string AnimMakeStand = "Dialog_MakeStand";
    const float MoveDelay = 1f;

    public ScoreText? _priceTxt;
    public WorldButton? _okBtn;
    public WorldButton? _closeBtn;
    public GemRelation? _gemRelation;
    public Animator? _contentsAnim;
    DisplayData? _dt;
    bool _isControl;

    /// <summary>The display the dialog was last opened for; none before.</summary>
    public DisplayData? Dt => _dt;

    /// <summary>A new dialog from its template under <paramref name="parent"/>, initialised.</summary>
    public static GameMakeDialog? Create(Transform parent) => CreateFromTemplate<GameMakeDialog>(TemplatePath, parent);

    /// <summary>The picture played for a display outside the room on screen, by the display's room.</summary>
    public static string GetRoomAnimName(int roomId) => "Dialog_Make" + roomId switch
    {
        3 or 6 => "Floor3",
        4 or 7 => "2F",
        _ => "Floor2",
    };

    public override bool Init()
    {
        if (!base.Init()) return false;
        if (_okBtn != null) _okBtn.OnClick += () => OnOk(_okBtn);
        if (_closeBtn != null) _closeBtn.OnClick += OnClose;
        return true;
    }

    /// <summary>Refused: the dialog makes the stand of a display record.</summary>
    public override void Show(bool isAnim) =>
        Debug.LogException(new InvalidOperationException("GameUIMakeDialog: Show (DisplayData dt, bool isAnim)を利用してください。"));

    public void Show(DisplayData dt, bool isAnim)
    {
        _dt = dt;
        BackBtnEnable = true;
        if (_closeBtn != null) _closeBtn.BtnControllable = true;
        base.Show(isAnim);
        int price = dt.StandAmount.Amount;
        bool canPay = dt.StandAmount.CanUse(false);
        if (_priceTxt != null)
        {
            _priceTxt.UpdateView(price, false);
            _priceTxt.Color = canPay ? Color.White : Constants.CLR_ERROR;
        }
        if (_okBtn != null)
        {
            _okBtn.BtnEnable = canPay;
            _okBtn.BtnControllable = true;
        }
        if (canPay) _gemRelation?.Hide(false);
        else
        {
            _gemRelation?.Show(DataManager.Instance.Game.GetGemFromGold(price), ShowDuration, OnGem);
            GameReference.Instance?.UI?.MoneyGauge.RunExpandGem(false, true);
        }
        if (_contentsAnim != null)
        {
            if (GameReference.Instance?.Museum?.Current?.Id == dt.RoomId) Lumeria.Utils.Play(_contentsAnim, AnimMakeStand, 1f);
            else
            {
                string name = GetRoomAnimName(dt.RoomId);
                Lumeria.Utils.Play(_contentsAnim, name, 0f);
                Tweening.DelayedCall(ShowDuration, () => Lumeria.Utils.Play(_contentsAnim, name, 1f)).SetTarget(this);
            }
        }
        _isControl = true;
    }

    /// <summary>The gem balloon's payment: false, changing nothing, while the gems do not cover it or the stand is already made.</summary>
    bool OnGem(int gem)
    {
        // A second tap before the balloon has gone must not pay for the stand again.
        if (_dt == null || _dt.StandStatus != StandStatus.INIT) return false;
        if (!DataManager.Instance.GemAmount.Use(gem)) return false;
        RunInner(null, true);
        return true;
    }

    /// <summary>Pays and makes the stand; a stand made meanwhile is not paid for again, the map is shown instead.</summary>
    public void OnOk(WorldButton btn)
    {
        if (_dt == null) return;
        RunInner(btn, _dt.StandStatus == StandStatus.INIT && _dt.StandAmount.Use(false));
    }

    public void RunInner(WorldButton? btn, bool isUse)
    {
        if (_okBtn != null) _okBtn.BtnControllable = false;
        if (_dt == null) return;
        if (_dt.StandStatus != StandStatus.INIT)
        {
            GameReference.Instance?.MapDialog?.Show(_dt, true);
            OnClose();
        }
        else if (isUse) RunMake();
        else
        {
            if (btn != null) btn.SoundStatus = ButtonSoundStatus.BEEP;
            if (_okBtn != null) _okBtn.BtnControllable = true;
        }
    }

    /// <summary>
    /// The stand is made and saved before anything moves, so it stays made whatever happens to the
    /// animation; the museum's view is held until the room has built the stand.
    /// </summary>
    public void RunMake()
    {
        var dt = _dt;
        if (dt == null) return;
        var reference = GameReference.Instance;
        var museum = reference?.Museum;
        museum?.UpdateMoveType(MuseumMoveType.MANUAL, MuseumMoveLock.MAKE);
        dt.MakeStand();
        var dm = DataManager.Instance;
        dm.SyncData();
        dm.Save(DataType.BASE);
        try
        {
            dm.Museum.Current?.UpdateCleanerRelease(true);
        }
        catch (Exception e)
        {
            Debug.LogError(e.Message);
        }
        var disp = museum?.GetDisplay(dt.Id);
        if (disp?.Stand != null) disp.Stand.Controllable = false;
        // From here the making closes the dialog itself: closing it sooner would take the making
        // (its timer is the dialog's) with it, and the museum's view would stay held.
        if (_closeBtn != null) _closeBtn.BtnControllable = false;
        BackBtnEnable = false;
        Tweening.DelayedCall(MoveDelay, () =>
        {
            try
            {
                if (museum != null && !museum.IsDestroyed)
                {
                    if (museum.Current is { } current && current.Id != dt.RoomId)
                    {
                        if (current.NewestDisplay is { } newest) current.UpdateDisplay(newest.DisplayId);
                        museum.MoveRoom(museum.GetRoom(dt.RoomId), true);
                    }
                    // The room shows it again with the stand's making.
                    if (disp != null && !disp.IsDestroyed) disp.Hide(false);
                    museum.Current?.UpdateDisplay(dt.Id);
                }
                OnClose();
                GameReference.Instance?.SelectDialog?.Hide(false, true, true, null);
            }
            catch (Exception e)
            {
                Debug.LogError(e.Message);
            }
        }).SetTarget(this);
    }

    /// <summary>Lets the money gauge go the way it was opened: a gold-and-gem view closes by itself a little later.</summary>
    public override void Hide(bool isAnim, Action? onComplete)
    {
        if (_isControl && GameReference.Instance?.UI?.MoneyGauge is { } gauge)
        {
            if (gauge.Status == MoneyGaugeStatus.EXPAND2) gauge.RunContract(true);
            else if (gauge.Status == MoneyGaugeStatus.EXPAND1) gauge.RunExpandGem(true, true);
        }
        if (_contentsAnim != null) Lumeria.Utils.Stop(_contentsAnim);
        base.Hide(isAnim, onComplete);
    }

    public void OnClose() => Hide(true, () => GameReference.Instance?.RemoveMakeDialog());

    public static GameObject BuildTemplate()
    {
        var root = DisplayDialogParts.FrameTemplate<GameMakeDialog>("MakeDialog", "T_MAKE_TITLE", new Vector2(280f, 330f));
        var dialog = root.GetComponent<GameMakeDialog>()!;
        var frame = dialog._frame!.Transform;
        const string layer = DisplayDialogParts.Layer;

        var art = TemplateParts.Child(frame, "Art", new Vector3(0f, 60f, 0f));
        var stand = TemplateParts.Child(art.Transform, "Stand");
        TemplateParts.AddSprite(stand, MuseumArt.Stand(StandType.TYPE_2, StandStatus.MADE), layer, 3);
        var room = TemplateParts.Child(art.Transform, "Room");
        TemplateParts.AddSprite(room, MuseumArt.Load(MuseumArt.MapBase), layer, 3).Transform.LocalScale = new Vector3(3f, 3f, 1f);
        var standCaption = TemplateParts.Caption(art.Transform, "StandCaption", "T_MAKE_STAND", new Vector3(0f, 60f, 0f), layer, 3);
        var roomCaption = TemplateParts.Caption(art.Transform, "RoomCaption", "T_MAKE_FLOOR", new Vector3(0f, 60f, 0f), layer, 3);

        var price = TemplateParts.Child(frame, "Price", new Vector3(-24f, -30f, 0f));
        TemplateParts.AddSprite(TemplateParts.Child(price.Transform, "Plate"), ShellArt.Load(ShellArt.Paper), layer, 2, new Vector2(140f, 40f));
        TemplateParts.AddSprite(TemplateParts.Child(price.Transform, "Coin", new Vector3(-50f, 0f, 0f)), ShellArt.Load(ShellArt.Coin), layer, 3);
        dialog._priceTxt = TemplateParts.Score<ScoreText>(price.Transform, "PriceTxt", new Vector3(8f, 0f, 0f), new Vector2(0.5f, 0.5f), Color.White, layer, 4);
        dialog._priceTxt.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        dialog._gemRelation = GemRelationTemplate(price.Transform, layer);

        dialog._okBtn = TemplateParts.Button<WorldButton>(frame, "OkBtn", ButtonColor.GREEN, new Vector2(110f, 34f), "T_OK", new Vector3(0f, -85f, 0f), layer, 3);
        dialog._closeBtn = DisplayDialogParts.IconButton<WorldButton>(frame, "CloseBtn", ButtonColor.BLUE, new Vector2(36f, 30f), DisplayDialogArt.IconClose, new Vector3(0f, -135f, 0f), layer, 3);

        var standOn = new[] { new Keyframe<bool>(0f, true, Interpolation.Step) };
        var standOff = new[] { new Keyframe<bool>(0f, false, Interpolation.Step) };
        AnimationClip Clip(string name, bool isStand, float hop) => DisplayDialogParts.Pop(name, "Art", 0.05f)
            .AddActive("Art/Stand", isStand ? standOn : standOff)
            .AddActive("Art/StandCaption", isStand ? standOn : standOff)
            .AddActive("Art/Room", isStand ? standOff : standOn)
            .AddActive("Art/RoomCaption", isStand ? standOff : standOn)
            .AddLocalPosition(isStand ? "Art/Stand" : "Art/Room",
                new Keyframe<Vector3>(0f, new Vector3(0f, hop, 0f)),
                new Keyframe<Vector3>(0.3f, Vector3.Zero));
        dialog._contentsAnim = DisplayDialogParts.Animator(frame.GameObject, "MakeDialog",
            Clip(AnimMakeStand, true, 12f), Clip("Dialog_MakeFloor2", false, -8f), Clip("Dialog_MakeFloor3", false, -8f), Clip("Dialog_Make2F", false, -16f));
        return root;
    }

    // The balloon beside the price, opening to the right.
    static GemRelation GemRelationTemplate(Transform parent, string layer)
    {
        var relation = GemRelation.Build(parent, "GemRelation", GemRelationDirection.RIGHT, layer, 6);
        relation.Transform.LocalPosition = new Vector3(84f, 0f, 0f);
        return relation;
    }
}
