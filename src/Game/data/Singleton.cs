/// <summary>
/// Base of a plain class with one lazily made instance (made with T's parameterless constructor,
/// which may be non-public). <see cref="Dispose"/> forgets it, so the next use makes a new one.
/// </summary>
public class Singleton<T> where T : class
{
    static T? _instance;

    public static T Instance => _instance ??= (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;

    public virtual void Dispose() => _instance = null;
}
