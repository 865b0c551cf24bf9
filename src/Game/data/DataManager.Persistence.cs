/// <summary>
/// Loading and saving the whole save state in its fixed order, the caps of the museum's stage,
/// and the one-time upgrades of save states from older versions.
/// </summary>
public partial class DataManager
{
    const int CollectionAlwaysHeld = 1402;

    bool _isFloor1Release;
    bool _isFloor2Release;

    /// <summary>
    /// Loads every record from the device's store (or, for an installation that never saved
    /// there, its legacy files) or from a cloud copy in the cloud list. False when the legacy
    /// files fail their integrity check; the records stay loaded either way. A record that cannot
    /// be read raises its error to the caller, and so does a device's store that could not be read
    /// at all (rather than loading as a new museum).
    /// </summary>
    public bool Load(DataType type)
    {
        if (type == DataType.BASE && Preferences.Store.ReadError is string unreadable)
            throw new IOException($"DataManager: the save state could not be read ({unreadable})");
        DataType = type;
        try
        {
            if (EncPlayerPrefs.HasKey(KEY_IS_PREFS_SAVE) || type == DataType.CLOUD) IsPrefsSave = true;
            if (type == DataType.BASE && !IsPrefsSave) Security.Load();

            GoldAmount.Load();
            GemAmount.Load();
            Game.Load();
            // Saved ids of an upgraded state are in the new numbering, and they are part of the keys.
            if (Game.IsVer1_1_0) Upgrade1_1_0();
            Network.Load();
            Museum.Load();
            Player.Load();
            Tool.Load();
            Collection.Load();
            PlayTime.Load();
            IntersAdsTime.Load();
            RewardAdsTime.Load();
            PlayTime.UpdateLastTime();

            Game.IsVer1_1_0 = true;
            Upgrade1_1_0();

            var museum = Museum.Current;
            _isFloor1Release = museum?.IsFloor1Release == true;
            _isFloor2Release = museum?.IsFloor2Release == true;
            SyncData();
            Collection.Add(CollectionAlwaysHeld, true);

            bool isSuccess;
            if (DataType == DataType.CLOUD || IsPrefsSave)
            {
                isSuccess = true;
                Debug.Log("DataManager(Prefs): データを読み込みました。");
            }
            else
            {
                Security.UpdateCheck();
                isSuccess = Security.CheckHash != SecurityStatus.FALSE;
                Debug.Log("DataManager(ファイルデータ): データを読み込みました。");
            }
            Debug.Log(isSuccess ? "□データは正常です。" : "■欠損データがある可能性があります。");
            return isSuccess;
        }
        finally
        {
            DataType = DataType.BASE;
        }
    }

    /// <summary>
    /// Saves every record to the preference store; a device save also marks the store as the
    /// save store and writes it to disk. False when saving is not allowed (nothing is written)
    /// or the store could not be written to disk.
    /// </summary>
    public bool Save(DataType type)
    {
        if (!SaveEnable)
        {
            Debug.Log("DataManager: SaveEnableが許可されていないため、Save出来ませんでした。");
            return false;
        }
        DataType = type;
        try
        {
            if (type == DataType.CLOUD) ClearCloud();
            GoldAmount.Save();
            GemAmount.Save();
            Game.Save();
            Network.Save();
            Museum.Save();
            Player.Save();
            Tool.Save();
            Collection.Save();
            PlayTime.Save();
            IntersAdsTime.Save();
            RewardAdsTime.Save();
            if (type == DataType.CLOUD) return true;

            EncPlayerPrefs.SetInt(KEY_IS_PREFS_SAVE, 1);
            if (!EncPlayerPrefs.Save()) return false;
            Debug.Log("DataManager: データを保存しました。");
            return true;
        }
        finally
        {
            DataType = DataType.BASE;
        }
    }

    /// <summary>
    /// Sets the level and gold caps of the museum's stage, which opens with rooms 4 and 7; the
    /// first time a stage opens, the records it raises are marked UPDATE.
    /// </summary>
    public void SyncData()
    {
        var museum = Museum.Current;
        if (museum == null) return;
        bool isFloor1 = museum.IsFloor1Release;
        bool isFloor2 = museum.IsFloor2Release;
        var (museumLvMax, playerLvMax, toolLvMax, goldMax) = (isFloor1, isFloor2) switch
        {
            (true, true) => (MUSEUM_LV_MAX_3, PLAYER_LV_MAX_3, TOOL_LV_MAX_3, GOLD_AMOUNT_MAX_3),
            (true, false) => (MUSEUM_LV_MAX_2, PLAYER_LV_MAX_2, TOOL_LV_MAX_2, GOLD_AMOUNT_MAX_2),
            _ => (MUSEUM_LV_MAX_1, PLAYER_LV_MAX_1, TOOL_LV_MAX_1, GOLD_AMOUNT_MAX_1),
        };
        museum.Level.Max = museumLvMax;
        Player.Level.Max = playerLvMax;
        Tool.SetLevelMax(toolLvMax);
        GoldAmount.AmountValue.Max = goldMax;

        if (isFloor1 && !_isFloor1Release)
        {
            museum.Info.Type = InformationType.UPDATE;
            Player.Info.Type = InformationType.UPDATE;
            Tool.SetInfoType(InformationType.UPDATE);
            MarkGoldUpdate();
        }
        if (isFloor2 && !_isFloor2Release) MarkGoldUpdate();
        _isFloor1Release = isFloor1;
        _isFloor2Release = isFloor2;
    }

    void MarkGoldUpdate()
    {
        GoldAmount.Info.Type = InformationType.UPDATE;
        GoldAmount.OnUpdate(GoldAmount);
    }

    // Renumbers what is still in the numbering of versions before 1.1.0; harmless on anything newer.
    void Upgrade1_1_0()
    {
        Museum.Upgrade1_1_0();
        Collection.Upgrade1_1_0();
    }

    /// <summary>Version 1.2.0: the upgrade's items, and the effect volume taken from the music volume. Once.</summary>
    public void Upgrade1_2_0()
    {
        if (Game.IsVer1_2_0) return;
        if (Game.IsUpgrade)
        {
            foreach (var id in new[] { ItemId.BUS, ItemId.DRINK, ItemId.OIL, ItemId.RADAR }) AddItem(id, 6);
        }
        Game.SEVol = Game.SoundVol;
        Game.IsVer1_2_0 = true;
        Debug.Log("DataManager: v1.2.0のデータアップグレードをしました。");
    }

    /// <summary>Version 1.4.0, for every installation: a light, two containers and 50 gems. Once.</summary>
    public void Upgrade1_4_0First()
    {
        if (Game.IsVer1_4_0_First) return;
        AddItem(ItemId.LIGHT, 1);
        AddItem(ItemId.CONTAINER, 2);
        GemAmount.Add(50);
        Game.IsVer1_4_0_First = true;
        Debug.Log("DataManager: v1.4.0(初回)のデータアップグレードをしました。");
    }

    /// <summary>Version 1.4.0, for installations with the upgrade: the new items it now grants. Once.</summary>
    public void Upgrade1_4_0Update()
    {
        if (Game.IsVer1_4_0_Update) return;
        if (Game.IsUpgrade)
        {
            AddItem(ItemId.LIGHT, 6);
            AddItem(ItemId.CONTAINER, 12);
            GemAmount.Add(100);
        }
        Game.IsVer1_4_0_Update = true;
        Debug.Log("DataManager: v1.4.0(アップデート)のデータアップグレードをしました。");
    }

    void AddItem(ItemId id, long cnt) => Player.GetItem(id)?.Number?.Add(cnt);
}
