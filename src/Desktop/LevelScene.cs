using System.Numerics;
using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>
/// The level rows on their own, for looking at and playing with: the museum, the explorer, the
/// bus and light items, a tool, the tool shop, a room's cleaning robot and the radar, each with
/// its price button, over a museum wall; below them the power-rate button in its three states
/// and a gem button that buys a drink. The save state is a made-up one in which the explorer's
/// next level costs more gold than there is, so that row's gem balloon opens after a moment, and
/// the museum row's "new" badge starts blinking after two seconds. A tap on the first power-rate
/// button cycles the rate as the dig screen does. "--frames 60" shows the balloon open.
/// </summary>
internal static class LevelScene
{
    public const string Name = "levels";

    const string Layer = "Default";
    const float RowGap = 6f;

    static readonly Color Ink = new(0.21f, 0.18f, 0.17f);
    static readonly Color Label = new(1f, 0.957f, 0.863f);

    public static void Register() => SceneManager.Register(Name, Build);

    static void Build()
    {
        SandboxScene.Open(PrepareState);
        SandboxScene.AddWall(new Vector2(360, 640));

        var root = new GameObject("Levels").Transform;
        SandboxScene.Title(root, "Levels", new Vector2(0f, 298f), "TitleText");
        var rows = new GameObject("Rows").Transform;
        rows.SetParent(root, false);
        float y = 276f;
        foreach (var (row, title, height) in Rows(rows))
        {
            y -= height / 2f;
            row.Transform.LocalPosition = new Vector3(0f, y, 0f);
            SandboxScene.Text(row.Transform, title, new Vector2(-108f, height / 2f - 10f), 0f, 3, Ink, name: "Title");
            row.UpdateView(false);
            y -= height / 2f + RowGap;
        }
        PowerRates(root, y - 26f);
        GemToItem(root, y - 80f);
    }

    // A player some way into the game: items released, a bought tool, a room whose robot can be had.
    static void PrepareState(DataManager dm)
    {
        dm.SaveEnable = false;
        dm.Network.UpdateUtcDate(Clock.UtcNow);
        dm.Game.ToolIdxDef = 0;
        dm.Collection.AddCompCnt(1101, false);
        dm.Collection.AddCompCnt(1102, false);
        var museum = dm.Museum.Current!;
        museum.Level.Value = 7;
        MuseumMaster.SetData(museum, 7);
        museum.Info.Type = InformationType.NEW;
        dm.Player.Level.Value = 21;
        PlayerMaster.SetData(dm.Player, 21);
        dm.Player.DigRate.Value = PowerRate.SINGLE;
        var tool = dm.Tool.Add((int)ToolId.TOOL_201, true).Target!;
        tool.Level.Value = 12;
        ToolMaster.SetData(tool, tool.Id, 12);
        tool.Info.Type = InformationType.UPDATE;
        museum.GetDisplay(206)!.MakeStand();
        museum.UpdateCleanerRelease(false);
        dm.GoldAmount.AmountValue.Max = DataManager.GOLD_AMOUNT_MAX_1;
        dm.GoldAmount.Amount = 40_000;
        dm.GemAmount.Amount = 120;
    }

    static IEnumerable<(GameLevelPart Row, string Title, float Height)> Rows(Transform parent)
    {
        var dm = DataManager.Instance;
        var museum = dm.Museum.Current!;
        var museumRow = GameLevelPart.Build(parent, "Museum", LevelArt.IconMuseum, true, LevelArt.UnitVisitor, Layer, 0);
        museumRow.Init(museum, () => museum.VisitorNum.Percent, () => (museum.Next ?? museum).VisitorNum.Percent);
        museumRow.LevelValue!.FormatValueString = "{0}%";
        yield return (museumRow, "MUSEUM", 40f);

        var player = dm.Player;
        var playerRow = GameLevelPart.Build(parent, "Player", LevelArt.IconPlayer, true, LevelArt.UnitStamina, Layer, 0);
        playerRow.Init(player, () => player.Stamina.Value, () => (player.Next ?? player).Stamina.Value);
        yield return (playerRow, "EXPLORER", 40f);

        foreach (var (item, title) in new[] { (ItemId.BUS, "BUS TICKET"), (ItemId.LIGHT, "SPOTLIGHT") })
        {
            var itemRow = GameLevelPart.Build(parent, item.ToString(), LevelArt.ItemIcon(item), true, null, Layer, 0);
            ItemMaster.SetLevelPart(item, itemRow);
            yield return (itemRow, title, 40f);
        }

        var tool = dm.Tool.GetById((int)ToolId.TOOL_201)!.Target!;
        var toolRow = GameLevelToolPart.Build(parent, "Tool", Layer, 0);
        toolRow.Init(tool, tool, () => tool.Level.Value, () => (tool.Next ?? tool).Level.Value);
        toolRow.OnGetValuePart = i => tool.ImgPatternDamageList[i];
        toolRow.OnGetNextValuePart = i => (tool.Next ?? tool).ImgPatternDamageList[i];
        yield return (toolRow, "CHISEL", GameLevelToolPart.RowHeight);

        var shop = GameLevelToolShopPart.BuildShop(parent, "Shop", Layer, 0);
        shop.RefreshTool(false);
        yield return (shop, "SHOP", GameLevelToolPart.RowHeight);

        var cleaner = museum.GetCleaner(CleanerId.FLOOR_2)!;
        var cleanerRow = GameLevelCleanerPart.Build(parent, "Cleaner", (int)CleanerId.FLOOR_2, Layer, 0);
        cleanerRow.Init(cleaner, () => cleaner.Level.Value, () => (cleaner.Next ?? cleaner).Level.Value);
        yield return (cleanerRow, "ROBOT", 40f);

        var radar = GameLevelRadarPart.Build(parent, "Radar", Layer, 0);
        ItemMaster.SetLevelPart(ItemId.RADAR, radar);
        yield return (radar, "RADAR", 44f);
    }

    // The three rates side by side, each refreshed with its own rate; the first one cycles on a tap.
    static void PowerRates(Transform root, float y)
    {
        var player = DataManager.Instance.Player;
        SandboxScene.Text(root, "POWER", new Vector2(-150f, y), 0f, 3, Label, name: "Title");
        for (int rate = 3; rate >= 1; rate--)
        {
            var btn = PowerRateButton.Build(root, "PowerRate" + rate, Layer, 1);
            btn.Transform.LocalPosition = new Vector3(-60f + 60f * (rate - 1), y, 0f);
            btn.InitBasePosition();
            player.DigRate.Value = (PowerRate)rate;
            btn.UpdateView(false);
            if (rate != 1) continue;
            btn.UpdateInfo(player.DigRateInfoType.Value);
            btn.OnClick += () =>
            {
                player.DigRate.Value = player.DigRate.Value switch
                {
                    PowerRate.TRIPLE => PowerRate.SINGLE,
                    PowerRate.DOBULE => player.IsDigRate3Release ? PowerRate.TRIPLE : PowerRate.SINGLE,
                    _ => player.IsDigRate2Release ? PowerRate.DOBULE : PowerRate.SINGLE,
                };
                player.DigRateInfoType.Value = InformationType.NONE;
                btn.UpdateInfo(InformationType.NONE);
                btn.UpdateView(true);
            };
        }
    }

    static void GemToItem(Transform root, float y)
    {
        SandboxScene.Text(root, "ONE MORE DRINK", new Vector2(-150f, y), 0f, 3, Label, name: "Title");
        var icon = new GameObject("DrinkIcon").AddComponent<SpriteRenderer>();
        icon.Transform.SetParent(root, false);
        icon.Transform.LocalPosition = new Vector3(20f, y, 0f);
        icon.Sprite = Resources.Load<SpriteAtlas>(ShellArt.UIAtlasPath)!.GetSprite(LevelArt.ItemIcon(ItemId.DRINK));
        icon.SortingLayerName = Layer;
        icon.SortingOrder = 2;
        var btn = MoneyButton.Build<GameGemToItemButton>(root, "GemToItem", AmountType.GEM, GameLevelPart.PriceSize, null, Layer, 1);
        btn.Transform.LocalPosition = new Vector3(80f, y, 0f);
        btn.InitBasePosition();
        btn.UpdateView((int)ItemId.DRINK);
    }

}
