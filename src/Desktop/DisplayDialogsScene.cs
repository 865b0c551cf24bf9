using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>
/// The museum's display dialogs over a museum a little way in: the first room's stands 101 to 103
/// are made with fossils on two of them, one of them a favourite, and its last stand is made too; the
/// room beside it has its first stand (so the status dialog offers selling) and the sixth room
/// its last (so the selection offers the layout); a fossil has been completed, and
/// the purse holds gold and gems. The timeline opens, one after the other, the selection mode, the
/// status dialog of display 101, its fossil carousel, the sell dialog, the stand making dialog of
/// display 104 (gold short, so the price is red and the gem balloon comes out), and the layout
/// dialog with its direction buttons. "--frames N" for N = 200, 350, 450, 650, 870 and 1100 shows
/// each in turn.
///
/// The museum lives in a store of its own, in a folder of the data folder emptied at every start,
/// so the player's save state is never touched.
/// </summary>
internal static class DisplayDialogsScene
{
    public const string Name = "Displays";

    public static void Register() => SceneManager.Register(Name, Build);

    static void Build() => SandboxScene.StartGame<DisplayDialogsDriver>(Name, Prepare);

    static void Prepare(DataManager dm)
    {
        var museum = dm.Museum.Current!;
        var room = museum.GetFloor(1)!.DisplayList;
        for (int i = 0; i < 3; i++) room[i].MakeStand();
        // A stand in the room beside the hall: the status dialog then offers selling as well.
        museum.GetFloor(2)!.DisplayList[0].MakeStand();
        // The hall's last stand and the sixth room's: the selection then offers the layout.
        room[^1].MakeStand();
        museum.GetFloor(6)!.DisplayList[^1].MakeStand();
        Own(museum, room[0], 0.7f, favourite: false);
        Own(museum, room[1], 0.3f, favourite: true);
        dm.Collection.AddCompCnt(1201, false);
        dm.Collection.AddCompCnt(1202, false);
        dm.GoldAmount.Add(800, false);
        dm.GemAmount.Add(42, false);
    }

    // The first fossil that fits the display, with a share of its parts owned.
    static void Own(MuseumData museum, DisplayData dt, float share, bool favourite)
    {
        var fossilId = Enum.GetValues<FossilId>().Select(id => (int)id).First(id => FossilMaster.GetStandType(id) == dt.StandType && museum.Fossil.GetByTargetId(id) == null);
        var own = museum.AddFossil(fossilId, true);
        var parts = own.Target!.PartList;
        for (int i = 0; i < parts.Count * share; i++) own.Target.AddPartCnt(parts[i].Id, true);
        own.Target.UpdateOwnPercent();
        own.Target.IsFavorite = favourite;
        dt.Own = own;
    }
}
