/// <summary>
/// The design of the rock field that one fossil is dug on: its price, size, layers, the block and
/// rock counts of each layer, the gold buried in it, the chance of a gem, and the draws that decide
/// whether a part draw prefers a part the player does not own. Built by the fossil master for each
/// fossil record with the builders below, which chain. Nothing here is saved.
/// </summary>
public class StageEntity
{
    public int DigPrice = 100;
    public int LengthX = 5;
    public int LengthY = 5;
    public int Layer = 1;
    /// <summary>1 or 2; at 2 the rock field buries deeper in stages of three and four layers.</summary>
    public int Level = 1;
    /// <summary>Gold of one gold find.</summary>
    public int Gold = 10;
    readonly IntValue _goldCnt = IntValue.Create(0);
    /// <summary>Chance in percent that a third or later part draw prefers a part not owned.</summary>
    public int NotOwnPercent = 100;
    readonly List<bool> _notOwnList = new();
    int _notOwnIdx = -1;
    readonly List<StageLayerEntity> _layerList = new();

    const int NotOwnDraws = 10;

    public static StageEntity Create(int digPrice, int lengthX, int lengthY, int layer, int notOwnPercent)
    {
        var et = new StageEntity
        {
            DigPrice = digPrice,
            LengthX = lengthX,
            LengthY = lengthY,
            Layer = layer,
            NotOwnPercent = notOwnPercent,
            Gold = 0,
        };
        et._goldCnt.Clamp(0, 0);
        for (int i = 0; i < layer; i++) et._layerList.Add(StageLayerEntity.Create(i));
        // Half the chance of the later draws, counted above 50 %, in tenths.
        int n = (int)Math.Round(Math.Max(notOwnPercent - 50, 0) / 5f, MidpointRounding.ToEven);
        for (int i = 0; i < NotOwnDraws; i++) et._notOwnList.Add(i < n);
        et._notOwnList.Shuffle();
        return et;
    }

    public StageEntity R1(int layerIdx, int cnt, int range) => OnLayer(layerIdx, l => l.SetRock1(cnt, cnt + range));
    public StageEntity R2(int layerIdx, int cnt, int range) => OnLayer(layerIdx, l => l.SetRock2(cnt, cnt + range));
    public StageEntity B2(int layerIdx, int cnt, int range) => OnLayer(layerIdx, l => l.SetBlock2(cnt, cnt + range));
    public StageEntity B3(int layerIdx, int cnt, int range) => OnLayer(layerIdx, l => l.SetBlock3(cnt, cnt + range));

    /// <summary>Every kind with a count above 0 gets the range count to count + 2; a count of 0 leaves its kind alone.</summary>
    public StageEntity L(int layerIdx, int r1, int r2, int b2, int b3, int b4) => OnLayer(layerIdx, l =>
    {
        if (r1 > 0) l.SetRock1(r1, r1 + 2);
        if (r2 > 0) l.SetRock2(r2, r2 + 2);
        if (b2 > 0) l.SetBlock2(b2, b2 + 2);
        if (b3 > 0) l.SetBlock3(b3, b3 + 2);
        if (b4 > 0) l.SetBlock4(b4, b4 + 2);
    });

    public StageEntity L0(int b2, int b3, int b4) => L(0, 0, 0, b2, b3, b4);
    public StageEntity L1(int b2, int b3, int b4) => L(1, 0, 0, b2, b3, b4);
    public StageEntity L2(int b2, int b3, int b4) => L(2, 0, 0, b2, b3, b4);
    public StageEntity L3(int b2, int b3, int b4) => L(3, 0, 0, b2, b3, b4);
    public StageEntity L0R(int r1, int r2) => L(0, r1, r2, 0, 0, 0);
    public StageEntity L1R(int r1, int r2) => L(1, r1, r2, 0, 0, 0);
    public StageEntity L2R(int r1, int r2) => L(2, r1, r2, 0, 0, 0);
    public StageEntity L3R(int r1, int r2) => L(3, r1, r2, 0, 0, 0);

    public StageEntity LV2()
    {
        Level = Math.Clamp(2, 1, 2);
        return this;
    }

    public StageEntity SetGold(int gold, int goldCntMin, int range)
    {
        Gold = gold;
        _goldCnt.Clamp(goldCntMin, goldCntMin + range);
        return this;
    }

    public StageEntity G(int gold, int goldCntMin, int range) => SetGold(gold, goldCntMin, range);

    StageEntity OnLayer(int layerIdx, Action<StageLayerEntity> set)
    {
        var layer = GetLayer(layerIdx);
        if (layer != null) set(layer);
        return this;
    }

    public StageLayerEntity? GetLayer(int idx) => _layerList.Find(l => l.Idx == idx);

    /// <summary>How many gold finds this dig buries; drawn anew on every read.</summary>
    public int GoldCnt => Utils.GetRandom(_goldCnt.Min, _goldCnt.Max);

    /// <summary>The cells of all layers: even rows hold ceil(X/2) cells, odd rows one fewer.</summary>
    public int BlockCnt => Layer * ((int)MathF.Ceiling(LengthX * 0.5f) * LengthY - (int)MathF.Floor((LengthY - 1) * 0.5f));

    /// <summary>Bigger and richer fields hide a gem more often: 5 to 60 percent.</summary>
    public int GemPercent => Math.Clamp((int)MathF.Ceiling(BlockCnt / 300f * (Gold / 300f) * 100f), 5, 60);

    public bool GetIsGem() => GemPercent >= Utils.GetRandom(1, 100);

    /// <summary>The first part draw of a dig always prefers a part not owned.</summary>
    public bool FirstNotOwn() => true;

    /// <summary>The second part draw follows a shuffled cycle of ten, reshuffled at each wrap.</summary>
    public bool SecondNotOwn()
    {
        _notOwnIdx++;
        if (_notOwnIdx >= _notOwnList.Count)
        {
            _notOwnIdx = 0;
            _notOwnList.Shuffle();
        }
        return _notOwnList[_notOwnIdx];
    }

    public bool OtherNotOwn() => NotOwnPercent >= Utils.GetRandom(1, 100);
}
