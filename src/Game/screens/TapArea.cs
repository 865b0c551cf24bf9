/// <summary>
/// A plain touch area that reports its clicks, with the value its template gave it: the settings'
/// hidden taps, which must look like nothing.
/// </summary>
public class TapArea : ScriptBehaviour, IPointerClickHandler
{
    public int Value;
    public event Action? OnTap;
    public event Action<int>? OnTapValue;

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        OnTap?.Invoke();
        OnTapValue?.Invoke(Value);
    }
}
