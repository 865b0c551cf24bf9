using System.Reflection;
using Stratum.Engine;

namespace Kestrix;

/// <summary>Makes the framework's single instances.</summary>
public static class SingletonCreator
{
    /// <summary>
    /// A new <typeparamref name="T"/> through its first non-public parameterless constructor, told
    /// <see cref="ISingleton.OnSingletonInit"/>; throws when the type has no such constructor.
    /// </summary>
    public static T CreateSingleton<T>() where T : class, ISingleton
    {
        var ctor = typeof(T).GetConstructors(BindingFlags.Instance | BindingFlags.NonPublic)
            .FirstOrDefault(c => c.GetParameters().Length == 0)
            ?? throw new InvalidOperationException("Non-public ctor() not found! in " + typeof(T).Name);
        var instance = (T)ctor.Invoke(null);
        instance.OnSingletonInit();
        return instance;
    }

    /// <summary>
    /// The <typeparamref name="T"/> already among the loaded objects (not told again), or a new one
    /// on a new persistent object "[Singleton]" + the type's name, told
    /// <see cref="ISingleton.OnSingletonInit"/>.
    /// </summary>
    public static T CreateSingletonMono<T>() where T : Component, ISingleton
    {
        var existing = EngineObject.FindObjectOfType<T>();
        if (existing != null) return existing;
        var go = new GameObject("[Singleton]" + typeof(T).Name);
        EngineObject.DontDestroyOnLoad(go);
        var instance = go.AddComponent<T>();
        instance.OnSingletonInit();
        return instance;
    }
}
