using System.Globalization;

/// <summary>
/// The save record "game": the player's settings, progress flags, login, roulette and transfer
/// state, the reward gathered while the application was closed, and in-memory companions (the
/// coins-per-minute log, the pause stamp, the consent region flag). Every value is keyed under
/// "game" without an id; the registration order below is the order of every load and save.
/// </summary>
public class GameData : Data, ISave, ISecurityData, IDisposable
{
    // The language the Chinese edition starts in until the player has chosen one.
    const string LangPublishChinese = "zh-CN";

    const string KeyLangCode = "LangCode";

    readonly IntValue _securityId;
    readonly BoolValue _isPlay;
    readonly BoolValue _isRated;
    readonly BoolValue _isHowto;
    readonly BoolValue _isUpgrade;
    readonly BoolValue _isOffline;
    readonly BoolValue _isPerformance;
    readonly BoolValue _isNpa;
    readonly IntValue _soundVol;
    readonly IntValue _seVol;
    readonly StringValue _langCode;
    readonly DatetimeValue _loginDate;
    readonly IntValue _loginCnt;
    readonly DatetimeValue _rouletteDate;
    readonly DatetimeValue _backupDate;
    readonly DatetimeValue _transferDate;
    readonly StringValue _transferId;
    readonly BoolValue _isTransferRestored;
    readonly IntValue _policyId;
    readonly IntValue _scenarioId;
    readonly IntValue _tutorialId;
    readonly BoolValue _isReserveEnding;
    readonly EnumValue<InformationType> _itemInfoType;
    readonly IntValue _toolIdxDef;
    readonly BoolValue _isVer1_1_0;
    readonly BoolValue _isVer1_2_0;
    readonly BoolValue _isVer1_4_0_First;
    readonly BoolValue _isVer1_4_0_Update;
    readonly LongValue _closeReward;

    /// <summary>The player is in the region that needs advertisement consent; never saved.</summary>
    public bool IsEEA;

    DateTime _pauseTime = DateTime.MinValue;

    public GameData()
    {
        InitData("game", Constants.DATA_PASS, 0);
        IsPrefixId = false;
        _securityId = IntValue.CreateData(0, SecurityControlData.KEY_SECURITY_ID, _dtCtl);
        _isPlay = BoolValue.CreateData(false, "IsPlay", _dtCtl);
        _isRated = BoolValue.CreateData(false, "IsRated", _dtCtl);
        _isHowto = BoolValue.CreateData(false, "IsHowto", _dtCtl);
        _isUpgrade = BoolValue.CreateData(false, "IsUpgrade", _dtCtl);
        _isOffline = BoolValue.CreateData(false, "IsOffline", _dtCtl);
        _isPerformance = BoolValue.CreateData(true, "IsPerformance", _dtCtl);
        _isNpa = BoolValue.CreateData(false, "IsNpa", _dtCtl);
        _soundVol = IntValue.CreateData(100, "SoundVol", _dtCtl);
        _soundVol.Clamp(0, 100);
        _seVol = IntValue.CreateData(100, "SEVol", _dtCtl);
        _seVol.Clamp(0, 100);
        _langCode = StringValue.CreateData(Localization.CurrentLanguage, KeyLangCode, _dtCtl);
        _loginDate = DatetimeValue.CreateData(DateTime.MinValue, "LoginDate", _dtCtl);
        _loginCnt = IntValue.CreateData(0, "LoginCnt", _dtCtl);
        _rouletteDate = DatetimeValue.CreateData(DateTime.MinValue, "RouletteDate", _dtCtl);
        _backupDate = DatetimeValue.CreateData(DateTime.MinValue, "BackupDate", _dtCtl);
        _transferDate = DatetimeValue.CreateData(DateTime.MinValue, "TransferDate", _dtCtl);
        _transferId = StringValue.CreateData("", "TransferId", _dtCtl);
        _isTransferRestored = BoolValue.CreateData(false, "IsTransferRestored", _dtCtl);
        _policyId = IntValue.CreateData(0, "PolicyId", _dtCtl);
        _scenarioId = IntValue.CreateData(0, "ScenarioId", _dtCtl);
        _tutorialId = IntValue.CreateData(0, "TutorialId", _dtCtl);
        _isReserveEnding = BoolValue.CreateData(false, "IsReserveEnding", _dtCtl);
        _itemInfoType = EnumValue<InformationType>.CreateData(InformationType.NEW, "ItemInfoType", _dtCtl);
        _toolIdxDef = IntValue.CreateData(-1, "ToolIdxDef", _dtCtl);
        _isVer1_1_0 = BoolValue.CreateData(false, "IsVer1_1_0", _dtCtl);
        _isVer1_2_0 = BoolValue.CreateData(false, "IsVer1_2_0", _dtCtl);
        _isVer1_4_0_First = BoolValue.CreateData(false, "IsVer1_4_0_First", _dtCtl);
        _isVer1_4_0_Update = BoolValue.CreateData(false, "IsVer1_4_0_Update", _dtCtl);
        _closeReward = LongValue.CreateData(0, "CloseReward", _dtCtl);
        Cpm = CpmControl.Create();
    }

    public IntValue SecurityId => _securityId;

    public bool IsPlay { get => _isPlay.Value; set => _isPlay.Value = value; }
    public bool IsRated { get => _isRated.Value; set => _isRated.Value = value; }
    public bool IsHowto { get => _isHowto.Value; set => _isHowto.Value = value; }
    public bool IsUpgrade { get => _isUpgrade.Value; set => _isUpgrade.Value = value; }
    public bool IsOffline { get => _isOffline.Value; set => _isOffline.Value = value; }
    public bool IsPerformance { get => _isPerformance.Value; set => _isPerformance.Value = value; }
    public bool IsNpa { get => _isNpa.Value; set => _isNpa.Value = value; }

    /// <summary>Music volume in percent, 0 to 100.</summary>
    public int SoundVol { get => _soundVol.Value; set => _soundVol.Value = value; }

    /// <summary>Sound-effect volume in percent, 0 to 100.</summary>
    public int SEVol { get => _seVol.Value; set => _seVol.Value = value; }

    public string LangCode { get => _langCode.Value; set => _langCode.Value = value; }
    public DateTime LoginDate { get => _loginDate.Value; set => _loginDate.Value = value; }
    public int LoginCnt { get => _loginCnt.Value; set => _loginCnt.Value = value; }
    public DateTime RouletteDate { get => _rouletteDate.Value; set => _rouletteDate.Value = value; }
    public DateTime BackupDate { get => _backupDate.Value; set => _backupDate.Value = value; }
    public DateTime TransferDate { get => _transferDate.Value; set => _transferDate.Value = value; }
    public string TransferId { get => _transferId.Value; set => _transferId.Value = value; }
    public bool IsTransferRestored { get => _isTransferRestored.Value; set => _isTransferRestored.Value = value; }
    public int PolicyId { get => _policyId.Value; set => _policyId.Value = value; }
    public int ScenarioId { get => _scenarioId.Value; set => _scenarioId.Value = value; }
    public int TutorialId { get => _tutorialId.Value; set => _tutorialId.Value = value; }
    public bool IsReserveEnding { get => _isReserveEnding.Value; set => _isReserveEnding.Value = value; }
    public InformationType ItemInfoType { get => _itemInfoType.Value; set => _itemInfoType.Value = value; }
    public int ToolIdxDef { get => _toolIdxDef.Value; set => _toolIdxDef.Value = value; }
    public bool IsVer1_1_0 { get => _isVer1_1_0.Value; set => _isVer1_1_0.Value = value; }
    public bool IsVer1_2_0 { get => _isVer1_2_0.Value; set => _isVer1_2_0.Value = value; }
    public bool IsVer1_4_0_First { get => _isVer1_4_0_First.Value; set => _isVer1_4_0_First.Value = value; }
    public bool IsVer1_4_0_Update { get => _isVer1_4_0_Update.Value; set => _isVer1_4_0_Update.Value = value; }
    public long CloseReward { get => _closeReward.Value; set => _closeReward.Value = value; }

    /// <summary>The coins-per-minute log; in memory only.</summary>
    public CpmControl Cpm { get; set; }

    public bool IsSound => SoundVol > 0;
    public bool IsSE => SEVol > 0;

    /// <summary>A close reward is paid out from 100 on.</summary>
    public bool IsCloseReward => CloseReward > 99;

    /// <summary>
    /// The gems that stand in for a gold price: one gem per 1000 gold, per 2000 once the second
    /// stage of the museum is open and per 3000 from the third; never fewer than 10.
    /// </summary>
    public int GetGemFromGold(int gold)
    {
        var museum = DataManager.Instance.Museum.Current;
        float x = museum?.IsFloor2Release == true ? 3000f : museum?.IsFloor1Release == true ? 2000f : 1000f;
        return Math.Max((int)MathF.Ceiling(gold / x), 10);
    }

    public void ClearCloseReward() => CloseReward = 0;

    /// <summary>Adds to the close reward; a positive <paramref name="limit"/> caps the sum.</summary>
    public void AddCloseReward(long reward, long limit)
    {
        CloseReward += reward;
        if (limit > 0 && CloseReward > limit) CloseReward = limit;
    }

    /// <summary>Marks the player's activity now.</summary>
    public void ClearPauseTime() => _pauseTime = Clock.UtcNow;

    /// <summary>Whether ten minutes have passed since the last activity mark.</summary>
    public bool IsPauseTime() => (Clock.UtcNow - _pauseTime).TotalSeconds >= 600;

    public void UpdateLoginDate(DateTime date)
    {
        LoginDate = date;
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "ログイン時間が更新されました。 {0}", date));
    }

    public bool IsFirstLogin() => LoginDate <= DateTime.MinValue;

    /// <summary>Compares year, month and day each on its own, so a clock set back also counts as a new day.</summary>
    public bool IsDailyLogin()
    {
        var login = LoginDate;
        var now = Clock.UtcNow;
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "ログインチェック： {0:0000}{1:00}{2:00} -> {3:0000}{4:00}{5:00}",
            login.Year, login.Month, login.Day, now.Year, now.Month, now.Day));
        return login.Year < now.Year || login.Month < now.Month || login.Day < now.Day;
    }

    /// <summary>Consecutive login days, 1 to 5: a login within a day of the last one counts on, a gap starts again at 1.</summary>
    public int UpdateLoginCnt()
    {
        int d = (Clock.UtcNow.Date - LoginDate.Date).Days;
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "差: {0}", d));
        if (d < 2)
        {
            LoginCnt += 1;
            if (LoginCnt > 5) LoginCnt = 1;
        }
        else
        {
            LoginCnt = 1;
        }
        return LoginCnt;
    }

    public void UpdateRouletteDate(DateTime date)
    {
        RouletteDate = date;
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "ルーレット時間が更新されました。 {0}", date));
    }

    /// <summary>The main screen's reward offer: 16 hours after the last roulette reward, on the server-corrected clock.</summary>
    public bool IsRoulette() => DataManager.Instance.Network.UtcDateNow >= RouletteDate.AddHours(16);

    /// <summary>
    /// Seconds left of the item shop's one-hour wait, on the server-corrected clock. Counted in
    /// 64 bits: a roulette never spun lies billions of seconds back.
    /// </summary>
    public long GetRouletteSecLeft()
    {
        long sec = Utils.GetNsecToSec((DataManager.Instance.Network.UtcDateNow - RouletteDate).Ticks);
        return Math.Max(3600 - sec, 0);
    }

    /// <summary>Draws the tool shop's default index once, 0 to 5.</summary>
    public void UpdateToolIdxDef()
    {
        if (ToolIdxDef < 0) ToolIdxDef = Utils.GetRandom(0, 5);
    }

    /// <summary>
    /// Loads the values, then applies the stored language. Only an installation that never stored
    /// one starts in the edition's language, so a player's choice survives a restart.
    /// </summary>
    public void Load()
    {
        bool isLangStored;
        if (DataManager.Instance.IsPrefsSave)
        {
            _dtCtl.Load(GetFileName(true), true);
            UpdateToolIdxDef();
            isLangStored = EncPlayerPrefs.HasKey(CreateVarId(KeyLangCode));
        }
        else
        {
            isLangStored = false;
            LegacyFile.Read(this, reader =>
            {
                _dtCtl.Load(reader, true);
                isLangStored = reader.HasTag(CreateVarId(KeyLangCode));
            });
        }
        if (!isLangStored && Constants.IS_PUBLISH_CHINESE) LangCode = LangPublishChinese;
        Localization.CurrentLanguage = LangCode;
        ClearPauseTime();
    }

    public void Save() => _dtCtl.Save(GetFileName(true), true);

    /// <summary>Stops the log's refresh, so a discarded record leaves no timer behind.</summary>
    public void Dispose() => Cpm.Dispose();
}
