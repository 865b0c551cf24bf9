/// <summary>
/// The idle screen of the museum: after ten untouched minutes the museum stops, a soft light
/// pulses over the screen and a button offers the gold the museum earns meanwhile, counting up
/// every 3 s (from 10 s on, and never above the close reward's ceiling). Taking it books the
/// counted time as close reward and collects it like the reward for time away; leaving the game
/// books it too. Every tween of the screen carries <see cref="ID_TWEEN"/>, so they end together.
/// One dialog of the game scene, reached as <see cref="GameReference.PauseDialog"/>.
/// </summary>
public class GamePauseDialog : GameDialog
{
    public const string TemplatePath = "Prefabs/Dialog/PauseDialog";
    public const string ID_TWEEN = "Pause";
    const string Layer = "PauseDialog";

    const float StartSeconds = 10f;
    const float CountStep = 0.1f;
    const float LightAlpha = 0.8f;
    const float LightSeconds = 3f;
    const float ShakeSeconds = 1f;
    const float ShakeStrength = 0.15f;
    const int ShakeVibrato = 4;
    const float RefreshWait = 2f;
    const float PopScale = 1.1f;
    const float CountSeconds = 0.5f;
    const float FadeSeconds = 0.1f;

    public ObjectRenderer _lightRdr = null!;
    public WorldButton _rewardBtn = null!;
    public ScoreText _rewardTxt = null!;

    float _pauseSec;
    float _money;

    /// <summary>The seconds counted while shown.</summary>
    public float PauseSec => _pauseSec;

    /// <summary>The amount shown at the moment.</summary>
    public float Money => _money;

    public static GamePauseDialog? Create(Transform parent) => CreateFromTemplate<GamePauseDialog>(TemplatePath, parent);

    public override bool Init()
    {
        if (!base.Init()) return false;
        _rewardBtn.OnClick += OnReward;
        return true;
    }

    public override void Show(bool isAnim)
    {
        base.Show(isAnim);
        _pauseSec = StartSeconds;
        _money = 0f;
        _rewardTxt.Hide(false);
        _rewardTxt.Alpha = 1f;
        _rewardBtn.Alpha = 1f;
        _rewardBtn.BtnControllable = true;
        GameReference.Instance?.Game?.PauseMuseum();

        var light = _lightRdr.Renderer!;
        light.Alpha(0f);
        Tweening.Sequence()
            .Append(light.TweenFade(LightAlpha, LightSeconds).SetEase(Ease.Linear))
            .Append(light.TweenFade(0f, LightSeconds).SetEase(Ease.Linear))
            .SetLoops(-1).SetId(ID_TWEEN).SetTarget(this);
        Tweening.Sequence()
            .AppendCallback(RefreshReward)
            .Append(_rewardBtn.Transform.TweenShakeScale(ShakeSeconds, ShakeStrength, ShakeVibrato, 0f, true))
            .AppendInterval(RefreshWait)
            .SetLoops(-1).SetId(ID_TWEEN).SetTarget(this);
        Tweening.DelayedCall(CountStep, () => _pauseSec += CountStep, ignoreTimeScale: false)
            .SetLoops(-1).SetId(ID_TWEEN).SetTarget(this);

        if (GameReference.Instance?.UI is { } ui)
        {
            ui.HideRewardPerson(true);
            ui.HideRewardClose(true);
        }
    }

    // What the counted time would bring, with what is already stored, up to the ceiling.
    void RefreshReward()
    {
        if (GameReference.Instance?.Museum is not { } museum) return;
        museum.GetCloseReward((long)_pauseSec, out long money, out long moneyMax, out _, out _);
        float value = Math.Min(money + DataManager.Instance.Game.CloseReward, moneyMax);
        if (value > 0f) _rewardTxt.Show(false);
        if (value != _money)
        {
            _rewardTxt.Transform.LocalScale = new Vector3(PopScale, PopScale, 1f);
            _rewardTxt.Transform.TweenScale(Vector3.One, CountSeconds).SetId(ID_TWEEN).SetTarget(this);
        }
        Tweening.Float(_money, value, CountSeconds, v => _rewardTxt.Text = "+" + Utils.GetScoreString(v, 1, true))
            .SetId(ID_TWEEN).SetTarget(this);
        _money = value;
    }

    /// <summary>Books the counted seconds as close reward; nothing while hidden.</summary>
    public void UpdateReward()
    {
        if (!Visible) return;
        Tweening.Kill(ID_TWEEN);
        GameReference.Instance?.Museum?.UpdateCloseReward((long)_pauseSec);
        _pauseSec = 0f;
    }

    public void OnReward()
    {
        UpdateReward();
        GameReference.Instance?.UI?.OnTapRewardClose(_rewardBtn);
        Hide(true);
    }

    /// <summary>Closes the screen and lets the museum go on; nothing while hidden.</summary>
    public override void Hide(bool isAnim, Action? onComplete)
    {
        if (!Visible) return;
        Tweening.Kill(ID_TWEEN);
        DataManager.Instance.Game.ClearPauseTime();
        GameReference.Instance?.Game?.ResumeMuseum();
        base.Hide(isAnim, onComplete);
        _lightRdr.Renderer?.TweenFade(0f, FadeSeconds).SetTarget(this);
        Tweening.Float(1f, 0f, FadeSeconds, a =>
        {
            _rewardTxt.Alpha = a;
            _rewardBtn.Alpha = a;
        }).SetTarget(this);
    }

    /// <summary>The cover, the light over the screen, the title and note, and the reward button under its amount.</summary>
    public static GameObject BuildTemplate()
    {
        var root = new GameObject("PauseDialog");
        var dialog = root.AddComponent<GamePauseDialog>();
        Cover.Build(root.Transform, Layer);

        var light = TemplateParts.Child(root.Transform, "Light");
        TemplateParts.AddSprite(light, RewardArt.Load(RewardArt.PauseLight), Layer, 1);
        dialog._lightRdr = light.AddComponent<ObjectRenderer>();

        var panel = TemplateParts.Child(root.Transform, "Panel");
        TemplateParts.Title(panel.Transform, "T_PAUSE_TITLE", Layer, 2, 90f);
        TermLabel.Build(panel.Transform, "Info", "T_PAUSE_INFO", 27, Palette.Cream, Layer, 2, new Vector3(0f, 50f, 0f));
        // The amount pops around its own scale; the group makes it large.
        var amount = TemplateParts.Child(panel.Transform, "RewardGrp");
        amount.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        dialog._rewardTxt = TemplateParts.Score<ScoreText>(amount.Transform, "RewardTxt", Vector3.Zero, new Vector2(0.5f, 0.5f),
            Color.White, nameof(SortingLayerName.PauseDialog), 3);
        dialog._rewardBtn = TemplateParts.Button<WorldButton>(panel.Transform, "RewardBtn", ButtonColor.GREEN, new Vector2(120f, 34f), "T_PAUSE_REWARD",
            new Vector3(0f, -50f, 0f), Layer, 3);
        return root;
    }
}
