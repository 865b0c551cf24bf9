namespace Stratum.Engine;

/// <summary>Receives OnPointerUp when the press this object took ends (also when the object was hidden meanwhile). See <see cref="PointerEventData"/> for the rules.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
