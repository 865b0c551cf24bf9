namespace Stratum.Engine;

/// <summary>Receives OnPointerDown when a press lands on the object or below it. See <see cref="PointerEventData"/> for the rules.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
