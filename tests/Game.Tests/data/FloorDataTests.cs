public class FloorDataTests
{
    [Fact]
    public void A_coin_is_written_with_its_position_cut_to_whole_numbers()
    {
        Assert.Equal("30,12,-7,203,0", MoneyEntity.Create(30, new Vector2(12.9f, -7.6f), 203, MoneyType.MONEY).GetCsvString());
        Assert.Equal("500,8,-20,0,1", MoneyEntity.Create(500, new Vector2(8, -20), 0, MoneyType.MONEY_BAG).GetCsvString());
    }

    [Theory]
    [InlineData("30,-12,45,203,0/500,8,-20,0,1", "30,-12,45,203,0/500,8,-20,0,1")]
    [InlineData("30,1,2,0", "")]
    [InlineData("30,1,2,0,0,9", "30,1,2,0,0")]
    [InlineData("//30,1.5,2,0,5//", "30,1,2,0,5")]
    [InlineData("30,x,2,0,0/7,1,2,0,2", "7,1,2,0,2")]
    [InlineData("", "")]
    public void Saved_coins_read_back_and_broken_ones_are_skipped(string text, string read)
    {
        using var t = new GameTestHost();
        var floor = DataManager.Instance.Museum.Current!.GetFloor(3)!;
        floor.GoldListStr.Value = text;
        Assert.Equal(read, string.Join("/", floor.GetMoneyEtList().Select(m => m.GetCsvString())));
    }

    [Fact]
    public void A_custom_floor_finds_its_custom_displays_first_and_its_default_ones_still()
    {
        using var t = new GameTestHost();
        var museum = DataManager.Instance.Museum.Current!;
        var floor = museum.GetFloor(5)!;
        var layout = LayoutCreateEntity.Create(5, false);
        layout.Add(LayoutPartCreateEntity.Create(layout).Add1(0, StandType.TYPE_4, StandPositionType.CENTER));
        museum.SetLayoutEntity(layout, false);
        Assert.Equal(StandType.TYPE_4, floor.GetDisplay(511)!.StandType);
        Assert.Equal(501, floor.GetDisplay(501)!.Id);
        Assert.Null(floor.GetDisplay(512));
        Assert.Same(floor.GetDisplay(501), floor.FirstDisplayDef);
        Assert.Equal(505, floor.EndDisplayDef!.Id);
    }

    static FloorData LoadedFloor(int id)
    {
        var dm = DataManager.Instance;
        dm.IsPrefsSave = true;
        var floor = dm.Museum.Current!.GetFloor(id)!;
        floor.RelationLoad("");
        return floor;
    }

    [Fact]
    public void A_custom_floor_without_layout_text_comes_back_with_its_default_layout()
    {
        using var t = new GameTestHost();
        EncPlayerPrefs.SetInt("museum_1_list_1_floor_1_list_6_IsDefaultLayout", 0);
        var floor = LoadedFloor(6);
        Assert.True(floor.IsDefaultLayout.Value);
        Assert.True(floor.LayoutEntity!.IsDefault);
        Assert.Equal("4_4_1_0/3_3_1_0/1_2_2_0,2_2_3_0/5_4_1_0", floor.LayoutEntity.GetDataString());
    }

    [Fact]
    public void Saving_writes_the_custom_layout_and_an_empty_text_for_the_default_one()
    {
        using var t = new GameTestHost();
        EncPlayerPrefs.SetInt("museum_1_list_1_floor_1_list_3_IsDefaultLayout", 0);
        EncPlayerPrefs.SetString("museum_1_list_1_floor_1_list_3_LayoutStr", "1_2_2_0,2_2_3_0/3_3_1_2");
        var floor = LoadedFloor(3);
        Assert.False(floor.IsDefaultLayout.Value);
        Assert.Equal("1_2_2_0,2_2_3_0/3_3_1_2", floor.LayoutEntity!.GetDataString());

        floor.RelationSave("");
        Assert.Equal("1_2_2_0,2_2_3_0/3_3_1_2", EncPlayerPrefs.GetString("museum_1_list_1_floor_1_list_3_LayoutStr", "?"));
        floor.SetLayoutInner(null);
        floor.RelationSave("");
        Assert.Equal("", EncPlayerPrefs.GetString("museum_1_list_1_floor_1_list_3_LayoutStr", "?"));
        Assert.Equal(1, EncPlayerPrefs.GetInt("museum_1_list_1_floor_1_list_3_IsDefaultLayout", 0));
    }

    [Fact]
    public void Without_the_museum_world_a_save_keeps_the_coins_loaded_last()
    {
        using var t = new GameTestHost();
        EncPlayerPrefs.SetString("museum_1_list_1_floor_1_list_2_GoldListStr", "30,-12,45,203,0");
        var floor = LoadedFloor(2);
        floor.RelationSave("");
        Assert.Equal("30,-12,45,203,0", EncPlayerPrefs.GetString("museum_1_list_1_floor_1_list_2_GoldListStr", "?"));
    }

    [Fact]
    public void The_first_save_after_a_cloud_copy_writes_its_texts_back_as_they_came()
    {
        using var t = new GameTestHost();
        var dm = DataManager.Instance;
        EncPlayerPrefs.SetInt("museum_1_list_1_floor_1_list_4_IsDefaultLayout", 0);
        EncPlayerPrefs.SetString("museum_1_list_1_floor_1_list_4_LayoutStr", "1_3_1_0");
        dm.IsPrefsSave = true;
        dm.DataType = DataType.CLOUD;
        var floor = dm.Museum.Current!.GetFloor(4)!;
        floor.RelationLoad("");
        dm.DataType = DataType.BASE;

        floor.SetLayoutInner(null);
        floor.RelationSave("");
        Assert.Equal("1_3_1_0", EncPlayerPrefs.GetString("museum_1_list_1_floor_1_list_4_LayoutStr", "?"));
        floor.RelationSave("");
        Assert.Equal("", EncPlayerPrefs.GetString("museum_1_list_1_floor_1_list_4_LayoutStr", "?"));
    }

    [Fact]
    public void The_coins_lying_in_the_world_room_are_saved_in_their_order()
    {
        using var t = new GameTestHost();
        EncPlayerPrefs.SetString("museum_1_list_1_floor_1_list_2_GoldListStr", "1,1,1,0,0");
        var floor = LoadedFloor(2);

        var reference = new GameObject("reference").AddComponent<GameReference>();
        reference.Museum = new GameObject("museum").AddComponent<GameMuseum>();
        var room = new GameObject("room2").AddComponent<GameMuseumRoom>();
        room.Id = 2;
        reference.Museum.FloorList.Add(room);
        var display = new GameObject("display").AddComponent<GameDisplay>();
        display.DisplayId = 203;
        room.MoneyList = new List<GameMoney>
        {
            Money(30, new Vector3(-12.5f, 45.9f, 3f), MoneyType.MONEY, display),
            Money(500, new Vector3(8f, -20.2f, 0f), MoneyType.MONEY_BAG, null),
        };

        floor.RelationSave("");
        Assert.Equal("30,-12,45,203,0/500,8,-20,0,1", EncPlayerPrefs.GetString("museum_1_list_1_floor_1_list_2_GoldListStr", "?"));
        room.MoneyList.Clear();
        floor.RelationSave("");
        Assert.Equal("", EncPlayerPrefs.GetString("museum_1_list_1_floor_1_list_2_GoldListStr", "?"));
    }

    static GameMoney Money(int gold, Vector3 localPos, MoneyType type, GameDisplay? display)
    {
        var money = new GameObject("money").AddComponent<GameMoney>();
        money._gold = gold;
        money._type = type;
        money.JoinedDisplay = display;
        money.Transform.LocalPosition = localPos;
        return money;
    }
}
