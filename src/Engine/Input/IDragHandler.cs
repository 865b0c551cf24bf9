namespace Stratum.Engine;

/// <summary>Receives OnDrag when the pointer moves during a drag that started on the object. See <see cref="PointerEventData"/> for the rules.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
