// What a dig buries: two fossil parts (three with the container item), perhaps a collection
// piece, coins, and perhaps a gem, each in a layer drawn from the stage's layer list.
public partial class GameResearchDialog
{
    public const int FOSSIL_CNT_STD = 2;
    public const int FOSSIL_CNT_CONTAINER = 3;
    const int FossilAttemptMax = 10;

    // Six layer indices per stage depth; deeper stages of level 2 keep the surface free of parts.
    static readonly int[][] LayersLevel1 =
    {
        new[] { 0, 0, 0, 0, 0, 0 },
        new[] { 0, 0, 1, 1, 1, 1 },
        new[] { 0, 1, 1, 2, 2, 2 },
        new[] { 0, 1, 2, 2, 3, 3 },
    };
    static readonly int[][] LayersLevel2 =
    {
        new[] { 0, 0, 0, 0, 0, 0 },
        new[] { 0, 0, 1, 1, 1, 1 },
        new[] { 1, 1, 2, 2, 2, 2 },
        new[] { 1, 2, 2, 3, 3, 3 },
    };
    static readonly int[][] PieceLayerWeights =
    {
        new[] { 20, 80 },
        new[] { 10, 30, 60 },
        new[] { 10, 10, 30, 50 },
    };

    /// <summary>The stage's six layer indices in a new random order.</summary>
    public static List<int> GetLayerList(StageEntity stage)
    {
        int layers = Math.Clamp(stage.Layer, 1, GameBlockGroup.LAYER_MAX);
        var table = stage.Level >= 2 ? LayersLevel2 : LayersLevel1;
        var list = new List<int>(table[layers - 1]);
        list.Shuffle();
        return list;
    }

    /// <summary>The layer of a collection piece, drawn by the stage's depth.</summary>
    public static int GetPieceLayer(StageEntity stage) =>
        stage.Layer is >= 2 and <= 4 ? Utils.GetRandomIdx(PieceLayerWeights[stage.Layer - 2]) : 0;

    /// <summary>Chooses the finds of a dig of <paramref name="fossil"/> and has the rock field bury them; decides <see cref="IsContainer"/>.</summary>
    public void BuryFinds(FossilData fossil)
    {
        if (fossil.StageEt is { } stage) BuryFinds(fossil, stage, GetLayerList(stage));
    }

    /// <summary>The same with the layer list <paramref name="layers"/> already drawn.</summary>
    internal void BuryFinds(FossilData fossil, StageEntity stage, List<int> layers)
    {
        var field = _blockGrp;
        int target = _reservedItemIdList.Contains(ItemId.CONTAINER) ? FOSSIL_CNT_CONTAINER : FOSSIL_CNT_STD;
        int placed = 0;

        var notOwnList = new List<FossilPartData>();
        var ownList = new List<FossilPartData>();
        fossil.GetParts(target, notOwnList, ownList);
        bool isPlaced = false;
        for (int i = 0; ; i++)
        {
            var list = ChooseList(fossil, stage, i, notOwnList, ownList);
            if (list.Count > 0)
            {
                if (field.AddFossil(list[0], layers[i % layers.Count], false))
                {
                    list.RemoveAt(0);
                    placed++;
                    isPlaced = true;
                }
                if (i >= FossilAttemptMax) break;
            }
            // An empty list stays empty: with nothing placed yet, nothing ever will be.
            else if (!isPlaced) break;
            if (i + 1 >= target && isPlaced) break;
        }

        IsContainer = _reservedItemIdList.Contains(ItemId.CONTAINER) && field.FossilCountTotal >= FOSSIL_CNT_CONTAINER;

        fossil.UpdatePartCntIdentity();
        int missing = fossil.PartList.Count - fossil.PartCntIdentity;
        if (missing <= 0 || missing > field.GetFossilNotOwnCountTotal())
        {
            var pieces = fossil.StagePieceEtList;
            pieces.Shuffle();
            foreach (var et in pieces)
            {
                if (!et.AppearNext()) continue;
                var collection = DataManager.Instance.Collection.GetById(et.PieceFossilId);
                if (collection?.Target != null && field.AddFossilPiece(collection.Target, collection.PieceIdNext, GetPieceLayer(stage), true)) placed++;
                break;
            }
        }

        int coins = stage.GoldCnt + (placed < target ? 2 : 0);
        for (int j = 0; j < coins; j++) field.AddMoney(stage.Gold, layers[j % layers.Count]);

        if (stage.GetIsGem()) field.AddGem(1, layers[0]);
    }

    // Which candidate list the attempt takes a part from.
    static List<FossilPartData> ChooseList(FossilData fossil, StageEntity stage, int i, List<FossilPartData> notOwnList, List<FossilPartData> ownList)
    {
        if (fossil.IsComplete) return ownList;
        if (fossil.OwnPercent <= 30 && fossil.PartCnt <= 6) return notOwnList;
        bool preferNotOwn = i switch
        {
            0 => stage.FirstNotOwn(),
            1 => stage.SecondNotOwn(),
            _ => stage.OtherNotOwn(),
        };
        var chosen = preferNotOwn ? notOwnList : ownList;
        return chosen.Count > 0 ? chosen : preferNotOwn ? ownList : notOwnList;
    }
}
