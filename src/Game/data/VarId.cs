/// <summary>A stand-alone id holder whose keys are the value keys themselves.</summary>
public class VarId : IVarId
{
    public virtual int Id { get; set; }

    public virtual string CreateVarId(string key) => key;

    public static VarId Create(int id) => new() { Id = id };
}
