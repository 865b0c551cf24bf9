/// <summary>
/// The offer of a reward for a rewarded video: a bus of visitors, stamina for the running dig, or
/// one spin of the roulette. OK starts the video behind the advertisement wait dialog; a watched
/// video grants the reward and restarts the advertisement timers, a failed one grants nothing.
/// In the upgraded state the visitors and the stamina come without a video. One dialog of the
/// game scene, reached as <see cref="GameReference.RewardDialog"/>; the item shop uses it hidden,
/// calling <see cref="OnReward"/> with <see cref="Type"/> set to the roulette.
/// </summary>
public class GameRewardDialog : GameFrameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/RewardDialog";
    // Above the dig screen, which it pauses for the stamina refill.
    const string Layer = nameof(SortingLayerName.RewardStaminaDialog);

    /// <summary>How long the main screen's visitor offer is shown.</summary>
    public const long REWARD_VISITOR_RUN_SEC = 240;

    /// <summary>How long the offer then rests.</summary>
    public const long REWARD_VISITOR_REST_SEC = 360;

    public const string StateRoulette = "Dialog_RewardRoulette";
    public const string StateDig = "Dialog_RewardDig";
    public const string StateVisitor = "Dialog_RewardVisitor1";

    static readonly Vector2 FrameSizeUpgrade = new(142f, 160f);
    static readonly Vector2 FrameSizeVideo = new(142f, 180f);
    const float ButtonYUpgrade = 20f;

    public SpriteRenderer _frameRdr = null!;
    public Transform _btnTf = null!;
    public ScoreText _rewardTxt = null!;
    public Animator _rewardAnim = null!;
    public SpriteRenderer _unitRdr = null!;
    public WorldButton _okBtn = null!;
    public WorldButton _closeBtn = null!;
    public SpriteRenderer _labelRdr = null!;
    public TermLabel _labelBox = null!;
    public TermLabel _labelVideo = null!;
    public ObjectRenderer _explainRdr = null!;
    public TermLabel _titleTxt = null!;
    public SpriteRenderer _titlePlateRdr = null!;

    int _visitor = 50;
    int _stamina = 10;
    bool _isReward;

    public RewardType Type { get; set; } = RewardType.VISITOR;

    /// <summary>Whether OK was pressed since the last show.</summary>
    public bool IsReward => _isReward;

    public static GameRewardDialog? Create(Transform parent) => CreateFromTemplate<GameRewardDialog>(TemplatePath, parent);

    public override bool Init()
    {
        if (!base.Init()) return false;
        _labelBox.Init();
        _labelVideo.Init();
        _labelBox.Hide(false);
        _labelVideo.Hide(false);
        _okBtn.OnClick += OnReward;
        _closeBtn.OnClick += OnClose;
        return true;
    }

    /// <summary>Refused: the dialog needs to know what it offers.</summary>
    public override void Show(bool isAnim) => Debug.LogError("GameRewardDialog: Show () は実行しないでください。");

    public void ShowVisitor(int visitor, bool isRare, bool isAnim)
    {
        _visitor = visitor;
        Show(RewardType.VISITOR, isAnim);
    }

    public void ShowDig(int stamina, bool isRare, bool isAnim)
    {
        _stamina = stamina;
        Show(RewardType.DIG, isAnim);
    }

    public void ShowRoulette(bool isAnim) => Show(RewardType.ROULETTE, isAnim);

    public void Show(RewardType type, bool isAnim)
    {
        // The stamina offer comes up over the dig screen; the others over the museum.
        SortingLayerControl.UpdateLayerInner(Transform, type == RewardType.DIG ? SortingLayerName.RewardStaminaDialog : SortingLayerName.Dialog, MaskInteraction._Parent);
        base.Show(isAnim);
        _isReward = false;
        Type = type;
        _okBtn.BtnControllable = true;

        bool upgraded = DataManager.Instance.Game.IsUpgrade;
        _frameRdr.Size = upgraded ? FrameSizeUpgrade : FrameSizeVideo;
        _btnTf.LocalPositionY(upgraded ? ButtonYUpgrade : 0f);
        _labelRdr.Sprite = (upgraded ? _labelBox : _labelVideo).Renderer?.Sprite;
        _explainRdr.SetVisible(!upgraded, false);

        var res = GameResource.Instance;
        var (unit, format, amount, state) = type switch
        {
            RewardType.ROULETTE => (res?.RewardUnitRouletteSpr, "{0}", 1, StateRoulette),
            RewardType.DIG => (res?.RewardUnitDigSpr, "+{0}", _stamina, StateDig),
            _ => (res?.RewardUnitCustomerSpr, "+{0}", _visitor, StateVisitor),
        };
        _unitRdr.Sprite = unit;
        _rewardTxt.FormatString = format;
        _rewardTxt.UpdateView(amount, false);
        Lumeria.Utils.Play(_rewardAnim, state, 1f);
    }

    /// <summary>OK: the video, or in the upgraded state the visitors and stamina at once.</summary>
    public void OnReward()
    {
        _isReward = true;
        _okBtn.BtnControllable = false;
        if (DataManager.Instance.Game.IsUpgrade && Type != RewardType.ROULETTE)
        {
            Reward();
            HideShown();
            return;
        }
        var adDialog = GameReference.Instance?.AdDialog;
        adDialog?.Show(true);
        GameAdManager.Instance.ShowVideo(() =>
        {
            Reward();
            adDialog?.Hide(true);
            HideShown();
            Debug.Log("广告播放回调");
            Debug.Log("AdsManager: リワード広告が終了しました。");
        }, () =>
        {
            KXCoreUtils.ShowAlertDialog("提示", "暂无广告内容");
            adDialog?.Hide(true);
            HideShown();
        });
    }

    /// <summary>Closes both dialogs after a video without granting anything.</summary>
    public void GetReward()
    {
        GameReference.Instance?.AdDialog?.Hide(true);
        Hide(true);
        Debug.Log("广告播放回调");
        Debug.Log("AdsManager: リワード広告が終了しました。");
    }

    public void OnClose() => Hide(true);

    // The item shop's route never showed the dialog; closing it then would only sound.
    void HideShown()
    {
        if (Visible) Hide(true);
    }

    void Reward()
    {
        var dm = DataManager.Instance;
        var reference = GameReference.Instance;
        switch (Type)
        {
            case RewardType.ROULETTE:
                Debug.Log("back3");
                if (reference?.GetRouletteDialog(true) is { } roulette)
                {
                    roulette.Type = RouletteType.REWARD;
                    roulette.Show(true);
                }
                dm.Game.UpdateRouletteDate(dm.Network.UtcDateNow);
                RestAdsTimers(dm);
                break;
            case RewardType.DIG:
                Debug.Log("back2");
                if (reference?.ResearchDialog is { } research)
                {
                    var field = research.BlockGroup;
                    field.ItemRuningCnt++;
                    research.OnRewardSuccess(_stamina, () => field.ItemRuningCnt--);
                }
                dm.IntersAdsTime.Clear();
                dm.IntersAdsTime.Count = 0;
                break;
            default:
                Debug.Log("back1");
                // One bus at a time: a second would restart the one on its way.
                if (reference?.Museum is { IsBus: false } museum && _visitor >= 1)
                    museum.RunFadeinBus(_visitor, () => reference.UI?.ShowTab2(true));
                RestAdsTimers(dm);
                break;
        }
    }

    // A visitor or roulette reward sends the main screen's offer into its rest, and every
    // rewarded video restarts the interstitial cycle.
    static void RestAdsTimers(DataManager dm)
    {
        var offer = dm.RewardAdsTime;
        offer.SecLeftLimit = REWARD_VISITOR_REST_SEC;
        offer.Enable = false;
        offer.Clear();
        dm.IntersAdsTime.Clear();
        dm.IntersAdsTime.Count = 0;
    }

    public override void Hide(bool isAnim, Action? onComplete)
    {
        Lumeria.Utils.Stop(_rewardAnim);
        if (Type == RewardType.DIG && GameReference.Instance?.ResearchDialog is { } research)
        {
            research.BlockGroup.ResumeGame();
            if (!_isReward) research.ShowReward(true);
        }
        base.Hide(isAnim, onComplete);
    }

    /// <summary>
    /// The frame with its title, the unit icon over the amount (bobbing by the reward's state),
    /// the explanation of the video, the OK button with its two labels and a close button.
    /// </summary>
    public static GameObject BuildTemplate()
    {
        var root = new GameObject("RewardDialog");
        var dialog = root.AddComponent<GameRewardDialog>();
        Cover.Build(root.Transform, Layer);

        var frame = TemplateParts.Child(root.Transform, "Frame");
        dialog._frameRdr = TemplateParts.AddPlate(frame, ShellArt.DialogFrame, Layer, 1, FrameSizeVideo);
        dialog._frame = frame.AddComponent<ObjectRenderer>();
        dialog._frameFadeinPosY = 0f;
        var f = frame.Transform;
        dialog._titleTxt = TemplateParts.Title(f, "T_REWARD_TITLE", Layer, 2, 86f);
        dialog._titlePlateRdr = dialog._titleTxt.Plate!;

        var reward = TemplateParts.Child(f, "Reward", new Vector3(0f, 38f, 0f));
        var unit = TemplateParts.Child(reward.Transform, "Unit");
        dialog._unitRdr = TemplateParts.AddSprite(unit, null, Layer, 3);
        unit.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        dialog._rewardAnim = reward.AddComponent<Animator>();
        dialog._rewardAnim.RuntimeAnimatorController = new RuntimeAnimatorController("RewardDialog")
            .AddState(StateVisitor, BobClip(StateVisitor, 3f, 0.8f))
            .AddState(StateDig, SwingClip(StateDig))
            .AddState(StateRoulette, SpinClip(StateRoulette));
        dialog._rewardTxt = TemplateParts.Score<ScoreText>(f, "Amount", new Vector3(0f, 8f, 0f), new Vector2(0.5f, 0.5f),
            Color.White, nameof(SortingLayerName.RewardStaminaDialog), 3);
        dialog._rewardTxt.Transform.LocalScale = new Vector3(2f, 2f, 1f);

        var explain = TemplateParts.Caption(f, "Explain", "T_REWARD_EXPLAIN", new Vector3(0f, -22f, 0f), Layer, 3, 24);
        dialog._explainRdr = explain;

        var buttons = TemplateParts.Child(f, "Buttons");
        dialog._btnTf = buttons.Transform;
        var ok = WorldButton.Build<WorldButton>(buttons.Transform, "OkBtn", ButtonColor.ORANGE, new Vector2(100f, 30f), null, Layer, 4);
        ok.Transform.LocalPosition = new Vector3(0f, -50f, 0f);
        dialog._okBtn = ok;
        var label = TemplateParts.Child(ok.Transform, "Label", new Vector3(0f, 1.5f, 0f));
        dialog._labelRdr = TemplateParts.AddSprite(label, null, Layer, 5);
        dialog._labelBox = TermLabel.Build(ok.Transform, "LabelBox", "T_REWARD_GET", TermLabel.ButtonSize, Palette.ButtonText, Layer, 5);
        dialog._labelVideo = TermLabel.Build(ok.Transform, "LabelVideo", "T_REWARD_WATCH", TermLabel.ButtonSize, Palette.ButtonText, Layer, 5);

        var close = WorldButton.Build<WorldButton>(f, "CloseBtn", ButtonColor.BLUE, new Vector2(26f, 26f), MainScreenArt.Load(MainScreenArt.IconClose), Layer, 4);
        close.Transform.LocalPosition = new Vector3(58f, 78f, 0f);
        dialog._closeBtn = close;
        return root;
    }

    static AnimationClip BobClip(string name, float height, float seconds) => new AnimationClip(name, seconds, loop: true)
        .AddLocalPosition("Unit",
            new Keyframe<Vector3>(0f, Vector3.Zero),
            new Keyframe<Vector3>(seconds / 2f, new Vector3(0f, height, 0f)),
            new Keyframe<Vector3>(seconds, Vector3.Zero));

    static AnimationClip SwingClip(string name) => new AnimationClip(name, 0.8f, loop: true)
        .AddRotationZ("Unit",
            new Keyframe<float>(0f, -12f),
            new Keyframe<float>(0.4f, 12f),
            new Keyframe<float>(0.8f, -12f));

    static AnimationClip SpinClip(string name) => new AnimationClip(name, 1.6f, loop: true)
        .AddRotationZ("Unit",
            new Keyframe<float>(0f, 0f),
            new Keyframe<float>(1.6f, -360f));
}
