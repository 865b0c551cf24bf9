/// <summary>The scene object that holds the platform's text input for the transfer id.</summary>
public class NativeUI : ObjectBase
{
    public IdInputField? _idInput;

    public IdInputField? IdInput => _idInput;

    /// <summary>A hook the native side calls; there is nothing to do for it here.</summary>
    public void OnSendCrushedData() { }
}
