/// <summary>A child record, loaded and saved together with its parent.</summary>
public interface IRelationSave
{
    void RelationLoad(string fileName);
    void RelationLoad(SaveFileReader reader);
    void RelationSave(string fileName);
}
