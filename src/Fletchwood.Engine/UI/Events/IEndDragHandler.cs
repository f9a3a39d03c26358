namespace Fletchwood.Engine;

/// <summary>Told when the button comes up after a drag that began on the object.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
