using System.Diagnostics.CodeAnalysis;
using System.Globalization;

/// <summary>
/// Base of every saved record. A record owns typed values registered in its controller and knows
/// the prefix its values are keyed under: the class id, then "_" and the id unless
/// <see cref="IsPrefixId"/> is false. Lists renumber and re-key their children before every load
/// and save, so keys are built afresh each time and never cached.
/// Top-level records are made with <see cref="InitData"/>, children with <see cref="InitRelationData"/>.
/// </summary>
public abstract class Data : IVarId
{
    static readonly Action<Data> NoUpdate = _ => { };

    int _id;
    protected string _prefix = Constants.DATA_FILE;
    public bool IsPrefixId = true;
    public string FileName = "";
    protected string _filePass = "";
    protected bool _isInit;
    protected readonly DataValueController _dtCtl;
    Action<Data> _onUpdate = NoUpdate;

    protected Data()
    {
        // Made last so that derived constructors can register their values in it.
        _dtCtl = DataValueController.Create(this);
    }

    public virtual int Id
    {
        get => _id;
        set => _id = value;
    }

    public virtual string Prefix => IsPrefixId
        ? string.Format(CultureInfo.InvariantCulture, "{0}_{1}", _prefix, Id)
        : _prefix;

    public virtual bool IsRelease => true;

    /// <summary>Fired with the record itself after a change that screens must show; unhooking the last handler leaves a no-op.</summary>
    [AllowNull]
    public virtual Action<Data> OnUpdate
    {
        get => _onUpdate;
        set => _onUpdate = value ?? NoUpdate;
    }

    /// <summary>Makes a top-level record with its own legacy file; <see cref="IsPrefixId"/> keeps its value.</summary>
    public void InitData(string classId, string filePass, int id)
    {
        Id = id;
        _prefix = classId;
        FileName = classId;
        _filePass = filePass;
        _isInit = true;
    }

    /// <summary>Makes a child stored with its parent; callers pass the parent's prefix plus a suffix of their own.</summary>
    public void InitRelationData(string classId, int id)
    {
        Id = id;
        _prefix = classId;
        _isInit = true;
    }

    public void SetPrefix(string prefix, bool isPrefixId)
    {
        _prefix = prefix;
        IsPrefixId = isPrefixId;
    }

    public virtual string CreateVarId(string key) => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", Prefix, key);

    /// <summary>
    /// With <paramref name="isPrefs"/> the record's name in the preference store (no part of any key);
    /// otherwise its legacy file, relative to the save-file folder.
    /// </summary>
    public virtual string GetFileName(bool isPrefs)
    {
        if (!_isInit) Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Data「{0}」の初期化が行われていません。", GetType().Name));
        return isPrefs
            ? string.Format(CultureInfo.InvariantCulture, "{0}_{1}", FileName, Id)
            : string.Format(CultureInfo.InvariantCulture, "{0}/{1}_{2}.dat", 0, FileName, Id);
    }

    /// <summary>The legacy file with the settings that open it with this record's password.</summary>
    public string GetFileSetting() =>
        string.Format(CultureInfo.InvariantCulture, "{0}?encrypt=true&encryptiontype=obfuscate&password={1}", GetFileName(false), _filePass);

    public virtual T GetVars<T>(SaveFileReader reader, string id, T def) => GetVars(this, reader, id, def);

    public virtual void SetVars<T>(SaveFileWriter writer, string id, T value) => SetVars(this, writer, id, value);

    /// <summary>The value under the target's tag for <paramref name="id"/>, or <paramref name="def"/> when the file has none.</summary>
    public static T GetVars<T>(IVarId target, SaveFileReader reader, string id, T def)
    {
        var tag = target.CreateVarId(id);
        return reader.HasTag(tag) ? reader.Read<T>(tag) : def;
    }

    public static void SetVars<T>(IVarId target, SaveFileWriter writer, string id, T value) =>
        writer.Write(target.CreateVarId(id), value);
}
