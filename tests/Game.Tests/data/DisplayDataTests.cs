public class DisplayDataTests
{
    [Theory]
    [InlineData(2, 1, false, 211)]
    [InlineData(1, 6, true, 106)]
    [InlineData(9, 89, false, 999)]
    [InlineData(7, 1, true, 701)]
    public void A_display_id_codes_room_number_and_layout(int room, int number, bool isDefault, int id)
    {
        Assert.Equal(id, DisplayData.CreateDispId(room, number, isDefault));
        DisplayData.GetDispIdDetail(id, out int r, out int n, out bool d);
        Assert.Equal((room, number, isDefault), (r, n, d));
    }

    [Theory]
    [InlineData(5, 1, 5, true)]
    [InlineData(100, 1, 0, true)]
    [InlineData(110, 1, 10, true)]
    [InlineData(111, 1, 1, false)]
    public void Old_and_edge_ids_decode(int id, int room, int number, bool isDefault)
    {
        DisplayData.GetDispIdDetail(id, out int r, out int n, out bool d);
        Assert.Equal((room, number, isDefault), (r, n, d));
    }

    static MuseumData Museum => DataManager.Instance.Museum.Current!;

    // Six parts from the small type-1 fossils, two of each.
    static List<(OwnData<FossilData> Own, FossilPartData Part)> Stand1Parts()
    {
        var list = new List<(OwnData<FossilData>, FossilPartData)>();
        foreach (var id in new[] { 1101, 1102, 1103 })
        {
            var own = Museum.AddFossil(id, false);
            foreach (var part in own.Target!.PartList.Take(2))
            {
                part.IsOwn = true;
                list.Add((own, part));
            }
        }
        return list;
    }

    [Fact]
    public void A_type_1_stand_is_complete_with_six_owned_parts()
    {
        using var t = new GameTestHost();
        var disp = Museum.GetDisplay(202)!;
        var parts = Stand1Parts();
        foreach (var (own, part) in parts.Take(5)) disp.AddStand1Part(own, part);
        Assert.Equal(StandStatus.INIT, disp.StandStatus);
        disp.MakeStand();
        Assert.Equal(StandStatus.MADE, disp.StandStatus);
        Assert.False(disp.GetIsComplete());

        disp.AddStand1Part(parts[5].Own, parts[5].Part);
        Assert.Equal(StandStatus.COMPLETE, disp.StandStatus);
        Assert.True(disp.GetIsComplete());
        Assert.Equal(202, parts[5].Part.EquipedStand1DispId);

        parts[2].Part.IsOwn = false;
        Assert.Equal(StandStatus.MADE, disp.StandStatus);
        Assert.Equal(10, disp.GetCharge());
        disp.Own = parts[0].Own;
        Assert.Equal(parts.Sum(p => p.Part.Stand1Charge), disp.GetCharge());

        disp.RemoveStand1Part(parts[0].Part);
        Assert.Equal((5, 0), (disp.Stand1PartList.Count, parts[0].Part.EquipedStand1DispId));
        disp.RemoveStand1Part(parts[0].Part);
        Assert.Equal(5, disp.Stand1PartList.Count);
    }

    [Fact]
    public void A_stand_not_made_is_never_complete()
    {
        using var t = new GameTestHost();
        var disp = Museum.GetDisplay(203)!;
        var own = Museum.AddFossil(1202, false);
        foreach (var part in own.Target!.PartList) part.IsOwn = true;
        disp.Own = own;
        Assert.True(disp.GetIsCompleteRaw());
        Assert.Equal(StandStatus.INIT, disp.StandStatus);
        Assert.False(disp.IsRelease);
        disp.MakeStand();
        Assert.Equal(StandStatus.COMPLETE, disp.StandStatus);
    }

    [Fact]
    public void Charge_facing_and_what_may_stand_on_a_display()
    {
        using var t = new GameTestHost();
        var stand1 = Museum.GetDisplay(202)!;
        var stand2 = Museum.GetDisplay(203)!;
        Assert.Equal(10, stand2.GetCharge());

        stand1.Direction = DisplayDirection.LEFT;
        stand2.Direction = DisplayDirection.LEFT;
        Assert.Equal((DisplayDirection.RIGHT, DisplayDirection.LEFT), (stand1.Direction, stand2.Direction));

        var small = Museum.AddFossil(1101, false);
        stand1.Own = small;
        Assert.Equal(0, stand1.GetCharge());
        Assert.False(stand2.CanEquip(small) || stand1.CanEquip(small));
        Assert.True(stand2.CanEquip(null));

        stand2.Own = small;
        Assert.Null(stand2.Own);
        Assert.Equal(0, small.Target!.EquipedDispId);

        var big = Museum.AddFossil(1203, false);
        Assert.True(stand2.CanEquip(big));
        stand2.Own = big;
        Assert.Equal((203, big.Target!.ChargeBase), (big.Target.EquipedDispId, stand2.GetCharge()));
        stand2.Own = null;
        Assert.Equal(0, big.Target.EquipedDispId);
    }

    [Fact]
    public void The_part_list_is_saved_as_text_and_read_back_skipping_what_is_gone()
    {
        using var t = new GameTestHost();
        var disp = Museum.GetDisplay(802)!;
        var parts = Stand1Parts();
        disp.AddStand1Part(parts[0].Own, parts[0].Part);
        disp.AddStand1Part(parts[5].Own, parts[5].Part);
        string expected = $"{parts[0].Own.Id}_{parts[0].Part.Id}/{parts[5].Own.Id}_{parts[5].Part.Id}";
        Assert.Equal(expected, disp.GetStand1PartListString());

        DataManager.Instance.IsPrefsSave = true;
        disp.RelationSave("");
        var key = "museum_1_list_1_disp_1_list_802_Stand1PartListStr";
        Assert.Equal(expected, EncPlayerPrefs.GetString(key, ""));

        EncPlayerPrefs.SetString(key, expected + "/99_1/1_999/1_2_3/x_1");
        disp.RelationLoad("");
        Assert.Equal(expected, disp.GetStand1PartListString());
        Assert.Single(t.Log.Errors(), m => m.Contains("x_1", StringComparison.Ordinal));
    }
}
