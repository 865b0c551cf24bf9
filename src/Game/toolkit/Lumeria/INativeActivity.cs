namespace Lumeria;

/// <summary>
/// The developer's native code as the bridge reaches it: the methods of the application's
/// current activity, called by name with string arguments. A method the native side does not
/// have, or one that fails, raises to the caller.
/// </summary>
public interface INativeActivity
{
    void Call(string method, params string[] args);

    bool CallBool(string method);

    string CallString(string method);
}
