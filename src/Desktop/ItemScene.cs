using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>
/// The item and collection dialogs over a museum some way in, one after the other: the item shop
/// (with a level-up balloon on the rows whose next level the gems can pay), the bus ticket's
/// detail over it, then the collection book on a page of a complete fossil, turning to the next pages,
/// then the light dialog over the entrance hall, whose displays all hold fossils, and the light
/// item's display chooser. The museum lives in
/// a folder of its own in the data folder, emptied at every start. A screenshot after
/// "--frames 240" shows the shop, after 420 the detail, after 700 the book, after 1300 the light
/// dialog and after 1600 the light item's chooser.
/// </summary>
internal static class ItemScene
{
    public const string Name = "items";

    public static void Register() => SceneManager.Register(Name, Build);

    static void Build() => SandboxScene.StartGame<ItemSceneDriver>(Name, Prepare);

    static void Prepare(DataManager dm)
    {
        dm.Game.IsRated = true;
        var museum = dm.Museum.Current!;
        // Every display of the entrance hall holds a fossil of its size; every other one is complete.
        var next = new Dictionary<StandType, int>();
        foreach (var display in museum.GetFloor(1)!.DisplayList)
        {
            int n = next.GetValueOrDefault(display.StandType);
            next[display.StandType] = n + 1;
            SandboxScene.Exhibit(display, museum.AddFossil(1000 + 100 * (int)display.StandType + 1 + n, false), complete: n % 2 == 0);
            display.MakeStand();
        }
        // The third room's last stand brings the light dialog to the selection's footer.
        museum.GetFloor(3)!.DisplayList[^1].MakeStand();
        // The book's first page holds a complete fossil, its third one dug half way.
        foreach (var (id, share) in new[] { (1101, 1f), (1102, 1f), (1103, 0.5f), (1201, 1f), (1305, 1f) })
        {
            var fossil = dm.Collection.Add(id, false).Target!;
            int parts = (int)MathF.Ceiling(fossil.PartList.Count * share);
            foreach (var part in fossil.PartList.Take(parts)) dm.Collection.AddPartCnt(id, part.Id, false);
            dm.Collection.AddPlayCnt(id, 3, (int)(share * 100f), false);
            if (share >= 1f) dm.Collection.AddCompCnt(id, false);
        }
        dm.GoldAmount.Add(123_456, false);
        dm.GemAmount.Add(75, false);
        foreach (var (id, count) in new[] { (ItemId.BUS, 3), (ItemId.LIGHT, 2), (ItemId.DRINK, 12), (ItemId.RADAR, 2), (ItemId.CONTAINER, 5) })
            dm.Player.GetItem(id)!.Number!.Add(count, false);
    }
}
