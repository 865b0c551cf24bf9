/// <summary>A plain touch area that reports its clicks: the settings' hidden taps, which must look like nothing.</summary>
public class TapArea : ScriptBehaviour, IPointerClickHandler
{
    public event Action? OnTap;

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => OnTap?.Invoke();
}
