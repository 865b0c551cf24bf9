/*
 * Takes complete save states through DataManager: a first start, the store, a cloud copy, older
 * save files with their upgrades, and the caps that follow the museum. Play changes a loaded state
 * and Snapshot turns a state into one string, so a test can compare the text from before a save
 * with the text after a load. Dropping the instance and the cached Preferences.Store in between
 * forces the values to come from disk. Save does nothing until SaveEnable is set, which the tests
 * do after loading.
 */
using System.Text.Json;

public class DataManagerTests
{
    /// <summary>
    /// Looks the instance up on each use. After RemoveInstance, ChangeTransfer or RestoreTransfer
    /// it means another object, so tests that need a certain one keep it in a local.
    /// </summary>
    static DataManager Dm => DataManager.Instance;

    [Fact]
    public void A_first_start_loads_the_defaults_from_no_files_and_the_next_load_reads_only_the_store()
    {
        using var t = new GameTestHost();
        Assert.True(Dm.Load(DataType.BASE));
        Assert.False(Dm.IsPrefsSave);
        // With neither files nor a store there is nothing to check against: the state counts as
        // NEW, and Load still returns true.
        Assert.Equal(SecurityStatus.NEW, Dm.Security.CheckHash);
        Assert.True(t.Log.Contains("DataManager(ファイルデータ): データを読み込みました。"));
        Assert.True(t.Log.Contains("□データは正常です。"));
        Assert.NotNull(Dm.Collection.GetById(1402));
        Assert.Equal(101, Dm.Museum.Current!.GetFloor(1)!.FirstDisplayDef!.Id);

        // Saving is off after a load and has to be switched on, or the Save below would return
        // false and write no store.
        Dm.SaveEnable = true;
        Dm.GoldAmount.Add(500);
        Assert.True(Dm.Save(DataType.BASE));
        Assert.True(File.Exists(Path.Combine(t.Host.DataPath, PreferenceStore.FileName)));

        // An old save file lying there now is never read again.
        using (var w = SaveFileWriter.Open(Dm.GoldAmount.GetFileSetting())) w.Write("amount_1_Amount", 777L);
        // Both the instance and the cached store are dropped, so the next load starts from disk.
        // The log is emptied so that the message below cannot be one from the first load.
        DataManager.RemoveInstance();
        Preferences.Store = null;
        t.Log.Clear();
        Assert.True(Dm.Load(DataType.BASE));
        Assert.True(Dm.IsPrefsSave);
        // The store's 500 must win over the 777 in the old file.
        Assert.Equal(500L, Dm.GoldAmount.Amount);
        Assert.True(t.Log.Contains("DataManager(Prefs): データを読み込みました。"));
        // The first load added 1402 by default and it was saved, so this load must not add it a
        // second time.
        Assert.Single(Dm.Collection.List, c => c.TargetId == 1402);
    }

    [Fact]
    public void Saving_disabled_writes_nothing_and_says_so()
    {
        using var t = new GameTestHost();
        Dm.Load(DataType.BASE);
        // Emptied here so that whatever the list holds afterwards could only come from the refused
        // saves.
        Dm.CloudList.Clear();
        Assert.False(Dm.Save(DataType.BASE));
        Assert.False(Dm.Save(DataType.CLOUD));
        Assert.Empty(Dm.CloudList);
        // Neither the flag that marks the store as used nor the store file may appear, or the next
        // start would take the store for a real save.
        Assert.False(EncPlayerPrefs.HasKey(DataManager.KEY_IS_PREFS_SAVE));
        Assert.False(File.Exists(Path.Combine(t.Host.DataPath, PreferenceStore.FileName)));
        Assert.True(t.Log.Contains("DataManager: SaveEnableが許可されていないため、Save出来ませんでした。"));
    }

    // Changes something in every record, as a player's late game would.
    static void Play(DataManager dm)
    {
        // Expects a loaded state: the current museum, its floors, displays and cleaners must exist
        // already, since the code below takes them without a null check.
        var museum = dm.Museum.Current!;
        dm.GoldAmount.Add(12_345);
        dm.GemAmount.Add(67);
        dm.Game.SoundVol = 40;
        dm.Game.TutorialId = 7;
        dm.Player.Level.Value = 3;
        dm.Player.GetItem(ItemId.DRINK)!.Number!.Add(5);
        dm.Tool.Add(201, true).Target!.Level.Value = 4;
        museum.Level.Value = 5;
        museum.AddVisitor(123);
        museum.GetFloor(2)!.ColorId.Value = 4;

        // Display 202 is among these, so its stand is made before parts are put on it below.
        foreach (var id in new[] { 102, 103, 104, 105, 106, 201, 202 }) museum.GetDisplay(id)!.MakeStand();
        museum.GetDisplay(102)!.ColorId.Value = 3;
        var cleaner = museum.GetCleaner(CleanerId.FLOOR_1)!;
        cleaner.UpdateRelease(true);
        cleaner.Level.Value = 2;
        cleaner.IsOn.Value = false;

        // A type-1 stand with a part of each small fossil.
        var stand1 = museum.GetDisplay(202)!;
        foreach (var fossilId in new[] { 1101, 1102, 1103 })
        {
            // Each round adds one fossil, takes its first part and puts it on the stand. The stand
            // gets all three parts but only 1101 as its owner, so parts and owner are saved as
            // separate facts.
            var own = museum.AddFossil(fossilId, true);
            var part = own.Target!.PartList[0];
            stand1.AddStand1Part(own, part);
            if (fossilId == 1101) stand1.Own = own;
        }

        // Room 1 in a custom layout with the first fossil on its first display.
        var layout = DisplayLayoutMaster.GetDefaultEntity(1).Clone();
        // The clone keeps the shared default layout of room 1 unchanged; altering the master
        // entity would leak into other users of it.
        layout.IsDefault = false;
        layout.SyncOwnId();
        // OwnId is the number of an owned fossil, and 0 is a valid one: it means the first fossil,
        // not an empty place.
        layout.List[0].Display1.OwnId = 0;
        layout.List[0].Display1.ColorId = 6;
        museum.SetLayoutEntity(layout, false);
        dm.Collection.AddPieceCnt(1406, 1305, true);
        dm.Collection.AddPieceCnt(1406, 1306, true);
        dm.Collection.AddPartCnt(1305, 2, true);
    }

    static string Snapshot(DataManager dm)
    {
        // Assumes that Play has run: display 111 belongs to the custom layout of room 1 and would
        // be missing without it.
        var museum = dm.Museum.Current!;
        var stand1 = museum.GetDisplay(202)!;
        var custom = museum.GetDisplay(111)!;
        // The values are joined in a fixed order, and lists keep their own order, so a swap shows
        // up as well as a changed value. A missing owner on display 101 prints -1, because 0 is a
        // real owner number.
        return string.Join(" | ",
            dm.GoldAmount.Amount, dm.GemAmount.Amount, dm.Game.SoundVol, dm.Game.TutorialId,
            dm.Player.Level.Value, dm.Player.GetItem(ItemId.DRINK)!.Number!.Amount,
            string.Join(",", dm.Tool.List.Select(o => $"{o.Target!.Id}:{o.Target.Level.Value}")),
            museum.Level.Value, museum.VistorCnt, museum.GetFloor(2)!.ColorId.Value, museum.GetDisplay(102)!.ColorId.Value,
            museum.GetDisplay(106)!.StandStatus, museum.GetCleaner(CleanerId.FLOOR_1)!.Level.Value, museum.GetCleaner(CleanerId.FLOOR_1)!.IsOn.Value,
            stand1.StandStatus, stand1.Own?.Target?.Id, stand1.GetStand1PartListString(),
            string.Join(",", stand1.Stand1PartList.Select(p => p.Part.EquipedStand1DispId)),
            museum.GetFloor(1)!.IsDefaultLayout.Value, museum.GetFloor(1)!.LayoutEntity!.GetDataString(),
            string.Join(",", museum.GetFloor(1)!.DisplayList.Select(d => d.Id)),
            custom.Own?.Target?.Id, custom.ColorId.Value, museum.GetDisplay(101)!.Own?.Id ?? -1,
            string.Join(",", museum.Fossil.List.Select(o => o.Target!.Id)),
            string.Join(",", dm.Collection.List.Select(c => $"{c.TargetId}:{c.Target?.PartCnt}:{string.Join("/", c.PieceTargetIdList)}")));
    }

    [Fact]
    public void Every_record_comes_back_in_a_fresh_instance()
    {
        using var t = new GameTestHost();
        Dm.Load(DataType.BASE);
        Dm.SaveEnable = true;
        Play(Dm);
        // Taken before the save, so a value that saving itself altered would also break the
        // comparison.
        string before = Snapshot(Dm);
        Assert.True(Dm.Save(DataType.BASE));

        // Without these two lines Load could find the old objects or the store held in memory, and
        // the test would not show that the file is enough.
        DataManager.RemoveInstance();
        Preferences.Store = null;
        Assert.True(Dm.Load(DataType.BASE));
        Assert.Equal(before, Snapshot(Dm));
        Assert.Contains("1201:", string.Join(",", Dm.Museum.Current!.Fossil.List.Select(o => $"{o.Target!.Id}:{o.Target.EquipedDispId}")) + ":111");
        // The link is restored from both sides: the display knows its fossil, and the fossil knows
        // that it stands on display 111.
        Assert.Equal(111, Dm.Museum.Current!.GetFossil(0)!.Target!.EquipedDispId);
    }

    [Fact]
    public void Loading_twice_into_the_same_records_duplicates_nothing_and_keeps_the_hooks()
    {
        using var t = new GameTestHost();
        Dm.Load(DataType.BASE);
        Dm.SaveEnable = true;
        Play(Dm);
        Dm.Save(DataType.BASE);

        var museum = Dm.Museum.Current!;
        // The handlers are attached before the two loads. If Load replaced the records the counts
        // would stay 0, and if it connected them again the fossil count would exceed 1.
        int fossilUpdates = 0, goldUpdates = 0;
        museum.Fossil.OnUpdate += _ => fossilUpdates++;
        Dm.GoldAmount.OnUpdate += _ => goldUpdates++;
        string first = Snapshot(Dm);

        Assert.True(Dm.Load(DataType.BASE));
        Assert.True(Dm.Load(DataType.BASE));
        Assert.Equal(first, Snapshot(Dm));
        // The custom layout has six displays. Loading it again has to rebuild the list, since
        // appending would give twelve or more.
        Assert.Equal(new[] { 111, 112, 113, 114, 115, 116 }, museum.GetFloor(1)!.DisplayList.Select(d => d.Id));

        var target = museum.Fossil.List[0].Target!;
        // Raises the event of a single fossil by hand to see that it reaches the list exactly
        // once. The final counts of 1 also show that the loads fired neither handler.
        target.OnUpdate(target);
        Dm.GoldAmount.Add(1);
        Assert.Equal((1, 1), (fossilUpdates, goldUpdates));
    }

    [Fact]
    public void A_cloud_copy_moves_every_value_into_a_new_instance()
    {
        using var t = new GameTestHost();
        // Kept in a local because Dm returns another instance once the transfer starts.
        var device = Dm;
        device.Load(DataType.BASE);
        device.SaveEnable = true;
        Play(device);
        string before = Snapshot(device);
        // A cloud save fills CloudList instead of writing the store, and GetCloudJson then turns
        // that list into the text to hand over.
        Assert.True(device.Save(DataType.CLOUD));
        string json = device.GetCloudJson();

        using (var doc = JsonDocument.Parse(json))
        {
            var root = doc.RootElement;
            Assert.Equal(new[] { "keys", "vals" }, root.EnumerateObject().Select(p => p.Name));
            Assert.Equal("version", root.GetProperty("keys")[0].GetString());
            Assert.Equal(Application.Version, root.GetProperty("vals")[0].GetString());
            // A key and its value share an index, so arrays of unequal length would lose the
            // surplus entries on reading.
            Assert.Equal(root.GetProperty("keys").GetArrayLength(), root.GetProperty("vals").GetArrayLength());
            Assert.Equal(device.CloudList.Count, root.GetProperty("keys").GetArrayLength());
        }
        // A cloud save must not mark the local store as used, or the next start would load from a
        // store that holds no save.
        Assert.False(EncPlayerPrefs.HasKey(DataManager.KEY_IS_PREFS_SAVE));

        // The other device: nothing of this state in its store.
        Preferences.DeleteAll();
        // Sets the device's instance aside, switches its saving off and puts a new one in its
        // place. The second call below finds a transfer under way and keeps the same preview.
        DataManager.ChangeTransfer();
        var preview = Dm;
        Assert.NotSame(device, preview);
        Assert.False(device.SaveEnable);
        DataManager.ChangeTransfer();
        Assert.Same(preview, Dm);

        preview.SetCloudJson(json);
        // With this type set, EncPlayerPrefs reads from the cloud copy. The store was emptied
        // above, so the 7 can only come from there.
        preview.DataType = DataType.CLOUD;
        Assert.Equal("7", EncPlayerPrefs.GetString("game_TutorialId", ""));
        Assert.True(preview.Load(DataType.CLOUD));
        // Load puts the type back to BASE, so later reads and saves use the store again without
        // further steps.
        Assert.Equal(DataType.BASE, preview.DataType);
        Assert.Equal(before, Snapshot(preview));
        Assert.True(t.Log.Contains("DataManager(Prefs): データを読み込みました。"));

        // The preview now saves what it took over. This is the first point where the local store
        // is filled and marked as used.
        preview.SaveEnable = true;
        Assert.True(preview.Save(DataType.BASE));
        Assert.True(EncPlayerPrefs.HasKey(DataManager.KEY_IS_PREFS_SAVE));
        Assert.Equal("1_2_2_1,2_2_3_1/3_2_2_1,4_2_3_1/5_3_2_1/6_3_3_1", EncPlayerPrefs.GetString("museum_1_list_1_floor_1_list_1_LayoutStr", ""));

        // Drops the preview and brings back the instance set aside, with saving switched on again.
        // A second call has nothing to restore and leaves that instance in place.
        DataManager.RestoreTransfer();
        Assert.Same(device, Dm);
        Assert.True(device.SaveEnable);
        DataManager.RestoreTransfer();
        Assert.Same(device, Dm);
    }

    [Fact]
    public void A_value_missing_from_a_cloud_copy_keeps_its_default_and_is_logged()
    {
        using var t = new GameTestHost();
        // The copy holds nothing but a version, so each value has to fall back on its default,
        // such as 100 for the sound.
        Dm.SetCloudJson("{\"keys\":[\"version\"],\"vals\":[\"1.0.0\"]}");
        Assert.True(Dm.Load(DataType.CLOUD));
        Assert.Equal(100, Dm.Game.SoundVol);
        Assert.True(t.Log.Contains("Cloud: game_SoundVol は存在していませんでした。"));
        // The sequence number is never saved, so its absence is normal and must not be logged like
        // a lost value.
        Assert.False(t.Log.ContainsPart("_SecurityId は"));
    }

    [Fact]
    public void The_caps_follow_the_museums_stage_and_mark_its_opening_once()
    {
        using var t = new GameTestHost();
        Dm.Load(DataType.BASE);
        var museum = Dm.Museum.Current!;
        // Written as a local function so that each call reads the caps as they are then, in the
        // order museum, player, tool, gold.
        string Caps() => $"{museum.Level.Max} {Dm.Player.Level.Max} {Dm.Tool.List[0].Target!.Level.Max} {Dm.GoldAmount.AmountValue.Max}";
        Assert.Equal("20 20 10 1000000", Caps());

        int goldUpdates = 0;
        Dm.GoldAmount.OnUpdate += _ => goldUpdates++;
        // The stand on 401 moves the museum to a higher stage, but the caps follow only when
        // SyncData runs: 20 becomes 35, the tool's 10 becomes 20 and gold doubles to 2,000,000.
        museum.GetDisplay(401)!.MakeStand();
        Dm.SyncData();
        Assert.Equal("35 35 20 2000000", Caps());
        Assert.Equal(InformationType.UPDATE, museum.Info.Type);
        Assert.Equal(InformationType.UPDATE, Dm.Player.Info.Type);
        Assert.Equal(InformationType.UPDATE, Dm.Tool.List[0].Target!.Info.Type);
        Assert.Equal((InformationType.UPDATE, 1), (Dm.GoldAmount.Info.Type, goldUpdates));

        // The mark is taken away by hand, as if it had been seen. Syncing again at the same stage
        // must neither bring it back nor fire another gold update.
        museum.Info.Type = InformationType.NONE;
        Dm.SyncData();
        Assert.Equal((InformationType.NONE, 1), (museum.Info.Type, goldUpdates));

        // The next stage raises the caps once more, and gold reports its new limit with a second
        // update. The museum gets no mark this time.
        museum.GetDisplay(701)!.MakeStand();
        Dm.SyncData();
        Assert.Equal("40 40 24 3000000", Caps());
        Assert.Equal((InformationType.NONE, 2), (museum.Info.Type, goldUpdates));
    }

    [Fact]
    public void A_save_state_from_before_1_1_0_is_renumbered_and_saved_in_the_new_numbering()
    {
        using var t = new GameTestHost();
        var dm = Dm;
        // The old files are written before the first load. The store has never been used, so Load
        // reads them and then runs the renumbering.
        using (var w = SaveFileWriter.Open(dm.Security.GetFileSetting())) w.Write("seq_SecurityId", 5);
        using (var w = SaveFileWriter.Open(dm.Game.GetFileSetting())) w.Write("game_TutorialId", 3);
        using (var w = SaveFileWriter.Open(dm.GoldAmount.GetFileSetting())) w.Write("amount_1_Amount", 4321L);
        using (var w = SaveFileWriter.Open(dm.Museum.GetFileSetting()))
        {
            w.Write("museum_1_list_1_Level", 2);
            w.Write("museum_1_list_1_fossil_1_ListCnt", 1);
            w.Write("museum_1_list_1_fossil_1_list_0_TargetId", 121);
            // Display 1 holds owner number 0, which is the saved fossil 121 at place 0 of the list
            // above. Both ids use the old numbering.
            w.Write("museum_1_list_1_disp_1_list_1_OwnId", 0);
            w.Write("museum_1_list_1_disp_1_list_1_StandStatus", 1);
            w.Write("museum_1_list_1_disp_1_list_2_StandStatus", 1);
        }

        Assert.True(dm.Load(DataType.BASE));
        Assert.Equal(SecurityStatus.TRUE, dm.Security.CheckHash);
        var museum = dm.Museum.Current!;
        Assert.Equal((3, 4321L, 2), (dm.Game.TutorialId, dm.GoldAmount.Amount, museum.Level.Value));
        // The old number is gone: display 1 is now 101 and display 2 is 102, and fossil 121 has
        // become 1201 while still standing on its display.
        Assert.Null(museum.GetDisplay(1));
        Assert.Equal(1201, museum.GetDisplay(101)!.Own!.Target!.Id);
        Assert.Equal(StandStatus.MADE, museum.GetDisplay(102)!.StandStatus);
        Assert.True(dm.Game.IsVer1_1_0);

        dm.SaveEnable = true;
        dm.Save(DataType.BASE);
        // The owner number stays 0 because it points to a place in the list; only the display and
        // fossil ids changed. The old key is never written to the store.
        Assert.Equal("0", EncPlayerPrefs.GetString("museum_1_list_1_disp_1_list_101_OwnId", ""));
        Assert.Equal("1201", EncPlayerPrefs.GetString("museum_1_list_1_fossil_1_list_0_TargetId", ""));
        Assert.False(EncPlayerPrefs.HasKey("museum_1_list_1_disp_1_list_1_OwnId"));
        // The saved flag keeps a later load from renumbering ids that are already in the new form.
        Assert.Equal("1", EncPlayerPrefs.GetString("game_IsVer1_1_0", ""));
    }

    [Fact]
    public void A_damaged_legacy_file_fails_the_check_but_stays_loaded()
    {
        using var t = new GameTestHost();
        var dm = Dm;
        // The log entry 7 claims success but carries a hash that does not match the files, which
        // is what makes the check fail.
        using (var w = SaveFileWriter.Open(dm.Security.GetFileSetting()))
        {
            w.Write("seq_SecurityId", 5);
            w.Write("seq_7_IsSuccess", true);
            w.Write("seq_7_Hash", "0000000000000000000000000000000000000000");
        }
        using (var w = SaveFileWriter.Open(dm.GoldAmount.GetFileSetting())) w.Write("amount_1_Amount", 900L);

        // A failed check is reported through the result, the status and the log, but the values
        // stay: the 900 gold is still there for the caller to decide on.
        Assert.False(dm.Load(DataType.BASE));
        Assert.Equal((SecurityStatus.FALSE, 7), (dm.Security.CheckHash, dm.Security.LastLogId));
        Assert.Equal(900L, dm.GoldAmount.Amount);
        Assert.True(t.Log.Contains("■欠損データがある可能性があります。"));
    }

    [Fact]
    public void The_upgrades_grant_their_items_once()
    {
        using var t = new GameTestHost();
        var dm = Dm;
        // Reads the count anew on each call, so the same helper serves before and after the
        // grants.
        long Items(ItemId id) => dm.Player.GetItem(id)!.Number!.Amount;
        dm.Game.IsUpgrade = true;
        dm.Game.SoundVol = 30;

        // Each upgrade runs twice and must grant once: the four items show 6 and not 12, and LIGHT
        // stays at 0 until the 1.4.0 grants. The effects volume takes over the 30 of the sound
        // volume.
        dm.Upgrade1_2_0();
        dm.Upgrade1_2_0();
        Assert.Equal((6L, 6L, 6L, 6L, 0L, 30), (Items(ItemId.BUS), Items(ItemId.DRINK), Items(ItemId.OIL), Items(ItemId.RADAR), Items(ItemId.LIGHT), dm.Game.SEVol));

        dm.Upgrade1_4_0First();
        dm.Upgrade1_4_0First();
        dm.Upgrade1_4_0Update();
        dm.Upgrade1_4_0Update();
        // Both 1.4.0 steps have run twice by now, and each has its own flag, so 7, 14 and 150 are
        // the amounts of a single grant.
        Assert.Equal((7L, 14L, 150L), (Items(ItemId.LIGHT), Items(ItemId.CONTAINER), dm.GemAmount.Amount));
        Assert.True(dm.Game.IsVer1_2_0 && dm.Game.IsVer1_4_0_First && dm.Game.IsVer1_4_0_Update);
    }

    [Fact]
    public void Dropping_an_instance_stops_its_timers()
    {
        using var t = new GameTestHost();
        var first = Dm;
        int ticks = 0;
        first.IntersAdsTime.OnUpdate += _ => ticks++;
        DataManager.RemoveInstance();
        // Runs 301 seconds of simulated time in half-second steps. A timer left running would
        // still reach the handler of the instance that was dropped.
        t.Host.StepFor(301f, 0.5f);
        Assert.Equal(0, ticks);

        var second = Dm;
        // The same rule holds for a preview: RestoreTransfer has to stop its timers too, and the
        // instance set aside comes back as the current one.
        DataManager.ChangeTransfer();
        var preview = Dm;
        int previewTicks = 0;
        preview.IntersAdsTime.OnUpdate += _ => previewTicks++;
        DataManager.RestoreTransfer();
        t.Host.StepFor(301f, 0.5f);
        Assert.Equal(0, previewTicks);
        Assert.Same(second, Dm);
    }
}
