/// <summary>The target of an owned entry, keyed under the entry's prefix rather than its own.</summary>
public interface IOwnTargetSave
{
    void OwnLoad(string fileName, string classId);
    void OwnLoad(SaveFileReader reader, string classId);
    void OwnSave(string fileName, string classId);
}
