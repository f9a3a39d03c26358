namespace Fletchwood.Engine;

/// <summary>Told when the pointer moves during a drag that began on the object.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
