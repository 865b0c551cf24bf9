/// <summary>A tappable part of the publisher's screen panels: a click released over it raises <see cref="Clicked"/>.</summary>
public class PanelButton : ScriptBehaviour, IPointerClickHandler
{
    public event Action? Clicked;

    public void OnPointerClick(PointerEventData eventData) => Clicked?.Invoke();
}
