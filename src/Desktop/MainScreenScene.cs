using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>
/// The main screen of a museum some way in, to look at everything it shows: the rooms beside and
/// above the entrance are open (so the room arrows and floor labels come in), the ground floor is
/// complete (the mini-map), a few fossils are completed (the status and item tabs with their
/// badges), the purse holds gold, gems and items, a light item burns (the running item info), coins
/// wait from the time away (the background reward) and, upgraded, the visitor offer needs no video.
/// After two seconds the money gauge opens on everything and stays open; after five the floor
/// navigation comes back to full strength. "--frames 400" shows it all.
///
/// The museum lives in a store of its own, in a folder of the data folder emptied at every start,
/// so the player's save state is never touched.
/// </summary>
internal static class MainScreenScene
{
    public const string Name = "MainScreen";

    public static void Register() => SceneManager.Register(Name, Build);

    static void Build() => SandboxScene.StartGame<MainScreenDriver>(Name, Prepare);

    static void Prepare(DataManager dm)
    {
        dm.Game.IsUpgrade = true;
        dm.Game.AddCloseReward(12_345, 0);
        var museum = dm.Museum.Current!;
        foreach (var display in museum.GetFloor(1)!.DisplayList) display.MakeStand();
        foreach (int room in new[] { 2, 3, 4 }) museum.GetFloor(room)!.FirstDisplayDef!.MakeStand();
        for (int i = 0; i < 3; i++) dm.Collection.AddCompCnt(1201, false);
        // A bought tool and the entrance hall's cleaning robot, for the status dialog and the hall.
        dm.Tool.Add((int)ToolId.TOOL_201, true);
        var cleaner = museum.GetCleaner(CleanerId.FLOOR_1)!;
        cleaner.Level.Max = CleanerData.LV_MAX;
        cleaner.Level.Value = 1;
        dm.GoldAmount.Add(123_456, false);
        dm.GemAmount.Add(42, false);
        foreach (var (id, count) in new[] { (ItemId.BUS, 3), (ItemId.LIGHT, 1), (ItemId.DRINK, 12), (ItemId.RADAR, 2), (ItemId.CONTAINER, 5) })
            dm.Player.GetItem(id)!.Number!.Add(count, false);
        dm.Player.LightSecLeft.Value = 154f;
        dm.Player.LightDispId.Value = 101;
    }
}
