using System.Numerics;
using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>
/// The museum with visitors, for watching them walk: a museum past its tutorial whose entrance
/// hall and right-hand room have all their stands made and a fossil on every one (every other one
/// complete, under its own light colour, and the hall's lowest three showing the standard, the
/// marine and the pterosaur stand), built in memory
/// and never saved. The museum's own timers let visitors, passers-by and animals in; the driver
/// keeps a few more coming and sends a dog and a cat past early. Visitors walk in from the
/// street, go from display to display showing what they think and leave coins there, which the
/// driver taps now and then and which fly to the main screen's money gauge, and the hall's
/// cleaning robot sweeps them up. "--frames 900" shows the hall busy.
/// </summary>
internal static class VisitorsScene
{
    public const string Name = "visitors";

    // Fossils by stand type, one for each stand of the two rooms.
    static readonly Dictionary<StandType, int[]> Fossils = new()
    {
        [StandType.TYPE_1] = new[] { 1101, 1102, 1103 },
        [StandType.TYPE_2] = new[] { 1202, 1205, 1206, 1207, 1208, 1209 },
        [StandType.TYPE_3] = new[] { 1301, 1302, 1303, 1304 },
        [StandType.TYPE_4] = new[] { 1401, 1402, 1403 },
        [StandType.TYPE_5] = new[] { 1501, 1502 },
    };

    public static void Register() => SceneManager.Register(Name, Build);

    static void Build()
    {
        var reference = BuildMuseum();
        reference.Museum!.GameObject.AddComponent<VisitorsDriver>();
        AddViewMask();
    }

    /// <summary>The prepared museum with its camera, sounds and registries; the exhibits scene shares it.</summary>
    internal static GameReference BuildMuseum()
    {
        var reference = SandboxScene.Open(PrepareMuseum);
        reference.UI = GameUI.Build(null);
        reference.Museum = MuseumBuilder.Build(reference.RootTf!);
        return reference;
    }

    // The world draws inside a mask; without the main screen, one covers the whole view and every floor.
    internal static void AddViewMask()
    {
        var go = new GameObject("ViewMask");
        go.Transform.LocalScale = new Vector3(360f / ToolkitArt.ScrollMaskSize, 640f / ToolkitArt.ScrollMaskSize, 1f);
        var mask = go.AddComponent<SpriteMask>();
        mask.Sprite = ToolkitArt.Load(ToolkitArt.ScrollMask);
        mask.IsCustomRangeActive = true;
        mask.BackSortingLayerId = SortingLayers.NameToId(nameof(SortingLayerName.Default));
        mask.BackSortingOrder = short.MinValue;
        mask.FrontSortingLayerId = SortingLayers.NameToId(nameof(SortingLayerName.Default2));
        mask.FrontSortingOrder = short.MaxValue;
    }

    // The hall's lowest stands show the three complete looks together: the first stand's own
    // fossil on the standard one, a marine fossil in its basin beside it and a pterosaur on its
    // pole above.
    static readonly Dictionary<int, int> Showcase = new() { [102] = 1204, [103] = 1203 };

    // Past the tutorial, with rooms 1 and 2 full of fossils.
    static void PrepareMuseum(DataManager dm)
    {
        dm.SaveEnable = false;
        dm.Game.TutorialId = 7;
        var museum = dm.Museum.Current!;
        var next = Fossils.ToDictionary(kv => kv.Key, _ => 0);
        foreach (var display in museum.GetAllDisplayList().Where(d => d.RoomId is 1 or 2))
        {
            if (Fossils.TryGetValue(display.StandType, out var ids))
            {
                int n = next[display.StandType]++;
                // A fossil a new museum already shows stays, with parts of its own.
                // The hall's first records carry the old ids 1 to 6.
                int id = (int)DisplayMaster.GetDisplayId(display.Id);
                var own = display.Own ?? museum.AddFossil(Showcase.TryGetValue(id, out int shown) ? shown : ids[n % ids.Length], false);
                // Every other fossil complete, the rest with most of their parts.
                SandboxScene.Exhibit(display, own, complete: id % 2 == 0 || id == 101 || Showcase.ContainsKey(id));
            }
            display.MakeStand();
        }
        // The entrance hall has its cleaning robot.
        var cleaner = museum.GetCleaner(CleanerId.FLOOR_1)!;
        cleaner.Level.Max = CleanerData.LV_MAX;
        cleaner.Level.Value = 2;
    }
}
