/*
 * Builds the dig stage that a fossil's record receives: SetData asks for it by fossil id and hands
 * it on together with the group, stand type, income weight and piece draws. UpgradeId first turns
 * a retired id into its current one, which then selects one row of the table, where a chain of
 * calls on a new StageEntity fills in the stage. The income weight comes from ChargeBases, so a
 * fossil needs an entry there as well as a row here. An id without a row logs an error and still
 * gets a plain stage.
 */
using System.Globalization;

/// <summary>The dig stage of every fossil.</summary>
public partial class FossilMaster
{
    /// <summary>
    /// A new dig stage for the fossil: price, size, layers and the not-own chance, the layers'
    /// blocks and rocks, and the gold (one find is worth the fossil's income weight). Retired ids
    /// dig on their current id's stage.
    /// </summary>
    public static StageEntity GetStageEntity(int fossilId)
    {
        // The ContainsKey check keeps GetChargeBase from logging and answering its fallback of 10
        // for an unknown id; g is then 0 and the default branch reports the id instead. Retired id
        // 121 becomes 1201 and gives 12. A row added below without a ChargeBases entry would pass
        // 0 to its stage, while SetData's own GetChargeBase call would log and store 10 in the
        // record.
        int g = ChargeBases.ContainsKey(UpgradeId(fossilId)) ? GetChargeBase(fossilId) : 0;
        // Rows are keyed by current ids only, so a retired id needs a mapping in UpgradeId, not a
        // case of its own. The second digit of an id is also its stand type in GetStandType, so
        // the hundreds groups below cannot be renumbered freely.
        switch (UpgradeId(fossilId))
        {
            // Create takes the price, the two sides, the layer count and the not-own chance: 1101
            // costs 1000, is 11 by 11 with 3 layers, and has 95. Layer numbers start at 0 and stay
            // below the layer count in each row, so lowering the count means checking the rest of
            // the chain.
            case 1101: return StageEntity.Create(1000, 11, 11, 3, 95).R1(0, 10, 2).R1(1, 6, 2).G(g, 6, 2);
            case 1102: return StageEntity.Create(2100, 11, 15, 3, 95).B2(0, 41, 2).B2(1, 22, 2).B2(2, 4, 2).G(g, 6, 2);
            case 1103: return StageEntity.Create(3200, 11, 15, 4, 95).B3(0, 83, 2).L1R(10, 12).L2R(10, 12).L3R(10, 12).G(g, 6, 2);

            // Saves holding the retired ids 121 to 126 reach this row and the next five through
            // UpgradeId.
            case 1201: return StageEntity.Create(100, 7, 5, 1, 80).G(g, 4, 1);
            case 1202: return StageEntity.Create(200, 7, 7, 1, 70).R1(0, 1, 1).G(g, 5, 1);
            case 1203: return StageEntity.Create(300, 11, 9, 1, 70).R1(0, 5, 1).G(g, 6, 1);
            case 1204: return StageEntity.Create(500, 9, 9, 2, 65).R1(0, 3, 1).G(g, 8, 2);
            case 1205: return StageEntity.Create(700, 11, 11, 2, 60).R1(0, 4, 1).G(g, 8, 2);
            case 1206: return StageEntity.Create(1000, 11, 9, 3, 55).R1(0, 5, 1).G(g, 9, 2);
            case 1207: return StageEntity.Create(1500, 15, 17, 1, 60).R1(0, 20, 2).B2(0, 20, 2).G(g, 8, 2);
            case 1208: return StageEntity.Create(2100, 11, 7, 3, 80).B2(0, 39, 2).G(g, 8, 2);
            case 1209: return StageEntity.Create(2700, 13, 13, 2, 65).R1(0, 14, 0).B2(1, 15, 2).G(g, 10, 1);
            case 1210: return StageEntity.Create(3500, 11, 13, 3, 55).R1(0, 10, 0).B2(1, 6, 2).B2(2, 8, 2).G(g, 10, 1);
            case 1211: return StageEntity.Create(4500, 13, 13, 2, 60).B2(0, 50, 2).B2(1, 30, 2).G(g, 8, 2);
            case 1212: return StageEntity.Create(5000, 11, 13, 3, 60).R1(0, 72, 0).R1(1, 12, 2).R1(2, 8, 2).B2(1, 24, 2).B2(2, 10, 2).G(g, 10, 2);
            // Rows run by id, not by price: 1213 costs 4300 after 5000 for 1212, and its weight
            // drops with it, 43 after 47. Within each hundreds group a dearer dig has the higher
            // weight, so a price change here should be checked against ChargeBases.
            case 1213: return StageEntity.Create(4300, 9, 13, 3, 75).L0R(10, 8).B2(1, 42, 2).G(g, 8, 2);
            case 1214: return StageEntity.Create(4900, 9, 13, 3, 80).R2(0, 8, 2).B2(0, 10, 2).R2(1, 12, 2).B2(1, 32, 2).R1(2, 10, 2).G(g, 8, 2);
            case 1215: return StageEntity.Create(5600, 11, 11, 3, 75).B2(0, 61, 2).R1(1, 61, 2).R1(2, 12, 2).G(g, 8, 2);
            case 1216: return StageEntity.Create(6200, 11, 13, 3, 70).B2(0, 72, 2).R1(1, 12, 2).B2(1, 24, 2).R1(2, 18, 2).G(g, 8, 2);
            case 1217: return StageEntity.Create(6800, 13, 17, 2, 65).R2(0, 22, 2).B2(0, 32, 2).R1(1, 54, 2).G(g, 10, 2);
            case 1218: return StageEntity.Create(7500, 11, 11, 3, 75).B2(0, 61, 2).B2(1, 54, 2).R1(2, 39, 2).B2(2, 22, 2).G(g, 10, 2);
            case 1219: return StageEntity.Create(8000, 13, 9, 4, 70).B2(0, 59, 2).B2(1, 59, 2).B2(2, 59, 2).R1(3, 9, 2).B2(3, 50, 2).G(g, 10, 2);
            case 1220: return StageEntity.Create(8800, 9, 15, 3, 70).L0(54, 10, 0).L1(60, 5, 0).L2(56, 0, 0).G(g, 10, 2);
            case 1221: return StageEntity.Create(9400, 11, 13, 3, 80).L0(32, 40, 0).L1(42, 30, 0).L2(46, 12, 0).G(g, 10, 2);
            case 1222: return StageEntity.Create(10100, 11, 17, 3, 70).L(0, 4, 8, 10, 46, 20).L1(22, 32, 20).L2(36, 22, 0).G(g, 10, 2);
            // The figures for one layer add up to at most half the cells, rounded up. Here 13 × 9
            // = 117 cells give 59, and each of the four layers reaches it: 59, 59, 30 + 29 and 59.
            // Changing a stage's size moves that ceiling for all its layers.
            case 1223: return StageEntity.Create(10900, 13, 9, 4, 65).L0(0, 0, 59).L1(0, 59, 0).L2(30, 29, 0).L3(59, 0, 0).G(g, 6, 2).LV2();
            case 1224: return StageEntity.Create(10600, 13, 13, 4, 65).L0R(0, 85).L1(0, 0, 85).L2(10, 65, 0).L3(20, 45, 0).G(g, 8, 2).LV2();

            // This row and the next also serve the retired ids 131 and 132.
            case 1301: return StageEntity.Create(1200, 11, 11, 3, 60).R1(0, 4, 2).G(g, 8, 3);
            case 1302: return StageEntity.Create(2000, 13, 11, 3, 55).R1(0, 6, 2).G(g, 9, 3);
            case 1303: return StageEntity.Create(3000, 13, 11, 3, 75).R1(0, 10, 1).B2(1, 4, 2).B2(2, 6, 2).G(g, 9, 3);
            case 1304: return StageEntity.Create(4200, 13, 13, 3, 70).R1(0, 4, 1).B2(0, 4, 2).B2(1, 5, 2).B2(2, 6, 2).G(g, 9, 3);
            case 1305: return StageEntity.Create(5500, 13, 15, 2, 65).B2(0, 68, 2).B2(1, 28, 2).G(g, 9, 2);
            case 1306: return StageEntity.Create(6700, 13, 17, 3, 65).R1(0, 25, 2).B2(0, 26, 2).R1(1, 6, 2).G(g, 9, 2);
            case 1307: return StageEntity.Create(7900, 13, 11, 3, 60).B2(0, 72, 2).B2(1, 14, 2).G(g, 9, 2);
            case 1308: return StageEntity.Create(8800, 13, 13, 3, 60).R1(0, 35, 2).R1(1, 8, 2).B2(1, 40, 2).R1(2, 3, 2).B2(2, 11, 2).G(g, 10, 1);
            case 1309: return StageEntity.Create(8400, 13, 15, 2, 75).L0R(58, 40).L1R(45, 39).G(g, 10, 1);
            case 1310: return StageEntity.Create(9600, 9, 17, 3, 75).R2(0, 28, 2).B2(0, 20, 2).L1R(30, 40).R1(2, 16, 2).G(g, 8, 1);
            case 1311: return StageEntity.Create(12000, 11, 15, 3, 70).B2(0, 83, 2).L1R(24, 28).R1(2, 48, 2).G(g, 10, 1);
            case 1312: return StageEntity.Create(10800, 11, 13, 3, 70).L0R(28, 30).R2(1, 34, 2).R2(2, 16, 2).G(g, 10, 1);
            case 1313: return StageEntity.Create(12800, 13, 15, 3, 70).L0(86, 12, 0).L1R(32, 10).L2R(26, 8).G(g, 10, 1);
            case 1314: return StageEntity.Create(13600, 13, 15, 2, 75).L0(0, 98, 0).L1R(28, 70).G(g, 10, 1);
            case 1315: return StageEntity.Create(14500, 11, 11, 3, 65).L0(0, 61, 0).L1(25, 35, 0).L2(30, 20, 0).G(g, 10, 2);
            case 1316: return StageEntity.Create(16000, 11, 13, 4, 70).L0R(20, 52).L1(14, 58, 0).L2(58, 0, 0).G(g, 10, 2);
            case 1317: return StageEntity.Create(17000, 11, 11, 3, 70).L0(0, 30, 31).L1(0, 30, 31).L2(0, 61, 0).G(g, 6, 2).LV2();
            // Two layers reach the ceiling of 85 for 13 × 13 cells: 40 + 45, then 10 + 35 + 40.
            // The third stays below it with 20 + 20 + 25 = 65.
            case 1318: return StageEntity.Create(18000, 13, 13, 3, 70).L0(0, 40, 45).L(1, 0, 10, 0, 35, 40).L(2, 0, 20, 0, 20, 25).G(g, 8, 2).LV2();
            case 1319: return StageEntity.Create(19000, 13, 15, 3, 65).L(0, 0, 48, 0, 0, 50).L(1, 0, 20, 0, 28, 50).L2(42, 35, 0).G(g, 10, 2).LV2();
            case 1320: return StageEntity.Create(20000, 13, 15, 4, 65).L0(0, 0, 98).L1R(98, 0).L2R(98, 0).L3R(98, 0).G(g, 10, 2).LV2();

            case 1401: return StageEntity.Create(5000, 13, 13, 3, 70).R1(0, 6, 2).B2(0, 5, 2).B2(1, 6, 2).B2(2, 7, 2).G(g, 10, 2);
            case 1402: return StageEntity.Create(7000, 13, 15, 3, 65).R1(0, 5, 1).B2(0, 7, 2).B2(1, 5, 2).B2(2, 4, 2).G(g, 10, 2);
            case 1403: return StageEntity.Create(6000, 13, 17, 2, 70).R1(0, 5, 2).B2(0, 70, 2).R1(1, 8, 2).B2(1, 60, 2).G(g, 10, 2);
            case 1404: return StageEntity.Create(7800, 13, 13, 3, 65).R1(0, 5, 2).B2(0, 49, 2).R1(1, 6, 2).B2(1, 20, 2).B2(2, 4, 2).G(g, 10, 2);
            case 1405: return StageEntity.Create(10000, 13, 17, 3, 60).R1(0, 111, 0).R1(1, 38, 2).R1(2, 16, 2).G(g, 10, 2);
            case 1406: return StageEntity.Create(12000, 13, 17, 3, 65).B2(0, 111, 2).R1(1, 14, 2).R1(2, 9, 2).G(g, 10, 2);
            case 1407: return StageEntity.Create(15000, 13, 17, 3, 70).L0R(86, 25).L1R(26, 18).L2R(18, 12).G(g, 10, 2);
            case 1408: return StageEntity.Create(14000, 13, 15, 3, 75).R1(0, 98, 2).L1R(39, 59).R1(2, 98, 2).G(g, 8, 2);
            case 1409: return StageEntity.Create(18000, 13, 17, 3, 70).L0R(56, 55).L1R(85, 26).R1(2, 111, 2).G(g, 10, 2);
            // Each pair splits the same total between its two figures: 15 + 70, 30 + 55 and 65 +
            // 20 are all 85, half of 13 × 13 rounded up. Raising one figure means lowering the
            // other to keep within it.
            case 1410: return StageEntity.Create(20000, 13, 13, 3, 75).L0R(15, 70).L1R(30, 55).L2R(65, 20).G(g, 10, 2);
            case 1411: return StageEntity.Create(24000, 11, 17, 4, 65).L0R(24, 70).L1(40, 40, 0).L2(25, 30, 0).L3(5, 10, 0).G(g, 10, 2).LV2();
            // From 1411 to the end of the table this is the one row that does not finish with LV2.
            case 1412: return StageEntity.Create(26000, 13, 17, 3, 70).L(0, 0, 54, 10, 39, 0).L1(18, 66, 0).L2(31, 48, 0).G(g, 10, 2);
            case 1413: return StageEntity.Create(29000, 13, 17, 4, 65).L0(51, 40, 20).L1(65, 30, 16).L2(38, 30, 6).L3(38, 10, 4).G(g, 10, 2).LV2();
            case 1414: return StageEntity.Create(32000, 11, 17, 4, 65).L0(44, 0, 50).L1(44, 10, 40).L2(20, 22, 30).L3(34, 24, 6).G(g, 10, 2).LV2();

            case 1501: return StageEntity.Create(30000, 13, 15, 4, 70).L0(0, 98, 0).L1(0, 98, 0).L2(30, 10, 0).L3(26, 0, 0).G(g, 10, 2).LV2();
            case 1502: return StageEntity.Create(40000, 13, 17, 4, 70).L0(0, 13, 98).L1(0, 30, 70).L2(32, 24, 0).L3(46, 16, 0).G(g, 10, 2).LV2();

            // Ids 127 to 130 have no mapping in UpgradeId and no row, so they end here, as does a
            // new fossil whose row has not been added.
            default:
                // Logs the id as the caller passed it, before any upgrade, so the message can be
                // matched to the save or call it came from.
                Debug.LogError(string.Format(CultureInfo.InvariantCulture, "FossilMaster: StageEntity ({0})の設定がされていません。", fossilId));
                // The fallback costs 100, is 9 by 7 with 3 layers and has a not-own chance of 90.
                // It does not use g, and SetData stores it like any other stage.
                return StageEntity.Create(100, 9, 7, 3, 90);
        }
    }
}
