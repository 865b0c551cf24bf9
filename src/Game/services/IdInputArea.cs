/// <summary>The tap area over the transfer-id boxes: a click there asks for typing.</summary>
public class IdInputArea : ScriptBehaviour, IPointerClickHandler
{
    public event Action? OnTap;

    public void OnPointerClick(PointerEventData eventData) => OnTap?.Invoke();
}
