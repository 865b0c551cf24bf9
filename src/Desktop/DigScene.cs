using System.Numerics;
using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>
/// The road of a dig played by itself, one fossil after another at different dig sites: the
/// world map opens for an empty display and its fossil's dig point is tapped, the dig
/// confirmation takes the price, the dig screen digs (the radar tints the blocks over the finds,
/// taps break the layered rock, the digging machine ploughs a row, a drink refills the stamina),
/// the results walk from box to box, and a collection piece found goes on to the piece study.
/// The map is up at about one second ("--frames 90"), the confirmation at about three
/// ("--frames 200"), the dig from about five ("--frames 500" its first finds), the results of
/// the first dig at about 22 s ("--frames 1300") and its piece study at about 27 s
/// ("--frames 1600"). It never saves into the data folder's save state.
/// </summary>
internal static class DigScene
{
    public const string Name = "dig";

    /// <summary>The fossils dug in turn, each the first of its kind of stand: their map points open with the stands made here.</summary>
    public static readonly int[] Fossils = { 1401, 1201, 1301, 1101, 1501 };

    /// <summary>The display of each kind of stand that the digs are for, its stand made.</summary>
    static readonly Dictionary<StandType, int> Displays = new()
    {
        [StandType.TYPE_1] = 202,
        [StandType.TYPE_2] = 101,
        [StandType.TYPE_3] = 105,
        [StandType.TYPE_4] = 206,
        [StandType.TYPE_5] = 701,
    };

    // A single-part fossil not among the digs, whose completions stand for the museum's progress.
    const int ItemReleaseFossilId = 1202;

    public static void Register() => SceneManager.Register(Name, Build);

    static void Build()
    {
        // The dig needs a loaded save state. Saving stays off, so the scene's fossils and items
        // never reach the player's own save.
        var reference = SandboxScene.Open(dm => dm.Load(DataType.BASE));

        var backdrop = new GameObject("Backdrop").AddComponent<SpriteRenderer>();
        backdrop.Sprite = DemoArt.Sky();
        backdrop.DrawMode = SpriteDrawMode.Sliced;
        backdrop.Size = new Vector2(360f, 640f);
        backdrop.SortingOrder = -10;

        var museum = DataManager.Instance.Museum.Current!;
        foreach (int id in Displays.Values) museum.GetDisplay(id)?.MakeStand();
        // Two completed fossils release the items, so the confirmation offers them for the dig.
        for (int i = 0; i < 2; i++) DataManager.Instance.Collection.AddCompCnt(ItemReleaseFossilId, false);
        reference.MapDialog = GameMapDialog.Create(reference.RootContents!);
        reference.ResearchDialog = GameResearchDialog.Build(reference.RootContents!);

        new GameObject("DigDriver").AddComponent<DigDriver>();
    }

    /// <summary>The empty display for a dig of <paramref name="fossilId"/>, the purse for its price and the items for the dig.</summary>
    public static DisplayData PrepareDisplay(int fossilId)
    {
        var dm = DataManager.Instance;
        var display = dm.Museum.Current!.GetDisplay(Displays[FossilMaster.GetStandType(fossilId)])!;
        display.Own = null;
        dm.GoldAmount.Add(FossilData.Create(fossilId)?.StageEt?.DigPrice ?? 0);
        foreach (var id in new[] { ItemId.DRINK, ItemId.OIL, ItemId.RADAR })
        {
            var item = dm.Player.GetItem(id);
            if (item == null) continue;
            item.Level.Value = 3;
            item.Number?.Add(5);
        }
        return display;
    }
}
