using Stratum.Engine;

namespace Kestrix;

/// <summary>
/// The framework's single-instance base for scene components. <see cref="Instance"/> answers the
/// registered component while it lives; otherwise one found among the loaded objects, or a new one
/// on its own persistent object "[Singleton]TypeName" (see <see cref="SingletonCreator"/>).
/// Destroying the component forgets it, so the next <see cref="Instance"/> makes another; a
/// subclass that overrides <see cref="OnDestroy"/> calls the base first. Main thread only.
/// </summary>
public abstract class SingletonMono<T> : ScriptBehaviour, ISingleton where T : SingletonMono<T>
{
    static T? mInstance;

    public static T Instance
    {
        get
        {
            if (!mInstance.IsAlive()) mInstance = SingletonCreator.CreateSingletonMono<T>();
            return mInstance!;
        }
    }

    public virtual void OnSingletonInit() { }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(mInstance, this)) mInstance = null;
    }
}
