namespace Stratum.Engine;

/// <summary>Receives OnPointerClick when a press that started on the object is released over it. See <see cref="PointerEventData"/> for the rules.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
