/// <summary>
/// The publisher's native classes, by their Java class names. On a phone these are the libraries
/// packed with the game; on the desktop the game's own stand-ins take their place, registered
/// here from the start, and tests put fakes under the same names. Main thread only.
/// </summary>
public static class NativeLibraries
{
    static readonly Dictionary<string, object> libraries = new(StringComparer.Ordinal);

    static NativeLibraries() => RegisterDesktop();

    /// <summary>
    /// Whether the publisher's Android libraries are there: on Android, and on the desktop through
    /// its stand-ins. The framework's Android code paths run only then.
    /// </summary>
    public static bool HasAndroidLibraries => Application.Platform is RuntimePlatform.Android or RuntimePlatform.Desktop;

    /// <summary>Puts <paramref name="library"/> under <paramref name="className"/>, in place of what was there.</summary>
    public static void Register(string className, object library)
    {
        ArgumentNullException.ThrowIfNull(className);
        ArgumentNullException.ThrowIfNull(library);
        libraries[className] = library;
    }

    /// <summary>The class's object as <typeparamref name="T"/>; throws as a failed native call would when it is missing.</summary>
    public static T Get<T>(string className) where T : class =>
        libraries.TryGetValue(className, out var library) && library is T t
            ? t
            : throw new InvalidOperationException($"No native class {className} with {typeof(T).Name}.");

    /// <summary>Back to the desktop's stand-ins.</summary>
    internal static void RegisterDesktop()
    {
        libraries.Clear();
        Register(KXCoreUtils.JAVA_CLASS, new DesktopCoreUtils());
        Register(KXADSDK.MGR_CLASS_NAME, new DesktopAdLibrary());
    }
}
