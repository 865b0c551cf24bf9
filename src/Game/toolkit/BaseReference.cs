/// <summary>
/// A registry: one scene object whose references the scene's builder sets. There is no ordered
/// start-up; users ask the registry type's <c>Instance</c>, which finds it in the scene on first use.
/// </summary>
public class BaseReference<T> : ObjectBase where T : BaseReference<T>
{
    protected static T? _instance;

    /// <summary>The remembered registry, without a search.</summary>
    public static T? Instance => _instance;

    /// <summary>The remembered registry, or the one the current scene holds when none is remembered or it was destroyed.</summary>
    protected static T? Find()
    {
        if (_instance == null || _instance.IsDestroyed) _instance = FindObjectOfType<T>();
        return _instance;
    }
}
