/// <summary>
/// The integrity table of the legacy save files: a row per guarded record and a sequence number.
/// Loading an old installation's files checks every row; the preference store is not guarded.
/// Only the check runs in the game's flows, so the table is never rewritten.
/// </summary>
public class SecurityControlData : Data, ISave, IDisposable
{
    /// <summary>The key of every record's sequence number; value controllers never write it.</summary>
    public const string KEY_SECURITY_ID = "SecurityId";

    public readonly List<SecurityData> List = new();
    public readonly IntValue SecurityId;
    public SecurityStatus CheckHash = SecurityStatus.TRUE;

    /// <summary>After a check: 0, the id of the row that failed, or -1 when record files lie there without the table's file.</summary>
    public int LastLogId;

    protected SecurityControlData()
    {
        SecurityId = IntValue.CreateData(99998, KEY_SECURITY_ID, _dtCtl);
        InitData("seq", Constants.DATA_PASS, 0);
        FileName = Constants.DATA_FILE_SECURITY;
        IsPrefixId = false;
    }

    public static SecurityControlData Create() => new();

    public void Add(int id, ISecurityData data, bool isNecessary)
    {
        var row = SecurityData.Create(id, data, isNecessary);
        row.Table = this;
        row.OnUpdate += OnUpdateSecurity;
        List.Add(row);
    }

    public SecurityData? GetByFile(Data data) => List.Find(row => ReferenceEquals(row.Data, data));

    /// <summary>Counts on from 1 after 99999.</summary>
    public void UpdateSecurityId()
    {
        int next = SecurityId.Value + 1;
        SecurityId.Value = next > 99999 ? 1 : next;
    }

    public void Load()
    {
        if (DataManager.Instance.IsPrefsSave)
        {
            string fileName = GetFileName(true);
            _dtCtl.Load(fileName, true);
            foreach (var row in List) row.RelationLoad(fileName);
        }
        else
        {
            LegacyFile.Read(this, reader =>
            {
                _dtCtl.Load(reader, true);
                foreach (var row in List) row.RelationLoad(reader);
            });
        }
        UpdateCheck();
    }

    public void Save()
    {
        string fileName = GetFileName(true);
        _dtCtl.Save(fileName, true);
        foreach (var row in List) row.RelationSave(fileName);
    }

    public void OnUpdateSecurity(Data dt) => Save();

    /// <summary>
    /// Checks the rows in order and stops at the first failure. Record files without the table's
    /// own file mean the table was removed, which fails too.
    /// </summary>
    public void UpdateCheck()
    {
        bool tableExists = SaveFileReader.Exists(GetFileName(false));
        LastLogId = 0;
        foreach (var row in List)
        {
            if (!row.CheckHash())
            {
                LastLogId = row.Id;
                CheckHash = SecurityStatus.FALSE;
                return;
            }
            if (!tableExists && row.CheckExist())
            {
                LastLogId = -1;
                CheckHash = SecurityStatus.FALSE;
                return;
            }
        }
        CheckHash = tableExists ? SecurityStatus.TRUE : SecurityStatus.NEW;
    }

    /// <summary>Unhooks the table from its rows, so a discarded table is never saved by them.</summary>
    public void Dispose()
    {
        foreach (var row in List) row.OnUpdate -= OnUpdateSecurity;
    }
}
