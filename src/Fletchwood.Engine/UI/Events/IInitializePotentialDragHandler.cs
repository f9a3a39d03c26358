namespace Fletchwood.Engine;

/// <summary>
/// Told when a press lands on the object that would take its drag, before the pointer has moved; it may clear
/// <see cref="PointerEventData.DragThreshold"/>, down to 0 so that any movement at all begins the drag.
/// </summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
