/// <summary>
/// Pins down the keys under which records store their values: the record's prefix, an underscore
/// and the value's own key. The builders at the top make one record of each shape (without an id,
/// with an id, child of a player, entry of a list), and Make picks one by name for the theory.
/// Later tests cover registration with the controller, legacy file names and settings, and the
/// marks of Information. A changed key here would mean that existing saves are no longer found.
/// </summary>
public class DataKeyTests
{
    static SampleRecord Game()
    {
        var r = new SampleRecord();
        r.InitData("game", Constants.DATA_PASS, 0);
        // Leaves the id out, so the prefix is game and not game_0.
        r.IsPrefixId = false;
        return r;
    }

    static SampleRecord Amount()
    {
        var r = new SampleRecord();
        r.InitData("amount", Constants.DATA_PASS, 1);
        return r;
    }

    static SampleRecord PlayerItem()
    {
        var player = new SampleRecord();
        player.InitData(Constants.DATA_FILE_PLAYER, Constants.DATA_PASS, 1);
        var item = new SampleRecord();
        // A child builds on its parent's Prefix, so the player must be initialised before this
        // line. The parts join as player_1, _itemdt and _101.
        item.InitRelationData(player.Prefix + "_itemdt", 101);
        return item;
    }

    static SampleRecord ToolEntry()
    {
        var tool = new SampleRecord();
        tool.InitData("tool", Constants.DATA_PASS, 1);
        var entry = new SampleRecord();
        // Both the prefix x and the id 5 are replaced by the next lines: SetPrefix gives
        // tool_1_list and Id adds the position, which makes tool_1_list_0.
        entry.InitRelationData("x", 5);
        entry.SetPrefix(tool.Prefix + "_list", true);
        entry.Id = 0;
        return entry;
    }

    /// <summary>
    /// Each row holds the name that Make understands, the expected prefix, and one full key to look
    /// up.
    /// </summary>
    public static TheoryData<string, string, string> KeyScheme => new()
    {
        { "game", "game", "game_Level" },
        { "amount", "amount_1", "amount_1_Amount" },
        { "item", "player_1_itemdt_101", "player_1_itemdt_101_Level" },
        { "tool entry", "tool_1_list_0", "tool_1_list_0_Level" },
    };

    /// <summary>
    /// A name that matches no case falls through to the list entry, so a misspelt row would test
    /// that shape.
    /// </summary>
    static SampleRecord Make(string which) => which switch
    {
        "game" => Game(),
        "amount" => Amount(),
        "item" => PlayerItem(),
        _ => ToolEntry(),
    };

    [Theory]
    [MemberData(nameof(KeyScheme))]
    public void Values_are_saved_under_the_record_prefix_and_their_key(string which, string prefix, string aKey)
    {
        using var t = new GameTestHost();
        var r = Make(which);
        r.Level.Value = 7;
        // Level and Amount get the same number because the rows ask for one or the other; 7 is
        // right for both.
        r.Amount.Value = 7;
        r.Save();

        Assert.Equal(prefix, r.Prefix);
        Assert.True(EncPlayerPrefs.HasKey(aKey));
        Assert.True(EncPlayerPrefs.HasKey(prefix + "_Name"));
        Assert.Equal(7, EncPlayerPrefs.GetInt(aKey, 0));
    }

    [Fact]
    public void The_settings_record_is_keyed_without_its_id()
    {
        using var t = new GameTestHost();
        var game = Game();
        game.Volume.Value = 0.8f;
        game.Save();
        // The float is stored as text with a decimal point and no extra digits.
        Assert.Equal("0.8", EncPlayerPrefs.GetString("game_Volume", ""));
    }

    [Fact]
    public void Keys_are_worked_out_afresh_at_every_save_and_load()
    {
        using var t = new GameTestHost();
        var entry = ToolEntry();
        entry.Level.Value = 3;
        entry.Save();
        // Changing Id moves the record to other keys at the next save. The entries of position 0
        // stay in the store, so both numbers can be read afterwards.
        entry.Id = 1;
        entry.Level.Value = 4;
        entry.Save();

        Assert.Equal(3, EncPlayerPrefs.GetInt("tool_1_list_0_Level", 0));
        Assert.Equal(4, EncPlayerPrefs.GetInt("tool_1_list_1_Level", 0));

        // One reader loads position 0 and then position 1; a key remembered from the first load
        // would return 3 twice.
        var reader = ToolEntry();
        reader.Load();
        Assert.Equal(3, reader.Level.Value);
        reader.SetPrefix("tool_1_list", true);
        reader.Id = 1;
        reader.Load();
        Assert.Equal(4, reader.Level.Value);
    }

    [Fact]
    public void The_sequence_number_is_loaded_but_never_saved()
    {
        using var t = new GameTestHost();
        var r = Amount();
        r.SecurityId.Value = 12;
        r.Save();
        Assert.False(EncPlayerPrefs.HasKey("amount_1_SecurityId"));

        // Save leaves this value out, so the entry is put in the store directly to show that Load
        // does read it.
        EncPlayerPrefs.SetInt("amount_1_SecurityId", 40);
        r.Load();
        Assert.Equal(40, r.SecurityId.Value);
    }

    [Fact]
    public void Registration_happens_once_and_completion_callbacks_follow_each_value()
    {
        using var t = new GameTestHost();
        var r = Amount();
        int before = r.Controller.Values.Count;
        // Three calls that must change nothing: adding a registered value, initialising it again
        // under another key, and removing a value the controller does not hold. The count and the
        // key stay as they were.
        r.Controller.Add(r.Level);
        Assert.False(r.Level.InitData("Other", r.Controller));
        r.Controller.Remove(IntValue.Create(1));
        Assert.Equal(before, r.Controller.Values.Count);
        Assert.Equal("Level", r.Level.Key);

        var calls = new List<string>();
        r.Level.OnSaveComplete = () => calls.Add("saved");
        r.Level.OnLoadComplete = () => calls.Add("loaded");
        r.Save();
        r.Load();
        Assert.Equal(new[] { "saved", "loaded" }, calls);

        // Once removed, the value is left out of the save: the store keeps the 1 written by the
        // save above, not the 9.
        r.Controller.Remove(r.Level);
        r.Level.Value = 9;
        r.Save();
        Assert.Equal(1, EncPlayerPrefs.GetInt("amount_1_Level", 0));
    }

    [Fact]
    public void Unregistered_values_never_touch_a_store()
    {
        using var t = new GameTestHost();
        // This value has neither key nor controller, so Save and Load return false and leave the
        // store alone.
        var loose = IntValue.Create(5);
        Assert.False(loose.Save(VarId.Create(1), ""));
        Assert.False(EncPlayerPrefs.HasKey("Level"));
        Assert.False(loose.Load(VarId.Create(1), ""));
    }

    [Fact]
    public void File_names_and_legacy_settings()
    {
        using var t = new GameTestHost();
        var gold = Amount();
        Assert.Equal("amount_1", gold.GetFileName(true));
        Assert.Equal("0/amount_1.dat", gold.GetFileName(false));
        Assert.Equal("0/amount_1.dat?encrypt=true&encryptiontype=obfuscate&password=Kq3vZt9LpX", gold.GetFileSetting());

        // A child record has no file of its own: its name is empty, and asking for it logs
        // nothing. Only the record that was never initialised, below, logs a message.
        var child = PlayerItem();
        Assert.Equal("", child.FileName);
        Assert.Empty(t.Log.Messages);

        new SampleRecord().GetFileName(true);
        Assert.Equal(new[] { "Data「SampleRecord」の初期化が行われていません。" }, t.Log.Messages);
    }

    [Fact]
    public void The_save_file_password_comes_from_the_settings()
    {
        using var t = new GameTestHost();
        Assert.Equal("Kq3vZt9LpX", Constants.DATA_PASS);
        File.WriteAllText(Path.Combine(t.Host.DataPath, Settings.FileName), "{\"DataPass\": \"other\"}");
        Settings.Load(t.Host.DataPath, new Dictionary<string, string>());
        Assert.Equal("other", Constants.DATA_PASS);
        // The record is made after the settings are loaded, because InitData receives the password
        // at that moment; an older record would keep the former one.
        Assert.EndsWith("&password=other", Amount().GetFileSetting());
        Assert.DoesNotContain(t.Log.Messages, m => m.Contains("other", StringComparison.Ordinal));
    }

    /// <summary>
    /// NEW wins over UPDATE and UPDATE over NONE, in either position. ERROR counts as no mark, so
    /// ERROR with NONE gives NONE.
    /// </summary>
    [Theory]
    [InlineData(InformationType.ERROR, InformationType.NONE, InformationType.NONE)]
    [InlineData(InformationType.UPDATE, InformationType.NEW, InformationType.NEW)]
    [InlineData(InformationType.NONE, InformationType.UPDATE, InformationType.UPDATE)]
    [InlineData(InformationType.NEW, InformationType.ERROR, InformationType.NEW)]
    [InlineData(InformationType.NONE, InformationType.NONE, InformationType.NONE)]
    public void Merging_marks(InformationType a, InformationType b, InformationType merged) =>
        Assert.Equal(merged, Information.Merge(a, b));

    sealed class Badge : InfoData { }

    /// <summary>
    /// Without IsClear the mark stays. With IsClear but no mark there is nothing to clear, so the
    /// result is false and no update fires. Only the third row clears a mark.
    /// </summary>
    [Theory]
    [InlineData(false, InformationType.NEW, false, InformationType.NEW)]
    [InlineData(true, InformationType.NONE, false, InformationType.NONE)]
    [InlineData(true, InformationType.UPDATE, true, InformationType.NONE)]
    public void Clearing_a_mark_fires_the_update_only_when_something_was_cleared(bool isClear, InformationType type, bool cleared, InformationType after)
    {
        var badge = new Badge();
        badge.Info.IsClear = isClear;
        badge.Info.Type = type;
        int fired = 0;
        badge.OnUpdate += _ => fired++;

        Assert.Equal(cleared, badge.ClearInfo(true));
        Assert.Equal(after, badge.Info.Type);
        // The request is used up in each case, even when no mark was removed.
        Assert.False(badge.Info.IsClear);
        Assert.Equal(cleared ? 1 : 0, fired);
    }

    [Fact]
    public void Key_parts_are_joined_with_underscores()
    {
        // An empty first part adds no leading underscore. The VarId made from a number alone
        // leaves the key as it is.
        Assert.Equal("a_b", DataValue.CombineKeys("", "a_b"));
        Assert.Equal("x_y", DataValue.CombineKeys("x", "y"));
        Assert.Equal("k", VarId.Create(3).CreateVarId("k"));
    }
}
