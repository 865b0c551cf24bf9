namespace Kestrix;

/// <summary>
/// The framework's single-instance base for plain objects (the game has its own, in the global
/// namespace). The instance is made on the first <see cref="Instance"/> through the type's
/// non-public parameterless constructor and lives until <see cref="Dispose"/>. Creation takes a
/// lock per closed type, so two threads never make two instances; everything else is the
/// subclass's own business.
/// </summary>
public abstract class Singleton<T> : ISingleton where T : Singleton<T>
{
    static T? mInstance;
    static readonly object mLock = new();

    protected Singleton() { }

    public static T Instance
    {
        get
        {
            lock (mLock)
            {
                mInstance ??= SingletonCreator.CreateSingleton<T>();
                return mInstance;
            }
        }
    }

    public virtual void OnSingletonInit() { }

    /// <summary>Forgets the instance; the next <see cref="Instance"/> makes a new one.</summary>
    public void Dispose()
    {
        lock (mLock) mInstance = null;
    }
}
