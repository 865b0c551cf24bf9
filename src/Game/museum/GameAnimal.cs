using System.Globalization;

/// <summary>
/// A dog or a cat. A dog passes along the street like a human passer-by; a cat comes in from one
/// side of the grounds, rests for a while and goes back the way it came. Tapped, either comes into
/// the museum like an invited visitor, runs to displays and leaves a labelled coin bag, and now
/// and then gems. It draws a second body sprite (its tail) just behind the main one.
/// </summary>
public class GameAnimal : GamePerson
{
    public const string AnimalTemplatePath = "Prefabs/World/GameAnimalPrefab";

    /// <summary>The child with the tail's renderer, which the animal clips drive.</summary>
    public const string BodyBackPath = "BodyBack";

    // The cats' row of the grounds, and where they rest and jump up to the way in.
    const int CatRow = 14;

    public ObjectRenderer? _personBackRdr;
    EntranceType _lastEntranceType = EntranceType.LEFT;

    public ObjectRenderer? PersonBackRenderer => _personBackRdr;
    public EntranceType LastEntranceType => _lastEntranceType;

    /// <summary>An animal made from the animal template under <paramref name="parent"/>; null without the template.</summary>
    public static new GameAnimal? Create(PersonType type, int id, Transform parent) =>
        Create<GameAnimal>(GameResource.Instance?.AnimalPrefab, type, id, parent);

    public override bool Init()
    {
        if (!base.Init()) return false;
        _invateSoundType = _type == PersonType.DOG ? SoundType.Animal1Tap : SoundType.Animal2Tap;
        return true;
    }

    public override void RunThrough(EntranceType type, Action? onComplete)
    {
        if (_type != PersonType.CAT)
        {
            base.RunThrough(type, onComplete);
            return;
        }
        if (type is EntranceType.SIDE or EntranceType.RIGHT or EntranceType.LEFT) CanTap = true;
        if (type == EntranceType.SIDE) type = Utils.GetRandomBool() ? EntranceType.RIGHT : EntranceType.LEFT;
        TilePos start, rest;
        if (type == EntranceType.LEFT)
        {
            _lastEntranceType = EntranceType.LEFT;
            start = new TilePos(0, CatRow);
            rest = new TilePos(Utils.GetRandom(10, 12), CatRow);
            _offsetPos = new Vector2(-5f, 4f);
        }
        else
        {
            _lastEntranceType = EntranceType.RIGHT;
            start = new TilePos(31, CatRow);
            rest = new TilePos(Utils.GetRandom(19, 21), CatRow);
            _offsetPos = new Vector2(5f, 4f);
        }
        UpdateTilePos(start);
        RunMove(rest, false, _ => RunRelax(4f, () => RunMove(start, false, _ =>
        {
            HideContent();
            onComplete?.Invoke();
            Remove();
        })));
    }

    public override void RunInvate()
    {
        if (_type != PersonType.CAT)
        {
            base.RunInvate();
            return;
        }
        if (!ReserveOrInvite()) return;
        StartInvite(SoundType.Animal2Tap);
        AnimEmote(EmoteType.QUESTION, 1.5f, 0f, JumpIn);
    }

    // From its side of the grounds the cat walks to the steps, eyes them, and jumps up to the way in.
    void JumpIn()
    {
        bool fromRight = _lastEntranceType != EntranceType.LEFT;
        var goal = fromRight ? new TilePos(19, CatRow) : new TilePos(12, CatRow);
        var landing = fromRight ? new TilePos(17, CatRow - 1) : new TilePos(14, CatRow - 1);
        var facing = fromRight ? PersonDirection.LEFT : PersonDirection.RIGHT;
        var grid = JoinedRoom?.Tile;
        if (grid == null) return;
        _lastTilePos = TileWalk.TileUnder(Transform, grid);
        RunMove(goal, false, _ =>
        {
            UpdateDirection(facing, PersonStatus.KEEP, false, false, 1);
            RunKeep(0.4f, () =>
            {
                var target = TileWalk.LocalPosOn(Transform, grid, landing, _offsetPos);
                _tw = Transform.TweenLocalJump(target, 12f, 1, 0.5f).SetEase(Ease.Linear).SetId(ID_TWEEN).OnComplete(() =>
                {
                    _lastTilePos = landing;
                    RunStartToExit(EntranceType.MANUAL, false);
                });
            });
        });
    }

    /// <summary>Lies down facing the viewer for <paramref name="duration"/> seconds.</summary>
    public void RunRelax(float duration, Action? onComplete)
    {
        UpdateDirection(PersonDirection.DOWN, PersonStatus.REST, false, false, 1);
        _tw = Tweening.DelayedCall(duration, () => onComplete?.Invoke(), ignoreTimeScale: false).SetId(ID_TWEEN).SetTarget(this);
    }

    /// <summary>A cat lies down for 4 s on the way; a dog lies down for 3 s or stands for 1 s.</summary>
    public override bool RunRestOrLost(bool isRun, Action<bool>? onComplete)
    {
        void Continue() => OnRunMove(isRun, onComplete);
        if (RestEnable)
        {
            if (_type == PersonType.CAT) RunRelax(4f, Continue);
            else if (Utils.GetRandomBool()) RunRelax(3f, Continue);
            else RunKeep(1f, Continue);
            return true;
        }
        if (LostEnable)
        {
            RunLost(2f, Continue);
            return true;
        }
        return false;
    }

    /// <summary>The labelled coin bag, and in two views of five a handful of gems a moment later.</summary>
    public override void RunReward(int goldBase, Vector2 localPos, GameDisplay disp)
    {
        base.RunReward(goldBase, localPos, disp);
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "☆Animal: {0}GOLD", goldBase));
        if (Utils.GetRandomIdx(new[] { 40, 60 }) != 0) return;
        int gems = Math.Clamp((int)MathF.Ceiling(goldBase / 1000f), 3, 10);
        Tweening.DelayedCall(0.1f, () => RunRewardGem(gems, localPos, disp), ignoreTimeScale: false).SetId(ID_TWEEN).SetTarget(this);
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "★Animal: {0}GEM", gems));
    }

    /// <summary>The tail takes the order, the body the next; answers the order after both.</summary>
    public override int SetOrder(int order)
    {
        var layer = JoinedRoom?.BaseLayerName.ToString();
        if (_personBackRdr?.Renderer is { } back)
        {
            if (layer != null) back.SortingLayerName = layer;
            back.SortingOrder = order;
        }
        if (_personRdr?.Renderer is { } body)
        {
            if (layer != null) body.SortingLayerName = layer;
            body.SortingOrder = order + 1;
        }
        return order + 2;
    }

    /// <summary>The animal template: the person's, with the tail's renderer behind the body.</summary>
    public static new GameObject BuildTemplate()
    {
        var go = BuildTemplate<GameAnimal>("GameAnimalPrefab", PersonArt.AnimalShadow);
        var animal = go.GetComponent<GameAnimal>()!;
        var back = new GameObject(BodyBackPath);
        back.Transform.SetParent(go.Transform, worldPositionStays: false);
        back.Transform.SetSiblingIndex(1);
        back.AddComponent<SpriteRenderer>();
        animal._personBackRdr = back.AddComponent<ObjectRenderer>();
        return go;
    }
}
