using System.Globalization;

/// <summary>
/// One fossil as the player holds it: which parts are owned, how many were found in all, how often
/// it was completed, dug and looked at, and the design values the fossil master copies in when the
/// record is made (group, stand, parts, dig stage, view offsets). Only the counters, the own
/// percentage, the owned flags, the favourite mark and the retired colour are saved, under the
/// prefix its owner hands in: a museum entry, or a collection entry for the cumulative copy.
/// </summary>
public class FossilData : InfoData, IOwnTargetSave
{
    const int CountMax = 999999;
    const int Stand1DrawCnt = 3;
    // Attempts of the single-part draw before the eligible parts are taken in order.
    const int Stand1DrawAttemptMax = 200;

    // The order in which the characters of a name are revealed, last first.
    static readonly int[] SecretOrder = { 17, 1, 10, 6, 3, 15, 9, 12, 4, 18, 7, 0, 14, 2, 11, 16, 8, 5, 13, 19 };

    public StandType StandType;
    StandKind _standKind;
    public DisplayDirection Direction = DisplayDirection.RIGHT;
    FossilGroup _group = FossilGroup.NONE;
    readonly IntValue _partCnt;
    public int PartCntIdentity;
    readonly IntValue _compCnt;
    readonly IntValue _ownPercent;
    readonly IntValue _colorId;
    readonly LongValue _playCnt;
    readonly LongValue _digCnt;
    readonly LongValue _vistorCnt;
    readonly StringValue _partListStr;
    readonly BoolValue _isFavorite;
    /// <summary>The display showing this fossil; 0 when none.</summary>
    public int EquipedDispId;
    public Vector3 OffsetPosition = Vector3.Zero;
    public Vector3 CollectionOffsetPosition = Vector3.Zero;
    public int ChargeBase = 10;
    public StageEntity? StageEt;
    public bool IsLightItemFront;
    readonly List<FossilPartData> _partList = new();
    readonly List<StagePieceEntity> _stagePieceEtList = new();
    /// <summary>Digs in a row that brought no new part; not saved.</summary>
    public int DigFailedCnt;

    public FossilData(int id)
    {
        Id = id;
        _partCnt = IntValue.CreateData(0, "PartCnt", _dtCtl);
        _partCnt.Max = CountMax;
        _compCnt = IntValue.CreateData(0, "CompCnt", _dtCtl);
        _compCnt.Max = CountMax;
        _ownPercent = IntValue.CreateData(0, "OwnPercent", _dtCtl);
        _colorId = IntValue.CreateData(-1, "ColorId", _dtCtl);
        _playCnt = LongValue.CreateData(0, "PlayCnt", _dtCtl);
        _playCnt.Max = CountMax;
        _digCnt = LongValue.CreateData(0, "DigCnt", _dtCtl);
        _digCnt.Max = CountMax;
        _vistorCnt = LongValue.CreateData(0, "VisitorCnt", _dtCtl);
        _vistorCnt.Max = CountMax;
        _partListStr = StringValue.CreateData("", "PartList", _dtCtl);
        _isFavorite = BoolValue.CreateData(false, "IsFavorite", _dtCtl);
    }

    /// <summary>A record filled from the fossil master; null for an id of 0 or less.</summary>
    public static FossilData? Create(int id)
    {
        if (id <= 0) return null;
        var dt = new FossilData(id);
        FossilMaster.SetData(id, dt);
        return dt;
    }

    /// <summary>Takes the design values and rebuilds the parts, ids 1 to <paramref name="partCnt"/>.</summary>
    public void SetData(FossilGroup group, int partCnt, StandType standType, StandKind standKind, DisplayDirection dr,
        Vector3 offsetPos, Vector3 cllOffsetPos, int chargeBase, StageEntity? stageEt, List<StagePieceEntity> pieceEtList, bool isLightItemFront)
    {
        _group = group;
        StandType = standType;
        _standKind = standKind;
        Direction = dr;
        OffsetPosition = offsetPos;
        CollectionOffsetPosition = cllOffsetPos;
        ChargeBase = chargeBase;
        StageEt = stageEt;
        IsLightItemFront = isLightItemFront;
        _partList.Clear();
        for (int i = 1; i <= partCnt; i++) _partList.Add(FossilPartData.Create(i, this));
        _stagePieceEtList.Clear();
        _stagePieceEtList.AddRange(pieceEtList);
    }

    public List<FossilPartData> PartList => _partList;

    public List<StagePieceEntity> StagePieceEtList => _stagePieceEtList;

    public int PartCnt => _partCnt.Value;
    public int CompCnt => _compCnt.Value;

    /// <summary>0 to 100 for the share of parts owned, then one more per part found beyond a full set, up to 200.</summary>
    public int OwnPercent
    {
        get => _ownPercent.Value;
        set => _ownPercent.Value = value;
    }

    /// <summary>The retired per-fossil light colour, taken over by the display on load; -1 once it has been.</summary>
    public int DELETE_ColorId
    {
        get => _colorId.Value;
        set => _colorId.Value = value;
    }

    public long PlayCnt => _playCnt.Value;
    public long DigCnt => _digCnt.Value;
    public long VistorCnt => _vistorCnt.Value;

    public bool IsFavorite
    {
        get => _isFavorite.Value;
        set => _isFavorite.Value = value;
    }

    public FossilPartData? GetPart(int partId) => _partList.Find(p => p.Id == partId);

    public bool IsComplete => _partList.TrueForAll(p => p.IsOwn);

    public bool IsEquip => EquipedDispId > 0;

    /// <summary>Marine life always lies in a tank, whatever its design says.</summary>
    public StandKind StandKind => _group == FossilGroup.MARINE_LIFE ? StandKind.MARINE : _standKind;

    /// <summary>The family shows only once the whole fossil is owned.</summary>
    public FossilGroup Group => OwnPercent < 100 ? FossilGroup.NONE : _group;

    public string GroupName => Group == FossilGroup.NONE
        ? "????"
        : Utils.Localize(string.Format(CultureInfo.InvariantCulture, "fossil_group_{0}", (int)Group));

    public Color GroupColor => Group switch
    {
        FossilGroup.THEROPODA => new Color(0.91f, 0.38f, 0.31f),
        FossilGroup.ORNITHOPODA => new Color(0.66f, 0.91f, 0.31f),
        FossilGroup.THYREOPHORA => new Color(1f, 0.62f, 0.24f),
        FossilGroup.MARGINOCEPHALIA => new Color(1f, 0.82f, 0f),
        FossilGroup.PTEROSAURIA => new Color(0.52f, 0.87f, 1f),
        FossilGroup.SAUROPODOMORPHA => new Color(0.16f, 0.64f, 0.23f),
        FossilGroup.MARINE_LIFE => new Color(0.43f, 0.56f, 0.86f),
        FossilGroup.OTHERS => new Color(0.65f, 0.51f, 0.74f),
        _ => new Color(0.7f, 0.7f, 0.7f),
    };

    public string NameRaw => Utils.Localize(string.Format(CultureInfo.InvariantCulture, "fossil_name_{0}", Id));

    /// <summary>How much of the name may be read: nothing up to 20 %, all of it from 100 %.</summary>
    public int NamePercent => (int)Math.Clamp((OwnPercent - 20) / 80f * 100f, 0f, 100f);

    public int OwnPercentRaw => Math.Clamp(OwnPercent, 0, 100);

    /// <summary>Gold for selling the fossil: its share of the dig price, raised for parts found beyond a full set.</summary>
    public int SellPrice
    {
        get
        {
            if (StageEt == null) return 0;
            int n = _partList.Count;
            float p = StageEt.DigPrice;
            int o = OwnPercent;
            int r = OwnPercentRaw;
            float price = MathF.Floor(n * 0.5f * p * r * 0.01f) + MathF.Floor(p * 50f * (o - r) * 0.01f);
            return (int)MathF.Floor(SellFactor(o) * price);
        }
    }

    static float SellFactor(int ownPercent) => ownPercent switch
    {
        >= 200 => 1.6f,
        >= 190 => 1.5f,
        >= 180 => 1.4f,
        >= 170 => 1.3f,
        >= 160 => 1.2f,
        >= 150 => 1.1f,
        >= 140 => 1.0f,
        >= 130 => 0.9f,
        >= 120 => 0.8f,
        >= 110 => 0.7f,
        >= 100 => 0.6f,
        _ => 0.5f,
    };

    /// <summary>A fossil has no release state; asking is a mistake of the caller.</summary>
    public override bool IsRelease
    {
        get
        {
            Debug.LogError("IsRelease: 利用できません。");
            return true;
        }
    }

    /// <summary>
    /// The indexes of a name's characters that stay hidden at <paramref name="per"/> percent,
    /// ascending. Names reveal in a fixed scattered order; from 100 % nothing is hidden.
    /// </summary>
    public static List<int> GetSecretIdxList(int length, int per)
    {
        var order = SecretOrder.Where(i => i < length).ToList();
        int shown = (int)MathF.Floor(per / (100f / length));
        var hidden = order.Take(Math.Clamp(length - shown, 0, order.Count)).ToList();
        hidden.Sort();
        return hidden;
    }

    public void AddPartCnt(int partId, bool isCollection)
    {
        var part = GetPart(partId);
        if (part == null) return;
        if (!part.IsOwn) part.Info.Type = InformationType.NEW;
        part.IsOwn = true;
        _partCnt.Value = _partCnt.Value + 1;
        if (isCollection) DataManager.Instance.Collection.AddPartCnt(Id, partId, true);
    }

    public void AddCompCnt(bool isCollection)
    {
        _compCnt.Value = _compCnt.Value + 1;
        Info.Type = InformationType.UPDATE;
        if (isCollection) DataManager.Instance.Collection.AddCompCnt(Id, true);
    }

    public void AddPlayCnt(int digCnt, bool isCollection)
    {
        _playCnt.Value = _playCnt.Value + 1;
        _digCnt.Value = _digCnt.Value + digCnt;
        UpdateOwnPercent();
        if (isCollection) DataManager.Instance.Collection.AddPlayCnt(Id, digCnt, OwnPercent, true);
    }

    public void AddVisitor(int visitor, bool isCollection)
    {
        _vistorCnt.Value = _vistorCnt.Value + visitor;
        if (isCollection) DataManager.Instance.Collection.AddVisitor(Id, visitor, true);
    }

    /// <summary>For development: sets the parts found in all.</summary>
    public void SetPartCnt(int cnt) => _partCnt.Value = cnt;

    public void UpdateOwnPercent()
    {
        UpdatePartCntIdentity();
        int n = _partList.Count;
        int percent = n == 0 ? 0 : (int)MathF.Floor((float)PartCntIdentity / n * 100f);
        if (IsComplete) percent += Math.Clamp(PartCnt - n, 0, 100);
        OwnPercent = percent;
    }

    public void UpdatePartCntIdentity() => PartCntIdentity = _partList.Count(p => p.IsOwn);

    /// <summary>Takes every part off the single-part stands that show it.</summary>
    public void ClearAllEquip()
    {
        foreach (var part in _partList) part.ClearEquip();
    }

    /// <summary>
    /// Fills the caller's two empty lists with the candidates of the next dig; the dig screen takes
    /// parts from their fronts, so the order is the result. <paramref name="targetCnt"/> takes no part.
    /// </summary>
    public void GetParts(int targetCnt, List<FossilPartData> notOwnList, List<FossilPartData> ownList)
    {
        if (StandType == StandType.TYPE_1) GetStand1Parts(notOwnList, ownList);
        else
        {
            var shuffled = new List<FossilPartData>(_partList);
            shuffled.Shuffle();
            foreach (var part in shuffled) (part.IsOwn ? ownList : notOwnList).Add(part);
            // Common parts come first.
            var sorted = notOwnList.OrderBy(p => p.Rare).ToList();
            notOwnList.Clear();
            notOwnList.AddRange(sorted);
        }

        // The very first dig of the game yields part 1.
        if (DataManager.Instance.Collection.GetPartCntAll() <= 0 && _partList.Count > 0)
        {
            // Only a part not owned moves: an owned one must never count as new.
            var first = _partList[0];
            if (!first.IsOwn)
            {
                notOwnList.Remove(first);
                notOwnList.Insert(0, first);
            }
        }
    }

    // Single-part stands: three different parts drawn by weight, rarer ones only as the player's
    // owned parts allow; after a run of digs without a new part, a missing one is pushed in front.
    void GetStand1Parts(List<FossilPartData> notOwnList, List<FossilPartData> ownList)
    {
        var weights = new int[_partList.Count];
        int rareLimit = 0;
        FossilPartData? firstNotOwn = null;
        for (int i = 0; i < _partList.Count; i++)
        {
            var part = _partList[i];
            weights[i] = part.Stand1RarePer;
            if (part.IsOwn)
            {
                ownList.Add(part);
                rareLimit = Math.Max(rareLimit, part.Rare + Utils.GetRandom01());
            }
            else firstNotOwn ??= part;
        }
        ownList.Shuffle();

        int notOwnCnt = 0;
        bool Take(FossilPartData part)
        {
            if (notOwnList.Contains(part) || part.Rare > rareLimit) return false;
            notOwnList.Add(part);
            if (!part.IsOwn) notOwnCnt++;
            return true;
        }

        for (int attempt = 0; attempt < Stand1DrawAttemptMax && notOwnList.Count < Stand1DrawCnt; attempt++)
            Take(_partList[Utils.GetRandomIdx(weights)]);
        // Too few parts can be drawn (fewer than three with a weight and a low enough rarity): take them in order.
        for (int i = 0; i < _partList.Count && notOwnList.Count < Stand1DrawCnt; i++)
            if (weights[i] > 0) Take(_partList[i]);

        if (notOwnCnt == 1)
        {
            var missing = notOwnList.First(p => !p.IsOwn);
            notOwnList.Remove(missing);
            notOwnList.Insert(0, missing);
        }
        else if (notOwnCnt == 0 && firstNotOwn != null)
        {
            int threshold = Math.Clamp((int)MathF.Ceiling(ownList.Count / 3f), 2, 4) + Utils.GetRandom(0, 3);
            if (DigFailedCnt >= threshold)
            {
                notOwnList.Insert(0, firstNotOwn);
                DigFailedCnt = Math.Max(DigFailedCnt - 4, 0);
            }
        }
    }

    /// <summary>The parts in random order, cut after <paramref name="targetCnt"/>; at least one when there are parts.</summary>
    public List<FossilPartData> GetRandomParts(int targetCnt)
    {
        var shuffled = new List<FossilPartData>(_partList);
        shuffled.Shuffle();
        var list = new List<FossilPartData>();
        foreach (var part in shuffled)
        {
            list.Add(part);
            if (list.Count >= targetCnt) break;
        }
        return list;
    }

    /// <summary>Renumbers a retired fossil id; the owner updates the target id it saves.</summary>
    public void Upgrade1_1_0() => Id = FossilMaster.UpgradeId(Id);

    public void OwnLoad(string fileName, string classId)
    {
        SetPrefix(classId, false);
        _dtCtl.Load(fileName, true);
        ReadPartList();
    }

    public void OwnLoad(SaveFileReader reader, string classId)
    {
        SetPrefix(classId, false);
        _dtCtl.Load(reader, true);
        ReadPartList();
    }

    public void OwnSave(string fileName, string classId)
    {
        SetPrefix(classId, false);
        _partListStr.Value = string.Join(",", _partList.Select(p => p.IsOwn ? "1" : "0"));
        _dtCtl.Save(fileName, true);
    }

    // "1" owns the part of that position; parts beyond the text keep their state.
    void ReadPartList()
    {
        var entries = _partListStr.Value.Split(',');
        for (int i = 0; i < entries.Length; i++)
        {
            var part = GetPart(i + 1);
            if (part == null) break;
            part.IsOwn = entries[i] == "1";
        }
        UpdatePartCntIdentity();
    }
}
