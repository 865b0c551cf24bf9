/// <summary>
/// Checks the level and tool pictures against the game's own records. The atlas test walks tools
/// and radar levels, gathers the picture names they lead to in one set, and looks them up in the
/// interface atlas; the damage picture test compares pattern cells with known figures. Each test
/// gets its own GameTestHost, since xUnit builds a new instance of the class per test.
/// </summary>
public sealed class LevelArtTests : IDisposable
{
    readonly GameTestHost t = new();

    public void Dispose() => t.Dispose();

    static IEnumerable<ToolData> EveryToolRecord()
    {
        foreach (var id in new[] { 1, 201, 202, 301, 401, 501, 10001, 10002 })
        {
            // Ids from 10001 up use the machines' level limit. Levels start at -1, so the pictures
            // of records below level 0 are covered too.
            int max = id >= 10001 ? ToolData.MACHINE_LV_MAX : ToolData.LV_MAX;
            for (int level = -1; level <= max; level++) yield return ToolData.Create(id, level);
        }
    }

    [Fact]
    public void Every_icon_and_picture_a_record_can_name_is_in_the_interface_atlas()
    {
        var atlas = Resources.Load<SpriteAtlas>(ShellArt.UIAtlasPath)!;
        var names = LevelArt.Names.ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.Empty(names.Intersect(ShellArt.Names));

        var wanted = new HashSet<string> { ShellArt.Coin, ShellArt.Gem, LevelArt.LabelLevelup, LevelArt.LabelUnlock, LevelArt.PatternUnit };
        // Icons of the default pick are drawn as 101; its pictures keep its own id.
        foreach (var tool in EveryToolRecord())
        {
            wanted.Add(LevelArt.ToolIcon((int)ToolMaster.GetToolId(tool.Id), tool.IconId));
            wanted.Add(LevelArt.ToolPattern(tool.Id, tool.ImgPattern));
        }
        var radar = DataManager.Instance.Player.GetItem(ItemId.RADAR)!;
        for (int level = 1; level <= radar.Level.Max; level++)
        {
            // SetData changes the radar item itself, so Value has to be read after it, once per
            // level.
            ItemMaster.SetData(radar, level);
            wanted.Add(LevelArt.RadarReach(radar.Value));
        }
        foreach (var item in LevelArt.Items) wanted.Add(LevelArt.ItemIcon(item));
        for (int rate = 1; rate <= 3; rate++) wanted.Add(LevelArt.PowerRateNumber(rate));

        Assert.All(wanted, name => Assert.NotNull(atlas.GetSprite(name)));
    }

    [Fact]
    public void A_damage_picture_colours_each_struck_cell_by_the_figure_its_damage_shows()
    {
        // The pick at level 4 deals 5 in the middle, 4 above and below and 2 on the four diagonals; it shows 5, 4 and 2.
        var cells = LevelArt.PatternPictures(1).Single(p => p.Img == 4).Cells;
        Assert.Equal(7, cells.Count);
        // One cell in tier 0, two in tier 1 and four in tier 2: tiers rank the shown figures 5, 4
        // and 2 from the highest.
        Assert.Equal(new[] { 0, 1, 1, 2, 2, 2, 2 }, cells.OrderBy(c => c.Tier).Select(c => c.Tier));
        Assert.Contains(new LevelArt.PatternCell(0, 0, 0), cells);
        Assert.Contains(new LevelArt.PatternCell(0, 2, 1), cells);

        // The offer's picture shows what the tool does at its first level.
        Assert.Equal(5, LevelArt.PatternPictures(301).Single(p => p.Img == 0).Cells.Count);
    }
}
