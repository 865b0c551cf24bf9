using System.Globalization;

/// <summary>
/// One row of the integrity table: whether a digest of the guarded record's legacy file was
/// taken, and what it was. The verdict of the last check is kept as text in <see cref="Log"/>.
/// </summary>
public class SecurityData : Data, IRelationSave
{
    public const string KEY_IS_SUCCESS = "IsSuccess";
    public const string KEY_HASH = "Hash";

    public readonly ISecurityData Data;
    public readonly BoolValue IsSuccess;
    public readonly StringValue Hash;
    public readonly bool IsNecessary;
    public string Log = "";

    /// <summary>The table that holds the row; its sequence number is the one the row checks against.</summary>
    internal SecurityControlData? Table;

    protected SecurityData(int id, ISecurityData data, bool isNecessary)
    {
        Data = data;
        IsNecessary = isNecessary;
        InitRelationData("seq", id);
        IsSuccess = BoolValue.CreateData(false, KEY_IS_SUCCESS, _dtCtl);
        Hash = StringValue.CreateData("", KEY_HASH, _dtCtl);
    }

    public static SecurityData Create(int id, ISecurityData data, bool isNecessary) => new(id, data, isNecessary);

    string GuardedFile => Data.GetFileName(false);

    public bool CheckExist() => SaveFileReader.Exists(GuardedFile);

    /// <summary>SHA-1 of the guarded file's bytes as 40 lower-case hex digits; "" without a file.</summary>
    public string GetHash() => CheckExist() ? Utils.GetShaHash(SaveFileReader.ReadAllBytes(GuardedFile)) : "";

    /// <summary>Takes the digest of the guarded file (or clears it without one), then saves the table through the row's update.</summary>
    public bool UpdateHash()
    {
        bool exists = CheckExist();
        IsSuccess.Value = exists;
        Hash.Value = exists ? GetHash() : "";
        OnUpdate(this);
        return exists;
    }

    /// <summary>
    /// A matching sequence number passes without a digest; otherwise a stored digest must match
    /// the file. A necessary file that had a digest must still exist.
    /// </summary>
    public bool CheckHash()
    {
        Log = "";
        string file = GuardedFile;
        int seq = Table?.SecurityId.Value ?? 0;
        int recordSeq = Data.SecurityId.Value;
        if (CheckExist())
        {
            if (seq != 0)
            {
                if (recordSeq == seq)
                {
                    Log += string.Format(CultureInfo.InvariantCulture, " □{0}: true (SecurityId一致) {1}", file, recordSeq);
                    return true;
                }
                Log += string.Format(CultureInfo.InvariantCulture, " ■{0}: false (SecurityId不一致) {1}", file, recordSeq);
            }
            if (IsSuccess.Value)
            {
                string hash = GetHash();
                if (Hash.Value != hash)
                {
                    Log += " ■" + file + ": false (hash不一致)" + Hash.Value + "≠" + hash;
                    return false;
                }
                Log += " □" + file + ": true (hash一致)";
                return true;
            }
            Log += " □" + file + ": true (hash生成失敗)";
            return true;
        }
        if (IsNecessary)
        {
            if (IsSuccess.Value)
            {
                Log += " ■" + file + ": false (ファイル削除の可能性)";
                return false;
            }
            Log += " □" + file + ": true (新規)";
            return true;
        }
        Log += " □" + file + ": true (無し)";
        return true;
    }

    public void RelationLoad(string fileName) => _dtCtl.Load(fileName, true);

    public void RelationLoad(SaveFileReader reader) => _dtCtl.Load(reader, true);

    public void RelationSave(string fileName) => _dtCtl.Save(fileName, true);
}
