namespace Stratum.Engine;

/// <summary>Receives OnEndDrag when a drag that started on the object ends with the release. See <see cref="PointerEventData"/> for the rules.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
