/*
 * Gives a buried coin or gem its look, its release and its payout. Create sets the type before
 * Init, which picks sprite and material from it. GetPartAndCatch then starts a chain of callbacks:
 * the base class's GetPart checks the release and plays AnimGet, whose end starts RunCatch, whose
 * end calls Receive to pay and remove the find. The two tinted materials and their pulses are
 * static, so they outlive single finds until ClearMaterial drops them.
 */
using System.Globalization;

/// <summary>
/// A gold coin or a gem buried in the rock field. Coins share one pulsing material and gems
/// another. Released, it spins and flies to the money gauge, where its amount is added to the gold
/// or gem balance exactly once, on arrival.
/// </summary>
public class GameResearchMoney : GameResearchPartBase
{
    public const string TemplatePath = "Prefabs/World/GameResearchMoneyPrefab";
    public const string StateCoinSpin = "ResearchCoin_Spin";
    public const string StateGemSpin = "ResearchGem_Spin";

    static readonly Color GemColor = new(0.2299f, 0.7234f, 0.888f, 1f);
    static readonly Color CoinColor = new(249f / 255f, 255f / 255f, 146f / 255f, 1f);
    const float CatchSpeed = 480f;

    /// <summary>
    /// Made by the first Init of each kind and reused by later ones, so finds of one kind pulse in
    /// step.
    /// </summary>
    static Material? _sharedCoinMat;
    static Material? _sharedGemMat;
    /// <summary>
    /// The pulses loop without end, so they are kept here for ClearMaterial to stop.
    /// </summary>
    static readonly List<Tween> _sharedMatTwList = new();

    internal Animator? _anim;
    internal Sprite? _coinSpr;
    internal Sprite? _gemSpr;
    public int Amount;
    AmountType _amountType;

    public AmountType AmountType => _amountType;

    public static GameResearchMoney? Create(AmountType type, int amount, GameBlockGroup? group, Transform parent)
    {
        var template = Resources.Load<GameObject>(TemplatePath);
        if (template == null) return null;
        var money = Instantiate(template, parent).GetComponent<GameResearchMoney>()!;
        money.Parent = group;
        money._amountType = type;
        money._type = ResearchPartType.MONEY;
        money.Direction = BlockDirection.Create(0);
        money.Amount = amount;
        // Must come after the type is set: Init refuses AmountType.NONE and chooses the material
        // and sprite by type.
        money.Init();
        money.Name = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", type == AmountType.GEM ? "Gem" : "Gold", amount);
        return money;
    }

    public override bool Init()
    {
        if (_amountType == AmountType.NONE || _isInit) return false;
        if (_partRdr != null)
        {
            // Runs before base.Init, which copies the renderer's current material into _mat. The
            // copy therefore carries the tint, but not the pulse, whose tween drives only the
            // shared material.
            if (_amountType == AmountType.GEM) _partRdr.SharedMaterial = _sharedGemMat ??= CreateMaterial(_partRdr.SharedMaterial, GemColor);
            else _partRdr.SharedMaterial = _sharedCoinMat ??= CreateMaterial(_partRdr.SharedMaterial, CoinColor);
        }
        if (!base.Init()) return false;
        // The animator stays off while the find is buried, so the still frame set below holds
        // until AnimGet turns it on.
        if (_anim != null) _anim.Enabled = false;
        if (_partRdr != null) _partRdr.Sprite = _amountType == AmountType.GEM ? _gemSpr : _coinSpr;
        return true;
    }

    /// <summary>A new material like <paramref name="source"/>, tinted towards <paramref name="clr"/> by a pulse shared by every find that uses it.</summary>
    public static Material CreateMaterial(Material source, Color clr)
    {
        var mat = new Material(source) { Name = source.Name + " (Research)" };
        mat.SetColor("_Color", clr);
        mat.SetFloat("_ColorRate", 0f);
        // _ColorRate climbs from 0 to 0.5 in 2 seconds and falls back in 2 more, a 4-second cycle.
        // Linear easing and equal ends keep the loop free of jumps.
        _sharedMatTwList.Add(Tweening.Sequence()
            .Append(mat.TweenFloat("_ColorRate", 0.5f, 2f).SetEase(Ease.Linear))
            .Append(mat.TweenFloat("_ColorRate", 0f, 2f).SetEase(Ease.Linear))
            .SetLoops(-1)
            .SetTarget(mat));
        return mat;
    }

    public static void ClearMaterial()
    {
        // The tweens go before the references. With both fields null, the next Init of each kind
        // builds a new material with a new pulse.
        TweenEx.Clear(_sharedMatTwList, false);
        _sharedCoinMat = null;
        _sharedGemMat = null;
    }

    public override void AnimGet(Action? onComplete)
    {
        // The base call swaps in the find's own material and starts the lift, so both happen even
        // for a find without an animator.
        base.AnimGet(onComplete);
        if (_anim == null) return;
        _anim.Enabled = true;
        if (_amountType == AmountType.GEM) Lumeria.Utils.Play(_anim, StateGemSpin, 1f);
        else
        {
            Lumeria.Utils.Play(_anim, StateCoinSpin, 1f);
            // The base sequence still shows the light 0.4 seconds in; zero scale keeps it out of
            // sight for coins, while gems keep their glow.
            if (_light != null) _light.Transform.LocalScale = Vector3.Zero;
        }
    }

    /// <summary>Collects the find after <paramref name="delay"/>: released (by force when asked) and flown to the money gauge.</summary>
    public void GetPartAndCatch(float delay, bool isForce)
    {
        if (IsRemove || IsRelease) return;
        // GetPart checks again when the delay ends, so two pending calls still release the find
        // once. Without force, a find not yet dug through stays buried and nothing flies.
        // CatchPoint is read only after the lift, so the flight aims at where the gauge is by
        // then.
        Tweening.DelayedCall(delay, () => GetPart(isForce, () => RunCatch(CatchPoint())), ignoreTimeScale: false).SetTarget(this);
    }

    /// <summary>Where caught coins and gems fly: the money gauge.</summary>
    internal static Vector2 CatchPoint()
    {
        // Without a gauge the target is the world origin; the flight still ends in Receive, so the
        // amount is credited all the same.
        var p = GameReference.Instance?.UI?.MoneyGauge?.CatchPosition ?? Vector3.Zero;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Flies over everything to <paramref name="endPos"/>, faster for longer ways; on arrival the amount is credited and the find removed.</summary>
    public void RunCatch(Vector2 endPos)
    {
        if (GameReference.Instance?.OverlayTf is { } overlay) Transform.SetParent(overlay, true);
        _sorting?.UpdateLayer(SortingLayerName.UI, MaskInteraction.None);
        // Comes on top of the 10000 added by AnimGet, giving 10201 for a find released the usual
        // way.
        AddOrder(201);
        var start = new Vector2(Transform.Position.X, Transform.Position.Y);
        // 240 units take 0.5 seconds; 48 units would take 0.1 and are raised to 0.2. The floor
        // also keeps the shadow fade below, which starts at dur - 0.2, from starting before zero.
        float dur = Math.Max(Vector2.Distance(start, endPos) / CatchSpeed, 0.2f);
        ClearTw();
        var seq = Tweening.Sequence().Append(Transform.TweenMove(new Vector3(endPos, Transform.Position.Z), dur).SetEase(Ease.InQuad));
        // The lift raised the group by 1 + 16 units inside the find; sinking back to 0 during the
        // flight brings the sprite onto the target point.
        if (_partGrp != null) seq.Join(_partGrp.Transform.TweenLocalMoveY(0f, dur));
        if (_partShadowRdr != null) seq.Insert(dur - 0.2f, _partShadowRdr.TweenFade(0f, 0.2f));
        _tw = seq.AppendCallback(Receive).SetTarget(this);
    }

    void Receive()
    {
        var dm = DataManager.Instance;
        // Any type other than GEM goes to gold; NONE never gets through Init.
        if (_amountType == AmountType.GEM) dm.GemAmount.Add(Amount, true);
        else dm.GoldAmount.Add(Amount, true);
        SoundManager.Instance.PlaySound(SoundType.MoneyUpdate, false);
        Remove();
    }

    const float SpinFrame = 0.12f;

    /// <summary>A coin or gem with its spinning states, its glow and a round shadow.</summary>
    public static GameObject BuildTemplate()
    {
        const string layer = nameof(SortingLayerName.ResearchDialog);
        var atlas = Resources.Load<SpriteAtlas>(ResearchArt.AtlasPath);
        var root = new GameObject("GameResearchMoney");
        var money = root.AddComponent<GameResearchMoney>();
        money._sorting = root.AddComponent<SortingLayerControl>();
        money._anim = root.AddComponent<Animator>();
        money._coinSpr = atlas?.GetSprite(ResearchArt.CoinFrame(0));
        money._gemSpr = atlas?.GetSprite(ResearchArt.GemFrame(0));

        var grp = TemplateParts.Child(root.Transform, "PartGrp");
        money._partGrp = grp.AddComponent<ObjectBase>();
        money._light = GameLight.Build(grp.Transform, layer);
        money._partRdr = TemplateParts.AddSprite(TemplateParts.Child(grp.Transform, "Part"), money._coinSpr, layer, 4);

        var shadow = TemplateParts.Child(root.Transform, "ShadowGrp", new Vector3(0f, -6f, 0f));
        money._shadowGrp = shadow.AddComponent<ObjectBase>();
        money._partShadowRdr = TemplateParts.AddSprite(TemplateParts.Child(shadow.Transform, "PartShadow"), ResearchArt.Load(ResearchArt.ItemShadow), layer, 1);
        shadow.Transform.LocalScale = new Vector3(0.5f, 0.6f, 1f);

        var controller = new RuntimeAnimatorController("ResearchMoney")
            .AddState(StateCoinSpin, SpinClip(StateCoinSpin, atlas, ResearchArt.CoinFrame))
            .AddState(StateGemSpin, SpinClip(StateGemSpin, atlas, ResearchArt.GemFrame));
        money._anim.RuntimeAnimatorController = controller;
        return root;
    }

    /// <summary>
    /// One step key per frame, and a clip length of one SpinFrame per key, so the last frame also
    /// shows for 0.12 seconds before the loop. Gems use the coin frame count too, so both sets need
    /// that many sprites. The path must match the child names made in BuildTemplate.
    /// </summary>
    static AnimationClip SpinClip(string name, SpriteAtlas? atlas, Func<int, string> frame)
    {
        var keys = new Keyframe<Sprite?>[ResearchArt.CoinFrames];
        for (int i = 0; i < keys.Length; i++) keys[i] = new Keyframe<Sprite?>(i * SpinFrame, atlas?.GetSprite(frame(i)), Interpolation.Step);
        return new AnimationClip(name, SpinFrame * keys.Length, loop: true).AddSprite("PartGrp/Part", keys);
    }
}
