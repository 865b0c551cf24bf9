/// <summary>The base of a resource loader whose resources are always there: nothing to load, nothing to wait for.</summary>
public abstract class ResourceBaseManager
{
    public bool IsLoaded => true;

    public void Init() { }

    public virtual void LoadAll() { }
}
