namespace Fletchwood.Engine;

/// <summary>Told when the mouse wheel turns while the pointer is over the object (or a child that does not take it).</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
