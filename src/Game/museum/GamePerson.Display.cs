/// <summary>
/// What a visitor looks at and what it leaves there. Its list of displays is drawn once when the
/// visit starts, favouring the fossils of its favourite group, and the light item can put one
/// display in front of it. At each display it rates what it sees with a balloon, drops its coins
/// (or a coin bag) beside it and raises <see cref="OnDisplay"/>. A tap invites a passer-by in.
/// </summary>
public partial class GamePerson
{
    /// <summary>One display still to visit, with the visitor's charge percent for its fossil.</summary>
    public class DispEntity
    {
        public int Id;
        public int RoomId;
        public int FossilId;
        public int ChargePercent;

        public static DispEntity Create(int id, int roomId, int fossilId, int chargePercent) =>
            new() { Id = id, RoomId = roomId, FossilId = fossilId, ChargePercent = chargePercent };
    }

    /// <summary>Raised when a visitor has viewed a display.</summary>
    public static event Action<GamePerson, DisplayData>? OnDisplay;

    DispEntity? _priorityDispEt;
    List<DispEntity> _dispEtList = new();
    readonly List<int> _dispIdEndList = new();
    Dictionary<FossilId, int> _chargePerDic = new();
    Dictionary<FossilGroup, int> _groupPerDic = new();
    List<int> _dispPerList = new();
    bool _isInvite;

    public IReadOnlyList<DispEntity> DispEtList => _dispEtList;
    public DispEntity? PriorityDispEt => _priorityDispEt;
    public IReadOnlyList<int> DispIdEndList => _dispIdEndList;
    public bool IsInvite => _isInvite;
    public bool IsReserveInvite => _isReserveInvite;

    /// <summary>
    /// The displays to visit: every released one showing a fossil the visitor cares about (the
    /// doctor only those with news), best liked first with ties at random, cut short where a draw
    /// against the visitor's chances fails, then put in a random order.
    /// </summary>
    public void UpdateDispDtList()
    {
        _dispEtList = new List<DispEntity>();
        var museum = DataManager.Instance.Museum.Current;
        if (museum == null) return;
        foreach (var dt in museum.GetAllDisplayList())
        {
            if (!dt.IsRelease) continue;
            var fossil = dt.Own?.Target;
            if (fossil == null) continue;
            if (IsDoctor ? fossil.Info.Type != InformationType.UPDATE : fossil.OwnPercent <= 0) continue;
            _dispEtList.Add(DispEntity.Create(dt.Id, dt.RoomId, fossil.Id, GetChargePercent((FossilId)fossil.Id, fossil.Group)));
        }
        _dispEtList.Shuffle();
        _dispEtList.Sort((a, b) => b.ChargePercent.CompareTo(a.ChargePercent));
        for (int i = 0; i < _dispEtList.Count; i++)
        {
            if (i < _dispPerList.Count && _dispPerList[i] >= Utils.GetRandom(1, 100)) continue;
            _dispEtList.RemoveRange(i, _dispEtList.Count - i);
            break;
        }
        _dispEtList.Shuffle();
    }

    /// <summary>By fossil, else by the fossil's group, else the value for every group.</summary>
    public int GetChargePercent(FossilId fossilId, FossilGroup fossilGrp)
    {
        if (_chargePerDic.TryGetValue(fossilId, out int byFossil)) return byFossil;
        if (_groupPerDic.TryGetValue(fossilGrp, out int byGroup)) return byGroup;
        return _groupPerDic.TryGetValue(FossilGroup.NONE, out int all) ? all : 0;
    }

    /// <summary>Puts the display in front of the list, unless the visitor has seen it already.</summary>
    public void SetPriorityDispEntity(DisplayData dispDt)
    {
        if (_dispIdEndList.Contains(dispDt.Id)) return;
        var fossil = dispDt.Own?.Target;
        int fossilId = fossil?.Id ?? 0;
        _priorityDispEt = DispEntity.Create(dispDt.Id, dispDt.RoomId, fossilId,
            GetChargePercent((FossilId)fossilId, fossil?.Group ?? FossilGroup.NONE));
    }

    public void ClearPriorityDispEntity() => _priorityDispEt = null;

    public DispEntity? GetDispEntity() => _priorityDispEt ?? (_dispEtList.Count > 0 ? _dispEtList[0] : null);

    public void ClearDispEntity()
    {
        if (_priorityDispEt != null) _priorityDispEt = null;
        else if (_dispEtList.Count > 0) _dispEtList.RemoveAt(0);
    }

    // At the display: face it, rate it, count the view.
    void RunDisplayView(DispEntity et, Action onComplete)
    {
        UpdateDirection(PersonDirection.UP, PersonStatus.KEEP, false, false, 1);
        var dt = DataManager.Instance.Museum.Current?.GetDisplay(et.Id);
        int chargeBase = 10, chargePer = 0;
        if (dt?.Own?.Target is { } fossil)
        {
            chargePer = Math.Max(fossil.OwnPercent + et.ChargePercent, 0);
            chargeBase = dt.GetCharge();
        }
        RunEmote(chargeBase, chargePer, onComplete);
        _dispIdEndList.Add(et.Id);
        if (dt != null) OnDisplay?.Invoke(this, dt);
    }

    /// <summary>
    /// The balloon for how much the visitor liked the display (a little luck added), then its
    /// coins; a visitor who liked nothing shows nothing and leaves nothing.
    /// </summary>
    public void RunEmote(int chargeBase, int chargePer, Action? onComplete)
    {
        chargePer += 10 * Utils.GetRandom(0, 2);
        var type = GetEmoteType(chargePer);
        if (type == EmoteType.NONE)
        {
            onComplete?.Invoke();
            return;
        }
        AnimEmote(type, 1.5f, 1f, () =>
        {
            var room = JoinedRoom;
            var disp = _lastStandEt != null ? room?.GetDisplay(_lastStandEt.DispId) : null;
            if (room == null || disp == null)
            {
                onComplete?.Invoke();
                return;
            }
            bool earns = true;
            if (IsDoctor)
            {
                // The doctor is paid once for each piece of news.
                var info = disp.Data?.Own?.Target?.Info;
                if (info?.Type == InformationType.UPDATE) info.Type = InformationType.NONE;
                else earns = false;
            }
            if (earns)
            {
                int goldBase = Math.Max((int)MathF.Ceiling(chargeBase * chargePer * 0.01f), 1);
                RunReward(goldBase, LocalPosition2D, disp);
            }
            _tw = Tweening.DelayedCall(0.2f, () => onComplete?.Invoke(), ignoreTimeScale: false).SetId(ID_TWEEN).SetTarget(this);
        });
    }

    public static EmoteType GetEmoteType(int percent)
    {
        if (percent >= 180) return EmoteType.SURPRISE;
        if (percent >= 150) return EmoteType.EXCITE;
        if (percent >= 100) return EmoteType.GOOD;
        if (percent >= 80) return EmoteType.SMILE;
        if (percent >= 50) return EmoteType.NORMAL;
        if (percent >= 1)
            return Utils.GetRandom(1, 3) switch
            {
                1 => EmoteType.QUESTION,
                2 => EmoteType.REGRET,
                _ => EmoteType.CRY,
            };
        return EmoteType.NONE;
    }

    static string? EmoteClip(EmoteType type) => type switch
    {
        EmoteType.CRY => EmoteArt.Cry,
        EmoteType.REGRET => EmoteArt.Regret,
        EmoteType.QUESTION => EmoteArt.Question,
        EmoteType.QUESTION_REVERSE => EmoteArt.QuestionReverse,
        EmoteType.NORMAL => EmoteArt.Normal,
        EmoteType.SMILE => EmoteArt.Smile,
        EmoteType.GOOD => EmoteArt.Good,
        EmoteType.EXCITE => EmoteArt.Excite,
        EmoteType.SURPRISE => EmoteArt.Surprise,
        _ => null,
    };

    /// <summary>After <paramref name="delay"/> s the balloon of that emote shows for <paramref name="dur"/> s.</summary>
    public void AnimEmote(EmoteType type, float dur, float delay, Action? onComplete)
    {
        RunKeep(delay, () =>
        {
            if (_emoteAnim == null)
            {
                onComplete?.Invoke();
                return;
            }
            var emote = _emoteAnim.GameObject;
            emote.SetActive(true);
            if (JoinedRoom != null && _emoteSorting != null)
            {
                // Balloons of different walkers never fight over one order.
                _emoteSorting.UpdateLayer(JoinedRoom.BaseLayerName);
                _emoteSorting.AddOrder(Math.Abs(InstanceId) % 500 * 2);
            }
            var clip = EmoteClip(type);
            if (clip == null)
            {
                emote.SetActive(false);
                onComplete?.Invoke();
                return;
            }
            Lumeria.Utils.Play(_emoteAnim, clip, 1f);
            RunKeep(dur, () =>
            {
                emote.SetActive(false);
                onComplete?.Invoke();
            });
        });
    }

    public virtual void RunReward(int goldBase, Vector2 localPos, GameDisplay disp) => RunRewardGold(goldBase, localPos, disp);

    /// <summary>
    /// Coins by the display's reward percent, a hundred percent a coin (the rest in a smaller last
    /// one), 0.02 s apart; the doctor and animals leave one coin bag instead. An invited visitor's
    /// coins are worth half as much again.
    /// </summary>
    public virtual void RunRewardGold(int goldBase, Vector2 localPos, GameDisplay disp)
    {
        var room = JoinedRoom;
        int p = disp.RewardPercent;
        if (room == null || p <= 0) return;
        bool isSound = GameDialog.BackBtnList.Count == 0;
        for (int b = 0; p > 0; b++)
        {
            int part = Math.Min(p, 100);
            p -= part;
            bool isBag = IsDoctor || IsAnimal;
            if (isBag) p = 0;
            var type = isBag ? MoneyType.MONEY_BAG : MoneyType.MONEY;
            int gold = (int)MathF.Floor(part * goldBase * 0.01f);
            if (GetIsInviteReward()) gold = (int)MathF.Floor(gold * 1.5f);
            var money = room.CreateGold(gold, type, localPos + new Vector2(0f, 12f), isSound, b * 0.02f);
            if (money is GameMoneyBag bag)
            {
                if (_type == PersonType.DOG) bag.UpdateLabel(MoneyBagLabel.DOG);
                else if (_type == PersonType.CAT) bag.UpdateLabel(MoneyBagLabel.CAT);
            }
            if (money != null) disp.JoinGold(money);
            if (type == MoneyType.MONEY && !IsBus) DataManager.Instance.Game.Cpm.Add(gold);
        }
    }

    /// <summary>One gem pickup of 1 to 10 gems beside the display.</summary>
    public virtual void RunRewardGem(int gemBase, Vector2 localPos, GameDisplay disp)
    {
        var room = JoinedRoom;
        if (room == null) return;
        int gems = Math.Clamp(gemBase, 1, 10);
        var money = room.CreateGold(gems, MoneyType.GEM, localPos + new Vector2(0f, 12f), GameDialog.BackBtnList.Count == 0, 0f);
        if (money != null) disp.JoinGold(money);
    }

    /// <summary>An invited adult, child or old visitor, whose coins are worth more.</summary>
    public bool GetIsInviteReward() => _isInvite && _type is PersonType.ADULT or PersonType.CHILD or PersonType.OLD;

    /// <summary>
    /// A tap on this person. Walking or waiting, it stops and is invited at once; between steps the
    /// invitation waits for the next one.
    /// </summary>
    public virtual void RunInvate()
    {
        if (!ReserveOrInvite()) return;
        StartInvite(_invateSoundType);
        AnimEmote(EmoteType.QUESTION, 1.5f, 0f, () => RunStartToExit(EntranceType.MANUAL, false));
    }

    /// <summary>True when the invitation is to run now; false when it has only been reserved.</summary>
    protected bool ReserveOrInvite()
    {
        CanTap = false;
        if (_tw != null && _tw.IsPlaying) _tw.Kill(false);
        else if (!_isReserveInvite)
        {
            _isReserveInvite = true;
            return false;
        }
        return true;
    }

    // The invited one looks up at the museum, hops and wonders.
    protected void StartInvite(SoundType sound)
    {
        _isInvite = true;
        _isReserveInvite = false;
        UpdateDirection(PersonDirection.UP, PersonStatus.KEEP, false, false, 1);
        Transform.TweenLocalJump(Transform.LocalPosition, 6f, 1, 0.4f).SetId(ID_TWEEN);
        OSManager.Instance.RunFeedback(FeedbackType.Light);
        SoundManager.Instance.PlaySound(sound, false);
    }

    Vector2 LocalPosition2D => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);
}
