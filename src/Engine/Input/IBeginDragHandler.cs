namespace Stratum.Engine;

/// <summary>Receives OnBeginDrag when the pointer, pressed on the object, first moves past the drag threshold. See <see cref="PointerEventData"/> for the rules.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
