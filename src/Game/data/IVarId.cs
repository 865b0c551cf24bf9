/// <summary>Builds the full keys of the values it holds; the typed values key themselves only through it.</summary>
public interface IVarId
{
    int Id { get; set; }
    string CreateVarId(string key);
}
